using System.Globalization;
using System.Text;
using Varne.Engine;
using Varne.NativeSdk;

namespace Varne.MatchSim;

/// <summary>
/// The real game on a headless host at a fixed 1/60 s step, with a memory store, a seed and a wall clock that
/// stands still: it plays seeded campaign matches one after another in one engine, as a player would, and
/// yields a record of each. The match tests, the benchmarks and the soak command all play through it.
/// </summary>
public sealed class MatchHarness
{
    /// <summary>The device date every run starts at, so that daily cycles and timers agree between runs.</summary>
    public static readonly DateTime StartDate = new(2026, 3, 2, 10, 0, 0);
    const float SceneWaitSeconds = 10f;
    readonly List<Popup> popups = new();

    readonly HarnessLogSink logSink;

    MatchHarness(HeadlessHost host, HarnessLogSink sink, ManualClock clock, PravelSdkStandIn sdk)
    {
        Host = host;
        logSink = sink;
        Clock = clock;
        Sdk = sdk;
    }

    /// <summary>The SDK's native side, whose simulated ads the harness answers through their switches.</summary>
    public PravelSdkStandIn Sdk { get; }

    public HeadlessHost Host { get; }
    public GameEngine Engine => Host.Engine;
    public ManualClock Clock { get; }
    public HarnessLogSink Log => logSink;

    /// <summary>
    /// A fresh engine and reset statics; the content starts. A returning player (the one-time tutorials marked
    /// shown) is taken to the lobby; on a first run the loading screen enters the first match itself.
    /// </summary>
    public static MatchHarness Start(int seed, bool firstRun = false)
    {
        var sink = new HarnessLogSink();
        Varne.Engine.Log.Sink = sink;
        Varne.Engine.Log.Enabled = true;
        GameRandom.Source = new SeededRandomSource(seed);
        var clock = new ManualClock(StartDate);
        var engine = new GameEngine(new MemorySettingsStore()) { DeviceClock = clock };
        var host = new HeadlessHost(engine);
        var sdk = HeadlessSdk.install(engine);
        GameStatics.ResetAll();
        if (!firstRun) TutorialFlags.markAllShown();
        GameContent.start(engine);
        var harness = new MatchHarness(host, sink, clock, sdk);
        harness.runUntilScene(firstRun ? SceneNames.Match : SceneNames.Lobby);
        return harness;
    }

    public string? ActiveScene => Engine.Scenes.ActiveSceneName;

    /// <summary>Runs frames until the scene is active and its first frames have run; fails after 10 s.</summary>
    public void runUntilScene(string scene)
    {
        for (float t = 0f; ActiveScene != scene; t += Host.Step)
        {
            if (t > SceneWaitSeconds) throw new InvalidOperationException($"The game did not reach the {scene} scene (it shows {ActiveScene}).");
            Host.RunFrame();
        }
        Host.RunFrame();
    }

    /// <summary>Enters campaign stage <paramref name="stage"/> (from 1) as the game enters it and runs until its controller stands.</summary>
    public GcNistel enterStage(int stage, int seed)
    {
        GameRandom.Source = new SeededRandomSource(seed);
        StageContext.enterCampaignStage(stage - 1);
        runUntilScene(SceneNames.Match);
        return GcNistel.instance ?? throw new InvalidOperationException($"Stage {stage} has no match controller.");
    }

    /// <summary>
    /// Runs until the two start-of-match offers have come and been refused, as a player in a hurry would: each
    /// holds the match while it waits for its answer. Fails after 10 s.
    /// </summary>
    public void refuseStartOffers() => refuseStartOffers(Host);

    /// <summary>The same on any host that runs a match.</summary>
    public static void refuseStartOffers(HeadlessHost host)
    {
        var offers = new List<PopupBossBonusBuff>();
        int refused = 0;
        // An offer is refused once: the next is due once its entry has left the queue (the popup may come again).
        int queuedAtRefusal = int.MaxValue;
        for (float t = 0f; refused < MetaBuyHeroAtStart.offerCount; t += host.Step)
        {
            if (t > SceneWaitSeconds) throw new InvalidOperationException($"{refused} of the start offers came within {SceneWaitSeconds} s.");
            int queued = MetaPopupQueueIngame.instance?.queuedCount ?? 0;
            offers.Clear();
            if (Popup.anyEnabledIn(host.Engine)) host.Engine.FindAll(offers);
            foreach (var offer in offers)
            {
                if (queued >= queuedAtRefusal || !offer.gameObject.ActiveInHierarchy || offer.isAnimating) continue;
                offer.OnClickRefuse();
                queuedAtRefusal = queued;
                refused++;
                break;
            }
            host.RunFrame();
        }
        for (float t = 0f; MetaPopupQueueIngame.instance?.queuedCount > 0; t += host.Step)
        {
            if (t > SceneWaitSeconds) throw new InvalidOperationException("The last start offer did not close.");
            host.RunFrame();
        }
    }

    /// <summary>Enters the stage and plays it to its result popup, or to the match-time limit.</summary>
    public MatchRecord play(int stage, int seed, MatchOptions? options = null) => playMatch(stage, seed, options, enter: true);

