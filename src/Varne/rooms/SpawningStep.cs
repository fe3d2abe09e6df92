namespace Varne;

/// <summary>
/// One step of an item kind's level ranges: up to a highest level of <see cref="maxNonCurrencyLevel"/>, spawned
/// items of the kind get levels from that level − <see cref="maxRange"/> to that level − <see cref="minRange"/>.
/// </summary>
public abstract class SpawningStep
{
    public readonly int maxNonCurrencyLevel;
    public readonly int minRange;
    public readonly int maxRange;

    protected SpawningStep(int maxNonCurrencyLevel, int minRange, int maxRange)
    {
        this.maxNonCurrencyLevel = maxNonCurrencyLevel;
        this.minRange = minRange;
        this.maxRange = maxRange;
    }
}

public sealed class BedSpawningStep : SpawningStep
{
    public BedSpawningStep(int maxNonCurrencyLevel, int minRange, int maxRange) : base(maxNonCurrencyLevel, minRange, maxRange) { }
}

public sealed class DoorSpawningStep : SpawningStep
{
    public DoorSpawningStep(int maxNonCurrencyLevel, int minRange, int maxRange) : base(maxNonCurrencyLevel, minRange, maxRange) { }
}

public sealed class EnergySpawningStep : SpawningStep
{
    public EnergySpawningStep(int maxNonCurrencyLevel, int minRange, int maxRange) : base(maxNonCurrencyLevel, minRange, maxRange) { }
}
