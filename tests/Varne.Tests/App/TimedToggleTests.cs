/*
 * Tests two components that act when enabled: one switches a list of behaviours on after a delay,
 * the other starts a skeleton animation. Both are mostly built inside Engine.Construct, so their
 * fields are filled before their enable code runs. The tests then step time or toggle enabled, and
 * read the behaviours' state or the animation on track zero.
 */
using Varne.Engine;

namespace Varne.Tests.App;

public sealed class TimedToggleTests : GameTest
{
    sealed class Glow : Behaviour
    {
        /// <summary>
        /// Counts enablings, so a test can tell one switch-on from several.
        /// </summary>
        public int enables;
        protected override void OnEnabled() => enables++;
    }

    (SetEnableDelay, Glow, Glow) Toggle(float delay)
    {
        SetEnableDelay toggle = null!;
        Glow a = null!, b = null!;
        Engine.Construct(() =>
        {
            var go = new GameObject("reward");
            a = go.AddComponent<Glow>();
            b = go.AddComponent<Glow>();
            // Disabled while still under construction, so these behaviours have not counted an
            // enabling when the toggle switches them on.
            a.enabled = b.enabled = false;
            toggle = go.AddComponent<SetEnableDelay>();
            toggle.delay = delay;
            toggle.listBehaviour.AddRange(new Behaviour[] { a, b });
        });
        return (toggle, a, b);
    }

    [Fact]
    public void No_delay_switches_the_list_on_one_frame_after_the_start()
    {
        var (_, a, b) = Toggle(0f);
        Frame();   // start
        // The frame that starts the toggle does not switch the list yet, even with a delay of
        // zero.
        Assert.False(a.enabled || b.enabled);
        Frame();
        Assert.True(a.enabled && b.enabled);
    }

    [Fact]
    public void A_delay_waits_in_game_time_and_a_second_enabling_does_not_repeat_it()
    {
        var (toggle, a, _) = Toggle(0.5f);
        Host.RunSeconds(0.45f);
        Assert.False(a.enabled);
        Host.RunSeconds(0.1f);
        Assert.Equal(1, a.enables);

        a.enabled = false;
        toggle.enabled = false;
        toggle.enabled = true;
        // Twice the delay; a wait begun again by the second enabling would have switched a back
        // on.
        Host.RunSeconds(1f);
        Assert.False(a.enabled);
    }

    SkeletonAnimation Skeleton() => new GameObject("hero").AddComponent<SkeletonAnimation>();

    [Fact]
    public void The_animation_player_sets_track_zero_with_its_loop_and_speed_at_every_enabling()
    {
        var skeleton = Skeleton();
        SpineAnimationPlayer player = null!;
        Engine.Construct(() =>
        {
            player = new GameObject("player").AddComponent<SpineAnimationPlayer>();
            player.skeleton = skeleton;
            player.loop = true;
            player.spineAnimation = new ScaledSpineAnimation { animationName = "idle", timeScale = 1.5f };
        });
        var first = skeleton.AnimationState.GetCurrent(0)!;
        Assert.Equal(("idle", true, 1.5f), (first.AnimationName, first.Loop, first.TimeScale));

        player.enabled = false;
        player.enabled = true;
        // A new track entry shows that the animation was set again and not just left running.
        Assert.NotSame(first, skeleton.AnimationState.GetCurrent(0));
    }

    [Fact]
    public void Without_a_skeleton_the_player_does_nothing()
    {
        var player = new GameObject("player").AddComponent<SpineAnimationPlayer>();
        player.enabled = false;
        player.enabled = true;
        Frame();
        // A missing skeleton is accepted without a log entry, at the first enabling as well as the
        // second.
        Assert.Empty(LogLines.Entries);
    }
}
