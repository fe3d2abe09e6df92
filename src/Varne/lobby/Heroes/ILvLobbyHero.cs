/*
 * Shows one hero as a lobby row and tracks, in the static pickedUpItem, which row carries the
 * picked marker. setData claims that reference when its hero is the current pick. A tap opens the
 * hero popup, and when it closes the row compares itself with the current pick again, takes the
 * marker over from the old row if needed, and redraws.
 */
using Varne.Engine;

namespace Varne;

/// <summary>
/// A row of the hero page: name, level, cards towards the next level (or the price of a hero not owned, its
/// pictures greyed), and the marker of the hero picked for play, which one row shows at a time.
/// </summary>
public class ILvLobbyHero : ILvLobbyHeroBase, IEventListener<OnFormationIdChangedEvent>, IEventListener<OnHeroReplacedEvent>
{
    public Label? textName;
    public SliderText? sliderLevel;
    public GameObject? markerPickedUp;
    public GameObject? markerLocked;
    public List<Image> listTintLockingGraphic = new();
    public ButtonPrice? buttonPrice;

    /// <summary>The row that shows the picked marker.</summary>
    public static ILvLobbyHero? pickedUpItem { get; private set; }

    [StaticReset]
    static void reset() => pickedUpItem = null;

    Action? closedAction;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        EventBus.AddListener<OnFormationIdChangedEvent>(this);
        EventBus.AddListener<OnHeroReplacedEvent>(this);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        EventBus.RemoveListener<OnFormationIdChangedEvent>(this);
        EventBus.RemoveListener<OnHeroReplacedEvent>(this);
    }

    public void OnEvent(OnFormationIdChangedEvent e) { }

    public void OnEvent(OnHeroReplacedEvent e) { }

    public override void setData(HeroAsset heroAsset)
    {
        base.setData(heroAsset);
        if (textName != null) textName.Text = heroAsset.displayName;
        bool picked = refreshPickedMarker();
        // Rows that are not picked leave the reference alone, so filling them after the picked row
        // does not clear it.
        if (picked) pickedUpItem = this;
    }

    bool refreshPickedMarker()
    {
        bool picked = heroAsset != null && HeroMeta.mCurrentPick.isPickedUp(heroAsset.id);
        markerPickedUp?.SetActive(picked);
        return picked;
    }

    public override void updateUi()
    {
        base.updateUi();
        if (heroAsset == null) return;
        markerLocked?.SetActive(!isOwned);
        // Null for an owned hero, so a row greyed while locked drops the grey material on the
        // first refresh after the unlock.
        var grey = isOwned ? null : LobbyResourceHolder.instance?.grayScaleMaterial;
        for (int i = 0; i < listTintLockingGraphic.Count; i++) listTintLockingGraphic[i].Material = grey;
        sliderLevel?.gameObject.SetActive(isOwned);
        buttonPrice?.gameObject.SetActive(!isOwned);
        if (isOwned)
        {
            int cards = HeroMeta.getReservedCards(heroAsset.id), cost = HeroMeta.getUpgradeCardCost(heroAsset);
            if (sliderLevel != null)
            {
                // The cost is at least 1, so this does not divide by zero, and the cast keeps the
                // fraction: level 2 with 6 cards gives 6 / 8 = 0.75.
                sliderLevel.value = (float)cards / cost;
                sliderLevel.setText(CommonUtils.FormatString(UiSliderReservedCard.CardsFormat, cards, cost)!);
            }
        }
        else buttonPrice?.setupPrice(heroAsset.pricing);
    }

    public override void onClick()
    {
        if (heroAsset == null || CanvasGlobal.instance == null) return;
        closedAction ??= onPopupClosed;
        CanvasGlobal.instance.showPopupHeroInfo(heroAsset).setOnClosedListener(closedAction);
    }

    void onPopupClosed()
    {
        // The pick may have changed while the popup was open. The marker moves only if this row's
        // hero is now the pick and the reference still points elsewhere.
        if (pickedUpItem != this && heroAsset != null && HeroMeta.mCurrentPick.isPickedUp(heroAsset.id))
        {
            var old = pickedUpItem;
            pickedUpItem = this;
            // The old row tests its own hero against the pick, which now names this row's hero,
            // and so hides its marker. It may have been destroyed since it claimed the reference,
            // hence the liveness check.
            if (old.IsAlive()) old!.refreshPickedMarker();
            refreshPickedMarker();
        }
        refreshMarkerIcon();
        // Runs even when the pick did not move, because level, cards or ownership may have changed
        // while the popup was open.
        updateUi();
    }
}
