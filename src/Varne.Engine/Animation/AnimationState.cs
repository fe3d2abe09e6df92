namespace Varne.Engine;

/// <summary>
/// The tracks of one skeleton. Setting an animation on a track replaces what played there, with its queue;
/// adding one queues it behind the last entry of the track. Every track advances by the frame time times the
/// state's and the entry's time scales. Entries are recycled, so switching animations allocates nothing.
/// </summary>
public sealed class AnimationState
{
    public const int MaxTracks = 16;
    const int MaxHandOversPerFrame = 64;

    readonly TrackEntry?[] tracks = new TrackEntry?[MaxTracks];
    readonly Stack<TrackEntry> spare = new();
    // Tracks from here up have never held an entry since the last clear: most skeletons play on one or two.
    int usedTracks;

    public AnimationState(SkeletonData? data = null) => Data = data;

    /// <summary>The animations this skeleton knows; none accepts any name with an unknown length.</summary>
    public SkeletonData? Data { get; set; }

    /// <summary>Speed of every track of this skeleton; 0 holds every pose.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }
    float timeScale = 1f;

    /// <summary>Raised for every play completed on any track, after the entry's own event.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Plays the named animation on a track from its start, dropping the track's queue.</summary>
    public TrackEntry SetAnimation(int trackIndex, string animationName, bool loop)
    {
        var entry = NewEntry(trackIndex, animationName, loop, 0f);
        ReleaseChain(tracks[trackIndex]);
        tracks[trackIndex] = entry;
        return entry;
    }

    /// <summary>
    /// Queues the named animation behind the last entry of the track: it starts when that entry completes its
    /// play (a looping one, its current loop) plus the delay. On an empty track it starts after the delay.
    /// </summary>
    public TrackEntry AddAnimation(int trackIndex, string animationName, bool loop, float delay)
    {
        var entry = NewEntry(trackIndex, animationName, loop, delay);
        var last = tracks[trackIndex];
        if (last == null)
        {
            tracks[trackIndex] = entry;
            return entry;
        }
        while (last.Next != null) last = last.Next;
        last.Next = entry;
        last.nextStartsAt = float.NaN;
        return entry;
    }

    /// <summary>The entry playing on a track, or none.</summary>
    public TrackEntry? GetCurrent(int trackIndex) => trackIndex >= 0 && trackIndex < MaxTracks ? tracks[trackIndex] : null;

    public void ClearTrack(int trackIndex)
    {
        CheckTrack(trackIndex);
        ReleaseChain(tracks[trackIndex]);
        tracks[trackIndex] = null;
    }

    public void ClearTracks()
    {
        for (int i = 0; i < tracks.Length; i++)
        {
            ReleaseChain(tracks[i]);
            tracks[i] = null;
        }
        usedTracks = 0;
    }

    /// <summary>Advances every track by this many seconds of game time.</summary>
    public void Update(float deltaSeconds)
    {
        if (!(deltaSeconds > 0f)) return;
        float scaled = deltaSeconds * timeScale;
        if (scaled <= 0f) return;
        // A completion handler may start a higher track: it advances in this update too.
        for (int i = 0; i < usedTracks; i++) AdvanceTrack(i, scaled);
    }

    /// <summary>Poses the skeleton at once from the top track whose animation has started.</summary>
    public void Apply(Skeleton skeleton)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        ApplyTo(skeleton);
    }

    internal void ApplyTo(Skeleton skeleton)
    {
        for (int i = usedTracks - 1; i >= 0; i--)
        {
            var e = tracks[i];
            if (e == null || !e.HasStarted) continue;
            skeleton.SetPose(e);
            return;
        }
        skeleton.SetSlotsToSetupPose();
    }

    internal void RaiseComplete(TrackEntry entry) => Complete?.Invoke(entry);

    void AdvanceTrack(int trackIndex, float skeletonSeconds)
    {
        var entry = tracks[trackIndex];
        if (entry == null) return;
        float dt = skeletonSeconds * entry.TimeScale;
        // Nearly every frame of nearly every skeleton: one entry, nothing queued behind it.
        if (entry.Next == null)
        {
            entry.MoveTo(entry.TrackTime + dt, this);
            return;
        }
        // A frame may finish several queued entries; each hands the time left over to the one behind it.
        for (int guard = 0; guard < MaxHandOversPerFrame; guard++)
        {
            float target = entry.TrackTime + dt;
            var next = entry.Next;
            if (next == null || target < entry.NextStartTime())
            {
                entry.MoveTo(target, this);
                return;
            }
            float startAt = entry.NextStartTime();
            if (!entry.MoveTo(startAt, this) || tracks[trackIndex] != entry || entry.Next != next) return;
            float over = target - startAt;
            float scale = entry.TimeScale;
            entry.Next = null;
            tracks[trackIndex] = next;
            Recycle(entry);
            // The queued entry's delay is already spent: it starts at 0 with what is left of the frame.
            next.StartAfterDelay();
            dt = scale > 0f ? over / scale * next.TimeScale : 0f;
            entry = next;
        }
    }

    TrackEntry NewEntry(int trackIndex, string animationName, bool loop, float delay)
    {
        CheckTrack(trackIndex);
        ArgumentException.ThrowIfNullOrEmpty(animationName);
        if (!float.IsFinite(delay)) throw new ArgumentOutOfRangeException(nameof(delay), delay, "A delay must be a finite number of seconds.");
        float duration = Data?.GetDuration(animationName) ?? 0f;
        var entry = spare.Count > 0 ? spare.Pop() : new TrackEntry();
        entry.Reset(trackIndex, animationName, duration, loop, delay);
        if (trackIndex >= usedTracks) usedTracks = trackIndex + 1;
        return entry;
    }

    void ReleaseChain(TrackEntry? entry)
    {
        while (entry != null)
        {
            var next = entry.Next;
            Recycle(entry);
            entry = next;
        }
    }

    void Recycle(TrackEntry entry)
    {
        entry.Release();
        spare.Push(entry);
    }

    static void CheckTrack(int trackIndex)
    {
        if (trackIndex < 0 || trackIndex >= MaxTracks)
            throw new ArgumentOutOfRangeException(nameof(trackIndex), trackIndex, $"Tracks run from 0 to {MaxTracks - 1}.");
    }
}
