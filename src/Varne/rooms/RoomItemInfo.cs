namespace Varne;

/// <summary>An item kind and a level, for offers and scripted spawns.</summary>
public struct RoomItemInfo
{
    public RoomItemType roomItemType;
    public int level;

    public static RoomItemInfo make(RoomItemType type, int level) => new() { roomItemType = type, level = level };
}
