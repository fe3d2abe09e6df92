namespace Varne;

/// <summary>Finds the match; it cannot be dismissed with the back key.</summary>
public class PopupFindMatch : Popup
{
    /// <summary>This popup must not be dismissed with the back key.</summary>
    public override bool onBackPress() => BackPressHandler.BACK_PRESS_DISABLED;
}
