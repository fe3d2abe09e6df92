using System.Numerics;

namespace Varne.Engine;

/// <summary>What a value tween writes to.</summary>
internal enum TweenKind
{
    Call, Float, FloatProperty, VectorProperty, ColorProperty,
    Position, LocalPosition, LocalAxis, LocalScale, LocalRotation,
    Color, Alpha, GroupAlpha,
    ShakeLocalPosition, ShakeLocalRotation,
}

/// <summary>
/// A value moved from a start to an end over a duration with an ease; or, with nothing to move, a delayed call.
/// The start is read when the delay has passed the first time, unless <see cref="From(float)"/> gave it.
/// Values of every kind travel as a <see cref="Vector4"/> (a float in x, a vector in xyz, a colour in rgba).
/// A shake moves its value about the start through random points and comes back to rest at its end.
/// </summary>
public sealed class ValueTween : Tween
{
    internal TweenKind kind;
    internal float duration;
    internal Ease ease = Tweens.DefaultEase;
    internal Vector4 from, to;
    internal bool fromGiven;
    internal int axis;
    internal Action<float>? floatSetter;
    internal Func<object, float>? getFloat;
    internal Action<object, float>? setFloat;
    internal Func<object, Vector3>? getVector;
    internal Action<object, Vector3>? setVector;
    internal Func<object, Color>? getColor;
    internal Action<object, Color>? setColor;
    internal int vibrato;
    internal float randomness;
    internal bool fadeOut;
    internal uint shakeSeed;

    public override float Duration => duration;
    public Ease Ease => ease;

    public ValueTween SetEase(Ease value)
    {
        ease = value;
        return this;
    }

    /// <summary>A new end for a tween that is kept and played again (a fade whose target has changed).</summary>
    public ValueTween ChangeEndValue(float value)
    {
        to = new Vector4(value, 0f, 0f, 0f);
        return this;
    }

    /// <summary>Starts from this value instead of the one found when the tween starts.</summary>
    public ValueTween From(float value) => FromRaw(new Vector4(value, 0f, 0f, 0f));
    public ValueTween From(Vector3 value) => FromRaw(new Vector4(value, 0f));
    public ValueTween From(Color value) => FromRaw(ToVector(value));

    ValueTween FromRaw(Vector4 value)
    {
        from = value;
        fromGiven = true;
        return this;
    }

    protected override void OnFirstStart()
    {
        if (!fromGiven) from = Read();
    }

    bool IsShake => kind is TweenKind.ShakeLocalPosition or TweenKind.ShakeLocalRotation;

    internal override void ApplyAt(float fraction, int loop, bool backward)
    {
        if (kind == TweenKind.Call) return;
        if (IsShake)
        {
            Write(from + ShakeOffset(fraction, loop));
            return;
        }
        float e = Easing.Evaluate(ease, fraction);
        // An incremental loop goes on from where the loops before it ended.
        float passed = loopType == LoopType.Incremental ? loop : 0f;
        Write(from + (to - from) * (passed + e));
    }

    internal override void ApplyEnd(bool atStart, int loop)
    {
        if (kind == TweenKind.Call) return;
        if (atStart || IsShake) Write(from);
        else Write(loopType == LoopType.Incremental ? from + (to - from) * (loop + 1) : to);
    }

    /// <summary>
    /// Where a shake stands at a fraction of one loop: it runs through vibrato points a second, each turned
    /// round from the last by 180 degrees give or take the randomness, fading to nothing when asked, and
    /// back to rest at the end. The points come from the tween's own seed, a fresh one each loop.
    /// </summary>
    Vector4 ShakeOffset(float fraction, int loop)
    {
        int points = Math.Max(2, (int)(vibrato * duration));
        float at = Math.Clamp(fraction, 0f, 1f) * points;
        int segment = Math.Min(points - 1, (int)at);
        float within = at - segment;
        uint state = shakeSeed ^ (uint)(loop * 0x9E3779B9u);
        if (state == 0) state = 0x6C8E9CF5u;
        float angle = NextUnit(ref state) * 360f;
        Vector4 previous = Vector4.Zero, current = Vector4.Zero;
        for (int k = 0; k <= segment; k++)
        {
            if (k > 0) angle += 180f + (NextUnit(ref state) * 2f - 1f) * randomness;
            previous = current;
            current = ShakePoint(k, points, angle);
        }
        return previous + (current - previous) * within;
    }

