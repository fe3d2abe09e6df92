namespace Varne;

/// <summary>A resource that refills over time up to a limit, on the clock of one timed reward.</summary>
public interface ITimedResource
{
    /// <summary>The held amount has reached the refill limit.</summary>
    bool isFullTimedValue { get; }

    /// <summary>The timed reward whose steps refill it.</summary>
    TimedRewardId timedId { get; }
}
