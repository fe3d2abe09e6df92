namespace Varne.Desktop;

/// <summary>
/// The window's size at start: the default portrait size, or, on a screen whose work area is smaller, the
/// largest size of the same shape that fits it, so that nothing of the game (the way back, the ad buttons)
/// starts off screen.
/// </summary>
static class WindowStartSize
{
    /// <summary>Pixels of the monitor kept for the system's own bars and the window's title bar.</summary>
    public const int SystemBarsHeight = 96;
    public const int SideMargin = 16;

    /// <summary>The work area of a monitor of that size: the monitor less the bars and a margin at the sides.</summary>
    public static (int width, int height) workArea(int monitorWidth, int monitorHeight) =>
        (Math.Max(0, monitorWidth - 2 * SideMargin), Math.Max(0, monitorHeight - SystemBarsHeight));

    /// <summary>
    /// The default size when it fits the work area, else the largest of its shape that does (never below the
    /// minimum). An unknown work area (0 or less) keeps the default.
    /// </summary>
    public static (int width, int height) fit(int defaultWidth, int defaultHeight, int workWidth, int workHeight, int minWidth, int minHeight)
    {
        if (workWidth <= 0 || workHeight <= 0 || (defaultWidth <= workWidth && defaultHeight <= workHeight))
            return (defaultWidth, defaultHeight);
        double scale = Math.Min((double)workWidth / defaultWidth, (double)workHeight / defaultHeight);
        int width = (int)Math.Floor(defaultWidth * scale);
        int height = (int)Math.Floor(defaultHeight * scale);
        if (width < minWidth || height < minHeight) return (minWidth, minHeight);
        return (width, height);
    }
}
