/*
 * Accumulates stat bonuses as plain running sums, one field for each stat, with no base value,
 * clamp or multiplication applied here. Bonuses enter through update, one stat at a time, or
 * through stackBuff, which merges a whole record; getValue reads a single sum back by its key. The
 * two switches and the merge each spell out the fields by hand, so a new stat has to be added to
 * all three, or it will be dropped without an error. Calls may come in whatever order, since each
 * one only adds, and a bonus is taken back by adding its negative.
 */
namespace Varne;

/// <summary>
/// One set of named stat buffs, all 0 when made, each addressed by its <see cref="StatType"/>. Values add: a
/// percentage is a fraction (0.1 = 10 %).
/// </summary>
public sealed class BuffStat
{
    /// <summary>
    /// The fractional part of attack; attackValue is the flat part. They are separate sums under
    /// separate keys, so a caller must settle which one it means before calling update, as
    /// BuffUtility.resolveAffectedStat does from a percentage flag.
    /// </summary>
    public float attackBuff;
    public float attackValue;
    public float attackSpeed;
    public float duration;
    public float projectileSpeed;
    /// <summary>
    /// A float field, yet update only ever adds whole numbers to it; a fraction can get in only by
    /// direct assignment or by stacking a record that holds one.
    /// </summary>
    public float projectileCount;
    public float projectileInterval;
    /// <summary>
    /// Keyed by StatType.Range, while attackRange below has its own key, StatType.AttackRange; the
    /// two never mix.
    /// </summary>
    public float projectileRange;
    public float attackRange;
    public int penetration;
    public float critRate;
    public float critDamage;
    public float damageInterval;
    public float hpValue;
    public float hpBuff;
    public float triggerRate;
    public float movSpeed;
    public float dmgTaken;
    public float resourceGain;
    public float defense;
    public float stunDuration;
    public float dmgToStunnedOne;
    public float recovery;

    /// <summary>The field of the stat; 0 for <see cref="StatType.None"/> and any value outside the enum.</summary>
    public float getValue(StatType statType) => statType switch
    {
        StatType.AttackBuff => attackBuff,
        StatType.AttackSpeed => attackSpeed,
        StatType.Duration => duration,
        StatType.ProjectileSpeed => projectileSpeed,
        StatType.ProjectileCount => projectileCount,
        StatType.ProjectileInterval => projectileInterval,
        StatType.Range => projectileRange,
        StatType.AttackRange => attackRange,
        StatType.Penetration => penetration,
        StatType.CritRate => critRate,
        StatType.CritDamage => critDamage,
        StatType.DamageInterval => damageInterval,
        StatType.HpValue => hpValue,
        StatType.TriggerRate => triggerRate,
        StatType.MovSpeed => movSpeed,
        StatType.DmgTaken => dmgTaken,
        StatType.ResourceGain => resourceGain,
        StatType.Defense => defense,
        StatType.StunDuration => stunDuration,
        StatType.DmgToStunnedOne => dmgToStunnedOne,
        StatType.Recovery => recovery,
        StatType.AttackValue => attackValue,
        StatType.HpBuff => hpBuff,
        _ => 0f,
    };

    /// <summary>
    /// Adds to the stat's field. Projectile counts and penetration are whole numbers: the value is truncated
    /// toward zero first. <see cref="StatType.None"/> and values outside the enum change nothing.
    /// </summary>
    public void update(StatType statType, float value)
    {
        // There is no default branch, so an unmatched stat falls through silently instead of
        // throwing.
        switch (statType)
        {
            case StatType.AttackBuff: attackBuff += value; break;
            case StatType.AttackSpeed: attackSpeed += value; break;
            case StatType.Duration: duration += value; break;
            case StatType.ProjectileSpeed: projectileSpeed += value; break;
            // The cast works on each call's amount, not on the running sum: 1.9 adds 1, -1.9 takes
            // away 1, and two calls with 0.5 add 0 rather than 1.
            case StatType.ProjectileCount: projectileCount += (int)value; break;
            case StatType.ProjectileInterval: projectileInterval += value; break;
            case StatType.Range: projectileRange += value; break;
            case StatType.AttackRange: attackRange += value; break;
            case StatType.Penetration: penetration += (int)value; break;
            case StatType.CritRate: critRate += value; break;
            case StatType.CritDamage: critDamage += value; break;
            case StatType.DamageInterval: damageInterval += value; break;
            case StatType.HpValue: hpValue += value; break;
            case StatType.TriggerRate: triggerRate += value; break;
            case StatType.MovSpeed: movSpeed += value; break;
            case StatType.DmgTaken: dmgTaken += value; break;
            case StatType.ResourceGain: resourceGain += value; break;
            case StatType.Defense: defense += value; break;
            case StatType.StunDuration: stunDuration += value; break;
            case StatType.DmgToStunnedOne: dmgToStunnedOne += value; break;
            case StatType.Recovery: recovery += value; break;
            case StatType.AttackValue: attackValue += value; break;
            case StatType.HpBuff: hpBuff += value; break;
        }
    }

    /// <summary>Adds every field of another record; stacking a record into itself doubles it.</summary>
    public void stackBuff(BuffStat another)
    {
        // Each field is read and written once, independently of the others, which is why passing
        // the record itself is well defined. A null argument throws here, before any field has
        // changed.
        attackBuff += another.attackBuff;
        attackValue += another.attackValue;
        attackSpeed += another.attackSpeed;
        duration += another.duration;
        projectileSpeed += another.projectileSpeed;
        // Added as held, without the truncation update applies.
        projectileCount += another.projectileCount;
        projectileInterval += another.projectileInterval;
        projectileRange += another.projectileRange;
        attackRange += another.attackRange;
        penetration += another.penetration;
        critRate += another.critRate;
        critDamage += another.critDamage;
        damageInterval += another.damageInterval;
        hpValue += another.hpValue;
        hpBuff += another.hpBuff;
        triggerRate += another.triggerRate;
        movSpeed += another.movSpeed;
        dmgTaken += another.dmgTaken;
        resourceGain += another.resourceGain;
        defense += another.defense;
        stunDuration += another.stunDuration;
        dmgToStunnedOne += another.dmgToStunnedOne;
        recovery += another.recovery;
    }
}
