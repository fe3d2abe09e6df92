using System.Numerics;
using Varne.Engine;

namespace Varne.Desktop;

/// <summary>
/// Paints placeholder shapes as straight-alpha RGBA pixels with smooth edges. Every shape but the plain
/// rectangle gets a darker rim, so neighbouring sprites of one colour stay apart.
/// </summary>
public static class ShapeRasterizer
{
    static readonly Vector2[] Triangle = { new(0f, 1f), new(1f, -1f), new(-1f, -1f) };
    static readonly Vector2[] Diamond = { new(0f, 1f), new(1f, 0f), new(0f, -1f), new(-1f, 0f) };
    static readonly Vector2[] Hexagon = Regular(6, 1f, 0.5f);
    static readonly Vector2[] Star = StarPoints(5, 1f, 0.45f);

    /// <summary>The rounding of a rounded rectangle, in pixels of a cell of the given size.</summary>
    public static float CornerRadius(int width, int height) => 0.22f * Math.Min(width, height);

    /// <summary>Paints a shape into the w x h block at (x0, y0) of an RGBA buffer whose rows are stride bytes.</summary>
    public static void Paint(SpriteShape shape, Color color, int w, int h, Span<byte> rgba, int stride, int x0, int y0)
    {
        var half = new Vector2(w, h) * 0.5f;
        float rim = shape == SpriteShape.Rectangle ? 0f : Math.Max(1f, 0.06f * Math.Min(w, h));
        var fill = color;
        var edge = new Color(color.r * 0.6f, color.g * 0.6f, color.b * 0.6f, color.a);
        float radius = CornerRadius(w, h);
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                // Pixel centre relative to the cell centre, y up.
                var p = new Vector2(x + 0.5f - half.X, half.Y - (y + 0.5f));
                float d = Distance(shape, p, half, radius);
                float coverage = Math.Clamp(0.5f - d, 0f, 1f);
                int o = (y0 + y) * stride + (x0 + x) * 4;
                if (coverage <= 0f)
                {
                    rgba[o] = rgba[o + 1] = rgba[o + 2] = rgba[o + 3] = 0;
                    continue;
                }
                float rimMix = rim > 0f ? Math.Clamp(d + rim + 0.5f, 0f, 1f) : 0f;
                var c = Color.LerpUnclamped(fill, edge, rimMix);
                rgba[o] = Byte(c.r);
                rgba[o + 1] = Byte(c.g);
                rgba[o + 2] = Byte(c.b);
                rgba[o + 3] = Byte(c.a * coverage);
            }
        }
    }

    /// <summary>Signed distance in pixels from the shape's edge, negative inside.</summary>
    public static float Distance(SpriteShape shape, Vector2 p, Vector2 half, float radius) => shape switch
    {
        SpriteShape.Rectangle => Box(p, half, 0f),
        SpriteShape.RoundedRectangle => Box(p, half, radius),
        SpriteShape.Circle => (new Vector2(p.X / half.X, p.Y / half.Y).Length() - 1f) * Math.Min(half.X, half.Y),
        SpriteShape.Triangle => Polygon(p, Triangle, half),
        SpriteShape.Diamond => Polygon(p, Diamond, half),
        SpriteShape.Star => Polygon(p, Star, half),
        SpriteShape.Hexagon => Polygon(p, Hexagon, half),
        _ => Box(p, half, 0f),
    };

    static float Box(Vector2 p, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + Math.Min(Math.Max(q.X, q.Y), 0f) - radius;
    }

    // Distance to a closed polygon given on the unit square and stretched to the cell.
    static float Polygon(Vector2 p, Vector2[] unit, Vector2 half)
    {
        var v0 = unit[0] * half;
        float best = Vector2.DistanceSquared(p, v0);
        float sign = 1f;
        for (int i = 0, j = unit.Length - 1; i < unit.Length; j = i, i++)
        {
            var vi = unit[i] * half;
            var vj = unit[j] * half;
            var e = vj - vi;
            var w = p - vi;
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            best = Math.Min(best, b.LengthSquared());
            bool c1 = p.Y >= vi.Y, c2 = p.Y < vj.Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) sign = -sign;
        }
        return sign * MathF.Sqrt(best);
    }

    static Vector2[] Regular(int sides, float radius, float startTurn)
    {
        var pts = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = (startTurn + i / (float)sides) * 2f * MathF.PI;
            pts[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return pts;
    }

    static Vector2[] StarPoints(int points, float outer, float inner)
    {
        var pts = new Vector2[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = MathF.PI / 2f + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return pts;
    }

    static byte Byte(float f) => (byte)MathF.Round(Math.Clamp(f, 0f, 1f) * 255f);
}
