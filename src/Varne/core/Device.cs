using Varne.Engine;

namespace Varne;

/// <summary>
/// The screen as the layout sees it: the 1080 × 1920 design canvas in its design orientation, the orientation last
/// applied, the screen size in pixels as seen in that orientation, and the canvas sizes derived from both.
/// Every derived value is 0 until <see cref="setScreenOrientation"/> has run once.
/// </summary>
public static class Device
{
    public enum DevicePerformance { XHigh = 0, High = 1, Medium = 2, Low = 3 }

    public const float DESIGN_WIDTH = 1080f;
    public const float DESIGN_HEIGHT = 1920f;

    /// <summary>Assumed where the platform does not report the processor frequency: rates by core count alone.</summary>
    public const int UnknownFrequencyMhz = 2000;

    public static ScreenOrientation designOrientation { get; set; } = ScreenOrientation.Portrait;
    public static ScreenOrientation screenOrientation { get; set; }
    public static float orientedDesignWidth { get; set; }
    public static float orientedDesignHeight { get; set; }
    public static float orientedDesignAspect { get; set; }

    public static float expandedWidth { get; private set; }
    public static float expandedHeight { get; private set; }
    public static float matchedWidthWidth { get; private set; }
    public static float matchedWidthHeight { get; private set; }
    public static float matchedHeightWidth { get; private set; }
    public static float matchedHeightHeight { get; private set; }
    public static int screenWidth { get; private set; }
    public static int screenHeight { get; private set; }
    public static float screenAspect { get; private set; }

    [StaticReset]
    static void Reset()
    {
        designOrientation = ScreenOrientation.Portrait;
        screenOrientation = ScreenOrientation.Unknown;
        orientedDesignWidth = orientedDesignHeight = orientedDesignAspect = 0f;
        expandedWidth = expandedHeight = 0f;
        matchedWidthWidth = matchedWidthHeight = 0f;
        matchedHeightWidth = matchedHeightHeight = 0f;
        screenWidth = screenHeight = 0;
        screenAspect = 0f;
    }

    /// <summary>Applies the orientation to the engine and recomputes the screen size, the oriented design size and the adaptive sizes.</summary>
    public static void setScreenOrientation(ScreenOrientation orientation)
    {
        var app = GameEngine.Current.App;
        app.Orientation = orientation;
        screenOrientation = orientation;
        computeScreenSize(app.ScreenWidth, app.ScreenHeight);
        computeOrientedDesignSize();
        computeAdaptiveSizes();
    }

    public static bool isOrientationPortrait() =>
        screenOrientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;

    public static bool isCurrentOrientationSameWithDesignedOne() =>
        designOrientation == ScreenOrientation.Portrait
            ? isOrientationPortrait()
            : screenOrientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;

    public static DevicePerformance getDevicePerformance()
    {
        var app = GameEngine.Current.App;
        int frequency = app.ProcessorFrequencyMhz > 0 ? app.ProcessorFrequencyMhz : UnknownFrequencyMhz;
        return ratePerformance(app.ProcessorCount, frequency);
    }

    /// <summary>Rates a processor by its core count and frequency in MHz.</summary>
    public static DevicePerformance ratePerformance(int processorCount, int frequencyMhz)
    {
        int c = processorCount, f = frequencyMhz;
        if (c > 4 || (c == 4 && f >= 1701)) return f < 2000 ? DevicePerformance.High : DevicePerformance.XHigh;
        if (c <= 2 && f <= 2000) return DevicePerformance.Low;
        if (c <= 4 && f < 1400) return DevicePerformance.Low;
        return DevicePerformance.Medium;
    }

    static void computeScreenSize(int width, int height)
    {
        int shorter = Math.Min(width, height), longer = Math.Max(width, height);
        bool portrait = isOrientationPortrait();
        screenWidth = portrait ? shorter : longer;
        screenHeight = portrait ? longer : shorter;
        screenAspect = screenHeight == 0 ? 0f : screenWidth / (float)screenHeight;
    }

    static void computeOrientedDesignSize()
    {
        bool landscape = screenOrientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;
        orientedDesignWidth = landscape ? DESIGN_HEIGHT : DESIGN_WIDTH;
        orientedDesignHeight = landscape ? DESIGN_WIDTH : DESIGN_HEIGHT;
        orientedDesignAspect = orientedDesignWidth / orientedDesignHeight;
    }

    static void computeAdaptiveSizes()
    {
        float a = screenAspect, w = orientedDesignWidth, h = orientedDesignHeight;
        // A screen that reports no size keeps the design canvas rather than dividing by zero.
        if (a <= 0f)
        {
            expandedWidth = matchedWidthWidth = matchedHeightWidth = w;
            expandedHeight = matchedWidthHeight = matchedHeightHeight = h;
            return;
        }
        if (a < orientedDesignAspect)
        {
            expandedWidth = w;
            expandedHeight = w / a;
        }
        else
        {
            expandedHeight = h;
            expandedWidth = h * a;
        }
        matchedWidthWidth = w;
        matchedWidthHeight = w / a;
        matchedHeightWidth = h * a;
        matchedHeightHeight = h;
    }
}
