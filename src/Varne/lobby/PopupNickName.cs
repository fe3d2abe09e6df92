namespace Varne;

/// <summary>Changes the player's name.</summary>
public class PopupNickName : Popup { }
