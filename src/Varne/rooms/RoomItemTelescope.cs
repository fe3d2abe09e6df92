namespace Varne;

/// <summary>Lengthens the range of its room's turrets by its value 0; placing or lifting it makes them rebuild.</summary>
public class RoomItemTelescope : RoomItem
{
    public override void onPlacedOnTile(RoomTile tile)
    {
        base.onPlacedOnTile(tile);
        UpdateTurretStatEvent.trigger();
    }

    public override void onBeginDrag()
    {
        base.onBeginDrag();
        UpdateTurretStatEvent.trigger();
    }
}
