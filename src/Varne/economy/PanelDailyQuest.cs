using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>
/// A quest panel with the countdown to its cycle's reset, and on the daily panel the star milestone bar. When
/// the countdown passes 0 the quest popup closes, since every row it shows is about to start again.
/// </summary>
public class PanelDailyQuest : PanelQuest, IPointerDownHandler
{
    public const string TimeLeftFormat = "Resets in {0}";

    /// <summary>None on the weekly panel, which has no milestones.</summary>
    public UiProgessionMilestoneQuest? progessMilestone;
    public Label? textTimeLeft;

    static readonly WaitSeconds waitOneSecond = new(1f);
    Routine? countdown;

    public IReadOnlyList<QuestMilestone> listQuestMilestone => QuestProgressMeta.listMilestone;

    public override void init()
    {
        base.init();
        var bar = progessMilestone;
        if (bar == null) return;
        action += bar.hideInfoRewardCurrentPickMilestoneAction;
        bar.updateUI();
    }

    /// <summary>A press anywhere on the panel closes an open milestone info.</summary>
    public void OnPointerDown(PointerEventData pointer) => action?.Invoke();

    public override void OnEvent(OnQuestClaimed e)
    {
        base.OnEvent(e);
        progessMilestone?.updateUI();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        restartCountdown();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus) restartCountdown();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) restartCountdown();
    }

    void restartCountdown()
    {
        if (!isActiveAndEnabled) return;
        if (countdown is { IsDone: false }) countdown.Stop();
        countdown = StartRoutine(countdownRoutine());
    }

    long secondsToReset() => timedCycle == TimedCycle.Weekly ? DateTimeMeta.getTimeLeftUntilNextWeek() : DateTimeMeta.getTimeLeftUntilTomorrow();

    IEnumerator countdownRoutine()
    {
        long seconds = secondsToReset();
        while (seconds >= 0)
        {
            if (textTimeLeft != null) textTimeLeft.Text = CommonUtils.FormatString(TimeLeftFormat, CommonUtils.formatTimer(seconds))!;
            yield return waitOneSecond;
            seconds--;
        }
        PopupQuest.instance?.Close();
    }
}
