using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The game's single owner of ads, one persistent object made on first use. It keeps a provider per format,
/// chosen by a priority number whose decimal digits name networks (the last digit first, the next one after a
/// load failure), loads on timers, and hands every result back a frame after the provider reported it. While an
/// interstitial, rewarded or app-open ad shows, the match is marked as interrupted by an ad; interstitial and
/// rewarded shows are framed by <see cref="AdActionEvent"/> Show and Hide.
/// </summary>
public sealed class AdManager : Behaviour
{
    public const int DEFAULT_INTERSTITIAL_PRIORITY = (int)AdNetworkKind.Vuk;
    public const int DEFAULT_REWARDED_PRIORITY = (int)AdNetworkKind.Vuk;
    public const int DEFAULT_BANNER_PRIORITY = (int)AdNetworkKind.Vuk;
    public const int DEFAULT_APP_OPEN_PRIORITY = (int)AdNetworkKind.Vuk;

    /// <summary>The ad set-up waits this long after start-up asks for it, and as long again before the providers.</summary>
    public const float StartupDelay = 0.1f;
    public const float RewardedLoadDelay = 5f;
    public const float InterstitialLoadDelay = 10f;
    /// <summary>How long after a rewarded close its reward may still come.</summary>
    public const float RewardGraceSeconds = 0.2f;
    /// <summary>Engine seconds after a close before the match forgets that an ad interrupted it.</summary>
    public const float PauseResetAfterClose = 0.5f;
    public const float DefaultAppOpenTimeout = 2f;
    const string LogPrefix = "[Ads] ";

    static AdManager? made;
    static float lastShowInterstitial;

    [StaticReset]
    static void Reset()
    {
        made = null;
        lastShowInterstitial = 0f;
    }

    /// <summary>The ad manager, made with its own object, kept across scenes, on first use.</summary>
    public static AdManager instance
    {
        get
        {
            if (made.IsAlive()) return made!;
            var go = new GameObject(nameof(AdManager));
            GameObject.KeepAcrossScenes(go);
            made = go.AddComponent<AdManager>();
            return made;
        }
    }

    public AdProvider? interstitialProvider, rewardedProvider, bannerProvider, appOpenProvider;
    public string? interstitialNetwork, rewardedNetwork, bannerNetwork, appOpenNetwork;
    public int interstitialPriority, rewardedPriority, bannerPriority, appOpenPriority;
    public int interstitialDivisor = 1, rewardedDivisor = 1, bannerDivisor = 1, appOpenDivisor = 1;
    public bool isInitStarted;
    public bool isInterstitialLoading;
    public bool isRewardGranted;
    public bool isBannerLoading, isBannerLoaded;

    Action? interstitialFinishCallback, appOpenFinishCallback, bannerShowCallback;
    Action<bool>? rewardedCallback;

    readonly Action<AdEvent, string> interstitialHandler, rewardedHandler, bannerHandler, appOpenHandler;

    public AdManager()
    {
        interstitialHandler = onInterstitialEvent;
        rewardedHandler = onRewardedEvent;
        bannerHandler = onBannerEvent;
        appOpenHandler = onAppOpenEvent;
    }

    /// <summary>Engine time of the latest interstitial show that went ahead.</summary>
    public static float lastTimeShowInterstitial => lastShowInterstitial;

    // The development editor and the start-up switch stand every ad in with an instant answer.
    static bool adsSkipped => InitScript.skipAllAds || Application.Info.IsEditor;

    // ---- start-up ----

    /// <summary>Schedules the ad start-up a little later, on the run-long routine host.</summary>
    public void startupInit() => CommonUtils.scheduledCallback(StartupDelay, initAds);

    void initAds()
    {
        if (isInitStarted) return;
        isInitStarted = true;
        StartRoutine(initAdDelayed());
    }

    IEnumerator initAdDelayed()
    {
        yield return new WaitSeconds(StartupDelay);
        setupDefaultProviders();
        StartRoutine(loadRewardedAdDelayed());
        StartRoutine(loadInterstitialDelayed());
    }

