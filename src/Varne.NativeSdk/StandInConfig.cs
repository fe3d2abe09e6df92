namespace Varne.NativeSdk;

/// <summary>
/// The stand-in's own configuration format: lines of name = value, with # comments and blank lines. It holds no
/// keys; a device build ships the native SDK's own file under the same name.
/// </summary>
public static class StandInConfig
{
    /// <summary>The entries of a readable text, or the reason it cannot be read.</summary>
    public static (Dictionary<string, string>? Entries, string? Problem) Read(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return (null, "the configuration is empty");
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            int eq = line.IndexOf('=');
            if (eq <= 0) return (null, $"line {i + 1} is not name = value");
            var name = line[..eq].Trim();
            if (!IsName(name)) return (null, $"line {i + 1} has no usable name");
            entries[name] = line[(eq + 1)..].Trim();
        }
        return entries.Count == 0 ? (null, "the configuration has no entries") : (entries, null);
    }

    static bool IsName(string name)
    {
        if (name.Length == 0) return false;
        foreach (char c in name)
            if (!char.IsAsciiLetterOrDigit(c) && c is not ('_' or '.' or '-')) return false;
        return true;
    }
}
