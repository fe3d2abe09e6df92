namespace Varne;

/// <summary>The queen boss: her fear reaches the turrets when she spawns.</summary>
public class BossQueen : Enemy
{
    /// <summary>What a turret applies to itself as its Fear while she lives.</summary>
    public EffectStat effectStatFear { get; protected set; }
}
