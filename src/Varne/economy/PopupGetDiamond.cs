namespace Varne;

/// <summary>The get-diamonds popup: its content is laid out by its template and it adds nothing to the popup base.</summary>
public class PopupGetDiamond : Popup { }
