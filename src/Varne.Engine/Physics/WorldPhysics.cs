using System.Numerics;

namespace Varne.Engine;

/// <summary>
/// The physics world of one engine, stepped in the frame's physics phase: bodies move (dynamic ones slide along
/// the solid colliders that have no body), trigger overlaps are found from the transforms as they are now, and
/// enter and exit go out, exits first. Also answers queries: solid colliders under a circle (the path grid) and
/// rays along +z into the pick boxes (the drag targets). Nothing allocates once the world has grown.
/// </summary>
public sealed partial class WorldPhysics : IFrameSystem
{
    /// <summary>A layer mask with every layer in it.</summary>
    public const int AllLayers = ~0;
    public const int LayerCount = 32;
    /// <summary>A dynamic body moves at most this many sub-steps a frame; past that the sub-steps grow longer.</summary>
    public const int MaxSubSteps = 64;

    readonly GameEngine engine;
    readonly LiveList<Collider2D> colliders = new(256, static c => ref c.worldSlot);
    readonly LiveList<RigidBody2D> bodies = new(16, static b => ref b.worldSlot);
    readonly LiveList<BoxCollider3D> boxes = new(64, static b => ref b.worldSlot);
    readonly uint[] layerMeets = new uint[LayerCount];
    int joinCounter, bodyCounter;
    // What the step keeps of each body by its slot: where it stood after the last step (the swept test of fast
    // movers starts there), and the step that first enlisted one of its colliders with how far it had moved then.
    struct BodyStep
    {
        public Transform? Transform;
        public Vector2 LastPosition, Move;
        public int MovedAt;
        public bool HasLast;
    }

    BodyStep[] bodySteps = new BodyStep[16];
    int[] freeBodySlots = new int[16];
    int freeBodySlotTotal, bodySlotTotal;
    // Counts steps, and the bodies in the world whose move this step noted while enlisting their colliders.
    int stepNumber, bodiesMoved;
    // Ids of colliders in the world, 1 up, reused once their collider left: what the pairs and the pair search
    // name them by.
    Collider2D?[] colliderById = new Collider2D?[256];
    // Trigger pairs each collider is part of, by id, so that switching off skips the search when there are none.
    int[] pairCounts = new int[256];
    int[] freeIds = new int[64], leftIds = new int[64];
    int freeIdTotal, leftIdTotal, idTotal;
    // Counts changes of the layer table: a step after one searches every pair again.
    int layerVersion;
    int seenHierarchyVersion = -1;
    // Counts changes of which colliders are solid and without a body, so the walls are listed again only then.
    int solidsChanges;
    bool pointerJoined;

    WorldPhysics(GameEngine engine)
    {
        this.engine = engine;
        Array.Fill(layerMeets, uint.MaxValue);
        engine.AddSystem(FramePhase.Physics, this);
    }

    public static WorldPhysics Of(GameEngine engine) => engine.GetService(static e => new WorldPhysics(e));

    /// <summary>The current engine's physics world.</summary>
    public static WorldPhysics Current => Of(GameEngine.Current);

    public int ColliderCount => colliders.Count;
    public int BodyCount => bodies.Count;
    public int PickBoxCount => boxes.Count;
    /// <summary>Trigger pairs the last step found overlapping.</summary>
    public int TriggerPairCount => pairTotal;

    // ---- layers ----

    /// <summary>Whether colliders on these two layers meet (triggers and walls alike); all meet at first.</summary>
    public void SetLayersMeet(int layerA, int layerB, bool meet)
    {
        RequireLayer(layerA, nameof(layerA));
        RequireLayer(layerB, nameof(layerB));
        layerVersion++;
        if (meet)
        {
            layerMeets[layerA] |= 1u << layerB;
            layerMeets[layerB] |= 1u << layerA;
        }
        else
        {
            layerMeets[layerA] &= ~(1u << layerB);
            layerMeets[layerB] &= ~(1u << layerA);
        }
    }

    public bool LayersMeet(int layerA, int layerB) => (layerMeets[LayerIndex(layerA)] & LayerBit(layerB)) != 0;

    static void RequireLayer(int layer, string argument)
    {
        if ((uint)layer >= LayerCount) throw new ArgumentOutOfRangeException(argument, layer, $"A layer is 0 to {LayerCount - 1}.");
    }

    // An object on a layer out of range counts as on the default layer.
    static int LayerIndex(int layer) => (uint)layer < LayerCount ? layer : 0;
    static uint LayerBit(int layer) => 1u << LayerIndex(layer);
    static bool InMask(int layerMask, int layer) => ((uint)layerMask & LayerBit(layer)) != 0;

    bool Meet(Collider2D a, Collider2D b) => (layerMeets[LayerIndex(a.Owner!.Layer)] & LayerBit(b.Owner!.Layer)) != 0;

