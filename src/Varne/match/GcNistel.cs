using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The match controller: loads the stage's data and map, builds the heroes, runs the match clock and the
/// game-frame action that every per-frame match behaviour subscribes to, releases the waves on their timetable,
/// and offers the busy gate, the pause switch and the match-time waits.
/// </summary>
public partial class GcNistel : SingletonBehaviour<GcNistel>
{
    public const float PreparationSeconds = 20f;
    /// <summary>Wave i (from 1) comes when the clock reaches i times this.</summary>
    public const float WaveIntervalSeconds = 30f;
    /// <summary>The integer event that tells the HUD the hero list is built.</summary>
    public const int EventPlayersBuilt = 103;
    public const float PathScanDelaySeconds = 0.5f;

    static readonly WaitSeconds startDelay = new(0.1f);

    // Editor switches for trying a hero, a map or an item.
    public bool testHero;
    public int heroForTest;
    public bool testMap;
    public int mapForTest;
    public bool testItem;
    public ItemForTest itemForTest = new();

    /// <summary>Parent of the stage map; its local scale x is the path grid's node size.</summary>
    public Transform? gameplayContainer;
    /// <summary>Holds the grid graphs scanned at stage start.</summary>
    public GridPathfinder? pathfinder;

    /// <summary>Hero id and skin of the human hero, set before the match scene loads; hero 0 means the lobby's pick.</summary>
    public static Pair<int, int> mainHeroId;
    /// <summary>Hero id and skin of each bot, in order, filled before the match scene loads.</summary>
    public static readonly List<Pair<int, int>> listBotPlayerId = new();

    public NistelMap? stageMap { get; private set; }
    public StageAsset? stageAsset { get; private set; }
    /// <summary>The heroes: bots first, the human hero last.</summary>
    public List<Player> listPlayer { get; private set; } = new();
    /// <summary>The human hero, kept after its death (its object is destroyed then) for the kills the result shows.</summary>
    public Player? mainPlayer { get; private set; }
    public float prepairationTime { get; private set; }
    /// <summary>The match clock in seconds.</summary>
    public float time { get; private set; }
    /// <summary>Match seconds added by the last clock tick.</summary>
    public float deltaTime { get; private set; }
    public readonly BossBonusBuff bossBonusBuff = new();
    /// <summary>Holds while the match is paused.</summary>
    public WaitCondition waitWhilePausing { get; }
    /// <summary>The busy gate: holds while the match is paused or a one-time tutorial runs.</summary>
    public WaitCondition waitWhileBusy { get; }
    public GameResult gameResult;
    /// <summary>The game-frame action: per-frame match work subscribes here, never to the engine's frame.</summary>
    public readonly GameFrameAction onGameFrame = new();
    /// <summary>Waves released so far: the next wave's index.</summary>
    public int comingWaveIndex { get; private set; }
    public int totalKilledEnemy;
    public bool isPaused { get; private set; }
    /// <summary>Enemies that the stage's waves will release.</summary>
    public int totalEnemyCount;
    public int levelingWaveIndex;
    /// <summary>Heroes still in the match.</summary>
    public int totalPlayerCount;
    public int externalKilledCountInLevelingWave;
    public int internalKilledCountInLevelingWave;
    /// <summary>Set while a one-time tutorial runs; closes the busy gate.</summary>
    public bool isMetaFeaturing;
    /// <summary>The enemies alive on the map.</summary>
    public readonly List<Enemy> listEnemy = new();
    /// <summary>One enemy pool per enemy id.</summary>
    public readonly Dictionary<int, ObjectPooler> mapEnemyPooler = new();

    readonly RcGetter<float> clockGetter;
    readonly RcGetter<float> clockStepGetter;
    Action? scanAction;
    Action? limitAction;

    public GcNistel()
    {
        waitWhilePausing = new Gate(this, alsoWhileFeaturing: false);
        waitWhileBusy = new Gate(this, alsoWhileFeaturing: true);
        clockGetter = () => time;
        clockStepGetter = () => deltaTime;
    }

