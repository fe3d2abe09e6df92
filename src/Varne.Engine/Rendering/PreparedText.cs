using System.Globalization;

namespace Varne.Engine;

/// <summary>
/// A text decoded once into code points when it changes, so the host draws it without converting it every
/// frame. <see cref="Version"/> grows with each change; a host keeps its own measurements in
/// <see cref="HostCache"/> and redoes them when the version moves. A number (with an optional prefix) is
/// decoded straight from its digits, so a changing number makes no string.
/// </summary>
public sealed class PreparedText
{
    int[] codepoints = new int[16];
    string? text = "";
    bool isNumber;
    long number;
    string numberPrefix = "";

    /// <summary>The text; for a number form it is made on first ask.</summary>
    public string Text => text ??= numberPrefix + number.ToString(CultureInfo.InvariantCulture);
    public int Version { get; private set; }
    public int Count { get; private set; }
    public ReadOnlySpan<int> Codepoints => codepoints.AsSpan(0, Count);
    public int LineCount { get; private set; }

    /// <summary>The host's data for this version of the text (measured lines, glyph runs).</summary>
    public object? HostCache { get; set; }

    /// <summary>Decodes the text when it differs from the current one; false when nothing changed.</summary>
    public bool Set(string? value)
    {
        value ??= "";
        if (!isNumber && string.Equals(value, text, StringComparison.Ordinal)) return false;
        isNumber = false;
        text = value;
        Count = 0;
        LineCount = 0;
        Append(value);
        Finish();
        return true;
    }

    /// <summary>
    /// Shows a whole number after an optional prefix, its minus kept (-50), without making a string; false when
    /// it already shows that.
    /// </summary>
    public bool SetNumber(long value, string? prefix = null)
    {
        prefix ??= "";
        if (isNumber && value == number && string.Equals(prefix, numberPrefix, StringComparison.Ordinal)) return false;
        isNumber = true;
        number = value;
        numberPrefix = prefix;
        text = null;
        Span<char> digits = stackalloc char[24];
        value.TryFormat(digits, out int written, default, CultureInfo.InvariantCulture);
        Count = 0;
        LineCount = 0;
        Append(prefix);
        Append(digits[..written]);
        Finish();
        return true;
    }

    void Append(ReadOnlySpan<char> s)
    {
        if (codepoints.Length < Count + s.Length) Array.Resize(ref codepoints, Math.Max(Count + s.Length, codepoints.Length * 2));
        if (s.Length > 0 && LineCount == 0) LineCount = 1;
        for (int i = 0; i < s.Length; i++)
        {
            int cp = s[i];
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
                cp = char.ConvertToUtf32(s[i], s[++i]);
            else if (char.IsSurrogate(s[i]))
                cp = 0xFFFD;
            if (cp == '\r') continue;
            if (cp == '\n') LineCount++;
            codepoints[Count++] = cp;
        }
    }

    void Finish() => Version++;
}
