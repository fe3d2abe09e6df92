using System.Numerics;

namespace Varne.Engine;

public enum RigidBodyType2D
{
    /// <summary>Moves by its velocity and slides along solid colliders that have no body.</summary>
    Dynamic,
    /// <summary>Moves by its velocity or its transform, through everything.</summary>
    Kinematic,
}

/// <summary>
/// A moving body: the colliders on its object and below it move with it. Without forces, spin or joints: the
/// velocity is whatever the game sets, applied once a frame in the physics step.
/// </summary>
public sealed class RigidBody2D : Behaviour
{
    Vector2 velocity;
    internal int worldSlot;
    // Given on joining the world and kept while in it (slots move when others leave): what a collider's box names it by.
    internal int bodyId;
    internal bool inWorld;
    // Its place among what the world keeps of each body between steps, 1 up while in the world.
    internal int stepSlot;
    internal WorldPhysics? world;
    internal readonly List<Collider2D> attached = new(2);
    Transform? ownTransform; // an object keeps its transform for life

    internal Transform OwnTransform => ownTransform ??= transform;

    /// <summary>The body's world x and y as <see cref="Position"/> reads them.</summary>
    internal Vector2 StepPosition
    {
        get
        {
            var p = OwnTransform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    RigidBodyType2D bodyType = RigidBodyType2D.Dynamic;

    public RigidBodyType2D BodyType
    {
        get => bodyType;
        set
        {
            bodyType = value;
            world?.NoteMove(this);
        }
    }

    /// <summary>World units per second of scaled engine time.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set
        {
            PhysicsGuard.RequireFinite(value, "velocity", this);
            velocity = value;
            world?.NoteMove(this);
        }
    }

    /// <summary>The body's world x and y. Setting it moves the transform at once (z kept) without a swept test.</summary>
    public Vector2 Position
    {
        get => StepPosition;
        set
        {
            PhysicsGuard.RequireFinite(value, "position", this);
            var t = transform;
            t.Position = new Vector3(value, t.Position.Z);
            world?.PlacedBody(this, value);
        }
    }

    protected override void OnEnabled() => WorldPhysics.Of(gameObject.Engine).Join(this);
    protected override void OnDisabled() => WorldPhysics.Of(gameObject.Engine).Leave(this);
}
