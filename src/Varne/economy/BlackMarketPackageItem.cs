namespace Varne;

/// <summary>One black-market offer as it is stored: a hero or relic reward and its price in diamonds (1) or gold (2).</summary>
public sealed class BlackMarketPackageItem
{
    public const int CurrencyDiamond = 1;
    public const int CurrencyGold = 2;

    public int rewardType;
    public int amount;
    public int itemId;
    public int priceCurrency;
    public int price;

    /// <summary>The reward of the line, its amount drawn when the line is ranged.</summary>
    public static BlackMarketPackageItem fromPackageItem(PackageItem packageItem) => new()
    {
        rewardType = (int)packageItem.rewardType,
        itemId = packageItem.itemId,
        amount = packageItem.randomAmount ? packageItem.rangedAmount.random() : packageItem.amount,
    };

    public PackageItem toPackageItem() => new((RewardType)rewardType, amount, itemId);
}
