/*
 * Runs the real game up to the lobby, opens the research page's talent tab over a small authored
 * tree, and checks which talents can be bought, noticed and paid for. OpenTree does the whole
 * setup and returns the live list; its arguments fix the cleared wave, the diamonds and the owned
 * talents. Being buyable depends on the owned way and the cleared wave, while a red notice also
 * needs enough diamonds. Tests then select talents through the rows and pay through Press, which
 * respects a disabled button.
 */
using Varne.Engine;

namespace Varne.Tests.Lobby;

/// <summary>The talent tree on the research page's second tab, over a small tree of three rows.</summary>
public class TalentPageTests : GameTest
{
    // Row 0: talents 1 (left, 50) and 2 (right, 80) from wave 2; row 1: talent 3 from wave 2 too; row 2: 4 and 5 from wave 4.
    static List<TalentAsset> Tree() => new()
    {
        Row(2, Talent(1, 50), Talent(2, 80)),
        Row(2, Talent(3, 60), null),
        Row(4, Talent(4, 70), Talent(5, 90)),
    };

    static TalentWave Talent(int id, int diamonds) => new()
    {
        id = id,
        pricing = new PackagePricing { priceCurrency = CurrencyType.Diamond, price = diamonds },
        buff = new BuffFormation(BuffType.StartGold, id, false, new BuffAffectedTarget()),
    };

    /// <summary>
    /// A row without a right talent still gets an empty record, so the flag and not a null check
    /// tells whether the right side exists.
    /// </summary>
    static TalentAsset Row(int wave, TalentWave left, TalentWave? right) =>
        new() { talentLeft = left, hasRight = right != null, talentRight = right ?? new TalentWave(), requireReached = wave };

    /// <summary>
    /// The order matters: the tree, the wave record, the diamonds and the owned talents must all be
    /// in place before the tab is clicked, because the list is read right after that click and one
    /// frame.
    /// </summary>
    UiListTalent OpenTree(int wave, int diamonds, params int[] owned)
    {
        SettingsMeta.setPresentedTutorial();
        Engine.Settings.SetString("User.Name", "Tess");
        GameContent.start(Engine);
        Content.SteadyFrameAllocationTests.runUntilScene(Host, SceneNames.Lobby);
        // This has to wait for the lobby, since the persistence asset is taken from the running
        // game.
        PersistenceAsset.instance!.listTalentAsset = Tree();
        // The page opens at wave 20; the tree reads the record it is given below.
        SurvivalWaveMeta.setClearedWaveValidated(Difficulty.Normal, 20);
        Host.RunSeconds(1f);
        var panel = LobbyMainPanel.instance!;
        panel.goToPage(LobbyMainPanel.PAGE_RESEARCH_INDEX);
        Host.RunSeconds(1f);
        // Writes the cleared wave straight into the settings and loads it again, replacing the 20
        // that was needed only to open the page.
        Engine.Settings.SetInt("LevelHelper_SurvivalClearedWave.0", wave);
        InstanceHolder<SurvivalWaveMeta>.instance.init();
        ResourceDiamond.setValue(diamonds, true);
        foreach (int id in owned) TalentMeta.setTalentUnlocked(id);
        ((PageResearch)panel.pageViews[LobbyMainPanel.PAGE_RESEARCH_INDEX]).uiTab!.onClickTab(1);
        Frame();
        return UiListTalent.instance!;
    }

    // What a press on a button does: nothing unless it takes presses.
    static void Press(Button button)
    {
        // Invoking the event directly would ignore the button's state, so a disabled or hidden
        // button has to be filtered out here.
        if (button.gameObject.ActiveInHierarchy && button.IsInteractable()) button.OnClick.Invoke();
    }

    /// <summary>
    /// Joins the ids row by row, left before right, so the expected strings have one fixed order
    /// such as "2 3".
    /// </summary>
    static string Buyable(UiListTalent list) => string.Join(" ", list.rows.SelectMany(r => new[]
    {
        r.canBuyLeft ? r.asset!.talentLeft.id.ToString() : null,
        r.canBuyRight ? r.asset!.talentRight.id.ToString() : null,
    }).Where(s => s != null));

