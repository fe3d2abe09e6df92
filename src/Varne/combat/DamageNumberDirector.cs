using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// Turns the match's hits and income into floating numbers: enemy damage (critical or normal), door hits, gold,
/// energy and the names of released boss skills. The numbers are pooled under this object.
/// </summary>
public sealed class DamageNumberDirector : SingletonBehaviour<DamageNumberDirector>, IEventListener<OnEnemyTakeDamageEvent>,
    IEventListener<OnIngameGoldUpdated>, IEventListener<OnIngameEnergyUpdated>, IEventListener<OnBossSkillReleased>
{
    // The shown names of the skills, by value, made once so a release builds no text.
    static readonly string[] skillNames = Enum.GetNames<EnemySkillType>();

    public DamageNumberTemplate? criticalDamagePrefab;
    public DamageNumberTemplate? normalDamagePrefab;
    public DamageNumberTemplate? doorDamagePrefab;
    public DamageNumberTemplate? goldInGame;
    public DamageNumberTemplate? energyInGame;
    public DamageNumberTemplate? bossSkill;

    protected override void OnCreated()
    {
        base.OnCreated();
        DamageNumbers.Of(gameObject.Engine).PoolParent = transform;
    }

    protected override void OnEnabled()
    {
        this.StartEventListener<OnEnemyTakeDamageEvent>();
        this.StartEventListener<OnIngameGoldUpdated>();
        this.StartEventListener<OnIngameEnergyUpdated>();
        this.StartEventListener<OnBossSkillReleased>();
    }

    protected override void OnDisabled()
    {
        this.StopEventListener<OnEnemyTakeDamageEvent>();
        this.StopEventListener<OnIngameGoldUpdated>();
        this.StopEventListener<OnIngameEnergyUpdated>();
        this.StopEventListener<OnBossSkillReleased>();
    }

    public void OnEvent(OnEnemyTakeDamageEvent e) => showDamage(e.damageData, e.enemy);

    /// <summary>The damage the enemy took (the boss bonus already in), following the enemy.</summary>
    public void showDamage(DamageInfo hit, Enemy enemy)
    {
        var template = hit.isCrit ? criticalDamagePrefab : normalDamagePrefab;
        template?.Spawn(enemy.centerPosition, hit.damage, enemy.transform);
    }

    public void OnEvent(OnIngameGoldUpdated e) => goldInGame?.Spawn(e.pos, (long)e.gold);

    public void OnEvent(OnIngameEnergyUpdated e) => energyInGame?.Spawn(e.pos, (long)e.energy);

    public void OnEvent(OnBossSkillReleased e)
    {
        int index = (int)e.effect;
        if (index < 0 || index >= skillNames.Length) return;
        bossSkill?.Spawn(e.enemy.centerPosition, skillNames[index]);
    }

    /// <summary>A door hit, shown as the damage taken away: a hit of 50 shows −50.</summary>
    public void showDamageDoor(Vector3 position, long damage) => doorDamagePrefab?.Spawn(position, -damage);

}
