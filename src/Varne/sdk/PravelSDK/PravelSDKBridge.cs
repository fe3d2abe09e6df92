/*
 * Sets out the calls that PravelSDK and BridgeAdapterInterface make on the native SDK, so neither
 * depends on how it is reached. PravelSDKBridgeAndroid passes most of these method names on
 * through nameof, so renaming a member here and there also changes the native method that is
 * called.
 */
namespace PravelSDKNS;

/// <summary>
/// The road into the publisher's native SDK. Synchronous answers are the results; asynchronous ones come later as
/// native messages to <see cref="PravelSDKCallback"/>.
/// </summary>
public interface PravelSDKBridge
{
    // start-up, pause and resume, events and device information
    void initWithConfig(string? fileContent);
    /// <summary>
    /// The Android bridge gives -1 when the native answer is not a whole number.
    /// </summary>
    int tryLaunchOrOpenAppStore(string? packageName, string? className, Dictionary<string, object?>? dataDict);
    /// <summary>
    /// PravelSDK forwards pause and resume only once the SDK has reported its start.
    /// </summary>
    void onResume();
    void onPause();
    void Log(string? eventName, Dictionary<string, string>? paramMap);
    void logThirdLevel(int level);
    void logThirdEvent(string? eventname, Dictionary<string, string>? paramMap);
    void logThirdEventWithCustomEvent(CustomEvent? customEvent);
    StaticInfo? GetStaticInfo();

    // consent
    string? GetUMPParameters();
    bool IsPrivacyOptionsRequired();
    void ShowPrivacyOptionsForm();
    void SetDebugGeography(int index);

    // ads
    void SetWebAdListener();
    bool IsWebAdReady();
    void ShowUrl();
    void ShowAppOpenWithTimeout(float timeout);
    bool HasInterstitial(string? adEntry);
    void ShowInterstitial(string? adEntry);
    bool HasReward(string? adEntry);
    void ShowReward(string? adEntry);
    void ShowOrReShowBanner(BannerPos pos);
    void HideBanner();
    void RemoveBanner();
    void SetBannerBackgroundColor(float red, float green, float blue, float alpha);
    Dictionary<string, string?> GetLoadingStatusSummary();

    // account and login
    bool isLogin();
    /// <summary>
    /// The Android bridge throws when the answer is absent or not a number, so callers cannot count
    /// on a zero.
    /// </summary>
    long getGameAccountId();
    string? getSessionToken();
    void Logout();
    void SignOut();
    void UploadRoleLogin(string? serverId, string? serverName, string? roleId, string? roleName);
    void autoLoginAsync(bool platformLogin);
    void checkLoginAsync();
    /// <summary>
    /// Sent by the Android bridge as the enumerator's name, such as "DEVICE", not as its number.
    /// </summary>
    void loginWithTypeAsync(LOGIN_TYPE loginType);
    void bindWithTypeAsync(LOGIN_TYPE loginType);
    void unbindWithTypeAsync(LOGIN_TYPE loginType);
    void getUserInfoAsync();
    void getBindTransferCode();
    void generateTransferCode();
    void bindTransferCode(string? transferCode);
    void bindTransferCodeAndReLogin(string? transferCode);

    // shop items and payment
    ShopItemResult? getShopItems();
    void getShopItemsAsync();
    void startPayment(string? itemId, string? cpOrderId);
    /// <summary>
    /// With null extraInfo the Android bridge sends an empty JSON object.
    /// </summary>
    void startPayment(string? itemId, string? cpOrderId, Dictionary<string, string>? extraInfo);
    void oneStepPay(string? itemId, string? cpOrderId);
    void consumeItem(long gameOrderId);

    // sharing
    void shareFacebookAsync(string? url, byte[]? image);
}
