using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// A scroll view that can snap to whole pages: after a drag the content settles on one page, picked by the drag's
/// speed and the locked pages, and the page is reported. It also offers a free go-to motion of the content and
/// forwards drag, click and value events to plain callbacks.
/// </summary>
public class ScrollRectBase : ScrollView
{
    /// <summary>Per second: the share of the remaining way to its page that the view covers, frame-rate independent.</summary>
    const float PageEasePerSecond = 7f;
    /// <summary>Content units from the page at which the page motion ends.</summary>
    const float PageArrivalDistance = 2f;
    /// <summary>Share of the remaining way covered each frame by the go-to motion.</summary>
    const float GotoEasePerFrame = 0.2f;
    const float GotoArrivalDistance = 3f;
    /// <summary>A pointer at rest this long before its release ends a slow drag, whatever its last move was.</summary>
    const float FlickRestSeconds = 0.1f;

    public Action<PointerEventData>? BeginDrag;
    public Action<PointerEventData>? Drag;
    public Action<PointerEventData>? EndDrag;
    public Action? OnClick;
    /// <summary>Raised with the chosen page when a paged drag ends.</summary>
    public Action<int>? EndDragItem;
    /// <summary>Raised with the normalized position whenever it changes.</summary>
    public Action<Vector2>? ValueChanged;

    public float scrollpercent;
    public bool UseWhole;
    bool _usegrag = true;
    /// <summary>Forbids dragging whatever <see cref="UseDrag"/> was set to.</summary>
    public bool DragDisableForce;
    public bool bUseScrollEvent = true;
    /// <summary>Pointer movement per drag event (canvas units) from which a release counts as a flick.</summary>
    public float SpeedCritical = 20f;
    public float Whole_PerOne;
    public int Whole_Count;
    public float AllWidth;
    bool _dragging;
    bool _sendfinish;
    public bool bUpdateEnd;
    public float speed;
    // When the last drag move came: a pointer that rested before its release was not flicked.
    float lastDragTime;
    public int currentPage;
    public float scrollendpos;
    Action? mPageAniFinish;
    bool[]? mLocks;
    bool bGotoStart;
    float mGotoValue;
    float mGotoTemp;

    public bool UseDrag
    {
        get => !DragDisableForce && _usegrag;
        set
        {
            _usegrag = value;
            if (!value) _dragging = false;
        }
    }

    public bool bDragging
    {
        get => _dragging;
        set
        {
            _dragging = value;
            if (value) _sendfinish = false;
        }
    }

    public bool bSendFinish { get => _sendfinish; set => _sendfinish = value; }

    protected override void OnCreated()
    {
        base.OnCreated();
        OnValueChanged = new UiEvent<Vector2>();
        OnValueChanged.AddListener(OnScrollValueChanged);
    }

    // The base view's own enable and disable handling is skipped on purpose.
    protected override void OnEnabled() { }
    protected override void OnDisabled() { }

    void OnScrollValueChanged(Vector2 position)
    {
        scrollpercent = position.X;
        ValueChanged?.Invoke(position);
    }

    bool HandlesDrags => bUseScrollEvent && UseDrag;

    public override void OnBeginDrag(PointerEventData pointer)
    {
        if (!HandlesDrags) return;
        base.OnBeginDrag(pointer);
        if (UseWhole)
        {
            _dragging = true;
            _sendfinish = false;
        }
        BeginDrag?.Invoke(pointer);
    }

    public override void OnDrag(PointerEventData pointer)
    {
        if (!HandlesDrags) return;
        base.OnDrag(pointer);
        if (UseWhole)
        {
            speed = pointer.Delta.X;
            lastDragTime = gameObject.Engine.Time.UnscaledTime;
        }
        Drag?.Invoke(pointer);
    }

    public override void OnEndDrag(PointerEventData pointer)
    {
        if (!HandlesDrags) return;
        base.OnEndDrag(pointer);
        if (UseWhole) ChoosePageAfterDrag();
        EndDrag?.Invoke(pointer);
    }

    public override void OnPointerClick(PointerEventData pointer)
    {
        base.OnPointerClick(pointer);
        OnClick?.Invoke();
    }

    void ChoosePageAfterDrag()
    {
        // A still pointer sends no moves, so the last one may be old: held still a moment, it is no flick.
        if (gameObject.Engine.Time.UnscaledTime - lastDragTime > FlickRestSeconds) speed = 0f;
        if (MathF.Abs(speed) < SpeedCritical)
        {
            int page = GetPage();
            bool locked = mLocks != null && (page >= mLocks.Length || mLocks[page]);
            if (!locked) currentPage = page;
        }
        else
        {
            // A pointer moving right goes to the previous page, moving left to the next.
            currentPage = ClampPage(GetNextUnlock(currentPage, speed > 0f));
        }
        scrollendpos = PagePosition(currentPage);
        bUpdateEnd = false;
        _dragging = false;
        speed = 0f;
        EndDragItem?.Invoke(currentPage);
    }

