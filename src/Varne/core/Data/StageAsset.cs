namespace Varne;

/// <summary>One stage of play: its heroes, bot skill profiles, waves and shown rewards.</summary>
public sealed class StageAsset
{
    /// <summary>The enemy level at the top of the levelling curve.</summary>
    public int maxLevelEnemy;
    /// <summary>Heroes in the match: the local hero and playerCount − 1 bots.</summary>
    public int playerCount;
    /// <summary>Bots draw their skill profile from 0 to maxAiLevel − 1.</summary>
    public int maxAiLevel;
    /// <summary>The waves in order; their count is the stage's wave count.</summary>
    public List<EnemySpawningWave> listWave = new();
    /// <summary>The rewards shown on the stage and dungeon selection rows.</summary>
    public List<PackageItem> listReward = new();
}

/// <summary>A stage variant with a duration and boss timers. Only the player count and bot profiles are read.</summary>
public sealed class StageAssetNight
{
    public int duration;
    public int playerCount;
    public int maxBossLevel;
    public int maxAiLevel;
    public List<EnemySpawningWave> listBossTimer = new();
    public List<PackageItem> listReward = new();
}

/// <summary>One wave: either the listed enemies, or a number of bosses of random kinds.</summary>
public sealed class EnemySpawningWave
{
    public bool random;
    /// <summary>The number of random bosses of a random wave.</summary>
    public int generatingEnemyCount;
    /// <summary>The enemies of a fixed wave, in release order.</summary>
    public List<EnemySpawningInfo> listEnemy = new();

    public int getEnemyCount() => random ? generatingEnemyCount : listEnemy.Count;
}

/// <summary>One enemy of a wave.</summary>
public sealed class EnemySpawningInfo
{
    /// <summary>An enemy record's id.</summary>
    public int id;
    /// <summary>Extra hit points as a fraction: the spawned enemy has hp × (1 + hpBuff).</summary>
    public float hpBuff;
}
