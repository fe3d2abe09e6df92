/*
 * Tests the popup queue of a running match and the startup popups of the lobby. In the match an
 * entry starts as soon as nothing else runs, the close of its popup ends it and starts the next,
 * and an emptied queue resumes the paused match, which the recorder sees as an event. The lobby
 * tests fix the device clock, call SettingsMeta.init once per simulated run of the game, then let
 * time pass and watch which daily popups appear and in which order.
 */
using Varne.Engine;

namespace Varne.Tests.App;

public class PopupQueueTests : UiRootTest
{
    readonly MetaPopupQueueIngame queue;

    /// <summary>
    /// Keeps the pause flag of each event in order of arrival. A false entry is a resume, which is
    /// what the tests count.
    /// </summary>
    sealed class PauseRecorder : IEventListener<OnGameplayPauseEvent>
    {
        public readonly List<bool> seen = new();
        public void OnEvent(OnGameplayPauseEvent e) => seen.Add(e.isPause);
    }

    readonly PauseRecorder recorder = new();

    public PopupQueueTests()
    {
        RegisterPopup("a");
        RegisterPopup("b");
        var match = new GameObject("match");
        // The match is paused before the queue exists, so the resume that an emptied queue brings
        // is a real change of state.
        match.AddComponent<GcNistel>().pause();
        queue = match.AddComponent<MetaPopupQueueIngame>();
        EventBus.AddListener(recorder);
        Frame(); // the queue sets its completion callback when it starts
    }

    int Resumes => recorder.seen.Count(p => !p);

    /// <summary>
    /// Reads the cache directly, so the id must already have been shown. Where a popup may be
    /// absent the tests ask ContainsKey instead.
    /// </summary>
    Popup Opened(string id) => Root.GOCache[id].GetComponent<Popup>()!;

    [Fact]
    public void QueuedPopupsShowOneAfterAnotherAndTheMatchResumesWhenTheQueueRunsEmpty()
    {
        // The queue is idle, so this popup opens inside the call. The second one finds it running
        // and waits.
        queue.addPopupToQueue(() => Show("a"));
        queue.addPopupToQueue(() => Show("b"));

        Assert.True(Root.isAlreadyShown<JournalPopup>("a"));
        Assert.False(Root.isAlreadyShown<JournalPopup>("b"));
        // The running entry still counts: "a" on screen and "b" waiting make 2.
        Assert.Equal(2, queue.queuedCount);

        Opened("a").Close();
        Seconds(0.4f);
        Assert.True(Root.isAlreadyShown<JournalPopup>("b"));
        Assert.Same(Opened("b"), queue.currentPopup);
        // Going from one popup to the next must not resume the match in between. That waits for
        // the last close.
        Assert.Equal(0, Resumes);
        Assert.True(BlockerOn);

        Opened("b").Close();
        Seconds(0.4f);
        Assert.Equal(1, Resumes);
        Assert.False(GcNistel.instance!.isPaused);
        Assert.Equal(0, queue.queuedCount);
    }

    [Fact]
    public void AnEntryWhoseConditionFailsIsSkippedAndALastOneResumesAtOnce()
    {
        bool wanted = false;
        queue.addPopupToQueue(() => Show("a"));
        queue.addPopupToQueue(() => Show("b"), () => wanted);
        Opened("a").Close();
        Seconds(0.4f);
        // The refused entry's runner was not called, so "b" has no cache entry. Skipping it
        // empties the queue, which gives the first resume.
        Assert.False(Root.GOCache.ContainsKey("b"));
        Assert.Equal(1, Resumes);

        // Nothing is running now, so the refused entry empties the queue again within this call,
        // and the count goes from 1 to 2 without any time passing.
        queue.addPopupToQueue(() => Show("b"), () => wanted);
        Assert.Equal(2, Resumes);
        wanted = true;
        queue.addPopupToQueue(() => Show("b"), () => wanted);
        Assert.True(Root.isAlreadyShown<JournalPopup>("b"));
    }

    [Fact]
    public void AQueueClearedWhileItsPopupRunsLeavesItOpenAndCompletesWhenItCloses()
    {
        queue.addPopupToQueue(() => Show("a"));
        queue.addPopupToQueue(() => Show("b"));
        // Clearing drops the running entry from the count as well, yet the close of "a" must still
        // be heard, or the match would stay paused.
        queue.clear();
        Assert.True(Root.isAlreadyShown<JournalPopup>("a"));
        Assert.Equal(0, queue.queuedCount);

        Opened("a").Close();
        Seconds(0.4f);
        Assert.False(Root.GOCache.ContainsKey("b"));
        Assert.Equal(1, Resumes);
    }

    [Fact]
    public void TheMatchEndClosesThePopupOnScreenAndDropsTheRest()
    {
        queue.addPopupToQueue(() => Show("a"));
        queue.addPopupToQueue(() => Show("b"));
        // Unlike clear, this also closes "a". The resume comes once its close has run, and "b" is
        // dropped without being shown.
        queue.closeCurrentPopupAndClear();
        Seconds(0.4f);
        Assert.False(Root.isAlreadyShown<JournalPopup>("a"));
        Assert.False(Root.GOCache.ContainsKey("b"));
        Assert.Equal(1, Resumes);

        queue.closeCurrentPopupAndClear(); // its popup is gone: only clears
        Assert.Equal(1, Resumes);
    }

