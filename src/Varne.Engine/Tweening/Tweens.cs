using System.Numerics;

namespace Varne.Engine;

/// <summary>The tweening library of the current engine: make, kill and size tweens.</summary>
public static class Tweens
{
    /// <summary>The ease of a tween that is given none.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    static TweenSystem System => TweenSystem.Of(GameEngine.Current);

    /// <summary>A sizing hint: how many tweens and sequences to keep ready.</summary>
    public static void SetCapacity(int tweens, int sequences) => System.SetCapacity(tweens, sequences);

    /// <summary>A float from one value to another, handed to a setter at every step.</summary>
    public static ValueTween Float(float from, float to, float duration, Action<float> setter)
    {
        ArgumentNullException.ThrowIfNull(setter);
        var t = System.NewTween(TweenKind.Float, null, duration);
        t.floatSetter = setter;
        t.to = new Vector4(to, 0f, 0f, 0f);
        return t.From(from);
    }

    /// <summary>A float property of a target; static getter and setter lambdas keep it free of allocations.</summary>
    public static ValueTween To(object target, Func<object, float> getter, Action<object, float> setter, float to, float duration)
    {
        var t = Property(TweenKind.FloatProperty, target, getter, setter, duration);
        t.getFloat = getter;
        t.setFloat = setter;
        t.to = new Vector4(to, 0f, 0f, 0f);
        return t;
    }

    public static ValueTween To(object target, Func<object, Vector3> getter, Action<object, Vector3> setter, Vector3 to, float duration)
    {
        var t = Property(TweenKind.VectorProperty, target, getter, setter, duration);
        t.getVector = getter;
        t.setVector = setter;
        t.to = new Vector4(to, 0f);
        return t;
    }

    public static ValueTween To(object target, Func<object, Color> getter, Action<object, Color> setter, Color to, float duration)
    {
        var t = Property(TweenKind.ColorProperty, target, getter, setter, duration);
        t.getColor = getter;
        t.setColor = setter;
        t.to = new Vector4(to.r, to.g, to.b, to.a);
        return t;
    }

    static ValueTween Property(TweenKind kind, object target, object getter, object setter, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return System.NewTween(kind, target, duration);
    }

    /// <summary>Calls back after a delay; in real time unless told otherwise, so a time scale of 0 does not hold it.</summary>
    public static ValueTween DelayedCall(float delay, Action callback, bool realTime = true)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var t = System.NewTween(TweenKind.Call, null, delay);
        t.realTime = realTime;
        t.onComplete = callback;
        return t;
    }

    public static TweenSequence Sequence() => System.NewSequence();

    /// <summary>
    /// Kills every tween whose target or id is this, without completing it unless asked; returns how many.
    /// </summary>
    public static int Kill(object targetOrId, bool complete = false) => System.Kill(targetOrId, complete);

    /// <summary>Holds every tween whose target or id is this; returns how many.</summary>
    public static int Pause(object targetOrId) => System.SetPaused(targetOrId, true);

    /// <summary>Plays again every paused tween whose target or id is this; returns how many.</summary>
    public static int Play(object targetOrId) => System.SetPaused(targetOrId, false);

    public static void KillAll() => System.KillAll();

    public static bool IsTweening(object targetOrId) => System.IsTweening(targetOrId);

    public static int ActiveCount => System.ActiveCount;

    internal static ValueTween Make(TweenKind kind, object target, Vector4 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        var t = System.NewTween(kind, target, duration);
        t.to = to;
        return t;
    }
}
