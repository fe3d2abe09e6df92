namespace Varne;

// The effect types of the two holders besides the enemy's (EnemyEffectType lives with the authored enums).

public enum RoomItemEffectType { Cursed = 0, Fear = 1, LowMorale = 2, MeteorMark = 3, MeteorDestroy = 4 }

public enum HeroEffectType { None = 0, BeefSteakChanceAttSpeedBuff = 1 }
