/*
 * Follows mouse state through PointerFeed.Feed into the engine's input. Each step feeds one sample
 * and then runs a frame, because the values asserted are those of the frame just run. The first
 * test drags out of the window and lets go; the second checks that a tap too short to show as held
 * still clicks a button once.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne.Desktop.Tests;

public class PointerFeedTests
{
    [Fact]
    public void The_mouse_becomes_the_finger_in_canvas_units_with_press_move_and_release()
    {
        var host = new HeadlessHost();
        var input = host.Engine.Input;
        var fit = new ScreenFit(540, 1200); // canvas 1080 x 2400, 2 units per pixel

        PointerFeed.Feed(input, fit, new Vector2(100f, 1100f), leftHeld: false, inWindow: true);
        host.RunFrame();
        // Window y grows downwards and canvas y upwards: x is 100 * 2 = 200 and y is (1200 - 1100)
        // * 2 = 200.
        Assert.Equal(new Vector2(200f, 200f), input.PointerPosition);
        Assert.True(input.PointerPresent);
        Assert.False(input.PointerHeld);

        PointerFeed.Feed(input, fit, new Vector2(100f, 1100f), leftHeld: true, inWindow: true);
        host.RunFrame();
        Assert.True(input.PointerPressedThisFrame);

        PointerFeed.Feed(input, fit, new Vector2(120f, 1000f), leftHeld: true, inWindow: false); // dragged out of the window
        host.RunFrame();
        // A held button keeps the pointer present outside the window, so a drag is not cut off at
        // the edge.
        Assert.True(input.PointerPresent);
        // The pointer went from (200, 200) to (240, 400) in canvas units.
        Assert.Equal(new Vector2(40f, 200f), input.PointerDelta);
        Assert.False(input.PointerPressedThisFrame);

        PointerFeed.Feed(input, fit, new Vector2(120f, 1000f), leftHeld: false, inWindow: false);
        host.RunFrame();
        Assert.True(input.PointerReleasedThisFrame);
        // Once released outside the window, the pointer is gone, though the release itself is
        // still reported in that frame.
        Assert.False(input.PointerPresent);
    }
    [Theory]
    [InlineData(true, true)]   // down and up between two frames
    [InlineData(false, true)]  // only the release was reported, the press never showed as held
    public void A_tap_within_one_frame_is_a_click_not_lost(bool pressedEdge, bool releasedEdge)
    {
        var host = new HeadlessHost();
        var engine = host.Engine;
        var fit = new ScreenFit(540, 960);
        var canvas = GameObject.CreateUi("canvas").AddComponent<Canvas>();
        var go = GameObject.CreateUi("button", canvas.transform);
        go.RectTransform!.SizeDelta = new Vector2(400, 400);
        // Window point (270, 480) maps to (540, 960), the button's centre.
        go.RectTransform.Position = new Vector3(540, 960, 0);
        go.AddComponent<Image>();
        int clicks = 0;
        go.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        var middle = new Vector2(270, 480);
        PointerFeed.Feed(engine.Input, fit, middle, leftHeld: false, inWindow: true);
        host.RunFrame();

        // The held flag stays false throughout, so the click can come only from the edge flags.
        PointerFeed.Feed(engine.Input, fit, middle, leftHeld: false, inWindow: true, pressedEdge, releasedEdge);
        host.RunFrame();
        Assert.Equal(1, clicks);
        Assert.False(engine.Input.PointerHeld);

        // A further frame without edges must not repeat the click.
        PointerFeed.Feed(engine.Input, fit, middle, leftHeld: false, inWindow: true);
        host.RunFrame();
        Assert.Equal(1, clicks);
    }
}
