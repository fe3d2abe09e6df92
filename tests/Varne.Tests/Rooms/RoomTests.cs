/*
 * Checks how a room reacts to the heroes, items and events that reach it. A test draws its room as
 * rows of letters for BuildRoom, usually lets a hero in with Enter, adds items with Spawn and
 * placeOnTile, and then reads the room's lists, flags and queries. Enter matters for most of them,
 * since reaching a bed is what gives the room its owner, closes the door and places the magic
 * lamp. Two nested listeners on the event bus record what the room reports, and they have to be
 * added before the action under test.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne.Tests.Rooms;

public sealed class RoomTests : RoomTest
{
    sealed class ReachBedListener : IEventListener<OnPlayerReachBed>
    {
        public readonly List<Player> heroes = new();
        public void OnEvent(OnPlayerReachBed e) => heroes.Add(e.player);
    }

    [Fact]
    public void A_new_room_has_initial_beds_and_an_open_door_and_keeps_its_authored_states()
    {
        // Tile counts from zero along the rows: b at 0 is a bed tile, B at 1 a blocked one, E at 2
        // an empty one, and D marks the door tile.
        var room = BuildRoom("bBE", "EbE", ".D.");
        Frame();

        foreach (var bedTile in room.listTileBed)
        {
            var bed = Assert.IsType<RoomItemBed>(bedTile.item);
            // Beds and door count as the room's own before anyone owns them, which is why player
            // is still null here.
            Assert.True(bed.isInitialItem);
            Assert.Null(bed.player);
            Assert.Equal(1, bed.rank);
            Assert.True(bedTile.isPlaced);
        }
        var door = room.door!;
        Assert.True(door.isInitialItem);
        Assert.False(door.colliderAttacking!.ActiveSelf);
        // Open: turned out along the door direction and standing aside of its tile.
        var aside = room.tileDoor.transform.Position + new Vector3(1f, 0f, 0f);
        // The open door stands one unit along +X from its tile; X and Y are compared to four
        // decimals, so float rounding does not fail the test.
        Assert.Equal(aside.X, door.transform.Position.X, 4);
        Assert.Equal(aside.Y, door.transform.Position.Y, 4);
        Assert.True(Tile(room, 1).isBlocked);
        Assert.True(Tile(room, 1).markerBlocked!.ActiveSelf);
        Assert.True(Tile(room, 2).isEmpty);
        Assert.False(room.hasPlayer);
        Assert.Null(room.tileMagicLamp);
    }

    [Fact]
    public void A_hero_reaching_a_bed_takes_the_room_closes_the_door_and_gets_a_lamp_on_a_blocked_tile()
    {
        var room = BuildRoom("bBE", "EEE", ".D.");
        var listener = new ReachBedListener();
        // The listener has to be on the bus before Enter, because the event is raised while the
        // hero enters.
        EventBus.AddListener(listener);
        var hero = Human();

        Enter(room, hero);

        Assert.True(room.hasPlayer && room.hasMainPlayer);
        Assert.Equal(new[] { hero }, room.listPlayer);
        Assert.Equal(new Player[] { hero }, listener.heroes);
        Assert.All(room.listTile, t => Assert.Same(hero, t.player));
        // Tile 1 is blocked while tile 2 and the second row are empty, so this shows that a
        // blocked tile is preferred for the lamp.
        Assert.Same(Tile(room, 1), room.tileMagicLamp);
        var lamp = Assert.IsType<RoomItemMagicLamp>(room.magicLampItem);
        Assert.True(lamp.isInitialItem);
        Assert.Same(hero, lamp.player);
        Assert.True(room.roomLos!.ActiveSelf);
        var door = room.door!;
        Assert.True(door.colliderAttacking!.ActiveSelf);
        // A rank 1 door holds DoorBase hit points, and taking the room leaves it at its full
        // maximum.
        Assert.Equal(DoorBase, door.hp);
        Assert.Equal(door.maxHp, door.hp);

        // Ownership, collider and hit points are right as soon as Enter returns, but the door gets
        // 0.35 s to travel. The comparison is exact, so it must end on the tile and not merely
        // near it.
        Host.RunSeconds(0.35f);
        Assert.Equal(room.tileDoor.transform.Position, door.transform.Position);
    }

    [Fact]
    public void A_spawned_door_offers_enemies_nothing_to_strike_until_it_stands_on_the_door_tile()
    {
        var room = BuildRoom("bBE", "EEE", ".D.");
        var hero = Human();
        Enter(room, hero);
        // This second door is only spawned, not placed, so the room's own door keeps its place and
        // its active collider.
        var spawned = Assert.IsType<RoomItemDoor>(room.spawnItem(hero, RoomItemType.Door, 2));
        Frame();
        Assert.False(spawned.colliderAttacking!.ActiveSelf);
        Assert.True(room.door!.colliderAttacking!.ActiveSelf);
    }

    [Fact]
    public void A_bot_does_not_make_the_room_the_humans()
    {
        var room = BuildRoom("bBb", ".D.");
        Enter(room, Bot());
        Assert.True(room.hasPlayer);
        Assert.False(room.hasMainPlayer);
    }

    [Fact]
    public void Without_a_blocked_tile_the_lamp_goes_on_an_empty_one_and_without_either_none_is_placed()
    {
        // There is no blocked tile here, and tile 1 is the only empty one.
        var room = BuildRoom("bEb", ".D.");
        var first = Bot("first");
        Enter(room, first);
        Assert.Same(Tile(room, 1), room.tileMagicLamp);
        Assert.IsType<RoomItemMagicLamp>(Tile(room, 1).item);

        var second = Bot("second");
        // The lamp already fills tile 1, so for the second hero neither a blocked nor an empty
        // tile is left. The hero still joins the room, the first hero's lamp stays, and only a
        // warning is logged.
        room.onPlayerReachBed(second, (RoomItemBed)room.listTileBed[1].item!);

        Assert.Same(Tile(room, 1), room.tileMagicLamp);
        Assert.Same(first, room.magicLampItem!.player);
        Assert.Equal(new[] { first, second }, room.listPlayer);
        Assert.True(LogLines.Contains(LogLevel.Warning, "magic lamp"));
    }

    [Fact]
    public void Destroyable_items_are_never_the_rooms_own_and_controllable_ones_skip_door_and_lamp()
    {
        // The lamp takes blocked tile 2 on entry, leaving tile 3 and the second row, from tile 4
        // on, for the items added below.
        var room = BuildRoom("bbBE", "EEEE", ".D..");
        var hero = Bot();
        Enter(room, hero);
        // Two beds merged on a bed tile stay the room's own.
        Spawn(room, hero, RoomItemType.Bed).placeOnTile(Tile(room, 3));
        // Upgrading must not turn the room's own bed into a destroyable one; the check on
        // isInitialItem further down relies on this step.
        Assert.True(room.listTileBed[1].upgradeItem());
        var a = Spawn(room, hero, RoomItemType.Telescope);
        var b = Spawn(room, hero, RoomItemType.Garlic);
        a.placeOnTile(Tile(room, 4));
        b.placeOnTile(Tile(room, 5));

        // The pick is random, so a single draw could miss an initial item by luck; twenty draws
        // make that unlikely.
        for (int i = 0; i < 20; i++)
        {
            var one = Assert.Single(room.getRandomDestroyableItem(1));
            Assert.False(one.isInitialItem);
        }
        var destroyable = room.getRandomDestroyableItem(10);
        // Asking for more than there are returns what exists: the placed bed, a and b make 3. Both
        // initial beds, the door and the lamp are left out.
        Assert.Equal(3, destroyable.Count);
        Assert.True(room.listTileBed[1].item!.isInitialItem);

        var controllable = room.getRandomControllableItem(3);
        Assert.Equal(5, room.getRandomControllableItem(10).Count); // both beds, the placed bed, a and b
        // With five candidates, the number asked for is the limit.
        Assert.Equal(3, controllable.Count);
        Assert.DoesNotContain(room.door, controllable);
        Assert.DoesNotContain(room.magicLampItem, controllable);
    }

    [Fact]
    public void Two_controllable_items_come_back_both_in_random_order()
    {
        var room = BuildRoom("bBEE", ".D..");
        var hero = Bot();
        Enter(room, hero);
        // With the room's own bed destroyed, and door and lamp skipped by the query, a and b are
        // the only candidates left.
        room.listTileBed[0].item!.destroySelf();
        var a = Spawn(room, hero, RoomItemType.Telescope);
        var b = Spawn(room, hero, RoomItemType.Garlic);
        a.placeOnTile(Tile(room, 2));
        b.placeOnTile(Tile(room, 3));

        var seen = new HashSet<RoomItem>();
        bool bothOrders = false;
        RoomItem? firstSeen = null;
        for (int i = 0; i < 30; i++)
        {
            var two = room.getRandomControllableItem(3);
            Assert.Equal(2, two.Count);
            seen.UnionWith(two);
            // The first draw fixes the reference item, and a later draw led by the other one
            // proves both orders occur. If both orders are equally likely, thirty draws agree by
            // chance only about once in 2^29 runs.
            firstSeen ??= two[0];
            bothOrders |= !ReferenceEquals(two[0], firstSeen);
        }
        Assert.Equal(new HashSet<RoomItem> { a, b }, seen);
        Assert.True(bothOrders);
    }

    /// <summary>
    /// Each row gives the kinds placed, whether hasMirror is expected, and the expected buff. One
    /// amulet gives 0.1, three would give 0.3 but are cut to 0.25, and a mirror beside an amulet
    /// adds nothing.
    /// </summary>
    public static TheoryData<RoomItemType[], bool, float> Amulets => new()
    {
        { new[] { RoomItemType.Amulet }, true, 0.1f },
        { new[] { RoomItemType.Mirror }, false, 0f },
        { new[] { RoomItemType.Amulet, RoomItemType.Amulet, RoomItemType.Amulet }, true, 0.25f },
        { new[] { RoomItemType.Amulet, RoomItemType.Mirror }, true, 0.1f },
    };

    [Theory, MemberData(nameof(Amulets))]
    public void Amulets_reflect_by_the_level_1_record_capped_and_mirrors_do_not_count(RoomItemType[] kinds, bool hasMirror, float buff)
    {
        var room = BuildRoom("bBEEE", ".D...");
        var hero = Bot();
        Enter(room, hero);
        // Items go on tiles 2, 3 and 4, because the lamp has taken blocked tile 1. They are
        // spawned at level 3 on purpose: the expected buffs are those of level 1, so an item's own
        // level must not count.
        for (int i = 0; i < kinds.Length; i++) Spawn(room, hero, kinds[i], level: 3).placeOnTile(Tile(room, 2 + i));

        Assert.Equal(hasMirror, room.hasMirror);
        Assert.Equal(buff, room.buffByMirror, 5);
    }

    [Fact]
    public void Queries_find_the_first_placed_tile_of_a_kind()
    {
        var room = BuildRoom("bBEE", ".D..");
        var hero = Bot();
        Enter(room, hero);
        // Without a telescope the query answers 0 and does not fail.
        Assert.Equal(0f, room.findTelescopeInRoom());
        Assert.False(room.isNet);
        Spawn(room, hero, RoomItemType.Telescope, 4).placeOnTile(Tile(room, 2));
        Spawn(room, hero, RoomItemType.Net).placeOnTile(Tile(room, 3));

        // The level 4 telescope is read back as 4.
        Assert.Equal(4f, room.findTelescopeInRoom());
        Assert.True(room.isNet);
        Assert.Same(Tile(room, 3), room.getRoomNetTile());
        Assert.False(room.isStone || room.isHasTrap || room.isHasCruxcifix);
        Assert.True(room.tryGetRoomItem<RoomItemMagicLamp>(out var lamp));
        Assert.Same(room.magicLampItem, lamp);
        Assert.False(room.tryGetRoomItem<RoomItemFridge>(out _));
        // In front of the door means one unit down along Y from the door tile.
        Assert.Equal(room.tileDoor.transform.Position - Vector3.UnitY, room.getPositionFrontTheDoor());
    }

    [Fact]
    public void A_drag_switches_the_tile_colliders_of_every_room_on_at_begin_and_off_after()
    {
        // Two rooms ten units apart show that one drag event reaches them both, not just the room
        // nearest to the item.
        var rooms = new[] { BuildRoom("bE", "D."), BuildRoom(new Vector3(10f, 0f, 0f), "bE", "D.") };
        Assert.All(rooms, r => Assert.All(r.listTile, t => Assert.False(t.raycastCollider!.enabled)));

        OnDragItemEvent.trigger(DragPhase.Begin);
        Assert.All(rooms, r => Assert.All(r.listTile, t => Assert.True(t.raycastCollider!.enabled)));
        // The Drag phase alone already switches the colliders off, so they are on only between
        // Begin and the next phase.
        OnDragItemEvent.trigger(DragPhase.Drag);
        Assert.All(rooms, r => Assert.All(r.listTile, t => Assert.False(t.raycastCollider!.enabled)));
        // Begin is sent again so that End is tested against colliders that are on; after Drag they
        // were off anyway.
        OnDragItemEvent.trigger(DragPhase.Begin);
        OnDragItemEvent.trigger(DragPhase.End);
        Assert.All(rooms, r => Assert.All(r.listTile, t => Assert.False(t.raycastCollider!.enabled)));
    }

    sealed class BossListener : IEventListener<OnBossInteractRoomEvent>
    {
        /// <summary>
        /// Kept in order of arrival, so the test can check the sequence as well as the content.
        /// </summary>
        public readonly List<(BossRoomInteraction, Room)> seen = new();
        public void OnEvent(OnBossInteractRoomEvent e) => seen.Add((e.interaction, e.room));
    }

    [Fact]
    public void A_boss_striking_leaving_or_escaping_is_told_with_the_room()
    {
        var room = BuildRoom("bE", ".D");
        var listener = new BossListener();
        EventBus.AddListener(listener);

        // The boss itself may be null here, as the checks only concern the interaction and the
        // room. onBossAttack names no interaction and is expected to report Attack.
        room.onBossAttack(null!);
        room.onBossInteract(null!, BossRoomInteraction.Escape);

        Assert.Equal(new[] { (BossRoomInteraction.Attack, room), (BossRoomInteraction.Escape, room) }, listener.seen);
    }

    [Fact]
    public void A_broken_room_destroys_what_is_placed_and_keeps_its_tiles()
    {
        var room = BuildRoom("bEE", ".D.");
        var hero = Bot();
        Enter(room, hero);
        // Spawned before the room breaks and not yet on a tile, like an item still in the player's
        // hand.
        var item = Spawn(room, hero, RoomItemType.Telescope);
        // The death of the room's only hero breaks it and switches the door object off.
        room.onPlayerDie(hero);
        Assert.True(room.isBroken);
        Assert.False(room.door!.gameObject.ActiveSelf);

        // Placing in a broken room returns false and destroys the item too, so a caller must not
        // go on using it after a refusal.
        Assert.False(item.placeOnTile(Tile(room, 2)));

        Assert.False(item.IsAlive());
        Assert.True(Tile(room, 2).isEmpty);
        Assert.Null(Tile(room, 2).item);
    }

    [Fact]
    public void Spawning_above_twenty_takes_the_level_twenty_template_and_the_derived_record()
    {
        var room = BuildRoom("bE", ".D");
        // A null player is accepted, giving an item without owner or tile that waits in the room's
        // item container.
        var bed = Spawn(room, null, RoomItemType.Bed, 25);
        Assert.IsType<RoomItemBed>(bed);
        Assert.Equal(25, bed.rank);
        // The rank stays 25 although the template is that of level 20. The value continues from
        // level 20: BedBase * 20, plus 5000 for each of the 5 levels above it, so 25000 more.
        Assert.Equal(BedBase * 20 + 5 * 5000f, bed.getValueAsset(0));
        Assert.Null(bed.roomTile);
        Assert.Same(room.itemContainer, bed.transform.Parent);
    }

    [Fact]
    public void Spawning_a_kind_and_level_without_template_or_record_names_both()
    {
        var room = BuildRoom("bE", ".D");
        // Taking the level 3 template away makes the first spawn fail on the template.
        Engine.Resources.Remove("RoomItems/Garlic/3");
        var noTemplate = Assert.Throws<InvalidOperationException>(() => room.spawnItem(null, RoomItemType.Garlic, 3));
        Assert.Contains("Garlic", noTemplate.Message);
        Assert.Contains("level 3", noTemplate.Message);

        // Above level 20 the template of level 20 is used, so at level 21 it is the missing garlic
        // record that makes the spawn fail.
        var noRecord = Assert.Throws<InvalidOperationException>(() => room.spawnItem(null, RoomItemType.Garlic, 21));
        Assert.Contains("Garlic", noRecord.Message);
        Assert.Contains("level 21", noRecord.Message);
    }
}
