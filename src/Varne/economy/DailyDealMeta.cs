using Varne.Engine;

namespace Varne;

/// <summary>
/// The lobby's daily-deal button. The deal is sold as the paid currency bundle, once a day: its delivery takes the
/// day's step, in whatever scene it comes.
/// </summary>
public sealed class DailyDealMeta : Behaviour
{
    public const PackageType DealPackage = PackageType.CurrencyBundle;

    public void onClick() => CanvasGlobal.instance?.showPopupDailyDeal();

    /// <summary>Bought today, however the purchase got here.</summary>
    public static void onPackageDelivered(PackageType packageType)
    {
        if (packageType == DealPackage) TimedRewardMeta.countToNextReward(TimedRewardId.DailyDeal, 1);
    }

    public static int availableCount => TimedRewardMeta.getRewardSnapshot(TimedRewardId.DailyDeal).availableCount;
}
