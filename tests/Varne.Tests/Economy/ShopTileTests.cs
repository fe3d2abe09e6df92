/*
 * Builds shop pages from small layouts and follows a purchase from the click on a tile to the
 * stores, the limit label and the popups. Most tests start the sandbox store if real payments are
 * involved, call Shop with their tiles, find a tile by class and package, and click it. Paying,
 * granting and counting the limit happen before any popup is shown; chest popups then wait in the
 * lobby queue. Some tests skip the page or rebuild it, to show that a result rests on the layout
 * or on stored data and not on a live tile.
 */
using System.Numerics;
using Varne.Engine;
using Varne.NativeSdk;

namespace Varne.Tests.Economy;

/// <summary>The shop page's tiles as the page builds them from a layout, over the sandbox store and the lobby's popup queue.</summary>
public class ShopTileTests : StoreTest
{
    /// <summary>
    /// Null until Shop has run; tests that read it must call Shop first.
    /// </summary>
    GameObject? page;

    public ShopTileTests() => RewardIconTemplates.register(Engine);

    static ShopTileAsset Tile(ShopTileKind kind, PackageType type, TimedRewardId limit = TimedRewardId.None, int stack = 1) =>
        new() { kind = kind, packageType = type, title = type.ToString(), timedRewardId = limit, stackCount = stack };

    /// <summary>The lobby with its popup queue, and a shop page of these tiles.</summary>
    void Shop(params ShopTileAsset[] tiles)
    {
        // The layout is replaced before the page is built, because the page makes its tiles from
        // this list.
        Data.listShopSection = new List<ShopSectionAsset> { new() { title = "Test", listTile = new List<ShopTileAsset>(tiles) } };
        // The card stores as start-up leaves them, for chests.
        InstanceHolder<HeroMeta>.instance.lateInit();
        InstanceHolder<RelicMeta>.instance.lateInit();
        Open(SceneNames.Lobby);
        new GameObject(nameof(PopupQueueMeta)).AddComponent<PopupQueueMeta>();
        var canvas = GameObject.CreateUi("ShopCanvas");
        canvas.AddComponent<Canvas>();
        page = UiKit.rect("PageShop", canvas.Transform, new Vector2(1080f, 1500f), Vector2.Zero);
        ShopPageTemplates.build(page.Transform);
        // The tiles get two frames to start before a test reads their texts.
        Frames(2);
    }

    T TileOf<T>(PackageType type) where T : ItemPackage
    {
        var found = new List<T>();
        // Inactive tiles are included because a bought pack hides its tile. The exact class is
        // compared, so a tile of a derived class is not taken for its base, and Single fails on
        // none as well as on two.
        Engine.FindAll(found, includeInactive: true);
        return found.Single(t => t.packageType == type && t.GetType() == typeof(T));
    }

    /// <summary>
    /// Raises the button's click event directly, without pointer input, so a hidden or covered
    /// button would react as well.
    /// </summary>
    static void Click(ItemPackage tile) => tile.transform.Find("ButtonBuy")!.gameObject.GetComponent<Button>()!.OnClick.Invoke();

    void BuyInStore(ItemPackage tile)
    {
        // The sandbox's answer is set before the click, since the click starts the payment. The
        // frames after it let the delivery arrive.
        Sandbox.Switches.NextPayment = SandboxPaymentMode.Buy;
        Click(tile);
        Frames(3);
    }

    int Left(TimedRewardId id) => TimedRewardMeta.getRewardSnapshot(id).availableCount;

    static string Lines(List<PackageItem> list) => string.Join(", ", list.ConvertAll(i => $"{i.rewardType} {i.amount}"));

    [Fact]
    public void A_limited_store_tile_takes_a_step_per_delivery_turns_to_the_second_colour_and_then_refuses()
    {
        StartedStore();
        Shop(Tile(ShopTileKind.IapDailyLimit, PackageType.LegendaryRelic1, TimedRewardId.HeartPack1));
        var tile = TileOf<ItemPackageIapDailyLimit>(PackageType.LegendaryRelic1);
        Assert.Contains($"<color={GameConstants.textCountAvailable}>3</color>/3", tile.textLimit!.Text);
        for (int i = 0; i < 3; i++)
        {
            BuyInStore(tile);
            // The reward popup is closed in each round, so the next purchase starts with a clear
            // screen.
            CloseRewardPopup();
        }
        Assert.Equal(3, PurchaseRecordMeta.getPurchasedCount(PackageType.LegendaryRelic1));
        Assert.Equal(0, Left(TimedRewardId.HeartPack1));
        Assert.Contains($"<color={GameConstants.textCountExhausted}>0</color>/3", tile.textLimit.Text);

        // Counted before the fourth click to show that the limit stops the purchase before a
        // payment starts, not after it.
        int payments = Sdk.Runtime.Calls.Count(c => c.Method == "startPayment");
        Click(tile);
        Frames(3);
        Assert.Equal(ShopTexts.ToastLimitReached, ToastText);
        Assert.Equal(payments, Sdk.Runtime.Calls.Count(c => c.Method == "startPayment"));
        Assert.Equal(3, PurchaseRecordMeta.getPurchasedCount(PackageType.LegendaryRelic1));
    }

