namespace Varne;

/// <summary>A stat built from a base and an additive buff: value = base × (1 + buff). Updates add and chain.</summary>
public sealed class StatBuilder
{
    public float baseValue { get; private set; }
    public float buff { get; private set; }
    public float value { get; private set; }

    /// <summary>The value truncated toward zero.</summary>
    public int valueInt => (int)value;

    /// <summary>1 / value; the largest float for a value of 0, so a zero rate means "never".</summary>
    public float inverseValue => value == 0f ? float.MaxValue : 1f / value;

    public StatBuilder reset()
    {
        baseValue = 0f;
        buff = 0f;
        value = 0f;
        return this;
    }

    public StatBuilder updateBaseValue(float amount)
    {
        baseValue += amount;
        value = baseValue * (1f + buff);
        return this;
    }

    public StatBuilder updateBuff(float amount)
    {
        buff += amount;
        value = baseValue * (1f + buff);
        return this;
    }
}
