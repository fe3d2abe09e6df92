using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>One talent card of the skill upgrade popup.</summary>
public class ILvUpgradeSkill : Behaviour
{
    public const string LevelFormat = "Lv. {0}";

    public Image? icon;
    public Label? textName;
    public Label? textEffect;
    public Label? textLevel;
    public Label? markerClass;
    public CanvasGroup? canvasGroup;

    public HeroTalentAsset? talent { get; private set; }
    /// <summary>The level the hero would hold the talent at: one above what it holds now.</summary>
    public int level { get; private set; }
    /// <summary>Talent cards never carry spell upgrades.</summary>
    public bool isSpellUpgradeAsset => false;
    public bool isClaimed { get; private set; }
    public bool isAnimated => Tweens.IsTweening(this);

    /// <summary>Takes the talent and stands ready: full size, opaque, accepting touches.</summary>
    public void setData(HeroTalentAsset asset)
    {
        talent = asset ?? throw new ArgumentNullException(nameof(asset));
        level = heldCount(asset) + 1;
        isClaimed = false;
        transform.LocalScale = Vector3.One;
        if (canvasGroup != null)
        {
            canvasGroup.Alpha = 1f;
            canvasGroup.BlocksRaycasts = true;
            canvasGroup.Interactable = true;
        }
        var target = asset.affectedTarget;
        if (textName != null) textName.Text = target.getDescKey();
        if (textEffect != null) textEffect.Text = asset.buff.getFormattedContent();
        if (textLevel != null) textLevel.Text = string.Format(GameConstants.gameCulture, LevelFormat, level);
        if (markerClass != null) markerClass.Text = target.getRoomItemKey();
    }

    /// <summary>How many of the talent the local hero has collected; none without a hero.</summary>
    public static int heldCount(HeroTalentAsset asset)
    {
        int held = 0;
        var collected = PlayerMain.instance?.listHeroTalentAsset;
        if (collected != null)
            foreach (var t in collected)
                if (t.id == asset.id) held++;
        return held;
    }

    /// <summary>Bound to the card: it is taken for match gold, which may go below zero, and touches no more.</summary>
    public void onClick()
    {
        if (isClaimed || talent == null) return;
        isClaimed = true;
        PlayerMain.instance?.updateGold(-PopupUpgradeSkill.CardPrice);
        if (canvasGroup != null)
        {
            canvasGroup.BlocksRaycasts = false;
            canvasGroup.Interactable = false;
        }
        PopupUpgradeSkill.instance?.onCardClaimed(this);
    }

    public void stopTweens() => Tweens.Kill(this);
}
