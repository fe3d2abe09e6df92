using System.Numerics;
using System.Runtime.CompilerServices;

namespace Varne.Engine;

// Trigger pairs. A step finds every overlapping pair (one side a trigger, one side with a body, layers meeting),
// sorted by the two colliders' join order, and compares it with the pairs of the step before: the pairs gone
// exit, the new ones enter. Each side of a pair keeps whether it heard the enter, so that a side that never heard
// it hears no exit either. A collider at rest (the same shape, layer, body and switches as at the step before,
// nothing of it exited meanwhile, not swept along a fast move at that step) keeps its pairs with every other one
// at rest as they were: only pairs with a side that changed are searched again. A crowd standing at the doors
// then costs next to nothing.
public sealed partial class WorldPhysics
{
    struct Pair
    {
        public long Key;
        // The two colliders by id, A the one that joined the world first: with no references in it the thousands
        // of pairs of a crowd are copied and cleared as plain numbers, and kept ones are told without visiting them.
        public int A, B;
        public bool EnteredA, EnteredB, Dead;
    }

    Pair[] pairs = new Pair[256];
    Pair[] found = new Pair[256];
    readonly PairOrder pairOrder = new(); // a step's pairs in the order the sweep names them
    Pair[] exits = new Pair[64];
    Pair[] searched = new Pair[256];
    Pair[] touched = new Pair[256]; // the searched pairs in the order they were found
    bool[] stepResting = new bool[256];
    bool[] restingById = new bool[256];
    int stepLayerVersion = -1;
    int pairTotal, searchedTotal, exitTotal;
    // Each collider's first place among the pairs, noted once per step when a collider switches off.
    int[] firstPair = new int[256];
    int pairsVersion = 1, firstPairsAt, firstPairIds;
    // Places of the pairs a side of which has not heard the enter yet.
    int[] pendingEnters = new int[256];
    int pendingTotal;
    // What the step holds of the collider at each place, read and written together.
    struct StepPlace
    {
        public Collider2D? Collider;
        public Vector2 Sweep; // how far back its box was stretched along a fast move, zero for none
        public int Join, Id;
        public bool Changed; // told of a change since it was last enlisted here
        public bool LookAgain; // swept along a fast move: looked at where it stands at the next step
    }

    // What the step keeps of each collider, by id, so that one whose transform alone moved is enlisted, and any is
    // tested, without reading the collider itself.
    struct ColliderStep
    {
        public Transform? Transform;
        public int BodySlot; // 0 without a body
        public int TransformVersion; // the transform's world version the shape was worked out from
        public Vector2 Offset;
        public float Radius;
        public uint LayerBit, Meets;
        public int BodyId;
        public bool Circle, Trigger;
        // A box stretched along a fast move, or pairs ended between steps: not at rest at the next step.
        public bool Disturbed;
    }

    ColliderStep[] stepOf = new ColliderStep[256];
    // Each collider's shape as the step last worked it out, by id, apart from the rest: the pair tests read only it.
    Shape2D[] stepShapes = new Shape2D[256];

    StepPlace[] places = new StepPlace[256];
    int stepColliderTotal;
    int[] stepJoins = new int[256]; // the places' joins, for ranking when they are out of order
    BroadBox[] boxes2D = new BroadBox[256];
    readonly PairSweep sweep = new();
    const int MaxSweepSamples = 64;

