using Varne.Engine;

namespace Varne;

/// <summary>The cards held against the cards the next level costs; an item without a cost shows a fixed text.</summary>
public class UiSliderReservedCard : Behaviour
{
    public const string CardsFormat = "{0}/{1}";
    public const string TextNoCost = "Not owned";

    public SliderText sliderReservedCard = null!;

    public void setData(int upgradeCardCost, int reservedCards)
    {
        if (upgradeCardCost <= 0)
        {
            sliderReservedCard.value = 0f;
            sliderReservedCard.setText(TextNoCost);
            return;
        }
        sliderReservedCard.value = reservedCards / (float)upgradeCardCost;
        sliderReservedCard.setText(CommonUtils.FormatString(CardsFormat, reservedCards, upgradeCardCost)!);
    }
}