    /// <summary>Declares the pages: their size from the page rect along the scroll axis, and their number.</summary>
    public void SetWhole(RectTransform pageRect, int count)
    {
        ArgumentNullException.ThrowIfNull(pageRect);
        var content = Content ?? throw new InvalidOperationException($"{name} has no content rect to page.");
        UseWhole = true;
        Whole_PerOne = Horizontal ? pageRect.SizeDelta.X : pageRect.SizeDelta.Y;
        Whole_Count = count;
        AllWidth = Whole_PerOne * (count - 1);
        content.SizeDelta = new Vector2(AllWidth, 0f);
    }

    /// <summary>Goes to a page (taken as given), at once or by the page motion; onFinish is reported when it ends.</summary>
    public void SetPage(int page, bool animate, Action? onFinish)
    {
        mPageAniFinish = onFinish;
        currentPage = page;
        if (animate)
        {
            _sendfinish = false;
            bUpdateEnd = false;
        }
        else
        {
            float position = PagePosition(page);
            if (Horizontal) HorizontalNormalizedPosition = position;
            if (Vertical) VerticalNormalizedPosition = position;
        }
        scrollendpos = PagePosition(currentPage);
    }

    /// <summary>The page under the current position.</summary>
    public int GetPage() => ClampPage((int)(scrollpercent * Whole_Count));

    public void UpdateScrollEndPos() => scrollendpos = PagePosition(currentPage);

    /// <summary>Moves the content's anchored position on the scroll axis, at once or easing there frame by frame.</summary>
    public void Goto(float value, bool animate)
    {
        var content = Content ?? throw new InvalidOperationException($"{name} has no content rect to move.");
        if (animate)
        {
            mGotoValue = value;
            mGotoTemp = AxisCoordinate(content);
            bGotoStart = true;
            return;
        }
        SetAxisCoordinate(content, value);
        mGotoTemp = AxisCoordinate(content);
    }

    /// <summary>Keeps the array itself: later changes to it count.</summary>
    public void SetLocks(bool[]? locks) => mLocks = locks;

    /// <summary>The nearest unlocked page in a direction; the page itself when there is none.</summary>
    public int GetNextUnlock(int page, bool toPrevious)
    {
        int step = toPrevious ? -1 : 1;
        if (mLocks == null) return page + step;
        for (int i = page + step; i >= 0 && i < mLocks.Length; i += step)
            if (!mLocks[i]) return i;
        return page;
    }

    public void RemoveAllListeners() => OnValueChanged.RemoveAllListeners();

    protected override void OnUpdate()
    {
        if (UseWhole) PageStep();
        GotoStep();
    }

    void PageStep()
    {
        var content = Content;
        if (_dragging || _sendfinish || content == null) return;
        float t = Math.Clamp(gameObject.Engine.Time.DeltaTime * PageEasePerSecond, 0f, 1f);
        if (Horizontal)
        {
            float p = HorizontalNormalizedPosition;
            HorizontalNormalizedPosition = p + (scrollendpos - p) * t;
            float q = HorizontalNormalizedPosition;
            if (MathF.Abs(q - scrollendpos) * content.SizeDelta.X < PageArrivalDistance)
            {
                HorizontalNormalizedPosition = scrollendpos;
                bUpdateEnd = true;
            }
        }
        if (Vertical)
        {
            float p = VerticalNormalizedPosition;
            VerticalNormalizedPosition = p + (scrollendpos - p) * t;
            float q = VerticalNormalizedPosition;
            if (MathF.Abs(q - scrollendpos) * content.SizeDelta.Y < PageArrivalDistance)
            {
                VerticalNormalizedPosition = scrollendpos;
                bUpdateEnd = true;
            }
        }
        if (!bUpdateEnd) return;
        mPageAniFinish?.Invoke();
        _sendfinish = true;
    }

    void GotoStep()
    {
        var content = Content;
        if (!bGotoStart || content == null) return;
        if (MathF.Abs(mGotoTemp - mGotoValue) < GotoArrivalDistance) bGotoStart = false;
        float c = AxisCoordinate(content);
        mGotoTemp = c + (mGotoValue - c) * GotoEasePerFrame;
        SetAxisCoordinate(content, mGotoTemp);
    }

    /// <summary>The normalized position of a page; a lone page (nothing to scroll) is at 0.</summary>
    float PagePosition(int page) => AllWidth == 0f ? 0f : Whole_PerOne * page / AllWidth;

    int ClampPage(int page) => Math.Max(0, Math.Min(page, Whole_Count - 1));

    float AxisCoordinate(RectTransform content) => Horizontal ? content.AnchoredPosition.X : content.AnchoredPosition.Y;

    void SetAxisCoordinate(RectTransform content, float value)
    {
        var p = content.AnchoredPosition;
        if (Horizontal) p.X = value;
        else p.Y = value;
        content.AnchoredPosition = p;
    }
}
