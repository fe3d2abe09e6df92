namespace Varne;

/// <summary>Five additive enemy buffs. Every enemy owns one; the boss bonus holds one shared by all enemies.</summary>
public sealed class EnemyBuffState
{
    public float dmgTaken;
    public float movSpeed;
    public float attackDamage;
    public float attackSpeed;
    public float hp;

    /// <summary>Adds to the field of the stat; other stats are not enemy buffs and are ignored.</summary>
    public void update(StatType statType, float value)
    {
        switch (statType)
        {
            case StatType.AttackBuff: attackDamage += value; break;
            case StatType.AttackSpeed: attackSpeed += value; break;
            case StatType.HpValue: hp += value; break;
            case StatType.MovSpeed: movSpeed += value; break;
            case StatType.DmgTaken: dmgTaken += value; break;
        }
    }

    /// <summary>Adds all five fields of another record.</summary>
    public void stackBuff(EnemyBuffState other)
    {
        dmgTaken += other.dmgTaken;
        movSpeed += other.movSpeed;
        attackDamage += other.attackDamage;
        attackSpeed += other.attackSpeed;
        hp += other.hp;
    }

    public void updateHpBuff(float value) => hp += value;
    public void updateAttackDamageBuff(float value) => attackDamage += value;
    public void updateDamageTaken(float value) => dmgTaken += value;
    public void updateAttackSpeedBuff(float value) => attackSpeed += value;
    public void updateMovementSpeed(float value) => movSpeed += value;
}
