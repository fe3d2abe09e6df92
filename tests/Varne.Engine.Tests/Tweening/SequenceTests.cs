/*
 * Tests sequences, which play several tweens, gaps and callbacks on one timeline. Each test builds
 * them, steps frames of a 60th of a second and compares the values and callbacks with what that
 * moment on the timeline should give.
 */
namespace Varne.Engine.Tests.Tweening;

public class SequenceTests : EngineTest
{
    [Fact]
    public void Appended_joined_and_inserted_parts_play_on_one_timeline_with_callbacks_in_order()
    {
        var log = new List<string>();
        float a = 0f, b = 0f;
        Tweens.Sequence()
            .AppendCallback(() => log.Add("start"))
            .Append(Tweens.Float(0f, 1f, 0.5f, x => a = x).SetEase(Ease.Linear).OnComplete(() => log.Add("a")))
            .Join(Tweens.Float(0f, 2f, 0.25f, x => b = x).SetEase(Ease.Linear).OnComplete(() => log.Add("b")))
            .AppendInterval(0.25f)
            .AppendCallback(() => log.Add("after"))
            .OnComplete(() => log.Add("done"));

        // 15 frames are 0.25 s: b, joined to a's start, has ended and a is halfway. The gap then
        // runs from 0.5 to 0.75 s, frame 45.
        Frames(15);
        Assert.Equal(0.5f, a, 3);
        Assert.Equal(2f, b);
        Assert.Equal(new[] { "start", "b" }, log);

        Frames(30);
        Assert.Equal(new[] { "start", "b", "a", "after", "done" }, log);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_looping_sequence_replays_its_parts_and_a_yoyo_plays_them_backwards()
    {
        float restart = 0f, yoyo = 0f;
        int legs = 0;
        Tweens.Sequence().Append(Tweens.Float(0f, 1f, 0.25f, x => restart = x).SetEase(Ease.Linear).OnComplete(() => legs++)).SetLoops(3);
        Tweens.Sequence().Append(Tweens.Float(0f, 1f, 0.25f, x => yoyo = x).SetEase(Ease.Linear)).SetLoops(2, LoopType.Yoyo);

        Frames(21);
        // At 0.35 s both are 0.1 s into their second leg of 0.25 s: 0.4 forwards, 1 - 0.4 = 0.6
        // backwards.
        Assert.Equal(0.4f, restart, 3);
        Assert.Equal(0.6f, yoyo, 3);
        Frames(9);
        Assert.Equal(0f, yoyo);

        Frames(15);
        Assert.Equal(1f, restart);
        Assert.Equal(3, legs);
    }

    [Fact]
    public void A_killed_sequence_stops_its_parts_without_completing()
    {
        bool done = false;
        float v = 0f;
        var seq = Tweens.Sequence().Append(Tweens.Float(0f, 1f, 1f, x => v = x)).OnComplete(() => done = true).SetId("intro");
        Frames(10);
        Tweens.Kill("intro");
        float then = v;
        Frames(100);
        Assert.False(done);
        Assert.Equal(then, v);
        // An endless part has no end for the next one to follow, so appending it is refused.
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(Tweens.Sequence().SetLoops(-1)));
        Assert.NotNull(seq);
    }
}
