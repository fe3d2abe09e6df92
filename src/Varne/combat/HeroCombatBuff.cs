namespace Varne;

/// <summary>A hero's equipment buff.</summary>
public sealed class HeroCombatBuff
{
    public SingleStatBuff spellStat = new();
    public KeyedBuffTable classDamage = new();
    public BuffValuePair heroAttack = new();
}
