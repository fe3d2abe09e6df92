using Varne.Engine;

namespace Varne;

/// <summary>The match scene's containers of enemies and spells, the human hero's HP bar and the enemy explosion pool.</summary>
public sealed class EnvLinker : SingletonBehaviour<EnvLinker>
{
    public Transform? enemyContainer;
    public Transform? spellContainer;
    public GameObject? mainPlayerHpBar;
    public ObjectPooler? enemyExplosionPooler;
}
