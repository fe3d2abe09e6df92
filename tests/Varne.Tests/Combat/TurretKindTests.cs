/*
 * Checks the rules of the special room items: the scepter's gamble, the knife's paid upgrades, the
 * shovel's one use, and the bonuses that a telescope and a booster tower give to turrets. Most
 * tests act through the calls the interface makes, such as clicks, drags and popup openings, and
 * then read the item, its tile or the hero's energy. Delayed results need frames to run, while
 * range and stat changes are read straight after the call.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne.Tests.Combat;

/// <summary>The arcane scepter, the butcher knife, the shovel, the telescope and the booster tower.</summary>
public class TurretKindTests : TurretTest
{
    [Theory]
    [InlineData(0.59f, true)]
    [InlineData(0.6f, false)]
    public void The_scepters_overclock_succeeds_below_its_chance_and_settles_a_quarter_second_of_match_time_later(float draw, bool overclocked)
    {
        StartWithRoom();
        StageContext.setTimeScale(2f);
        var scepter = Place<RoomItemArcaneScepter>(RoomItemType.ArcaneScepter);
        var director = scepter.attackingDirector!;
        float speedBefore = director.statAttackSpeed.value;
        // The scripted draw is installed just before the click that uses it. The chance is 0.6 and
        // the draw must be strictly below it: 0.59 succeeds and 0.6 fails.
        GameRandom.Source = new ScriptedRandomSource(draw);
        scepter.onClickOverclock();
        float clicked = Controller.time;
        Frames(3);
        // The outcome must stay open until the delay is over, so the scepter is neither
        // overclocked nor destroyed yet.
        Assert.False(scepter.isOverclock);
        Assert.True(scepter.IsAlive());

        while (Controller.time <= clicked + RoomItemArcaneScepter.overclockDelay) Frame();
        // The loop stops once the clock has passed the delay, and this extra frame lets the
        // scepter act on it.
        Frame();
        Assert.Equal(overclocked, scepter.isOverclock);
        if (overclocked)
        {
            // The scepter was placed at level 1, and an overclock makes it fire from the level 2
            // pool.
            Assert.Same(Hero.getProjectilePooler(RoomItemType.ArcaneScepter, 2), director.projectilePooler);
            Assert.Equal(speedBefore * 1.5f, director.statAttackSpeed.value, 4);
            Assert.Equal(0.5, director.damageBuffSkill, 4);
            // An overclocked scepter does not offer the gamble again.
            scepter.onInfoPopupOpening();
            Assert.False(scepter.overclockObj!.ActiveSelf);
        }
        else
        {
            // A failed gamble destroys the scepter and frees its tile.
            Assert.False(scepter.IsAlive());
            Assert.Null(Tile(1).item);
        }
    }

    [Fact]
    public void The_human_heros_scepter_offers_the_overclock_while_its_popup_is_open_and_never_merges()
    {
        StartWithRoom();
        var scepter = Place<RoomItemArcaneScepter>(RoomItemType.ArcaneScepter);
        scepter.onInfoPopupOpening();
        Assert.True(scepter.overclockObj!.ActiveSelf);
        scepter.onInfoPopupClosed();
        Assert.False(scepter.overclockObj.ActiveSelf);
        Assert.Equal(1, scepter.getMaxRank());
    }

    [Fact]
    public void The_knife_sharpens_for_200_energy_a_step_up_to_count_10_and_refuses_with_a_toast()
    {
        var root = GameObject.Instantiate(UiRootTemplate.template).GetComponent<CanvasGlobal>()!;
        StartWithRoom();
        var knife = Place<RoomItemButcherKnife>(RoomItemType.ButcherKnife);
        Assert.Equal(0.002f, knife.dmgPercentMaxHp, 6);
        // One energy short of the price of 200: the click changes neither the count nor the energy
        // and only shows the toast.
        Hero.updateEnergy(199);
        knife.onClickUpgrade();
        Assert.Equal(1, knife.upgradeCount);
        Assert.Equal(199, Hero.energyLong);
        Assert.Equal(RoomItemButcherKnife.textUpgradeRefused, root.toast!.textMessage!.Text);

        Hero.updateEnergy(10_000);
        // The count starts at 1, so nine of the twelve clicks are paid for and the other three
        // stop at the cap without taking energy. That leaves 10,199 - 1,800 = 8,399, and the
        // damage share is 10 * 0.002 = 0.02.
        for (int i = 0; i < 12; i++) knife.onClickUpgrade();
        Assert.Equal(10, knife.upgradeCount);
        Assert.Equal(0.02f, knife.dmgPercentMaxHp, 6);
        Assert.Equal(10_199 - 9 * 200, Hero.energyLong);
        knife.onInfoPopupOpening();
        Assert.False(knife.buttonUpgrade!.isPositive());
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void A_shovel_is_refused_off_a_blocked_tile_and_floats(int tile)
    {
        StartWithRoom();
        var room = BuildRoom(new Vector3(20f, 0f, 0f), "bEBE", "...D");
        var owner = new GameObject("bot").AddComponent<PlayerBot>();
        Enter(room, owner);
        var shovel = (RoomItemShovel)room.spawnItem(owner, RoomItemType.Shovel, 1);
        if (tile >= 0)
        {
            Assert.False(shovel.canPlaceOnEmptyTile());
            Assert.False(shovel.canEnterDrawer());
            Assert.False(shovel.canMergeWithTile());
        }
        // The drag ends without a move onto a blocked tile, so the shovel is neither used up nor
        // placed.
        shovel.onBeginDrag();
        shovel.onEndDrag();
        Assert.True(shovel.IsAlive());
        Assert.False(shovel.isPlacedIntoTile);
    }

    [Fact]
    public void A_shovel_dropped_on_a_blocked_tile_clears_it_and_is_used_up()
    {
        StartWithRoom();
        // The lamp takes one blocked tile; the other is the shovel's.
        var room = BuildRoom(new Vector3(20f, 0f, 0f), "bEBB", "...D");
        var owner = Hero;
        Enter(room, owner);
        // Looked up after the hero has entered, when the lamp has already taken its tile, so this
        // is the one left for the shovel.
        var blocked = room.listTile.First(t => t.isBlocked);
        var shovel = (RoomItemShovel)room.spawnItem(owner, RoomItemType.Shovel, 1);
        // The recorder must be listening before the drop, which raises the event.
        var used = new Recorder<OnShovelUsedEvent>();
        shovel.onBeginDrag();
        shovel.transform.Position = blocked.transform.Position;
        room.OnEvent(new OnDragItemEvent { draggingType = DragPhase.Begin });
        // The drop acts on the tile remembered here, so the target is updated after the move and
        // before the drag ends.
        shovel.updateDragTarget();
        Assert.Same(blocked, shovel.lastRaycastedTile);
        shovel.onEndDrag();
        Frame();
        Assert.True(blocked.isEmpty);
        Assert.False(shovel.IsAlive());
        Assert.Same(owner, Assert.Single(used.heard).player);
    }

    [Fact]
    public void Placing_or_lifting_a_telescope_makes_every_turret_rebuild_its_range()
    {
        StartWithRoom();
        registerRecord(RoomItemType.Telescope, 1, 1f);
        var director = PlaceTurret().attackingDirector!;
        Assert.Equal(3, director.attackRange);
        var telescope = RoomOfHero.spawnItem(Hero, RoomItemType.Telescope, 1);
        Assert.True(telescope.placeOnTile(Tile(3)));
        // The record's 1 doubles the range from 3 to 6. The test never calls updateStats: placing
        // and lifting the telescope must trigger the rebuild themselves.
        Assert.Equal(6, director.attackRange);
        telescope.onBeginDrag();
        Assert.Equal(3, director.attackRange);
    }

    [Fact]
    public void A_booster_tower_in_the_room_raises_its_heros_turret_damage()
    {
        StartWithRoom();
        registerRecord(RoomItemType.BoosterTower, 1, 0.2f);
        var director = PlaceTurret().attackingDirector!;
        Assert.Equal(0, director.damageBuffSkill, 5);
        Assert.True(RoomOfHero.spawnItem(Hero, RoomItemType.BoosterTower, 1).placeOnTile(Tile(3)));
        // The tower's bonus is read after an explicit rebuild of the stats, and its record value
        // of 0.2 arrives unchanged.
        director.updateStats();
        Assert.Equal(0.2, director.damageBuffSkill, 5);
    }
}
