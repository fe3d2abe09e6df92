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
    // The world it is in, told when the box changes, and the next pick box on the same transform.
    internal WorldPhysics? world;
    internal BoxCollider3D? nextOnTransform;
    // The world box as last worked out, and the transform's version it was worked out from.
    Bounds bounds;
    Transform? ownTransform; // an object keeps its transform for life
    int boundsVersion;
    bool boundsStale = true;

    /// <summary>The box's centre in the transform's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            PhysicsGuard.RequireFinite(value, "box centre", this);
            center = value;
            boundsStale = true;
            world?.Notice(this);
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
            boundsStale = true;
            world?.Notice(this);
        }
    }

    internal Transform OwnTransform => ownTransform ??= transform;

    /// <summary>The box in world space from the transform as it is now, worked out again only after a change.</summary>
    public Bounds WorldBounds
    {
        get
        {
            var t = OwnTransform;
            if (boundsStale || boundsVersion != t.worldVersion)
            {
                var s = t.LossyScale;
                bounds = new Bounds(t.TransformPoint(center), size * new Vector3(s.X, s.Y, s.Z));
                boundsVersion = t.worldVersion;
                boundsStale = false;
            }
            return bounds;
        }
    }

    protected override void OnEnabled() => WorldPhysics.Of(gameObject.Engine).Join(this);
    protected override void OnDisabled() => WorldPhysics.Of(gameObject.Engine).Leave(this);
}
