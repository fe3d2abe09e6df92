/*
 * Checks the loading screen and the covered switch between scenes by stepping a headless engine
 * and reading bar, alpha and load order at chosen moments. The loading screen first switches on a
 * list of objects, then fills its bar until time runs out or the product list has arrived, and
 * finally enters the lobby or, on a first run, the match. The scene transition covers the screen,
 * loads the target and uncovers it again. Registered scenes only record that they were loaded, so
 * the tests can compare the order.
 */
using Varne.Engine;

namespace Varne.Tests.App;

public class LoadingSceneTests : GameTest
{
    readonly List<string> loaded = new();
    CanvasGroup root = null!;
    Slider bar = null!;
    GameObject[] objects = Array.Empty<GameObject>();
    LoadingScene loading = null!;

    /// <summary>
    /// The test framework creates a new instance for each test case, so the registrations are
    /// repeated and the loaded list starts empty.
    /// </summary>
    public LoadingSceneTests()
    {
        Engine.Scenes.Register(SceneNames.Lobby, _ => loaded.Add(SceneNames.Lobby));
        Engine.Scenes.Register(SceneNames.Match, _ => loaded.Add(SceneNames.Match));
        Engine.Resources.Register(AssetProvider.stageFolder + "/1", new StageAsset { playerCount = 4 });
    }

    /// <summary>
    /// Replaces the fields with a fresh loading screen, so a test that calls it twice looks at the
    /// second one from then on.
    /// </summary>
    void Build(int objectCount)
    {
        var canvas = GameObject.CreateUi("loading canvas");
        root = canvas.AddComponent<CanvasGroup>();
        bar = GameObject.CreateUi("bar", canvas.Transform).AddComponent<Slider>();
        objects = new GameObject[objectCount];
        for (int i = 0; i < objectCount; i++)
        {
            objects[i] = GameObject.CreateUi($"object {i}", canvas.Transform);
            // They start switched off because the loading screen is what turns them on.
            objects[i].SetActive(false);
        }
        var go = new GameObject("loading");
        // The object stays inactive until its references are set, so the component does not wake
        // up with null fields; SetActive(true) then starts it.
        go.SetActive(false);
        loading = go.AddComponent<LoadingScene>();
        loading.rootCanvas = root;
        loading.loadingBar = bar;
        loading.objectsToLoad = objects;
        go.SetActive(true);
    }

    /// <summary>
    /// Stores the flag that a first run would leave behind; without it enterGame starts the match
    /// instead of the lobby.
    /// </summary>
    void SecondRun() => SettingsMeta.setPresentedTutorial();

    [Fact]
    public void With_an_empty_load_list_counting_starts_on_the_frame_after_the_start()
    {
        Build(0);
        Frame();
        Assert.Equal(0f, bar.Value);

        Frame();
        // The first frame only starts the screen; the second adds one step as a fraction of the
        // whole loading time.
        Assert.Equal(HeadlessHost.DefaultStep / LoadingScene.LoadingSeconds, bar.Value, 4);
    }

    /// <summary>
    /// The objects come on at about 0, 0.1, 0.2 and 0.3 seconds. After 0.25 the third is on but not
    /// the fourth; after 0.35 all are on and the bar is still at 0; by 0.5 counting has begun.
    /// </summary>
    [Fact]
    public void The_load_list_comes_on_one_object_every_tenth_of_a_second_with_the_bar_at_zero()
    {
        Build(4);
        Frame();
        Assert.True(objects[0].ActiveSelf);
        Assert.False(objects[1].ActiveSelf);

        Host.RunSeconds(0.25f);
        Assert.True(objects[2].ActiveSelf);
        Assert.False(objects[3].ActiveSelf);
        Host.RunSeconds(0.1f);
        Assert.True(objects[3].ActiveSelf);
        Assert.Equal(0f, bar.Value);

        Host.RunSeconds(0.15f);
        Assert.True(bar.Value > 0f);
    }

    [Fact]
    public void A_product_list_loaded_during_the_object_phase_ends_the_screen_on_the_first_counting_frame()
    {
        SecondRun();
        Build(3);
        Frame();
        // The event is remembered but does not cut the object phase short: the third object still
        // waits its turn, and the bar stays at 0 until counting starts and then jumps to 1.
        EventBus.TriggerEvent(new IapItemLoadedEvent());
        Assert.True(loading.IsIapLoaded);
        Assert.False(objects[2].ActiveSelf);

        Host.RunSeconds(0.2f);
        Assert.True(objects[2].ActiveSelf);
        Assert.Equal(0f, bar.Value);
        Host.RunSeconds(0.15f);
        Assert.Equal(1f, bar.Value);
        // The lobby load is asynchronous, so it needs these frames after the bar is full.
        Frames(SceneManager.AsyncLoadFrames + 1);

        Assert.Equal(new[] { SceneNames.Lobby }, loaded);
    }

