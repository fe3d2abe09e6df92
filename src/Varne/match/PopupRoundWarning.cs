using Varne.Engine;

namespace Varne;

/// <summary>Warns of the coming round and closes itself after 4 s; the back key cannot dismiss it.</summary>
public class PopupRoundWarning : Popup
{
    const float SHOW_TIME = 4f;

    /// <summary>Written by the template; the code leaves it as it is.</summary>
    public Label? textRound;

    public override void Open()
    {
        base.Open();
        this.invokeDelayed(SHOW_TIME, closeRequest);
    }

    /// <summary>This popup must not be dismissed with the back key.</summary>
    public override bool onBackPress() => BackPressHandler.BACK_PRESS_DISABLED;
}
