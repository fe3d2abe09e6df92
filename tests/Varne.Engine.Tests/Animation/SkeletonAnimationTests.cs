/*
 * Drives SkeletonAnimation components through the headless host's frames and checks how their
 * track entries keep time. Each test builds a skeleton with small made-up data, sets an animation
 * on a track and reads the returned entry after running frames. Timing is checked to a few
 * decimals because it adds up frame by frame.
 */
namespace Varne.Engine.Tests.Animation;

public sealed class SkeletonAnimationTests : EngineTest
{
    SkeletonAnimation Skeleton(SkeletonData? data = null)
    {
        var skeleton = new GameObject("hero").AddComponent<SkeletonAnimation>();
        skeleton.SkeletonData = data;
        return skeleton;
    }

    [Fact]
    public void SettingAnAnimationReplacesTheTrackAndAdvancesByBothTimeScales()
    {
        var skeleton = Skeleton(new SkeletonData().AddAnimation("idle", 1f).AddAnimation("attack", 0.5f));
        var first = skeleton.AnimationState.SetAnimation(0, "idle", true);
        var entry = skeleton.AnimationState.SetAnimation(0, "attack", false);
        entry.TimeScale = 2f;
        skeleton.AnimationState.TimeScale = 0.5f;

        Assert.NotSame(first, entry);
        Assert.Same(entry, skeleton.AnimationState.GetCurrent(0));
        Assert.Equal(("attack", false, 0.5f), (entry.AnimationName, entry.Loop, entry.Duration));

        // The two scales multiply: 0.25 s x 0.5 x 2 gives 0.25 s of track time, half of the 0.5 s
        // attack.
        Host.RunSeconds(0.25f);
        Assert.Equal(0.25f, entry.TrackTime, 3);
        Assert.False(entry.IsComplete);
        Host.RunSeconds(0.25f);
        Assert.True(entry.IsComplete);
        Assert.Equal(0.5f, entry.AnimationTime, 3);
    }

    [Fact]
    public void ALoopWrapsAndCountsItsPlaysWhileAStoppedClockHoldsThePose()
    {
        var skeleton = Skeleton(new SkeletonData().AddAnimation("run", 0.2f));
        var entry = skeleton.AnimationState.SetAnimation(0, "run", true);

        // 0.5 s over a 0.2 s loop is two full plays with 0.1 s left over. A looping entry does not
        // report IsComplete, however many plays it has counted.
        Host.RunSeconds(0.5f);
        Assert.Equal(2, entry.CompletedLoops);
        Assert.Equal(0.1f, entry.AnimationTime, 3);
        Assert.False(entry.IsComplete);

        Engine.Time.TimeScale = 0f;
        float held = entry.TrackTime;
        Frames(10);
        Assert.Equal(held, entry.TrackTime);
    }

    [Fact]
    public void UnknownNamesAndTracksAreRefusedButASkeletonWithoutDataTakesAnyName()
    {
        var known = Skeleton(new SkeletonData("bat").AddAnimation("fly", 1f));
        var error = Assert.Throws<ArgumentException>(() => known.AnimationState.SetAnimation(0, "walk", true));
        Assert.Contains("bat", error.Message);
        // MaxTracks is the first index past the end. The name is a known one, so only the track
        // can cause this exception.
        Assert.Throws<ArgumentOutOfRangeException>(() => known.AnimationState.SetAnimation(AnimationState.MaxTracks, "fly", true));

        var entry = Skeleton().AnimationState.SetAnimation(1, "anything", false);
        // A negative scale is held at 0, so time cannot run backwards. With no data the duration
        // is 0, yet the entry does not count as complete.
        entry.TimeScale = -3f;
        Assert.Equal((0f, 0f), (entry.Duration, entry.TimeScale));
        Assert.False(entry.IsComplete);
    }
}
