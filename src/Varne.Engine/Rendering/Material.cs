using System.Numerics;

namespace Varne.Engine;

/// <summary>
/// How a renderer draws: its render queue (lower queues draw first among meshes), the placement of its texture
/// along the drawing (scale: how many repeats fit, offset: how far they have slid) and named colours. The host
/// multiplies a drawing by the colour named <see cref="TintColor"/>.
/// </summary>
public sealed class Material
{
    public const int DefaultRenderQueue = 2000;
    /// <summary>The colour the host tints a drawing with (white when unset).</summary>
    public const string TintColor = "_Tint";

    readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);

    public Material(string name) => Name = name;

    /// <summary>A copy with its own settings.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Name = source.Name;
        RenderQueue = source.RenderQueue;
        TextureScale = source.TextureScale;
        TextureOffset = source.TextureOffset;
        foreach (var (key, value) in source.colors) colors[key] = value;
        Tint = source.Tint;
    }

    public string Name { get; set; }
    public int RenderQueue { get; set; } = DefaultRenderQueue;
    public Vector2 TextureScale { get; set; } = Vector2.One;
    public Vector2 TextureOffset { get; set; }

    /// <summary>The tint colour, kept apart so the host reads it without a lookup.</summary>
    public Color Tint { get; private set; } = Color.White;

    public void SetColor(string name, Color color)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        colors[name] = color;
        if (name == TintColor) Tint = color;
    }

    /// <summary>A named colour; white when it was never set.</summary>
    public Color GetColor(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        return colors.TryGetValue(name, out var c) ? c : Color.White;
    }

    public bool HasColor(string name) => name != null && colors.ContainsKey(name);
}