    /// <summary>Every format at its default priority; only interstitial and rewarded are set up.</summary>
    internal void setupDefaultProviders()
    {
        interstitialPriority = DEFAULT_INTERSTITIAL_PRIORITY;
        rewardedPriority = DEFAULT_REWARDED_PRIORITY;
        bannerPriority = DEFAULT_BANNER_PRIORITY;
        appOpenPriority = DEFAULT_APP_OPEN_PRIORITY;
        setupInterstitialProvider();
        setupRewardedProvider();
    }

    IEnumerator loadRewardedAdDelayed()
    {
        yield return new WaitSeconds(RewardedLoadDelay);
        loadRewarded();
    }

    IEnumerator loadInterstitialDelayed()
    {
        yield return new WaitSeconds(InterstitialLoadDelay);
        if (!isInterstitialLoading && !isInterstitialAdReady()) loadInterstitialAd();
    }

    // ---- providers ----

    internal void setupInterstitialProvider()
    {
        var p = chooseProvider(interstitialPriority, interstitialDivisor, ref interstitialProvider, ref interstitialNetwork,
            rewardedProvider, rewardedNetwork, bannerProvider, bannerNetwork, null, null);
        if (p == null) return;
        p.initInterstitial(interstitialHandler);
        Log.Info($"{LogPrefix}Interstitial ads from {interstitialNetwork}.");
    }

    internal void setupRewardedProvider()
    {
        var p = chooseProvider(rewardedPriority, rewardedDivisor, ref rewardedProvider, ref rewardedNetwork,
            interstitialProvider, interstitialNetwork, bannerProvider, bannerNetwork, null, null);
        if (p == null) return;
        if (ReferenceEquals(p, interstitialProvider)) Log.Info($"{LogPrefix}Rewarded ads share the interstitial provider of {interstitialNetwork}.");
        p.initRewarded(rewardedHandler);
        Log.Info($"{LogPrefix}Rewarded ads from {rewardedNetwork}.");
    }

    internal void setupBannerProvider()
    {
        var p = chooseProvider(bannerPriority, bannerDivisor, ref bannerProvider, ref bannerNetwork,
            interstitialProvider, interstitialNetwork, rewardedProvider, rewardedNetwork, null, null);
        if (p == null) return;
        p.initBanner(bannerHandler);
        Log.Info($"{LogPrefix}Banner ads from {bannerNetwork}.");
    }

    internal void setupAppOpenProvider()
    {
        var p = chooseProvider(appOpenPriority, appOpenDivisor, ref appOpenProvider, ref appOpenNetwork,
            interstitialProvider, interstitialNetwork, rewardedProvider, rewardedNetwork, bannerProvider, bannerNetwork);
        if (p == null) return;
        p.initAppOpen(appOpenHandler);
        Log.Info($"{LogPrefix}App-open ads from {appOpenNetwork}.");
    }

    /// <summary>
    /// The provider of the format's current digit, or that of an earlier-checked format of the same network; none
    /// when the digit is 0 (the format's provider is then cleared) or names a network without a provider.
    /// </summary>
    static AdProvider? chooseProvider(int priority, int divisor, ref AdProvider? provider, ref string? network,
        AdProvider? firstOther, string? firstNetwork, AdProvider? secondOther, string? secondNetwork,
        AdProvider? thirdOther, string? thirdNetwork)
    {
        int digit = divisor == 0 ? 0 : priority / divisor % 10;
        if (digit <= 0)
        {
            provider = null;
            return null;
        }
        var made = createProvider(digit);
        if (made == null) return null;
        network = ((AdNetworkKind)digit).ToString();
        if (firstOther != null && firstNetwork == network) made = firstOther;
        else if (secondOther != null && secondNetwork == network) made = secondOther;
        else if (thirdOther != null && thirdNetwork == network) made = thirdOther;
        provider = made;
        return made;
    }

