namespace Varne;

/// <summary>How quickly a bot decides: one row of <see cref="BotAiLevelTable"/>.</summary>
public sealed class BotAiLevel
{
    /// <summary>Seconds of match time between two decisions of either routine.</summary>
    public readonly float decisionDelay;
    // Kept with the row as authored; no decision reads them.
    public readonly int value1, value2, value3;

    public BotAiLevel(float decisionDelay, int value1, int value2, int value3)
    {
        this.decisionDelay = decisionDelay;
        this.value1 = value1;
        this.value2 = value2;
        this.value3 = value3;
    }
}
