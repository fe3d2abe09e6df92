/*
 * Tests shakes and the ways a running tween is steered: killing with completion, looping, pausing,
 * restarting and playing from a component. Each test starts tweens on fresh objects, runs frames
 * or seconds of game time at 60 frames a second and reads the objects themselves, since tweens act
 * by writing to their target.
 */
using System.Numerics;

namespace Varne.Engine.Tests.Tweening;

public class ShakeAndControlTests : EngineTest
{
    [Theory]
    [InlineData(1.5f, 0.04f, 7, 50f, true)]   // the heavy map shake
    [InlineData(0.8f, 0.02f, 7, 50f, true)]   // the medium one
    [InlineData(0.7f, 8f, 30, 90f, false)]    // the garlic's rotation shake
    public void A_shake_stays_within_its_strength_moves_and_ends_at_rest(float duration, float strength, int vibrato, float randomness, bool fadeOut)
    {
        var map = new GameObject("map").Transform;
        map.LocalPosition = new Vector3(1f, 2f, 3f);
        var turned = new GameObject("garlic").Transform;
        // Rest is 10 degrees and the largest strength 8, so the angle stays above 0 without
        // wrapping round to 359, and the plain subtraction below holds.
        turned.LocalEulerAngles = new Vector3(0f, 0f, 10f);
        map.ShakePosition(duration, strength, vibrato, randomness, fadeOut);
        turned.ShakeRotation(duration, new Vector3(0f, 0f, strength), vibrato, randomness, fadeOut);

        float farthest = 0f, turnedMost = 0f;
        // One frame short of the end: 1.5 s gives 89 frames. The three frames after the loop carry
        // it past frame 90 to rest.
        int frames = (int)(duration * 60f) - 1;
        for (int i = 0; i < frames; i++)
        {
            Frame();
            var off = map.LocalPosition - new Vector3(1f, 2f, 3f);
            Assert.Equal(0f, off.Z);
            // The shake moves on two axes at once: full strength on both is 1.41 times the
            // strength, which 1.5 allows for.
            Assert.True(off.Length() <= strength * 1.5f);
            farthest = MathF.Max(farthest, off.Length());
            float angle = turned.LocalEulerAngles.Z - 10f;
            Assert.True(MathF.Abs(angle) <= strength + 1e-3f);
            turnedMost = MathF.Max(turnedMost, MathF.Abs(angle));
        }
        // Without a lower bound a shake that hardly moved would pass too.
        Assert.True(farthest > strength * 0.3f);
        Assert.True(turnedMost > strength * 0.3f);
        Frames(3);
        Assert.Equal(new Vector3(1f, 2f, 3f), map.LocalPosition);
        Assert.Equal(10f, turned.LocalEulerAngles.Z, 4);
    }

    [Fact]
    public void Killing_with_completion_leaves_end_values_and_reports_completion()
    {
        var scaler = new GameObject("scaler").Transform;
        var map = new GameObject("map").Transform;
        int completions = 0;
        scaler.TweenScale(1.2f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completions++);
        scaler.TweenLocalPosition(new Vector3(4f, 0f, 0f), 2f).OnComplete(() => completions++);
        Host.RunSeconds(1.5f); // the endless scale is on its way back

        // Completing makes even the endless tween end and report, so both count. The move, 1.5 s
        // into its 2 s, jumps to its end value.
        Assert.Equal(2, Tweens.Kill(scaler, complete: true));
        Assert.Equal(2, completions);
        Assert.Equal(Vector3.One, scaler.LocalScale); // the end of the loop it was in: back at the start
        Assert.Equal(new Vector3(4f, 0f, 0f), scaler.LocalPosition);
        Assert.False(Tweens.IsTweening(scaler));

        map.ShakePosition(1.5f, 0.04f, 7, 50f);
        Frames(20);
        Assert.NotEqual(Vector3.Zero, map.LocalPosition);
        Assert.Equal(1, Tweens.Kill(map, complete: true));
        Assert.Equal(Vector3.Zero, map.LocalPosition);
    }

