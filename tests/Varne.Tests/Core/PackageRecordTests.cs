/*
 * Checks the small reward and price records: what their constructors leave unset, that a cloned
 * reward line is independent of its source, and which currency counts as real payment. The tests
 * build the records directly and need no running scene.
 */
namespace Varne.Tests.Core;

public sealed class PackageRecordTests : GameTest
{
    [Fact]
    public void AFixedLineHasNoRandomAmountAndAnEmptyRange()
    {
        var line = new PackageItem(RewardType.Hero, 2, 7);
        Assert.Equal((RewardType.Hero, 2, 7, false), (line.rewardType, line.amount, line.itemId, line.randomAmount));
        Assert.Equal((0, 0), (line.rangedAmount.min, line.rangedAmount.max));
    }

    [Fact]
    public void ACloneCopiesAllFiveFieldsAndChangingItLeavesTheAuthoredLine()
    {
        var authored = new PackageItem(RewardType.Gold, 100, 0) { randomAmount = true, rangedAmount = new MinMaxInt(5, 9) };
        var copy = authored.clone();
        // Only the clone is changed, so 150 against 100 shows that the two share no amount.
        copy.addAmount(50);

        Assert.NotSame(authored, copy);
        Assert.Equal(150, copy.amount);
        Assert.Equal(100, authored.amount);
        Assert.Equal((RewardType.Gold, true, 5, 9), (copy.rewardType, copy.randomAmount, copy.rangedAmount.min, copy.rangedAmount.max));
    }

    /// <summary>
    /// Only Iap counts as paid; Ad does not, although it is no in-game currency either.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.Iap, true)]
    [InlineData(CurrencyType.Ad, false)]
    [InlineData(CurrencyType.Diamond, false)]
    [InlineData(CurrencyType.Free, false)]
    public void OnlyAnIapPriceIsPaid(CurrencyType currency, bool paid) =>
        Assert.Equal(paid, new PackagePricing(currency, 499).isPricingIap);

    [Fact]
    public void APricingMadeInCodeHasNoProductIdAndAPackageGivesItsPricingsId()
    {
        Assert.Null(new PackagePricing(CurrencyType.Gold, 10).pid);
        // The nested initializer assigns into the pricing object the asset already holds, so the
        // asset must create one itself or this line throws.
        var package = new ProductPackageAsset { packagePricing = { priceCurrency = CurrencyType.Iap, pid = "p.1", price = 99 } };
        Assert.Equal("p.1", package.pid);
    }
}
