/*
 * Tests how free ad tickets are earned and spent. FreeAdTicketMeta counts watched rewarded ads and
 * online time, the counter shows a notice and a red dot from those, and GetFreeDiamondMeta spends
 * a ticket in place of an ad. The constructor builds the counter by hand with its notice hidden,
 * and the tests add a tracker or a button as needed. Time comes from a manual clock and from
 * frames run with Seconds, so the order of waits and checks matters.
 */
using Varne.Engine;

namespace Varne.Tests.Economy;

public class FreeAdTicketTests : UiRootTest
{
    static readonly DateTime start = new(2027, 3, 10, 9, 30, 0);
    readonly ManualClock clock = new(start);
    readonly UiResourceFreeAdTicket counter;

    public FreeAdTicketTests()
    {
        Engine.DeviceClock = clock;
        ResourceFreeAdTicket.instance.init();
        ResourceDiamond.instance.init();
        var go = GameObject.CreateUi("counter");
        counter = go.AddComponent<UiResourceFreeAdTicket>();
        counter.redNotice = GameObject.CreateUi("notice", go.Transform);
        // Hidden at first, so a lit notice can only have been switched on during the test.
        counter.redNotice.SetActive(false);
    }

    static int Left(TimedRewardId id) => TimedRewardMeta.getRewardSnapshot(id).availableCount;
    bool Notice => counter.redNotice!.ActiveSelf;
    /// <summary>
    /// Null when no toast is visible, so text left from an earlier toast is not mistaken for a new
    /// one.
    /// </summary>
    string? ToastText => Root.toast!.gameObject.ActiveSelf ? Root.toast.textMessage!.Text : null;

    static FreeAdTicketMeta Tracker() => new GameObject("tracker").AddComponent<FreeAdTicketMeta>();

    static void RewardedHide() => AdActionEvent.trigger(AdActionEvent.AdAction.Hide, AdFormat.Rewarded);

    [Fact]
    public void Four_rewarded_ads_take_the_watch_ads_offer_down_to_one_where_it_stays_and_the_notice_lights_after_the_third()
    {
        Tracker();
        Frame();
        // Counts are read before an ad and notices after it, with one last count after the loop:
        // five counts against four notices.
        var counts = new List<int>();
        var notices = new List<bool>();
        for (int i = 0; i < 4; i++)
        {
            counts.Add(Left(TimedRewardId.FreeAdTicketWatchAd));
            RewardedHide();
            // Other actions and formats do not count.
            AdActionEvent.trigger(AdActionEvent.AdAction.Show, AdFormat.Rewarded);
            AdActionEvent.trigger(AdActionEvent.AdAction.Hide, AdFormat.Interstitial);
            // The notice is looked at periodically rather than on the event; this wait is long
            // enough for one such look.
            Seconds(2.05f);
            notices.Add(Notice);
        }
        counts.Add(Left(TimedRewardId.FreeAdTicketWatchAd));
        // The offer starts at 4 and stops at 1: the fourth ad no longer lowers it, since the last
        // step is left for the player to collect.
        Assert.Equal(new[] { 4, 3, 2, 1, 1 }, counts);
        Assert.Equal(new[] { false, false, true, true }, notices);
        Assert.True(counter.hasNotification());
    }

    [Fact]
    public void Exactly_1800_seconds_online_lights_the_red_dot_but_not_the_notice()
    {
        // Storing today's date makes the 1800 seconds count for today; under another date they
        // would not.
        DateTimeMeta.setLastOnlineDate(DateTimeMeta.getDateInt(start));
        DateTimeMeta.setOnlineTimeInDay(1800);
        Tracker();
        Frame();
        Assert.Equal(1800, DateTimeMeta.getNowOnlineTimeInDay());
        Assert.False(Notice);
        // The dot accepts exactly 1800 seconds, while the notice needs more than that.
        Assert.True(counter.hasNotification());
        Assert.True(counter.isNotificationEnabled());

        // A second more, and the notice comes at its next look.
        Seconds(2.05f);
        Assert.True(Notice);
    }

