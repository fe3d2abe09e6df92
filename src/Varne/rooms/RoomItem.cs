namespace Varne;

/// <summary>An item placed in a room.</summary>
public class RoomItem : DraggableBlock { }
