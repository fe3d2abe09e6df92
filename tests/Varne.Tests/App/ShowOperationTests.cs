/*
 * Runs the popup methods of the UI root one by one from a table and adds separate tests for what
 * the table can't express: handed actions, rewards, input blocking, self-closing and the back key.
 * Each table row couples a name with a call, the expected popup type and an optional id. The
 * theories receive the name alone, look the row up, run its call on Root and find the opened popup
 * in Root.GOCache under the id or the full type name. The constructor prepares the static stores
 * that some popups read while opening, so it has to finish before any show call.
 */
using Varne.Engine;

namespace Varne.Tests.App;

/// <summary>Every show operation of the UI root opens its popup from the registered templates and hands it its data.</summary>
public class ShowOperationTests : UiRootTest
{
    /// <summary>
    /// These assets are static and shared by the whole table, so a test that changed one would
    /// affect the others. They fill in a few text fields and leave the rest at its defaults.
    /// </summary>
    static readonly EnemyAsset queen = new() { displayName = "Queen", description = "Rules the night" };
    static readonly HeroAsset knight = new() { displayName = "Knight" };
    static readonly RelicAsset lamp = new() { displayName = "Lamp", lore = "Old and warm" };

    /// <summary>Operation name, how to call it, the popup type it opens, its custom id, a text its data shows.</summary>
    static readonly (string Name, Action<CanvasGlobal> Show, Type Type, string? Id, string? Text)[] operations =
    {
        ("showPopupSetting", r => r.showPopupSetting(), typeof(PopupSetting), null, null),
        ("showPopupBuyStamina", r => r.showPopupBuyStamina(), typeof(PopupBuyStamina), null, null),
        ("showPopupResult1", r => r.showPopupResult1(), typeof(PopupResult1), null, null),
        ("showPopupRoundWarning", r => r.showPopupRoundWarning(), typeof(PopupRoundWarning), null, null),
        ("showPopupWaveBonus", r => r.showPopupWaveBonus(), typeof(PopupWaveBonus), null, null),
        ("showPopupStory", r => r.showPopupStory(), typeof(PopupStory), null, null),
        ("showPopupFindMatch", r => r.showPopupFindMatch(), typeof(PopupFindMatch), null, null),
        ("showPopupFate", r => r.showPopupFate(), typeof(PopupFate), null, null),
        ("showPopupGetDiamond", r => r.showPopupGetDiamond(), typeof(PopupGetDiamond), null, null),
        ("showPopupBlackMarket", r => r.showPopupBlackMarket(), typeof(PopupBlackMarket), null, null),
        ("showPopupNickName", r => r.showPopupNickName(), typeof(PopupNickName), null, null),
        ("showPopupDailyDeal", r => r.showPopupDailyDeal(), typeof(PopupDailyDeal), null, null),
        ("showPopupQuest", r => r.showPopupQuest(), typeof(PopupQuest), null, null),
        ("showPopupRaidTicket", r => r.showPopupRaidTicket(), typeof(PopupRaidTicket), null, null),
        ("showPopupResult", r => r.showPopupResult(), typeof(PopupResult), null, null),
        ("showPopupSelectStageV2", r => r.showPopupSelectStageV2(), typeof(PopupSelectStageV2), null, null),
        ("showPopupRating", r => r.showPopupRating(), typeof(PopupRating), null, null),
        ("showPopupNewCard", r => r.showPopupNewCard(), typeof(PopupNewCard), null, null),
        ("showPopupGamePaused", r => r.showPopupGamePaused(), typeof(PopupGamePaused), null, null),
        ("showPopupListEquipment", r => r.showPopupListEquipment(), typeof(PopupListEquipment), null, null),
        ("showPopupDailyReward", r => r.showPopupDailyReward(), typeof(PopupDailyReward), null, null),
        ("showPopupSelectStage", r => r.showPopupSelectStage(), typeof(PopupSelectPlayMode), null, null),
        ("showPopupSelectDifficulty", r => r.showPopupSelectDifficulty(), typeof(PopupSelectDifficulty), null, null),
        ("showTutorialSummonHero", r => r.showTutorialSummonHero(), typeof(Popup), CanvasGlobal.ID_TUTORIAL_SUMMON_HERO, null),
        ("showPopupLoadingBlocker", r => r.showPopupLoadingBlocker(), typeof(Popup), CanvasGlobal.ID_LOADING_BLOCKER, null),
        ("showPopupGetDungeonTicket", r => r.showPopupGetDungeonTicket(), typeof(Popup), CanvasGlobal.ID_GET_DUNGEON_TICKET, null),
        ("showPopupListPackageReward", r => r.showPopupListPackageReward(
            new List<PackageItem> { new(RewardType.Gold, 300), new(RewardType.Diamond, 5) }, "Well done", false),
            typeof(PopupListPackageReward), null, null),
        ("showPopupListPackageRewardSingle", r => r.showPopupListPackageRewardSingle(RewardType.Gold, 70, "", false),
            typeof(PopupListPackageReward), null, null),
        ("showPopupUpgradeSkill", r => r.showPopupUpgradeSkill(new WeightedRandomizer<HeroTalentAsset>(), true, false),
            typeof(PopupUpgradeSkill), null, null),
        ("showPopupBossInfo", r => r.showPopupBossInfo(queen), typeof(PopupBossInfo), null, null),
        ("showPopupBossAppear", r => r.showPopupBossAppear("The queen wakes"), typeof(PopupBossAppear), null, null),
        ("showPopupOpenChest", r => r.showPopupOpenChest(PackageType.NormalChest, 3), typeof(PopupOpenChest), null, null),
        ("showPopupHeroInfo", r => r.showPopupHeroInfo(knight), typeof(PopupHeroInfo), null, null),
        ("showPopupConfirmSellSpell", r => r.showPopupConfirmSellSpell(120, () => { }), typeof(PopupConfirmSellSpell), null, null),
        ("showPopupReplacingFormationHero", r => r.showPopupReplacingFormationHero(knight), typeof(PopupReplacingFormationHero), null, null),
        ("showPopupRoomItemInfo", r => r.showPopupRoomItemInfo(new GameObject("Bed").AddComponent<RoomItem>()),
            typeof(PopupRoomItemInfo), null, null),
        ("showPopupGetIngameBlock", r => r.showPopupGetIngameBlock(() => { }), typeof(PopupGetIngameBlock), null, null),
        ("showPopupBossInfoIngame", r => r.showPopupBossInfoIngame(new GameObject("Zombie").AddComponent<Enemy>()),
            typeof(PopupBossInfoIngame), null, null),
        ("showPopupRaidDungeon", r => r.showPopupRaidDungeon(DungeonType.Soul), typeof(PopupRaidDungeon), null, null),
        ("showPopupPurchaseItem", r => r.showPopupPurchaseItem(new PackageItem(RewardType.Stamina, 10),
            new PackagePricing(CurrencyType.Diamond, 50), "Refill"), typeof(PopupPurchaseItem), null, null),
        ("showPopupBuyIapPackage", r => r.showPopupBuyIapPackage(), typeof(PopupBuyIapPackage), null, null),
        ("showPopupIngameToast", r => r.showPopupIngameToast("Wave 3"), typeof(PopupIngameToast), null, null),
        ("showPopupGameSpeedBoost", r => r.showPopupGameSpeedBoost(() => { }), typeof(PopupGameSpeedBoost), null, null),
        ("showPopupSelectHeroSkin", r => r.showPopupSelectHeroSkin(knight), typeof(PopupSelectHeroSkin), null, null),
        // The relic popup reads the relic store, bound a frame after start-up; its own layout is tested with the relic page.
        ("showPopupInfoArtifact", r => { InstanceHolder<RelicMeta>.instance.lateInit(); r.showPopupInfoArtifact(lamp); },
            typeof(PopupInfoArtifact), null, null),
    };

