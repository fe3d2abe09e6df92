using System.Numerics;

namespace Varne.Engine;

// Trigger pairs. A step finds every overlapping pair (one side a trigger, one side with a body, layers meeting),
// sorted by the two colliders' join order, and compares it with the pairs of the step before: the pairs gone
// exit, the new ones enter. Each side of a pair keeps whether it heard the enter, so that a side that never heard
// it hears no exit either.
public sealed partial class WorldPhysics
{
    struct Pair
    {
        public Collider2D A, B; // A joined the world first
        public long Key;
        public bool EnteredA, EnteredB, Dead;
    }

    Pair[] pairs = new Pair[256];
    Pair[] found = new Pair[256];
    Pair[] touching = new Pair[256]; // a step's pairs in the order the grid names them
    readonly PairOrder pairOrder = new();
    Pair[] exits = new Pair[64];
    int pairTotal, foundTotal, exitTotal;
    Collider2D[] stepColliders = new Collider2D[256];
    Shape2D[] stepShapes = new Shape2D[256];
    Vector2[] stepSweeps = new Vector2[256];
    BroadBox[] boxes2D = new BroadBox[256];
    readonly PairGrid grid = new();
    const int MaxSweepSamples = 64;

    /// <summary>Every overlapping pair now, in join order, into <see cref="found"/>.</summary>
    void FindOverlaps()
    {
        int slots = colliders.SlotCount;
        if (stepColliders.Length < slots)
        {
            int size = Math.Max(slots, stepColliders.Length * 2);
            Array.Resize(ref stepColliders, size);
            Array.Resize(ref stepShapes, size);
            Array.Resize(ref stepSweeps, size);
            Array.Resize(ref boxes2D, size);
        }
        int n = 0;
        for (int i = 0; i < slots; i++)
        {
            var c = colliders[i];
            if (c != null) Enlist(c, n++);
        }

        grid.Find(boxes2D, stepColliders, n);
        pairOrder.Rank(stepColliders, n);
        foundTotal = 0;
        var candidates = grid.Candidates;
        for (int k = 0; k < grid.CandidateCount; k++)
        {
            int i = candidates[2 * k], j = candidates[2 * k + 1];
            var a = stepColliders[i];
            var b = stepColliders[j];
            if (a.joinOrder > b.joinOrder)
            {
                (a, b) = (b, a);
                (i, j) = (j, i);
            }
            long key = ((long)a.joinOrder << 32) | (uint)b.joinOrder;
            if (!Touch(i, j, key)) continue;
            if (foundTotal == touching.Length) Array.Resize(ref touching, touching.Length * 2);
            touching[foundTotal++] = new Pair { A = a, B = b, Key = key };
            pairOrder.Add(i, j);
        }
        var sorted = pairOrder.Sorted();
        if (found.Length < foundTotal) Array.Resize(ref found, touching.Length);
        for (int k = 0; k < foundTotal; k++) found[k] = touching[sorted[k]];
        Array.Clear(touching, 0, foundTotal);
        Array.Clear(stepColliders, 0, n);
    }

    void Enlist(Collider2D c, int n)
    {
        var shape = c.WorldShape();
        var moved = Vector2.Zero;
        // A body that went farther than its collider is wide since the last step is tested along the way.
        if (c.body is { hasLastStepPosition: true } b)
        {
            var d = b.Position - b.lastStepPosition;
            float t = shape.Thickness;
            if (d.LengthSquared() > t * t) moved = d;
        }
        var ext = shape.Extents;
        var min = shape.Centre - ext;
        var max = shape.Centre + ext;
        if (moved != Vector2.Zero)
        {
            min = Vector2.Min(min, min - moved);
            max = Vector2.Max(max, max - moved);
        }
        c.stepIndex = n;
        stepColliders[n] = c;
        stepShapes[n] = shape;
        stepSweeps[n] = moved;
        int layer = LayerIndex(c.Owner!.Layer);
        boxes2D[n] = new BroadBox
        {
            MinX = min.X, MaxX = max.X, MinY = min.Y, MaxY = max.Y,
            Layer = 1u << layer, Meets = layerMeets[layer], Body = c.body?.worldSlot ?? 0, Trigger = c.IsTrigger,
        };
    }

