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

    private protected override void ComputeWorldShape(Transform t, ref Shape2D shape)
    {
        var centre = Place(t, LocalOffset, radius, out float worldRadius);
        shape.SetCircle(centre, worldRadius);
    }

    /// <summary>
    /// The centre and radius in world space of a circle of this offset and radius under the transform: the one sum
    /// for the collider and the step.
    /// </summary>
    internal static Vector2 Place(Transform t, Vector2 offset, float radius, out float worldRadius)
    {
        var s = t.LossyScale;
        // The machine's own max, without the care for a scale that is not a number: the centre would not be one
        // either, and such a shape meets nothing.
        worldRadius = radius * float.MaxNative(MathF.Abs(s.X), MathF.Abs(s.Y));
        return Vector2.Transform(offset, t.WorldMatrix);
    }
}
