/*
 * Walks the stage selection popup, its tabs, the raid and the difficulty popup from the player's
 * side, checking both what is shown and what is spent or stored. Each test sets the progress,
 * tickets or stamina it depends on before opening the popup, then acts through the panel's buttons
 * or handlers. Stage indexes count from 0 while labels and StageContext.stageId count from 1, so
 * index 0 appears as Stage 1 with id 1. Frame lets newly opened UI appear, and half a second lets
 * a popup finish closing before its state is read.
 */
using Varne.Engine;

namespace Varne.Tests.Lobby;

public class StageSelectionTests : StageSelectionTest
{
    /// <summary>
    /// Reaching 10 means the whole campaign of ten stages is done, so the panel stops at index 9,
    /// the last one. Raid is offered there because 9 lies below the reached 10, but not at 4 of 4,
    /// where the shown stage is the reached one itself.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, false, false)]
    [InlineData(10, 9, true, false, true)]
    [InlineData(4, 4, true, false, false)]
    public void The_stage_panel_starts_at_the_reached_stage_within_the_campaign(int reached, int shown, bool prev, bool next, bool raid)
    {
        StageProgressMeta.setReached(reached);
        var panel = OpenStagePopup().panelSelectStage!;
        Assert.Equal(shown, panel.shownStage.stageIndex);
        Assert.Equal((prev, next, raid), (panel.buttonPrevStage!.ActiveSelf, panel.buttonNextStage!.ActiveSelf, panel.buttonRaid!.gameObject.ActiveSelf));
        Assert.Equal($"Stage {shown + 1}", panel.textStage!.Text);
        Assert.Equal(StageProgressMeta.listStageMap[0].name, panel.textMapName!.Text);
        // Entering and raiding both show a price of 3, the amount the spending tests expect to
        // leave the stamina.
        Assert.Equal("3", Label(panel.buttonEnter!, 1));
        Assert.Equal("3", Label(panel.buttonRaid, 2));
        Assert.True(IsShown<PanelSelectStageV2>());
        Assert.True(panel.GetComponentInParent<PopupSelectStageV2>()!.hudStage!.ActiveSelf);
    }

    [Fact]
    public void The_campaign_tabs_controls_keep_clear_of_each_other_and_of_the_close_button()
    {
        StageProgressMeta.setReached(5);
        var popup = OpenStagePopup();
        var panel = popup.panelSelectStage!;
        var parts = new[]
        {
            panel.buttonPrevStage!.RectTransform!, panel.buttonNextStage!.RectTransform!, panel.buttonRaid!.rectTransform!,
            panel.buttonEnter!.rectTransform!, panel.textStage!.rectTransform!, panel.mapPreviewContainer!.gameObject.RectTransform!,
            popup.transform.Find("ButtonClose")!.gameObject.RectTransform!,
        };
        // Every pair is compared through its corner points in world space, so controls under
        // different parents can be checked against each other.
        foreach (var a in parts)
            foreach (var b in parts)
            {
                if (a == b) continue;
                System.Numerics.Vector2 aMin = a.WorldPointAt(System.Numerics.Vector2.Zero), aMax = a.WorldPointAt(System.Numerics.Vector2.One);
                System.Numerics.Vector2 bMin = b.WorldPointAt(System.Numerics.Vector2.Zero), bMax = b.WorldPointAt(System.Numerics.Vector2.One);
                // Two rectangles overlap only when they overlap on both axes. The comparisons are
                // strict, so controls that merely touch along an edge pass.
                Assert.False(aMin.X < bMax.X && bMin.X < aMax.X && aMin.Y < bMax.Y && bMin.Y < aMax.Y, $"{a.name} covers {b.name}");
            }
    }

    [Fact]
    public void Moving_between_stages_of_one_map_keeps_its_preview()
    {
        StageProgressMeta.setReached(5);
        var panel = OpenStagePopup().panelSelectStage!;
        var container = panel.mapPreviewContainer!;
        Assert.Equal(1, container.ChildCount);
        // Holding the object itself lets the test tell a kept preview from one that was destroyed
        // and built again, which a child count of 1 alone would not show.
        var preview = container.GetChild(0).gameObject;
        panel.onClickButtonPrevStage();
        panel.onClickButtonPrevStage();
        Frame();
        // Two steps back from index 5 land on index 3, still on the same map.
        Assert.Equal(3, panel.shownStage.stageIndex);
        Assert.Equal(1, container.ChildCount);
        Assert.Same(preview, container.GetChild(0).gameObject);
        Assert.True(preview.IsAlive());
    }

