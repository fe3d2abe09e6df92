namespace Varne;

/// <summary>Offers an extra room block in the match.</summary>
public class PopupGetIngameBlock : Popup
{
    /// <summary>Run after a successful request.</summary>
    public Action? onRequestSuccess;
}
