using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>
/// Fills the lobby queue with the daily popups when the lobby opens (not on the app's first run): the daily
/// reward first, then the daily deal, each only when it can be taken.
/// </summary>
public class StartupPopupQueuingMeta : Behaviour
{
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
        if (TimedRewardMeta.getRewardSnapshot(TimedRewardId.DailyLogin).availableCount > 0)
            queue!.addToQueue(PopupQueueMeta.popupEntry(() => CanvasGlobal.instance!.showPopupDailyReward()));
        if (TimedRewardMeta.getRewardSnapshot(TimedRewardId.DailyDeal).availableCount > 0)
            queue!.addToQueue(PopupQueueMeta.popupEntry(() => CanvasGlobal.instance!.showPopupDailyDeal()));
        queue!.setOnComplete(destroySelf);
    }

    void destroySelf() => GameObject.Destroy(this);
}
