/*
 * Tests the way of an ad from AdManager through its provider and the SDK adapter to the simulated
 * panel, and the way of the result back. Tests that need a loaded ad call StartAdRoad; the others
 * set up providers only, or build one by hand. A recorder on the event bus notes Show and Hide,
 * while results holds what the callers were told. The result comes some frames after the panel
 * closes, so how far a test moves time is part of what it checks. Some tests call the provider's
 * listener methods themselves to fix the exact order of reports.
 */
using PravelSDKNS;
using Varne.Engine;
using Varne.NativeSdk;

namespace Varne.Tests.Sdk;

/// <summary>The ad manager over its provider, the SDK's ad adapter and the stand-in's simulated ads.</summary>
public class AdManagerTests : GameTest
{
    readonly Recorder<AdActionEvent> events;
    readonly List<string> results = new();

    // After the base has reset the statics, the event bus among them.
    public AdManagerTests() => events = new Recorder<AdActionEvent>();

    /// <summary>
    /// Turns events into text such as "Show Rewarded", so that order, action and format are
    /// compared at once.
    /// </summary>
    List<string> Heard() => events.heard.ConvertAll(static e => $"{e.adAction} {e.adFormat}");

    void Seconds(float s) => Host.RunSeconds(s);

    /// <summary>
    /// Create it before an ad is shown, as it has to be there to take the pause. The extra frame
    /// lets the new component start.
    /// </summary>
    IngamePausingTracker Tracker()
    {
        var tracker = new GameObject(nameof(IngamePausingTracker)).AddComponent<IngamePausingTracker>();
        Frame();
        return tracker;
    }

    [Fact]
    public void After_start_up_interstitial_and_rewarded_share_one_provider_and_banner_and_app_open_have_none()
    {
        TestRoutineHost.Install();
        new GameObject(nameof(PravelSDK)).AddComponent<PravelSDK>();
        var ads = AdManager.instance;
        ads.startupInit();
        // Called twice on purpose: the outcome must be that of a single start-up.
        ads.startupInit();
        Seconds(2 * AdManager.StartupDelay + 0.05f);

        Assert.IsType<AdNetworkProvider>(ads.interstitialProvider);
        // Both formats run on the same object, so dropping it for one of them must take the other
        // into account.
        Assert.Same(ads.interstitialProvider, ads.rewardedProvider);
        Assert.Equal(("Vuk", "Vuk"), (ads.interstitialNetwork, ads.rewardedNetwork));
        Assert.Null(ads.bannerProvider);
        Assert.Null(ads.appOpenProvider);
        Assert.False(AdManager.isAppOpenAdReady());
        Assert.Same(ads.rewardedProvider, PravelSDKAd.instance.PravelSDKRewardedVideoListener);
        // Without an app-open provider the callback runs immediately, so a caller waiting for it
        // is not left hanging.
        AdManager.showAppOpenAd(() => results.Add("app open"));
        Assert.Equal(new[] { "app open" }, results);

        // The stand-in's first loads have come by the time the manager asks for a rewarded load.
        Seconds(AdManager.RewardedLoadDelay);
        Assert.True(AdManager.isRewardedAdReady());
        Assert.True(AdManager.isInterstitialAdReady());
    }

    [Fact]
    public void A_watched_rewarded_ad_pauses_the_match_and_answers_true_once_a_frame_after_its_reward()
    {
        var tracker = Tracker();
        StartAdRoad();
        // With this answer the panel completes and closes by itself when the countdown ends.
        Sdk.Ads.Switches.answer = SimulatedAdAnswer.Complete;

        AdManager.showRewardedVideo(ok => results.Add(ok ? "true" : "false"));
        // The Show event and the pause are there as soon as the call returns, before any frame has
        // run.
        Assert.Equal(new[] { "Show Rewarded" }, Heard());
        Assert.Equal(IngamePausingSource.Ad, tracker.pausingSource);
        Assert.Contains(Sdk.Runtime.Calls, static c => c.Method == "ShowReward" && c.Args[0].Text == AdNetworkProvider.AdEntry);
        Assert.True(Sdk.Ads.isPanelOpen);

        Seconds(SimulatedAdSwitches.DefaultCountdown + 0.1f);
        Assert.False(Sdk.Ads.isPanelOpen);
        Seconds(0.3f);
        Assert.Equal(new[] { "true" }, results);
        Assert.Equal(new[] { "Show Rewarded", "Hide Rewarded" }, Heard());
        // The pause outlasts the result and the Hide event, and is lifted during the next 0.3 s.
        Assert.True(tracker.isPausedByIngameSource);
        Seconds(0.3f);
        Assert.False(tracker.isPausedByIngameSource);
        // Reloaded after the close.
        Seconds(SimulatedAdSwitches.DefaultLoadDelay);
        Assert.True(AdManager.isRewardedAdReady());
    }

