/*
 * Boots the game in a headless host, brings it to one screen at a time and checks that the frames
 * it then runs allocate no managed memory. The path is the same in each test: startInLobby boots
 * the content and lets it come to rest, the test opens a page, popup or match and runs simulated
 * seconds, asserts that the intended thing is really there, and then asks allocatedOver for a byte
 * count of zero. The order matters: without the assertions on the screen, an empty scene would
 * pass just as well, and without the settling time one-off opening work would be counted.
 */
using Varne.Engine;
using Varne.Engine.Tests;

namespace Varne.Tests.Content;

/// <summary>Once the game has settled, its frames allocate nothing, whatever scene or overlay shows.</summary>
public class SteadyFrameAllocationTests : GameTest
{
    /// <summary>
    /// Used for the warm-up as well as for the measurement, so each check advances the game by 240
    /// frames.
    /// </summary>
    const int MeasuredFrames = 120;

    /// <summary>
    /// The tutorial is marked as presented before the content starts, so start-up already reads
    /// that setting. The four seconds after the lobby scene becomes active let its opening work
    /// finish before a test builds on it.
    /// </summary>
    HeadlessHost startInLobby()
    {
        SettingsMeta.setPresentedTutorial();
        var host = new HeadlessHost(Engine);
        GameContent.start(Engine);
        runUntilScene(host, SceneNames.Lobby);
        host.RunSeconds(4f);
        return host;
    }

    /// <summary>
    /// Waits for at most eight simulated seconds, counted in host steps, and runs no frame if the
    /// scene is already active. The assertion after the loop turns a timeout into a failure that
    /// names both scenes, instead of letting the test go on in the wrong one.
    /// </summary>
    internal static void runUntilScene(HeadlessHost host, string scene)
    {
        for (float t = 0f; t < 8f && host.Engine.Scenes.ActiveSceneName != scene; t += host.Step) host.RunFrame();
        Assert.Equal(scene, host.Engine.Scenes.ActiveSceneName);
    }

