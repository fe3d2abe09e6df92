using Varne.Engine;

namespace Varne;

/// <summary>The amulet: while it stands in its room a protective fx shows at the door; once placed it stays put.</summary>
public class RoomItemAmulet : RoomItem, IEventListener<RoomDoorBroken>
{
    /// <summary>The pooled fx it holds, or none.</summary>
    public GameObject? mirrorFx { get; private set; }

    /// <summary>The fx is switched off, not handed back: the pool hands out switched-off copies.</summary>
    public void showMirrorFx(bool shown)
    {
        if (shown)
        {
            if (mirrorFx != null) return;
            mirrorFx = IngameResourceHolder.instance?.fxMirror?.pullObjectNSetPosition(room.tileDoor.transform.Position, true);
            return;
        }
        if (mirrorFx.IsAlive()) mirrorFx!.SetActive(false);
        mirrorFx = null;
    }

    public override void onBeginDrag()
    {
        showMirrorFx(false);
        base.onBeginDrag();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        this.StartEventListener<RoomDoorBroken>();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        this.StopEventListener<RoomDoorBroken>();
    }

    public override void onPlacedOnTile(RoomTile tile)
    {
        showMirrorFx(true);
        setIsStaticWhenPlaceOnTile();
        base.onPlacedOnTile(tile);
    }

    public void OnEvent(RoomDoorBroken e)
    {
        if (e.room == room) showMirrorFx(false);
    }
}
