/*
 * Checks the idle reward by moving a manual clock on from the first app start and reading the
 * hourly, current and quick rewards at a given stage.
 */
using Varne.Engine;

namespace Varne.Tests.Economy;

public class IdleRewardTests : GameTest
{
    static readonly DateTime start = new(2027, 3, 10, 9, 30, 0);
    readonly ManualClock clock = new(start);

    public IdleRewardTests()
    {
        // The clock must be in place before lateInit, so that the steps count from the fixed start
        // time.
        Engine.DeviceClock = clock;
        // The first start of the app starts the steps.
        TimedRewardMeta.lateInit();
    }

    /// <summary>
    /// Steps stop at 64 quarters, which is 16 hours: 20 hours away still give 16 * 775 = 12400.
    /// Fractions are dropped: 310 / 4 = 77.5 gives 77.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 775, 1350, 0, 0)]
    [InlineData(10, 3 * 60, 775, 1350, 2325, 4050)]
    [InlineData(10, 20 * 60, 775, 1350, 12400, 21600)]
    [InlineData(0, 14, 310, 540, 0, 0)]
    [InlineData(0, 15, 310, 540, 77, 135)]
    public void The_idle_reward_grows_a_step_every_quarter_hour_up_to_64_steps(int stage, int minutesAway, int perHour1, int perHour2, int now1, int now2)
    {
        StageProgressMeta.setReached(stage);
        clock.Advance(TimeSpan.FromMinutes(minutesAway));
        var perHour = IdleRewardMeta.getRewardPerHour();
        Assert.Equal((perHour1, perHour2), (perHour.value1, perHour.value2));
        var current = IdleRewardMeta.getCurrentReward();
        Assert.Equal((now1, now2), (current.value1, current.value2));
        var quick = IdleRewardMeta.getOneTimeQuickReward();
        Assert.Equal((5 * perHour1, 5 * perHour2), (quick.value1, quick.value2));
    }
}
