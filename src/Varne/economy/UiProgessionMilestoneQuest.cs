using Varne.Engine;

namespace Varne;

/// <summary>The daily star bar: the claimed stars, the fill up to the last milestone, and one icon per milestone.</summary>
public class UiProgessionMilestoneQuest : Behaviour
{
    /// <summary>A horizontally filled image.</summary>
    public Image? fillProgressBar;
    public List<ILvMilestoneReward> listMilestone = new();
    public Label? textDailyQuestStarValue;

    public ILvMilestoneReward? currentPickILvMilestone { get; private set; }
    public int starCount { get; private set; }
    Action? hideAction;

    /// <summary>The one delegate that hides the picked icon's info, for the panel's action.</summary>
    public Action hideInfoRewardCurrentPickMilestoneAction => hideAction ??= hideInfoRewardCurrentPickMilestone;

    public void updateUI()
    {
        // The first update of a new day starts the star total again.
        QuestProgressMeta.checkDailyStarReset();
        var milestones = QuestProgressMeta.listMilestone;
        int icons = Math.Min(listMilestone.Count, milestones.Count);
        for (int i = 0; i < icons; i++) listMilestone[i].setData(this, milestones[i]);
        starCount = QuestProgressMeta.getClaimedDailyQuestStar();
        if (textDailyQuestStarValue != null) textDailyQuestStarValue.Text = NumberFormat.formatNumber(starCount);
        if (fillProgressBar != null && icons > 0)
            fillProgressBar.FillAmount = Math.Clamp((float)starCount / milestones[icons - 1].requiredValue, 0f, 1f);
        UiResourceMilestoneQuest.refreshAll();
        hideInfoRewardCurrentPickMilestone();
    }

    public void onClick(ILvMilestoneReward icon)
    {
        if (!ReferenceEquals(currentPickILvMilestone, icon)) currentPickILvMilestone?.hideInfoReward();
        currentPickILvMilestone = icon;
    }

    public void hideInfoRewardCurrentPickMilestone() => currentPickILvMilestone?.hideInfoReward();
}
