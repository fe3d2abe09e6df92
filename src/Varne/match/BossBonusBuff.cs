namespace Varne;

/// <summary>The buffs that boss-bonus choices stack on every enemy of the match.</summary>
public sealed class BossBonusBuff
{
    public readonly EnemyBuffState enemyBuff = new();
}
