using Varne.Engine;

namespace Varne;

/// <summary>
/// The attendance calendars: while an event is active its next reward may be claimed once per calendar day,
/// in order; after the active days it rests, and a new season starts the rewards again. Times are local.
/// One instance is held by <see cref="InstanceHolder{T}"/>; nothing starts it yet, so a screen that uses it
/// must run <see cref="init"/> at start-up first, else each event counts from the current day.
/// </summary>
public sealed class EventAttendanceMeta : IStartupInit
{
    const string keySetupDone = "EventAttendance.SetupDone";
    const string keyStartDateFormat = "EventAttendance.{0}.StartDate";
    const string keyLastClaimedFormat = "EventAttendance.{0}.Season{1}.LastClaimed";
    const string keyLastClaimDateFormat = "EventAttendance.{0}.LastClaimDate";

    const int secondsPerDay = 86400;

    public static EventAttendanceMeta instance => InstanceHolder<EventAttendanceMeta>.instance;

    static DateTime today => Time.LocalNow.Date;

    /// <summary>Once per installation: both events start today.</summary>
    public void init()
    {
        if (ExtendedPrefs.GetBool(keySetupDone, false)) return;
        setStartTime(EventAttendanceId.Attendance14Day);
        setStartTime(EventAttendanceId.Attendance7Day);
        ExtendedPrefs.SetBool(keySetupDone, true);
        Settings.Save();
    }

    public void lateInit() { }

    public EventAttendanceAsset? getEventAsset(EventAttendanceId id)
    {
        var list = LobbyResourceHolder.instance?.listEventAttendanceAsset;
        if (list == null) return null;
        foreach (var asset in list)
            if (asset.attendanceId == id) return asset;
        return null;
    }

    public DateTime getStartTime(EventAttendanceId id) => DateTimeMeta.getSavedDateTime(string.Format(keyStartDateFormat, id), today);

    public void setStartTime(EventAttendanceId id) => DateTimeMeta.saveDateTime(string.Format(keyStartDateFormat, id), today);

    double elapsedDays(EventAttendanceId id) => (Time.LocalNow - getStartTime(id)).TotalDays;

    public int getEventSeason(EventAttendanceId id) => getEventSeason(id, requireAsset(id));

    int getEventSeason(EventAttendanceId id, EventAttendanceAsset asset) => asset.getSeason((int)elapsedDays(id));

    /// <summary>Seconds left of the current active days; 0 or less while the event rests (and before its start).</summary>
    public int getActivationRemainingTimeSeconds(EventAttendanceId id)
    {
        var asset = requireAsset(id);
        double elapsed = elapsedDays(id);
        if (elapsed < 0 || asset.periodDay <= 0) return 0;
        double dayInPeriod = elapsed % asset.periodDay;
        return (int)((asset.periodActivationDay - dayInPeriod) * secondsPerDay);
    }

    public bool isEventActivating(EventAttendanceId id) => getActivationRemainingTimeSeconds(id) > 0;

    /// <summary>2 claimed, 1 ready, 0 not yet.</summary>
    public int getRewardStatus(EventAttendanceId id, int rewardIndex)
    {
        int last = getLastClaimedIndex(id);
        if (rewardIndex <= last) return 2;
        return rewardIndex == last + 1 && !isClaimedToday(id) && isEventActivating(id) ? 1 : 0;
    }

    public bool hasReadyClaimReward(EventAttendanceId id)
    {
        if (!isEventActivating(id)) return false;
        if (getLastClaimedIndex(id) >= requireAsset(id).listReward.Count - 1) return false;
        return !isClaimedToday(id);
    }

    /// <summary>Stores the claim in the current season; the reward itself is granted by the screen.</summary>
    public void setClaimed(EventAttendanceId id, int rewardIndex)
    {
        Settings.SetInt(lastClaimedKey(id), rewardIndex);
        Settings.Save();
        DateTimeMeta.saveDateTime(string.Format(keyLastClaimDateFormat, id), today);
    }

    string lastClaimedKey(EventAttendanceId id) => string.Format(keyLastClaimedFormat, id, getEventSeason(id));

    int getLastClaimedIndex(EventAttendanceId id) => StoredValues.GetInt(lastClaimedKey(id), -1, -1, int.MaxValue);

    bool isClaimedToday(EventAttendanceId id) =>
        today <= DateTimeMeta.getSavedDateTime(string.Format(keyLastClaimDateFormat, id), DateTime.MinValue);

    EventAttendanceAsset requireAsset(EventAttendanceId id) =>
        getEventAsset(id) ?? throw new InvalidOperationException($"No attendance calendar {id} is authored.");
}
