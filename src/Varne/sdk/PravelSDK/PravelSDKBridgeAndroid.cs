using System.Globalization;
using Varne.Engine;

namespace PravelSDKNS;

/// <summary>
/// The bridge over the native call layer: each operation calls one static method of the native SDK class with
/// its arguments in their native kinds, and reads the result. It keeps nothing between calls and catches nothing:
/// a native failure reaches the caller.
/// </summary>
public sealed class PravelSDKBridgeAndroid : PravelSDKBridge
{
    public const string SdkClassName = "net.varne.pravelsdk.PravelSDKPlugin";
    /// <summary>The class whose static field holds the object the native SDK starts with.</summary>
    public const string HostClassName = "net.varne.host.GameActivity";
    public const string HostFieldName = "currentActivity";
    public const string AttachMethod = "attachActivity";
    public const string InitMethod = "initWithConfig";
    /// <summary>The keys of the one JSON argument of the two event operations.</summary>
    public const string EventNameKey = "eventName";
    public const string EventParamsKey = "paramMap";

    static readonly NativeArg[] NoArgs = Array.Empty<NativeArg>();

    public readonly string className;

    public PravelSDKBridgeAndroid() => className = SdkClassName;

    // ---- the three call forms: the class is looked up afresh each time ----

    void CallStatic(string methodName, params NativeArg[] args) => SdkClass().CallStatic(methodName, args);
    bool CallStaticWithBool(string methodName, params NativeArg[] args) => SdkClass().CallStaticBool(methodName, args);
    string? CallStaticWithString(string methodName, params NativeArg[] args) => SdkClass().CallStaticString(methodName, args);

    INativeClass SdkClass() => NativePlatform.Current.Runtime.FindClass(className);

    // ---- argument kinds ----

    static NativeArg Text(string? s) => NativeArg.Of(s);

    /// <summary>A login type as its enumerator name; a value outside the four as its decimal number.</summary>
    static NativeArg Name(LOGIN_TYPE type) => NativeArg.Of(type switch
    {
        LOGIN_TYPE.DEVICE => "DEVICE",
        LOGIN_TYPE.FACEBOOK => "FACEBOOK",
        LOGIN_TYPE.GOOGLE_PLAY => "GOOGLE_PLAY",
        LOGIN_TYPE.GAME_CENTER => "GAME_CENTER",
        _ => ((int)type).ToString(CultureInfo.InvariantCulture),
    });

    static NativeArg Json(object? map) => NativeArg.Of(PravelSDKJson.Serialize(map));
    static NativeArg Decimal(long value) => NativeArg.Of(value.ToString(CultureInfo.InvariantCulture));

    static NativeArg EventJson(string? eventName, Dictionary<string, string>? paramMap) =>
        Json(new Dictionary<string, object?> { [EventNameKey] = eventName, [EventParamsKey] = paramMap });

    // ---- start-up, pause and resume, events and device information ----

    public void initWithConfig(string? fileContent)
    {
        var host = NativePlatform.Current.Runtime.FindClass(HostClassName).GetStaticObjectField(HostFieldName);
        CallStatic(AttachMethod, NativeArg.Of(host));
        CallStatic(InitMethod, Text(fileContent));
    }

    /// <summary>The native answer as a whole number, read with every standard allowance; -1 when it does not read.</summary>
    public int tryLaunchOrOpenAppStore(string? packageName, string? className, Dictionary<string, object?>? dataDict)
    {
        var answer = CallStaticWithString(nameof(tryLaunchOrOpenAppStore), Text(packageName), Text(className), Json(dataDict));
        return int.TryParse(answer, NumberStyles.Any, CultureInfo.InvariantCulture, out int result) ? result : -1;
    }

    public void onResume() => CallStatic(nameof(onResume), NoArgs);
    public void onPause() => CallStatic(nameof(onPause), NoArgs);
    public void Log(string? eventName, Dictionary<string, string>? paramMap) => CallStatic(nameof(Log), EventJson(eventName, paramMap));
    public void logThirdLevel(int level) => CallStatic(nameof(logThirdLevel), NativeArg.Of(level));
    public void logThirdEvent(string? eventname, Dictionary<string, string>? paramMap) => CallStatic(nameof(logThirdEvent), EventJson(eventname, paramMap));

    public void logThirdEventWithCustomEvent(CustomEvent? customEvent)
    {
        if (customEvent == null) return;
        CallStatic(nameof(logThirdEventWithCustomEvent), Json(customEvent.ToDictionary()));
    }

    /// <summary>The device information; an absent or empty answer gives none rather than a failed read.</summary>
    public StaticInfo? GetStaticInfo()
    {
        var answer = CallStaticWithString(nameof(GetStaticInfo), NoArgs);
        return string.IsNullOrEmpty(answer) ? null : StaticInfo.fromJson(answer);
    }

    // ---- consent ----

    public string? GetUMPParameters() => CallStaticWithString(nameof(GetUMPParameters), NoArgs);
    public bool IsPrivacyOptionsRequired() => CallStaticWithBool(nameof(IsPrivacyOptionsRequired), NoArgs);
    public void ShowPrivacyOptionsForm() => CallStatic(nameof(ShowPrivacyOptionsForm), NoArgs);
    public void SetDebugGeography(int index) => CallStatic(nameof(SetDebugGeography), NativeArg.Of(index));

    // ---- ads ----

