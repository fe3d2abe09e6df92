/*
 * Shows the ability node passed to show and keeps it as the holder that the Learn button acts on.
 * Prices follow from the node's ring; both currencies are checked before either is spent, and the
 * node learns only after payment.
 */
using Varne.Engine;

namespace Varne;

/// <summary>
/// The panel under the ability board: the tapped node's effect and its ring's prices in red beans and gold, with a
/// Learn button while the node can be learned.
/// </summary>
public sealed class PanelAbilityInfo : Behaviour
{
    public const string TextNotEnough = "Not enough red beans or gold.";
    public const float ToastSeconds = 1.5f;

    public Label? textEffect;
    public Label? textAbilityPointPrice;
    public Label? textGoldPrice;
    public GameObject? buttonLearn;

    public AbilityHolder? holder { get; private set; }

    public void show(AbilityHolder abilityHolder)
    {
        holder = abilityHolder;
        gameObject.SetActive(true);
        buttonLearn?.SetActive(abilityHolder.isUpgradable);
        if (textEffect != null) textEffect.Text = BuffUtility.getStringBuffEffect(abilityHolder.buffFormation);
        if (textAbilityPointPrice != null) textAbilityPointPrice.Text = formatPrice(ResearchMeta.getAbilityPointPrice(abilityHolder.ringIndex));
        if (textGoldPrice != null) textGoldPrice.Text = formatPrice(ResearchMeta.getAbilityGoldPrice(abilityHolder.ringIndex));
    }

    public void hide() => gameObject.SetActive(false);

    public void onClickButtonLearn()
    {
        if (holder == null) return;
        int points = ResearchMeta.getAbilityPointPrice(holder.ringIndex);
        int gold = ResearchMeta.getAbilityGoldPrice(holder.ringIndex);
        // Both balances must cover their price before either is touched: with 5 beans for a price
        // of 5 but too little gold, nothing is spent and only the toast shows.
        if (ResourceRedBean.value >= points && ResourceCoin.value >= gold)
        {
            ResourceRedBean.tryToConsume(points);
            ResourceCoin.tryToConsume(gold);
            holder.learnAbility();
            // Hidden at once, since only show reads isUpgradable and a second press would pay
            // again.
            buttonLearn?.SetActive(false);
        }
        else CanvasGlobal.instance?.showToast(TextNotEnough, ToastSeconds);
    }

    static string formatPrice(int price) => NumberFormat.formatNumber(price, ItemResource.AmountAffix, ItemResource.AmountAffix);
}
