namespace Varne.Engine;

/// <summary>
/// A named builder of a fresh object tree with its components and authored field values.
/// The builder fills the root it is handed; no created or enabled step runs until the whole tree is built.
/// </summary>
public sealed class Template
{
    readonly Action<GameObject> build;

    public Template(string name, Action<GameObject> build, bool ui = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        this.build = build ?? throw new ArgumentNullException(nameof(build));
        IsUi = ui;
    }

    public string Name { get; }
    /// <summary>Whether the root gets a rect transform.</summary>
    public bool IsUi { get; }

    internal void Build(GameObject root) => build(root);

    public override string ToString() => $"Template {Name}";
}