    Vector4 ShakePoint(int index, int points, float angleDegrees)
    {
        if (index >= points - 1) return Vector4.Zero;
        float strength = fadeOut ? (points - 1 - index) / (float)(points - 1) : 1f;
        var (sin, cos) = MathF.SinCos(angleDegrees * (MathF.PI / 180f));
        var s = to * strength;
        return kind == TweenKind.ShakeLocalPosition
            ? new Vector4(s.X * cos, s.Y * sin, 0f, 0f)
            : new Vector4(s.X * cos, s.Y * sin, s.Z * cos, 0f);
    }

    static float NextUnit(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state & 0xFFFFFF) / (float)0x1000000;
    }

    Vector4 Read()
    {
        switch (kind)
        {
            case TweenKind.FloatProperty: return new Vector4(getFloat!(target!), 0f, 0f, 0f);
            case TweenKind.VectorProperty: return new Vector4(getVector!(target!), 0f);
            case TweenKind.ColorProperty: return ToVector(getColor!(target!));
            case TweenKind.Position: return new Vector4(((Transform)target!).Position, 0f);
            case TweenKind.LocalPosition: return new Vector4(((Transform)target!).LocalPosition, 0f);
            case TweenKind.LocalAxis: return new Vector4(Axis(((Transform)target!).LocalPosition, axis), 0f, 0f, 0f);
            case TweenKind.LocalScale: return new Vector4(((Transform)target!).LocalScale, 0f);
            case TweenKind.LocalRotation:
            case TweenKind.ShakeLocalRotation: return new Vector4(((Transform)target!).LocalEulerAngles, 0f);
            case TweenKind.ShakeLocalPosition: return new Vector4(((Transform)target!).LocalPosition, 0f);
            case TweenKind.Color: return ToVector(((IHasColor)target!).Color);
            case TweenKind.Alpha: return new Vector4(((IHasColor)target!).Color.a, 0f, 0f, 0f);
            case TweenKind.GroupAlpha: return new Vector4(((CanvasGroup)target!).Alpha, 0f, 0f, 0f);
            default: return from;
        }
    }

    void Write(Vector4 v)
    {
        switch (kind)
        {
            case TweenKind.Float: floatSetter!(v.X); break;
            case TweenKind.FloatProperty: setFloat!(target!, v.X); break;
            case TweenKind.VectorProperty: setVector!(target!, Xyz(v)); break;
            case TweenKind.ColorProperty: setColor!(target!, ToColor(v)); break;
            case TweenKind.Position: ((Transform)target!).Position = Xyz(v); break;
            case TweenKind.LocalPosition:
            case TweenKind.ShakeLocalPosition: ((Transform)target!).LocalPosition = Xyz(v); break;
            case TweenKind.LocalAxis:
            {
                var t = (Transform)target!;
                var p = t.LocalPosition;
                if (axis == 0) p.X = v.X;
                else if (axis == 1) p.Y = v.X;
                else p.Z = v.X;
                t.LocalPosition = p;
                break;
            }
            case TweenKind.LocalScale: ((Transform)target!).LocalScale = Xyz(v); break;
            case TweenKind.LocalRotation:
            case TweenKind.ShakeLocalRotation: ((Transform)target!).LocalEulerAngles = Xyz(v); break;
            case TweenKind.Color: ((IHasColor)target!).Color = ToColor(v); break;
            case TweenKind.Alpha:
            {
                var g = (IHasColor)target!;
                g.Color = g.Color.WithAlpha(v.X);
                break;
            }
            case TweenKind.GroupAlpha: ((CanvasGroup)target!).Alpha = v.X; break;
        }
    }


    static float Axis(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
    static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);
    static Vector4 ToVector(Color c) => new(c.r, c.g, c.b, c.a);
    static Color ToColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
