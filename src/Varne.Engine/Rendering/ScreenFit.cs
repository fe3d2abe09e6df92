using System.Numerics;

namespace Varne.Engine;

/// <summary>
/// How the portrait design canvas sits in a window. The canvas is the smallest rectangle of the window's
/// proportions that contains the design (a taller window gives a taller canvas, a wider one a wider canvas),
/// scaled to fill the window; the design rectangle is centred in it. Window pixels have their origin at the top
/// left with y down; canvas units have theirs at the bottom left with y up, as the pointer does.
/// </summary>
public readonly struct ScreenFit
{
    public const float DesignWidth = 1080f;
    public const float DesignHeight = 1920f;

    public ScreenFit(float windowWidth, float windowHeight, float designWidth = DesignWidth, float designHeight = DesignHeight)
    {
        if (!(designWidth > 0f) || !(designHeight > 0f)) throw new ArgumentOutOfRangeException(nameof(designWidth), "The design size must be positive.");
        // A minimised or not yet shown window has no size; keep the design's proportions until it has one.
        if (!(windowWidth >= 1f) || !(windowHeight >= 1f)) { windowWidth = designWidth; windowHeight = designHeight; }
        WindowSize = new Vector2(windowWidth, windowHeight);
        DesignSize = new Vector2(designWidth, designHeight);
        float aspect = windowWidth / windowHeight;
        CanvasSize = aspect < designWidth / designHeight
            ? new Vector2(designWidth, designWidth / aspect)
            : new Vector2(designHeight * aspect, designHeight);
        Scale = windowHeight / CanvasSize.Y;
        DesignOrigin = (CanvasSize - DesignSize) * 0.5f;
    }

    public static ScreenFit Design => new(DesignWidth, DesignHeight);

    public Vector2 WindowSize { get; }
    public Vector2 DesignSize { get; }
    /// <summary>The canvas in design units: at least the design size on both axes, with the window's proportions.</summary>
    public Vector2 CanvasSize { get; }
    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale { get; }
    /// <summary>Where the design rectangle's bottom-left corner lies on the canvas.</summary>
    public Vector2 DesignOrigin { get; }
    public float Aspect => WindowSize.X / WindowSize.Y;

    public Vector2 WindowToCanvas(Vector2 window) => new(window.X / Scale, CanvasSize.Y - window.Y / Scale);

    public Vector2 CanvasToWindow(Vector2 canvas) => new(canvas.X * Scale, (CanvasSize.Y - canvas.Y) * Scale);

    public Vector2 WindowToDesign(Vector2 window) => WindowToCanvas(window) - DesignOrigin;

    public Vector2 DesignToWindow(Vector2 design) => CanvasToWindow(design + DesignOrigin);

    /// <summary>The design rectangle in window pixels: top-left corner and size.</summary>
    public (Vector2 TopLeft, Vector2 Size) DesignRectInWindow => (DesignToWindow(new Vector2(0f, DesignSize.Y)), DesignSize * Scale);

    public override string ToString() => $"window {WindowSize.X}x{WindowSize.Y}, canvas {CanvasSize.X}x{CanvasSize.Y}, scale {Scale}";
}
