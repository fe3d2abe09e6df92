/*
 * Runs a simulated match and checks when the income items pay, how much, and what stops them. A
 * test registers item records where it needs fixed numbers, builds a room, places the payer, then
 * lets match time pass with MatchSeconds or Frame. The nested Payouts listener collects the gold
 * and energy events raised at one item's position, together with the match time and the owner's
 * wallet at that moment. It fixes the position when it is constructed, so the item has to stand
 * where it will pay before a Payouts is made for it. Expected sums follow from the registered
 * records or from BedBase.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne.Tests.Rooms;

/// <summary>Beds, energy towers, ores, ice creams, lucky cats, lamp masters and mirrors paying on the match clock.</summary>
public sealed class IncomeItemTests : RoomTest
{
    /// <summary>Every payout at one position, with the match time it came at and the owner's wallet as it was heard.</summary>
    sealed class Payouts : IEventListener<OnIngameGoldUpdated>, IEventListener<OnIngameEnergyUpdated>
    {
        readonly GcNistel controller;
        readonly RoomItem item;
        /// <summary>
        /// Copied once in the constructor, so a later move of the item would make the listener miss
        /// its payouts.
        /// </summary>
        readonly Vector3 at;
        public readonly List<(float time, float amount)> heard = new();
        /// <summary>The owner's gold (energy for energy payouts) at each payout heard.</summary>
        public readonly List<double> walletAtFloat = new();

        public Payouts(GcNistel controller, RoomItem item)
        {
            this.controller = controller;
            this.item = item;
            at = item.transform.Position;
            this.StartEventListener<OnIngameGoldUpdated>();
            this.StartEventListener<OnIngameEnergyUpdated>();
        }

        public void OnEvent(OnIngameGoldUpdated e)
        {
            // Events carry a position and are matched on it by exact comparison. A payer on
            // another tile, such as the room's own bed, is thereby kept out of the record.
            if (e.pos != at) return;
            heard.Add((controller.time, e.gold));
            // The wallet is read inside the event, which shows whether the gain had already been
            // added when the event was raised. An item without an owner records 0.
            walletAtFloat.Add(item.player?.gold ?? 0d);
        }

        public void OnEvent(OnIngameEnergyUpdated e)
        {
            if (e.pos != at) return;
            heard.Add((controller.time, e.energy));
            walletAtFloat.Add(item.player?.energy ?? 0d);
        }
    }

    static EffectStat lowMorale(float seconds) => new(EffectStackType.NoStackLonger, 1f, seconds, 0f);

    /// <summary>
    /// Asserts the placement, so a test fails here when the tile refuses the item instead of later
    /// with a puzzling absence of payouts.
    /// </summary>
    RoomItem Placed(Room room, Player player, RoomItemType type, int tile)
    {
        var item = Spawn(room, player, type);
        Assert.True(item.placeOnTile(Tile(room, tile)));
        return item;
    }

    [Fact]
    public void A_bed_under_low_morale_pays_nothing_and_pays_on_the_first_frame_after_it()
    {
        var room = StartWithHumanRoom("bE", ".D");
        var human = PlayerMain.instance!;
        var bed = (RoomItemBed)room.listTileBed[0].item!;
        // By 1.5 s one payout has come, just past 1 s. The next would be due just past 2 s, well
        // within the 3 s of low morale that start now.
        MatchSeconds(1.5f);
        Assert.Equal(BedBase, human.gold);

        bed.applyEffect(RoomItemEffectType.LowMorale, lowMorale(3f));
        float last = bed.lastIncomeTime;
        double gold = human.gold;
        // The check runs after the frame too, so even the frame in which the effect ends must pay
        // nothing. The payout belongs to the frame after the loop.
        while (!bed.isControlFree)
        {
            Frame();
            Assert.Equal(gold, human.gold);
            Assert.Equal(last, bed.lastIncomeTime);
        }
        Frame();
        // The gain is a single BedBase although about three seconds have gone by since the last
        // payout: income missed under low morale is not made up.
        Assert.Equal(gold + BedBase, human.gold);
        // The interval restarts from the late payout, not from the time at which it was due.
        Assert.Equal(Controller.time, bed.lastIncomeTime);
    }

    // The float's listeners (the gold counter among them) read the wallet, so each item's side of the gain shows.
    [Theory]
    [InlineData(RoomItemType.Bed, false)]
    [InlineData(RoomItemType.Ore, false)]
    [InlineData(RoomItemType.EnergyTower, false)]
    [InlineData(RoomItemType.IceCream, true)]
    [InlineData(RoomItemType.LuckyCat, true)]
    [InlineData(RoomItemType.LampMaster, true)]
    [InlineData(RoomItemType.Mirror, true)]
    public void Each_payer_shows_its_float_on_its_own_side_of_the_owners_gain(RoomItemType type, bool showsBeforeGain)
    {
        Start();
        var room = BuildRoom("bEE", ".D.");
        // A bot's wallet, so no other payer of the room moves it.
        var owner = Bot();
        RoomItem item;
        if (type == RoomItemType.Bed)
        {
            // The bed is already on tile 0, and entering the room makes the bot its owner. The
            // other kinds are spawned for the bot, which stays outside, so the ownerless bed adds
            // nothing to its wallet.
            Enter(room, owner);
            item = room.listTileBed[0].item!;
        }
        else item = Placed(room, owner, type, 1);
        var payouts = new Payouts(Controller, item);

        // Stops at the first payout, so the wallet read below differs from the recorded one by at
        // most that one gain. The guard turns a payer that never pays into a failure instead of an
        // endless loop.
        for (int guard = 0; payouts.heard.Count == 0; guard++)
        {
            Assert.True(guard < 10_000, "The item never paid.");
            Frame();
        }

        float amount = payouts.heard[0].amount;
        double walletAfter = type == RoomItemType.EnergyTower ? owner.energy : owner.gold;
        // With an amount of 0 the wallet before and after the gain would be equal, and the
        // comparison below could not tell the two orders apart.
        Assert.NotEqual(0f, amount);
        // For a lucky cat paying 5 into an empty wallet, the wallet afterwards is 5 and the event
        // must have seen 0. For an ore it must have seen the full wallet.
        Assert.Equal(showsBeforeGain ? walletAfter - amount : walletAfter, payouts.walletAtFloat[0]);
    }

    [Fact]
    public void A_bed_without_an_owner_never_pays()
    {
        Start();
        var room = BuildRoom("bE", ".D");
        // Nobody enters the room, so the bed has no player. Payouts would still record an event
        // raised for it, hence an empty list also rules out a float without a gain.
        var payouts = new Payouts(Controller, room.listTileBed[0].item!);
        MatchSeconds(3f);
        Assert.Empty(payouts.heard);
    }

    [Theory]
    [InlineData(RoomItemType.IceCream, BedBase)]
    [InlineData(RoomItemType.LuckyCat, 5f)]
    [InlineData(RoomItemType.LampMaster, 7f)]
    public void Ice_cream_lucky_cat_and_lamp_master_keep_paying_under_low_morale(RoomItemType type, float perSecond)
    {
        registerRecord(RoomItemType.LuckyCat, 1, 5f, 1f, 3f);
        registerRecord(RoomItemType.LampMaster, 1, 7f, 5f);
        var room = StartWithHumanRoom("bEE", ".D.");
        var item = Placed(room, PlayerMain.instance!, type, 1);
        var payouts = new Payouts(Controller, item);
        // Ten seconds outlast the 3.5 s played, so the payouts counted below fall under the
        // effect; the isControlFree check confirms that it still holds.
        item.applyEffect(RoomItemEffectType.LowMorale, lowMorale(10f));

        MatchSeconds(3.5f);

        Assert.False(item.isControlFree);
        // Three one-second intervals fit into 3.5 s, and the range leaves room for one more payout
        // at the start. The lower bound also matters because Assert.All passes on an empty list.
        Assert.InRange(payouts.heard.Count, 3, 4);
        Assert.All(payouts.heard, p => Assert.Equal(perSecond, p.amount));
    }

    [Theory]
    [InlineData(RoomItemType.EnergyTower)]
    [InlineData(RoomItemType.Ore)]
    public void Energy_towers_and_ores_stop_under_low_morale(RoomItemType type)
    {
        var room = StartWithHumanRoom("bEE", ".D.");
        var item = Placed(room, PlayerMain.instance!, type, 1);
        var payouts = new Payouts(Controller, item);
        item.applyEffect(RoomItemEffectType.LowMorale, lowMorale(10f));
        MatchSeconds(3.5f);
        Assert.Empty(payouts.heard);
    }

    [Fact]
    public void An_ore_pays_on_the_first_frame_past_its_interval_after_the_last_payout()
    {
        registerRecord(RoomItemType.Ore, 1, 15f, 3f);
        var room = StartWithHumanRoom("bEE", ".D.");
        var ore = Placed(room, PlayerMain.instance!, RoomItemType.Ore, 1);
        var payouts = new Payouts(Controller, ore);

        // With an interval of 3 s, payouts fall just after 3, 6 and 9 s, which makes three within
        // 10 s.
        MatchSeconds(10f);

        Assert.Equal(3, payouts.heard.Count);
        float previous = 0f;
        foreach (var (time, amount) in payouts.heard)
        {
            Assert.Equal(15f, amount);
            Assert.True(time > previous + 3f);
            // The frame before the payout must not have been past the interval yet. With frames of
            // 0.02 s a first payout at 3.02 passes, because 3.00 is not past 3, while one at 3.04
            // fails, because 3.02 already was. The 1e-4 absorbs float rounding.
            Assert.True(time - Controller.deltaTime <= previous + 3f + 1e-4f, $"The payout at {time} came a frame late.");
            previous = time;
        }
    }

    [Fact]
    public void A_lucky_cat_pays_double_after_its_owners_merge_in_a_room_with_a_bed_then_single()
    {
        registerRecord(RoomItemType.LuckyCat, 1, 5f, 1f, 3f);
        var room = StartWithHumanRoom("bEEE", ".D..");
        var human = PlayerMain.instance!;
        var cat = (RoomItemLuckyCat)Placed(room, human, RoomItemType.LuckyCat, 1);
        var payouts = new Payouts(Controller, cat);

        // Another hero's merge changes nothing.
        OnRoomItemMergedEvent.trigger(Bot());
        Assert.Equal(1, cat.multiplier);

        Placed(room, human, RoomItemType.Ore, 2);
        // A second ore merged into the one on tile 2 raises the merge for the cat's owner, in
        // contrast to the bot's event above.
        Spawn(room, human, RoomItemType.Ore).mergeTo(Tile(room, 2));
        Assert.Equal(2, cat.multiplier);
        // Three is the last number of the cat's record: how many payouts the merge doubles.
        Assert.Equal(3f, cat.boostedPayoutsLeft);

        MatchSeconds(5.5f);
        // Three payouts of 2 × 5 use up the boost, then the plain 5 returns. Take(5) keeps the
        // check independent of a possible sixth payout.
        Assert.Equal(new[] { 10f, 10f, 10f, 5f, 5f }, payouts.heard.Take(5).Select(p => p.amount));
        Assert.Equal((1, 0f), (cat.multiplier, cat.boostedPayoutsLeft));
    }

    [Fact]
    public void Payouts_take_the_owners_item_buffs_and_hero_effects()
    {
        registerRecord(RoomItemType.Ore, 1, 15f, 3f);
        registerRecord(RoomItemType.EnergyTower, 1, 4f);
        var room = StartWithHumanRoom("bEEE", ".D..");
        var human = PlayerMain.instance!;
        human.outterBuff.groupStat.pullStatBuff(RoomItemType.Bed).resourceGain = 2f;
        human.outterBuff.groupStat.pullStatBuff(RoomItemType.EnergyTower).resourceGain = 3f;
        human.outterBuff.groupStat.pullStatBuff(RoomItemType.Ore).resourceGain = 5f;
        human.heroEffectBuff.update(RoomItemBed.incomeHeroEffectId, 1f);
        human.heroEffectBuff.update(RoomItemEnergyTower.incomeHeroEffectId, 2f);
        human.heroEffectBuff.update(RoomItemOre.incomeHeroEffectId, 0.5f);

        var bed = (RoomItemBed)Spawn(room, human, RoomItemType.Bed);
        var tower = (RoomItemEnergyTower)Spawn(room, human, RoomItemType.EnergyTower);
        var ore = (RoomItemOre)Spawn(room, human, RoomItemType.Ore);

        // Bed and tower add both bonuses to their base, so the tower gives 4 + 3 + 2 = 9. The ore
        // adds the item buff first and then takes the hero effect as a share: (15 + 5) × 1.5 = 30.
        Assert.Equal(BedBase + 2f + 1f, bed.incomePerSecond);
        Assert.Equal(4f + 3f + 2f, tower.energyPerPayout);
        Assert.Equal((15f + 5f) * 1.5f, ore.incomePerPayout);

        // Past the first second of the match a newly placed item pays on its first frame.
        MatchSeconds(1.2f);
        tower.placeOnTile(Tile(room, 1));
        // Read after the placement, so the difference is what the next frame alone brings.
        double energy = human.energy;
        Frame();
        Assert.Equal(energy + 9f, human.energy);
    }

    [Fact]
    public void An_ice_cream_pays_what_the_owners_best_bed_earns()
    {
        var room = StartWithHumanRoom("bEE", ".D.");
        var human = PlayerMain.instance!;
        var iceCream = Placed(room, human, RoomItemType.IceCream, 1);
        var payouts = new Payouts(Controller, iceCream);
        // A rank 4 bed joins the rank 1 bed of the room, and the check that follows makes it count
        // as the owner's best. The ice cream is then expected to pay 4 × BedBase.
        Tile(room, 2).initItem(human, RoomItemType.Bed, 4);
        human.checkToSetMaxRankItem(Tile(room, 2));
        MatchSeconds(1.5f);
        Assert.All(payouts.heard, p => Assert.Equal(4 * BedBase, p.amount));
        Assert.NotEmpty(payouts.heard);
    }

    [Fact]
    public void Items_off_their_tiles_pay_nothing()
    {
        var room = StartWithHumanRoom("bE", ".D");
        var human = PlayerMain.instance!;
        var floating = Spawn(room, human, RoomItemType.IceCream);
        // Moved away from the room's tiles before Payouts copies the position, so the human's bed
        // cannot be mistaken for the floating item.
        floating.transform.Position = new Vector3(5f, 5f, 0f);
        var payouts = new Payouts(Controller, floating);
        MatchSeconds(2f);
        Assert.Empty(payouts.heard);
    }

    [Fact]
    public void A_steady_frame_of_paying_items_a_mending_station_and_a_regenerating_door_allocates_nothing()
    {
        // Short intervals make several payouts fall into the measured frames, while the tiny
        // repair value and the large door value keep the door from being full before they end.
        registerRecord(RoomItemType.Ore, 1, 15f, 0.5f);
        registerRecord(RoomItemType.LuckyCat, 1, 5f, 0.5f, 3f);
        registerRecord(RoomItemType.LampMaster, 1, 3f, 5f);
        registerRecord(RoomItemType.RepairStation, 1, 0.001f);
        registerRecord(RoomItemType.Door, 1, 36000f);
        var room = StartWithHumanRoom("bEEEE", "EEEEE", ".D...");
        DoorFxTemplates.addPools(IngameResourceHolder.instance!);
        var human = PlayerMain.instance!;
        var kinds = new[]
        {
            RoomItemType.EnergyTower, RoomItemType.Ore, RoomItemType.IceCream, RoomItemType.LuckyCat,
            RoomItemType.LampMaster, RoomItemType.RepairStation, RoomItemType.Fridge, RoomItemType.Bed,
        };
        // Tile 0 already holds the human's bed, so the eight kinds go to tiles 1 to 8 of the ten.
        for (int i = 0; i < kinds.Length; i++) Placed(room, human, kinds[i], i + 1);
        room.door!.changeHp(-0.9f * room.door.maxHp);
        // Until the floating numbers' pools have grown to what the payouts keep afloat; the waves come at 20 s.
        MatchSeconds(12f);

        long hp = room.door.hp;
        double gold = human.gold;
        // The counter covers the current thread alone. Health and gold are read before it starts
        // and the assertions come after it stops, so the test's own work stays out of the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(180);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Zero allocations would mean little if nothing had happened: the door must have gained
        // health without reaching its maximum, and gold must have come in.
        Assert.True(room.door.hp > hp && room.door.hp < room.door.maxHp);
        Assert.True(human.gold > gold);
    }
}
