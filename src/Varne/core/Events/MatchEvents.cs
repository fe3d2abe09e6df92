/*
 * Event records through which the match tells its listeners about flow, combat, deaths and
 * earnings. A record with a payload usually keeps one private static instance: its trigger fills
 * every field, then EventBus.TriggerShared copies the record, empties the static and calls the
 * listeners before returning. Records without fields are raised from a readonly instance or have
 * no trigger here. Because the static is emptied on each raise, a trigger must set all its fields
 * every time; nothing carries over from the last call.
 */
using System.Numerics;

namespace Varne;

// Records of the match flow and combat. The bare integer event (code 103: all players built) travels as int.

public struct OnGameInitializedEvent { }

public struct OnGameplayPauseEvent
{
    /// <summary>True when pausing, false when resuming.</summary>
    public bool isPause;
}

public struct OnTimeScaleChangedEvent { }

public struct OnNewRoundStart { }

public struct OnGameEnd
{
    static OnGameEnd e;

    public GameResult gameResult;

    public static void trigger(GameResult gameResult)
    {
        e.gameResult = gameResult;
        // The static is emptied before any listener runs, so a listener that raises this event
        // again fills a clean record while the outer walk keeps delivering its own copy.
        EventBus.TriggerShared(ref e);
    }
}

public struct SpawnEnemy
{
    /// <summary>
    /// With no fields there is nothing to clear, so this goes through TriggerEvent; a readonly
    /// field could not be passed by ref to TriggerShared.
    /// </summary>
    static readonly SpawnEnemy e = new();

    public static void trigger() => EventBus.TriggerEvent(e);
}

public struct OnEnemyDie
{
    static OnEnemyDie e;

    public Enemy enemy;

    public static void trigger(Enemy enemy)
    {
        e.enemy = enemy;
        EventBus.TriggerShared(ref e);
    }
}

/// <summary>An enemy left the match at the end of its life, without a kill.</summary>
public struct OnLifeTimeEnemyDie
{
    static OnLifeTimeEnemyDie e;

    public Enemy enemy;

    /// <summary>
    /// The bus matches the exact record type, so listeners of OnEnemyDie do not hear this; code
    /// that must react to both endings registers for both.
    /// </summary>
    public static void trigger(Enemy enemy)
    {
        e.enemy = enemy;
        EventBus.TriggerShared(ref e);
    }
}

public struct OnEnemyTakeDamageEvent
{
    static OnEnemyTakeDamageEvent e;

    public Enemy enemy;
    /// <summary>The hit that just lowered the enemy's health.</summary>
    public DamageInfo damageData;

    public static void trigger(Enemy enemy, DamageInfo damageData)
    {
        e.enemy = enemy;
        e.damageData = damageData;
        EventBus.TriggerShared(ref e);
    }
}

public struct OnBossLifeEvent
{
    static OnBossLifeEvent e;

    public Enemy boss;
    /// <summary>
    /// Spawn is 0, so a record whose stage was left unset reads as a spawn.
    /// </summary>
    public BossLifeStage bossLife;

    public static void trigger(Enemy boss, BossLifeStage bossLife)
    {
        e.boss = boss;
        e.bossLife = bossLife;
        EventBus.TriggerShared(ref e);
    }
}

public struct OnBossSkillReleased
{
    static OnBossSkillReleased e;

    /// <summary>The boss.</summary>
    public Enemy enemy;
    public EnemySkillType effect;

    public static void trigger(Enemy enemy, EnemySkillType effect)
    {
        e.enemy = enemy;
        e.effect = effect;
        EventBus.TriggerShared(ref e);
    }
}

public struct OnBossInteractRoomEvent
{
    static OnBossInteractRoomEvent e;

    public BossRoomInteraction interaction;
    /// <summary>How many of the match's enemies target that room.</summary>
    public int amountLeft;
    public Room room;

    public static void trigger(BossRoomInteraction interaction, int amountLeft, Room room)
    {
        e.interaction = interaction;
        e.amountLeft = amountLeft;
        e.room = room;
        EventBus.TriggerShared(ref e);
    }
}

public struct OnPlayerDie
{
    static OnPlayerDie e;

    public Player player;

    public static void trigger(Player player)
    {
        e.player = player;
        EventBus.TriggerShared(ref e);
    }
}

public struct OnMainPlayerKilledEnemy { }

public struct OnIngameFateCardUpdatedEvent { }

public struct PlayerResourceUpdatedEvent
{
    static readonly PlayerResourceUpdatedEvent e = new();

    public static void trigger() => EventBus.TriggerEvent(e);
}

public struct OnIngameGoldUpdated
{
    static OnIngameGoldUpdated e;

    /// <summary>The amount earned.</summary>
    public float gold;
    /// <summary>The earning item's world position.</summary>
    public Vector3 pos;

    public static void trigger(float gold, Vector3 pos)
    {
        // Each raise carries its own amount and nothing is summed here: earning 5 and then 3
        // reaches a listener as two calls, with 5 and with 3.
        e.gold = gold;
        e.pos = pos;
        EventBus.TriggerShared(ref e);
    }
}

public struct OnIngameEnergyUpdated
{
    static OnIngameEnergyUpdated e;

    /// <summary>The amount earned.</summary>
    public float energy;
    /// <summary>The tower's world position.</summary>
    public Vector3 pos;

    public static void trigger(float energy, Vector3 pos)
    {
        e.energy = energy;
        e.pos = pos;
        EventBus.TriggerShared(ref e);
    }
}

public struct IngameTutorialEvent
{
    public IngameTutorialAction action;

    public IngameTutorialEvent(IngameTutorialAction action) => this.action = action;
}

public struct UIBuyBoardBlockEvent { }
