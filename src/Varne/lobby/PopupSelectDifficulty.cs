using Varne.Engine;

namespace Varne;

/// <summary>The difficulty choice of the survival mode.</summary>
public class PopupSelectDifficulty : Popup
{
    /// <summary>Shows the data handed over until the popup's real layout exists.</summary>
    public Label? textData;

    public void setData()
    {
        if (textData != null) textData.Text = string.Join(", ", Enum.GetNames<Difficulty>());
    }
}
