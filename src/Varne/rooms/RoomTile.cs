using Varne.Engine;

namespace Varne;

/// <summary>One tile of a room's grid.</summary>
public class RoomTile : Behaviour { }
