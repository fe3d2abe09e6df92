namespace Varne;

/// <summary>The days of a daily package: entry d − 1 is day d.</summary>
public sealed class ListDailyPackageItem
{
    public List<ListPackageItemAsset> listDay = new();
}
