using Varne.Engine;

namespace Varne.MatchSim;

/// <summary>
/// Listens to one match for the invariants a whole match must keep: each enemy dies at most once per life and
/// only after its spawn, the match ends once; and counts the human hero's income. Failures go into the record.
/// </summary>
internal sealed class MatchWatch : IEventListener<OnBossLifeEvent>, IEventListener<OnEnemyDie>,
    IEventListener<OnLifeTimeEnemyDie>, IEventListener<OnGameEnd>, IEventListener<PlayerResourceUpdatedEvent>
{
    readonly MatchRecord record;
    readonly HashSet<Enemy> live = new();
    readonly List<ObjectPooler> pools = new();
    readonly HashSet<GameObject> idle = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<Enemy, int> names = new();
    double lastGold;
    bool hasGold;

    public MatchWatch(MatchRecord record) => this.record = record;

    public int gameEndCount { get; private set; }
    public GameResult endResult { get; private set; }
    /// <summary>The stored rewards as the match ended.</summary>
    public RewardSnapshot atEnd { get; private set; }

    public void start()
    {
        EventBus.AddListener<OnBossLifeEvent>(this);
        EventBus.AddListener<OnEnemyDie>(this);
        EventBus.AddListener<OnLifeTimeEnemyDie>(this);
        EventBus.AddListener<OnGameEnd>(this);
        EventBus.AddListener<PlayerResourceUpdatedEvent>(this);
    }

    public void stop()
    {
        EventBus.RemoveListener<OnBossLifeEvent>(this);
        EventBus.RemoveListener<OnEnemyDie>(this);
        EventBus.RemoveListener<OnLifeTimeEnemyDie>(this);
        EventBus.RemoveListener<OnGameEnd>(this);
        EventBus.RemoveListener<PlayerResourceUpdatedEvent>(this);
        live.Clear();
        names.Clear();
    }

    public void OnEvent(OnBossLifeEvent e)
    {
        if (e.bossLife != BossLifeStage.Spawn) return;
        if (!live.Add(e.boss)) fail($"enemy {describe(e.boss)} spawned again while alive");
    }

    public void OnEvent(OnEnemyDie e)
    {
        if (!live.Remove(e.enemy)) fail($"enemy {describe(e.enemy)} died without a life (twice, or before its spawn)");
    }

    public void OnEvent(OnLifeTimeEnemyDie e)
    {
        if (!live.Remove(e.enemy)) fail($"enemy {describe(e.enemy)} expired without a life");
    }

    public void OnEvent(OnGameEnd e)
    {
        gameEndCount++;
        endResult = e.gameResult;
        // The result grants its rewards after the end; what came in before (a tutorial's claim) is not theirs.
        if (gameEndCount == 1) atEnd = RewardSnapshot.take();
        if (gameEndCount > 1) fail($"the match ended {gameEndCount} times");
    }

    // Every change of the human's gold comes through here, so each rise is income.
    public void OnEvent(PlayerResourceUpdatedEvent e)
    {
        var human = PlayerMain.instance;
        if (human == null) return;
        if (hasGold && human.gold > lastGold) record.humanGoldEarned += (long)Math.Round(human.gold - lastGold);
        lastGold = human.gold;
        hasGold = true;
    }

    /// <summary>No copy twice in idle lists, no idle copy switched on, no enemy both live and idle.</summary>
    public void checkPools(GameEngine engine, GcNistel gc)
    {
        // The pools the game lists are every pool a walk of the world would find, and more pools only break more
        // rules: the walk is needed only to tell a broken rule in the order it has always been told.
        pools.Clear();
        ObjectPooler.collectLive(engine, pools);
        if (!breaksPoolRules(gc, tell: false)) return;
        pools.Clear();
        engine.FindAll(pools, includeInactive: true);
        breaksPoolRules(gc, tell: true);
    }

    // Over the pools listed; without telling, it stops at the first broken rule.
    bool breaksPoolRules(GcNistel gc, bool tell)
    {
        bool broken = false;
        idle.Clear();
        foreach (var pool in pools)
        {
            // A pool of the keep-all kind lists its copies in use too: only its switched-off ones are idle.
            bool keepsAll = pool is ObjectPoolerInactive;
            foreach (var copy in pool.pool)
            {
                if (!idle.Add(copy))
                {
                    if (!tell) return true;
                    broken = true;
                    fail($"copy {copy.Name} is listed twice (pool {pool.name})");
                }
                if (!keepsAll && copy.IsAlive() && copy.ActiveSelf)
                {
                    if (!tell) return true;
                    broken = true;
                    fail($"idle copy {copy.Name} of pool {pool.name} is switched on");
                }
            }
            if (!keepsAll) continue;
            foreach (var copy in pool.pool)
            {
                if (copy.IsAlive() && copy.ActiveSelf) idle.Remove(copy);
            }
        }
        foreach (var enemy in gc.listEnemy)
        {
            if (!idle.Contains(enemy.gameObject)) continue;
            if (!tell) return true;
            broken = true;
            fail($"enemy {describe(enemy)} is both live and pooled");
        }
        return broken;
    }

    public void fail(string text)
    {
        // One broken rule repeats every check; the first few say enough.
        if (record.failures.Count < 20 && !record.failures.Contains(text)) record.failures.Add(text);
    }

    // Enemies are named by their id and the order in which the match first saw their object.
    string describe(Enemy enemy)
    {
        if (!names.TryGetValue(enemy, out int n)) names[enemy] = n = names.Count + 1;
        return $"{enemy.enemyAsset?.id ?? 0}#{n}";
    }
}
