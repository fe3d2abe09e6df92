namespace Varne;

/// <summary>The zombie: its frenzy raises its attack and attack speed, and it raises ghosts in front of the door.</summary>
public class BossZombie : Enemy
{
    public const int ZOMBIE_GHOST_ID = 1001;

    public TimedEffect? effectFrenzy { get; private set; }
    public TimedEffect? effectNecromancy { get; private set; }

    // The spawn entry of every ghost: no extra HP.
    static readonly EnemySpawningInfo ghostEntry = new() { id = ZOMBIE_GHOST_ID, hpBuff = 0f };

    protected override void initOnce()
    {
        base.initOnce();
        effectFrenzy = initGenericSkill(EnemyEffectType.Frenzy, null);
        effectNecromancy = initGenericSkill(EnemyEffectType.Necromancy, raiseGhost);
    }

    float frenzy => effectFrenzy?.percent ?? 0f;

    protected override float getAttackSpeedBuff() => base.getAttackSpeedBuff() + frenzy;

    protected override float getAttackBuff() => base.getAttackBuff() + frenzy;

    protected override void onEffectChanged(EnemyEffectType type, EffectEvent effectEvent)
    {
        base.onEffectChanged(type, effectEvent);
        if (type != EnemyEffectType.Frenzy) return;
        updateAttackPower();
        updateAttackSpeed();
    }

    /// <summary>A ghost of the boss's level in front of its room's door, invulnerable, living as long as a frenzy.</summary>
    void raiseGhost()
    {
        var room = targetRoom;
        var gc = GcNistel.instance;
        if (room == null || gc == null) return;
        var ghost = gc.spawnEnemy(level, ghostEntry);
        ghost.transform.Position = room.getPositionFrontTheDoor();
        ghost.setLifetime(effectFrenzy!.effectStat.duration);
        ghost.setIsInvulnerable(true);
    }
}
