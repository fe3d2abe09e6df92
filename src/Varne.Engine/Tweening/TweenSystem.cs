namespace Varne.Engine;

/// <summary>
/// Plays an engine's tweens once a frame in the tween phase. Tween objects are pooled: a steady frame of running
/// tweens allocates nothing.
/// </summary>
public sealed class TweenSystem : IFrameSystem
{
    readonly GameEngine engine;
    readonly List<Tween> active = new(64);
    readonly Stack<ValueTween> tweenPool = new();
    readonly Stack<TweenSequence> sequencePool = new();

    TweenSystem(GameEngine engine)
    {
        this.engine = engine;
        engine.AddSystem(FramePhase.Tweens, this);
    }

    public static TweenSystem Of(GameEngine engine) => engine.GetService(static e => new TweenSystem(e));

    /// <summary>Tweens and sequences neither completed nor killed.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < active.Count; i++)
                if (active[i].IsActive && active[i].sequence == null) n++;
            return n;
        }
    }

    public int PooledCount => tweenPool.Count + sequencePool.Count;

    /// <summary>Sizes the pools up front, so that the first busy frames make no tween objects.</summary>
    public void SetCapacity(int tweens, int sequences)
    {
        if (tweens < 0 || sequences < 0) throw new ArgumentOutOfRangeException(nameof(tweens), "Capacities cannot be negative.");
        while (tweenPool.Count < tweens) tweenPool.Push(new ValueTween());
        while (sequencePool.Count < sequences) sequencePool.Push(new TweenSequence());
        if (active.Capacity < tweens + sequences) active.Capacity = tweens + sequences;
    }

    internal ValueTween NewTween(TweenKind kind, object? target, float duration)
    {
        var t = tweenPool.Count > 0 ? tweenPool.Pop() : new ValueTween();
        t.kind = kind;
        t.SetTargetObject(target);
        t.duration = MathF.Max(0f, duration);
        Enlist(t);
        return t;
    }

    internal TweenSequence NewSequence()
    {
        var s = sequencePool.Count > 0 ? sequencePool.Pop() : new TweenSequence();
        Enlist(s);
        return s;
    }

    void Enlist(Tween t)
    {
        t.system = this;
        t.createdFrame = engine.Time.FrameCount;
        t.listed = true;
        active.Add(t);
    }

    /// <summary>A restarted tween plays from the next frame; one still listed is not listed twice.</summary>
    internal void Relist(Tween t)
    {
        t.createdFrame = engine.Time.FrameCount;
        if (t.listed) return;
        t.listed = true;
        active.Add(t);
    }

    /// <summary>
    /// Kills every tween whose target or id is this; returns how many. With completion each first jumps to its
    /// end values and reports completion (an endless one, at the end of its current loop).
    /// </summary>
    public int Kill(object targetOrId, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        int n = 0;
        // A completion may start new tweens; they are not this call's business.
        int count = active.Count;
        for (int i = 0; i < count; i++)
        {
            var t = active[i];
            if (!t.IsActive || t.sequence != null || !Matches(t, targetOrId)) continue;
            if (complete) t.Complete();
            t.killed |= !t.completed;
            n++;
        }
        return n;
    }

    /// <summary>Pauses, or with false plays again, every tween whose target or id is this; returns how many.</summary>
    public int SetPaused(object targetOrId, bool paused)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        int n = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (!t.IsActive || t.sequence != null || !Matches(t, targetOrId)) continue;
            t.paused = paused;
            n++;
        }
        return n;
    }

    public void KillAll()
    {
        for (int i = 0; i < active.Count; i++)
            if (active[i].sequence == null) active[i].killed = true;
    }

    public bool IsTweening(object targetOrId)
    {
        for (int i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (t.IsActive && t.sequence == null && Matches(t, targetOrId)) return true;
        }
        return false;
    }

    static bool Matches(Tween t, object key) => ReferenceEquals(t.target, key) || Equals(t.id, key);

    public void RunFrame(FramePhase phase)
    {
        var time = engine.Time;
        int frame = time.FrameCount;
        // Tweens made during this walk (a completion starting the next leg) begin on the next frame.
        int count = active.Count;
        for (int i = 0; i < count; i++)
        {
            var t = active[i];
            if (t.sequence != null || t.createdFrame == frame || !t.IsActive || t.paused) continue;
            try { t.Advance(t.realTime ? time.UnscaledDeltaTime : time.DeltaTime); }
            catch (Exception e)
            {
                Log.Exception(e);
                t.killed = true;
            }
        }
        Sweep();
    }

    /// <summary>Drops ended tweens and tweens that a sequence took over.</summary>
    void Sweep()
    {
        int write = 0;
        for (int read = 0; read < active.Count; read++)
        {
            var t = active[read];
            if (t.sequence != null) continue;
            if (!t.IsActive)
            {
                t.listed = false;
                Recycle(t);
                continue;
            }
            // Most frames nothing ends: leave the list untouched rather than store each tween in place again.
            if (write != read) active[write] = t;
            write++;
        }
        active.RemoveRange(write, active.Count - write);
    }

    // An ended tween is never handed out again: callers may still hold it, and a Kill() or IsActive on a reused
    // object would reach somebody else's tween. The pool is only the supply that the capacity hint made up front.
    internal void Recycle(Tween t)
    {
        if (t is TweenSequence s) s.ReleaseChildren(this);
    }
}