    /// <summary>Plays the match the game has entered by itself (the first run's) to its result.</summary>
    public MatchRecord playEnteredMatch(int seed, MatchOptions? options = null) =>
        playMatch(StageContext.stageId, seed, options, enter: false);

    MatchRecord playMatch(int stage, int seed, MatchOptions? options, bool enter)
    {
        options ??= new MatchOptions();
        var record = new MatchRecord { seed = seed, stage = stage };
        int errorsBefore = logSink.errorCount;
        var watch = new MatchWatch(record);
        watch.start();
        try
        {
            var gc = enter ? enterStage(stage, seed)
                : GcNistel.instance ?? throw new InvalidOperationException("The game has entered no match.");
            var run = new MatchRun(this, gc, record, watch, options, seed);
            run.playToEnd();
            tutorialTaps = run.tutorialTaps;
            if (!record.limitReached && gc.gameResult != GameResult.None) checkEnd(gc, record, watch, run);
            else if (!record.limitReached && options.leaveAfterSeconds == null) record.failures.Add("the run stopped without a result");
        }
        catch (Exception e)
        {
            record.failures.Add("the run threw: " + e);
        }
        finally
        {
            watch.stop();
        }
        foreach (var line in logSink.errorsSince(errorsBefore)) watch.fail("log: " + firstLine(line));
        return record;
    }

    /// <summary>Taps the last match gave to tutorial panels.</summary>
    public int tutorialTaps { get; private set; }

    static string firstLine(string text)
    {
        int end = text.IndexOf('\n');
        return end < 0 ? text : text[..end];
    }

    // The end came once, the result was shown once, and the stage's rewards were granted once.
    void checkEnd(GcNistel gc, MatchRecord record, MatchWatch watch, MatchRun run)
    {
        var before = watch.atEnd;
        if (watch.gameEndCount != 1) watch.fail($"the match ended {watch.gameEndCount} times");
        if (run.resultPopupOpens != 1) watch.fail($"the result popup opened {run.resultPopupOpens} times");
        if (watch.endResult != gc.gameResult) watch.fail($"the end said {watch.endResult} but the match holds {gc.gameResult}");
        int completed = StageProgressMeta.getCompleteGameCount();
        if (completed != before.completedMatches + 1)
            watch.fail($"the completed-match count went from {before.completedMatches} to {completed}");
        var expected = RewardSnapshot.expectedGrant(gc.stageAsset!, record.completion);
        var after = RewardSnapshot.take();
        if (after.coins - before.coins != expected.coins || after.diamonds - before.diamonds != expected.diamonds)
            watch.fail($"rewards: coins +{after.coins - before.coins} diamonds +{after.diamonds - before.diamonds}, expected +{expected.coins} and +{expected.diamonds}");
    }

    /// <summary>Presses the lobby button of the match (or the result's confirm) and runs until the lobby stands.</summary>
    public void leaveToLobby()
    {
        var result = Engine.FindFirst<PopupResult>();
        if (result != null && result.gameObject.ActiveInHierarchy) result.onClickButtonConfirm();
        else SceneKit.switchScene(SceneNames.Lobby);
        runUntilScene(SceneNames.Lobby);
    }

    /// <summary>The open popups, in no particular order (a shared list, refilled at each call).</summary>
    internal List<Popup> openPopups()
    {
        popups.Clear();
        // Most looks come while no popup is switched on: then the walk of the world would find none.
        if (!Popup.anyEnabledIn(Engine)) return popups;
        Engine.FindAll(popups);
        for (int i = popups.Count - 1; i >= 0; i--)
        {
            if (!popups[i].gameObject.ActiveInHierarchy) popups.RemoveAt(i);
        }
        return popups;
    }

    /// <summary>Why a match did not end: its stage, clock, wave and every live enemy with its state.</summary>
    internal static string describeStall(int seed, int stage, GcNistel gc)
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture,
            $"no result within {gc.time:0} s of match time: seed {seed}, stage {stage}, wave {gc.comingWaveIndex} of {gc.totalWaveCount}, counted wave {gc.levelingWaveIndex}, paused {gc.isPaused}, tutorial {gc.isMetaFeaturing}, kills {gc.totalKilledEnemy}/{gc.totalEnemyCount}, {gc.listEnemy.Count} alive");
        foreach (var e in gc.listEnemy)
        {
            var p = e.transform.Position;
            text.Append(CultureInfo.InvariantCulture,
                $"; enemy {e.enemyAsset?.id} at ({p.X:0.0}, {p.Y:0.0}) {e.actionState} hp {e.hp} alive {e.isAlive} at door {e.isReachedDoor} leaving {e.isLeaving} room {(e.targetRoom != null ? e.targetRoom.name : "none")}{(e.targetRoom != null && e.targetRoom.isBroken ? " (broken)" : "")}");
        }
        return text.ToString();
    }

    /// <summary>Stage ids run from 1 to this.</summary>
    public static int campaignStageCount => StageProgressMeta.totalStageCount;
}
