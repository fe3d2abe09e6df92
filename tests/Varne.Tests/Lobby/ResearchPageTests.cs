/*
 * Starts the whole game, walks into the lobby and works the research page through its buttons.
 * OpenPage must run first, because the helpers read the board and the info panel from static
 * instances that exist only once the page is there. Currency is set after opening, just before a
 * purchase, while an ability learned in advance is stored before it. The tests then compare the
 * stored unlocks and balances with the markers and prices on screen.
 */
using Varne.Engine;

namespace Varne.Tests.Lobby;

/// <summary>The research page in the real lobby: the ability board on its first tab, the talent tree on its second.</summary>
public class ResearchPageTests : GameTest
{
    /// <summary>
    /// The tutorial flag and the user name are stored before the game starts, and the lobby scene
    /// is reached before its main panel is read. Time is run after recording the cleared wave and
    /// again after the tab click, so the lobby can react before the test goes on.
    /// </summary>
    PageResearch OpenPage()
    {
        SettingsMeta.setPresentedTutorial();
        Engine.Settings.SetString("User.Name", "Tess");
        GameContent.start(Engine);
        Content.SteadyFrameAllocationTests.runUntilScene(Host, SceneNames.Lobby);
        SurvivalWaveMeta.setClearedWaveValidated(Difficulty.Normal, 20);
        Host.RunSeconds(1f);
        var panel = LobbyMainPanel.instance!;
        panel.scrollBarItems[LobbyMainPanel.PAGE_RESEARCH_INDEX].buttonClick!.OnClick.Invoke();
        Host.RunSeconds(1f);
        return (PageResearch)panel.pageViews[LobbyMainPanel.PAGE_RESEARCH_INDEX];
    }

    /// <summary>
    /// The tests index this list by ability id: learning Nodes[2] unlocks ability 2.
    /// </summary>
    static List<AbilityHolder> Nodes => UiListItemAbility.instance!.listHolder;

    /// <summary>
    /// Ids come back in board order, so the expected arrays must be written in that order too.
    /// </summary>
    static int[] Where(Func<AbilityHolder, bool> test) => Nodes.Where(test).Select(n => n.id).ToArray();

    static PanelAbilityInfo Info => PageResearchSubAbility.instance!.panelAbilityInfo!;

    static void Tap(AbilityHolder node) => node.row!.GetComponent<Button>()!.OnClick.Invoke();

    [Fact]
    public void At_the_start_only_the_centres_neighbours_are_upgradable_and_learning_a_node_opens_its_neighbours_at_once()
    {
        ResearchMeta.setAbilityUnlocked(4);
        OpenPage();
        var centre = Nodes.Single(n => n.isCentre);
        // Node 4 was learned before: its neighbours 1 and 2 are open through it as well as through the centre.
        Assert.Equal(new[] { centre.id, 4 }, Where(n => n.isUnlocked));
        // Learning 4 adds nothing here, as its neighbours 1 and 2 already touch the centre. The
        // upgradable nodes are therefore 1, 2 and 3.
        Assert.Equal(centre.listAroundHolder.Select(n => n.id).Order().ToArray(), Where(n => n.isUpgradable));
        Assert.All(Nodes, n => Assert.Equal(!n.isUnlocked, n.row!.markerLocked!.ActiveSelf));
        Assert.All(Nodes, n => Assert.Equal(n.isUpgradable, n.row!.markerUpgradable!.ActiveSelf));

        ResourceCoin.setValue(20_000, true);
        int beans = ResourceRedBean.value;
        // Node 2 lies in ring 1, where an ability costs 10 beans and 10,000 gold, half of the
        // coins just given.
        var door = Nodes[2];
        Tap(door);
        Assert.True(Info.gameObject.ActiveSelf);
        Assert.True(Info.buttonLearn!.ActiveSelf);
        Assert.Equal(("10", "10,000"), (Info.textAbilityPointPrice!.Text, Info.textGoldPrice!.Text));
        Info.onClickButtonLearn();
        Assert.Equal((beans - 10, 10_000), (ResourceRedBean.value, ResourceCoin.value));
        Assert.True(ResearchMeta.isAbilityUnlocked(2));
        Assert.False(Info.buttonLearn.ActiveSelf);
        Assert.False(door.row!.markerLocked!.ActiveSelf);
        // The door's other ring-2 neighbour is upgradable now.
        Assert.Equal(new[] { 1, 3, 5 }, Where(n => n.isUpgradable));
        Assert.True(Nodes[5].row!.markerUpgradable!.ActiveSelf);
        Assert.Equal(20, ResearchMeta.buildResearchBuff().coinBuff.startGold);
    }

    /// <summary>
    /// Node 1 costs 10,000 gold and 10 beans. The first case has the beans but half the gold, the
    /// second has the gold but half the beans. The third argument only labels the case.
    /// </summary>
    [Theory]
    [InlineData(100, 5000, "gold")]
    [InlineData(5, 50_000, "beans")]
    public void Too_little_of_either_price_spends_nothing_and_says_so(int beans, int gold, string _)
    {
        OpenPage();
        ResourceRedBean.setValue(beans, true);
        ResourceCoin.setValue(gold, true);
        var node = Nodes[1];
        Tap(node);
        Info.onClickButtonLearn();
        // Both prices are checked before either is taken, so the currency that would have sufficed
        // is left whole as well.
        Assert.Equal((beans, gold), (ResourceRedBean.value, ResourceCoin.value));
        Assert.False(node.isUnlocked);
        Assert.True(Info.buttonLearn!.ActiveSelf);
        Assert.Equal(PanelAbilityInfo.TextNotEnough, CanvasGlobal.instance!.toast!.textMessage!.Text);
    }

    [Fact]
    public void Tapping_the_centre_keeps_the_selection_and_a_locked_node_shows_its_prices_without_learn()
    {
        OpenPage();
        var centre = Nodes.Single(n => n.isCentre);
        Tap(Nodes[1]);
        Assert.Same(Nodes[1].row, ILvResearchAbility.selected);
        // The centre cannot be selected: node 1 keeps the selection, and the info panel goes on
        // showing it.
        Tap(centre);
        Assert.Same(Nodes[1].row, ILvResearchAbility.selected);
        Assert.Same(Nodes[1], Info.holder);
        // Node 5 is in ring 2 and has no learned neighbour yet, so its price of 20 beans and
        // 18,500 gold is shown but it cannot be learned.
        Tap(Nodes[5]);
        Assert.False(Nodes[1].row!.markerSelected!.ActiveSelf);
        Assert.True(Nodes[5].row!.markerSelected!.ActiveSelf);
        Assert.False(Info.buttonLearn!.ActiveSelf);
        Assert.Equal(("20", "18,500"), (Info.textAbilityPointPrice!.Text, Info.textGoldPrice!.Text));
    }

    [Fact]
    public void The_tabs_show_the_board_or_the_talent_tree()
    {
        var page = OpenPage();
        Assert.Equal((true, false), (page.listGroupAbility[0].ActiveSelf, page.listGroupPandora[0].ActiveSelf));
        page.uiTab!.onClickTab(1);
        Frame();
        Assert.Equal((false, true), (page.listGroupAbility[0].ActiveSelf, page.listGroupPandora[0].ActiveSelf));
        // The talent tree has one row for each talent asset in the game data, so adding talents
        // does not break this check.
        Assert.Equal(PersistenceAsset.instance!.listTalentAsset.Count, UiListTalent.instance!.rows.Count);
        page.uiTab.onClickTab(0);
        Assert.Equal((true, false), (page.listGroupAbility[0].ActiveSelf, page.listGroupPandora[0].ActiveSelf));
    }
}
