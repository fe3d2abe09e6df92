/*
 * Checks the timed rewards: how many steps an entry offers, and the seconds until more come.
 * Fixed-hour entries fill up again with a new day or week, while interval entries gain one step
 * per span of time up to their limit. Both keep a count and a period text in the store, under keys
 * made from the reward id. The tests move a manual clock, read with snapshot and spend with take.
 * lateInit adds the quests' entries to the table, so tests that skip it see only the fixed ones.
 */
using System.Globalization;
using Varne.Engine;

namespace Varne.Tests.Economy;

public class TimedRewardTests : GameTest
{
    // Wednesday 10 March 2027, 09:30.
    static readonly DateTime start = new(2027, 3, 10, 9, 30, 0);
    /// <summary>
    /// Time moves only when a test sets or advances this clock, so the seconds left can be compared
    /// exactly.
    /// </summary>
    readonly ManualClock clock = new(start);

    /// <summary>
    /// The clock goes in before a test body runs, so each stored period or step time comes from it.
    /// </summary>
    public TimedRewardTests() => Engine.DeviceClock = clock;

    static TimedRewardSnapshot snapshot(TimedRewardId id, bool timing = false) => TimedRewardMeta.getRewardSnapshot(id, timing);

    /// <summary>
    /// A positive number spends steps, a negative one gives them back and zero only reads.
    /// </summary>
    static TimedRewardSnapshot take(TimedRewardId id, int steps) => TimedRewardMeta.countToNextReward(id, steps);

    /// <summary>
    /// For an interval entry this key holds the time its current step began, as text.
    /// </summary>
    string stepTimeText(TimedRewardId id) => Store.GetString($"TimedReward.{id}.Period");

