using System.Numerics;

namespace Varne.Engine.Tests.Ui;

/// <summary>Engine tests with a screen canvas and a pointer to press, move and release.</summary>
public abstract class UiTest : EngineTest
{
    protected UiSystem Ui => UiSystem.Of(Engine);

    protected Canvas MakeCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var go = GameObject.CreateUi(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An image of a size centred on a canvas point (the canvas spans 0..1080 x 0..1920).</summary>
    protected static Image MakeImage(string name, Transform parent, Vector2 centre, Vector2 size)
    {
        var go = GameObject.CreateUi(name, parent);
        var rt = go.RectTransform!;
        rt.SizeDelta = size;
        rt.Position = new Vector3(centre, 0f);
        return go.AddComponent<Image>();
    }

    protected void PointerTo(Vector2 at, bool held)
    {
        Engine.Input.SetPointer(at, held);
        Frame();
    }

    protected void Press(Vector2 at) => PointerTo(at, true);
    protected void MoveTo(Vector2 at) => PointerTo(at, true);
    protected void Release(Vector2 at) => PointerTo(at, false);

    /// <summary>A press, a move under the drag threshold, two moves past it (by 20,0 then 30,10), a release.</summary>
    protected void PressDragAndRelease(Vector2 from)
    {
        Press(from);
        MoveTo(from + new Vector2(4, 0));
        MoveTo(from + new Vector2(24, 0));
        MoveTo(from + new Vector2(54, 10));
        Release(from + new Vector2(54, 10));
    }

    protected static void AssertColor(Color expected, Color actual, float tolerance = 1e-4f)
    {
        Assert.True(MathF.Abs(expected.r - actual.r) <= tolerance && MathF.Abs(expected.g - actual.g) <= tolerance &&
                    MathF.Abs(expected.b - actual.b) <= tolerance && MathF.Abs(expected.a - actual.a) <= tolerance,
            $"Expected {expected}, got {actual}.");
    }
}

/// <summary>Records every pointer event it gets, in order.</summary>
public sealed class EventRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler
{
    public readonly List<string> Events = new();
    public readonly List<Vector2> Deltas = new();
    /// <summary>A list shared by several recorders, to see the order across objects.</summary>
    public List<string>? Journal;

    void Note(string e, PointerEventData p)
    {
        Events.Add(e);
        Journal?.Add($"{name}:{e}");
        Deltas.Add(p.Delta);
    }

    public void OnPointerDown(PointerEventData p) => Note("down", p);
    public void OnPointerUp(PointerEventData p) => Note("up", p);
    public void OnPointerClick(PointerEventData p) => Note("click", p);
    public void OnBeginDrag(PointerEventData p) => Note("begin", p);
    public void OnDrag(PointerEventData p) => Note("drag", p);
    public void OnEndDrag(PointerEventData p) => Note("end", p);
    public void OnPointerEnter(PointerEventData p) => Note("enter", p);
    public void OnPointerExit(PointerEventData p) => Note("exit", p);
}

/// <summary>Only takes presses and clicks, like a button.</summary>
public sealed class ClickRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public readonly List<string> Events = new();
    public void OnPointerDown(PointerEventData p) => Events.Add("down");
    public void OnPointerUp(PointerEventData p) => Events.Add("up");
    public void OnPointerClick(PointerEventData p) => Events.Add("click");
}
