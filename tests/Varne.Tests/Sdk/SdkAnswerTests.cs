using PravelSDKNS;
using Varne.Engine;
using Varne.NativeSdk;

namespace Varne.Tests.Sdk;

public class SdkAnswerTests : SdkTest
{
    sealed class AdListener : PravelSDKRewardedVideoListener, PravelSDKAppOpenAdListener
    {
        public readonly List<string> heard = new();
        public void onRewardedVideoAdPlayStart(string? unitId, CallbackInfo? callbackInfo) => heard.Add($"start {unitId} {callbackInfo?.network}");
        public void onRewardedVideoAdPlayFail(string? unitId, string? code, string? message) => heard.Add($"play fail {unitId} {code} {message}");
        public void onRewardedVideoAdPlayClosed(string? unitId, CallbackInfo? callbackInfo) => heard.Add("closed " + unitId);
        public void onRewardedVideoAdPlayClicked(string? unitId, CallbackInfo? callbackInfo) => heard.Add("clicked " + unitId);
        public void onRewardedVideoAdLoaded(string? unitId, CallbackInfo? callbackInfo) => heard.Add("loaded " + unitId);
        public void onRewardedVideoAdLoadFailed(string? unitId, int errorCode, string? errorMsg) => heard.Add($"load fail {unitId} {errorCode} {errorMsg}");
        public void onReward(string? unitId, CallbackInfo? callbackInfo) => heard.Add("reward " + unitId);
        public void onAppOpenAdTimeout(string? unitId) => heard.Add("timeout " + unitId);
        public void onAppOpenAdShow(string? unitId, CallbackInfo? callbackInfo) => heard.Add("open show " + unitId);
        public void onAppOpenAdClose(string? unitId, CallbackInfo? callbackInfo) => heard.Add("open close " + unitId);
        public void onAppOpenAdClick(string? unitId, CallbackInfo? callbackInfo) => heard.Add("open click " + unitId);
        public void onAppOpenAdLoaded(string? unitId, CallbackInfo? callbackInfo) => heard.Add("open loaded " + unitId);
        public void onAppOpenAdLoadFailed(string? unitId, int errorCode, string? errorMsg) => heard.Add("open load fail " + unitId);
    }

    sealed class OrdersListener : IPurchaseItemsListener
    {
        public readonly List<long> orders = new();
        public void getPurchaseItems(PurchaseItems purchaseItems)
        {
            foreach (var item in purchaseItems.unconsumeItems!) orders.Add(item.gameOrderId);
        }
    }

    readonly AdListener ads = new();

    void ListenToAds()
    {
        PravelSDKAd.instance.SetPravelSDKRewardedVideoListener(ads);
        PravelSDKAd.instance.SetPravelSDKAppOpenAdListener(ads);
    }

    [Fact]
    public void Ad_failures_carry_their_own_fields_and_an_app_open_timeout_only_its_unit()
    {
        StartedFacade();
        ListenToAds();
        Send("onRewardedVideoAdPlayFail", "{\"unitId\":\"r1\",\"code\":\"E42\",\"message\":\"no fill\",\"errorCode\":7}");
        Send("onRewardedVideoAdLoadFailed", "{\"unitId\":\"r1\",\"errorCode\":3,\"errorMsg\":\"timeout\"}");
        Send("onAppOpenAdTimeout", "{\"unitId\":\"o1\",\"callbackInfo\":{\"network\":\"n\"}}");
        Send("onRewardedVideoAdPlayStart", "{\"unitId\":\"r1\",\"callbackInfo\":{\"network\":\"net\"}}");
        Send("onAppOpenAdPlayFail", "{\"unitId\":\"o1\"}");
        Frame();
        Assert.Equal(new[] { "play fail r1 E42 no fill", "load fail r1 3 timeout", "timeout o1", "start r1 net" }, ads.heard);
        Assert.True(LogLines.Contains(LogLevel.Info, "onAppOpenAdPlayFail"));
    }

    [Fact]
    public void An_ad_message_before_a_listener_is_set_is_logged_and_dropped()
    {
        StartedFacade();
        Send("onReward", "{\"unitId\":\"early\"}");
        Frame();
        ListenToAds();
        Send("onReward", "{\"unitId\":\"late\"}");
        Frame();
        Assert.Equal(new[] { "reward late" }, ads.heard);
        Assert.True(LogLines.Contains(LogLevel.Info, "onReward {\"unitId\":\"early\"}"));
        Assert.Equal(0, Errors);
    }