    /// <summary>
    /// Takes the difference of a running total that garbage collection does not lower, so a
    /// collection in between cannot hide an allocation. The counter belongs to the calling thread:
    /// work on other threads is not seen. The first pass is as long as the second, so frames 1 to
    /// 120 warm up and frames 121 to 240 are measured.
    /// </summary>
    static long allocatedOver(HeadlessHost host, int frames)
    {
        host.RunFrames(frames); // warms every path the measured frames take
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void A_settled_lobby_frame_allocates_nothing()
    {
        var host = startInLobby();
        // The music must be playing, or its share of the frame would go unmeasured.
        Assert.True(LobbyMainPanel.instance!.bgmBattle!.audioSource!.IsPlaying);
        // The world page shows, with its wave reward ladder and the picked hero on its first rung.
        var ladder = WaveRewardPanel.instance!;
        Assert.True(ladder.gameObject.ActiveInHierarchy);
        Assert.NotEmpty(ladder.listRung);
        Assert.True(ladder.uiCurrentPickHero!.currentPreview.IsAlive());
        // With refills waiting for their next step too.
        Assert.True(StaminaMeta.tryToConsume(3, buyOnInsufficient: false) && ResourceRaidTicket.tryToConsume(1));
        // Gives both refills time to begin; the next assertion confirms it, since an idle refill
        // would add no work to the frame.
        host.RunSeconds(3f);
        Assert.True(Engine.FindFirst<StaminaRecoverMeta>()!.isRefilling && Engine.FindFirst<MetaRecoverRaidTicket>()!.isRefilling);
        Assert.Equal(0, allocatedOver(host, MeasuredFrames));
    }

    [Fact]
    public void A_settled_relic_page_allocates_nothing()
    {
        var host = startInLobby();
        StageProgressMeta.increaseCompleteGameCount();
        StageProgressMeta.increaseCompleteGameCount();
        // Relic 1 is given its level, cards and formation slot before the page opens, so the page
        // is built from this state and nothing changes during the measurement.
        RelicMeta.mLevel.setLevel(1, 3);
        RelicMeta.mReserveCard.setReservedCards(1, 5);
        RelicMeta.mFormation.addToEmptySlot(RelicMeta.getRelicAsset(1)!);
        LobbyMainPanel.instance!.goToPage(LobbyMainPanel.PAGE_ARTIFACT_INDEX);
        host.RunSeconds(2f);
        var list = Engine.FindFirst<UiLobbyListRelic>()!;
        Assert.True(list.gameObject.ActiveInHierarchy);
        // One row for each relic asset shows that the list has been filled completely.
        Assert.Equal(PersistenceAsset.instance!.listRelic.Count, list.rows.Count);
        Assert.Same(RelicMeta.getRelicAsset(1), UiLobbySelectedRelic.instance!.relicAsset);
        // The free relic waits to be taken, so its countdown is hidden and still.
        Assert.False(Engine.FindFirst<UiCountdownTimedArtifact>()!.groupUi.activeSelf);
        Assert.Equal(0, allocatedOver(host, MeasuredFrames));
    }

    [Fact]
    public void A_settled_match_frame_with_the_bots_on_their_beds_allocates_nothing()
    {
        var host = startInLobby();
        // A later match: the one-time tutorials, which hold the clock, were shown before.
        Engine.Settings.SetInt(TutorialTemplates.Gameplay, 1);
        Engine.Settings.SetInt(TutorialTemplates.Defence, 1);
        // The two tutorial settings above must be written before the stage is entered.
        WorldPageEntry.enterShownStage(host);
        // Spending stamina sets off the refill that is asserted just before the measurement.
        Assert.True(StaminaMeta.tryToConsume(3, buyOnInsufficient: false));
        var controller = GcNistel.instance!;
        host.RunSeconds(0.5f);
        // The start offers hold the match until they are answered.
        Varne.MatchSim.MatchHarness.refuseStartOffers(host);
        // Waits up to 30 simulated seconds for the bots to sleep. All is true for an empty
        // sequence, so without bots the loop would end at once; the NotEmpty check below catches
        // that case.
        for (float t = 0f; t < 30f && !controller.listPlayer.Where(p => p is PlayerBot).All(p => p.isSleeping); t += host.Step) host.RunFrame();
        var bots = controller.listPlayer.OfType<PlayerBot>().ToList();
        Assert.NotEmpty(bots);
        Assert.All(bots, b => Assert.True(b.isSleeping));
        // The bots go on deciding but wait for gold they will not have: buying makes new items. The music's change
        // of track (a new fade) is not a frame of the match.
        foreach (var bot in bots) bot.updateGoldEnergy(-1_000_000_000, -1_000_000_000);
        GameObject.Destroy(Engine.FindFirst<BgmMeta>()!.gameObject);
        // Lets the destroyed music object go and the bots settle into waiting before anything is
        // counted.
        host.RunSeconds(6f);
        // The match must still be in its preparation time when the measurement begins.
        Assert.True(controller.time < GcNistel.PreparationSeconds);
        Assert.True(Engine.FindFirst<StaminaRecoverMeta>()!.isRefilling); // the refill made at start-up waits in the match too
        Assert.Equal(0, allocatedOver(host, MeasuredFrames));
    }

    [Fact]
    public void A_settled_match_frame_with_a_busy_physics_world_allocates_nothing()
    {
        var host = startInLobby();
        WorldPageEntry.enterShownStage(host);
        host.RunSeconds(3f);
        var load = PhysicsLoad.Build(host); // walkers, projectiles, ranges, rooms, walls, the hero and a drag ray
        Assert.Equal(0, allocatedOver(host, MeasuredFrames));
        // Read after the measured frames: 20 hits show that the ray query was really doing work in
        // them.
        Assert.Equal(20, load.LastRayHits);
    }

    [Fact]
    public void A_settled_shop_page_frame_allocates_nothing()
    {
        // Written before the start, so the content finds the game count that the shop page is
        // tested with as it boots.
        Engine.Settings.SetInt("StageProgress.CompleteGameCount", GameConstants.unlockGamesLobbyPage0);
        var host = startInLobby();
        LobbyMainPanel.instance!.goToPage(LobbyMainPanel.PAGE_SHOP_INDEX);
        host.RunSeconds(3f);
        var tiles = Objects<ItemPackage>();
        // Needs at least one visible tile of the daily limit kind, so that this kind is part of
        // the measured frame.
        Assert.Contains(tiles, t => t.gameObject.ActiveInHierarchy && t is ItemPackageNonIapDailyLimit);
        Assert.Equal(0, allocatedOver(host, MeasuredFrames));
    }

    [Fact]
    public void A_settled_research_page_allocates_nothing_on_either_tab()
    {
        var host = startInLobby();
        SurvivalWaveMeta.setClearedWaveValidated(Difficulty.Normal, 20);
        var panel = LobbyMainPanel.instance!;
        panel.goToPage(LobbyMainPanel.PAGE_RESEARCH_INDEX);
        host.RunSeconds(1f);
        // Opens the ability detail panel through the second row's own click handler, so the panel
        // is measured together with the list.
        UiListItemAbility.instance!.listHolder[1].row!.onClick();
        host.RunSeconds(1f);
        Assert.True(PageResearchSubAbility.instance!.panelAbilityInfo!.gameObject.ActiveInHierarchy);
        Assert.Equal(0, allocatedOver(host, MeasuredFrames));

        ((PageResearch)panel.pageViews[LobbyMainPanel.PAGE_RESEARCH_INDEX]).uiTab!.onClickTab(1);
        // The second tab gets its own settling time and its own warm-up inside allocatedOver,
        // because the first measurement warmed only the first tab.
        host.RunSeconds(1f);
        UiListTalent.instance!.rows[0].onClickLeft();
        host.RunSeconds(1f);
        Assert.True(UiListTalent.instance.panelDetail!.gameObject.ActiveInHierarchy);
        Assert.Equal(0, allocatedOver(host, MeasuredFrames));
    }

    [Fact]
    public void A_frame_with_the_stage_popup_open_allocates_nothing()
    {
        var host = startInLobby();
        Engine.FindFirst<UiButtonSelectStage>()!.onClick();
        host.RunSeconds(2f);
        // The null-conditional gives null when no popup is found, and Assert.True fails on null as
        // it does on false.
        Assert.True(Engine.FindFirst<PanelSelectStageV2>()?.gameObject.ActiveInHierarchy);
        Assert.Equal(0, allocatedOver(host, MeasuredFrames));
    }

    [Fact]
    public void A_frame_with_the_settings_popup_open_allocates_nothing()
    {
        var host = startInLobby();
        CanvasGlobal.instance!.showPopupSetting();
        host.RunSeconds(2f);
        Assert.True(Engine.FindFirst<PopupSetting>()?.gameObject.ActiveInHierarchy);
        Assert.Equal(0, allocatedOver(host, MeasuredFrames));
    }

    [Fact]
    public void A_settled_hero_page_and_its_hero_popup_allocate_nothing()
    {
        var host = startInLobby();
        var panel = LobbyMainPanel.instance!;
        // Goes through the navigation button's click event rather than calling goToPage, so the
        // button's wiring is covered too.
        panel.scrollBarItems[LobbyMainPanel.PAGE_HERO_INDEX].buttonClick!.OnClick.Invoke();
        host.RunSeconds(2f);
        var rows = PageHeroSubHero.instance!.listRow;
        Assert.Equal(PersistenceAsset.instance!.listHero.Count, rows.Count);
        Assert.True(rows[0].gameObject.ActiveInHierarchy);
        // The page is measured alone first, then again below with the hero popup over it.
        Assert.Equal(0, allocatedOver(host, MeasuredFrames));
        rows[0].onClick();
        host.RunSeconds(1f);
        Assert.True(PopupHeroInfo.instance!.gameObject.ActiveInHierarchy);
        Assert.Equal(0, allocatedOver(host, MeasuredFrames));
    }

    [Fact]
    public void A_frame_with_the_toast_showing_allocates_nothing()
    {
        var host = startInLobby();
        CanvasGlobal.instance!.showToast("A message", 30f);
        host.RunFrames(2);
        // Checked before the measurement, so that a toast that never appeared cannot pass.
        Assert.True(CanvasGlobal.instance.toast!.gameObject.ActiveInHierarchy);
        Assert.Equal(0, allocatedOver(host, MeasuredFrames));
    }

    /// <summary>
    /// Collects into a fresh list and so allocates: call it before measuring, not within it.
    /// Callers check for themselves whether an object is active.
    /// </summary>
    List<T> Objects<T>() where T : class
    {
        var found = new List<T>();
        Engine.FindAll(found);
        return found;
    }
}
