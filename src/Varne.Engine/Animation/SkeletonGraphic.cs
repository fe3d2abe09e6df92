namespace Varne.Engine;

/// <summary>
/// A skeleton drawn as a UI graphic in its rect (previews on screens): the same tracks, skins and pose as a
/// world skeleton, advanced with scaled game time while enabled.
/// </summary>
public sealed class SkeletonGraphic : Graphic
{
    public AnimationState AnimationState { get; } = new();
    public Skeleton Skeleton { get; } = new();

    public SkeletonData? SkeletonData
    {
        get => AnimationState.Data;
        set => AnimationState.Data = Skeleton.Data = value;
    }

    public float TimeScale
    {
        get => AnimationState.TimeScale;
        set => AnimationState.TimeScale = value;
    }

    protected override void OnUpdate()
    {
        AnimationState.Update(gameObject.Engine.Time.DeltaTime);
        AnimationState.Apply(Skeleton);
    }
}