    /// <summary>The pairs to search again that overlap now, in join order, into <see cref="searched"/>.</summary>
    void FindOverlaps()
    {
        int slots = colliders.SlotCount;
        if (places.Length < slots)
        {
            int size = Math.Max(slots, places.Length * 2);
            Array.Resize(ref places, size);
            Array.Resize(ref boxes2D, size);
            Array.Resize(ref stepResting, size);
        }
        if (restingById.Length <= idTotal) Array.Resize(ref restingById, Math.Max(idTotal + 1, 2 * restingById.Length));
        int n = 0, lastJoin = int.MinValue;
        // Whether every box at rest is the one the sweep saw at the step before, so that it need not look again.
        bool restingKept = true;
        bool inJoinOrder = true;
        // After a change of the layer table every pair is searched again.
        bool carry = stepLayerVersion == layerVersion;
        stepLayerVersion = layerVersion;
        // Held in locals: the loop stores into arrays, after which fields would be read again.
        var place = places;
        var restingAt = stepResting;
        for (int i = 0; i < slots; i++)
        {
            var c = colliders[i];
            if (c == null) continue;
            ref var at = ref place[n];
            // The same collider at the same place, told of no change since: its box stands and it is not read.
            // One that was not at rest at the step before is at rest now.
            // A move of its transform, or of one above it, shows in the transform's world version.
            if (carry && !at.Changed && ReferenceEquals(at.Collider, c))
            {
                ref var state = ref stepOf[at.Id];
                if (!at.LookAgain && state.Transform!.worldVersion == state.TransformVersion)
                {
                    at.Sweep = Vector2.Zero;
                    if (!restingAt[n]) restingAt[n] = restingById[at.Id] = true;
                }
                else if (state.Circle)
                {
                    at.LookAgain = false;
                    EnlistMoved(ref state, n, ref at);
                }
                else
                {
                    at.LookAgain = false;
                    if (!Enlist(c, n, ref at, carry) && restingAt[n]) restingKept = false;
                }
            }
            else
            {
                at.Changed = at.LookAgain = false;
                if (!Enlist(c, n, ref at, carry) && restingAt[n]) restingKept = false;
            }
            int join = at.Join;
            if (join < lastJoin) inJoinOrder = false;
            lastJoin = join;
            n++;
        }
        if (!carry)
            for (int i = 0; i < n; i++)
                stepResting[i] = restingById[boxes2D[i].Id] = false;

        sweep.Find(boxes2D, n, stepResting, restingKept);
        // The world lists its colliders in the order they joined, so the step's order is the join order.
        if (inJoinOrder) pairOrder.RankAsListed(n);
        else
        {
            if (stepJoins.Length < n) stepJoins = new int[places.Length];
            for (int i = 0; i < n; i++) stepJoins[i] = places[i].Join;
            pairOrder.Rank(stepJoins, n);
        }
        int touchedTotal = 0;
        var candidates = sweep.Candidates;
        for (int k = 0; k < sweep.CandidateCount; k++)
        {
            int i = candidates[2 * k], j = candidates[2 * k + 1];
            // Read from the boxes, which the search has just read too.
            ref readonly var first = ref boxes2D[i];
            ref readonly var second = ref boxes2D[j];
            if (first.Join > second.Join)
            {
                (i, j) = (j, i);
                first = ref boxes2D[i];
                second = ref boxes2D[j];
            }
            long key = KeyOf(first.Join, second.Join);
            int a = first.Id, b = second.Id;
            if (!Touch(i, j, a, b, key, first.Swept | second.Swept)) continue;
            pairOrder.Add(i, j);
            // The pair as the merge reads it, by the place it was added at.
            if (touchedTotal == touched.Length) Array.Resize(ref touched, touchedTotal * 2);
            touched[touchedTotal++] = new Pair { A = a, B = b, Key = key };
        }
        var sorted = pairOrder.Sorted();
        searchedTotal = sorted.Length;
        if (searched.Length < searchedTotal) Array.Resize(ref searched, Math.Max(searchedTotal, searched.Length * 2));
        for (int k = 0; k < searchedTotal; k++) searched[k] = touched[sorted[k]];
        // The list is kept for the next step, which mostly names the same colliders; only its tail is let go.
        for (int i = n; i < stepColliderTotal; i++) places[i].Collider = null;
        stepColliderTotal = n;
    }

    /// <summary>A collider changed since the step: its place in the step is enlisted anew.</summary>
    internal void Notice(Collider2D c)
    {
        colliderNotices++;
        if ((uint)c.stepIndex < (uint)places.Length) places[c.stepIndex].Changed = true;
    }

