namespace Varne;

/// <summary>The wide form of <see cref="StatBuilder"/> for hit-point-sized values: a double base and value.</summary>
public sealed class StatBuilderLong
{
    public double baseValue { get; private set; }
    public float buff { get; private set; }
    public double value { get; private set; }

    /// <summary>The value truncated toward zero.</summary>
    public long valueLong => (long)value;

    /// <summary>1 / value; the largest double for a value of 0.</summary>
    public double inverseValue => value == 0d ? double.MaxValue : 1d / value;

    public StatBuilderLong reset()
    {
        baseValue = 0d;
        buff = 0f;
        value = 0d;
        return this;
    }

    public StatBuilderLong updateBaseValue(double amount)
    {
        baseValue += amount;
        value = baseValue * (1d + buff);
        return this;
    }

    public StatBuilderLong updateBuff(float amount)
    {
        buff += amount;
        value = baseValue * (1d + buff);
        return this;
    }
}
