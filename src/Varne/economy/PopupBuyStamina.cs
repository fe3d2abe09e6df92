/*
 * Sells stamina in two ways and shows the wait for the next point. The base class drives the
 * countdown: opening, focus, resume and each StaminaUpdatedEvent reach refreshCountdown, which
 * reads isFull, secondsLeft and formatCountdown from here. Both buttons end in grantAndClose,
 * which leaves the grant to the reward popup.
 */
using Varne.Engine;

namespace Varne;

/// <summary>Offers 5 stamina for a rewarded ad or 15 for 60 diamonds, and shows when the next point arrives.</summary>
public class PopupBuyStamina : PopupRefillCountdown, IEventListener<StaminaUpdatedEvent>
{
    public const int STAMINA_FOR_DIAMOND = 15;
    public const int STAMINA_FOR_AD = 5;
    public const int DIAMOND_PRICE = 60;
    public const string TEXT_TIMER_FORMAT = "{0:00}:{1:00}";
    public const string AD_PLACEMENT = "buy_stamina";
    public const string TEXT_REWARD = "Stamina for you";

    public Label? textAmountDiamond;
    public Label? textDiamondPrice;
    public Label? textAmountFree;

    protected override void OnStarted()
    {
        if (textAmountDiamond != null) textAmountDiamond.Text = CommonUtils.FormatString(TEXT_AMOUNT_FORMAT, STAMINA_FOR_DIAMOND);
        if (textDiamondPrice != null) textDiamondPrice.Text = NumberFormat.formatNumber(DIAMOND_PRICE);
        if (textAmountFree != null) textAmountFree.Text = CommonUtils.FormatString(TEXT_AMOUNT_FORMAT, STAMINA_FOR_AD);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        this.StartEventListener<StaminaUpdatedEvent>();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        this.StopEventListener<StaminaUpdatedEvent>();
    }

    /// <summary>
    /// A stamina change can fill the bar or move the next step, so the countdown restarts from a
    /// new snapshot instead of counting on from the old one.
    /// </summary>
    public void OnEvent(StaminaUpdatedEvent newEvent) => refreshCountdown();

    protected override bool isFull => StaminaMeta.isFullStamina;
    protected override long secondsLeft => TimedRewardMeta.getRewardSnapshot(TimedRewardId.Stamina).secondsLeft;

    /// <summary>
    /// A time text of 04:59 comes out as "Next +1 in 04:59".
    /// </summary>
    protected override string formatCountdown(long seconds) => countdownLabel(CommonUtils.formatTimerMins(seconds, TEXT_TIMER_FORMAT));

    public void onClickButtonGetAd() => AdHelper.showRewardedVideoValidated(AD_PLACEMENT, onAdRewarded);

    void onAdRewarded() => grantAndClose(STAMINA_FOR_AD);

    public void onClickButtonBuyWithDiamond()
    {
        // Payment comes before the grant; when it is refused, nothing is granted and the popup
        // stays open.
        if (!ResourceDiamond.tryToConsume(DIAMOND_PRICE)) return;
        grantAndClose(STAMINA_FOR_DIAMOND);
    }

    /// <summary>
    /// The true argument makes the reward popup save the stamina, so granting it here as well would
    /// pay twice.
    /// </summary>
    void grantAndClose(int stamina)
    {
        CanvasGlobal.instance?.showPopupListPackageReward(new List<PackageItem> { new(RewardType.Stamina, stamina) }, TEXT_REWARD, true);
        Close();
    }
}
