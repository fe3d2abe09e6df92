namespace Varne;

/// <summary>A list of reward lines: the seven days of the daily login table, or one day of a daily package.</summary>
public sealed class ListPackageItemAsset
{
    public List<PackageItem> listPackage = new();
}
