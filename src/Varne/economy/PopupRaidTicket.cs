namespace Varne;

/// <summary>Buys raid tickets.</summary>
public class PopupRaidTicket : Popup { }
