/*
 * Checks how a room with a magic lamp spawns its batches of three items. A batch comes either from
 * a weighted table, through spawnItemsAtSpawningPoint, or from a given list, through
 * spawnItemsAtSpawningPointFromList. The items start on the lamp inside temporary SpawningItem
 * containers, fly to the three spawning points and are then handed to the room's item container.
 * Tests inspect a batch right after the call for kinds and ranks, or advance the host's clock to
 * watch flight and landing.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne.Tests.Rooms;

public class ItemSpawningTests : RoomTest
{
    // Room 3 × 3 with the lamp on the only blocked tile (index 2, at (2, 0)); spawning points at (0..2, 2).
    Room roomWithHero(out Player hero)
    {
        var room = BuildRoom("bEB", "EEE", "EEE", ".D.");
        hero = Bot();
        Enter(room, hero);
        return room;
    }

    /// <summary>
    /// Equal weights split the unit range evenly in the order of adding: with three kinds, a draw
    /// of 0.1 gives the first, 0.5 the second and 0.9 the third.
    /// </summary>
    static WeightedRandomizer<RoomItemType> table(params RoomItemType[] kinds)
    {
        var t = new WeightedRandomizer<RoomItemType>();
        foreach (var kind in kinds) t.Add(kind, 1f);
        return t;
    }

    /// <summary>
    /// New items are appended to the unplaced list, so its tail is the latest batch. The result is
    /// a copy that later spawns do not change, and GetRange throws if fewer items are listed.
    /// </summary>
    static List<RoomItem> batch(Room room, int count) => room.listRoomItemUnPlaced.GetRange(room.listRoomItemUnPlaced.Count - count, count);

    [Theory]
    // Unit draws: a kind, then for a bed or a turret its level.
    [InlineData(false, 0.1f, 0.5f, 0.5f, 0.9f, 0.5f)]
    [InlineData(true, 0.5f, 0.5f, 0.9f, 0.5f, 0.1f)]
    public void The_last_draw_of_a_batch_decides_the_lamp_master_mode(bool lampMaster, params float[] draws)
    {
        var room = roomWithHero(out var hero);
        // The mode starts as the opposite of what is expected, so the test passes only if the
        // batch itself changes it.
        room.magicLampItem!.setLampMaster(!lampMaster);
        // Installed just before the spawn, so the five numbers go to the batch. In the first case
        // 0.1 gives the lamp master, 0.5 and 0.5 a bed and its level, 0.9 and 0.5 a turret and its
        // level.
        GameRandom.Source = new ScriptedRandomSource(draws);
        room.spawnItemsAtSpawningPoint(hero, table(RoomItemType.LampMaster, RoomItemType.Bed, RoomItemType.Turret), false);
        var kinds = batch(room, 3).Select(i => i.itemType).ToArray();
        Assert.Equal(lampMaster ? new[] { RoomItemType.Bed, RoomItemType.Turret, RoomItemType.LampMaster } : new[] { RoomItemType.LampMaster, RoomItemType.Bed, RoomItemType.Turret }, kinds);
        Assert.Equal(lampMaster, room.magicLampItem.hasLampMaster);
    }

    [Fact]
    public void Bed_levels_follow_the_energy_tower_rank_not_the_bed_rank()
    {
        var room = roomWithHero(out var hero);
        Tile(room, 3).initItem(hero, RoomItemType.Bed, 7);
        hero.checkToSetMaxRankItem(Tile(room, 3));
        // Confirms that the two ranks differ; with equal ranks the levels below could not show
        // which of them is followed.
        Assert.Equal((7, 1), (hero.maxRankBed, hero.maxRankEnergy));
        // Three batches give nine beds with unscripted levels, which makes a wrong rule unlikely
        // to pass by luck.
        for (int i = 0; i < 3; i++) room.spawnItemsAtSpawningPoint(hero, table(RoomItemType.Bed), false);
        Assert.All(room.listRoomItemUnPlaced, item => Assert.Equal((RoomItemType.Bed, 1), (item.itemType, item.rank)));
    }

    [Fact]
    public void A_controlled_table_gives_each_entry_once_then_the_stages_kinds()
    {
        var room = roomWithHero(out var hero);
        var controlled = table(RoomItemType.Shovel, RoomItemType.Door, RoomItemType.Garlic);
        room.spawnItemsAtSpawningPoint(hero, controlled, true);
        // The draw order is random, so the batch is sorted by enum value before it is compared.
        Assert.Equal(new[] { RoomItemType.Door, RoomItemType.Shovel, RoomItemType.Garlic }, batch(room, 3).Select(i => i.itemType).Order());
        // A controlled table is used up: each draw removes its entry, and three items empty a
        // table of three.
        Assert.Equal(0, controlled.Count);

        // The same table, now empty, is passed again, and the room falls back to the stage's kinds
        // instead of failing.
        room.spawnItemsAtSpawningPoint(hero, controlled, true);
        Assert.All(batch(room, 3), item => Assert.InRange(item.itemType, RoomItemType.Bed, RoomItemType.Mirror));
        Assert.Equal(6, room.listRoomItemUnPlaced.Count);
    }

    [Fact]
    public void Items_fly_from_the_lamp_to_the_spawning_points_items_0_and_2_bobbing_to_either_side()
    {
        var room = roomWithHero(out var hero);
        var lamp = room.tileMagicLamp!.transform.Position;
        room.spawnItemsAtSpawningPoint(hero, table(RoomItemType.Garlic), false);
        var items = batch(room, 3);
        Assert.All(items, i => Assert.Equal(lamp, i.transform.Position));
        Assert.All(items, i => Assert.StartsWith("SpawningItem", i.transform.Parent!.gameObject.Name));

        // Still in flight. The bob is a local offset inside the moving container, so it can be
        // read apart from the flight itself.
        Host.RunSeconds(0.3f);
        // Lamp (2, 0) to the middle point (1, 2): the flight's left-hand normal is (−2, −1)/√5.
        var side = new Vector3(-2f, -1f, 0f) / MathF.Sqrt(5f) * Room.spawnBobDistance;
        Assert.Equal(side.X, items[0].transform.LocalPosition.X, 1);
        Assert.Equal(-side.X, items[2].transform.LocalPosition.X, 1);
        Assert.Equal(Vector3.Zero, items[1].transform.LocalPosition);

        // Brings the total to 0.75 s, by which time the items have landed and changed parent.
        Host.RunSeconds(0.45f);
        for (int i = 0; i < 3; i++)
        {
            var item = items[i];
            Assert.Same(room.itemContainer, item.transform.Parent);
            Assert.Equal(room.listSpawningPoint[i].Position.X, item.transform.Position.X, 3);
            Assert.Equal(room.listSpawningPoint[i].Position.Y, item.transform.Position.Y, 3);
            Assert.Equal(item.transform.Position, item.lastFloatingPos);
        }
        // The emptied containers are looked for one frame after the landing has been checked, when
        // their removal must have taken effect.
        Frame();
        for (int c = 0; c < room.itemContainer.ChildCount; c++)
            Assert.DoesNotContain("SpawningItem", room.itemContainer.GetChild(c).gameObject.Name);
    }

    [Fact]
    public void A_middle_point_on_the_lamp_means_no_bob_and_a_list_batch_is_not_listed_unplaced()
    {
        var room = roomWithHero(out var hero);
        // The flight to the middle point now has length zero and so no sideways direction. The
        // offset has to stay exactly zero for all three items.
        room.listSpawningPoint[1].Position = room.tileMagicLamp!.transform.Position;
        // Four entries for three points: the first three are used in order and the rank 9 bed is
        // ignored. Fewer than three are refused, as the last assertion shows.
        var given = new List<RoomItemInfo> { RoomItemInfo.make(RoomItemType.Turret, 3), RoomItemInfo.make(RoomItemType.Door, 2), RoomItemInfo.make(RoomItemType.Bed, 4), RoomItemInfo.make(RoomItemType.Bed, 9) };
        room.spawnItemsAtSpawningPointFromList(hero, given);
        Assert.Empty(room.listRoomItemUnPlaced);
        var items = new List<RoomItem>();
        // A list batch is missing from the unplaced list, so its items are collected from the
        // hierarchy, and those already on tiles are dropped.
        room.itemContainer.gameObject.GetComponentsInChildren(items);
        items.RemoveAll(i => i.isPlacedIntoTile);
        Assert.Equal(new[] { (RoomItemType.Turret, 3), (RoomItemType.Door, 2), (RoomItemType.Bed, 4) }, items.Select(i => (i.itemType, i.rank)));
        for (int frame = 0; frame < 20; frame++)
        {
            Frame();
            Assert.All(items, i => Assert.Equal(Vector3.Zero, i.transform.LocalPosition));
        }
        Assert.Throws<ArgumentException>(() => room.spawnItemsAtSpawningPointFromList(hero, given.GetRange(0, 2)));
    }

    [Fact]
    public void An_item_gone_before_landing_is_skipped_and_a_broken_rooms_landing_never_runs()
    {
        var room = roomWithHero(out var hero);
        room.spawnItemsAtSpawningPoint(hero, table(RoomItemType.Garlic), false);
        var merged = batch(room, 3)[0];
        var container = merged.transform.Parent!.gameObject;
        // Destroyed in mid-flight. The landing must still remove the empty container, and it
        // leaves the item's entry in the unplaced list.
        merged.destroySelf();
        Host.RunSeconds(0.75f);
        Assert.False(container.IsAlive());
        Assert.Contains(merged, room.listRoomItemUnPlaced);

        room.spawnItemsAtSpawningPoint(hero, table(RoomItemType.Garlic), false);
        var stranded = batch(room, 3)[1];
        var strandedContainer = stranded.transform.Parent!;
        // The door breaks while the batch is in flight, so even after a full second the item is
        // still in its live container.
        room.onDoorBroken();
        Host.RunSeconds(1f);
        Assert.True(strandedContainer.gameObject.IsAlive());
        Assert.Same(strandedContainer, stranded.transform.Parent);
    }

    [Fact]
    public void A_test_match_spawns_its_test_item_and_a_room_without_a_lamp_refuses_a_batch()
    {
        Start(configure: c => { c.testItem = true; c.itemForTest = new ItemForTest { itemType = RoomItemType.Mirror, rank = 2 }; });
        var room = roomWithHero(out var hero);
        room.spawnItemsAtSpawningPoint(hero, table(RoomItemType.Bed), false);
        Assert.All(batch(room, 3), i => Assert.Equal((RoomItemType.Mirror, 2), (i.itemType, i.rank)));

        // The layout has no lamp tile, and the offset of 10 keeps this room clear of the first.
        var empty = BuildRoom(new Vector3(10f, 0f, 0f), "bE", "D.");
        var error = Assert.Throws<InvalidOperationException>(() => empty.spawnItemsAtSpawningPoint(hero, table(RoomItemType.Bed), false));
        Assert.Contains("no magic lamp", error.Message);
    }
}
