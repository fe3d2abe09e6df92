namespace Varne;

/// <summary>The daily reward.</summary>
public class PopupDailyReward : Popup { }
