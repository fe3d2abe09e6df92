namespace Varne.Engine;

/// <summary>
/// How a tween loops: from the start again, back and forth, or on from where the last loop ended (each loop
/// adds the change once more).
/// </summary>
public enum LoopType { Restart, Yoyo, Incremental }

/// <summary>
/// Something that plays over time: a value tween, a delayed call or a sequence. Tweens start on the frame after
/// they are made, advance once a frame in scaled time (or real time) unless paused, and end by completing or by
/// being killed; a killed tween never reports completion, a completed one jumps to its end and reports it. An ended tween is never reused, so a kept one can safely be killed
/// or asked whether it is still active.
/// </summary>
public abstract class Tween
{
    internal TweenSystem? system;
    internal float delay;
    // Summed in double, like the engine's clock, so that a tween ends on the same frame as a routine's wait.
    internal double elapsed;
    internal int loops = 1;
    internal LoopType loopType;
    internal object? id;
    internal object? target;
    // The target as what can go away, sorted out once: liveness is asked every frame.
    Component? targetComponent;
    GameObject? targetObject;
    internal GameObject? link;
    internal bool realTime;
    internal Action? onComplete;
    internal Action? onUpdate;
    internal bool started;
    internal bool paused;
    internal bool killed;
    internal bool completed;
    internal bool reportedEnd;
    internal TweenSequence? sequence;
    internal int createdFrame;
    // In the system's active list: an ended tween stays there until the end of the tween phase.
    internal bool listed;

    /// <summary>Length of one loop, without the delay.</summary>
    public abstract float Duration { get; }

    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    public float FullDuration => loops < 0 ? float.PositiveInfinity : delay + Duration * loops;

    public object? Id => id;
    public object? Target => target;
    public float Elapsed => (float)elapsed;
    /// <summary>Neither completed nor killed.</summary>
    public bool IsActive => system != null && !killed && !completed;
    public bool IsComplete => completed;
    /// <summary>Active and not paused.</summary>
    public bool IsPlaying => IsActive && !paused;

    /// <summary>Holds the tween where it is until <see cref="Play"/>.</summary>
    public void Pause()
    {
        if (IsActive) paused = true;
    }

    public void Play() => paused = false;

    /// <summary>
    /// Ends the tween at once at its end values and reports completion; an endless one ends at the end of the
    /// loop it is in. Tied to an object that has gone, it stops silently instead.
    /// </summary>
    public void Complete()
    {
        if (!IsActive || sequence != null) return;
        if (LostItsObject())
        {
            killed = true;
            return;
        }
        if (!started)
        {
            started = true;
            OnFirstStart();
        }
        int loop;
        if (loops >= 0) loop = Math.Max(0, loops - 1);
        else
        {
            double d = Duration;
            loop = d > 0d ? (int)(Math.Max(0d, elapsed - delay) / d) : 0;
        }
        ApplyEnd(loopType == LoopType.Yoyo && (loop & 1) == 1, loop);
        completed = true;
        Call(onUpdate);
        if (!reportedEnd)
        {
            reportedEnd = true;
            Call(onComplete);
        }
    }

    /// <summary>
    /// Plays a free-standing tween again from its start, also once it has ended or been killed, reading its start
    /// value anew; it begins on the next frame. For a holder that keeps one tween for a repeated effect, so that
    /// the effect makes no new tween objects: no one else may hold the tween.
    /// </summary>
    public void Restart()
    {
        if (system == null || sequence != null) return;
        elapsed = 0d;
        started = false;
        killed = false;
        completed = false;
        reportedEnd = false;
        paused = false;
        system.Relist(this);
    }

    /// <summary>Stops the tween where it is; its completion callback does not run.</summary>
    public void Kill()
    {
        if (system != null) killed = true;
    }

    /// <summary>Whatever the tween is tied to has gone: it then stops silently.</summary>
    internal bool LostItsObject() =>
        (link != null && !link.Alive) || (targetComponent != null && !targetComponent.Alive) || (targetObject != null && !targetObject.Alive);

