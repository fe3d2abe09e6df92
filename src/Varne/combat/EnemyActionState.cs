namespace Varne;

/// <summary>What an enemy is about: waiting for its first move, hunting a room or hero, healing after a retreat, or gone.</summary>
public enum EnemyActionState { Idle = 0, Attacking = 1, Recovering = 2, Die = 3 }
