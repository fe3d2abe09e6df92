using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>
/// Fills the lobby queue with the daily popups when the lobby opens (not on the app's first run): the daily
/// reward first, then the daily deal, each only when it can be taken.
/// </summary>
public class StartupPopupQueuingMeta : Behaviour
{
    /// <summary>Where the daily availability is read; tests stand in for the timed-reward table here.</summary>
    internal static Func<TimedRewardId, TimedRewardSnapshot> rewardSnapshot = readSnapshot;

    [StaticReset]
    static void resetStatics() => rewardSnapshot = readSnapshot;

    static TimedRewardSnapshot readSnapshot(TimedRewardId id) => TimedRewardMeta.getRewardSnapshot(id);

    protected override void OnStarted()
    {
        if (SettingsMeta.sessionCount > 1) StartRoutine(queuePopupsRoutine());
    }

    IEnumerator queuePopupsRoutine()
    {
        yield return GameConstants.waitHalfSecond;
        var queue = PopupQueueMeta.instance;
        if (!queue.IsAlive())
        {
            Log.Error("The lobby has no popup queue for the daily popups.");
            yield break;
        }
        if (rewardSnapshot(TimedRewardId.DailyLogin).availableCount > 0)
            queue!.addToQueue(PopupQueueMeta.popupEntry(() => CanvasGlobal.instance!.showPopupDailyReward()));
        if (rewardSnapshot(TimedRewardId.DailyDeal).availableCount > 0)
            queue!.addToQueue(PopupQueueMeta.popupEntry(() => CanvasGlobal.instance!.showPopupDailyDeal()));
        queue!.setOnComplete(destroySelf);
    }

    void destroySelf() => GameObject.Destroy(this);
}
