using Varne.Engine;

namespace Varne;

/// <summary>Asks before a spell is sold for its price; the caller's action runs once the player confirms.</summary>
public class PopupConfirmSellSpell : Popup
{
    public Label? textPrice;
    public Action? confirmCallback;

    public void setData(int price, Action confirmCallback)
    {
        this.confirmCallback = confirmCallback;
        if (textPrice != null) textPrice.Text = NumberFormat.formatNumber(price);
    }

    public void onClickButtonConfirm()
    {
        var action = confirmCallback;
        Close();
        action?.Invoke();
    }
}
