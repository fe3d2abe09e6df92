using System.Numerics;

namespace Varne.Engine;

/// <summary>
/// The broad phase of the trigger search. Boxes are kept in lists per layer, and only lists whose layers meet are
/// searched against each other: a crowd on a layer that does not meet itself (enemies among enemies, shots among
/// shots) costs nothing however tightly it stands. One side of each pair of lists is filed in the cells of a
/// uniform grid and the other side's boxes look in the cells they cover, so boxes far apart in either direction
/// are never compared. Every pair needs a body on one side, so the boxes without one (walls, areas, ranges: they
/// seldom change) stay filed until one of them changes and are never searched against each other. Each list is
/// split into the boxes that changed since the step before and those at rest, and two boxes at rest are not
/// paired. Allocates nothing once its buffers have grown.
/// </summary>
internal sealed class PairSweep
{
    const int Layers = 32;
    // A side with this few boxes is searched box by box: filing it would cost more than it saves.
    const int FewBoxes = 4;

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
        public readonly CellLists Lists = new();
        public int ListsStep = -1;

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
    readonly CellGrid grid = new();
    bool measured;
    // The still boxes' bounds when the grid was laid out.
    float stillMinX, stillMinY, stillMaxX, stillMaxY;
    // Each box's cells by its index in the step, and the grid version they were worked out by.
    CellSpan[] spans = new CellSpan[256];
    int spansVersion = -1;

    // The still layers each body layer meets, filed together: the mask and the still rebuild they were made for.
    readonly Side?[] stillGroups = new Side?[Layers];
    readonly uint[] groupMasks = new uint[Layers];
    readonly int[] groupBuilds = new int[Layers];
    int stillBuilds;

    // The still colliders' boxes as of the last rebuild, with their cells; their sides list places among them.
    BroadBox[] staticBoxes = new BroadBox[64];
    CellSpan[] staticSpans = new CellSpan[64];
    int[] staticSlotOfId = new int[256]; // 1 + the place, 0 for none
    int staticTotal;

    int[] candidates = new int[1024];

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
    /// Finds the pairs of boxes that may pair and overlap. Pairs of two boxes at rest are left out: the caller
    /// keeps them from the step before. With <paramref name="restingKept"/> each box at rest is the one given at the
    /// step before, checked then and listed as it stands.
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
        uint used = 0;
        if (this.spans.Length < n) this.spans = new CellSpan[Math.Max(n, 2 * this.spans.Length)];
        // A box at rest kept from the step before stands at the same index with the same cells.
        bool keepSpans = restingKept && spansVersion == grid.Version;
        // Now and then the bodies' bounds are taken, to see whether they have wandered far past the grid.
        bool checkBounds = !measured || (stepCount & 7) == 0;
        int stillSeen = 0;
        bool stillChanged = false;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        float originX = grid.OriginX, originY = grid.OriginY, inverse = grid.Inverse;
        int lastColumn = grid.Columns - 1, lastRow = grid.Rows - 1;
        float lastX = lastColumn, lastY = lastRow;
        var spans = this.spans;
        var indexOfId = this.indexOfId;
        for (int i = 0; i < n; i++)
        {
            ref var b = ref boxes[i];
            bool rest = resting[i], kept = restingKept && rest;
            if (!kept && !(float.IsFinite(b.MinX) && float.IsFinite(b.MinY) && float.IsFinite(b.MaxX) && float.IsFinite(b.MaxY)))
            {
                // A box somewhere out of reckoning meets nothing.
                b.MinX = b.MinY = b.MaxX = b.MaxY = 0f;
                b.Meets = b.Layer = 0;
            }
            if (b.Body == 0)
            {
                // Only the still boxes are found by id: their filings list places in the still copy.
                int id = b.Id;
                if (id >= indexOfId.Length)
                {
                    int size = Math.Max(id + 1, indexOfId.Length * 2);
                    Array.Resize(ref this.indexOfId, size);
                    Array.Resize(ref staticSlotOfId, size);
                    indexOfId = this.indexOfId;
                }
                indexOfId[id] = i;
                stillSeen++;
                if (kept) continue;
                int s = staticSlotOfId[id] - 1;
                if (s < 0 || s >= staticTotal || staticBoxes[s].Id != id || !staticBoxes[s].SameAs(b)) stillChanged = true;
                // A still box that changed pairs with bodies at rest too; its cells are worked out with the grid's.
                if (!rest && b.Layer != 0) still[BitOperations.TrailingZeroCount(b.Layer)].AddActive(i);
                continue;
            }
            if (b.Layer == 0) continue;
            var m = moving[BitOperations.TrailingZeroCount(b.Layer)];
            if (rest) m.AddResting(i);
            else m.AddActive(i);
            m.Meets |= b.Meets;
            used |= b.Layer;
            if (checkBounds)
            {
                minX = b.MinX < minX ? b.MinX : minX;
                minY = b.MinY < minY ? b.MinY : minY;
                maxX = b.MaxX > maxX ? b.MaxX : maxX;
                maxY = b.MaxY > maxY ? b.MaxY : maxY;
            }
            if (keepSpans && rest) continue;
            ref var span = ref spans[i];
            span.X0 = CellGrid.Cell(b.MinX, originX, inverse, lastX, lastColumn);
            span.X1 = CellGrid.Cell(b.MaxX, originX, inverse, lastX, lastColumn);
            span.Y0 = CellGrid.Cell(b.MinY, originY, inverse, lastY, lastRow);
            span.Y1 = CellGrid.Cell(b.MaxY, originY, inverse, lastY, lastRow);
        }
        movingUsed = used;
        // The grid is laid out again when the still boxes change, and when the bodies have wandered far past it
        // or it is far larger than they and the still boxes need.
        bool stillRebuilt = stillChanged || stillSeen != staticTotal;
        bool unfit = checkBounds && used != 0 && !grid.Fits(
            MathF.Min(minX, stillMinX), MathF.Min(minY, stillMinY), MathF.Max(maxX, stillMaxX), MathF.Max(maxY, stillMaxY));
        if (!measured || stillRebuilt || unfit)
        {
            Measure(boxes, n);
            RebuildStill(boxes, n, stillSeen);
            for (int i = 0; i < n; i++)
                if (boxes[i].Body != 0) spans[i] = grid.SpanOf(boxes[i]);
        }
        spansVersion = grid.Version;
        for (uint u = stillUsed; u != 0; u &= u - 1)
        {
            var side = still[BitOperations.TrailingZeroCount(u)];
            for (int k = 0; k < side.ActiveCount; k++) spans[side.Active[k]] = grid.SpanOf(boxes[side.Active[k]]);
        }

