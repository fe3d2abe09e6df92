namespace Varne;

/// <summary>Offers a faster match for a watched ad.</summary>
public class PopupGameSpeedBoost : Popup
{
    /// <summary>Run after a watched ad.</summary>
    public Action? onWatchAdCallback;
}