    // ---- joining and leaving ----

    internal void Join(Collider2D c)
    {
        if (c.inWorld) return;
        c.inWorld = true;
        c.joinOrder = ++joinCounter;
        c.sweepId = freeIdTotal > 0 ? freeIds[--freeIdTotal] : ++idTotal;
        if (colliderById.Length <= c.sweepId)
        {
            int size = Math.Max(c.sweepId + 1, 2 * colliderById.Length);
            Array.Resize(ref colliderById, size);
            Array.Resize(ref pairCounts, size);
            Array.Resize(ref stepOf, size);
            Array.Resize(ref stepShapes, size);
        }
        colliderById[c.sweepId] = c;
        pairCounts[c.sweepId] = 0;
        colliders.Add(c);
        c.Owner!.collidersInWorld++;
        c.world = this;
        c.layer = c.Owner.Layer;
        Notice(c);
        solidsChanges++;
        SetBody(c, FindBody(c.Owner));
        c.body?.attached.Add(c);
    }

    /// <summary>A collider switched off or torn down: its pairs exit at once, then it leaves.</summary>
    internal void Leave(Collider2D c)
    {
        if (!c.inWorld) return;
        ExitPairsOf(c);
        c.inWorld = false;
        colliders.Remove(c);
        // Its id is given out again only from the next step on: pairs that ended this step may still name it.
        if (leftIdTotal == leftIds.Length) Array.Resize(ref leftIds, leftIdTotal * 2);
        leftIds[leftIdTotal++] = c.sweepId;
        c.Owner!.collidersInWorld--;
        c.body?.attached.Remove(c);
        solidsChanges++;
        SetBody(c, null);
        Notice(c);
        c.world = null;
    }

    internal void Join(RigidBody2D b)
    {
        if (b.inWorld) return;
        b.inWorld = true;
        b.bodyId = ++bodyCounter;
        b.world = this;
        b.stepSlot = freeBodySlotTotal > 0 ? freeBodySlots[--freeBodySlotTotal] : ++bodySlotTotal;
        if (bodySteps.Length <= b.stepSlot) Array.Resize(ref bodySteps, Math.Max(b.stepSlot + 1, 2 * bodySteps.Length));
        bodySteps[b.stepSlot] = new BodyStep { Transform = b.OwnTransform };
        bodies.Add(b);
        NoteMove(b);
        Reattach(b.transform);
    }

