/*
 * Steps an AnimationState by hand with Update, without an engine, so that the moment each entry
 * ends or takes over can be worked out exactly. SetAnimation replaces what a track plays,
 * AddAnimation queues behind it, and Update advances time, raises Complete and starts queued
 * entries. Apply then copies the current pose to a Skeleton, which does not change by Update
 * alone. The expected times follow from the animation lengths set in State.
 */
namespace Varne.Engine.Tests.Animation;

/// <summary>Queued animations, completion events and time scales, on the state alone with exact frame times.</summary>
public sealed class TrackQueueTests
{
    /// <summary>
    /// Completions in the order raised. xUnit makes a new instance of the class for each test, so
    /// the list starts empty.
    /// </summary>
    readonly List<string> events = new();

    AnimationState State()
    {
        var data = new SkeletonData("zombie")
            .AddAnimation("idle", 1f).AddAnimation("attack", 0.5f).AddAnimation("run", 0.2f).AddAnimation("cook", 0.4f)
            .AddAnimation("pose", 2f).AddSkin("green", "circle").AddSkin("red", "star");
        var state = new AnimationState(data);
        // Records the finished animation, then what track 0 holds at that moment. The second part
        // shows whether the handler ran before or after the queue moved on.
        state.Complete += e => events.Add($"{e.AnimationName}@{state.GetCurrent(0)?.AnimationName}");
        return state;
    }

    [Fact]
    public void A_once_entry_hands_over_to_the_queued_idle_when_it_ends_carrying_the_time_left()
    {
        var state = State();
        state.SetAnimation(0, "attack", false);
        var idle = state.AddAnimation(0, "idle", true, 0f);

        state.Update(0.4f);
        Assert.Equal("attack", state.GetCurrent(0)!.AnimationName);
        // The attack lasts 0.5 s and this brings the clock to 0.6 s, so idle starts with the 0.1 s
        // left over. Dropping that remainder would make queued animations drift with the frame
        // rate.
        state.Update(0.2f);
        Assert.Same(idle, state.GetCurrent(0));
        Assert.Equal(0.1f, idle.TrackTime, 4);
        // Completion is raised while the finished entry is still current, before the queue starts.
        Assert.Equal(new[] { "attack@attack" }, events);
    }

    [Fact]
    public void An_entry_queued_behind_a_loop_starts_when_the_current_loop_ends_plus_its_delay()
    {
        var state = State();
        state.SetAnimation(0, "run", true);
        state.Update(0.25f); // 0.05 into the second loop
        var attack = state.AddAnimation(0, "attack", false, 0.1f);

        state.Update(0.2f); // 0.45: the loop ended at 0.4, the delay runs to 0.5
        Assert.Equal("run", state.GetCurrent(0)!.AnimationName);
        // The clock reaches 0.55 s, 0.05 s past the attack's start at 0.5 s. Run completed at 0.2
        // s and 0.4 s; its next end, at 0.6 s, is cut off by the attack, hence two events.
        state.Update(0.1f);
        Assert.Same(attack, state.GetCurrent(0));
        Assert.Equal(0.05f, attack.TrackTime, 4);
        Assert.Equal(new[] { "run@run", "run@run" }, events);
    }

    [Fact]
    public void One_frame_spanning_several_plays_raises_each_completion_and_runs_on_through_the_queue()
    {
        var state = State();
        var run = state.SetAnimation(0, "run", true);
        // A single step crosses the ends at 0.2 s and 0.4 s, and each must raise its own event.
        state.Update(0.45f);
        Assert.Equal(2, run.CompletedLoops);
        Assert.Equal(0.05f, run.AnimationTime, 4);
        Assert.Equal(new[] { "run@run", "run@run" }, events);

        events.Clear();
        state.SetAnimation(0, "attack", false);
        var cook = state.AddAnimation(0, "cook", true, 0f);
        state.Update(1.0f); // attack ends at 0.5, cook completes at 0.9 and stands 0.1 into its second loop
        Assert.Same(cook, state.GetCurrent(0));
        Assert.Equal(0.5f, cook.TrackTime, 4);
        Assert.Equal(1, cook.CompletedLoops);
        Assert.Equal(new[] { "attack@attack", "cook@cook" }, events);
    }

    [Fact]
    public void Setting_an_animation_drops_the_queue_and_clearing_empties_every_track()
    {
        var state = State();
        state.SetAnimation(0, "attack", false);
        state.AddAnimation(0, "idle", true, 0f);
        state.SetAnimation(1, "run", true);
        // Only track 0 is replaced. Its queued idle must go too, or the long update below would
        // hand over to it; track 1 plays on until ClearTracks.
        var run = state.SetAnimation(0, "run", true);
        Assert.Null(run.Next);
        state.Update(3f);
        Assert.Same(run, state.GetCurrent(0));

        state.ClearTracks();
        Assert.Null(state.GetCurrent(0));
        Assert.Null(state.GetCurrent(1));
        var skeleton = new Skeleton { Data = state.Data };
        state.Apply(skeleton);
        Assert.Null(skeleton.PoseAnimation);
    }

