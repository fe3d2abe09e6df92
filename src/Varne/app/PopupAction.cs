namespace Varne;

/// <summary>The steps a popup reports to its listener and its subclass through one open and close.</summary>
public enum PopupAction
{
    None = 0,
    PreOpen = 1,
    Opened = 2,
    PreClose = 3,
    Closed = 4,
}
