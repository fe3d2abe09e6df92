namespace Varne;

/// <summary>One enemy or boss kind. Its id also selects the enemy's object pool.</summary>
public sealed class EnemyAsset : IdAsset
{
    /// <summary>Sprite id of the boss picture.</summary>
    [SpriteId] public string? preview;
    public string displayName = "";
    public string description = "";
    public int attack;
    public long hp;
    /// <summary>Seconds between attacks.</summary>
    public float attackCooldown;
    public float attackDelay;
    public float movSpeed;
    public bool canFly;
    public float dodgePercent;
    public Dictionary<EnemyEffectType, float> mapEffectBuff = new();
    /// <summary>The boss's skills as the boss-info popup lists them.</summary>
    public List<EnemySkillType> listSkillType = new();
}

/// <summary>The presentation and settings of one enemy skill.</summary>
public sealed class EnemySkillAsset
{
    public EnemySkillType skillType;
    /// <summary>Sprite id of the skill's icon.</summary>
    [SpriteId] public string? icon;
    public string skillNameDisplay = "";
    public EffectStat effectStat;
    public StringFormation valueFormation = new();
}

/// <summary>A debuff on enemies.</summary>
public sealed class EnemiesBuff
{
    public int id;
    public StringFormation debuffEnemies = new();
}
