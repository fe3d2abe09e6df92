namespace Varne;

/// <summary>Fate card effect texts and fate rates.</summary>
public static class FateHelper
{
    /// <summary>The one fate whose value is a plain amount; every other one is a fraction shown times 100.</summary>
    public const int PlainValueFateId = 2;
    // The descriptions carry their own units, so the number stands bare.
    const string valuePrefix = "";
    const string valueSuffix = "";

    public static string getStringFateEffect(FateAsset fateAsset)
    {
        float value = fateAsset.id == PlainValueFateId ? fateAsset.value1 : fateAsset.value1 * 100f;
        return CommonUtils.FormatString(fateAsset.description, NumberFormat.formatNumber(value, valuePrefix, valueSuffix))!;
    }

    public static float getFateRateByGrade(RarityGrade grade) => grade switch
    {
        RarityGrade.Green => 0.9f,
        RarityGrade.Blue => 0.8f,
        RarityGrade.Purple => 0.7f,
        RarityGrade.Red => 0.6f,
        _ => 1f,
    };
}
