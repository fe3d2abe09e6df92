namespace Varne.Engine;

/// <summary>One animation playing on a track: its name, loop flag, playback speed and the time it has played.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, string animationName, float duration, bool loop)
    {
        TrackIndex = trackIndex;
        AnimationName = animationName;
        Duration = duration;
        Loop = loop;
    }

    public int TrackIndex { get; }
    public string AnimationName { get; }
    /// <summary>Length of one play in seconds; 0 when the skeleton's data does not say.</summary>
    public float Duration { get; }
    public bool Loop { get; set; }

    /// <summary>Multiplies the time this track advances by; 0 holds the pose, negative values count as 0.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }
    float timeScale = 1f;

    /// <summary>Seconds played since the animation was set, loops included.</summary>
    public float TrackTime { get; internal set; }

    /// <summary>Where in the animation the pose is: wrapped for a loop, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            if (Duration <= 0f) return 0f;
            return Loop ? TrackTime % Duration : MathF.Min(TrackTime, Duration);
        }
    }

    /// <summary>Whole plays finished so far (a play that does not loop finishes once).</summary>
    public int CompletedLoops
    {
        get
        {
            if (Duration <= 0f) return 0;
            int plays = (int)(TrackTime / Duration);
            return Loop ? plays : Math.Min(plays, 1);
        }
    }

    /// <summary>A play that does not loop has reached its end.</summary>
    public bool IsComplete => !Loop && Duration > 0f && TrackTime >= Duration;

    internal void Advance(float seconds) => TrackTime += seconds * timeScale;

    public override string ToString() => $"{TrackIndex}: {AnimationName}{(Loop ? " (loop)" : "")}";
}
