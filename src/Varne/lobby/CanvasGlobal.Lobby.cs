/*
 * Opens the lobby's popups through two shared helpers, so callers need not know the popup types.
 * Popups without input go through open; most that need input go through openWith, which receives
 * the setData call as a callback and decides when it runs.
 */
namespace Varne;

// The lobby's show operations, beside its popups.
public partial class CanvasGlobal
{
    public Popup showPopupFindMatch() => open<PopupFindMatch>();
    public Popup showPopupNickName() => open<PopupNickName>();
    public Popup showPopupProfile() => open<PopupProfile>();
    public void showPopupSelectStageV2() => open<PopupSelectStageV2>();
    /// <summary>
    /// Typed as the concrete popup, so a caller can go on to use its own members without a cast.
    /// </summary>
    public PopupNewCard showPopupNewCard() => open<PopupNewCard>();
    public Popup showPopupListEquipment() => open<PopupListEquipment>();

    /// <summary>
    /// Opens the play mode choice, despite the name; showPopupSelectStageV2 opens the stage popup.
    /// </summary>
    public void showPopupSelectStage() => open<PopupSelectPlayMode>();

    public Popup showPopupSelectDifficulty() => openWith<PopupSelectDifficulty>(p => p.setData());

    public Popup showPopupUpgradeSkill(WeightedRandomizer<HeroTalentAsset> listRatedAsset, bool enforceToBuy, bool canHaveStuffs) =>
        openWith<PopupUpgradeSkill>(p => p.setData(listRatedAsset, enforceToBuy, canHaveStuffs));

    public Popup showPopupOpenChest(PackageType packageType, int count) =>
        openWith<PopupOpenChest>(p => p.setData(packageType, count));

    public Popup showPopupHeroInfo(HeroAsset heroAsset) =>
        openWith<PopupHeroInfo>(p => p.setData(heroAsset));

    /// <summary>
    /// Sells nothing itself: price and confirmCallback are only handed to the popup.
    /// </summary>
    public Popup showPopupConfirmSellSpell(int price, Action confirmCallback) =>
        openWith<PopupConfirmSellSpell>(p => p.setData(price, confirmCallback));

    /// <summary>
    /// Here setData runs on the popup open returns, so opening code cannot rely on heroAsset yet.
    /// </summary>
    public void showPopupReplacingFormationHero(HeroAsset heroAsset) =>
        open<PopupReplacingFormationHero>().setData(heroAsset);

    public void showPopupRaidDungeon(DungeonType dungeonType) => open<PopupRaidDungeon>().setData(dungeonType);

    public Popup showPopupSelectHeroSkin(HeroAsset heroAsset) =>
        openWith<PopupSelectHeroSkin>(p => p.setData(heroAsset));

    public Popup showPopupInfoArtifact(RelicAsset relicAsset) =>
        openWith<PopupInfoArtifact>(p => p.setData(relicAsset));
}
