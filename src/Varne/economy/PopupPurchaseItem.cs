using Varne.Engine;

namespace Varne;

/// <summary>Sells one item for a price that is not a store price: pays, grants and closes, once per opening.</summary>
public class PopupPurchaseItem : Popup
{
    public UiItemResource? uiItemResource;
    public Transform? iconCurrencyContainer;
    public ButtonPrice? buttonPrice;
    public Label? textContent;
    public PackageItem? packageItem { get; private set; }
    public PackagePricing? pricing { get; private set; }
    // Cleared by the purchase, so a tap during the close animation neither pays nor grants again.
    bool purchasable;

    /// <summary>Shows the item and its price; an empty content keeps the authored text.</summary>
    public void setData(PackageItem packageItem, PackagePricing pricing, string content)
    {
        this.packageItem = packageItem ?? throw new ArgumentNullException(nameof(packageItem));
        this.pricing = pricing ?? throw new ArgumentNullException(nameof(pricing));
        purchasable = true;
        if (!string.IsNullOrEmpty(content) && textContent != null) textContent.Text = content;
        if (uiItemResource != null)
        {
            if (uiItemResource.itemResource.IsAlive()) GameObject.Destroy(uiItemResource.itemResource!.gameObject);
            uiItemResource.setData(packageItem);
        }
        buttonPrice?.setupPrice(pricing);
    }

    /// <summary>Pays the price; once paid, grants the item and closes. An unpaid price leaves the popup open.</summary>
    public void onClickButtonPurchase()
    {
        if (!purchasable || packageItem == null || pricing == null) return;
        var item = packageItem;
        PackageItemBuilder.checkToBuyWithPricingNonIap(pricing, () =>
        {
            if (!purchasable) return;
            purchasable = false;
            PackageItemBuilder.saveReward(item);
            Close();
        });
    }
}
