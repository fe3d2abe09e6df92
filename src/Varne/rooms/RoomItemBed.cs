namespace Varne;

/// <summary>A bed: the hero lies on it and it earns gold.</summary>
public class RoomItemBed : RoomItem
{
    /// <summary>Level ranges of spawned beds, in ascending order of the highest level.</summary>
    public static readonly IReadOnlyList<BedSpawningStep> listSpawningStep = new[]
    {
        new BedSpawningStep(4, 1, 3), new BedSpawningStep(10, 2, 5), new BedSpawningStep(20, 3, 8),
    };

    public override int getMaxRank() => int.MaxValue;
}
