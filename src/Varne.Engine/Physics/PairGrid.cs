namespace Varne.Engine;

/// <summary>One collider's box for the pair search, with what decides whether two colliders may pair at all.</summary>
internal struct BroadBox
{
    public float MinX, MaxX, MinY, MaxY;
    public uint Layer, Meets;
    public int Body; // the body's slot + 1, 0 without one
    public bool Trigger;

    /// <summary>One side a trigger, one side with a body (not both the same body), layers meeting.</summary>
    public readonly bool MayPair(in BroadBox other) =>
        (Trigger || other.Trigger) && Body != other.Body && (Meets & other.Layer) != 0;

    public readonly bool Overlaps(in BroadBox o) => MinX <= o.MaxX && o.MinX <= MaxX && MinY <= o.MaxY && o.MinY <= MaxY;

    public readonly bool SameAs(in BroadBox o) =>
        MinX == o.MinX && MaxX == o.MaxX && MinY == o.MinY && MaxY == o.MaxY && Layer == o.Layer && Meets == o.Meets && Trigger == o.Trigger;
}

/// <summary>
/// The broad phase of the trigger search. Every pair needs a body on one side, so the colliders without one (walls,
/// areas, ranges: they seldom change) sit in a grid of their own, built again only when one of them changes, and
/// each step only the boxes of bodies go into a fresh grid; bodies are then compared with the bodies and the
/// still colliders that share a cell. Cells are about twice a typical box, hashed into buckets, so a box far away
/// stretches nothing. A box that would cover very many cells (a long wall, a whole-map area) is compared with
/// every box instead. Each pair is named once, by the cell that holds the low corner of the two boxes' overlap.
/// Allocates nothing once its buffers have grown.
/// </summary>
internal sealed class PairGrid
{
    const int MaxCellsPerBox = 64;
    const int Far = 1 << 28; // cell numbers are kept within this, so that nothing overflows

    /// <summary>The cells a box covers in one grid.</summary>
    struct CellSpan
    {
        public int X0, X1, Y0, Y1;
        public readonly bool Single => X0 == X1 && Y0 == Y1;
        public readonly bool Large => (long)(X1 - X0 + 1) * (Y1 - Y0 + 1) > MaxCellsPerBox;
    }

    /// <summary>A hashed grid of boxes: each bucket a linked list of the boxes whose cells fall in it, each box once.</summary>
    sealed class Hash
    {
        public float InverseCell = 1f;
        public int Mask;
        public int[] Head = new int[64];
        public int[] LastBox = new int[64];
        public int[] Next = new int[256];
        public int[] Item = new int[256];
        public int Count;

        public Hash() => Reset(0, 1f); // empty until first filled, not a list at slot 0

        public void Reset(int boxes, float cellSize)
        {
            InverseCell = 1f / MathF.Max(cellSize, 1e-3f);
            int buckets = 64;
            while (buckets < 4 * boxes) buckets *= 2;
            if (Head.Length < buckets)
            {
                Head = new int[buckets];
                LastBox = new int[buckets];
            }
            Mask = buckets - 1;
            Array.Fill(Head, -1, 0, buckets);
            Array.Fill(LastBox, -1, 0, buckets);
            Count = 0;
        }

        public int Cell(float v) => (int)MathF.Floor(MathF.Max(MathF.Min(v * InverseCell, Far), -Far));

        public CellSpan Span(in BroadBox b) => new() { X0 = Cell(b.MinX), X1 = Cell(b.MaxX), Y0 = Cell(b.MinY), Y1 = Cell(b.MaxY) };

        public int Bucket(int x, int y)
        {
            uint h = (uint)x * 0x9E3779B1u + (uint)y * 0x85EBCA77u;
            return (int)(h ^ (h >> 15)) & Mask;
        }

        public void Insert(in CellSpan span, int item)
        {
            for (int y = span.Y0; y <= span.Y1; y++)
                for (int x = span.X0; x <= span.X1; x++)
                {
                    int k = Bucket(x, y);
                    if (LastBox[k] == item) continue; // two of its cells share a bucket: listed once
                    LastBox[k] = item;
                    if (Count == Next.Length)
                    {
                        Array.Resize(ref Next, Count * 2);
                        Array.Resize(ref Item, Count * 2);
                    }
                    Next[Count] = Head[k];
                    Item[Count] = item;
                    Head[k] = Count++;
                }
        }
    }

