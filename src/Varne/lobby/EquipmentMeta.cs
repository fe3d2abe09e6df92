namespace Varne;

/// <summary>Equipment effect texts and drop rates, and the equipment record a learned spell upgrade is shown as.</summary>
public static class EquipmentMeta
{
    public const string TextWowGreen = "Nice find!";
    public const string TextWowBlue = "Great find!";
    public const string TextWowPurple = "Amazing find!";
    public const string TextWowRed = "Legendary find!";
    public const string TextWowOther = "A new find!";

    /// <summary>A record made for the equipment list: the upgrade's name, grade and training description, nothing else.</summary>
    public static EquipmentAsset trainingAssetToEquipmentAsset(SpellUpgradeAsset trainingAsset) => new()
    {
        displayName = trainingAsset.displayName,
        grade = trainingAsset.grade,
        description = SpellTrainingMeta.getSpellTrainingDescription(trainingAsset),
    };

    /// <summary>The description filled with the shown values; unchanged without a value list.</summary>
    public static string getEquipmentEffect(EquipmentAsset equipmentAsset)
    {
        var values = equipmentAsset.listValue;
        if (values == null) return equipmentAsset.description;
        var shown = new object?[values.Count];
        for (int i = 0; i < shown.Length; i++) shown[i] = values[i].getDisplayedValue(SignOption.Auto);
        return CommonUtils.FormatString(equipmentAsset.description, shown)!;
    }

    public static float getEquipmentDropRateByGrade(RarityGrade grade) => grade switch
    {
        RarityGrade.Green => 0.75f,
        RarityGrade.Blue => 0.5f,
        RarityGrade.Purple => 0.25f,
        RarityGrade.Red => 0.08f,
        RarityGrade.Cyan => 0.04f,
        _ => 1f,
    };

    public static string getWowContent(RarityGrade grade) => grade switch
    {
        RarityGrade.Green => TextWowGreen,
        RarityGrade.Blue => TextWowBlue,
        RarityGrade.Purple => TextWowPurple,
        RarityGrade.Red => TextWowRed,
        _ => TextWowOther,
    };
}
