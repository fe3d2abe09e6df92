namespace Varne;

/// <summary>The energy tower: pays energy on its rhythm.</summary>
public class RoomItemEnergyTower : RoomItem
{
    /// <summary>Level ranges of spawned energy towers, in ascending order of the highest level.</summary>
    public static readonly IReadOnlyList<EnergySpawningStep> listSpawningStep = new[]
    {
        new EnergySpawningStep(4, 1, 3), new EnergySpawningStep(10, 2, 4), new EnergySpawningStep(20, 3, 6),
    };
}
