/*
 * Checks the authored shop layout and the rules that reject a faulty one at load. The first test
 * runs the rules on the authored data and then looks for the tiles the shop must hold. The second
 * puts one fault into an otherwise good tile, loads it as a small layout of its own and expects an
 * error that names the list, the position and the fault.
 */
using Varne.Engine;

namespace Varne.Tests.Economy;

public class ShopLayoutTests : GameTest
{
    /// <summary>
    /// The test framework builds a new instance for each test case, so a case may damage these
    /// lists without touching the next one.
    /// </summary>
    readonly PersistenceAsset lists;

    public ShopLayoutTests()
    {
        lists = new GameObject("data").AddComponent<PersistenceAsset>();
        GameData.populatePersistence(lists);
    }

    List<ShopTileAsset> Tiles() => lists.listShopSection.SelectMany(s => s.listTile).ToList();

    [Fact]
    public void The_authored_shop_holds_every_tile_kind_and_the_tiles_the_shop_is_known_by()
    {
        ShopDataRules.checkShopLayout(lists);
        var tiles = Tiles();
        // Compared with the whole enum, so a new tile kind fails here until the authored shop has
        // a tile of it.
        Assert.Equal(Enum.GetValues<ShopTileKind>().Order(), tiles.Select(t => t.kind).Distinct().Order());
        Assert.Equal(new[] { PackageType.Diamond1, PackageType.Diamond2, PackageType.Diamond3, PackageType.Diamond4, PackageType.Diamond5 },
            tiles.Where(t => t.kind == ShopTileKind.DiamondShop).Select(t => t.packageType));
        // Chests by ad, gold and diamonds, each with a limit.
        var chests = tiles.Where(t => t.opensChest && t.packageType != PackageType.Artifact && t.hasLimit)
            .Select(t => (t.overridePricing ? t.newPricing : lists.getProductPackage(t.packageType)!.packagePricing).priceCurrency);
        // An overridden price counts before the package's own. The currencies are sorted by enum
        // value, so the order of tiles in the shop does not matter, but a fourth limited chest
        // would fail.
        Assert.Equal(new[] { CurrencyType.Diamond, CurrencyType.Gold, CurrencyType.Ad }, chests.Order());
        Assert.Contains(tiles, t => t.kind == ShopTileKind.Iap && lists.getProductPackage(t.packageType)!.isOneTimePackage);
        Assert.Contains(tiles, t => t.kind == ShopTileKind.TimedInterval && t.timedRewardId == TimedRewardId.ArtifactAd);
    }

    /// <summary>
    /// The first text of each row selects a case in the switch of the test below and must match it
    /// exactly; the second is a part of the expected message.
    /// </summary>
    public static TheoryData<string, string> BrokenTiles() => new()
    {
        { "a package that is not authored", "no package of kind" },
        { "a store tile whose package has no product id", "product id" },
        { "a game-paid tile at a store price", "pays nothing" },
        { "a game-paid tile at an overridden Stamina price", "Stamina is not a price kind" },
        { "a limited tile without its limit", "needs the timed entry" },
        { "a limit that the timed table does not hold", "no entry in the timed-reward table" },
        { "no copies", "at least 1" },
    };

    [Theory]
    [MemberData(nameof(BrokenTiles))]
    public void A_broken_tile_fails_the_load_naming_the_file_the_tile_and_the_fault(string fault, string message)
    {
        // The tile starts out valid, so the one fault set below is what the load has to report.
        var tile = new ShopTileAsset { kind = ShopTileKind.NonIap, packageType = PackageType.Gold1 };
        switch (fault)
        {
            case "a package that is not authored":
                // The tile keeps pointing to the package that is removed here.
                lists.listProductPackage.RemoveAll(p => p.packageType == PackageType.Gold1);
                break;
            case "a store tile whose package has no product id": tile.kind = ShopTileKind.Iap; break;
            case "a game-paid tile at a store price": tile.packageType = PackageType.Diamond1; break;
            case "a game-paid tile at an overridden Stamina price":
                tile.overridePricing = true;
                tile.newPricing = new PackagePricing { priceCurrency = CurrencyType.Stamina, price = 5 };
                break;
            case "a limited tile without its limit": tile.kind = ShopTileKind.NonIapDailyLimit; break;
            case "a limit that the timed table does not hold": tile.timedRewardId = (TimedRewardId)999; break;
            case "no copies": tile.stackCount = 0; break;
        }
        // A good tile goes first, which puts the broken one at index 1. The message must therefore
        // give its real place, counted from zero, and not just the start of the section.
        lists.listShopSection = new List<ShopSectionAsset> { new() { listTile = { new ShopTileAsset { kind = ShopTileKind.NonIap, packageType = PackageType.Gold2 }, tile } } };
        var e = Assert.Throws<DataLoadException>(() => ShopDataRules.checkShopLayout(lists));
        Assert.Contains("listShopSection", e.Message);
        Assert.Contains("section 0, tile 1", e.Message);
        Assert.Contains(message, e.Message);
    }
}
