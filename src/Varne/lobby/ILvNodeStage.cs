using Varne.Engine;

namespace Varne;

/// <summary>
/// One campaign stage on the world page: locked, the stage to play or passed, and its chest of diamonds, which
/// opens once the stage is passed and gives once. At most one node is selected at a time.
/// </summary>
public class ILvNodeStage : Behaviour
{
    public const string TextChestReward = "Stage chest";

    static ILvNodeStage? selected;

    [StaticReset]
    static void resetStatics() => selected = null;

    /// <summary>The selected node, if any.</summary>
    public static ILvNodeStage? selectedNode => selected.IsAlive() ? selected : null;

    public ItemNode3? nodeStageStatus;
    public Label? textStage;
    public GameObject? markerCleared;
    public GameObject? markerLocked;
    public ItemNode3? nodeRewardChest;
    public Label? textRewardValue;
    public GameObject? markerPositioning;
    public GameObject? markerSelected;

    public int stageIndex { get; private set; }
    public StageInfo stageInfo { get; private set; }

    public void setData(StageInfo info)
    {
        stageInfo = info;
        stageIndex = StageProgressMeta.getStageIndexFromStageInfo(info);
        int state = StageProgressMeta.getReachingState(stageIndex);
        nodeStageStatus?.setState((TriState)state);
        if (textStage != null) textStage.Text = (info.indexInMap + 1).ToString(GameConstants.gameCulture);
        markerCleared?.SetActive(state == 2);
        markerLocked?.SetActive(state == 0);
        markerPositioning?.SetActive(state == 1);
        nodeRewardChest?.setState((TriState)StageProgressMeta.getRewardChestState(stageIndex, 0));
        if (textRewardValue != null) textRewardValue.Text = NumberFormat.formatNumber(StageProgressMeta.getRewardAmount(info));
    }

    public void onClick()
    {
        var previous = selectedNode;
        if (previous == this)
        {
            markerSelected?.SetActive(false);
            selected = null;
            return;
        }
        previous?.markerSelected?.SetActive(false);
        selected = this;
        markerSelected?.SetActive(true);
    }

    /// <summary>Grants the chest's diamonds once: only a ready chest (its stage passed, not yet claimed) gives.</summary>
    public void onClickToClaimReward()
    {
        if (StageProgressMeta.getRewardChestState(stageIndex, 0) != 1) return;
        StageProgressMeta.setIsStageProgressionChestClaimed(stageIndex, 0);
        nodeRewardChest?.setState(TriState.State3);
        CanvasGlobal.instance?.showPopupListPackageRewardSingle(RewardType.Diamond, StageProgressMeta.getRewardAmount(stageInfo),
            TextChestReward, alsoSaveReward: true);
    }
}
