namespace Varne;

/// <summary>The match's pool of the markers that enemies' and bots' destination setters follow.</summary>
public sealed class EnemyTarget : SingletonBehaviour<EnemyTarget>
{
    public ObjectPooler? targetPooler;
}
