namespace Varne.Engine;

/// <summary>
/// A skeleton in the world: its animation state advances with scaled game time while the component is enabled.
/// The stand-in has no bones; the host may draw a placeholder that shows the playing animation.
/// </summary>
public sealed class SkeletonAnimation : Behaviour
{
    public AnimationState AnimationState { get; } = new();

    /// <summary>The animations of this skeleton (authored).</summary>
    public SkeletonData? SkeletonData
    {
        get => AnimationState.Data;
        set => AnimationState.Data = value;
    }

    protected override void OnUpdate() => AnimationState.Update(gameObject.Engine.Time.DeltaTime);
}
