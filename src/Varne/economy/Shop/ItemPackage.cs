using Varne.Engine;

namespace Varne;

/// <summary>
/// A shop or offer tile of one package: it shows the package's reward lines and its price, and its kinds start
/// the purchase. The icons are built once per life and show the authored amounts, not drawn ones.
/// </summary>
public class ItemPackage : Behaviour
{
    public PackageType packageType;
    /// <summary>Makes a reward icon for each line, under the container of its index.</summary>
    public bool useItemResource = true;
    public readonly List<Transform> listIconContainer = new();
    public bool hideTextAmount;
    /// <summary>A separate amount label per line; a line without one keeps the amount on its icon.</summary>
    public readonly List<Label?> listTextAmount = new();
    public string amountPrefix = "";
    public Label? textPrice;

    public ProductPackageAsset? packageAsset { get; protected set; }
    public bool isBuilt { get; private set; }
    public readonly List<ItemResource> createdIcons = new();

    protected override void OnStarted()
    {
        buildPackage();
        updateUi();
    }

    public virtual void updateUi() => updatePriceText();

    public virtual void buildPackage()
    {
        if (isBuilt) return;
        isBuilt = true;
        packageAsset = PackageItemBuilder.getPackageAsset(packageType);
        if (packageAsset == null)
        {
            Log.Error($"The {packageType} tile has no package to show.");
            return;
        }
        var lines = packageAsset.listPackage;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            ItemResource? icon = null;
            if (useItemResource && i < listIconContainer.Count)
            {
                icon = ItemResourceFactory.create(line.rewardType, listIconContainer[i]);
                if (icon != null)
                {
                    icon.setData(line);
                    if (hideTextAmount) icon.hideTextAmount();
                    else if (icon.textAmount != null) icon.textAmount.Text = amountText(line);
                    createdIcons.Add(icon);
                }
            }
            var label = i < listTextAmount.Count ? listTextAmount[i] : null;
            if (label == null) continue;
            label.Text = amountText(line);
            icon?.hideTextAmount();
        }
    }

    /// <summary>The authored amount, or the range a random line draws from.</summary>
    string amountText(PackageItem line)
    {
        if (!line.randomAmount) return NumberFormat.formatNumber(line.amount, amountPrefix, ItemResource.AmountAffix);
        var range = line.rangedAmount;
        return CommonUtils.FormatString(RangeFormat, amountPrefix, range.min, range.max);
    }

    /// <summary>Prefix, lowest and highest amount of a random line.</summary>
    const string RangeFormat = "{0}{1}-{2}";

    public virtual void updatePriceText()
    {
        if (textPrice != null) textPrice.Text = PurchaseRecordMeta.getFormattedLocalizedPrice(packageType);
    }
}
