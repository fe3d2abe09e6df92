/*
 * Checks the order and timing of game start-up, frame by frame. RegisterStartScene loads a scene
 * holding an InitScript, whose step observer writes each step with its frame number into a list;
 * callbacks waiting for completion add themselves through Record. Stores load on frame 0, the late
 * steps follow on frame 1, and completion with its callbacks comes on frame 2. Outside services
 * are set up alongside, one action a frame, and StepsOf filters them out. Other tests break single
 * steps or load the scene twice and expect start-up to hold.
 */
using System.Collections;
using Varne.Engine;

namespace Varne.Tests.App;

public class InitScriptTests : GameTest
{
    const string StartScene = "start";

    /// <summary>
    /// The order matters: the first test expects these stores to run init, and later lateInit, in
    /// just this sequence.
    /// </summary>
    static readonly string[] StoreNames =
    {
        "ResourceDiamond", "ResourceCoin", "ResourceFreeAdTicket", "ResourceGoldenKey", "ResourceMagicRune",
        "ResourceTimeRune", "ResourceRaidTicket", "ResourceGoldDungeonTicket", "ResourceDiamondDungeonTicket",
        "ResourceTimeDungeonTicket", "HeroMeta", "RelicMeta", "ResourceRedBean", "DungeonMeta", "QuestProgressMeta",
        "SurvivalWaveMeta",
    };

    /// <summary>
    /// Must match the reported step names exactly, because StepsOf leaves them out by comparing
    /// text.
    /// </summary>
    static readonly string[] SetUpActions = { "FirebaseHelper.init", "further outside services" };

    readonly List<(int Frame, string Step)> steps = new();

    /// <summary>
    /// Fails in both phases, so one store shows that each phase carries on after an exception.
    /// </summary>
    sealed class ThrowingStore : IStartupInit
    {
        public void init() => throw new InvalidOperationException("broken data");
        public void lateInit() => throw new InvalidOperationException("broken late data");
    }

    /// <summary>
    /// A bare behaviour that only owns a routine, so the set-up actions can run without an
    /// InitScript.
    /// </summary>
    sealed class RoutineOwner : Behaviour { }

    public InitScriptTests()
    {
        // The observer is static and has to be in place before the scene loads, or the steps of
        // frame 0 would be missed.
        InitScript.stepObserver = step => steps.Add((Time.FrameCount, step));
    }

    void Record(string step) => steps.Add((Time.FrameCount, step));

    /// <summary>A first scene that holds the start-up object; <paramref name="beforeStart"/> runs before its creation.</summary>
    void RegisterStartScene(Action<InitScript>? beforeStart = null, Action? afterStart = null)
    {
        Engine.Scenes.Register(StartScene, _ =>
        {
            var go = new GameObject("init");
            // The object is inactive while the component is added, which holds start-up back until
            // beforeStart has changed the script. Activating it then starts the run.
            go.SetActive(false);
            var script = go.AddComponent<InitScript>();
            beforeStart?.Invoke(script);
            go.SetActive(true);
            afterStart?.Invoke();
        });
        // The registered builder runs on every load of this scene, so loading it again creates a
        // second start-up object.
        Engine.Scenes.LoadScene(StartScene);
    }

    List<string> StepsOf(int frame)
    {
        var list = new List<string>();
        // Keeps the order of recording within the frame. The generic step for waiting callbacks is
        // dropped too, leaving just what the callbacks record themselves.
        foreach (var (f, s) in steps)
            if (f == frame && s != InitScript.WaitingCallbackStep && Array.IndexOf(SetUpActions, s) < 0) list.Add(s);
        return list;
    }

