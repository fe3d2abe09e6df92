/*
 * Covers a package that pays out over several days: the stored start date and claimed-day bits in
 * DailyPackageRewardMeta, the sale popup that draws them as rows, and the store delivery that
 * starts them. A last test follows the ad-free season's countdown, which runs on seconds rather
 * than calendar days. The manual clock sets the current day, and Store.SaveCount shows whether a
 * grant and its record were written together.
 */
using Varne.Engine;

namespace Varne.Tests.Economy;

public class DailyPackageTests : StoreTest
{
    static readonly DateTime start = new(2027, 3, 10, 9, 30, 0);
    readonly ManualClock clock = new(start);
    const PackageType Sale = PackageType.MythicSale;

    public DailyPackageTests()
    {
        Engine.DeviceClock = clock;
        StaminaMeta.init();
        ResourceGoldenKey.instance.init();
        ResourceFreeAdTicket.instance.init();
    }

    [Fact]
    public void A_package_started_today_has_day_1_claimed_day_2_next_and_day_2_ready_from_midnight()
    {
        Assert.False(DailyPackageRewardMeta.isPurchasedPackage(Sale));
        // An index of -1 means never started; the day of the start itself is index 0, so day
        // number n is reached at index n - 1.
        Assert.Equal(-1, DailyPackageRewardMeta.dayIndexOf(Sale));
        DailyPackageRewardMeta.startPackageRewardPeriod(Sale);
        Assert.True(DailyPackageRewardMeta.isPurchasedPackage(Sale));
        Assert.True(DailyPackageRewardMeta.isClaimedDayReward(1, Sale));
        Assert.False(DailyPackageRewardMeta.isReadyToClaimDayReward(2, Sale));
        Assert.True(DailyPackageRewardMeta.isNextDayReward(2, Sale));

        // Midnight is just 14.5 hours after the 09:30 start, so days are counted by calendar date
        // and not by elapsed 24 hours.
        clock.Set(start.Date.AddDays(1));
        Assert.Equal(1, DailyPackageRewardMeta.dayIndexOf(Sale));
        Assert.True(DailyPackageRewardMeta.isReadyToClaimDayReward(2, Sale));
        Assert.True(DailyPackageRewardMeta.isNextDayReward(3, Sale));
    }

    [Fact]
    public void Day_numbers_above_32_wrap_onto_the_same_bits_and_a_damaged_start_reads_as_never_bought()
    {
        // Claimed days are kept as 32 bits, so 35 and 67 share the bit of day 3 (35 - 32, 67 -
        // 64), while day 4 keeps its own.
        DailyPackageRewardMeta.setClaimedDayReward(35, Sale);
        Assert.True(DailyPackageRewardMeta.isClaimedDayReward(3, Sale));
        Assert.True(DailyPackageRewardMeta.isClaimedDayReward(67, Sale));
        Assert.False(DailyPackageRewardMeta.isClaimedDayReward(4, Sale));

        // Written straight to the store under the package's start key, past the meta class, so
        // that parsing the date must fail.
        Store.SetString("DailyPackage.MythicSale.Start", "not a date");
        Assert.False(DailyPackageRewardMeta.isPurchasedPackage(Sale));
    }

    PopupMythicSale ShowSale()
    {
        var popup = Root.showPopup<PopupMythicSale>(null);
        Frames(2);
        return popup;
    }

    /// <summary>
    /// One letter per row in list order: C claimed, R ready, - neither. Claimed is tested first and
    /// hides a ready flag.
    /// </summary>
    static string States(PopupMythicSale popup) =>
        string.Concat(popup.listItem.Select(r => r.claimed ? "C" : r.ready ? "R" : "-"));

    [Fact]
    public void Not_owned_every_row_is_neither_claimed_nor_ready_a_tap_does_nothing_and_the_price_shows()
    {
        var popup = ShowSale();
        Assert.Equal("-------", States(popup));
        Assert.True(popup.buttonPurchase!.gameObject.ActiveSelf);
        Assert.False(popup.markerPurchased!.ActiveSelf);
        Assert.Equal("$14.99", popup.buttonPurchase.m_Text!.Text);
        int diamonds = ResourceDiamond.value;
        popup.listItem[0].onClick();
        Frames(2);
        Assert.Null(OpenRewardPopup());
        // The toast about the next day belongs to owners, so a tap without the sale must not raise
        // it.
        Assert.NotEqual(ILvMythicSale.TEXT_NEXT_DAY, ToastText);
        Assert.Equal(diamonds, ResourceDiamond.value);
    }

