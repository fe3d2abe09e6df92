using Varne.Engine;

namespace Varne;

/// <summary>A button on a room item, pressed in the world (the scepter's overclock, the knife's upgrade).</summary>
public class RoomItemWorldButton : Behaviour, IPointerClickHandler
{
    public Action? onClick;

    public void OnPointerClick(PointerEventData pointer) => onClick?.Invoke();
}