    [Fact]
    public void The_tabs_show_their_panel_and_the_counters_of_their_kind()
    {
        var popup = OpenStagePopup(PopupSelectStageV2.TAB_DUNGEON);
        Assert.Equal((false, true, false), (popup.panelSelectStage!.gameObject.ActiveSelf, popup.panelSelectDungeon!.gameObject.ActiveSelf,
            popup.panelSelectMultiplayer!.gameObject.ActiveSelf));
        Assert.Equal((false, true), (popup.hudStage!.ActiveSelf, popup.hudDungeon!.ActiveSelf));
        popup.uiTab!.onClickTab(PopupSelectStageV2.TAB_MULTIPLAYER);
        Assert.Equal((false, false, true), (popup.panelSelectStage.gameObject.ActiveSelf, popup.panelSelectDungeon.gameObject.ActiveSelf,
            popup.panelSelectMultiplayer.gameObject.ActiveSelf));
        // Only the dungeon tab swaps the counters; the multiplayer tab goes back to the stage
        // ones.
        Assert.Equal((true, false), (popup.hudStage.ActiveSelf, popup.hudDungeon.ActiveSelf));
    }

    [Fact]
    public void Enter_pays_the_stamina_closes_the_popup_and_opens_find_match_for_the_shown_stage()
    {
        var popup = OpenStagePopup();
        // Invoking the button's event instead of the handler also proves that the button is wired
        // to it.
        popup.panelSelectStage!.buttonEnter!.OnClick.Invoke();
        Seconds(0.5f);
        // 27 is the starting stamina of 30 less the entry price of 3.
        Assert.Equal(27, StaminaMeta.stamina);
        Assert.False(popup.IsAlive() && popup.gameObject.ActiveInHierarchy);
        Assert.Equal(1, StageContext.stageId);
        Assert.True(IsShown<PopupFindMatch>());
    }

    [Fact]
    public void Enter_without_the_stamina_opens_the_buy_popup_and_stores_nothing()
    {
        // 2 is one short of the price, so the entry has to be refused.
        StaminaMeta.setStamina(2);
        OpenStagePopup().panelSelectStage!.onClickButtonEnter();
        Frame();
        Assert.Equal(2, StaminaMeta.stamina);
        // The stage id stays at 0, which no stage uses since ids start at 1; a refused entry must
        // not leave a stage chosen.
        Assert.Equal(0, StageContext.stageId);
        Assert.True(Root.isAlreadyShown<PopupBuyStamina>(null));
        Assert.False(IsShown<PopupFindMatch>());
    }

    [Fact]
    public void A_raid_spends_a_ticket_and_the_stamina_and_grants_the_stage_rewards_and_one_or_two_relic_entries()
    {
        StageProgressMeta.setReached(1);
        // One ticket and 3 stamina are exactly one raid's cost, so both must end at 0.
        ResourceRaidTicket.setValue(1, true);
        StaminaMeta.setStamina(3);
        var panel = OpenStagePopup().panelSelectStage!;
        // With index 1 reached, the panel opens on a stage that cannot be raided yet; one step
        // back gives index 0, which can.
        panel.onClickButtonPrevStage();
        panel.buttonRaid!.OnClick.Invoke();
        Frame();
        Assert.Equal((0, 0), (ResourceRaidTicket.value, StaminaMeta.stamina));
        var shown = Shown<PopupListPackageReward>().listReward;
        var stageRewards = AssetProvider.getStageAsset(1)!.listReward;
        // The popup lists the stage's own rewards first and in their order, so the relic entries
        // are whatever follows them.
        Assert.Equal(stageRewards.Select(r => (r.rewardType, r.amount)), shown!.Take(stageRewards.Count).Select(r => (r.rewardType, r.amount)));
        // The number of relic entries varies between one and two, so only the range can be
        // checked.
        Assert.InRange(shown!.Count - stageRewards.Count, 1, 2);
        Assert.All(shown.Skip(stageRewards.Count), r => Assert.Equal(RewardType.Artifact, r.rewardType));
        // The coin total is read from the resource itself, showing that the rewards were granted
        // and not just listed.
        Assert.Equal(500, ResourceCoin.value);
    }

