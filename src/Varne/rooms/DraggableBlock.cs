using Varne.Engine;

namespace Varne;

/// <summary>
/// Something the human player drags in a match; the base of the room items. A press that moves the pointer past
/// a small world distance begins a drag; the block then follows the pointer and finds the tile and drawer slot
/// under it every frame. What a release does is the room item's drop.
/// </summary>
public class DraggableBlock : Behaviour
{
    /// <summary>Squared world length the pointer must travel before a press becomes a drag.</summary>
    public const float dragThresholdSqr = 0.12f;

    /// <summary>The block being dragged; there is one pointer, so at most one.</summary>
    public static DraggableBlock? draggingOne { get; private set; }

    [StaticReset]
    static void resetDragging() => draggingOne = null;

    /// <summary>Set when the drag begins; cleared by the drop.</summary>
    public bool isDragging { get; protected set; }
    public RoomTile? lastRaycastedTile { get; protected set; }
    public DrawerSlot? lastRaycastedDrawerSlot { get; protected set; }

    public virtual void onBeginDrag() => OnDragItemEvent.trigger(DragPhase.Begin);

    /// <summary>Finds the tile and drawer slot under the block, once every drag frame.</summary>
    public virtual void updateDragTarget() { }

    /// <summary>Called at the end of every drag frame.</summary>
    public virtual void onDragMoved() { }

    public virtual void onEndDrag()
    {
        draggingOne = null;
        clearDragTarget();
        OnDragItemEvent.trigger(DragPhase.End);
    }

    public virtual bool isBelongToMainPlayer() => false;

    public virtual bool canDrag() => true;

    public virtual bool canPlaceOnEmptyTile() => lastRaycastedTile != null && lastRaycastedTile.isEmpty;

    public virtual void onClick() { }

    public virtual bool canEnterDrawer() => true;

    public bool canDropIntoDrawer() => lastRaycastedDrawerSlot != null && lastRaycastedDrawerSlot.isEmpty && canEnterDrawer();

    /// <summary>Forgets the tile under the block and turns its forecast markers off; the drawer slot is kept.</summary>
    public void clearDragTarget()
    {
        if (lastRaycastedTile == null) return;
        lastRaycastedTile.setMarkerForecastPlacable(false);
        lastRaycastedTile.setMarkerForecastUnBlockable(false);
        lastRaycastedTile = null;
    }
}