    /// <summary>
    /// Same order as Buyable, but read from the visible red marks, so the two strings differ when a
    /// talent is open but too expensive.
    /// </summary>
    static string Notices(UiListTalent list) => string.Join(" ", list.rows.SelectMany(r => new[]
    {
        r.itemLeft!.redNotice!.ActiveSelf ? r.asset!.talentLeft.id.ToString() : null,
        r.itemRight!.redNotice!.ActiveSelf ? r.asset!.talentRight.id.ToString() : null,
    }).Where(s => s != null));

    /// <summary>
    /// With wave 2, 60 diamonds and talent 1 owned, both 2 and 3 are open, but 2 costs 80 and 3
    /// costs 60, so only 3 is noticed. With 1 and 3 owned, talent 4 still waits for wave 4, and 5
    /// then waits for 4. The last row has no diamonds, so 2 and 5 stay buyable without any notice.
    /// </summary>
    [Theory]
    [InlineData(1, 500, new int[0], "", "")]
    [InlineData(2, 500, new int[0], "1", "1")] // the right talent waits for its left one
    [InlineData(2, 60, new[] { 1 }, "2 3", "3")] // diamonds for the notice of 3, not of 2
    [InlineData(2, 500, new[] { 2 }, "1", "1")] // a right talent stored without its left one is no way up
    [InlineData(2, 500, new[] { 3 }, "1", "1")] // the next row opens only through the left talent below it
    [InlineData(2, 500, new[] { 1, 3 }, "2", "2")]
    [InlineData(4, 500, new[] { 1, 3 }, "2 4", "2 4")]
    [InlineData(4, 0, new[] { 1, 3, 4 }, "2 5", "")]
    public void A_talent_is_buyable_once_its_way_is_owned_and_its_wave_cleared(int wave, int diamonds, int[] owned, string buyable, string notices)
    {
        var list = OpenTree(wave, diamonds, owned);
        Assert.Equal(buyable, Buyable(list));
        Assert.Equal(notices, Notices(list));
    }

    /// <summary>
    /// Wave 20 clears every row's wave, but with nothing owned only talent 1 is open. It costs 50,
    /// so 500 diamonds raise the dot and 40 do not.
    /// </summary>
    [Theory]
    [InlineData(500, true)]
    [InlineData(40, false)]
    public void The_talent_tab_and_the_research_button_show_a_red_dot_while_a_notice_shows(int diamonds, bool dot)
    {
        var list = OpenTree(20, diamonds);
        // The dots are read only after two more frames, on both the tab and the page's button.
        Host.RunFrames(2);
        Assert.Equal(dot, list.notificationNode!.iconAlarm!.ActiveSelf);
        Assert.Equal(dot, LobbyMainPanel.instance!.pageViews[LobbyMainPanel.PAGE_RESEARCH_INDEX].notificationNode!.iconAlarm!.ActiveSelf);
    }

    [Fact]
    public void A_right_talents_panel_takes_the_right_talents_own_conditions()
    {
        var list = OpenTree(2, 500);
        var first = list.rows[0];
        first.onClickRight();
        Assert.Same(first.asset!.talentRight, list.panelDetail!.talent);
        // Talent 2 waits for talent 1, so its pay button is off although 500 diamonds would cover
        // the price.
        Assert.False(list.panelDetail.buttonPay!.Interactable);
        Press(list.panelDetail.buttonPay);
        Assert.False(TalentMeta.isTalentUnlocked(2));
        first.onClickLeft();
        // Selecting the left talent must turn the button on again, so no state may linger from the
        // right one.
        Assert.True(list.panelDetail!.buttonPay!.Interactable);
    }

    [Fact]
    public void The_pay_button_follows_the_buy_conditions_and_the_payment_decides_on_the_price()
    {
        var list = OpenTree(2, 30);
        var first = list.rows[0];
        first.onClickLeft();
        var detail = list.panelDetail!;
        // 30 diamonds do not cover the price of 50, yet the button stays on; only the notice takes
        // the diamonds into account.
        Assert.True(detail.buttonPay!.Interactable);
        Assert.False(first.itemLeft!.redNotice!.ActiveSelf);
        Assert.Equal("50", detail.textPrice!.Text);
        Press(detail.buttonPay);
        Assert.False(TalentMeta.isTalentUnlocked(1));
        Assert.Equal(30, ResourceDiamond.value);
        // A refused payment takes nothing and leaves the panel open.
        Assert.True(detail.IsAlive());
    }

