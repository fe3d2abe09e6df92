using Varne.Engine;

namespace Varne;

/// <summary>
/// The clock of the live economy: every limit that renews by day or week, and every value that grows by one step
/// every so many hours, is one entry of its table, addressed by its id. It answers how many steps are available
/// now and how long until the next, and takes steps; callers grant their own rewards. All times are the device's
/// local time.
/// </summary>
public static class TimedRewardMeta
{
    const string periodKeyFormat = "TimedReward.{0}.Period";
    const string countKeyFormat = "TimedReward.{0}.Count";
    const string textDaily = "Daily";
    const string textWeekly = "Weekly";
    /// <summary>Cycle, highlight colour, steps left, step limit.</summary>
    const string limitFormat = "{0} limit: <color={1}>{2}</color>/{3}";
    /// <summary>Steps of the dungeon-ticket refills: hours a step and the most steps that pile up.</summary>
    const float dungeonTicketHoursEachStep = 8f;
    const int dungeonTicketStepLimit = 3;

    static List<TimedRewardInfo> table = buildFixedTable();
    static readonly HashSet<TimedRewardId> reportedMissing = new();

    [StaticReset]
    static void resetStatics()
    {
        table = buildFixedTable();
        reportedMissing.Clear();
    }

    static List<TimedRewardInfo> buildFixedTable() => new()
    {
        fixedHour(TimedRewardId.DailyLogin, 1, TimedCycle.Daily),
        fixedHour(TimedRewardId.NormalChestAd, 3, TimedCycle.Daily),
        fixedHour(TimedRewardId.NormalChestGold, 3, TimedCycle.Daily),
        fixedHour(TimedRewardId.SpecialChestDiamond, 2, TimedCycle.Daily),
        fixedHour(TimedRewardId.MythicRelic1, 1, TimedCycle.Weekly),
        fixedHour(TimedRewardId.MythicHero1, 1, TimedCycle.Weekly),
        fixedHour(TimedRewardId.StarterPack, 1, TimedCycle.Weekly),
        fixedHour(TimedRewardId.HeartBundle, 2, TimedCycle.Weekly),
        fixedHour(TimedRewardId.LegendaryRelic1, 1, TimedCycle.Weekly),
        fixedHour(TimedRewardId.DiamondShopAd, 3, TimedCycle.Daily),
        fixedHour(TimedRewardId.HeartShopAd, 3, TimedCycle.Daily),
        fixedHour(TimedRewardId.HeartPack1, 3, TimedCycle.Daily),
        fixedHour(TimedRewardId.HeartPack2, 3, TimedCycle.Daily),
        fixedHour(TimedRewardId.GoldShopAd, 3, TimedCycle.Daily),
        fixedHour(TimedRewardId.GoldPack1, 3, TimedCycle.Daily),
        fixedHour(TimedRewardId.GoldPack2, 3, TimedCycle.Daily),
        fixedHour(TimedRewardId.GoldenKeyPack1, 5, TimedCycle.Daily),
        fixedHour(TimedRewardId.GoldenKeyPack2, 3, TimedCycle.Daily),
        fixedHour(TimedRewardId.GoldDungeonTicket, 2, TimedCycle.Daily),
        fixedHour(TimedRewardId.SoulDungeonTicket, 2, TimedCycle.Daily),
        fixedHour(TimedRewardId.TimeDungeonTicket, 1, TimedCycle.Weekly),
        fixedHour(TimedRewardId.ResultDouble, 3, TimedCycle.Daily),
        fixedHour(TimedRewardId.DailyDeal, 1, TimedCycle.Daily),
        fixedHour(TimedRewardId.FreeAdTicketWatchAd, 4, TimedCycle.Daily),
        fixedHour(TimedRewardId.FreeAdTicket30Mins, 1, TimedCycle.Daily),
        fixedHour(TimedRewardId.FreeAdTicketBuyGem, 2, TimedCycle.Daily),
        // Ten minutes, as the float the step is authored with: one whole step truncates to 600 s.
        interval(TimedRewardId.Stamina, 1f / 6f, 30),
        interval(TimedRewardId.RaidTicket, 3f, 10),
        fixedHour(TimedRewardId.DiamondLobbyFree, 5, TimedCycle.Daily),
        interval(TimedRewardId.CumulativeReward, 0.25f, 64),
        fixedHour(TimedRewardId.QuickCumulativeReward, 3, TimedCycle.Daily),
        fixedHour(TimedRewardId.DailyQuestStar, 1, TimedCycle.Daily),
        interval(TimedRewardId.ArtifactAd, 4f, 1),
        // The dungeon tickets' refills, so that they exist from the table's first use.
        interval(TimedRewardId.GoldDungeonTicketInterval, dungeonTicketHoursEachStep, dungeonTicketStepLimit),
        interval(TimedRewardId.DiamondDungeonTicketInterval, dungeonTicketHoursEachStep, dungeonTicketStepLimit),
        interval(TimedRewardId.EternalDungeonTicketInterval, dungeonTicketHoursEachStep, dungeonTicketStepLimit),
        // A season: one step taken at its start runs for 24 hours.
        interval(TimedRewardId.AdFree24h, 24f, 1),
    };

