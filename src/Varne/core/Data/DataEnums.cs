/*
 * Gives authored records their closed sets of choices; ExactEnumConverter matches JSON text to
 * member names ordinally and rejects numbers, so renaming a member breaks files that still use the
 * old name.
 */
namespace Varne;

// Enumerations of the authored records. Their names are what the data files write.

public enum Difficulty { Normal = 0, Hard = 1, Hell = 2 }

/// <summary>
/// Keys EnemyAsset.mapEffectBuff, so these names are also parsed as JSON property names.
/// </summary>
public enum EnemyEffectType
{
    None = 0, Slow = 1, Stun = 2, Frozen = 3, Net = 4, Trap = 5, Frenzy = 6, Necromancy = 7,
    SkillCurse = 8, LifeDrain = 9, Fear = 10, LowMorale = 11, Sacrifice = 12, Meteor = 13,
}

/// <summary>
/// Numbered apart from EnemyEffectType, so never cast between them: Frenzy is 1 here but 6 there,
/// where 1 is Slow.
/// </summary>
public enum EnemySkillType { None = 0, Frenzy = 1, Necromancy = 2, Curse = 3, LifeDrain = 4, Fear = 5, LowMorale = 6, Sacrifice = 7, Meteor = 8 }

public enum RarityGrade { None = 0, White = 1, Green = 2, Blue = 3, Purple = 4, Red = 5, Cyan = 6 }

public enum QualityGrade { None = 0, Common = 1, Magic = 2, Rare = 3, Epic = 4, Legendary = 5, Mythic = 6 }

public enum SpellClass { None = 0, Vegetable = 1, Meat = 2, Seafood = 3 }

public enum SoulRitualType { Mage = 0, Dragon = 1, King = 2, Divine = 3 }

public enum SpellId { None = 0, Cruxcifix = 1, Trap = 2, Door = 3 }

public enum SpellGroup
{
    None = 0, FireBall = 1, ForkedLightning = 2, Axe = 3, Bomb = 4, Blade = 5, EnergyBall = 6, MagicArrow = 7,
    Hellfire = 8, ThunderCalling = 9, RollingStone = 10, SwordWind = 11, IceBolt = 12, ChaosDragon = 13,
    BlackHole = 14, Tornado = 15, Spark = 16, ShootingStar = 17, Boomerang = 18, PoisonCloud = 19,
    BabyDragon = 20, Laser = 21, Missile = 22, Bubble = 23, Thorns = 24, ChainLightning = 25,
}

/// <summary>
/// Has no None: a record that omits achievementType keeps zero and follows EarnGold.
/// </summary>
public enum AchievementType
{
    EarnGold = 0, EarnDiamond = 1, MakeInAppPurchase = 2, UnlockHero = 3, UnlockHeroSkin = 4, UpgradeHero = 5,
    UpgradeArtifact = 6, UpgradeTalent = 7, KillBoss = 8, ClearWaveNormal = 9, ClearWaveHard = 10,
    ClearWaveHell = 11, UnlockArtifact = 12,
}

/// <summary>
/// Only identifies the event; its active length comes from
/// EventAttendanceAsset.periodActivationDay.
/// </summary>
public enum EventAttendanceId { Attendance14Day = 0, Attendance7Day = 1 }

public enum ItemBuffType { BuffSpeed = 0, BuffHp = 1, BuffDamage = 2 }
