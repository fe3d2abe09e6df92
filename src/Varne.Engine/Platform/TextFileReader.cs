namespace Varne.Engine;

/// <summary>
/// Reads the program's own text files in its data folder, by a plain file name: a name that reaches into another
/// folder is refused. Only the start of a file is read, so a large file costs no more than what is asked.
/// </summary>
public interface ITextFileReader
{
    /// <summary>At most <paramref name="maxChars"/> characters from the start of the file; none when it is not there.</summary>
    string? ReadStart(string fileName, int maxChars);
}

/// <summary>Files held in memory (headless host and tests); the same name rules as a data folder.</summary>
public sealed class MemoryTextFiles : ITextFileReader
{
    readonly Dictionary<string, string> files = new(StringComparer.Ordinal);

    public string this[string fileName] { set => files[TextFileNames.Checked(fileName)] = value; }

    public string? ReadStart(string fileName, int maxChars) =>
        files.TryGetValue(TextFileNames.Checked(fileName), out var text) ? text[..Math.Min(text.Length, Math.Max(0, maxChars))] : null;
}

public static class TextFileNames
{
    /// <summary>The name itself, when it is a plain file name; else the caller's mistake is thrown.</summary>
    public static string Checked(string fileName)
    {
        if (string.IsNullOrWhiteSpace(fileName) || fileName is "." or ".." || fileName.IndexOfAny(new[] { '/', '\\', ':', '\0' }) >= 0)
            throw new ArgumentException($"\"{fileName}\" is not a plain file name.", nameof(fileName));
        return fileName;
    }
}
