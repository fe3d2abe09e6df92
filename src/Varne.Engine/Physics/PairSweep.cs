using System.Numerics;

namespace Varne.Engine;

/// <summary>
/// The broad phase of the trigger search. Boxes are kept in lists per layer, in order of their left edges, and only
/// lists whose layers meet are swept against each other: a crowd on a layer that does not meet itself (enemies
/// among enemies, shots among shots) costs nothing however tightly it stands. Every pair needs a body on one side,
/// so the boxes without one (walls, areas, ranges: they seldom change) are sorted again only when one of them
/// changes and are never swept against each other; the bodies' lists keep the order of the step before, which a
/// few swaps bring up to date. Allocates nothing once its buffers have grown.
/// </summary>
internal sealed class PairSweep
{
    const int Layers = 32;
    // An insertion sort that moves entries this many times the list's length gives way to a full sort.
    const int ShiftsPerEntry = 8;

    readonly List moving = new(), still = new();
    // The bodies' lists as the step before left them, by collider id, so that the order carries over.
    readonly int[][] lastOrder = new int[Layers][];
    readonly int[] lastCount = new int[Layers];
    bool[] listed = new bool[256];
    float[] sortKeys = new float[64];
    int[] indexOfId = new int[256];

    // The still colliders' boxes as of the last rebuild, each list holding places among them in x order.
    BroadBox[] staticBoxes = new BroadBox[64];
    int[] staticSlotOfId = new int[256]; // 1 + the place, 0 for none
    readonly int[][] stillSlots = new int[Layers][];
    int staticTotal;

    int[] candidates = new int[1024];

    public PairSweep()
    {
        for (int l = 0; l < Layers; l++) lastOrder[l] = new int[16];
    }

    /// <summary>Candidate pairs of the last search: box indices at 2k and 2k + 1.</summary>
    public int[] Candidates => candidates;
    public int CandidateCount { get; private set; }

    /// <summary>Per layer, a list of box indices in order of their left edges, and the layers its boxes meet.</summary>
    sealed class List
    {
        public readonly int[][] Items = new int[Layers][];
        public readonly int[] Count = new int[Layers];
        public readonly uint[] Meets = new uint[Layers];
        public uint Used;

        public List()
        {
            for (int l = 0; l < Layers; l++) Items[l] = new int[16];
        }

        public void Clear()
        {
            for (uint u = Used; u != 0; u &= u - 1)
            {
                int l = BitOperations.TrailingZeroCount(u);
                Count[l] = 0;
                Meets[l] = 0;
            }
            Used = 0;
        }

        public void Add(int layer, int item, uint meets)
        {
            ref var items = ref Items[layer];
            int n = Count[layer];
            if (n == items.Length) Array.Resize(ref items, n * 2);
            items[n] = item;
            Count[layer] = n + 1;
            Meets[layer] |= meets;
            Used |= 1u << layer;
        }
    }

