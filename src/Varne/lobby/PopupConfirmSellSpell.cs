using Varne.Engine;

namespace Varne;

/// <summary>Asks before a spell is sold for its price.</summary>
public class PopupConfirmSellSpell : Popup
{
    /// <summary>Shows the data handed over until the popup's real layout exists.</summary>
    public Label? textData;
    public Action? confirmCallback;

    public void setData(int price, Action confirmCallback)
    {
        this.confirmCallback = confirmCallback;
        if (textData != null) textData.Text = $"Sell for {price}?";
    }
}
