namespace Varne;

/// <summary>The magic lamp a hero buys items from.</summary>
public class RoomItemMagicLamp : RoomItem { }
