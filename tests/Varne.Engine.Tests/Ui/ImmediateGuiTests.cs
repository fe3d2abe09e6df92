/*
 * Checks the immediate-mode gui: drawers lay out their controls again on each pass, and clicks,
 * clipping and scrolling follow from the pointer fed in beforehand. Column is the drawer under
 * test and holds what must last between passes, its scroll position and click counts. A test feeds
 * the pointer, runs a Frame so that a pass sees it, then reads Column, the recorded commands or
 * the touches. Pointer positions are fed with y counted from the top, while touches report it from
 * the bottom.
 */
using System.Numerics;

namespace Varne.Engine.Tests.Ui;

public class ImmediateGuiTests : UiTest
{
    /// <summary>A scroll view with one button inside it and one outside, as a drawer lays them out each pass.</summary>
    sealed class Column : IGuiDrawer
    {
        public Vector2 scroll;
        public int clicksInside, clicksOutside;

        public void OnGui(ImmediateGui gui)
        {
            // The view is 100 high and the content 300, so the scroll can go down to 200; the
            // widths are equal, so it can't move sideways. The position handed back is already
            // clamped and must be kept for the next pass.
            scroll = gui.BeginScrollView(new Rect(0, 100, 200, 100), scroll, new Rect(0, 100, 200, 300));
            if (gui.Button(new Rect(10, 150, 100, 40), "inside", GuiStyle.button)) clicksInside++;
            gui.EndScrollView();
            if (gui.Button(new Rect(10, 250, 100, 40), "outside", GuiStyle.button)) clicksOutside++;
        }
    }

    readonly Column column = new();
    ImmediateGui Gui => ImmediateGui.Of(Engine);

    public ImmediateGuiTests()
    {
        // The size fixes the numbers the tests expect, such as the 400 x 800 clip and touch
        // heights counted from 800.
        Engine.App.ScreenWidth = 400;
        Engine.App.ScreenHeight = 800;
        Gui.Add(column);
    }

    GuiCommand Command(string text) => Gui.Commands.Single(c => c.Text == text);

    void Tap(Vector2 at, Vector2? releaseAt = null)
    {
        // The flags are held, pressed and released. Press and release each get their own frame,
        // because a button has to see both in separate passes to count a click.
        Gui.FeedPointer(at, true, true, false);
        Frame();
        Gui.FeedPointer(releaseAt ?? at, false, false, true);
        Frame();
    }

    [Fact]
    public void A_scroll_view_places_its_content_under_its_top_left_keeps_the_position_inside_and_clips()
    {
        Frame();
        Assert.Equal(new Rect(10, 150, 100, 40), Command("inside").Rect);
        Assert.Equal(new Rect(0, 100, 200, 100), Command("inside").Clip);
        Assert.Equal(new Rect(0, 0, 400, 800), Command("outside").Clip);

        // Out of range both ways: it comes back as (0, 200). The button is laid out with the
        // clamped value in the same pass, at 150 - 200 = -50.
        column.scroll = new Vector2(50, 500);
        Frame();
        Assert.Equal(new Vector2(0, 200), column.scroll);
        Assert.Equal(new Rect(10, -50, 100, 40), Command("inside").Rect);
    }

    [Fact]
    public void A_button_clicks_when_a_press_on_it_is_released_on_it_within_the_slop_and_inside_its_clip()
    {
        Tap(new Vector2(50, 170));
        Tap(new Vector2(50, 270));
        Assert.Equal((1, 1), (column.clicksInside, column.clicksOutside));

        Tap(new Vector2(50, 170), new Vector2(50, 170 + ImmediateGui.ClickSlop + 5)); // a drag
        Tap(new Vector2(50, 270), new Vector2(50, 170)); // pressed on one, released on the other
        column.scroll = new Vector2(0, 60); // the inside button now lies above the view, cut off
        // Scrolled by 60, the button spans y 90 to 130, so 95 is on it but above the clip's top
        // edge at 100.
        Tap(new Vector2(50, 95));
        Assert.Equal((1, 1), (column.clicksInside, column.clicksOutside));
    }

    [Fact]
    public void A_canvas_under_the_pointer_takes_it_from_the_gui()
    {
        var shade = MakeImage("Shade", MakeCanvas().transform, new Vector2(540, 960), new Vector2(1080, 1920));
        // The engine's input has its own pointer, apart from the one Tap feeds to the gui.
        Engine.Input.SetPointer(new Vector2(540, 960), false);
        Tap(new Vector2(50, 170));
        Assert.Equal(0, column.clicksInside);
        // A release normally leaves a touch in its Ended phase for that frame, so zero means the
        // gui never got the pointer.
        Assert.Equal(0, Gui.TouchCount);

        shade.gameObject.SetActive(false);
        Tap(new Vector2(50, 170));
        Assert.Equal(1, column.clicksInside);
    }

    [Fact]
    public void The_pointer_is_one_touch_measured_from_the_bottom_and_the_wheel_moves_it()
    {
        Frame();
        Assert.Equal(0, Gui.TouchCount);
        Gui.FeedPointer(new Vector2(100, 700), true, true, false);
        Frame();
        Assert.Equal(new GuiTouch(new Vector2(100, 100), Vector2.Zero, TouchPhase.Began), Gui.GetTouch(0));
        Gui.FeedPointer(new Vector2(110, 650), true, false, false);
        Frame();
        // The height is 800 - 650 = 150. The fed y fell by 50, so the delta is +50 upwards.
        Assert.Equal(new GuiTouch(new Vector2(110, 150), new Vector2(10, 50), TouchPhase.Moved), Gui.GetTouch(0));
        Gui.FeedPointer(new Vector2(110, 650), false, false, true);
        Frame();
        Assert.Equal(TouchPhase.Ended, Gui.GetTouch(0).phase);
        // The wheel acts as a moved touch even with nothing held. It lasts one frame and is gone
        // after the next.
        Gui.FeedPointer(new Vector2(110, 650), false, false, false, wheel: 2f);
        Frame();
        Assert.Equal(new GuiTouch(new Vector2(110, 150), new Vector2(0, -2 * ImmediateGui.WheelPixels), TouchPhase.Moved), Gui.GetTouch(0));
        Frame();
        Assert.Equal(0, Gui.TouchCount);
    }

    /// <summary>
    /// In the first case "one two three" would be 13 wide, over the limit of 10, while "three four"
    /// is exactly 10 and fits. A width of 0 means no wrapping.
    /// </summary>
    [Theory]
    [InlineData("one two three four", 10f, "one two\nthree four")]
    [InlineData("abcdefghijkl", 4f, "abcd\nefgh\nijkl")]
    [InlineData("keep\nbreaks here", 20f, "keep\nbreaks here")]
    [InlineData("short", 0f, "short")]
    public void Text_wraps_at_spaces_inside_long_words_and_at_its_own_breaks(string text, float maxWidth, string expected) =>
        // The approximate measurer makes each character half the font size wide: size 2 is one unit a character.
        Assert.Equal(expected, GuiTextWrap.Wrap(text, maxWidth, 2f, ApproximateTextMeasurer.Instance));
}
