using Varne.Engine;

namespace Varne;

/// <summary>A relic's effect at a level, shown for the selected relic at its real or a simulated level.</summary>
public class UiLobbyRelicStat : Behaviour
{
    public const string LevelFormat = "Level {0}";

    public Label? textEffect;
    public Label? textLevel;

    public int level { get; private set; }

    public void simulate(RelicAsset relicAsset, int level)
    {
        this.level = level;
        if (textLevel != null) textLevel.Text = CommonUtils.FormatString(LevelFormat, level)!;
        if (textEffect != null) textEffect.Text = RelicMeta.getStringRelicEffect(relicAsset, level);
    }
}
