namespace Varne;

/// <summary>The black market.</summary>
public class PopupBlackMarket : Popup { }
