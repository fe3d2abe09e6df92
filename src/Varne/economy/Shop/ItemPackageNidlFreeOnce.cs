namespace Varne;

/// <summary>A limited tile whose first purchase of each period is free; the free claim still uses a step.</summary>
public class ItemPackageNidlFreeOnce : ItemPackageNonIapDailyLimit, INotificationSource
{
    public ItemNode? nodeFreeOnce;

    /// <summary>Nothing bought in this period yet.</summary>
    public bool isFreeOnceAvailable() => limitInfo != null && availableCount == limitInfo.stepLimit;

    public override void onClick()
    {
        if (isFreeOnceAvailable()) claimPackage();
        else base.onClick();
    }

    public override void updateUi()
    {
        base.updateUi();
        nodeFreeOnce?.setPositive(isFreeOnceAvailable());
    }

    public void refreshNotification()
    {
        buildPackage();
        limitSnapshot = TimedRewardMeta.getRewardSnapshot(timedRewardId);
    }

    public bool hasNotification() => isFreeOnceAvailable();

    public bool isNotificationEnabled() => true;
}
