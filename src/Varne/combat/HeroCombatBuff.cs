/*
 * Groups three buff records, each exposed through its own holder interface and replaceable as a
 * whole.
 */
namespace Varne;

/// <summary>A hero's equipment buff.</summary>
public sealed class HeroCombatBuff : ISpellStatHolder, IClassDamageHolder, IHeroAttackHolder
{
    public SingleStatBuff spellStat { get; set; } = new();
    public KeyedBuffTable classDamage { get; set; } = new();
    public BuffValuePair heroAttack { get; set; } = new();
}