    static AdProvider? createProvider(int digit) => digit == (int)AdNetworkKind.Vuk ? new AdNetworkProvider() : null;

    /// <summary>Destroys the provider only when no other format still holds it.</summary>
    void destroyProviderIfUnshared(AdProvider? provider)
    {
        if (provider == null) return;
        int holders = (ReferenceEquals(interstitialProvider, provider) ? 1 : 0) + (ReferenceEquals(rewardedProvider, provider) ? 1 : 0)
            + (ReferenceEquals(bannerProvider, provider) ? 1 : 0) + (ReferenceEquals(appOpenProvider, provider) ? 1 : 0);
        if (holders <= 1) provider.destroy();
    }

    // ---- readiness and loads ----

    public static bool isInterstitialAdReady()
    {
        var p = instance.interstitialProvider;
        return p != null && p.isInterstitialReady();
    }

    public static bool isRewardedAdReady()
    {
        if (adsSkipped) return true;
        var p = instance.rewardedProvider;
        return p != null && p.isRewardedReady();
    }

    public static bool isAppOpenAdReady()
    {
        var p = instance.appOpenProvider;
        return p != null && p.isAppOpenReady();
    }

    public static bool isBannerAdLoaded() => instance.isBannerLoaded;

    public static void loadInterstitialAd()
    {
        var m = instance;
        if (m.interstitialProvider == null || m.isInterstitialLoading) return;
        m.isInterstitialLoading = true;
        m.interstitialProvider.loadInterstitial();
    }

    public static void loadRewarded() => instance.rewardedProvider?.loadRewarded();

    // ---- shows ----

    public static void showInterstitialAd(Action? finishCallback, AdEventOverride? extension = null)
    {
        var m = instance;
        if (extension != null || adsSkipped)
        {
            lastShowInterstitial = Time.Now;
            m.interstitialFinishCallback = finishCallback;
            AdActionEvent.trigger(AdActionEvent.AdAction.Show, AdFormat.Interstitial);
            m.onInterstitialEvent(extension?.adEvent ?? AdEvent.Closed, "");
            return;
        }
        if (isInterstitialAdReady())
        {
            m.interstitialFinishCallback = finishCallback;
            AdActionEvent.trigger(AdActionEvent.AdAction.Show, AdFormat.Interstitial);
            IngamePausingTracker.instance?.setPausingSource(IngamePausingSource.Ad, 0f);
            m.interstitialProvider!.showInterstitial();
            lastShowInterstitial = Time.Now;
            AnalyticsEvents.logEventShowAd(m.interstitialNetwork, nameof(AdFormat.Interstitial));
            return;
        }
        finishCallback?.Invoke();
    }

    /// <summary>A rewarded show; while none is ready nothing happens and the callback is never called.</summary>
    public static void showRewardedVideo(Action<bool>? callback, AdEventOverride? extension = null)
    {
        var m = instance;
        if (extension != null)
        {
            m.rewardedCallback = callback;
            AdActionEvent.trigger(AdActionEvent.AdAction.Show, AdFormat.Rewarded);
            m.onRewardedEvent(extension.adEvent, "");
            return;
        }
        if (adsSkipped)
        {
            m.rewardedCallback = callback;
            AdActionEvent.trigger(AdActionEvent.AdAction.Show, AdFormat.Rewarded);
            m.isRewardGranted = true;
            m.StartRoutine(m.rewardedAdCallbackAsync(true));
            return;
        }
        if (!isRewardedAdReady()) return;
        m.isRewardGranted = false;
        m.rewardedCallback = callback;
        AdActionEvent.trigger(AdActionEvent.AdAction.Show, AdFormat.Rewarded);
        IngamePausingTracker.instance?.setPausingSource(IngamePausingSource.Ad, 0f);
        m.rewardedProvider!.showRewarded();
        AnalyticsEvents.logEventShowAd(m.rewardedNetwork, nameof(AdFormat.Rewarded));
    }

    public static void showAppOpenAd(Action? finishCallback) => showAppOpenAd(DefaultAppOpenTimeout, finishCallback);

