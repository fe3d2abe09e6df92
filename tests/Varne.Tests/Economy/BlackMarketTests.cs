/*
 * Tests the black market, a shop that opens for a limited window with six rolled offers, from its
 * stored state to the lobby button and the popup. BlackMarketMeta owns the state: checkShowUp
 * starts or continues a show-up, and the offers, purchased indices and remaining re-rolls belong
 * to that show-up. The tests therefore call checkShowUp before reading offers or opening the
 * popup. The manual clock moves between show-ups, while running frames drives the countdowns on
 * screen.
 */
using System.Text.Json.Nodes;
using Varne.Engine;

namespace Varne.Tests.Economy;

public class BlackMarketTests : StoreTest
{
    static readonly DateTime start = new(2027, 3, 10, 9, 30, 0);
    readonly ManualClock clock = new(start);
    const string OffersKey = "BlackMarket.Offers";

    /// <summary>
    /// The clock is installed before the stores start, so anything timed at start-up already uses
    /// it.
    /// </summary>
    public BlackMarketTests()
    {
        Engine.DeviceClock = clock;
        ResourceFreeAdTicket.instance.init();
        LobbyStores.start();
    }

    /// <summary>
    /// Builds the lobby button with its parts attached, then runs two frames so the component can
    /// set its visibility and text.
    /// </summary>
    MetaBlackMarket Button()
    {
        var go = new GameObject("market");
        var meta = go.AddComponent<MetaBlackMarket>();
        meta.buttonBlackMarket = new GameObject("button", go.Transform);
        meta.textTimeLeft = GameObject.CreateUi("time").AddComponent<Label>();
        Frames(2);
        return meta;
    }

    /// <summary>
    /// The window closes at exactly 4 hours: at 3:59:00 there are 60 seconds left, at 4:00:00 none.
    /// One second past 6 hours a new show-up begins with the full 14400 seconds.
    /// </summary>
    [Theory]
    [InlineData(3 * 3600 + 59 * 60, true, 60, false)]
    [InlineData(4 * 3600, false, 0, false)]
    [InlineData(5 * 3600, false, 0, false)]
    [InlineData(6 * 3600 + 1, true, 14400, true)]
    public void The_market_is_open_four_hours_in_six_and_a_late_check_starts_a_new_show_up(int secondsLater, bool shown, long left, bool renewed)
    {
        Assert.Equal(BlackMarketMeta.windowSeconds, BlackMarketMeta.checkShowUp());
        var offers = Store.GetString(OffersKey);
        // Leaves a purchase and a used re-roll behind, so that a renewed show-up can be told from
        // a continued one.
        BlackMarketMeta.setPurchasedIndex(2);
        BlackMarketMeta.decreaseRefreshCountLeft();

        clock.Advance(TimeSpan.FromSeconds(secondsLater));
        var button = Button();
        Assert.Equal(shown, button.buttonBlackMarket!.ActiveSelf);
        // After closing, the raw value may be negative; the pattern treats that as 0 to match the
        // table.
        Assert.Equal(left, BlackMarketMeta.secondsLeftOfWindow() is var l && l > 0 ? l : 0);
        if (shown) Assert.Equal("Closes in " + CommonUtils.formatTimer(left), button.textTimeLeft!.Text);
        Assert.Equal(renewed, Store.GetString(OffersKey) != offers);
        // A new show-up restores all 3 re-rolls, while a continued one keeps the 2 that are left.
        Assert.Equal(renewed ? 3 : 2, BlackMarketMeta.getRefreshCountLeft());
        Assert.Equal(!renewed, BlackMarketMeta.isIndexPurchased(2));
    }

    [Fact]
    public void The_countdown_hides_the_button_when_it_runs_out()
    {
        BlackMarketMeta.checkShowUp();
        // Leaves 2 seconds on the window, so the 3.5 seconds run below pass its end.
        clock.Advance(TimeSpan.FromSeconds(BlackMarketMeta.windowSeconds - 2));
        var button = Button();
        Assert.True(button.buttonBlackMarket!.ActiveSelf);
        Host.RunSeconds(3.5f);
        Assert.False(button.buttonBlackMarket.ActiveSelf);
    }

