using Varne.Engine;

namespace Varne;

/// <summary>Plays its animation once each time it is enabled.</summary>
public class SpineAutoPlayer : Behaviour
{
    public SkeletonAnimation? skeleton;
    public ScaledSpineAnimation anim = new();

    protected override void OnEnabled()
    {
        if (skeleton == null) return;
        skeleton.AnimationState.SetAnimation(AnimationHelper.mainTrack, anim.animationName, false).TimeScale = anim.timeScale;
    }
}
