using System.Text.Json.Serialization;

namespace Varne;

/// <summary>An authored shop package: its kind, a price and the reward lines a purchase grants.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(PPA_DailyReward), "dailyReward")]
public class ProductPackageAsset
{
    public PackageType packageType;
    /// <summary>Sold out once the purchased count of its kind is above 0.</summary>
    public bool isOneTimePackage;
    public PackagePricing packagePricing = new();
    public List<PackageItem> listPackage = new();

    public string? pid => packagePricing.pid;
}