    [Fact]
    public void Without_the_event_the_bar_fills_over_five_seconds_and_then_the_game_is_entered()
    {
        SecondRun();
        Build(0);
        Frame();
        // The bar should stand near 4.95 / 5 = 0.99, just short of full.
        Host.RunSeconds(4.95f);
        Assert.InRange(bar.Value, 0.98f, 0.999f);
        // These frames would be enough for an asynchronous load to finish, so the empty list shows
        // that the lobby is not entered before the bar is full.
        Frames(SceneManager.AsyncLoadFrames + 1);
        Assert.Empty(loaded);

        Host.RunSeconds(0.1f);

        Assert.Equal(new[] { SceneNames.Lobby }, loaded);
    }

    [Theory]
    [InlineData(RuntimePlatform.IPhone, 10f)]
    [InlineData(RuntimePlatform.Android, 5f)]
    [InlineData(RuntimePlatform.Desktop, 5f)]
    public void The_loading_time_is_longer_only_on_the_iphone(RuntimePlatform platform, float seconds)
    {
        Engine.App.Platform = platform;
        Assert.Equal(seconds, LoadingScene.getLoadingTime());
    }

    [Fact]
    public void The_first_run_stores_the_flag_and_starts_the_first_match_and_the_next_run_enters_the_lobby()
    {
        Build(0);
        Frame();
        loading.enterGame();
        // One frame is enough for the match, while the lobby below needs the asynchronous load's
        // frames.
        Frame();

        Assert.True(SettingsMeta.hasPresentedTutorial());
        Assert.True(Store.SaveCount > 0);
        Assert.Equal(new[] { SceneNames.Match }, loaded);

        // The flag stored by the first run is still set, so the second loading screen takes the
        // other branch; the list keeps both names in order.
        Build(0);
        loading.enterGame();
        Frames(SceneManager.AsyncLoadFrames + 1);
        Assert.Equal(new[] { SceneNames.Match, SceneNames.Lobby }, loaded);
    }

    [Fact]
    public void The_root_canvas_outlives_the_scene_and_fades_out_over_the_next_one()
    {
        SecondRun();
        Build(0);
        Frame();
        loading.enterGame();
        while (loading.IsAlive()) Frame();

        // The wait above ends when the scene switch destroys the loading object. The canvas must
        // outlive it, still opaque, because the fade starts only then: about half is left after
        // 0.15 seconds, and the canvas is gone by 0.35.
        Assert.True(root.IsAlive());
        Assert.Equal(1f, root.Alpha);
        Host.RunSeconds(0.15f);
        Assert.InRange(root.Alpha, 0.4f, 0.6f);
        Host.RunSeconds(0.2f);
        Assert.False(root.IsAlive());
    }

    [Fact]
    public void On_the_first_run_the_canvas_fades_while_the_match_takes_over_and_goes_with_the_loading_scene()
    {
        Build(0);
        Frame();
        loading.enterGame();
        Frames(2);

        Assert.True(root.IsAlive());
        // Unlike on the way to the lobby, the fade is already under way two frames after
        // enterGame.
        Assert.True(root.Alpha < 1f);
        Host.RunSeconds(0.4f);
        Assert.False(root.IsAlive());
        // A fade that went on touching a destroyed canvas would show up as a logged error or
        // exception; the log entries become the failure message.
        Assert.True(0 == LogLines.Count(LogLevel.Error) + LogLines.Count(LogLevel.Exception), string.Join("\n", LogLines.Entries));
    }

    [Fact]
    public void The_consent_answer_stored_last_wins()
    {
        Build(0);
        loading.consentAgreed();
        // The default of -1 tells a missing answer from a stored 0, which means denied.
        Assert.Equal(1, Settings.GetInt(LoadingScene.ConsentKey, -1));
        loading.consentDenied();

        Assert.Equal(0, Settings.GetInt(LoadingScene.ConsentKey, -1));
        // Each answer is saved at once, so two answers make two saves.
        Assert.Equal(2, Store.SaveCount);
    }

