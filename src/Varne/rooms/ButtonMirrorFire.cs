using Varne.Engine;

namespace Varne;

/// <summary>The mirror's fire button: its cooldown bar, pressed in the world.</summary>
public class ButtonMirrorFire : Behaviour, IPointerClickHandler
{
    public RoomItemMirror? mirror;

    public void OnPointerClick(PointerEventData pointer)
    {
        if (mirror != null && mirror.isBelongToMainPlayer()) mirror.onClickMirror();
    }
}
