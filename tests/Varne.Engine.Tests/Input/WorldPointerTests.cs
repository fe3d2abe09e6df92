/*
 * Checks how the pointer dispatcher shares presses, drags and clicks between the UI and world
 * objects supplied by hit sources. World registers a BoxHitSource with the engine's dispatcher,
 * WorldObject puts a recorded box into it, and the tests then move the pointer in canvas units and
 * compare the recorded events. Sources are asked by ascending HitOrder, and only where the UI has
 * not already taken the point.
 */
using System.Numerics;
using Varne.Engine.Tests.Ui;

namespace Varne.Engine.Tests.Input;

public class WorldPointerTests : UiTest
{
    static readonly Vector2 Centre = new(540, 960);

    /// <summary>World objects as boxes in canvas units, the last added on top: what a collider query will answer.</summary>
    sealed class BoxHitSource : IPointerHitSource
    {
        /// <summary>
        /// List order is stacking order: HitTest walks from the end, so the last added active box
        /// containing the point wins.
        /// </summary>
        readonly List<(Rect Area, GameObject Target)> boxes = new();
        public BoxHitSource(int order) => HitOrder = order;
        public int HitOrder { get; }
        public int Asked;

        /// <summary>
        /// Rect takes a corner, so half the size is taken off the centre: (540, 960) with size
        /// (100, 100) starts at (490, 910).
        /// </summary>
        public void Add(GameObject target, Vector2 centre, Vector2 size) => boxes.Add((new Rect(centre - size / 2, size), target));

        public GameObject? HitTest(Vector2 canvasPoint)
        {
            // Counted before the search, so a miss counts too and zero means that the source was
            // not consulted at all.
            Asked++;
            for (int i = boxes.Count - 1; i >= 0; i--)
                if (boxes[i].Target.ActiveInHierarchy && boxes[i].Area.Contains(canvasPoint)) return boxes[i].Target;
            return null;
        }
    }

    BoxHitSource World(int order = 100)
    {
        var source = new BoxHitSource(order);
        PointerDispatcher.Of(Engine).AddHitSource(source);
        return source;
    }

    EventRecorder WorldObject(BoxHitSource source, string name, Vector2 centre, Vector2 size)
    {
        var go = new GameObject(name);
        source.Add(go, centre, size);
        return go.AddComponent<EventRecorder>();
    }

    [Fact]
    public void A_world_object_gets_the_same_press_drag_and_click_sequence_as_the_ui_even_with_no_ui()
    {
        var rec = WorldObject(World(), "item", Centre, new Vector2(600, 600));

        // Runs before anything creates a canvas, so the check below can show that dispatching to
        // the world does not bring the UI service into being.
        PressDragAndRelease(Centre);

        Assert.Null(Engine.FindService<UiSystem>());
        Assert.Equal(new[] { "enter", "down", "begin", "drag", "drag", "up", "click", "end" }, rec.Events);
        // Read against the sequence above, index 2 is the "begin" and index 4 the second "drag".
        Assert.Equal(new Vector2(20, 0), rec.Deltas[2]);
        Assert.Equal(new Vector2(30, 10), rec.Deltas[4]);
    }

    [Fact]
    public void A_pressed_world_object_keeps_the_pointer_off_itself_and_over_the_ui_but_is_not_clicked_away_from_it()
    {
        var world = World();
        var item = WorldObject(world, "item", Centre, new Vector2(100, 100));
        // The button spans 250 to 350 units right of the centre and the item only 50, so they do
        // not overlap.
        var button = MakeImage("button", MakeCanvas().transform, Centre + new Vector2(300, 0), new Vector2(100, 100))
            .gameObject.AddComponent<ClickRecorder>();

        Press(Centre);
        Assert.False(Ui.HasPointerCapture);
        Assert.False(Ui.IsPointerOverUi);
        MoveTo(Centre + new Vector2(300, 0));
        // Follows where the pointer is now, although the world object still owns the press. The
        // release therefore gives the item "up" and "end" but no "click", and the button nothing.
        Assert.True(Ui.IsPointerOverUi);
        Release(Centre + new Vector2(300, 0));

        Assert.Equal(new[] { "enter", "down", "exit", "begin", "drag", "up", "end" }, item.Events);
        Assert.Empty(button.Events);
    }

    [Fact]
    public void The_ui_wins_where_both_are_under_the_pointer_and_world_sources_are_asked_in_their_order()
    {
        // The source with the higher order is registered first, so registration order cannot
        // explain the result.
        var late = World(order: 200);
        var early = World(order: 100);
        var below = WorldObject(late, "below", Centre, new Vector2(800, 800));
        var above = WorldObject(early, "above", Centre, new Vector2(400, 400));
        var button = MakeImage("button", MakeCanvas().transform, Centre, new Vector2(100, 100)).gameObject.AddComponent<ClickRecorder>();

        Press(Centre);
        Assert.True(Ui.HasPointerCapture);
        Release(Centre);
        Assert.Equal(new[] { "down", "up", "click" }, button.Events);
        Assert.Empty(above.Events);
        Assert.Equal(0, early.Asked);

        // 150 units is outside the button (50) but inside "above" (200); 300 further down is
        // outside "above" and inside "below" (400).
        Press(Centre + new Vector2(150, 0));
        Release(Centre + new Vector2(150, 0));
        Assert.Equal(new[] { "enter", "down", "up", "click" }, above.Events);

        Press(Centre + new Vector2(300, 0));
        Release(Centre + new Vector2(300, 0));
        // Skips the four events of the previous tap; only the "exit" may have been added.
        Assert.Equal(new[] { "exit" }, above.Events.Skip(4));
        Assert.Equal(new[] { "enter", "down", "up", "click" }, below.Events);
    }

    [Fact]
    public void A_hit_source_that_throws_is_logged_and_the_next_one_is_asked()
    {
        PointerDispatcher.Of(Engine).AddHitSource(new ThrowingSource());
        var item = WorldObject(World(), "item", Centre, new Vector2(100, 100));

        Press(Centre);
        Release(Centre);

        Assert.Equal(new[] { "enter", "down", "up", "click" }, item.Events);
        Assert.True(LogLines.Contains(LogLevel.Exception, "no colliders"));
    }

    /// <summary>
    /// Order 50 puts it ahead of the default 100 of World, so its exception comes before the
    /// working source has been asked.
    /// </summary>
    sealed class ThrowingSource : IPointerHitSource
    {
        public int HitOrder => 50;
        public GameObject? HitTest(Vector2 canvasPoint) => throw new InvalidOperationException("no colliders");
    }
}