    [Theory]
    [InlineData(-1, 5000, 10)] // stored yesterday: today's share alone
    [InlineData(0, 5000, 5010)]
    [InlineData(1, 5000, 5000)] // a stored date after today stores nothing
    public void Quitting_stores_the_days_online_time(int storedDayOffset, int stored, int expected)
    {
        int storedDate = DateTimeMeta.getDateInt(start.AddDays(storedDayOffset));
        DateTimeMeta.setLastOnlineDate(storedDate);
        DateTimeMeta.setOnlineTimeInDay(stored);
        // The session contributes whole seconds: 10.2 counts as 10, giving 5000 + 10 = 5010 when
        // the stored date is today.
        Seconds(10.2f);
        FreeAdTicketMeta.storeOnlineTime();
        Assert.Equal(expected, DateTimeMeta.getPrevOnlineTimeInDay());
        // A stored date in the future is kept with its time, while a past date is replaced by
        // today.
        Assert.Equal(storedDayOffset > 0 ? storedDate : DateTimeMeta.getDateInt(start), DateTimeMeta.getLastOnlineDate());
    }

    GetFreeDiamondMeta FreeDiamondButton()
    {
        var go = GameObject.CreateUi("free diamonds");
        var meta = go.AddComponent<GetFreeDiamondMeta>();
        meta.textCountLeft = GameObject.CreateUi("count", go.Transform).AddComponent<Label>();
        meta.textMenu = GameObject.CreateUi("menu", go.Transform).AddComponent<Label>();
        meta.groupCount = GameObject.CreateUi("group", go.Transform);
        meta.fxShine = GameObject.CreateUi("shine", go.Transform);
        // The labels are assigned after the component is added, and this frame lets it fill them
        // before a test reads them.
        Frame();
        return meta;
    }

    [Fact]
    public void The_last_free_diamonds_of_the_day_hide_the_count_and_a_further_click_only_toasts()
    {
        // Lets the click pay out without a real ad being shown.
        InitScript.skipAllAds = true;
        // Uses four of the day's five claims, so one is left for the first click.
        TimedRewardMeta.countToNextReward(TimedRewardId.DiamondLobbyFree, 4);
        var meta = FreeDiamondButton();
        Assert.Equal(("1/5", "50"), (meta.textCountLeft!.Text, meta.textMenu!.Text));

        meta.onClick();
        Frame();
        Assert.Equal(50, ResourceDiamond.value);
        Assert.Equal("0/5", meta.textCountLeft.Text);
        Assert.False(meta.groupCount!.ActiveSelf);
        Assert.False(meta.fxShine!.ActiveSelf);

        // Created after the paid click, so it hears just what the refused click causes.
        var adEvents = new Recorder<AdActionEvent>();
        meta.onClick();
        Frames(3);
        Assert.Equal(GetFreeDiamondMeta.TEXT_NONE_LEFT, ToastText);
        Assert.Empty(adEvents.heard);
        Assert.Equal(50, ResourceDiamond.value);
    }

    [Fact]
    public void A_free_ad_ticket_pays_for_the_free_diamonds_at_once_with_its_toast_and_no_ad()
    {
        ResourceFreeAdTicket.update(1, true, false);
        var meta = FreeDiamondButton();
        var adEvents = new Recorder<AdActionEvent>();
        meta.onClick();
        Assert.Equal(0, ResourceFreeAdTicket.value);
        Assert.Equal(50, ResourceDiamond.value);
        Assert.Equal("4/5", meta.textCountLeft!.Text);
        Assert.Equal(AdHelper.TEXT_TICKET_USED, ToastText);
        // Gives a delayed ad request time to appear before the checks that none was made.
        Frames(3);
        Assert.Empty(adEvents.heard);
        Assert.Equal(0, Sdk.Ads.showCount);
    }
}
