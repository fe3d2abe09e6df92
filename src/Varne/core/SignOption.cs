namespace Varne;

/// <summary>How a number shows its sign.</summary>
public enum SignOption
{
    /// <summary>The number through the plain format.</summary>
    Auto = 0,
    /// <summary>The absolute value through the plain format.</summary>
    Never = 1,
    /// <summary>The number through the signed format.</summary>
    Always = 2,
    /// <summary>The absolute value through the signed format.</summary>
    AlwaysPositive = 3,
}
