namespace Varne;

/// <summary>The daily deal's popup: its panel does the work.</summary>
public class PopupDailyDeal : Popup
{
    public PanelDailyDeal? panelDailyDeal;
}
