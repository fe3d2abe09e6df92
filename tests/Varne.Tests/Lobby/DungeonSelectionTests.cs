/*
 * Covers the way into the dungeons: the rows of the stage popup's dungeon tab, the entry that
 * spends a ticket, and the raid popup that trades several tickets for rewards. A test first writes
 * progress, cleared stages and tickets into the stores, then opens the row or raid popup that
 * reads them, and presses buttons by calling their handlers. The outcome is read back from
 * StageContext, the ticket counts and the popups on screen. A stage id of 0 stands for no stage
 * entered.
 */
using Varne.Engine;

namespace Varne.Tests.Lobby;

public class DungeonSelectionTests : StageSelectionTest
{
    /// <summary>
    /// Opens the popup as well as finding the row, so tickets and progress that the row should
    /// start from are set before this call.
    /// </summary>
    ILvSelectDungeon Row(DungeonType type)
    {
        var popup = OpenStagePopup(PopupSelectStageV2.TAB_DUNGEON);
        var rows = new List<ILvSelectDungeon>();
        popup.panelSelectDungeon!.GetComponentsInChildren(rows);
        // Checks the order of the rows on the way, so a reordered tab fails the tests that use
        // this helper.
        Assert.Equal(new[] { DungeonType.Gold, DungeonType.Soul, DungeonType.Time }, rows.Select(r => r.dungeonType));
        return rows.Single(r => r.dungeonType == type);
    }

    /// <summary>
    /// The dungeon types keep their tickets in separate resources; a type other than Gold or Soul
    /// falls through to the Time tickets.
    /// </summary>
    static void SetTickets(DungeonType type, int count)
    {
        switch (type)
        {
            case DungeonType.Gold: ResourceGoldDungeonTicket.setValue(count, true); break;
            case DungeonType.Soul: ResourceDiamondDungeonTicket.setValue(count, true); break;
            default: ResourceTimeDungeonTicket.setValue(count, true); break;
        }
    }

    [Fact]
    public void An_entry_without_tickets_opens_the_get_ticket_popup()
    {
        SetTickets(DungeonType.Gold, 0);
        Row(DungeonType.Gold).onClickButtonEnter();
        Frame();
        Assert.True(Root.isAlreadyShown<Popup>(CanvasGlobal.ID_GET_DUNGEON_TICKET));
        Assert.Equal(0, StageContext.stageId);
    }

    [Theory]
    [InlineData(DungeonType.Gold, 1001)]
    [InlineData(DungeonType.Soul, 2001)]
    [InlineData(DungeonType.Time, 3001)]
    public void An_entry_pays_one_ticket_and_plays_the_dungeons_first_stage(DungeonType type, int stageId)
    {
        StageProgressMeta.setReached(5);
        SetTickets(type, 2);
        var row = Row(type);
        // Steps off the starting stage where the row allows it. The expected ids still end in 001,
        // which shows that the entry ignores the stage on display.
        if (row.buttonNextStage!.ActiveSelf) row.onClickButtonNextStage();
        row.buttonEnter!.OnClick.Invoke();
        // Gives the stage popup time to close and the match popup time to open before both are
        // checked.
        Seconds(0.5f);
        Assert.Equal(stageId, StageContext.stageId);
        Assert.Equal(1, DungeonMeta.getTicketCount(type));
        Assert.True(IsShown<PopupFindMatch>());
        Assert.False(IsShown<PopupSelectStageV2>());
    }

    [Fact]
    public void A_cleared_shown_stage_asks_first_and_its_left_button_opens_the_raid_without_spending()
    {
        StageProgressMeta.setReached(5);
        DungeonMeta.setClearedStageValidated(DungeonType.Gold, 2);
        SetTickets(DungeonType.Gold, 3);
        var row = Row(DungeonType.Gold);
        // The row opens at the position equal to the number of cleared stages, here 2. One step
        // back shows a cleared stage, and that is what makes the entry ask first.
        Assert.Equal(2, row.shownPosition);
        row.onClickButtonPrevStage();
        row.onClickButtonEnter();
        Frame();
        var dialog = Shown<Dialog>();
        Assert.Equal(ILvSelectDungeon.TextClearedTitle, dialog.textTitle!.Text);
        dialog.onClickButtonLeft();
        Seconds(0.5f);
        Assert.Equal(DungeonType.Gold, Shown<PopupRaidDungeon>().dungeonType);
        // Opening the raid popup costs nothing; tickets are spent by its own raid button.
        Assert.Equal(3, ResourceGoldDungeonTicket.value);
        Assert.Equal(0, StageContext.stageId);
    }

