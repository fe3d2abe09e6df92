using Varne.Engine;

namespace Varne.Desktop;

/// <summary>Measures UI text with the window's font, so that layouts fit what is drawn.</summary>
public sealed class FontTextMeasurer : ITextMeasurer
{
    readonly FontLibrary fonts;
    int[] codepoints = new int[64];

    public FontTextMeasurer(FontLibrary fonts) => this.fonts = fonts;

    public int Generation => fonts.Generation;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        int n = Codepoints.Decode(text, ref codepoints);
        var run = codepoints.AsSpan(0, n);
        // A glyph the font lacks is asked for; the reload bumps the generation and the text is measured again.
        fonts.Require(run);
        return fonts.MeasureBase(run) * fonts.Scale(fontSize);
    }

    public float LineHeight(float fontSize) => fontSize * TextDrawer.LineSpacing;
}
