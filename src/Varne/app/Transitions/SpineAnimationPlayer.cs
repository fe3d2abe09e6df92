using Varne.Engine;

namespace Varne;

/// <summary>Starts a skeletal animation on track 0 each time it is enabled.</summary>
public sealed class SpineAnimationPlayer : Behaviour
{
    public SkeletonAnimation? skeleton;
    public ScaledSpineAnimation spineAnimation = new();
    public bool loop;

    protected override void OnEnabled()
    {
        if (skeleton == null) return;
        var entry = skeleton.AnimationState.SetAnimation(0, spineAnimation.animationName, loop);
        entry.TimeScale = spineAnimation.timeScale;
    }
}
