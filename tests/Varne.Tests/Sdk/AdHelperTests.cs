/*
 * Follows ad requests made through AdHelper, and through the speed-boost popup above it, down to
 * the simulated ad panel. StartAdRoad makes ads ready; a test that leaves it out has no ad to
 * show. Callbacks write into one shared list, so a test sees which callback ran, how often and in
 * what order. Time has to be moved on with Frames or Seconds, because the answer to a shown ad
 * arrives only after the panel closes. The panel is closed by the test itself, by the back key, or
 * by the answer set in the ad switches.
 */
using Varne.Engine;
using Varne.NativeSdk;

namespace Varne.Tests.Sdk;

public class AdHelperTests : UiRootTest
{
    readonly List<string> heard = new();
    readonly Recorder<AdActionEvent> adEvents;

    public AdHelperTests()
    {
        adEvents = new Recorder<AdActionEvent>();
        ResourceFreeAdTicket.instance.init();
        var data = new GameObject("data").AddComponent<PersistenceAsset>();
        // The quest asset is added before lateInit, so that WatchAdsLeft has a daily watch-ads
        // quest to count down.
        data.listQuestAsset.Add(new QuestAsset { timedInfo = new TimedRewardInfo(TimedRewardId.QdWatchAds, TimedStyle.FixedHour, 0f, 11, TimedCycle.Daily) });
        TimedRewardMeta.lateInit();
    }

    /// <summary>
    /// Drops by one with each rewarded request, so the tests also use it to count requests.
    /// </summary>
    static int WatchAdsLeft => TimedRewardMeta.getRewardSnapshot(TimedRewardId.QdWatchAds).availableCount;
    /// <summary>
    /// Null unless the toast is showing, so text left in a hidden toast is not mistaken for a
    /// message.
    /// </summary>
    string? ToastText => Root.toast!.gameObject.ActiveSelf ? Root.toast.textMessage!.Text : null;

    void Rewarded() => AdHelper.showRewardedVideoValidated("Test", () => heard.Add("success"), () => heard.Add("failed"));

    public enum Player { ThreeTickets, AdFree, AdFreeWithTicket, NoAdReady }

    /// <summary>
    /// The columns are the player's situation, the tickets left, the toast text and the callback
    /// expected, where null means none. Three tickets leave 2, and an ad-free player with one
    /// ticket still spends it and ends at 0.
    /// </summary>
    [Theory]
    [InlineData(Player.ThreeTickets, 2, AdHelper.TEXT_TICKET_USED, "success")]
    [InlineData(Player.AdFree, 0, null, "success")]
    [InlineData(Player.AdFreeWithTicket, 0, AdHelper.TEXT_TICKET_USED, "success")] // tickets go first
    [InlineData(Player.NoAdReady, 0, AdHelper.TEXT_NO_AD, null)]
    public void A_rewarded_request_counts_the_quest_and_takes_its_entitlement_first(Player player, int ticketsLeft, string? toast, string? result)
    {
        // Without StartAdRoad no ad is ready, which is the whole set-up of the last case.
        if (player != Player.NoAdReady) StartAdRoad();
        if (player == Player.ThreeTickets) ResourceFreeAdTicket.update(3, true, false);
        if (player == Player.AdFreeWithTicket) ResourceFreeAdTicket.update(1, true, false);
        if (player is Player.AdFree or Player.AdFreeWithTicket) PurchaseRecordMeta.setPurchasedAdFree();
        // Read after the set-up and just before the request, so the difference is due to the
        // request alone. It is 1 in all four cases, even when no ad is ready.
        int questBefore = WatchAdsLeft;

        Rewarded();
        // Tickets and ad-free purchases answer before the call returns, without a frame in
        // between.
        Assert.Equal(result == null ? Array.Empty<string>() : new[] { result }, heard);
        Assert.Equal(ticketsLeft, ResourceFreeAdTicket.value);
        Assert.Equal(toast, ToastText);
        Assert.Equal(questBefore - 1, WatchAdsLeft);
        // Three seconds would be enough for an ad to open and a late callback to arrive; the list
        // must still be the same.
        Seconds(3f);
        Assert.Equal(0, Sdk.Ads.showCount);
        Assert.Empty(adEvents.heard);
        Assert.Equal(result == null ? Array.Empty<string>() : new[] { result }, heard);
    }

    /// <summary>
    /// Each row is the showing count before and after: 3 goes back to 0, while 4 and 0 stay as they
    /// are, although no ad is shown.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(4, 4)]
    [InlineData(0, 0)]
    public void An_interstitial_that_cannot_show_calls_back_at_once_asks_a_load_and_settles_the_count(int count, int expected)
    {
        // Providers exist but nothing has been loaded, so the interstitial cannot show and a load
        // is requested instead.
        AdManager.instance.setupDefaultProviders();
        AdHelper.setAdShowingCount(count);
        AdHelper.showInterstitialAdValidated(() => heard.Add("finished"));
        Assert.Equal(new[] { "finished" }, heard);
        Assert.Equal(expected, AdHelper.adShowingCount);
        Assert.True(AdManager.instance.isInterstitialLoading);
    }

    [Fact]
    public void An_ad_free_player_gets_interstitials_at_once_without_a_load_request()
    {
        // An ad is ready here, so it is the purchase that keeps the panel closed.
        StartAdRoad();
        PurchaseRecordMeta.setPurchasedAdFree();
        AdHelper.showInterstitialAdValidated(() => heard.Add("finished"));
        Assert.Equal(new[] { "finished" }, heard);
        Assert.False(AdManager.instance.isInterstitialLoading);
        Assert.False(Sdk.Ads.isPanelOpen);
    }

