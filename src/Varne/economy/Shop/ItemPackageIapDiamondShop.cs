namespace Varne;

/// <summary>A diamond pack: its price, and the banner of the doubled first purchase until the pack has been bought.</summary>
public class ItemPackageIapDiamondShop : ItemPackageIap
{
    public ItemNode? nodeBannerDouble;

    public override void updateUi()
    {
        updatePriceText();
        nodeBannerDouble?.setPositive(PurchaseRecordMeta.getPurchasedCount(packageType) == 0);
    }
}
