using System.Numerics;

namespace Varne.Engine;

/// <summary>A circle collider: a radius and an offset; the radius grows with the larger of its transform's x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            PhysicsGuard.RequireSize(value, "collider radius", this);
            radius = value;
            ShapeChanged();
        }
    }

    // The step works a moved circle's shape out as this does, from these.
    internal override bool AsCircle(out Vector2 offset, out float radius)
    {
        offset = LocalOffset;
        radius = this.radius;
        return true;
    }

    private protected override void ComputeWorldShape(Transform t, ref Shape2D shape) => Place(ref shape, t, LocalOffset, radius);

    /// <summary>A circle of this offset and radius in world space under the transform: the one sum for both.</summary>
    internal static void Place(ref Shape2D shape, Transform t, Vector2 offset, float radius)
    {
        var s = t.LossyScale;
        // The machine's own max, without the care for a scale that is not a number: the centre would not be one
        // either, and such a shape meets nothing.
        shape.SetCircle(Vector2.Transform(offset, t.WorldMatrix), radius * float.MaxNative(MathF.Abs(s.X), MathF.Abs(s.Y)));
    }
}
