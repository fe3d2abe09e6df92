namespace Varne;

/// <summary>One tile of the shop layout.</summary>
public sealed class ShopTileAsset
{
    public ShopTileKind kind;
    public PackageType packageType;
    /// <summary>The tile's caption.</summary>
    public string title = "";
    /// <summary>The limit or refill of the limited and timed kinds; None for the others.</summary>
    public TimedRewardId timedRewardId;
    /// <summary>How many copies of the package one purchase gives (game-paid tiles).</summary>
    public int stackCount = 1;
    public bool overridePricing;
    public PackagePricing newPricing = new();

    public bool isPaidInStore => kind is ShopTileKind.Iap or ShopTileKind.IapDailyLimit or ShopTileKind.DiamondShop
        or ShopTileKind.AdFree or ShopTileKind.AdFreeRow;

    public bool hasLimit => kind is ShopTileKind.NonIapDailyLimit or ShopTileKind.FreeOnce or ShopTileKind.TimedInterval
        or ShopTileKind.IapDailyLimit;

    /// <summary>Chests and the free relic package open through the chest popup.</summary>
    public bool opensChest => !isPaidInStore && packageType is PackageType.NormalChest or PackageType.PremiumChest
        or PackageType.SpecialChest or PackageType.Artifact;
}

/// <summary>A titled group of tiles on the shop page, in layout order.</summary>
public sealed class ShopSectionAsset
{
    public string title = "";
    public List<ShopTileAsset> listTile = new();
}
