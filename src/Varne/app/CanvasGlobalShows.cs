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

    public Popup showPopupSelectDifficulty()
    {
        var popup = open<PopupSelectDifficulty>();
        popup.setData();
        return popup;
    }

    public void showTutorialSummonHero() => openWithId(ID_TUTORIAL_SUMMON_HERO);

    public Popup showPopupLoadingBlocker() => openWithId(ID_LOADING_BLOCKER);

    public void showPopupGetDungeonTicket() => openWithId(ID_GET_DUNGEON_TICKET);

    // ---- popups with data ----

    public Popup showPopupListPackageReward(List<PackageItem> listReward, string description, bool alsoSaveReward)
    {
        var popup = open<PopupListPackageReward>();
        popup.setData(listReward, description, alsoSaveReward);
        return popup;
    }

    public Popup showPopupListPackageRewardSingle(RewardType reward, int amount, string description, bool alsoSaveReward) =>
        showPopupListPackageReward(new List<PackageItem> { new PackageItem(reward, amount, 0) }, description, alsoSaveReward);

    public Popup showPopupUpgradeSkill(WeightedRandomizer<HeroTalentAsset> listRatedAsset, bool enforceToBuy, bool canHaveStuffs)
    {
        var popup = open<PopupUpgradeSkill>();
        popup.setData(listRatedAsset, enforceToBuy, canHaveStuffs);
        return popup;
    }

    public Popup showPopupBossInfo(EnemyAsset enemyAsset)
    {
        var popup = open<PopupBossInfo>();
        popup.setData(enemyAsset);
        return popup;
    }

    public Popup showPopupBossAppear(string title)
    {
        var popup = open<PopupBossAppear>();
        popup.setData(title);
        return popup;
    }

    public Popup showPopupOpenChest(PackageType packageType, int count)
    {
        var popup = open<PopupOpenChest>();
        popup.setData(packageType, count);
        return popup;
    }

    public Popup showPopupHeroInfo(HeroAsset heroAsset)
    {
        var popup = open<PopupHeroInfo>();
        popup.setData(heroAsset);
        return popup;
    }

    public Popup showPopupConfirmSellSpell(int price, Action confirmCallback)
    {
        var popup = open<PopupConfirmSellSpell>();
        popup.setData(price, confirmCallback);
        return popup;
    }

    public Popup showPopupBossBonusBuff(Action action)
    {
        var popup = open<PopupBossBonusBuff>();
        popup.setData(action);
        return popup;
    }

    public void showPopupReplacingFormationHero(HeroAsset heroAsset) =>
        open<PopupReplacingFormationHero>().setHeroToPlace(heroAsset);

    public Popup showPopupRoomItemInfo(RoomItem roomItem)
    {
        var popup = open<PopupRoomItemInfo>();
        popup.setData(roomItem);
        return popup;
    }

    public Popup showPopupGetIngameBlock(Action onRequestSuccess)
    {
        var popup = open<PopupGetIngameBlock>();
        popup.onRequestSuccess = onRequestSuccess;
        return popup;
    }

    public Popup showPopupBossInfoIngame(Enemy boss)
    {
        var popup = open<PopupBossInfoIngame>();
        popup.setData(boss);
        return popup;
    }

    public void showPopupRaidDungeon(DungeonType dungeonType) => open<PopupRaidDungeon>().setData(dungeonType);

    public Popup showPopupPurchaseItem(PackageItem packageItem, PackagePricing pricing, string content)
    {
        var popup = open<PopupPurchaseItem>();
        popup.setData(packageItem, pricing, content);
        return popup;
    }

    public void showPopupIngameToast(string message) => open<PopupIngameToast>().setData(message);

    public Popup showPopupGameSpeedBoost(Action onWatchAdCallback)
    {
        var popup = open<PopupGameSpeedBoost>();
        popup.onWatchAdCallback = onWatchAdCallback;
        return popup;
    }

    public Popup showPopupSelectHeroSkin(HeroAsset heroAsset)
    {
        var popup = open<PopupSelectHeroSkin>();
        popup.setData(heroAsset);
        return popup;
    }

    public Popup showPopupInfoArtifact(RelicAsset relicAsset)
    {
        var popup = open<PopupInfoArtifact>();
        popup.setData(relicAsset);
        return popup;
    }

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
