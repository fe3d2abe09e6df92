namespace Varne;

/// <summary>A group of buffs gained in a match: the hero's wave bonuses and its fate cards hold one each.</summary>
public sealed class BuffGroupSet
{
    public SingleStatBuff spellStat = new();
    public KeyedBuffTable classDamage = new();
    public BuffValuePair heroAttack = new();
    public EnemyBuffState enemyBuff = new();
}
