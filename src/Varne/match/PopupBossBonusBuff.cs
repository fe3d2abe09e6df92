using Varne.Engine;

namespace Varne;

/// <summary>Offers a boss bonus; the action handed over runs at once while the popup opens.</summary>
public class PopupBossBonusBuff : Popup
{
    /// <summary>Shows the data handed over until the popup's real layout exists.</summary>
    public Label? textData;

    public void setData(Action? action)
    {
        if (textData != null) textData.Text = "Boss bonus";
        action?.Invoke();
    }
}
