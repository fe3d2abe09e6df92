/*
 * Builds the lobby around a chosen number of passed stages and checks the world page: the looks of
 * its stage nodes, their chests, the node selection and the two buttons that open popups. World
 * stores the progress, builds the panels and returns the page, and the tests then call the nodes'
 * click handlers or invoke the buttons. Chest claims are judged by the diamond balance, the stored
 * claim flag and the chest's look together.
 */
using Varne.Engine;

namespace Varne.Tests.Lobby;

public class WorldPageTests : StageSelectionTest
{
    public WorldPageTests() => AudioContent.register(Engine.Resources);

    /// <summary>
    /// Progress is stored before the panels are built, so the nodes come up in the right state; the
    /// frame lets the page appear before it is looked up.
    /// </summary>
    PageWorld World(int reached)
    {
        StageProgressMeta.setReached(reached);
        LobbyPanelTemplates.build(Local, extendScrollbarMainPage: true);
        Frame();
        return Shown<PageWorld>();
    }

    [Fact]
    public void The_nodes_show_locked_to_play_and_passed_stages_with_their_chests()
    {
        var map = Assert.Single(World(reached: 3).listStageMap);
        Assert.Equal("Chapter 1", map.textChapter!.Text);
        Assert.Equal(StageProgressMeta.listStageMap[0].name, map.textMapName!.Text);
        var nodes = map.listNodeStage;
        Assert.Equal(10, nodes.Count);
        for (int i = 0; i < nodes.Count; i++)
        {
            // The value is the index of the look expected to be active. With 3 stages reached,
            // nodes 0 to 2 are passed (2), node 3 is the one to play (1) and nodes 4 to 9 are
            // locked (0).
            int state = i < 3 ? 2 : i == 3 ? 1 : 0;
            var node = nodes[i];
            Assert.Equal(i, node.stageIndex);
            Assert.Equal((i + 1).ToString(), node.textStage!.Text);
            GameObject[] looks = { node.nodeStageStatus!.item1!, node.nodeStageStatus.item2!, node.nodeStageStatus.item3! };
            Assert.Equal(state, Array.FindIndex(looks, l => l.ActiveSelf));
            Assert.Equal((state == 2, state == 0, state == 1), (node.markerCleared!.ActiveSelf, node.markerLocked!.ActiveSelf, node.markerPositioning!.ActiveSelf));
            // A chest shows item2 while it waits to be claimed and item1 while it is unearned;
            // item3 takes over after the claim.
            Assert.Equal(i < 3, node.nodeRewardChest!.item2!.ActiveSelf);
            Assert.Equal(i >= 3, node.nodeRewardChest.item1!.ActiveSelf);
        }
        // The path climbs from the first stage to the last.
        for (int i = 1; i < nodes.Count; i++)
            Assert.True(nodes[i].rectTransform!.AnchoredPosition.Y > nodes[i - 1].rectTransform!.AnchoredPosition.Y);
    }

    [Fact]
    public void The_chest_at_position_2_offers_300_diamonds_and_gives_them_once()
    {
        var node = World(reached: 3).listStageMap[0].listNodeStage[2];
        Assert.Equal("300", node.textRewardValue!.Text);
        node.onClickToClaimReward();
        Seconds(0.5f);
        Assert.Equal(300, ResourceDiamond.value);
        Assert.True(StageProgressMeta.isStageProgressionChestClaimed(2, 0));
        Assert.True(node.nodeRewardChest!.item3!.ActiveSelf);
        Assert.False(node.nodeRewardChest.item2!.ActiveSelf);

        // The reward popup must be gone before the second click, or the last check could not tell
        // an old popup from a new one.
        Shown<PopupListPackageReward>().Close();
        Seconds(0.5f);
        node.onClickToClaimReward();
        Seconds(0.5f);
        Assert.Equal(300, ResourceDiamond.value);
        Assert.False(IsShown<PopupListPackageReward>());
    }

    [Fact]
    public void A_chest_not_yet_earned_gives_nothing_and_offers_no_button()
    {
        var node = World(reached: 3).listStageMap[0].listNodeStage[3];
        Assert.Null(node.nodeRewardChest!.item1!.GetComponent<Button>());
        // Calls the handler directly, so the refusal is shown to hold in the claim itself and not
        // just through the missing button.
        node.onClickToClaimReward();
        Frame();
        Assert.Equal(0, ResourceDiamond.value);
        Assert.False(StageProgressMeta.isStageProgressionChestClaimed(3, 0));
        Assert.True(node.nodeRewardChest.item1.ActiveSelf);
    }

    [Fact]
    public void One_node_is_selected_at_a_time_and_pressing_it_again_clears_the_selection()
    {
        var nodes = World(reached: 0).listStageMap[0].listNodeStage;
        nodes[0].onClick();
        nodes[4].onClick();
        // The selection is static, shared by the nodes, which is how choosing node 4 can clear the
        // marker on node 0.
        Assert.Same(nodes[4], ILvNodeStage.selectedNode);
        Assert.Equal((false, true), (nodes[0].markerSelected!.ActiveSelf, nodes[4].markerSelected!.ActiveSelf));
        nodes[4].onClick();
        Assert.Null(ILvNodeStage.selectedNode);
        Assert.False(nodes[4].markerSelected!.ActiveSelf);
    }

    [Fact]
    public void The_stage_button_opens_the_stage_popup_on_the_campaign_tab_and_the_mode_button_the_difficulties()
    {
        World(reached: 0);
        Shown<UiButtonSelectStage>().GetComponent<Button>()!.OnClick.Invoke();
        Frame();
        Assert.Equal(PopupSelectStageV2.TAB_STAGE, Shown<PopupSelectStageV2>().uiTab!.tabIndex);
        Shown<PopupSelectStageV2>().Close();
        // Lets the stage popup finish closing before the next button opens its own.
        Seconds(0.5f);
        Shown<UiButtonSelectPlayMode>().GetComponent<Button>()!.OnClick.Invoke();
        Frame();
        Assert.Equal(3, Shown<PopupSelectDifficulty>().listILvDifficulty.Count);
    }
}
