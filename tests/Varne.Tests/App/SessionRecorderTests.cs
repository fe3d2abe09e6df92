/*
 * Checks the session recorder: which component holds the static instance, what it counts during a
 * run, and how it saves and restores the time scale.
 */
using Varne.Engine;

namespace Varne.Tests.App;

public class SessionRecorderTests : GameTest
{
    [Fact]
    public void The_first_record_stays_while_it_lives_and_counts_the_run()
    {
        var first = new GameObject("first").AddComponent<SessionRecorder>();
        var second = new GameObject("second").AddComponent<SessionRecorder>();
        Assert.Same(first, SessionRecorder.instance);
        // A later recorder is not destroyed; it lives on with its own values, as its None result
        // below shows.
        Assert.True(second.IsAlive());

        first.onCompletedGame();
        first.onCompletedGame();
        first.onGoHomeScreen();
        first.setLastGameResult(GameResult.Win);
        first.lastSelectedPlayMode = PlayMode.Dungeon;
        Assert.Equal((2, 1, GameResult.Win, PlayMode.Dungeon), (first.completedGameCount, first.goHomeScreenCount, first.lastGameResult, first.lastSelectedPlayMode));
        Assert.Equal(GameResult.None, second.lastGameResult);

        GameObject.Destroy(first.gameObject);
        // The destruction has to go through before a new recorder can take the free place.
        Frame();
        var third = new GameObject("third").AddComponent<SessionRecorder>();
        Assert.Same(third, SessionRecorder.instance);
    }

    [Fact]
    public void Saving_the_time_scale_twice_keeps_the_scale_the_first_call_set()
    {
        var recorder = new GameObject("record").AddComponent<SessionRecorder>();
        Time.TimeScale = 2f;
        recorder.saveTimeScaleNSetNewOne(0f);
        Assert.Equal(0f, Time.TimeScale);
        // There is one saved value: this call replaces the saved 2 with the current 0, so
        // restoring gives 0.
        recorder.saveTimeScaleNSetNewOne(0.5f);
        recorder.restoreSavedTimeScale();
        Assert.Equal(0f, Time.TimeScale);
    }
}
