using System.Globalization;
using PravelSDKNS;
using Varne.Engine;
using Varne.NativeSdk;

namespace Varne.Tests.Sdk;

public class SdkBridgeTests : SdkTest
{
    static readonly byte[] Image = { 1, 2, 3 };

    /// <summary>Every operation of the bridge, with the native calls it must make, as method(arguments).</summary>
    static readonly Dictionary<string, (Action<PravelSDKBridge> call, string expected)> Operations = new()
    {
        ["initWithConfig"] = (b => b.initWithConfig("sdk = x"), "attachActivity(object the game activity) | initWithConfig(\"sdk = x\")"),
        ["tryLaunchOrOpenAppStore"] = (b => b.tryLaunchOrOpenAppStore("net.other", "Main", new Dictionary<string, object?> { ["level"] = 3, ["from"] = "shop", ["rate"] = 0.5 }),
            "tryLaunchOrOpenAppStore(\"net.other\", \"Main\", \"{\"level\":3,\"from\":\"shop\",\"rate\":0.5}\")"),
        ["onResume"] = (b => b.onResume(), "onResume()"),
        ["onPause"] = (b => b.onPause(), "onPause()"),
        ["Log"] = (b => b.Log("opened", null), "Log(\"{\"eventName\":\"opened\",\"paramMap\":null}\")"),
        ["Log with a map"] = (b => b.Log("won", new Dictionary<string, string> { ["stage"] = "3" }), "Log(\"{\"eventName\":\"won\",\"paramMap\":{\"stage\":\"3\"}}\")"),
        ["logThirdLevel"] = (b => b.logThirdLevel(7), "logThirdLevel(7)"),
        ["logThirdEvent"] = (b => b.logThirdEvent("lost", new Dictionary<string, string> { ["wave"] = "9" }), "logThirdEvent(\"{\"eventName\":\"lost\",\"paramMap\":{\"wave\":\"9\"}}\")"),
        ["logThirdEventWithCustomEvent"] = (b => b.logThirdEventWithCustomEvent(new CustomEvent { eventName = "tutorial", eventTag = " ", orderId = "o1" }),
            "logThirdEventWithCustomEvent(\"{\"eventName\":\"tutorial\",\"orderId\":\"o1\"}\")"),
        ["GetStaticInfo"] = (b => b.GetStaticInfo(), "GetStaticInfo()"),
        ["GetUMPParameters"] = (b => b.GetUMPParameters(), "GetUMPParameters()"),
        ["IsPrivacyOptionsRequired"] = (b => b.IsPrivacyOptionsRequired(), "IsPrivacyOptionsRequired()"),
        ["ShowPrivacyOptionsForm"] = (b => b.ShowPrivacyOptionsForm(), "ShowPrivacyOptionsForm()"),
        ["SetDebugGeography"] = (b => b.SetDebugGeography(2), "SetDebugGeography(2)"),
        ["SetWebAdListener"] = (b => b.SetWebAdListener(), "SetWebAdListener()"),
        ["IsWebAdReady"] = (b => b.IsWebAdReady(), "IsWebAdReady()"),
        ["ShowUrl"] = (b => b.ShowUrl(), "ShowUrl()"),
        ["ShowAppOpenWithTimeout"] = (b => b.ShowAppOpenWithTimeout(2.5f), "ShowAppOpenWithTimeout(2.5f)"),
        ["HasInterstitial"] = (b => b.HasInterstitial("menu"), "HasInterstitial(\"menu\")"),
        ["ShowInterstitial"] = (b => b.ShowInterstitial("menu"), "ShowInterstitial(\"menu\")"),
        ["HasReward"] = (b => b.HasReward(null), "HasReward(null)"),
        ["ShowReward"] = (b => b.ShowReward("chest"), "ShowReward(\"chest\")"),
        ["ShowOrReShowBanner"] = (b => b.ShowOrReShowBanner(BannerPos.SAFE_BOTTOM), "ShowOrReShowBanner(3)"),
        ["HideBanner"] = (b => b.HideBanner(), "HideBanner()"),
        ["RemoveBanner"] = (b => b.RemoveBanner(), "RemoveBanner()"),
        ["SetBannerBackgroundColor"] = (b => b.SetBannerBackgroundColor(1f, 0.5f, 0.25f, 0f), "SetBannerBackgroundColor(1f, 0.5f, 0.25f, 0f)"),
        ["GetLoadingStatusSummary"] = (b => b.GetLoadingStatusSummary(), "GetLoadingStatusSummary()"),
        ["isLogin"] = (b => b.isLogin(), "isLogin()"),
        ["getGameAccountId"] = (b => b.getGameAccountId(), "getGameAccountId()"),
        ["getSessionToken"] = (b => b.getSessionToken(), "getSessionToken()"),
        ["Logout"] = (b => b.Logout(), "Logout()"),
        ["SignOut"] = (b => b.SignOut(), "SignOut()"),
        ["UploadRoleLogin"] = (b => b.UploadRoleLogin("1", "North", null, "Ann"), "UploadRoleLogin(\"1\", \"North\", null, \"Ann\")"),
        ["autoLoginAsync"] = (b => b.autoLoginAsync(true), "autoLoginAsync(true)"),
        ["checkLoginAsync"] = (b => b.checkLoginAsync(), "checkLoginAsync()"),
        ["loginWithTypeAsync"] = (b => b.loginWithTypeAsync(LOGIN_TYPE.GOOGLE_PLAY), "loginWithTypeAsync(\"GOOGLE_PLAY\")"),
        ["bindWithTypeAsync"] = (b => b.bindWithTypeAsync(LOGIN_TYPE.FACEBOOK), "bindWithTypeAsync(\"FACEBOOK\")"),
        ["unbindWithTypeAsync"] = (b => b.unbindWithTypeAsync((LOGIN_TYPE)9), "unbindWithTypeAsync(\"9\")"),
        ["getUserInfoAsync"] = (b => b.getUserInfoAsync(), "getUserInfoAsync()"),
        ["getBindTransferCode"] = (b => b.getBindTransferCode(), "getBindTransferCode()"),
        ["generateTransferCode"] = (b => b.generateTransferCode(), "generateTransferCode()"),
        ["bindTransferCode"] = (b => b.bindTransferCode("T-1"), "bindTransferCode(\"T-1\")"),
        ["bindTransferCodeAndReLogin"] = (b => b.bindTransferCodeAndReLogin("T-2"), "bindTransferCodeAndReLogin(\"T-2\")"),
        ["getShopItems"] = (b => b.getShopItems(), "getShopItems()"),
        ["getShopItemsAsync"] = (b => b.getShopItemsAsync(), "getShopItemsAsync()"),
        ["startPayment"] = (b => b.startPayment("gems_1", "order"), "startPayment(\"gems_1\", \"order\")"),
        ["startPayment with no map"] = (b => b.startPayment("gems_1", "order", null), "startPayment(\"gems_1\", \"order\", \"{}\")"),
        ["startPayment with a map"] = (b => b.startPayment("gems_1", "", new Dictionary<string, string> { ["b"] = "2", ["a"] = "1" }), "startPayment(\"gems_1\", \"\", \"{\"b\":\"2\",\"a\":\"1\"}\")"),
        ["oneStepPay"] = (b => b.oneStepPay("gems_2", "o-2"), "oneStepPay(\"gems_2\", \"o-2\")"),
        ["consumeItem"] = (b => b.consumeItem(-5), "consumeItem(\"-5\")"),
        ["consumeItem beyond 32 bits"] = (b => b.consumeItem(9_876_543_210_123L), "consumeItem(\"9876543210123\")"),
        ["shareFacebookAsync"] = (b => b.shareFacebookAsync("https://example.org/x", Image), "shareFacebookAsync(\"https://example.org/x\", bytes[3])"),
    };

