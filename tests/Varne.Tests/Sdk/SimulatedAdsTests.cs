/*
 * Runs the simulated ads through the SDK's ad adapter and checks which listener calls come, in
 * which order and when. The listeners are set on the adapter first, usually by Listen; the facade
 * then starts, its init answer begins the loading, and simulated seconds carry it past the load
 * delay. A show either opens the panel on Ads or reports a failure, and the Heard recorder keeps
 * each result as a line. Tests that care about a show alone clear those lines after the loading.
 */
using PravelSDKNS;
using Varne.Engine;
using Varne.NativeSdk;

namespace Varne.Tests.Sdk;

/// <summary>The stand-in's simulated ads as the SDK's ad adapter hears them.</summary>
public class SimulatedAdsTests : SdkTest
{
    /// <summary>
    /// One recorder serves all four listener types and writes into one list, so that the order
    /// across formats can be compared. The app-open and banner clicks add no line.
    /// </summary>
    sealed class Heard : PravelSDKRewardedVideoListener, PravelSDKAppOpenAdListener, PravelSDKBannerAdListener, PravelSDKWebAdListener
    {
        public readonly List<string> lines = new();
        public void onRewardedVideoAdPlayStart(string? unitId, CallbackInfo? callbackInfo) => lines.Add("rewarded start");
        public void onRewardedVideoAdPlayFail(string? unitId, string? code, string? message) => lines.Add($"rewarded fail {code}");
        public void onRewardedVideoAdPlayClosed(string? unitId, CallbackInfo? callbackInfo) => lines.Add("rewarded closed");
        public void onRewardedVideoAdPlayClicked(string? unitId, CallbackInfo? callbackInfo) => lines.Add("rewarded clicked");
        public void onRewardedVideoAdLoaded(string? unitId, CallbackInfo? callbackInfo) => lines.Add("rewarded loaded " + callbackInfo?.network);
        public void onRewardedVideoAdLoadFailed(string? unitId, int errorCode, string? errorMsg) => lines.Add($"rewarded load failed {errorCode}");
        public void onReward(string? unitId, CallbackInfo? callbackInfo) => lines.Add("reward");
        public void onAppOpenAdTimeout(string? unitId) => lines.Add("app open timeout");
        public void onAppOpenAdShow(string? unitId, CallbackInfo? callbackInfo) => lines.Add("app open show");
        public void onAppOpenAdClose(string? unitId, CallbackInfo? callbackInfo) => lines.Add("app open close");
        public void onAppOpenAdClick(string? unitId, CallbackInfo? callbackInfo) { }
        public void onAppOpenAdLoaded(string? unitId, CallbackInfo? callbackInfo) => lines.Add("app open loaded");
        public void onAppOpenAdLoadFailed(string? unitId, int errorCode, string? errorMsg) => lines.Add("app open load failed");
        public void onAdImpress(string? unitId, CallbackInfo? callbackInfo) => lines.Add("banner impress");
        public void onAdClick(string? unitId, CallbackInfo? callbackInfo) { }
        public void onAdLoaded(string? unitId, CallbackInfo? callbackInfo) => lines.Add("banner loaded");
        public void onAdLoadFailed(string? unitId, int errorCode, string? errorMsg) => lines.Add("banner load failed");
        public void onWebAdLoaded() => lines.Add("web loaded");
        public void onWebAdLoadFailed(string? errorMsg) => lines.Add("web load failed");
        public void onWebAdClose() => lines.Add("web close");
        public void onWebAdPlayStart() => lines.Add("web start");
        public void onWebAdPlayFailed(string? errorMsg) => lines.Add("web fail");
        public void onWebAdReward(string? msg) => lines.Add("web reward " + msg);
    }

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the lines start out empty.
    /// </summary>
    readonly Heard heard = new();
    SimulatedAds Ads => Sdk.Ads;
    static BridgeAdapterInterface Adapter => PravelSDKAd.instance;

    /// <summary>
    /// The web listener is left out, since setting it is what makes the web ad load; the first test
    /// relies on that when it expects "not loaded" for the web.
    /// </summary>
    void Listen()
    {
        Adapter.SetPravelSDKRewardedVideoListener(heard);
        Adapter.SetPravelSDKAppOpenAdListener(heard);
        Adapter.SetPravelSDKBannerAdListener(heard);
    }

    void Seconds(float s) => Host.RunSeconds(s);

    [Fact]
    public void Each_format_loads_after_the_delay_from_the_init_answer_and_the_summary_follows()
    {
        Listen();
        StartedFacade();
        // The init answer has just come, so the delay is still running and nothing is ready.
        Assert.False(Adapter.HasReward());
        Assert.Equal("loading", Adapter.GetLoadingStatusSummary()["rewarded"]);
        Seconds(SimulatedAdSwitches.DefaultLoadDelay + 0.1f);
        Assert.Equal(new[] { "rewarded loaded " + SimulatedAds.Network, "app open loaded" }, heard.lines);
        Assert.True(Adapter.HasReward() && Adapter.HasInterstitial());
        var summary = Adapter.GetLoadingStatusSummary();
        // The formats differ on purpose: two have loaded, the web ad has no listener and so was
        // not loaded, and no banner was asked for.
        Assert.Equal(("loaded", "loaded", "not loaded", "none"), (summary["rewarded"], summary["interstitial"], summary["web"], summary["banner"]));
    }