    /// <summary>An app-open show; raises no Show event, and calls back at once when none is ready.</summary>
    public static void showAppOpenAd(float timeout, Action? finishCallback)
    {
        var m = instance;
        if (!isAppOpenAdReady())
        {
            finishCallback?.Invoke();
            return;
        }
        IngamePausingTracker.instance?.setPausingSource(IngamePausingSource.Ad, 0f);
        m.appOpenFinishCallback = finishCallback;
        m.appOpenProvider!.showAppOpen(timeout);
        AnalyticsEvents.logEventShowAd(m.appOpenNetwork, nameof(AdFormat.AppOpen));
    }

    public static void loadAndShowBannerAd(Action? onShow)
    {
        var m = instance;
        if (m.bannerProvider == null || m.isBannerLoading) return;
        m.bannerShowCallback = onShow;
        m.isBannerLoading = true;
        m.bannerProvider.loadAndShowBanner();
    }

    public static void displayBanner()
    {
        var m = instance;
        if (m.isBannerLoaded) m.bannerProvider?.displayBanner();
    }

    public static void hideBanner() => instance.bannerProvider?.hideBanner();

    // ---- provider reports: every consequence waits in a routine on this object ----

    void onInterstitialEvent(AdEvent adEvent, string message)
    {
        switch (adEvent)
        {
            case AdEvent.LoadFailed:
                StartRoutine(onInterstitialLoadFailed(message));
                break;
            case AdEvent.LoadSucceeded:
                isInterstitialLoading = false;
                break;
            case AdEvent.ShowFailed:
                StartRoutine(interstitialAdFinishCallbackAsync());
                StartRoutine(resetPausingSourceRoutine(0f));
                break;
            case AdEvent.Closed:
                StartRoutine(interstitialAdFinishCallbackAsync());
                StartRoutine(loadInterstitialDelayed());
                StartRoutine(resetPausingSourceRoutine(PauseResetAfterClose));
                break;
        }
    }

    void onRewardedEvent(AdEvent adEvent, string message)
    {
        switch (adEvent)
        {
            case AdEvent.LoadFailed:
                StartRoutine(onRewardedAdLoadFailed(message));
                break;
            case AdEvent.ShowFailed:
                StartRoutine(rewardedAdCallbackAsync(false));
                StartRoutine(resetPausingSourceRoutine(0f));
                break;
            case AdEvent.Closed:
                loadRewarded();
                StartRoutine(resetPausingSourceRoutine(PauseResetAfterClose));
                StartRoutine(checkIsGivenReward());
                break;
            case AdEvent.Rewarded:
                isRewardGranted = true;
                StartRoutine(rewardedAdCallbackAsync(true));
                break;
        }
    }

    void onBannerEvent(AdEvent adEvent, string message)
    {
        switch (adEvent)
        {
            case AdEvent.ShowSucceeded:
                StartRoutine(onBannerAdShowSucceeded());
                break;
            case AdEvent.LoadFailed:
                StartRoutine(onBannerAdLoadFailed(message));
                break;
        }
    }

    void onAppOpenEvent(AdEvent adEvent, string message)
    {
        switch (adEvent)
        {
            case AdEvent.LoadFailed:
                StartRoutine(onAppOpenAdLoadFailed(message));
                break;
            case AdEvent.ShowFailed:
                StartRoutine(appOpenAdFinishCallbackAsync());
                StartRoutine(resetPausingSourceRoutine(0f));
                break;
            case AdEvent.Closed:
                StartRoutine(appOpenAdFinishCallbackAsync());
                StartRoutine(resetPausingSourceRoutine(PauseResetAfterClose));
                break;
        }
    }

    // ---- load failures: the next digit of the priority, when there is one ----

    IEnumerator onInterstitialLoadFailed(string error)
    {
        yield return null;
        logLoadFailed(interstitialNetwork, AdFormat.Interstitial, error);
        if (!releaseForNextDigit(ref interstitialProvider, interstitialPriority, ref interstitialDivisor)) yield break;
        isInterstitialLoading = false;
        setupInterstitialProvider();
        StartRoutine(loadInterstitialDelayed());
    }

