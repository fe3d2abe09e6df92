/*
 * Stores one corner and a size exactly as given, and derives the far edges and the centre on each
 * read. Unlike Bounds it does not drop the sign of a size: with a negative width XMax falls below
 * XMin and Contains accepts no point, so callers should pass sizes of zero or more.
 */
using System.Numerics;

namespace Varne.Engine;

/// <summary>An axis-aligned rectangle: a corner (the minimum) and a size, y up.</summary>
public readonly struct Rect : IEquatable<Rect>
{
    public Rect(float x, float y, float width, float height)
    {
        X = x; Y = y; Width = width; Height = height;
    }

    /// <summary>
    /// The second vector is a size; for two corners use FromMinMax.
    /// </summary>
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y) { }

    public float X { get; }
    public float Y { get; }
    public float Width { get; }
    public float Height { get; }

    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);
    public float XMin => X;
    public float YMin => Y;
    public float XMax => X + Width;
    public float YMax => Y + Height;

    /// <summary>Edges included.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>The part both rectangles cover; an empty rectangle where they do not meet.</summary>
    public Rect Intersection(Rect other)
    {
        float x0 = Math.Max(XMin, other.XMin), y0 = Math.Max(YMin, other.YMin);
        float x1 = Math.Min(XMax, other.XMax), y1 = Math.Min(YMax, other.YMax);
        // With no overlap the far edge lands before the near one, so the size is held at zero: x
        // spans 0 to 10 and 20 to 30 give x0 = 20, x1 = 10 and width 0.
        return new Rect(x0, y0, Math.Max(0f, x1 - x0), Math.Max(0f, y1 - y0));
    }

    public bool Equals(Rect other) => X == other.X && Y == other.Y && Width == other.Width && Height == other.Height;
    public override bool Equals(object? obj) => obj is Rect r && Equals(r);
    public override int GetHashCode() => HashCode.Combine(X, Y, Width, Height);
    public static bool operator ==(Rect a, Rect b) => a.Equals(b);
    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);
    public override string ToString() => $"Rect({X:0.##}, {Y:0.##}, {Width:0.##} x {Height:0.##})";
}