    internal void SetTargetObject(object? value)
    {
        target = value;
        targetComponent = value as Component;
        targetObject = value as GameObject;
    }

    /// <summary>One frame of a free-standing tween. Returns false once it has ended.</summary>
    internal bool Advance(float dt)
    {
        if (killed || completed) return false;
        if (LostItsObject())
        {
            killed = true;
            return false;
        }
        elapsed += dt;
        if (Seek(elapsed))
        {
            completed = true;
            return false;
        }
        return true;
    }

    /// <summary>
    /// Shows the tween at a point of its own timeline (delay included). Returns whether that point is the end.
    /// Completion is reported once each time the end is reached going forward.
    /// </summary>
    internal bool Seek(double position)
    {
        elapsed = position;
        if (elapsed < delay && !started) return false;
        if (!started)
        {
            started = true;
            OnFirstStart();
        }
        double d = Duration;
        double t = Math.Max(0d, elapsed - delay);
        bool atEnd = loops >= 0 && t >= d * loops;
        if (atEnd)
        {
            int lastLoop = Math.Max(0, loops - 1);
            ApplyEnd(loopType == LoopType.Yoyo && (lastLoop & 1) == 1, lastLoop);
        }
        else
        {
            int loop = d > 0d ? (int)(t / d) : 0;
            float fraction = d > 0d ? (float)((t - loop * d) / d) : 1f;
            bool backward = loopType == LoopType.Yoyo && (loop & 1) == 1;
            ApplyAt(backward ? 1f - fraction : fraction, loop, backward);
        }
        Call(onUpdate);
        if (atEnd && !reportedEnd)
        {
            reportedEnd = true;
            Call(onComplete);
        }
        else if (!atEnd) reportedEnd = false;
        return atEnd;
    }

    /// <summary>Reads start values once, when the delay has passed the first time.</summary>
    protected virtual void OnFirstStart() { }

    /// <summary>Shows one loop at a fraction of it (already turned round on a yoyo's way back).</summary>
    internal abstract void ApplyAt(float fraction, int loop, bool backward);

    /// <summary>Shows the exact end point of a loop: the start when a yoyo ends on its way back.</summary>
    internal abstract void ApplyEnd(bool atStart, int loop);


    internal static void Call(Action? callback)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception e) { Log.Exception(e); }
    }
}

/// <summary>Chained settings of tweens; each returns the tween it was called on.</summary>
public static class TweenSettings
{
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.delay = MathF.Max(0f, seconds);
        return tween;
    }

    /// <summary>Plays this many times (-1: forever), restarting, going back and forth or going on.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        if (loops == 0 || loops < -1) throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops are -1 (forever) or at least 1.");
        if (loops < 0 && tween.sequence != null) throw new InvalidOperationException("A tween inside a sequence cannot loop forever.");
        tween.loops = loops;
        tween.loopType = type;
        return tween;
    }

    /// <summary>A tag to kill the tween by.</summary>
    public static T SetId<T>(this T tween, object id) where T : Tween
    {
        tween.id = id;
        return tween;
    }

    /// <summary>The object the tween acts on, to kill it by.</summary>
    public static T SetTarget<T>(this T tween, object target) where T : Tween
    {
        tween.SetTargetObject(target);
        return tween;
    }

    /// <summary>Ties the tween to an object's life: it stops silently once the object is destroyed.</summary>
    public static T SetLink<T>(this T tween, GameObject gameObject) where T : Tween
    {
        tween.link = gameObject;
        return tween;
    }

    /// <summary>Runs in real time, whatever the time scale.</summary>
    public static T SetRealTime<T>(this T tween, bool realTime = true) where T : Tween
    {
        tween.realTime = realTime;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onComplete = callback;
        return tween;
    }

    /// <summary>Runs after every change of the value.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onUpdate = callback;
        return tween;
    }
}
