namespace Varne;

/// <summary>Buys stamina.</summary>
public class PopupBuyStamina : Popup { }
