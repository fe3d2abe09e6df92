/*
 * Holds a RoomTile's state; the zero default is Blocked, not Empty.
 */
namespace Varne;

public enum RoomTileState { Blocked = 0, Empty = 1, Placed = 2 }
