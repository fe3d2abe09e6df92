namespace Varne;

/// <summary>A bed: the hero lies on it and it earns gold.</summary>
public class RoomItemBed : RoomItem
{
    public override int getMaxRank() => int.MaxValue;
}
