namespace Varne;

/// <summary>The stored form of the black market's current offers.</summary>
public sealed class BlackMarketPackageCache
{
    public List<BlackMarketPackageItem> listPackage = new();

    public static BlackMarketPackageCache fromListPackageItem(List<PackageItem> list)
    {
        var cache = new BlackMarketPackageCache();
        foreach (var item in list) cache.listPackage.Add(BlackMarketPackageItem.fromPackageItem(item));
        return cache;
    }
}
