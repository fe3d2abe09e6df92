namespace Varne;

/// <summary>The booster tower: while it stands in a hero's room, that hero's turrets attack harder.</summary>
public class RoomItemBoosterTower : RoomItem { }