    [Fact]
    public void Prices_are_drawn_in_their_grade_ranges_without_the_upper_bound()
    {
        var gold = new List<int>();
        var diamonds = new List<int>();
        // Gold has 400 possible prices, from 40000 to 79900 in steps of 100, and diamonds have 10;
        // the many rolls are there to bring up both ends of each range.
        for (int i = 0; i < 3000; i++)
        {
            gold.Add(BlackMarketMeta.rollGoldPrice(QualityGrade.Legendary));
            diamonds.Add(BlackMarketMeta.rollDiamondPrice(QualityGrade.Rare));
        }
        Assert.All(gold, p => Assert.True(p is >= 40000 and <= 79900 && p % 100 == 0, p.ToString()));
        Assert.Equal((40000, 79900), (gold.Min(), gold.Max()));
        Assert.Equal((100, 190), (diamonds.Min(), diamonds.Max()));
        Assert.All(diamonds, p => Assert.Equal(0, p % 10));
    }

    [Fact]
    public void Rolled_offers_are_six_valid_hero_or_relic_cards()
    {
        var offers = BlackMarketMeta.rollOffers();
        Assert.Equal(6, offers.Count);
        // isValidOffer is the same check that the test on damaged caches relies on, so freshly
        // rolled offers have to pass it.
        Assert.All(offers, o => Assert.True(BlackMarketMeta.isValidOffer(o)));
        Assert.All(offers, o => Assert.True(o.amount >= 1));
    }

    /// <summary>
    /// Each row starts from a valid cache and breaks one thing, so a failure points to a single
    /// rule. The first row ignores the parsed node and returns text that is not JSON.
    /// </summary>
    public static TheoryData<string, Func<JsonNode, string>> DamagedCaches => new()
    {
        { "not parsing", _ => "{ listPackage: [" },
        { "five offers", n => { n["listPackage"]!.AsArray().RemoveAt(5); return n.ToJsonString(); } },
        { "free offer", n => { n["listPackage"]![0]!["priceCurrency"] = 0; return n.ToJsonString(); } },
        { "price 0", n => { n["listPackage"]![4]!["price"] = 0; return n.ToJsonString(); } },
        { "gold reward", n => { n["listPackage"]![1]!["rewardType"] = (int)RewardType.Gold; return n.ToJsonString(); } },
        { "unknown hero", n => { n["listPackage"]![2]!["rewardType"] = (int)RewardType.Hero; n["listPackage"]![2]!["itemId"] = 999; return n.ToJsonString(); } },
    };

    [Theory]
    [MemberData(nameof(DamagedCaches))]
    public void Stored_offers_that_are_not_six_buyable_cards_are_rolled_anew_with_the_purchases_cleared(string name, Func<JsonNode, string> damage)
    {
        BlackMarketMeta.checkShowUp();
        BlackMarketMeta.setPurchasedIndex(1);
        // The stored text is parsed before it is damaged, so checkShowUp must have written valid
        // offers first.
        Store.SetString(OffersKey, damage(JsonNode.Parse(Store.GetString(OffersKey))!));

        var offers = BlackMarketMeta.getListPackageFromCache();
        Assert.Equal(6, offers.Count);
        Assert.All(offers, o => Assert.True(BlackMarketMeta.isValidOffer(o)));
        // Purchases are remembered by index, so one kept from the old offers would mark an
        // unrelated new offer as sold.
        Assert.False(BlackMarketMeta.isIndexPurchased(1));
        Assert.True(LogLines.Contains(LogLevel.Warning, "stored offers are not usable"), name);
        // The new offers were stored: the next read takes them as they are.
        Assert.Equal(JsonHelper.encode(new BlackMarketPackageCache { listPackage = offers }), Store.GetString(OffersKey));
    }

    /// <summary>
    /// The cast gives access to the popup's fields; the two frames let it build its rows before a
    /// test reads them.
    /// </summary>
    PopupBlackMarket ShowPopup()
    {
        var popup = (PopupBlackMarket)Root.showPopupBlackMarket();
        Frames(2);
        return popup;
    }

