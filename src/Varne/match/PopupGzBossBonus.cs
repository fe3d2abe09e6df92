using Varne.Engine;

namespace Varne;

/// <summary>
/// A short congratulation flash: one turn of the colour wheel over the background, a fade, then it closes. Its
/// times shrink with the match speed.
/// </summary>
public class PopupGzBossBonus : Popup
{
    public const float baseDuration = 2f;
    public const float wheelShare = 0.3f;
    public const float fadeShare = 0.2f;
    public const float closeShare = 0.5f;

    /// <summary>Written by the template; the code leaves them as they are.</summary>
    public Label? textRewardDiamond;
    public Label? textRewardGold;
    public Image? coloringBg;

    bool flashStarted;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        flashStarted = false;
    }

    protected override void OnUpdate()
    {
        if (flashStarted) return;
        flashStarted = true;
        float d = baseDuration / StageContext.timeScale;
        // The spinner's turn runs six legs of a third of the duration it is given, so it is asked for half the turn.
        ColorWheelSpinner.tweenColorWheel(1, d * wheelShare / 2f, tint, () => fadeThenClose(d));
    }

    void tint(Color color)
    {
        if (coloringBg.IsAlive()) coloringBg!.Color = color;
    }

    void fadeThenClose(float d)
    {
        if (!coloringBg.IsAlive() || !this.IsAlive()) return;
        coloringBg!.TweenAlpha(0f, d * fadeShare).SetLink(gameObject).OnComplete(() => this.invokeDelayed(d * closeShare, closeRequest));
    }
}
