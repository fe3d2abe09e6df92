using Varne.Engine;

namespace Varne;

/// <summary>The trigger over a room's area: an enemy that enters it is inside the room, and learns which room that is.</summary>
public class ColliderCheckingInRoom : Behaviour
{
    public Room? room;

    protected override void OnCreated() => room ??= GetComponentInParent<Room>();

    protected override void OnTriggerEnter(Collider2D other) => other.GetComponentInParent<Enemy>()?.setIsInsideRoom(true);
}
