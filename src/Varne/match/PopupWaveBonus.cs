namespace Varne;

/// <summary>The wave bonus of the match; it cannot be dismissed with the back key.</summary>
public class PopupWaveBonus : Popup
{
    /// <summary>This popup must not be dismissed with the back key.</summary>
    public override bool onBackPress() => BackPressHandler.BACK_PRESS_DISABLED;
}
