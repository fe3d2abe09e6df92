namespace Varne.Desktop.Tests;

public class WindowStartSizeTests
{
    [Theory]
    [InlineData(1920, 1080, 540, 960)]   // room enough: the default
    [InlineData(1280, 1024, 522, 928)]  // the xvfb screen of the window checks
    [InlineData(1366, 768, 378, 672)]    // a short screen: the largest portrait window that fits its work area
    [InlineData(1280, 800, 396, 704)]
    [InlineData(0, 0, 540, 960)]         // an unknown monitor keeps the default
    [InlineData(400, 500, 270, 480)]     // never below the minimum size
    public void The_start_window_keeps_its_shape_and_fits_the_work_area(int monitorWidth, int monitorHeight, int width, int height)
    {
        var (workWidth, workHeight) = WindowStartSize.workArea(monitorWidth, monitorHeight);
        var size = WindowStartSize.fit(540, 960, workWidth, workHeight, 270, 480);
        Assert.Equal((width, height), size);
        if (monitorWidth > 0 && width > 270)
        {
            Assert.True(size.height <= workHeight && size.width <= workWidth);
            Assert.Equal(540.0 / 960.0, (double)size.width / size.height, 2);
        }
    }
}
