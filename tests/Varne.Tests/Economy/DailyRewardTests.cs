/*
 * Checks the seven-day login reward: how rows are drawn from the signed-day count and today's
 * claim, what a claim grants and saves, the tripled claim, and the lobby dot. The signed count
 * lives in DateTimeMeta and today's single claim in TimedRewardMeta, so both are set up or read
 * together. A claim pays at once; the reward popup comes later through the queue and only displays
 * the result.
 */
using Varne.Engine;

namespace Varne.Tests.Economy;

public class DailyRewardTests : StoreTest
{
    // Wednesday 10 March 2027, 09:30.
    static readonly DateTime start = new(2027, 3, 10, 9, 30, 0);
    readonly ManualClock clock = new(start);
    readonly PopupQueueMeta queue;

    public DailyRewardTests()
    {
        Engine.DeviceClock = clock;
        ResourceFreeAdTicket.instance.init();
        StaminaMeta.init();
        // The reward popup of a claim is shown through this queue some frames later, so the
        // component has to exist before a claim.
        queue = new GameObject("queue").AddComponent<PopupQueueMeta>();
    }

    PopupDailyReward Show()
    {
        var popup = (PopupDailyReward)Root.showPopupDailyReward();
        Frames(2);
        return popup;
    }

    /// <summary>
    /// Claimed is tested before ready and ready before locked; a ? marks a row that shows none of
    /// these, which no expected string contains.
    /// </summary>
    static string States(PopupDailyReward popup) =>
        string.Concat(popup.listItemDailyReward.Select(r => r.isClaimedShown ? "C" : r.isReadyShown ? "R" : r.isLockedShown ? "L" : "?"));

    /// <summary>
    /// The rows show the count within a cycle of seven: 10 signed days leave 3 after one full
    /// cycle, so three rows are claimed and the fourth is ready. With today's claim used, that
    /// fourth row is locked instead.
    /// </summary>
    [Theory]
    [InlineData(0, false, "RLLLLLL")]
    [InlineData(3, false, "CCCRLLL")]
    [InlineData(3, true, "CCCLLLL")] // day 3 claimed today
    [InlineData(10, false, "CCCRLLL")] // the second cycle's day 4
    // Day 7 claimed today: the whole cycle shows claimed until tomorrow opens day 1 again.
    [InlineData(7, true, "CCCCCCC")]
    [InlineData(14, true, "CCCCCCC")]
    public void Rows_follow_the_signed_count_and_todays_claim(int signed, bool claimedToday, string expected)
    {
        DateTimeMeta.setSignedDay(signed);
        // Uses up today's claim without changing the signed count, so the two inputs can be varied
        // separately.
        if (claimedToday) TimedRewardMeta.countToNextReward(TimedRewardId.DailyLogin, 1);
        var popup = Show();
        Assert.Equal(expected, States(popup));
        Assert.Equal(!claimedToday, popup.buttonGet!.Interactable);
        Assert.Equal(!claimedToday, popup.buttonAdx3!.Interactable);
    }

    [Fact]
    public void A_claim_grants_at_once_in_one_save_and_the_queued_popup_only_shows_it()
    {
        var popup = Show();
        int gold = ResourceCoin.value;
        // Both readings are taken with the popup already open, so they measure the claim alone.
        int saves = Store.SaveCount;
        popup.onClickButtonGet();

        // Granted with the day's step and the count before any popup runs: closing the game now loses nothing.
        Assert.Equal(Store.SaveCount, saves + 1);
        Assert.Equal(gold + 500, ResourceCoin.value);
        Assert.Equal(1, DateTimeMeta.getSignedDay());
        Assert.Equal(0, TimedRewardMeta.getRewardSnapshot(TimedRewardId.DailyLogin).availableCount);
        Assert.Equal("CLLLLLL", States(popup));
        Assert.False(popup.buttonGet!.Interactable);

        Frames(3);
        var reward = OpenRewardPopup()!;
        Assert.Equal((RewardType.Gold, 500), (reward.listReward![0].rewardType, reward.listReward[0].amount));
        CloseRewardPopup();
        Assert.Equal(gold + 500, ResourceCoin.value);

        // A second tap on the same day claims nothing.
        Assert.False(popup.claimTheReward(1));
        Assert.Equal(1, DateTimeMeta.getSignedDay());

        // Tomorrow day 2 is ready.
        popup.closeWithoutAnimation();
        Frames(2);
        clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal("CRLLLLL", States(Show()));
    }

    [Fact]
    public void Three_times_by_ad_grants_triple_and_nothing_without_the_ad()
    {
        // Day 1 is replaced by a round 100 gold, so the tripled grant is 300 both in the balance
        // and in the popup.
        Data.dailyLoginReward.listPackage[0] = new PackageItem(RewardType.Gold, 100);
        var popup = Show();
        int gold = ResourceCoin.value;

        // No ad ready and no ticket: nothing is claimed.
        popup.onClickButtonGetX3();
        Assert.Equal(gold, ResourceCoin.value);
        Assert.Equal(0, DateTimeMeta.getSignedDay());

        // One ticket pays in place of the ad, so the same button now completes the claim.
        ResourceFreeAdTicket.update(1, true, false);
        popup.onClickButtonGetX3();
        Assert.Equal(gold + 300, ResourceCoin.value);
        Assert.Equal(1, DateTimeMeta.getSignedDay());
        Frames(3);
        Assert.Equal(300, OpenRewardPopup()!.listReward![0].amount);
    }

    [Fact]
    public void The_lobby_button_dot_is_on_while_todays_claim_is_open()
    {
        var go = new GameObject("daily");
        var node = go.AddComponent<NotificationNode>();
        var meta = go.AddComponent<MetaDailyReward>();
        meta.notificationNode = node;
        node.refreshNotification();
        Assert.True(node.hasNotification());
        Show().onClickButtonGet();
        // No refresh is called after the claim, so the dot must go out through the claim itself.
        Assert.False(node.hasNotification());
    }
}
