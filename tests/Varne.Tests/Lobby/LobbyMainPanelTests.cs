/*
 * Checks the lobby's main panel: which pages are unlocked, what a tap, a drag or a page change
 * does to the page, the music and the button widths, and when a page left behind switches off. The
 * constructor sets up audio and progress data; a test then sets the progress it wants and calls
 * Panel to build and start one. Widths, music and page switching change over time, so tests move
 * the clock on with Seconds before they look. The last test covers SideDirectionTracker and builds
 * no panel.
 */
using Varne.Engine;

namespace Varne.Tests.Lobby;

public class LobbyMainPanelTests : UiRootTest
{
    sealed class HudListener : IEventListener<UpdateLobbyHudEvent>
    {
        /// <summary>
        /// Repeats are kept in order of arrival, so a test can check the sequence of tabs and also
        /// that no extra event was sent.
        /// </summary>
        public readonly List<LobbyHudTab> Tabs = new();
        public void OnEvent(UpdateLobbyHudEvent e) => Tabs.Add(e.lobbyHud);
    }

    readonly HudListener hud = new();

    public LobbyMainPanelTests()
    {
        AudioContent.register(Engine.Resources);
        StageProgressMeta.init();
        InstanceHolder<SurvivalWaveMeta>.instance.init();
        // Added before a panel is built, so the event sent while the lobby opens is recorded too;
        // the tests expect Battle as the first entry.
        EventBus.AddListener(hud);
    }

    LobbyMainPanel Panel(bool extended = true)
    {
        var panel = LobbyPanelTemplates.build(Local, extended);
        // One frame runs before the panel is handed out, so start-up work that waits for a frame
        // is done when a test first looks at it.
        Frame();
        return panel;
    }

    static void CompleteGames(int count)
    {
        for (int i = 0; i < count; i++) StageProgressMeta.increaseCompleteGameCount();
    }

    /// <summary>
    /// The arrays cover pages 0 to 4. With no progress only hero (1) and world (2) are open; two
    /// completed games open 0 and 3, and cleared Normal wave 20 opens 4. The two conditions are
    /// independent: the third row opens 4 while 0 and 3 stay locked.
    /// </summary>
    [Theory]
    [InlineData(0, 0, new[] { false, true, true, false, false })]
    [InlineData(2, 0, new[] { true, true, true, true, false })]
    [InlineData(0, 20, new[] { false, true, true, false, true })]
    public void Pages_unlock_by_completed_games_and_cleared_normal_waves(int games, int wave, bool[] unlocked)
    {
        CompleteGames(games);
        if (wave > 0) SurvivalWaveMeta.setClearedWaveValidated(Difficulty.Normal, wave);
        var panel = Panel();
        for (int i = 0; i < unlocked.Length; i++)
        {
            Assert.Equal(unlocked[i], panel.checkPageUnlocked(i));
            // The lock icon is the exact opposite of the unlocked state, and notifications are
            // enabled only on unlocked pages.
            Assert.Equal(!unlocked[i], panel.scrollBarItems[i].iconLocked!.ActiveSelf);
            Assert.Equal(unlocked[i], panel.pageViews[i].isNotificationEnabled());
        }
    }

    [Fact]
    public void The_lobby_opens_on_the_world_page_with_the_battle_music_and_the_world_button_grown()
    {
        var panel = Panel();
        Assert.Equal(LobbyMainPanel.PAGE_WORLD_INDEX, panel.currentPageIndex);
        Assert.Equal(new[] { LobbyHudTab.Battle }, hud.Tabs);
        Assert.True(panel.bgmBattle!.audioSource!.IsPlaying);
        Assert.False(panel.bgmRelic!.audioSource!.IsPlaying);
        // The button grows gradually, so half a second passes before its scale is compared to
        // three decimals.
        Seconds(0.5f);
        var world = panel.scrollBarItems[LobbyMainPanel.PAGE_WORLD_INDEX];
        Assert.True(world.isFocused);
        Assert.True(world.fx!.ActiveSelf);
        Assert.Equal(LobbyPageScrollbarItem.FocusedScale, world.scaler!.LocalScale.X, 3);
        Assert.True(panel.pageViews[LobbyMainPanel.PAGE_WORLD_INDEX].gameObject.ActiveSelf);
        // The panel returns false for the back key although it is registered as a listener for it.
        Assert.False(panel.onBackPress());
        Assert.Contains(panel, BackPressHandler.registeredListeners);
    }

