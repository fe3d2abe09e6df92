namespace Varne;

/// <summary>Gets diamonds.</summary>
public class PopupGetDiamond : Popup { }
