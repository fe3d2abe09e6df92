/*
 * Checks what the magic lamp charges, what a purchase does and what the lamp shows, then how a
 * placed lamp master turns its owner's purchases into free batches. A purchase takes the price
 * from the wallet, spawns three items, advances the price and raises MagicLampSpawnItem, the event
 * the lamp master counts. The purchase and display tests go through the lamp and the wallet, while
 * the lamp master tests raise that event directly, so that no gold is spent and no paid items blur
 * the count. Animation tests first swap in a skeletal model, whose current track tells what the
 * lamp plays.
 */
using Varne.Engine;

namespace Varne.Tests.Rooms;

/// <summary>The magic lamp's prices, purchases and display, and the lamp master's gold and free batches.</summary>
public sealed class MagicLampTests : RoomTest
{
    Room LampRoom(out PlayerMain human)
    {
        var room = StartWithHumanRoom("bBEE", "EEEE", ".D..");
        human = PlayerMain.instance!;
        return room;
    }

    static readonly SkeletonData LampSkeleton = new SkeletonData("lamp")
        .AddAnimation("idle", 1f).AddAnimation("idle2", 1f).AddAnimation("activation", 0.2f).AddAnimation("open", 0.2f);

    /// <summary>A skeletal model in place of the lamp's own, so that what it plays can be read.</summary>
    static ItemModelMagicLamp skeletalModel(RoomItemMagicLamp lamp)
    {
        var model = lamp.gameObject.AddComponent<ItemModelMagicLamp>();
        model.skeleton = new GameObject("model", lamp.transform).AddComponent<SkeletonAnimation>();
        model.skeleton.SkeletonData = LampSkeleton;
        model.animIdle = new ScaledSpineAnimation { animationName = "idle" };
        model.animActivation = new ScaledSpineAnimation { animationName = "activation" };
        model.animOpen = new ScaledSpineAnimation { animationName = "open" };
        model.animIdel2 = new ScaledSpineAnimation { animationName = "idle2" };
        // The lamp plays through this field, so a test has to call the helper before the action
        // whose animation it wants to read.
        lamp.itemAnimation = model;
        return model;
    }

    /// <summary>
    /// Returns the track entry itself, not just its name: the same entry later on proves that the
    /// animation was not restarted. Null means that nothing plays on track 0.
    /// </summary>
    static TrackEntry? playing(ItemModelMagicLamp model) => model.skeleton!.AnimationState.GetCurrent(0);

    [Theory]
    [InlineData(0, 1, 20, 0)]
    [InlineData(5, 1, 20, 0)]
    [InlineData(6, 2, 40, 10)]
    [InlineData(10, 2, 40, 10)]
    [InlineData(11, 3, 80, 20)]
    [InlineData(14, 3, 80, 20)]
    [InlineData(15, 4, 120, 30)]
    [InlineData(18, 4, 120, 30)]
    [InlineData(19, 5, 160, 40)]
    [InlineData(22, 5, 160, 40)]
    [InlineData(23, 6, 500, 50)]
    [InlineData(26, 6, 500, 50)]
    [InlineData(27, 7, 700, 60)]
    [InlineData(30, 7, 700, 60)]
    [InlineData(31, 8, 900, 70)]
    [InlineData(35, 9, 1100, 80)]
    public void The_price_of_the_next_purchase_follows_the_purchases_made(int purchases, int level, long gold, long energy)
    {
        var lamp = LampRoom(out _).magicLampItem!;
        for (int i = 0; i < purchases; i++) lamp.advancePricing();
        // Level 1 covers the first six prices, level 2 the next five, and the levels after it four
        // each as far as the rows reach. After 10 purchases the next still costs 40 gold and 10
        // energy; after 11 it costs 80 and 20.
        Assert.Equal((level, gold, energy), (lamp.getPricingLevel(), lamp.goldPrice, lamp.energyPrice));
        // True after exactly five purchases: the sixth is the last to cost gold alone, and the one
        // after it asks for energy as well.
        Assert.Equal(purchases == 5, lamp.isLastStepForGoldOnlyPricing());
    }

