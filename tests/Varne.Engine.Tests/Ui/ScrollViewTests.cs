/*
 * Checks that a ScrollView moves its content with a drag, holds it within bounds and reports the
 * normalised position. MakeView builds a masked viewport with wider content and switches vertical
 * scrolling off, so what moves is the content's X. The tests then drag with the pointer or set the
 * position directly. RecordingView overrides the handlers to show that a subclass can run the base
 * handling and see its result.
 */
using System.Numerics;

namespace Varne.Engine.Tests.Ui;

public class ScrollViewTests : UiTest
{
    static readonly Vector2 Centre = new(540, 960);

    /// <summary>A 400 x 400 viewport over a 1200-wide content that starts at its left edge.</summary>
    T MakeView<T>() where T : ScrollView, new()
    {
        var canvas = MakeCanvas();
        var viewport = MakeImage("view", canvas.transform, Centre, new Vector2(400, 400));
        viewport.gameObject.AddComponent<RectMask>();
        var content = GameObject.CreateUi("content", viewport.transform).RectTransform!;
        // Stretched to the viewport's height and pivoted on its left edge, so AnchoredPosition.X
        // is 0 at the start and 400 - 1200 = -800 at the far end.
        content.SetLayout(new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(1200, 0), Vector2.Zero);
        var view = viewport.gameObject.AddComponent<T>();
        view.Content = content;
        view.Vertical = false;
        return view;
    }

    [Fact]
    public void Dragging_moves_the_content_inside_its_bounds_and_reports_the_normalised_position()
    {
        var view = MakeView<ScrollView>();
        var reported = new List<Vector2>();
        view.OnValueChanged.AddListener(reported.Add);
        Frame();

        Press(Centre);
        MoveTo(Centre - new Vector2(20, 0));
        MoveTo(Centre - new Vector2(120, 30));

        Assert.True(view.IsDragging);
        // The first 20 start the drag without moving the content, which leaves 120 - 20 = 100. The
        // vertical 30 is dropped because Vertical is off.
        Assert.Equal(new Vector2(-100, 0), view.Content!.AnchoredPosition);
        // 100 out of 800 of travel is 0.125.
        Assert.Equal(0.125f, view.HorizontalNormalizedPosition, 5);
        Assert.Equal(new Vector2(0.125f, 0f), reported[^1]);

        // Past either end the position is held at 0 or 1, and the drag goes on with the pointer
        // outside the viewport.
        MoveTo(Centre + new Vector2(500, 0));
        Assert.Equal(0f, view.HorizontalNormalizedPosition, 5);
        MoveTo(Centre - new Vector2(2000, 0));
        Assert.Equal(1f, view.HorizontalNormalizedPosition, 5);
        Release(Centre - new Vector2(2000, 0));
        Assert.False(view.IsDragging);
        // One report for each of the three moves that shifted the content; the move that began the
        // drag and the release add none.
        Assert.Equal(3, reported.Count);
    }

    [Fact]
    public void Normalised_positions_can_be_set()
    {
        var view = MakeView<ScrollView>();

        view.HorizontalNormalizedPosition = 0.5f;

        Assert.Equal(-400f, view.Content!.AnchoredPosition.X, 3);
        Assert.Equal(0.5f, view.NormalizedPosition.X, 5);
    }

    [Fact]
    public void Overrides_see_the_base_handling_done_and_get_deltas_and_clicks()
    {
        var view = MakeView<RecordingView>();
        var old = new List<Vector2>();
        view.OnValueChanged.AddListener(old.Add);
        // Replaces the event that the old list listens to, so the drag below must not reach that
        // list.
        view.OnValueChanged = new UiEvent<Vector2>();
        Frame();

        Press(Centre);
        MoveTo(Centre - new Vector2(20, 0));
        MoveTo(Centre - new Vector2(50, 0));
        Release(Centre - new Vector2(50, 0));

        Assert.Equal(new[] { "begin", "drag:-20:0", "drag:-30:-30", "click", "end" }, view.Calls);
        Assert.Empty(old);
    }

    sealed class RecordingView : ScrollView
    {
        public readonly List<string> Calls = new();

        public override void OnBeginDrag(PointerEventData p)
        {
            base.OnBeginDrag(p);
            Calls.Add("begin");
        }

        public override void OnDrag(PointerEventData p)
        {
            // The base runs first, so the entry shows where this drag event has already put the
            // content.
            base.OnDrag(p);
            Calls.Add($"drag:{p.Delta.X}:{Content!.AnchoredPosition.X}");
        }

        public override void OnEndDrag(PointerEventData p)
        {
            base.OnEndDrag(p);
            Calls.Add("end");
        }

        public override void OnPointerClick(PointerEventData p) => Calls.Add("click");
    }
}
