namespace Varne;

/// <summary>Builds and grants reward lines; so far the icon that stands for a price's currency.</summary>
public static class PackageItemBuilder
{
    /// <summary>
    /// The reward type whose icon shows the currency. Kinds that have no icon of their own, and values
    /// outside the enumeration, show the diamond.
    /// </summary>
    public static RewardType currencyToRewardType(CurrencyType currency) => currency switch
    {
        CurrencyType.Gold => RewardType.Gold,
        CurrencyType.Ad => RewardType.Ad,
        CurrencyType.Stamina => RewardType.Stamina,
        CurrencyType.GoldenKey => RewardType.GoldenKey,
        _ => RewardType.Diamond,
    };
}
