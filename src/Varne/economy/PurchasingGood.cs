namespace Varne;

/// <summary>The good being bought, packed into one stored integer as high × 10000 + mid × 100 + package type.</summary>
public sealed class PurchasingGood
{
    public PackageType packageType;
    public int valueHigh;
    /// <summary>0 to 99 when packed.</summary>
    public int valueMid;

    public PurchasingGood() { }

    public PurchasingGood(PackageType packageType, int valueHigh, int valueMid)
    {
        this.packageType = packageType;
        this.valueHigh = valueHigh;
        this.valueMid = valueMid;
    }

    public int serialize() => valueHigh * 10000 + valueMid * 100 + (int)packageType;

    public PurchasingGood deserialize(int packed)
    {
        valueHigh = packed / 10000;
        valueMid = packed % 10000 / 100;
        packageType = (PackageType)(packed % 100);
        return this;
    }
}