    static long KeyOf(int firstJoin, int secondJoin) => ((long)firstJoin << 32) | (uint)secondJoin;

    /// <summary>
    /// The collider's box and rest state for this step. True when its box from the step before stands as it was:
    /// the same collider at the same place, at rest, with the layer table unchanged.
    /// </summary>
    bool Enlist(Collider2D c, int n, ref StepPlace at, bool carry)
    {
        ref readonly var shape = ref c.CurrentShape();
        int id = c.sweepId;
        ref var state = ref stepOf[id];
        var body = c.body;
        int bodyId = body?.bodyId ?? 0;
        bool swept = false;
        var moved = body != null ? SweepOf(body.stepSlot, shape.Thickness, out swept) : Vector2.Zero;
        c.stepIndex = n;
        bool samePlace = ReferenceEquals(at.Collider, c);
        if (!samePlace) at.Collider = c;
        at.Sweep = moved;
        int layer = LayerIndex(c.layer);
        bool trigger = c.IsTrigger;
        // Its join is the one seen at its last enlisting: it has been in every step since.
        // A moved one fails at the first test.
        bool resting = c.restShapeVersion == c.shapeVersion && !swept && c.restJoin == c.joinOrder && !state.Disturbed
            && c.restLayer == layer && c.restTrigger == trigger && c.restBody == bodyId;
        stepResting[n] = restingById[id] = resting;
        bool kept = resting && samePlace && carry;
        if (kept) return true;
        at.Join = c.joinOrder;
        at.Id = id;
        c.restJoin = c.joinOrder;
        // A box stretched along the way holds for this step only: at the next the collider is looked at where it
        // stands, so that what it met on the way and no longer touches exits.
        state.Disturbed = swept;
        at.LookAgain = swept;
        c.restLayer = layer;
        c.restTrigger = trigger;
        c.restBody = bodyId;
        c.restShapeVersion = c.shapeVersion;
        state.Transform = c.OwnTransform;
        state.TransformVersion = state.Transform.worldVersion;
        state.BodySlot = body?.stepSlot ?? 0;
        stepShapes[id] = shape;
        state.Circle = c.AsCircle(out state.Offset, out state.Radius);
        state.LayerBit = 1u << layer;
        state.Meets = layerMeets[layer];
        state.BodyId = bodyId;
        state.Trigger = trigger;
        WriteBox(ref state, at, n, shape.Centre, c.CurrentExtents, moved, swept);
        return false;
    }

    /// <summary>
    /// A circle at its place whose transform moved (or one above it), or that was swept at the step before: its shape
    /// is worked out from the transform as the collider itself would, with what the step kept of it, without reading
    /// the collider. A moved shape is not at rest.
    /// </summary>
    void EnlistMoved(ref ColliderStep state, int n, ref StepPlace at)
    {
        var t = state.Transform!;
        int id = at.Id;
        ref var shape = ref stepShapes[id];
        // Only the centre and radius: the shape is a circle already.
        shape.Centre = CircleCollider2D.Place(t, state.Offset, state.Radius, out shape.Radius);
        state.TransformVersion = t.worldVersion;
        bool swept = false;
        var moved = state.BodySlot != 0 ? SweepOf(state.BodySlot, shape.Thickness, out swept) : Vector2.Zero;
        at.Sweep = moved;
        stepResting[n] = restingById[id] = false;
        state.Disturbed = swept;
        at.LookAgain = swept;
        WriteBox(ref state, at, n, shape.Centre, new Vector2(shape.Radius), moved, swept);
    }

    /// <summary>
    /// How far back a collider of this thickness is stretched along its body's move since the last step: a body that
    /// went farther than its collider is wide is tested along the way, and is <paramref name="swept"/>. Zero for a
    /// shorter move.
    /// </summary>
    Vector2 SweepOf(int bodySlot, float thickness, out bool swept)
    {
        var d = MoveOf(bodySlot);
        swept = Shape2D.SquaredLength(d) > thickness * thickness;
        return swept ? d : Vector2.Zero;
    }

