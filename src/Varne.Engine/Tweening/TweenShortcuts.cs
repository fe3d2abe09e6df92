using System.Numerics;

namespace Varne.Engine;

/// <summary>Tweens of transforms, graphics and canvas groups, each with its object as the target.</summary>
public static class TweenShortcuts
{
    public static ValueTween TweenPosition(this Transform transform, Vector3 to, float duration) =>
        Tweens.Make(TweenKind.Position, transform, new Vector4(to, 0f), duration);

    public static ValueTween TweenLocalPosition(this Transform transform, Vector3 to, float duration) =>
        Tweens.Make(TweenKind.LocalPosition, transform, new Vector4(to, 0f), duration);

    public static ValueTween TweenLocalX(this Transform transform, float to, float duration) => LocalAxis(transform, 0, to, duration);
    public static ValueTween TweenLocalY(this Transform transform, float to, float duration) => LocalAxis(transform, 1, to, duration);
    public static ValueTween TweenLocalZ(this Transform transform, float to, float duration) => LocalAxis(transform, 2, to, duration);

    static ValueTween LocalAxis(Transform transform, int axis, float to, float duration)
    {
        var t = Tweens.Make(TweenKind.LocalAxis, transform, new Vector4(to, 0f, 0f, 0f), duration);
        t.axis = axis;
        return t;
    }

    public static ValueTween TweenScale(this Transform transform, Vector3 to, float duration) =>
        Tweens.Make(TweenKind.LocalScale, transform, new Vector4(to, 0f), duration);

    public static ValueTween TweenScale(this Transform transform, float to, float duration) => transform.TweenScale(new Vector3(to), duration);

    /// <summary>Local euler angles in degrees, moved value by value (a turn to 360 goes all the way round).</summary>
    public static ValueTween TweenLocalRotation(this Transform transform, Vector3 eulerTo, float duration) =>
        Tweens.Make(TweenKind.LocalRotation, transform, new Vector4(eulerTo, 0f), duration);

    public static ValueTween TweenColor(this Graphic graphic, Color to, float duration) =>
        Tweens.Make(TweenKind.GraphicColor, graphic, new Vector4(to.r, to.g, to.b, to.a), duration);

    /// <summary>The alpha of the graphic's own colour.</summary>
    public static ValueTween TweenAlpha(this Graphic graphic, float to, float duration) =>
        Tweens.Make(TweenKind.GraphicAlpha, graphic, new Vector4(to, 0f, 0f, 0f), duration);

    public static ValueTween TweenAlpha(this CanvasGroup group, float to, float duration) =>
        Tweens.Make(TweenKind.GroupAlpha, group, new Vector4(to, 0f, 0f, 0f), duration);

    /// <summary>The source's volume; killing by the source stops it.</summary>
    public static ValueTween TweenVolume(this AudioSource source, float to, float duration) =>
        Tweens.To(source, static s => ((AudioSource)s).Volume, static (s, v) => ((AudioSource)s).Volume = v, to, duration);
}
