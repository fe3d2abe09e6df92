namespace Varne.Engine;

/// <summary>The named sorting layers in drawing order, back to front. The default layer always exists.</summary>
public sealed class SortingLayers
{
    public const string Default = "Default";

    readonly List<string> names = new() { Default };
    readonly Dictionary<string, int> indices = new(StringComparer.Ordinal) { [Default] = 0 };

    public int Count => names.Count;
    public string this[int index] => names[index];

    /// <summary>Replaces the layers with these, back to front; the default layer is kept where it is named, else first.</summary>
    public void Define(params string[] backToFront)
    {
        ArgumentNullException.ThrowIfNull(backToFront);
        names.Clear();
        indices.Clear();
        if (Array.IndexOf(backToFront, Default) < 0) Add(Default);
        foreach (var n in backToFront) Add(n);
    }

    /// <summary>Adds a layer in front of the others (nothing when it exists).</summary>
    public void Add(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (indices.ContainsKey(name)) return;
        indices[name] = names.Count;
        names.Add(name);
    }

    public bool Contains(string name) => indices.ContainsKey(name);

    /// <summary>The layer's place back to front; unknown names take the default layer's.</summary>
    public int IndexOf(string? name) => name != null && indices.TryGetValue(name, out var i) ? i : indices[Default];
}
