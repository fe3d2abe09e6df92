namespace Varne;

/// <summary>The bots' five skill rows, slowest first; a stage's maxAiLevel says how many of them its bots draw from.</summary>
public static class BotAiLevelTable
{
    public static readonly IReadOnlyList<BotAiLevel> rows = new[]
    {
        new BotAiLevel(6.9f, 40, 19, 24),
        new BotAiLevel(5.8f, 35, 16, 19),
        new BotAiLevel(4.7f, 30, 13, 14),
        new BotAiLevel(3.6f, 25, 10, 10),
        new BotAiLevel(2.5f, 20, 7, 6),
    };

    public const int rowCount = 5;
}
