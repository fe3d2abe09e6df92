using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>
/// A tile sold by the store. The purchase handler grants it; the tile only redraws when a purchase of its package
/// is delivered, and a one-time package that has been bought invokes <see cref="closingEvent"/> (its holder
/// decides what that does, usually hiding the tile).
/// </summary>
public class ItemPackageIap : ItemPackage, IEventListener<PurchaseSuccessEvent>
{
    public readonly UiEvent closingEvent = new();

    protected override void OnEnabled() => this.StartEventListener<PurchaseSuccessEvent>();

    protected override void OnDisabled() => this.StopEventListener<PurchaseSuccessEvent>();

    public override void buildPackage()
    {
        if (isBuilt) return;
        base.buildPackage();
        if (isBoughtOneTime()) closingEvent.Invoke();
    }

    bool isBoughtOneTime() => packageAsset is { isOneTimePackage: true } && PurchaseRecordMeta.getPurchasedCount(packageType) > 0;

    public override void updatePriceText()
    {
        if (textPrice == null)
        {
            Log.Error($"The paid {packageType} tile has no price label.");
            return;
        }
        textPrice.Text = PurchaseRecordMeta.getFormattedLocalizedPrice(packageType);
    }

    public void OnEvent(PurchaseSuccessEvent e)
    {
        if (e.packageType == packageType) onPurchased();
    }

    public virtual void onPurchased()
    {
        updateUi();
        if (packageAsset is { isOneTimePackage: true } && isActiveAndEnabled) StartRoutine(closeNextFrame());
    }

    IEnumerator closeNextFrame()
    {
        yield return null;
        closingEvent.Invoke();
    }

    public virtual void onClickButtonPurchase()
    {
        if (PurchaseRecordMeta.isValidPid(packageAsset?.pid)) PurchaseRecordMeta.buyProduct(packageType);
    }
}
