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

    /// <summary>The colour of a UI graphic, a sprite or a world text.</summary>
    public static ValueTween TweenColor(this IHasColor colored, Color to, float duration) =>
        Tweens.Make(TweenKind.Color, colored, new Vector4(to.r, to.g, to.b, to.a), duration);

    /// <summary>The alpha of the own colour of a UI graphic, a sprite or a world text.</summary>
    public static ValueTween TweenAlpha(this IHasColor colored, float to, float duration) =>
        Tweens.Make(TweenKind.Alpha, colored, new Vector4(to, 0f, 0f, 0f), duration);

    /// <summary>
    /// Shakes the local position about where it is when the shake starts, ending there: vibrato points a second
    /// within strength of it, each turned round from the last by 180 degrees give or take randomness (degrees),
    /// fading out when asked. Z stays where it is.
    /// </summary>
    public static ValueTween ShakePosition(this Transform transform, float duration, float strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        Shake(TweenKind.ShakeLocalPosition, transform, duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Shakes the local rotation (degrees per axis) about where it is when the shake starts, ending there.</summary>
    public static ValueTween ShakeRotation(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        Shake(TweenKind.ShakeLocalRotation, transform, duration, strength, vibrato, randomness, fadeOut);

    static ValueTween Shake(TweenKind kind, Transform transform, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        if (vibrato < 1) throw new ArgumentOutOfRangeException(nameof(vibrato), vibrato, "A shake needs a vibrato of at least 1.");
        var t = Tweens.Make(kind, transform, new Vector4(strength, 0f), duration);
        t.vibrato = vibrato;
        t.randomness = Math.Clamp(randomness, 0f, 180f);
        t.fadeOut = fadeOut;
        t.shakeSeed = (uint)GameRandom.Range(1, int.MaxValue);
        t.ease = Ease.Linear;
        return t;
    }

    public static ValueTween TweenAlpha(this CanvasGroup group, float to, float duration) =>
        Tweens.Make(TweenKind.GroupAlpha, group, new Vector4(to, 0f, 0f, 0f), duration);

    /// <summary>The source's volume; killing by the source stops it.</summary>
    public static ValueTween TweenVolume(this AudioSource source, float to, float duration) =>
        Tweens.To(source, static s => ((AudioSource)s).Volume, static (s, v) => ((AudioSource)s).Volume = v, to, duration);
}
