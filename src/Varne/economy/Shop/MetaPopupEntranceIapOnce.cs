/*
 * Hides a lobby entrance whose package has a purchase on record, and destroys it 0.1 seconds after
 * a purchase event for the same package reaches the enabled object.
 */
using Varne.Engine;

namespace Varne;

/// <summary>A lobby entrance to a one-time package, shown only until the package has been bought.</summary>
public class MetaPopupEntranceIapOnce : MetaPopupEntranceWithId, IEventListener<PurchaseSuccessEvent>
{
    public const float RemoveDelay = 0.1f;

    public PackageType packageType;

    protected override void OnEnabled()
    {
        this.StartEventListener<PurchaseSuccessEvent>();
        refreshVisibility();
    }

    protected override void OnDisabled() => this.StopEventListener<PurchaseSuccessEvent>();

    public void refreshVisibility() => gameObject.SetActive(PurchaseRecordMeta.getPurchasedCount(packageType) == 0);

    public void OnEvent(PurchaseSuccessEvent e)
    {
        // Events for other packages are ignored, so one purchase removes only matching entrances.
        if (e.packageType == packageType) this.invokeDelayed(RemoveDelay, removeEntrance);
    }

    void removeEntrance() => GameObject.Destroy(gameObject);
}
