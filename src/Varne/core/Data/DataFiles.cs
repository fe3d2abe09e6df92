using System.Reflection;

namespace Varne;

/// <summary>
/// A set of authored data files by their names under data/ ("Stages/1.json"). The game's own set is embedded
/// in the assembly; tests and tools may make one from texts.
/// </summary>
public sealed class DataFiles
{
    internal const string root = "data/";

    readonly SortedDictionary<string, Func<string>> files = new(StringComparer.Ordinal);

    DataFiles() { }

    /// <summary>The game's own set, which every call of <see cref="embedded"/> reads alike.</summary>
    internal bool isEmbedded { get; private set; }

    /// <summary>The data files embedded in the game.</summary>
    public static DataFiles embedded()
    {
        var set = new DataFiles { isEmbedded = true };
        var assembly = typeof(DataFiles).Assembly;
        foreach (var resource in assembly.GetManifestResourceNames())
        {
            var name = resource.Replace('\\', '/');
            if (!name.StartsWith(root, StringComparison.Ordinal)) continue;
            set.files[name[root.Length..]] = () => readResource(assembly, resource);
        }
        return set;
    }

    /// <summary>A set made of the given file texts.</summary>
    public static DataFiles fromTexts(IEnumerable<KeyValuePair<string, string>> texts)
    {
        var set = new DataFiles();
        foreach (var (name, text) in texts) set.files[name] = () => text;
        return set;
    }

    /// <summary>A copy of this set with one file replaced or added (a null text takes it out).</summary>
    public DataFiles with(string name, string? text)
    {
        var set = new DataFiles();
        foreach (var (n, read) in files) set.files[n] = read;
        if (text == null) set.files.Remove(name);
        else set.files[name] = () => text;
        return set;
    }

    /// <summary>The file names, in ordinal order.</summary>
    public IEnumerable<string> names => files.Keys;

    public bool contains(string name) => files.ContainsKey(name);

    /// <summary>The text of a file; a missing one fails naming it.</summary>
    public string readText(string name) =>
        files.TryGetValue(name, out var read) ? read() : throw new DataLoadException(displayName(name), null, null, "the file is missing");

    internal static string displayName(string name) => root + name;

    static string readResource(Assembly assembly, string resource)
    {
        using var stream = assembly.GetManifestResourceStream(resource)!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
