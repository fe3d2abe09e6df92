using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The full-screen surface behind everything that turns pointer drags into screen deltas for the map dragging.
/// Positions are in screen (canvas) units.
/// </summary>
public class DragReceiver : Behaviour, IPointerDownHandler, IDragHandler
{
    public Vector3 pressPosition;
    public Vector3 lastPointerPosition;
    public Action<Vector3>? dragListener;

    public void setListener(Action<Vector3>? listener) => dragListener = listener;

    /// <summary>The map moves only once the human hero has a room.</summary>
    public static bool canDragMap() => PlayerMain.instance.IsAlive() && PlayerMain.instance!.room != null;

    public void OnPointerDown(PointerEventData pointer)
    {
        pressPosition = new Vector3(pointer.Position, 0f);
        lastPointerPosition = pressPosition;
    }

    public void OnDrag(PointerEventData pointer) => onPointerMoved(new Vector3(pointer.Position, 0f));

    /// <summary>
    /// A step that cannot move the map is not delivered and the last position stays, so the first delivered step
    /// carries the whole movement since then.
    /// </summary>
    public void onPointerMoved(Vector3 position)
    {
        if (dragListener == null || !canDragMap()) return;
        dragListener(position - lastPointerPosition);
        lastPointerPosition = position;
    }
}
