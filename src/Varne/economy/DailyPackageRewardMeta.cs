using Varne.Engine;

namespace Varne;

/// <summary>
/// The days of a bought daily package: the date it started and which of its days were claimed, per package kind.
/// One more day becomes claimable each midnight from the start.
/// </summary>
public static class DailyPackageRewardMeta
{
    const string keyStartFormat = "DailyPackage.{0}.Start";
    const string keyClaimedFormat = "DailyPackage.{0}.Claimed";
    const int maskBits = 32;

    /// <summary>Starts the package today with day 1 claimed: the purchase itself grants day 1.</summary>
    public static void startPackageRewardPeriod(PackageType packageType)
    {
        Settings.SetString(startKey(packageType), DateTimeMeta.formatDateTime(Time.LocalNow.Date));
        Settings.SetInt(claimedKey(packageType), 1);
        Settings.Save();
    }

    /// <summary>Whole days from the start to now; −1 when the package has no readable start.</summary>
    public static int dayIndexOf(PackageType packageType)
    {
        if (!DateTimeMeta.tryParseDateTime(Settings.GetString(startKey(packageType), ""), out var start)) return -1;
        return (int)(Time.LocalNow - start).TotalDays;
    }

    public static bool isPurchasedPackage(PackageType packageType) => dayIndexOf(packageType) >= 0;

    public static bool isClaimedDayReward(int day, PackageType packageType) =>
        (Settings.GetInt(claimedKey(packageType), 0) & bitOf(day)) != 0;

    public static bool isReadyToClaimDayReward(int day, PackageType packageType) =>
        !isClaimedDayReward(day, packageType) && dayIndexOf(packageType) + 1 >= day;

    /// <summary>Owned, not claimed and not unlocked yet: a later midnight brings it.</summary>
    public static bool isNextDayReward(int day, PackageType packageType)
    {
        if (isClaimedDayReward(day, packageType)) return false;
        int index = dayIndexOf(packageType);
        return index >= 0 && index < day;
    }

    public static void setClaimedDayReward(int day, PackageType packageType)
    {
        var key = claimedKey(packageType);
        Settings.SetInt(key, Settings.GetInt(key, 0) | bitOf(day));
        Settings.Save();
    }

    /// <summary>A delivered daily package starts its days; the grant of day 1 is the purchase's own list.</summary>
    public static void onPackageDelivered(ProductPackageAsset package)
    {
        if (package is PPA_DailyReward) startPackageRewardPeriod(package.packageType);
    }

    // Day numbers past 32 share the bits of the days 32 before them.
    static int bitOf(int day) => 1 << (((day - 1) % maskBits + maskBits) % maskBits);

    static string startKey(PackageType packageType) => string.Format(keyStartFormat, packageType);

    static string claimedKey(PackageType packageType) => string.Format(keyClaimedFormat, packageType);
}
