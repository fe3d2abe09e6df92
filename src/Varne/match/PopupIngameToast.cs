using Varne.Engine;

namespace Varne;

/// <summary>A message shown over the match; it cannot be dismissed with the back key.</summary>
public class PopupIngameToast : Popup
{
    public Label? textContent;

    public void setData(string message)
    {
        if (textContent != null) textContent.Text = message;
    }

    /// <summary>This popup must not be dismissed with the back key.</summary>
    public override bool onBackPress() => BackPressHandler.BACK_PRESS_DISABLED;
}
