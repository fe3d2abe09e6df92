using System.Numerics;

namespace Varne.Engine;

/// <summary>
/// How a renderer draws: its render queue (lower queues draw first among meshes), the placement of its texture
/// along the drawing (scale: how many repeats fit, offset: how far they have slid) and named colours. The host
/// multiplies a drawing by the colour named <see cref="TintColor"/>, and draws it without colour when
/// <see cref="Desaturate"/> is set.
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
        Desaturate = source.Desaturate;
    }

    public string Name { get; set; }
    public int RenderQueue { get; set; } = DefaultRenderQueue;
    public Vector2 TextureScale { get; set; } = Vector2.One;
    public Vector2 TextureOffset { get; set; }

    /// <summary>The tint colour, kept apart so the host reads it without a lookup.</summary>
    public Color Tint { get; private set; } = Color.White;

    /// <summary>The drawing loses its colour: sprite and tint are reduced to their brightness.</summary>
    public bool Desaturate { get; set; }

    /// <summary>
    /// The colour a drawing of colour <paramref name="color"/> is given under this material: times the tint, then
    /// down to its brightness when desaturated (the host also takes the sprite's own colour away then).
    /// </summary>
    public Color Shade(Color color)
    {
        var c = color * Tint;
        if (!Desaturate) return c;
        float grey = Luminance(c.r, c.g, c.b);
        return new Color(grey, grey, grey, c.a);
    }

    /// <summary>Perceived brightness of a colour (Rec. 601 weights), 0 to 1 for channels 0 to 1.</summary>
    public static float Luminance(float r, float g, float b) => 0.299f * r + 0.587f * g + 0.114f * b;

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
