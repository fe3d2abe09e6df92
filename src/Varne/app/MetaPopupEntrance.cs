using Varne.Engine;

namespace Varne;

/// <summary>A button that opens a popup of type T through the UI root.</summary>
public class MetaPopupEntrance<T> : Behaviour where T : Popup
{
    /// <summary>Bound to the button's click.</summary>
    public virtual void onClick()
    {
        if (canShowPopup()) CanvasGlobal.instance!.showPopup<T>(null);
    }

    public virtual bool canShowPopup() => true;
}