    [StaticReset]
    static void resetStatics()
    {
        mainHeroId = default;
        listBotPlayerId.Clear();
    }

    public int totalWaveCount => stageAsset?.listWave.Count ?? 0;
    public int enemyCount => listEnemy.Count;

    protected override void OnCreated()
    {
        base.OnCreated();
        StageContext.setTimeGetter(clockGetter, clockStepGetter);
        setUpStage();
        scanAction ??= scanPathGrid;
        limitAction ??= setCameraLimits;
        this.invokeDelayed(PathScanDelaySeconds, scanAction);
        this.invokeDelayedOneFrame(limitAction);
    }

    protected override void OnStarted()
    {
        // A stage that could not be set up (its error is logged) never starts its clock.
        if (stageAsset == null || stageMap == null) return;
        StartRoutine(firstFrame());
    }

    // Loads the stage's record and map; a stage without either stops here, naming it.
    void setUpStage()
    {
        int id = testMap ? mapForTest : StageContext.stageId;
        var asset = StageContext.requireStageAsset(id);
        var template = AssetProvider.getTemplateNistelMap(id)
            ?? throw new InvalidOperationException($"Stage {id} has no map template at '{AssetProvider.mapFolder}/{CommonUtils.FormatString(AssetProvider.mapNameFormat, id)}'.");
        var map = GameObject.Instantiate(template, gameplayContainer).GetComponent<NistelMap>()
            ?? throw new InvalidOperationException($"The map template of stage {id} holds no {nameof(NistelMap)}.");
        stageAsset = asset;
        stageMap = map;
        totalEnemyCount += StageContext.getTotalEnemyInStage(asset);
    }

    // Every graph takes the map's size with one node per cell of the container's scale, then all are scanned.
    void scanPathGrid()
    {
        if (stageMap == null || !pathfinder.IsAlive()) return;
        float nodeSize = gameplayContainer != null ? gameplayContainer.LocalScale.X : 1f;
        var graphs = pathfinder!.Graphs;
        for (int i = 0; i < graphs.Count; i++) graphs[i].SetDimensions(stageMap.mapSize.col, stageMap.mapSize.row, nodeSize);
        pathfinder.Scan();
    }

    void setCameraLimits()
    {
        if (stageMap == null) return;
        var size = stageMap.mapSize;
        MetaMapDragging.instance?.setLimit(MathF.Abs(size.col * 0.5f - 2f), MathF.Abs(size.row * 0.5f - 5f));
    }

    IEnumerator firstFrame()
    {
        yield return startDelay;
        StageContext.calculateScreenToWorldFactor();
        MetaGameSpeed.resetMatchSpeed();
        StartRoutine(clockRoutine());
        totalKilledEnemy = 0;
        prepairationTime = PreparationSeconds;
        comingWaveIndex = 0;
        initPlayers();
        StartRoutine(waveRoutine());
        var human = listPlayer[^1];
        JoystickMainPlayer.instance?.init(human.transform);
        EventBus.TriggerEvent(new OnGameInitializedEvent());
    }

    /// <summary>Makes the heroes at the map's spawning point: the bots in order, then the human hero.</summary>
    void initPlayers()
    {
        if (testHero) mainHeroId = new Pair<int, int>(heroForTest, 1);
        if (mainHeroId.value1 == 0)
        {
            int picked = HeroMeta.mCurrentPick.currentId;
            mainHeroId = new Pair<int, int>(picked, HeroMeta.getPickedUpSkinId(picked));
        }
        listPlayer = new List<Player>();
        foreach (var bot in listBotPlayerId) addPlayer(bot, AssetProvider.getBotPlayerTemplate(bot.value1), "bot");
        addPlayer(mainHeroId, AssetProvider.getMainPlayerTemplate(mainHeroId.value1), "main");
        mainPlayer = listPlayer[^1];
        totalPlayerCount = listPlayer.Count;
        EventBus.TriggerEvent(EventPlayersBuilt);
    }

