using System.Numerics;
using Raylib_cs;
using Varne.Engine;

namespace Varne.Desktop;

/// <summary>
/// Draws prepared texts. Each text's lines are measured once per change of the text or of the font and kept
/// with the text, so a steady frame only draws.
/// </summary>
public sealed class TextDrawer
{
    sealed class Layout
    {
        public int Version = -1;
        public int Generation = -1;
        public int Lines;
        public int[] Starts = new int[1];
        public int[] Lengths = new int[1];
        public float[] Widths = new float[1];
        public float WidestBase;
    }

    readonly FontLibrary fonts;

    public TextDrawer(FontLibrary fonts) => this.fonts = fonts;

    /// <summary>Line height against font size.</summary>
    public const float LineSpacing = 1.15f;

    /// <summary>Before drawing: asks the font for any code points the text brings.</summary>
    public void Prepare(PreparedText text)
    {
        var layout = text.HostCache as Layout;
        if (layout != null && layout.Version == text.Version) return;
        fonts.Require(text.Codepoints);
    }

    /// <summary>The widest line in pixels at a font size.</summary>
    public float MeasureWidth(PreparedText text, float fontPixels) => LayoutOf(text).WidestBase * fonts.Scale(fontPixels);

    /// <summary>
    /// Draws the text with its block centred vertically on the anchor (window pixels) and each line aligned
    /// to the anchor's x: left edge, centre or right edge.
    /// </summary>
    public unsafe void Draw(PreparedText text, Vector2 anchor, float fontPixels, TextAlignment alignment, Raylib_cs.Color tint)
    {
        if (text.Count == 0 || fontPixels < 1f || tint.A == 0) return;
        var layout = LayoutOf(text);
        float scale = fonts.Scale(fontPixels);
        float lineHeight = fontPixels * LineSpacing;
        float top = anchor.Y - layout.Lines * lineHeight * 0.5f + (lineHeight - fontPixels) * 0.5f;
        var cps = text.Codepoints;
        fixed (int* all = cps)
        {
            for (int i = 0; i < layout.Lines; i++)
            {
                if (layout.Lengths[i] == 0) continue;
                float w = layout.Widths[i] * scale;
                float x = alignment switch { TextAlignment.Left => anchor.X, TextAlignment.Right => anchor.X - w, _ => anchor.X - w * 0.5f };
                Raylib.DrawTextCodepoints(fonts.Font, all + layout.Starts[i], layout.Lengths[i], new Vector2(x, top + i * lineHeight), fontPixels, 0f, tint);
            }
        }
    }

    /// <summary>
    /// Draws the text like <see cref="Draw"/>, glyph by glyph, each in the colour its place in the block takes
    /// from the four-corner gradient (the middle of its line's height), times the text colour.
    /// </summary>
    public unsafe void DrawGradient(PreparedText text, Vector2 anchor, float fontPixels, TextAlignment alignment, Varne.Engine.Color colour,
        ColorGradient gradient)
    {
        if (text.Count == 0 || fontPixels < 1f || colour.a <= 0f) return;
        var layout = LayoutOf(text);
        float scale = fonts.Scale(fontPixels);
        float lineHeight = fontPixels * LineSpacing;
        float top = anchor.Y - layout.Lines * lineHeight * 0.5f + (lineHeight - fontPixels) * 0.5f;
        float widest = MathF.Max(1e-3f, layout.WidestBase * scale);
        float blockLeft = alignment switch { TextAlignment.Left => anchor.X, TextAlignment.Right => anchor.X - widest, _ => anchor.X - widest * 0.5f };
        var cps = text.Codepoints;
        for (int i = 0; i < layout.Lines; i++)
        {
            int length = layout.Lengths[i];
            if (length == 0) continue;
            float w = layout.Widths[i] * scale;
            float x = alignment switch { TextAlignment.Left => anchor.X, TextAlignment.Right => anchor.X - w, _ => anchor.X - w * 0.5f };
            float across = layout.Lines > 1 ? 1f - (i + 0.5f) / layout.Lines : 0.5f;
            var line = cps.Slice(layout.Starts[i], length);
            for (int g = 0; g < line.Length; g++)
            {
                var glyph = line.Slice(g, 1);
                float advance = fonts.MeasureBase(glyph) * scale;
                var tint = (gradient.At(Math.Clamp((x + advance * 0.5f - blockLeft) / widest, 0f, 1f), across) * colour).ToRaylib();
                Raylib.DrawTextCodepoint(fonts.Font, line[g], new Vector2(x, top + i * lineHeight), fontPixels, tint);
                x += advance;
            }
        }
    }

    Layout LayoutOf(PreparedText text)
    {
        var layout = text.HostCache as Layout ?? new Layout();
        text.HostCache = layout;
        if (layout.Version == text.Version && layout.Generation == fonts.Generation) return layout;
        var cps = text.Codepoints;
        int lines = Math.Max(1, text.LineCount);
        if (layout.Starts.Length < lines)
        {
            layout.Starts = new int[lines];
            layout.Lengths = new int[lines];
            layout.Widths = new float[lines];
        }
        int line = 0, start = 0;
        layout.WidestBase = 0f;
        for (int i = 0; i <= cps.Length; i++)
        {
            if (i < cps.Length && cps[i] != '\n') continue;
            layout.Starts[line] = start;
            layout.Lengths[line] = i - start;
            layout.Widths[line] = fonts.MeasureBase(cps.Slice(start, i - start));
            layout.WidestBase = Math.Max(layout.WidestBase, layout.Widths[line]);
            line++;
            start = i + 1;
        }
        layout.Lines = line;
        layout.Version = text.Version;
        layout.Generation = fonts.Generation;
        return layout;
    }
}
