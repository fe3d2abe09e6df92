using System.Numerics;
using System.Runtime.CompilerServices;

namespace Varne.Engine;

/// <summary>
/// The broad phase of the trigger search. Boxes are kept in lists per layer, and only lists whose layers meet are
/// searched against each other: a crowd on a layer that does not meet itself (enemies among enemies, shots among
/// shots) costs nothing however tightly it stands. One side of each pair of lists is packed in strips
/// (<see cref="BoxPack"/>) and the other side's boxes each test the run of strips they can reach, eight boxes at a
/// time. Every pair needs a body on one side, so the boxes without one (walls, areas, ranges: they seldom change)
/// stay packed until one of them changes and are never searched against each other. Each list is split into the
/// boxes that changed since the step before and those at rest, and two boxes at rest are not paired. Allocates
/// nothing once its buffers have grown.
/// </summary>
internal sealed class PairSweep
{
    const int Layers = 32;
    // A side with this few boxes is searched box by box: packing it would cost more than it saves.
    const int FewBoxes = 4;
    // What a look-up of one box and the packing of one box cost, roughly, as measured on a crowd.
    const int QueryCost = 5, PackCost = 3;

    /// <summary>
    /// One layer's boxes in one of the two lists, split into those that changed since the step before and those at
    /// rest. A moving side lists box indices of the step. A still side lists all its boxes as places in the still
    /// copy (in <see cref="Items"/>) and its changed ones as box indices.
    /// </summary>
    sealed class Side
    {
        public int[] Items = new int[16], Active = new int[16], Resting = new int[16];
        public int Count, ActiveCount, RestingCount;
        public uint Meets;
        public readonly BoxPack Pack = new();

        public void AddActive(int item)
        {
            if (ActiveCount == Active.Length) Array.Resize(ref Active, 2 * ActiveCount);
            Active[ActiveCount++] = item;
        }

        public void AddResting(int item)
        {
            if (RestingCount == Resting.Length) Array.Resize(ref Resting, 2 * RestingCount);
            Resting[RestingCount++] = item;
        }

        public void AddItem(int item)
        {
            if (Count == Items.Length) Array.Resize(ref Items, 2 * Count);
            Items[Count++] = item;
        }
    }

    enum Filter { Any, Resting, Later }

    readonly Side[] moving = new Side[Layers], still = new Side[Layers];
    uint movingUsed, stillUsed;
    int stepCount;
    int[] indexOfId = new int[256]; // still boxes' indices in this step, by id
    bool stillListed;

    // The still layers each body layer meets, listed together: the mask and the still rebuild they were made for.
    readonly Side?[] stillGroups = new Side?[Layers];
    readonly uint[] groupMasks = new uint[Layers];
    readonly int[] groupBuilds = new int[Layers];
    int stillBuilds;

    // The still colliders' boxes as of the last rebuild; their sides list places among them.
    BroadBox[] staticBoxes = new BroadBox[64];
    int[] staticSlotOfId = new int[256]; // 1 + the place, 0 for none
    int staticTotal;

    int[] candidates = new int[1024];
    int[] found = new int[64];

    public PairSweep()
    {
        for (int l = 0; l < Layers; l++)
        {
            moving[l] = new Side();
            still[l] = new Side();
        }
    }

    /// <summary>Candidate pairs of the last search: box indices at 2k and 2k + 1.</summary>
    public int[] Candidates => candidates;
    public int CandidateCount { get; private set; }

