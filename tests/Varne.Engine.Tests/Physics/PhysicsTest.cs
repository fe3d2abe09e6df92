using System.Numerics;

namespace Varne.Engine.Tests.Physics;

/// <summary>Base of the physics tests: a world, objects with colliders and a trace of trigger events.</summary>
public abstract class PhysicsTest : EngineTest
{
    protected readonly List<string> Trace = new();

    protected WorldPhysics World => WorldPhysics.Of(Engine);

    /// <summary>Writes "object enter other" and "object exit other"; optional actions run inside the callback.</summary>
    protected sealed class Listener : Behaviour
    {
        public List<string> Trace = null!;
        public Action<Collider2D>? OnEnter, OnExit;

        protected override void OnTriggerEnter(Collider2D other)
        {
            Trace.Add($"{name} enter {other.name}");
            OnEnter?.Invoke(other);
        }

        protected override void OnTriggerExit(Collider2D other)
        {
            Trace.Add($"{name} exit {other.name}");
            OnExit?.Invoke(other);
        }
    }

    protected Listener Listen(GameObject go)
    {
        var l = go.AddComponent<Listener>();
        l.Trace = Trace;
        return l;
    }

    /// <summary>A trigger box without a body: a room area, a door, a bed.</summary>
    protected BoxCollider2D Area(string name, Vector2 at, Vector2 size, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = new Vector3(at, 0f);
        Listen(go);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = true;
        return box;
    }

    /// <summary>A body with a circle: kinematic (an enemy, a projectile) or dynamic (the hero).</summary>
    protected CircleCollider2D Mover(string name, Vector2 at, float radius = 0.25f, bool trigger = false,
        RigidBodyType2D type = RigidBodyType2D.Kinematic)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(at, 0f);
        go.AddComponent<RigidBody2D>().BodyType = type;
        Listen(go);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.IsTrigger = trigger;
        return circle;
    }

    /// <summary>A solid box without a body: a wall.</summary>
    protected BoxCollider2D Wall(Vector2 at, Vector2 size, int layer = 0)
    {
        var go = new GameObject("wall") { Layer = layer };
        go.Transform.Position = new Vector3(at, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        return box;
    }

    protected static void MoveTo(Component c, Vector2 at) => c.transform.Position = new Vector3(at, c.transform.Position.Z);
}
