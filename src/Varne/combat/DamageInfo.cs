namespace Varne;

/// <summary>
/// The record of one hit, carried from the attacker to the enemy and the damage numbers. There is one shared
/// instance: a hit fills it with <see cref="make"/> and hands it on in the same call chain, so hits allocate
/// nothing and nobody keeps it.
/// </summary>
public sealed class DamageInfo
{
    static readonly DamageInfo shared = new();

    double mBaseDamage;
    readonly double mDamageBuffOutterFinal = 0;
    double mDamageBuffSkill;
    double mDamageBuffCrit;
    double mDamageBuffMonster;
    bool mIsPassiveDamage;
    bool mIsCrit;

    DamageInfo() { }

    public double baseDamage => mBaseDamage;
    /// <summary>Kept in the record; nothing sets it and the damage does not read it.</summary>
    public double damageBuffOutterFinal => mDamageBuffOutterFinal;
    public double damageBuffSkill => mDamageBuffSkill;
    public double damageBuffCrit => mDamageBuffCrit;
    public double damageBuffMonster => mDamageBuffMonster;
    public bool isPassiveDamage => mIsPassiveDamage;
    public bool isCrit => mIsCrit;

    /// <summary>Starts a hit on the shared record: the base damage, no buffs, neither critical nor passive.</summary>
    public static DamageInfo make(double baseDamage)
    {
        var d = shared;
        d.mBaseDamage = baseDamage;
        d.mDamageBuffSkill = 0;
        d.mDamageBuffCrit = 0;
        d.mDamageBuffMonster = 0;
        d.mIsPassiveDamage = false;
        d.mIsCrit = false;
        return d;
    }

    /// <summary>A director's hit on the shared record: the base damage and crit flag, then the crit, skill and monster buffs.</summary>
    public static DamageInfo makeHit(double baseDamage, bool isCrit, double critDamage, double damageBuffSkill, double damageBuffMonster) =>
        make(baseDamage)
            .setIsCritical(isCrit)
            .updateDamageBuffCrit(critDamage)
            .updateDamageBuffSkill(damageBuffSkill)
            .updateDamageBuffMonster(damageBuffMonster);

    public DamageInfo setIsCritical(bool isCrit)
    {
        mIsCrit = isCrit;
        return this;
    }

    public DamageInfo setIsPassiveDamage(bool isPassiveDamage)
    {
        mIsPassiveDamage = isPassiveDamage;
        return this;
    }

    public DamageInfo updateDamageBuffSkill(double amount)
    {
        mDamageBuffSkill += amount;
        return this;
    }

    public DamageInfo updateDamageBuffCrit(double amount)
    {
        mDamageBuffCrit += amount;
        return this;
    }

    public DamageInfo updateDamageBuffMonster(double amount)
    {
        mDamageBuffMonster += amount;
        return this;
    }

    /// <summary>The damage dealt, truncated toward zero; the crit buff counts only on a critical hit.</summary>
    public long damage =>
        (long)(mBaseDamage * (1 + mDamageBuffSkill) * (mIsCrit ? 1 + mDamageBuffCrit : 1) * (1 + mDamageBuffMonster));
}