    [Fact]
    public void The_configuration_sets_the_switches_and_a_value_that_does_not_read_keeps_its_default()
    {
        Listen();
        // Each switch gets a value other than its default except failNextShow, whose "maybe" is no
        // yes or no: it stays false, and a warning names its key.
        var sdk = MakeFacade("sdk = test\nads.loadDelay = 0.5\nads.countdown = 1\nads.fill = 0\nads.answer = closeEarly\nads.failNextShow = maybe\n");
        RunUntil(() => sdk.hasInit);
        var s = Ads.Switches;
        Assert.Equal((0.5f, 1f, 0f, SimulatedAdAnswer.CloseEarly, false), (s.loadDelaySeconds, s.countdownSeconds, s.fill, s.answer, s.failNextShow));
        Assert.True(LogLines.Contains(LogLevel.Warning, SimulatedAdSwitches.FailNextShowKey));

        // No fill: every load fails with its code, and a show then fails as an ad not loaded does.
        Seconds(0.6f);
        Assert.Contains($"rewarded load failed {SimulatedAds.NoFillCode}", heard.lines);
        Assert.False(Adapter.HasReward());
        // The failure comes as a listener call within the next frames, not as an exception, and no
        // panel opens.
        Adapter.ShowReward(AdNetworkProvider.AdEntry);
        Frames(2);
        Assert.Contains($"rewarded fail {SimulatedAds.NotLoadedCode}", heard.lines);
        Assert.False(Ads.isPanelOpen);
    }

    [Fact]
    public void An_app_open_ad_not_loaded_times_out_after_the_time_given()
    {
        Listen();
        // Set before the facade starts, so that the very first load already finds no ad.
        Ads.Switches.fill = 0f;
        StartedFacade();
        Seconds(SimulatedAdSwitches.DefaultLoadDelay + 0.1f);
        heard.lines.Clear();
        Adapter.ShowAppOpenWithTimeout(1f);
        // Nothing may be heard at 0.9 seconds; the further 0.2 pass the one second given, and the
        // timeout is then the single line.
        Seconds(0.9f);
        Assert.Empty(heard.lines);
        Seconds(0.2f);
        Assert.Equal(new[] { "app open timeout" }, heard.lines);
        Assert.False(Ads.isPanelOpen);
    }

    [Fact]
    public void A_loaded_app_open_ad_shows_the_panel_and_reports_its_close()
    {
        Listen();
        StartedFacade();
        Seconds(SimulatedAdSwitches.DefaultLoadDelay + 0.1f);
        heard.lines.Clear();
        Adapter.ShowAppOpenWithTimeout(2f);
        // The panel is open as soon as the show call returns, while the listener lines need frames
        // to arrive.
        Assert.Equal(SimulatedAds.Kind.AppOpen, Ads.panelKind);
        // The back key closes the panel, and that has to be reported as a close like any other.
        Engine.Input.PressBack();
        Frames(2);
        Assert.Equal(new[] { "app open show", "app open close" }, heard.lines);
    }

    [Fact]
    public void The_banner_is_a_bottom_strip_that_reports_loaded_and_impress_once()
    {
        Listen();
        StartedFacade();
        Adapter.ShowOrReShowBanner((int)BannerPos.BOTTOM);
        Frames(1);
        Assert.True(Ads.isBannerShown);
        // Hiding and showing again brings the strip back without a second "banner loaded" or
        // "banner impress", which the exact list below proves.
        Adapter.HideBanner();
        Assert.False(Ads.isBannerShown);
        Adapter.ShowOrReShowBanner((int)BannerPos.BOTTOM);
        Frames(1);
        Assert.True(Ads.isBannerShown);
        Assert.Equal(new[] { "banner loaded", "banner impress" }, heard.lines);
        Assert.Equal("shown", Adapter.GetLoadingStatusSummary()["banner"]);
        // The banner is drawn apart from the panel, so showing it must not count as an open ad.
        Assert.False(Ads.isPanelOpen);
    }

    /// <summary>
    /// The reward comes between start and close, and just when the ad was completed; closing early
    /// leaves the other two lines as they are.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "web start", "web reward " + SimulatedAds.WebRewardText, "web close" })]
    [InlineData(false, new[] { "web start", "web close" })]
    public void The_web_ad_loads_once_listened_to_and_acts_as_a_rewarded_ad(bool completed, string[] expected)
    {
        StartedFacade();
        // Set after the init answer, so the load delay counts from this call: not ready at once,
        // ready 0.1 seconds after the delay has passed.
        Adapter.SetpravelSDKWebAdListener(heard);
        Assert.False(Adapter.IsWebAdReady());
        Seconds(SimulatedAdSwitches.DefaultLoadDelay + 0.1f);
        Assert.True(Adapter.IsWebAdReady());
        // Removes the "web loaded" line, so that the expected lines cover the show alone.
        heard.lines.Clear();
        Adapter.ShowUrl();
        Assert.Equal(SimulatedAds.Kind.Web, Ads.panelKind);
        // Ends the ad by hand instead of waiting for its countdown; the argument tells whether it
        // was watched to the end.
        Ads.closePanel(completed);
        Frames(2);
        Assert.Equal(expected, heard.lines);
    }
}
