/*
 * Exercises a room's door in a running match: hits and breaking, damage reduction, regeneration,
 * shields, repair, and the stones and heroes that bear on it. Most tests begin with DoorRoom,
 * which registers the door's max HP, builds the human's room and clears the door's reductions so
 * that damage can be counted exactly. Time then moves by frames, by host seconds or by match
 * seconds, and the choice matters because the effects end on different clocks. Results are read
 * from the door, the room and the fx objects.
 */
using Varne.Engine;

namespace Varne.Tests.Rooms;

/// <summary>The door's HP, reductions and regeneration, the room's shield and repair, stones and repair stations.</summary>
public sealed class DoorTests : RoomTest
{
    static EffectStat lowMorale(float seconds) => new(EffectStackType.NoStackLonger, 1f, seconds, 0f);

    /// <summary>The human's room with a door of that max HP that ignores nothing, and the door's fx pools.</summary>
    Room DoorRoom(float doorHp, params string[] rows)
    {
        // The record has to be registered before the room is built, since the door takes its max
        // HP from it.
        registerRecord(RoomItemType.Door, 1, doorHp);
        var room = StartWithHumanRoom(rows.Length > 0 ? rows : new[] { "bEEE", ".D.." });
        DoorFxTemplates.addPools(IngameResourceHolder.instance!);
        // Without these two zeros a hit of 100 would take off less than 100, and the exact HP
        // checks would fail.
        room.door!.damageReduction = 0f;
        room.door.earlyDamageReduction = 0f;
        return room;
    }

    /// <summary>
    /// Runs whole frames until the match clock has reached the time, so it can overshoot by a part
    /// of a frame.
    /// </summary>
    void MatchTimeReaches(float time)
    {
        // The guard turns a stopped match clock into a failed test instead of an endless loop.
        for (int guard = 0; Controller.time < time; guard++)
        {
            Assert.True(guard < 100_000, "The match clock does not run.");
            Frame();
        }
    }

    /// <summary>
    /// Pooled fx are switched off after use and stay in the pool, so the active copies are counted
    /// and not the pool's size.
    /// </summary>
    static int activeCopies(ObjectPooler? pooler) => pooler!.pool.Count(o => o.ActiveSelf);

    /// <summary>
    /// An fx that does not exist counts as not shown.
    /// </summary>
    static bool shows(GameObject? fx) => fx != null && fx.ActiveSelf;

    [Theory]
    [InlineData(100, true, 0)]
    [InlineData(99, false, 1)]
    public void A_lethal_hit_breaks_the_room_and_leaves_the_door_at_0(long hit, bool broken, long hpLeft)
    {
        var room = DoorRoom(100f);
        var breaks = new Recorder<RoomDoorBroken>();
        var door = room.door!;

        door.takeDamage(null, hit);

        Assert.Equal(hpLeft, door.hp);
        Assert.Equal(broken, room.isBroken);
        Assert.Equal(!broken, door.gameObject.ActiveSelf);
        // The splintered doorway shows in the door's place only once the door is down.
        Assert.Equal(broken, room.brokenDoorMark!.ActiveInHierarchy);
        Assert.Equal(room.tileDoor.transform.Position, room.brokenDoorMark.Transform.Position);
        Assert.Equal(broken ? 1 : 0, breaks.heard.Count);
        // In the first case the door is already down and this hit must raise nothing more. In the
        // second, the door has 1 HP left and this hit is the one that breaks it. Either way
        // exactly one event is heard.
        door.takeDamage(null, hit);
        Assert.Single(breaks.heard);
    }

    /// <summary>
    /// The two reductions are added: 0.2 + 0.3 leaves 50 of 100, whereas multiplying them would
    /// leave 56. From 60 s on, the door's own 0.2 leaves 80.
    /// </summary>
    [Theory]
    [InlineData(59.9f, 50)]
    [InlineData(60f, 80)]
    public void The_early_reduction_adds_to_the_doors_own_in_the_first_minute(float at, long removed)
    {
        var room = DoorRoom(1000f);
        var door = room.door!;
        door.damageReduction = 0.2f;
        door.earlyDamageReduction = 0.3f;
        MatchTimeReaches(at);
        // The overshoot must stay small, or the case of 59.9 s would slip past the minute and test
        // the wrong side of the limit.
        Assert.InRange(Controller.time, at, at + 0.02f);

        door.takeDamage(null, 100);

        Assert.Equal(1000 - removed, door.hp);
    }

