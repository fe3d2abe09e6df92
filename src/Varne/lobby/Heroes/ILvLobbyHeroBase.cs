using Varne.Engine;

namespace Varne;

/// <summary>
/// The base of every hero row: the hero, its level and owned flag, the level and alarm markers, refreshed while
/// enabled whenever the hero's data changes. A click opens the hero popup.
/// </summary>
public class ILvLobbyHeroBase : Behaviour, IEventListener<OnHeroDataChanged>
{
    public Image? frame;
    public GameObject? markerAlarm;
    public HeroAsset? heroAsset { get; private set; }
    public int level { get; private set; }
    public bool isOwned { get; private set; }
    protected MarkerManager? markerManager;

    protected override void OnEnabled() => EventBus.AddListener<OnHeroDataChanged>(this);

    protected override void OnDisabled() => EventBus.RemoveListener<OnHeroDataChanged>(this);

    public virtual void OnEvent(OnHeroDataChanged e)
    {
        if (heroAsset != null && e.heroAsset == heroAsset) updateUi();
    }

    public virtual void setData(HeroAsset heroAsset)
    {
        this.heroAsset = heroAsset;
        markerManager = GetComponent<MarkerManager>();
        if (frame != null && LobbyResourceHolder.instance is { } holder && holder.mapGradeLevelFrame.TryGetValue(heroAsset.grade, out var sprite))
            frame.Sprite = sprite;
        refreshMarkerIcon();
        updateUi();
    }

    protected void refreshMarkerIcon() => markerManager?.setMarkerIcon(heroAsset == null ? null : HeroMeta.getPickedUpSkinSprite(heroAsset));

    public virtual void updateUi()
    {
        if (heroAsset == null) return;
        level = HeroMeta.getHeroLevel(heroAsset);
        isOwned = level > 0;
        markerManager?.setMarkerLevel(level, MarkerLevelType.ShortText);
        markerAlarm?.SetActive(isOwned && level < HeroMeta.MaxHeroLevel && HeroMeta.getReservedCards(heroAsset.id) >= HeroMeta.getUpgradeCardCost(heroAsset));
    }

    public virtual void onClick()
    {
        if (heroAsset == null || CanvasGlobal.instance == null) return;
        CanvasGlobal.instance.showPopupHeroInfo(heroAsset).setOnClosedListener(refreshMarkerIcon);
    }
}

/// <summary>A hero row of the battle deck: the base row as it is.</summary>
public class ILvBattleDeckHero : ILvLobbyHeroBase { }

/// <summary>A hero row of the formation-swap popup: a click hands the row to the popup.</summary>
public class ILvReplacingFormationHero : ILvLobbyHeroBase
{
    public override void onClick() => PopupReplacingFormationHero.instance?.onSelectItem(this);
}
