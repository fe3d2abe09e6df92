namespace Varne;

/// <summary>The daily deal.</summary>
public class PopupDailyDeal : Popup { }
