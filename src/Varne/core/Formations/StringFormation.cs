namespace Varne;

/// <summary>A description: a format text with numbered placeholders and the values that fill them, in order.</summary>
public class StringFormation
{
    public string content = "";
    public List<ValueFormation> listValue = new();

    public float firstValue => listValue.Count > 0 ? listValue[0].value : 0f;

    public float secondValue => listValue.Count > 1 ? listValue[1].value : 0f;

    /// <summary>The description filled in, in plain words where a count of 1 or 2 fills it ("once a second").</summary>
    public string getFormattedContent() =>
        plainCounts(CommonUtils.FormatString(content, listValue.extractToArray<object?, ValueFormation>(displayAuto))!);

    static readonly (string filled, string plain)[] plainPhrases =
    {
        (" 1 times a second", " once a second"), (" 2 times a second", " twice a second"),
        (" every 1 s.", " every second."), (" every 1 s;", " every second;"), (" every 1 s,", " every second,"),
    };

    /// <summary>What a filled-in count reads as in plain English; the rest of the text stays as it is.</summary>
    internal static string plainCounts(string text)
    {
        for (int i = 0; i < plainPhrases.Length; i++)
        {
            var (filled, plain) = plainPhrases[i];
            if (text.Contains(filled, StringComparison.Ordinal)) text = text.Replace(filled, plain, StringComparison.Ordinal);
        }
        if (text.EndsWith(" every 1 s", StringComparison.Ordinal)) text = text[..^" 1 s".Length] + " second";
        return text;
    }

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
