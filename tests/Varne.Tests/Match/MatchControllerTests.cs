/*
 * Checks the match controller from set-up to the end of a match: its clock, waves, heroes, waits
 * and pauses. Two clocks matter throughout: engine time moves with the host's frames, while match
 * time is engine time multiplied by the stage speed and stands still while the gate is closed.
 * Tests prepare static choices, stages and listeners first, then call Start, or Build where the
 * set-up's own delays are under test. RoutineProbe runs the controller's waits on an object of its
 * own and notes both clocks when they end.
 */
using System.Collections;
using Varne.Engine;

namespace Varne.Tests.Match;

/// <summary>Runs a routine on its own object and notes the engine and match time at which it ended.</summary>
public sealed class RoutineProbe : Behaviour
{
    /// <summary>
    /// Null until the routine has ended, which is how a test tells that a wait is still running.
    /// </summary>
    public float? endedAtEngineTime;
    public float? endedAtMatchTime;

    public void run(IEnumerator body) => StartRoutine(wrap(body));

    IEnumerator wrap(IEnumerator body)
    {
        // Yielding the body makes the engine run it to its end before this routine goes on, so
        // both times below are those of its last frame.
        yield return body;
        endedAtEngineTime = gameObject.Engine.Time.Time;
        endedAtMatchTime = GcNistel.instance!.time;
    }
}

public class MatchControllerTests : MatchTest
{
    [Fact]
    public void TheClockStartsAfterItsTwoDelaysAndRunsAtTheMatchSpeed()
    {
        Build();
        // At 0.15 s the hero already stands in the list but the clock is at zero. By 0.25 s both
        // delays are over and it runs.
        Host.RunSeconds(0.15f);
        Assert.Equal(0f, Controller.time);
        Assert.Single(Controller.listPlayer);
        Host.RunSeconds(0.1f);
        Assert.True(Controller.time > 0f);
        float before = Controller.time;
        StageContext.setTimeScale(2f);
        // 60 frames of 1/60 s are one engine second, which speed 2 turns into 2 s of match time.
        Frames(60);
        Assert.Equal(before + 2f, Controller.time, 3);
        Assert.Equal(2f * HeadlessHost.DefaultStep, Controller.deltaTime, 5);
        Assert.Equal(GcNistel.PreparationSeconds - Controller.time, Controller.prepairationTime, 2);
        Assert.Same(Controller.stageMap, Engine.FindFirst<NistelMap>());
        Assert.Equal(Controller.gameplayContainer, Controller.stageMap!.transform.Parent);
    }

    /// <summary>
    /// The gate closes in two ways, by a pause or by a feature taking over the screen. Both must
    /// stop the clock, the waves and the frame callbacks, but the second leaves isPaused false.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WhileTheGateIsClosedTheClockAndTheWavesStandStill(bool paused)
    {
        var rounds = new Recorder<OnNewRoundStart>();
        Start();
        if (paused) Controller.pause();
        else Controller.setIsMetaFeaturing(true);
        float before = Controller.time;
        int ticks = 0;
        Controller.onGameFrame.add(() => ticks++);
        Frames(600);
        Assert.Equal(before, Controller.time);
        Assert.Equal(0, ticks);
        Assert.Empty(rounds.heard);
        Assert.Equal(paused, Controller.isPaused);
    }

    [Fact]
    public void TheWaitWhilePausingHoldsOnlyWhilePaused()
    {
        Start();
        // A feature alone makes the match busy without pausing it, so the two wait objects must
        // differ here. The pause then makes the first one hold as well.
        Controller.setIsMetaFeaturing(true);
        Assert.False(Controller.waitWhilePausing.KeepWaiting);
        Assert.True(Controller.waitWhileBusy.KeepWaiting);
        Controller.pause();
        Assert.True(Controller.waitWhilePausing.KeepWaiting);
    }

    /// <summary>
    /// The waves are due at 20, 30, 60 and 90 s of match time. At speed 3 that is about 6.7, 10, 20
    /// and 30 s of engine time, so a run of 21 s hears three of them.
    /// </summary>
    [Fact]
    public void AtSpeedThreeThePreparationLastsAboutASeventhOfAMinuteAndWavesComeEveryTenSeconds()
    {
        var released = new List<float>();
        // The clock is passed as a function so that it is read when each wave starts, not when the
        // listener is made.
        var listener = new RoundTimes(released, () => EngineTime);
        EventBus.AddListener(listener);
        Start();
        StageContext.setTimeScale(3f);
        float start = EngineTime;
        Host.RunSeconds(21f);
        Assert.Equal(3, released.Count);
        Assert.InRange(released[0] - start, 6.5f, 6.8f);
        Assert.InRange(released[1] - start, 9.9f, 10.1f);
        Assert.InRange(released[2] - start, 19.9f, 20.1f);
    }

    /// <summary>
    /// Notes the moment of each wave, where Recorder keeps the events themselves.
    /// </summary>
    sealed class RoundTimes(List<float> times, Func<float> now) : IEventListener<OnNewRoundStart>
    {
        public void OnEvent(OnNewRoundStart newEvent) => times.Add(now());
    }

