/*
 * Checks the drawer at the edge of the view, its item slots and the surface that takes map drags.
 * Both wait for the human's hero to lie in a bed: that opens the drawer and lets drags through.
 * Most tests therefore start a match, put the hero in bed and let the slide run out before looking
 * at positions. Presses go through the engine's pointer and real frames, so a click also tests
 * that the button can be hit on screen.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne.Tests.Combat;

public class DrawerTests : HeroTest
{
    static readonly Vector3 RoomOrigin = new(-1f, 3f, 0f);

    Vector2 screenOf(Transform t)
    {
        var p = GameCamera.WorldToScreenPoint(t.Position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Press and release need a frame each to be noticed as two states. The screen point is taken
    /// once, so both happen at the same spot even if the drawer moves in between.
    /// </summary>
    void click(Transform t)
    {
        var at = screenOf(t);
        Engine.Input.SetPointer(at, held: true);
        Frame();
        Engine.Input.SetPointer(at, held: false);
        Frame();
    }

    /// <summary>
    /// The panel's first child is not a slot, so slot 0 is child 1.
    /// </summary>
    DrawerSlot slot(int index) => Drawer.panelTransporter!.GetChild(index + 1).GetComponent<DrawerSlot>()!;

    /// <summary>
    /// Lying down is brought about by position alone: the hero is moved onto the first bed of a new
    /// room, and the game does the rest.
    /// </summary>
    void humanInBed()
    {
        var room = BedRoom(RoomOrigin);
        Teleport(MainHero, BedOf(room, 0).transform.Position);
    }

    [Fact]
    public void The_drawer_waits_hidden_and_closed_at_the_left_edge_of_the_view_with_four_tagged_slots()
    {
        StartMatch();
        Host.RunSeconds(0.3f);
        Assert.Same(GameCamera.transform, Drawer.transform.Parent);
        // The drawer hangs under the camera, so the left edge is minus half the view's width in
        // local units: the orthographic size, which is half the height, times the aspect.
        Assert.Equal(-(GameCamera.OrthographicSize * GameCamera.Aspect), Drawer.transform.LocalPosition.X, 4);
        Assert.False(Drawer.panelTransporter!.gameObject.ActiveSelf);
        Assert.False(Drawer.isOpened);
        Assert.Equal(Drawer.hidingOffsetX, Drawer.panelTransporter.LocalPosition.X, 4);
        for (int i = 0; i < 4; i++)
        {
            Assert.True(slot(i).gameObject.CompareTag(GameConstants.tagDrawerSlot));
            Assert.NotNull(slot(i).GetComponent<BoxCollider3D>());
        }
    }

    [Fact]
    public void It_slides_open_for_the_human_and_its_button_ignores_presses_while_it_opens()
    {
        StartMatch();
        humanInBed();
        // isOpened turns true when the slide begins, not when it ends; isSliding tells the two
        // apart.
        Assert.True(Drawer.isOpened && Drawer.isSliding);
        // A tenth of a second in, the panel is still on its way, so the press must be dropped and
        // the drawer stays open.
        Host.RunSeconds(0.1f);
        click(Drawer.button!);
        Assert.True(Drawer.isOpened);
        Host.RunSeconds(0.2f);
        Assert.False(Drawer.isSliding);
        Assert.Equal(0f, Drawer.panelTransporter!.LocalPosition.X, 3);
        // The button is turned by half a circle while the drawer is open and returns to 0 once it
        // has closed.
        Assert.Equal(180f, Drawer.button!.LocalEulerAngles.Z, 1);

        click(Drawer.button);
        Assert.False(Drawer.isOpened);
        Host.RunSeconds(0.1f);
        // A press during the closing slide opens it again at once.
        click(Drawer.button);
        Assert.True(Drawer.isOpened);
        Host.RunSeconds(0.3f);
        Assert.Equal(0f, Drawer.panelTransporter.LocalPosition.X, 3);

        click(Drawer.button);
        Host.RunSeconds(0.3f);
        Assert.Equal(Drawer.hidingOffsetX, Drawer.panelTransporter.LocalPosition.X, 3);
        Assert.Equal(0f, Drawer.button.LocalEulerAngles.Z, 1);
    }

    /// <summary>
    /// The columns are canEnter, full, and the two markers expected. A full slot refuses even an
    /// item that may enter, so the placable marker needs canEnter and an empty slot; in the other
    /// three cases the unplacable one shows.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, false)]
    [InlineData(false, false, false, true)]
    [InlineData(true, true, false, true)]
    [InlineData(false, true, false, true)]
    public void A_slot_marks_whether_the_hovering_item_may_enter(bool canEnter, bool full, bool placable, bool unplacable)
    {
        StartMatch();
        humanInBed();
        var target = slot(0);
        if (full) target.snapItem(MainHero.room!.spawnItem(MainHero, RoomItemType.Garlic, 1));
        target.setMarkerPlacable(canEnter);
        Assert.Equal((placable, unplacable), (target.markerPlacable!.ActiveSelf, target.markerUnplacable!.ActiveSelf));
        target.clearMarkerPlacable();
        Assert.False(target.markerPlacable.ActiveSelf || target.markerUnplacable.ActiveSelf);
    }

    [Fact]
    public void A_parked_item_slides_with_the_drawer_and_is_not_drawn_while_it_is_closed()
    {
        StartMatch();
        humanInBed();
        Host.RunSeconds(0.3f);
        var item = MainHero.room!.spawnItem(MainHero, RoomItemType.Garlic, 1);
        slot(1).snapItem(item);
        Assert.True(item.gameObject.ActiveInHierarchy);

        // Closing switches the slots off at the end of the slide, and the parked item disappears
        // with them. The button must stay active, or the drawer could not be opened again.
        click(Drawer.button!);
        Host.RunSeconds(0.3f);
        Assert.False(item.gameObject.ActiveInHierarchy);
        Assert.False(slot(1).gameObject.ActiveSelf);
        Assert.True(Drawer.button!.gameObject.ActiveInHierarchy);

        click(Drawer.button);
        // On opening, the item is back at the start of the slide, so it is seen moving in with its
        // slot.
        Assert.True(item.gameObject.ActiveInHierarchy);
        Host.RunSeconds(0.3f);
        Assert.Equal(slot(1).transform.Position, item.transform.Position);
        Assert.Same(item, slot(1).item);
    }

    [Fact]
    public void A_snapped_item_sits_exactly_on_its_slot()
    {
        StartMatch();
        humanInBed();
        var target = slot(2);
        var item = MainHero.room!.spawnItem(MainHero, RoomItemType.Garlic, 1);
        target.setMarkerPlacable(true);
        // Snapping does three things: it moves the item onto the slot, links slot and item both
        // ways, and clears the marker left from hovering.
        target.snapItem(item);
        Assert.Equal(target.transform.Position, item.transform.Position);
        Assert.Same(target, item.drawerSlot);
        Assert.False(target.isEmpty);
        Assert.False(target.markerPlacable!.ActiveSelf || target.markerUnplacable!.ActiveSelf);
    }

    [Fact]
    public void Map_drags_before_the_humans_room_move_nothing_and_the_first_after_carries_the_whole_movement()
    {
        StartMatch();
        var receiver = Input.dragReceiver!.GetComponent<DragReceiver>()!;
        var steps = new List<Vector3>();
        receiver.setListener(steps.Add);
        receiver.OnPointerDown(pointerAt(new Vector2(100f, 100f)));
        // This move comes too early and is not reported, but it must not be used up either. The
        // first step afterwards is measured from the press, (150, 120) - (100, 100) = (50, 20),
        // and the next from the last reported point, (-10, 0). pressPosition keeps the point of
        // the press throughout.
        receiver.onPointerMoved(new Vector3(130f, 90f, 0f));
        Assert.Empty(steps);

        humanInBed();
        receiver.onPointerMoved(new Vector3(150f, 120f, 0f));
        receiver.onPointerMoved(new Vector3(140f, 120f, 0f));
        Assert.Equal(new[] { new Vector3(50f, 20f, 0f), new Vector3(-10f, 0f, 0f) }, steps);
        Assert.Equal(new Vector3(100f, 100f, 0f), receiver.pressPosition);
    }

    [Fact]
    public void A_pointer_drag_on_the_open_map_reaches_the_drag_surface()
    {
        StartMatch();
        humanInBed();
        var receiver = Input.dragReceiver!.GetComponent<DragReceiver>()!;
        var steps = new List<Vector3>();
        receiver.setListener(steps.Add);
        var start = new Vector2(800f, 1500f);
        Engine.Input.SetPointer(start, held: true);
        Frame();
        Engine.Input.SetPointer(start + new Vector2(0f, -120f), held: true);
        Frames(2);
        Engine.Input.SetPointer(start + new Vector2(0f, -120f), held: false);
        Frame();
        Assert.Equal(new Vector3(start, 0f), receiver.pressPosition);
        // The sum is compared, since the number of steps the 120 pixels are split into does not
        // matter.
        Assert.Equal(-120f, steps.Sum(s => s.Y), 3);
    }

    /// <summary>
    /// Builds a bare event that carries only a position. Reflection sets the property, which works
    /// even where its setter is not public.
    /// </summary>
    static PointerEventData pointerAt(Vector2 at)
    {
        var data = new PointerEventData();
        typeof(PointerEventData).GetProperty(nameof(PointerEventData.Position))!.SetValue(data, at);
        return data;
    }
}
