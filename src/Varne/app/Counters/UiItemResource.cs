using Varne.Engine;

namespace Varne;

/// <summary>A slot that makes the right icon for a reward and writes its amount, on the icon or on a label of its own.</summary>
public class UiItemResource : Behaviour
{
    public Transform iconContainer = null!;
    /// <summary>Put before the amount; may be empty.</summary>
    public string amountPrefix = "";
    /// <summary>The amount goes to <see cref="customTextAmount"/> instead of the icon's own label.</summary>
    public bool useCustomTextAmount;
    public Label? customTextAmount;
    /// <summary>An amount of exactly one is not shown.</summary>
    public bool hideX1Amount;

    public ItemResource? itemResource { get; private set; }

    /// <summary>Makes a new icon on every call: call it once per slot.</summary>
    public void setData(PackageItem packageItem)
    {
        itemResource = ItemResourceFactory.create(packageItem.rewardType, iconContainer);
        if (itemResource == null) return;
        itemResource.setData(packageItem);
        writeAmount(packageItem.amount);
    }

    public void writeAmount(int amount)
    {
        if (itemResource == null) return;
        if (amount == 1 && hideX1Amount)
        {
            itemResource.hideTextAmount();
            customTextAmount?.gameObject.SetActive(false);
        }
        else if (!useCustomTextAmount)
        {
            itemResource.setAmount(amount, amountPrefix);
        }
        else
        {
            if (customTextAmount != null) customTextAmount.Text = NumberFormat.formatNumber(amount, amountPrefix, ItemResource.AmountAffix);
            itemResource.hideTextAmount();
        }
    }
}
