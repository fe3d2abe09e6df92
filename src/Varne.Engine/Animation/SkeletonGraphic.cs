namespace Varne.Engine;

/// <summary>
/// A skeleton drawn as a UI graphic in its rect (previews on screens): the same tracks, skins and pose as a
/// world skeleton, advanced with scaled game time while enabled.
/// </summary>
public sealed class SkeletonGraphic : Graphic
{
    readonly SkeletonInstance instance = new();

    public AnimationState AnimationState => instance.State;
    public Skeleton Skeleton => instance.Skeleton;
    public SkeletonData? SkeletonData { get => instance.Data; set => instance.Data = value; }
    public float TimeScale { get => instance.State.TimeScale; set => instance.State.TimeScale = value; }

    protected override void OnUpdate() => instance.Advance(gameObject.Engine.Time.DeltaTime);
}
