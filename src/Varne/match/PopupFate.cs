namespace Varne;

/// <summary>The fate cards of the match.</summary>
public class PopupFate : Popup { }
