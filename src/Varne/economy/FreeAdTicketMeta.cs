using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The lobby's tracker of the three daily free-ticket offers: it counts watched rewarded ads towards the watch-ads
/// offer, keeps the day's online time (stored at quit) and lights the ticket counter's red notice.
/// </summary>
public sealed class FreeAdTicketMeta : Behaviour, IEventListener<AdActionEvent>
{
    public const int OnlineSecondsForTicket = 1800;
    const float TrackSeconds = 2f;

    readonly WaitSeconds trackWait = new(TrackSeconds);

    protected override void OnEnabled() => this.StartEventListener<AdActionEvent>();
    protected override void OnDisabled() => this.StopEventListener<AdActionEvent>();
    protected override void OnStarted() => StartRoutine(trackProgress());

    /// <summary>Every rewarded Hide, an early close too, counts; the offer's last unit is left for its claim.</summary>
    public void OnEvent(AdActionEvent newEvent)
    {
        if (newEvent.adAction != AdActionEvent.AdAction.Hide || newEvent.adFormat != AdFormat.Rewarded) return;
        if (available(TimedRewardId.FreeAdTicketWatchAd) > 1) TimedRewardMeta.countToNextReward(TimedRewardId.FreeAdTicketWatchAd, 1);
    }

    IEnumerator trackProgress()
    {
        while (true)
        {
            UiResourceFreeAdTicket.instance?.setRedNoticeActive(isOfferReady(noticeThreshold: true));
            yield return trackWait;
        }
    }

    /// <summary>
    /// An offer is ready: the watch-ads or buy-with-gems offer at its last unit, or the online offer left with
    /// enough time online today. The red notice needs more than 1800 s, the red dot 1800 s or more.
    /// </summary>
    public static bool isOfferReady(bool noticeThreshold)
    {
        if (available(TimedRewardId.FreeAdTicketWatchAd) == 1) return true;
        if (available(TimedRewardId.FreeAdTicket30Mins) > 0)
        {
            int online = DateTimeMeta.getNowOnlineTimeInDay();
            if (noticeThreshold ? online > OnlineSecondsForTicket : online >= OnlineSecondsForTicket) return true;
        }
        return available(TimedRewardId.FreeAdTicketBuyGem) == 1;
    }

    // Read without a snapshot record: the tracker looks every 2 s in a settled lobby, which must not allocate.
    static int available(TimedRewardId id)
    {
        var info = TimedRewardMeta.getRewardInfo(id);
        return info == null ? 0 : TimedRewardMeta.getAvailableRewardCount(info);
    }

    protected override void OnApplicationQuit() => storeOnlineTime();

    /// <summary>Adds this run's share of today to the stored online time; a later stored date (the clock turned back) stores nothing.</summary>
    public static void storeOnlineTime()
    {
        int today = DateTimeMeta.getNowDateInt();
        int m = DateTimeMeta.getRunSecondsInDay();
        int last = DateTimeMeta.getLastOnlineDate();
        if (last < today)
        {
            DateTimeMeta.setLastOnlineDate(today);
            DateTimeMeta.setOnlineTimeInDay(m);
        }
        else if (last == today) DateTimeMeta.setOnlineTimeInDay(DateTimeMeta.getPrevOnlineTimeInDay() + m);
    }
}
