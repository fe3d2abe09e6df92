using Varne.Engine;

namespace Varne;

/// <summary>Asks to buy one item at its price.</summary>
public class PopupPurchaseItem : Popup
{
    /// <summary>Shows the data handed over until the popup's real layout exists.</summary>
    public Label? textData;
    public PackageItem? packageItem;
    public PackagePricing? pricing;

    public void setData(PackageItem packageItem, PackagePricing pricing, string content)
    {
        this.packageItem = packageItem;
        this.pricing = pricing;
        if (textData != null) textData.Text = $"{content}\n{packageItem.rewardType} x{packageItem.amount} for {pricing.price} {pricing.priceCurrency}";
    }
}
