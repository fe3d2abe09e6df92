/*
 * Offers a rewarded ad for diamonds while the day's count lasts. A click either shows a toast or
 * starts the ad, and the ad's success callback grants the diamonds, takes one step of the timed
 * reward DiamondLobbyFree and redraws the counter. The count itself is kept by TimedRewardMeta,
 * not here.
 */
using Varne.Engine;

namespace Varne;

/// <summary>The lobby button that grants 50 diamonds for each rewarded ad, five times a day.</summary>
public sealed class GetFreeDiamondMeta : Behaviour
{
    public const int DIAMOND_AMOUNT = 50;
    /// <summary>
    /// Here it is only the second number of the counter text; clicks are refused by countLeft,
    /// which TimedRewardMeta supplies, so the two have to agree.
    /// </summary>
    public const int DAILY_LIMIT = 5;
    public const string AD_ITEM_ID = "lobby_free_diamond";
    public const string TEXT_COUNT_FORMAT = "{0}/{1}";
    public const string TEXT_NONE_LEFT = "No free diamonds left today. Come back tomorrow!";
    public const float ToastSeconds = 1.5f;

    public Label? textCountLeft;
    /// <summary>May be absent.</summary>
    public Label? textMenu;
    public GameObject? groupCount;
    /// <summary>May be absent.</summary>
    public GameObject? fxShine;

    /// <summary>
    /// Created at the first click that starts an ad and then reused, so later clicks allocate no
    /// new delegate.
    /// </summary>
    Action? onSuccess;

    static int countLeft => TimedRewardMeta.getRewardSnapshot(TimedRewardId.DiamondLobbyFree).availableCount;

    protected override void OnStarted()
    {
        refreshCountLeft(countLeft);
        if (textMenu != null) textMenu.Text = NumberFormat.formatNumber(DIAMOND_AMOUNT);
    }

    public void onClick()
    {
        if (countLeft <= 0)
        {
            CanvasGlobal.instance?.showToast(TEXT_NONE_LEFT, ToastSeconds);
            return;
        }
        AdHelper.showRewardedVideoValidated(AD_ITEM_ID, onSuccess ??= onAdSucceeded);
    }

    void onAdSucceeded()
    {
        ResourceDiamond.update(DIAMOND_AMOUNT, true, false);
        var left = TimedRewardMeta.countToNextReward(TimedRewardId.DiamondLobbyFree, 1).availableCount;
        // The counter shows the new amount when the icons land.
        UiResourceDiamond.instance?.tweenValueVisually(transform.Position);
        refreshCountLeft(left);
    }

    public void refreshCountLeft(int count)
    {
        bool any = count > 0;
        fxShine?.SetActive(any);
        groupCount?.SetActive(any);
        if (textCountLeft != null) textCountLeft.Text = CommonUtils.FormatString(TEXT_COUNT_FORMAT, count, DAILY_LIMIT);
    }
}