    [Fact]
    public void A_purchase_spawns_three_items_pays_the_price_and_tells_the_lamp_master()
    {
        var room = LampRoom(out var human);
        var lamp = room.magicLampItem!;
        var model = skeletalModel(lamp);
        var purchases = new Recorder<MagicLampSpawnItem>();
        // The first price is 20 gold and no energy, so 100 and 5 must become 80 and 5.
        human.updateGoldEnergy(100, 5);

        lamp.onClick();

        Assert.Equal(3, room.listRoomItemUnPlaced.Count);
        Assert.Equal((80.0, 5.0), (human.gold, human.energy));
        Assert.Equal(1, lamp.purchaseCount);
        Assert.Equal("open", playing(model)!.AnimationName);
        Assert.Same(human, Assert.Single(purchases.heard).player);

        // A batch that draws a lamp master last puts the lamp into lamp-master mode: it plays its activation.
        var lampMasters = new WeightedRandomizer<RoomItemType>();
        // A controlled table gives up one entry per draw, so it needs as many lamp masters as a
        // batch has items for the last draw to be one too.
        for (int i = 0; i < Room.spawnBatchSize; i++) lampMasters.Add(RoomItemType.LampMaster, 1f);
        human.setControlledSpawningRate(lampMasters);
        lamp.buyItem();
        Assert.True(lamp.hasLampMaster);
        Assert.Equal("activation", playing(model)!.AnimationName);
    }

    [Fact]
    public void A_click_without_the_means_shows_a_toast_and_changes_nothing_and_a_bots_lamp_ignores_clicks()
    {
        // The toast belongs to the global canvas, which therefore has to exist before the click.
        var canvas = GameObject.Instantiate(UiRootTemplate.template).GetComponent<CanvasGlobal>()!;
        var room = LampRoom(out var human);
        var lamp = room.magicLampItem!;
        // One short of the first price of 20, the closest a wallet can come in whole gold without
        // affording it.
        human.updateGold(19);

        lamp.onClick();

        Assert.Equal((19.0, 0, 0), (human.gold, lamp.purchaseCount, room.listRoomItemUnPlaced.Count));
        Assert.True(canvas.toast!.gameObject.ActiveSelf);
        Assert.Equal(RoomItemMagicLamp.textNotEnoughResource, canvas.toast.textMessage!.Text);

        var botRoom = BuildRoom(new System.Numerics.Vector3(10f, 0f, 0f), "bB", ".D");
        var bot = Bot();
        Enter(botRoom, bot);
        // The bot could pay many times over, so the unchanged wallet and count come from its not
        // being the human player, not from a lack of gold.
        bot.updateGold(1000);
        botRoom.magicLampItem!.onClick();
        Assert.Equal((1000.0, 0), (bot.gold, botRoom.magicLampItem.purchaseCount));
    }

    [Fact]
    public void The_second_idle_plays_only_when_paying_becomes_possible_or_impossible()
    {
        var lamp = LampRoom(out var human).magicLampItem!;
        var model = skeletalModel(lamp);
        model.playAnimIdle();

        // The wallet goes from 0 to 30 and passes the price of 20, which starts the second idle.
        human.updateGold(30);
        var secondIdle = playing(model);
        Assert.Equal("idle2", secondIdle!.AnimationName);
        // At 60 the purchase is as possible as it was at 30, so the running animation must not
        // start over.
        human.updateGold(30);
        Assert.Same(secondIdle, playing(model));
        Assert.True(lamp.isFulfilled);

        // Down to 10, below the price again. The extra 1 gold that follows leaves it unaffordable,
        // and the plain idle must run on.
        human.updateGold(-50);
        var idle = playing(model);
        Assert.Equal("idle", idle!.AnimationName);
        human.updateGold(1);
        Assert.Same(idle, playing(model));
        Assert.False(lamp.isFulfilled);
    }

    [Fact]
    public void The_display_shows_the_gold_bar_then_both_bars_once_energy_is_asked()
    {
        var lamp = LampRoom(out var human).magicLampItem!;
        // 10 of the 20 gold asked fills half of the bar.
        human.updateGold(10);
        Assert.True(lamp.goldBarContainer!.ActiveSelf);
        Assert.False(lamp.goldBarAndEnergyBarContainer!.ActiveSelf);
        Assert.Equal("20", lamp.goldRequiredText!.Text);
        Assert.Equal(0.5f * lamp.goldBarProgress!.maxWidth, lamp.goldBarProgress.barFill.Size.X, 4);

        // Six purchases lead to the first price with energy, 40 gold and 10 energy.
        for (int i = 0; i < 6; i++) lamp.advancePricing();
        // The wallet now holds 10 + 10 = 20 gold and 5 energy, half of either price, so both fills
        // must be half the width. The display is read after this wallet change.
        human.updateGoldEnergy(10, 5);
        Assert.False(lamp.goldBarContainer.ActiveSelf);
        Assert.True(lamp.goldBarAndEnergyBarContainer.ActiveSelf);
        Assert.Equal(("40", "10"), (lamp.textGold!.Text, lamp.textEnery!.Text));
        var bars = lamp.eneryGoldprogressBar!;
        Assert.Equal(0.5f * bars.maxWidth, bars.barFillGold.Size.X, 4);
        Assert.Equal(0.5f * bars.maxWidth, bars.barFilEnergy.Size.X, 4);
    }

