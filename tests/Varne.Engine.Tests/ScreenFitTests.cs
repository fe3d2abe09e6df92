/*
 * Checks how a window of any proportions is fitted to a canvas that holds the fixed design size,
 * and how points are converted between window, canvas and design coordinates. The tests build a
 * fit from a window size, compare its canvas and scale with worked numbers, and send points
 * through the conversions and back.
 */
using System.Numerics;

namespace Varne.Engine.Tests;

public class ScreenFitTests
{
    [Theory]
    [InlineData(540, 960, 1080, 1920, 0.5)]     // exact proportions
    [InlineData(1080, 1920, 1080, 1920, 1.0)]
    [InlineData(1080, 2400, 1080, 2400, 1.0)]   // taller than the design: taller canvas
    [InlineData(540, 1200, 1080, 2400, 0.5)]
    [InlineData(1536, 2048, 1440, 1920, 1.0666667)] // wider: wider canvas
    [InlineData(1920, 1080, 3413.3333, 1920, 0.5625)] // a landscape window
    public void The_canvas_is_the_smallest_of_the_window_proportions_that_holds_the_design(
        float windowW, float windowH, float canvasW, float canvasH, float scale)
    {
        // For 1536 x 2048 the ratios to the design are 1536/1080 = 1.422 and 2048/1920 = 1.0667.
        // The smaller is the scale, so the canvas is 1536/1.0667 = 1440 wide and 1920 high.
        var fit = new ScreenFit(windowW, windowH);
        Assert.Equal(canvasW, fit.CanvasSize.X, 2);
        Assert.Equal(canvasH, fit.CanvasSize.Y, 2);
        Assert.Equal(scale, fit.Scale, 4);
        Assert.True(fit.CanvasSize.X >= ScreenFit.DesignWidth - 1e-3f && fit.CanvasSize.Y >= ScreenFit.DesignHeight - 1e-3f);
        Assert.Equal(windowW / windowH, fit.CanvasSize.X / fit.CanvasSize.Y, 4);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(540, 1200)]
    [InlineData(1536, 2048)]
    public void Window_corners_map_to_canvas_corners_with_y_up_and_back(float w, float h)
    {
        var fit = new ScreenFit(w, h);
        // Window y runs down from the top and canvas y runs up, so the window's origin is the
        // canvas's top left corner.
        AssertNear(new Vector2(0f, fit.CanvasSize.Y), fit.WindowToCanvas(Vector2.Zero));
        AssertNear(new Vector2(fit.CanvasSize.X, 0f), fit.WindowToCanvas(new Vector2(w, h)));
        AssertNear(fit.CanvasSize / 2f, fit.WindowToCanvas(new Vector2(w, h) / 2f));
        var p = new Vector2(w * 0.3f, h * 0.8f);
        AssertNear(p, fit.CanvasToWindow(fit.WindowToCanvas(p)));
        AssertNear(p, fit.DesignToWindow(fit.WindowToDesign(p)));
    }

    [Fact]
    public void The_design_rectangle_is_centred_in_a_taller_or_wider_window()
    {
        var tall = new ScreenFit(540, 1200); // canvas 1080 x 2400: 240 units above and below
        Assert.Equal(new Vector2(0f, 240f), tall.DesignOrigin);
        // Window y 1080 at scale 0.5 is 2160 units down, so canvas y is 2400 - 2160 = 240, and
        // less the origin's 240 it is 0.
        AssertNear(Vector2.Zero, tall.WindowToDesign(new Vector2(0f, 1200f - 120f)));
        var (topLeft, size) = tall.DesignRectInWindow;
        AssertNear(new Vector2(0f, 120f), topLeft);
        AssertNear(new Vector2(540f, 960f), size);

        var wide = new ScreenFit(1536, 2048); // canvas 1440 x 1920: 180 units each side
        Assert.Equal(new Vector2(180f, 0f), wide.DesignOrigin);
        // 1344 / 1.0667 = 1260 canvas units, less the 180 at the side, is the design's right edge.
        AssertNear(new Vector2(1080f, 1920f), wide.WindowToDesign(new Vector2(1536f - 192f, 0f)));

        var exact = new ScreenFit(540, 960);
        Assert.Equal(Vector2.Zero, exact.DesignOrigin);
        AssertNear(new Vector2(540f, 960f), exact.WindowToDesign(new Vector2(270f, 480f)));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 900)]
    [InlineData(float.NaN, 900)]
    public void A_window_without_a_size_keeps_the_design(float w, float h)
    {
        // A zero or NaN size gives no usable ratio, so the fit falls back to the design at scale
        // 1.
        var fit = new ScreenFit(w, h);
        Assert.Equal(new Vector2(1080f, 1920f), fit.CanvasSize);
        Assert.Equal(1f, fit.Scale);
    }

    static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-2f, $"expected {expected}, got {actual}");
    }
}
