namespace Varne;

/// <summary>A buff with a percentage part and a flat part.</summary>
public sealed class BuffValuePair
{
    /// <summary>The percentage part, as a fraction.</summary>
    public float buff;
    /// <summary>The flat part.</summary>
    public float value;

    public void updateBuff(float amount) => buff += amount;

    public void updateValue(float amount) => value += amount;

    public void stackBuff(BuffValuePair from)
    {
        buff += from.buff;
        value += from.value;
    }
}
