namespace Varne;

/// <summary>
/// An attendance event: periods of active days followed by resting days, one reward per active day.
/// </summary>
public sealed class EventAttendanceAsset
{
    public EventAttendanceId attendanceId;
    public int periodActivationDay;
    public int periodInactivationDay;
    /// <summary>One reward per active day, in day order.</summary>
    public List<PackageItem> listReward = new();

    /// <summary>The length of one period in days.</summary>
    public int periodDay => periodActivationDay + periodInactivationDay;

    /// <summary>The period that holds this many whole days since the event's start (0 before the start or without periods).</summary>
    public int getSeason(int daysSinceStart) => daysSinceStart < 0 || periodDay <= 0 ? 0 : daysSinceStart / periodDay;

    /// <summary>Whether the event is active this many whole days after its start.</summary>
    public bool isActiveOnDay(int daysSinceStart) =>
        daysSinceStart >= 0 && periodDay > 0 && daysSinceStart % periodDay < periodActivationDay;
}
