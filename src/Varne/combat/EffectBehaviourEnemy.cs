namespace Varne;

/// <summary>The timed effects of an enemy: the effects it suffers and its own skills.</summary>
public sealed class EffectBehaviourEnemy : EffectBehaviourSingle<EnemyEffectType> { }
