namespace Varne.Engine;

/// <summary>
/// The tracks of one skeleton. Setting an animation on a track replaces what played there and returns the new
/// entry; every track advances by the frame time times the state's and the entry's time scales.
/// </summary>
public sealed class AnimationState
{
    public const int MaxTracks = 16;

    readonly TrackEntry?[] tracks = new TrackEntry?[MaxTracks];

    public AnimationState(SkeletonData? data = null) => Data = data;

    /// <summary>The animations this skeleton knows; none accepts any name with an unknown length.</summary>
    public SkeletonData? Data { get; set; }

    /// <summary>Speed of every track of this skeleton.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }
    float timeScale = 1f;

    /// <summary>Plays the named animation on a track from its start. A name the skeleton's data lacks is an authoring error.</summary>
    public TrackEntry SetAnimation(int trackIndex, string animationName, bool loop)
    {
        CheckTrack(trackIndex);
        ArgumentException.ThrowIfNullOrEmpty(animationName);
        float duration = 0f;
        if (Data != null && !Data.TryGetDuration(animationName, out duration))
            throw new ArgumentException($"Skeleton {Data.Name} has no animation named {animationName}.", nameof(animationName));
        var entry = new TrackEntry(trackIndex, animationName, duration, loop);
        tracks[trackIndex] = entry;
        return entry;
    }

    /// <summary>The entry playing on a track, or none.</summary>
    public TrackEntry? GetCurrent(int trackIndex) => trackIndex >= 0 && trackIndex < MaxTracks ? tracks[trackIndex] : null;

    public void ClearTrack(int trackIndex)
    {
        CheckTrack(trackIndex);
        tracks[trackIndex] = null;
    }

    public void ClearTracks() => Array.Clear(tracks);

    /// <summary>Advances every track by this many seconds of game time.</summary>
    public void Update(float deltaSeconds)
    {
        if (!(deltaSeconds > 0f)) return;
        float scaled = deltaSeconds * timeScale;
        for (int i = 0; i < tracks.Length; i++) tracks[i]?.Advance(scaled);
    }

    static void CheckTrack(int trackIndex)
    {
        if (trackIndex < 0 || trackIndex >= MaxTracks)
            throw new ArgumentOutOfRangeException(nameof(trackIndex), trackIndex, $"Tracks run from 0 to {MaxTracks - 1}.");
    }
}