    [Fact]
    public void Paying_unlocks_the_talent_closes_the_panel_and_refreshes_the_tree_in_place()
    {
        var list = OpenTree(2, 200);
        int questLeft = QuestProgressMeta.getRewardSnapshot(TimedRewardId.QdEnhanceTalent).availableCount;
        // A copy of the row list, so that the later comparison shows the same rows were refreshed
        // and not rebuilt.
        var rows = list.rows.ToList();
        // With nothing owned, both chains rest at an offset from the first row, converted here
        // from world units to canvas units.
        var firstRest = rows[0].transform.Position.Y - UiListTalent.ChainRestUnits * UiListTalent.CanvasUnitsPerUnit;
        Assert.Equal(firstRest, list.chainLeft!.Position.Y, 2);
        Assert.Equal(firstRest, list.chainRight!.Position.Y, 2);

        rows[0].onClickLeft();
        var detail = list.panelDetail!;
        Press(detail.buttonPay!);
        Frame();
        Assert.True(TalentMeta.isTalentUnlocked(1));
        // 200 less the price of 50.
        Assert.Equal(150, ResourceDiamond.value);
        Assert.False(detail.IsAlive());
        Assert.Null(list.panelDetail);
        Assert.Equal(rows, list.rows);
        // Owning talent 1 opens both the right talent beside it and the left talent of the next
        // row.
        Assert.Equal("2 3", Buyable(list));
        Assert.Same(rows[0], list.lastItemOwnedLeft);
        // The left chain moves to the left item itself, while the right one stays at rest until a
        // right talent is owned.
        Assert.Equal(rows[0].itemLeft!.transform.Position.Y, list.chainLeft.Position.Y, 2);
        Assert.Equal(firstRest, list.chainRight.Position.Y, 2);
        // One purchase also counts towards the daily quest, lowering what is left by one, and
        // towards the upgrade achievement.
        Assert.Equal(questLeft - 1, QuestProgressMeta.getRewardSnapshot(TimedRewardId.QdEnhanceTalent).availableCount);
        Assert.Equal(1, AchievementMeta.getCurrentValue(AchievementType.UpgradeTalent));

        // The right talent of the row now: its chain comes to the row itself.
        rows[0].onClickRight();
        // The remaining 150 diamonds cover the price of 80, and talent 1 is now owned, so this
        // press succeeds.
        Press(list.panelDetail!.buttonPay!);
        Assert.Same(rows[0], list.lastItemOwnedRight);
        Assert.Equal(rows[0].transform.Position.Y, list.chainRight.Position.Y, 2);
    }

    [Fact]
    public void Rows_of_one_wave_share_one_divider_and_a_touch_on_the_tree_closes_the_panel()
    {
        var list = OpenTree(2, 100, 1);
        // The first two rows share wave 2, so only the first carries the divider; the third starts
        // wave 4 and gets its own.
        Assert.Equal(new[] { true, false, true }, list.rows.Select(r => r.groupLine!.ActiveSelf));
        // The right line follows the right talent: the middle row has none.
        Assert.Equal(new[] { true, false, true }, list.rows.Select(r => r.lineRight!.gameObject.ActiveSelf));
        Assert.Equal("Normal wave 4", list.rows[2].textWave!.Text);
        Assert.False(list.rows[1].itemRight!.gameObject.ActiveSelf);

        // An owned talent's panel has no pay button; the panel is reused for the next talent.
        list.rows[0].onClickLeft();
        var detail = list.panelDetail!;
        Assert.False(detail.buttonPay!.gameObject.ActiveSelf);
        list.rows[1].onClickLeft();
        Assert.Same(detail, list.panelDetail);
        // Talent 3 is not owned, so the reused panel has to bring back the pay button it hid for
        // talent 1.
        Assert.True(detail.buttonPay.gameObject.ActiveSelf);
        list.onTouchDown();
        Frame();
        Assert.False(detail.IsAlive());
    }
}
