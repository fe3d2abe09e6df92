namespace Varne;

/// <summary>
/// When an item that pays every interval of match time pays next: on the first frame strictly past the last payout
/// plus the interval. The last payout starts at 0, so a newly placed item pays on its first frame.
/// </summary>
public struct PayoutRhythm
{
    public float lastPayoutTime;

    public readonly bool isDue(float now, float interval) => now > lastPayoutTime + interval;

    public void markPaid(float now) => lastPayoutTime = now;
}
