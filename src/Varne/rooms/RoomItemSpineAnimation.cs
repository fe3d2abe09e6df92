using Varne.Engine;

namespace Varne;

/// <summary>A room item animated by its skeleton: a looping idle and an activation, once or looping.</summary>
public class RoomItemSpineAnimation : RoomItemAnimation
{
    public SkeletonAnimation? skeleton;
    public ScaledSpineAnimation animIdle = new();
    public ScaledSpineAnimation animActivation = new();

    /// <summary>The animation last set as the looping one.</summary>
    public ScaledSpineAnimation? currentIdle { get; protected set; }

    public override void playAnimIdle()
    {
        if (skeleton == null) return;
        AnimationHelper.playLooping(skeleton, animIdle);
        currentIdle = animIdle;
    }

    public override void playAnimActivation(bool loop)
    {
        if (skeleton == null) return;
        if (!loop)
        {
            AnimationHelper.playAnimationOnceThenIdle(skeleton, animActivation, animIdle);
            return;
        }
        AnimationHelper.playLooping(skeleton, animActivation);
        currentIdle = animActivation;
    }

    public override void stopAnimation() => skeleton?.AnimationState.ClearTracks();

    public override void setTimeScale(float timeScale)
    {
        base.setTimeScale(timeScale);
        if (skeleton != null) skeleton.TimeScale = timeScale;
    }

    /// <summary>Plays an animation once, then goes back to the idle that looped before it.</summary>
    protected void playOnceThenCurrentIdle(ScaledSpineAnimation once)
    {
        if (skeleton == null) return;
        AnimationHelper.playAnimationOnceThenIdle(skeleton, once, currentIdle ?? animIdle);
    }
}
