namespace Varne;

/// <summary>A value that grows by <see cref="incrementValue"/> every <see cref="incrementInterval"/> upgrade levels.</summary>
public class ValueIncrement : ValueFormation
{
    public float incrementValue;
    public int incrementInterval = 1;

    /// <summary>
    /// value + increment × steps, steps being the level divided by the interval truncated toward zero
    /// (0 with interval 0; an interval of −1 makes the value fall with the level).
    /// </summary>
    public float getValue(int upgradedLevel)
    {
        int steps = incrementInterval == 0 ? 0 : upgradedLevel / incrementInterval;
        return value + incrementValue * steps;
    }

    public string getDisplayedValue(int upgradedLevel, SignOption signOption) => displayFloat(getValue(upgradedLevel), signOption);

    public string getDisplayedIncrementValue(SignOption signOption) => displayFloat(incrementValue, signOption);
}
