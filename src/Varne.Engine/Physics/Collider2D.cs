using System.Numerics;

namespace Varne.Engine;

/// <summary>
/// A 2D shape in the physics world. Without a body it stands still where its transform puts it (a wall, a room
/// area); under a <see cref="RigidBody2D"/> (on its object or a parent) it moves with that body. A trigger reports
/// enter and exit to the behaviours on its object and on the other collider's object; a solid one without a body
/// stops dynamic bodies. It joins the world while it is switched on in an active object.
/// </summary>
public abstract class Collider2D : Behaviour
{
    Vector2 offset;
    internal int worldSlot;
    internal int joinOrder;
    internal bool inWorld;
    internal RigidBody2D? body;
    // Where the pair search finds this collider: its index in the step, and its id while in the world.
    internal int stepIndex, sweepId;
    // What the last step saw of it, so that a step can tell it is at rest and keep its pairs with others at rest.
    internal int restJoin, restLayer, restBody, restShapeVersion;
    // The world it is in, told of every change the step reads (moves show in the transform's version).
    internal WorldPhysics? world;
    // Its object's layer, kept by the object while this is in the world: the step need not visit the object.
    internal int layer;
    internal bool restTrigger;
    // Grows whenever the world shape is worked out again.
    internal int shapeVersion;
    Shape2D shape;
    Vector2 extents;
    Transform? ownTransform; // an object keeps its transform for life
    int shapeTransformVersion;
    bool shapeStale = true;

    /// <summary>Reports enter and exit instead of stopping bodies.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            triggerChanges++;
            Changed();
        }
    }

    bool isTrigger;
    // Grows whenever any collider turns trigger or solid, so that the world knows to list its walls again.
    internal static int triggerChanges;

    /// <summary>The centre's offset from the transform, in its local space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            PhysicsGuard.RequireFinite(value, "collider offset", this);
            offset = value;
            ShapeChanged();
        }
    }

    /// <summary>The body this collider moves with, while both are in the world; none for a static collider.</summary>
    public RigidBody2D? AttachedBody => inWorld ? body : null;

    /// <summary>Solid, in the world, without a body: what stops dynamic bodies and what the path grid scans.</summary>
    internal bool IsStaticSolid => inWorld && !IsTrigger && body == null;

    /// <summary>The shape in world space from the transform as it is now, worked out again only after a change.</summary>
    internal Shape2D WorldShape() => CurrentShape();

    /// <summary>The shape as <see cref="WorldShape"/> gives it, read in place, with half its world extent.</summary>
    internal ref readonly Shape2D CurrentShape()
    {
        var t = OwnTransform;
        if (shapeStale || shapeTransformVersion != t.worldVersion)
        {
            ComputeWorldShape(t, ref shape);
            extents = shape.Extents;
            shapeVersion++;
            shapeTransformVersion = t.worldVersion;
            shapeStale = false;
        }
        return ref shape;
    }

    /// <summary>Half the world extent of <see cref="CurrentShape"/> along x and y, as it last worked it out.</summary>
    internal Vector2 CurrentExtents => extents;

    private protected abstract void ComputeWorldShape(Transform t, ref Shape2D shape);

    /// <summary>True for a circle, with what its world shape is worked out from besides the transform.</summary>
    internal virtual bool AsCircle(out Vector2 offset, out float radius)
    {
        offset = default;
        radius = 0f;
        return false;
    }

    protected void ShapeChanged()
    {
        shapeStale = true;
        Changed();
    }

    /// <summary>Something the step reads of this collider changed: its place, shape, layer, switch or body.</summary>
    internal void Changed() => world?.Notice(this);

    internal Transform OwnTransform => ownTransform ??= transform;

    protected Vector2 WorldCentre(in Matrix3x2 world) => Vector2.Transform(offset, world);

    private protected Vector2 LocalOffset => offset;

    protected override void OnEnabled() => WorldPhysics.Of(gameObject.Engine).Join(this);
    protected override void OnDisabled() => WorldPhysics.Of(gameObject.Engine).Leave(this);
}
