using Varne.Engine;

namespace Varne;

public static class AnimationHelper
{
    public const int mainTrack = 0;

    /// <summary>Plays a skeletal animation once on the main track, then loops the idle queued behind it.</summary>
    public static void playAnimationOnceThenIdle(SkeletonAnimation skeleton, ScaledSpineAnimation once, ScaledSpineAnimation idle)
    {
        var state = skeleton.AnimationState;
        state.SetAnimation(mainTrack, once.animationName, false).TimeScale = once.timeScale;
        state.AddAnimation(mainTrack, idle.animationName, true, 0f).TimeScale = idle.timeScale;
    }

    /// <summary>Loops a skeletal animation on the main track.</summary>
    public static void playLooping(SkeletonAnimation skeleton, ScaledSpineAnimation animation) =>
        skeleton.AnimationState.SetAnimation(mainTrack, animation.animationName, true).TimeScale = animation.timeScale;
}
