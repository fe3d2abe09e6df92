namespace Varne;

/// <summary>The wave bonuses' shared rules: the effect text, which bonuses the history lists, and the weight of a grade.</summary>
public static class WaveBonusMeta
{
    /// <summary>The bonus whose value is a plain number, shown as it stands and kept out of the history.</summary>
    public const int UnscaledBonusId = 4;
    public const string EffectPrefix = "+";
    public const string EffectSuffix = "";

    /// <summary>The description filled with the value: as a percentage, but for the unscaled bonus.</summary>
    public static string getStringWaveBonusEffect(WaveBonusAsset asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        float shown = asset.id == UnscaledBonusId ? asset.value1 : asset.value1 * 100f;
        return CommonUtils.FormatString(asset.description, NumberFormat.formatNumber(shown, EffectPrefix, EffectSuffix));
    }

    public static bool shouldAddToHistory(WaveBonusAsset asset) => asset.id != UnscaledBonusId;

    /// <summary>The natural weight of a bonus of the grade: rarer grades weigh less; any other value weighs 1.</summary>
    public static float getWaveBonusRateByGrade(int grade) => grade switch
    {
        (int)RarityGrade.Green => 0.9f,
        (int)RarityGrade.Blue => 0.7f,
        (int)RarityGrade.Purple => 0.5f,
        (int)RarityGrade.Red => 0.3f,
        _ => 1f,
    };
}
