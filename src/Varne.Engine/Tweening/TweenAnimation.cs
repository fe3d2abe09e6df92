using System.Numerics;

namespace Varne.Engine;

/// <summary>What an authored <see cref="TweenAnimation"/> moves.</summary>
public enum TweenAnimationType { Move, LocalMove, Scale, Rotate, Fade, Color }

/// <summary>
/// An authored tween on an object: each time the component is enabled it plays its tween from the values the
/// object had when it was first enabled; disabling kills it. It can be paused and played again (a banner holds
/// its motion while the match is paused). Fades and colours act on the object's first coloured thing (a UI
/// graphic, sprite or world text) or its canvas group.
/// </summary>
public sealed class TweenAnimation : Behaviour
{
    bool haveStart;
    Vector3 startVector;
    Color startColor;
    float startAlpha;

    public TweenAnimationType Type { get; set; }
    /// <summary>The end position, scale or euler angles; x is the end alpha of a fade.</summary>
    public Vector3 EndValue { get; set; }
    public Color EndColor { get; set; } = Color.White;
    /// <summary>The end value is added to the start instead of replacing it.</summary>
    public bool IsRelative { get; set; }
    public float Duration { get; set; } = 1f;
    public float Delay { get; set; }
    public Ease Ease { get; set; } = Tweens.DefaultEase;
    public int Loops { get; set; } = 1;
    public LoopType LoopType { get; set; }

    /// <summary>The tween now playing; none before the first enable and after a disable.</summary>
    public Tween? Tween { get; private set; }

    public bool IsPlaying => Tween is { IsPlaying: true };

    public void Pause() => Tween?.Pause();

    public void Play() => Tween?.Play();

    protected override void OnEnabled()
    {
        Tween?.Kill();
        var t = transform;
        IHasColor? colored = null;
        CanvasGroup? group = null;
        if (Type is TweenAnimationType.Fade or TweenAnimationType.Color)
        {
            colored = FindColored();
            group = colored == null ? GetComponent<CanvasGroup>() : null;
            if (colored == null && (group == null || Type == TweenAnimationType.Color))
            {
                Log.Warning($"{this} has nothing coloured to {(Type == TweenAnimationType.Fade ? "fade" : "tint")}.");
                return;
            }
        }
        RememberOrRestoreStart(t, colored, group);
        ValueTween tween = Type switch
        {
            TweenAnimationType.Move => t.TweenPosition(IsRelative ? startVector + EndValue : EndValue, Duration),
            TweenAnimationType.LocalMove => t.TweenLocalPosition(IsRelative ? startVector + EndValue : EndValue, Duration),
            TweenAnimationType.Scale => t.TweenScale(IsRelative ? startVector + EndValue : EndValue, Duration),
            TweenAnimationType.Rotate => t.TweenLocalRotation(IsRelative ? startVector + EndValue : EndValue, Duration),
            TweenAnimationType.Fade => colored != null
                ? colored.TweenAlpha(IsRelative ? startAlpha + EndValue.X : EndValue.X, Duration)
                : group!.TweenAlpha(IsRelative ? startAlpha + EndValue.X : EndValue.X, Duration),
            _ => colored!.TweenColor(EndColor, Duration),
        };
        tween.SetEase(Ease).SetDelay(Delay).SetLoops(Loops == 0 ? 1 : Loops, LoopType).SetLink(gameObject);
        Tween = tween;
    }

    protected override void OnDisabled()
    {
        Tween?.Kill();
        Tween = null;
    }

    IHasColor? FindColored()
    {
        for (int i = 0; i < gameObject.ComponentCount; i++)
            if (gameObject.GetComponentAt(i) is IHasColor c) return c;
        return null;
    }

    void RememberOrRestoreStart(Transform t, IHasColor? colored, CanvasGroup? group)
    {
        if (!haveStart)
        {
            haveStart = true;
            startVector = Type switch
            {
                TweenAnimationType.Move => t.Position,
                TweenAnimationType.LocalMove => t.LocalPosition,
                TweenAnimationType.Scale => t.LocalScale,
                TweenAnimationType.Rotate => t.LocalEulerAngles,
                _ => Vector3.Zero,
            };
            startColor = colored?.Color ?? Color.White;
            startAlpha = colored?.Color.a ?? group?.Alpha ?? 1f;
            return;
        }
        switch (Type)
        {
            case TweenAnimationType.Move: t.Position = startVector; break;
            case TweenAnimationType.LocalMove: t.LocalPosition = startVector; break;
            case TweenAnimationType.Scale: t.LocalScale = startVector; break;
            case TweenAnimationType.Rotate: t.LocalEulerAngles = startVector; break;
            case TweenAnimationType.Fade:
                if (colored != null) colored.Color = colored.Color.WithAlpha(startAlpha);
                else if (group != null) group.Alpha = startAlpha;
                break;
            case TweenAnimationType.Color:
                if (colored != null) colored.Color = startColor;
                break;
        }
    }
}