    [Fact]
    public void Start_up_loads_the_stores_on_frame_0_runs_the_late_steps_on_frame_1_and_completes_on_frame_2()
    {
        // The three callbacks are added at different times: during the scene load, after frame 0
        // and after frame 1. All wait for frame 2 and run in the order they were added.
        RegisterStartScene(afterStart: () => InitScript.waitForInitializationComplete(() => Record("first waiting")));

        Frame();
        Assert.False(InitScript.isInitializationComplete);
        InitScript.waitForInitializationComplete(() => Record("second waiting"));
        Frame();
        Assert.False(InitScript.isInitializationComplete);
        // A null callback is ignored while start-up is still waiting as well, and does not disturb
        // the order.
        InitScript.waitForInitializationComplete(null);
        InitScript.waitForInitializationComplete(() => Record("third waiting"));
        Frame();
        Assert.True(InitScript.isInitializationComplete);

        var frame0 = new List<string> { "SettingsMeta.init", "StaminaMeta.init", "StageProgressMeta.init" };
        foreach (var s in StoreNames) frame0.Add(s + ".init");
        frame0.Add("PurchaseRecordMeta.init");
        frame0.Add("RatingHelper.init");
        Assert.Equal(frame0, StepsOf(0));

        // The user profile and the ads come before the stores' late steps, and the profile needs
        // the settings loaded on frame 0.
        var frame1 = new List<string> { "UserProfileMeta.initMainUser", "AdManager.startupInit", "TimedRewardMeta.lateInit", "SpellTrainingMeta.lateInit" };
        foreach (var s in StoreNames) frame1.Add(s + ".lateInit");
        Assert.Equal(frame1, StepsOf(1));

        Assert.Equal(new[] { "first waiting", "second waiting", "third waiting" }, StepsOf(2));
        // The outside-service set-up runs one action a frame beside it.
        Assert.Contains((1, SetUpActions[0]), steps);
        Assert.Contains((2, SetUpActions[1]), steps);
        Assert.Equal(0, LogLines.Count(LogLevel.Error));
    }

    [Fact]
    public void After_completion_a_callback_runs_before_the_call_returns_and_a_null_one_is_ignored()
    {
        RegisterStartScene();
        Frames(3);
        bool ran = false;
        InitScript.waitForInitializationComplete(() => ran = true);
        Assert.True(ran);
        InitScript.waitForInitializationComplete(null);
    }

    [Fact]
    public void The_engine_is_set_up_and_the_object_is_kept_and_hosts_the_shared_routines()
    {
        Engine.App.ScreenWidth = 1080;
        Engine.App.ScreenHeight = 2340;
        // Switched off beforehand so that the later check proves start-up turned logging on.
        Log.Enabled = false;
        RegisterStartScene();
        Frame();

        var script = InitScript.instance!;
        Assert.Equal(120, Engine.Time.TargetFrameRate);
        Assert.False(Engine.App.MultiTouchEnabled);
        Assert.True(Engine.App.NeverSleep);
        // At least this many tweens must be ready in the pool after start-up, so the check is a
        // lower bound.
        Assert.True(TweenSystem.Of(Engine).PooledCount >= InitScript.TweenCapacity + InitScript.TweenSequenceCapacity);
        Assert.True(Log.Enabled);
        Assert.Equal(ScreenOrientation.Portrait, Device.screenOrientation);
        // 1920 * 1080 / 2340 = 886.15, the width that goes with a height of 1920 at this screen's
        // ratio.
        Assert.Equal(886.15f, Device.matchedHeightWidth, 2);
        Assert.True(Engine.Scenes.IsPersistent(script.gameObject));
        // The start-up object doubles as host for shared routines, which is why it must outlive
        // its scene. The delayed callback below runs through it.
        Assert.Same(script, SharedRoutineHost.instance);
        bool scheduled = false;
        CommonUtils.scheduledCallback(0.05f, () => scheduled = true);
        Frames(5);
        Assert.True(scheduled);
    }

    [Fact]
    public void A_second_start_up_object_destroys_its_own_object_and_starts_nothing_again()
    {
        RegisterStartScene();
        Frames(3);
        var first = InitScript.instance!;
        int stepCount = steps.Count;

        // The new scene brings another InitScript while the first has survived. An unchanged step
        // count and a single session show that the newcomer ran nothing before it went.
        Engine.Scenes.LoadScene(StartScene);
        Frames(3);

        Assert.Same(first, InitScript.instance);
        Assert.True(first.IsAlive());
        Assert.Equal(stepCount, steps.Count);
        Assert.Equal(1, SettingsMeta.sessionCount);
        var scripts = new List<InitScript>();
        Engine.FindAll(scripts);
        Assert.Single(scripts);
    }

