namespace Varne;

/// <summary>A tile that can be taken once per refill of its timed entry (the free relic by ad), with the countdown to the next.</summary>
public class ItemPackageNonIapTimedInterval : ItemPackageNonIap
{
    public TimedRewardId timedRewardId;
    public UiCountdownTimedReward? uiCountdown;
    public TimedRewardSnapshot? limitSnapshot { get; private set; }

    public void refreshLimit() => limitSnapshot = TimedRewardMeta.getRewardSnapshot(timedRewardId);

    protected override void OnEnabled()
    {
        buildPackage();
        updateUi();
    }

    public override void updateUi()
    {
        base.updateUi();
        refreshLimit();
        uiCountdown?.updateCountdownStatus();
    }

    public override void checkToBuyProduct(Action? onSuccess)
    {
        refreshLimit();
        if (limitSnapshot!.availableCount > 0) base.checkToBuyProduct(onSuccess);
        else ShopTexts.showLimitReached();
    }

    public override void countLimitStep() => TimedRewardMeta.countToNextReward(timedRewardId, 1);
}
