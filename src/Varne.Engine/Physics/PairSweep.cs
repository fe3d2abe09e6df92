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

    /// <summary>
    /// Per layer, a list of box indices in order of their left edges, the layers its boxes meet, and the list split
    /// (in the same order) into the boxes that changed since the step before and those at rest.
    /// </summary>
    sealed class List
    {
        public readonly int[][] Items = new int[Layers][];
        public readonly int[] Count = new int[Layers];
        public readonly uint[] Meets = new uint[Layers];
        public readonly int[][] Active = new int[Layers][], Resting = new int[Layers][];
        public readonly int[] ActiveCount = new int[Layers], RestingCount = new int[Layers];
        public uint Used;

        public List()
        {
            for (int l = 0; l < Layers; l++)
            {
                Items[l] = new int[16];
                Active[l] = new int[16];
                Resting[l] = new int[16];
            }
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

        public void Split(int layer, bool[] resting)
        {
            int n = Count[layer];
            var items = Items[layer];
            ref var active = ref Active[layer];
            ref var still = ref Resting[layer];
            if (active.Length < n)
            {
                active = new int[Math.Max(n, items.Length)];
                still = new int[active.Length];
            }
            int a = 0, r = 0;
            for (int k = 0; k < n; k++)
            {
                int i = items[k];
                if (resting[i]) still[r++] = i;
                else active[a++] = i;
            }
            ActiveCount[layer] = a;
            RestingCount[layer] = r;
        }
    }

    /// <summary>
    /// Finds the pairs of boxes that may pair and overlap. Pairs of two boxes at rest are left out: the caller
    /// keeps them from the step before. With <paramref name="restingKept"/> each box at rest is the one given at the
    /// step before, checked then and listed as it stands.
    /// </summary>
    public void Find(BroadBox[] boxes, int n, bool[] resting, bool restingKept = false)
    {
        CandidateCount = 0;
        int stillSeen = 0, movingSeen = 0;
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
            if (restingKept && resting[i])
            {
                if (b.Body == 0) stillSeen++;
                else if (b.Layer != 0) movingSeen++;
                continue;
            }
            if (!(float.IsFinite(b.MinX) && float.IsFinite(b.MinY) && float.IsFinite(b.MaxX) && float.IsFinite(b.MaxY)))
            {
                // A box somewhere out of reckoning meets nothing.
                b.MinX = b.MinY = b.MaxX = b.MaxY = 0f;
                b.Meets = b.Layer = 0;
            }
            if (b.Body != 0)
            {
                if (b.Layer != 0) movingSeen++;
                continue;
            }
            stillSeen++;
            int s = staticSlotOfId[id] - 1;
            if (s < 0 || s >= staticTotal || staticBoxes[s].Id != id || !staticBoxes[s].SameAs(b)) stillChanged = true;
        }
        if (stillChanged || stillSeen != staticTotal) SortStill(boxes, n, stillSeen);
        ListStill(resting);
        ListBodies(boxes, n, movingSeen, resting);

        // Pairs of two boxes at rest are not looked at: each pair has a side that changed, taken from the active part.
        for (uint ua = moving.Used; ua != 0; ua &= ua - 1)
        {
            int la = BitOperations.TrailingZeroCount(ua);
            uint bitA = 1u << la;
            for (uint ub = moving.Used & ~(bitA - 1); ub != 0; ub &= ub - 1)
            {
                int lb = BitOperations.TrailingZeroCount(ub);
                if (((moving.Meets[la] & (1u << lb)) | (moving.Meets[lb] & bitA)) == 0) continue;
                if (la == lb)
                {
                    SweepOne(moving.Active[la], moving.ActiveCount[la], boxes);
                    SweepTwo(moving.Active[la], moving.ActiveCount[la], moving.Resting[la], moving.RestingCount[la], boxes);
                }
                else SweepLayers(moving, la, moving, lb, boxes);
            }
            for (uint ub = still.Used; ub != 0; ub &= ub - 1)
            {
                int lb = BitOperations.TrailingZeroCount(ub);
                if (((moving.Meets[la] & (1u << lb)) | (still.Meets[lb] & bitA)) == 0) continue;
                SweepLayers(moving, la, still, lb, boxes);
            }
        }
    }

    /// <summary>Pairs across two layers' lists with a side that changed: the changed of one with all of the other, and its resting with the other's changed.</summary>
    void SweepLayers(List a, int la, List b, int lb, BroadBox[] boxes)
    {
        SweepTwo(a.Active[la], a.ActiveCount[la], b.Items[lb], b.Count[lb], boxes);
        SweepTwo(a.Resting[la], a.RestingCount[la], b.Active[lb], b.ActiveCount[lb], boxes);
    }

    /// <summary>Pairs within one list.</summary>
    void SweepOne(int[] list, int count, BroadBox[] boxes)
    {
        for (int p = 0; p < count; p++) Meet(list[p], list, p + 1, count, boxes);
    }

    /// <summary>Pairs across two lists: each pair is named by the box whose left edge comes first.</summary>
    void SweepTwo(int[] listA, int countA, int[] listB, int countB, BroadBox[] boxes)
    {
        int p = 0, q = 0;
        while (p < countA && q < countB)
        {
            int i = listA[p], j = listB[q];
            ref readonly var a = ref boxes[i];
            ref readonly var b = ref boxes[j];
            // The box that starts first meets the other list from the other's next box on, if that one starts under it.
            if (a.MinX <= b.MinX)
            {
                if (b.MinX <= a.MaxX) Meet(i, listB, q, countB, boxes);
                p++;
            }
            else
            {
                if (a.MinX <= b.MaxX) Meet(j, listA, p, countA, boxes);
                q++;
            }
        }
    }

    /// <summary>
    /// One box with the boxes of a list, from a place on, whose left edges lie under it. Written without branches
    /// but the one that ends the run: which boxes pair is no pattern a branch could learn.
    /// </summary>
    void Meet(int i, int[] list, int from, int count, BroadBox[] boxes)
    {
        ref readonly var a = ref boxes[i];
        float maxX = a.MaxX, minY = a.MinY, maxY = a.MaxY;
        uint meets = a.Meets;
        int body = a.Body;
        bool trigger = a.Trigger;
        int c = CandidateCount;
        if (2 * (c + count - from) > candidates.Length) Array.Resize(ref candidates, Math.Max(2 * (c + count - from), 2 * candidates.Length));
        var into = candidates;
        for (int q = from; q < count; q++)
        {
            int j = list[q];
            ref readonly var b = ref boxes[j];
            if (b.MinX > maxX) break;
            bool pairs = (b.MinY <= maxY) & (minY <= b.MaxY) & ((meets & b.Layer) != 0) & (body != b.Body) & (trigger | b.Trigger);
            into[2 * c] = i;
            into[2 * c + 1] = j;
            c += pairs ? 1 : 0;
        }
        CandidateCount = c;
    }

    /// <summary>
    /// The bodies' boxes into their layers' lists in the order of the step before: each entry still the same
    /// collider's body on the same layer stays (found again by its id when the indices moved), then the bodies not
    /// yet listed join; each list is then sorted, split, and remembered by collider id for the next step.
    /// </summary>
    void ListBodies(BroadBox[] boxes, int n, int movingSeen, bool[] resting)
    {
        if (listed.Length < n) listed = new bool[Math.Max(n, listed.Length * 2)];
        else Array.Clear(listed, 0, n);
        int total = 0;
        uint used = 0;
        for (uint u = moving.Used; u != 0; u &= u - 1)
        {
            int l = BitOperations.TrailingZeroCount(u);
            uint bit = 1u << l, meets = 0;
            var items = moving.Items[l];
            var ids = lastOrder[l];
            int count = moving.Count[l], kept = 0;
            for (int k = 0; k < count; k++)
            {
                int id = ids[k], i = items[k];
                if ((uint)i >= (uint)n || boxes[i].Id != id) i = indexOfId[id];
                if ((uint)i >= (uint)n || listed[i]) continue;
                ref readonly var b = ref boxes[i];
                if (b.Id != id || b.Body == 0 || b.Layer != bit) continue;
                listed[i] = true;
                items[kept++] = i;
                meets |= b.Meets;
            }
            moving.Count[l] = kept;
            moving.Meets[l] = meets;
            if (kept > 0) used |= bit;
            total += kept;
        }
        moving.Used = used;
        if (total != movingSeen)
            for (int i = 0; i < n; i++)
            {
                ref readonly var b = ref boxes[i];
                if (listed[i] || b.Body == 0 || b.Layer == 0) continue;
                moving.Add(BitOperations.TrailingZeroCount(b.Layer), i, b.Meets);
            }
        for (uint u = moving.Used; u != 0; u &= u - 1)
        {
            int l = BitOperations.TrailingZeroCount(u);
            int count = moving.Count[l];
            var items = moving.Items[l];
            SortByLeftEdge(items, count, boxes);
            moving.Split(l, resting);
            ref var ids = ref lastOrder[l];
            if (ids.Length < count) ids = new int[Math.Max(count, 2 * ids.Length)];
            for (int k = 0; k < count; k++) ids[k] = boxes[items[k]].Id;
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

    /// <summary>The still lists for this step: the sorted places turned into this step's box indices, and split.</summary>
    void ListStill(bool[] resting)
    {
        for (uint u = still.Used; u != 0; u &= u - 1)
        {
            int l = BitOperations.TrailingZeroCount(u);
            var slots = stillSlots[l];
            var items = still.Items[l];
            for (int k = 0; k < still.Count[l]; k++) items[k] = indexOfId[staticBoxes[slots[k]].Id];
            still.Split(l, resting);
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
