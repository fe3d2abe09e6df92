using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Varne.Engine;

/// <summary>
/// One list of boxes laid out for look-ups. The boxes are sorted into strips along one axis (by where each begins),
/// and their bounds are kept in four arrays of their own, so that a look-up reads the one run of strips a box can
/// reach and tests eight boxes at a time. The run is exact: every box of the list that overlaps the one looked up
/// lies in it. Allocates nothing once its buffers have grown.
/// </summary>
internal sealed class BoxPack
{
    /// <summary>Boxes tested at once.</summary>
    public const int Lanes = 8;
    // Boxes per strip on average: a look-up mostly reads a few strips, in one or two runs of eight.
    const int PerStrip = 4;
    const int MaxStrips = 1 << 16;

    // Boxes past the end of a look-up's run that it may test: they are tested as exactly as those in it.
    const int Overrun = 2 * Lanes;
    // Along the strips' axis (A) and across it (B); past the last box, Overrun boxes that overlap nothing.
    float[] lowA = new float[16 + Overrun], highA = new float[16 + Overrun], lowB = new float[16 + Overrun], highB = new float[16 + Overrun];
    int[] items = new int[16 + Overrun];
    int[] stripOf = new int[16];
    int[] starts = new int[2];
    int count, strips = 1;
    // The strips' axis as the first of its two bounds in a box (0 for x, 2 for y), where they begin, and their
    // count per unit; laid by the spread of the packing before, as lists mostly stand where they stood.
    int axis;
    float origin, inverse, reach;
    int nextAxis;
    float nextOrigin, nextSpread;
    bool laid;

    /// <summary>The boxes packed.</summary>
    public int Count => count;
    /// <summary>A stamp the owner may set to tell whether the pack is still the one it wants.</summary>
    public int Stamp { get; set; } = -1;

    /// <summary>
    /// Packs the boxes <paramref name="source"/>[list[k]] of both lists, forgetting what was packed before. The
    /// strips are laid by the spread of the packing before, or with <paramref name="fresh"/> by these boxes'.
    /// </summary>
    public void Pack(BroadBox[] source, int[] first, int firstCount, int[] second, int secondCount, bool fresh = false)
    {
        count = firstCount + secondCount;
        Grow(count);
        if (fresh || !laid)
        {
            // One strip for a first pass that only takes the spread.
            laid = true;
            strips = 1;
            inverse = 0f;
            Lay(source, first, firstCount, second, secondCount);
        }
        // A box beyond the strips falls into an end strip, so strips laid by an older spread stay exact; they only
        // cost more until the next packing lays them by this one's.
        axis = nextAxis;
        origin = nextOrigin;
        strips = Math.Clamp(count / PerStrip, 1, MaxStrips);
        inverse = strips / nextSpread;
        if (strips == 1 || !(nextSpread > 0f) || !float.IsFinite(inverse) || !(inverse > 0f))
        {
            strips = 1;
            inverse = 0f;
        }
        var bounds = Lay(source, first, firstCount, second, secondCount);
        var start = starts;
        for (int s = 1; s <= strips; s++) start[s] += start[s - 1];
        Place(source, first, firstCount, 0);
        Place(source, second, secondCount, firstCount);
        // Each strip's start was moved on to the next one's while placing.
        for (int s = strips; s > 0; s--) start[s] = start[s - 1];
        start[0] = 0;
        // Not a number compares false with anything, even with a box that reaches to infinity.
        for (int k = count; k < count + Overrun; k++)
        {
            lowA[k] = highA[k] = lowB[k] = highB[k] = float.NaN;
            items[k] = -1;
        }
        reach = axis == 0 ? bounds.WideX : bounds.WideY;
    }

