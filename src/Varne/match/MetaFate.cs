/*
 * Keeps the button's label in step with the human hero's fate-card count and spends a card on a
 * click. The count lives on the hero, so the label is rebuilt from it on start, on card-updated
 * events while enabled, and after a click that spends.
 */
using Varne.Engine;

namespace Varne;

/// <summary>The fate-card button: spends one of the human hero's cards, or says there is none.</summary>
public class MetaFate : Behaviour, IEventListener<OnIngameFateCardUpdatedEvent>
{
    public const string priceFormat = "{0} {1}";
    public const string textWithCard = "Use fate card";
    public const string textWithoutCard = "No fate card";
    public const string toastNoCard = "You have no fate card left";
    public const float toastSeconds = 1.5f;
    public const int cardsPerUse = 1;

    public static MetaFate? instance { get; private set; }

    [StaticReset]
    static void resetInstance() => instance = null;

    public Label? textPrice;
    /// <summary>The fate last claimed.</summary>
    public FateAsset? fateAsset { get; private set; }

    protected override void OnCreated() => instance = this;

    protected override void OnStarted() => refresh();

    protected override void OnEnabled() => this.StartEventListener<OnIngameFateCardUpdatedEvent>();

    protected override void OnDisabled() => this.StopEventListener<OnIngameFateCardUpdatedEvent>();

    public void OnEvent(OnIngameFateCardUpdatedEvent e) => refresh();

    public void onClaimFate(FateAsset asset) => fateAsset = asset;

    public void onClickButtonBuy()
    {
        var hero = PlayerMain.instance;
        // A missing hero is treated like an empty hand: toast, nothing spent. Testing for at least
        // one card is enough while cardsPerUse is 1; a higher cost needs this test and the one in
        // refresh raised with it.
        if (hero == null || hero.currencyFateCard <= 0)
        {
            CanvasGlobal.instance?.showToast(toastNoCard, toastSeconds);
            return;
        }
        hero.updateFateCard(-cardsPerUse);
        refresh();
    }

    void refresh()
    {
        if (textPrice == null) return;
        // Without a hero the comparison is null >= 1, which is false. The number in the label is
        // the cost, not the cards left: 5 cards still read "Use fate card 1".
        bool hasCard = PlayerMain.instance?.currencyFateCard >= 1;
        textPrice.Text = CommonUtils.FormatString(priceFormat, hasCard ? textWithCard : textWithoutCard, cardsPerUse) ?? "";
    }
}
