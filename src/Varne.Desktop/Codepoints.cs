namespace Varne.Desktop;

/// <summary>UTF-16 text into the code points Raylib draws.</summary>
public static class Codepoints
{
    /// <summary>
    /// Decodes into a buffer grown as needed (a lone surrogate becomes the replacement character) and returns the
    /// count. With a map, entry i is where char i lands among the code points, and the entry after the last char
    /// is the count, so that a range of chars maps onto a range of code points.
    /// </summary>
    public static int Decode(ReadOnlySpan<char> text, ref int[] into, int[]? charToCodepoint = null)
    {
        if (into.Length < text.Length) into = new int[Math.Max(text.Length, into.Length * 2)];
        int n = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (charToCodepoint != null) charToCodepoint[i] = n;
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(text[i], text[i + 1]);
                i++;
                if (charToCodepoint != null) charToCodepoint[i] = n;
            }
            else if (char.IsSurrogate(text[i])) cp = 0xFFFD;
            into[n++] = cp;
        }
        if (charToCodepoint != null) charToCodepoint[text.Length] = n;
        return n;
    }
}
