using Varne.Engine;

namespace Varne;

/// <summary>A floating coin where every enemy dies.</summary>
public class MetaVfxFloatingCoin : Behaviour, IEventListener<OnEnemyDie>
{
    /// <summary>Coins switch themselves off when done, so a long match reuses them.</summary>
    public ObjectPoolerInactive? fxPooler;

    protected override void OnEnabled() => this.StartEventListener<OnEnemyDie>();

    protected override void OnDisabled() => this.StopEventListener<OnEnemyDie>();

    public void OnEvent(OnEnemyDie e)
    {
        if (fxPooler == null) return;
        var fx = fxPooler.pullObject(false);
        fx.Transform.Position = e.enemy.transform.Position;
        fx.SetActive(true);
    }
}
