using System.Numerics;

namespace Varne.Engine;

// Rays into the pick boxes. The world is seen from the camera down +z, so every ray the game casts runs along +z;
// a box is hit when its x-y area holds the ray and its z range meets the ray's stretch.
public sealed partial class WorldPhysics
{
    // Nearest first, then in join order; sorted through IComparable, as a sort given a comparer allocates. The box is
    // named by its slot (its order), so that the candidates hold no references to store and clear.
    struct RayCandidate : IComparable<RayCandidate>
    {
        public float Distance;
        public int Order;

        public readonly int CompareTo(RayCandidate other)
        {
            int byDistance = Distance.CompareTo(other.Distance);
            return byDistance != 0 ? byDistance : Order.CompareTo(other.Order);
        }
    }

    RayCandidate[] rayCandidates = new RayCandidate[64];

    // Each pick box's world bounds by slot, kept here so that a ray reads neither the boxes nor their transforms:
    // a box is read again only once it or its transform told of a change, and all are after boxes came or went.
    struct PickBounds
    {
        public Vector3 Min, Max;
        public bool Stale;
    }

    PickBounds[] pickBounds = new PickBounds[64];
    int pickBoundsAt = -1, stalePickBounds;

    /// <summary>A pick box or its transform changed: its bounds are read again at the next ray.</summary>
    internal void Notice(BoxCollider3D box)
    {
        int slot = box.worldSlot - 1;
        if ((uint)slot >= (uint)pickBounds.Length) return;
        ref var p = ref pickBounds[slot];
        if (p.Stale) return;
        p.Stale = true;
        stalePickBounds++;
    }

    void RefreshPickBounds()
    {
        int slots = boxes.SlotCount;
        bool all = pickBoundsAt != boxes.Changes;
        if (pickBounds.Length < slots)
        {
            pickBounds = new PickBounds[Math.Max(slots, 2 * pickBounds.Length)];
            all = true;
        }
        // Most rays find every box standing where the last one did.
        if (!all && stalePickBounds == 0) return;
        stalePickBounds = 0;
        pickBoundsAt = boxes.Changes;
        var list = pickBounds;
        for (int i = 0; i < slots; i++)
        {
            ref var p = ref list[i];
            if (!all && !p.Stale) continue;
            p.Stale = false;
            var box = boxes[i];
            if (box == null) continue; // a hole: the ray looks at the slot itself
            var b = box.WorldBounds;
            p.Min = b.Min;
            p.Max = b.Max;
        }
    }

    /// <summary>
    /// Casts a ray along +z and writes the boxes it meets, nearest first (equal distances in the order the boxes
    /// were switched on), into entries 0 to n - 1 of <paramref name="hits"/>; returns n. Hits past the buffer's
    /// length are lost and the entries after n are left as they were. Allocates nothing.
    /// </summary>
    public int Raycast(Vector3 origin, Vector3 direction, float maxDistance, RaycastHit3D[] hits, int layerMask = AllLayers)
    {
        ArgumentNullException.ThrowIfNull(hits);
        if (!float.IsFinite(origin.X) || !float.IsFinite(origin.Y) || !float.IsFinite(origin.Z))
            throw new ArgumentException($"The ray's origin must be finite, not {origin}.", nameof(origin));
        if (direction.X != 0f || direction.Y != 0f || !(direction.Z > 0f) || !float.IsFinite(direction.Z))
            throw new ArgumentException($"Rays run along +z only, not along {direction}.", nameof(direction));
        if (float.IsNaN(maxDistance) || maxDistance < 0f)
            throw new ArgumentException($"The ray's length must not be negative, not {maxDistance}.", nameof(maxDistance));

        int n = 0;
        float far = origin.Z + maxDistance;
        // Every layer is in the full mask: the boxes' objects need not be read for it.
        bool everyLayer = layerMask == AllLayers;
        RefreshPickBounds();
        var list = pickBounds;
        for (int i = 0; i < boxes.SlotCount; i++)
        {
            ref readonly var p = ref list[i];
            var min = p.Min;
            var max = p.Max;
            if (origin.X < min.X || origin.X > max.X || origin.Y < min.Y || origin.Y > max.Y) continue;
            if (max.Z < origin.Z || min.Z > far) continue;
            var box = boxes[i];
            if (box == null || (!everyLayer && !InMask(layerMask, box.Owner!.Layer))) continue;
            if (n == rayCandidates.Length) Array.Resize(ref rayCandidates, n * 2);
            rayCandidates[n++] = new RayCandidate { Distance = MathF.Max(0f, min.Z - origin.Z), Order = i };
        }
        var found = rayCandidates.AsSpan(0, n);
        // Boxes stacked in the order they were switched on are met nearest first already.
        if (!InOrder(found)) found.Sort();
        int written = Math.Min(n, hits.Length);
        for (int i = 0; i < written; i++)
        {
            var c = found[i];
            hits[i] = new RaycastHit3D(boxes[c.Order]!, origin + new Vector3(0f, 0f, c.Distance), c.Distance);
        }
        return written;
    }

    static bool InOrder(ReadOnlySpan<RayCandidate> found)
    {
        for (int i = 1; i < found.Length; i++)
            if (found[i - 1].CompareTo(found[i]) > 0) return false;
        return true;
    }

    /// <summary>The 2D colliders now in the world, by slot (holes are none): for the host's debug outlines.</summary>
    internal int ColliderSlots => colliders.SlotCount;
    internal Collider2D? ColliderAt(int slot) => colliders[slot];

    /// <summary>The pick boxes now in the world, in the order they were switched on (holes are none).</summary>
    internal int PickBoxSlots => boxes.SlotCount;
    internal BoxCollider3D? PickBoxAt(int slot) => boxes[slot];
}
