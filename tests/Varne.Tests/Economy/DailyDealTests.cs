/*
 * Follows the daily deal through one purchase and into the next day: bundle contents, panel texts,
 * delivery, the sold-out state and the renewed offer. StartedStore and Report come from the store
 * test base and play the shop's side, while a manual clock decides which day it is.
 */
using Varne.Engine;

namespace Varne.Tests.Economy;

public class DailyDealTests : StoreTest
{
    static readonly DateTime start = new(2027, 3, 10, 9, 30, 0);
    readonly ManualClock clock = new(start);

    public DailyDealTests()
    {
        Engine.DeviceClock = clock;
        StaminaMeta.init();
        ResourceFreeAdTicket.instance.init();
    }

    PanelDailyDeal Show()
    {
        var popup = (PopupDailyDeal)Root.showPopupDailyDeal();
        Frames(2);
        return popup.panelDailyDeal!;
    }

    [Fact]
    public void The_deal_is_the_currency_bundle_bought_once_a_day_and_a_new_day_offers_it_again()
    {
        // The amounts declared on the panel and the bundle that is granted are separate data, so
        // they are compared here before the texts are.
        var bundle = Data.getProductPackage(DailyDealMeta.DealPackage)!;
        Assert.Equal(new[] { (RewardType.Diamond, PanelDailyDeal.DiamondAmount), (RewardType.Stamina, PanelDailyDeal.HeartAmount), (RewardType.FreeAdTicket, PanelDailyDeal.FreeAdTicketAmount) },
            bundle.listPackage.Select(i => (i.rewardType, i.amount)));
        StartedStore();
        var panel = Show();
        Assert.Equal(("x1800", "x25", "x5"), (panel.textDiamondAmount!.Text, panel.textHeartAmount!.Text, panel.textFreeAdTicketAmount!.Text));
        Assert.Equal("$9.99", panel.textPrice!.Text);
        Assert.Equal("Bought today: 0/1", panel.textBuyCount!.Text);
        Assert.True(panel.buttonBuy!.Interactable);

        int diamonds = ResourceDiamond.value;
        // Delivers an order for the deal while the panel is open; the panel must update without
        // being reopened.
        Report((81, Pid(DailyDealMeta.DealPackage)));
        Assert.Equal(diamonds + 1800, ResourceDiamond.value);
        Assert.Equal(0, DailyDealMeta.availableCount);
        Assert.False(panel.buttonBuy.Interactable);
        Assert.Equal("Bought today: 1/1", panel.textBuyCount.Text);

        // Sold out today: a tap starts no purchase.
        panel.onClickBuy();
        Assert.Null(VukIap.pendingProductId);

        panel.transform.Parent!.gameObject.GetComponent<Popup>()!.closeWithoutAnimation();
        Frames(2);
        // Moves from 09:30 to 09:30 the next day, which crosses midnight and restores the one
        // purchase.
        clock.Advance(TimeSpan.FromDays(1));
        panel = Show();
        Assert.True(panel.buttonBuy!.Interactable);
        Assert.Equal("Bought today: 0/1", panel.textBuyCount!.Text);
    }
}