    /// <summary>
    /// Finds the pairs of boxes that may pair and overlap. Pairs of two boxes at rest are left out: the caller
    /// keeps them from the step before.
    /// </summary>
    public void Find(BroadBox[] boxes, int n, bool[] resting)
    {
        CandidateCount = 0;
        int stillSeen = 0;
        bool stillChanged = false;
        for (int i = 0; i < n; i++)
        {
            ref var b = ref boxes[i];
            int id = b.Id;
            if (id >= indexOfId.Length)
            {
                int size = Math.Max(id + 1, indexOfId.Length * 2);
                Array.Resize(ref indexOfId, size);
                Array.Resize(ref staticSlotOfId, size);
            }
            indexOfId[id] = i;
            if (!(float.IsFinite(b.MinX) && float.IsFinite(b.MinY) && float.IsFinite(b.MaxX) && float.IsFinite(b.MaxY)))
            {
                // A box somewhere out of reckoning meets nothing.
                b.MinX = b.MinY = b.MaxX = b.MaxY = 0f;
                b.Meets = b.Layer = 0;
            }
            if (b.Body != 0) continue;
            stillSeen++;
            int s = staticSlotOfId[id] - 1;
            if (s < 0 || s >= staticTotal || staticBoxes[s].Id != id || !staticBoxes[s].SameAs(b)) stillChanged = true;
        }
        if (stillChanged || stillSeen != staticTotal) SortStill(boxes, n, stillSeen);
        ListStill();
        ListBodies(boxes, n);

        for (uint ua = moving.Used; ua != 0; ua &= ua - 1)
        {
            int la = BitOperations.TrailingZeroCount(ua);
            uint bitA = 1u << la;
            var listA = moving.Items[la];
            int countA = moving.Count[la];
            for (uint ub = moving.Used & ~(bitA - 1); ub != 0; ub &= ub - 1)
            {
                int lb = BitOperations.TrailingZeroCount(ub);
                if (((moving.Meets[la] & (1u << lb)) | (moving.Meets[lb] & bitA)) == 0) continue;
                if (la == lb) SweepOne(listA, countA, boxes, resting);
                else SweepTwo(listA, countA, moving.Items[lb], moving.Count[lb], boxes, resting);
            }
            for (uint ub = still.Used; ub != 0; ub &= ub - 1)
            {
                int lb = BitOperations.TrailingZeroCount(ub);
                if (((moving.Meets[la] & (1u << lb)) | (still.Meets[lb] & bitA)) == 0) continue;
                SweepTwo(listA, countA, still.Items[lb], still.Count[lb], boxes, resting);
            }
        }
    }

    /// <summary>Pairs within one list.</summary>
    void SweepOne(int[] list, int count, BroadBox[] boxes, bool[] resting)
    {
        for (int p = 0; p < count; p++)
        {
            int i = list[p];
            ref readonly var a = ref boxes[i];
            bool restingA = resting[i];
            for (int q = p + 1; q < count; q++)
            {
                int j = list[q];
                ref readonly var b = ref boxes[j];
                if (b.MinX > a.MaxX) break;
                if (b.MinY > a.MaxY || a.MinY > b.MaxY || (restingA && resting[j]) || !a.MayPair(b)) continue;
                Add(i, j);
            }
        }
    }

    /// <summary>Pairs across two lists: each pair is named by the box whose left edge comes first.</summary>
    void SweepTwo(int[] listA, int countA, int[] listB, int countB, BroadBox[] boxes, bool[] resting)
    {
        int p = 0, q = 0;
        while (p < countA && q < countB)
        {
            int i = listA[p], j = listB[q];
            if (boxes[i].MinX <= boxes[j].MinX)
            {
                Meet(i, listB, q, countB, boxes, resting);
                p++;
            }
            else
            {
                Meet(j, listA, p, countA, boxes, resting);
                q++;
            }
        }
    }

    /// <summary>One box with the boxes of a list, from a place on, whose left edges lie under it.</summary>
    void Meet(int i, int[] list, int from, int count, BroadBox[] boxes, bool[] resting)
    {
        ref readonly var a = ref boxes[i];
        bool restingA = resting[i];
        for (int q = from; q < count; q++)
        {
            int j = list[q];
            ref readonly var b = ref boxes[j];
            if (b.MinX > a.MaxX) break;
            if (b.MinY > a.MaxY || a.MinY > b.MaxY || (restingA && resting[j]) || !a.MayPair(b)) continue;
            Add(i, j);
        }
    }

    /// <summary>The bodies' boxes into their layers' lists, in the order of the step before, then sorted.</summary>
    void ListBodies(BroadBox[] boxes, int n)
    {
        if (listed.Length < n) listed = new bool[Math.Max(n, listed.Length * 2)];
        else Array.Clear(listed, 0, n);
        moving.Clear();
        for (int l = 0; l < Layers; l++)
        {
            var last = lastOrder[l];
            uint bit = 1u << l;
            for (int k = 0; k < lastCount[l]; k++)
            {
                int id = last[k];
                int i = indexOfId[id];
                if ((uint)i >= (uint)n || boxes[i].Id != id || listed[i] || boxes[i].Body == 0 || boxes[i].Layer != bit) continue;
                listed[i] = true;
                moving.Add(l, i, boxes[i].Meets);
            }
        }
        for (int i = 0; i < n; i++)
        {
            ref readonly var b = ref boxes[i];
            if (listed[i] || b.Body == 0 || b.Layer == 0) continue;
            moving.Add(BitOperations.TrailingZeroCount(b.Layer), i, b.Meets);
        }
        for (int l = 0; l < Layers; l++)
        {
            int count = moving.Count[l];
            if (count > 0) SortByLeftEdge(moving.Items[l], count, boxes);
            // What the next step starts from.
            ref var last = ref lastOrder[l];
            if (last.Length < count) last = new int[Math.Max(count, 2 * last.Length)];
            var items = moving.Items[l];
            for (int k = 0; k < count; k++) last[k] = boxes[items[k]].Id;
            lastCount[l] = count;
        }
    }

