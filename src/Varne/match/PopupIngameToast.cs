using Varne.Engine;

namespace Varne;

/// <summary>A message shown over the match; it cannot be dismissed with the back key.</summary>
public class PopupIngameToast : Popup
{
    /// <summary>Shows the data handed over until the popup's real layout exists.</summary>
    public Label? textData;

    public void setData(string message)
    {
        if (textData != null) textData.Text = message;
    }

    /// <summary>This popup must not be dismissed with the back key.</summary>
    public override bool onBackPress() => BackPressHandler.BACK_PRESS_DISABLED;
}
