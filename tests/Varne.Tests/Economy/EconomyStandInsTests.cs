/*
 * Pins down three small economy rules: spending stamina, packing the good being bought into an
 * integer, and choosing the icon for a price's currency. StaminaMeta and PurchaseRecordMeta keep
 * stored static state, so the order of calls within a test matters.
 */
namespace Varne.Tests.Economy;

public class EconomyStandInsTests : GameTest
{
    sealed class StaminaListener : IEventListener<StaminaUpdatedEvent>
    {
        public int Heard;
        public void OnEvent(StaminaUpdatedEvent e) => Heard++;
    }

    [Fact]
    public void Stamina_starts_at_30_and_is_spent_only_when_enough_is_held()
    {
        StaminaMeta.init();
        Assert.True(StaminaMeta.isFullStamina);
        var listener = new StaminaListener();
        EventBus.AddListener(listener);

        // Stage 0 costs 3, taking 30 down to 27. The next request for 28 is one too many and must
        // leave the amount untouched.
        Assert.True(StaminaMeta.tryToConsume(StaminaMeta.getStaminaCostForStage(0), buyOnInsufficient: false));
        Assert.Equal(27, StaminaMeta.stamina);
        Assert.False(StaminaMeta.tryToConsume(28, buyOnInsufficient: false));
        Assert.Equal(27, StaminaMeta.stamina);
        StaminaMeta.update(0);
        // Of the three calls, only the successful spend raised an event; the refused one and the
        // change by 0 stayed silent.
        Assert.Equal(1, listener.Heard);

        // A second init reads back the stored 27 instead of filling up to 30 again.
        StaminaMeta.init();
        Assert.Equal(27, StaminaMeta.stamina);
    }

    [Fact]
    public void The_good_being_bought_packs_into_one_stored_integer()
    {
        Assert.Equal(PackageType.None, PurchaseRecordMeta.getCachedPurchasingGood().packageType);

        var good = new PurchasingGood(PackageType.DiamondAd, 3, 7);
        // The values occupy separate decimal places: 3 x 10000 + 7 x 100, with the remaining 10
        // coming from the package type.
        Assert.Equal(30710, good.serialize());
        PurchaseRecordMeta.cachePurchasingGood(good);
        var back = PurchaseRecordMeta.getCachedPurchasingGood();
        Assert.Equal((PackageType.DiamondAd, 3, 7), (back.packageType, back.valueHigh, back.valueMid));
        // Two reads give separate objects, so a caller changing one does not alter what another
        // caller holds.
        Assert.NotSame(back, PurchaseRecordMeta.getCachedPurchasingGood());

        PurchaseRecordMeta.cachePurchasingGood(PackageType.StarterPack);
        Assert.Equal(PackageType.StarterPack, PurchaseRecordMeta.getCachedPurchasingGood().packageType);
    }

    /// <summary>
    /// Currencies without a matching icon here, and even the undefined value 99, fall back to the
    /// diamond instead of failing.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.Gold, RewardType.Gold)]
    [InlineData(CurrencyType.Ad, RewardType.Ad)]
    [InlineData(CurrencyType.Stamina, RewardType.Stamina)]
    [InlineData(CurrencyType.GoldenKey, RewardType.GoldenKey)]
    [InlineData(CurrencyType.Diamond, RewardType.Diamond)]
    [InlineData(CurrencyType.Iap, RewardType.Diamond)]
    [InlineData(CurrencyType.MagicRune, RewardType.Diamond)]
    [InlineData(CurrencyType.TimeDungeonTicket, RewardType.Diamond)]
    [InlineData((CurrencyType)99, RewardType.Diamond)]
    public void A_price_shows_the_icon_of_its_currency_or_the_diamond(CurrencyType currency, RewardType expected) =>
        Assert.Equal(expected, PackageItemBuilder.currencyToRewardType(currency));
}