    bool Touch(int i, int j, long key)
    {
        var sa = stepShapes[i];
        var sb = stepShapes[j];
        var ma = stepSweeps[i];
        var mb = stepSweeps[j];
        // The way there finds new pairs only: a pair that a fast mover leaves exits at this step, not the next.
        if ((ma == Vector2.Zero && mb == Vector2.Zero) || WasPaired(key)) return Shape2D.Overlaps(sa, sb);
        // Walk both shapes from where they stood at the last step, in steps short enough not to pass each other.
        float stride = MathF.Max(0.5f * (sa.Thickness + sb.Thickness), 1e-3f);
        int samples = Math.Clamp((int)MathF.Ceiling((ma - mb).Length() / stride), 1, MaxSweepSamples);
        for (int k = 0; k <= samples; k++)
        {
            float back = 1f - (float)k / samples;
            if (Shape2D.Overlaps(sa.Moved(-ma * back), sb.Moved(-mb * back))) return true;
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

    /// <summary>The found pairs become the world's pairs; those no longer found go to <see cref="exits"/>.</summary>
    void MergePairs()
    {
        exitTotal = 0;
        int i = 0, j = 0;
        while (i < pairTotal || j < foundTotal)
        {
            if (i < pairTotal && pairs[i].Dead)
            {
                i++;
                continue;
            }
            if (j >= foundTotal || (i < pairTotal && pairs[i].Key < found[j].Key))
            {
                ref var gone = ref pairs[i++];
                gone.A.pairCount--;
                gone.B.pairCount--;
                if (exitTotal == exits.Length) Array.Resize(ref exits, exits.Length * 2);
                exits[exitTotal++] = gone;
            }
            else if (i >= pairTotal || found[j].Key < pairs[i].Key)
            {
                ref var fresh = ref found[j++];
                fresh.A.pairCount++;
                fresh.B.pairCount++;
            }
            else
            {
                found[j].EnteredA = pairs[i].EnteredA;
                found[j].EnteredB = pairs[i].EnteredB;
                i++;
                j++;
            }
        }
        Array.Clear(pairs, 0, pairTotal);
        (pairs, found) = (found, pairs);
        pairTotal = foundTotal;
        foundTotal = 0;
    }

    void DeliverExits()
    {
        for (int i = 0; i < exitTotal; i++)
        {
            var p = exits[i];
            if (p.EnteredA) Deliver(p.A, p.B, enter: false);
            if (p.EnteredB) Deliver(p.B, p.A, enter: false);
        }
        Array.Clear(exits, 0, exitTotal);
        exitTotal = 0;
    }

    void DeliverEnters()
    {
        // Callbacks only mark pairs dead (a collider switched off); new pairs wait for the next step.
        for (int i = 0; i < pairTotal; i++)
        {
            ref var p = ref pairs[i];
            if (p.Dead || (p.EnteredA && p.EnteredB)) continue;
            // A collider destroyed by an earlier callback hears no more enters; its exits come at teardown.
            if (!p.A.IsAlive() || !p.B.IsAlive()) continue;
            if (!p.EnteredA)
            {
                p.EnteredA = true;
                Deliver(p.A, p.B, enter: true);
            }
            if (!p.Dead && !p.EnteredB && p.A.IsAlive() && p.B.IsAlive())
            {
                p.EnteredB = true;
                Deliver(p.B, p.A, enter: true);
            }
        }
    }

    /// <summary>Ends every pair of a collider now, telling the sides that heard the enter.</summary>
    void ExitPairsOf(Collider2D c)
    {
        for (int i = 0; i < pairTotal && c.pairCount > 0; i++)
        {
            ref var p = ref pairs[i];
            if (p.Dead || (!ReferenceEquals(p.A, c) && !ReferenceEquals(p.B, c))) continue;
            p.Dead = true;
            p.A.pairCount--;
            p.B.pairCount--;
            var a = p.A;
            var b = p.B;
            bool heardA = p.EnteredA, heardB = p.EnteredB;
            if (heardA) Deliver(a, b, enter: false);
            if (heardB) Deliver(b, a, enter: false);
        }
    }

    /// <summary>
    /// Hands enter or exit to the behaviours of one side's object. Exits also reach behaviours of an object being
    /// torn down or switched off, which are still enabled at that point; one that throws is logged.
    /// </summary>
    static void Deliver(Collider2D side, Collider2D other, bool enter)
    {
        var go = side.Owner;
        if (go == null) return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b) continue;
            if (enter ? !b.isActiveAndEnabled : !b.enabledInEffect) continue;
            try
            {
                if (enter) b.RunTriggerEnter(other);
                else b.RunTriggerExit(other);
            }
            catch (Exception e) { Log.Exception(e); }
        }
    }
}
