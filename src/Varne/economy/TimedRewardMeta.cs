namespace Varne;

/// <summary>
/// The clock of the live economy: every limit that renews by day or week and every value that grows a step
/// every so many hours is one timed reward. The table and its stored clocks come with the timed-reward cycles;
/// until then no step is ever available.
/// </summary>
public static class TimedRewardMeta
{
    /// <summary>Start-up, second frame: adds the quests' entries and starts the first-run clocks.</summary>
    public static void lateInit() { }

    public static TimedRewardSnapshot getRewardSnapshot(TimedRewardId id, bool alwaysIncludeTiming = false) => new();
}
