namespace Varne;

/// <summary>The door of a room: what enemies strike.</summary>
public class RoomItemDoor : RoomItem
{
    /// <summary>Level ranges of spawned doors, in ascending order of the highest level.</summary>
    public static readonly IReadOnlyList<DoorSpawningStep> listSpawningStep = new[]
    {
        new DoorSpawningStep(4, 0, 3), new DoorSpawningStep(10, 2, 4), new DoorSpawningStep(20, 3, 6),
    };
}
