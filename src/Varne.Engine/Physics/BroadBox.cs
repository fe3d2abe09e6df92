using System.Runtime.InteropServices;

namespace Varne.Engine;

/// <summary>One collider's box for the pair search, with what decides whether two colliders may pair at all.</summary>
// The four bounds stay first and in this order: the pair search reads them as four floats in a row.
[StructLayout(LayoutKind.Sequential)]
internal struct BroadBox
{
    public float MinX, MaxX, MinY, MaxY;
    public uint Layer, Meets;
    public int Body; // the body's id, 0 without one
    public int Id; // the collider's, 1 up, the same from step to step
    // Its join order, and whether it was stretched along a fast move: what the pair tests after the search read first.
    public int Join;
    public bool Trigger, Swept;

    /// <summary>One side a trigger, one side with a body (not both the same body), layers meeting.</summary>
    public readonly bool MayPair(in BroadBox other) =>
        (Trigger || other.Trigger) && Body != other.Body && (Meets & other.Layer) != 0;

    public readonly bool Overlaps(in BroadBox o) => MinX <= o.MaxX && o.MinX <= MaxX && MinY <= o.MaxY && o.MinY <= MaxY;

    /// <summary>Sets a box somewhere out of reckoning (a bound infinite or not a number) to meet nothing.</summary>
    public void Reckon()
    {
        if (InReckoning(MinX, MaxX, MinY, MaxY)) return;
        MinX = MaxX = MinY = MaxY = 0f;
        Layer = Meets = 0;
    }

    public static bool InReckoning(float minX, float maxX, float minY, float maxY) =>
        float.IsFinite(minX) && float.IsFinite(maxX) && float.IsFinite(minY) && float.IsFinite(maxY);

    public readonly bool SameAs(in BroadBox o) =>
        MinX == o.MinX && MaxX == o.MaxX && MinY == o.MinY && MaxY == o.MaxY && Layer == o.Layer && Meets == o.Meets && Trigger == o.Trigger;
}
