namespace Varne;

/// <summary>The wide form of <see cref="StatBuilder"/> for hit-point-sized values: a double base and value.</summary>
public sealed class StatBuilderLong : BuffedStat<StatBuilderLong, double>
{
    /// <summary>The value truncated toward zero.</summary>
    public long valueLong => (long)value;
}