    /// <summary>
    /// Finds the pairs of boxes that may pair and overlap. The boxes come reckoned (<see cref="BroadBox.Reckon"/>).
    /// Pairs of two boxes at rest are left out: the caller keeps them from the step before. With
    /// <paramref name="restingKept"/> each box at rest is the one given at the step before, listed as it stands.
    /// </summary>
    public void Find(BroadBox[] boxes, int n, bool[] resting, bool restingKept = false)
    {
        CandidateCount = 0;
        stepCount++;
        for (uint u = movingUsed; u != 0; u &= u - 1)
        {
            var side = moving[BitOperations.TrailingZeroCount(u)];
            side.ActiveCount = side.RestingCount = 0;
            side.Meets = 0;
        }
        for (uint u = stillUsed; u != 0; u &= u - 1) still[BitOperations.TrailingZeroCount(u)].ActiveCount = 0;
        uint used = ListBoxes(boxes, n, resting, restingKept, out int stillSeen, out bool stillChanged);
        movingUsed = used;
        // The still copy is made again when the still boxes change.
        if (!stillListed || stillChanged || stillSeen != staticTotal) RebuildStill(boxes, n, stillSeen);

        for (uint ua = movingUsed; ua != 0; ua &= ua - 1)
        {
            int la = BitOperations.TrailingZeroCount(ua);
            uint bitA = 1u << la;
            var a = moving[la];
            // The still layers first: should they look up this side, its pack serves the other body layers too.
            uint meetsStill = 0;
            for (uint ub = stillUsed; ub != 0; ub &= ub - 1)
            {
                int lb = BitOperations.TrailingZeroCount(ub);
                if (((a.Meets & (1u << lb)) | (still[lb].Meets & bitA)) != 0) meetsStill |= 1u << lb;
            }
            // The still layers a body layer meets are looked up together, each body once.
            if (BitOperations.PopCount(meetsStill) == 1) SearchAcross(a, still[BitOperations.TrailingZeroCount(meetsStill)], true, boxes, resting);
            else if (meetsStill != 0) SearchAcross(a, StillGroup(la, meetsStill), true, boxes, resting);
            for (uint ub = movingUsed & ~(bitA - 1); ub != 0; ub &= ub - 1)
            {
                int lb = BitOperations.TrailingZeroCount(ub);
                var b = moving[lb];
                if (((a.Meets & (1u << lb)) | (b.Meets & bitA)) == 0) continue;
                if (la == lb)
                {
                    if (a.ActiveCount > 0) LookUp(a, a, false, boxes, resting, Filter.Later);
                }
                else SearchAcross(a, b, false, boxes, resting);
            }
        }
    }

    /// <summary>
    /// Puts each box of the step on its layer's side, changed or at rest, and notes the still boxes' indices;
    /// returns the layers with bodies.
    /// </summary>
    uint ListBoxes(BroadBox[] boxes, int n, bool[] resting, bool restingKept, out int stillSeen, out bool stillChanged)
    {
        uint used = 0;
        int seen = 0;
        bool changed = false;
        // The side of the last body, with its lists held here: the world lists its colliders as they joined, so
        // bodies of one layer mostly come in runs.
        Side? side = null;
        uint sideLayer = 0, meets = 0;
        int[] active = [], restingList = [];
        int activeCount = 0, restingCount = 0;
        for (int i = 0; i < n; i++)
        {
            ref readonly var b = ref boxes[i];
            bool rest = resting[i];
            if (b.Body == 0)
            {
                seen++;
                changed |= NoteStill(b, i, rest, restingKept && rest);
                continue;
            }
            uint layer = b.Layer;
            if (layer == 0) continue;
            if (layer != sideLayer)
            {
                if (side != null) PutBack(side, active, activeCount, restingList, restingCount, meets);
                side = moving[BitOperations.TrailingZeroCount(layer)];
                sideLayer = layer;
                used |= layer;
                active = side.Active;
                activeCount = side.ActiveCount;
                restingList = side.Resting;
                restingCount = side.RestingCount;
                meets = side.Meets;
            }
            meets |= b.Meets;
            if (rest)
            {
                if (restingCount == restingList.Length) Array.Resize(ref restingList, 2 * restingCount);
                restingList[restingCount++] = i;
            }
            else
            {
                if (activeCount == active.Length) Array.Resize(ref active, 2 * activeCount);
                active[activeCount++] = i;
            }
        }
        if (side != null) PutBack(side, active, activeCount, restingList, restingCount, meets);
        stillSeen = seen;
        stillChanged = changed;
        return used;
    }

    /// <summary>
    /// Notes a still box's index by its id, and lists it as changed unless it is kept; true when it differs from its
    /// still copy. Apart from the bodies' loop, whose locals it would otherwise push out of registers.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    bool NoteStill(in BroadBox b, int i, bool rest, bool kept)
    {
        // Only the still boxes are found by id: their lists name places in the still copy.
        int id = b.Id;
        if (id >= indexOfId.Length)
        {
            int size = Math.Max(id + 1, indexOfId.Length * 2);
            Array.Resize(ref indexOfId, size);
            Array.Resize(ref staticSlotOfId, size);
        }
        indexOfId[id] = i;
        if (kept) return false;
        // A still box that changed pairs with bodies at rest too.
        if (!rest && b.Layer != 0) still[BitOperations.TrailingZeroCount(b.Layer)].AddActive(i);
        int s = staticSlotOfId[id] - 1;
        return s < 0 || s >= staticTotal || staticBoxes[s].Id != id || !staticBoxes[s].SameAs(b);
    }

    static void PutBack(Side side, int[] active, int activeCount, int[] resting, int restingCount, uint meets)
    {
        side.Active = active;
        side.ActiveCount = activeCount;
        side.Resting = resting;
        side.RestingCount = restingCount;
        side.Meets = meets;
    }

