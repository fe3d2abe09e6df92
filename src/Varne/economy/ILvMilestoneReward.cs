using Varne.Engine;

namespace Varne;

/// <summary>
/// One daily milestone on the star bar: its star value, its reward, and its state (claimed, ready or locked).
/// A ready icon claims when tapped; any other shows what it will give.
/// </summary>
public class ILvMilestoneReward : Behaviour
{
    const float infoShowSeconds = 0.3f;

    /// <summary>State 1 claimed, 2 ready, 3 locked.</summary>
    public ItemNode3? nodeState;
    public Label? textMilestoneValue;
    /// <summary>The reward info shown over a locked or claimed icon.</summary>
    public GameObject? groupReward;
    public Transform? iconContainer;
    public Label? textValueReward;

    public UiProgessionMilestoneQuest? bar { get; private set; }
    public QuestMilestone? milestone { get; private set; }
    public int index { get; private set; }
    public bool isClaimed { get; private set; }
    public bool isReady { get; private set; }
    ItemResource? rewardIcon;

    public void setData(UiProgessionMilestoneQuest bar, QuestMilestone milestone)
    {
        this.bar = bar;
        index = bar.listMilestone.IndexOf(this);
        // Made once per popup: later updates of the bar refresh the icon in place.
        if (!ReferenceEquals(this.milestone, milestone) && iconContainer != null)
        {
            if (rewardIcon != null) GameObject.Destroy(rewardIcon.gameObject);
            rewardIcon = ItemResourceFactory.create(milestone.reward.rewardType, iconContainer);
            if (rewardIcon != null)
            {
                rewardIcon.willShowDescription = false;
                rewardIcon.setData(milestone.reward);
                rewardIcon.hideTextAmount();
            }
        }
        this.milestone = milestone;
        if (textValueReward != null) textValueReward.Text = NumberFormat.formatNumber(milestone.reward.amount);
        refreshState();
        hideInfoReward();
    }

    void refreshState()
    {
        if (milestone == null) return;
        if (textMilestoneValue != null) textMilestoneValue.Text = NumberFormat.formatNumber(milestone.requiredValue);
        isClaimed = QuestProgressMeta.isClaimedMilestone(TimedCycle.Daily, index);
        isReady = !isClaimed && QuestProgressMeta.getClaimedDailyQuestStar() >= milestone.requiredValue;
        nodeState?.setState(isClaimed ? TriState.State1 : isReady ? TriState.State2 : TriState.State3);
    }

    public void onClick()
    {
        bar?.onClick(this);
        if (isReady) claimMilestone();
        else showInfoReward();
    }

    void claimMilestone()
    {
        if (milestone == null || !QuestProgressMeta.claimMilestone(index)) return;
        refreshState();
        giveReward(milestone.reward);
    }

    void showInfoReward()
    {
        var group = groupReward;
        if (group == null) return;
        Tweens.Kill(group.Transform);
        group.Transform.LocalScale = System.Numerics.Vector3.Zero;
        group.SetActive(true);
        group.Transform.TweenScale(1f, infoShowSeconds).SetEase(Ease.OutBack).SetLink(group);
    }

    public void hideInfoReward() => groupReward?.SetActive(false);

    /// <summary>The reward is granted by the claim; gold and diamonds then fly to their counters.</summary>
    void giveReward(PackageItem reward)
    {
        var from = transform.Position;
        if (reward.rewardType == RewardType.Gold) UiResourceCoin.instance?.tweenValueVisually(from);
        else if (reward.rewardType == RewardType.Diamond) UiResourceDiamond.instance?.tweenValueVisually(from);
    }
}
