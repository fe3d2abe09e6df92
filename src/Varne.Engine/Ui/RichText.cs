using System.Globalization;

namespace Varne.Engine;

/// <summary>A stretch of a label's plain text drawn in one size and colour.</summary>
public readonly struct TextRun
{
    public TextRun(int start, int length, float sizePercent, float absoluteSize, Color? color)
    {
        Start = start;
        Length = length;
        SizePercent = sizePercent;
        AbsoluteSize = absoluteSize;
        HasColor = color.HasValue;
        Color = color ?? Color.White;
    }

    public int Start { get; }
    public int Length { get; }
    /// <summary>Percent of the label's font size (100 without a size tag).</summary>
    public float SizePercent { get; }
    /// <summary>A size given in units by a tag, or 0.</summary>
    public float AbsoluteSize { get; }
    /// <summary>A colour tag applies: it replaces the label colour's rgb and multiplies its alpha.</summary>
    public bool HasColor { get; }
    public Color Color { get; }

    public float SizeFor(float fontSize) => AbsoluteSize > 0f ? AbsoluteSize : fontSize * SizePercent / 100f;
}

/// <summary>
/// The markup labels understand: &lt;size=150%&gt; or &lt;size=40&gt; ... &lt;/size&gt;, and &lt;color=#RRGGBB&gt;,
/// &lt;color=#RRGGBBAA&gt; or a colour name ... &lt;/color&gt;, nested. Anything else, a closing tag without its
/// opening one included, stays in the text as written.
/// </summary>
public static class RichText
{
    enum Tag { OpenSize, CloseSize, OpenColor, CloseColor }

    /// <summary>
    /// Splits marked-up text into plain text and runs (which cover the plain text in order). True when the text is
    /// its own plain text (nothing was written to the buffer); otherwise the plain characters are the buffer's
    /// first <paramref name="plainLength"/>, the buffer grown as needed.
    /// </summary>
    public static bool Parse(ReadOnlySpan<char> text, List<TextRun> runs, ref char[] plain, out int plainLength)
    {
        runs.Clear();
        plainLength = 0;
        if (text.IsEmpty) return true;
        // Text without markup (a counter's number) is its own plain text in one run: nothing to build.
        if (!text.Contains('<'))
        {
            runs.Add(new TextRun(0, text.Length, 100f, 0f, null));
            return true;
        }
        if (plain.Length < text.Length) plain = new char[Math.Max(text.Length, plain.Length * 2)];
        var sizes = new List<(float Percent, float Absolute)>();
        var colors = new List<Color>();
        int n = 0, runStart = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] != '<' || !TryTag(text, i, out int end, out var tag, out var size, out var color)) { plain[n++] = text[i]; continue; }
            bool closesNothing = (tag == Tag.CloseSize && sizes.Count == 0) || (tag == Tag.CloseColor && colors.Count == 0);
            if (closesNothing) { plain[n++] = text[i]; continue; }
            Flush(n);
            switch (tag)
            {
                case Tag.OpenSize: sizes.Add(size); break;
                case Tag.CloseSize: sizes.RemoveAt(sizes.Count - 1); break;
                case Tag.OpenColor: colors.Add(color); break;
                case Tag.CloseColor: colors.RemoveAt(colors.Count - 1); break;
            }
            i = end;
        }
        Flush(n);
        plainLength = n;
        return false;

        void Flush(int upTo)
        {
            if (upTo <= runStart) return;
            var (percent, absolute) = sizes.Count > 0 ? sizes[^1] : (100f, 0f);
            Color? c = colors.Count > 0 ? colors[^1] : null;
            runs.Add(new TextRun(runStart, upTo - runStart, percent, absolute, c));
            runStart = upTo;
        }
    }

    static bool TryTag(ReadOnlySpan<char> text, int open, out int end, out Tag tag, out (float, float) size, out Color color)
    {
        tag = default;
        size = default;
        color = default;
        end = text[(open + 1)..].IndexOf('>');
        if (end < 0) return false;
        end += open + 1;
        var inner = text[(open + 1)..end].Trim();
        if (inner.Length > 0 && inner[0] == '/')
        {
            var closing = inner[1..].Trim();
            if (closing.Equals("size", StringComparison.OrdinalIgnoreCase)) { tag = Tag.CloseSize; return true; }
            if (closing.Equals("color", StringComparison.OrdinalIgnoreCase)) { tag = Tag.CloseColor; return true; }
            return false;
        }
        int eq = inner.IndexOf('=');
        if (eq <= 0) return false;
        var name = inner[..eq].Trim();
        var value = inner[(eq + 1)..].Trim().Trim('"').Trim('\'');
        if (name.Equals("size", StringComparison.OrdinalIgnoreCase) && TryParseSize(value, out size)) { tag = Tag.OpenSize; return true; }
        if (name.Equals("color", StringComparison.OrdinalIgnoreCase) && TryParseColor(value, out color)) { tag = Tag.OpenColor; return true; }
        return false;
    }

    static bool TryParseSize(ReadOnlySpan<char> value, out (float Percent, float Absolute) size)
    {
        size = (100f, 0f);
        bool percent = value.EndsWith("%");
        var number = percent ? value[..^1] : value;
        if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || v < 0f || float.IsInfinity(v)) return false;
        size = percent ? (v, 0f) : (100f, v);
        return true;
    }

    static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        if (value.Length > 0 && value[0] == '#') return Color.TryParseHex(value.ToString(), out color);
        color = value.ToString().ToLowerInvariant() switch
        {
            "black" => Color.Black,
            "blue" => Color.Blue,
            "green" => Color.Green,
            "orange" => new Color(1f, 0.5f, 0f),
            "purple" => new Color(0.63f, 0.13f, 0.94f),
            "red" => Color.Red,
            "white" => Color.White,
            "yellow" => Color.Yellow,
            _ => Color.Clear,
        };
        return color != Color.Clear;
    }
}
