namespace Varne;

/// <summary>
/// A hero's skill-upgrade record: seven additive values. The spell director reads the first as attack buff, the
/// second as attack speed, the fifth as crit damage and the sixth as crit rate.
/// </summary>
public sealed class PlayerStatFloats
{
    public float value1;
    public float value2;
    public float value3;
    public float value4;
    public float value5;
    public float value6;
    public float value7;
}
