using System.Numerics;

namespace Varne.Engine;

/// <summary>
/// The pointer as handlers see it, UI and world alike: one shared instance handed to every handler (copy what you keep).
/// Positions and deltas are in canvas units, origin at the bottom left, y up.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>The object under the pointer this frame: the UI's topmost raycast target, else what the world found.</summary>
    public GameObject? Hovered { get; internal set; }
    /// <summary>The object that took the press (it gets the release and the click).</summary>
    public GameObject? PointerPress { get; internal set; }
    /// <summary>The object that takes the drag.</summary>
    public GameObject? PointerDrag { get; internal set; }
    public bool Dragging { get; internal set; }
    /// <summary>A release over the pressed object still counts as a click.</summary>
    public bool EligibleForClick { get; internal set; }
}

public interface IPointerDownHandler { void OnPointerDown(PointerEventData pointer); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData pointer); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData pointer); }
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData pointer); }
public interface IPointerExitHandler { void OnPointerExit(PointerEventData pointer); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData pointer); }
public interface IDragHandler { void OnDrag(PointerEventData pointer); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData pointer); }

internal enum PointerEvent { Down, Up, Click, Enter, Exit, BeginDrag, Drag, EndDrag }
