namespace Varne;

/// <summary>A float stat built from a base and an additive buff (see <see cref="BuffedStat{TSelf, T}"/>).</summary>
public sealed class StatBuilder : BuffedStat<StatBuilder, float>
{
    /// <summary>The value truncated toward zero.</summary>
    public int valueInt => (int)value;
}