    /// <summary>
    /// Each row is short of exactly one thing: no ticket with enough stamina, or a ticket with
    /// stamina one below the price.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 2)]
    public void A_raid_without_a_ticket_or_the_stamina_shows_its_toast_and_spends_nothing(int tickets, int stamina)
    {
        StageProgressMeta.setReached(1);
        ResourceRaidTicket.setValue(tickets, true);
        StaminaMeta.setStamina(stamina);
        var panel = OpenStagePopup().panelSelectStage!;
        panel.onClickButtonPrevStage();
        panel.onClickButtonRaid();
        Frame();
        // The part that was available must stay untouched too, so both conditions have to be
        // checked before either is spent.
        Assert.Equal((tickets, stamina), (ResourceRaidTicket.value, StaminaMeta.stamina));
        Assert.Equal(PanelSelectStageV2.TextRaidRefused, Root.toast!.textMessage!.Text);
        Assert.False(IsShown<PopupListPackageReward>());
    }

    /// <summary>
    /// With 30 stamina the entry is paid and 27 remain; with 2 it is refused and nothing is taken.
    /// </summary>
    [Theory]
    [InlineData(30, 27)]
    [InlineData(2, 2)]
    public void A_difficulty_row_enters_its_stage_and_stores_its_difficulty_whether_or_not_the_entry_was_paid(int stamina, int left)
    {
        StaminaMeta.setStamina(stamina);
        Root.showPopupSelectDifficulty();
        Frame();
        var popup = Shown<PopupSelectDifficulty>();
        var hard = popup.listILvDifficulty[1];
        Assert.Equal(Difficulty.Hard, hard.difficultyType);
        Assert.Equal(1, hard.stageInfo.stageIndex);
        hard.onClick();
        Seconds(0.5f);
        // The difficulty is stored in both cases, so a stored difficulty does not prove that a
        // stage was entered.
        Assert.Equal(Difficulty.Hard, SurvivalWaveMeta.selectedDifficulty);
        Assert.Equal(left, StaminaMeta.stamina);
        // Stamina dropped only in the paid case, so the id must be 2, for stage index 1, exactly
        // then and something else when the entry was refused.
        Assert.Equal(stamina > left, StageContext.stageId == 2);
        Assert.False(popup.gameObject.ActiveInHierarchy && popup.IsAlive());
    }

    [Fact]
    public void A_locked_difficulty_shows_its_locked_look_without_a_button_until_the_one_before_is_cleared()
    {
        Root.showPopupSelectDifficulty();
        Frame();
        var rows = Shown<PopupSelectDifficulty>().listILvDifficulty;
        // On this node positive stands for the locked look, so the open first row reads false.
        Assert.Equal(new[] { false, true, true }, rows.Select(r => r.nodeUnlock!.isPositive()));
        // The button sits under an inactive node, so the search has to include inactive children
        // to find it at all.
        Assert.All(rows.Skip(1), r => Assert.False(r.GetComponentInChildren<ButtonText>(includeInactive: true)!.gameObject.ActiveInHierarchy));

        // Clearing the last Normal wave opens Hard only; the third row still waits for Hard to be
        // cleared.
        SurvivalWaveMeta.setClearedWaveValidated(Difficulty.Normal, SurvivalWaveMeta.listMaxWaveCount[0]);
        Shown<PopupSelectDifficulty>().Close();
        Seconds(0.5f);
        // The popup is opened again through the play mode button, so the rows are read from an
        // opening that came after the clear.
        new GameObject("entrance").AddComponent<UiButtonSelectPlayMode>().onClick();
        Frame();
        Assert.Equal(new[] { false, false, true }, Shown<PopupSelectDifficulty>().listILvDifficulty.Select(r => r.nodeUnlock!.isPositive()));
    }
}
