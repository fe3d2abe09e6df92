namespace Varne.Engine;

/// <summary>
/// The animations a skeleton knows, by name, with their lengths in seconds. Authored data; the stand-in holds no
/// bones, only what playback needs to tell where an animation stands.
/// </summary>
public sealed class SkeletonData
{
    readonly Dictionary<string, float> durations = new(StringComparer.Ordinal);

    public SkeletonData(string name = "skeleton") => Name = name;

    public string Name { get; }
    public int AnimationCount => durations.Count;

    /// <summary>Adds or replaces an animation; a negative or non-finite length is refused.</summary>
    public SkeletonData AddAnimation(string animationName, float durationSeconds)
    {
        ArgumentException.ThrowIfNullOrEmpty(animationName);
        if (!float.IsFinite(durationSeconds) || durationSeconds < 0f)
            throw new ArgumentOutOfRangeException(nameof(durationSeconds), durationSeconds, $"Animation {animationName} needs a length of 0 s or more.");
        durations[animationName] = durationSeconds;
        return this;
    }

    public bool HasAnimation(string animationName) => durations.ContainsKey(animationName);

    public bool TryGetDuration(string animationName, out float durationSeconds) =>
        durations.TryGetValue(animationName, out durationSeconds);
}
