namespace Varne;

/// <summary>One step of the turrets' level ranges.</summary>
public sealed class TurretRecord : SpawningStep
{
    public TurretRecord(int maxNonCurrencyLevel, int minRange, int maxRange) : base(maxNonCurrencyLevel, minRange, maxRange) { }
}
