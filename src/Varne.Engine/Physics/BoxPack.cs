using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Varne.Engine;

/// <summary>
/// One list of boxes laid out for look-ups. The boxes are sorted into strips along the axis they spread most (by
/// where each begins), and their bounds are kept in four arrays of their own, so that a look-up reads the one run of
/// strips a box can reach and tests eight boxes at a time. The run is exact: every box of the list that overlaps the
/// one looked up lies in it. Allocates nothing once its buffers have grown.
/// </summary>
internal sealed class BoxPack
{
    /// <summary>Boxes tested at once.</summary>
    public const int Lanes = 8;
    // Boxes per strip on average: a look-up mostly reads a few strips, in one or two runs of eight.
    const int PerStrip = 4;
    const int MaxStrips = 1 << 16;

    // Along the strips' axis (A) and across it (B); past the last box, Lanes boxes that overlap nothing.
    float[] lowA = new float[16 + Lanes], highA = new float[16 + Lanes], lowB = new float[16 + Lanes], highB = new float[16 + Lanes];
    int[] items = new int[16 + Lanes];
    int[] stripOf = new int[16];
    int[] starts = new int[2];
    int count, strips = 1;
    bool alongY;
    float origin, inverse, reach;

    /// <summary>The boxes packed.</summary>
    public int Count => count;
    /// <summary>A stamp the owner may set to tell whether the pack is still the one it wants.</summary>
    public int Stamp { get; set; } = -1;
    static int serials;
    /// <summary>Tells packs apart, never 0.</summary>
    public readonly int Serial = Interlocked.Increment(ref serials);
    /// <summary>Grows at every packing: what was found in the pack before holds only while it stays.</summary>
    public int Packings { get; private set; }

    /// <summary>Packs the boxes <paramref name="source"/>[list[k]] of both lists, forgetting what was packed before.</summary>
    public void Pack(BroadBox[] source, int[] first, int firstCount, int[] second, int secondCount)
    {
        count = firstCount + secondCount;
        Packings++;
        Grow(count);
        // Where the boxes begin and how wide the widest is, along each axis.
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        float wideX = 0f, wideY = 0f;
        for (int k = 0; k < count; k++)
        {
            ref readonly var b = ref source[k < firstCount ? first[k] : second[k - firstCount]];
            minX = b.MinX < minX ? b.MinX : minX;
            maxX = b.MinX > maxX ? b.MinX : maxX;
            minY = b.MinY < minY ? b.MinY : minY;
            maxY = b.MinY > maxY ? b.MinY : maxY;
            float w = b.MaxX - b.MinX, h = b.MaxY - b.MinY;
            wideX = w > wideX ? w : wideX;
            wideY = h > wideY ? h : wideY;
        }
        alongY = maxY - minY > maxX - minX;
        origin = alongY ? minY : minX;
        reach = alongY ? wideY : wideX;
        float spread = alongY ? maxY - minY : maxX - minX;
        strips = Math.Clamp(count / PerStrip, 1, MaxStrips);
        inverse = strips / spread;
        if (strips == 1 || !(spread > 0f) || !float.IsFinite(inverse) || !(inverse > 0f))
        {
            strips = 1;
            inverse = 0f;
        }
        if (starts.Length < strips + 1) starts = new int[Math.Max(strips + 1, 2 * starts.Length)];
        var start = starts;
        Array.Clear(start, 0, strips + 1);
        float last = strips - 1;
        for (int k = 0; k < count; k++)
        {
            ref readonly var b = ref source[k < firstCount ? first[k] : second[k - firstCount]];
            int s = Strip(alongY ? b.MinY : b.MinX, last);
            stripOf[k] = s;
            start[s + 1]++;
        }
        for (int s = 1; s <= strips; s++) start[s] += start[s - 1];
        // Each strip's boxes go where its count put them; the starts are counted back afterwards.
        for (int k = 0; k < count; k++)
        {
            int item = k < firstCount ? first[k] : second[k - firstCount];
            ref readonly var b = ref source[item];
            int at = start[stripOf[k]]++;
            items[at] = item;
            if (alongY)
            {
                lowA[at] = b.MinY;
                highA[at] = b.MaxY;
                lowB[at] = b.MinX;
                highB[at] = b.MaxX;
            }
            else
            {
                lowA[at] = b.MinX;
                highA[at] = b.MaxX;
                lowB[at] = b.MinY;
                highB[at] = b.MaxY;
            }
        }
        for (int s = strips; s > 0; s--) start[s] = start[s - 1];
        start[0] = 0;
        // Not a number compares false with anything, even with a box that reaches to infinity.
        for (int k = count; k < count + Lanes; k++)
        {
            lowA[k] = highA[k] = lowB[k] = highB[k] = float.NaN;
            items[k] = -1;
        }
    }

    void Grow(int n)
    {
        if (items.Length >= n + Lanes) return;
        int size = Math.Max(n + Lanes, 2 * items.Length);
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
        float f = (v - origin) * inverse;
        return !(f > 0f) ? 0 : f >= last ? strips - 1 : float.ConvertToIntegerNative<int>(f);
    }

    /// <summary>
    /// The items of every packed box that overlaps <paramref name="q"/> (edges touching count), into
    /// <paramref name="into"/> from its start; how many there are.
    /// </summary>
    public int Collect(in BroadBox q, ref int[] into)
    {
        float low, high;
        Vector256<float> qLowA, qHighA, qLowB, qHighB;
        if (alongY)
        {
            low = q.MinY;
            high = q.MaxY;
            qLowB = Vector256.Create(q.MinX);
            qHighB = Vector256.Create(q.MaxX);
        }
        else
        {
            low = q.MinX;
            high = q.MaxX;
            qLowB = Vector256.Create(q.MinY);
            qHighB = Vector256.Create(q.MaxY);
        }
        qLowA = Vector256.Create(low);
        qHighA = Vector256.Create(high);
        // Every box overlapping q begins no farther back than the widest box reaches: a little more than that,
        // against the rounding of the widths and of this difference.
        float back = low - (reach + (MathF.Abs(low) + reach) * 1e-6f);
        float last = strips - 1;
        int start = starts[Strip(back, last)], end = starts[Strip(high, last) + 1];
        if (into.Length < end - start + Lanes) into = new int[Math.Max(end - start + Lanes, 2 * into.Length)];
        ref float la = ref MemoryMarshal.GetArrayDataReference(lowA);
        ref float ha = ref MemoryMarshal.GetArrayDataReference(highA);
        ref float lb = ref MemoryMarshal.GetArrayDataReference(lowB);
        ref float hb = ref MemoryMarshal.GetArrayDataReference(highB);
        var found = into;
        int n = 0;
        // The last run of eight may read past the end of the reach: the boxes there are tested as exactly, and
        // the pack ends in boxes that overlap nothing.
        for (int at = start; at < end; at += Lanes)
        {
            nuint k = (nuint)at;
            var m = Vector256.LessThanOrEqual(Vector256.LoadUnsafe(ref la, k), qHighA)
                & Vector256.GreaterThanOrEqual(Vector256.LoadUnsafe(ref ha, k), qLowA)
                & Vector256.LessThanOrEqual(Vector256.LoadUnsafe(ref lb, k), qHighB)
                & Vector256.GreaterThanOrEqual(Vector256.LoadUnsafe(ref hb, k), qLowB);
            for (uint hits = m.ExtractMostSignificantBits(); hits != 0; hits &= hits - 1)
                found[n++] = items[at + BitOperations.TrailingZeroCount(hits)];
        }
        return n;
    }
}