    [Fact]
    public void A_hit_shows_its_number_at_once_and_its_fx_later_and_under_the_shield_nothing_happens()
    {
        var room = DoorRoom(1000f);
        var door = room.door!;
        var numbers = DamageNumbers.Of(Engine);
        var hits = IngameResourceHolder.instance!.fxDoorHitPooler;

        room.onUsePropShield();
        door.takeDamage(null, 100);
        // 0.3 s is longer than the delay of the hit fx, so a burst wrongly started under the
        // shield would be visible by now.
        Host.RunSeconds(0.3f);
        Assert.Equal((1000L, 0, 0), (door.hp, numbers.LiveCountOf(DamageNumberDirector.instance!.doorDamagePrefab!), activeCopies(hits)));
        Assert.False(door.hpBar!.gameObject.ActiveSelf);

        // Waits out the whole shield, so that the same hit can be tried again without it.
        MatchSeconds(Room.propShieldSeconds);
        Assert.False(room.isInvincible);
        door.takeDamage(null, 100);
        Assert.Equal(900L, door.hp);
        Assert.Equal(1, numbers.LiveCountOf(DamageNumberDirector.instance.doorDamagePrefab!));
        Assert.True(door.hpBar.gameObject.ActiveSelf);
        Host.RunSeconds(0.1f);
        Assert.Equal(0, activeCopies(hits));
        // The burst is absent 0.1 s after the hit and present at 0.25 s, so it starts somewhere
        // between the two.
        Host.RunSeconds(0.15f);
        Assert.Equal(1, activeCopies(hits));
        // The burst switches itself off once played.
        Host.RunSeconds(1f);
        Assert.Equal(0, activeCopies(hits));
    }