    public static TheoryData<string> OperationNames() => new(Operations.Keys);

    [Theory]
    [MemberData(nameof(OperationNames))]
    public void Each_operation_calls_its_native_method_with_its_arguments_encoded(string operation)
    {
        var (call, expected) = Operations[operation];
        call(Bridge);
        Assert.Equal(expected, string.Join(" | ", Calls()));
    }

    [Fact]
    public void The_operations_reach_every_method_of_the_native_class_and_fail_without_a_runtime()
    {
        foreach (var (call, _) in Operations.Values) call(Bridge);
        var reached = Sdk.Runtime.Calls.Where(c => c.ClassName == PravelSdkStandIn.SdkClassName).Select(c => c.Signature).ToHashSet();
        Assert.Equal(Sdk.Sdk.Signatures.Order(), reached.Order());
        Assert.Equal(PravelSdkStandIn.SdkClassName, ((PravelSDKBridgeAndroid)Bridge).className);

        Platform.Runtime = null!;
        foreach (var (call, _) in Operations.Values) Assert.Throws<NativeCallException>(() => call(Bridge));
    }

    [Fact]
    public void No_custom_event_makes_no_call_and_a_start_without_the_host_object_sends_no_configuration()
    {
        Bridge.logThirdEventWithCustomEvent(null);
        Assert.Empty(Calls());

        var runtime = new StandInRuntime();
        var sdk = runtime.AddClass(PravelSdkStandIn.SdkClassName);
        sdk.Method("attachActivity", NativeReturn.Void, static _ => null, NativeKind.Object);
        sdk.Method("initWithConfig", NativeReturn.Void, static _ => null, NativeKind.Text);
        Platform.Runtime = runtime;
        Assert.Throws<NativeCallException>(() => Bridge.initWithConfig("sdk = x"));
        Assert.Empty(runtime.Calls);
    }