    [Fact]
    public void The_loading_label_shows_zero_to_three_dots_changing_every_three_tenths_of_a_second()
    {
        var go = GameObject.CreateUi("label");
        var label = go.AddComponent<Label>();
        go.AddComponent<UiTextLoading>();
        var seen = new List<string>();

        // The first frame lets the label write its text before sampling. Five samples, one step
        // apart, cover the four states and the return to no dots.
        Frame();
        for (int i = 0; i < 5; i++)
        {
            seen.Add(label.Text);
            Host.RunSeconds(UiTextLoading.StepSeconds);
        }

        Assert.Equal(new[] { "Loading", "Loading.", "Loading..", "Loading...", "Loading" }, seen);
    }
}

public class SceneTransitionTests : GameTest
{
    readonly List<string> order = new();
    readonly CanvasGroup cover;

    public SceneTransitionTests()
    {
        TestRoutineHost.Install();
        // The transition's routine goes on after the load, so its host must not be destroyed with
        // the old scene.
        GameObject.KeepAcrossScenes(SharedRoutineHost.instance!.gameObject);
        var root = GameObject.CreateUi("ui root");
        cover = GameObject.CreateUi("cover", root.Transform).AddComponent<CanvasGroup>();
        // Added after the cover, so the cover is not the last child until the transition moves it
        // there to be drawn on top.
        GameObject.CreateUi("popup layer", root.Transform);
        var uiRoot = root.AddComponent<CanvasGlobal>();
        uiRoot.groupSceneTransition = cover;
        cover.gameObject.SetActive(false);
        Engine.Scenes.Register(SceneNames.Lobby, _ => order.Add("load"));
    }

    [Fact]
    public void The_switch_action_runs_before_the_load_while_the_old_scene_still_exists()
    {
        var old = new GameObject("old scene object");
        // The three numbers are the fade-in, stay and fade-out times in seconds. With a fade-in of
        // 0 the cover is opaque and the action has run before the call returns, while the load
        // follows on the next frame.
        SceneTransition.performSceneTransition(SceneNames.Lobby, 0f, 0.5f, 0.3f, () => order.Add(old.IsAlive() ? "switch, old alive" : "switch"));

        Assert.Equal(1f, cover.Alpha);
        Assert.True(cover.gameObject.ActiveSelf);
        Assert.Equal(cover.transform.Parent!.ChildCount - 1, cover.transform.GetSiblingIndex());
        Assert.Equal(new[] { "switch, old alive" }, order);
        Frame();
        Assert.Equal(new[] { "switch, old alive", "load" }, order);
        Assert.False(old.IsAlive());
    }

    [Fact]
    public void With_the_result_popup_values_the_cover_fades_in_stays_and_fades_out()
    {
        // A frame passes before the call, whose own first step is then expected to advance the
        // cover by one DefaultStep.
        Frame();
        SceneTransition.performSceneTransition(SceneNames.Lobby, 0.5f, 0.5f, 0.3f, null);
        Assert.Equal(HeadlessHost.DefaultStep / 0.5f, cover.Alpha, 4); // the first step runs during the call

        Host.RunSeconds(0.25f);
        Assert.InRange(cover.Alpha, 0.45f, 0.6f);
        Assert.Empty(order);
        // After about 0.52 seconds the fade-in is over and the load has run. The cover stays
        // opaque until about 1.0, is partly faded at 1.17, and is switched off by 1.37, past 0.5 +
        // 0.5 + 0.3.
        Host.RunSeconds(0.27f);
        Assert.Equal(1f, cover.Alpha);
        Assert.Equal(new[] { "load" }, order);

        Host.RunSeconds(0.45f);
        Assert.Equal(1f, cover.Alpha);
        Host.RunSeconds(0.2f);
        Assert.InRange(cover.Alpha, 0.3f, 0.8f);
        Host.RunSeconds(0.2f);
        Assert.False(cover.gameObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_fade_out_the_cover_goes_right_after_the_stay()
    {
        SceneTransition.performSceneTransition(SceneNames.Lobby, 0f, 0.2f, 0f, null);
        // At 0.15 seconds the stay of 0.2 still holds the cover; at 0.25 it must be gone without
        // any fade.
        Host.RunSeconds(0.15f);
        Assert.True(cover.gameObject.ActiveSelf);

        Host.RunSeconds(0.1f);

        Assert.False(cover.gameObject.ActiveSelf);
    }
}