    // The difficulty and raid popups read the survival and dungeon progress when they open, the hero popups the hero stores.
    public ShowOperationTests()
    {
        // lateInit comes after init for the heroes and for the survival waves; keep that order
        // when another store is added here.
        var heroes = InstanceHolder<HeroMeta>.instance;
        heroes.init();
        heroes.lateInit();
        var survival = InstanceHolder<SurvivalWaveMeta>.instance;
        survival.init();
        survival.lateInit();
        InstanceHolder<DungeonMeta>.instance.init();
    }

    /// <summary>
    /// Hands over names instead of whole rows, because xUnit can't serialise the delegates in them
    /// and would not list each row as a case of its own. A new row in the table becomes a new test
    /// case without further changes.
    /// </summary>
    public static IEnumerable<object[]> Names => operations.Select(o => new object[] { o.Name });

    [Theory]
    [MemberData(nameof(Names))]
    public void TheShowOpensItsPopupWithItsData(string name)
    {
        // Single throws on a missing or repeated name, so each name in the table has to be unique.
        var op = operations.Single(o => o.Name == name);
        op.Show(Root);

        // The full type name is the key unless the row has an id. The tutorial, the loading
        // blocker and the dungeon ticket popup are all plain Popup objects, so the type name could
        // not tell them apart.
        string key = op.Id ?? op.Type.FullName!;
        // The indexer throws when nothing was opened under this key, which fails the test before
        // any of the checks below.
        var go = Root.GOCache[key];
        Assert.True(go.ActiveInHierarchy);
        // The lookup goes by the base class, then the exact type is compared. A row that expects a
        // plain Popup would therefore fail if a derived popup had opened.
        Assert.Equal(op.Type, go.GetComponent<Popup>()!.GetType());
        if (op.Text != null)
            Assert.Contains(op.Text, go.Transform.Find("Data")!.gameObject.GetComponent<Label>()!.Text);

        // Closing takes a moment, so the time below lets it finish before the key is checked to be
        // free again.
        go.GetComponent<Popup>()!.Close();
        Seconds(0.4f);
        Assert.False(Root.isAlreadyShown<Popup>(key));
    }

