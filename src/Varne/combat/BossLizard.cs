namespace Varne;

/// <summary>The lizard: its curse area weakens the turrets around it and it drinks life from the doors it strikes.</summary>
public class BossLizard : Enemy
{
    /// <summary>Set in the editor: the area that curses the turrets it touches.</summary>
    public ColliderEffectCurse? colliderCurse;
    public TimedEffect? effectCurse { get; private set; }
    public TimedEffect? effectLifeDrain { get; private set; }

    static readonly Func<bool> refuses = static () => false;

    protected override void initOnce()
    {
        base.initOnce();
        effectLifeDrain = initGenericSkill(EnemyEffectType.LifeDrain, null);
        // The curse comes once with each spawn, never by its cooldown.
        effectCurse = initGenericSkill(EnemyEffectType.SkillCurse, null);
        effectCurse.setLocalValidator(refuses);
        colliderCurse?.setEffect(effectCurse);
    }

    protected override void onSpawned()
    {
        base.onSpawned();
        effectCurse?.activate();
    }

    /// <summary>While its life drain runs it heals by the damage first (never above its max HP).</summary>
    protected override EnemyHitResult strikeRoom(long damage)
    {
        if (isEffectActive(EnemyEffectType.LifeDrain)) updateHp(damage);
        return base.strikeRoom(damage);
    }
}