    public void SetWebAdListener() => CallStatic(nameof(SetWebAdListener), NoArgs);
    public bool IsWebAdReady() => CallStaticWithBool(nameof(IsWebAdReady), NoArgs);
    public void ShowUrl() => CallStatic(nameof(ShowUrl), NoArgs);
    public void ShowAppOpenWithTimeout(float timeout) => CallStatic(nameof(ShowAppOpenWithTimeout), NativeArg.Of(timeout));
    public bool HasInterstitial(string? adEntry) => CallStaticWithBool(nameof(HasInterstitial), Text(adEntry));
    public void ShowInterstitial(string? adEntry) => CallStatic(nameof(ShowInterstitial), Text(adEntry));
    public bool HasReward(string? adEntry) => CallStaticWithBool(nameof(HasReward), Text(adEntry));
    public void ShowReward(string? adEntry) => CallStatic(nameof(ShowReward), Text(adEntry));
    public void ShowOrReShowBanner(BannerPos pos) => CallStatic(nameof(ShowOrReShowBanner), NativeArg.Of((int)pos));
    public void HideBanner() => CallStatic(nameof(HideBanner), NoArgs);
    public void RemoveBanner() => CallStatic(nameof(RemoveBanner), NoArgs);

    public void SetBannerBackgroundColor(float red, float green, float blue, float alpha) =>
        CallStatic(nameof(SetBannerBackgroundColor), NativeArg.Of(red), NativeArg.Of(green), NativeArg.Of(blue), NativeArg.Of(alpha));

    /// <summary>The loading state of each ad; an answer that is not an object of texts fails whole.</summary>
    public Dictionary<string, string?> GetLoadingStatusSummary() =>
        PravelSDKJson.DeserializeTextMap(CallStaticWithString(nameof(GetLoadingStatusSummary), NoArgs));

    // ---- account and login ----

    public bool isLogin() => CallStaticWithBool(nameof(isLogin), NoArgs);

    /// <summary>The account id; an absent, empty, non-numeric or out-of-range answer fails.</summary>
    public long getGameAccountId()
    {
        var answer = CallStaticWithString(nameof(getGameAccountId), NoArgs)
            ?? throw new FormatException("The native SDK gave no game account id.");
        return long.Parse(answer, NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
    }

    public string? getSessionToken() => CallStaticWithString(nameof(getSessionToken), NoArgs);
    public void Logout() => CallStatic(nameof(Logout), NoArgs);
    public void SignOut() => CallStatic(nameof(SignOut), NoArgs);

    public void UploadRoleLogin(string? serverId, string? serverName, string? roleId, string? roleName) =>
        CallStatic(nameof(UploadRoleLogin), Text(serverId), Text(serverName), Text(roleId), Text(roleName));

    public void autoLoginAsync(bool platformLogin) => CallStatic(nameof(autoLoginAsync), NativeArg.Of(platformLogin));
    public void checkLoginAsync() => CallStatic(nameof(checkLoginAsync), NoArgs);
    public void loginWithTypeAsync(LOGIN_TYPE loginType) => CallStatic(nameof(loginWithTypeAsync), Name(loginType));
    public void bindWithTypeAsync(LOGIN_TYPE loginType) => CallStatic(nameof(bindWithTypeAsync), Name(loginType));
    public void unbindWithTypeAsync(LOGIN_TYPE loginType) => CallStatic(nameof(unbindWithTypeAsync), Name(loginType));
    public void getUserInfoAsync() => CallStatic(nameof(getUserInfoAsync), NoArgs);
    public void getBindTransferCode() => CallStatic(nameof(getBindTransferCode), NoArgs);
    public void generateTransferCode() => CallStatic(nameof(generateTransferCode), NoArgs);
    public void bindTransferCode(string? transferCode) => CallStatic(nameof(bindTransferCode), Text(transferCode));
    public void bindTransferCodeAndReLogin(string? transferCode) => CallStatic(nameof(bindTransferCodeAndReLogin), Text(transferCode));

    // ---- shop items and payment ----

    /// <summary>The store catalogue; an absent or empty answer gives none.</summary>
    public ShopItemResult? getShopItems()
    {
        var answer = CallStaticWithString(nameof(getShopItems), NoArgs);
        return string.IsNullOrEmpty(answer) ? null : JsonRecord.FromJson<ShopItemResult>(answer);
    }

    public void getShopItemsAsync() => CallStatic(nameof(getShopItemsAsync), NoArgs);
    public void startPayment(string? itemId, string? cpOrderId) => CallStatic(nameof(startPayment), Text(itemId), Text(cpOrderId));

    /// <summary>The three-argument form; the native side always receives a JSON object as the third.</summary>
    public void startPayment(string? itemId, string? cpOrderId, Dictionary<string, string>? extraInfo) =>
        CallStatic(nameof(startPayment), Text(itemId), Text(cpOrderId), Json(extraInfo ?? new Dictionary<string, string>()));

    public void oneStepPay(string? itemId, string? cpOrderId) => CallStatic(nameof(oneStepPay), Text(itemId), Text(cpOrderId));
    public void consumeItem(long gameOrderId) => CallStatic(nameof(consumeItem), Decimal(gameOrderId));

    // ---- sharing ----

    public void shareFacebookAsync(string? url, byte[]? image) => CallStatic(nameof(shareFacebookAsync), Text(url), NativeArg.Of(image));
}
