using Varne.Engine;

namespace Varne;

/// <summary>The drawer's open/close button in the world: a click on its pick box opens or closes the drawer.</summary>
public class UiItemDrawerButton : Behaviour, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData pointer) => UiItemDrawer.instance?.onClickButton();
}
