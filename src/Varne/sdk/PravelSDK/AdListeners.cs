/*
 * Defines the callbacks through which the SDK reports ad and purchase events to the game. Each ad
 * kind has its own interface with distinct method names, so one class can implement several
 * without clashes, as AdNetworkProvider does with the rewarded, interstitial, banner and app-open
 * ones. Unit ids, callback details and messages are nullable, so implementers must cope with null.
 */
namespace PravelSDKNS;

// The native SDK's ad events, as the ad adapter hands them to the game's ad provider.

public interface PravelSDKRewardedVideoListener
{
    void onRewardedVideoAdPlayStart(string? unitId, CallbackInfo? callbackInfo);
    /// <summary>
    /// The code is a string here, while the load failure below passes an int.
    /// </summary>
    void onRewardedVideoAdPlayFail(string? unitId, string? code, string? message);
    void onRewardedVideoAdPlayClosed(string? unitId, CallbackInfo? callbackInfo);
    void onRewardedVideoAdPlayClicked(string? unitId, CallbackInfo? callbackInfo);
    void onRewardedVideoAdLoaded(string? unitId, CallbackInfo? callbackInfo);
    void onRewardedVideoAdLoadFailed(string? unitId, int errorCode, string? errorMsg);
    void onReward(string? unitId, CallbackInfo? callbackInfo);
}

public interface PravelSDKInterstitialAdListener
{
    void onInterstitialAdShow(string? unitId, CallbackInfo? callbackInfo);
    void onInterstitialAdClose(string? unitId, CallbackInfo? callbackInfo);
    void onInterstitialAdClick(string? unitId, CallbackInfo? callbackInfo);
    void onInterstitialAdLoaded(string? unitId, CallbackInfo? callbackInfo);
    void onInterstitialAdLoadFailed(string? unitId, int errorCode, string? errorMsg);
    void onInterstitialAdPlayFail(string? unitId, int errorCode, string? errorMsg);
}

/// <summary>
/// These names carry no format prefix, so in a class that implements several listeners the plain
/// onAd methods are the banner's.
/// </summary>
public interface PravelSDKBannerAdListener
{
    void onAdImpress(string? unitId, CallbackInfo? callbackInfo);
    void onAdClick(string? unitId, CallbackInfo? callbackInfo);
    void onAdLoaded(string? unitId, CallbackInfo? callbackInfo);
    void onAdLoadFailed(string? unitId, int errorCode, string? errorMsg);
}

public interface PravelSDKAppOpenAdListener
{
    /// <summary>
    /// Ends a show attempt without callback details; AdNetworkProvider reports it as ShowFailed.
    /// </summary>
    void onAppOpenAdTimeout(string? unitId);
    void onAppOpenAdShow(string? unitId, CallbackInfo? callbackInfo);
    void onAppOpenAdClose(string? unitId, CallbackInfo? callbackInfo);
    void onAppOpenAdClick(string? unitId, CallbackInfo? callbackInfo);
    void onAppOpenAdLoaded(string? unitId, CallbackInfo? callbackInfo);
    void onAppOpenAdLoadFailed(string? unitId, int errorCode, string? errorMsg);
}

/// <summary>
/// Its reports name no ad unit, and its failures carry only a message without a code.
/// </summary>
public interface PravelSDKWebAdListener
{
    void onWebAdLoaded();
    void onWebAdLoadFailed(string? errorMsg);
    void onWebAdClose();
    void onWebAdPlayStart();
    void onWebAdPlayFailed(string? errorMsg);
    void onWebAdReward(string? msg);
}

/// <summary>Receives the native SDK's reports of delivered orders not yet consumed.</summary>
public interface IPurchaseItemsListener
{
    /// <summary>
    /// The argument is declared non-null, unlike those of the ad callbacks.
    /// </summary>
    void getPurchaseItems(PurchaseItems purchaseItems);
}
