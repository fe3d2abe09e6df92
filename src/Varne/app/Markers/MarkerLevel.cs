using Varne.Engine;

namespace Varne;

/// <summary>The level label of a widget; each wording uses the format registered for it, else a default.</summary>
public class MarkerLevel : Behaviour, IMarkerLevel
{
    /// <summary>What the short wording writes before the level.</summary>
    public const string ShortPrefix = "Lv.";
    public const string DefaultShortFormat = ShortPrefix + "{0}";
    public const string DefaultLongFormat = "Level {0}";
    const string NoFormat = "";

    public Label textLevel = null!;
    /// <summary>None until the first registration.</summary>
    public Dictionary<MarkerLevelType, string>? levelFormats;

    public void initFormat(MarkerLevelType type, string format)
    {
        levelFormats ??= new Dictionary<MarkerLevelType, string>();
        levelFormats[type] = format;
    }

    public void setLevel(int level, MarkerLevelType type) =>
        textLevel.Text = CommonUtils.FormatString(formatOf(type), level) ?? NoFormat;

    string formatOf(MarkerLevelType type)
    {
        if (levelFormats != null && levelFormats.TryGetValue(type, out var format)) return format;
        return type switch
        {
            MarkerLevelType.LongText => DefaultLongFormat,
            MarkerLevelType.ShortText => DefaultShortFormat,
            _ => NoFormat,
        };
    }
}
