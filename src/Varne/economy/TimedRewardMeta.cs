using Varne.Engine;

namespace Varne;

/// <summary>
/// The clock of the live economy: every limit that renews by day or week is one entry of its table, addressed by
/// its id. It answers how many steps are available now and takes steps; callers grant their own rewards.
/// The fixed-hour entries are here so far; the interval entries and the quest rows come with the timed-reward
/// cycles. An id without an entry offers nothing.
/// </summary>
public static class TimedRewardMeta
{
    const string periodKeyFormat = "TimedReward.{0}.Period";
    const string countKeyFormat = "TimedReward.{0}.Count";
    const string textDaily = "Daily";
    const string textWeekly = "Weekly";
    /// <summary>Cycle, highlight colour, steps left, step limit.</summary>
    const string limitFormat = "{0} limit: <color={1}>{2}</color>/{3}";

    static readonly List<TimedRewardInfo> table = new()
    {
        new TimedRewardInfo(TimedRewardId.ResultDouble, TimedStyle.FixedHour, 0f, 3, TimedCycle.Daily),
    };

    /// <summary>Start-up, second frame: adds the quests' entries and starts the first-run clocks.</summary>
    public static void lateInit() { }

    /// <summary>The first entry with that id, or none.</summary>
    public static TimedRewardInfo? getRewardInfo(TimedRewardId rewardId)
    {
        foreach (var info in table)
            if (info.rewardId == rewardId) return info;
        return null;
    }

    public static int getAvailableRewardCount(TimedRewardInfo info) =>
        info.timedStyle == TimedStyle.FixedHour ? availableFixedHourCount(info) : 0;

    /// <summary>The steps available; the seconds to the next period too when none is left or the timing is asked for.</summary>
    public static TimedRewardSnapshot getRewardSnapshot(TimedRewardId id, bool alwaysIncludeTiming = false)
    {
        var info = getRewardInfo(id);
        if (info == null) return new TimedRewardSnapshot();
        int count = getAvailableRewardCount(info);
        long seconds = count <= 0 || alwaysIncludeTiming ? secondsToNextCycle(info) : 0;
        return new TimedRewardSnapshot(count, seconds);
    }

    /// <summary>Takes <paramref name="steps"/> steps (a negative number gives steps back) and returns what is left.</summary>
    public static TimedRewardSnapshot countToNextReward(TimedRewardId id, int steps)
    {
        var info = getRewardInfo(id);
        if (info == null) return new TimedRewardSnapshot();
        return consumeFixedHour(info, steps);
    }

    public static string? getDisplayTimedCycle(TimedCycle cycle) => cycle switch
    {
        TimedCycle.Daily => textDaily,
        TimedCycle.Weekly => textWeekly,
        _ => null,
    };

    /// <summary>The limit label: the cycle, the steps left (highlighted while some are left) and the step limit.</summary>
    public static string getStringRewardLimitTimedCycle(TimedRewardId rewardId)
    {
        var info = getRewardInfo(rewardId);
        if (info == null) return "";
        int left = getRewardSnapshot(rewardId).availableCount;
        string highlight = left > 0 ? GameConstants.textCountAvailable : GameConstants.textCountExhausted;
        return CommonUtils.FormatString(limitFormat, getDisplayTimedCycle(info.timedCycle), highlight, left, info.stepLimit);
    }

    static int availableFixedHourCount(TimedRewardInfo info)
    {
        int stored = Settings.GetInt(periodKeyOf(info.rewardId), 0);
        int current = currentPeriodCode(info);
        if (stored == 0 || stored < current) return info.stepLimit;
        // The device clock went back: nothing until the current period reaches the stored one again.
        if (stored > current) return 0;
        return Math.Clamp(Settings.GetInt(countKeyOf(info.rewardId), 0), 0, info.stepLimit);
    }

    static TimedRewardSnapshot consumeFixedHour(TimedRewardInfo info, int steps)
    {
        int rest = availableFixedHourCount(info) - steps;
        int kept = Math.Max(rest, 0);
        Settings.SetInt(countKeyOf(info.rewardId), kept);
        Settings.SetInt(periodKeyOf(info.rewardId), currentPeriodCode(info));
        Settings.Save();
        return new TimedRewardSnapshot(kept, rest <= 0 ? secondsToNextCycle(info) : 0);
    }

    static int currentPeriodCode(TimedRewardInfo info)
    {
        if (info.timedCycle == TimedCycle.Weekly) return DateTimeMeta.getNowWeekInt();
        var now = Time.LocalNow;
        var day = isPastResetHour(now, info.timedHourEachStep) ? now : now.AddDays(-1);
        return DateTimeMeta.getDateInt(day);
    }

    static bool isPastResetHour(DateTime now, float hours) => now > now.Date.AddHours(hours);

    static long secondsToNextCycle(TimedRewardInfo info) =>
        info.timedCycle == TimedCycle.Weekly ? DateTimeMeta.getTimeLeftUntilNextWeek() : DateTimeMeta.getTimeLeftUntilTomorrow();

    static string periodKeyOf(TimedRewardId id) => CommonUtils.FormatString(periodKeyFormat, id.ToString());

    static string countKeyOf(TimedRewardId id) => CommonUtils.FormatString(countKeyFormat, id.ToString());
}
