namespace Varne.Engine;

/// <summary>
/// Tweens, pauses and callbacks laid out on one timeline and played as one tween: with its own delay, loops and
/// callbacks. Tweens put into a sequence no longer play on their own. Callbacks run when the timeline passes them
/// going forward.
/// </summary>
public sealed class TweenSequence : Tween
{
    struct Entry
    {
        public float At;
        public Tween? Tween;
        public Action? Callback;
    }

    readonly List<Entry> entries = new();
    float length;
    float lastAppendStart;
    int lastLoop = -1;
    float lastPosition;

    public override float Duration => length;
    public int Count => entries.Count;

    /// <summary>Plays the tween after everything already in the sequence.</summary>
    public TweenSequence Append(Tween tween) => Insert(length, tween);

    /// <summary>Plays the tween together with the one appended last.</summary>
    public TweenSequence Join(Tween tween)
    {
        float at = lastAppendStart;
        Insert(at, tween);
        lastAppendStart = at;
        return this;
    }

    /// <summary>Plays the tween from this time of the sequence.</summary>
    public TweenSequence Insert(float at, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (ReferenceEquals(tween, this) || tween.sequence != null || !tween.IsActive || tween.started)
            throw new InvalidOperationException("Only a fresh tween that is in no sequence can join one.");
        if (tween.loops < 0) throw new InvalidOperationException("A tween inside a sequence cannot loop forever.");
        tween.sequence = this;
        at = MathF.Max(0f, at);
        entries.Add(new Entry { At = at, Tween = tween });
        lastAppendStart = at;
        length = MathF.Max(length, at + tween.FullDuration);
        return this;
    }

    public TweenSequence AppendInterval(float seconds)
    {
        lastAppendStart = length;
        length += MathF.Max(0f, seconds);
        return this;
    }

    public TweenSequence AppendCallback(Action callback) => InsertCallback(length, callback);

    public TweenSequence InsertCallback(float at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        at = MathF.Max(0f, at);
        entries.Add(new Entry { At = at, Callback = callback });
        length = MathF.Max(length, at);
        return this;
    }

    internal override void ApplyAt(float fraction, int loop, bool backward) => ShowAt(fraction * length, loop, backward);

    internal override void ApplyEnd(bool atStart, int loop) => ShowAt(atStart ? 0f : length, loop, atStart);

    void ShowAt(float position, int loop, bool backward)
    {
        if (!backward)
        {
            // A new loop first finishes the one before: its parts reach their ends and its last callbacks run.
            if (loop != lastLoop && lastLoop >= 0 && loopType != LoopType.Yoyo)
            {
                SeekParts(length);
                RunCallbacks(lastPosition, length, includeStart: false);
            }
            bool freshLoop = loop != lastLoop && (lastLoop < 0 || loopType != LoopType.Yoyo);
            RunCallbacks(freshLoop ? 0f : lastPosition, position, includeStart: freshLoop);
        }
        lastLoop = loop;
        lastPosition = position;
        SeekParts(position);
    }

    void SeekParts(float position)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            var tween = entries[i].Tween;
            if (tween == null) continue;
            double local = position - entries[i].At;
            if (local < 0d && !tween.started) continue;
            if (tween.LostItsObject()) continue;
            tween.Seek(Math.Clamp(local, 0d, tween.FullDuration));
        }
    }

    void RunCallbacks(float after, float upTo, bool includeStart)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            var cb = entries[i].Callback;
            if (cb == null) continue;
            float at = entries[i].At;
            if ((at > after || (includeStart && at == after)) && at <= upTo) Call(cb);
        }
    }

    internal void ReleaseChildren(TweenSystem owner)
    {
        for (int i = 0; i < entries.Count; i++)
            if (entries[i].Tween is { } t) owner.Recycle(t);
        entries.Clear();
    }

}
