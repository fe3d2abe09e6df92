namespace Varne;

/// <summary>The result of a match; it cannot be dismissed with the back key.</summary>
public class PopupResult : Popup
{
    /// <summary>This popup must not be dismissed with the back key.</summary>
    public override bool onBackPress() => BackPressHandler.BACK_PRESS_DISABLED;
}