    /// <summary>Whether the fixed part of the table holds the id (lookups take it before any quest's entry).</summary>
    internal static bool hasFixedEntry(TimedRewardId id) => buildFixedTable().Exists(info => info.rewardId == id);

    static TimedRewardInfo fixedHour(TimedRewardId id, int stepLimit, TimedCycle cycle) =>
        new(id, TimedStyle.FixedHour, 0f, stepLimit, cycle);

    static TimedRewardInfo interval(TimedRewardId id, float hoursEachStep, int stepLimit) =>
        new(id, TimedStyle.Interval, hoursEachStep, stepLimit, TimedCycle.Daily);

    /// <summary>
    /// Start-up, second frame: adds the quests' entries behind the fixed ones, starts the idle reward's clock at
    /// the first launch and makes the artifact ad available once from then.
    /// </summary>
    public static void lateInit()
    {
        var fixedPart = buildFixedTable();
        var quests = PersistenceAsset.instance?.listQuestAsset;
        if (quests != null)
            foreach (var quest in quests) fixedPart.Add(quest.timedInfo);
        table = fixedPart;

        getRewardSnapshot(TimedRewardId.CumulativeReward);
        startArtifactAdTimer();
    }

    static void startArtifactAdTimer()
    {
        if (!Settings.HasKey(timeKeyOf(TimedRewardId.ArtifactAd))) countToNextReward(TimedRewardId.ArtifactAd, -1);
    }

    /// <summary>The first entry with that id, or none.</summary>
    public static TimedRewardInfo? getRewardInfo(TimedRewardId rewardId)
    {
        foreach (var info in table)
            if (info.rewardId == rewardId) return info;
        return null;
    }

    public static int getAvailableRewardCount(TimedRewardInfo info) =>
        info.timedStyle == TimedStyle.FixedHour ? availableFixedHourCount(info) : availableIntervalCount(info);

    /// <summary>
    /// The steps available; the seconds to the next step (interval) or period (fixed hour) too when none is left
    /// or the timing is asked for.
    /// </summary>
    public static TimedRewardSnapshot getRewardSnapshot(TimedRewardId id, bool alwaysIncludeTiming = false)
    {
        var info = requireInfo(id);
        if (info == null) return new TimedRewardSnapshot();
        int count = getAvailableRewardCount(info);
        if (count > 0 && !alwaysIncludeTiming) return new TimedRewardSnapshot(count, 0);
        long seconds = info.timedStyle == TimedStyle.FixedHour ? secondsToNextCycle(info) : secondsToNextInterval(info, count);
        return new TimedRewardSnapshot(count, seconds);
    }

    /// <summary>Takes <paramref name="steps"/> steps (a negative number gives steps back) and returns what is left.</summary>
    public static TimedRewardSnapshot countToNextReward(TimedRewardId id, int steps)
    {
        var info = requireInfo(id);
        if (info == null) return new TimedRewardSnapshot();
        return info.timedStyle == TimedStyle.FixedHour ? consumeFixedHour(info, steps) : consumeInterval(info, steps);
    }

    /// <summary>Leaves nothing available from now on: a fixed-hour entry until its next period, an interval entry until its next step.</summary>
    public static TimedRewardSnapshot clearRemainingReward(TimedRewardId id)
    {
        var info = requireInfo(id);
        if (info == null) return new TimedRewardSnapshot();
        return info.timedStyle == TimedStyle.FixedHour ? clearFixedHour(info) : clearInterval(info);
    }

    /// <summary>The sum of the step limits of the listed ids; ids without an entry add nothing.</summary>
    public static int getStepLimitCount(IReadOnlyList<TimedRewardId> ids)
    {
        int sum = 0;
        for (int i = 0; i < ids.Count; i++)
            if (getRewardInfo(ids[i]) is { } info) sum += info.stepLimit;
        return sum;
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
        var info = requireInfo(rewardId);
        if (info == null) return "";
        int left = getRewardSnapshot(rewardId).availableCount;
        string highlight = left > 0 ? GameConstants.textCountAvailable : GameConstants.textCountExhausted;
        return CommonUtils.FormatString(limitFormat, getDisplayTimedCycle(info.timedCycle), highlight, left, info.stepLimit);
    }

    // A caller asking for an id that has no entry is a fault of the authored data or of the caller: it gets
    // nothing, and the log names the id once rather than on every countdown tick.
    static TimedRewardInfo? requireInfo(TimedRewardId id)
    {
        var info = getRewardInfo(id);
        if (info == null && reportedMissing.Add(id))
            Log.Error($"The timed-reward table has no entry for {id}; it offers nothing.");
        return info;
    }

