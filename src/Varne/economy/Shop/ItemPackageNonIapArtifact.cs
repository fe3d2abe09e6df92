namespace Varne;

/// <summary>
/// The relic tile, paid with golden keys. Without a key a dialog offers to pay a fixed diamond price instead.
/// </summary>
public class ItemPackageNonIapArtifact : ItemPackageNonIap, INotificationSource
{
    public const int DiamondPrice = 200;
    public const string DialogTitle = "No golden key";
    public const string DialogContent = "Open it for 200 diamonds instead?";
    public const string DialogLeft = "Cancel";
    public const string DialogRight = "200 diamonds";
    /// <summary>Keys held and keys a purchase takes.</summary>
    const string KeysFormat = "{0}/{1}";

    static readonly PackagePricing diamondPricing = new() { priceCurrency = CurrencyType.Diamond, price = DiamondPrice };

    public override void updatePriceText()
    {
        if (textPrice != null) textPrice.Text = CommonUtils.FormatString(KeysFormat, ResourceGoldenKey.value, 1);
    }

    public override void checkToBuyProduct(Action? onSuccess)
    {
        if (ResourceGoldenKey.value > 0)
        {
            base.checkToBuyProduct(onSuccess);
            return;
        }
        CanvasGlobal.instance?.showDialogTwoButton(DialogTitle, DialogContent, DialogLeft, DialogRight)
            .setActionOnRightButtonClick(() => PackageItemBuilder.checkToBuyWithPricingNonIap(diamondPricing, onSuccess));
    }

    public void refreshNotification() => updateUi();

    public bool hasNotification() => ResourceGoldenKey.value > 0;

    public bool isNotificationEnabled() => true;
}
