using Varne.Engine;

namespace Varne;

/// <summary>An enemy or boss of a match.</summary>
public class Enemy : Behaviour
{
    /// <summary>The room the enemy attacks, or none.</summary>
    public Room? targetRoom { get; private set; }

    public void setTargetRoom(Room? room) => targetRoom = room;
}
