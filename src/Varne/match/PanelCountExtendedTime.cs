using Varne.Engine;

namespace Varne;

/// <summary>A panel that counts an extended time down in whole seconds; it fades in and out.</summary>
public class PanelCountExtendedTime : Behaviour
{
    public const float fadeDuration = 0.1f;
    public const string timeLeftFormat = "Extra time: {0} s";

    public Label? textTimeLeft;
    public CanvasGroup? canvasGroup;
    /// <summary>Authored; nothing reads it.</summary>
    public Label? textUnused;

    protected override void OnCreated()
    {
        if (canvasGroup != null) canvasGroup.Alpha = 0f;
    }

    public void show()
    {
        if (canvasGroup == null) return;
        Tweens.Kill(canvasGroup);
        canvasGroup.TweenAlpha(1f, fadeDuration).SetLink(gameObject);
    }

    public void hide() => canvasGroup?.TweenAlpha(0f, fadeDuration).SetLink(gameObject);

    /// <summary>The seconds left, rounded up: 2.1 shows 3.</summary>
    public void setTime(float seconds)
    {
        if (textTimeLeft != null) textTimeLeft.Text = CommonUtils.FormatString(timeLeftFormat, (int)MathF.Ceiling(seconds))!;
    }
}
