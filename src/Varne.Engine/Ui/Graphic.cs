namespace Varne.Engine;

/// <summary>
/// Something a canvas draws in its rect: an image or a label. Drawn as its colour times a tint; the tint is what
/// cross-fades change (buttons tint through it), and its alpha is the fade factor, an opacity multiplier on top of
/// the colour's own alpha. Canvas groups above multiply the alpha once more.
/// </summary>
public abstract class Graphic : Behaviour, IHasColor
{
    Color color = Color.White;
    Color tint = Color.White;

    // The running cross-fade: one per graphic, a new one replaces it.
    internal bool fading;
    internal bool inFadeList;
    Color fadeFrom, fadeTo;
    float fadeElapsed, fadeDuration;
    bool fadeRealTime, fadeRgb, fadeAlpha;

    public Color Color
    {
        get => color;
        set
        {
            if (color == value) return;
            color = value;
            OnVisualChanged();
        }
    }

    /// <summary>Hit by the pointer (and so blocking what lies under it), whatever its alpha.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The cross-fade tint, white when untouched.</summary>
    public Color Tint => tint;

    /// <summary>An opacity multiplier on top of the colour's alpha (the tint's alpha).</summary>
    public float FadeFactor
    {
        get => tint.a;
        set
        {
            StopFade();
            tint.a = value;
        }
    }

    public bool IsFading => fading;

    /// <summary>Colour times tint, before canvas groups.</summary>
    public Color DrawColor => color * tint;

    /// <summary>The nearest canvas at or above this graphic.</summary>
    public Canvas? Canvas => Canvas.Of(gameObject);

    /// <summary>Fades the tint to a colour; duration 0 sets it at once.</summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale, bool useAlpha, bool useRgb = true)
    {
        if (!useRgb && !useAlpha) return;
        StartFade(target, duration, ignoreTimeScale, useRgb, useAlpha);
    }

    /// <summary>Fades the fade factor; duration 0 sets it at once.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale) =>
        StartFade(tint.WithAlpha(alpha), duration, ignoreTimeScale, rgb: false, alpha: true);

    void StartFade(Color target, float duration, bool realTime, bool rgb, bool alpha)
    {
        fadeFrom = tint;
        fadeTo = target;
        fadeRgb = rgb;
        fadeAlpha = alpha;
        fadeElapsed = 0f;
        fadeDuration = duration;
        fadeRealTime = realTime;
        // Nothing to wait for, or nobody to watch it: land at once.
        if (duration <= 0f || Owner == null || !gameObject.ActiveInHierarchy)
        {
            StopFade();
            SetTint(1f);
            return;
        }
        fading = true;
        if (!inFadeList)
        {
            inFadeList = true;
            UiSystem.Of(gameObject.Engine).AddFade(this);
        }
    }

    /// <summary>One frame of the cross-fade; false once it has landed.</summary>
    internal bool AdvanceFade(float scaledDelta, float realDelta)
    {
        if (!fading) return false;
        fadeElapsed += fadeRealTime ? realDelta : scaledDelta;
        float t = fadeDuration > 0f ? Math.Clamp(fadeElapsed / fadeDuration, 0f, 1f) : 1f;
        SetTint(t);
        if (t < 1f) return true;
        fading = false;
        return false;
    }

    void SetTint(float t)
    {
        var c = t >= 1f ? fadeTo : Color.LerpUnclamped(fadeFrom, fadeTo, t);
        if (!fadeRgb) { c.r = tint.r; c.g = tint.g; c.b = tint.b; }
        if (!fadeAlpha) c.a = tint.a;
        tint = c;
    }

    void StopFade() => fading = false;

    protected override void OnDisabled()
    {
        // A fade nobody sees any more lands where it was going.
        if (fading)
        {
            fading = false;
            SetTint(1f);
        }
    }

    /// <summary>Colour, sprite or text changed.</summary>
    protected virtual void OnVisualChanged() { }
}