    /// <summary>Counts the boxes into the strips, and notes their spread for the next laying.</summary>
    Bounds Lay(BroadBox[] source, int[] first, int firstCount, int[] second, int secondCount)
    {
        if (starts.Length < strips + 1) starts = new int[Math.Max(strips + 1, 2 * starts.Length)];
        Array.Clear(starts, 0, strips + 1);
        var bounds = new Bounds();
        Note(source, first, firstCount, 0, ref bounds);
        Note(source, second, secondCount, firstCount, ref bounds);
        bool alongY = bounds.MaxY - bounds.MinY > bounds.MaxX - bounds.MinX;
        nextAxis = alongY ? 2 : 0;
        nextOrigin = alongY ? bounds.MinY : bounds.MinX;
        nextSpread = alongY ? bounds.MaxY - bounds.MinY : bounds.MaxX - bounds.MinX;
        return bounds;
    }

    // Where the boxes begin along each axis, and how wide the widest is.
    struct Bounds
    {
        public float MinX, MaxX, MinY, MaxY, WideX, WideY;

        public Bounds()
        {
            MinX = MinY = float.MaxValue;
            MaxX = MaxY = float.MinValue;
        }
    }

    /// <summary>Each box's strip, counted into the strip after it, and the bounds of the boxes.</summary>
    void Note(BroadBox[] source, int[] list, int n, int offset, ref Bounds bounds)
    {
        var start = starts;
        var strip = stripOf;
        float last = strips - 1;
        // Held in locals: stores into the arrays would otherwise send the bounds through memory at every box.
        float minX = bounds.MinX, maxX = bounds.MaxX, minY = bounds.MinY, maxY = bounds.MaxY, wideX = bounds.WideX, wideY = bounds.WideY;
        bool alongY = axis != 0;
        for (int k = 0; k < n; k++)
        {
            ref readonly var b = ref source[list[k]];
            int s = Strip(alongY ? b.MinY : b.MinX, last);
            strip[offset + k] = s;
            start[s + 1]++;
            minX = b.MinX < minX ? b.MinX : minX;
            maxX = b.MinX > maxX ? b.MinX : maxX;
            minY = b.MinY < minY ? b.MinY : minY;
            maxY = b.MinY > maxY ? b.MinY : maxY;
            float w = b.MaxX - b.MinX, h = b.MaxY - b.MinY;
            wideX = w > wideX ? w : wideX;
            wideY = h > wideY ? h : wideY;
        }
        bounds.MinX = minX;
        bounds.MaxX = maxX;
        bounds.MinY = minY;
        bounds.MaxY = maxY;
        bounds.WideX = wideX;
        bounds.WideY = wideY;
    }

    /// <summary>Each box at the next place of its strip.</summary>
    void Place(BroadBox[] source, int[] list, int n, int offset)
    {
        // Held in locals: a store into one array would otherwise have the others read again from the fields.
        var start = starts;
        var strip = stripOf;
        var placed = items;
        float[] lowAlong = lowA, highAlong = highA, lowAcross = lowB, highAcross = highB;
        int along = axis, across = 2 - axis;
        for (int k = 0; k < n; k++)
        {
            int item = list[k];
            ref float bound = ref BoundsOf(source[item]);
            int at = start[strip[offset + k]]++;
            placed[at] = item;
            lowAlong[at] = Unsafe.Add(ref bound, along);
            highAlong[at] = Unsafe.Add(ref bound, along + 1);
            lowAcross[at] = Unsafe.Add(ref bound, across);
            highAcross[at] = Unsafe.Add(ref bound, across + 1);
        }
    }

    // A box's bounds are four floats in a row: x low and high, then y low and high.
    static ref float BoundsOf(in BroadBox b) => ref Unsafe.As<BroadBox, float>(ref Unsafe.AsRef(in b));

    void Grow(int n)
    {
        if (items.Length >= n + Overrun) return;
        int size = Math.Max(n + Overrun, 2 * items.Length);
        lowA = new float[size];
        highA = new float[size];
        lowB = new float[size];
        highB = new float[size];
        items = new int[size];
        stripOf = new int[size];
    }