    [Fact]
    public void A_rewarded_ad_run_to_its_end_succeeds_and_one_closed_early_fails()
    {
        StartAdRoad();
        Rewarded();
        Assert.True(Sdk.Ads.isPanelOpen);
        // The countdown lasts about two seconds: after 1 s it shows one second left, after 2.1 s
        // the reward is earned. Even then nothing is called until the panel closes.
        Seconds(1f);
        Assert.Equal("Reward in 1 s", Sdk.Ads.countdownText);
        Seconds(1.1f);
        Assert.StartsWith("Reward earned", Sdk.Ads.countdownText);
        Assert.Empty(heard);
        Sdk.Ads.closePanel(completed: true);
        Frames(3);
        Assert.Equal(new[] { "success" }, heard);
        Assert.Equal(1, AdHelper.adShowingCount);

        // The next ad needs this long to load; asking sooner would find none ready.
        Seconds(SimulatedAdSwitches.DefaultLoadDelay);
        Rewarded();
        Frames(5);
        Sdk.Ads.closePanel(completed: false);
        // An early close is answered only after a short wait for a late reward, and 0.4 s covers
        // it.
        Seconds(0.4f);
        Assert.Equal(new[] { "success", "failed" }, heard);
        // Only the completed ad counted; the one closed early leaves the count at 1.
        Assert.Equal(1, AdHelper.adShowingCount);
        Assert.Equal(new[] { "Show Rewarded", "Hide Rewarded", "Show Rewarded", "Hide Rewarded" },
            adEvents.heard.ConvertAll(static e => $"{e.adAction} {e.adFormat}"));
    }

    [Fact]
    public void The_back_key_closes_the_ad_panel_and_the_game_behind_it_never_sees_it()
    {
        StartAdRoad();
        var popup = (PopupGameSpeedBoost)Root.showPopupGameSpeedBoost(() => heard.Add("boost"));
        Seconds(0.5f);
        popup.onClickWatch();
        Frames(2);
        Engine.Input.PressBack();
        Frames(1);
        Assert.False(Sdk.Ads.isPanelOpen);
        // Leaves time for the early close to be answered, so the empty list shows that no boost
        // was given.
        Seconds(0.5f);
        Assert.Empty(heard);
        // The speed-boost popup behind the ad is still open: the back key went to the ad only.
        Assert.True(popup.gameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_tap_on_the_game_while_the_ad_panel_shows_reaches_nothing_of_it()
    {
        StartAdRoad();
        var popup = (PopupGameSpeedBoost)Root.showPopupGameSpeedBoost(() => heard.Add("boost"));
        Seconds(0.5f);
        // The middle of the watch button, taken while the popup is in view, so that both taps hit
        // the same spot.
        var watch = popup.transform.Find("ButtonWatch")!.gameObject.RectTransform!.WorldPointAt(new System.Numerics.Vector2(0.5f, 0.5f));
        popup.onClickWatch();
        Frames(2);
        // Read after onClickWatch, whose own request has already been counted.
        int requests = WatchAdsLeft;
        // A tap takes two frames, one with the pointer held and one with it released.
        Engine.Input.SetPointer(watch, held: true);
        Frame();
        Engine.Input.SetPointer(watch, held: false);
        Frame();
        // A click on the watch button would have been one more rewarded request, each counted for the quest.
        Assert.Equal(requests, WatchAdsLeft);
        Assert.True(Sdk.Ads.isPanelOpen);

        // The same tap with the panel gone reaches the button.
        Sdk.Ads.closePanel(completed: false);
        Engine.Input.SetPointer(watch, held: true);
        Frame();
        Engine.Input.SetPointer(watch, held: false);
        Frame();
        // Shows that the tap was aimed correctly, without which the unchanged count above would
        // prove nothing.
        Assert.Equal(requests - 1, WatchAdsLeft);
    }

    [Fact]
    public void The_speed_boost_popup_guides_with_its_number_and_runs_its_callback_after_a_watched_ad_only()
    {
        StartAdRoad();
        var popup = (PopupGameSpeedBoost)Root.showPopupGameSpeedBoost(() => heard.Add("boost"));
        Seconds(0.5f);
        Assert.Contains("10", popup.textGuide!.Text);
        // The panel now closes by itself before the reward, so the popup has to stay open for
        // another try.
        Sdk.Ads.Switches.answer = SimulatedAdAnswer.CloseEarly;
        popup.onClickWatch();
        Seconds(0.5f);
        Assert.Empty(heard);
        Assert.True(popup.gameObject.ActiveInHierarchy);

        // Waits for the reload after the first ad, otherwise the second click would find nothing
        // to show.
        Seconds(SimulatedAdSwitches.DefaultLoadDelay);
        Sdk.Ads.Switches.answer = SimulatedAdAnswer.Complete;
        popup.onClickWatch();
        // The full countdown plus 0.3 s for the result to travel back to the popup.
        Seconds(SimulatedAdSwitches.DefaultCountdown + 0.3f);
        Assert.Equal(new[] { "boost" }, heard);
        Seconds(0.5f);
        Assert.False(popup.gameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_show_asked_for_while_the_panel_is_open_is_logged_and_ignored()
    {
        StartAdRoad();
        Rewarded();
        // Goes straight to the provider, past the helper and the manager, so the panel itself has
        // to turn the second show down.
        AdManager.instance.interstitialProvider!.showInterstitial();
        Assert.Equal(SimulatedAds.Kind.Rewarded, Sdk.Ads.panelKind);
        Assert.True(LogLines.Contains(LogLevel.Warning, "ignored"));
    }
}
