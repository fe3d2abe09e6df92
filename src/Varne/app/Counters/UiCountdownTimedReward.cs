using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>
/// Counts down, once a second, to the next refill of a resource that refills over time. The time left is read
/// afresh whenever the status is updated: on enabling, on regaining focus and on resuming from a pause.
/// </summary>
public class UiCountdownTimedReward : Behaviour
{
    public const string CountdownFormat = "{0:00}:{1:00}:{2:00}";

    public ItemText groupUi = null!;
    /// <summary>Hide the label while the resource is full.</summary>
    public bool autoHide;

    public ITimedResource? timedResource { get; private set; }

    public void init(ITimedResource timedResourceHelper)
    {
        timedResource = timedResourceHelper;
        updateCountdownStatus();
    }

    public void updateCountdownStatus()
    {
        if (timedResource == null) return;
        if (!timedResource.isFullTimedValue)
        {
            // Shown before the old countdown stops: when the label is this object, showing it runs this update
            // once more from the enable, and the stop below keeps only the countdown started last.
            groupUi.setActive(true);
            StopAllRoutines();
            if (isActiveAndEnabled) StartRoutine(countdown(readSecondsToNextStep(timedResource.timedId)));
            return;
        }
        StopAllRoutines();
        if (autoHide) groupUi.setActive(false);
    }

    /// <summary>Filled only while no step is available: a ready refill reads 0 and shows the zero time at once.</summary>
    protected virtual long readSecondsToNextStep(TimedRewardId id) => TimedRewardMeta.getRewardSnapshot(id, false).secondsLeft;

    IEnumerator countdown(long seconds)
    {
        while (true)
        {
            groupUi.setText(CommonUtils.formatTimerHours(seconds, CountdownFormat));
            if (seconds <= 0) yield break;
            yield return GameConstants.waitOneSecond;
            seconds--;
        }
    }

    protected override void OnEnabled() => updateCountdownStatus();

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus) updateCountdownStatus();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) updateCountdownStatus();
    }
}
