using Varne.Engine;

namespace Varne;

/// <summary>
/// The panel over a tapped talent: its effect, its price and the pay button, which shows while the talent is not
/// owned and takes taps only when the talent may be bought; the payment itself decides whether the price is met.
/// </summary>
public sealed class PanelTalentDetail : Behaviour
{
    public const string HighlightColor = "#FFD54A";

    public Label? textDescription;
    public Label? textPrice;
    public ButtonPrice? buttonPay;

    public TalentWave? talent { get; private set; }
    Action? onPay;
    readonly Action paidAction;

    public PanelTalentDetail() => paidAction = onPaid;

    public void setTalent(TalentWave talentSingle, bool canPay, Action? onPay)
    {
        talent = talentSingle;
        this.onPay = onPay;
        if (textDescription != null) textDescription.Text = BuffUtility.getStringBuffEffect(talentSingle.buff, HighlightColor);
        if (textPrice != null) textPrice.Text = NumberFormat.formatNumber(talentSingle.pricing.price, ItemResource.AmountAffix, ItemResource.AmountAffix);
        bool owned = TalentMeta.isTalentUnlocked(talentSingle.id);
        if (buttonPay != null)
        {
            buttonPay.setupPrice(talentSingle.pricing);
            buttonPay.gameObject.SetActive(!owned);
            if (!owned) buttonPay.Interactable = canPay;
        }
    }

    public void onClickButtonPay()
    {
        if (talent == null) return;
        PackageItemBuilder.checkToBuyWithPricingNonIap(talent.pricing, paidAction);
    }

    void onPaid()
    {
        var paid = talent!;
        TalentMeta.setTalentUnlocked(paid.id);
        onPay?.Invoke();
        buttonPay?.gameObject.SetActive(false);
        CheckNotificationEvent.trigger();
        QuestProgressMeta.countStepForQuest(TimedRewardId.QdEnhanceTalent, 1);
        AchievementMeta.increasingValue(AchievementType.UpgradeTalent, 1);
    }
}
