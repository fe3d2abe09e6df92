namespace Varne;

/// <summary>
/// One authored value of a description. A percentage is stored as a fraction and shown times 100 with the
/// percent text.
/// </summary>
public class ValueFormation
{
    /// <summary>The one percent text of every value kind.</summary>
    public const string percentText = "%";

    public bool isPercentage;
    public float value;

    public ValueFormation() { }

    public ValueFormation(float value, bool isPercentage)
    {
        this.value = value;
        this.isPercentage = isPercentage;
    }

    public int displayingMultiplier => isPercentage ? 100 : 1;

    /// <summary><see cref="value"/> truncated toward zero.</summary>
    public int valueInt => (int)value;

    public string getPercentageSuffix() => percentageSuffix(isPercentage);

    internal static string percentageSuffix(bool isPercentage) => isPercentage ? percentText : "";

    public string getDisplayedValue(SignOption signOption) => displayFloat(value, signOption);

    /// <summary>A number of this value's kind as shown: times the multiplier, in float, with the percent text.</summary>
    protected string displayFloat(float number, SignOption signOption) =>
        NumberFormat.formatNumber(number * displayingMultiplier, signOption, "", getPercentageSuffix());
}

/// <summary>A value with a percentage flag, in 64-bit integers.</summary>
public class ValueFormationLong
{
    public bool isPercentage;
    public long value;

    public ValueFormationLong() { }

    public ValueFormationLong(long value, bool isPercentage)
    {
        this.value = value;
        this.isPercentage = isPercentage;
    }

    public int displayingMultiplier => isPercentage ? 100 : 1;

    public string getPercentageSuffix() => ValueFormation.percentageSuffix(isPercentage);

    public string getDisplayedValue(SignOption signOption) =>
        NumberFormat.formatNumber((double)(value * displayingMultiplier), signOption, "", getPercentageSuffix());
}
