using Varne.Engine;

namespace Varne.Tests.Sdk;

public class AdHelperTests : UiRootTest
{
    readonly List<string> heard = new();

    sealed class AdListener : IEventListener<AdActionEvent>
    {
        public readonly List<string> Heard = new();
        public void OnEvent(AdActionEvent e) => Heard.Add($"{e.adAction} {e.adFormat}");
    }

    public AdHelperTests()
    {
        ResourceFreeAdTicket.instance.init();
    }

    PopupAdvertisement? FindAd() => Engine.FindFirst<PopupAdvertisement>();

    [Fact]
    public void A_rewarded_ad_that_runs_its_countdown_succeeds_and_pauses_the_sound_meanwhile()
    {
        var listener = new AdListener();
        EventBus.AddListener(listener);
        AdHelper.showRewardedVideoValidated("Test", () => heard.Add("success"), () => heard.Add("failed"));
        Seconds(1f);
        Assert.Empty(heard);
        Assert.NotNull(FindAd());
        Seconds(1.5f);
        Assert.Equal(new[] { "success" }, heard);
        Assert.Equal(new[] { "Show Rewarded", "Hide Rewarded" }, listener.Heard);
        Assert.Equal(1, AdHelper.adShowingCount);
    }

    [Fact]
    public void Closing_the_ad_early_fails_and_an_interstitial_calls_back_either_way()
    {
        AdHelper.showRewardedVideoValidated("Test", () => heard.Add("success"), () => heard.Add("failed"));
        Frames(5);
        FindAd()!.onClickClose();
        Seconds(3f);
        Assert.Equal(new[] { "failed" }, heard);

        AdHelper.showInterstitialAdValidated(() => heard.Add("closed"));
        Frames(5);
        FindAd()!.onClickClose();
        Frames(2);
        Assert.Equal(new[] { "failed", "closed" }, heard);
    }

    [Fact]
    public void A_free_ad_ticket_or_the_ad_free_purchase_succeeds_at_once_without_an_ad()
    {
        ResourceFreeAdTicket.update(1, true, false);
        AdHelper.showRewardedVideoValidated("Test", () => heard.Add("ticket"));
        Assert.Equal(0, ResourceFreeAdTicket.value);
        PurchaseRecordMeta.setPurchasedAdFree();
        AdHelper.showRewardedVideoValidated("Test", () => heard.Add("ad free"));
        AdHelper.showInterstitialAdValidated(() => heard.Add("no interstitial"));
        Assert.Equal(new[] { "ticket", "ad free", "no interstitial" }, heard);
        Frames(2);
        Assert.Null(FindAd());
    }

    [Fact]
    public void The_speed_boost_popup_guides_with_its_number_and_runs_its_callback_after_a_watched_ad_only()
    {
        var popup = (PopupGameSpeedBoost)Root.showPopupGameSpeedBoost(() => heard.Add("boost"));
        Seconds(0.5f);
        Assert.Contains("10", popup.textGuide!.Text);
        popup.onClickWatch();
        Frames(5);
        FindAd()!.onClickClose();
        Seconds(0.5f);
        Assert.Empty(heard);
        Assert.True(popup.gameObject.ActiveInHierarchy);

        popup.onClickWatch();
        Seconds(2.5f);
        Assert.Equal(new[] { "boost" }, heard);
        Seconds(0.5f);
        Assert.False(popup.gameObject.ActiveInHierarchy);
    }

    [Fact]
    public void An_ad_marks_the_match_as_interrupted_by_it_until_half_a_second_after_it_closes()
    {
        var tracker = new GameObject("IngamePausingTracker").AddComponent<IngamePausingTracker>();
        Frames(1);
        AdHelper.showRewardedVideoValidated("Test", null);
        Frames(5);
        Assert.Equal(IngamePausingSource.Ad, tracker.pausingSource);
        FindAd()!.onClickClose();
        Seconds(0.4f);
        Assert.True(tracker.isPausedByIngameSource);
        Seconds(0.2f);
        Assert.False(tracker.isPausedByIngameSource);
    }
}
