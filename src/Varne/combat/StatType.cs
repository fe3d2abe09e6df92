/*
 * Selects which stat StatBuffTable.update addresses in a room-item kind's BuffStat; the explicit
 * numbers keep each member's value independent of its position.
 */
namespace Varne;

/// <summary>The named stats that buffs address.</summary>
public enum StatType
{
    /// <summary>
    /// An unset StatType field holds this, because enums default to zero.
    /// </summary>
    None = 0,
    AttackBuff = 1,
    AttackSpeed = 2,
    Duration = 3,
    ProjectileSpeed = 4,
    ProjectileCount = 5,
    ProjectileInterval = 6,
    Range = 7,
    AttackRange = 8,
    Penetration = 9,
    CritRate = 10,
    CritDamage = 11,
    DamageInterval = 12,
    HpValue = 13,
    TriggerRate = 14,
    MovSpeed = 15,
    DmgTaken = 16,
    ResourceGain = 17,
    Defense = 18,
    StunDuration = 19,
    DmgToStunnedOne = 20,
    Recovery = 21,
    AttackValue = 22,
    HpBuff = 23,
}
