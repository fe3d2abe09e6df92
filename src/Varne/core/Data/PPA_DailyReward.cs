namespace Varne;

/// <summary>
/// A bought package whose rewards come one day at a time from its start (the mythic sale). The package list
/// names it with "kind": "dailyReward".
/// </summary>
public sealed class PPA_DailyReward : ProductPackageAsset
{
    public ListDailyPackageItem listDailyPackage = new();
}
