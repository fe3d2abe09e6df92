/*
 * Opens the stamina and raid-ticket refill popups over real stores and checks their full or
 * countdown state, their texts and the two ways to gain stamina. The device clock is set by hand,
 * so a test can make refill steps fall due without waiting. Purchases and ads end in a separate
 * reward popup, which the tests read to learn what was granted.
 */
using Varne.Engine;
using Varne.NativeSdk;

namespace Varne.Tests.Economy;

public class RefillPopupTests : UiRootTest
{
    readonly ManualClock clock = new(new DateTime(2027, 3, 10, 9, 30, 0));

    public RefillPopupTests()
    {
        // The clock is replaced before the stores are initialised, so they never start from the
        // machine's own time.
        Engine.DeviceClock = clock;
        EconomyPopupTemplates.register(Engine.Resources);
        ResourceDiamond.instance.init();
        ResourceRaidTicket.instance.init();
        StaminaMeta.init();
    }

    PopupBuyStamina OpenStamina()
    {
        Root.showPopupBuyStamina();
        Frame();
        return Engine.FindFirst<PopupBuyStamina>()!;
    }

    /// <summary>
    /// The positive side of this node is the countdown and the other side is the full state.
    /// </summary>
    static bool Counting(PopupRefillCountdown popup) => popup.nodeCountdown_Full!.isPositive();

    // The reward popup shows what it granted.
    (RewardType, int)? Shown()
    {
        var reward = Engine.FindFirst<PopupListPackageReward>();
        // A reward popup that exists but is hidden counts as none, so null means that nothing is
        // on show. More than one reward line fails the test.
        if (reward == null || !reward.gameObject.ActiveInHierarchy) return null;
        var item = Assert.Single(reward.listReward!);
        return (item.rewardType, item.amount);
    }

    [Fact]
    public void Full_stamina_shows_the_full_state_and_a_spend_elsewhere_starts_the_countdown_at_once()
    {
        var popup = OpenStamina();
        Assert.False(Counting(popup));
        Assert.Equal("+15", popup.textAmountDiamond!.Text);
        Assert.Equal("60", popup.textDiamondPrice!.Text);
        Assert.Equal("+5", popup.textAmountFree!.Text);

        Assert.True(StaminaMeta.tryToConsume(3, buyOnInsufficient: false));
        // No frame runs after the spend, so the open popup has to redraw as part of the spend
        // itself.
        Assert.True(Counting(popup));
        Assert.Equal("Next +1 in 10:00", popup.textCountdownTime!.Text);
        Seconds(1.05f);
        Assert.Equal("Next +1 in 09:59", popup.textCountdownTime.Text);
    }

    [Fact]
    public void Steps_the_refill_has_not_credited_yet_show_zero_and_the_countdown_stops()
    {
        StaminaMeta.tryToConsume(3, buyOnInsufficient: false);
        // A step lasts ten minutes, so after 25 two are due, but this test starts no refill to
        // credit them. Stamina stays below full, and the time left is held at zero instead of
        // going negative.
        clock.Advance(TimeSpan.FromMinutes(25));
        var popup = OpenStamina();
        Assert.True(Counting(popup));
        Assert.Equal("Next +1 in 00:00", popup.textCountdownTime!.Text);
        Seconds(2f);
        Assert.Equal("Next +1 in 00:00", popup.textCountdownTime.Text);
    }

    /// <summary>
    /// With 59 diamonds nothing is paid, stamina stays at 30 and the popup remains open under a
    /// toast. With exactly 60 the balance reaches 0, and 30 + 15 makes 45.
    /// </summary>
    [Theory]
    [InlineData(59, 59, 30, true)]
    [InlineData(60, 0, 45, false)]
    public void Buying_with_diamonds_needs_sixty_and_grants_fifteen_through_the_reward_popup(int diamonds, int left, int stamina, bool stays)
    {
        ResourceDiamond.setValue(diamonds, alsoSave: true);
        var popup = OpenStamina();
        popup.onClickButtonBuyWithDiamond();
        Seconds(1f);
        Assert.Equal(left, ResourceDiamond.value);
        Assert.Equal(stays, popup.gameObject.ActiveInHierarchy);
        Assert.Equal(stays ? "Not enough Diamonds" : null, Root.toast!.gameObject.ActiveSelf ? Root.toast.textMessage!.Text : null);
        Assert.Equal(stays ? null : (RewardType.Stamina, 15), Shown());
        Assert.Equal(stamina, StaminaMeta.stamina);
    }

    [Fact]
    public void After_the_ad_the_popup_closes_and_the_reward_popup_grants_five()
    {
        StartAdRoad();
        Sdk.Ads.Switches.answer = SimulatedAdAnswer.Complete;
        var popup = OpenStamina();
        popup.onClickButtonGetAd();
        Assert.True(Sdk.Ads.isPanelOpen);
        // One second more than the ad's countdown lets it finish and hand over the reward.
        Seconds(SimulatedAdSwitches.DefaultCountdown + 1f);
        Assert.False(popup.gameObject.ActiveInHierarchy);
        Assert.Equal((RewardType.Stamina, 5), Shown());
        Assert.Equal(35, StaminaMeta.stamina);
    }

    [Fact]
    public void The_raid_ticket_popup_shows_the_count_and_counts_down_once_a_ticket_is_spent()
    {
        Root.showPopupRaidTicket();
        Frame();
        var popup = Engine.FindFirst<PopupRaidTicket>()!;
        Assert.Equal("10", popup.textTicketValue!.Text);
        Assert.False(Counting(popup));

        ResourceRaidTicket.update(-1, true, true);
        // The count, too, is read without a frame in between, so the update must reach the open
        // popup directly.
        Assert.Equal("9", popup.textTicketValue.Text);
        Assert.True(Counting(popup));
        Assert.Equal("Next +1 in 03:00:00", popup.textCountdownTime!.Text);
    }
}
