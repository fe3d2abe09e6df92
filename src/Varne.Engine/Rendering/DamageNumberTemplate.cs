using System.Numerics;

namespace Varne.Engine;

/// <summary>
/// The authored look of a kind of floating number (critical hit, door hit, gold...): its text size, colour and
/// number prefix, how far it rises and how long it lives, how long it fades at the end, how big it pops in, and
/// how many may float at once. Spawning hands out a pooled number; at the cap the oldest live one is reused.
/// </summary>
public sealed class DamageNumberTemplate
{
    public DamageNumberTemplate(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }
    /// <summary>Line height of the text in world units.</summary>
    public float FontSize { get; set; } = 0.4f;
    public Color Color { get; set; } = Color.White;
    /// <summary>Written before a number (a text is shown as given).</summary>
    public string Prefix { get; set; } = "";
    /// <summary>World units risen over the lifetime.</summary>
    public float Rise { get; set; } = 0.8f;
    /// <summary>Seconds of engine time a number floats.</summary>
    public float Lifetime { get; set; } = 1f;
    /// <summary>Seconds at the end of the lifetime over which it fades out.</summary>
    public float Fade { get; set; } = 0.3f;
    /// <summary>The scale a number pops in at, settling to 1 over <see cref="PopDuration"/>.</summary>
    public float PopScale { get; set; } = 1.5f;
    public float PopDuration { get; set; } = 0.15f;
    /// <summary>Most numbers of this kind floating at once.</summary>
    public int Cap { get; set; } = 40;
    public string SortingLayerName { get; set; } = SortingLayers.Default;
    public int SortingOrder { get; set; } = 100;

    /// <summary>A number at a world point.</summary>
    public DamageNumber Spawn(Vector3 position, long number) =>
        DamageNumbers.Of(GameEngine.Current).Spawn(this, position, null).ShowNumber(number, Prefix);

    /// <summary>A text at a world point.</summary>
    public DamageNumber Spawn(Vector3 position, string text) =>
        DamageNumbers.Of(GameEngine.Current).Spawn(this, position, null).ShowText(text);

    /// <summary>A number that follows a transform, from where it is put, while that lives and is active.</summary>
    public DamageNumber Spawn(Vector3 position, long number, Transform follow)
    {
        ArgumentNullException.ThrowIfNull(follow);
        return DamageNumbers.Of(GameEngine.Current).Spawn(this, position, follow).ShowNumber(number, Prefix);
    }
}