    readonly Hash moving = new();
    readonly Hash still = new();
    int[] dynamicIndex = new int[256];
    int[] largeMoving = new int[16];
    bool[] comparedWithAllStill = new bool[256];
    bool[] movingLarge = new bool[256];
    CellSpan[] movingSpans = new CellSpan[256];
    int[] candidates = new int[1024];

    Collider2D[] statics = new Collider2D[64];
    BroadBox[] staticBoxes = new BroadBox[64];
    int[] largeStill = new int[16];
    int staticTotal, largeStillTotal;

    /// <summary>Candidate pairs of the last search: box indices at 2k and 2k + 1.</summary>
    public int[] Candidates => candidates;
    public int CandidateCount { get; private set; }

    /// <summary>
    /// Finds the pairs of boxes that may pair and overlap; <paramref name="owners"/> are their colliders. Pairs of
    /// two boxes at rest are left out (the caller keeps them from the step before); a body at rest meets no still
    /// collider, for those rest too whenever any box does.
    /// </summary>
    public void Find(BroadBox[] boxes, Collider2D[] owners, int n, bool[] resting)
    {
        CandidateCount = 0;
        if (movingSpans.Length < n) movingSpans = new CellSpan[Math.Max(n, movingSpans.Length * 2)];
        if (dynamicIndex.Length < n)
        {
            dynamicIndex = new int[Math.Max(n, dynamicIndex.Length * 2)];
            comparedWithAllStill = new bool[dynamicIndex.Length];
            movingLarge = new bool[dynamicIndex.Length];
        }
        int dynamics = 0, stillSeen = 0;
        bool stillChanged = false;
        float movingExtents = 0f;
        for (int i = 0; i < n; i++)
        {
            ref var b = ref boxes[i];
            if (!(float.IsFinite(b.MinX) && float.IsFinite(b.MinY) && float.IsFinite(b.MaxX) && float.IsFinite(b.MaxY)))
            {
                // A box somewhere out of reckoning meets nothing.
                b.MinX = b.MinY = b.MaxX = b.MaxY = 0f;
                b.Meets = b.Layer = 0;
            }
            if (b.Body != 0)
            {
                dynamicIndex[dynamics++] = i;
                movingExtents += (b.MaxX - b.MinX) + (b.MaxY - b.MinY);
                continue;
            }
            stillSeen++;
            var c = owners[i];
            if (c.staticSlot == 0 || c.staticSlot > staticTotal || !ReferenceEquals(statics[c.staticSlot - 1], c) ||
                !staticBoxes[c.staticSlot - 1].SameAs(b)) stillChanged = true;
        }
        if (stillChanged || stillSeen != staticTotal) RebuildStill(boxes, owners, n, stillSeen);
        if (dynamics == 0) return;

        moving.Reset(dynamics, 2f * movingExtents / dynamics);
        int largeMovingTotal = 0;
        for (int d = 0; d < dynamics; d++)
        {
            int i = dynamicIndex[d];
            var span = moving.Span(boxes[i]);
            movingSpans[i] = span;
            movingLarge[d] = span.Large;
            if (!movingLarge[d]) moving.Insert(span, i);
            else
            {
                if (largeMovingTotal == largeMoving.Length) Array.Resize(ref largeMoving, largeMovingTotal * 2);
                largeMoving[largeMovingTotal++] = d;
            }
        }

        // Bodies with bodies sharing a bucket. With bodies at rest, each pair is named by its side that moved (the
        // earlier of two that moved), so a crowd standing in one bucket is not compared with itself.
        bool anyResting = false;
        for (int d = 0; d < dynamics && !anyResting; d++) anyResting = resting[dynamicIndex[d]];
        for (int k = 0; k <= moving.Mask; k++)
        {
            int head = moving.Head[k];
            for (int p = head; p >= 0; p = moving.Next[p])
            {
                int i = moving.Item[p];
                if (anyResting && resting[i]) continue;
                ref readonly var a = ref boxes[i];
                bool aSingle = movingSpans[i].Single;
                bool before = anyResting;
                for (int q = anyResting ? head : moving.Next[p]; q >= 0; q = moving.Next[q])
                {
                    if (before)
                    {
                        if (q == p)
                        {
                            before = false;
                            continue;
                        }
                        if (!resting[moving.Item[q]]) continue;
                    }
                    int j = moving.Item[q];
                    ref readonly var b = ref boxes[j];
                    if (!a.MayPair(b) || !a.Overlaps(b)) continue;
                    // A box in one cell sits in one bucket: only two boxes of several cells can meet twice.
                    if (!aSingle && !movingSpans[j].Single &&
                        moving.Bucket(moving.Cell(MathF.Max(a.MinX, b.MinX)), moving.Cell(MathF.Max(a.MinY, b.MinY))) != k) continue;
                    Add(i, j);
                }
            }
        }
        // Large bodies with every body.
        for (int m = 0; m < largeMovingTotal; m++)
        {
            int dl = largeMoving[m], i = dynamicIndex[dl];
            ref readonly var a = ref boxes[i];
            for (int d = 0; d < dynamics; d++)
            {
                if (d == dl || (movingLarge[d] && d < dl)) continue; // two large bodies once
                int j = dynamicIndex[d];
                if (!(resting[i] && resting[j]) && a.MayPair(boxes[j]) && a.Overlaps(boxes[j])) Add(i, j);
            }
        }
        // Bodies with the still colliders in their cells.
        for (int d = 0; d < dynamics; d++)
        {
            int i = dynamicIndex[d];
            ref readonly var a = ref boxes[i];
            if (resting[i])
            {
                comparedWithAllStill[d] = true;
                continue;
            }
            var span = still.Span(a);
            bool all = span.Large;
            comparedWithAllStill[d] = all;
            if (all)
            {
                for (int s = 0; s < staticTotal; s++) TryStill(i, a, s);
                continue;
            }
            bool single = span.Single;
            for (int y = span.Y0; y <= span.Y1; y++)
                for (int x = span.X0; x <= span.X1; x++)
                    for (int p = still.Head[still.Bucket(x, y)]; p >= 0; p = still.Next[p])
                    {
                        int s = still.Item[p];
                        ref readonly var b = ref staticBoxes[s];
                        if (!a.MayPair(b) || !a.Overlaps(b)) continue;
                        // Visiting several cells, the pair is named by the one that holds the overlap's low corner.
                        if (!single && (still.Cell(MathF.Max(a.MinX, b.MinX)) != x || still.Cell(MathF.Max(a.MinY, b.MinY)) != y)) continue;
                        Add(i, statics[s].stepIndex);
                    }
        }
        // Large still colliders with every body not compared with them already.
        for (int l = 0; l < largeStillTotal; l++)
            for (int d = 0; d < dynamics; d++)
                if (!comparedWithAllStill[d]) TryStill(dynamicIndex[d], boxes[dynamicIndex[d]], largeStill[l]);
    }

