using Varne.Engine;

namespace Varne;

/// <summary>The button that opens the settings popup.</summary>
public class UiButtonSetting : Behaviour
{
    /// <summary>Bound to the button's click.</summary>
    public void onClick() => CanvasGlobal.instance!.showPopupSetting();
}
