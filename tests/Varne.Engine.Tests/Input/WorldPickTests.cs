/*
 * Checks that pointer input reaches objects with 3D box colliders and that canvas distances
 * convert to world distances through the camera. The constructor sets up the camera, Pick places
 * boxes in world units, and Tap sends a press and a release, after which the tests compare the
 * events noted by an EventRecorder or a DragProbe. With a half-height of 5 and a canvas 1920 units
 * high, one canvas unit is 10 / 1920, about 0.0052 world units, and a box one unit wide spans 192
 * canvas units.
 */
using System.Numerics;
using Varne.Engine.Tests.Ui;

namespace Varne.Engine.Tests.Input;

/// <summary>The pointer on world pick boxes, through a camera of half-height 5 centred on the origin.</summary>
public class WorldPickTests : UiTest
{
    static readonly Vector2 Centre = new(540, 960); // the world origin on the canvas
    readonly Camera2D camera;

    /// <summary>
    /// DragProbe reads Camera2D.Main, so a main camera has to exist before the taps; the tag is set
    /// before the camera component is added.
    /// </summary>
    public WorldPickTests()
    {
        var go = new GameObject("camera") { Tag = RenderWorld.MainCameraTag };
        camera = go.AddComponent<Camera2D>();
        camera.OrthographicSize = 5f;
    }

    /// <summary>
    /// The box is only 0.1 deep, so its z position practically decides which of several boxes is in
    /// front. With handles false it still has a collider but no recorder, which makes it a box the
    /// pointer has to look through.
    /// </summary>
    GameObject Pick(string name, Vector3 at, Vector2 size, bool handles = true, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = at;
        go.AddComponent<BoxCollider3D>().Size = new Vector3(size, 0.1f);
        if (handles) go.AddComponent<EventRecorder>();
        return go;
    }

    /// <summary>
    /// Works only for objects that carry a recorder themselves; one built with handles false would
    /// fail here on the null.
    /// </summary>
    static List<string> Events(GameObject go) => go.GetComponent<EventRecorder>()!.Events;

