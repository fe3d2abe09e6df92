/*
 * Passes show, ready and banner calls on to the SDK's ad adapter, and turns the adapter's reports
 * back into AdEvent values for the callbacks stored in the base class. Each init method stores its
 * format's callback first and then registers this object as listener for all four kinds at once,
 * so one init is enough to receive every kind; reports of a format with no callback are dropped.
 * The shows set the static isAdShowing flag, which makes isAppOpenReady answer false until an
 * app-open time-out clears it at once or an app-open close clears it after a short delay.
 */
using System.Collections;
using PravelSDKNS;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The provider of the publisher SDK's own ads: it forwards to the SDK's ad adapter and listens to its four ad
/// kinds, turning each report into an <see cref="AdEvent"/> for the format's handler.
/// </summary>
public sealed class AdNetworkProvider : AdProvider,
    PravelSDKInterstitialAdListener, PravelSDKRewardedVideoListener, PravelSDKBannerAdListener, PravelSDKAppOpenAdListener
{
    /// <summary>The one ad entry every show and ready query names.</summary>
    public const string AdEntry = "main";
    /// <summary>
    /// Measured in real seconds by the routine that uses it, counted from the app-open close
    /// report.
    /// </summary>
    const float ClearShowingDelay = 0.5f;

    /// <summary>
    /// Stays true after destroy(), so a later init only stores its callback again and relies on the
    /// registration already made.
    /// </summary>
    public bool listenersRegistered { get; private set; }

    /// <summary>An ad was asked to show and no app-open close or time-out has cleared it; gates only app-open readiness.</summary>
    public static bool isAdShowing { get; private set; }

    /// <summary>
    /// The flag is static and outlives any one provider, so creating a new provider does not clear
    /// it; this method does.
    /// </summary>
    [StaticReset]
    static void Reset() => isAdShowing = false;

    /// <summary>
    /// Read from the SDK at each use rather than cached, so calls go to whichever instance is
    /// current.
    /// </summary>
    static BridgeAdapterInterface adapter => PravelSDKAd.instance;

    public override void initInterstitial(Action<AdEvent, string> interstitialCallback)
    {
        // The callback is stored before registering, so a report raised during registration
        // already finds its handler.
        base.initInterstitial(interstitialCallback);
        registerOnce();
    }

    public override void initRewarded(Action<AdEvent, string> rewardedCallback)
    {
        base.initRewarded(rewardedCallback);
        registerOnce();
    }

    public override void initBanner(Action<AdEvent, string> bannerCallback)
    {
        base.initBanner(bannerCallback);
        registerOnce();
    }

    public override void initAppOpen(Action<AdEvent, string> appOpenCallback)
    {
        base.initAppOpen(appOpenCallback);
        registerOnce();
    }

    /// <summary>
    /// Four inits lead here but only the first registers. The flag is set after the registration,
    /// so if that throws, the next init tries again.
    /// </summary>
    void registerOnce()
    {
        if (listenersRegistered) return;
        registerListeners();
        listenersRegistered = true;
    }

    /// <summary>Makes this provider the adapter's listener of all four ad kinds, replacing any earlier one.</summary>
    public void registerListeners()
    {
        var a = adapter;
        a.SetPravelSDKAppOpenAdListener(this);
        a.SetPravelSDKRewardedVideoListener(this);
        a.SetPravelSDKInterstitialAdListener(this);
        a.SetPravelSDKBannerAdListener(this);
    }

    // The adapter has no load operation: the native side loads by itself and reports it.
    public override void loadInterstitial() { }

    /// <summary>
    /// With a reward ad already available, the handler hears LoadSucceeded before this call
    /// returns. Otherwise nothing is reported here, and the answer comes later through
    /// onRewardedVideoAdLoaded or onRewardedVideoAdLoadFailed.
    /// </summary>
    public override void loadRewarded()
    {
        if (isRewardedReady()) rewardedEventCallback?.Invoke(AdEvent.LoadSucceeded, "");
    }

    public override bool isInterstitialReady() => adapter.HasInterstitial(AdEntry);
    public override bool isRewardedReady() => adapter.HasReward(AdEntry);
    /// <summary>
    /// The adapter is not asked, so true does not mean that an ad is loaded; a show that times out
    /// comes back as ShowFailed.
    /// </summary>
    public override bool isAppOpenReady() => !Application.Info.IsEditor && !isAdShowing;

    public override void showInterstitial()
    {
        isAdShowing = true;
        adapter.ShowInterstitial(AdEntry);
    }

    public override void showRewarded()
    {
        isAdShowing = true;
        adapter.ShowReward(AdEntry);
    }

    public override void showAppOpen(float timeout)
    {
        // Set before the adapter call, so that a time-out reported during the call can clear it;
        // in the reverse order the flag would be set after the clearing and stay true.
        isAdShowing = true;
        adapter.ShowAppOpenWithTimeout(timeout);
    }

    public override void showAppOpen() => isAdShowing = true;

    public override void loadAndShowBanner() => adapter.ShowOrReShowBanner((int)BannerPos.BOTTOM);
    public override void displayBanner() => adapter.ShowOrReShowBanner((int)BannerPos.BOTTOM);
    public override void hideBanner() => adapter.HideBanner();

    IEnumerator clearIsAdShowingRoutine()
    {
        yield return new WaitRealSeconds(ClearShowingDelay);
        isAdShowing = false;
    }

    // ---- interstitial reports ----

    public void onInterstitialAdShow(string? unitId, CallbackInfo? callbackInfo) { }
    public void onInterstitialAdClose(string? unitId, CallbackInfo? callbackInfo) => interstitialEventCallback?.Invoke(AdEvent.Closed, "");
    public void onInterstitialAdClick(string? unitId, CallbackInfo? callbackInfo) { }
    public void onInterstitialAdLoaded(string? unitId, CallbackInfo? callbackInfo) => interstitialEventCallback?.Invoke(AdEvent.LoadSucceeded, "");
    /// <summary>
    /// The callback takes a non-null string, so a missing message becomes an empty one; the error
    /// code is not passed on.
    /// </summary>
    public void onInterstitialAdLoadFailed(string? unitId, int errorCode, string? errorMsg) => interstitialEventCallback?.Invoke(AdEvent.LoadFailed, errorMsg ?? "");
    public void onInterstitialAdPlayFail(string? unitId, int errorCode, string? errorMsg) => interstitialEventCallback?.Invoke(AdEvent.ShowFailed, errorMsg ?? "");

    // ---- rewarded reports ----

    public void onRewardedVideoAdPlayStart(string? unitId, CallbackInfo? callbackInfo) { }
    public void onRewardedVideoAdPlayFail(string? unitId, string? code, string? message) => rewardedEventCallback?.Invoke(AdEvent.ShowFailed, message ?? "");
    public void onRewardedVideoAdPlayClosed(string? unitId, CallbackInfo? callbackInfo) => rewardedEventCallback?.Invoke(AdEvent.Closed, "");
    public void onRewardedVideoAdPlayClicked(string? unitId, CallbackInfo? callbackInfo) { }
    public void onRewardedVideoAdLoaded(string? unitId, CallbackInfo? callbackInfo) => rewardedEventCallback?.Invoke(AdEvent.LoadSucceeded, "");
    public void onRewardedVideoAdLoadFailed(string? unitId, int errorCode, string? errorMsg) => rewardedEventCallback?.Invoke(AdEvent.LoadFailed, errorMsg ?? "");
    /// <summary>
    /// The reward is its own event, separate from Closed, so a handler must not take a close as
    /// proof that the reward was earned.
    /// </summary>
    public void onReward(string? unitId, CallbackInfo? callbackInfo) => rewardedEventCallback?.Invoke(AdEvent.Rewarded, "");

    // ---- banner reports ----

    public void onAdImpress(string? unitId, CallbackInfo? callbackInfo) => bannerEventCallback?.Invoke(AdEvent.ShowSucceeded, "");
    public void onAdClick(string? unitId, CallbackInfo? callbackInfo) { }
    public void onAdLoaded(string? unitId, CallbackInfo? callbackInfo) => bannerEventCallback?.Invoke(AdEvent.LoadSucceeded, "");
    public void onAdLoadFailed(string? unitId, int errorCode, string? errorMsg) => bannerEventCallback?.Invoke(AdEvent.LoadFailed, errorMsg ?? "");

    // ---- app-open reports ----

    public void onAppOpenAdTimeout(string? unitId)
    {
        // Cleared before the handler runs, so a handler that asks isAppOpenReady at once is not
        // held back by the flag.
        isAdShowing = false;
        appOpenEventCallback?.Invoke(AdEvent.ShowFailed, "");
    }

    public void onAppOpenAdShow(string? unitId, CallbackInfo? callbackInfo) => appOpenEventCallback?.Invoke(AdEvent.ShowSucceeded, "");

    public void onAppOpenAdClose(string? unitId, CallbackInfo? callbackInfo)
    {
        // The handler runs while isAdShowing is still true, so app-open readiness is false inside
        // it. With a close at second 10.0, the flag falls at about 10.5.
        appOpenEventCallback?.Invoke(AdEvent.Closed, "");
        AdManager.instance.StartRoutine(clearIsAdShowingRoutine());
    }

    public void onAppOpenAdClick(string? unitId, CallbackInfo? callbackInfo) { }
    public void onAppOpenAdLoaded(string? unitId, CallbackInfo? callbackInfo) => appOpenEventCallback?.Invoke(AdEvent.LoadSucceeded, "");
    public void onAppOpenAdLoadFailed(string? unitId, int errorCode, string? errorMsg) => appOpenEventCallback?.Invoke(AdEvent.LoadFailed, errorMsg ?? "");
}
