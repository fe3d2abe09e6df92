namespace Varne;

/// <summary>A group of buffs gained in a match: the hero's wave bonuses and its fate cards hold one each.</summary>
public sealed class BuffGroupSet : IHeroAttackHolder, IClassDamageHolder, IEnemyBuffHolder, ISpellStatHolder
{
    public SingleStatBuff spellStat { get; set; } = new();
    public KeyedBuffTable classDamage { get; set; } = new();
    public BuffValuePair heroAttack { get; set; } = new();
    public EnemyBuffState enemyBuff { get; set; } = new();
}
