using System.Numerics;

namespace Varne.Engine;

/// <summary>
/// The root of a UI tree. A canvas at the top of its tree is a screen canvas: the UI lays it over the whole
/// screen, scaled from the 1080 x 1920 portrait design so that it is the smallest rect of the screen's
/// proportions that contains the design. Canvas units are screen pixels over <see cref="ScaleFactor"/>; the
/// screen canvas spans (0, 0) to <see cref="Size"/> in world space, so pointer positions need no conversion.
/// Screen canvases are drawn by <see cref="SortingOrder"/>, then in the order they were switched on; later on top.
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float DesignWidth = 1080f;
    public const float DesignHeight = 1920f;

    int sortingOrder;
    internal int enableSequence;

    public int SortingOrder
    {
        get => sortingOrder;
        set => sortingOrder = value;
    }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    /// <summary>Width and height of the canvas in canvas units.</summary>
    public Vector2 Size => rectTransform?.Size ?? Vector2.Zero;

    /// <summary>Not inside another canvas.</summary>
    public bool IsRootCanvas => transform.Parent?.gameObject.GetComponentInParent<Canvas>() == null;

    /// <summary>The scale and size of a screen canvas for a screen of this many pixels.</summary>
    public static (float Scale, Vector2 Size) ScreenCanvas(int screenWidth, int screenHeight)
    {
        var fit = new ScreenFit(screenWidth, screenHeight, DesignWidth, DesignHeight);
        return (fit.Scale, fit.CanvasSize);
    }

    /// <summary>The nearest canvas at or above an object.</summary>
    public static Canvas? Of(GameObject gameObject) => gameObject.GetComponentInParent<Canvas>();

    protected override void OnCreated()
    {
        if (rectTransform == null) Log.Error($"The canvas on {name} needs a UI object (one with a rect transform).");
    }

    protected override void OnEnabled() => UiSystem.Of(gameObject.Engine).AddCanvas(this);

    protected override void OnDisabled() => UiSystem.Of(gameObject.Engine).RemoveCanvas(this);
}
