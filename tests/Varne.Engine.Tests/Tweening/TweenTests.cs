/*
 * Tests single tweens: easing, delays, loops, killing, linked objects, clocks, the shortcuts on
 * transforms and graphics, and pooling. Tweens are started, the engine is stepped in frames of a
 * 60th of a second, and the values they write are compared with the ones worked out for that
 * moment. Many frame counts, such as 14 and then 1 for 0.25 s, stop on or just beside a boundary,
 * so changing a duration means changing the count too.
 */
using System.Numerics;

namespace Varne.Engine.Tests.Tweening;

public class TweenTests : EngineTest
{
    /// <summary>
    /// Taken from the enum, so a newly added ease is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_lands_exactly_on_its_end_points(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // NaN fails the range check below, so a setter that was never called is noticed.
        float value = float.NaN;
        bool done = false;
        Tweens.Float(3f, 7.3f, 0.25f, v => value = v).SetEase(ease).OnComplete(() => done = true);

        Frames(14);
        // Frame 14 of 15: easing may overshoot, so the bounds are wide; what counts is that the
        // value is a number and completion hasn't come early.
        Assert.True(value is >= -100f and <= 100f);
        Assert.False(done);
        Frame();
        Assert.Equal(7.3f, value);
        Assert.True(done);
    }

    [Fact]
    public void Back_eases_overshoot_and_quadratic_ones_do_not()
    {
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1f);
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0f);
        // 0.5 squared is 0.25; the Out forms mirror the In forms: 1 - 0.25 = 0.75, and 1 - 0.5^4 =
        // 0.9375.
        Assert.Equal(0.25f, Easing.Evaluate(Ease.InQuad, 0.5f));
        Assert.Equal(0.75f, Easing.Evaluate(Ease.OutQuad, 0.5f));
        Assert.Equal(0.9375f, Easing.Evaluate(Ease.OutQuart, 0.5f));
    }

    [Fact]
    public void A_tween_starts_on_the_next_frame_reads_its_start_after_the_delay_and_reports_updates()
    {
        var t = new GameObject("mover").Transform;
        int updates = 0;
        t.TweenLocalPosition(new Vector3(10, 0, 0), 0.5f).SetEase(Ease.Linear).SetDelay(0.5f).OnUpdate(() => updates++);
        Frames(29);
        Assert.Equal(0, updates);
        // Moved just before the delay ends: the tween must start from here, not from where the
        // object was when the tween was made.
        t.LocalPosition = new Vector3(-10, 0, 0);
        Frame();
        Assert.Equal(-10f, t.LocalPosition.X, 3);

        Frames(15);
        Assert.Equal(0f, t.LocalPosition.X, 3);
        // One update at the start value on frame 30, then 15 more to the midpoint between -10 and
        // 10.
        Assert.Equal(16, updates);
        Frames(15);
        Assert.Equal(new Vector3(10, 0, 0), t.LocalPosition);
    }

    [Fact]
    public void Killing_by_target_or_id_stops_without_completing()
    {
        var group = GameObject.CreateUi("panel").AddComponent<CanvasGroup>();
        var completions = new List<string>();
        group.TweenAlpha(0f, 1f).OnComplete(() => completions.Add("target"));
        var owner = new object();
        float v = 0f;
        Tweens.Float(0f, 1f, 1f, x => v = x).SetId(owner).OnComplete(() => completions.Add("id"));
        // A bystander that shares neither target nor id, so it must still run.
        Tweens.DelayedCall(0.5f, () => completions.Add("other"));
        Frames(10);

        Assert.Equal(1, Tweens.Kill(group));
        Assert.Equal(1, Tweens.Kill(owner));
        float alphaThen = group.Alpha, vThen = v;
        // Two seconds, long enough for a tween that survived the kill to finish and give itself
        // away.
        Frames(120);

        Assert.Equal(new[] { "other" }, completions);
        Assert.Equal(alphaThen, group.Alpha);
        Assert.Equal(vThen, v);
        Assert.False(Tweens.IsTweening(group));
    }

    [Fact]
    public void A_linked_tween_dies_silently_with_its_object_and_a_dead_target_stops_its_tween()
    {
        var holder = new GameObject("holder");
        float v = 0f;
        bool done = false;
        // Three ties to an object are tried: a link, the transform a shortcut works on, and a
        // target set by hand.
        Tweens.Float(0f, 1f, 1f, x => v = x).SetLink(holder).OnComplete(() => done = true);
        var doomed = new GameObject("doomed").Transform;
        doomed.TweenScale(3f, 1f).OnComplete(() => done = true);
        var retargeted = new GameObject("retargeted").Transform;
        Tweens.Float(0f, 1f, 1f, _ => { }).SetTarget(retargeted).OnComplete(() => done = true);
        Frames(10);

        GameObject.Destroy(holder);
        GameObject.Destroy(doomed.gameObject);
        GameObject.Destroy(retargeted.gameObject);
        float vThen = v;
        Frames(120);

        Assert.False(done);
        Assert.Equal(vThen, v);
        Assert.Equal(0, Tweens.ActiveCount);
        Assert.False(LogLines.Contains(LogLevel.Exception, ""));
    }

    [Fact]
    public void Under_a_stopped_clock_real_time_tweens_and_delayed_calls_still_run()
    {
        Engine.Time.TimeScale = 0f;
        var calls = new List<string>();
        // Delayed calls run in real time unless told otherwise, while value tweens follow the
        // scaled clock unless SetRealTime is called.
        Tweens.DelayedCall(0.2f, () => calls.Add("real"));
        Tweens.DelayedCall(0.2f, () => calls.Add("scaled"), realTime: false);
        float scaled = 0f, real = 0f;
        Tweens.Float(0f, 1f, 0.5f, x => scaled = x);
        Tweens.Float(0f, 1f, 0.5f, x => real = x).SetRealTime();

        Host.RunSeconds(1f);

        Assert.Equal(new[] { "real" }, calls);
        Assert.Equal(0f, scaled);
        Assert.Equal(1f, real);
    }

    [Fact]
    public void Yoyo_loops_go_back_and_forth_and_restart_loops_jump_back()
    {
        float yoyo = 0f, restart = 0f;
        Tweens.Float(0f, 10f, 0.5f, x => yoyo = x).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
        Tweens.Float(0f, 10f, 0.5f, x => restart = x).SetEase(Ease.Linear).SetLoops(2);

        // Halfway through the second loop both read 5, one falling and one rising; the end tells
        // them apart.
        Frames(45);
        Assert.Equal(5f, yoyo, 3);
        Assert.Equal(5f, restart, 3);
        Frames(15);
        Assert.Equal(0f, yoyo);
        Assert.Equal(10f, restart);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Endless_loops_run_until_killed()
    {
        float v = 0f;
        var id = "spinner";
        Tweens.Float(0f, 1f, 0.1f, x => v = x).SetLoops(-1, LoopType.Yoyo).SetId(id);
        Frames(600);
        Assert.True(Tweens.IsTweening(id));
        Tweens.Kill(id);
        Frame();
        Assert.False(Tweens.IsTweening(id));
    }

    [Fact]
    public void Shortcuts_move_transforms_graphics_and_groups_to_their_targets()
    {
        var go = GameObject.CreateUi("thing");
        var image = go.AddComponent<Image>();
        go.Transform.TweenPosition(new Vector3(5, 6, 0), 0.1f);
        // The 0.1 s delay lets the move finish first; both write y, and the later one must win
        // with 9. The two image tweens share alpha in the same way.
        go.Transform.TweenLocalY(9f, 0.2f).SetDelay(0.1f);
        go.Transform.TweenScale(2f, 0.1f);
        go.Transform.TweenLocalRotation(new Vector3(0, 0, 90), 0.1f);
        image.TweenColor(new Color(1, 0, 0, 0.5f), 0.1f);
        image.TweenAlpha(0.25f, 0.2f).SetDelay(0.1f);

        Host.RunSeconds(0.35f);

        Assert.Equal(new Vector3(5, 9, 0), go.Transform.Position);
        Assert.Equal(new Vector3(2f), go.Transform.LocalScale);
        Assert.Equal(90f, go.Transform.LocalEulerAngles.Z);
        Assert.Equal(new Color(1, 0, 0, 0.25f), image.Color);
    }

    [Fact]
    public void A_volume_fade_cancelled_through_its_source_never_completes_and_a_new_one_takes_over()
    {
        var source = new GameObject("music").AddComponent<AudioSource>();
        source.Clip = AudioClip.Silence("loop", 5f);
        source.Play();
        bool fadedOut = false;
        source.TweenVolume(0f, 1f).SetEase(Ease.Linear).OnComplete(() => fadedOut = true);
        Host.RunSeconds(0.5f);
        Assert.Equal(0.5f, source.Volume, 2);

        // Killed first, or the old fade would go on writing the volume beside the new one and
        // report completion.
        Tweens.Kill(source);
        source.Volume = 0f;
        source.TweenVolume(0.8f, 1f).SetEase(Ease.Linear);
        Host.RunSeconds(1.1f);

        Assert.False(fadedOut);
        Assert.Equal(0.8f, source.Volume);
    }

    [Fact]
    public void Property_tweens_reach_any_value_through_its_getter_and_setter()
    {
        var box = new Box { Value = 2f };
        // The static lambdas capture nothing; the box reaches them as an argument typed object,
        // hence the casts.
        Tweens.To(box, static b => ((Box)b).Value, static (b, v) => ((Box)b).Value = v, 4f, 0.1f);
        Host.RunSeconds(0.2f);
        Assert.Equal(4f, box.Value);
    }

    sealed class Box { public float Value; }

    [Fact]
    public void A_throwing_callback_is_logged_and_other_tweens_carry_on()
    {
        float v = 0f;
        Tweens.DelayedCall(0.05f, () => throw new InvalidOperationException("bad callback"));
        Tweens.Float(0f, 1f, 0.2f, x => v = x);

        Host.RunSeconds(0.3f);

        Assert.True(LogLines.Contains(LogLevel.Exception, "bad callback"));
        Assert.Equal(1f, v);
    }

    [Fact]
    public void The_capacity_hint_makes_tweens_up_front_and_an_ended_tween_is_never_reused()
    {
        var system = TweenSystem.Of(Engine);
        system.SetCapacity(50, 5);
        Assert.Equal(55, system.PooledCount);

        for (int i = 0; i < 10; i++) Tweens.DelayedCall(0f, () => { });
        // The ten calls were taken from the pool of 50 + 5. Two frames later they have ended and
        // the count is still 45, so ended tweens don't go back.
        Assert.Equal(45, system.PooledCount);
        Frames(2);
        Assert.Equal(45, system.PooledCount);

        float v = 0f;
        var ended = Tweens.Float(0, 1, 0.1f, _ => { });
        Host.RunSeconds(0.2f);
        var fresh = Tweens.Float(0, 1, 0.5f, x => v = x);
        Assert.NotSame(ended, fresh);
        // A late kill through the old handle must not reach the new tween; were the object reused,
        // v would stop short of 1.
        ended.Kill();
        Assert.False(ended.IsActive);
        Host.RunSeconds(0.6f);
        Assert.Equal(1f, v);
        Assert.Throws<ArgumentOutOfRangeException>(() => Tweens.Float(0, 1, 1, _ => { }).SetLoops(0));
    }
}
