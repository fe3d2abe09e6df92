namespace Varne;

/// <summary>A button that opens the popup authored under a custom id.</summary>
public class MetaPopupEntranceWithId : MetaPopupEntrance<Popup>
{
    public string popupId = "";

    public override void onClick()
    {
        if (canShowPopup()) CanvasGlobal.instance!.showPopup<Popup>(popupId);
    }
}
