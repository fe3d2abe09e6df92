using Varne.Engine;

namespace Varne;

// The show operations: one per popup of the game. Each opens its popup under the popup layer and hands it its
// data right after the open, so the data is in place before the popup reports PreOpen a frame later.
public partial class CanvasGlobal
{
    public const string ID_TUTORIAL_SUMMON_HERO = "TutorialSummonHero";
    public const string ID_LOADING_BLOCKER = "PopupLoadingBlocker";
    public const string ID_GET_DUNGEON_TICKET = "PopupGetDungeonTicket";
    public const string ID_DIALOG_ONE_BUTTON = "DialogOneButton";
    public const string ID_DIALOG_TWO_BUTTON = "DialogTwoButton";
    public const string ID_DIALOG_CONFIRM_AD_BOOSTER = "DialogConfirmAdBooster";

    public const string TEXT_AD_BOOSTER_TITLE = "Speed boost";
    public const string TEXT_AD_BOOSTER_DECLINE = "No, thanks";
    public const string TEXT_AD_BOOSTER_ACCEPT = "Watch";

    T open<T>() where T : Popup => openPopupInternal<T>(null, canvasTransform);

    /// <summary>Opens the popup, then hands it its data.</summary>
    T openWith<T>(Action<T> handOver) where T : Popup
    {
        var popup = open<T>();
        handOver(popup);
        return popup;
    }

    Popup openWithId(string customId) => openPopupInternal<Popup>(customId, canvasTransform);

    // ---- popups without data ----

    public void showPopupSetting() => open<PopupSetting>();
    public void showPopupBuyStamina() => open<PopupBuyStamina>();
    public Popup showPopupResult1() => open<PopupResult1>();
    public Popup showPopupRoundWarning() => open<PopupRoundWarning>();
    public Popup showPopupWaveBonus() => open<PopupWaveBonus>();
    public void showPopupStory() => open<PopupStory>();
    public Popup showPopupFindMatch() => open<PopupFindMatch>();
    public Popup showPopupFate() => open<PopupFate>();
    public void showPopupGetDiamond() => open<PopupGetDiamond>();
    public Popup showPopupBlackMarket() => open<PopupBlackMarket>();
    public Popup showPopupNickName() => open<PopupNickName>();
    public Popup showPopupDailyDeal() => open<PopupDailyDeal>();
    public Popup showPopupQuest() => open<PopupQuest>();
    public void showPopupRaidTicket() => open<PopupRaidTicket>();
    public Popup showPopupResult() => open<PopupResult>();
    public void showPopupSelectStageV2() => open<PopupSelectStageV2>();
    public Popup showPopupRating() => open<PopupRating>();
    public PopupNewCard showPopupNewCard() => open<PopupNewCard>();
    public void showPopupGamePaused() => open<PopupGamePaused>();
    public Popup showPopupListEquipment() => open<PopupListEquipment>();
    public Popup showPopupDailyReward() => open<PopupDailyReward>();

    // ---- popups under their own names or ids ----

    public void showPopupSelectStage() => open<PopupSelectPlayMode>();

    public Popup showPopupSelectDifficulty() => openWith<PopupSelectDifficulty>(p => p.setData());

    /// <summary>The desktop's stand-in ad; <paramref name="onEnd"/> hears whether it ran to its end.</summary>
    public PopupAdvertisement showPopupAdvertisement(AdFormat format, Action<bool> onEnd) =>
        openWith<PopupAdvertisement>(p => p.setData(format, onEnd));

    public void showTutorialSummonHero() => openWithId(ID_TUTORIAL_SUMMON_HERO);

    public Popup showPopupLoadingBlocker() => openWithId(ID_LOADING_BLOCKER);

    public void showPopupGetDungeonTicket() => openWithId(ID_GET_DUNGEON_TICKET);

    // ---- popups with data ----

    public Popup showPopupListPackageReward(List<PackageItem> listReward, string description, bool alsoSaveReward) =>
        openWith<PopupListPackageReward>(p => p.setData(listReward, description, alsoSaveReward));