        for (uint ua = movingUsed; ua != 0; ua &= ua - 1)
        {
            int la = BitOperations.TrailingZeroCount(ua);
            uint bitA = 1u << la;
            var a = moving[la];
            for (uint ub = movingUsed & ~(bitA - 1); ub != 0; ub &= ub - 1)
            {
                int lb = BitOperations.TrailingZeroCount(ub);
                var b = moving[lb];
                if (((a.Meets & (1u << lb)) | (b.Meets & bitA)) == 0) continue;
                if (la == lb)
                {
                    if (a.ActiveCount > 0) LookUp(a, a, false, boxes, resting, Filter.Later);
                }
                else SearchAcross(a, false, b, false, boxes, resting);
            }
            uint meetsStill = 0;
            for (uint ub = stillUsed; ub != 0; ub &= ub - 1)
            {
                int lb = BitOperations.TrailingZeroCount(ub);
                if (((a.Meets & (1u << lb)) | (still[lb].Meets & bitA)) != 0) meetsStill |= 1u << lb;
            }
            if (meetsStill == 0) continue;
            // The still layers a body layer meets are looked up together, each body's cells once.
            if (BitOperations.PopCount(meetsStill) == 1) SearchAcross(a, false, still[BitOperations.TrailingZeroCount(meetsStill)], true, boxes, resting);
            else SearchAcross(a, false, StillGroup(la, meetsStill), true, boxes, resting);
        }
    }

    /// <summary>
    /// The still layers of a mask as one side: their boxes filed together (again only after the still boxes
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
            for (uint u = mask; u != 0; u &= u - 1)
            {
                var side = still[BitOperations.TrailingZeroCount(u)];
                for (int k = 0; k < side.Count; k++) group.AddItem(side.Items[k]);
            }
            group.Lists.Clear(grid);
            group.Lists.Add(staticSpans, group.Items, group.Count, grid.Columns);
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
    /// Pairs across two sides with a side that changed: the changed boxes of one look up all of the other's, and
    /// where both have boxes at rest, the other's changed ones look up the first's at rest.
    /// </summary>
    void SearchAcross(Side a, bool aStill, Side b, bool bStill, BroadBox[] boxes, bool[] resting)
    {
        int aResting = aStill ? a.Count - a.ActiveCount : a.RestingCount;
        int bResting = bStill ? b.Count - b.ActiveCount : b.RestingCount;
        if (a.ActiveCount == 0 && b.ActiveCount == 0) return;
        // One look-up suffices when the side looked up from has nothing at rest or the other nothing changed.
        if (aResting == 0 || b.ActiveCount == 0) LookUp(a, b, bStill, boxes, resting, Filter.Any);
        else if (bResting == 0 || a.ActiveCount == 0) LookUp(b, a, aStill, boxes, resting, Filter.Any);
        else
        {
            LookUp(a, b, bStill, boxes, resting, Filter.Any);
            LookUp(b, a, aStill, boxes, resting, Filter.Resting);
        }
    }

    /// <summary>
    /// The changed boxes of <paramref name="from"/> each with the boxes of <paramref name="into"/> in the cells it
    /// covers; a pair met in several cells is named in the first cell both share. A side of few boxes is looked
    /// through whole instead.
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
        var lists = ListsOf(into, intoStill);
        var source = intoStill ? staticBoxes : boxes;
        var items = lists.Items;
        var firsts = lists.Firsts;
        var next = lists.Next;
        var heads = lists.Heads;
        var filed = lists.Filed;
        int filing = lists.Filing, columns = grid.Columns, most = lists.ItemCount;
        var queries = from.Active;
        int c = CandidateCount;
        for (int p = 0; p < from.ActiveCount; p++)
        {
            int i = queries[p];
            ref readonly var q = ref boxes[i];
            var span = spans[i];
            // Each of the other side's boxes is named at most once.
            Reserve(c + most);
            for (int y = span.Y0; y <= span.Y1; y++)
                for (int x = span.X0; x <= span.X1; x++)
                {
                    int cell = y * columns + x;
                    if (filed[cell] != filing) continue;
                    for (int e = heads[cell]; e >= 0; e = next[e])
                    {
                        ref readonly var b = ref source[items[e]];
                        if (!Pairs(q, b)) continue;
                        int first = firsts[e];
                        // The first shared cell: the later of the two first columns, and of the two first rows.
                        if (Math.Max(span.X0, first & 0xFFFF) != x || Math.Max(span.Y0, first >> 16) != y) continue;
                        int j = intoStill ? indexOfId[b.Id] : items[e];
                        if (Skip(filter, i, j, resting)) continue;
                        candidates[2 * c] = i;
                        candidates[2 * c + 1] = j;
                        c++;
                    }
                }
        }
        CandidateCount = c;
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
                if (!Pairs(q, b)) continue;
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

    // Which boxes pair is no pattern a branch could learn, so the test has none.
    static bool Pairs(in BroadBox q, in BroadBox b) =>
        (b.MinX <= q.MaxX) & (q.MinX <= b.MaxX) & (b.MinY <= q.MaxY) & (q.MinY <= b.MaxY)
        & ((q.Meets & b.Layer) != 0) & (q.Body != b.Body) & (q.Trigger | b.Trigger);

    // Only pairs with a box at rest for the second look-up across; within one side, two changed boxes once.
    static bool Skip(Filter filter, int i, int j, bool[] resting) =>
        filter == Filter.Resting ? !resting[j] : filter == Filter.Later && !resting[j] && j <= i;

    CellLists ListsOf(Side side, bool isStill)
    {
        if (!isStill && side.ListsStep != stepCount)
        {
            side.ListsStep = stepCount;
            side.Lists.Clear(grid);
            side.Lists.Add(spans, side.Active, side.ActiveCount, grid.Columns);
            side.Lists.Add(spans, side.Resting, side.RestingCount, grid.Columns);
        }
        return side.Lists;
    }

    /// <summary>Lays the grid over every box, with cells as wide as the bodies' boxes on average.</summary>
    void Measure(BroadBox[] boxes, int n)
    {
        measured = true;
        stillMinX = stillMinY = float.MaxValue;
        stillMaxX = stillMaxY = float.MinValue;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        double extent = 0;
        int bodies = 0;
        for (int i = 0; i < n; i++)
        {
            ref readonly var b = ref boxes[i];
            if (b.Layer == 0) continue;
            minX = b.MinX < minX ? b.MinX : minX;
            minY = b.MinY < minY ? b.MinY : minY;
            maxX = b.MaxX > maxX ? b.MaxX : maxX;
            maxY = b.MaxY > maxY ? b.MaxY : maxY;
            if (b.Body == 0)
            {
                stillMinX = b.MinX < stillMinX ? b.MinX : stillMinX;
                stillMinY = b.MinY < stillMinY ? b.MinY : stillMinY;
                stillMaxX = b.MaxX > stillMaxX ? b.MaxX : stillMaxX;
                stillMaxY = b.MaxY > stillMaxY ? b.MaxY : stillMaxY;
                continue;
            }
            extent += (double)b.MaxX - b.MinX + ((double)b.MaxY - b.MinY);
            bodies++;
        }
        if (minX > maxX) minX = minY = maxX = maxY = 0f;
        grid.Measure(minX, minY, maxX, maxY, bodies > 0 ? extent / (2 * bodies) : 0, n);
    }

    /// <summary>The still colliders' boxes as they are now, with their cells, their sides, and the sides' filing.</summary>
    void RebuildStill(BroadBox[] boxes, int n, int count)
    {
        stillBuilds++;
        for (int s = 0; s < staticTotal; s++) staticSlotOfId[staticBoxes[s].Id] = 0;
        if (staticBoxes.Length < count)
        {
            staticBoxes = new BroadBox[Math.Max(count, staticBoxes.Length * 2)];
            staticSpans = new CellSpan[staticBoxes.Length];
        }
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
            staticSpans[s] = grid.SpanOf(b);
            staticSlotOfId[b.Id] = ++staticTotal;
            if (b.Layer == 0) continue;
            var side = still[BitOperations.TrailingZeroCount(b.Layer)];
            side.AddItem(s);
            side.Meets |= b.Meets;
            used |= b.Layer;
        }
        stillUsed = used;
        for (uint u = used; u != 0; u &= u - 1)
        {
            var side = still[BitOperations.TrailingZeroCount(u)];
            side.Lists.Clear(grid);
            side.Lists.Add(staticSpans, side.Items, side.Count, grid.Columns);
        }
    }
}