    [Fact]
    public void An_error_inside_a_native_method_reaches_the_caller_as_a_failed_call()
    {
        var runtime = new StandInRuntime();
        runtime.AddClass(PravelSdkStandIn.SdkClassName).Method("isLogin", NativeReturn.Bool, static _ => throw new InvalidOperationException("no session"));
        Platform.Runtime = runtime;
        var failure = Assert.Throws<NativeCallException>(() => Bridge.isLogin());
        Assert.Contains("no session", failure.Message);
        // A method the class lacks fails the same way.
        Assert.Throws<NativeCallException>(() => Bridge.getSessionToken());
    }

    /// <summary>A native class whose one method answers with the given text.</summary>
    void Answering(string method, NativeReturn returns, object? answer, params NativeKind[] kinds)
    {
        var runtime = new StandInRuntime();
        runtime.AddClass(PravelSdkStandIn.SdkClassName).Method(method, returns, _ => answer, kinds);
        Platform.Runtime = runtime;
    }

    [Theory]
    [InlineData(" 42 ", 42)]
    [InlineData("(7)", -7)]
    [InlineData("1,024", 1024)]
    [InlineData("12.0", 12)]
    [InlineData("12.5", -1)]
    [InlineData("abc", -1)]
    [InlineData("", -1)]
    [InlineData(null, -1)]
    public void The_app_store_answer_reads_as_a_whole_number_or_minus_one(string? answer, int expected)
    {
        Answering("tryLaunchOrOpenAppStore", NativeReturn.Text, answer, NativeKind.Text, NativeKind.Text, NativeKind.Text);
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        Assert.Equal(expected, Bridge.tryLaunchOrOpenAppStore("p", "c", null));
    }

    [Theory]
    [InlineData(" -42 ", -42L)]
    [InlineData("+9007199254740993", 9007199254740993L)]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("12a", null)]
    [InlineData("99999999999999999999", null)]
    public void The_account_id_reads_exactly_or_fails_to_its_caller(string? answer, long? expected)
    {
        Answering("getGameAccountId", NativeReturn.Text, answer);
        if (expected is long id) Assert.Equal(id, Bridge.getGameAccountId());
        else Assert.ThrowsAny<Exception>(() => Bridge.getGameAccountId());
    }

    [Fact]
    public void The_loading_summary_keeps_texts_and_nulls_in_order_and_fails_whole_on_anything_else()
    {
        Answering("GetLoadingStatusSummary", NativeReturn.Text, "{\"rewarded\":\"loaded\",\"banner\":null}");
        var summary = Bridge.GetLoadingStatusSummary();
        Assert.Equal(new[] { "rewarded", "banner" }, summary.Keys);
        Assert.Equal("loaded", summary["rewarded"]);
        Assert.Null(summary["banner"]);

        foreach (var bad in new[] { "{\"rewarded\":\"loaded\",\"count\":1}", "[\"loaded\"]", "{\"a\":{}}", null })
        {
            Answering("GetLoadingStatusSummary", NativeReturn.Text, bad);
            Assert.ThrowsAny<Exception>(() => Bridge.GetLoadingStatusSummary());
        }
    }

    [Fact]
    public void An_empty_catalogue_or_device_answer_gives_none_and_a_full_one_reads_as_its_record()
    {
        foreach (var empty in new[] { null, "" })
        {
            Answering("getShopItems", NativeReturn.Text, empty);
            Assert.Null(Bridge.getShopItems());
            Answering("GetStaticInfo", NativeReturn.Text, empty);
            Assert.Null(Bridge.GetStaticInfo());
        }

        Answering("getShopItems", NativeReturn.Text, "{\"items\":[{\"itemId\":\"gems_1\",\"formattedPrice\":\"$0.99\",\"extra\":true}]}");
        var item = Assert.Single(Bridge.getShopItems()!.items!);
        Assert.Equal(("gems_1", "$0.99", null), (item.itemId, item.formattedPrice, item.currency));

        Sdk.Runtime.ClearCalls();
        Platform.Runtime = Sdk.Runtime;
        var info = Bridge.GetStaticInfo()!;
        Assert.Equal((Engine.App.ProductName, "desktop", 0), (info.gameName, info.platform, info.isVpn));
    }

    [Fact]
    public void The_ad_adapter_asks_for_the_default_entry_and_tells_the_native_side_of_a_web_listener()
    {
        var ads = PravelSDKAd.instance;
        Assert.False(ads.HasReward());
        Assert.False(ads.HasInterstitial());
        ads.ShowOrReShowBanner((int)BannerPos.TOP);
        ads.SetpravelSDKWebAdListener(null);
        new BridgeAdapterInterface(null).ShowAppOpenWithTimeout(3f);
        Assert.Equal(new[] { "HasReward(\"default\")", "HasInterstitial(\"default\")", "ShowOrReShowBanner(0)", "SetWebAdListener()" }, Calls());
    }
}
