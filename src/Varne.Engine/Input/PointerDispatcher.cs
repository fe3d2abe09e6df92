using System.Numerics;

namespace Varne.Engine;

/// <summary>
/// Turns the sampled pointer into pointer events, for the UI and the world alike. The hit sources are asked in
/// their order (the UI first) and the first object found is the hit. A press goes to the first object at or above
/// the hit that handles presses (else clicks) and captures the pointer: that object gets the release, and the
/// click when the release is over it again. A drag begins once the pointer has moved past the threshold; a press
/// on something else than the dragged object is then let go without a click. On release: up, then click, then end
/// of drag. Hover sends enter and exit along the branches the pointer comes into and leaves.
/// </summary>
public sealed class PointerDispatcher : IInputProcessor
{
    /// <summary>Where the UI's raycast sits among the hit sources; world sources come after it.</summary>
    public const int UiHitOrder = 0;

    readonly List<IPointerHitSource> sources = new();
    GameObject? hovered;

    PointerDispatcher(GameEngine engine) => engine.AddInputProcessor(this);

    public static PointerDispatcher Of(GameEngine engine) => engine.GetService(static e => new PointerDispatcher(e));

    public int InputOrder => 0;

    /// <summary>The pointer as handlers see it, one shared instance.</summary>
    public PointerEventData Data { get; } = new();

    /// <summary>How far (canvas units) a pressed pointer moves before a drag begins.</summary>
    public float DragThreshold { get => dragThreshold; set => dragThreshold = MathF.Max(0f, value); }
    float dragThreshold = 10f;

    public bool IsPressing { get; private set; }
    public GameObject? Selected { get; private set; }

    /// <summary>The source that found the object under the pointer this frame, or none.</summary>
    public IPointerHitSource? HoveredSource { get; private set; }

    /// <summary>The source that found the object the held press went down on, or none.</summary>
    public IPointerHitSource? PressSource { get; private set; }

    /// <summary>Adds a source after those of a lower or the same order.</summary>
    public void AddHitSource(IPointerHitSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (sources.Contains(source)) return;
        int at = sources.Count;
        while (at > 0 && sources[at - 1].HitOrder > source.HitOrder) at--;
        sources.Insert(at, source);
    }

    public void RemoveHitSource(IPointerHitSource source) => sources.Remove(source);

    public void ProcessInput(InputState input)
    {
        var d = Data;
        d.Position = input.PointerPosition;
        d.Delta = input.PointerDelta;
        var hit = input.PointerPresent ? HitTest(d.Position) : null;
        if (hit == null) HoveredSource = null;
        d.Hovered = hit;

        bool pressed = input.PointerPressedThisFrame, released = input.PointerReleasedThisFrame;
        if (pressed && released && input.PointerHeld)
        {
            // Let go and pressed again within one frame.
            if (IsPressing) Release(hit);
            Hover(hit);
            Press(hit);
            return;
        }
        Hover(hit);
        if (pressed && !IsPressing) Press(hit);
        if (IsPressing) Drag();
        if (released && IsPressing) Release(hit);
    }

    GameObject? HitTest(Vector2 point)
    {
        for (int i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            GameObject? hit;
            try { hit = source.HitTest(point); }
            catch (Exception e)
            {
                Log.Exception(e);
                continue;
            }
            if (hit == null) continue;
            HoveredSource = source;
            return hit;
        }
        return null;
    }

    void Press(GameObject? hit)
    {
        var d = Data;
        IsPressing = true;
        PressSource = hit != null ? HoveredSource : null;
        d.PressPosition = d.Position;
        d.EligibleForClick = true;
        d.Dragging = false;
        // A press away from the selected object drops the selection; a selectable takes it in its own press.
        if (!ReferenceEquals(FindSelectable(hit), Selected)) SetSelected(null);
        var press = FindHandler(hit, PointerEvent.Down);
        if (press != null) Execute(press, PointerEvent.Down);
        d.PointerPress = press ?? FindHandler(hit, PointerEvent.Click);
        d.PointerDrag = FindHandler(hit, PointerEvent.Drag);
    }

    void Drag()
    {
        var d = Data;
        if (d.PointerDrag != null && !d.PointerDrag.IsAlive()) d.PointerDrag = null;
        if (d.PointerDrag == null || d.Delta == Vector2.Zero) return;
        if (!d.Dragging && Vector2.DistanceSquared(d.Position, d.PressPosition) >= dragThreshold * dragThreshold)
        {
            Execute(d.PointerDrag, PointerEvent.BeginDrag);
            d.Dragging = true;
        }
        if (!d.Dragging) return;
        if (d.PointerPress != null && !ReferenceEquals(d.PointerPress, d.PointerDrag))
        {
            Execute(d.PointerPress, PointerEvent.Up);
            d.EligibleForClick = false;
            d.PointerPress = null;
        }
        if (d.PointerDrag != null) Execute(d.PointerDrag, PointerEvent.Drag);
    }