    internal void Leave(RigidBody2D b)
    {
        if (!b.inWorld) return;
        b.inWorld = false;
        // Its slot is a hole from now on: the move pass skips it.
        int slot = b.worldSlot - 1;
        if ((uint)slot < (uint)bodyMoves.Length) bodyMoves[slot] = default;
        bodies.Remove(b);
        // Its colliders are told of the change of body below, so none reads its slot before it is enlisted anew.
        bodySteps[b.stepSlot] = default;
        if (freeBodySlotTotal == freeBodySlots.Length) Array.Resize(ref freeBodySlots, 2 * freeBodySlotTotal);
        freeBodySlots[freeBodySlotTotal++] = b.stepSlot;
        b.stepSlot = 0;
        b.world = null;
        // Its colliders go to a body further up, or stand still.
        var list = b.attached;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            solidsChanges++;
            SetBody(c, FindBody(c.Owner!));
            c.body?.attached.Add(c);
        }
        list.Clear();
    }

    internal void Join(BoxCollider3D box)
    {
        if (box.world != null) return;
        boxes.Add(box);
        box.world = this;
        var t = box.OwnTransform;
        box.nextOnTransform = t.pickBoxes;
        t.pickBoxes = box;
        // Pick boxes take the pointer too, once there are any.
        if (!pointerJoined)
        {
            pointerJoined = true;
            WorldPointer.Of(engine);
        }
    }

    internal void Leave(BoxCollider3D box)
    {
        if (box.world != this) return;
        boxes.Remove(box);
        box.world = null;
        var t = box.OwnTransform;
        if (ReferenceEquals(t.pickBoxes, box)) t.pickBoxes = box.nextOnTransform;
        else
            for (var w = t.pickBoxes; w != null; w = w.nextOnTransform)
                if (ReferenceEquals(w.nextOnTransform, box))
                {
                    w.nextOnTransform = box.nextOnTransform;
                    break;
                }
        box.nextOnTransform = null;
    }

    /// <summary>An object switching off or being torn down: its colliders' pairs exit while its behaviours still listen.</summary>
    internal void ObjectSwitchingOff(GameObject go)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Collider2D { inWorld: true } c) ExitPairsOf(c);
    }

    void SetBody(Collider2D c, RigidBody2D? body)
    {
        c.body = body;
        Notice(c);
    }

    static RigidBody2D? FindBody(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is RigidBody2D { inWorld: true } rb) return rb;
        }
        return null;
    }

    void Reattach(Transform t)
    {
        var comps = t.gameObject.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Collider2D { inWorld: true } c) continue;
            var now = FindBody(t.gameObject);
            if (ReferenceEquals(now, c.body)) continue;
            c.body?.attached.Remove(c);
            solidsChanges++;
            SetBody(c, now);
            now?.attached.Add(c);
        }
        for (int i = 0; i < t.children.Count; i++) Reattach(t.children[i]);
    }

    /// <summary>After objects moved to other parents, every collider finds its body again.</summary>
    void RefreshAttachments()
    {
        if (seenHierarchyVersion == Transform.hierarchyVersion) return;
        seenHierarchyVersion = Transform.hierarchyVersion;
        for (int i = 0; i < bodies.SlotCount; i++) bodies[i]?.attached.Clear();
        for (int i = 0; i < colliders.SlotCount; i++)
        {
            var c = colliders[i];
            if (c == null) continue;
            solidsChanges++;
            SetBody(c, FindBody(c.Owner!));
            c.body?.attached.Add(c);
        }
    }

    // ---- the step ----

    public void RunFrame(FramePhase phase) => Step(engine.Time.DeltaTime);

    /// <summary>One physics step: bodies move by this much time, then overlaps are found and reported.</summary>
    internal void Step(float deltaTime)
    {
        FreeLeftIds();
        RefreshAttachments();
        solidsReady = false;
        stepNumber++;
        bodiesMoved = 0;
        MoveBodies(deltaTime);
        FindOverlaps();
        RecordBodyPositions();
        MergePairs();
        DeliverExits();
        DeliverEnters();
    }

    void FreeLeftIds()
    {
        for (int i = 0; i < leftIdTotal; i++)
        {
            int id = leftIds[i];
            colliderById[id] = null;
            stepOf[id] = default; // nothing of a collider that left stays reachable
            if (freeIdTotal == freeIds.Length) Array.Resize(ref freeIds, freeIdTotal * 2);
            freeIds[freeIdTotal++] = id;
        }
        leftIdTotal = 0;
    }

    /// <summary>
    /// Where each body stands after the step. A body one of whose colliders was enlisted noted it then; the rest
    /// (no collider, or colliders kept as they were) are read here, and when there are none the pass is skipped.
    /// </summary>
    void RecordBodyPositions()
    {
        if (bodiesMoved == bodies.Count) return;
        for (int i = 0; i < bodies.SlotCount; i++)
        {
            var b = bodies[i];
            if (b == null) continue;
            ref var s = ref bodySteps[b.stepSlot];
            if (s.MovedAt == stepNumber) continue;
            s.LastPosition = b.StepPosition;
            s.HasLast = true;
        }
    }

    /// <summary>
    /// How far the body in this slot went since the last step, noted by the first of its colliders enlisted in this
    /// one. Read from its transform and what the world keeps of it, not from the body.
    /// </summary>
    Vector2 MoveOf(int slot)
    {
        ref var s = ref bodySteps[slot];
        if (s.MovedAt == stepNumber) return s.Move;
        s.MovedAt = stepNumber;
        var p = s.Transform!.Position;
        var now = new Vector2(p.X, p.Y);
        var move = s.HasLast ? now - s.LastPosition : Vector2.Zero;
        s.Move = move;
        s.LastPosition = now;
        s.HasLast = true;
        bodiesMoved++;
        return move;
    }

    /// <summary>A body set straight to a place: a swept test of its next step starts there.</summary>
    internal void PlacedBody(RigidBody2D b, Vector2 at)
    {
        if (b.stepSlot > 0) bodySteps[b.stepSlot].LastPosition = at;
    }

    // ---- queries ----

    /// <summary>
    /// True when a circle reaches into a solid collider without a body (a wall) on one of the mask's layers.
    /// Touching edges do not count. Reads the transforms as they are now, so it serves before the first step.
    /// </summary>
    public bool OverlapsSolid(Vector2 centre, float radius, int layerMask)
    {
        if (!float.IsFinite(centre.X) || !float.IsFinite(centre.Y))
            throw new ArgumentException($"The centre must be finite, not {centre}.", nameof(centre));
        if (!float.IsFinite(radius) || radius < 0f)
            throw new ArgumentException($"The radius must be finite and not negative, not {radius}.", nameof(radius));
        RefreshAttachments();
        for (int i = 0; i < colliders.SlotCount; i++)
        {
            var c = colliders[i];
            if (c == null || !c.IsStaticSolid || !InMask(layerMask, c.Owner!.Layer)) continue;
            if (c.WorldShape().OverlapsCircle(centre, radius)) return true;
        }
        return false;
    }
}
