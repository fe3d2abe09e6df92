using Varne.Engine;

namespace Varne;

/// <summary>The game's own record of store purchases; so far the good whose purchase is in progress.</summary>
public static class PurchaseRecordMeta
{
    const string KeyPurchasingGood = "Purchase.PurchasingGood";

    /// <summary>Stored before the store is asked, so that the answer knows what was bought.</summary>
    public static void cachePurchasingGood(PackageType packageType) => cachePurchasingGood(new PurchasingGood(packageType, 0, 0));

    public static void cachePurchasingGood(PurchasingGood good)
    {
        Settings.SetInt(KeyPurchasingGood, good.serialize());
        Settings.Save();
    }

    /// <summary>A new record of the good being bought; package type None when none is stored.</summary>
    public static PurchasingGood getCachedPurchasingGood() => new PurchasingGood().deserialize(Settings.GetInt(KeyPurchasingGood, 0));

    const string KeyAdFree = "Purchase.AdFree";

    static bool adsFree;

    [StaticReset]
    static void resetStatics() => adsFree = false;

    /// <summary>The player bought the removal of ads: no ad is shown from then on. Known once <see cref="init"/> has run.</summary>
    public static bool isAdsFree() => adsFree;

    /// <summary>Loads the ad-free flag from the store.</summary>
    public static void init() => adsFree = Settings.GetInt(KeyAdFree, 0) != 0;

    public static void setPurchasedAdFree()
    {
        Settings.SetInt(KeyAdFree, 1);
        Settings.Save();
        init();
    }
}
