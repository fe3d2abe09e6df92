namespace Varne;

/// <summary>The item a test match spawns in place of the drawn one.</summary>
public sealed class ItemForTest
{
    public RoomItemType itemType;
    public int rank = 1;
}
