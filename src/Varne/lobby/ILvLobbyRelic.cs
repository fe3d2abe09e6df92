using Varne.Engine;

namespace Varne;

/// <summary>
/// A relic of the relic page's list: its icon and name (grey while not owned), level, cards against the next
/// level, and the equipped, upgradable and locked markers.
/// </summary>
public class ILvLobbyRelic : Behaviour, IEventListener<OnFormationIdChangedEvent>, IEventListener<OnRelicDataChanged>,
    IEventListener<OnSelectingItemChanged>
{
    public const string LevelPrefix = PopupInfoArtifact.LevelPrefix;
    public const string TextNotOwned = "Find this relic in a chest first.";
    public static readonly Color NameOwnedColor = Color.White;
    public static readonly Color NameLockedColor = new(0.5f, 0.5f, 0.5f, 1f);

    public Image? icon;
    public Label? textLevel;
    public UiSliderReservedCard? sliderReservedCard;
    public GameObject? markPickedUp;
    public GameObject? frameSelecting;
    public GameObject? markerUpgradable;
    public GameObject? markerLocked;
    public Label? textName;

    public RelicAsset? relicAsset { get; private set; }
    public bool isOwned { get; private set; }

    public void setData(RelicAsset relicAsset)
    {
        this.relicAsset = relicAsset;
        if (icon != null) icon.Sprite = relicAsset.icon;
        updateUi();
    }

    public void updateUi()
    {
        var relic = relicAsset;
        if (relic == null) return;
        int level = RelicMeta.getRelicLevel(relic.id);
        isOwned = level > 0;
        if (textLevel != null)
        {
            textLevel.gameObject.SetActive(isOwned);
            if (isOwned) textLevel.Text = NumberFormat.formatLevel(level, LevelPrefix);
        }
        if (textName != null)
        {
            textName.Text = relic.displayName;
            textName.Color = isOwned ? NameOwnedColor : NameLockedColor;
        }
        int cost = RelicMeta.getUpgradeCardCost(relic);
        int cards = RelicMeta.getReservedCards(relic.id);
        sliderReservedCard?.setData(cost, cards);
        // A relic at its highest level keeps gathering cards, but is no longer upgradable.
        markerUpgradable?.SetActive(isOwned && level < RelicMeta.MaxRelicLevel && cards >= cost);
        markerLocked?.SetActive(!isOwned);
        updateUiMarkerUpgradable();
    }

    /// <summary>The equipped mark.</summary>
    public void updateUiMarkerUpgradable()
    {
        if (relicAsset == null) return;
        markPickedUp?.SetActive(RelicMeta.mFormation.isPickedUp(relicAsset));
    }

    /// <summary>
    /// Shows the relic in the page's selected-relic panel, then opens its popup, or says how to get it when it is
    /// not owned. The panel reads the relic again once the popup has closed, since the popup upgrades it.
    /// </summary>
    public void onClick()
    {
        var relic = relicAsset;
        if (relic == null) return;
        UiLobbySelectedRelic.instance?.setData(relic);
        var root = CanvasGlobal.instance;
        if (root == null) return;
        if (!isOwned)
        {
            root.showToast(TextNotOwned, Toast.DEFAULT_LIFETIME);
            return;
        }
        var popup = root.showPopupInfoArtifact(relic);
        popup.onClosedListener = refreshSelectedPanel;
    }

    static readonly Action refreshSelectedPanel = () => UiLobbySelectedRelic.instance?.refresh();

    protected override void OnEnabled()
    {
        if (relicAsset != null) updateUi();
        this.StartEventListener<OnFormationIdChangedEvent>();
        this.StartEventListener<OnRelicDataChanged>();
        this.StartEventListener<OnSelectingItemChanged>();
    }

    protected override void OnDisabled()
    {
        this.StopEventListener<OnFormationIdChangedEvent>();
        this.StopEventListener<OnRelicDataChanged>();
        this.StopEventListener<OnSelectingItemChanged>();
    }

    public void OnEvent(OnFormationIdChangedEvent e) => updateUiMarkerUpgradable();

    public void OnEvent(OnRelicDataChanged e)
    {
        if (relicAsset != null && e.relicAsset?.id == relicAsset.id) updateUi();
        else updateUiMarkerUpgradable();
    }

    public void OnEvent(OnSelectingItemChanged e) { }
}
