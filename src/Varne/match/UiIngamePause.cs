using Varne.Engine;

namespace Varne;

/// <summary>The pause button of the match.</summary>
public class UiIngamePause : Behaviour
{
    public void onClick() => CanvasGlobal.instance?.showPopupGamePaused();
}
