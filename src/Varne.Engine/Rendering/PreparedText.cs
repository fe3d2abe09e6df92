namespace Varne.Engine;

/// <summary>
/// A text decoded once into code points when it changes, so the host draws it without converting it every
/// frame. <see cref="Version"/> grows with each change; a host keeps its own measurements in
/// <see cref="HostCache"/> and redoes them when the version moves.
/// </summary>
public sealed class PreparedText
{
    int[] codepoints = new int[16];

    public string Text { get; private set; } = "";
    public int Version { get; private set; }
    public int Count { get; private set; }
    public ReadOnlySpan<int> Codepoints => codepoints.AsSpan(0, Count);
    public int LineCount { get; private set; }

    /// <summary>The host's data for this version of the text (measured lines, glyph runs).</summary>
    public object? HostCache { get; set; }

    /// <summary>Decodes the text when it differs from the current one; false when nothing changed.</summary>
    public bool Set(string? text)
    {
        text ??= "";
        if (string.Equals(text, Text, StringComparison.Ordinal)) return false;
        Text = text;
        if (codepoints.Length < text.Length) codepoints = new int[Math.Max(text.Length, codepoints.Length * 2)];
        int n = 0, lines = text.Length == 0 ? 0 : 1;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                cp = char.ConvertToUtf32(text[i], text[++i]);
            else if (char.IsSurrogate(text[i]))
                cp = 0xFFFD;
            if (cp == '\r') continue;
            if (cp == '\n') lines++;
            codepoints[n++] = cp;
        }
        Count = n;
        LineCount = lines;
        Version++;
        return true;
    }
}
