/*
 * Works from the hero given to setData, which fills the fixed texts and talents, then calls
 * refresh for whatever depends on level, cards and the current pick. refresh also stores the
 * prices and card count that the upgrade button checks and spends. Upgrading and buying store
 * their result, call setData again and only then raise OnHeroDataChanged, so listeners run once
 * this popup is up to date.
 */
using Varne.Engine;

namespace Varne;

/// <summary>
/// A hero's details: its attack and door HP bonuses and effect at its level, talents by level, and buying,
/// upgrading with cards and gold, picking it for play and opening its skins.
/// </summary>
public class PopupHeroInfo : PopupSingleton<PopupHeroInfo>
{
    public const string TextMaxLevel = "This hero is at its highest level";
    public const string TextNotEnoughCards = "Not enough cards to upgrade";
    public const float HighlightScale = 1.2f;

    public Label? textName;
    public Label? textDescription;
    public Label? textAtk;
    public Label? textHpDoor;
    public ButtonText? buttonSelect;
    public ButtonPrice? buttonPurchase;
    public ButtonText? buttonUpgrade;
    /// <summary>Positive for an owned hero, negative for one to buy.</summary>
    public ItemNode? nodeUnlock;
    public SliderText? sliderLevel;
    public List<IlvHeroTalent> listItemTalent = new();
    /// <summary>The picture, level and skin alarm markers.</summary>
    public MarkerManager? markerManager;

    public HeroAsset? heroAsset { get; private set; }
    /// <summary>
    /// This and the next three are a snapshot written by refresh for the hero shown at that moment.
    /// </summary>
    public int reservedCards { get; private set; }
    public int cardCost { get; private set; }
    public int level { get; private set; }
    public int goldPrice { get; private set; }

    Action? skinClosedAction;
    Action? boughtAction;

    public void setData(HeroAsset heroAsset)
    {
        this.heroAsset = heroAsset;
        if (textName != null) textName.Text = heroAsset.displayName;
        buttonPurchase?.setupPrice(heroAsset.pricing);
        for (int i = 0; i < listItemTalent.Count; i++) listItemTalent[i].setData(heroAsset, i);
        refresh();
    }

    void refreshMarkers()
    {
        if (heroAsset == null) return;
        markerManager?.setMarkerIcon(HeroMeta.getPickedUpSkinSprite(heroAsset));
        markerManager?.setMarkerAlarm(!HeroMeta.isSkinNoticeSeen());
    }

    void refresh()
    {
        if (heroAsset == null) return;
        refreshMarkers();
        level = HeroMeta.getHeroLevel(heroAsset);
        nodeUnlock?.setPositive(level > 0);
        markerManager?.setMarkerLevel(level, MarkerLevelType.ShortText);
        // Displayed values count from 0 at level 1, so level 3 gives 2. An unowned hero has level
        // 0 and is held at 0, which shows its level 1 values.
        int v = Math.Max(level - 1, 0);
        var buffs = heroAsset.listExtraBuff;
        // The order of listExtraBuff matters: entry 0 is the attack bonus, entry 1 the door HP
        // bonus; a missing one leaves its label empty.
        if (textAtk != null) textAtk.Text = buffs.Count > 0 ? buffs[0].buffValue.getDisplayedValue(v, SignOption.Auto) : "";
        if (textHpDoor != null) textHpDoor.Text = buffs.Count > 1 ? buffs[1].buffValue.getDisplayedValue(v, SignOption.Auto) : "";
        if (textDescription != null)
            textDescription.Text = heroAsset.heroEffect.getHighlightedContent(v, GameConstants.upgradeHighlightColor, HighlightScale) ?? "";
        goldPrice = HeroMeta.getLevelUpgradeGoldPrice(level);
        cardCost = HeroMeta.getUpgradeCardCost(heroAsset);
        reservedCards = HeroMeta.getReservedCards(heroAsset.id);
        if (sliderLevel != null)
        {
            // The cast keeps the fraction: 5 cards of 20 give 0.25, where integer division would
            // give 0.
            sliderLevel.value = (float)reservedCards / cardCost;
            sliderLevel.setText(CommonUtils.FormatString(UiSliderReservedCard.CardsFormat, reservedCards, cardCost)!);
        }
        buttonUpgrade?.setTextSecondary(NumberFormat.formatNumber(goldPrice));
        if (buttonSelect != null) buttonSelect.Interactable = !HeroMeta.mCurrentPick.isPickedUp(heroAsset.id);
    }

    /// <summary>Refuses at the top level, then without the cards, then without the gold; each refusal one toast.</summary>
    public void onClickButtonUpgrade()
    {
        if (heroAsset == null) return;
        // Brings the snapshot up to date before the checks, because the cards and gold are spent
        // from it below.
        refresh();
        if (level >= HeroMeta.MaxHeroLevel)
        {
            CanvasGlobal.instance?.showToast(TextMaxLevel, HeroToasts.Seconds);
            return;
        }
        if (reservedCards < cardCost)
        {
            CanvasGlobal.instance?.showToast(TextNotEnoughCards, HeroToasts.Seconds);
            return;
        }
        if (ResourceCoin.value < goldPrice)
        {
            ResourceCoin.showInsufficientToast();
            return;
        }
        ResourceCoin.update(-goldPrice, alsoSave: true, willRefreshUi: true);
        // Stores the remainder, not a change: 12 held and a cost of 10 store 2. The count must
        // therefore be the one refresh has just read.
        HeroMeta.mReserveCard.setReservedCards(heroAsset.id, reservedCards - cardCost);
        HeroMeta.mLevel.upgrade(heroAsset.id);
        QuestProgressMeta.countStepForQuest(TimedRewardId.QdEnhanceHero, 1);
        // Overwrites the snapshot with the prices for the new level, so it must follow the
        // spending above.
        setData(heroAsset);
        OnHeroDataChanged.trigger(heroAsset);
        AchievementMeta.increasingValue(AchievementType.UpgradeHero, 1);
    }

    public void onClickButtonSelect()
    {
        if (heroAsset == null) return;
        HeroMeta.mCurrentPick.setId(heroAsset.id);
        if (buttonSelect != null) buttonSelect.Interactable = false;
        OnHeroDataChanged.trigger(heroAsset);
    }

    public void onClickButtonBuy()
    {
        if (heroAsset == null || HeroMeta.isOwned(heroAsset.id)) return;
        boughtAction ??= onBought;
        PackageItemBuilder.checkToBuyWithPricingNonIap(heroAsset.pricing, boughtAction);
    }

    /// <summary>
    /// Runs as the purchase callback, so ownership is stored here and not in the click handler;
    /// setData then rereads the level.
    /// </summary>
    void onBought()
    {
        if (heroAsset == null) return;
        HeroMeta.mLevel.setOwned(heroAsset.id);
        setData(heroAsset);
        OnHeroDataChanged.trigger(heroAsset);
        AchievementMeta.increasingValue(AchievementType.UnlockHero, 1);
    }

    public void onClickButtonSkin()
    {
        if (heroAsset == null || CanvasGlobal.instance == null) return;
        // Stored before the skin popup opens, so that refreshMarkers, run when it closes, reads
        // the notice as seen along with the skin then picked.
        HeroMeta.setSkinNoticeSeen();
        skinClosedAction ??= refreshMarkers;
        CanvasGlobal.instance.showPopupSelectHeroSkin(heroAsset).setOnClosedListener(skinClosedAction);
    }
}