    /// <summary>
    /// The still layers of a mask as one side: their boxes listed together (again only after the still boxes
    /// changed), and their changed boxes of this step.
    /// </summary>
    Side StillGroup(int layer, uint mask)
    {
        var group = stillGroups[layer] ??= new Side();
        if (groupMasks[layer] != mask || groupBuilds[layer] != stillBuilds)
        {
            groupMasks[layer] = mask;
            groupBuilds[layer] = stillBuilds;
            group.Count = 0;
            group.Pack.Stamp = -1;
            for (uint u = mask; u != 0; u &= u - 1)
            {
                var side = still[BitOperations.TrailingZeroCount(u)];
                for (int k = 0; k < side.Count; k++) group.AddItem(side.Items[k]);
            }
        }
        group.ActiveCount = 0;
        for (uint u = mask; u != 0; u &= u - 1)
        {
            var side = still[BitOperations.TrailingZeroCount(u)];
            for (int k = 0; k < side.ActiveCount; k++) group.AddActive(side.Active[k]);
        }
        return group;
    }

    /// <summary>
    /// Pairs across a body side and another side, with a side that changed: the changed boxes of one look up all of
    /// the other's, and where both have boxes at rest, the other's changed ones look up the first's at rest. When
    /// either way would do, the cheaper one is taken; a pack the step made already costs nothing more.
    /// </summary>
    void SearchAcross(Side a, Side b, bool bStill, BroadBox[] boxes, bool[] resting)
    {
        if (a.ActiveCount == 0 && b.ActiveCount == 0) return;
        int aCount = a.ActiveCount + a.RestingCount;
        int bCount = bStill ? b.Count : b.ActiveCount + b.RestingCount;
        int aPack = aCount <= FewBoxes || a.Pack.Stamp == stepCount ? 0 : PackCost * aCount;
        // Far fewer still boxes than changed bodies (a few rooms and ranges among a crowd): the still boxes look
        // up the bodies, whichever of either is at rest.
        if (bStill && QueryCost * b.Count + aPack < QueryCost * a.ActiveCount)
        {
            LookUpFromStill(b, a, boxes, resting);
            return;
        }
        int bResting = bStill ? b.Count - b.ActiveCount : b.RestingCount;
        bool forward = a.RestingCount == 0 || b.ActiveCount == 0, backward = bResting == 0 || a.ActiveCount == 0;
        if (forward && backward && !bStill)
        {
            int bPack = bCount <= FewBoxes || b.Pack.Stamp == stepCount ? 0 : PackCost * bCount;
            forward = QueryCost * a.ActiveCount + bPack <= QueryCost * b.ActiveCount + aPack;
        }
        if (forward) LookUp(a, b, bStill, boxes, resting, Filter.Any);
        else if (backward) LookUp(b, a, false, boxes, resting, Filter.Any);
        else
        {
            LookUp(a, b, bStill, boxes, resting, Filter.Any);
            LookUp(b, a, false, boxes, resting, Filter.Resting);
        }
    }

    /// <summary>
    /// Every box of a still side with the bodies of <paramref name="bodies"/> that overlap it, found in the bodies'
    /// pack; pairs of a still box and a body both at rest are left out.
    /// </summary>
    void LookUpFromStill(Side stillSide, Side bodies, BroadBox[] boxes, bool[] resting)
    {
        var pack = PackOf(bodies, false, boxes);
        var places = stillSide.Items;
        for (int p = 0; p < stillSide.Count; p++)
        {
            ref readonly var q = ref staticBoxes[places[p]];
            int i = indexOfId[q.Id];
            int found = pack.Collect(q, ref this.found);
            if (found == 0) continue;
            Reserve(CandidateCount + found);
            var list = this.found;
            bool restingStill = resting[i];
            int c = CandidateCount;
            for (int k = 0; k < found; k++)
            {
                int j = list[k];
                if (!q.MayPair(boxes[j]) || (restingStill && resting[j])) continue;
                candidates[2 * c] = i;
                candidates[2 * c + 1] = j;
                c++;
            }
            CandidateCount = c;
        }
    }

