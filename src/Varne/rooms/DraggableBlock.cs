using Varne.Engine;

namespace Varne;

/// <summary>Something the player drags in a match; the base of the room items.</summary>
public class DraggableBlock : Behaviour { }