    [Fact]
    public void A_time_scale_of_zero_on_the_skeleton_or_the_entry_holds_the_pose_and_the_queue()
    {
        var state = State();
        var attack = state.SetAnimation(0, "attack", false);
        state.AddAnimation(0, "idle", true, 0f);
        state.Update(0.3f);

        state.TimeScale = 0f;
        state.Update(5f);
        Assert.Equal(0.3f, attack.TrackTime, 4);
        state.TimeScale = 1f;
        // The state's clock runs again, but the entry's own scale of 0 is enough to stop it, and
        // the queued idle waits with it.
        attack.TimeScale = 0f;
        state.Update(5f);
        Assert.Same(attack, state.GetCurrent(0));
        Assert.Empty(events);

        attack.TimeScale = 2f; // 0.1 s of skeleton time finishes the last 0.2 s of the attack
        // The attack uses up 0.1 s of the 0.15 s step. The remaining 0.05 s is passed on in
        // skeleton time, not doubled by the attack's scale, so idle stands at 0.05 s.
        state.Update(0.15f);
        Assert.Equal("idle", state.GetCurrent(0)!.AnimationName);
        Assert.Equal(0.05f, state.GetCurrent(0)!.TrackTime, 4);
    }

    [Fact]
    public void An_entry_added_to_an_empty_track_waits_its_delay_showing_the_setup_pose()
    {
        var state = State();
        var skeleton = new Skeleton { Data = state.Data };
        // With nothing to wait behind, the delay counts from now: 0.3 s is short of 0.5 s, and the
        // 0.75 s reached below puts idle at 0.25 s.
        var idle = state.AddAnimation(0, "idle", true, 0.5f);
        state.Update(0.3f);
        state.Apply(skeleton);
        Assert.False(idle.HasStarted);
        Assert.Null(skeleton.PoseAnimation);

        state.Update(0.45f);
        state.Apply(skeleton);
        // Comparing tuples allows no tolerance, so the pose time must match this float exactly.
        Assert.Equal(("idle", 0.25f), (skeleton.PoseAnimation, skeleton.PoseTime));

        // The figure keeps the pose it was given while the tracks move on, until it is posed again.
        state.SetAnimation(0, "attack", false);
        state.Update(0.1f);
        Assert.Equal(("idle", 0.25f), (skeleton.PoseAnimation, skeleton.PoseTime));
        state.Apply(skeleton);
        Assert.Equal(("attack", 0.1f), (skeleton.PoseAnimation, skeleton.PoseTime));
    }

    [Fact]
    public void Unknown_animations_and_skins_name_the_skeleton_and_the_name()
    {
        var state = State();
        var animation = Assert.Throws<ArgumentException>(() => state.SetAnimation(0, "dance", true));
        Assert.Contains("zombie", animation.Message);
        Assert.Contains("dance", animation.Message);
        // A queued name is checked when it is added, not when its turn comes.
        Assert.Throws<ArgumentException>(() => state.AddAnimation(0, "dance", true, 0f));

        var skeleton = new Skeleton { Data = state.Data };
        // No skin was chosen yet, so the first one added to the data applies.
        Assert.Equal("green", skeleton.Skin!.Name);
        skeleton.SetSkin("red");
        Assert.Equal("star", skeleton.Skin.Sprite);
        var skin = Assert.Throws<ArgumentException>(() => skeleton.SetSkin("blue"));
        Assert.Contains("zombie", skin.Message);
        Assert.Contains("blue", skin.Message);
    }

    [Fact]
    public void A_cook_counted_in_loops_ends_in_its_pose_on_the_loop_that_reaches_the_count()
    {
        var state = State();
        var skeleton = new Skeleton { Data = state.Data };
        int loops = 0;
        state.Complete += e =>
        {
            // Replaces the track from inside Complete, while Update is still working through the
            // step. Update must notice that the current entry changed and stop advancing the cook.
            if (e.AnimationName == "cook" && ++loops == 3) state.SetAnimation(0, "pose", true);
        };
        state.SetAnimation(0, "cook", true);
        // Cook ends at 0.4, 0.8 and 1.2 s, while the updates stop at 0.5, 1.0 and 1.5 s, so the
        // count reaches 3 in the middle of the last step.
        state.Update(0.5f);
        state.Update(0.5f); // the third loop ends at 1.2 s
        Assert.Equal("cook", state.GetCurrent(0)!.AnimationName);
        state.Update(0.5f); // one frame past it: the fourth loop must not be counted
        Assert.Equal(3, loops);
        state.Apply(skeleton);
        Assert.Equal("pose", skeleton.PoseAnimation);

        // This resets the figure only. The track still plays pose, so the next Apply brings it
        // back.
        skeleton.SetSlotsToSetupPose();
        Assert.Null(skeleton.PoseAnimation);
        state.Apply(skeleton);
        Assert.Equal("pose", skeleton.PoseAnimation);
    }

    [Fact]
    public void Entries_are_recycled_once_replaced()
    {
        var state = State();
        var first = state.SetAnimation(0, "idle", true);
        var second = state.SetAnimation(0, "run", true);
        var third = state.SetAnimation(0, "attack", false);
        Assert.NotSame(first, second);
        // The replaced idle entry is handed out again for the attack. A reference kept after its
        // entry was replaced may therefore describe another animation, as the next line shows.
        Assert.Same(first, third);
        Assert.Equal("attack", first.AnimationName);
    }
}
