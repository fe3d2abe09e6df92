using Varne.Engine;

namespace Varne;

/// <summary>
/// The game's own record of store purchases: how often and on which day each package was bought, the one-time
/// products owned, the ad-free flag and the good whose purchase is in progress. Also where a package's store
/// purchase starts and where a paid tile gets its price text.
/// </summary>
public static class PurchaseRecordMeta
{
    const string KeyPurchasingGood = "Purchase.PurchasingGood";
    const string KeyAdFree = "Purchase.AdFree";
    const string KeyCountFormat = "Purchase.{0}.Count";
    const string KeyLastDayFormat = "Purchase.{0}.LastDay";
    const string KeyOneTimePrefix = "Purchase.OneTime.";

    /// <summary>The price text of a package kind with no package.</summary>
    public const string UnknownPriceText = "---";
    public const string PricePrefix = "$";

    static bool adsFree;

    [StaticReset]
    static void reset() => adsFree = false;

    /// <summary>Loads the ad-free flag; start-up and the purchase listener call it.</summary>
    public static void init() => refreshAdsFree();

    static void refreshAdsFree() => adsFree = ExtendedPrefs.GetBool(KeyAdFree);

    // ---- counts and days ----

    public static int getPurchasedCount(PackageType packageType) => StoredValues.GetCount(countKey(packageType), 0);

    /// <summary>Stores and returns the count one up.</summary>
    public static int increasePurchasedCount(PackageType packageType)
    {
        int count = StoredValues.AddSaturated(getPurchasedCount(packageType), 1);
        Settings.SetInt(countKey(packageType), count);
        Settings.Save();
        return count;
    }

    public static int getLastDayPurchasedPackage(PackageType packageType) => Settings.GetInt(lastDayKey(packageType), 0);

    public static void setLastDayPurchasedPackage(int day, PackageType packageType)
    {
        Settings.SetInt(lastDayKey(packageType), day);
        Settings.Save();
    }

    public static bool isPurchasedStarterPack() => getPurchasedCount(PackageType.StarterPack) > 0;

    static string countKey(PackageType packageType) => string.Format(KeyCountFormat, packageType);
    static string lastDayKey(PackageType packageType) => string.Format(KeyLastDayFormat, packageType);

    // ---- one-time products and the ad-free flag ----

    public static bool isOneTimeProductPurchased(string? pid) => !string.IsNullOrEmpty(pid) && ExtendedPrefs.GetBool(KeyOneTimePrefix + pid);

    public static void setPurchasedOneTimeProduct(string pid)
    {
        ExtendedPrefs.SetBool(KeyOneTimePrefix + pid, true);
        Settings.Save();
        refreshAdsFree();
    }

    /// <summary>The player bought the removal of ads: no ad is shown from then on.</summary>
    public static bool isAdsFree() => adsFree;

    public static void setPurchasedAdFree()
    {
        ExtendedPrefs.SetBool(KeyAdFree, true);
        Settings.Save();
        refreshAdsFree();
    }

    // ---- the good being bought ----

    /// <summary>Stored before the store is asked, so that the answer knows what was bought.</summary>
    public static void cachePurchasingGood(PackageType packageType) => cachePurchasingGood(new PurchasingGood(packageType, 0, 0));

    public static void cachePurchasingGood(PurchasingGood good)
    {
        Settings.SetInt(KeyPurchasingGood, good.serialize());
        Settings.Save();
    }

    /// <summary>A new record of the good being bought; package type None when none is stored.</summary>
    public static PurchasingGood getCachedPurchasingGood() => new PurchasingGood().deserialize(Settings.GetInt(KeyPurchasingGood, 0));

    // ---- buying and prices ----

    public static bool isValidPid(string? pid) => !string.IsNullOrEmpty(pid);

    /// <summary>Starts the store purchase of the package; the answer comes later as a purchase event.</summary>
    public static void buyProduct(PackageType packageType) => buyProduct(new PurchasingGood(packageType, 0, 0));

    public static void buyProduct(PurchasingGood good)
    {
        var pid = PersistenceAsset.instance?.getProductPackage(good.packageType)?.pid;
        if (!isValidPid(pid)) return;
        cachePurchasingGood(good);
        VukIap.buyProduct(pid!);
        AnalyticsEvents.logEventBeginCheckout(pid);
    }

    /// <summary>The store's own price text when its catalogue has one, else the authored price (hundredths) as money.</summary>
    public static string getFormattedLocalizedPrice(PackageType packageType)
    {
        var package = PersistenceAsset.instance?.getProductPackage(packageType);
        if (package == null) return UnknownPriceText;
        var formatted = VukIap.getShopItem(package.pid)?.formattedPrice;
        if (!string.IsNullOrEmpty(formatted)) return formatted;
        return NumberFormat.formatNumberPointDoubleDigit(package.packagePricing.price / 100.0, PricePrefix, "");
    }
}
