/*
 * Builds a fixed scene of colliders, bodies and pick boxes and keeps it moving, with no random
 * numbers, so each run meets the same work. Build sets which layers meet, places everything
 * through Wall, Trigger and PickBox, stores the moving parts in the component's fields and then
 * runs frames to warm it up. From then on OnUpdate hands the frame's delta to Advance, which moves
 * the bodies and casts the ray. Counter components tally trigger pairs, and PairEvents adds them
 * up on request.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne.Engine.Tests;

/// <summary>
/// A busy match's physics on its own: a 40 x 40 map walled round and across, four rooms with their areas, doors,
/// beds and 30 tile boxes each, 150 walking enemy bodies, 200 projectiles crossing the map, 20 turret ranges, the
/// hero walking into the walls, and a drag ray that meets 20 pick boxes each frame. Shared by the allocation tests
/// and the bench.
/// </summary>
public sealed class PhysicsLoad : Behaviour
{
    public const int Enemies = 150, Projectiles = 200, Turrets = 20, Rooms = 4, TilesPerRoom = 30, StackedBoxes = 24;
    public const int WallLayer = 0, EnemyLayer = 8, ProjectileLayer = 9, RangeLayer = 10, RoomLayer = 11, HeroLayer = 12;
    const float MapHalf = 20f;
    static readonly Vector3 DragPoint = new(-15f, 15f, 0f);

    /// <summary>Counts the pairs it hears, as the game's listeners would react to them.</summary>
    sealed class Counter : Behaviour
    {
        public int Enters, Exits;
        protected override void OnTriggerEnter(Collider2D other) => Enters++;
        protected override void OnTriggerExit(Collider2D other) => Exits++;
    }

    readonly Transform[] enemies = new Transform[Enemies];
    readonly Vector2[] enemyCentres = new Vector2[Enemies];
    readonly RigidBody2D[] projectiles = new RigidBody2D[Projectiles];
    /// <summary>
    /// Reused each frame so the ray needs no new array. Its 20 slots are fewer than the 24
    /// StackedBoxes on the ray, so the buffer limits what one cast can hand back.
    /// </summary>
    readonly RaycastHit3D[] hits = new RaycastHit3D[20];
    RigidBody2D hero = null!;
    WorldPhysics physics = null!;
    float time;

    /// <summary>Pick boxes the last drag ray met.</summary>
    public int LastRayHits { get; private set; }

    /// <summary>Pairs heard so far by the listeners on the ranges and rooms.</summary>
    public int PairEvents
    {
        get
        {
            // Searches the whole engine and makes a new list on each read, so read it outside a
            // stretch whose allocations are being counted.
            int n = 0;
            var found = new List<Counter>();
            gameObject.Engine.FindAll(found);
            foreach (var c in found) n += c.Enters + c.Exits;
            return n;
        }
    }

    public RigidBody2D Hero => hero;

    public static PhysicsLoad Build(HeadlessHost host)
    {
        var engine = host.Engine;
        var physics = WorldPhysics.Of(engine);
        // Among the layers used here, these calls leave projectiles only enemies to meet; enemies
        // keep projectiles, ranges and rooms, and the hero keeps walls, ranges and rooms.
        physics.SetLayersMeet(EnemyLayer, EnemyLayer, false);
        physics.SetLayersMeet(ProjectileLayer, ProjectileLayer, false);
        foreach (var layer in new[] { WallLayer, RangeLayer, RoomLayer, HeroLayer }) physics.SetLayersMeet(ProjectileLayer, layer, false);
        physics.SetLayersMeet(EnemyLayer, WallLayer, false);
        physics.SetLayersMeet(EnemyLayer, HeroLayer, false);

        // The arrays and the hero field are filled further down, and Advance uses them all, so no
        // frame may run before the end of Build.
        var load = new GameObject("physics").AddComponent<PhysicsLoad>();
        load.physics = physics;
        var map = new GameObject("map").Transform;
        for (int i = 0; i < 4; i++)
        {
            float s = i < 2 ? -1f : 1f;
            bool vertical = i % 2 == 0;
            Wall(map, vertical ? new Vector2(s * MapHalf, 0) : new Vector2(0, s * MapHalf), vertical ? new Vector2(1, 2 * MapHalf) : new Vector2(2 * MapHalf, 1));
        }
        // Ten columns by four rows; i / 10 is a whole-number division. For i = 23 the wall lies at
        // (-18 + 3 x 4, -12 + 2 x 8) = (-6, 4).
        for (int i = 0; i < 40; i++) Wall(map, new Vector2(-18f + i % 10 * 4f, -12f + i / 10 * 8f), new Vector2(2f, 1f));

        for (int r = 0; r < Rooms; r++)
        {
            var room = new GameObject("room" + r).Transform;
            room.Position = new Vector3(r % 2 == 0 ? -10f : 10f, r < 2 ? -10f : 10f, 0f);
            var c = new Vector2(room.Position.X, room.Position.Y);
            Trigger(room, "area", c, new Vector2(6, 5), RoomLayer).gameObject.AddComponent<Counter>();
            Trigger(room, "door", c + new Vector2(0, -2.5f), new Vector2(1, 0.5f), RoomLayer).gameObject.AddComponent<Counter>();
            Trigger(room, "bed0", c + new Vector2(-2, 1.5f), new Vector2(1, 1), RoomLayer);
            Trigger(room, "bed1", c + new Vector2(2, 1.5f), new Vector2(1, 1), RoomLayer);
            // Six columns by five rows of unit tiles fill the 6 x 5 area: t = 29 lands in column
            // 5, row 4, at (+2.5, +2) from the centre.
            for (int t = 0; t < TilesPerRoom; t++)
                PickBox(room, new Vector3(c.X - 2.5f + t % 6, c.Y - 2f + t / 6, 0f), new Vector3(1, 1, 0));
        }
        // Boxes half a unit apart in depth, from z = -1 to 10.5, all on the line of the drag ray,
        // which starts at z = -2 and reaches z = 18.
        for (int i = 0; i < StackedBoxes; i++) PickBox(map, DragPoint + new Vector3(0, 0, i * 0.5f - 1f), new Vector3(1.5f, 1.5f, 0.1f));

        for (int i = 0; i < Turrets; i++)
        {
            var range = new GameObject("range" + i, map) { Layer = RangeLayer };
            range.Transform.Position = new Vector3(-16f + i % 5 * 8f, -14f + i / 5 * 9f, 0f);
            range.Transform.LocalScale = new Vector3(5f, 5f, 1f); // 2 x attack range
            var circle = range.AddComponent<CircleCollider2D>();
            circle.IsTrigger = true;
            range.AddComponent<Counter>();
        }

        for (int i = 0; i < Enemies; i++)
        {
            var enemy = new GameObject("enemy" + i) { Layer = EnemyLayer, Tag = "Enemy" };
            // Kept apart from the position, because Advance places the enemy on a circle round
            // this point each frame. i = 31 gives (-17 + 1 x 2.4, -17 + 2 x 3.6) = (-14.6, -9.8).
            load.enemyCentres[i] = new Vector2(-17f + i % 15 * 2.4f, -17f + i / 15 * 3.6f);
            enemy.Transform.Position = new Vector3(load.enemyCentres[i], 0f);
            enemy.AddComponent<RigidBody2D>().BodyType = RigidBodyType2D.Kinematic;
            var body = enemy.AddComponent<CircleCollider2D>();
            body.Radius = 0.3f;
            body.IsTrigger = true;
            load.enemies[i] = enemy.Transform;
        }

        for (int i = 0; i < Projectiles; i++)
        {
            var shot = new GameObject("shot" + i) { Layer = ProjectileLayer };
            shot.Transform.Position = new Vector3(-19f + i % 20 * 1.9f, -19f + i / 20 * 3.8f, 0f);
            var rb = shot.AddComponent<RigidBody2D>();
            rb.BodyType = RigidBodyType2D.Kinematic;
            // Radians: a step of about 137 degrees from one shot to the next spreads the
            // directions, and i % 3 below gives speeds of 10, 20 and 30.
            float angle = i * 2.399f;
            rb.Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (10f + i % 3 * 10f);
            var c = shot.AddComponent<CircleCollider2D>();
            c.Radius = 0.1f;
            c.IsTrigger = true;
            load.projectiles[i] = rb;
        }

        var heroObject = new GameObject("hero") { Layer = HeroLayer };
        heroObject.Transform.Position = new Vector3(1f, 1f, 0f);
        load.hero = heroObject.AddComponent<RigidBody2D>();
        heroObject.AddComponent<CircleCollider2D>().Radius = 0.3f;
        heroObject.AddComponent<Counter>();

        host.RunFrames(120); // every path the load takes, warmed
        return load;
    }

    static BoxCollider2D Wall(Transform parent, Vector2 at, Vector2 size)
    {
        var go = new GameObject("wall", parent) { Layer = WallLayer, Tag = "Wall" };
        go.Transform.Position = new Vector3(at, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        return box;
    }

    static BoxCollider2D Trigger(Transform parent, string name, Vector2 at, Vector2 size, int layer)
    {
        var go = new GameObject(name, parent) { Layer = layer };
        go.Transform.Position = new Vector3(at, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = true;
        return box;
    }

    static void PickBox(Transform parent, Vector3 at, Vector3 size)
    {
        var go = new GameObject("pick", parent);
        go.Transform.Position = at;
        go.AddComponent<BoxCollider3D>().Size = size;
    }

    protected override void OnUpdate() => Advance(gameObject.Engine.Time.DeltaTime);

    /// <summary>
    /// What the game does around a physics step: enemies walk their loops, projectiles that left the map come
    /// back at the far side, the hero turns, and the drag ray looks for targets.
    /// </summary>
    public void Advance(float deltaTime)
    {
        time += deltaTime;
        for (int i = 0; i < Enemies; i++)
        {
            // The index shifts the phase by one radian per enemy, so they don't move in step. The
            // place is worked out from the centre and not added up, so nobody drifts off.
            float a = time * 0.8f + i;
            var c = enemyCentres[i];
            enemies[i].Position = new Vector3(c.X + MathF.Cos(a) * 1.2f, c.Y + MathF.Sin(a) * 1.2f, 0f);
        }
        for (int i = 0; i < Projectiles; i++)
        {
            var p = projectiles[i].Position;
            // Mirrored through the middle with the velocity unchanged, so the shot flies back in
            // across the map. The 0.95 brings it inside the border: (20.5, 4) becomes (-19.475,
            // -3.8) and isn't turned again next frame.
            if (MathF.Abs(p.X) > MapHalf || MathF.Abs(p.Y) > MapHalf) projectiles[i].Position = -p * 0.95f;
        }
        float h = time * 0.5f;
        hero.Velocity = new Vector2(MathF.Cos(h), MathF.Sin(h)) * 3.5f;
        LastRayHits = physics.Raycast(DragPoint + new Vector3(0, 0, -2f), new Vector3(0, 0, 1), 20f, hits);
    }
}
