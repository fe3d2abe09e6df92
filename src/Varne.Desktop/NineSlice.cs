using System.Numerics;
using Raylib_cs;

namespace Varne.Desktop;

/// <summary>
/// Nine-sliced drawing whose corners are sized on screen by the caller, so they scale with the canvas and the
/// object like the rest of the quad. (Raylib's own nine-patch draws the corners at their texel size: too big on a
/// small window, and they overrun each other on a small rect.) A quad narrower than its two corners shrinks them
/// alike on that axis.
/// </summary>
public static class NineSlice
{
    public const int MaxPatches = 9;

    /// <summary>One piece: its texels, and its centre (from the quad's centre, unturned, y down) and size in pixels.</summary>
    public readonly record struct Patch(Rectangle Source, Vector2 Offset, Vector2 Size);

    /// <summary>Fills the patches of a quad of this size whose corners are sourceBorder texels and border pixels; returns how many.</summary>
    public static int Layout(Rectangle source, float sourceBorder, Vector2 size, Vector2 border, Span<Patch> patches)
    {
        Span<float> srcX = stackalloc float[4];
        Span<float> srcY = stackalloc float[4];
        Span<float> dstX = stackalloc float[4];
        Span<float> dstY = stackalloc float[4];
        Cuts(source.X, source.Width, sourceBorder, srcX);
        Cuts(source.Y, source.Height, sourceBorder, srcY);
        Cuts(0f, size.X, border.X, dstX);
        Cuts(0f, size.Y, border.Y, dstY);
        var half = size * 0.5f;
        int count = 0;
        for (int row = 0; row < 3; row++)
        {
            float h = dstY[row + 1] - dstY[row];
            if (h <= 0f) continue;
            for (int col = 0; col < 3; col++)
            {
                float w = dstX[col + 1] - dstX[col];
                if (w <= 0f) continue;
                var src = new Rectangle(srcX[col], srcY[row], srcX[col + 1] - srcX[col], srcY[row + 1] - srcY[row]);
                var centre = new Vector2(dstX[col] + w * 0.5f, dstY[row] + h * 0.5f) - half;
                patches[count++] = new Patch(src, centre, new Vector2(w, h));
            }
        }
        return count;
    }

    /// <summary>Draws a quad centred on a window point, turned by Raylib's rotation (degrees, clockwise on screen).</summary>
    public static void Draw(Texture2D texture, Rectangle source, float sourceBorder, Vector2 centre, Vector2 size, Vector2 border,
        float rotation, Raylib_cs.Color tint)
    {
        Span<Patch> patches = stackalloc Patch[MaxPatches];
        int count = Layout(source, sourceBorder, size, border, patches);
        var (sin, cos) = MathF.SinCos(rotation * (MathF.PI / 180f));
        for (int i = 0; i < count; i++)
        {
            var p = patches[i];
            var at = centre + new Vector2(p.Offset.X * cos - p.Offset.Y * sin, p.Offset.X * sin + p.Offset.Y * cos);
            Raylib.DrawTexturePro(texture, p.Source, new Rectangle(at.X, at.Y, p.Size.X, p.Size.Y), p.Size * 0.5f, rotation, tint);
        }
    }

    static void Cuts(float start, float length, float border, Span<float> cuts)
    {
        border = Math.Clamp(border, 0f, length * 0.5f);
        cuts[0] = start;
        cuts[1] = start + border;
        cuts[2] = start + length - border;
        cuts[3] = start + length;
    }
}