    [Fact]
    public void A_bad_answer_is_logged_and_the_next_one_still_arrives()
    {
        StartedFacade();
        ListenToAds();
        var accounts = new List<long>();
        PravelSDKUserPayment.instance.autoLoginAsyncSuccess = r => accounts.Add(r.gameAccountId);
        Send("onReward", "{\"unitId\":");
        Send("onReward", "{\"unitId\":\"r2\"}");
        Send("autoLoginSuccess", "not json");
        Send("autoLoginSuccess", "{\"gameAccountId\":7}");
        Frames(2);
        Assert.Equal(new[] { "reward r2" }, ads.heard);
        Assert.Equal(new[] { 7L }, accounts);
        Assert.Equal(0, LogLines.Count(LogLevel.Exception));
        Assert.Contains(LogLines.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("onReward answer does not read"));
        Assert.Contains(LogLines.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("autoLoginSuccess answer does not read"));
    }

    [Fact]
    public void Two_answers_of_a_kind_reach_the_callback_stored_then_in_order_and_never_inside_the_send()
    {
        StartedFacade();
        var heard = new List<string>();
        var payment = PravelSDKUserPayment.instance;
        payment.getShopItemsAsyncSuccess = _ => heard.Add("first request");
        payment.getShopItemsAsyncSuccess = r => heard.Add("items " + r.items!.Count);
        payment.startPaymentFail = s => heard.Add($"fail {s.code} {s.msg}");
        Send("getShopItemsAsyncSuccess", "{\"items\":[{}]}");
        Send("getShopItemsAsyncSuccess", "{\"items\":[{},{}]}");
        Send("startPaymentFail", "{\"code\":6,\"msg\":\"cancelled\"}");
        Assert.Empty(heard);
        Frame();
        Assert.Empty(heard); // the receiver queues account answers for the next frame's drain
        Frame();
        Assert.Equal(new[] { "items 1", "items 2", "fail 6 cancelled" }, heard);
    }

    [Fact]
    public void An_answer_sent_from_another_thread_runs_on_the_main_thread()
    {
        StartedFacade();
        int mainThread = Environment.CurrentManagedThreadId;
        int? ranOn = null;
        PravelSDKUserPayment.instance.checkLoginAsyncSuccess = _ => ranOn = Environment.CurrentManagedThreadId;
        var native = new Thread(() => Send("checkLoginSuccess", "{\"gameId\":\"g\"}"));
        native.Start();
        native.Join();
        Assert.Null(ranOn);
        Frames(2);
        Assert.Equal(mainThread, ranOn);
    }

    [Fact]
    public void Every_message_of_the_receiver_handles_an_empty_record_and_an_unknown_one_is_dropped()
    {
        StartedFacade();
        foreach (var operation in PravelSDKCallback.operationNames) Send(operation, "{}");
        Send("noSuchAnswer", "{}");
        Platform.Messages.Send("NoSuchReceiver", "sdkInitSuccess", "{}");
        Frames(2);
        Assert.Equal(0, Errors);
        Assert.True(LogLines.Contains(LogLevel.Warning, "noSuchAnswer"));
        Assert.True(LogLines.Contains(LogLevel.Warning, "NoSuchReceiver"));
    }

    [Fact]
    public void The_facade_answers_reach_their_targets_on_the_main_thread()
    {
        var sdk = StartedFacade();
        var heard = new List<string>();
        sdk.setAppJumpDelegate(m => heard.Add(m == null ? "jump none" : "jump " + m["to"]));
        sdk.showPrivacyOptionsFormDelegate = s => heard.Add("privacy " + s!.code);
        sdk.onlineConfigActionList.Add(r => heard.Add("remote " + r!.data![0].value));
        AttributionHelper.instance.attributionInfoDelegate = a => heard.Add("attribution " + a!.network);
        var orders = new OrdersListener();
        PravelSDKUserPayment.instance.listener = orders;

        Send("onAppJumpCallback", "{\"to\":\"shop\"}");
        Send("onAppJumpCallback", "[1]");
        Send("onShowPrivacyOptionsForm", "{\"code\":2}");
        Send("onlineConfigComplete", "{\"isSuccess\":true,\"data\":[{\"key\":\"k\",\"value\":\"v\"}]}");
        Send("setAttributionInfo", "{\"network\":\"organic\"}");
        Send("setAttributionInfo", "{\"network\":\"again\"}");
        Send("getPurchaseItems", "{\"unconsumeItems\":[{\"gameOrderId\":9007199254740993}]}");
        Frames(2);

        Assert.Equal(new[] { "remote v", "jump shop", "jump none", "privacy 2", "attribution organic" }, heard);
        Assert.Equal("again", AttributionHelper.instance.info!.network);
        Assert.Equal("{\"network\":\"again\"}", Engine.Settings.GetString(AttributionHelper.StoredKey));
        Assert.True(sdk.onlineConfigResult!.isSuccess);
        Assert.Equal(new[] { 9007199254740993L }, orders.orders);
    }

    [Fact]
    public void A_frame_with_no_native_message_allocates_nothing()
    {
        StartedFacade();
        ListenToAds();
        // Past the stand-in's first ad loads, whose reports are messages.
        Host.RunSeconds(SimulatedAdSwitches.DefaultLoadDelay + 1f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
