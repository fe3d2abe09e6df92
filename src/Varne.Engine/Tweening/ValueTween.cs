using System.Numerics;

namespace Varne.Engine;

/// <summary>What a value tween writes to.</summary>
internal enum TweenKind
{
    Call, Float, FloatProperty, VectorProperty, ColorProperty,
    Position, LocalPosition, LocalAxis, LocalScale, LocalRotation,
    GraphicColor, GraphicAlpha, GroupAlpha,
}

/// <summary>
/// A value moved from a start to an end over a duration with an ease; or, with nothing to move, a delayed call.
/// The start is read when the delay has passed the first time, unless <see cref="From(float)"/> gave it.
/// Values of every kind travel as a <see cref="Vector4"/> (a float in x, a vector in xyz, a colour in rgba).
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

    public override float Duration => duration;
    public Ease Ease => ease;

    public ValueTween SetEase(Ease value)
    {
        ease = value;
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

    internal override void ApplyAt(float fraction, int loop, bool backward)
    {
        if (kind == TweenKind.Call) return;
        float e = Easing.Evaluate(ease, fraction);
        Write(from + (to - from) * e);
    }

    internal override void ApplyEnd(bool atStart)
    {
        if (kind == TweenKind.Call) return;
        Write(atStart ? from : to);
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
            case TweenKind.LocalRotation: return new Vector4(((Transform)target!).LocalEulerAngles, 0f);
            case TweenKind.GraphicColor: return ToVector(((Graphic)target!).Color);
            case TweenKind.GraphicAlpha: return new Vector4(((Graphic)target!).Color.a, 0f, 0f, 0f);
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
            case TweenKind.LocalPosition: ((Transform)target!).LocalPosition = Xyz(v); break;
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
            case TweenKind.LocalRotation: ((Transform)target!).LocalEulerAngles = Xyz(v); break;
            case TweenKind.GraphicColor: ((Graphic)target!).Color = ToColor(v); break;
            case TweenKind.GraphicAlpha:
            {
                var g = (Graphic)target!;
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
