using Varne.Engine;

namespace Varne;

/// <summary>
/// A store tile with a purchase limit per day or week. The purchase handler takes the limit's step for every
/// delivered order, whatever scene it comes in; the tile reads the limit and refuses a tap once none is left.
/// </summary>
public class ItemPackageIapDailyLimit : ItemPackageIap
{
    public TimedRewardId timedRewardId;
    public Label? textLimit;
    public TimedRewardSnapshot? limitSnapshot { get; private set; }
    public TimedRewardInfo? limitInfo { get; private set; }

    public void refreshLimit()
    {
        limitInfo = TimedRewardMeta.getRewardInfo(timedRewardId);
        limitSnapshot = TimedRewardMeta.getRewardSnapshot(timedRewardId);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        refreshLimit();
        updateUi();
    }

    public override void updateUi()
    {
        updatePriceText();
        refreshLimit();
        if (limitSnapshot != null && limitInfo != null && textLimit != null)
            textLimit.Text = TimedRewardMeta.getStringRewardLimitTimedCycle(timedRewardId);
    }

    public override void onClickButtonPurchase()
    {
        if (!PurchaseRecordMeta.isValidPid(packageAsset?.pid)) return;
        refreshLimit();
        if (limitSnapshot is { availableCount: > 0 }) base.onClickButtonPurchase();
        else ShopTexts.showLimitReached();
    }
}