    [Fact]
    public void A_delivery_takes_the_limit_step_in_a_scene_without_the_shop()
    {
        // Only the layout data is set and no page is built, so the step has to be found through
        // the layout and not through a tile.
        Data.listShopSection = new List<ShopSectionAsset>
            { new() { listTile = { Tile(ShopTileKind.IapDailyLimit, PackageType.LegendaryRelic1, TimedRewardId.HeartPack1) } } };
        InstanceHolder<RelicMeta>.instance.lateInit();
        StartedStore();
        Open(SceneNames.Match);
        Report(((1L << 32) + 5, Pid(PackageType.LegendaryRelic1)), ((1L << 32) + 6, Pid(PackageType.LegendaryRelic1)));
        // Two deliveries with different ids take two of the three daily steps.
        Assert.Equal(1, Left(TimedRewardId.HeartPack1));
        // A package no limited tile sells takes no step of anything.
        Report(((1L << 32) + 7, Pid(PackageType.Diamond1)));
        Assert.Equal(1, Left(TimedRewardId.HeartPack1));
        Assert.Equal(2, PurchaseRecordMeta.getPurchasedCount(PackageType.LegendaryRelic1));
        Assert.DoesNotContain(LogLines.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_one_time_pack_bought_before_closes_as_it_is_built_and_one_bought_now_closes_a_frame_later()
    {
        StartedStore();
        // The stored count is written before the page is built, so the starter tile finds itself
        // already bought.
        Settings.SetInt("Purchase.StarterPack.Count", 1);
        Shop(Tile(ShopTileKind.Iap, PackageType.StarterPack), Tile(ShopTileKind.Iap, PackageType.HeroMiner));
        Assert.False(TileOf<ItemPackageIap>(PackageType.StarterPack).gameObject.ActiveSelf);
        var miner = TileOf<ItemPackageIap>(PackageType.HeroMiner);
        Assert.True(miner.gameObject.ActiveSelf);
        // This pack is bought while its tile is on screen, and the frames run by the helper cover
        // the short delay before it hides.
        BuyInStore(miner);
        Assert.False(miner.gameObject.ActiveSelf);
    }

    [Fact]
    public void A_free_once_tile_grants_the_first_claim_of_the_day_free_and_then_asks_its_price()
    {
        ResourceCoin.setValue(10_000, true);
        ResourceGoldenKey.instance.init();
        Shop(Tile(ShopTileKind.FreeOnce, PackageType.GoldenKey1, TimedRewardId.GoldenKeyPack1));
        var tile = TileOf<ItemPackageNidlFreeOnce>(PackageType.GoldenKey1);
        Assert.True(tile.isFreeOnceAvailable() && tile.nodeFreeOnce!.isPositive());
        var dot = page!.GetComponent<NotificationNode>()!;
        // The dot is refreshed by hand before each reading, so the test does not depend on when
        // the page would do it.
        dot.refreshNotification();
        Assert.True(dot.hasNotification() && tile.GetComponent<NotificationNode>()!.iconAlarm!.ActiveSelf);
        Click(tile);
        dot.refreshNotification();
        Assert.False(dot.hasNotification());
        // The free claim still uses one of the five daily steps, though the coins stay at 10,000.
        Assert.Equal((1, 10_000, 4), (ResourceGoldenKey.value, ResourceCoin.value, Left(TimedRewardId.GoldenKeyPack1)));
        Assert.False(tile.nodeFreeOnce.isPositive());
        Assert.Equal("4/5", tile.textLimit!.Text);
        Click(tile);
        // The second claim costs 8,000 coins and takes the next step, from 4 to 3.
        Assert.Equal((2, 2_000, 3), (ResourceGoldenKey.value, ResourceCoin.value, Left(TimedRewardId.GoldenKeyPack1)));
    }

    [Fact]
    public void The_relic_tile_without_a_key_offers_diamonds_and_its_right_button_pays_200_and_grants_at_once()
    {
        ResourceDiamond.setValue(500, true);
        ResourceGoldenKey.instance.init();
        Shop(Tile(ShopTileKind.Artifact, PackageType.Artifact));
        var tile = TileOf<ItemPackageNonIapArtifact>(PackageType.Artifact);
        // The label shows keys held against keys needed; with none held, the click opens a dialog
        // instead of paying.
        Assert.Equal("0/1", tile.textPrice!.Text);
        int relicsBefore = Data.listRelic.Count(r => RelicMeta.isOwned(r.id));
        Click(tile);
        var dialog = Root.gameObject.GetComponentInChildren<Dialog>()!;
        Assert.Equal(ItemPackageNonIapArtifact.DialogContent, dialog.textContent!.Text);
        dialog.onClickButtonRight();
        Assert.Equal(300, ResourceDiamond.value);
        // Checked before the next frames run, so the relic is granted ahead of the chest popup.
        // The test asks only for more relics than before, not for a set number.
        Assert.True(Data.listRelic.Count(r => RelicMeta.isOwned(r.id)) > relicsBefore);
        Frames(2);
        var chest = Root.gameObject.GetComponentInChildren<PopupOpenChest>()!;
        Assert.Equal(PackageType.Artifact, chest.packageType);
        Assert.Contains(chest.grantedRewards!, l => l.rewardType == RewardType.Artifact);
    }

    [Fact]
    public void A_tile_of_three_copies_grants_the_list_three_times_merged()
    {
        ResourceDiamond.setValue(1000, true);
        Shop(Tile(ShopTileKind.NonIap, PackageType.Gold1, stack: 3));
        int gold = ResourceCoin.value;
        Click(TileOf<ItemPackageNonIap>(PackageType.Gold1));
        // Three copies of 2,000 gold are merged into a single line of 6,000.
        Assert.Equal("Gold 6000", Lines(OpenRewardPopup()!.listReward!));
        Assert.Equal((6000, 950), (ResourceCoin.value - gold, ResourceDiamond.value));
    }

    [Fact]
    public void After_a_restart_with_ads_off_the_tile_shows_activated_and_the_row_starts_hidden()
    {
        StartedStore();
        Shop(Tile(ShopTileKind.AdFree, PackageType.AdFree), Tile(ShopTileKind.AdFreeRow, PackageType.AdFree));
        var row = Engine.FindFirst<ILvShopAdFree>()!;
        // The positive side is the normal buy button; the other side is the activated state
        // checked after the restart.
        Assert.True(TileOf<ItemPackageIapAdFree>(PackageType.AdFree).nodeButtonBuy_Activated!.isPositive());
        Assert.True(row.gameObject.ActiveSelf);
        Assert.Equal(PurchaseRecordMeta.getFormattedLocalizedPrice(PackageType.AdFree), row.textAdFreePackPrice!.Text);

        // Granted straight to the store instead of bought, because this test is about what the
        // page reads back after a restart.
        PackageItemBuilder.saveReward(new PackageItem(RewardType.AdFree, 1));
        Restart();
        Shop(Tile(ShopTileKind.AdFree, PackageType.AdFree), Tile(ShopTileKind.AdFreeRow, PackageType.AdFree));
        Assert.False(TileOf<ItemPackageIapAdFree>(PackageType.AdFree).nodeButtonBuy_Activated!.isPositive());
        var found = new List<ILvShopAdFree>();
        // The row is hidden by now, so the search has to include inactive objects.
        Engine.FindAll(found, includeInactive: true);
        Assert.False(Assert.Single(found).gameObject.ActiveSelf);
    }

    [Fact]
    public void Buying_the_ad_free_row_dialogs_and_then_hides_it()
    {
        StartedStore();
        Shop(Tile(ShopTileKind.AdFreeRow, PackageType.AdFree));
        var row = Engine.FindFirst<ILvShopAdFree>()!;
        Sandbox.Switches.NextPayment = SandboxPaymentMode.Buy;
        row.onClickButtonBuyAdFreePack();
        Frames(3);
        var dialog = Root.gameObject.GetComponentInChildren<Dialog>()!;
        Assert.Equal(ILvShopAdFree.DialogTitle, dialog.textTitle!.Text);
        // The delivery alone does not hide the row; it stays until the dialog is answered.
        Assert.True(row.gameObject.ActiveSelf);
        dialog.onClickButtonLeft();
        Seconds(0.5f);
        Assert.False(row.gameObject.ActiveSelf);
    }

    [Fact]
    public void A_chest_is_granted_with_its_limit_step_when_paid_and_its_popup_waits_for_the_queue()
    {
        ResourceCoin.setValue(20_000, true);
        var gold = Tile(ShopTileKind.NonIapDailyLimit, PackageType.NormalChest, TimedRewardId.NormalChestGold);
        // The tile's own price replaces that of the package: 5,000 gold.
        gold.overridePricing = true;
        gold.newPricing = new PackagePricing { priceCurrency = CurrencyType.Gold, price = 5000 };
        Shop(gold);
        var tile = TileOf<ItemPackageNonIapDailyLimit>(PackageType.NormalChest);
        Assert.Equal("3/3", tile.textLimit!.Text);

        RegisterPopup();
        var first = default(JournalPopup);
        // Another popup is queued first so that it holds back the chest's popup.
        PopupQueueMeta.instance!.addToQueue(PopupQueueMeta.popupEntry(() => first = Show()));
        int quests = Left(TimedRewardId.QdOpenNormalChest1);
        Click(tile);
        // Paid, granted (the chest's own 200 to 600 gold) and counted at once, before any popup shows it.
        Assert.InRange(ResourceCoin.value, 15_200, 15_600);
        Assert.Equal(2, Left(TimedRewardId.NormalChestGold));
        // Opening the chest also takes a step from its daily quest, at the moment of payment.
        Assert.Equal(quests - 1, Left(TimedRewardId.QdOpenNormalChest1));
        Assert.Equal("2/3", tile.textLimit.Text);
        Frames(2);
        // Two frames have passed, but the popup queued earlier is still open and the chest has to
        // wait.
        Assert.Null(Root.gameObject.GetComponentInChildren<PopupOpenChest>());

        first!.closeWithoutAnimation();
        Frames(2);
        var chest = Root.gameObject.GetComponentInChildren<PopupOpenChest>()!;
        Assert.True(chest.gameObject.ActiveInHierarchy);
        Seconds(2.5f);
        // Shown, not granted again.
        var rewards = OpenRewardPopup()!;
        // The reward popup gets the very list the chest granted, not a second roll.
        Assert.Same(chest.grantedRewards, rewards.listReward);
        Assert.Equal(2, Left(TimedRewardId.NormalChestGold));
    }

    [Fact]
    public void Chests_past_the_limit_are_refused_even_while_earlier_ones_wait_in_the_queue()
    {
        ResourceDiamond.setValue(5000, true);
        Shop(Tile(ShopTileKind.NonIapDailyLimit, PackageType.SpecialChest, TimedRewardId.SpecialChestDiamond));
        var tile = TileOf<ItemPackageNonIapDailyLimit>(PackageType.SpecialChest);
        for (int i = 0; i < 3; i++) Click(tile);
        // Three clicks come without a frame between them, so each step must be taken at payment.
        // The limit is two: 2 x 800 is paid, and the third click gets only the toast.
        Assert.Equal(5000 - 2 * 800, ResourceDiamond.value);
        Assert.Equal(0, Left(TimedRewardId.SpecialChestDiamond));
        Assert.Equal(ShopTexts.ToastLimitReached, ToastText);
    }

    [Fact]
    public void The_one_time_entrance_opens_the_pack_shows_only_while_unbought_and_goes_once_bought()
    {
        StartedStore();
        Shop(Tile(ShopTileKind.Iap, PackageType.StarterPack));
        // This page sits next to the shop page under the same parent.
        var world = UiKit.rect("PageWorld", page!.Transform.Parent!, new Vector2(1080f, 1500f), Vector2.Zero);
        IapOnceEntranceTemplates.buildEntrance(world.Transform);
        var entrance = Engine.FindFirst<MetaPopupEntranceIapOnce>()!;
        Assert.Equal(PackageType.StarterPack, entrance.packageType);
        entrance.onClick();
        Frames(2);
        var popup = (Popup)Root.GOCache[IapOnceEntranceTemplates.PopupId].GetComponent<PopupBuyIapPackage>()!;
        var tile = popup.gameObject.GetComponentInChildren<ItemPackageIap>()!;
        Assert.Equal(PackageType.StarterPack, tile.packageType);

        // Another package's delivery leaves it; its own removes the entrance and closes the popup.
        Report(((1L << 32) + 9, Pid(PackageType.Diamond1)));
        CloseRewardPopup();
        Seconds(0.5f);
        // The wait gives a wrong reaction time to show before both are found still in place.
        Assert.True(entrance.IsAlive() && popup.gameObject.ActiveSelf);
        BuyInStore(tile);
        Seconds(0.5f);
        // The entrance is destroyed, while its popup is only required to be off the screen.
        Assert.False(entrance.IsAlive());
        Assert.False(popup.gameObject.ActiveInHierarchy);

        var again = UiKit.rect("PageWorld2", world.Transform.Parent!, new Vector2(1080f, 1500f), Vector2.Zero);
        IapOnceEntranceTemplates.buildEntrance(again.Transform);
        var found = new List<MetaPopupEntranceIapOnce>();
        Engine.FindAll(found, includeInactive: true);
        // An entrance built after the purchase does exist but starts hidden. Finding exactly one
        // also confirms that the first is gone.
        Assert.False(Assert.Single(found).gameObject.ActiveSelf);
    }
}
