using Varne.Engine;

namespace Varne;

/// <summary>
/// The shop's ad-free row: the price and a buy button, switched off once the pack has been bought. Ads being off
/// already, from an earlier run, it starts switched off.
/// </summary>
public class ILvShopAdFree : Behaviour, IEventListener<PurchaseSuccessEvent>
{
    public const string DialogTitle = "Ads removed";
    public const string DialogContent = "Thank you! You will not see ads any more.";
    public const string DialogButton = "OK";

    public Label? textAdFreePackPrice;

    Action? switchOffAction;

    protected override void OnEnabled()
    {
        if (PurchaseRecordMeta.isAdsFree())
        {
            gameObject.SetActive(false);
            return;
        }
        this.StartEventListener<PurchaseSuccessEvent>();
    }

    protected override void OnDisabled() => this.StopEventListener<PurchaseSuccessEvent>();

    protected override void OnStarted() => initUi();

    public void initUi()
    {
        if (textAdFreePackPrice != null) textAdFreePackPrice.Text = PurchaseRecordMeta.getFormattedLocalizedPrice(PackageType.AdFree);
    }

    public void onClickButtonBuyAdFreePack() => PurchaseRecordMeta.buyProduct(PackageType.AdFree);

    public void OnEvent(PurchaseSuccessEvent e)
    {
        if (e.packageType != PackageType.AdFree) return;
        VibrationHelper.vibrateHeavy();
        var dialog = CanvasGlobal.instance?.showDialogOneButton(DialogTitle, DialogContent, DialogButton);
        if (dialog == null) gameObject.SetActive(false);
        else dialog.setOnClosedListener(switchOffAction ??= switchOff);
    }

    void switchOff()
    {
        if (this.IsAlive()) gameObject.SetActive(false);
    }
}