    /// <summary>The box of a shape of this centre and half extent, stretched back along a sweep, at place n.</summary>
    void WriteBox(ref ColliderStep state, in StepPlace at, int n, Vector2 centre, Vector2 extents, Vector2 moved, bool swept)
    {
        float minX = centre.X - extents.X, maxX = centre.X + extents.X, minY = centre.Y - extents.Y, maxY = centre.Y + extents.Y;
        if (swept)
        {
            // The machine's own min and max: a bound or move that is not a number leaves the second one not a
            // number too, which they keep, and the box then meets nothing.
            minX = float.MinNative(minX, minX - moved.X);
            maxX = float.MaxNative(maxX, maxX - moved.X);
            minY = float.MinNative(minY, minY - moved.Y);
            maxY = float.MaxNative(maxY, maxY - moved.Y);
        }
        // Written whole each time. A box out of reckoning meets nothing (as BroadBox.Reckon sets it).
        bool reckoned = BroadBox.InReckoning(minX, maxX, minY, maxY);
        if (!reckoned) minX = maxX = minY = maxY = 0f;
        ref var box = ref boxes2D[n];
        box.MinX = minX;
        box.MaxX = maxX;
        box.MinY = minY;
        box.MaxY = maxY;
        box.Layer = reckoned ? state.LayerBit : 0;
        box.Meets = reckoned ? state.Meets : 0;
        box.Body = state.BodyId;
        box.Id = at.Id;
        box.Join = at.Join;
        box.Trigger = state.Trigger;
        box.Swept = swept;
    }

    /// <summary>
    /// Whether the colliders at places i and j (ids a and b) overlap now, or, with either <paramref name="swept"/>,
    /// met on the way there.
    /// </summary>
    bool Touch(int i, int j, int a, int b, long key, bool swept)
    {
        ref readonly var sa = ref stepShapes[a];
        ref readonly var sb = ref stepShapes[b];
        // The way there finds new pairs only: a pair that a fast mover leaves exits at this step, not the next.
        // A side without pairs was not paired with the other: most fast movers are looked up no further.
        if (!swept || (pairCounts[a] > 0 && pairCounts[b] > 0 && WasPaired(key))) return Shape2D.Overlaps(sa, sb);
        var ma = places[i].Sweep;
        var mb = places[j].Sweep;
        // Walk both shapes from where they stood at the last step, in steps short enough not to pass each other.
        float stride = MathF.Max(0.5f * (sa.Thickness + sb.Thickness), 1e-3f);
        int samples = Math.Clamp((int)MathF.Ceiling((ma - mb).Length() / stride), 1, MaxSweepSamples);
        for (int k = 0; k <= samples; k++)
        {
            float back = 1f - (float)k / samples;
            if (Shape2D.Overlaps(sa, sa.Centre + -ma * back, sb, sb.Centre + -mb * back)) return true;
        }
        return false;
    }