    IEnumerator onRewardedAdLoadFailed(string error)
    {
        yield return null;
        logLoadFailed(rewardedNetwork, AdFormat.Rewarded, error);
        if (!releaseForNextDigit(ref rewardedProvider, rewardedPriority, ref rewardedDivisor)) yield break;
        setupRewardedProvider();
        StartRoutine(loadRewardedAdDelayed());
    }

    IEnumerator onBannerAdLoadFailed(string error)
    {
        yield return null;
        logLoadFailed(bannerNetwork, AdFormat.Banner, error);
        if (!releaseForNextDigit(ref bannerProvider, bannerPriority, ref bannerDivisor)) yield break;
        isBannerLoading = false;
        isBannerLoaded = false;
        setupBannerProvider();
        bannerShowCallback = null;
    }

    IEnumerator onAppOpenAdLoadFailed(string error)
    {
        yield return null;
        logLoadFailed(appOpenNetwork, AdFormat.AppOpen, error);
        if (!releaseForNextDigit(ref appOpenProvider, appOpenPriority, ref appOpenDivisor)) yield break;
        setupAppOpenProvider();
        appOpenFinishCallback = null;
    }

    /// <summary>
    /// With a further digit: lets the format's provider go (destroyed unless another format holds it) and moves
    /// to that digit. Without one the format keeps its provider and nothing more is tried.
    /// </summary>
    bool releaseForNextDigit(ref AdProvider? provider, int priority, ref int divisor)
    {
        if (priority / (divisor * 10) == 0) return false;
        destroyProviderIfUnshared(provider);
        provider = null;
        divisor *= 10;
        return true;
    }

    // The provider's text is for the log only; the player sees nothing of it.
    static void logLoadFailed(string? network, AdFormat format, string error)
    {
        Log.Info($"{LogPrefix}{format} load failed on {network}: {error}");
        AnalyticsEvents.logEventLoadAdFailed(network, format.ToString(), error);
    }

    // ---- deferred results ----

    IEnumerator onBannerAdShowSucceeded()
    {
        yield return null;
        isBannerLoading = false;
        isBannerLoaded = true;
        var callback = bannerShowCallback;
        bannerShowCallback = null;
        callback?.Invoke();
        AnalyticsEvents.logEventShowAd(bannerNetwork, nameof(AdFormat.Banner));
    }

    IEnumerator interstitialAdFinishCallbackAsync()
    {
        yield return null;
        finish(ref interstitialFinishCallback, AdFormat.Interstitial);
    }

    IEnumerator appOpenAdFinishCallbackAsync()
    {
        yield return null;
        finish(ref appOpenFinishCallback, AdFormat.AppOpen);
    }

    IEnumerator rewardedAdCallbackAsync(bool isSuccess)
    {
        yield return null;
        answerRewarded(isSuccess);
    }

    // A reward that has not come this long after the close is lost: the caller hears false.
    IEnumerator checkIsGivenReward()
    {
        yield return new WaitSeconds(RewardGraceSeconds);
        if (!isRewardGranted) answerRewarded(false);
    }

    // Each callback is called once, then cleared, before the Hide that ends the show.
    static void finish(ref Action? callback, AdFormat format)
    {
        var taken = callback;
        callback = null;
        taken?.Invoke();
        AdActionEvent.trigger(AdActionEvent.AdAction.Hide, format);
    }

    void answerRewarded(bool isSuccess)
    {
        var taken = rewardedCallback;
        rewardedCallback = null;
        taken?.Invoke(isSuccess);
        AdActionEvent.trigger(AdActionEvent.AdAction.Hide, AdFormat.Rewarded);
    }

    IEnumerator resetPausingSourceRoutine(float delay)
    {
        yield return null;
        IngamePausingTracker.instance?.resetPausingSourceDelayed(delay);
    }
}
