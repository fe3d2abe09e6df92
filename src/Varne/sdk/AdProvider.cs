namespace Varne;

/// <summary>
/// The layer between the ad manager and one ad network: one event callback per format, and the per-format init,
/// load, show and ready operations, which do nothing here.
/// </summary>
public abstract class AdProvider
{
    public Action<AdEvent, string>? interstitialEventCallback;
    public Action<AdEvent, string>? rewardedEventCallback;
    public Action<AdEvent, string>? bannerEventCallback;
    public Action<AdEvent, string>? appOpenEventCallback;

    /// <summary>Forgets every handler, so later reports reach nothing.</summary>
    public virtual void destroy()
    {
        interstitialEventCallback = null;
        rewardedEventCallback = null;
        bannerEventCallback = null;
        appOpenEventCallback = null;
    }

    public virtual void initInterstitial(Action<AdEvent, string> interstitialCallback) => interstitialEventCallback = interstitialCallback;
    public virtual void loadInterstitial() { }
    public virtual void initRewarded(Action<AdEvent, string> rewardedCallback) => rewardedEventCallback = rewardedCallback;
    public virtual void showAppOpen(float timeout) { }
    public virtual void showAppOpen() { }
    public virtual void initAppOpen(Action<AdEvent, string> appOpenCallback) => appOpenEventCallback = appOpenCallback;
    public virtual void showRewarded() { }
    public virtual void showInterstitial() { }
    public virtual bool isRewardedReady() => false;
    public virtual bool isAppOpenReady() => false;
    public virtual void hideBanner() { }
    public virtual void initBanner(Action<AdEvent, string> bannerCallback) => bannerEventCallback = bannerCallback;
    public virtual bool isInterstitialReady() => false;
    public virtual void loadRewarded() { }
    public virtual void displayBanner() { }
    public virtual void loadAppOpen() { }
    public virtual void loadAndShowBanner() { }
}
