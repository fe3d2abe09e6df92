/*
 * Holds a box's local size and, from the transform's world matrix, works out its world centre and
 * two half-extent vectors.
 */
using System.Numerics;

namespace Varne.Engine;

/// <summary>A box collider: a size and an offset, turned and scaled with its transform.</summary>
public sealed class BoxCollider2D : Collider2D
{
    Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set
        {
            PhysicsGuard.RequireSize(value.X, "collider width", this);
            PhysicsGuard.RequireSize(value.Y, "collider height", this);
            size = value;
            ShapeChanged();
        }
    }

    private protected override void ComputeWorldShape(Transform t, ref Shape2D shape)
    {
        var m = t.WorldMatrix;
        var h = size * 0.5f;
        // TransformNormal ignores translation, so these stay offsets from the centre: size (2, 4)
        // at world scale 3, unturned, gives (3, 0) and (0, 6).
        shape.SetBox(WorldCentre(m), Vector2.TransformNormal(new Vector2(h.X, 0f), m), Vector2.TransformNormal(new Vector2(0f, h.Y), m));
    }
}
