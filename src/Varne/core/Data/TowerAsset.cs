namespace Varne;

/// <summary>A tower: its name, effect text and price.</summary>
public sealed class TowerAsset : IdAsset
{
    public string displayName = "";
    public string description = "";
    public StringFormation effect = new();
    public PackagePricing pricing = new();
    public PackageType packageType;
}
