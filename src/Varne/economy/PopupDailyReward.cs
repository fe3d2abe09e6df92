using Varne.Engine;

namespace Varne;

/// <summary>
/// The daily login reward: seven days in a cycle, one claim a calendar day, ×1 or ×3 after a rewarded ad. The claim
/// grants at once, with the day's step and the signed-day count, in one save; the reward popup that follows in the
/// lobby queue only shows it.
/// </summary>
public class PopupDailyReward : Popup
{
    public const int DaysInCycle = 7;
    public const string AD_PLACEMENT = "daily_reward_x3";
    public const string TEXT_DESCRIPTION = "Daily reward";

    static PopupDailyReward? current;

    [StaticReset]
    static void resetStatics() => current = null;

    /// <summary>The open daily-reward popup, if any.</summary>
    public static PopupDailyReward? instance => current;

    public ListPackageItemAsset? listRewardAsset;
    public Button? buttonAdx3;
    public Button? buttonGet;
    public readonly List<ILvDailyReward> listItemDailyReward = new();

    Action? onX3Rewarded;

    static bool isOpenToday => TimedRewardMeta.getRewardSnapshot(TimedRewardId.DailyLogin).availableCount > 0;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        current = this;
        refreshRows();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (ReferenceEquals(current, this)) current = null;
    }

    /// <summary>
    /// The days before the cycle's position claimed, today's ready while the claim is open, the rest locked. Once day
    /// 7 is claimed today the whole cycle shows claimed until the next claim opens.
    /// </summary>
    public void refreshRows()
    {
        var table = rewardTable;
        bool open = isOpenToday;
        int signed = DateTimeMeta.getSignedDay();
        int p = (open ? 1 : 0) + cycleDay(signed);
        if (!open && signed > 0 && signed % DaysInCycle == 0) p = DaysInCycle;
        for (int day = 1; day <= DaysInCycle && day <= listItemDailyReward.Count; day++)
        {
            var row = listItemDailyReward[day - 1];
            if (day - 1 < table.Count) row.setData(day, table[day - 1]);
            if (day < p || (day == p && !open)) row.setClaimed();
            else if (day == p) row.setReadyClaim();
            else row.setUnclaimed();
        }
        setButtonsInteractable(open);
    }

    List<PackageItem> rewardTable => (listRewardAsset ?? PersistenceAsset.instance?.dailyLoginReward)?.listPackage ?? new List<PackageItem>();

    public void onClickButtonGet() => claimTheReward(1);

    public void onClickButtonGetX3() => AdHelper.showRewardedVideoValidated(AD_PLACEMENT, onX3Rewarded ??= onGetX3Rewarded);

    void onGetX3Rewarded()
    {
        if (!claimTheReward(3)) return;
        enqueue(new QueuedAction(AdHelper.checkForShowingPopupRemoveAd));
    }

    /// <summary>Claims today's reward times <paramref name="multiply"/>; false when today's claim was taken already.</summary>
    public bool claimTheReward(int multiply)
    {
        var table = rewardTable;
        if (!isOpenToday || table.Count == 0) return false;
        int index = cycleDay(DateTimeMeta.getSignedDay());
        var day = new List<PackageItem>(1) { table[index % table.Count] };
        var granted = PackageItemBuilder.grantWithRecord(day, multiply, takeTodaysClaim);

        if (index < listItemDailyReward.Count) listItemDailyReward[index].setClaimed();
        setButtonsInteractable(false);
        enqueue(PopupQueueMeta.popupEntry(() => CanvasGlobal.instance!.showPopupListPackageReward(granted, TEXT_DESCRIPTION, alsoSaveReward: false)));
        CheckNotificationEvent.trigger();
        return true;
    }

    // A damaged count below 0 still names a day of the cycle.
    static int cycleDay(int signed) => (signed % DaysInCycle + DaysInCycle) % DaysInCycle;

    static void takeTodaysClaim()
    {
        TimedRewardMeta.countToNextReward(TimedRewardId.DailyLogin, 1);
        DateTimeMeta.setSignedDay(DateTimeMeta.getSignedDay() + 1);
    }

    // Outside the lobby there is no queue: the step runs at once.
    static void enqueue(QueuedAction step)
    {
        var queue = PopupQueueMeta.instance;
        if (queue.IsAlive()) queue!.addToQueue(step);
        else step.start(null);
    }

    void setButtonsInteractable(bool on)
    {
        if (buttonGet != null) buttonGet.Interactable = on;
        if (buttonAdx3 != null) buttonAdx3.Interactable = on;
    }
}
