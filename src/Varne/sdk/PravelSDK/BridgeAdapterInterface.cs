/*
 * Keeps a listener slot for each ad kind and passes ad requests on to the bridge. Requests go out
 * through the Bridge property, which insists that a bridge is present. Setting a listener replaces
 * the one before it, and null clears the slot; only the web-ad setter also tells the native side.
 * PravelSDKAd holds the shared adapter and makes a new one on a reset, so listeners must be
 * registered again after that.
 */
namespace PravelSDKNS;

/// <summary>
/// The ad adapter: holds the ad listeners that the answer receiver calls, and forwards ad requests to the bridge.
/// </summary>
public sealed class BridgeAdapterInterface : AdapterInterface
{
    /// <summary>The ad entry asked about when the caller names none.</summary>
    public const string DefaultAdEntry = "default";

    /// <summary>
    /// May be null: the listener slots still work then, but a request that goes through Bridge
    /// throws.
    /// </summary>
    public readonly PravelSDKBridge? bridge;
    public Action<string?>? advertisingActiveListenter;
    public PravelSDKWebAdListener? pravelSDKWebAdListener;
    public PravelSDKAppOpenAdListener? PravelSDKAppOpenAdListener;
    public PravelSDKBannerAdListener? PravelSDKBannerAdListener;
    public PravelSDKInterstitialAdListener? PravelSDKInterstitialAdListener;
    public PravelSDKRewardedVideoListener? PravelSDKRewardedVideoListener;

    public BridgeAdapterInterface(PravelSDKBridge? bridge) => this.bridge = bridge;

    /// <summary>
    /// Fails at the moment of the request with a clear message. Use this and not the field wherever
    /// a request must not be dropped in silence.
    /// </summary>
    PravelSDKBridge Bridge => bridge ?? throw new InvalidOperationException("The ad adapter holds no bridge.");

    // ---- listeners ----

    public void SetPravelSDKRewardedVideoListener(PravelSDKRewardedVideoListener? listener) => PravelSDKRewardedVideoListener = listener;
    public PravelSDKRewardedVideoListener? GetPravelSDKRewardedVideoListener() => PravelSDKRewardedVideoListener;
    public void SetPravelSDKInterstitialAdListener(PravelSDKInterstitialAdListener? listener) => PravelSDKInterstitialAdListener = listener;
    public PravelSDKInterstitialAdListener? GetPravelSDKInterstitialAdListener() => PravelSDKInterstitialAdListener;
    public void SetPravelSDKBannerAdListener(PravelSDKBannerAdListener? listener) => PravelSDKBannerAdListener = listener;
    public PravelSDKBannerAdListener? GetPravelSDKBannerAdListener() => PravelSDKBannerAdListener;
    public void SetPravelSDKAppOpenAdListener(PravelSDKAppOpenAdListener? listener) => PravelSDKAppOpenAdListener = listener;
    public PravelSDKAppOpenAdListener? GetPravelSDKAppOpenAdListener() => PravelSDKAppOpenAdListener;
    public void SetAdvertisingActiveListenter(Action<string?>? listener) => advertisingActiveListenter = listener;
    public Action<string?>? GetAdvertisingActiveListenter() => advertisingActiveListenter;

    /// <summary>Web-ad events are only sent once the native side knows someone listens.</summary>
    public void SetpravelSDKWebAdListener(PravelSDKWebAdListener? listener)
    {
        // Stored before the native side is told, so an event that follows at once already finds
        // its listener. Without a bridge the next step throws and the listener stays stored.
        pravelSDKWebAdListener = listener;
        Bridge.SetWebAdListener();
    }

    public PravelSDKWebAdListener? GetpravelSDKWebAdListener() => pravelSDKWebAdListener;

    // ---- rewarded and interstitial ----

    public bool HasReward() => HasReward(DefaultAdEntry);
    /// <summary>
    /// The entry is passed on as given, null included; only the overload without a parameter puts
    /// in "default".
    /// </summary>
    public bool HasReward(string? adEntry) => Bridge.HasReward(adEntry);
    public void ShowReward(string? adEntry) => Bridge.ShowReward(adEntry);
    public bool HasInterstitial() => HasInterstitial(DefaultAdEntry);
    public bool HasInterstitial(string? adEntry) => Bridge.HasInterstitial(adEntry);
    public void ShowInterstitial(string? adEntry) => Bridge.ShowInterstitial(adEntry);

    /// <summary>
    /// Reads the field with a null check, so without a bridge this does nothing, where the other
    /// requests throw.
    /// </summary>
    public void ShowAppOpenWithTimeout(float timeout) => bridge?.ShowAppOpenWithTimeout(timeout);

    // ---- banner and web ad ----

    public void ShowOrReShowBanner(int pos) => Bridge.ShowOrReShowBanner((BannerPos)pos);
    public void HideBanner() => Bridge.HideBanner();
    public void RemoveBanner() => Bridge.RemoveBanner();
    public void SetBannerBackgroundColor(float red, float green, float blue, float alpha) => Bridge.SetBannerBackgroundColor(red, green, blue, alpha);
    /// <summary>
    /// Asked of the bridge on each call and not kept here, so check again before each ShowUrl.
    /// </summary>
    public bool IsWebAdReady() => Bridge.IsWebAdReady();
    public void ShowUrl() => Bridge.ShowUrl();
    public Dictionary<string, string?> GetLoadingStatusSummary() => Bridge.GetLoadingStatusSummary();
}
