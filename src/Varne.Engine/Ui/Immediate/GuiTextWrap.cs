/*
 * Splits the text at its '\n' characters and hands each piece to WrapLine, which appends it to one
 * shared StringBuilder, cut greedily into rows that the measurer finds to fit maxWidth.
 */
using System.Text;

namespace Varne.Engine;

/// <summary>Breaks a text into lines that fit a width: at its own line breaks, at spaces, and inside a word too long for a line.</summary>
public static class GuiTextWrap
{
    public static string Wrap(string text, float maxWidth, float fontSize, ITextMeasurer measurer)
    {
        if (string.IsNullOrEmpty(text) || maxWidth <= 0f) return text ?? "";
        var result = new StringBuilder(text.Length + 16);
        int lineStart = 0;
        while (lineStart <= text.Length)
        {
            int lineEnd = text.IndexOf('\n', lineStart);
            if (lineEnd < 0) lineEnd = text.Length;
            WrapLine(text.AsSpan(lineStart, lineEnd - lineStart), maxWidth, fontSize, measurer, result);
            if (lineEnd == text.Length) break;
            result.Append('\n');
            lineStart = lineEnd + 1;
        }
        return result.ToString();
    }

    static void WrapLine(ReadOnlySpan<char> line, float maxWidth, float fontSize, ITextMeasurer measurer, StringBuilder into)
    {
        while (line.Length > 0)
        {
            if (measurer.MeasureWidth(line, fontSize) <= maxWidth)
            {
                into.Append(line);
                return;
            }
            // Starts at one character even when that alone is too wide, so each round takes
            // something off the line and the loop ends.
            int fit = 1;
            while (fit < line.Length && measurer.MeasureWidth(line[..(fit + 1)], fontSize) <= maxWidth) fit++;
            // Looks one character past the fit, so a space just after the last fitting word
            // counts: with room for 5, "hello world" is cut at index 5.
            int space = line[..Math.Min(line.Length, fit + 1)].LastIndexOf(' ');
            int cut = space > 0 ? space : fit;
            into.Append(line[..cut].TrimEnd(' ')).Append('\n');
            line = line[cut..].TrimStart(' ');
        }
    }
}
