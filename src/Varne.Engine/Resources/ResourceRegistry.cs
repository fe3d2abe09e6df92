namespace Varne.Engine;

/// <summary>
/// Resources by text path: templates, data records, sprites, audio clips. Paths only name entries of this
/// registry; no file path is ever built from one.
/// </summary>
public sealed class ResourceRegistry
{
    readonly Dictionary<string, object> entries = new(StringComparer.Ordinal);

    public int Count => entries.Count;

    public void Register(string path, object resource)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        entries[path] = resource ?? throw new ArgumentNullException(nameof(resource));
    }

    public void RegisterTemplate(string path, Action<GameObject> build, bool ui = false) =>
        Register(path, new Template(LastPart(path), build, ui));

    public bool Remove(string path) => entries.Remove(path);

    /// <summary>The resource at this path if it is a T; none when absent or of another type.</summary>
    public T? Load<T>(string path) where T : class =>
        path != null && entries.TryGetValue(path, out var r) ? r as T : null;

    public bool Contains(string path) => entries.ContainsKey(path);

    /// <summary>Every resource of type T whose path starts with the prefix, in path order.</summary>
    public void LoadAll<T>(string prefix, List<T> results) where T : class
    {
        var keys = new List<string>();
        foreach (var k in entries.Keys) if (k.StartsWith(prefix, StringComparison.Ordinal)) keys.Add(k);
        keys.Sort(StringComparer.Ordinal);
        foreach (var k in keys) if (entries[k] is T t) results.Add(t);
    }

    static string LastPart(string path)
    {
        int i = path.LastIndexOf('/');
        return i >= 0 ? path[(i + 1)..] : path;
    }
}

/// <summary>The current engine's resources.</summary>
public static class Resources
{
    public static T? Load<T>(string path) where T : class => GameEngine.Current.Resources.Load<T>(path);
}
