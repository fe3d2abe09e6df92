using Varne.Engine;

namespace Varne;

/// <summary>Announces a boss; it cannot be dismissed with the back key.</summary>
public class PopupBossAppear : Popup
{
    /// <summary>Shows the data handed over until the popup's real layout exists.</summary>
    public Label? textData;

    public void setData(string title)
    {
        if (textData != null) textData.Text = title;
    }

    /// <summary>This popup must not be dismissed with the back key.</summary>
    public override bool onBackPress() => BackPressHandler.BACK_PRESS_DISABLED;
}