    [Fact]
    public void An_early_close_answers_false_a_fifth_of_a_second_later_with_hide_and_asks_a_reload_at_once()
    {
        StartAdRoad();
        AdManager.showRewardedVideo(ok => results.Add(ok ? "true" : "false"));
        Frames(2);
        Sdk.Ads.closePanel(completed: false);
        Frames(2);
        // The close has reached the manager: the provider was asked to load, not yet answered.
        Assert.Empty(results);
        // Only after the grace time without a reward does the close turn into false; until then a
        // late reward could still make it true.
        Seconds(AdManager.RewardGraceSeconds);
        Assert.Equal(new[] { "false" }, results);
        Assert.Equal(new[] { "Show Rewarded", "Hide Rewarded" }, Heard());
    }

    [Fact]
    public void A_reward_reported_after_the_close_but_within_the_grace_gives_true_once()
    {
        StartAdRoad();
        var ads = AdManager.instance;
        var provider = (AdNetworkProvider)ads.rewardedProvider!;
        AdManager.showRewardedVideo(ok => results.Add(ok ? "true" : "false"));
        // The reports are sent by hand to get the close ahead of the reward, with the reward 0.1 s
        // later and so inside the grace of a fifth of a second.
        provider.onRewardedVideoAdPlayClosed(null, null);
        Seconds(0.1f);
        provider.onReward(null, null);
        // Runs well past the grace time, so a second answer from the close would show up in the
        // list.
        Seconds(0.5f);
        Assert.Equal(new[] { "true" }, results);
    }

    [Fact]
    public void A_play_failure_answers_false_next_frame_and_clears_the_pause_at_once()
    {
        var tracker = Tracker();
        StartAdRoad();
        Sdk.Ads.Switches.failNextShow = true;
        AdManager.showRewardedVideo(ok => results.Add(ok ? "true" : "false"));
        Assert.False(Sdk.Ads.isPanelOpen);
        // The match is paused from the moment of the request, although the panel never opened, so
        // a failure has to lift the pause too.
        Assert.Equal(IngamePausingSource.Ad, tracker.pausingSource);
        // The stand-in's answer arrives next frame, the result the frame after.
        Frames(3);
        Assert.Equal(new[] { "false" }, results);
        Assert.Equal(new[] { "Show Rewarded", "Hide Rewarded" }, Heard());
        // One frame after the result is enough here, whereas a watched ad keeps the pause for a
        // while.
        Frames(1);
        Assert.False(tracker.isPausedByIngameSource);
    }

    [Fact]
    public void A_rewarded_show_while_none_is_ready_does_nothing_at_all()
    {
        var tracker = Tracker();
        // The providers are set up but no ad is loaded. The callback is not run at all in this
        // case, so callers must check isRewardedAdReady first.
        AdManager.instance.setupDefaultProviders();
        AdManager.showRewardedVideo(ok => results.Add("called"));
        Seconds(1f);
        Assert.Empty(results);
        Assert.Empty(events.heard);
        Assert.False(tracker.isPausedByIngameSource);
        // A missing callback is accepted when no interstitial is ready.
        AdManager.showInterstitialAd(null);
    }

    [Fact]
    public void Skipping_all_ads_answers_next_frame_with_show_then_hide_and_reloads_the_interstitial_ten_seconds_later()
    {
        // With this flag set, ads count as ready although none was loaded, and no panel opens.
        InitScript.skipAllAds = true;
        var ads = AdManager.instance;
        ads.setupDefaultProviders();
        Assert.True(AdManager.isRewardedAdReady());
        AdManager.showRewardedVideo(ok => results.Add(ok ? "rewarded true" : "rewarded false"));
        // The answer is put off to the next frame, so callers never get it inside their own call.
        Assert.Empty(results);
        Frame();
        Assert.Equal(new[] { "rewarded true" }, results);

        AdManager.showInterstitialAd(() => results.Add("interstitial"));
        Frame();
        Assert.Equal(new[] { "rewarded true", "interstitial" }, results);
        Assert.Equal(new[] { "Show Rewarded", "Hide Rewarded", "Show Interstitial", "Hide Interstitial" }, Heard());
        Assert.False(ads.isInterstitialLoading);
        // Checks just before and just after the delay of ten seconds: at about 9.9 s no load is
        // running, at about 10.1 s one is.
        Seconds(AdManager.InterstitialLoadDelay - 0.1f);
        Assert.False(ads.isInterstitialLoading);
        Seconds(0.2f);
        Assert.True(ads.isInterstitialLoading);
        Assert.False(Sdk.Ads.isPanelOpen);
    }