    static int availableFixedHourCount(TimedRewardInfo info)
    {
        int stored = StoredValues.GetCount(timeKeyOf(info.rewardId), 0);
        int current = currentPeriodCode(info);
        if (stored == 0 || stored < current) return info.stepLimit;
        // The device clock went back: nothing until the current period reaches the stored one again.
        if (stored > current) return 0;
        return Math.Clamp(StoredValues.GetCount(countKeyOf(info.rewardId), 0), 0, info.stepLimit);
    }

    static TimedRewardSnapshot consumeFixedHour(TimedRewardInfo info, int steps)
    {
        int rest = availableFixedHourCount(info) - steps;
        int kept = Math.Max(rest, 0);
        storeFixedHour(info, kept);
        return new TimedRewardSnapshot(kept, rest <= 0 ? secondsToNextCycle(info) : 0);
    }

    static TimedRewardSnapshot clearFixedHour(TimedRewardInfo info)
    {
        storeFixedHour(info, 0);
        return new TimedRewardSnapshot(0, secondsToNextCycle(info));
    }

    static void storeFixedHour(TimedRewardInfo info, int count)
    {
        Settings.SetInt(countKeyOf(info.rewardId), count);
        Settings.SetInt(timeKeyOf(info.rewardId), currentPeriodCode(info));
        Settings.Save();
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

    static int availableIntervalCount(TimedRewardInfo info)
    {
        if (!tryReadStepTime(info, out var stepTime)) return 0;
        double elapsedHours = (Time.LocalNow - stepTime).TotalHours;
        long whole = (long)(elapsedHours / info.timedHourEachStep);
        long total = StoredValues.GetCount(countKeyOf(info.rewardId), 0) + whole;
        return (int)Math.Clamp(total, 0, info.stepLimit);
    }

    static TimedRewardSnapshot consumeInterval(TimedRewardInfo info, int steps)
    {
        int rest = Math.Max(availableIntervalCount(info) - steps, 0);
        var now = Time.LocalNow;
        // Moving the step time on by whole steps keeps the part of the running step already waited for; a full
        // stock just broken into starts its first step now.
        var stepTime = tryReadStepTime(info, out var stored) && rest != info.stepLimit - 1
            ? stored.AddHours(steps * (double)info.timedHourEachStep)
            : now;
        storeInterval(info, stepTime, rest);
        return new TimedRewardSnapshot(rest, secondsToNextInterval(info, rest));
    }

    static TimedRewardSnapshot clearInterval(TimedRewardInfo info)
    {
        storeInterval(info, Time.LocalNow, 0);
        return new TimedRewardSnapshot(0, wholeStepSeconds(info));
    }

    static void storeInterval(TimedRewardInfo info, DateTime stepTime, int count)
    {
        Settings.SetString(timeKeyOf(info.rewardId), DateTimeMeta.formatDateTime(stepTime));
        Settings.SetInt(countKeyOf(info.rewardId), count);
        Settings.Save();
    }

    static long secondsToNextInterval(TimedRewardInfo info, int count)
    {
        if (count >= info.stepLimit) return wholeStepSeconds(info);
        // An unreadable step time is started afresh like a missing one: nothing else would ever store a new one
        // while the stock is short, and the refill would stop for good.
        if (!tryReadStepTime(info, out var stepTime))
        {
            Settings.SetString(timeKeyOf(info.rewardId), DateTimeMeta.formatDateTime(Time.LocalNow));
            Settings.Save();
            return wholeStepSeconds(info);
        }
        var now = Time.LocalNow;
        double hours = info.timedHourEachStep;
        var next = stepTime.AddHours(hours);
        if (next < now)
        {
            // Skip the steps long past at once (a damaged count could leave millions), then step to the first one ahead.
            next = next.AddHours((long)((now - next).TotalHours / hours) * hours);
            while (next < now) next = next.AddHours(hours);
        }
        return (long)(next - now).TotalSeconds;
    }

    static long wholeStepSeconds(TimedRewardInfo info) => (long)(info.timedHourEachStep * 3600.0);

    static bool tryReadStepTime(TimedRewardInfo info, out DateTime stepTime) =>
        DateTimeMeta.tryParseDateTime(Settings.GetString(timeKeyOf(info.rewardId), ""), out stepTime);

    /// <summary>The key of the period code (fixed hour) or of the step time (interval).</summary>
    // Each key is composed once per id: screens that look at the table every few seconds read it without allocating.
    static readonly Dictionary<TimedRewardId, string> timeKeys = new(), countKeys = new();

    static string timeKeyOf(TimedRewardId id) => keyOf(timeKeys, periodKeyFormat, id);

    static string countKeyOf(TimedRewardId id) => keyOf(countKeys, countKeyFormat, id);

    static string keyOf(Dictionary<TimedRewardId, string> keys, string format, TimedRewardId id)
    {
        if (!keys.TryGetValue(id, out var key)) keys[id] = key = CommonUtils.FormatString(format, id.ToString());
        return key;
    }
}