    /// <summary>
    /// The changed boxes of <paramref name="from"/> each with the boxes of <paramref name="into"/> that overlap it,
    /// found in the other side's pack. A side of few boxes is looked through whole instead.
    /// </summary>
    void LookUp(Side from, Side into, bool intoStill, BroadBox[] boxes, bool[] resting, Filter filter)
    {
        int few = intoStill ? into.Count : into.ActiveCount + into.RestingCount;
        if (few <= FewBoxes)
        {
            if (intoStill) LookThrough(from, into.Items, into.Count, staticBoxes, true, boxes, resting, filter);
            else
            {
                LookThrough(from, into.Active, into.ActiveCount, boxes, false, boxes, resting, filter);
                LookThrough(from, into.Resting, into.RestingCount, boxes, false, boxes, resting, filter);
            }
            return;
        }
        var pack = PackOf(into, intoStill, boxes);
        var source = intoStill ? staticBoxes : boxes;
        var queries = from.Active;
        for (int p = 0; p < from.ActiveCount; p++)
        {
            int i = queries[p];
            ref readonly var q = ref boxes[i];
            int found = pack.Collect(q, ref this.found);
            if (found == 0) continue;
            Reserve(CandidateCount + found);
            var list = this.found;
            int c = CandidateCount;
            for (int k = 0; k < found; k++)
            {
                int item = list[k];
                ref readonly var b = ref source[item];
                if (!q.MayPair(b)) continue;
                int j = intoStill ? indexOfId[b.Id] : item;
                if (Skip(filter, i, j, resting)) continue;
                candidates[2 * c] = i;
                candidates[2 * c + 1] = j;
                c++;
            }
            CandidateCount = c;
        }
    }

    /// <summary>The changed boxes of <paramref name="from"/> each with every box of a short list.</summary>
    void LookThrough(Side from, int[] list, int count, BroadBox[] source, bool stillSource, BroadBox[] boxes, bool[] resting, Filter filter)
    {
        if (count == 0) return;
        int c = CandidateCount;
        var queries = from.Active;
        for (int p = 0; p < from.ActiveCount; p++)
        {
            int i = queries[p];
            ref readonly var q = ref boxes[i];
            Reserve(c + count);
            for (int k = 0; k < count; k++)
            {
                ref readonly var b = ref source[list[k]];
                if (!(q.Overlaps(b) && q.MayPair(b))) continue;
                int j = stillSource ? indexOfId[b.Id] : list[k];
                if (Skip(filter, i, j, resting)) continue;
                candidates[2 * c] = i;
                candidates[2 * c + 1] = j;
                c++;
            }
        }
        CandidateCount = c;
    }

    void Reserve(int pairs)
    {
        if (2 * pairs > candidates.Length) Array.Resize(ref candidates, Math.Max(2 * pairs, 2 * candidates.Length));
    }

    // Only pairs with a box at rest for the second look-up across; within one side, two changed boxes once.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool Skip(Filter filter, int i, int j, bool[] resting) =>
        filter == Filter.Resting ? !resting[j] : filter == Filter.Later && !resting[j] && j <= i;

    /// <summary>A side's boxes packed: a moving side's once a step, a still side's once per still rebuild.</summary>
    BoxPack PackOf(Side side, bool isStill, BroadBox[] boxes)
    {
        var pack = side.Pack;
        if (isStill)
        {
            if (pack.Stamp != stillBuilds)
            {
                pack.Stamp = stillBuilds;
                pack.Pack(staticBoxes, side.Items, side.Count, side.Items, 0, fresh: true);
            }
        }
        else if (pack.Stamp != stepCount)
        {
            pack.Stamp = stepCount;
            pack.Pack(boxes, side.Active, side.ActiveCount, side.Resting, side.RestingCount);
        }
        return pack;
    }

    /// <summary>The still colliders' boxes as they are now, with their sides.</summary>
    void RebuildStill(BroadBox[] boxes, int n, int count)
    {
        stillListed = true;
        stillBuilds++;
        for (int s = 0; s < staticTotal; s++) staticSlotOfId[staticBoxes[s].Id] = 0;
        if (staticBoxes.Length < count) staticBoxes = new BroadBox[Math.Max(count, staticBoxes.Length * 2)];
        staticTotal = 0;
        for (uint u = stillUsed; u != 0; u &= u - 1)
        {
            var side = still[BitOperations.TrailingZeroCount(u)];
            side.Count = 0;
            side.Meets = 0;
        }
        uint used = 0;
        for (int i = 0; i < n; i++)
        {
            ref readonly var b = ref boxes[i];
            if (b.Body != 0) continue;
            int s = staticTotal;
            staticBoxes[s] = b;
            staticSlotOfId[b.Id] = ++staticTotal;
            if (b.Layer == 0) continue;
            var side = still[BitOperations.TrailingZeroCount(b.Layer)];
            side.AddItem(s);
            side.Meets |= b.Meets;
            used |= b.Layer;
        }
        stillUsed = used;
    }
}