    [Fact]
    public void A_bought_offer_is_granted_and_stays_sold_out_after_a_reopen_and_a_restart()
    {
        BlackMarketMeta.checkShowUp();
        // Both balances are filled because the rolled offer may be priced in either currency.
        ResourceDiamond.update(100000, true, false);
        ResourceCoin.update(1000000, true, false);
        var popup = ShowPopup();
        Assert.Equal(6, popup.listItem.Count);
        var row = popup.listItem[3];
        var offer = row.packageItem!;
        // Currency 1 is paid in diamonds and shows the positive icon; the other case is paid in
        // gold.
        Assert.Equal(offer.priceCurrency == 1, row.nodeIconDiamond_Gold!.itemPositive!.ActiveSelf);
        Assert.Equal(offer.price.ToString("N0"), row.buttonPrice!.m_Text!.Text);
        // Taken before the click, so both later checks measure the price against the same starting
        // balance.
        int held = offer.priceCurrency == 1 ? ResourceDiamond.value : ResourceCoin.value;
        row.onClick();
        Assert.Equal(held - offer.price, offer.priceCurrency == 1 ? ResourceDiamond.value : ResourceCoin.value);
        Assert.True(row.markerSoldOut!.ActiveSelf);
        Assert.False(row.buttonPrice.Interactable);
        Frames(2);
        var granted = OpenRewardPopup()!.listReward!.Single();
        Assert.Equal(((RewardType)offer.rewardType, offer.amount, offer.itemId), (granted.rewardType, granted.amount, granted.itemId));
        CloseRewardPopup();
        // A second click on a sold offer must not charge again, even though onClick is called
        // directly and bypasses the disabled button.
        row.onClick();
        Assert.Equal(held - offer.price, offer.priceCurrency == 1 ? ResourceDiamond.value : ResourceCoin.value);

        popup.closeWithoutAnimation();
        Frames(2);
        // After the restart the sold mark can come only from the store, not from the popup or
        // static fields.
        Restart();
        popup = ShowPopup();
        Assert.True(popup.listItem[3].markerSoldOut!.ActiveSelf);
        // The neighbouring offer shows that the purchase was stored for index 3 alone.
        Assert.False(popup.listItem[2].markerSoldOut!.ActiveSelf);
    }

    [Fact]
    public void A_shortfall_shows_the_toast_and_the_offer_stays_buyable()
    {
        BlackMarketMeta.checkShowUp();
        var popup = ShowPopup();
        var row = popup.listItem[0];
        // Empties both currencies, so the purchase fails whichever one the offer asks for.
        ResourceDiamond.update(-ResourceDiamond.value, true, false);
        ResourceCoin.update(-ResourceCoin.value, true, false);
        row.onClick();
        Assert.False(row.markerSoldOut!.ActiveSelf);
        Assert.False(BlackMarketMeta.isIndexPurchased(0));
        Assert.False(string.IsNullOrEmpty(ToastText));
    }

    [Fact]
    public void A_re_roll_by_ad_spends_one_of_three_and_with_none_left_the_button_is_off_in_the_second_highlight()
    {
        BlackMarketMeta.checkShowUp();
        // Marks an offer as sold so that the re-roll can be seen to clear it.
        BlackMarketMeta.setPurchasedIndex(0);
        var popup = ShowPopup();
        Assert.Equal($"<color={GameConstants.textCountAvailable}>3</color>/3", popup.textRefreshCount!.Text);
        var before = Store.GetString(OffersKey);

        // No ad and no ticket: nothing changes.
        popup.onClickButtonRefresh();
        // A re-roll that could not be paid for must not use up one of the three.
        Assert.Equal(3, BlackMarketMeta.getRefreshCountLeft());

        // Three tickets cover the three re-rolls, each taking the place of an ad.
        ResourceFreeAdTicket.update(3, true, false);
        popup.onClickButtonRefresh();
        Assert.NotEqual(before, Store.GetString(OffersKey));
        Assert.False(popup.listItem[0].markerSoldOut!.ActiveSelf);
        popup.onClickButtonRefresh();
        popup.onClickButtonRefresh();
        Assert.Equal(0, BlackMarketMeta.getRefreshCountLeft());
        Assert.False(popup.buttonRefresh!.Interactable);
        // At 0 the count switches to the exhausted colour, while the total of 3 stays plain.
        Assert.Equal($"<color={GameConstants.textCountExhausted}>0</color>/3", popup.textRefreshCount.Text);
    }

    [Fact]
    public void The_popup_closes_itself_when_its_countdown_passes_zero()
    {
        BlackMarketMeta.checkShowUp();
        // Opens the popup with 2 seconds left, so the 4 seconds run afterwards carry its countdown
        // below zero.
        clock.Advance(TimeSpan.FromSeconds(BlackMarketMeta.windowSeconds - 2));
        var popup = ShowPopup();
        Assert.Equal("00:00:02", popup.textTimeLeft!.Text);
        Host.RunSeconds(4f);
        Assert.False(Root.isAlreadyShown<PopupBlackMarket>(null));
    }
}