    [Fact]
    public void A_locked_page_tapped_shows_its_toast_and_a_coin_tap_changes_neither_page_nor_music()
    {
        var panel = Panel();
        Seconds(0.1f);
        panel.scrollBarItems[LobbyMainPanel.PAGE_RESEARCH_INDEX].buttonClick!.OnClick.Invoke();
        // The expected text is built from the panel's own format constant, so rewording the toast
        // does not break the test, while a changed limit of 20 waves or 2 games does.
        Assert.Equal(CommonUtils.FormatString(LobbyMainPanel.TextLockedWave, "20"), Root.toast!.textMessage!.Text);
        panel.scrollBarItems[LobbyMainPanel.PAGE_ARTIFACT_INDEX].buttonClick!.OnClick.Invoke();
        Assert.Equal(CommonUtils.FormatString(LobbyMainPanel.TextLockedGames, "2"), Root.toast.textMessage.Text);
        new UiResourceCoin().onClick();
        Assert.Equal(LobbyMainPanel.PAGE_WORLD_INDEX, panel.currentPageIndex);
        // A second passes so that a music change started by one of the taps would have shown by
        // now.
        Seconds(1f);
        Assert.True(panel.bgmBattle!.audioSource!.IsPlaying);
        Assert.False(panel.bgmRelic!.audioSource!.IsPlaying);
        Assert.Single(hud.Tabs);
    }

    /// <summary>
    /// Here "none" means that the music stays as it was, not silence: going from 0 to 1 keeps the
    /// relic music, and from 3 to 4 the research music. Pages 0, 2 and 3 bring their own track.
    /// </summary>
    [Theory]
    [InlineData(2, 0, "relic")]
    [InlineData(0, 1, "none")]
    [InlineData(1, 3, "research")]
    [InlineData(3, 4, "none")]
    [InlineData(4, 2, "battle")]
    public void The_music_follows_the_page(int from, int to, string playing)
    {
        // Both unlock conditions are met first, so no row starts from or moves to a locked page.
        CompleteGames(2);
        SurvivalWaveMeta.setClearedWaveValidated(Difficulty.Normal, 20);
        var panel = Panel();
        panel.goToPage(from);
        Seconds(1f);
        // Read after the first move has settled, since the "none" rows compare the final state
        // with this one.
        var before = (panel.bgmBattle!.audioSource!.IsPlaying, panel.bgmRelic!.audioSource!.IsPlaying, panel.bgmResearch!.audioSource!.IsPlaying);
        panel.goToPage(to);
        Seconds(1f);
        var after = (panel.bgmBattle.audioSource.IsPlaying, panel.bgmRelic.audioSource.IsPlaying, panel.bgmResearch.audioSource.IsPlaying);
        var expected = playing switch
        {
            "battle" => (true, false, false),
            "relic" => (false, true, false),
            "research" => (false, false, true),
            _ => before,
        };
        Assert.Equal(expected, after);
        Assert.Equal(to, panel.currentPageIndex);
    }

    /// <summary>
    /// On fresh progress, a drag to the locked shop page lands on hero, the nearest open page on
    /// that side. On the other side 3 and 4 are both locked, so a drag to research returns to
    /// world.
    /// </summary>
    [Fact]
    public void A_drag_over_a_locked_page_goes_on_to_the_nearest_unlocked_page_on_its_side_or_back()
    {
        var panel = Panel();
        panel.EndDragItem(LobbyMainPanel.PAGE_SHOP_INDEX);
        Assert.Equal(LobbyMainPanel.PAGE_HERO_INDEX, panel.currentPageIndex);
        panel.goToPage(LobbyMainPanel.PAGE_WORLD_INDEX);
        panel.EndDragItem(LobbyMainPanel.PAGE_RESEARCH_INDEX);
        Assert.Equal(LobbyMainPanel.PAGE_WORLD_INDEX, panel.currentPageIndex);
        // The scroll view is checked as well as the panel, because a drag could leave it on the
        // locked page while the panel's index looks right.
        Assert.Equal(LobbyMainPanel.PAGE_WORLD_INDEX, panel.scrollView!.currentPage);
        // The drag that returned to world adds no event, as the page did not change.
        Assert.Equal(new[] { LobbyHudTab.Battle, LobbyHudTab.Hero, LobbyHudTab.Battle }, hud.Tabs);
    }

