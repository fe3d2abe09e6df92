namespace Varne.Engine;

/// <summary>
/// A skeleton in the world: its animation state advances with scaled game time while the component is enabled
/// and poses the skeleton each frame. It draws through the mesh renderer of its object (one is added when the
/// object has none), so it sorts with the other renderers; the host draws a placeholder figure of the pose.
/// </summary>
public sealed class SkeletonAnimation : Behaviour
{
    readonly SkeletonInstance instance = new();

    public AnimationState AnimationState => instance.State;
    public Skeleton Skeleton => instance.Skeleton;

    /// <summary>The animations and skins of this skeleton (authored).</summary>
    public SkeletonData? SkeletonData { get => instance.Data; set => instance.Data = value; }

    /// <summary>The skeleton's own speed, times each entry's.</summary>
    public float TimeScale { get => instance.State.TimeScale; set => instance.State.TimeScale = value; }

    /// <summary>The renderer that draws this skeleton.</summary>
    public MeshRenderer? MeshRenderer { get; private set; }

    protected override void OnCreated()
    {
        MeshRenderer = GetComponent<MeshRenderer>() ?? gameObject.AddComponent<MeshRenderer>();
        MeshRenderer.Skeleton = this;
    }

    protected override void OnUpdate() => instance.Advance(gameObject.Engine.Time.DeltaTime);
}
