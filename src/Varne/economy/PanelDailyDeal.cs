using Varne.Engine;

namespace Varne;

/// <summary>The daily deal's panel: the fixed bundle, its store price and whether today's deal was bought.</summary>
public class PanelDailyDeal : Behaviour, IEventListener<PurchaseSuccessEvent>
{
    public const int DiamondAmount = 1800;
    public const int HeartAmount = 25;
    public const int FreeAdTicketAmount = 5;
    public const string TEXT_AMOUNT_FORMAT = "x{0}";
    public const string TEXT_BUY_COUNT_FORMAT = "Bought today: {0}/1";

    public Label? textDiamondAmount;
    public Label? textHeartAmount;
    public Label? textFreeAdTicketAmount;
    public ButtonText? buttonBuy;
    public Label? textPrice;
    public Label? textBuyCount;

    protected override void OnEnabled()
    {
        this.StartEventListener<PurchaseSuccessEvent>();
        refresh();
    }

    protected override void OnDisabled() => this.StopEventListener<PurchaseSuccessEvent>();

    /// <summary>Each show reads the day's limit anew, so a new day offers the deal again.</summary>
    public void refresh()
    {
        if (textDiamondAmount != null) textDiamondAmount.Text = CommonUtils.FormatString(TEXT_AMOUNT_FORMAT, DiamondAmount);
        if (textHeartAmount != null) textHeartAmount.Text = CommonUtils.FormatString(TEXT_AMOUNT_FORMAT, HeartAmount);
        if (textFreeAdTicketAmount != null) textFreeAdTicketAmount.Text = CommonUtils.FormatString(TEXT_AMOUNT_FORMAT, FreeAdTicketAmount);
        int count = DailyDealMeta.availableCount;
        if (buttonBuy != null) buttonBuy.Interactable = count > 0;
        if (textPrice != null) textPrice.Text = PurchaseRecordMeta.getFormattedLocalizedPrice(DailyDealMeta.DealPackage);
        if (textBuyCount != null) textBuyCount.Text = CommonUtils.FormatString(TEXT_BUY_COUNT_FORMAT, 1 - count);
    }

    public void onClickBuy()
    {
        if (DailyDealMeta.availableCount > 0) PurchaseRecordMeta.buyProduct(DailyDealMeta.DealPackage);
    }

    // The purchase handler heard the delivery first and took the day's step.
    public void OnEvent(PurchaseSuccessEvent e) => refresh();
}
