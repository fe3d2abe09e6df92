/*
 * Checks the authored shop sections against the packages, the game currencies and the timed-reward
 * entries, reporting each breach through fail with its file, position and field. checkShopLayout
 * walks the sections in order and hands every tile to checkTile. There the package is looked up
 * first, because the pricing rules read its product id and price.
 */
using static Varne.DataValidator;

namespace Varne;

/// <summary>The shop layout's rules: every tile sells a package that exists, at a price its kind can take, on a limit that exists.</summary>
internal static class ShopDataRules
{
    /// <summary>What a tile paid in the game may cost: a game currency or an ad (Free, Iap, Event and Stamina prices pay nothing).</summary>
    static readonly CurrencyType[] gamePrices = [.. EconomyDataRules.gameCurrencies, CurrencyType.Ad];

    internal static void checkShopLayout(PersistenceAsset lists)
    {
        var file = listFile(nameof(PersistenceAsset.listShopSection));
        for (int s = 0; s < lists.listShopSection.Count; s++)
        {
            var tiles = lists.listShopSection[s].listTile;
            // Positions count from zero: the first tile of the second section is reported as
            // "section 1, tile 0".
            for (int t = 0; t < tiles.Count; t++) checkTile(file, $"section {s}, tile {t}", tiles[t], lists);
        }
    }

    static void checkTile(string file, string record, ShopTileAsset tile, PersistenceAsset lists)
    {
        var package = lists.getProductPackage(tile.packageType);
        if (package == null) fail(file, record, "packageType", $"no package of kind {tile.packageType} is authored");
        // One pricing branch applies per tile: store tiles need a product id, an override is
        // checked in place of the package's own price, and otherwise that own price must be in
        // gamePrices.
        if (tile.isPaidInStore)
        {
            if (string.IsNullOrEmpty(package.pid))
                fail(file, record, "packageType", $"a store tile sells a package with a product id; {tile.packageType} has none");
            if (tile.overridePricing) fail(file, record, "overridePricing", "a store tile takes the store's price");
        }
        else if (tile.overridePricing)
        {
            EconomyDataRules.checkPricing(file, record, "newPricing", tile.newPricing, gamePrices, "a tile paid in the game");
        }
        else if (!gamePrices.Contains(package.packagePricing.priceCurrency))
        {
            fail(file, record, "packageType", $"{tile.packageType} costs {package.packagePricing.priceCurrency}, which pays nothing on a tile paid in the game");
        }
        if (tile.kind is ShopTileKind.AdFree or ShopTileKind.AdFreeRow && tile.packageType != PackageType.AdFree)
            fail(file, record, "packageType", $"an ad-free tile sells AdFree, not {tile.packageType}");
        if (tile.stackCount < 1) fail(file, record, "stackCount", $"{tile.stackCount} copies: one purchase gives at least 1");
        if (tile.hasLimit && tile.timedRewardId == TimedRewardId.None)
            fail(file, record, "timedRewardId", $"a {tile.kind} tile needs the timed entry of its limit");
        // Runs for any id set, even on kinds without a limit. DailyDeal passes through the fixed
        // table; QdLogin passes only if an authored quest carries it.
        if (tile.timedRewardId != TimedRewardId.None && !TimedRewardMeta.hasFixedEntry(tile.timedRewardId)
            && !lists.listQuestAsset.Exists(q => q.timedInfo.rewardId == tile.timedRewardId))
            fail(file, record, "timedRewardId", $"{tile.timedRewardId} has no entry in the timed-reward table");
    }

}
