using System.Diagnostics;
using Varne.Engine;

namespace Varne.MatchSim;

/// <summary>One match from its controller's first frame to the result popup (or the match-time limit).</summary>
internal sealed class MatchRun
{
    const int PoolCheckFrames = 60;

    readonly MatchHarness harness;
    readonly GcNistel gc;
    readonly MatchRecord record;
    readonly MatchWatch watch;
    readonly MatchOptions options;
    readonly PopupAnswerer answerer;
    bool speedSet;
    TutorialGameplay? tutorial;
    bool humanSeen;
    EventBus.ListenerCount projectiles;

    public MatchRun(MatchHarness harness, GcNistel gc, MatchRecord record, MatchWatch watch, MatchOptions options, int seed)
    {
        this.harness = harness;
        this.gc = gc;
        this.record = record;
        this.watch = watch;
        this.options = options;
        answerer = new PopupAnswerer(harness, record, seed);
    }

    public int resultPopupOpens => answerer.resultOpens;
    public int tutorialTaps => answerer.tapCount;

    public void playToEnd()
    {
        var host = harness.Host;
        var clock = Stopwatch.StartNew();
        float startedAt = harness.Engine.Time.UnscaledTime;
        // A clock held for good (a tutorial nobody passes) would never reach the match-time limit.
        float engineLimit = options.matchTimeLimit / options.speed * 1.5f + 120f;
        while (true)
        {
            host.RunFrame();
            record.frames++;
            if (!gc.IsAlive()) throw new InvalidOperationException($"The match scene ended without a result (the game shows {harness.ActiveScene}).");
            seatHuman();
            watchTutorial();
            setSpeed();
            measure();
            options.afterFrame?.Invoke(gc);
            if (record.frames % PoolCheckFrames == 0) watch.checkPools(harness.Engine, gc);
            if (answerer.answer()) break;
            if (gc.time > options.leaveAfterSeconds) break;
            if (gc.time > options.matchTimeLimit || harness.Engine.Time.UnscaledTime - startedAt > engineLimit)
            {
                record.limitReached = true;
                record.failures.Add(MatchHarness.describeStall(record.seed, record.stage, gc));
                break;
            }
        }
        // A few frames more: the result's rows and sounds are shown, and a late second end would be seen.
        for (int i = 0; i < 30 && gc.IsAlive(); i++)
        {
            host.RunFrame();
            answerer.answer();
        }
        clock.Stop();
        record.realSeconds = clock.Elapsed.TotalSeconds;
        record.result = gc.gameResult;
        record.matchTime = gc.time;
        record.wavesReleased = gc.comingWaveIndex;
        record.killsTotal = gc.totalKilledEnemy;
        record.killsHuman = gc.mainPlayer?.totalKilledEnemy ?? 0;
        record.completion = gc.gameResult == GameResult.None ? 0f : gc.getCompletePercent();
        record.doorsBroken = countBrokenDoors();
        watch.checkPools(harness.Engine, gc);
    }

    // Notes each step the first match's tutorial passes, when it ends, and when the human hero dies.
    void watchTutorial()
    {
        var human = gc.mainPlayer;
        if (human != null && human.IsAlive()) humanSeen = true;
        else if (humanSeen && record.humanDiedAt == null) record.humanDiedAt = gc.time;
        if (tutorial == null && record.tutorialEndedAt == null)
        {
            // Most matches hold no tutorial at all: then the walk of the world would find none.
            tutorial = TutorialDirector.anyMadeIn(harness.Engine) ? harness.Engine.FindFirst<TutorialGameplay>() : null;
            if (tutorial != null) tutorial.onCompleteAStep += record.tutorialSteps.Add;
        }
        else if (tutorial != null && !tutorial.IsAlive())
        {
            record.tutorialEndedAt = gc.time;
            tutorial = null;
        }
    }

    void seatHuman()
    {
        var human = PlayerMain.instance;
        if (!options.autopilot || human == null || !human.IsAlive()) return;
        if (human.GetComponent<Autopilot>() == null) human.gameObject.AddComponent<Autopilot>();
    }

    // The controller sets speed 1 as it starts; the run's speed follows once the heroes stand.
    void setSpeed()
    {
        if (speedSet || gc.mainPlayer == null || gc.gameResult != GameResult.None) return;
        speedSet = true;
        if (options.speed != 1f) StageContext.setTimeScale(options.speed);
    }

    void measure()
    {
        record.peakEnemies = Math.Max(record.peakEnemies, gc.listEnemy.Count);
        record.peakProjectiles = Math.Max(record.peakProjectiles, EventBus.countListeners<OnEnemyDie, ProjectileModel>(ref projectiles));
        var pathfinder = gc.pathfinder;
        if (pathfinder == null) return;
        int nodes = pathfinder.NodesExpandedLastFrame;
        if (nodes <= record.peakPathNodes) return;
        record.peakPathNodes = nodes;
        if (nodes > pathfinder.MaxNodesPerFrame) watch.fail($"a frame expanded {nodes} path nodes, above the bound of {pathfinder.MaxNodesPerFrame}");
    }

    int countBrokenDoors()
    {
        var map = gc.stageMap;
        if (map == null) return 0;
        int broken = 0;
        foreach (var room in map.listRoom) if (room.IsAlive() && room.isBroken) broken++;
        return broken;
    }
}
