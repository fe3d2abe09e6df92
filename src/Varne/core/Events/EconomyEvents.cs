using Varne.Engine;

namespace Varne;

// Records of the economy, the ad layer and the app.

public struct PurchaseSuccessEvent
{
    static PurchaseSuccessEvent e;

    public PackageType packageType;

    /// <summary>Raises the success of the good whose purchase is in progress (None when none is stored).</summary>
    public static void trigger() => trigger(PurchaseRecordMeta.getCachedPurchasingGood().packageType);

    /// <summary>Raises the success of a delivered order, under the package its product belongs to.</summary>
    public static void trigger(PackageType packageType)
    {
        e.packageType = packageType;
        EventBus.TriggerShared(ref e);
    }
}

public struct PurchaseFailedEvent
{
    /// <summary>The product id.</summary>
    public string pid;

    public PurchaseFailedEvent(string pid) => this.pid = pid;
}

public struct OnProductPackageRewarded { }

public struct OnQuestClaimed { }

public struct StaminaUpdatedEvent { }

public struct AdActionEvent
{
    public enum AdAction { Show = 0, Hide = 1 }

    static AdActionEvent e;

    public AdAction adAction;
    public AdFormat adFormat;

    public static void trigger(AdAction adAction, AdFormat adFormat)
    {
        e.adAction = adAction;
        e.adFormat = adFormat;
        EventBus.TriggerShared(ref e);
    }
}

public struct UpdateMusicVolumeEvent { }

public struct UpdateSoundFxVolumeEvent { }

public struct ScreenOrientationChangedEvent
{
    public ScreenOrientation screenOrientation;

    public ScreenOrientationChangedEvent(ScreenOrientation screenOrientation) => this.screenOrientation = screenOrientation;
}