    /// <summary>Insertion sort, fast on a list nearly in order; one scrambled a lot is sorted whole instead.</summary>
    void SortByLeftEdge(int[] list, int count, BroadBox[] boxes)
    {
        int shifts = 0, limit = ShiftsPerEntry * count;
        for (int k = 1; k < count; k++)
        {
            int item = list[k];
            float x = boxes[item].MinX;
            int m = k - 1;
            while (m >= 0 && boxes[list[m]].MinX > x)
            {
                list[m + 1] = list[m];
                m--;
            }
            list[m + 1] = item;
            shifts += k - 1 - m;
            if (shifts > limit)
            {
                if (sortKeys.Length < count) sortKeys = new float[Math.Max(count, 2 * sortKeys.Length)];
                for (int r = 0; r < count; r++) sortKeys[r] = boxes[list[r]].MinX;
                sortKeys.AsSpan(0, count).Sort(list.AsSpan(0, count));
                return;
            }
        }
    }

    /// <summary>The still colliders' boxes as they are now, and their lists in order of their left edges.</summary>
    void SortStill(BroadBox[] boxes, int n, int count)
    {
        for (int s = 0; s < staticTotal; s++) staticSlotOfId[staticBoxes[s].Id] = 0;
        if (staticBoxes.Length < count) staticBoxes = new BroadBox[Math.Max(count, staticBoxes.Length * 2)];
        staticTotal = 0;
        for (int i = 0; i < n; i++)
        {
            ref readonly var b = ref boxes[i];
            if (b.Body != 0) continue;
            staticBoxes[staticTotal] = b;
            staticSlotOfId[b.Id] = ++staticTotal;
        }
        // Each layer's places among the still colliders, sorted by left edge.
        still.Clear();
        for (int s = 0; s < staticTotal; s++)
        {
            ref readonly var b = ref staticBoxes[s];
            if (b.Layer != 0) still.Add(BitOperations.TrailingZeroCount(b.Layer), s, b.Meets);
        }
        if (sortKeys.Length < staticTotal) sortKeys = new float[Math.Max(staticTotal, 2 * sortKeys.Length)];
        for (uint u = still.Used; u != 0; u &= u - 1)
        {
            int l = BitOperations.TrailingZeroCount(u);
            int c = still.Count[l];
            var slots = still.Items[l];
            for (int k = 0; k < c; k++) sortKeys[k] = staticBoxes[slots[k]].MinX;
            sortKeys.AsSpan(0, c).Sort(slots.AsSpan(0, c));
            ref var kept = ref stillSlots[l];
            if (kept == null || kept.Length < c) kept = new int[Math.Max(c, 16)];
            Array.Copy(slots, kept, c);
        }
    }

    /// <summary>The still lists for this step: the sorted places turned into this step's box indices.</summary>
    void ListStill()
    {
        for (uint u = still.Used; u != 0; u &= u - 1)
        {
            int l = BitOperations.TrailingZeroCount(u);
            var slots = stillSlots[l];
            var items = still.Items[l];
            for (int k = 0; k < still.Count[l]; k++) items[k] = indexOfId[staticBoxes[slots[k]].Id];
        }
    }

    void Add(int i, int j)
    {
        if (2 * CandidateCount + 2 > candidates.Length) Array.Resize(ref candidates, candidates.Length * 2);
        candidates[2 * CandidateCount] = i;
        candidates[2 * CandidateCount + 1] = j;
        CandidateCount++;
    }
}