    /// <summary>
    /// The bar is 1080 wide. Five equal buttons take 216 each; on the extended bar the focused one
    /// counts twice, so 1080 / 6 gives 180 and 360.
    /// </summary>
    [Theory]
    [InlineData(true, 180f, 360f)]
    [InlineData(false, 216f, 216f)]
    public void The_page_buttons_share_the_width_and_the_focused_one_doubles_on_the_extended_bar(bool extended, float width, float focused)
    {
        var panel = Panel(extended);
        Seconds(0.5f);
        Assert.Equal(width, panel.pageButtonWidth, 3);
        for (int i = 0; i < panel.pageCount; i++)
            Assert.Equal(i == LobbyMainPanel.PAGE_WORLD_INDEX ? focused : width, panel.scrollBarItems[i].rectTransform!.SizeDelta.X, 3);
        // The buttons after the focused one make room for it.
        float afterWorld = panel.scrollBarItems[3].rectTransform!.AnchoredPosition.X;
        // Extended, the world button spans -180 to 180, so the centre of button 3 is 180 + 90 =
        // 270, which is 180 * 4.5 - 540. Without the extension it is 216 * 3.5 - 540 = 216.
        Assert.Equal(width * (extended ? 4.5f : 3.5f) - 540f, afterWorld, 1);
        // Side by side across the bar, so a tap on a label reaches its own button; also after a move.
        AssertButtonsTileTheBar(panel);
        panel.goToPage(LobbyMainPanel.PAGE_HERO_INDEX);
        Seconds(0.5f);
        AssertButtonsTileTheBar(panel);
    }

    /// <summary>
    /// Walks from the left edge at -540, requiring each button to start where the one before it
    /// ended and the last to end at 540. Positions are button centres, hence the half widths.
    /// </summary>
    static void AssertButtonsTileTheBar(LobbyMainPanel panel)
    {
        float left = -540f;
        for (int i = 0; i < panel.pageCount; i++)
        {
            var rect = panel.scrollBarItems[i].rectTransform!;
            Assert.Equal(left, rect.AnchoredPosition.X - rect.SizeDelta.X / 2f, 1);
            left = rect.AnchoredPosition.X + rect.SizeDelta.X / 2f;
        }
        Assert.Equal(540f, left, 1);
    }

    /// <summary>
    /// World is left at 0 s and shown again at 0.3 s. By 0.8 s a switch-off still pending from the
    /// first move would have hidden it, while hero, left at 0.3 s, has had time to go off.
    /// </summary>
    [Fact]
    public void A_page_moved_away_from_switches_off_after_its_delay_unless_shown_again()
    {
        var panel = Panel();
        var world = panel.pageViews[LobbyMainPanel.PAGE_WORLD_INDEX];
        panel.goToPage(LobbyMainPanel.PAGE_HERO_INDEX);
        Seconds(0.3f);
        panel.goToPage(LobbyMainPanel.PAGE_WORLD_INDEX);
        Seconds(0.5f);
        Assert.True(world.gameObject.ActiveSelf);
        Assert.False(panel.pageViews[LobbyMainPanel.PAGE_HERO_INDEX].gameObject.ActiveSelf);
    }

    /// <summary>
    /// Moving to -2 faces left and sets the child's X scale to -1. The step of 0.5 back to -1.5 is
    /// too small to turn it; going on to 0 turns it right.
    /// </summary>
    [Fact]
    public void The_facing_tracker_turns_its_child_the_way_the_target_moves()
    {
        var go = new GameObject("tracker");
        var child = new GameObject("sprite", go.Transform);
        var tracker = go.AddComponent<SideDirectionTracker>();
        var target = new GameObject("target");
        tracker.setTarget(target.Transform);
        target.Transform.LocalPosition = new System.Numerics.Vector3(-2f, 0f, 0f);
        tracker.step();
        Assert.Equal(FaceSide.Left, tracker.currentSide);
        Assert.Equal(-1f, child.Transform.LocalScale.X);
        target.Transform.LocalPosition = new System.Numerics.Vector3(-1.5f, 0f, 0f);
        tracker.step();
        Assert.Equal(FaceSide.Left, tracker.currentSide);
        target.Transform.LocalPosition = new System.Numerics.Vector3(0f, 0f, 0f);
        tracker.step();
        Assert.Equal(FaceSide.Right, tracker.currentSide);
        Assert.Equal(1f, child.Transform.LocalScale.X);
    }
}
