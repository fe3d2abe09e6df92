/*
 * Checks which object the pointer hits and which events follow from that. Some tests call
 * Ui.Raycast on a tree of images and change one property at a time. Others drive Press, MoveTo,
 * Release or PointerTo and compare what recorder components on the images have kept with the exact
 * order expected. Where recorders share one journal list, their entries carry the object's name
 * and interleave in the order the events were raised. The back key test needs no canvas and works
 * on Engine.Input alone.
 */
using System.Numerics;

namespace Varne.Engine.Tests.Ui;

public class PointerTests : UiTest
{
    /// <summary>
    /// The middle of a 1080 x 1920 canvas. Images are placed in the same coordinates the pointer
    /// uses, even when they sit under another image.
    /// </summary>
    static readonly Vector2 Centre = new(540, 960);

    [Fact]
    public void The_topmost_raycast_target_in_draw_order_is_hit()
    {
        var low = MakeCanvas("low");
        var high = MakeCanvas("high", sortingOrder: 1);
        var back = MakeImage("back", low.transform, Centre, new Vector2(400, 400));
        var front = MakeImage("front", low.transform, Centre, new Vector2(200, 200));
        // Siblings draw in order, so the later one lies on top.
        Assert.Same(front.gameObject, Ui.Raycast(Centre));

        // The higher sortingOrder puts this canvas above both images of the other one.
        var over = MakeImage("over", high.transform, Centre, new Vector2(100, 100));
        Assert.Same(over.gameObject, Ui.Raycast(Centre));

        over.RaycastTarget = false;
        Assert.Same(front.gameObject, Ui.Raycast(Centre));

        // The first sibling is drawn first, so back now covers front.
        front.transform.SetAsFirstSibling();
        Assert.Same(back.gameObject, Ui.Raycast(Centre));

        back.enabled = false;
        Assert.Same(front.gameObject, Ui.Raycast(Centre));
        // The largest image spans 340 to 740 across, so this point lies outside them all.
        Assert.Null(Ui.Raycast(new Vector2(10, 10)));
    }

    [Fact]
    public void A_transparent_blocker_blocks_and_a_group_that_lets_raycasts_through_does_not()
    {
        var canvas = MakeCanvas();
        var button = MakeImage("button", canvas.transform, Centre, new Vector2(100, 100));
        var popupLayer = GameObject.CreateUi("layer", canvas.transform);
        var blocker = MakeImage("blocker", popupLayer.Transform, Centre, new Vector2(1080, 1920));
        // Neither a clear colour nor, below, a group alpha of 0 takes an image out of hit testing;
        // BlocksRaycasts is what does.
        blocker.Color = Color.Clear;
        Assert.Same(blocker.gameObject, Ui.Raycast(Centre));

        var group = popupLayer.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        Assert.Same(blocker.gameObject, Ui.Raycast(Centre));

        group.BlocksRaycasts = false;
        Assert.Same(button.gameObject, Ui.Raycast(Centre));

        // A disabled group has no say, so its BlocksRaycasts = false lapses and the blocker is hit
        // again.
        group.enabled = false;
        Assert.Same(blocker.gameObject, Ui.Raycast(Centre));
    }

    [Fact]
    public void A_mask_clips_what_the_pointer_can_reach_below_it()
    {
        var canvas = MakeCanvas();
        var viewport = MakeImage("viewport", canvas.transform, Centre, new Vector2(200, 200));
        viewport.gameObject.AddComponent<RectMask>();
        var wide = MakeImage("wide", viewport.transform, Centre, new Vector2(1000, 100));

        // The wide image reaches 500 to either side but the mask just 100, so 90 is a hit and 300
        // is not.
        Assert.Same(wide.gameObject, Ui.Raycast(Centre + new Vector2(90, 0)));
        Assert.Null(Ui.Raycast(Centre + new Vector2(300, 0)));
    }

    [Fact]
    public void A_press_captures_the_pointer_and_clicks_only_when_let_go_over_the_same_object()
    {
        var canvas = MakeCanvas();
        var image = MakeImage("target", canvas.transform, Centre, new Vector2(100, 100));
        var rec = image.gameObject.AddComponent<ClickRecorder>();
        var other = MakeImage("other", canvas.transform, Centre + new Vector2(300, 0), new Vector2(100, 100)).gameObject.AddComponent<ClickRecorder>();

        Press(Centre);
        MoveTo(Centre + new Vector2(300, 0));
        Release(Centre + new Vector2(300, 0));
        // The release goes to the object that was pressed although the pointer is over another,
        // and it brings no click.
        Assert.Equal(new[] { "down", "up" }, rec.Events);
        Assert.Empty(other.Events);

        rec.Events.Clear();
        Press(Centre);
        MoveTo(Centre + new Vector2(300, 0));
        // Leaving and coming back does not spoil the click: 5 is well within the target's half
        // width of 50.
        MoveTo(Centre + new Vector2(5, 0));
        Release(Centre + new Vector2(5, 0));
        Assert.Equal(new[] { "down", "up", "click" }, rec.Events);
    }

