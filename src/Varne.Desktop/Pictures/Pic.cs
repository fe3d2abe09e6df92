using SkiaSharp;

namespace Varne.Desktop;

/// <summary>
/// One picture being drawn: the canvas, scaled so the cell is <see cref="W"/> = 100 units wide and
/// <see cref="H"/> units high (y down), the sprite's colour as the picture's base, and its rank (0 when none).
/// The helpers fill with a top-to-bottom shading and a dark outline, so every shape reads as lit from above.
/// </summary>
public readonly struct Pic
{
    public const float Width = 100f;

    public Pic(SKCanvas canvas, float height, SKColor baseColor, int rank)
    {
        C = canvas;
        H = height;
        Base = baseColor;
        Rank = rank;
    }

    public SKCanvas C { get; }
    public float W => Width;
    public float H { get; }
    public SKColor Base { get; }
    public int Rank { get; }
    public float Cx => W * 0.5f;
    public float Cy => H * 0.5f;

    /// <summary>0 to 4: every four ranks an item gains a step of material and ornament.</summary>
    public int Tier => Math.Clamp((Rank - 1) / 4, 0, 4);
    /// <summary>0 at rank 1 to 1 at rank 20: how far the look has grown.</summary>
    public float Growth => Math.Clamp((Rank - 1) / 19f, 0f, 1f);

    /// <summary>The trim of a tier: wood, iron, silver, gold, crystal.</summary>
    public SKColor TierTrim => Tier switch
    {
        0 => new SKColor(0x8a, 0x5a, 0x2e),
        1 => new SKColor(0x7d, 0x84, 0x8c),
        2 => new SKColor(0xd4, 0xdb, 0xe3),
        3 => new SKColor(0xf2, 0xc1, 0x3c),
        _ => new SKColor(0x7f, 0xe8, 0xff),
    };

    public static SKColor Shade(SKColor c, float k)
    {
        // k below 1 darkens, above 1 lightens towards white.
        if (k <= 1f) return new SKColor((byte)(c.Red * k), (byte)(c.Green * k), (byte)(c.Blue * k), c.Alpha);
        float t = Math.Clamp(k - 1f, 0f, 1f);
        return new SKColor((byte)(c.Red + (255 - c.Red) * t), (byte)(c.Green + (255 - c.Green) * t), (byte)(c.Blue + (255 - c.Blue) * t), c.Alpha);
    }

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    public static SKColor Alpha(SKColor c, float a) => c.WithAlpha((byte)Math.Clamp(a * 255f, 0f, 255f));

    public static SKColor Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>A path filled with a vertical shading from the lit top to the darker bottom, then outlined.</summary>
    public void Fill(SKPath path, SKColor colour, float outline = 2.2f, float light = 1.35f, float dark = 0.7f)
    {
        var b = path.Bounds;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Left + b.Width * 0.25f, b.Bottom),
            new[] { Shade(colour, light), colour, Shade(colour, dark) }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader, Style = SKPaintStyle.Fill };
        C.DrawPath(path, paint);
        if (outline > 0f) Stroke(path, Shade(colour, 0.38f), outline);
    }

    /// <summary>A path filled with a glow from its middle outwards.</summary>
    public void Glow(SKPath path, SKColor inner, SKColor outer)
    {
        var b = path.Bounds;
        using var shader = SKShader.CreateRadialGradient(new SKPoint(b.MidX, b.MidY), Math.Max(1f, Math.Max(b.Width, b.Height) * 0.5f),
            new[] { inner, outer }, null, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        C.DrawPath(path, paint);
    }

    public void Flat(SKPath path, SKColor colour)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        C.DrawPath(path, paint);
    }

    public void Stroke(SKPath path, SKColor colour, float width, bool round = true)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Color = colour, Style = SKPaintStyle.Stroke, StrokeWidth = width,
            StrokeCap = round ? SKStrokeCap.Round : SKStrokeCap.Butt, StrokeJoin = round ? SKStrokeJoin.Round : SKStrokeJoin.Miter,
        };
        C.DrawPath(path, paint);
    }

    public void Line(float x0, float y0, float x1, float y1, SKColor colour, float width)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour, StrokeWidth = width, StrokeCap = SKStrokeCap.Round };
        C.DrawLine(x0, y0, x1, y1, paint);
    }

    /// <summary>A soft white highlight, the shine of a lit surface.</summary>
    public void Shine(float cx, float cy, float rx, float ry, float alpha = 0.45f)
    {
        using var p = Oval(cx, cy, rx, ry);
        Glow(p, Alpha(SKColors.White, alpha), Alpha(SKColors.White, 0f));
    }

    /// <summary>A soft dark ellipse under a standing thing.</summary>
    public void Shadow(float cx, float cy, float rx, float ry, float alpha = 0.35f)
    {
        using var p = Oval(cx, cy, rx, ry);
        Glow(p, Alpha(SKColors.Black, alpha), Alpha(SKColors.Black, 0f));
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r) => Oval(cx, cy, r, r);

    public static SKPath Box(float x, float y, float w, float h, float radius = 0f)
    {
        var p = new SKPath();
        if (radius > 0f) p.AddRoundRect(new SKRect(x, y, x + w, y + h), radius, radius);
        else p.AddRect(new SKRect(x, y, x + w, y + h));
        return p;
    }

    public static SKPath Poly(params float[] xy)
    {
        var p = new SKPath();
        p.MoveTo(xy[0], xy[1]);
        for (int i = 2; i + 1 < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        p.Close();
        return p;
    }

    /// <summary>A star of points around a centre, starting straight up.</summary>
    public static SKPath Star(float cx, float cy, int points, float outer, float inner, float turn = 0f)
    {
        var p = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            float a = -MathF.PI / 2f + turn + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            float x = cx + MathF.Cos(a) * r, y = cy + MathF.Sin(a) * r;
            if (i == 0) p.MoveTo(x, y); else p.LineTo(x, y);
        }
        p.Close();
        return p;
    }

    /// <summary>Small gems round a centre, one per tier: the ornament that an item grows with its rank.</summary>
    public void TierGems(float cx, float cy, float spread)
    {
        int n = Tier;
        if (n == 0) return;
        var gem = Tier >= 4 ? Hex(0x9ff3ff) : Tier == 3 ? Hex(0xff5a6e) : Tier == 2 ? Hex(0x6ad0ff) : Hex(0xc9d1d9);
        for (int i = 0; i < n; i++)
        {
            float x = cx + (i - (n - 1) * 0.5f) * spread;
            using var g = Poly(x, cy - 4f, x + 3.4f, cy, x, cy + 4f, x - 3.4f, cy);
            Fill(g, gem, 1f);
        }
    }
}
