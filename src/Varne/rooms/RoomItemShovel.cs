namespace Varne;

/// <summary>
/// A tool that clears a blocked tile: dropped on one of its owner's Blocked tiles it turns it Empty and is used up.
/// Every other drop (an empty tile, the drawer, another item) is refused and it floats.
/// </summary>
public class RoomItemShovel : RoomItem
{
    bool isOverBlockedTile => lastRaycastedTile != null && lastRaycastedTile.isBlocked;

    public override void updateDragTarget()
    {
        base.updateDragTarget();
        if (isOverBlockedTile) lastRaycastedTile!.setMarkerForecastPlacable(true);
    }

    public override void onEndDrag()
    {
        if (isOverBlockedTile) dig();
        base.onEndDrag();
    }

    public void dig()
    {
        lastRaycastedTile!.markEmpty();
        destroySelf();
        OnShovelUsedEvent.trigger(player);
    }

    public override bool canPlaceOnEmptyTile() => false;

    public override bool canEnterDrawer() => false;

    public override bool canMergeWithTile() => false;
}