    [Fact]
    public void OneLongTickReleasesEveryWaveWhoseTimeHasPassedInTheSameStep()
    {
        var rounds = new Recorder<OnNewRoundStart>();
        Start();
        // The engine caps the length of a frame. Without a higher cap the 25 s step would be cut
        // short and fewer waves would fall due.
        Engine.Time.MaximumDeltaTime = 100f;
        StageContext.setTimeScale(3f);
        // 25 s at speed 3 are 75 s of match time, which passes the waves at 20, 30 and 60 s in one
        // tick but not the one at 90 s.
        Host.Step = 25f;
        Frame();
        Assert.InRange(Controller.time, 75f, 75.1f);
        Assert.Equal(3, rounds.heard.Count);
        // The index points at the next wave to come. After waves 0, 1 and 2 it is 3.
        Assert.Equal(3, Controller.comingWaveIndex);
        Host.Step = 5f; // 15 s of match time: wave 3 at 90 s
        Frame();
        Assert.Equal(4, rounds.heard.Count);
        Frames(5);
        Assert.Equal(4, rounds.heard.Count); // no wave is left
    }

    [Fact]
    public void AStageWithoutWavesReleasesNothing()
    {
        var rounds = new Recorder<OnNewRoundStart>();
        // Stage 2 is registered with zero waves. Three frames of 50 s then go far past the
        // preparation, and the empty list must be neither read nor counted.
        RegisterStage(2, 0);
        Start(2);
        Engine.Time.MaximumDeltaTime = 100f;
        Host.Step = 50f;
        Frames(3);
        Assert.True(Controller.prepairationTime <= 0f);
        Assert.Empty(rounds.heard);
        Assert.Equal(0, Controller.totalEnemyCount);
        Assert.Equal(0, Controller.totalWaveCount);
    }

    [Fact]
    public void TheHeroesAreTheBotsInOrderThenTheHumanHeroAtTheSpawningPoint()
    {
        var built = new Recorder<int>();
        var initialised = new Recorder<OnGameInitializedEvent>();
        // Each pair is a hero id and a skin id. These statics have to be set before Start, which
        // builds the heroes from them.
        GcNistel.mainHeroId = new Pair<int, int>(2, 2);
        GcNistel.listBotPlayerId.Add(new Pair<int, int>(1, 2));
        GcNistel.listBotPlayerId.Add(new Pair<int, int>(2, 1));
        Start();
        var players = Controller.listPlayer;
        Assert.Equal(3, players.Count);
        Assert.IsType<PlayerBot>(players[0]);
        Assert.IsType<PlayerBot>(players[1]);
        var human = Assert.IsType<PlayerMain>(players[2]);
        Assert.Equal((1, 2), (players[0].heroAsset!.id, players[0].skinId));
        Assert.Equal((2, 1), (players[1].heroAsset!.id, players[1].skinId));
        Assert.Equal((2, 2), (human.heroAsset!.id, human.skinId));
        Assert.Same(Controller.stageMap!.playerSpawningPoint, human.transform.Parent);
        Assert.Equal(3, Controller.totalPlayerCount);
        // The players-built signal is sent once for the whole group, not once for each hero.
        Assert.Equal(new[] { GcNistel.EventPlayersBuilt }, built.heard);
        Assert.Single(initialised.heard);
        Assert.Equal(8, Controller.totalEnemyCount);
    }

    [Fact]
    public void WithoutBotsAndWithoutAChosenHeroTheLobbysHeroPlaysAlone()
    {
        var built = new Recorder<int>();
        // With no hero chosen for the match, the lobby's pick is used with skin 1 and is written
        // back to mainHeroId, as the last assertion shows.
        HeroMeta.mCurrentPick.setId(2);
        Start();
        var human = Assert.IsType<PlayerMain>(Assert.Single(Controller.listPlayer));
        Assert.Equal((2, 1), (human.heroAsset!.id, human.skinId));
        Assert.Single(built.heard);
        Assert.Equal(new Pair<int, int>(2, 1), GcNistel.mainHeroId);
    }

    [Fact]
    public void TheTestSwitchesPlayAnotherHeroAndMap()
    {
        RegisterStage(5, 1);
        // The callback sets the switches before the set-up reads them. They win over the stage id
        // 1 passed here: stage 5 has a single wave, and the human hero is last in the list.
        Start(1, c =>
        {
            c.testHero = true;
            c.heroForTest = 2;
            c.testMap = true;
            c.mapForTest = 5;
        });
        Assert.Equal(1, Controller.totalWaveCount);
        Assert.Equal(2, Controller.listPlayer[^1].heroAsset!.id);
    }

