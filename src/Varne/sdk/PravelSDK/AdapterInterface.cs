namespace PravelSDKNS;

/// <summary>What the game's ad provider asks of the SDK's ads.</summary>
public interface AdapterInterface
{
    void SetPravelSDKRewardedVideoListener(PravelSDKRewardedVideoListener? listener);
    void SetPravelSDKInterstitialAdListener(PravelSDKInterstitialAdListener? listener);
    void SetPravelSDKBannerAdListener(PravelSDKBannerAdListener? listener);
    bool HasReward();
    void ShowReward(string? adEntry);
    bool HasInterstitial();
    void ShowInterstitial(string? adEntry);
    /// <summary>Shows the banner at a <see cref="BannerPos"/> given as its number.</summary>
    void ShowOrReShowBanner(int pos);
    void HideBanner();
    void RemoveBanner();
    Dictionary<string, string?> GetLoadingStatusSummary();
}