    [Fact]
    public void A_child_without_handlers_passes_the_press_to_the_nearest_handler_above_it()
    {
        var canvas = MakeCanvas();
        var button = MakeImage("button", canvas.transform, Centre, new Vector2(200, 200));
        var rec = button.gameObject.AddComponent<ClickRecorder>();
        // The icon is the topmost hit but handles nothing. Press and release both resolve to the
        // button, so they still match and make a click.
        MakeImage("icon", button.transform, Centre, new Vector2(50, 50));

        Press(Centre);
        Release(Centre);

        Assert.Equal(new[] { "down", "up", "click" }, rec.Events);
    }

    [Fact]
    public void A_drag_reports_deltas_and_the_click_comes_before_the_end_of_the_drag()
    {
        var canvas = MakeCanvas();
        var rec = MakeImage("pad", canvas.transform, Centre, new Vector2(600, 600)).gameObject.AddComponent<EventRecorder>();

        PressDragAndRelease(Centre);

        Assert.Equal(new[] { "enter", "down", "begin", "drag", "drag", "up", "click", "end" }, rec.Events);
        // Deltas runs parallel to Events: index 2 belongs to "begin" and index 4 to the second
        // "drag".
        Assert.Equal(new Vector2(20, 0), rec.Deltas[2]);
        Assert.Equal(new Vector2(30, 10), rec.Deltas[4]);
    }

    [Fact]
    public void Dragging_a_list_from_a_button_cancels_the_button_press()
    {
        var canvas = MakeCanvas();
        var journal = new List<string>();
        var list = MakeImage("list", canvas.transform, Centre, new Vector2(600, 600)).gameObject.AddComponent<EventRecorder>();
        list.Journal = journal;
        var item = MakeImage("item", list.transform, Centre, new Vector2(100, 100)).gameObject.AddComponent<ClickRecorder>();

        Press(Centre);
        // 30 is still inside the item's half height of 50, so the release is over the pressed
        // item, and it is the list's drag that keeps it from being a click.
        MoveTo(Centre + new Vector2(0, 30));
        Release(Centre + new Vector2(0, 30));

        Assert.Equal(new[] { "down", "up" }, item.Events);
        // The list sees no down or up, because the item, nearer to the pointer, took the press.
        Assert.Equal(new[] { "list:enter", "list:begin", "list:drag", "list:end" }, journal);
    }

    [Fact]
    public void Hover_enters_and_leaves_along_the_branches_the_pointer_crosses()
    {
        var canvas = MakeCanvas();
        var journal = new List<string>();
        var panel = MakeImage("panel", canvas.transform, Centre, new Vector2(600, 600)).gameObject.AddComponent<EventRecorder>();
        panel.Journal = journal;
        var a = MakeImage("a", panel.transform, Centre - new Vector2(100, 0), new Vector2(50, 50)).gameObject.AddComponent<EventRecorder>();
        a.Journal = journal;
        var b = MakeImage("b", panel.transform, Centre + new Vector2(100, 0), new Vector2(50, 50)).gameObject.AddComponent<EventRecorder>();
        b.Journal = journal;

        PointerTo(Centre - new Vector2(100, 0), held: false);
        PointerTo(Centre + new Vector2(100, 0), held: false);
        PointerTo(new Vector2(5, 5), held: false);

        // Entering is reported from the innermost object outwards. Going from a to b stays within
        // the panel, so the panel neither leaves nor enters again; (5, 5) is outside it, so b and
        // then the panel are left.
        Assert.Equal(new[] { "a:enter", "panel:enter", "a:exit", "b:enter", "b:exit", "panel:exit" }, journal);
    }

    [Fact]
    public void The_back_key_reads_true_on_the_one_frame_it_went_down()
    {
        Engine.Input.PressBack();
        // The press shows in the frame that follows it and is gone after one more.
        Frame();
        Assert.True(Engine.Input.BackPressedThisFrame);
        Frame();
        Assert.False(Engine.Input.BackPressedThisFrame);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_input_goes_on()
    {
        var canvas = MakeCanvas();
        var image = MakeImage("target", canvas.transform, Centre, new Vector2(100, 100));
        // Shares the object with the recorder; its exception must not cost the recorder the
        // "down", nor stop the later up and click.
        image.gameObject.AddComponent<Thrower>();
        var rec = image.gameObject.AddComponent<ClickRecorder>();

        Press(Centre);
        Release(Centre);

        Assert.Equal(new[] { "down", "up", "click" }, rec.Events);
        Assert.True(LogLines.Contains(LogLevel.Exception, "boom"));
    }

    sealed class Thrower : Behaviour, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData p) => throw new InvalidOperationException("boom");
    }
}