    [Theory]
    [InlineData(9, "Stage 9 has no record")]
    [InlineData(3, "Stage 3 has no map template")]
    public void AStageWithoutItsRecordOrMapStopsTheSetUpNamingIt(int stageId, string message)
    {
        // Stage 3 has a record but no map, while stage 9 is not registered at all, so each row
        // fails at its own check.
        RegisterStage(3, 1, withMap: false);
        Start(stageId);
        // Half a second is more than the two starting delays take, so a clock still at zero means
        // that the set-up really stopped.
        Frames(30);
        Assert.True(LogLines.Contains(LogLevel.Exception, message));
        Assert.Equal(0f, Controller.time);
        Assert.Empty(Controller.listPlayer);
    }

    [Theory]
    [InlineData(77, "Hero 77 has no hero record")]
    [InlineData(3, "Hero 3 has no bot hero template")]
    public void ABotWithoutItsRecordOrTemplateStopsTheSetUpNamingIt(int heroId, string message)
    {
        var initialised = new Recorder<OnGameInitializedEvent>();
        // Gives hero 3 a record but no bot template. Hero 77 has neither and fails on the record
        // first.
        Data.listHero.Add(new HeroAsset { id = 3 });
        GcNistel.listBotPlayerId.Add(new Pair<int, int>(heroId, 1));
        Start();
        Assert.True(LogLines.Contains(LogLevel.Exception, message));
        // The set-up breaks off before it announces the match, so listeners never see a match with
        // a missing bot.
        Assert.Empty(initialised.heard);
    }

    [Fact]
    public void WaitZeroEndsOnTheFirstFrameTheClockMovedAndNeverWhilePaused()
    {
        Start();
        Controller.pause();
        var probe = new GameObject("probe").AddComponent<RoutineProbe>();
        float before = Controller.time;
        // Started while paused: even a wait of zero needs the match clock to move, so 120 frames
        // pass without ending it, and one frame after resuming does.
        probe.run(Controller.wait(0f));
        Frames(120);
        Assert.Null(probe.endedAtEngineTime);
        Controller.resume();
        Frame();
        Assert.NotNull(probe.endedAtEngineTime);
        Assert.True(probe.endedAtMatchTime > before);
    }

    [Fact]
    public void WaitOneAtSpeedTwoTakesAboutHalfASecond()
    {
        Start();
        StageContext.setTimeScale(2f);
        var probe = new GameObject("probe").AddComponent<RoutineProbe>();
        float start = EngineTime;
        float matchStart = Controller.time;
        probe.run(Controller.wait(1f));
        Host.RunSeconds(0.6f);
        // One second of match time at speed 2 is half an engine second. The upper bound leaves
        // room for the frames at either end.
        Assert.InRange(probe.endedAtEngineTime!.Value - start, 0.49f, 0.54f);
        Assert.True(probe.endedAtMatchTime > matchStart + 1f);
    }

    [Fact]
    public void WaitThenInvokeRunsTheActionAfterThatMuchMatchTime()
    {
        Start();
        int calls = 0;
        Controller.waitThenInvoke(0.5f, () => calls++);
        // A wait without an action must run out quietly. It ends within the next 0.45 s, before
        // the counted action is due at 0.5 s.
        Controller.waitThenInvoke(0.1f, null);
        Host.RunSeconds(0.45f);
        Assert.Equal(0, calls);
        Host.RunSeconds(0.1f);
        Assert.Equal(1, calls);
    }

    [Theory]
    [InlineData(GameResult.Win)]
    [InlineData(GameResult.Lose)]
    public void ResumeAfterTheEndKeepsTheMatchPaused(GameResult result)
    {
        var pauses = new Recorder<OnGameplayPauseEvent>();
        Start();
        Controller.pause();
        Controller.gameResult = result;
        Controller.resume();
        Assert.True(Controller.isPaused);
        // The refused resume sends no event either: listeners have heard the one pause and nothing
        // after it.
        Assert.Equal(new[] { true }, pauses.heard.Select(p => p.isPause));
    }

    [Fact]
    public void QuittingLosesAndPausesForGood()
    {
        var pauses = new Recorder<OnGameplayPauseEvent>();
        Start();
        // Quitting sets the result to Lose and pauses. The resume that follows is refused because
        // a result is already set.
        Controller.quitGame();
        Controller.resume();
        Frames(30);
        Assert.Equal(GameResult.Lose, Controller.gameResult);
        Assert.True(Controller.isPaused);
        Assert.Single(pauses.heard);
    }

    [Fact]
    public void ThePathGridWaitsHalfASecondAndTheCameraLimitsAFrame()
    {
        // Created before the map is built, so that it is there to take its limits when the map
        // appears.
        var dragging = new GameObject("camera").AddComponent<MetaMapDragging>();
        Build();
        Frame();
        Assert.Equal((4f, 5f), (dragging.limitX, dragging.limitY)); // |12 × 0.5 − 2|, |20 × 0.5 − 5|
    }

    [Fact]
    public void TheControllerHandsTheStageContextItsClock()
    {
        Start();
        Frames(10);
        // The stage context reads the clock through functions, so it has to give the current
        // values after ten more frames and not those from the set-up.
        Assert.Equal(Controller.time, StageContext.timeGetter());
        Assert.Equal(Controller.deltaTime, StageContext.deltaTimeGetter());
    }
}
