/*
 * Shows one hero in detail and lets the player look at its stats at higher levels. setData takes
 * the hero, swaps the preview and calls refresh, which rereads level and cards and sets the
 * buttons. Stat changes go through showSimulatedLevel, which limits the level and decides which
 * step buttons are visible. Simulating only changes what is shown; realLevel stays as refresh read
 * it.
 */
using Varne.Engine;

namespace Varne;

/// <summary>
/// The selected hero's panel: grade, name, cards, preview, and its stats at a level that can be stepped ahead of
/// the real one (up to the maximum) and back (not below the real one).
/// </summary>
public class UiLobbySelectedHero : Behaviour
{
    public const string TextMaxLevel = "This hero is at its highest level";
    public const string TextUnlock = "Win this hero's cards in chests to unlock it";

    public Image? markerQualityGrade;
    public Label? textName;
    public UiSliderReservedCard? sliderReservedCard;
    public Transform? previewContainer;
    public ItemNode? nodeUnlocked;
    public ButtonText? buttonSelect;
    public ButtonText? buttonUpgrade;
    public ButtonText? buttonUnlock;
    public UiLobbyHeroStat? uiStat;
    public Button? buttonSimulateNext;
    public Button? buttonSimulatePrev;

    public static UiLobbySelectedHero? instance { get; private set; }

    public HeroAsset? heroAsset { get; private set; }
    /// <summary>
    /// Zero while the hero is not owned; as of the last refresh.
    /// </summary>
    public int realLevel { get; private set; }
    GameObject? preview;

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    protected override void OnEnabled()
    {
        // Level and cards may have changed while the panel was disabled. Before the first setData
        // there is no hero to refresh.
        if (heroAsset != null) refresh();
    }

    public void setData(HeroAsset heroAsset)
    {
        this.heroAsset = heroAsset;
        if (textName != null) textName.Text = heroAsset.displayName;
        if (markerQualityGrade != null && LobbyResourceHolder.instance is { } holder && holder.mapGradeLevelFrame.TryGetValue(heroAsset.grade, out var frame))
            markerQualityGrade.Sprite = frame;
        if (preview.IsAlive()) GameObject.Destroy(preview!);
        preview = null;
        var template = AssetProvider.getTemplateHeroPreview(heroAsset.id);
        if (template != null && previewContainer != null) preview = GameObject.Instantiate(template, previewContainer);
        refresh();
        // Raised last, so listeners that read this panel find the new hero and its level.
        OnSelectingItemChanged.trigger();
    }

    public void refresh()
    {
        if (heroAsset == null) return;
        realLevel = HeroMeta.getHeroLevel(heroAsset);
        bool owned = realLevel > 0;
        // Drops a level stepped ahead: every refresh returns the stats to the real level.
        showSimulatedLevel(realLevel);
        nodeUnlocked?.setPositive(owned);
        if (buttonUnlock != null) buttonUnlock.Interactable = !owned;
        int cost = HeroMeta.getUpgradeCardCost(heroAsset), cards = HeroMeta.getReservedCards(heroAsset.id);
        sliderReservedCard?.setData(cost, cards);
        // Needs an owned hero below the maximum and enough cards: at a cost of 20, 20 cards enable
        // the button and 19 do not.
        if (buttonUpgrade != null) buttonUpgrade.Interactable = owned && realLevel < HeroMeta.MaxHeroLevel && cards >= cost;
        if (buttonSelect != null) buttonSelect.Interactable = !HeroMeta.mCurrentPick.isPickedUp(heroAsset.id);
    }

    void showSimulatedLevel(int s)
    {
        // An unowned hero has level 0, but its stats are shown as at level 1.
        int clamped = Math.Max(1, Math.Min(s, HeroMeta.MaxHeroLevel));
        if (heroAsset != null) uiStat?.simulate(heroAsset.grade, clamped);
        buttonSimulateNext?.gameObject.SetActive(clamped < HeroMeta.MaxHeroLevel);
        // The test on s keeps the button hidden for an unowned hero: s is 0 and clamped is 1,
        // which is already above realLevel 0.
        buttonSimulatePrev?.gameObject.SetActive(s > 1 && clamped > realLevel);
    }

    public void onClickSimulateNext() => showSimulatedLevel(Math.Min((uiStat?.level ?? realLevel) + 1, HeroMeta.MaxHeroLevel));

    /// <summary>
    /// Steps from the level uiStat shows, or from realLevel without one. With a real level of 3 and
    /// 5 shown, the first click gives 4 and the second 3, where the button hides.
    /// </summary>
    public void onClickSimulatePrev() => showSimulatedLevel(Math.Max(realLevel, (uiStat?.level ?? realLevel) - 1));

    public void resetSimulatedLevel() => showSimulatedLevel(realLevel);

    public void onClickUpgrade()
    {
        if (realLevel >= HeroMeta.MaxHeroLevel) CanvasGlobal.instance?.showToast(TextMaxLevel, HeroToasts.Seconds);
    }

    public void onClickUnlock() => CanvasGlobal.instance?.showToast(TextUnlock, HeroToasts.Seconds);

    public void onClickSelect()
    {
        if (heroAsset == null) return;
        if (buttonSelect != null) buttonSelect.Interactable = false;
        OnHeroDataChanged.trigger(heroAsset);
    }
}
