using System.Runtime.CompilerServices;

namespace Varne.Engine;

/// <summary>
/// One animation on a track: its name, loop flag, playback speed, the time it has played and the entry queued
/// behind it. Entries are recycled by their animation state: one is valid until it is replaced, cleared or
/// followed by its queued entry, and must not be kept past that.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry() { }

    public int TrackIndex { get; private set; }
    public string AnimationName { get; private set; } = "";
    /// <summary>Length of one play in seconds; 0 when the skeleton's data does not say.</summary>
    public float Duration { get; private set; }
    public bool Loop { get; set; }

    /// <summary>Multiplies the time this track advances by; 0 holds the pose, negative values count as 0.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }
    float timeScale = 1f;

    /// <summary>Seconds played since the animation started, loops included; below 0 while its delay runs.</summary>
    public float TrackTime { get; private set; }

    /// <summary>Seconds the entry waits, after the entry before it completes its play (or at once on an empty track).</summary>
    public float Delay { get; private set; }

    /// <summary>The entry that follows this one when it completes its play.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>Raised once for each play this entry completes: every loop of a looping one, the end of another.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Where in the animation the pose is: wrapped for a loop, held at the end otherwise.</summary>
    public float AnimationTime => TimeInAnimation(TrackTime, Duration, Loop);

    internal static float TimeInAnimation(float trackTime, float duration, bool loop)
    {
        if (duration <= 0f || trackTime <= 0f) return 0f;
        return loop ? trackTime % duration : MathF.Min(trackTime, duration);
    }

    /// <summary>Whole plays finished so far (a play that does not loop finishes once).</summary>
    public int CompletedLoops { get; private set; }

    /// <summary>A play that does not loop has reached its end.</summary>
    public bool IsComplete => !Loop && CompletedLoops > 0;

    /// <summary>The delay has run out and the animation shows.</summary>
    public bool HasStarted => TrackTime >= 0f;

    // Grows each time the entry is recycled, so a walk that raised events can tell it was replaced meanwhile.
    internal int generation;
    // Where the queued entry takes over, in this entry's track time; NaN until worked out.
    internal float nextStartsAt = float.NaN;

    internal void Reset(int trackIndex, string animationName, float duration, bool loop, float delay)
    {
        TrackIndex = trackIndex;
        AnimationName = animationName;
        Duration = duration;
        Loop = loop;
        timeScale = 1f;
        Delay = MathF.Max(0f, delay);
        TrackTime = -Delay;
        CompletedLoops = 0;
        Next = null;
        nextStartsAt = float.NaN;
    }

    internal void StartAfterDelay() => TrackTime = 0f;

    internal void Release()
    {
        generation++;
        Complete = null;
        Next = null;
        AnimationName = "";
    }

    /// <summary>The track time at which the queued entry starts: the end of the current play, plus its delay.</summary>
    internal float NextStartTime()
    {
        if (float.IsNaN(nextStartsAt) && Next != null)
        {
            float t = MathF.Max(0f, TrackTime);
            float end;
            if (Duration <= 0f) end = t;
            else if (Loop) end = (MathF.Floor(t / Duration) + 1f) * Duration;
            else end = MathF.Max(t, Duration);
            nextStartsAt = end + Next.Delay;
        }
        return nextStartsAt;
    }

    /// <summary>
    /// Moves the track time forward, raising completion for each play finished on the way. Stops early when a
    /// handler replaced the entry; returns whether it is still the same entry.
    /// </summary>
    internal bool MoveTo(float time, AnimationState state)
    {
        TrackTime = time;
        if (time < 0f) return true;
        int plays;
        if (Duration <= 0f) plays = 1;
        else if (Loop) plays = (int)(time / Duration);
        else plays = time >= Duration ? 1 : 0;
        return CompletedLoops >= plays || CompletePlays(plays, state);
    }

    // Kept apart so that the frame's usual case, no play completed, is a few instructions inline.
    [MethodImpl(MethodImplOptions.NoInlining)]
    bool CompletePlays(int plays, AnimationState state)
    {
        int gen = generation;
        while (CompletedLoops < plays)
        {
            CompletedLoops++;
            Complete?.Invoke(this);
            if (gen != generation) return false;
            state.RaiseComplete(this);
            if (gen != generation) return false;
        }
        return true;
    }

    public override string ToString() => $"{TrackIndex}: {AnimationName}{(Loop ? " (loop)" : "")}";
}