    [Fact]
    public void A_crowd_striking_the_door_at_once_queues_its_hit_fx_without_growing_anything()
    {
        var room = DoorRoom(1000f);
        room.setFxDoorHit(); // starts the one routine that shows them

        // Measured after the first call, whose routine may allocate. No frame runs during the 40
        // calls, so they pile up, and a queue that grew while filling would show here.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 40; i++) room.setFxDoorHit();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// 180 HP over 60 frames is 3 whole HP a frame. At a max HP of 150 a frame's gain is below 1
    /// and is cut to 0, so the fractions never add up and the door does not mend.
    /// </summary>
    [Theory]
    [InlineData(150f, 0L)]
    [InlineData(36000f, 180L)]
    public void Regeneration_truncates_each_frames_gain_to_whole_hp(float maxHp, long gainedPerSecond)
    {
        var room = DoorRoom(maxHp);
        var door = room.door!;
        // Half the HP is taken away so that the gain of 180 stays far from the maximum and is not
        // capped.
        door.changeHp(-0.5f * maxHp);
        long hurt = door.hp;
        Frames(60);
        Assert.Equal(hurt + gainedPerSecond, door.hp);
    }

    [Fact]
    public void Regeneration_stops_at_max_hp_and_hides_the_bar()
    {
        var room = DoorRoom(36000f);
        var door = room.door!;
        // At 3 HP a frame the 4 missing HP need two frames, and the second gain has to be capped
        // at the maximum.
        door.changeHp(-4f);
        Assert.True(door.hpBar!.gameObject.ActiveSelf);
        Frames(2);
        Assert.Equal(door.maxHp, door.hp);
        Assert.False(door.hpBar.gameObject.ActiveSelf);
    }

    [Fact]
    public void A_shorter_shield_never_cuts_a_longer_one_and_one_timer_runs()
    {
        var room = DoorRoom(1000f);
        MatchTimeReaches(100f);
        float start = Controller.time;
        room.makeDoorInvincible(10f);
        var timer = room.invincibleTimer;
        Assert.NotNull(timer);
        Assert.True(shows(room.fxProtect));
        Assert.Equal(room.tileDoor.transform.Position, room.fxProtect!.Transform.Position);

        MatchTimeReaches(start + 2f);
        // A shield set at 2 s for 5 s would end at 7 s, before the running one, so the end stays
        // at 10 s. The one set at 5 s for 10 s ends later and moves the end to 15 s.
        room.makeDoorInvincible(5f);
        Assert.Equal(start + 10f, room.invincibleUntil, 3);
        MatchTimeReaches(start + 5f);
        room.makeDoorInvincible(10f);
        Assert.Equal(Controller.time + 10f, room.invincibleUntil, 3);
        // The running timer serves the longer shield too. A second one could switch the fx off
        // while the shield still holds.
        Assert.Same(timer, room.invincibleTimer);

        MatchTimeReaches(room.invincibleUntil);
        Assert.False(room.isInvincible);
        // Invincibility ends with the clock itself, while the timer and the fx may last a little
        // longer, here up to 1.05 s.
        Host.RunSeconds(1.05f);
        Assert.Null(room.invincibleTimer);
        Assert.False(shows(room.fxProtect));
    }

    [Fact]
    public void A_room_broken_under_its_shield_shows_no_shield_afterwards()
    {
        var room = DoorRoom(100f);
        var breaks = new Recorder<RoomDoorBroken>();
        room.onUsePropShield();
        Assert.True(shows(room.fxProtect));
        room.door!.destroy();
        Assert.False(shows(room.fxProtect));
        Assert.Null(room.invincibleTimer);
        // Looks again after 2 s, when a timer left running would have had time to touch the fx or
        // break the room twice.
        Host.RunSeconds(2f);
        Assert.False(shows(room.fxProtect));
        Assert.Single(breaks.heard);
    }

    [Fact]
    public void The_repair_prop_mends_a_tenth_of_max_hp_per_match_second()
    {
        var room = DoorRoom(30000f);
        var door = room.door!;
        // With 0.6 of the max HP gone and a tenth mended per second, the repair takes about 6 s:
        // not full after 5.5 s, full after 6.1 s.
        door.changeHp(-0.6f * door.maxHp);
        float start = Controller.time;
        PlayerMain.instance!.usePropRepair();
        Frame();
        Assert.True(shows(room.fxRepair));
        MatchSeconds(5.5f);
        Assert.True(door.hp < door.maxHp);
        MatchSeconds(0.6f);
        Assert.Equal(door.maxHp, door.hp);
        Assert.InRange(Controller.time - start, 5.5f, 6.2f);
    }

    [Fact]
    public void A_repair_station_mends_the_door_while_control_free_and_shows_the_fx_only_while_it_mends()
    {
        registerRecord(RoomItemType.RepairStation, 1, 0.5f);
        var room = DoorRoom(6000f);
        var door = room.door!;
        var station = Spawn(room, PlayerMain.instance!, RoomItemType.RepairStation);
        station.placeOnTile(Tile(room, 1));
        Frame();

        // The effect goes on before the door is hurt, so the station has no free moment in which
        // to mend it.
        station.applyEffect(RoomItemEffectType.LowMorale, lowMorale(1f));
        door.changeHp(-3000f);
        Frames(30);
        // Half a second into an effect of one second nothing has changed, which also shows that
        // the door's own regeneration comes to 0 at this max HP.
        Assert.Equal(3000L, door.hp);
        Assert.False(shows(room.fxRepair));

        // Now 1.5 s after the effect began, the station has been free for about half a second, so
        // the door is partly mended.
        MatchSeconds(1f);
        Assert.True(shows(room.fxRepair));
        Assert.InRange(door.hp, 3500L, 6000L);
        MatchSeconds(1.2f);
        Assert.Equal(door.maxHp, door.hp);
        // The fx goes off a frame after the door is full, hence the extra frame.
        Frame();
        Assert.False(shows(room.fxRepair));
    }

    /// <summary>
    /// Both owners carry the same buff of 0.5. It makes the human's stone 1000 × 1.5 = 1500 HP, and
    /// the bot's stays at 1000.
    /// </summary>
    [Theory]
    [InlineData(true, 1.5)]
    [InlineData(false, 1.0)]
    public void The_humans_stone_takes_its_fridge_hp_buff_and_a_bots_does_not(bool human, double share)
    {
        registerRecord(RoomItemType.Door, 1, 1000f);
        Start();
        var room = BuildRoom("bEE", ".D.");
        Player owner = human ? PlayerMain.instance! : Bot();
        owner.outterBuff.groupStat.pullStatBuff(RoomItemType.Fridge).hpValue = 0.5f;
        Enter(room, owner);
        var stone = (RoomItemFridge)Spawn(room, owner, RoomItemType.Fridge);
        Assert.Equal((long)(share * 1000), stone.maxHp);
        Assert.Equal(stone.maxHp, stone.hp);
    }

    [Fact]
    public void A_struck_down_stone_gives_way_to_the_next_and_a_dragged_one_stops_being_the_current_stone()
    {
        var room = DoorRoom(1000f);
        var human = PlayerMain.instance!;
        var first = (RoomItemFridge)Spawn(room, human, RoomItemType.Fridge);
        var second = (RoomItemFridge)Spawn(room, human, RoomItemType.Fridge);
        first.placeOnTile(Tile(room, 1));
        room.findStoneItem();
        second.placeOnTile(Tile(room, 2));
        // The search keeps a current stone that still stands, so the stone placed second does not
        // replace the first.
        room.findStoneItem();
        Assert.Same(first, room.stone);
        Assert.Equal(2, room.stoneCount);

        first.takeDamage(null, first.maxHp);
        Assert.False(first.IsAlive());
        Assert.Equal(1, room.stoneCount);
        // The loss of a stone leaves none current. The next one takes over when findStoneItem is
        // called again.
        Assert.Null(room.stone);
        room.findStoneItem();
        room.stone!.takeDamage(null, 10);
        Assert.Equal(second.maxHp - 10, second.hp);
        Assert.True(second.hpBar!.gameObject.ActiveSelf);

        // The dragged stone was the last one placed, so the room now counts as having none at all.
        second.onBeginDrag();
        Assert.Null(room.stone);
        Assert.False(room.hasRoomItemStone());
        Assert.False(second.hpBar.gameObject.ActiveSelf);
        second.placeOnTile(Tile(room, 3));
        Assert.Equal(1, room.stoneCount);
        // No frame has run since the hit, so the stone is still 10 HP short and its bar returns
        // with the placing.
        Assert.True(second.hpBar.gameObject.ActiveSelf);
    }

    [Fact]
    public void Only_live_enemies_targeting_the_room_count_as_attacking_it()
    {
        var room = DoorRoom(1000f);
        var other = BuildRoom(new System.Numerics.Vector3(10f, 0f, 0f), "bE", ".D");
        var at = new GameObject("a").AddComponent<Enemy>();
        var elsewhere = new GameObject("b").AddComponent<Enemy>();
        var idle = new GameObject("c").AddComponent<Enemy>();
        at.setTargetRoom(room);
        elsewhere.setTargetRoom(other);
        // The enemy without a target stands first, so the count must pass over it and not stop
        // there.
        Controller.listEnemy.AddRange(new[] { idle, at, elsewhere });
        Assert.Equal(1, room.countAttackingEnemies());
        Assert.Equal(new[] { at }, room.getListAttackingBoss());
    }

    [Fact]
    public void The_door_takes_the_best_hp_bonus_of_the_heroes_inside()
    {
        registerRecord(RoomItemType.Door, 1, 1000f);
        Start();
        var room = BuildRoom("bEb", ".D.");
        var weak = Bot("weak");
        var strong = Bot("strong");
        weak.outterBuff.groupStat.pullStatBuff(RoomItemType.Door).hpValue = 100f;
        strong.outterBuff.groupStat.pullStatBuff(RoomItemType.Door).hpValue = 500f;
        // For the door, hpValue is added to the HP and hpBuff multiplies the sum: (1000 + 500) ×
        // 1.5 = 2250. The weak hero alone gives 1000 + 100 = 1100.
        strong.outterBuff.groupStat.pullStatBuff(RoomItemType.Door).hpBuff = 0.5f;
        Enter(room, weak);
        Assert.Equal(1100L, room.door!.maxHp);
        weak.room = room;
        strong.room = room;
        // Reaching the second bed makes the door work out its max HP again. The strong hero came
        // later but now heads the list of players.
        room.onPlayerReachBed(strong, (RoomItemBed)room.listTileBed[1].item!);
        Assert.Equal((long)((1000 + 500) * 1.5f), room.door.maxHp);
        Assert.Same(strong, room.listPlayer[0]);
    }

    [Fact]
    public void Each_room_keeps_its_own_shield_fx_at_its_own_door()
    {
        var room = DoorRoom(1000f);
        var other = BuildRoom(new System.Numerics.Vector3(10f, 0f, 0f), "bE", ".D");
        room.setFxProtect(true);
        // The first shield is switched off before the other room asks for one. An fx shared
        // between rooms would be handed over here and then pulled back by the next call.
        room.setFxProtect(false);
        other.setFxProtect(true);
        Assert.NotSame(room.fxProtect, other.fxProtect);
        room.setFxProtect(true);
        Assert.Equal(room.tileDoor.transform.Position, room.fxProtect!.Transform.Position);
        Assert.Equal(other.tileDoor.transform.Position, other.fxProtect!.Transform.Position);
    }
}
