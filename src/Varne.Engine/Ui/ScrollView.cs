using System.Numerics;

namespace Varne.Engine;

/// <summary>
/// A content rect moved inside a viewport by dragging, horizontally, vertically or both, kept inside the viewport
/// (content smaller than the viewport counts as the viewport's size). Normalised positions run from 0 (left,
/// bottom) to 1 (right, top) of the scrollable range. The value-changed event is raised in the late update of a
/// frame in which the position changed; it can be replaced. Drag and click handling can be overridden.
/// </summary>
public class ScrollView : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    RectTransform? viewport;
    Vector2 pointerStart;
    Vector2 contentStart;
    Vector2 lastReported;
    bool hasReported;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rect when none is set.</summary>
    public RectTransform? Viewport
    {
        get => viewport ?? rectTransform;
        set => viewport = value;
    }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public bool IsDragging { get; private set; }

    public UiEvent<Vector2> OnValueChanged { get; set; } = new();

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    public virtual void OnBeginDrag(PointerEventData pointer)
    {
        if (!isActiveAndEnabled || Content == null || Viewport == null) return;
        IsDragging = true;
        pointerStart = ViewportPoint(pointer.Position);
        contentStart = Content.AnchoredPosition;
    }

    public virtual void OnDrag(PointerEventData pointer)
    {
        if (!IsDragging || !isActiveAndEnabled || Content == null || Viewport == null) return;
        var offset = ViewportPoint(pointer.Position) - pointerStart;
        var position = contentStart + offset;
        var now = Content.AnchoredPosition;
        if (!Horizontal) position.X = now.X;
        if (!Vertical) position.Y = now.Y;
        Content.AnchoredPosition = position;
        Content.AnchoredPosition += ClampOffset();
    }

    public virtual void OnEndDrag(PointerEventData pointer) => IsDragging = false;

    public virtual void OnPointerClick(PointerEventData pointer) { }

    protected override void OnLateUpdate()
    {
        if (Content == null || Viewport == null) return;
        var now = NormalizedPosition;
        if (hasReported && now == lastReported) return;
        bool first = !hasReported;
        hasReported = true;
        lastReported = now;
        if (!first) OnValueChanged.Invoke(now);
    }

    Vector2 ViewportPoint(Vector2 canvasPoint)
    {
        var p = Viewport!.InverseTransformPoint(new Vector3(canvasPoint, 0f));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Content and view bounds in the viewport's space; small content is widened to the view around its pivot.</summary>
    bool Bounds(out Rect content, out Rect view)
    {
        content = view = default;
        if (Content == null || Viewport == null) return false;
        view = Viewport.Rect;
        var c = Content.BoundsIn(Viewport);
        var min = c.Min;
        var size = c.Size;
        var excess = view.Size - size;
        var pivot = Content.Pivot;
        if (excess.X > 0f) { min.X -= excess.X * pivot.X; size.X = view.Width; }
        if (excess.Y > 0f) { min.Y -= excess.Y * pivot.Y; size.Y = view.Height; }
        content = new Rect(min, size);
        return true;
    }

    float GetNormalizedPosition(int axis)
    {
        if (!Bounds(out var content, out var view)) return 0f;
        float contentSize = axis == 0 ? content.Width : content.Height;
        float viewSize = axis == 0 ? view.Width : view.Height;
        float contentMin = axis == 0 ? content.XMin : content.YMin;
        float viewMin = axis == 0 ? view.XMin : view.YMin;
        if (contentSize <= viewSize) return viewMin > contentMin ? 1f : 0f;
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    void SetNormalizedPosition(float value, int axis)
    {
        if (!Bounds(out var content, out var view) || float.IsNaN(value)) return;
        float hidden = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        float contentMin = axis == 0 ? content.XMin : content.YMin;
        float targetMin = (axis == 0 ? view.XMin : view.YMin) - value * hidden;
        var p = Content!.AnchoredPosition;
        if (axis == 0) p.X += targetMin - contentMin;
        else p.Y += targetMin - contentMin;
        Content.AnchoredPosition = p;
    }

    /// <summary>How far the content must move to cover the view again.</summary>
    Vector2 ClampOffset()
    {
        if (!Bounds(out var content, out var view)) return Vector2.Zero;
        var offset = Vector2.Zero;
        if (Horizontal) offset.X = AxisOffset(content.XMin, content.XMax, view.XMin, view.XMax);
        if (Vertical) offset.Y = AxisOffset(content.YMin, content.YMax, view.YMin, view.YMax);
        return offset;
    }

    static float AxisOffset(float contentMin, float contentMax, float viewMin, float viewMax)
    {
        float toMin = viewMin - contentMin;
        float toMax = viewMax - contentMax;
        if (toMin < -0.001f) return toMin;
        if (toMax > 0.001f) return toMax;
        return 0f;
    }
}