    // Monotone in v, so a box beginning within a span of v lies in the strips of the span's ends.
    int Strip(float v, float last)
    {
        // Clamped without branches: where a look-up's ends fall is not to be foretold. Boxes in reckoning never
        // give a value that is not a number; should one come, the machine's min and max still keep it in range.
        float f = (v - origin) * inverse;
        return float.ConvertToIntegerNative<int>(float.MinNative(float.MaxNative(f, 0f), last));
    }

    /// <summary>
    /// The items of every packed box that overlaps <paramref name="q"/> (edges touching count), into
    /// <paramref name="into"/> from its start; how many there are.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Collect(in BroadBox q, ref int[] into)
    {
        ref float bound = ref BoundsOf(q);
        float low = Unsafe.Add(ref bound, axis), high = Unsafe.Add(ref bound, axis + 1);
        // Every box overlapping q begins no farther back than the widest box reaches: a little more than that,
        // against the rounding of the widths and of this difference.
        float back = low - (reach + (MathF.Abs(low) + reach) * 1e-6f);
        float last = strips - 1;
        int start = starts[Strip(back, last)], end = starts[Strip(high, last) + 1];
        if (end - start > Overrun) return CollectRun(q, start, end, ref into);
        // A run of up to two eights, or none (the common look-up), is tested in one go, without a loop to leave:
        // the boxes past its end are tested as exactly, and the pack ends in boxes that overlap nothing.
        var query = QueryOf(q);
        uint all = query.Hits(this, (nuint)start) | query.Hits(this, (nuint)start + Lanes) << Lanes;
        if (all == 0) return 0;
        if (into.Length < Overrun) into = new int[Overrun];
        var list = into;
        int n = 0;
        for (; all != 0; all &= all - 1) list[n++] = items[start + BitOperations.TrailingZeroCount(all)];
        return n;
    }

    /// <summary>As <see cref="Collect"/> for a longer run: apart, so that the short look-up keeps its registers.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    int CollectRun(in BroadBox q, int start, int end, ref int[] into)
    {
        if (into.Length < end - start + Lanes) into = new int[Math.Max(end - start + Lanes, 2 * into.Length)];
        var found = into;
        var query = QueryOf(q);
        int n = 0;
        // The last run of eight may read past the end of the reach, as above.
        for (int at = start; at < end; at += Lanes)
            for (uint hits = query.Hits(this, (nuint)at); hits != 0; hits &= hits - 1)
                found[n++] = items[at + BitOperations.TrailingZeroCount(hits)];
        return n;
    }

    Query QueryOf(in BroadBox q)
    {
        ref float bound = ref BoundsOf(q);
        return new Query(Unsafe.Add(ref bound, axis), Unsafe.Add(ref bound, axis + 1), Unsafe.Add(ref bound, 2 - axis), Unsafe.Add(ref bound, 3 - axis));
    }

    // The box looked up, in every lane: its bounds along the strips' axis and across it.
    readonly struct Query
    {
        readonly Vector256<float> lowA, highA, lowB, highB;

        public Query(float lowAlong, float highAlong, float lowAcross, float highAcross)
        {
            lowA = Vector256.Create(lowAlong);
            highA = Vector256.Create(highAlong);
            lowB = Vector256.Create(lowAcross);
            highB = Vector256.Create(highAcross);
        }

        /// <summary>The lanes of the eight packed boxes from k on that overlap the box looked up.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public uint Hits(BoxPack pack, nuint k) =>
            (Vector256.LessThanOrEqual(Vector256.LoadUnsafe(ref MemoryMarshal.GetArrayDataReference(pack.lowA), k), highA)
                & Vector256.GreaterThanOrEqual(Vector256.LoadUnsafe(ref MemoryMarshal.GetArrayDataReference(pack.highA), k), lowA)
                & Vector256.LessThanOrEqual(Vector256.LoadUnsafe(ref MemoryMarshal.GetArrayDataReference(pack.lowB), k), highB)
                & Vector256.GreaterThanOrEqual(Vector256.LoadUnsafe(ref MemoryMarshal.GetArrayDataReference(pack.highB), k), lowB))
            .ExtractMostSignificantBits();
    }
}
