namespace Varne;

/// <summary>
/// The gate through which every screen asks for an ad. Entitlements come first: a stored free-ad ticket replaces a
/// rewarded ad, the ad-free purchase skips every ad. On the desktop the ad itself is the stand-in screen
/// <see cref="PopupAdvertisement"/>; the publisher SDK later replaces what stands behind these calls.
/// </summary>
public static class AdHelper
{
    public const string TEXT_TICKET_USED = "A free ad ticket was used";

    /// <summary>Ads shown through this gate.</summary>
    public static int adShowingCount { get; private set; }

    [StaticReset]
    static void Reset() => adShowingCount = 0;

    /// <summary>
    /// A rewarded ad: <paramref name="onSuccess"/> runs once the reward is earned, <paramref name="onFailed"/> when the
    /// ad is skipped. With a free-ad ticket or the ad-free purchase it succeeds at once.
    /// </summary>
    public static void showRewardedVideoValidated(string itemId, Action? onSuccess, Action? onFailed = null)
    {
        if (ResourceFreeAdTicket.value >= 1)
        {
            ResourceFreeAdTicket.update(-1, true, false);
            CanvasGlobal.instance?.showToast(TEXT_TICKET_USED, Toast.DEFAULT_LIFETIME);
            onSuccess?.Invoke();
            return;
        }
        if (PurchaseRecordMeta.isAdsFree())
        {
            onSuccess?.Invoke();
            return;
        }
        showAd(AdFormat.Rewarded, completed =>
        {
            if (completed)
            {
                adShowingCount++;
                onSuccess?.Invoke();
            }
            else onFailed?.Invoke();
        });
    }

    /// <summary>An interstitial; <paramref name="finishCallback"/> runs when it closes, at once for an ad-free player.</summary>
    public static void showInterstitialAdValidated(Action? finishCallback)
    {
        if (PurchaseRecordMeta.isAdsFree())
        {
            finishCallback?.Invoke();
            return;
        }
        adShowingCount++;
        showAd(AdFormat.Interstitial, _ => finishCallback?.Invoke());
    }

    static void showAd(AdFormat format, Action<bool> onEnd)
    {
        var root = CanvasGlobal.instance;
        if (root == null)
        {
            // Nothing can show an ad: the caller goes on as after a skipped one.
            onEnd(false);
            return;
        }
        root.showPopupAdvertisement(format, onEnd);
    }
}
