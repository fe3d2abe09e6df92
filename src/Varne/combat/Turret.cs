namespace Varne;

/// <summary>The turret room item.</summary>
public class Turret : RoomItem
{
    /// <summary>Level ranges of spawned turrets, in ascending order of the highest level.</summary>
    public static readonly IReadOnlyList<TurretRecord> listSpawningStep = new[]
    {
        new TurretRecord(4, 2, 3), new TurretRecord(10, 2, 4), new TurretRecord(20, 3, 6),
    };
}
