using System.Numerics;

namespace Varne.Engine;

/// <summary>
/// The renderer of a mesh (skeletal figures and other shaped art). A skeleton on the same object draws through
/// it, its feet on the object's position.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>The skeleton this renderer draws; none for a plain mesh.</summary>
    public SkeletonAnimation? Skeleton { get; internal set; }

    public override Bounds Bounds
    {
        get
        {
            var data = Skeleton?.SkeletonData;
            if (data == null) return new(transform.Position, Vector3.Zero);
            return RectBounds(data.Size, new Vector2(0.5f, 0f));
        }
    }
}