    void Release(GameObject? hit)
    {
        var d = Data;
        IsPressing = false;
        PressSource = null;
        var press = d.PointerPress;
        if (press != null) Execute(press, PointerEvent.Up);
        if (press != null && d.EligibleForClick && ReferenceEquals(press, FindHandler(hit, PointerEvent.Click)))
            Execute(press, PointerEvent.Click);
        if (d.PointerDrag != null && d.Dragging) Execute(d.PointerDrag, PointerEvent.EndDrag);
        d.PointerPress = null;
        d.PointerDrag = null;
        d.Dragging = false;
        d.EligibleForClick = false;
    }

    void Hover(GameObject? hit)
    {
        if (ReferenceEquals(hit, hovered)) return;
        var common = CommonAncestor(hovered, hit);
        for (var t = hovered?.Transform; t != null && !ReferenceEquals(t, common); t = t.Parent) Execute(t.gameObject, PointerEvent.Exit);
        hovered = hit;
        for (var t = hit?.Transform; t != null && !ReferenceEquals(t, common); t = t.Parent) Execute(t.gameObject, PointerEvent.Enter);
    }

    internal void SetSelected(GameObject? go)
    {
        if (ReferenceEquals(go, Selected)) return;
        var old = Selected;
        Selected = go;
        old?.GetComponent<Selectable>()?.OnDeselected();
        go?.GetComponent<Selectable>()?.OnSelected();
    }

    static Transform? CommonAncestor(GameObject? a, GameObject? b)
    {
        if (a == null || b == null) return null;
        for (var x = a.Transform; x != null; x = x.Parent)
            for (var y = b.Transform; y != null; y = y.Parent)
                if (ReferenceEquals(x, y)) return x;
        return null;
    }

    static GameObject? FindSelectable(GameObject? hit)
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
        {
            var s = t.gameObject.GetComponent<Selectable>();
            if (s != null && s.isActiveAndEnabled) return t.gameObject;
        }
        return null;
    }

    /// <summary>The first object at or above the start with a working handler of the event.</summary>
    static GameObject? FindHandler(GameObject? start, PointerEvent kind)
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
            if (Handles(t.gameObject, kind)) return t.gameObject;
        return null;
    }

    /// <summary>Whether the object or one of its parents has a working handler of any pointer event.</summary>
    internal static bool HasHandlerAtOrAbove(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var o = t.gameObject;
            for (int i = 0; i < o.ComponentCount; i++)
                if (o.GetComponentAt(i) is Behaviour b && b.isActiveAndEnabled && IsPointerHandler(b)) return true;
        }
        return false;
    }

    static bool IsPointerHandler(Behaviour b) =>
        b is IPointerDownHandler or IPointerUpHandler or IPointerClickHandler or IPointerEnterHandler or IPointerExitHandler
            or IBeginDragHandler or IDragHandler or IEndDragHandler;

    static bool Handles(GameObject go, PointerEvent kind)
    {
        for (int i = 0; i < go.ComponentCount; i++)
            if (go.GetComponentAt(i) is Behaviour b && b.isActiveAndEnabled && Is(b, kind)) return true;
        return false;
    }

    static bool Is(Behaviour b, PointerEvent kind) => kind switch
    {
        PointerEvent.Down => b is IPointerDownHandler,
        PointerEvent.Up => b is IPointerUpHandler,
        PointerEvent.Click => b is IPointerClickHandler,
        PointerEvent.Enter => b is IPointerEnterHandler,
        PointerEvent.Exit => b is IPointerExitHandler,
        PointerEvent.BeginDrag => b is IBeginDragHandler,
        PointerEvent.Drag => b is IDragHandler,
        PointerEvent.EndDrag => b is IEndDragHandler,
        _ => false,
    };

    /// <summary>Hands the event to every working handler on the object; one that throws is logged.</summary>
    void Execute(GameObject go, PointerEvent kind)
    {
        if (!go.IsAlive()) return;
        var d = Data;
        int count = go.ComponentCount;
        for (int i = 0; i < count && i < go.ComponentCount; i++)
        {
            if (go.GetComponentAt(i) is not Behaviour b || !b.isActiveAndEnabled || !Is(b, kind)) continue;
            try
            {
                switch (kind)
                {
                    case PointerEvent.Down: ((IPointerDownHandler)b).OnPointerDown(d); break;
                    case PointerEvent.Up: ((IPointerUpHandler)b).OnPointerUp(d); break;
                    case PointerEvent.Click: ((IPointerClickHandler)b).OnPointerClick(d); break;
                    case PointerEvent.Enter: ((IPointerEnterHandler)b).OnPointerEnter(d); break;
                    case PointerEvent.Exit: ((IPointerExitHandler)b).OnPointerExit(d); break;
                    case PointerEvent.BeginDrag: ((IBeginDragHandler)b).OnBeginDrag(d); break;
                    case PointerEvent.Drag: ((IDragHandler)b).OnDrag(d); break;
                    case PointerEvent.EndDrag: ((IEndDragHandler)b).OnEndDrag(d); break;
                }
            }
            catch (Exception e) { Log.Exception(e); }
        }
    }
}
