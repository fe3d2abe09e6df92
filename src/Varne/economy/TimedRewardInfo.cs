namespace Varne;

/// <summary>One entry of the timed-reward table: its key, how it renews and how many steps a period or a stock holds.</summary>
public sealed class TimedRewardInfo
{
    public TimedRewardId rewardId;
    public TimedStyle timedStyle;
    /// <summary>Interval: hours per step. Fixed-hour daily: the hour at which the day's period begins.</summary>
    public float timedHourEachStep;
    /// <summary>Interval: the most steps that pile up. Fixed-hour: the steps each new period grants.</summary>
    public int stepLimit;
    public TimedCycle timedCycle;

    public TimedRewardInfo() { }

    public TimedRewardInfo(TimedRewardId rewardId, TimedStyle timedStyle, float timedHourEachStep, int stepLimit, TimedCycle timedCycle)
    {
        this.rewardId = rewardId;
        this.timedStyle = timedStyle;
        this.timedHourEachStep = timedHourEachStep;
        this.stepLimit = stepLimit;
        this.timedCycle = timedCycle;
    }
}
