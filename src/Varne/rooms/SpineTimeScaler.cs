using Varne.Engine;

namespace Varne;

/// <summary>Sets its skeleton's speed to its own times the match speed, a frame after each enable.</summary>
public class SpineTimeScaler : Behaviour
{
    public SkeletonAnimation? skeleton;
    public float baseTimeScale = 1f;

    Action? apply;

    protected override void OnEnabled()
    {
        if (skeleton == null) return;
        apply ??= () =>
        {
            if (skeleton != null) skeleton.TimeScale = baseTimeScale * StageContext.timeScale;
        };
        this.invokeDelayedOneFrame(apply);
    }
}
