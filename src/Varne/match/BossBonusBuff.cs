namespace Varne;

/// <summary>The buffs that boss-bonus choices stack on every enemy of the match.</summary>
public sealed class BossBonusBuff : IEnemyBuffHolder
{
    public EnemyBuffState enemyBuff { get; set; } = new();
}
