using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// Something the human player drags in a match; the base of the room items. A press that moves the pointer past
/// a small world distance begins a drag; the block then follows the pointer over the map and a ray finds the tile
/// and drawer slot under it every frame. What a release does is the room item's drop. Bots never drag.
/// </summary>
public class DraggableBlock : Behaviour, IPointerDownHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    /// <summary>Squared world length the pointer must travel before a press becomes a drag.</summary>
    public const float dragThresholdSqr = 0.12f;
    public const int raycastHitCount = 20;
    /// <summary>The ray starts this far nearer the camera than the block and reaches this far.</summary>
    public const float rayBackOffset = 2f;
    public const float rayLength = 20f;

    /// <summary>Shared by every drag frame: one drag at a time, and nothing allocated per frame.</summary>
    static readonly RaycastHit3D[] raycastHits = new RaycastHit3D[raycastHitCount];

    /// <summary>The block being dragged; there is one pointer, so at most one.</summary>
    public static DraggableBlock? draggingOne { get; private set; }

    [StaticReset]
    static void resetDragging()
    {
        draggingOne = null;
        Array.Clear(raycastHits);
    }

    /// <summary>Set when the drag begins; cleared by the drop.</summary>
    public bool isDragging { get; protected set; }
    /// <summary>Pointer position (screen units) at the last accepted press.</summary>
    public Vector3 pointerDownPosition { get; private set; }
    public RoomTile? lastRaycastedTile { get; protected set; }
    /// <summary>Whether the ray of the last drag frame met a tile of any room, one the block may use or not.</summary>
    public bool lastHitAnyTile { get; private set; }
    public DrawerSlot? lastRaycastedDrawerSlot { get; protected set; }

    /// <summary>The hero whose tiles the block may use; the room item's owner.</summary>
    protected virtual Player? dragOwner => null;

    // ---- the engine's pointer callbacks ----

    void IPointerDownHandler.OnPointerDown(PointerEventData pointer) => onPointerDown();

    void IDragHandler.OnDrag(PointerEventData pointer) => onPointerDrag();

    // The dispatcher reports the click before the end of the drag, so a press that became a drag is never a click.
    void IPointerClickHandler.OnPointerClick(PointerEventData pointer)
    {
        if (!isDragging) onClick();
    }

    void IEndDragHandler.OnEndDrag(PointerEventData pointer)
    {
        if (isDragging && isBelongToMainPlayer()) onEndDrag();
    }

    Vector3 pointerPosition => new(PointerDispatcher.Of(gameObject.Engine).Data.Position, 0f);

    // ---- the drag ----

    public virtual void onPointerDown()
    {
        if (!isBelongToMainPlayer() || !canDrag()) return;
        pointerDownPosition = pointerPosition;
    }

    public virtual void onPointerDrag()
    {
        if (!isBelongToMainPlayer()) return;
        var pointer = pointerPosition;
        if (!isDragging)
        {
            if (!canDrag()) return;
            var delta = scaleScreenToWorld(pointer - pointerDownPosition);
            if (delta.LengthSquared() < dragThresholdSqr) return;
        }
        var camera = IngameResourceHolder.instance?.gameCamera;
        dragTo(camera.IsAlive() ? camera!.ScreenToWorldPoint(pointer) : null);
    }

    /// <summary>
    /// One drag frame past the threshold: the drag begins on the first, the block moves to the world point (when
    /// there is one) and finds what lies under it. The match harness drags through here without a pointer.
    /// </summary>
    internal void dragTo(Vector3? world)
    {
        if (!isDragging)
        {
            draggingOne = this;
            onBeginDrag();
        }
        isDragging = true;
        if (world is { } at)
        {
            var map = GcNistel.instance?.stageMap;
            float z = map.IsAlive() ? map!.transform.Position.Z : transform.Position.Z;
            transform.Position = new Vector3(at.X, at.Y, z);
        }
        updateDragTarget();
        onDragMoved();
    }

    public static Vector3 scaleScreenToWorld(Vector3 v) => v * StageContext.screenToWorldFactor;

    public virtual void onBeginDrag() => OnDragItemEvent.trigger(DragPhase.Begin);

    /// <summary>Finds the own tile and the drawer slot under the block and shows what a drop would do.</summary>
    public virtual void updateDragTarget()
    {
        clearDragTarget();
        var origin = transform.Position + new Vector3(0f, 0f, -rayBackOffset);
        WorldPhysics.Of(gameObject.Engine).Raycast(origin, Vector3.UnitZ, rayLength, raycastHits);
        checkAssignLastRaycastedTile();
        checkAssignLastRaycastedDrawerSlot();
        if (canPlaceOnEmptyTile()) lastRaycastedTile!.setMarkerForecastPlacable(true);
        lastRaycastedDrawerSlot?.setMarkerPlacable(canEnterDrawer());
    }

    /// <summary>
    /// The first tile hit, when it is the owner's; only that first tile counts, so another hero's tile in front
    /// hides an own one behind it.
    /// </summary>
    public void checkAssignLastRaycastedTile()
    {
        lastRaycastedTile = null;
        var hit = firstHitTagged(GameConstants.tagCell);
        var tile = hit?.GetComponent<RoomTile>();
        lastHitAnyTile = tile != null;
        if (tile != null && tile.player != null && ReferenceEquals(tile.player, dragOwner)) lastRaycastedTile = tile;
    }

    public void checkAssignLastRaycastedDrawerSlot()
    {
        lastRaycastedDrawerSlot?.clearMarkerPlacable();
        lastRaycastedDrawerSlot = firstHitTagged(GameConstants.tagDrawerSlot)?.GetComponent<DrawerSlot>();
    }

    static GameObject? firstHitTagged(string tag)
    {
        for (int i = 0; i < raycastHits.Length; i++)
        {
            var go = raycastHits[i].GameObject;
            if (go.IsAlive() && go!.CompareTag(tag)) return go;
        }
        return null;
    }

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

    /// <summary>Empties the hit buffer and forgets the tile under the block, turning its forecast markers off; the drawer slot is kept.</summary>
    public void clearDragTarget()
    {
        Array.Clear(raycastHits);
        if (lastRaycastedTile == null) return;
        lastRaycastedTile.setMarkerForecastPlacable(false);
        lastRaycastedTile.setMarkerForecastUnBlockable(false);
        lastRaycastedTile = null;
    }
}
