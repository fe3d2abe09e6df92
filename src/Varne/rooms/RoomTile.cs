using Varne.Engine;

namespace Varne;

/// <summary>
/// One cell of a room's grid: blocked (nothing stands there until a shovel clears it), empty, or holding one item.
/// Places items, replaces a merged item by its next rank, shows the drag markers and carries the box the drag
/// ray hits.
/// </summary>
public class RoomTile : Behaviour
{
    public GameObject? markerBlocked;
    public GameObject? markerForcastUnBlockable;
    public GameObject? markerPlaced;
    public GameObject? markerForecastPlacable;
    public GameObject? markerMergable;
    /// <summary>The target of the drag ray; may be absent.</summary>
    public BoxCollider3D? raycastCollider;
    /// <summary>The authored state until the match changes it.</summary>
    public RoomTileState tileState = RoomTileState.Empty;

    public RoomItem? item { get; private set; }
    public Room room { get; private set; } = null!;
    public Player? player { get; private set; }
    /// <summary>Readable; nothing in a match sets it.</summary>
    public RoomItemAsset? nextItemAsset { get; private set; }
    /// <summary>Readable; nothing sets it.</summary>
    public bool canSwapRoomItem { get; private set; }

    public bool isBlocked => tileState == RoomTileState.Blocked;
    public bool isEmpty => tileState == RoomTileState.Empty;
    public bool isPlaced => tileState == RoomTileState.Placed;
    public RoomItemType itemType => item != null ? item.itemType : RoomItemType.None;
    public bool isItemDisabled => false;

    public RoomTile setRoom(Room room)
    {
        this.room = room;
        return this;
    }

    public void onGrabbedByPlayer(Player player) => this.player = player;

    public void markBlocked()
    {
        tileState = RoomTileState.Blocked;
        markerBlocked?.SetActive(true);
    }

    public void markEmpty()
    {
        tileState = RoomTileState.Empty;
        hideMarkers();
    }

    public void markPlaced()
    {
        tileState = RoomTileState.Placed;
        markerPlaced?.SetActive(true);
    }

    /// <summary>Every marker but the unblockable forecast, which keeps its state.</summary>
    public void hideMarkers()
    {
        markerBlocked?.SetActive(false);
        markerPlaced?.SetActive(false);
        markerForecastPlacable?.SetActive(false);
        markerMergable?.SetActive(false);
    }

    public void setMarkerForecastPlacable(bool flag) => markerForecastPlacable?.SetActive(flag);

    public void setMarkerForecastUnBlockable(bool flag) => markerForcastUnBlockable?.SetActive(flag);

    protected override void OnCreated() => setColliderEnable(false);

    /// <summary>Switches the box the drag ray hits; tiles start with it off and a drag switches them on.</summary>
    public void setColliderEnable(bool flag)
    {
        if (raycastCollider != null) raycastCollider.enabled = flag;
    }

    public void removeItem()
    {
        item = null;
        tileState = RoomTileState.Empty;
        hideMarkers();
    }

    /// <summary>
    /// Places the item here for the player; a broken room refuses: the item is destroyed, the tile stays as it
    /// was and the result is none.
    /// </summary>
    public RoomItem? initItem(Player? player, RoomItem item)
    {
        if (room.isBroken)
        {
            GameObject.Destroy(item.gameObject);
            return null;
        }
        this.player = player;
        this.item = item;
        item.setRoomTile(this);
        item.transform.Position = transform.Position;
        tileState = RoomTileState.Placed;
        item.onPlacedOnTile(this);
        return item;
    }

    public RoomItem? initItem(Player? player, RoomItemType type, int level) =>
        initItem(player, room.spawnItem(player, type, level));

    /// <summary>
    /// The merge result: the item here gives way to a new one of its kind at the next rank. False when nothing was
    /// made (a broken room, or no item here).
    /// </summary>
    public bool upgradeItem()
    {
        if (room.isBroken || item == null) return false;
        int rank = item.rank;
        var type = item.itemType;
        item.destroySelf();
        var upgraded = initItem(player, type, rank + 1);
        if (upgraded == null) return false;
        // Bed and door tiles keep their starting set: the merged item is fixed and no boss takes it.
        if (room.listTileBed.Contains(this) || ReferenceEquals(this, room.tileDoor)) upgraded.setIsInitialItem();
        if (ReferenceEquals(this, room.tileDoor) && upgraded is RoomItemDoor door)
        {
            door.setFullHp();
            if (room.hasRoomItemStone()) room.updateRoomItemStoneOnMergeDoor();
        }
        player?.onItemUpgraded(this);
        return true;
    }

    // Buttons and tweens the tile offers that nothing needs.
    public void onClickToAddItem() { }
    public void onClickToUpgradeItem() { }
    public void stopTweens() { }
    public void clear() { }
    public void hideAllMarkers() { }
    public void fadePlacableSticker() { }
}