    /// <summary>
    /// Null keeps the culture the test run already has.
    /// </summary>
    static void useCulture(string? name)
    {
        if (name != null) CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);
    }

    [Fact]
    public void The_table_holds_the_fixed_entries_in_order_then_the_dungeon_ticket_refills()
    {
        var expected = new[]
        {
            TimedRewardId.DailyLogin, TimedRewardId.NormalChestAd, TimedRewardId.NormalChestGold, TimedRewardId.SpecialChestDiamond,
            TimedRewardId.MythicRelic1, TimedRewardId.MythicHero1, TimedRewardId.StarterPack, TimedRewardId.HeartBundle,
            TimedRewardId.LegendaryRelic1, TimedRewardId.DiamondShopAd, TimedRewardId.HeartShopAd, TimedRewardId.HeartPack1,
            TimedRewardId.HeartPack2, TimedRewardId.GoldShopAd, TimedRewardId.GoldPack1, TimedRewardId.GoldPack2,
            TimedRewardId.GoldenKeyPack1, TimedRewardId.GoldenKeyPack2, TimedRewardId.GoldDungeonTicket, TimedRewardId.SoulDungeonTicket,
            TimedRewardId.TimeDungeonTicket, TimedRewardId.ResultDouble, TimedRewardId.DailyDeal, TimedRewardId.FreeAdTicketWatchAd,
            TimedRewardId.FreeAdTicket30Mins, TimedRewardId.FreeAdTicketBuyGem, TimedRewardId.Stamina, TimedRewardId.RaidTicket,
            TimedRewardId.DiamondLobbyFree, TimedRewardId.CumulativeReward, TimedRewardId.QuickCumulativeReward,
            TimedRewardId.DailyQuestStar, TimedRewardId.ArtifactAd,
            TimedRewardId.GoldDungeonTicketInterval, TimedRewardId.DiamondDungeonTicketInterval, TimedRewardId.EternalDungeonTicketInterval,
            TimedRewardId.AdFree24h,
        };
        // Every one of them is found, and the limits add up to the table's.
        int limits = 0;
        // An id missing from the table gives null here and stops the test with an exception.
        foreach (var id in expected) limits += TimedRewardMeta.getRewardInfo(id)!.stepLimit;
        Assert.Equal(limits, TimedRewardMeta.getStepLimitCount(expected));
        Assert.Equal(184, limits);

        var stamina = TimedRewardMeta.getRewardInfo(TimedRewardId.Stamina)!;
        // 0.16666667 hours is ten minutes, so an empty stock of 30 takes five hours to fill.
        Assert.Equal((TimedStyle.Interval, 0.16666667f, 30), (stamina.timedStyle, stamina.timedHourEachStep, stamina.stepLimit));
        var ticket = TimedRewardMeta.getRewardInfo(TimedRewardId.EternalDungeonTicketInterval)!;
        Assert.Equal((TimedStyle.Interval, 8f, 3), (ticket.timedStyle, ticket.timedHourEachStep, ticket.stepLimit));
        var adFree = TimedRewardMeta.getRewardInfo(TimedRewardId.AdFree24h)!;
        Assert.Equal((TimedStyle.Interval, 24f, 1), (adFree.timedStyle, adFree.timedHourEachStep, adFree.stepLimit));
    }

    [Theory]
    [InlineData(TimedRewardId.DailyDeal, 1)]
    [InlineData(TimedRewardId.NormalChestAd, 3)]
    [InlineData(TimedRewardId.HeartBundle, 2)]
    public void An_entry_never_used_reads_its_step_limit(TimedRewardId id, int limit)
    {
        // A fixed-hour entry with nothing stored is full. An interval entry starts at 0 instead,
        // as the stamina test below shows.
        Assert.Equal(limit, snapshot(id).availableCount);
        Assert.Equal(0L, snapshot(id).secondsLeft);
    }

    [Fact]
    public void Taking_the_last_step_gives_the_seconds_to_the_next_period()
    {
        var daily = take(TimedRewardId.DailyDeal, 1);
        // From 09:30 to midnight is 14 h 30 min, or 52,200 s. The countdown comes unasked because
        // no step is left.
        Assert.Equal((0, 14L * 3600 + 30 * 60), (daily.availableCount, daily.secondsLeft));
        // Wednesday 09:30 to Monday 00:00.
        var weekly = take(TimedRewardId.MythicHero1, 1);
        Assert.Equal((0, 4L * 86400 + 14 * 3600 + 30 * 60), (weekly.availableCount, weekly.secondsLeft));
        Assert.Equal(weekly.secondsLeft, snapshot(TimedRewardId.MythicHero1).secondsLeft);

        // Steps left: no timing unless asked for.
        Assert.Equal((2, 0L), (take(TimedRewardId.NormalChestAd, 1).availableCount, take(TimedRewardId.NormalChestAd, 0).secondsLeft));
        Assert.Equal(14L * 3600 + 30 * 60, snapshot(TimedRewardId.NormalChestAd, timing: true).secondsLeft);
    }

    [Fact]
    public void A_new_day_or_week_fills_the_entry_again_and_the_clock_set_back_reads_nothing()
    {
        take(TimedRewardId.NormalChestAd, 3);
        take(TimedRewardId.MythicHero1, 1);
        // The daily chest is back at its 3 steps, while the weekly hero stays at 0 until Monday.
        clock.Set(new DateTime(2027, 3, 14, 23, 59, 59)); // Sunday: a new day, the same week
        Assert.Equal((3, 0), (snapshot(TimedRewardId.NormalChestAd).availableCount, snapshot(TimedRewardId.MythicHero1).availableCount));
        clock.Set(new DateTime(2027, 3, 15, 0, 0, 1));
        Assert.Equal(1, snapshot(TimedRewardId.MythicHero1).availableCount);

        take(TimedRewardId.NormalChestAd, 1);
        // Two chest steps were left on the 15th, yet a clock set back to the 14th reads 0. Turning
        // the clock back therefore cannot win a second fill.
        clock.Set(new DateTime(2027, 3, 14, 12, 0, 0));
        Assert.Equal((0, 0), (snapshot(TimedRewardId.NormalChestAd).availableCount, snapshot(TimedRewardId.MythicHero1).availableCount));
    }

    [Fact]
    public void Exactly_midnight_still_belongs_to_the_day_before()
    {
        clock.Set(new DateTime(2027, 3, 10, 23, 0, 0));
        take(TimedRewardId.DailyDeal, 1);
        // The new day starts just after 00:00:00, which is why the other tests step to one second
        // past midnight.
        clock.Set(new DateTime(2027, 3, 11, 0, 0, 0));
        Assert.Equal(0, snapshot(TimedRewardId.DailyDeal).availableCount);
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(1, snapshot(TimedRewardId.DailyDeal).availableCount);
    }

    [Fact]
    public void A_week_code_keeps_growing_over_the_new_year()
    {
        // The week runs from Monday 28 December to Sunday 3 January. If its code fell at the new
        // year, 4 January would look like a clock set back and the entry would stay empty.
        clock.Set(new DateTime(2026, 12, 30, 12, 0, 0));
        take(TimedRewardId.MythicHero1, 1);
        clock.Set(new DateTime(2027, 1, 2, 12, 0, 0)); // still the last week of 2026
        Assert.Equal(0, snapshot(TimedRewardId.MythicHero1).availableCount);
        clock.Set(new DateTime(2027, 1, 4, 0, 0, 1));
        Assert.Equal(1, snapshot(TimedRewardId.MythicHero1).availableCount);
    }

    [Fact]
    public void Giving_steps_back_can_store_more_than_the_limit_but_reads_clamp_to_it()
    {
        // The limit is 1 and nothing has been taken, so giving 3 back makes 1 + 3 = 4. The answer
        // of the call shows the stored count, and the next read cuts it to 1.
        Assert.Equal(4, take(TimedRewardId.DailyDeal, -3).availableCount);
        Assert.Equal(1, snapshot(TimedRewardId.DailyDeal).availableCount);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("de-DE")]
    [InlineData("th-TH")]
    public void Stamina_grows_a_step_every_ten_minutes_up_to_thirty(string? culture)
    {
        // German dates use dots and the Thai calendar counts other years, so a step time written
        // or read in the current culture would not come back as the same moment.
        useCulture(culture);
        // The first read starts the step clock, so it offers nothing and a whole step of 600 s
        // remains.
        var first = snapshot(TimedRewardId.Stamina);
        Assert.Equal((0, 600L), (first.availableCount, first.secondsLeft));
        Assert.Equal(start.ToString("G", CultureInfo.GetCultureInfo("en-US")), stepTimeText(TimedRewardId.Stamina));

        clock.Advance(TimeSpan.FromMinutes(25));
        var later = snapshot(TimedRewardId.Stamina, timing: true);
        // 25 minutes are two steps and five minutes of the third, which leaves 300 s.
        Assert.Equal((2, 300L), (later.availableCount, later.secondsLeft));

        // Ten hours would be 60 steps; the read stops at 30.
        clock.Set(start.AddHours(10));
        var full = snapshot(TimedRewardId.Stamina, timing: true);
        Assert.Equal((30, 600L), (full.availableCount, full.secondsLeft));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("de-DE")]
    [InlineData("th-TH")]
    public void Raid_ticket_steps_move_the_step_time_by_whole_steps_and_a_full_stock_starts_afresh(string? culture)
    {
        useCulture(culture);
        snapshot(TimedRewardId.RaidTicket);
        clock.Advance(TimeSpan.FromHours(31)); // ten steps and an hour: full
        Assert.Equal(10, snapshot(TimedRewardId.RaidTicket).availableCount);
        // Taking from a full stock sets the step time to now. The spare hour is lost and the next
        // ticket is a whole 3 h away.
        var broken = take(TimedRewardId.RaidTicket, 1);
        Assert.Equal((9, 3L * 3600), (broken.availableCount, broken.secondsLeft));
        Assert.Equal(clock.GetLocalNow().DateTime, DateTimeMeta.getSavedDateTime("TimedReward.RaidTicket.Period", default));

        // Five steps stored, a step time one hour old: three steps move it on by nine hours.
        var stepTime = clock.GetLocalNow().DateTime.AddHours(-1);
        Store.SetString("TimedReward.RaidTicket.Period", DateTimeMeta.formatDateTime(stepTime));
        Store.SetInt("TimedReward.RaidTicket.Count", 5);
        // One hour is less than a step, so the 5 stored are all there is. Taking 3 moves the step
        // time from 1 h ago to 8 h ahead, and one more step of 3 h makes the 11 h below.
        var after = take(TimedRewardId.RaidTicket, 3);
        Assert.Equal(2, after.availableCount);
        Assert.Equal(stepTime.AddHours(9), DateTimeMeta.getSavedDateTime("TimedReward.RaidTicket.Period", default));
        Assert.Equal(2, Store.GetInt("TimedReward.RaidTicket.Count"));
        // The step time lies ahead now: the next step comes once it has passed and one more step has run.
        Assert.Equal(11L * 3600, after.secondsLeft);
    }

    [Fact]
    public void Clearing_leaves_nothing_until_the_next_step_or_period()
    {
        // The first read, 100 hours early, sets a step time old enough to make the stock full at
        // the usual start.
        clock.Set(start.AddHours(-100));
        snapshot(TimedRewardId.Stamina);
        clock.Set(start);
        Assert.Equal(30, snapshot(TimedRewardId.Stamina).availableCount);
        // Clearing also restarts the step clock. Otherwise the 100 hours would fill the stock
        // again at the next read.
        var stamina = TimedRewardMeta.clearRemainingReward(TimedRewardId.Stamina);
        Assert.Equal((0, 600L), (stamina.availableCount, stamina.secondsLeft));
        clock.Advance(TimeSpan.FromMinutes(11));
        Assert.Equal(1, snapshot(TimedRewardId.Stamina).availableCount);

        var chest = TimedRewardMeta.clearRemainingReward(TimedRewardId.NormalChestAd);
        // The clock now stands at 09:41, 14 h 19 min before midnight.
        Assert.Equal((0, 14L * 3600 + 19 * 60), (chest.availableCount, chest.secondsLeft));
        // The chest was never used and would read 3, so the cleared state must have been stored.
        Assert.Equal(0, snapshot(TimedRewardId.NormalChestAd).availableCount);
    }

    [Fact]
    public void The_artifact_ad_given_a_step_back_without_a_step_time_is_available_once()
    {
        // With no step time the interval entry has 0 to offer, so giving one back makes 0 + 1 = 1.
        // The wait shown is a whole step of 4 h.
        var given = take(TimedRewardId.ArtifactAd, -1);
        Assert.Equal((1, 4L * 3600), (given.availableCount, given.secondsLeft));
        Assert.Equal(1, snapshot(TimedRewardId.ArtifactAd).availableCount);
    }

    [Fact]
    public void Late_start_up_adds_the_quests_starts_the_idle_clock_and_offers_the_artifact_ad_once()
    {
        var data = new GameObject("data").AddComponent<PersistenceAsset>();
        // The quest list must be filled before lateInit, which copies its entries into the table.
        data.listQuestAsset.Add(new QuestAsset { timedInfo = new TimedRewardInfo(TimedRewardId.QdLogin, TimedStyle.FixedHour, 0f, 2, TimedCycle.Daily) });
        // A quest reusing a fixed id loses to the fixed entry.
        data.listQuestAsset.Add(new QuestAsset { timedInfo = new TimedRewardInfo(TimedRewardId.DailyDeal, TimedStyle.FixedHour, 0f, 9, TimedCycle.Weekly) });
        Assert.Null(TimedRewardMeta.getRewardInfo(TimedRewardId.QdLogin));

        TimedRewardMeta.lateInit();
        Assert.Equal(2, snapshot(TimedRewardId.QdLogin).availableCount);
        // The fixed entry's limit of 1 stands, not the quest's 9.
        Assert.Equal(1, TimedRewardMeta.getRewardInfo(TimedRewardId.DailyDeal)!.stepLimit);
        Assert.NotEqual("", stepTimeText(TimedRewardId.CumulativeReward));
        Assert.Equal(1, snapshot(TimedRewardId.ArtifactAd).availableCount);

        // Taken, it stays taken across the next start.
        take(TimedRewardId.ArtifactAd, 1);
        // The reset stands for a new start: static state goes and the store stays. The second
        // lateInit must see that the ad was offered before, or it would hand it out again.
        GameStatics.ResetAll();
        TimedRewardMeta.lateInit();
        Assert.Equal(0, snapshot(TimedRewardId.ArtifactAd).availableCount);
        clock.Advance(TimeSpan.FromMinutes(30));
        Assert.Equal(2, snapshot(TimedRewardId.CumulativeReward).availableCount);
    }

    [Fact]
    public void Step_limits_of_a_list_count_only_the_ids_with_an_entry()
    {
        // Daily login gives 1 and stamina 30. The quest id has no entry before lateInit and adds
        // 0.
        Assert.Equal(31, TimedRewardMeta.getStepLimitCount(new[] { TimedRewardId.DailyLogin, TimedRewardId.Stamina, TimedRewardId.QdLogin }));
    }

    [Fact]
    public void An_unreadable_step_time_is_started_afresh_so_the_refill_goes_on()
    {
        Store.SetString("TimedReward.Stamina.Period", "not a time");
        Store.SetInt("TimedReward.Stamina.Count", 4);
        // The 4 stored steps are not offered by this read, which only replaces the bad text with
        // the current time.
        Assert.Equal(0, snapshot(TimedRewardId.Stamina, timing: false).availableCount);
        Assert.Equal(start, DateTimeMeta.getSavedDateTime("TimedReward.Stamina.Period", default));

        // The stored count stands with the fresh step time.
        clock.Advance(TimeSpan.FromMinutes(10) + TimeSpan.FromSeconds(1));
        // The 4 stored steps and the one grown since the fresh start make 5.
        Assert.Equal(5, snapshot(TimedRewardId.Stamina).availableCount);
    }

    [Fact]
    public void A_damaged_negative_count_reads_as_none_stored_and_is_logged()
    {
        Store.SetString("TimedReward.Stamina.Period", DateTimeMeta.formatDateTime(start.AddMinutes(-25)));
        Store.SetInt("TimedReward.Stamina.Count", -5);
        // 25 minutes give two steps on top of a count taken as 0. Adding them to -5 would give -3.
        Assert.Equal(2, snapshot(TimedRewardId.Stamina).availableCount);
        Assert.True(LogLines.Contains(LogLevel.Warning, "TimedReward.Stamina.Count"));
    }

    [Fact]
    public void An_id_without_an_entry_offers_nothing_stores_nothing_and_is_reported_once()
    {
        // Quests' entries join the table at start-up's second frame, which this test never reaches.
        var id = TimedRewardId.QdLogin;
        // The calls are repeated on purpose: all of them together may log only the one error
        // counted at the end.
        Assert.Equal((0, 0L), (snapshot(id, timing: true).availableCount, snapshot(id, timing: true).secondsLeft));
        Assert.Equal((0, 0L), (take(id, 1).availableCount, take(id, 1).secondsLeft));
        Assert.Equal(0, TimedRewardMeta.clearRemainingReward(id).availableCount);
        Assert.Equal("", TimedRewardMeta.getStringRewardLimitTimedCycle(id));
        // An empty store shows that no count or period was written for the unknown id, even by the
        // takes and the clear.
        Assert.Equal(0, Store.Count);
        Assert.Equal(1, LogLines.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains(nameof(TimedRewardId.QdLogin))));
    }

    [Fact]
    public void Cycles_have_display_texts_and_other_values_none()
    {
        Assert.Equal(("Daily", "Weekly"), (TimedRewardMeta.getDisplayTimedCycle(TimedCycle.Daily), TimedRewardMeta.getDisplayTimedCycle(TimedCycle.Weekly)));
        // 7 is not a named cycle here, so the lookup answers null instead of throwing.
        Assert.Null(TimedRewardMeta.getDisplayTimedCycle((TimedCycle)7));
    }
}
