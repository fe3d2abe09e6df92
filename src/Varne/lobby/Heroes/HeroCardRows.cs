/*
 * Binds one hero to a lobby card in two forms: one with live level and card progress, and one that
 * only shows a greyed card with the name. setData must run first, since refreshes and taps do
 * nothing until a hero is set. The owned form listens for hero data events while enabled and
 * re-reads its numbers from HeroMeta, while a tap on either form opens the hero popup.
 */
using Varne.Engine;

namespace Varne;

/// <summary>An owned hero's card with its level and cards towards the next; refreshed while enabled when its data changes.</summary>
public class ILvLobbyAcquiredHero : Behaviour, IEventListener<OnHeroDataChanged>
{
    public Label? textName;
    public Image? imageCard;
    public UiHeroProgression? heroProgression;
    public Transform? shapeContainer;
    public HeroAsset? heroAsset { get; private set; }
    public int level { get; private set; }

    protected override void OnEnabled() => EventBus.AddListener<OnHeroDataChanged>(this);

    protected override void OnDisabled() => EventBus.RemoveListener<OnHeroDataChanged>(this);

    public void OnEvent(OnHeroDataChanged e)
    {
        // An event for another hero, or one that arrives before setData, is dropped.
        if (heroAsset != null && e.heroAsset == heroAsset) updateUi();
    }

    public void setData(HeroAsset heroAsset)
    {
        this.heroAsset = heroAsset;
        if (textName != null) textName.Text = heroAsset.displayName;
        updateUi();
    }

    public void updateUi()
    {
        if (heroAsset == null) return;
        level = HeroMeta.getHeroLevel(heroAsset);
        // At level 3 with 5 reserved cards the bar receives 3, 5 and a cost of 4 × 3 = 12.
        heroProgression?.setData(level, HeroMeta.getReservedCards(heroAsset.id), HeroMeta.getUpgradeCardCost(heroAsset));
    }

    public void onClick()
    {
        if (heroAsset != null) CanvasGlobal.instance?.showPopupHeroInfo(heroAsset);
    }
}

/// <summary>A hero still to win: its grade, name and a greyed card.</summary>
public class ILvLobbyAcquirableHero : Behaviour
{
    public Label? textGrade;
    public Label? textName;
    public Image? imageCard;
    public HeroAsset? heroAsset { get; private set; }

    public void setData(HeroAsset heroAsset)
    {
        this.heroAsset = heroAsset;
        if (imageCard != null) imageCard.Material = LobbyResourceHolder.instance?.grayScaleMaterial;
        if (textName != null) textName.Text = heroAsset.displayName;
    }

    public void onClick()
    {
        if (heroAsset != null) CanvasGlobal.instance?.showPopupHeroInfo(heroAsset);
    }
}
