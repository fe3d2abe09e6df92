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

    private protected override Shape2D ComputeWorldShape(Transform t)
    {
        var s = t.LossyScale;
        return Shape2D.Circle(WorldCentre(t.WorldMatrix), radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)));
    }
}
