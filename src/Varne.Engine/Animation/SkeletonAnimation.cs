namespace Varne.Engine;

/// <summary>
/// A skeleton in the world: its animation state advances with scaled game time while the component is enabled
/// and poses the skeleton each frame. It draws through the mesh renderer of its object (one is added when the
/// object has none), so it sorts with the other renderers; the host draws a placeholder figure of the pose.
/// </summary>
public sealed class SkeletonAnimation : Behaviour
{
    public AnimationState AnimationState { get; } = new();
    public Skeleton Skeleton { get; } = new();

    /// <summary>The renderer that draws this skeleton.</summary>
    public MeshRenderer? MeshRenderer { get; private set; }

    /// <summary>The animations and skins of this skeleton (authored).</summary>
    public SkeletonData? SkeletonData
    {
        get => AnimationState.Data;
        set => AnimationState.Data = Skeleton.Data = value;
    }

    /// <summary>The skeleton's own speed, times each entry's.</summary>
    public float TimeScale
    {
        get => AnimationState.TimeScale;
        set => AnimationState.TimeScale = value;
    }

    protected override void OnCreated()
    {
        MeshRenderer = GetComponent<MeshRenderer>() ?? gameObject.AddComponent<MeshRenderer>();
        MeshRenderer.Skeleton = this;
    }

    protected override void OnUpdate()
    {
        AnimationState.Update(gameObject.Engine.Time.DeltaTime);
        AnimationState.Apply(Skeleton);
    }
}