    [Fact]
    public void A_cleared_shown_stage_played_anyway_enters_the_first_stage()
    {
        DungeonMeta.setClearedStageValidated(DungeonType.Soul, 1);
        SetTickets(DungeonType.Soul, 3);
        var row = Row(DungeonType.Soul);
        row.onClickButtonPrevStage();
        row.onClickButtonEnter();
        Frame();
        Shown<Dialog>().onClickButtonRight();
        Seconds(0.5f);
        Assert.Equal(2001, StageContext.stageId);
        // Playing on through the dialog's right button costs the usual single ticket, so 3 become
        // 2.
        Assert.Equal(2, ResourceDiamondDungeonTicket.value);
    }

    [Fact]
    public void Raid_without_a_cleared_stage_shows_its_toast()
    {
        // No stage is cleared in this test, so the raid is refused with a toast and its popup
        // stays closed.
        Row(DungeonType.Time).onClickButtonRaid();
        Frame();
        Assert.Equal(ILvSelectDungeon.TextRaidLocked, Root.toast!.textMessage!.Text);
        Assert.False(IsShown<PopupRaidDungeon>());
    }

    [Fact]
    public void Browsing_a_dungeon_is_bounded_by_the_campaign()
    {
        // With the campaign reached at 1, browsing ends at the second stage, 1002. There the next
        // and raid buttons disappear and the previous one appears.
        StageProgressMeta.setReached(1);
        var row = Row(DungeonType.Gold);
        Assert.Equal((false, true, true), (row.buttonPrevStage!.ActiveSelf, row.buttonNextStage!.ActiveSelf, row.buttonRaid!.gameObject.ActiveSelf));
        row.onClickButtonNextStage();
        Assert.Equal("Stage 1002", row.textStage!.Text);
        Assert.Equal((true, false, false), (row.buttonPrevStage.ActiveSelf, row.buttonNextStage.ActiveSelf, row.buttonRaid.gameObject.ActiveSelf));
    }

    [Fact]
    public void Three_tickets_raid_two_cleared_gold_stages_for_three_times_the_range_and_the_count_stays_within_the_tickets()
    {
        DungeonMeta.setClearedStageValidated(DungeonType.Gold, 2);
        SetTickets(DungeonType.Gold, 3);
        Root.showPopupRaidDungeon(DungeonType.Gold);
        Frame();
        var popup = Shown<PopupRaidDungeon>();
        Assert.Equal((1600, 2400), (popup.rewardRange.min, popup.rewardRange.max));
        Assert.False(popup.buttonRaid!.Interactable);
        // Four presses against three tickets: the fourth must leave the choice at 3.
        for (int i = 0; i < 4; i++) popup.onClickButtonToUpdateTicket(1);
        Assert.Equal(3, popup.chosen);
        Assert.Equal("3", popup.textTicketAmount!.Text);
        Assert.True(popup.buttonRaid.Interactable);

        popup.onClickButtonRaid();
        Frame();
        Assert.Equal(0, ResourceGoldDungeonTicket.value);
        // Three tickets pay three times the range shown above: 3 x 1600 = 4800 up to 3 x 2400 =
        // 7200.
        Assert.InRange(ResourceCoin.value, 4800, 7200);
        Assert.Equal(RewardType.Gold, Assert.Single(Shown<PopupListPackageReward>().listReward!).rewardType);
        // The raid used up the tickets, so the choice has gone back to 0 and can't be raised
        // again.
        popup.onClickButtonToUpdateTicket(1);
        Assert.Equal(0, popup.chosen);
        Assert.False(popup.buttonRaid.Interactable);
        // Calls the handler directly, past the disabled button. Another payout of the same size
        // would lift the balance to at least 9600, outside the range.
        popup.onClickButtonRaid();
        Assert.InRange(ResourceCoin.value, 4800, 7200);
    }

    [Theory]
    [InlineData(DungeonType.Gold, false)]
    [InlineData(DungeonType.Soul, false)]
    [InlineData(DungeonType.Time, true)]
    public void Only_the_time_raid_shows_its_best_score_and_each_shows_its_own_look(DungeonType type, bool best)
    {
        // Clears a Time stage whatever the row's type, because the best score shown for Time is
        // its cleared stage, here 1.
        DungeonMeta.setClearedStageValidated(DungeonType.Time, 1);
        Root.showPopupRaidDungeon(type);
        Frame();
        var popup = Shown<PopupRaidDungeon>();
        Assert.Equal(best, popup.bestScore!.gameObject.ActiveSelf);
        if (best) Assert.Equal("Best: 1", popup.bestScore.Text);
        // Compares the three looks together, so a look left on from another dungeon fails as well
        // as a missing one.
        Assert.Equal((type == DungeonType.Gold, type == DungeonType.Soul, type == DungeonType.Time),
            (popup.listUiGoldDungeon[0].ActiveSelf, popup.listUiSoulDungeon[0].ActiveSelf, popup.listUiTimeDungeon[0].ActiveSelf));
    }
}
