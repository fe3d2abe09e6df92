/*
 * Covers what happens on a single tile: its markers, placing and removing items, which items
 * match, and merging a dropped item into the one lying there. The constructor sets up a merge
 * listener and a sound manager with one audio source, so each merge test can check both who was
 * reported as owner and whether a sound was played. Merge tests put an item on the tile first,
 * spawn a second of the same kind and rank, and call mergeTo on the second. The dropped item is
 * gone afterwards, even when the merge is refused.
 */
using Varne.Engine;

namespace Varne.Tests.Rooms;

public sealed class RoomTileTests : RoomTest
{
    sealed class MergeListener : IEventListener<OnRoomItemMergedEvent>
    {
        public readonly List<Player> owners = new();
        public void OnEvent(OnRoomItemMergedEvent e) => owners.Add(e.player);
    }

    readonly MergeListener merges = new();
    readonly SoundManager sound;

    /// <summary>
    /// xUnit creates a new instance for each test, so the owners list and the sound count start
    /// empty every time.
    /// </summary>
    public RoomTileTests()
    {
        EventBus.AddListener(merges);
        var go = new GameObject("sound");
        var source = new GameObject("fx", go.Transform).AddComponent<AudioSource>();
        sound = go.AddComponent<SoundManager>();
        // A single source means that every one-shot the manager plays lands where MergeSounds
        // counts it.
        sound.soundSources = new[] { source };
        sound.merge = new SoundBuilder(AudioClip.Silence("merge", 0.2f));
    }

    /// <summary>
    /// Merge is the only sound assigned in the constructor, so one-shots on the source stand for
    /// merges heard.
    /// </summary>
    int MergeSounds => sound.soundSources[0].OneShotCount;

    [Fact]
    public void Removing_an_item_hides_the_markers_but_the_unblockable_forecast()
    {
        var room = BuildRoom("bB", ".D");
        var tile = Tile(room, 1);
        // The tile is blocked, and both forecast markers are switched on as well, so that removal
        // has three markers to deal with.
        tile.setMarkerForecastUnBlockable(true);
        tile.setMarkerForecastPlacable(true);

        tile.removeItem();

        Assert.True(tile.isEmpty);
        Assert.False(tile.markerBlocked!.ActiveSelf);
        Assert.False(tile.markerForecastPlacable!.ActiveSelf);
        Assert.True(tile.markerForcastUnBlockable!.ActiveSelf);
    }

    [Fact]
    public void Placing_marks_the_tile_and_settles_the_item_on_it()
    {
        var room = BuildRoom("bE", ".D");
        var hero = Bot();
        Enter(room, hero);
        var item = Spawn(room, hero, RoomItemType.Telescope);
        // The positive marker shows while the item is loose and goes off once it is placed.
        Assert.True(item.itemNodeActive!.itemPositive!.ActiveSelf);

        Assert.True(item.placeOnTile(room.listTile[1]));

        var tile = room.listTile[1];
        // Tile and item must point at each other after placing; both sides are checked because
        // either could be set alone.
        Assert.Same(item, tile.item);
        Assert.Same(tile, item.roomTile);
        Assert.True(tile.isPlaced && tile.markerPlaced!.ActiveSelf);
        Assert.Equal(tile.transform.Position, item.transform.Position);
        Assert.False(item.itemNodeActive.itemPositive.ActiveSelf);
        Assert.Equal(RoomItemType.Telescope, tile.itemType);
    }

    [Fact]
    public void Equal_items_are_of_one_kind_and_rank_below_the_kinds_maximum()
    {
        var room = BuildRoom("bE", ".D");
        var bed = Spawn(room, null, RoomItemType.Bed, 2);
        Assert.True(bed.isSameItemWith(Spawn(room, null, RoomItemType.Bed, 2)));
        // An item never matches itself, which keeps it from being merged with itself when dropped
        // back on its own tile.
        Assert.False(bed.isSameItemWith(bed));
        Assert.False(bed.isSameItemWith(Spawn(room, null, RoomItemType.Bed, 3)));
        Assert.False(bed.isSameItemWith(Spawn(room, null, RoomItemType.Door, 2)));
        // Two telescopes agree in kind and rank and still do not match, because they are already
        // at the highest rank of their kind.
        var plain = Spawn(room, null, RoomItemType.Telescope);
        Assert.False(plain.isSameItemWith(Spawn(room, null, RoomItemType.Telescope)));
    }

