namespace Varne;

/// <summary>What one timed reward offers now: the steps available and, when asked for, the seconds to the next one.</summary>
public sealed class TimedRewardSnapshot
{
    public int availableCount;
    /// <summary>Filled only when no step is available or the timing was asked for; 0 otherwise.</summary>
    public long secondsLeft;

    public TimedRewardSnapshot() { }

    public TimedRewardSnapshot(int availableCount, long secondsLeft)
    {
        this.availableCount = availableCount;
        this.secondsLeft = secondsLeft;
    }
}
