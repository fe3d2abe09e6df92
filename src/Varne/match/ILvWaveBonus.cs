using Varne.Engine;

namespace Varne;

/// <summary>One bonus card of the wave-bonus popup.</summary>
public class ILvWaveBonus : Behaviour
{
    public const float SelectedScale = 1.2f;
    public const float OtherScale = 0.5f;
    public const float SelectAnimationSeconds = 0.5f;

    public Label? textName;
    public Label? textEffect;
    public CanvasGroup? canvasGroup;

    public WaveBonusAsset? waveBonusAsset { get; private set; }

    public void setData(WaveBonusAsset asset)
    {
        waveBonusAsset = asset ?? throw new ArgumentNullException(nameof(asset));
        if (textName != null)
        {
            textName.Text = asset.displayName;
            textName.Color = asset.colorTextName;
        }
        if (textEffect != null) textEffect.Text = WaveBonusMeta.getStringWaveBonusEffect(asset);
    }

    /// <summary>Bound to the card.</summary>
    public void onClick() => PopupWaveBonus.instance?.onSelectCard(this);

    /// <summary>The chosen card swells and fades after a beat; the others shrink and fade at once.</summary>
    public void showSelectedAnimation(bool isSelected)
    {
        transform.TweenScale(isSelected ? SelectedScale : OtherScale, SelectAnimationSeconds).SetLink(gameObject);
        if (canvasGroup == null) return;
        var fade = canvasGroup.TweenAlpha(0f, SelectAnimationSeconds).SetLink(gameObject);
        if (isSelected) fade.SetDelay(SelectAnimationSeconds);
    }
}