    [Fact]
    public void Incremental_loops_go_on_from_the_last_end_and_new_eases_keep_their_shapes()
    {
        var t = new GameObject("t").Transform;
        t.TweenLocalX(1f, 0.5f).SetEase(Ease.Linear).SetLoops(3, LoopType.Incremental);
        Host.RunSeconds(0.75f + 1f / 120f);
        // Each loop adds 1 in 0.5 s, so 0.75 s gives 1.5. The extra 120th is half a frame, and one
        // decimal hides whether it costs one more.
        Assert.Equal(1.5f, t.LocalPosition.X, 1);
        Host.RunSeconds(1f);
        Assert.Equal(3f, t.LocalPosition.X);

        // 1 - 2^(-10 x 0.3) = 0.875.
        Assert.True(Easing.Evaluate(Ease.OutExpo, 0.3f) > 0.8f);
        Assert.Equal(0.5f, Easing.Evaluate(Ease.InOutQuart, 0.5f), 4);
        Assert.Equal(MathF.Sqrt(0.5f), Easing.Evaluate(Ease.OutSine, 0.5f), 4);
    }

    [Fact]
    public void Sprites_and_texts_fade_and_paused_tweens_hold_until_played()
    {
        var sprite = new GameObject("item").AddComponent<SpriteRenderer>();
        var text = new GameObject("price").AddComponent<WorldText>();
        sprite.TweenAlpha(0f, 0.2f).SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Yoyo).SetId(sprite.gameObject);
        var tint = text.TweenColor(Color.Red, 0.5f).SetEase(Ease.Linear);
        Host.RunSeconds(0.1f);
        float alpha = sprite.Color.a;
        Assert.InRange(alpha, 0.1f, 0.9f);

        // Found by the id given above, the game object; the tint is paused through its own handle.
        Assert.Equal(1, Tweens.Pause(sprite.gameObject));
        tint.Pause();
        float green = text.Color.g;
        Frames(20);
        Assert.Equal((alpha, green), (sprite.Color.a, text.Color.g));
        Assert.False(tint.IsPlaying);

        Tweens.Play(sprite.gameObject);
        tint.Play();
        Host.RunSeconds(0.6f);
        Assert.Equal(Color.Red, text.Color);
        Assert.NotEqual(alpha, sprite.Color.a);
    }

    [Fact]
    public void A_tween_component_plays_when_enabled_from_its_first_start_and_can_be_paused()
    {
        var banner = new GameObject("banner");
        // Off while it is set up, so that switching it on starts the tween with its type, end
        // value and start position all in place.
        banner.SetActive(false);
        var anim = banner.AddComponent<TweenAnimation>();
        anim.Type = TweenAnimationType.LocalMove;
        anim.EndValue = new Vector3(0f, 2f, 0f);
        anim.IsRelative = true;
        anim.Duration = 1f;
        anim.Ease = Ease.Linear;
        banner.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        banner.SetActive(true);
        Host.RunSeconds(0.5f);
        float y = banner.Transform.LocalPosition.Y;
        Assert.InRange(y, 0.9f, 1.1f);

        anim.Pause();
        Frames(10);
        Assert.Equal(y, banner.Transform.LocalPosition.Y);
        anim.Play();
        Host.RunSeconds(0.6f);
        Assert.Equal(new Vector3(1f, 2f, 0f), banner.Transform.LocalPosition);

        banner.SetActive(false);
        banner.SetActive(true); // plays again from where it first started
        Assert.Equal(new Vector3(1f, 0f, 0f), banner.Transform.LocalPosition);
    }

    [Fact]
    public void A_restarted_tween_plays_again_from_where_its_target_stands_after_it_ended_or_was_killed()
    {
        var rotor = new GameObject("rotor").Transform;
        var punch = rotor.TweenScale(1.2f, 0.1f).SetLoops(2, LoopType.Yoyo);
        // Each leg is 0.1 s, six frames, so frame 4 is on the way up and frame 16 is past the end
        // at 12.
        Frames(4);
        Assert.True(rotor.LocalScale.X > 1.05f);
        Frames(12);
        Assert.False(punch.IsActive);
        Assert.Equal(Vector3.One, rotor.LocalScale);

        // The start is read again at the restart, so the scale now shrinks from 2 towards 1.2.
        rotor.LocalScale = new Vector3(2f);
        punch.Restart();
        Assert.True(punch.IsActive);
        Frames(3);
        Assert.True(rotor.LocalScale.X < 2f);

        // Killed and restarted within one frame, it is listed once and plays once.
        Tweens.Kill(rotor);
        // Set back before the restart, because the scale it finds then is the one the yoyo returns
        // to.
        rotor.LocalScale = Vector3.One;
        punch.Restart();
        Assert.Equal(1, Tweens.ActiveCount);
        Frames(16);
        Assert.False(punch.IsActive);
        Assert.Equal(Vector3.One, rotor.LocalScale);
    }
}