    [Fact]
    public void APlainEntryHoldsBackQueuedPopupsUntilItsOwnerReportsIt()
    {
        Action? done = null;
        // The entry hands out its completion callback and shows nothing itself. Until the test
        // calls it, the entry counts as running and "a" has to wait.
        queue.addRunnerToQueue(new QueuedAction(onDone => done = onDone));
        queue.addPopupToQueue(() => Show("a"));
        Assert.False(Root.GOCache.ContainsKey("a"));
        done!();
        Assert.True(Root.isAlreadyShown<JournalPopup>("a"));
    }

    [Fact]
    public void ARunnerThatShowsNothingIsLoggedAndTheQueueGoesOn()
    {
        // Without a popup there is no close to wait for, so the queue has to end this entry itself
        // or "a" would be stuck behind it.
        queue.addPopupToQueue(() => null!);
        queue.addPopupToQueue(() => Show("a"));
        Assert.True(Root.isAlreadyShown<JournalPopup>("a"));
        Assert.True(LogLines.Contains(LogLevel.Error, "showed no popup"));
    }

    [Fact]
    public void TheSamePopupQueuedTwiceShowsAgainAfterItsFirstClose()
    {
        RegisterPopup("kept", configure: p => p.destroyOnHide = false);
        queue.addPopupToQueue(() => Show("kept"));
        // Both entries show the same kept object. The first close completes the first entry, whose
        // successor reopens the popup during that very close, so the pending hide must not switch
        // it off.
        queue.addPopupToQueue(() => Show("kept"));
        var popup = Opened("kept");
        popup.Close();
        Seconds(0.4f);
        Assert.True(popup.gameObject.ActiveSelf);
        Assert.Equal(0, Resumes);
        // No entry is left to reopen it this time, so the hide goes through and the queue resumes
        // the match.
        popup.Close();
        Seconds(0.4f);
        Assert.False(popup.gameObject.ActiveSelf);
        Assert.Equal(1, Resumes);
    }
}

public class StartupPopupQueueTests : UiRootTest
{
    readonly PopupQueueMeta lobbyQueue;

    public StartupPopupQueueTests()
    {
        lobbyQueue = new GameObject("lobby queue").AddComponent<PopupQueueMeta>();
        // A fixed time keeps the daily rewards independent of the day on which the tests run.
        Engine.DeviceClock = new ManualClock(new DateTime(2027, 3, 10, 9, 30, 0));
    }

    // Both daily popups can be taken on a day nothing was taken yet; taking the day's one step leaves it out.
    static void takeToday(TimedRewardId id) => TimedRewardMeta.countToNextReward(id, 1);

    /// <summary>
    /// The frame lets the new component start before a test begins to measure its delay.
    /// </summary>
    StartupPopupQueuingMeta StartLobby()
    {
        var meta = new GameObject("startup popups").AddComponent<StartupPopupQueuingMeta>();
        Frame();
        return meta;
    }

    [Fact]
    public void OnTheFirstRunNoDailyPopupIsQueued()
    {
        // One init stands for the first run, which queues nothing. Calling it twice, as the other
        // tests do, makes it the second run.
        SettingsMeta.init();
        var meta = StartLobby();
        Seconds(1f);
        Assert.Equal(0, lobbyQueue.popupQueue.count);
        Assert.True(meta.IsAlive());
    }

    [Fact]
    public void FromTheSecondRunTheDailyRewardShowsAfterHalfASecondThenTheDailyDeal()
    {
        SettingsMeta.init();
        SettingsMeta.init();
        var meta = StartLobby();

        Seconds(0.4f);
        Assert.False(Root.isAlreadyShown<PopupDailyReward>(null));
        // 0.4 and 0.15 seconds make 0.55, just past the half second after which the first popup
        // opens.
        Seconds(0.15f);
        Assert.True(Root.isAlreadyShown<PopupDailyReward>(null));
        Assert.False(Root.isAlreadyShown<PopupDailyDeal>(null));

        Root.GOCache[typeof(PopupDailyReward).FullName!].GetComponent<Popup>()!.Close();
        Seconds(0.4f);
        Assert.True(Root.isAlreadyShown<PopupDailyDeal>(null));
        // The startup object outlives its last popup's opening and goes away once that popup has
        // closed.
        Assert.True(meta.IsAlive());

        Root.GOCache[typeof(PopupDailyDeal).FullName!].GetComponent<Popup>()!.Close();
        Seconds(0.4f);
        Assert.False(meta.IsAlive());
    }

    [Fact]
    public void ADailyPopupThatCannotBeTakenIsLeftOut()
    {
        SettingsMeta.init();
        SettingsMeta.init();
        // With today's step taken the login reward is not queued, so the deal comes first instead
        // of waiting for a close.
        takeToday(TimedRewardId.DailyLogin);
        StartLobby();
        Seconds(0.6f);
        Assert.False(Root.GOCache.ContainsKey(typeof(PopupDailyReward).FullName!));
        Assert.True(Root.isAlreadyShown<PopupDailyDeal>(null));
    }
}
