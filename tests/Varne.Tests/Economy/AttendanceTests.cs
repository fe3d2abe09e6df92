/*
 * Follows the attendance events through active days, rest days and seasons, with a manual clock in
 * place of the device's. EventAttendanceMeta derives everything from a stored start date: days
 * since then give the season, whether the event is active and which reward is due. The constructor
 * installs the clock and registers two calendars before calling init, which stores the start.
 * Reward status reads 0 for not available, 1 for ready and 2 for claimed.
 */
using Varne.Engine;

namespace Varne.Tests.Economy;

public class AttendanceTests : GameTest
{
    static readonly DateTime Day0 = new(2027, 5, 3, 0, 0, 0);
    readonly ManualClock clock = new(Day0.AddHours(9));
    readonly EventAttendanceMeta meta;
    const EventAttendanceId Week = EventAttendanceId.Attendance7Day;

    public AttendanceTests()
    {
        Engine.DeviceClock = clock;
        var holder = new GameObject("holder").AddComponent<LobbyResourceHolder>();
        // The 14-day calendar is registered first, so the tests on the 7-day one also show that
        // lookup goes by id and not by position.
        holder.listEventAttendanceAsset.Add(Calendar(EventAttendanceId.Attendance14Day, 14, 7));
        holder.listEventAttendanceAsset.Add(Calendar(Week, 7, 3));
        meta = EventAttendanceMeta.instance;
        meta.init();
    }

    /// <summary>
    /// Gives one gold reward per active day, growing by 100, so the reward index matches the day of
    /// the season.
    /// </summary>
    static EventAttendanceAsset Calendar(EventAttendanceId id, int active, int resting)
    {
        var asset = new EventAttendanceAsset { attendanceId = id, periodActivationDay = active, periodInactivationDay = resting };
        for (int i = 0; i < active; i++) asset.listReward.Add(new PackageItem { rewardType = RewardType.Gold, amount = 100 * (i + 1) });
        return asset;
    }

    /// <summary>
    /// Sets the clock counted from Day0, not from the current time, so calls may come in any order.
    /// </summary>
    void OnDay(int day, int hour = 9) => clock.Set(Day0.AddDays(day).AddHours(hour));

    /// <summary>
    /// A cycle lasts 7 + 3 = 10 days, so day 10 opens season 1 and day 17 begins its rest. During
    /// rest the season number stays, the remaining time is zero or less and the first reward cannot
    /// be claimed.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0)]
    [InlineData(6, true, 0)]
    [InlineData(7, false, 0)]
    [InlineData(9, false, 0)]
    [InlineData(10, true, 1)]
    [InlineData(17, false, 1)]
    public void A_seven_day_event_is_active_seven_days_then_rests_three(int day, bool active, int season)
    {
        OnDay(day);
        Assert.Equal((active, season), (meta.isEventActivating(Week), meta.getEventSeason(Week)));
        if (!active) Assert.True(meta.getActivationRemainingTimeSeconds(Week) <= 0);
        Assert.Equal(active ? 1 : 0, meta.getRewardStatus(Week, 0));
    }

    [Fact]
    public void One_claim_a_day_in_order_and_a_new_season_starts_again()
    {
        Assert.True(meta.hasReadyClaimReward(Week));
        meta.setClaimed(Week, 0);
        // Claiming the first reward does not open the second on the same day.
        Assert.Equal((2, 0), (meta.getRewardStatus(Week, 0), meta.getRewardStatus(Week, 1)));
        Assert.False(meta.hasReadyClaimReward(Week));

        // Midnight is enough: the claim was made at 9:00 and only 15 hours have passed, so
        // calendar days count, not spans of 24 hours.
        OnDay(1, 0);
        Assert.Equal(1, meta.getRewardStatus(Week, 1));
        meta.setClaimed(Week, 1);
        OnDay(2);
        meta.setClaimed(Week, 2);

        // Skipped days keep the order.
        OnDay(5);
        // Days 3 and 4 were missed, yet only the fourth reward is ready on day 5; missed days
        // neither pile up nor skip a reward.
        Assert.Equal(new[] { 2, 2, 2, 1, 0 }, Enumerable.Range(0, 5).Select(i => meta.getRewardStatus(Week, i)).ToArray());

        OnDay(10);
        // The new season makes the first reward ready again although it was claimed in the last
        // one.
        Assert.Equal((1, 1), (meta.getEventSeason(Week), meta.getRewardStatus(Week, 0)));
        Assert.True(meta.hasReadyClaimReward(Week));
        // The other event keeps its own calendar.
        Assert.Equal(1, meta.getRewardStatus(EventAttendanceId.Attendance14Day, 0));
    }

    [Fact]
    public void After_the_last_reward_nothing_is_ready_until_the_next_season()
    {
        for (int day = 0; day < 7; day++)
        {
            OnDay(day);
            Assert.True(meta.hasReadyClaimReward(Week));
            meta.setClaimed(Week, day);
        }
        // It is still an active day, so it is the lack of unclaimed rewards that makes this false.
        OnDay(6, 23);
        Assert.False(meta.hasReadyClaimReward(Week));
        OnDay(10);
        Assert.True(meta.hasReadyClaimReward(Week));
    }

    [Fact]
    public void The_remaining_time_counts_to_the_end_of_the_active_days()
    {
        OnDay(6, 18);
        // From 18:00 on the last active day to midnight is 6 hours, or 21600 seconds.
        Assert.Equal(21600, meta.getActivationRemainingTimeSeconds(Week));
    }

    [Fact]
    public void Set_up_stores_the_start_once_per_installation()
    {
        OnDay(4);
        meta.init();
        // The start is the midnight of the first day although the clock stood at 9:00, and the
        // second init on day 4 left it unchanged.
        Assert.Equal(Day0, meta.getStartTime(Week));
        Assert.Equal(Day0, meta.getStartTime(EventAttendanceId.Attendance14Day));
    }
}