    bool WasPaired(long key)
    {
        int lo = 0, hi = pairTotal - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            long k = pairs[mid].Key;
            if (k == key) return !pairs[mid].Dead;
            if (k < key) lo = mid + 1;
            else hi = mid - 1;
        }
        return false;
    }

    /// <summary>
    /// The pairs of the step before and the searched ones become the world's pairs, in key order: an old pair with
    /// both sides at rest stays as it was (the search left it out), one searched again keeps what its sides heard,
    /// one no longer found goes to <see cref="exits"/>, and a searched one not there before is new.
    /// </summary>
    void MergePairs()
    {
        exitTotal = 0;
        int need = searchedTotal + pairTotal;
        if (found.Length < need) Array.Resize(ref found, Math.Max(need, found.Length * 2));
        if (pendingEnters.Length < need) pendingEnters = new int[Math.Max(need, 2 * pendingEnters.Length)];
        // Held in locals: the loop stores into arrays, after which fields would be read again.
        var old = pairs;
        var into = found;
        var fresh = searched;
        var waiting = pendingEnters;
        var resting = restingById;
        var counts = pairCounts;
        int oldTotal = pairTotal, freshTotal = searchedTotal;
        int i = 0, j = 0, k = 0, pending = 0;
        while (true)
        {
            // Most of a crowd's pairs stand at rest: they pass through in runs, with the pairs found again among them.
            long nextSearched = j < freshTotal ? fresh[j].Key : long.MaxValue;
            while (i < oldTotal)
            {
                ref readonly var p = ref old[i];
                if (p.Key == nextSearched & !p.Dead)
                {
                    // Searched again and found again, the common case while a crowd moves: it keeps what its sides heard.
                    ref var q = ref into[k];
                    q = fresh[j++];
                    q.EnteredA = p.EnteredA;
                    q.EnteredB = p.EnteredB;
                    if (!(q.EnteredA & q.EnteredB)) waiting[pending++] = k;
                    k++;
                    i++;
                    nextSearched = j < freshTotal ? fresh[j].Key : long.MaxValue;
                    continue;
                }
                if (p.Dead | p.Key > nextSearched | !(resting[p.A] & resting[p.B])) break;
                into[k] = p;
                if (!(p.EnteredA & p.EnteredB)) waiting[pending++] = k;
                k++;
                i++;
            }
            while (i < oldTotal && old[i].Dead) i++;
            bool hasOld = i < oldTotal, hasFresh = j < freshTotal;
            if (!hasOld && !hasFresh) break;
            if (hasOld && (!hasFresh || old[i].Key < fresh[j].Key))
            {
                ref readonly var p = ref old[i++];
                if (resting[p.A] && resting[p.B])
                {
                    into[k] = p;
                    if (!(p.EnteredA && p.EnteredB)) waiting[pending++] = k;
                    k++;
                    continue;
                }
                counts[p.A]--;
                counts[p.B]--;
                if (exitTotal == exits.Length) Array.Resize(ref exits, exits.Length * 2);
                exits[exitTotal++] = p;
            }
            else if (!hasOld || fresh[j].Key < old[i].Key)
            {
                ref readonly var p = ref fresh[j++];
                counts[p.A]++;
                counts[p.B]++;
                waiting[pending++] = k;
                into[k++] = p;
            }
            else
            {
                ref var p = ref into[k];
                p = fresh[j++];
                p.EnteredA = old[i].EnteredA;
                p.EnteredB = old[i].EnteredB;
                i++;
                if (!(p.EnteredA && p.EnteredB)) waiting[pending++] = k;
                k++;
            }
        }
        (pairs, found) = (into, old);
        pairTotal = k;
        pairsVersion++;
        searchedTotal = 0;
        pendingTotal = pending;
    }

    void DeliverExits()
    {
        for (int i = 0; i < exitTotal; i++)
        {
            var p = exits[i];
            var a = colliderById[p.A]!;
            var b = colliderById[p.B]!;
            if (p.EnteredA) Deliver(a, b, enter: false);
            if (p.EnteredB) Deliver(b, a, enter: false);
        }
        exitTotal = 0;
    }

    void DeliverEnters()
    {
        // Callbacks only mark pairs dead (a collider switched off); new pairs wait for the next step, so the
        // pairs that were waiting at the merge are all there is to do.
        for (int w = 0; w < pendingTotal; w++)
        {
            ref var p = ref pairs[pendingEnters[w]];
            if (p.Dead) continue;
            var a = colliderById[p.A]!;
            var b = colliderById[p.B]!;
            // A collider destroyed by an earlier callback hears no more enters; its exits come at teardown.
            if (!a.IsAlive() || !b.IsAlive()) continue;
            if (!p.EnteredA)
            {
                p.EnteredA = true;
                Deliver(a, b, enter: true);
            }
            if (!p.Dead && !p.EnteredB && a.IsAlive() && b.IsAlive())
            {
                p.EnteredB = true;
                Deliver(b, a, enter: true);
            }
        }
        pendingTotal = 0;
    }

    /// <summary>Ends every pair of a collider now, telling the sides that heard the enter.</summary>
    void ExitPairsOf(Collider2D c)
    {
        stepOf[c.sweepId].Disturbed = true;
        Notice(c);
        int id = c.sweepId;
        if (pairCounts[id] == 0) return;
        for (int i = FirstPairOf(id); i < pairTotal && pairCounts[id] > 0; i++)
        {
            ref var p = ref pairs[i];
            if (p.Dead || (p.A != id && p.B != id)) continue;
            p.Dead = true;
            var a = colliderById[p.A]!;
            var b = colliderById[p.B]!;
            pairCounts[p.A]--;
            pairCounts[p.B]--;
            bool heardA = p.EnteredA, heardB = p.EnteredB;
            if (heardA) Deliver(a, b, enter: false);
            if (heardB) Deliver(b, a, enter: false);
        }
    }

    /// <summary>
    /// Where a collider's first pair stands. Colliders that switch off between steps (shots that hit, the dead) each
    /// look for their pairs among a crowd's thousands, so one pass notes every collider's first place for them all.
    /// </summary>
    int FirstPairOf(int id)
    {
        if (firstPairsAt != pairsVersion)
        {
            firstPairsAt = pairsVersion;
            if (firstPair.Length <= idTotal) firstPair = new int[Math.Max(idTotal + 1, 2 * firstPair.Length)];
            // Ids without a pair read past the end; walking from the back leaves each id its first place.
            var list = pairs;
            var first = firstPair;
            firstPairIds = idTotal;
            first.AsSpan(0, idTotal + 1).Fill(pairTotal);
            for (int k = pairTotal - 1; k >= 0; k--)
            {
                ref readonly var p = ref list[k];
                first[p.A] = k;
                first[p.B] = k;
            }
        }
        return (uint)id <= (uint)firstPairIds ? firstPair[id] : pairTotal;
    }

    /// <summary>
    /// Hands enter or exit to the behaviours of one side's object that listen to triggers, in component order.
    /// Exits also reach behaviours of an object being torn down or switched off, which are still enabled at that
    /// point; one that throws is logged.
    /// </summary>
    static void Deliver(Collider2D side, Collider2D other, bool enter)
    {
        var go = side.Owner;
        if (go == null) return;
        var comps = go.components;
        int changes = go.componentChanges;
        if (go.triggerListenersAt != changes) NoteTriggerListeners(go);
        // The listeners noted among the first 64 components; should a callback change the list, the rest of it is
        // walked as it then stands.
        int next = 64;
        for (ulong m = go.triggerListeners; m != 0; m &= m - 1)
        {
            int i = BitOperations.TrailingZeroCount(m);
            Hand(Unsafe.As<Behaviour>(comps[i]), other, enter);
            if (go.componentChanges == changes) continue;
            next = i + 1;
            break;
        }
        for (int i = next; i < comps.Count; i++)
            if (comps[i] is Behaviour b && (b.FrameWork & FrameWork.Triggers) != 0) Hand(b, other, enter);
    }

    static void NoteTriggerListeners(GameObject go)
    {
        var comps = go.components;
        ulong listeners = 0;
        for (int i = 0; i < comps.Count && i < 64; i++)
            if (comps[i] is Behaviour b && (b.FrameWork & FrameWork.Triggers) != 0) listeners |= 1ul << i;
        go.triggerListeners = listeners;
        go.triggerListenersAt = go.componentChanges;
    }

    static void Hand(Behaviour b, Collider2D other, bool enter)
    {
        if (enter ? !b.isActiveAndEnabled : !b.enabledInEffect) return;
        try
        {
            if (enter) b.RunTriggerEnter(other);
            else b.RunTriggerExit(other);
        }
        catch (Exception e) { Log.Exception(e); }
    }
}