    [Fact]
    public void TheSingleRewardShowBuildsAOneLineList()
    {
        // The constructor does not initialise the coins, so it happens here, before the amount is
        // read and the reward is paid.
        ResourceCoin.instance.init();
        int coins = ResourceCoin.value;
        Root.showPopupListPackageRewardSingle(RewardType.Gold, 70, "", alsoSaveReward: true);
        var popup = Root.GOCache[typeof(PopupListPackageReward).FullName!].GetComponent<PopupListPackageReward>()!;
        // Assert.Single fails on an empty list as well as on a second line, and returns the one
        // line for the checks below. No item id was passed, so it has to be 0.
        var line = Assert.Single(popup.listReward!);
        Assert.Equal((RewardType.Gold, 70, 0), (line.rewardType, line.amount, line.itemId));
        // With alsoSaveReward set, the 70 coins are paid while the popup opens; nothing is clicked
        // or closed before this check. Comparing with the amount read earlier keeps the test
        // independent of the starting balance.
        Assert.Equal(coins + 70, ResourceCoin.value);
    }

    [Fact]
    public void TheHandedActionsAreKeptOrRunAsTheirPopupsSay()
    {
        Action success = () => { };
        Action watched = () => { };
        // Comparing references shows that the popup keeps the very delegate it was given and does
        // not wrap it in another one.
        Assert.Same(success, ((PopupGetIngameBlock)Root.showPopupGetIngameBlock(success)).onGot);
        Assert.Same(watched, ((PopupGameSpeedBoost)Root.showPopupGameSpeedBoost(watched)).onWatchAdCallback);
        Root.showPopupReplacingFormationHero(knight);
        // This popup is reached through its static instance, which has to be set by the time the
        // show call returns.
        Assert.Same(knight, PopupReplacingFormationHero.instance!.heroAsset);
    }

    [Fact]
    public void TheRoomItemInfoLeavesTheMatchTouchable()
    {
        Root.showPopupRoomItemInfo(new GameObject("Bed").AddComponent<RoomItem>());
        // Other popups may block touches to what lies behind them; this one must leave the blocker
        // off, or the match could not be played while the info is open. The next check makes sure
        // that the popup did open.
        Assert.False(BlockerOn);
        Assert.True(PopupRoomItemInfo.instance.IsAlive());
    }

    [Fact]
    public void TheRoundWarningClosesItselfAfterFourSeconds()
    {
        var popup = Root.showPopupRoundWarning();
        // Just short of the four seconds the opening animation is over and the closing one has not
        // begun.
        Seconds(3.9f);
        Assert.False(popup.isAnimating);
        // Now 3.9 + 0.45 = 4.35 seconds have passed, which leaves 0.35 seconds after the fourth
        // for the closing animation. The popup must then be destroyed, not merely hidden.
        Seconds(0.45f);
        Assert.False(popup.IsAlive());
    }

    /// <summary>
    /// The names have to match rows of the operations table. None of these rows has an id, which is
    /// why the last check can use the type name as the key; a row with an id would need that id
    /// there.
    /// </summary>
    [Theory]
    [InlineData("showPopupBossAppear")]
    [InlineData("showPopupIngameToast")]
    [InlineData("showPopupResult")]
    [InlineData("showPopupRoundWarning")]
    [InlineData("showPopupWaveBonus")]
    [InlineData("showPopupFindMatch")]
    [InlineData("showPopupNewCard")]
    [InlineData("showPopupOpenChest")]
    public void ThesePopupsRefuseTheBackKey(string name)
    {
        var op = operations.Single(o => o.Name == name);
        op.Show(Root);
        // One frame lets the new popup start before the key is pressed.
        Frame();
        PressBack();
        // The second press makes sure that refusing the first one did not leave the popup open to
        // the next.
        PressBack();
        Assert.True(Root.isAlreadyShown<Popup>(op.Type.FullName!));
    }
}
