namespace Varne;

/// <summary>The store package popup: its content is laid out by its template and it adds nothing to the popup base.</summary>
public class PopupBuyIapPackage : Popup { }
