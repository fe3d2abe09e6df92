/*
 * Event records for what happens to rooms, their items and the players who own them. Each payload
 * trigger fills a private static record and passes it to EventBus.TriggerShared, which empties it
 * before the listeners run, so no room item or player stays reachable through it. Listeners have
 * finished by the time a trigger returns.
 */
namespace Varne;

// Records of the rooms and their items.

public struct OnDragItemEvent
{
    static OnDragItemEvent e;

    public DragPhase draggingType;

    public static void trigger(DragPhase draggingType)
    {
        e.draggingType = draggingType;
        EventBus.TriggerShared(ref e);
    }
}

public struct OnMainRoomItemPlacedIntoTile
{
    static OnMainRoomItemPlacedIntoTile e;

    public RoomItem roomItem;

    public static void trigger(RoomItem roomItem)
    {
        e.roomItem = roomItem;
        EventBus.TriggerShared(ref e);
    }
}

public struct OnMainRoomItemPlacedIntoDrawer
{
    static OnMainRoomItemPlacedIntoDrawer e;

    public RoomItem roomItem;

    public static void trigger(RoomItem roomItem)
    {
        e.roomItem = roomItem;
        EventBus.TriggerShared(ref e);
    }
}

public struct OnRoomItemMergedEvent
{
    static OnRoomItemMergedEvent e;

    /// <summary>The owner of the tile of the merge.</summary>
    public Player player;

    public static void trigger(Player player)
    {
        e.player = player;
        EventBus.TriggerShared(ref e);
    }
}

public struct MagicLampSpawnItem
{
    static MagicLampSpawnItem e;

    /// <summary>The lamp's owner.</summary>
    public Player player;

    public static void trigger(Player player)
    {
        e.player = player;
        EventBus.TriggerShared(ref e);
    }
}

public struct OnShovelUsedEvent
{
    static OnShovelUsedEvent e;

    /// <summary>The shovel's owner.</summary>
    public Player? player;

    /// <summary>
    /// The player may be null and is passed on unchanged, so listeners must check it before use.
    /// </summary>
    public static void trigger(Player? player)
    {
        e.player = player;
        EventBus.TriggerShared(ref e);
    }
}

public struct OnPlayerReachBed
{
    static OnPlayerReachBed e;

    public Player player;

    public static void trigger(Player player)
    {
        e.player = player;
        EventBus.TriggerShared(ref e);
    }
}

/// <summary>
/// Has no trigger of its own: a raiser builds the record, sets the room and hands it to the bus.
/// </summary>
public struct RoomDoorBroken
{
    public Room room;
}

public struct UpdateTurretStatEvent
{
    /// <summary>
    /// Carries no turret or value, so listeners have to read the current stats themselves.
    /// </summary>
    static readonly UpdateTurretStatEvent e = new();

    public static void trigger() => EventBus.TriggerEvent(e);
}