    /// <summary>
    /// Turns a world position into the canvas position to tap and drops the depth that the camera
    /// returns with it.
    /// </summary>
    Vector2 Canvas2(Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    void Tap(Vector2 at)
    {
        Press(at);
        Release(at);
    }

    [Fact]
    public void The_nearest_box_with_a_handler_takes_the_press_boxes_without_one_are_passed_through()
    {
        // Smaller z is nearer here. At the centre the tile (z 0) lies before the item (0.5) and
        // the receiver (10), but it has no handler, so the item is the nearest candidate.
        var receiver = Pick("receiver", new Vector3(0, 0, 10), new Vector2(40, 40));
        Pick("tile", new Vector3(0, 0, 0), new Vector2(1, 1), handles: false);
        var item = Pick("item", new Vector3(0, 0, 0.5f), new Vector2(0.8f, 0.8f));
        Pick("slot", new Vector3(2, 0, -1), new Vector2(1, 1), handles: false);
        var parked = Pick("parked", new Vector3(2, 0, 0), new Vector2(0.8f, 0.8f));

        Tap(Centre);
        Assert.Equal(new[] { "enter", "down", "up", "click" }, Events(item));
        Assert.Empty(Events(receiver));

        Tap(Canvas2(new Vector3(2, 0, 0)));
        Assert.Equal(new[] { "enter", "down", "up", "click" }, Events(parked));

        // Only the receiver, reaching 20 units to each side, covers this point. Its list still
        // starts with a single "enter", so the two earlier taps never reached it, not even as a
        // hover.
        Tap(Canvas2(new Vector3(-2, 3, 0)));
        Assert.Equal(new[] { "enter", "down", "up", "click" }, Events(receiver));
    }

    [Fact]
    public void A_handler_on_a_parent_counts_and_of_two_boxes_at_one_depth_the_one_drawn_later_wins()
    {
        var item = new GameObject("item");
        item.AddComponent<EventRecorder>();
        Pick("itemBox", Vector3.Zero, Vector2.One, handles: false, parent: item.Transform);
        var over = Pick("over", Vector3.Zero, Vector2.One);
        Tap(Centre);
        Assert.Equal(new[] { "enter", "down", "up", "click" }, Events(over)); // later in the hierarchy

        // With "over" inactive, sorting order is tested against hierarchy order: "below" is
        // created after "top" and would win on hierarchy alone, but 1 beats 0.
        over.SetActive(false);
        var top = Pick("top", Vector3.Zero, Vector2.One);
        top.AddComponent<SpriteRenderer>().SortingOrder = 1;
        var below = Pick("below", Vector3.Zero, Vector2.One);
        below.AddComponent<SpriteRenderer>().SortingOrder = 0;
        // Shifting the tap by a unit or two keeps it well inside the boxes, which reach 96 canvas
        // units from the centre.
        Tap(Centre + new Vector2(1, 0));
        Assert.Equal(new[] { "enter", "down", "up", "click" }, Events(top));
        Assert.Empty(Events(below));
        Assert.Empty(Events(item));

        // Sorting groups sort their renderers together: the group's order decides, not the sprite's.
        top.SetActive(false);
        below.SetActive(false);
        GameObject Grouped(string name, int groupOrder, int spriteOrder)
        {
            var go = Pick(name, Vector3.Zero, Vector2.One);
            go.AddComponent<SortingGroup>().SortingOrder = groupOrder;
            new GameObject("model", go.Transform).AddComponent<SpriteRenderer>().SortingOrder = spriteOrder;
            return go;
        }
        // "raised" has both the lower sprite order (0 against 10) and the earlier place in the
        // hierarchy, so only its group order of 5 against 1 can make it win.
        var raised = Grouped("raised", 5, 0);
        Grouped("lowered", 1, 10);
        Tap(Centre + new Vector2(2, 0));
        Assert.Equal(new[] { "enter", "down", "up", "click" }, Events(raised));
    }

    [Fact]
    public void A_popup_over_the_world_takes_the_press()
    {
        var item = Pick("item", Vector3.Zero, Vector2.One);
        var popup = MakeImage("popup", MakeCanvas().transform, Centre, new Vector2(600, 600)).gameObject.AddComponent<EventRecorder>();
        Tap(Centre);
        Assert.Equal(new[] { "enter", "down", "up", "click" }, popup.Events);
        Assert.Empty(Events(item));
    }

    /// <summary>A drag that begins past √0.12 world units of pointer travel and is never a click once begun.</summary>
    sealed class DragProbe : Behaviour, IPointerDownHandler, IDragHandler, IPointerClickHandler, IEndDragHandler
    {
        public readonly List<string> Events = new();
        public bool IsDragging;
        Vector2 down;

        public void OnPointerDown(PointerEventData p) => down = p.Position;

        public void OnDrag(PointerEventData p)
        {
            // Measures the whole way from the press, not the last step, so many small moves add
            // up. The squared length is compared with 0.12, which saves a square root.
            var world = (p.Position - down) * Camera2D.Main!.WorldUnitsPerScreenUnit;
            if (!IsDragging && world.LengthSquared() >= 0.12f) IsDragging = true;
        }

        /// <summary>
        /// The click arrives before the end of the drag, so IsDragging still tells here whether the
        /// move went too far; OnEndDrag clears it only afterwards.
        /// </summary>
        public void OnPointerClick(PointerEventData p) { if (!IsDragging) Events.Add("click"); }

        public void OnEndDrag(PointerEventData p)
        {
            if (IsDragging) Events.Add("drop");
            IsDragging = false;
        }
    }

    [Theory]
    [InlineData(60f, "click")] // 0.3125 world units
    [InlineData(80f, "drop")]  // 0.4167 world units
    public void A_move_under_the_items_own_threshold_ends_as_a_click_and_one_past_it_as_a_drop(float canvasMove, string outcome)
    {
        var probe = Pick("item", Vector3.Zero, Vector2.One, handles: false).AddComponent<DragProbe>();
        // The dispatcher's own threshold has to be the smaller one, so that it is already sending
        // drags while the probe still counts the move as a click.
        Assert.True(PointerDispatcher.Of(Engine).DragThreshold * camera.WorldUnitsPerScreenUnit < MathF.Sqrt(0.12f));

        Press(Centre);
        // For 80 units the first move covers 0.2083 world units, still under the limit of about
        // 0.3464, and the second reaches 0.4167. For 60 units both stay under it.
        MoveTo(Centre + new Vector2(canvasMove / 2, 0));
        MoveTo(Centre + new Vector2(canvasMove, 0));
        Release(Centre + new Vector2(canvasMove, 0));

        Assert.Equal(new[] { outcome }, probe.Events);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 960)]
    public void The_world_distance_under_the_pointer_is_the_factor_times_the_canvas_move_at_any_window_size(int width, int height)
    {
        RenderWorld.Of(Engine).Screen = new ScreenFit(width, height);
        // Read after the screen is set, because the factor depends on the camera's ScreenSize.Y.
        float factor = camera.WorldUnitsPerScreenUnit;
        Assert.Equal(2f * camera.OrthographicSize / camera.ScreenSize.Y, factor, 6);

        var from = new Vector3(300, 700, 0);
        var by = new Vector3(123, -45, 0);
        // Subtracting two converted points cancels the camera's position and leaves only the
        // scale. The negative y in the move also shows that the axis keeps its direction.
        var world = camera.ScreenToWorldPoint(from + by) - camera.ScreenToWorldPoint(from);
        Assert.Equal(by.X * factor, world.X, 3);
        Assert.Equal(by.Y * factor, world.Y, 3);
    }
}
