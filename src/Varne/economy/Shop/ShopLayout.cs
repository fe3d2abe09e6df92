namespace Varne;

/// <summary>Lookups in the authored shop layout.</summary>
public static class ShopLayout
{
    /// <summary>The limit of the store tile that sells the package; None when no limited store tile sells it.</summary>
    public static TimedRewardId paidLimitOf(PackageType packageType)
    {
        var sections = PersistenceAsset.instance?.listShopSection;
        if (sections == null) return TimedRewardId.None;
        foreach (var section in sections)
            foreach (var tile in section.listTile)
                if (tile.kind == ShopTileKind.IapDailyLimit && tile.packageType == packageType) return tile.timedRewardId;
        return TimedRewardId.None;
    }
}
