namespace Varne;

/// <summary>The booster tower: while it stands in a hero's room, that hero's turrets attack harder (read by the hero).</summary>
public class RoomItemBoosterTower : RoomItem { }
