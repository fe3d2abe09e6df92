/*
 * Checks two mappings the user interface rests on: from window pixels through ScreenFit to a
 * button on the canvas, and from UTF-16 chars to code points and back.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne.Desktop.Tests;

public class UiOnScreenTests
{
    [Theory]
    [InlineData(540, 1200)]
    [InlineData(900, 960)]
    [InlineData(540, 960)]
    public void A_click_in_the_window_reaches_a_button_anchored_to_the_screen_corner(int windowWidth, int windowHeight)
    {
        var host = new HeadlessHost();
        var engine = host.Engine;
        var fit = new ScreenFit(windowWidth, windowHeight);
        engine.App.ScreenWidth = windowWidth;
        engine.App.ScreenHeight = windowHeight;
        var canvas = GameObject.CreateUi("canvas").AddComponent<Canvas>();
        Assert.Equal(fit.CanvasSize, canvas.Size);
        Assert.Equal(fit.Scale, canvas.ScaleFactor, 5);

        var go = GameObject.CreateUi("corner", canvas.transform);
        var rt = go.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.One;
        rt.SizeDelta = new Vector2(100, 100);
        go.AddComponent<Image>();
        int clicks = 0;
        go.AddComponent<Button>().OnClick.AddListener(() => clicks++);

        // Window y grows downwards, so this point lies 10 pixels inside the top right corner,
        // where the button is anchored. A click needs the press and the release seen in separate
        // frames.
        var nearTopRight = new Vector2(windowWidth - 10, 10);
        PointerFeed.Feed(engine.Input, fit, nearTopRight, leftHeld: true, inWindow: true);
        host.RunFrame();
        PointerFeed.Feed(engine.Input, fit, nearTopRight, leftHeld: false, inWindow: true);
        host.RunFrame();

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Code_points_map_back_to_the_chars_they_came_from()
    {
        var buffer = new int[1];
        var map = new int[6];

        // The string has five chars: the emoji takes two, which share index 1, and the lone
        // surrogate becomes 0xFFFD. The sixth map slot holds the end, 4. The one-slot buffer is
        // replaced by a larger one through ref.
        int n = Codepoints.Decode("a\U0001F600b\uD800", ref buffer, map);

        Assert.Equal(4, n);
        Assert.Equal(new[] { 'a', 0x1F600, 'b', 0xFFFD }, buffer[..4]);
        Assert.Equal(new[] { 0, 1, 1, 2, 3, 4 }, map);
    }
}