    // ---- lamp master ----

    RoomLampMaster PlacedLampMaster(Room room, Player owner, int tile)
    {
        // The cast relies on the room creating a RoomLampMaster for this kind. The placement is
        // asserted because a master off its tile counts nothing.
        var master = (RoomLampMaster)Spawn(room, owner, RoomItemType.LampMaster);
        Assert.True(master.placeOnTile(Tile(room, tile)));
        return master;
    }

    [Fact]
    public void The_fifth_own_purchase_brings_a_free_batch_a_second_later_and_a_purchase_in_that_second_is_lost()
    {
        // The 5 is the number of purchases that earn a free batch, shown as the second figure of
        // the "0/5" text.
        registerRecord(RoomItemType.LampMaster, 1, 3f, 5f);
        var room = LampRoom(out var human);
        var master = PlacedLampMaster(room, human, 2);
        Assert.Equal("0/5", master.textFill!.Text);

        for (int i = 0; i < 4; i++) MagicLampSpawnItem.trigger(human);
        // Another player's purchase is heard as well but must not count, so the total stays at 4
        // and the bar at 4/5 = 0.8 of its width.
        MagicLampSpawnItem.trigger(Bot());
        Assert.Equal(4, master.lampPurchaseCount);
        Assert.Equal("4/5", master.textFill.Text);
        Assert.Equal(0.8f * master.progressBarAutoSpawnItem!.maxWidth, master.progressBarAutoSpawnItem.barFill.Size.X, 4);

        // The fifth purchase starts the one-second wait; the batch does not come at once.
        MagicLampSpawnItem.trigger(human);
        MatchSeconds(0.5f);
        // Falls into the wait: the count goes up to 6, yet this neither restarts the wait nor
        // earns anything.
        MagicLampSpawnItem.trigger(human);
        Assert.Equal(6, master.lampPurchaseCount);
        Assert.Empty(room.listRoomItemUnPlaced);
        // 1.05 s after the fifth purchase the batch is there. The count drops to 0, not to 6 − 5 =
        // 1, which is how the sixth purchase gets lost.
        MatchSeconds(0.55f);
        Assert.Equal(3, room.listRoomItemUnPlaced.Count);
        Assert.Equal(0, master.lampPurchaseCount);
        Assert.Equal("0/5", master.textFill.Text);

        // The lost purchase brought nothing of its own; counting starts again from 1.
        MatchSeconds(2f);
        Assert.Equal(3, room.listRoomItemUnPlaced.Count);
        MagicLampSpawnItem.trigger(human);
        Assert.Equal(1, master.lampPurchaseCount);
    }

    [Fact]
    public void A_lamp_master_off_its_tile_counts_nothing_and_its_bar_shows_only_after_a_click()
    {
        registerRecord(RoomItemType.LampMaster, 1, 3f, 5f);
        var room = LampRoom(out var human);
        // Spawned but not yet on a tile, so the purchase raised next leaves its count at 0.
        var floating = (RoomLampMaster)Spawn(room, human, RoomItemType.LampMaster);
        MagicLampSpawnItem.trigger(human);
        Assert.Equal(0, floating.lampPurchaseCount);
        Assert.False(floating.progressBarAutoSpawnItem!.gameObject.ActiveSelf);

        // Placing the master is not enough to show the bar: it appears on a click and goes again
        // when the info popup closes.
        floating.placeOnTile(Tile(room, 2));
        Assert.False(floating.progressBarAutoSpawnItem.gameObject.ActiveSelf);
        floating.onClick();
        Assert.True(floating.progressBarAutoSpawnItem.gameObject.ActiveSelf);
        floating.onInfoPopupClosed();
        Assert.False(floating.progressBarAutoSpawnItem.gameObject.ActiveSelf);
    }
}