    [Fact]
    public void Priority_15_tries_network_5_first_and_after_a_load_failure_digit_1_leaves_no_provider()
    {
        var ads = AdManager.instance;
        // The priority is read digit by digit from the right: 15 gives 5 first, and after dividing
        // by 10 gives 1.
        ads.interstitialPriority = 15;
        ads.setupInterstitialProvider();
        var first = (AdNetworkProvider)ads.interstitialProvider!;
        Assert.Equal("Vuk", ads.interstitialNetwork);

        // Reports the failure by hand; the manager changes over within the next two frames.
        first.onInterstitialAdLoadFailed(null, 3, "no fill");
        Frames(2);
        Assert.Null(ads.interstitialProvider);
        Assert.Equal(10, ads.interstitialDivisor);
        // The dropped provider loses its callback, so late reports from it cannot reach the
        // manager.
        Assert.Null(first.interstitialEventCallback);
        Assert.False(AdManager.isInterstitialAdReady());
        // With no provider left the caller is answered immediately and can carry on.
        AdManager.showInterstitialAd(() => results.Add("at once"));
        Assert.Equal(new[] { "at once" }, results);

        // A single digit has nothing to fall back to: the provider stays.
        ads.rewardedPriority = 5;
        ads.setupRewardedProvider();
        var rewarded = ads.rewardedProvider!;
        ((AdNetworkProvider)rewarded).onRewardedVideoAdLoadFailed(null, 3, "no fill");
        Frames(2);
        Assert.Same(rewarded, ads.rewardedProvider);
    }

    [Fact]
    public void A_fallback_while_the_provider_is_shared_keeps_it_alive_for_the_other_format()
    {
        var ads = AdManager.instance;
        // Interstitial has a second digit to fall back to and rewarded has not, so only one of the
        // two formats lets go of the shared provider.
        ads.interstitialPriority = 15;
        ads.rewardedPriority = 5;
        ads.setupInterstitialProvider();
        ads.setupRewardedProvider();
        var shared = (AdNetworkProvider)ads.rewardedProvider!;
        Assert.Same(ads.interstitialProvider, shared);

        shared.onInterstitialAdLoadFailed(null, 3, "no fill");
        Frames(2);
        Assert.Null(ads.interstitialProvider);
        Assert.Same(shared, ads.rewardedProvider);
        // Had the fallback destroyed the shared object, this callback would be gone and rewarded
        // ads would go unanswered.
        Assert.NotNull(shared.rewardedEventCallback);
    }

    [Fact]
    public void A_report_after_destroy_reaches_nothing()
    {
        var provider = new AdNetworkProvider();
        var heard = new List<AdEvent>();
        provider.initRewarded((e, _) => heard.Add(e));
        provider.onRewardedVideoAdLoaded(null, null);
        // The report before destroy is heard and the two after it are not.
        provider.destroy();
        provider.onReward(null, null);
        provider.onAdImpress(null, null);
        Assert.Equal(new[] { AdEvent.LoadSucceeded }, heard);
        // The provider stays registered with the SDK after destroy, so reports still arrive and
        // have to be dropped by the provider itself.
        Assert.True(provider.listenersRegistered);
    }

    [Fact]
    public void A_rewarded_load_request_reports_success_only_while_an_ad_is_loaded()
    {
        StartAdRoad();
        var provider = AdManager.instance.rewardedProvider!;
        var heard = new List<AdEvent>();
        // Replaces the manager's callback, so the provider's reports come to this list instead.
        provider.initRewarded((e, _) => heard.Add(e));
        provider.loadRewarded();
        Assert.Equal(new[] { AdEvent.LoadSucceeded }, heard);
        Sdk.Ads.Switches.answer = SimulatedAdAnswer.CloseEarly;
        // Showing uses up the loaded ad. Two frames later the next one is not there yet, so the
        // load request stays silent.
        provider.showRewarded();
        Frames(2);
        // Removes the reports of the show itself, leaving only what the next request brings.
        heard.Clear();
        provider.loadRewarded();
        Assert.Empty(heard);
    }

    [Fact]
    public void An_ad_message_before_the_provider_registered_is_dropped_and_a_broken_one_does_not_stop_the_next()
    {
        StartAdRoad();
        // Puts the adapter back to the state before any provider registered.
        PravelSDKAd.instance.SetPravelSDKRewardedVideoListener(null);
        // Sends by object and method name with a JSON text, the form in which the native side
        // delivers its messages.
        var send = (string op, string? text) => Platform.Messages.Send(PravelSDK.ReceiverObjectName, op, text);
        send("onReward", "{\"unitId\":\"u\"}");
        Frames(2);
        // The dropped message leaves a line in the log, the only trace of it.
        Assert.True(LogLines.Contains(LogLevel.Info, "onReward"));

        var provider = (AdNetworkProvider)AdManager.instance.rewardedProvider!;
        provider.registerListeners();
        AdManager.showRewardedVideo(ok => results.Add(ok ? "true" : "false"));
        int shown = Sdk.Ads.showCount;
        // The malformed message comes first; the valid one after it must still be handled and give
        // exactly one result.
        send("onReward", "{not json");
        send("onReward", "{\"unitId\":\"u\"}");
        Frames(3);
        Assert.Equal(new[] { "true" }, results);
        Assert.Equal(shown, Sdk.Ads.showCount);
    }

    NativePlatform Platform => NativePlatform.Of(Engine);
}
