using Varne.Engine;

namespace Varne.Tests;

/// <summary>
/// Refill tests: the stored stocks loaded, the device clock and the engine advanced together one second a frame,
/// and the kept refill object of start-up once <see cref="StartRefills"/> runs.
/// </summary>
public abstract class RefillTest : UiRootTest
{
    protected static readonly DateTime Start = new(2027, 3, 10, 9, 30, 0);
    protected readonly ManualClock Clock = new(Start);
    protected GameObject? Refills;

    protected RefillTest()
    {
        Engine.DeviceClock = Clock;
        Host.Step = 1f;
        Engine.Time.MaximumDeltaTime = 1f;
        StaminaMeta.init();
        ResourceRaidTicket.instance.init();
        ResourceGoldDungeonTicket.instance.init();
        ResourceDiamondDungeonTicket.instance.init();
        ResourceTimeDungeonTicket.instance.init();
    }

    protected DateTime Now => Clock.GetLocalNow().DateTime;

    /// <summary>Makes the refill object and runs the frame (one second) on which each refill starts.</summary>
    protected void StartRefills()
    {
        Refills = RefillContent.build();
        Pass(1);
    }

    /// <summary>One frame a second, the device clock moved on with each.</summary>
    protected void Pass(int seconds)
    {
        for (int i = 0; i < seconds; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(1));
            Frame();
        }
    }

    /// <summary>An Interval clock whose step started that long ago, with no step kept.</summary>
    protected void StepStartedAgo(TimedRewardId id, TimeSpan ago)
    {
        Store.SetString($"TimedReward.{id}.Period", DateTimeMeta.formatDateTime(Now - ago));
        Store.SetInt($"TimedReward.{id}.Count", 0);
    }

    protected DateTime StepTime(TimedRewardId id) => DateTimeMeta.getSavedDateTime($"TimedReward.{id}.Period", default);

    protected bool ClockUntouched(TimedRewardId id) => !Store.HasKey($"TimedReward.{id}.Period");

    protected T Refill<T>() where T : RefillOverTime => Refills!.GetComponent<T>()!;
}