    [Fact]
    public void A_store_that_throws_is_logged_by_name_and_start_up_still_completes_on_frame_2()
    {
        // Can be inserted because the object is still inactive. The steps of SurvivalWaveMeta, the
        // last store, show that both loops went on past the failure.
        RegisterStartScene(beforeStart: script => script.startupStores.Insert(3, new ThrowingStore()));
        InitScript.waitForInitializationComplete(() => Record("waiting"));
        Frames(3);

        Assert.True(InitScript.isInitializationComplete);
        Assert.True(LogLines.Contains(LogLevel.Error, "ThrowingStore.init"));
        Assert.True(LogLines.Contains(LogLevel.Error, "ThrowingStore.lateInit"));
        Assert.Contains((0, "SurvivalWaveMeta.init"), steps);
        Assert.Contains((1, "SurvivalWaveMeta.lateInit"), steps);
        Assert.Equal(new[] { "waiting" }, StepsOf(2));
    }

    [Fact]
    public void A_waiting_callback_that_throws_is_logged_and_the_ones_after_it_still_run()
    {
        RegisterStartScene();
        InitScript.waitForInitializationComplete(() => Record("a"));
        // The failing callback sits between two good ones, so "b" proves that the queue continues.
        // The exception and an error line are both logged.
        InitScript.waitForInitializationComplete(() => throw new InvalidOperationException("oops"));
        InitScript.waitForInitializationComplete(() => Record("b"));
        Frames(3);

        Assert.Equal(new[] { "a", "b" }, StepsOf(2));
        Assert.True(LogLines.Contains(LogLevel.Error, "oops"));
        Assert.True(LogLines.Contains(LogLevel.Exception, "oops"));
    }

    [Fact]
    public void A_set_up_action_that_throws_is_logged_and_the_next_runs_a_frame_later()
    {
        var host = new GameObject("host").AddComponent<RoutineOwner>();
        var ran = new List<int>();
        host.StartRoutine(InitScript.runSetUpActions(new (string, Action)[]
        {
            ("broken service", () => { ran.Add(Time.FrameCount); throw new InvalidOperationException("no network"); }),
            ("working service", () => ran.Add(Time.FrameCount)),
        }));
        // Starting the routine runs no action yet; the first waits for the next frame, and each
        // later one takes a frame of its own.
        Assert.Empty(ran);

        Frames(3);
        Assert.Equal(new[] { 0, 1 }, ran);
        Assert.True(LogLines.Contains(LogLevel.Exception, "no network"));
        Assert.True(LogLines.Contains(LogLevel.Error, "broken service"));
    }

    [Fact]
    public void Start_up_loads_the_neighbour_stores_and_sets_the_ads_up_a_little_later()
    {
        // Stored before start-up, so the 4 below can only come from loading. Stamina and red beans
        // have nothing stored here and show their starting values.
        Store.SetInt("StageProgress.ReachedIndex", 4);
        RegisterStartScene();
        Frames(2);

        Assert.Equal(4, StageProgressMeta.reachedIndex);
        Assert.Equal(30, StaminaMeta.stamina);
        Assert.Equal(100, ResourceRedBean.value);
        Assert.Equal(CommonUtils.FormatString("Player{0}", SettingsMeta.uuid), UserProfileMeta.mainUser!.username);
        var ads = AdManager.instance;
        // The ads object exists after two frames, but its set-up waits for StartupDelay. The extra
        // 0.02 seconds carry the run just past that moment.
        Assert.False(ads.isInitStarted);
        Assert.True(Engine.Scenes.IsPersistent(ads.gameObject));

        Host.RunSeconds(AdManager.StartupDelay + 0.02f);
        Assert.True(ads.isInitStarted);
    }
}
