using System.Numerics;

namespace Varne.Engine;

/// <summary>
/// An axis-aligned 3D box for ray picking: tiles, drawer slots, items, the drag surface. It scales with its
/// transform but does not turn; it takes part while switched on in an active object.
/// </summary>
public sealed class BoxCollider3D : Behaviour
{
    Vector3 center;
    Vector3 size = Vector3.One;
    internal int worldSlot;

    /// <summary>The box's centre in the transform's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            PhysicsGuard.RequireFinite(value, "box centre", this);
            center = value;
        }
    }

    public Vector3 Size
    {
        get => size;
        set
        {
            PhysicsGuard.RequireSize(value.X, "box width", this);
            PhysicsGuard.RequireSize(value.Y, "box height", this);
            PhysicsGuard.RequireSize(value.Z, "box depth", this);
            size = value;
        }
    }

    /// <summary>The box in world space from the transform as it is now.</summary>
    public Bounds WorldBounds
    {
        get
        {
            var t = transform;
            var s = t.LossyScale;
            return new Bounds(t.TransformPoint(center), size * new Vector3(s.X, s.Y, s.Z));
        }
    }

    protected override void OnEnabled() => WorldPhysics.Of(gameObject.Engine).Join(this);
    protected override void OnDisabled() => WorldPhysics.Of(gameObject.Engine).Leave(this);
}
