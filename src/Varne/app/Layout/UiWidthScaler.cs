using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// Scales a UI rect down on screens relatively narrower than the 1080 × 1920 design, and widens it on relatively
/// wider ones, once when it starts. Its static properties are the scale figures that other widgets read.
/// </summary>
public sealed class UiWidthScaler : Behaviour
{
    public const float DesignWidth = Device.DESIGN_WIDTH;
    public const float DesignHeight = Device.DESIGN_HEIGHT;

    public bool keepActualSizeX = true;
    public bool keepActualSizeY = true;

    static ApplicationInfo Screen => GameEngine.Current.App;

    public static float WidthScale => Screen.ScreenWidth / DesignWidth;
    public static float HeightScale => Screen.ScreenHeight / DesignHeight;

    /// <summary>Below 1 on screens relatively narrower than the design, else 1.</summary>
    public static float WidthScaleAll
    {
        get
        {
            float w = WidthScale, h = HeightScale;
            return w < h ? w / h : 1f;
        }
    }

    /// <summary>The canvas width that keeps the design height: wider than the design on relatively wide screens.</summary>
    public static float CanvasSizeDeltaX
    {
        get
        {
            float w = WidthScale, h = HeightScale;
            return w <= h ? DesignWidth : w * DesignWidth / h;
        }
    }

    public static float CanvasSizeDeltaY => CanvasSizeDeltaX / Device.screenAspect;

    /// <summary>The screen's matched width in canvas units: where cards that slide in from the side start.</summary>
    public static float MatchedWidthInCanvas
    {
        get
        {
            float scale = WidthScaleAll;
            return Device.matchedHeightWidth / (scale > 0f ? scale : 1f);
        }
    }

    protected override void OnStarted()
    {
        float all = WidthScaleAll;
        transform.LocalScale = new Vector3(all, all, all);
        var rect = rectTransform;
        if (rect != null)
        {
            float w = WidthScale, h = HeightScale;
            var size = rect.SizeDelta;
            if (keepActualSizeY && w < h) size.Y /= transform.LocalScale.Y;
            if (keepActualSizeX && h < w) size.X *= w / h;
            rect.SizeDelta = size;
        }
        enabled = false;
    }
}
