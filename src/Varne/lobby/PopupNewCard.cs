namespace Varne;

/// <summary>Shows a newly won card; it cannot be dismissed with the back key.</summary>
public class PopupNewCard : Popup
{
    /// <summary>This popup must not be dismissed with the back key.</summary>
    public override bool onBackPress() => BackPressHandler.BACK_PRESS_DISABLED;
}
