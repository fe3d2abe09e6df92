namespace Varne;

// Least forms of types that other branches are building; this file goes when they land.

public enum AdFormat { Interstitial = 0, Rewarded = 1, Banner = 2, AppOpen = 3 }

public struct PurchasingGood
{
    public PackageType packageType;
}

public static class PurchaseRecordMeta
{
    public static PurchasingGood getCachedPurchasingGood() => default;
}