    void addPlayer(Pair<int, int> hero, Template? template, string kind)
    {
        int heroId = hero.value1;
        var asset = HeroMeta.getHeroAsset(heroId)
            ?? throw new InvalidOperationException($"Hero {heroId} has no hero record.");
        if (template == null) throw new InvalidOperationException($"Hero {heroId} has no {kind} hero template.");
        var player = GameObject.Instantiate(template, stageMap!.playerSpawningPoint).GetComponent<Player>()
            ?? throw new InvalidOperationException($"The {kind} hero template of hero {heroId} holds no {nameof(Player)}.");
        listPlayer.Add(player);
        player.setData(asset, hero.value2);
    }

    // Ticks once a frame while the busy gate is open, at the match speed.
    IEnumerator clockRoutine()
    {
        yield return startDelay;
        var engineTime = gameObject.Engine.Time;
        while (true)
        {
            yield return waitWhileBusy;
            deltaTime = engineTime.DeltaTime * StageContext.timeScale;
            time += deltaTime;
            if (onGameFrame.Count > 0) onGameFrame.invoke();
        }
    }

    // The preparation counts down in match time; then wave 0 comes at once and wave i when the clock reaches 30 i.
    IEnumerator waveRoutine()
    {
        while (prepairationTime > 0f)
        {
            yield return waitWhileBusy;
            prepairationTime -= deltaTime;
        }
        var waves = stageAsset!.listWave;
        int index = 0;
        if (waves.Count == 0) yield break;
        while (true)
        {
            while (time >= comingWaveIndex * WaveIntervalSeconds)
            {
                comingWaveIndex = index + 1;
                spawnEnemyWave(waves[index]);
                EventBus.TriggerEvent(new OnNewRoundStart());
                if (++index >= waves.Count) yield break;
            }
            yield return waitWhileBusy;
        }
    }

    // ---- pause, gate and waits ----

    public void pause()
    {
        isPaused = true;
        EventBus.TriggerEvent(new OnGameplayPauseEvent { isPause = true });
    }

    /// <summary>Runs the match again; once the match has a result it stays paused under the result.</summary>
    public void resume()
    {
        if (gameResult != GameResult.None) return;
        isPaused = false;
        EventBus.TriggerEvent(new OnGameplayPauseEvent { isPause = false });
    }

    public void setIsMetaFeaturing(bool value) => isMetaFeaturing = value;

    /// <summary>Gives up the match: a loss, paused; nothing else is raised or opened.</summary>
    public void quitGame()
    {
        gameResult = GameResult.Lose;
        pause();
    }

    /// <summary>
    /// A wait in match time, to yield from a routine: it reads the clock on its first step and ends on the first
    /// frame whose clock is strictly past that plus the seconds, so pause, the busy gate and the speed stretch it.
    /// </summary>
    public IEnumerator wait(float seconds)
    {
        float end = time + seconds;
        while (!(time > end)) yield return null;
    }

    /// <summary>Runs the action after that many seconds of match time, on the controller.</summary>
    public Routine waitThenInvoke(float seconds, Action? action) => StartRoutine(waitThenInvokeRoutine(seconds, action));

    IEnumerator waitThenInvokeRoutine(float seconds, Action? action)
    {
        yield return wait(seconds);
        action?.Invoke();
    }

    /// <summary>A shared wait that holds while the match is paused (and, for the busy gate, while a tutorial runs).</summary>
    sealed class Gate : WaitCondition
    {
        readonly GcNistel owner;
        readonly bool alsoWhileFeaturing;

        public Gate(GcNistel owner, bool alsoWhileFeaturing)
        {
            this.owner = owner;
            this.alsoWhileFeaturing = alsoWhileFeaturing;
        }

        public override bool KeepWaiting => owner.isPaused || (alsoWhileFeaturing && owner.isMetaFeaturing);
    }
}