    [Fact]
    public void Owned_two_days_with_day_1_claimed_days_2_and_3_are_ready_and_day_4_toasts()
    {
        DailyPackageRewardMeta.startPackageRewardPeriod(Sale);
        // 08:00 two dates later is 46.5 hours after the start, yet day 3 already counts as
        // reached. Day 2 was not collected in time and stays ready beside it.
        clock.Set(start.Date.AddDays(2).AddHours(8));
        var popup = ShowSale();
        Assert.Equal("CRR----", States(popup));
        Assert.False(popup.buttonPurchase!.gameObject.ActiveSelf);
        Assert.True(popup.markerPurchased!.ActiveSelf);

        // The list counts from 0, so index 3 is day 4, which is not reached yet.
        popup.listItem[3].onClick();
        Assert.Equal(ILvMythicSale.TEXT_NEXT_DAY, ToastText);

        int gold = ResourceCoin.value;
        int saves = Store.SaveCount;
        popup.listItem[1].onClick();
        // Claimed and granted in one save; the popup shows what was granted.
        Assert.Equal(saves + 1, Store.SaveCount);
        Assert.Equal(gold + 10000, ResourceCoin.value);
        Assert.Equal("CCR----", States(popup));
        Frames(2);
        Assert.Equal(10000, OpenRewardPopup()!.listReward![0].amount);
        // Closing the reward popup must not pay a second time: the gold was added at the tap.
        CloseRewardPopup();
        Assert.Equal(gold + 10000, ResourceCoin.value);
        // Day 2 is claimed by now, so another tap leaves the gold as it is.
        popup.listItem[1].onClick();
        Assert.Equal(gold + 10000, ResourceCoin.value);
    }

    [Fact]
    public void Delivery_of_the_sale_grants_day_1_and_starts_its_days_in_the_same_save_and_the_popup_shows_it_owned()
    {
        StartedStore();
        var popup = ShowSale();
        int diamonds = ResourceDiamond.value;
        // Taken after the popup is open, so that saves made by the setup are not counted.
        int saves = Store.SaveCount;
        Report((71, Pid(Sale)));
        Assert.Contains(71L, Consumed());
        // One save carries the grant of day 1, the start of the days and the order's record.
        Assert.Equal(saves + 1, Store.SaveCount);
        Assert.Equal(diamonds + 200, ResourceDiamond.value);
        Assert.True(DailyPackageRewardMeta.isClaimedDayReward(1, Sale));
        Assert.Equal(0, DailyPackageRewardMeta.dayIndexOf(Sale));
        // The popup was open during delivery, and two frames are enough for it to redraw as owned.
        Frames(2);
        Assert.True(popup.markerPurchased!.ActiveSelf);
        Assert.False(popup.buttonPurchase!.gameObject.ActiveSelf);
        Assert.Equal("C------", States(popup));
    }

    [Fact]
    public void The_ad_free_countdown_shows_only_once_that_season_started()
    {
        var popup = ShowSale();
        Assert.False(popup.groupCountdownAd24!.ActiveSelf);
        Assert.False(SeasonPeriodMeta.isSeasonStarted(TimedRewardId.AdFree24h));
        Assert.False(SeasonPeriodMeta.isSeasonActivating(TimedRewardId.AdFree24h));
        // Closed before the season starts, so the next ShowSale reads the season state afresh.
        popup.closeWithoutAnimation();
        Frames(2);

        SeasonPeriodMeta.startRewardPeriod(TimedRewardId.AdFree24h);
        Assert.True(SeasonPeriodMeta.isSeasonActivating(TimedRewardId.AdFree24h));
        // No time has passed on the manual clock, so the full 24 x 3600 = 86400 seconds remain.
        Assert.Equal(86400, SeasonPeriodMeta.getSeasonSecondLeft(TimedRewardId.AdFree24h));
        popup = ShowSale();
        Assert.True(popup.groupCountdownAd24!.ActiveSelf);
        Assert.True(popup.nodeCountdown_Expired!.itemPositive!.ActiveSelf);
        Assert.Equal("Ad-free ends in 24:00:00", popup.textCountdownTime!.Text);
        popup.closeWithoutAnimation();
        Frames(2);

        // A day later the season stays started but no longer runs.
        clock.Advance(TimeSpan.FromHours(24));
        Assert.True(SeasonPeriodMeta.isSeasonStarted(TimedRewardId.AdFree24h));
        Assert.False(SeasonPeriodMeta.isSeasonActivating(TimedRewardId.AdFree24h));
        popup = ShowSale();
        Assert.False(popup.nodeCountdown_Expired!.itemPositive!.ActiveSelf);
    }
}
