namespace Varne;

/// <summary>A description: a format text with numbered placeholders and the values that fill them, in order.</summary>
public class StringFormation
{
    public string content = "";
    public List<ValueFormation> listValue = new();

    public float firstValue => listValue.Count > 0 ? listValue[0].value : 0f;

    public float secondValue => listValue.Count > 1 ? listValue[1].value : 0f;

    public string getFormattedContent() =>
        CommonUtils.FormatString(content, listValue.extractToArray<object?, ValueFormation>(displayAuto));

    public string getHighlightedContentPercentage(string colorCode) =>
        CommonUtils.FormatString(content, NumberFormat.getHighlightedText(colorCode, 1f, listValue.extractToArray<object?, ValueFormation>(displayAuto)));

    static string displayAuto(ValueFormation v) => v.getDisplayedValue(SignOption.Auto);
}

/// <summary>A description filled with 64-bit values.</summary>
public class StringFormationLong
{
    public string content = "";
    public List<ValueFormationLong> listValue = new();

    public string getFormattedContentPercentage() =>
        CommonUtils.FormatString(content, listValue.extractToArray<object?, ValueFormationLong>(displayAuto));

    public string getHighlightedContent(string colorCode) =>
        CommonUtils.FormatString(content, NumberFormat.getHighlightedText(colorCode, 1f, listValue.extractToArray<object?, ValueFormationLong>(displayAuto)));

    static string displayAuto(ValueFormationLong v) => v.getDisplayedValue(SignOption.Auto);
}

/// <summary>A description filled with values that grow with an upgrade level.</summary>
public class StringValueIncrement
{
    public string content = "";
    public List<ValueIncrement> listValue = new();

    public string getFormattedContent(int upgradedLevel) =>
        CommonUtils.FormatString(content, displayedValues(upgradedLevel));

    public string getHighlightedContent(int upgradedLevel, string colorCode, float highlightScale) =>
        CommonUtils.FormatString(content, NumberFormat.getHighlightedText(colorCode, highlightScale, displayedValues(upgradedLevel)));

    object?[] displayedValues(int upgradedLevel) =>
        listValue.extractToArray<object?, ValueIncrement>(v => v.getDisplayedValue(upgradedLevel, SignOption.Auto));
}
