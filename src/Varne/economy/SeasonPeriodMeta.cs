using Varne.Engine;

namespace Varne;

/// <summary>
/// Seasons: timed periods that something starts, each one step of its entry in the timed-reward table. A started
/// season stays started; it is running while the step taken at the start has not come back.
/// </summary>
public static class SeasonPeriodMeta
{
    const string keyStartedFormat = "SeasonPeriod.{0}.Started";

    public static void startRewardPeriod(TimedRewardId id)
    {
        TimedRewardMeta.countToNextReward(id, 1);
        ExtendedPrefs.SetBool(startedKey(id), true);
        Settings.Save();
    }

    public static bool isSeasonStarted(TimedRewardId id) => ExtendedPrefs.GetBool(startedKey(id), false);

    public static bool isSeasonActivating(TimedRewardId id) =>
        isSeasonStarted(id) && TimedRewardMeta.getRewardSnapshot(id).availableCount == 0;

    /// <summary>The seconds the running period has left; 0 when it is not running.</summary>
    public static long getSeasonSecondLeft(TimedRewardId id) => TimedRewardMeta.getRewardSnapshot(id).secondsLeft;

    static string startedKey(TimedRewardId id) => string.Format(keyStartedFormat, id);
}
