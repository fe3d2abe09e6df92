/*
 * Shows one relic at a time and moves it in and out of the equipped formation. setData chooses the
 * relic, then refresh reads its level, cards and formation state again from RelicMeta. The
 * simulate buttons change only the level on display and leave realLevel alone. Equipping and
 * unequipping change the formation first, then patch the slot row and the equip node directly, and
 * last raise OnRelicDataChanged, so listeners find the formation already changed.
 */
using Varne.Engine;

namespace Varne;

/// <summary>
/// The relic page's panel of one relic: name, icon, cards, its effect at its real or a simulated level, and
/// Equip or Unequip into the formation slots (one relic of a kind at a time).
/// </summary>
public class UiLobbySelectedRelic : Behaviour
{
    public const string TextMaxLevel = PopupInfoArtifact.TextMaxLevel;
    public const string TextUnlock = ILvLobbyRelic.TextNotOwned;
    public const string TextSlotsFull = "Every relic slot is taken. Unequip a relic first.";
    public const string TextReplaced = "A relic of the same kind was replaced.";

    public static UiLobbySelectedRelic? instance { get; private set; }

    public Label? textName;
    public UiSliderReservedCard? sliderReservedCard;
    public Image? iconRelic;
    public ItemNode? nodeUnlocked;
    public Button? buttonUpgrade;
    public Button? buttonUnlock;
    /// <summary>Positive: the equip button; negative: the unequip button.</summary>
    public ItemNode? nodeButtonEquip;
    public UiLobbyRelicStat? uiStat;
    public GameObject? buttonSimulateNext;
    public UiLobbyEquippedRelic? uiEquippedRelic;

    public RelicAsset? relicAsset { get; private set; }
    /// <summary>
    /// Level as of the last refresh, 0 while the relic is not owned; it is also the floor for
    /// stepping the simulation back.
    /// </summary>
    public int realLevel { get; private set; }

    [StaticReset]
    static void resetInstance() => instance = null;

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        // If another panel has since registered itself, destroying this one must not clear that
        // newer reference.
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void OnEnabled()
    {
        if (relicAsset != null) refresh();
    }

    public void setData(RelicAsset relicAsset)
    {
        this.relicAsset = relicAsset;
        if (textName != null) textName.Text = relicAsset.displayName;
        if (iconRelic != null) iconRelic.Sprite = relicAsset.icon;
        refresh();
        // Raised here and not in refresh, so re-enabling the panel or closing the popup does not
        // announce a new selection.
        EventBus.TriggerEvent(new OnSelectingItemChanged());
    }

    public void refresh()
    {
        var relic = relicAsset;
        if (relic == null) return;
        realLevel = RelicMeta.getRelicLevel(relic.id);
        bool owned = realLevel > 0;
        // Any refresh also ends a running simulation, since the display returns to the real level.
        simulate(realLevel);
        nodeUnlocked?.setPositive(owned);
        nodeButtonEquip?.setPositive(owned && !RelicMeta.mFormation.isPickedUp(relic));
        if (buttonUnlock != null) buttonUnlock.Interactable = !owned;
        int cost = RelicMeta.getUpgradeCardCost(relic);
        int cards = RelicMeta.getReservedCards(relic.id);
        sliderReservedCard?.setData(cost, cards);
        if (buttonUpgrade != null) buttonUpgrade.Interactable = owned && realLevel < RelicMeta.MaxRelicLevel && cards >= cost;
    }

    void simulate(int level)
    {
        // An unowned relic has level 0 but is shown at level 1, so the player sees what it would
        // give.
        int shown = Math.Clamp(level, 1, RelicMeta.MaxRelicLevel);
        uiStat?.simulate(relicAsset!, shown);
        buttonSimulateNext?.SetActive(shown < RelicMeta.MaxRelicLevel);
    }

    public void onClickButtonSimulateNextLevel()
    {
        if (relicAsset != null && uiStat != null) simulate(Math.Min(uiStat.level + 1, RelicMeta.MaxRelicLevel));
    }

    public void onClickButtonSimulatePrevLevel()
    {
        // Steps down from the level on display, not below the real one: with real level 3 and 5
        // shown, two taps reach 3 and a third stays there.
        if (relicAsset != null && uiStat != null) simulate(Math.Max(realLevel, uiStat.level - 1));
    }

    public void onClickButtonResetLevel()
    {
        if (relicAsset != null) simulate(realLevel);
    }

    /// <summary>The upgrade itself is priced and checked in the relic's popup, which this opens below the highest level.</summary>
    public void onClickButtonUpgrade()
    {
        var relic = relicAsset;
        if (relic == null) return;
        if (RelicMeta.getRelicLevel(relic.id) >= RelicMeta.MaxRelicLevel)
        {
            toast(TextMaxLevel);
            return;
        }
        var root = CanvasGlobal.instance;
        if (root == null) return;
        root.showPopupInfoArtifact(relic).onClosedListener = refreshAfterPopup;
    }

    /// <summary>
    /// Looks the panel up when the popup closes, so nothing happens if it has been destroyed by
    /// then.
    /// </summary>
    static readonly Action refreshAfterPopup = () => instance?.refresh();

    public void onClickButtonUnlock() => toast(TextUnlock);

    /// <summary>A relic of the same kind already equipped gives up its slot, even while other slots are empty.</summary>
    public void onClickButtonEquip()
    {
        var relic = relicAsset;
        if (relic == null) return;
        var equipped = RelicMeta.mFormation.listCurrentAsset;
        // Index of the first equipped relic of this kind, or -1; it serves both as the formation
        // slot to replace and as the position in the slot row.
        int sameKind = -1;
        for (int i = 0; i < equipped.Count; i++)
            if (RelicMeta.isSameKind(equipped[i], relic))
            {
                sameKind = i;
                break;
            }
        if (sameKind < 0)
        {
            int slot = RelicMeta.mFormation.addToEmptySlot(relic);
            // A negative slot means no room; returning here leaves the views untouched and raises
            // no event.
            if (slot < 0)
            {
                toast(TextSlotsFull);
                return;
            }
            equippedInto(slot, relic);
            return;
        }
        RelicMeta.mFormation.replace(sameKind, relic);
        equippedInto(sameKind, relic);
        toast(TextReplaced);
    }

    void equippedInto(int slot, RelicAsset relic)
    {
        // The row may hold fewer views than the formation has slots; the formation change stands
        // even when no view can show it.
        if (uiEquippedRelic != null && slot < uiEquippedRelic.listItemEquipped.Count) uiEquippedRelic.listItemEquipped[slot].setData(relic);
        nodeButtonEquip?.setPositive(false);
        EventBus.TriggerEvent(new OnRelicDataChanged { relicAsset = relic });
    }

    public void onClickButtonUnequip()
    {
        var relic = relicAsset;
        if (relic == null) return;
        RelicMeta.mFormation.remove(relic);
        // Views are matched by relic id because remove gives back no slot index.
        if (uiEquippedRelic != null)
            foreach (var slot in uiEquippedRelic.listItemEquipped)
                if (slot.relicAsset?.id == relic.id) slot.setData(null);
        nodeButtonEquip?.setPositive(true);
        EventBus.TriggerEvent(new OnRelicDataChanged { relicAsset = relic });
    }

    static void toast(string text) => CanvasGlobal.instance?.showToast(text, Toast.DEFAULT_LIFETIME);
}
