using Varne.Engine;

namespace Varne;

/// <summary>Which label of a price button shows the price; <see cref="Quaternary"/> shows it nowhere.</summary>
public enum TextOrder { Primary = 0, Secondary = 1, Tertiary = 2, Quaternary = 3 }

/// <summary>A button that shows a price with the icon of its currency, the icon taking the button's state colours.</summary>
public class ButtonPrice : ButtonText
{
    public TextOrder textOrder;
    public Transform iconCurrencyContainer = null!;

    public ItemResource? currencyIcon { get; private set; }

    /// <summary>Writes the price and replaces the currency icon.</summary>
    public void setupPrice(PackagePricing pricing)
    {
        string text = NumberFormat.formatNumber(pricing.price, ItemResource.AmountAffix, ItemResource.AmountAffix);
        switch (textOrder)
        {
            case TextOrder.Primary: setText(text); break;
            case TextOrder.Secondary: this.setTextSecondary(text); break;
            case TextOrder.Tertiary: this.setTextTertiary(text); break;
        }

        if (currencyIcon.IsAlive())
        {
            removeFromListExtraGraphic(currencyIcon!.primaryIcon);
            GameObject.Destroy(currencyIcon.gameObject);
        }
        currencyIcon = ItemResourceFactory.create(PackageItemBuilder.currencyToRewardType(pricing.priceCurrency), iconCurrencyContainer);
        if (currencyIcon == null) return;
        currencyIcon.hideTextAmount();
        currencyIcon.interactable = false;
        addToListExtraGraphic(currencyIcon.primaryIcon);
        ApplyCurrentState();
    }
}
