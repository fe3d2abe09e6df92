using System.Numerics;

namespace Varne.Engine;

/// <summary>A stretch of plain text in one run on one line, placed from the top left of the text block (y down).</summary>
public readonly record struct TextPiece(int Start, int Length, int Run, int Line, float X, float Y, float Size, float Width);

/// <summary>One line of laid-out text: its width without trailing spaces, its height and its top (y down).</summary>
public readonly record struct TextLine(float Width, float Height, float Top);

/// <summary>Where a label's text goes: lines and pieces, reused from layout to layout.</summary>
public sealed class TextLayoutResult
{
    public readonly List<TextPiece> Pieces = new();
    public readonly List<TextLine> Lines = new();
    public Vector2 Size { get; internal set; }
}

/// <summary>Breaks a label's text into lines (at line breaks, and at spaces to fit a width) and places its runs.</summary>
public static class TextLayout
{
    [ThreadStatic] static TextLayoutResult? scratch;

    /// <summary>The size of the text without wrapping.</summary>
    public static Vector2 Measure(Label label, ITextMeasurer measurer)
    {
        var r = scratch ??= new TextLayoutResult();
        Lay(label, measurer, 0f, r);
        return r.Size;
    }

    /// <summary>Lays the text out; a max width of 0 or less never wraps.</summary>
    public static void Lay(Label label, ITextMeasurer measurer, float maxWidth, TextLayoutResult into)
    {
        var pieces = into.Pieces;
        var lines = into.Lines;
        pieces.Clear();
        lines.Clear();
        var s = label.PlainChars;
        var runs = label.Runs;
        float fontSize = label.FontSize;
        bool wrap = label.Wrap && maxWidth > 0f;
        if (s.Length == 0)
        {
            into.Size = Vector2.Zero;
            return;
        }

        float x = 0f, contentWidth = 0f, top = 0f, widest = 0f, tallest = 0f;
        int lineFirstPiece = 0;
        bool wrapped = false;
        int i = 0;
        while (i < s.Length)
        {
            if (s[i] == '\n')
            {
                EndLine();
                wrapped = false;
                i++;
                continue;
            }
            bool space = s[i] == ' ';
            int j = i;
            while (j < s.Length && s[j] != '\n' && (s[j] == ' ') == space) j++;
            if (space && wrapped && x == 0f)
            {
                i = j; // spaces where a line was broken are dropped
                continue;
            }
            float width = MeasureSpan(s, i, j);
            if (!space && wrap && x > 0f && x + width > maxWidth)
            {
                EndLine();
                wrapped = true;
            }
            Place(s, i, j);
            if (!space) contentWidth = x;
            i = j;
        }
        if (pieces.Count > lineFirstPiece || s[^1] == '\n') EndLine();
        into.Size = new Vector2(widest, top);

        float MeasureSpan(ReadOnlySpan<char> s, int from, int to)
        {
            float w = 0f;
            for (int r = 0; r < runs.Count; r++)
            {
                int a = Math.Max(from, runs[r].Start), b = Math.Min(to, runs[r].Start + runs[r].Length);
                if (a < b) w += measurer.MeasureWidth(s[a..b], runs[r].SizeFor(fontSize));
            }
            return w;
        }

        void Place(ReadOnlySpan<char> s, int from, int to)
        {
            for (int r = 0; r < runs.Count; r++)
            {
                int a = Math.Max(from, runs[r].Start), b = Math.Min(to, runs[r].Start + runs[r].Length);
                if (a >= b) continue;
                float size = runs[r].SizeFor(fontSize);
                float w = measurer.MeasureWidth(s[a..b], size);
                pieces.Add(new TextPiece(a, b - a, r, lines.Count, x, 0f, size, w));
                x += w;
                tallest = MathF.Max(tallest, size);
            }
        }

        void EndLine()
        {
            float height = measurer.LineHeight(tallest > 0f ? tallest : fontSize);
            // Pieces of different sizes share the line's bottom.
            for (int p = lineFirstPiece; p < pieces.Count; p++)
            {
                var piece = pieces[p];
                pieces[p] = piece with { Y = top + height - measurer.LineHeight(piece.Size) };
            }
            lines.Add(new TextLine(contentWidth, height, top));
            widest = MathF.Max(widest, contentWidth);
            top += height;
            x = contentWidth = tallest = 0f;
            lineFirstPiece = pieces.Count;
        }
    }
}
