using System.Numerics;

namespace Varne.Engine;

/// <summary>A skin of a skeleton: the placeholder sprite the host draws the figure with.</summary>
public sealed record SkeletonSkin(string Name, string Sprite);

/// <summary>
/// What a skeleton is, by authored data: its name, the size of its placeholder figure in world units, the
/// animations it knows with their lengths in seconds, and its skins (the first is the default). The stand-in
/// holds no bones, only what playback and the placeholder drawing need.
/// </summary>
public sealed class SkeletonData
{
    readonly Dictionary<string, float> durations = new(StringComparer.Ordinal);
    readonly List<SkeletonSkin> skins = new();

    public SkeletonData(string name = "skeleton") => Name = name;

    public string Name { get; }
    public int AnimationCount => durations.Count;

    /// <summary>Width and height of the placeholder figure in world units, its feet on the object's position.</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            if (!(value.X > 0f) || !(value.Y > 0f) || !float.IsFinite(value.X) || !float.IsFinite(value.Y))
                throw new ArgumentOutOfRangeException(nameof(value), value, $"Skeleton {Name} needs a positive size.");
            size = value;
        }
    }
    Vector2 size = Vector2.One;

    public IReadOnlyList<SkeletonSkin> Skins => skins;
    /// <summary>The first skin listed; none when the data lists no skin.</summary>
    public SkeletonSkin? DefaultSkin => skins.Count > 0 ? skins[0] : null;

    /// <summary>Adds or replaces an animation; a negative or non-finite length is refused.</summary>
    public SkeletonData AddAnimation(string animationName, float durationSeconds)
    {
        ArgumentException.ThrowIfNullOrEmpty(animationName);
        if (!float.IsFinite(durationSeconds) || durationSeconds < 0f)
            throw new ArgumentOutOfRangeException(nameof(durationSeconds), durationSeconds, $"Animation {animationName} needs a length of 0 s or more.");
        durations[animationName] = durationSeconds;
        return this;
    }

    /// <summary>Adds or replaces a skin.</summary>
    public SkeletonData AddSkin(string skinName, string sprite)
    {
        ArgumentException.ThrowIfNullOrEmpty(skinName);
        ArgumentException.ThrowIfNullOrEmpty(sprite);
        var skin = new SkeletonSkin(skinName, sprite);
        int i = skins.FindIndex(s => s.Name == skinName);
        if (i >= 0) skins[i] = skin;
        else skins.Add(skin);
        return this;
    }

    public bool HasAnimation(string animationName) => durations.ContainsKey(animationName);

    public bool TryGetDuration(string animationName, out float durationSeconds) =>
        durations.TryGetValue(animationName, out durationSeconds);

    /// <summary>The length of an animation; an unknown name is an authoring error naming skeleton and animation.</summary>
    public float GetDuration(string animationName)
    {
        if (!durations.TryGetValue(animationName, out var d))
            throw new ArgumentException($"Skeleton {Name} has no animation named {animationName}.", nameof(animationName));
        return d;
    }

    public SkeletonSkin? FindSkin(string skinName)
    {
        for (int i = 0; i < skins.Count; i++) if (skins[i].Name == skinName) return skins[i];
        return null;
    }
}