    /// <summary>
    /// 2.9 becomes 2 and -2.9 becomes -2; rounding down would give -3 for the second, and rounding
    /// to nearest 3 and -3.
    /// </summary>
    [Theory]
    [InlineData(2.9f, 2L)]
    [InlineData(-2.9f, -2L)]
    public void Whole_record_values_truncate_toward_zero(float value, long expected)
    {
        registerRecord(RoomItemType.Ore, 1, value);
        var room = BuildRoom("bE", ".D");
        Assert.Equal(expected, Spawn(room, null, RoomItemType.Ore).getValueLongAsset(0));
    }

    [Fact]
    public void Two_rank_3_beds_on_a_bed_tile_make_an_initial_rank_4_bed()
    {
        var room = BuildRoom("bE", ".D");
        var human = Human();
        Enter(room, human);
        var bedTile = room.listTileBed[0];
        // Replaces the room's rank 1 bed by a rank 3 one, so that it matches the dropped bed and 3
        // with 3 gives 4.
        bedTile.initItem(human, RoomItemType.Bed, 3);
        var dropped = Spawn(room, human, RoomItemType.Bed, 3);

        dropped.mergeTo(bedTile);

        var merged = Assert.IsType<RoomItemBed>(bedTile.item);
        Assert.Equal(4, merged.rank);
        // The result takes over the standing of the bed tile: it is the room's own and cannot be
        // dragged, although the dropped bed was an ordinary one.
        Assert.True(merged.isInitialItem);
        Assert.False(merged.canDrag());
        Assert.False(dropped.IsAlive());
        Assert.Equal(new Player[] { human }, merges.owners);
        Assert.Equal(1, MergeSounds);
    }

    [Fact]
    public void Two_rank_3_beds_on_a_plain_tile_make_a_draggable_rank_4_and_a_bots_merge_is_silent()
    {
        var room = BuildRoom("bE", ".D");
        var bot = Bot();
        Enter(room, bot);
        var tile = Tile(room, 1);
        Spawn(room, bot, RoomItemType.Bed, 3).placeOnTile(tile);

        Spawn(room, bot, RoomItemType.Bed, 3).mergeTo(tile);

        var merged = tile.item!;
        Assert.Equal(4, merged.rank);
        // On a plain tile the merged bed stays an ordinary item that can be dragged on.
        Assert.False(merged.isInitialItem);
        Assert.True(merged.canDrag());
        Assert.Equal(new[] { bot }, merges.owners);
        // The merge is reported for a bot just as for a human; only the sound is left out.
        Assert.Equal(0, MergeSounds);
    }

    [Fact]
    public void A_merge_on_the_door_tile_gives_the_new_door_full_hp_and_refills_the_stones()
    {
        var room = BuildRoom("bEE", ".D.");
        var hero = Bot();
        Enter(room, hero);
        var stone = (RoomItemFridge)Spawn(room, hero, RoomItemType.Fridge);
        stone.placeOnTile(Tile(room, 2));
        Assert.Equal(1, room.stoneCount);
        // Brings the stone down to exactly 1 hit point whatever it had: at 100 the change is -99.
        // Without this the refill below would not show.
        stone.changeHp(1 - stone.hp);

        // The loose door matches the room's rank 1 door, so the door tile ends up with rank 2.
        Spawn(room, hero, RoomItemType.Door).mergeTo(room.tileDoor);

        var door = room.door!;
        Assert.Equal(2, door.rank);
        Assert.True(door.isInitialItem);
        Assert.Equal(2 * DoorBase, door.hp);
        Assert.Equal(door.maxHp, door.hp);
        // The stone is filled to the new door's maximum, so its hit points follow the door's rank.
        Assert.Equal(door.maxHp, stone.hp);
    }

    [Fact]
    public void A_merge_a_broken_room_refuses_reports_nothing_and_the_dropped_item_still_goes()
    {
        var room = BuildRoom("bE", ".D");
        var human = Human();
        Enter(room, human);
        var tile = Tile(room, 1);
        Spawn(room, human, RoomItemType.Bed, 2).placeOnTile(tile);
        var kept = tile.item;
        // Breaking the door comes after the first bed is placed, as a broken room would refuse
        // that bed too.
        room.onDoorBroken();
        var dropped = Spawn(room, human, RoomItemType.Bed, 2);

        // Kind and rank match here, so the broken room is the only reason for the refusal. The bed
        // on the tile keeps its rank while the dropped one is used up.
        dropped.mergeTo(tile);

        Assert.False(dropped.IsAlive());
        Assert.Same(kept, tile.item);
        Assert.Equal(2, kept!.rank);
        Assert.Empty(merges.owners);
        Assert.Equal(0, MergeSounds);
    }
}
