namespace Varne;

/// <summary>The timed effects a room item can carry.</summary>
public enum RoomItemEffectType { Cursed = 0, Fear = 1, LowMorale = 2, MeteorMark = 3, MeteorDestroy = 4 }
