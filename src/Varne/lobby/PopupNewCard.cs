using Varne.Engine;

namespace Varne;

/// <summary>Reveals a newly won hero card: Open plays the effect, then shows the name and OK. The back key cannot close it.</summary>
public class PopupNewCard : Popup
{
    public const float RevealSeconds = 0.2f;

    public Image? imageCard;
    public ParticleEmitter? fxOpen;
    /// <summary>Positive: the open button; negative: the OK button.</summary>
    public ItemNode? nodeButtonOpen_Ok;
    public Label? textCardName;
    public HeroAsset? heroAsset { get; private set; }

    Action? revealAction;

    public void setData(HeroAsset heroAsset)
    {
        this.heroAsset = heroAsset;
        nodeButtonOpen_Ok?.setPositive(true);
        if (imageCard != null) imageCard.Sprite = HeroMeta.getPickedUpSkinSprite(heroAsset);
        if (textCardName != null)
        {
            textCardName.gameObject.SetActive(false);
            textCardName.Text = heroAsset.displayName;
        }
    }

    public void onClickButtonOpen()
    {
        if (fxOpen != null)
        {
            fxOpen.Stop();
            fxOpen.Play();
        }
        nodeButtonOpen_Ok?.setInactive();
        revealAction ??= reveal;
        this.invokeDelayed(RevealSeconds, revealAction);
    }

    void reveal()
    {
        textCardName?.gameObject.SetActive(true);
        nodeButtonOpen_Ok?.setPositive(false);
    }

    public void onClickButtonOk() => Close();

    /// <summary>This popup must not be dismissed with the back key.</summary>
    public override bool onBackPress() => BackPressHandler.BACK_PRESS_DISABLED;
}
