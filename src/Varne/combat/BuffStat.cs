namespace Varne;

/// <summary>
/// One set of named stat buffs, all 0 when made; authored as a spell level's stats.
/// (Addressing by stat and stacking come with the combat rules.)
/// </summary>
public sealed class BuffStat
{
    public float attackBuff;
    public float attackValue;
    public float attackSpeed;
    public float duration;
    public float projectileSpeed;
    public float projectileCount;
    public float projectileInterval;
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
}