    void TryStill(int i, in BroadBox a, int s)
    {
        ref readonly var b = ref staticBoxes[s];
        if (a.MayPair(b) && a.Overlaps(b)) Add(i, statics[s].stepIndex);
    }

    void RebuildStill(BroadBox[] boxes, Collider2D[] owners, int n, int count)
    {
        for (int s = 0; s < staticTotal; s++)
        {
            if (statics[s].staticSlot == s + 1) statics[s].staticSlot = 0;
            statics[s] = null!;
        }
        if (statics.Length < count)
        {
            statics = new Collider2D[Math.Max(count, statics.Length * 2)];
            staticBoxes = new BroadBox[statics.Length];
        }
        staticTotal = 0;
        float extents = 0f;
        for (int i = 0; i < n; i++)
        {
            ref readonly var b = ref boxes[i];
            if (b.Body != 0) continue;
            var c = owners[i];
            statics[staticTotal] = c;
            staticBoxes[staticTotal] = b;
            c.staticSlot = ++staticTotal;
            extents += (b.MaxX - b.MinX) + (b.MaxY - b.MinY);
        }
        still.Reset(staticTotal, staticTotal > 0 ? extents / staticTotal : 1f);
        largeStillTotal = 0;
        for (int s = 0; s < staticTotal; s++)
        {
            var span = still.Span(staticBoxes[s]);
            if (span.Large)
            {
                if (largeStillTotal == largeStill.Length) Array.Resize(ref largeStill, largeStillTotal * 2);
                largeStill[largeStillTotal++] = s;
            }
            else still.Insert(span, s);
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