    public Popup showPopupListPackageRewardSingle(RewardType reward, int amount, string description, bool alsoSaveReward) =>
        showPopupListPackageReward(new List<PackageItem> { new PackageItem(reward, amount, 0) }, description, alsoSaveReward);

    public Popup showPopupUpgradeSkill(WeightedRandomizer<HeroTalentAsset> listRatedAsset, bool enforceToBuy, bool canHaveStuffs) =>
        openWith<PopupUpgradeSkill>(p => p.setData(listRatedAsset, enforceToBuy, canHaveStuffs));

    public Popup showPopupBossInfo(EnemyAsset enemyAsset) =>
        openWith<PopupBossInfo>(p => p.setData(enemyAsset));

    public Popup showPopupBossAppear(string title) =>
        openWith<PopupBossAppear>(p => p.setData(title));

    public Popup showPopupOpenChest(PackageType packageType, int count) =>
        openWith<PopupOpenChest>(p => p.setData(packageType, count));

    public Popup showPopupHeroInfo(HeroAsset heroAsset) =>
        openWith<PopupHeroInfo>(p => p.setData(heroAsset));

    public Popup showPopupConfirmSellSpell(int price, Action confirmCallback) =>
        openWith<PopupConfirmSellSpell>(p => p.setData(price, confirmCallback));

    public Popup showPopupBossBonusBuff(Action? action) =>
        openWith<PopupBossBonusBuff>(p => p.setData(action));

    public void showPopupReplacingFormationHero(HeroAsset heroAsset) =>
        open<PopupReplacingFormationHero>().setHeroToPlace(heroAsset);

    public Popup showPopupRoomItemInfo(RoomItem roomItem) =>
        openWith<PopupRoomItemInfo>(p => p.setData(roomItem));

    public Popup showPopupGetIngameBlock(Action? onGot) =>
        openWith<PopupGetIngameBlock>(p => p.setData(onGot));

    public Popup showPopupBossInfoIngame(Enemy boss) =>
        openWith<PopupBossInfoIngame>(p => p.setData(boss));

    public void showPopupRaidDungeon(DungeonType dungeonType) => open<PopupRaidDungeon>().setData(dungeonType);

    public Popup showPopupPurchaseItem(PackageItem packageItem, PackagePricing pricing, string content) =>
        openWith<PopupPurchaseItem>(p => p.setData(packageItem, pricing, content));

    public Popup showPopupIngameToast(string message) => openWith<PopupIngameToast>(p => p.setData(message));

    public Popup showPopupGameSpeedBoost(Action onWatchAdCallback) =>
        openWith<PopupGameSpeedBoost>(p => p.onWatchAdCallback = onWatchAdCallback);

    public Popup showPopupSelectHeroSkin(HeroAsset heroAsset) =>
        openWith<PopupSelectHeroSkin>(p => p.setData(heroAsset));

    public Popup showPopupInfoArtifact(RelicAsset relicAsset) =>
        openWith<PopupInfoArtifact>(p => p.setData(relicAsset));

    // ---- dialogs ----

    public DialogListener showDialogOneButton(string? title, string content, string button)
    {
        var listener = new DialogListener();
        openPopupInternal<Dialog>(ID_DIALOG_ONE_BUTTON, canvasTransform).setText(title, content, button, listener);
        return listener;
    }

    public DialogListener showDialogTwoButton(string? title, string content, string buttonLeft, string buttonRight)
    {
        var listener = new DialogListener();
        openPopupInternal<Dialog>(ID_DIALOG_TWO_BUTTON, canvasTransform)
            .setText(title, content, buttonLeft, buttonRight, listener);
        return listener;
    }

    public DialogListener showDialogConfirmAdBooster(string textContent)
    {
        var listener = new DialogListener();
        openPopupInternal<Dialog>(ID_DIALOG_CONFIRM_AD_BOOSTER, canvasTransform)
            .setText(TEXT_AD_BOOSTER_TITLE, textContent, TEXT_AD_BOOSTER_DECLINE, TEXT_AD_BOOSTER_ACCEPT, listener);
        return listener;
    }
}
