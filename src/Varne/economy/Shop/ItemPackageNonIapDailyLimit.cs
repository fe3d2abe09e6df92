/*
 * Limits purchases by the count left in a timed-reward entry. A tap checks that count, the base
 * class takes payment, and the paid claim then uses one step and redraws.
 */
using Varne.Engine;

namespace Varne;

/// <summary>A tile paid in the game with a limit per day or week; a tap with none left shows a toast and pays nothing.</summary>
public class ItemPackageNonIapDailyLimit : ItemPackageNonIap
{
    public TimedRewardId timedRewardId;
    public Label? textLimit;
    public TimedRewardSnapshot? limitSnapshot { get; protected set; }
    public TimedRewardInfo? limitInfo { get; private set; }

    public override void buildPackage()
    {
        if (isBuilt) return;
        limitInfo = TimedRewardMeta.getRewardInfo(timedRewardId);
        base.buildPackage();
    }

    protected override void OnEnabled()
    {
        // The redraw reads pricing and limitInfo, which the build sets; enabling again builds
        // nothing more.
        buildPackage();
        updateUi();
    }

    public override void updateUi()
    {
        base.updateUi();
        limitSnapshot = TimedRewardMeta.getRewardSnapshot(timedRewardId);
        if (textLimit != null && limitInfo != null)
            textLimit.Text = CommonUtils.FormatString(ShopTexts.LimitFormat, limitSnapshot.availableCount, limitInfo.stepLimit);
    }

    /// <summary>
    /// Read afresh from the table, since limitSnapshot can be older than the last step taken.
    /// </summary>
    public int availableCount => TimedRewardMeta.getRewardSnapshot(timedRewardId).availableCount;

    public override void onClick()
    {
        if (availableCount > 0) base.onClick();
        else ShopTexts.showLimitReached();
    }

    /// <summary>
    /// Repeats the check in onClick because ItemShopChest calls this directly.
    /// </summary>
    public override void checkToBuyProduct(Action? onSuccess)
    {
        if (availableCount > 0) base.checkToBuyProduct(onSuccess);
        else ShopTexts.showLimitReached();
    }

    /// <summary>
    /// One step per claim, whatever stackCount is: with 3 left and a stackCount of 5, 2 remain.
    /// </summary>
    public override void countLimitStep() => TimedRewardMeta.countToNextReward(timedRewardId, 1);
}
