/*
 * Moves a simulated pointer through press, move and release, and checks what becomes of the
 * dragged item: floating, placed, merged, parked in a drawer slot, sent back or destroyed.
 * StartRooms gives the human one room and a bot the other, and sets up the camera so that Screen
 * can turn world positions into pointer positions. Drag presses and moves but leaves the pointer
 * held, so a test can look at the item in mid-drag before it calls Release. The shared listener
 * writes down drag and placing events in the order they come.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne.Tests.Rooms;

/// <summary>Drags driven through the pointer, over the world pointer and the pick ray, as a person drags.</summary>
public sealed class DraggingTests : RoomTest
{
    sealed class DragListener : IEventListener<OnDragItemEvent>, IEventListener<OnMainRoomItemPlacedIntoTile>
    {
        /// <summary>
        /// Both kinds of event go into one list, so a test can check their order relative to each
        /// other.
        /// </summary>
        public readonly List<string> seen = new();
        public void OnEvent(OnDragItemEvent e) => seen.Add(e.draggingType.ToString());
        public void OnEvent(OnMainRoomItemPlacedIntoTile e) => seen.Add("Placed");
    }

    readonly DragListener events = new();
    readonly Camera2D camera;
    readonly UiItemDrawer drawer;
    Room own = null!;
    Room other = null!;

    public DraggingTests()
    {
        // A camera of 7.5 makes one canvas unit 2^-7 world units, so pointer moves are exact in the world.
        camera = new GameObject("camera").AddComponent<Camera2D>();
        // The view is 2 × 7.5 = 15 world units high, and 15 / 128 of a unit step gives 1920 canvas
        // units.
        camera.OrthographicSize = 7.5f;
        drawer = new GameObject("drawer").AddComponent<UiItemDrawer>();
        drawer.itemContainer = new GameObject("drawer items", drawer.transform).Transform;
        EventBus.AddListener<OnDragItemEvent>(events);
        EventBus.AddListener<OnMainRoomItemPlacedIntoTile>(events);
    }

    void StartRooms()
    {
        Start();
        IngameResourceHolder.instance!.gameCamera = camera;
        // The factor is worked out from the game camera, so the camera has to be assigned first.
        // The check at the end of this method guards the value of 1/128 on which the distances in
        // the tests rest.
        StageContext.calculateScreenToWorldFactor();
        own = BuildRoom("bEE", "EBB", ".D.");
        other = BuildRoom(new Vector3(4f, 0f, 0f), "bBE", ".D.");
        Enter(own, PlayerMain.instance!);
        Enter(other, Bot());
        Host.RunSeconds(0.5f); // the doors close
        Assert.Equal(1f / 128f, StageContext.screenToWorldFactor);
    }

    RoomItem FloatingAt(Room room, Player? player, Vector3 at, RoomItemType type = RoomItemType.Telescope)
    {
        var item = Spawn(room, player, type);
        item.transform.Position = at;
        // A refused drop sends a floating item back to its last floating position, so this must
        // match the place where the test puts it.
        item.setLastFloatingPos(at);
        return item;
    }

    Vector2 Screen(Vector3 world) => new Vector2(camera.WorldToScreenPoint(world).X, camera.WorldToScreenPoint(world).Y);

    void Press(Vector2 at)
    {
        Engine.Input.SetPointer(at, held: true);
        Frame();
    }

    void MoveTo(Vector2 at)
    {
        Engine.Input.SetPointer(at, held: true);
        Frame();
    }

    void Release(Vector2 at)
    {
        Engine.Input.SetPointer(at, held: false);
        Frame();
    }

    void Drag(RoomItem item, Vector3 to)
    {
        var start = Screen(item.transform.Position);
        Press(start);
        // The first move only starts the drag: 60 canvas units are about 0.47 world units, whose
        // square of 0.22 is above the threshold of 0.12. The second move then carries the item to
        // its target.
        MoveTo(start + new Vector2(60f, 0f));
        MoveTo(Screen(to));
    }

    /// <summary>
    /// The tiles of both rooms are looked at, since a drag switches on tile colliders that must be
    /// off again afterwards.
    /// </summary>
    bool AnyTileColliderOn => own.listTile.Concat(other.listTile).Any(t => t.raycastCollider!.enabled);

    [Fact]
    public void A_drag_begins_at_a_squared_world_length_of_012_and_not_below()
    {
        StartRooms();
        var item = FloatingAt(own, PlayerMain.instance, new Vector3(-2f, 3f, 0f));
        var start = Screen(item.transform.Position);
        // The smallest canvas move (in steps of 2^-14, exact beside the start) whose world length squared reaches 0.12.
        float step = 1f / 16384f;
        // The threshold lies near 44.34 canvas units. The search starts four steps below the
        // computed value and climbs with the squared comparison itself, so rounding in the square
        // root cannot put d on the wrong side.
        float d = MathF.Floor(MathF.Sqrt(0.12f) * 128f / step) * step - 4f * step;
        while (MathF.Pow(d / 128f, 2f) < 0.12f) d += step;

        Press(start);
        // One step short of the limit must not start a drag, nor may a squared length of 0.1199.
        // The move to d itself must.
        MoveTo(start + new Vector2(d - step, 0f));
        Assert.False(item.isDragging);
        MoveTo(start + new Vector2(MathF.Sqrt(0.1199f) * 128f, 0f));
        Assert.False(item.isDragging);
        MoveTo(start + new Vector2(d, 0f));
        Assert.True(item.isDragging);
        Assert.Same(item, DraggableBlock.draggingOne);
        Release(start + new Vector2(d, 0f));
        Assert.False(item.isDragging);
        Assert.Null(DraggableBlock.draggingOne);
    }

    [Fact]
    public void Press_drag_release_raises_begin_then_end_once_and_a_press_and_release_neither()
    {
        StartRooms();
        var item = FloatingAt(own, PlayerMain.instance, new Vector3(-2f, 3f, 0f));
        var at = Screen(item.transform.Position);
        // A press and release on the spot is a click, so it raises no drag event and leaves the
        // tile colliders off.
        Press(at);
        Release(at);
        Assert.Empty(events.seen);
        Assert.False(AnyTileColliderOn);

        Drag(item, new Vector3(-1f, 3f, 0f));
        Assert.True(AnyTileColliderOn);
        Release(Screen(new Vector3(-1f, 3f, 0f)));

        Assert.Equal(new[] { "Begin", "End" }, events.seen);
        Assert.False(AnyTileColliderOn);
        // A drop over nothing leaves the item floating where it was let go, at a depth of -0.5,
        // and that place becomes the one it returns to.
        Assert.Equal(-0.5f, item.transform.LocalPosition.Z);
        Assert.Equal(item.transform.Position, item.lastFloatingPos);
        Assert.Same(own.itemContainer, item.transform.Parent);
    }

    [Fact]
    public void Over_an_own_empty_tile_the_forecast_shows_and_the_drop_places_and_over_another_heros_tile_nothing()
    {
        StartRooms();
        var item = FloatingAt(own, PlayerMain.instance, new Vector3(-2f, 3f, 0f));
        var ownEmpty = Tile(own, 1);
        var foreign = Tile(other, 2);

        Drag(item, foreign.transform.Position);
        // A tile in another hero's room is not even remembered as the tile under the item, so it
        // can neither show a forecast nor take the drop.
        Assert.Null(item.lastRaycastedTile);
        Assert.False(foreign.markerForecastPlacable!.ActiveSelf);
        MoveTo(Screen(ownEmpty.transform.Position));
        Assert.Same(ownEmpty, item.lastRaycastedTile);
        Assert.True(ownEmpty.markerForecastPlacable!.ActiveSelf);
        // While dragged, the item hangs under the drawer's container and not under its room's.
        Assert.Same(drawer.itemContainer, item.transform.Parent);
        // Moving off the tile must clear its forecast at once, without waiting for the release.
        MoveTo(Screen(foreign.transform.Position));
        Assert.False(ownEmpty.markerForecastPlacable.ActiveSelf);
        Release(Screen(foreign.transform.Position));

        Assert.True(foreign.isEmpty);
        Assert.Null(item.roomTile);

        Drag(item, ownEmpty.transform.Position);
        Release(Screen(ownEmpty.transform.Position));
        Assert.Same(ownEmpty, item.roomTile);
        Assert.Same(item, ownEmpty.item);
        Assert.False(ownEmpty.markerForecastPlacable.ActiveSelf);
        // The first drag ends without a placing. In the second, the placing is reported before the
        // end of the drag, and listeners can rely on that order.
        Assert.Equal(new[] { "Begin", "End", "Begin", "Placed", "End" }, events.seen);
    }

    [Fact]
    public void Dropping_on_an_equal_item_that_merges_makes_the_next_rank()
    {
        StartRooms();
        var human = PlayerMain.instance!;
        var tile = Tile(own, 2);
        FloatingAt(own, human, Vector3.Zero, RoomItemType.Bed).placeOnTile(tile);
        var dropped = FloatingAt(own, human, new Vector3(-2f, 3f, 0f), RoomItemType.Bed);

        Drag(dropped, tile.transform.Position);
        Release(Screen(tile.transform.Position));

        // The dropped item is used up by the merge, and the tile is left with one item of rank 1 +
        // 1 = 2. Unlike the bed a room is built with, this one can be dragged.
        Assert.False(dropped.IsAlive());
        Assert.Equal(2, tile.item!.rank);
        Assert.True(tile.item.canDrag());
    }

    [Fact]
    public void A_drop_a_broken_room_refuses_destroys_the_item_and_reports_no_placing()
    {
        StartRooms();
        var item = FloatingAt(own, PlayerMain.instance, new Vector3(-2f, 3f, 0f));
        var tile = Tile(own, 1);
        // The room is broken before the drag starts. The drag itself still runs, and the refusal
        // comes with the drop.
        own.onDoorBroken();

        Drag(item, tile.transform.Position);
        Release(Screen(tile.transform.Position));

        Assert.False(item.IsAlive());
        Assert.True(tile.isEmpty);
        Assert.Equal(new[] { "Begin", "End" }, events.seen);
    }

    [Fact]
    public void Two_equal_items_of_maximum_rank_1_do_not_merge_and_the_refused_one_goes_back_to_where_it_floated()
    {
        StartRooms();
        var human = PlayerMain.instance!;
        var tile = Tile(own, 2);
        var lying = FloatingAt(own, human, Vector3.Zero);
        lying.placeOnTile(tile);
        var dropped = FloatingAt(own, human, new Vector3(-2f, 3f, 0f));

        // Both items are of the same type and rank, so the maximum rank is what stops the merge.
        Drag(dropped, tile.transform.Position);
        Release(Screen(tile.transform.Position));

        Assert.True(dropped.IsAlive() && lying.IsAlive());
        Assert.Same(lying, tile.item);
        Assert.Null(dropped.roomTile);
        Assert.Equal(new Vector3(-2f, 3f, 0f), dropped.transform.Position);
        // It shakes its head, and ends where it stands.
        var picture = dropped.scaler ?? dropped.transform;
        float at = picture.LocalPosition.X;
        // Shortly after the drop the picture is off its place, and half a second later it is back,
        // compared to four decimals because the shake is a tween.
        Host.RunSeconds(0.025f);
        Assert.NotEqual(at, picture.LocalPosition.X);
        Host.RunSeconds(0.5f);
        Assert.Equal(at, picture.LocalPosition.X, 4);
    }

    [Fact]
    public void An_item_taken_off_its_tile_and_dropped_on_a_blocked_tile_goes_back_onto_its_own()
    {
        StartRooms();
        var human = PlayerMain.instance!;
        var home = Tile(own, 1);
        var blocked = own.listTile.First(t => t.isBlocked);
        var item = FloatingAt(own, human, new Vector3(-2f, 3f, 0f));
        item.placeOnTile(home);

        Drag(item, blocked.transform.Position);
        // The tile is freed as soon as the drag starts, so the item itself has to remember where
        // to go back to.
        Assert.True(home.isEmpty);
        Release(Screen(blocked.transform.Position));

        // An item that came from a tile returns to that tile and fills it again, and not to the
        // place where it once floated.
        Assert.Same(home, item.roomTile);
        Assert.Same(item, home.item);
        Assert.True(blocked.isBlocked);
        Assert.Equal(home.transform.Position.X, item.transform.Position.X, 4);
    }

    [Fact]
    public void A_drop_over_a_full_drawer_slot_goes_back_to_where_the_item_last_floated()
    {
        StartRooms();
        var human = PlayerMain.instance!;
        var slot = new GameObject("slot") { Tag = GameConstants.tagDrawerSlot }.AddComponent<DrawerSlot>();
        slot.transform.Position = new Vector3(-3f, -3f, 0f);
        // The pick ray needs a collider to hit, so the slot gets one along with its tag.
        slot.gameObject.AddComponent<BoxCollider3D>().Size = new Vector3(1f, 1f, 0.2f);
        slot.markerPlacable = new GameObject("yes", slot.transform);
        slot.markerUnplacable = new GameObject("no", slot.transform);
        // The slot is filled beforehand, which makes it show the marker for a refused drop.
        slot.snapItem(FloatingAt(own, human, Vector3.Zero));
        var start = new Vector3(-2f, 3f, 0f);
        var item = FloatingAt(own, human, start);

        Drag(item, slot.transform.Position);
        Assert.Same(slot, item.lastRaycastedDrawerSlot);
        Assert.True(slot.markerUnplacable.ActiveSelf);
        Release(Screen(slot.transform.Position));

        Assert.Equal(start, item.transform.Position);
        // Both markers must be off after the drop, whichever of them was showing.
        Assert.False(slot.markerPlacable.ActiveSelf || slot.markerUnplacable.ActiveSelf);
        Assert.False(item.isInDrawer);
    }

    [Fact]
    public void A_drop_into_an_empty_drawer_slot_parks_the_item()
    {
        StartRooms();
        // This slot is given no markers, so hovering and dropping have to work without them.
        var slot = new GameObject("slot") { Tag = GameConstants.tagDrawerSlot }.AddComponent<DrawerSlot>();
        slot.transform.Position = new Vector3(-3f, -3f, 0f);
        slot.gameObject.AddComponent<BoxCollider3D>().Size = new Vector3(1f, 1f, 0.2f);
        var item = FloatingAt(own, PlayerMain.instance, new Vector3(-2f, 3f, 0f));

        Drag(item, slot.transform.Position);
        Release(Screen(slot.transform.Position));

        Assert.Same(slot, item.drawerSlot);
        Assert.Same(item, slot.item);
        Assert.Equal(slot.transform.Position, item.transform.Position);
        // A parked item becomes a child of its slot and takes the slot's exact position.
        Assert.Same(slot.transform, item.transform.Parent);

        Drag(item, new Vector3(-1f, 3f, 0f));
        Assert.Same(drawer.itemContainer, item.transform.Parent);
        // Dragging the item out frees the slot and cuts the link on both sides while the pointer
        // is still held.
        Assert.True(slot.isEmpty);
        Assert.Null(item.drawerSlot);
    }

    [Fact]
    public void A_drag_held_past_the_lifetime_keeps_the_item_and_ends_on_release()
    {
        StartRooms();
        var item = FloatingAt(own, PlayerMain.instance, new Vector3(-2f, 3f, 0f));
        var to = new Vector3(-1f, 3f, 0f);
        Drag(item, to);

        // Left floating, an item already blinks by 13 s, and 20 s would end its life. Held in a
        // drag, it neither blinks nor goes.
        MatchSeconds(20f);
        Assert.True(item.IsAlive());
        Assert.False(item.blinkStarted);
        Release(Screen(to));

        Assert.Equal(new[] { "Begin", "End" }, events.seen);
        Assert.False(AnyTileColliderOn);
        // The drop starts the lifetime afresh. A range is used because the item may already have
        // floated for a frame by now.
        Assert.InRange(item.floatingLifetime, RoomItem.floatingLifetimeFull - 0.1f, RoomItem.floatingLifetimeFull);
    }

    [Fact]
    public void A_drag_start_and_a_drop_reset_the_lifetime_and_stop_the_blink()
    {
        StartRooms();
        var item = FloatingAt(own, PlayerMain.instance, new Vector3(-2f, 3f, 0f));
        MatchSeconds(13f);
        Assert.True(item.blinkStarted);

        var to = new Vector3(-1f, 3f, 0f);
        Drag(item, to);
        Assert.Equal(RoomItem.floatingLifetimeFull, item.floatingLifetime);
        // Stopping the blink also has to put the alpha back to 1, or the item would stay as faint
        // as the tween left it.
        Assert.False(Tweens.IsTweening(item.gameObject));
        Assert.Equal(1f, item.listSpriteRenderer[0].Color.a);
        Release(Screen(to));
        Assert.False(item.blinkStarted);
    }

    public static TheoryData<string> Undraggable => new() { "bot", "bed", "door", "lamp", "static" };

    [Theory, MemberData(nameof(Undraggable))]
    public void Items_of_bots_the_rooms_own_and_static_records_never_drag(string which)
    {
        StartRooms();
        var human = PlayerMain.instance!;
        // The record is marked static before any item of its type is spawned. It is registered in
        // every case, though one case alone uses it.
        registerRecord(RoomItemType.Garlic, 1).isStatic = true;
        var item = which switch
        {
            "bot" => FloatingAt(other, other.listPlayer[0], new Vector3(-2f, 3f, 0f)),
            "bed" => own.listTileBed[0].item!,
            "door" => own.door!,
            "lamp" => own.magicLampItem!,
            _ => FloatingAt(own, human, new Vector3(-2f, 3f, 0f), RoomItemType.Garlic),
        };
        var before = item.transform.Position;

        Drag(item, new Vector3(-1f, -3f, 0f));
        Release(Screen(new Vector3(-1f, -3f, 0f)));

        Assert.False(item.isDragging);
        Assert.Equal(before, item.transform.Position);
        // A refused drag must not announce itself, so there is neither a begin nor an end.
        Assert.Empty(events.seen);
    }

    [Fact]
    public void A_click_asks_for_the_items_info_once_the_human_has_a_room()
    {
        PopupTemplates.registerAll(Engine.Resources);
        GameObject.Instantiate(UiRootTemplate.template);
        // StartRooms is not used here because it would put the human into a room, and the first
        // click has to come before that.
        Start();
        own = BuildRoom("bEE", "EBB", ".D.");
        other = BuildRoom(new Vector3(4f, 0f, 0f), "bBE", ".D.");
        var bot = Bot();
        Enter(other, bot);
        var item = FloatingAt(other, bot, new Vector3(-2f, 3f, 0f));
        var at = Screen(item.transform.Position);

        Press(at);
        Release(at);
        Assert.False(PopupRoomItemInfo.instance.IsAlive());

        Enter(own, PlayerMain.instance!);
        Press(at);
        // The pointer wanders 200 units off and back before the release. A bot's item cannot be
        // dragged, so the press still counts as a click.
        MoveTo(at + new Vector2(200f, 0f));
        MoveTo(at);
        Release(at);

        Assert.True(PopupRoomItemInfo.instance.IsAlive());
        Assert.Same(item, PopupRoomItemInfo.instance!.shownItem);
    }

    [Fact]
    public void A_drag_frame_allocates_nothing()
    {
        StartRooms();
        var item = FloatingAt(own, PlayerMain.instance, new Vector3(-2f, 3f, 0f));
        Drag(item, Tile(own, 1).transform.Position);
        var a = Screen(Tile(own, 1).transform.Position);
        var b = Screen(Tile(other, 1).transform.Position);
        // These moves warm the path up, so that one-time allocations fall outside the measurement.
        // Going back and forth between an own tile and a foreign one turns the forecast on and off
        // from frame to frame.
        for (int i = 0; i < 60; i++) MoveTo(i % 2 == 0 ? a : b);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++) MoveTo(i % 2 == 0 ? a : b);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the drag was still on, as frames without a drag would prove nothing.
        Assert.True(item.isDragging);
    }
}
