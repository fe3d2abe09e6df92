namespace Varne;

/// <summary>The world page's way into the survival difficulties.</summary>
public class UiButtonSelectPlayMode : MetaPopupEntrance<PopupSelectDifficulty>
{
    // Through the show operation, so the rows read the unlocks again on every opening.
    public override void onClick()
    {
        if (canShowPopup()) CanvasGlobal.instance!.showPopupSelectDifficulty();
    }
}
