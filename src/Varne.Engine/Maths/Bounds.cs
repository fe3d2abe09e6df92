/*
 * Stores a box as a centre and a size and works out its corners on each read, so only that pair
 * ever has to agree.
 */
using System.Numerics;

namespace Varne.Engine;

/// <summary>An axis-aligned box in world space (z kept for completeness; the world is drawn in 2D).</summary>
public readonly struct Bounds
{
    public Bounds(Vector3 center, Vector3 size)
    {
        Center = center;
        // Signs are dropped so that FromMinMax yields the same box even when its corners come
        // swapped.
        Size = new Vector3(MathF.Abs(size.X), MathF.Abs(size.Y), MathF.Abs(size.Z));
    }

    public Vector3 Center { get; }
    public Vector3 Size { get; }
    public Vector3 Extents => Size * 0.5f;
    public Vector3 Min => Center - Extents;
    public Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    /// <summary>
    /// Edges count as inside, and z is not tested.
    /// </summary>
    public bool Contains(Vector3 point)
    {
        var min = Min; var max = Max;
        return point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y;
    }

    public override string ToString() => $"Center {Center}, Size {Size}";
}
