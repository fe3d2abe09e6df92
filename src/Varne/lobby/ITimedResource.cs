namespace Varne;

/// <summary>A value that refills over time up to a limit, on the clock of one Interval entry of the timed rewards.</summary>
public interface ITimedResource
{
    /// <summary>At or above the refill limit: no refill runs.</summary>
    bool isFullTimedValue { get; }

    /// <summary>The timed reward whose steps refill it.</summary>
    TimedRewardId timedId { get; }

    /// <summary>The highest value a refill produces.</summary>
    int getTimedValueLimit();

    /// <summary>What one step adds.</summary>
    int recoveryAmountPerStep() => 1;
}
