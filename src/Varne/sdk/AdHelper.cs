namespace Varne;

/// <summary>
/// The gate through which every screen asks for an ad. Entitlements come before the ad manager: a stored free-ad
/// ticket replaces a rewarded ad, the ad-free purchase skips every ad, and every rewarded request counts towards
/// the daily watch-ads quest, whatever follows.
/// </summary>
public static class AdHelper
{
    public const string TEXT_TICKET_USED = "A free ad ticket was used";
    public const string TEXT_NO_AD = "No ad is available right now. Please try again later.";
    public const float ToastSeconds = 1.5f;

    /// <summary>Interstitials asked for and rewarded ads that succeeded through this gate.</summary>
    public static int adShowingCount { get; private set; }

    [StaticReset]
    static void Reset() => adShowingCount = 0;

    /// <summary>Lets a test start from a given count.</summary>
    internal static void setAdShowingCount(int count) => adShowingCount = count;

    /// <summary>
    /// A rewarded ad: <paramref name="onSuccess"/> runs once the reward is earned (at once for a ticket or the
    /// ad-free purchase), <paramref name="onFailed"/> when a watched ad ends without it. With no ad ready only a
    /// toast shows and neither runs.
    /// </summary>
    public static void showRewardedVideoValidated(string itemId, Action? onSuccess, Action? onFailed = null)
    {
        QuestProgressMeta.countStepForQuest(TimedRewardId.QdWatchAds, 1);
        if (ResourceFreeAdTicket.value >= 1)
        {
            ResourceFreeAdTicket.update(-1, true, false);
            UiResourceFreeAdTicket.refreshAll();
            CanvasGlobal.instance?.showToast(TEXT_TICKET_USED, ToastSeconds);
            onSuccess?.Invoke();
            return;
        }
        if (PurchaseRecordMeta.isAdsFree())
        {
            onSuccess?.Invoke();
            return;
        }
        if (AdManager.isRewardedAdReady())
        {
            AdManager.showRewardedVideo(watched =>
            {
                if (watched)
                {
                    adShowingCount++;
                    onSuccess?.Invoke();
                    AnalyticsEvents.logEventWatchRewardedAdSuccess(itemId);
                }
                else onFailed?.Invoke();
            });
            AnalyticsEvents.logEventRequestWatchRewardedAd(itemId);
            return;
        }
        CanvasGlobal.instance?.showToast(TEXT_NO_AD, ToastSeconds);
        AnalyticsEvents.logEventRequestWatchRewardedAd(itemId);
    }

    /// <summary>An interstitial; <paramref name="finishCallback"/> runs when it ends, or at once when none can show.</summary>
    public static void showInterstitialAdValidated(Action? finishCallback)
    {
        bool ready = AdManager.isInterstitialAdReady();
        bool adsFree = PurchaseRecordMeta.isAdsFree();
        if (ready && !adsFree)
        {
            adShowingCount++;
            AdManager.showInterstitialAd(finishCallback);
            return;
        }
        if (adShowingCount % 3 == 0) adShowingCount = 0;
        finishCallback?.Invoke();
        if (!ready && !adsFree) AdManager.loadInterstitialAd();
    }

    /// <summary>The remove-ads offer is not made: the caller goes on at once.</summary>
    public static void checkForShowingPopupRemoveAd(Action? finishCallback) => finishCallback?.Invoke();
}
