/*
 * Covers the bot hero from its drawn skill row over the walk to a bed to its work inside the room.
 * The walking tests leave the bot's routines running and watch its walkTarget marker, which shows
 * the bed it heads for. Most room tests use BotInRoom, which stops those routines, so the test
 * calls each step itself. A placing step is started by clearing isPlacingDone, calling the bot and
 * running frames until the bot sets the flag again. Rooms and random draws are set up by hand to
 * make each choice predictable.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne.Tests.Combat;

/// <summary>The bot heroes: their skill rows, the walk to a bed, props, buying and placing, merging and shovels.</summary>
public class BotHeroTests : HeroTest
{
    /// <summary>
    /// The cast throws if the hero at this index is not a PlayerBot.
    /// </summary>
    PlayerBot TheBot(int index = 0) => (PlayerBot)Bot(index);

    /// <summary>A bot lying in a room of its own; its own routines are stopped, so the test drives each step.</summary>
    (PlayerBot bot, Room room) BotInRoom(params string[] rows)
    {
        StartMatch(bots: 1);
        var room = BuildRoom(new Vector3(0f, 4f, 0f), rows);
        var bot = TheBot();
        // Puts the bot into its bed without the walk. The routines are stopped only afterwards, so
        // that those started by lying down end as well.
        bot.reachBed(BedOf(room, 0));
        bot.StopAllRoutines();
        return (bot, room);
    }

    /// <summary>
    /// Needs isPlacingDone cleared by the caller before the step starts; otherwise it returns at
    /// once without running a frame.
    /// </summary>
    void RunUntilPlaced(PlayerBot bot)
    {
        for (int guard = 0; !bot.isPlacingDone; guard++)
        {
            // Turns a step that never ends into a failed test instead of an endless loop.
            Assert.True(guard < 2000, "The placing step does not finish.");
            Frame();
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void Bots_draw_their_row_below_the_stages_max_ai_level(int maxAiLevel)
    {
        // Set before the match starts, because the bots already have their rows when StartMatch
        // returns.
        AssetProvider.getStageAsset(1)!.maxAiLevel = maxAiLevel;
        StartMatch(bots: 40);
        var rows = Controller.listPlayer.OfType<PlayerBot>().Select(b => b.aiLevelIndex).ToList();
        // The limit is exclusive: a level of 5 allows rows 0 to 4. With 40 bots and an even draw,
        // the chance of missing a given one of five rows is 0.8 to the power of 40, about 0.01
        // percent.
        Assert.Equal(Enumerable.Range(0, maxAiLevel), rows.Distinct().Order());
        Assert.All(Controller.listPlayer.OfType<PlayerBot>(), b => Assert.Same(BotAiLevelTable.rows[b.aiLevelIndex], b.aiLevel));
        if (maxAiLevel == 1) Assert.All(Controller.listPlayer.OfType<PlayerBot>(), b => Assert.Equal(6.9f, b.aiLevel.decisionDelay));
    }

    [Fact]
    public void A_bot_walks_to_a_free_bed_turns_when_it_is_taken_and_lets_the_marker_go_at_its_bed()
    {
        StartMatch(bots: 1);
        var near = BedRoom(new Vector3(-3f, 2f, 0f));
        var far = BedRoom(new Vector3(3f, 4f, 0f));
        // The bots look for beds in the stage map's rooms, so a room built by the test has to be
        // added there.
        Controller.stageMap!.listRoom.Add(near);
        Controller.stageMap.listRoom.Add(far);
        var bot = TheBot();
        var marker = bot.walkTarget!;
        // The marker rests at zero until a bed is chosen. The limit of five seconds keeps the test
        // from hanging when none is.
        for (float t = 0f; t < 5f && marker.Transform.Position == Vector3.Zero; t += Host.Step) Frame();
        var chosen = new[] { near, far }.SelectMany(r => r.listTileBed).Single(t => t.transform.Position == marker.Transform.Position);

        // Another hero takes it: within half a second the bot heads for the nearest free bed.
        ((RoomItemBed)chosen.item!).setPlayer(MainHero);
        Host.RunSeconds(0.55f);
        // Measured from where the bot stands now, since it has already walked part of the way.
        // Squared distances give the same order as real ones.
        var free = new[] { near, far }.SelectMany(r => r.listTileBed).Where(t => ((RoomItemBed)t.item!).player == null)
            .OrderBy(t => Vector3.DistanceSquared(t.transform.Position, bot.transform.Position)).First();
        Assert.Equal(free.transform.Position, marker.Transform.Position);

        for (float t = 0f; t < 20f && !bot.isSleeping; t += Host.Step) Frame();
        Assert.True(bot.isSleeping);
        Assert.False(marker.ActiveSelf);
        Assert.False(bot.mover!.enabled || bot.destinationSetter!.enabled);
        // The walk is over: nothing moves the marker, now free for an enemy, any more.
        marker.SetActive(true);
        marker.Transform.Position = new Vector3(9f, 9f, 0f);
        ((RoomItemBed)free.item!).setPlayer(null);
        // The bed freed above would draw a search that was still running, and one second is longer
        // than the half second between two looks.
        Host.RunSeconds(1f);
        Assert.Equal(new Vector3(9f, 9f, 0f), marker.Transform.Position);
    }

    [Fact]
    public void The_other_bed_of_a_room_a_hero_has_taken_is_not_free()
    {
        StartMatch(bots: 1);
        var taken = BedRoom(new Vector3(-1f, 1f, 0f));
        var other = BedRoom(new Vector3(6f, 6f, 0f));
        Controller.stageMap!.listRoom.Add(taken);
        Controller.stageMap.listRoom.Add(other);
        // Lying down on one bed takes the whole room, while the other bed keeps a null player, as
        // asserted below. A search that looks only at the bed would therefore take it for free.
        MainHero.reachBed(BedOf(taken, 0));
        var bot = TheBot();
        bot.StopAllRoutines();
        Assert.Null(BedOf(taken, 1).player);

        // The taken room's second bed is the nearest, yet the bot heads for the room no hero holds.
        bot.collectFreeBedTiles(nearest: true);
        // The marker is read one frame after the search, when the new target has reached it.
        Frame();
        Assert.Contains(other.listTileBed, t => t.transform.Position == bot.walkTarget!.Transform.Position);
    }

    [Fact]
    public void A_bot_arriving_at_the_other_bed_of_the_humans_room_leaves_the_room_to_its_owner()
    {
        StartMatch(bots: 1);
        var taken = BedRoom(new Vector3(-1f, 1f, 0f));
        Controller.stageMap!.listRoom.Add(taken);
        var bot = TheBot();
        var marker = bot.walkTarget!;
        for (float t = 0f; t < 5f && marker.Transform.Position == Vector3.Zero; t += Host.Step) Frame();
        // Only one room exists so far, so the bot must aim at one of its two beds. The second room
        // is added afterwards to give it somewhere else to go.
        var aimed = taken.listTileBed.Single(t => t.transform.Position == marker.Transform.Position);
        var other = BedRoom(new Vector3(6f, 6f, 0f));
        Controller.stageMap.listRoom.Add(other);

        // The human lies down on bed 1 as the bot comes to bed 2, before its next look at its target.
        MainHero.reachBed((RoomItemBed)taken.listTileBed.Single(t => t != aimed).item!);
        // The bot arrives before its next regular look, so the arrival itself has to notice that
        // the room is taken.
        Teleport(bot, aimed.transform.Position);
        Assert.False(bot.isSleeping);
        Assert.Null(((RoomItemBed)aimed.item!).player);
        Assert.Equal(new Player[] { MainHero }, taken.listPlayer);
        Assert.All(taken.listTile, t => Assert.Same(MainHero, t.player));
        Assert.Same(MainHero, taken.magicLampItem!.player);
        // A second owner setting up the room would show as a second lamp or as tiles that changed
        // hands.
        Assert.Single(taken.listTile, t => t.item is RoomItemMagicLamp);
        Assert.Contains(other.listTileBed, t => t.transform.Position == marker.Transform.Position);

        for (float t = 0f; t < 20f && !bot.isSleeping; t += Host.Step) Frame();
        Assert.Same(other, bot.room);
        // Checked once more after the bot has settled elsewhere, because its own reachBed must
        // leave the human's room alone.
        Assert.Same(MainHero, taken.magicLampItem!.player);
        Assert.All(taken.listTile, t => Assert.Same(MainHero, t.player));
    }

    [Fact]
    public void Without_a_free_bed_the_bot_stays_where_it_is()
    {
        StartMatch(bots: 1);
        var start = TheBot().transform.Position;
        // Longer than the five seconds the other tests allow for a first choice of bed. No room
        // was added, so there is nothing to walk to.
        Host.RunSeconds(6f);
        Assert.Equal(start, TheBot().transform.Position);
        Assert.False(TheBot().isSleeping);
    }

    /// <summary>
    /// With the door at a tenth of its hp, a draw of 0.4 leads to the shield and one of 0.6 to the
    /// repair. The third row repeats the second with a human in the room; its last value then only
    /// picks the draw, and neither prop may be used.
    /// </summary>
    [Theory]
    [InlineData(false, 0.1f, true, false)]
    [InlineData(false, 0.1f, false, true)]
    [InlineData(true, 0.1f, false, true)]
    public void Props_wait_for_a_low_door_and_are_left_to_a_human_in_the_room(bool withHuman, float hpRate, bool shield, bool repair)
    {
        var (bot, room) = BotInRoom("bbB", "EEB", "EEE", ".D.");
        if (withHuman) Enter(room, MainHero);
        var door = room.door!;
        // Takes off the part above hpRate: at 0.1 a door of 100 hp loses 90 and keeps 10.
        door.changeHp(-(door.maxHp * (1f - hpRate)));
        GameRandom.Source = new ScriptedRandomSource(shield ? 0.4f : 0.6f);
        bot.thinkUseProps();
        // Using a prop starts its cooldown, so a cooldown above zero tells which one was used.
        bool usedShield = bot.propShieldCooldownTime > 0f, usedRepair = bot.propRepairCooldownTime > 0f;
        if (withHuman) Assert.False(usedShield || usedRepair);
        else Assert.Equal((shield, repair), (usedShield, usedRepair));
    }

    [Fact]
    public void A_turret_goes_to_the_empty_tile_nearest_the_door()
    {
        var (bot, room) = BotInRoom("bEE", "EEE", ".D.");
        var turret = Spawn(room, bot, RoomItemType.Turret);
        // A spawned item is not yet listed as unplaced; the test lists it, and the bot has to take
        // it off once it stands.
        room.listRoomItemUnPlaced.Add(turret);
        // Worked out before the bot acts, because the placed turret makes its tile count as no
        // longer empty.
        var expected = room.listTile.Where(t => t.isEmpty)
            .OrderBy(t => Vector3.DistanceSquared(t.transform.Position, room.tileDoor.transform.Position)).First();
        bot.isPlacingDone = false;
        bot.checkPlaceRoomItem(turret);
        RunUntilPlaced(bot);
        Assert.Same(expected, turret.roomTile);
        Assert.DoesNotContain(turret, room.listRoomItemUnPlaced);
    }

    [Fact]
    public void Equal_turrets_merge_in_a_chain_and_a_changed_tile_stops_a_move()
    {
        var (bot, room) = BotInRoom("bEE", "EEE", ".D.");
        var placedTwo = room.listTile.First(t => t.isEmpty);
        placedTwo.initItem(bot, RoomItemType.Turret, 2);
        var first = Spawn(room, bot, RoomItemType.Turret);
        var second = Spawn(room, bot, RoomItemType.Turret);
        room.listRoomItemUnPlaced.Add(first);
        room.listRoomItemUnPlaced.Add(second);

        bot.isPlacingDone = false;
        // The only standing turret has rank 2, so this one finds no equal and goes to an empty
        // tile.
        bot.checkPlaceRoomItem(first);
        RunUntilPlaced(bot);
        // Kept now, because the second turret's merge chain will move the first one off this tile.
        var firstTile = first.roomTile!;
        bot.isPlacingDone = false;
        bot.checkPlaceRoomItem(second);
        RunUntilPlaced(bot);
        Frame();
        // The second merged into the first, and that rank 2 on with the standing rank 2.
        Assert.Equal(3, placedTwo.item!.rank);
        Assert.True(firstTile.isEmpty);
        Assert.Empty(room.listRoomItemUnPlaced);

        // A tile taken on the way: the item stays unplaced.
        var third = Spawn(room, bot, RoomItemType.Ore);
        room.listRoomItemUnPlaced.Add(third);
        var target = room.listTile.Where(t => t.isEmpty).ToList();
        bot.isPlacingDone = false;
        bot.spawnItem(third, target[0]);
        // Fills the target after the move has begun but before any frame has run. The rank 3 ore
        // is no match to merge with, so the move has to stop.
        target[0].initItem(bot, RoomItemType.Ore, 3);
        RunUntilPlaced(bot);
        Assert.Null(third.roomTile);
        Assert.Contains(third, room.listRoomItemUnPlaced);
    }

    [Fact]
    public void A_destroyed_entry_counts_as_no_item_and_leaves_the_list()
    {
        var (bot, room) = BotInRoom("bEE", "EEE", ".D.");
        var gone = Spawn(room, bot, RoomItemType.Ore);
        room.listRoomItemUnPlaced.Add(gone);
        gone.destroySelf();
        bot.isPlacingDone = false;
        bot.checkPlaceRoomItem(gone);
        // Set within the call itself, with no frame run. A bot still waiting on a destroyed item
        // would never get to its next step.
        Assert.True(bot.isPlacingDone);
        Assert.Empty(room.listRoomItemUnPlaced);
    }

    [Fact]
    public void A_shovel_clears_a_blocked_tile_and_goes()
    {
        var (bot, room) = BotInRoom("bBB", "EEE", ".D.");
        var shovel = Spawn(room, bot, RoomItemType.Shovel);
        room.listRoomItemUnPlaced.Add(shovel);
        int blocked = room.listTile.Count(t => t.isBlocked);
        // Guards the set up: the lamp can take a blocked tile when a hero moves in, and without
        // one left the shovel would have nothing to clear.
        Assert.True(blocked > 0);
        bot.isPlacingDone = false;
        bot.checkPlaceRoomItem(shovel);
        RunUntilPlaced(bot);
        Assert.Equal(blocked - 1, room.listTile.Count(t => t.isBlocked));
        Assert.False(shovel.IsAlive());
        Assert.Empty(room.listRoomItemUnPlaced);
    }

    /// <summary>
    /// The chance of taking shovels lies between the draws 0.1 and 0.3. The last row draws 0, the
    /// most favourable value, to show that a single empty tile rules the batch out.
    /// </summary>
    [Theory]
    [InlineData(false, 0.1f, true)]
    [InlineData(false, 0.3f, false)]
    [InlineData(true, 0f, false)]
    public void A_full_room_sometimes_takes_a_shovel_batch_for_its_ad_uses(bool withEmptyTile, float draw, bool expectShovels)
    {
        StartMatch(bots: 1);
        var room = BuildRoom(new Vector3(0f, 4f, 0f), "bB", "EE", ".D");
        var bot = TheBot();
        // The lamp takes the blocked tile; the empty ones (or all but one) hold items that never merge.
        var empty = room.listTile.Where(t => t.isEmpty).ToList();
        // Starting at 1 leaves the first empty tile free. The room is filled before reachBed,
        // because the bot begins its work once it lies down.
        for (int i = withEmptyTile ? 1 : 0; i < empty.Count; i++) empty[i].initItem(bot, RoomItemType.LuckyCat, 1);
        GameRandom.Source = new ScriptedRandomSource(draw);
        bot.reachBed(BedOf(room, 0));
        Host.RunSeconds(2f);
        // A batch uses up one of the ad uses, so a count below the full number shows that it was
        // taken.
        bool tookShovels = bot.shovelAdCountLeft < Player.shovelAdUses;
        Assert.Equal(expectShovels, tookShovels);
        if (tookShovels) Assert.All(room.listRoomItemUnPlaced, i => Assert.Equal(RoomItemType.Shovel, i.itemType));
    }
}
