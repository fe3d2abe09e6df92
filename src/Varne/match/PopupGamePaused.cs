namespace Varne;

/// <summary>The pause screen of the match.</summary>
public class PopupGamePaused : Popup { }
