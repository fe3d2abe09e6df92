/*
 * Shows the relic given to setData and sells its next level. setData fills what stays fixed for
 * the relic, and refresh fills what follows from its level and cards. A successful upgrade spends
 * gold, then cards, raises the level, announces the change and runs refresh again. The popup
 * created last is reachable through instance.
 */
using Varne.Engine;

namespace Varne;

/// <summary>A relic's icon, name, lore, cards and effect with its increments, and the gold-priced upgrade.</summary>
public class PopupInfoArtifact : Popup
{
    public const string TextMaxLevel = "This relic is at its highest level.";
    /// <summary>The hero popup's: heroes and relics are short of cards alike.</summary>
    public const string TextNotEnoughCards = PopupHeroInfo.TextNotEnoughCards;
    public const string LevelPrefix = "Lv.";
    public const string HighlightColor = "#7CFC8A";

    public static PopupInfoArtifact? instance { get; private set; }

    public Image? icon;
    public UiSliderReservedCard? sliderReservedCard;
    public Label? textLevel;
    public Label? textName;
    public Label? textDescription;
    public Label? textEffect;
    public ButtonPrice? buttonUpgrade;

    public RelicAsset? relicAsset { get; private set; }
    public int level { get; private set; }
    /// <summary>
    /// One object reused by every refresh; only its price changes, and that must be set before
    /// setupPrice is called.
    /// </summary>
    readonly PackagePricing upgradePrice = new(CurrencyType.Gold, 0);

    [StaticReset]
    static void resetInstance() => instance = null;

    protected override void OnCreated()
    {
        base.OnCreated();
        instance = this;
    }

    public void setData(RelicAsset relicAsset)
    {
        this.relicAsset = relicAsset;
        if (icon != null)
        {
            icon.Sprite = relicAsset.icon;
            // Sizes the image from its sprite, so it has to follow the assignment.
            icon.SetNativeSize();
        }
        if (textName != null) textName.Text = relicAsset.displayName;
        if (textDescription != null) textDescription.Text = relicAsset.lore;
        refresh();
    }

    void refresh()
    {
        // Not null here: setData assigns the relic first, and the upgrade handler returns early
        // without one.
        var relic = relicAsset!;
        level = RelicMeta.getRelicLevel(relic.id);
        bool owned = level > 0;
        int cost = RelicMeta.getUpgradeCardCost(relic);
        int cards = RelicMeta.getReservedCards(relic.id);
        if (textLevel != null) textLevel.Text = NumberFormat.formatLevel(level, LevelPrefix);
        sliderReservedCard?.setData(cost, cards);
        if (buttonUpgrade != null)
        {
            // Gold is left out, so a press without enough of it still reaches tryToConsume in the
            // handler. Level 0 means not owned, and the button is then hidden altogether.
            buttonUpgrade.Interactable = owned && level < RelicMeta.MaxRelicLevel && cards >= cost;
            upgradePrice.price = RelicMeta.getUpgradeGoldCostByLevel(level);
            buttonUpgrade.setupPrice(upgradePrice);
            buttonUpgrade.gameObject.SetActive(owned);
        }
        if (textEffect != null) textEffect.Text = RelicMeta.getStringRelicEffectWithIncrement(relic, level, HighlightColor);
    }

    /// <summary>
    /// Checks the level, then the cards, then the gold, so a button left interactable by a stale refresh never
    /// spends cards that are not there; each refusal shows one toast and changes nothing.
    /// </summary>
    public void onClickButtonUpgrade()
    {
        var relic = relicAsset;
        if (relic == null) return;
        // Read afresh instead of from the level field, which dates from the last refresh.
        int current = RelicMeta.getRelicLevel(relic.id);
        if (current >= RelicMeta.MaxRelicLevel)
        {
            toast(TextMaxLevel);
            return;
        }
        int cost = RelicMeta.getUpgradeCardCost(relic);
        if (RelicMeta.getReservedCards(relic.id) < cost)
        {
            toast(TextNotEnoughCards);
            return;
        }
        // Checks and pays in one step, so it comes after the other two refusals; false ends the
        // upgrade with cards and level untouched.
        if (!ResourceCoin.tryToConsume(RelicMeta.getUpgradeGoldCostByLevel(current))) return;
        QuestProgressMeta.countStepForQuest(TimedRewardId.QdEnhanceArtifact, 1);
        // Takes a change, unlike setReservedCards in the hero popup: a cost of 10 is passed as
        // -10. The cost was read before the level rises.
        RelicMeta.mReserveCard.updateReservedCard(relic.id, -cost);
        RelicMeta.mLevel.upgrade(relic.id);
        EventBus.TriggerEvent(new OnRelicDataChanged { relicAsset = relic });
        refresh();
        SoundManager.live?.playHeroLevelUp();
        AchievementMeta.increasingValue(AchievementType.UpgradeArtifact, 1);
    }

    static void toast(string text) => CanvasGlobal.instance?.showToast(text, Toast.DEFAULT_LIFETIME);
}
