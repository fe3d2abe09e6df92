using Varne.Engine;

namespace Varne;

/// <summary>
/// One panel of the story popup: it fades in, reveals its text, and shows its next button only once the text
/// is complete or skipped. Hidden panels fade out but stay switched on, letting touches through.
/// </summary>
public class UiStory : Behaviour
{
    public const float ShowFadeSeconds = 0.5f;
    public const float HideFadeSeconds = 0.3f;

    /// <summary>Layout only.</summary>
    public Transform? anchorPoint;
    /// <summary>Layout only.</summary>
    public Transform? image;
    public AnimatedText? text;
    public CanvasGroup canvasGroup = null!;
    /// <summary>Authored switched off.</summary>
    public GameObject? buttonNext;

    public void show()
    {
        gameObject.SetActive(true);
        Tweens.Kill(canvasGroup);
        canvasGroup.Alpha = 0f;
        canvasGroup.TweenAlpha(1f, ShowFadeSeconds);
    }

    /// <summary>A fade-in still running is dropped, so that a quick next cannot leave the panel shown.</summary>
    public void hide()
    {
        Tweens.Kill(canvasGroup);
        canvasGroup.TweenAlpha(0f, HideFadeSeconds);
        canvasGroup.BlocksRaycasts = false;
    }

    /// <summary>Called when the panel's text has fully appeared.</summary>
    public void onFadedInEntireText() => buttonNext?.SetActive(true);

    /// <summary>Shows all of the panel's text at once.</summary>
    public void skipTextAnimation()
    {
        text?.ShowAll();
        onFadedInEntireText();
    }
}
