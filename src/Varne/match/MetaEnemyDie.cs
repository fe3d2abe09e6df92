using Varne.Engine;

namespace Varne;

/// <summary>A death effect at the centre of every enemy that dies.</summary>
public class MetaEnemyDie : SingletonBehaviour<MetaEnemyDie>, IEventListener<OnEnemyDie>
{
    /// <summary>Effects switch themselves off when done, so a long match reuses them.</summary>
    public ObjectPoolerInactive? fxDiePooler;

    protected override void OnEnabled() => this.StartEventListener<OnEnemyDie>();

    protected override void OnDisabled() => this.StopEventListener<OnEnemyDie>();

    public void OnEvent(OnEnemyDie e)
    {
        if (fxDiePooler == null) return;
        var at = e.enemy.centerPoint != null ? e.enemy.centerPoint.Position : e.enemy.transform.Position;
        var fx = fxDiePooler.pullObject(false);
        fx.Transform.Position = at;
        fx.SetActive(true);
    }
}
