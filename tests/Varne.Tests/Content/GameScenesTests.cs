/*
 * Steps the game through its scene changes in simulated frames and checks what each scene holds
 * and how its controls are laid out. Each test starts the content with Run, then RunUntilScene
 * plays frames until the wanted scene is active. The presented-tutorial flag decides where the
 * loading screen leads: unset, into the match; set, into the lobby, so the tests that begin in the
 * lobby set it before Run. Objects, Named and Click then find what the scene built by type or
 * object name, and AssertApart compares two controls' boxes.
 */
using System.Numerics;
using Varne.Engine;
using Varne.MatchSim;

namespace Varne.Tests.Content;

public class GameScenesTests : GameTest
{
    /// <summary>
    /// The SDK goes in before the content starts, so start-up code that asks for it finds it. No
    /// frame has run on return: the caller steps the host.
    /// </summary>
    static HeadlessHost Run(GameEngine engine)
    {
        var host = new HeadlessHost(engine);
        HeadlessSdk.install(engine);
        GameContent.start(engine);
        return host;
    }

    /// <summary>
    /// Counts simulated seconds, one host step a frame, and runs no frame if the scene is already
    /// active. The loop also ends when the time is up, so the assertion after it tells arrival from
    /// timeout.
    /// </summary>
    static void RunUntilScene(HeadlessHost host, string scene, float maxSeconds)
    {
        for (float t = 0f; t < maxSeconds && host.Engine.Scenes.ActiveSceneName != scene; t += host.Step) host.RunFrame();
        Assert.Equal(scene, host.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void The_first_run_goes_from_the_loading_screen_into_the_first_match_and_the_next_into_the_lobby()
    {
        var host = Run(Engine);
        host.RunFrame();
        Assert.Equal(SceneNames.Loading, Engine.Scenes.ActiveSceneName);
        Assert.NotNull(InitScript.instance);
        Assert.NotNull(CanvasGlobal.instance);
        Assert.True(SoundManager.instance.IsAlive());
        Assert.NotEmpty(PersistenceAsset.instance!.listHero);
        Assert.NotNull(AssetProvider.getStageAsset(1));

        RunUntilScene(host, SceneNames.Match, 6f);
        // Loading takes a little over five seconds of engine time, which is why the waits for the
        // scene after it allow six.
        Assert.InRange(Engine.Time.Time, 5f, 5.6f);
        Assert.True(SettingsMeta.hasPresentedTutorial());
        Assert.True(Engine.Quit());

        // The singletons are static and would still point at the first engine's objects, so they
        // are reset before the second engine starts. That engine shares the Store, and through it
        // the tutorial flag that now leads to the lobby.
        GameStatics.ResetAll();
        var second = Run(new GameEngine(Store));
        RunUntilScene(second, SceneNames.Lobby, 6f);
        Assert.True(PersistenceAsset.instance.IsAlive());
        // From the second run on, the lobby's queue shows the daily reward first.
        Assert.True(PopupQueueMeta.instance.IsAlive());
        second.RunSeconds(1f);
        Assert.True(CanvasGlobal.instance!.isAlreadyShown<PopupDailyReward>(null));
        Assert.False(CanvasGlobal.instance.isAlreadyShown<PopupDailyDeal>(null));
        Assert.Equal(0, LogLines.Count(LogLevel.Error) + LogLines.Count(LogLevel.Exception));
    }

    [Fact]
    public void The_world_page_leads_into_the_match_for_stamina_and_the_match_back_behind_the_cover_with_music_playing()
    {
        SettingsMeta.setPresentedTutorial();
        var host = Run(Engine);
        RunUntilScene(host, SceneNames.Lobby, 6f);
        host.RunSeconds(1.2f);
        // The lobby plays the world page's music on its own player; the match plays on the sound manager's.
        var lobbyMusic = LobbyMainPanel.instance!.bgmBattle!.audioSource!;
        Assert.True(lobbyMusic.IsPlaying);
        Assert.Equal(AudioContent.MusicVolumeScale, lobbyMusic.Volume, 3);
        // Taken in the lobby and checked again in the match: the sound manager's player has to
        // outlive the scene change.
        var music = SoundManager.instance!.musicSource!;

        // Find-match loads the match by its name, without the cover: the player's hero and three bots.
        WorldPageEntry.enterShownStage(host);
        // A first run starts with 30 stamina and entering this stage costs 3, which leaves 27.
        Assert.Equal(27, StaminaMeta.stamina);
        var cover = CanvasGlobal.instance!.groupSceneTransition!;
        Assert.False(cover.gameObject.ActiveSelf);
        Assert.Single(Objects<CanvasLocal>());
        host.RunSeconds(1f);
        Assert.Equal(4, GcNistel.instance!.listPlayer.Count);
        Assert.Equal(3, GcNistel.instance.listPlayer.Count(p => p is PlayerBot));
        Assert.True(music.IsPlaying);

        Click("ButtonLobby");
        Assert.True(cover.gameObject.ActiveSelf);
        RunUntilScene(host, SceneNames.Lobby, 1f);
        // The way back must build one new lobby and must not add a second sound manager to the one
        // that lived through both scenes.
        Assert.Empty(Objects<BgmMeta>());
        Assert.Single(Objects<LobbyMainPanel>());
        Assert.Single(Objects<SoundManager>());
        Assert.Equal(0, LogLines.Count(LogLevel.Error) + LogLines.Count(LogLevel.Exception));
    }

    [Fact]
    public void The_toast_keeps_clear_of_the_lobby_and_match_buttons()
    {
        SettingsMeta.setPresentedTutorial();
        var host = Run(Engine);
        RunUntilScene(host, SceneNames.Lobby, 6f);
        CanvasGlobal.instance!.showToast("A message", Toast.DEFAULT_LIFETIME);
        // The toast hangs on the global canvas, so the same rectangle is still valid after the
        // switch to the match below.
        var toast = CanvasGlobal.instance.toast!.rectTransform!;
        AssertApart(toast, Named(nameof(UiButtonSelectStage)).rectTransform!);
        AssertApart(toast, Named(nameof(UiButtonSelectPlayMode)).rectTransform!);

        WorldPageEntry.enterShownStage(host);
        AssertApart(toast, Named("ButtonLobby").rectTransform!);
    }

    [Fact]
    public void The_match_shows_no_scene_title_and_its_bottom_controls_keep_below_the_bottom_rooms_tiles()
    {
        SettingsMeta.setPresentedTutorial();
        var host = Run(Engine);
        RunUntilScene(host, SceneNames.Lobby, 6f);
        // A player closes the name popup, which the UI root would carry into the match.
        for (float t = 0f; t < 3f && Objects<PopupNickName>().Count == 0; t += host.Step) host.RunFrame();
        Objects<PopupNickName>().Single().Close();
        WorldPageEntry.enterShownStage(host);
        Assert.DoesNotContain(Objects<Label>(), l => l.name == "Title" && l.gameObject.ActiveInHierarchy);
        var back = Named("ButtonLobby").rectTransform!;
        // The props show once the hero has reached its bed.
        var props = Objects<RectTransform>(includeInactive: true).Single(r => r.name == "PropsMainPlayer");
        AssertApart(back, props);
        // Below the props: nothing of it lies over the map between the counters and the prop buttons.
        Assert.True(back.WorldPointAt(Vector2.One).Y < props.WorldPointAt(Vector2.Zero).Y);

        // With the camera at its lowest, a bottom room's rows above its bed row show clear of the bottom HUD: the
        // training bar and the props start below the lower edge of that row, three cells under the view's centre.
        var training = Objects<RectTransform>().Single(r => r.name == "MetaTrainingUpgrade");
        AssertApart(training, props);
        var view = Objects<CanvasLocal>().Single().gameObject.RectTransform!;
        float centre = view.WorldPointAt(new Vector2(0.5f, 0.5f)).Y;
        // The camera size is half the view's height in cells, so the whole height spans twice that
        // many. With a size of 5, a view 960 units high has 96 units a cell, and the row edge lies
        // 3 * 96 = 288 units under the centre.
        float unitsPerCell = (view.WorldPointAt(Vector2.One).Y - view.WorldPointAt(Vector2.Zero).Y) / (2f * MatchSceneBuilder.CameraSize);
        float rowEdge = centre - 3f * unitsPerCell;
        Assert.True(training.WorldPointAt(Vector2.One).Y <= rowEdge, $"training bar top {training.WorldPointAt(Vector2.One).Y} over {rowEdge}");
        Assert.True(props.WorldPointAt(Vector2.One).Y <= rowEdge);
    }

    [Fact]
    public void The_lobby_top_bar_shows_the_first_run_amounts_clear_of_the_settings_and_story_buttons()
    {
        SettingsMeta.setPresentedTutorial();
        var host = Run(Engine);
        RunUntilScene(host, SceneNames.Lobby, 6f);
        host.RunFrame();
        string shown<T>() where T : UiResource<T> => Objects<T>().Single().textValue!.Text;
        Assert.Equal(("0", "0", "30", "10"), (shown<UiResourceCoin>(), shown<UiResourceDiamond>(), shown<UiResourceStamina>(), shown<UiResourceRaidTicket>()));

        var counters = new[] { "UiResourceCoin", "UiResourceDiamond", "UiResourceStamina", "UiResourceRaidTicket" }
            .Select(n => Objects<RectTransform>().Single(r => r.name == n)).ToList();
        foreach (var counter in counters)
        {
            AssertApart(counter, Named("ButtonSetting").rectTransform!);
            AssertApart(counter, Named("ButtonStory").rectTransform!);
            // The reference comparison leaves out only the counter itself, so each pair is tested
            // from both sides.
            foreach (var other in counters) if (other != counter) AssertApart(counter, other);
        }
        // Coins and diamonds receive their flights; the shared lobby assets are there with an icon for every talent.
        Assert.NotNull(Objects<UiResourceCoin>().Single().itemPooler);
        Assert.NotNull(Objects<UiResourceDiamond>().Single().iconPoint);
        var holder = LobbyResourceHolder.instance!;
        Assert.True(holder.IsAlive());
        // A row without a right talent is checked for its left one alone. An icon counts only if
        // both the stat and the room item type match, since either may be shared by several
        // talents.
        foreach (var row in PersistenceAsset.instance!.listTalentAsset)
            foreach (var talent in row.hasRight ? new[] { row.talentLeft, row.talentRight } : new[] { row.talentLeft })
                Assert.Contains(holder.listTalentIconHolder, h => h.affectedTarget.affectedStat == talent.buff.affectedTarget.affectedStat
                    && h.affectedTarget.roomItemType == talent.buff.affectedTarget.roomItemType);

        Objects<UiResourceRaidTicket>().Single().GetComponent<Button>()!.OnClick.Invoke();
        Assert.True(CanvasGlobal.instance!.isAlreadyShown<PopupRaidTicket>(null));
        Assert.Equal(0, LogLines.Count(LogLevel.Error) + LogLines.Count(LogLevel.Exception));
    }

    static void AssertApart(RectTransform a, RectTransform b)
    {
        Vector2 aMin = a.WorldPointAt(Vector2.Zero), aMax = a.WorldPointAt(Vector2.One);
        Vector2 bMin = b.WorldPointAt(Vector2.Zero), bMax = b.WorldPointAt(Vector2.One);
        // Two boxes overlap only if their spans cross on both axes. The comparisons are strict, so
        // touching edges count as apart: spans 0..10 and 10..20 fail on 10 < 10. The corners
        // describe the whole box only while it is not rotated.
        bool overlap = aMin.X < bMax.X && bMin.X < aMax.X && aMin.Y < bMax.Y && bMin.Y < aMax.Y;
        Assert.False(overlap, $"{a.name} ({aMin}..{aMax}) covers {b.name} ({bMin}..{bMax}).");
    }

    /// <summary>
    /// Throws if no button or more than one has the name, so a test can't go on with the wrong one.
    /// </summary>
    Button Named(string buttonName) => Objects<Button>().Single(b => b.name == buttonName);

    /// <summary>
    /// Searches the test's own Engine, so it finds nothing of a second engine made within a test.
    /// Hidden objects are left out unless asked for, as for controls that show later in the match.
    /// </summary>
    List<T> Objects<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Engine.FindAll(found, includeInactive);
        return found;
    }

    /// <summary>
    /// Invokes the handler directly, without a pointer or raycast, so it works even if something
    /// covers the button.
    /// </summary>
    void Click(string buttonName) => Named(buttonName).OnClick.Invoke();
}
