/*
 * Checks how a root Canvas gets its size from the screen, in what order canvases draw, and how an
 * object finds the canvas it belongs to. Screen sizes are set on Engine.App, either before the
 * canvas is made or followed by a Frame so that the canvas takes up the change. Stretched children
 * serve as probes, since their size must follow the canvas.
 */
using System.Numerics;

namespace Varne.Engine.Tests.Ui;

public class CanvasTests : UiTest
{
    /// <summary>
    /// The scale is the smaller of width / 1080 and height / 1920. For 1536 x 2048 these are 1.422
    /// and 1.067, so the canvas is 1536 / 1.067 = 1440 wide and 1920 high: the design fits and the
    /// spare room goes to the width.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f, 1080f, 1920f)]
    [InlineData(1080, 2400, 1f, 1080f, 2400f)]
    [InlineData(1536, 2048, 2048f / 1920f, 1440f, 1920f)]
    [InlineData(540, 960, 0.5f, 1080f, 1920f)]
    public void A_screen_canvas_is_the_smallest_rect_of_the_screen_proportions_holding_the_design(int w, int h, float scale, float cw, float ch)
    {
        Engine.App.ScreenWidth = w;
        Engine.App.ScreenHeight = h;
        var canvas = MakeCanvas();
        var fill = GameObject.CreateUi("fill", canvas.transform).RectTransform!;
        fill.StretchToParent();

        Assert.Equal(scale, canvas.ScaleFactor, 5);
        Assert.Equal(cw, canvas.Size.X, 3);
        Assert.Equal(ch, canvas.Size.Y, 3);
        // Canvas coordinates start at a corner, so the canvas's own position is half its size.
        Assert.Equal(new Vector3(cw / 2, ch / 2, 0), canvas.transform.Position);
        Assert.Equal(canvas.Size, fill.Size);
    }

    [Fact]
    public void A_screen_change_resizes_the_canvas_and_what_is_stretched_over_it()
    {
        var canvas = MakeCanvas();
        var fill = GameObject.CreateUi("fill", canvas.transform).RectTransform!;
        fill.StretchToParent();

        Engine.App.ScreenHeight = 2400;
        // The new height reaches the canvas during a frame; the child's size is read after that.
        Frame();

        Assert.Equal(new Vector2(1080, 2400), fill.Size);
    }

    [Fact]
    public void Canvases_draw_by_sorting_order_then_in_the_order_they_came_on()
    {
        // Made first but given the highest order, so it must come last in the list. The other two
        // share an order and keep the one they were made in.
        var top = MakeCanvas("top", sortingOrder: 10);
        var first = MakeCanvas("first");
        var second = MakeCanvas("second");
        var nested = GameObject.CreateUi("nested", first.transform).AddComponent<Canvas>();

        Assert.Equal(new[] { first, second, top }, Ui.Canvases);
        // A canvas below another one is not a root and has no entry of its own in Ui.Canvases.
        Assert.False(nested.IsRootCanvas);

        second.gameObject.SetActive(false);
        Assert.Equal(new[] { first, top }, Ui.Canvases);
    }

    [Fact]
    public void The_nearest_canvas_is_found_at_or_above_an_object()
    {
        var outer = MakeCanvas("outer");
        var panel = GameObject.CreateUi("panel", outer.transform);
        var inner = GameObject.CreateUi("inner", panel.Transform).AddComponent<Canvas>();
        var leaf = GameObject.CreateUi("leaf", inner.transform);

        Assert.Same(outer, Canvas.Of(panel));
        Assert.Same(inner, Canvas.Of(leaf));
        // The search starts at the object itself, so a nested canvas finds itself and not the
        // outer one.
        Assert.Same(inner, Canvas.Of(inner.gameObject));
        Assert.Null(Canvas.Of(GameObject.CreateUi("loose")));
    }
}
