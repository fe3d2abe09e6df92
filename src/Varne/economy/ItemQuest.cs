using Varne.Engine;

namespace Varne;

/// <summary>One quest row: its texts and stars, the progress bar, and the claim button once it is ready.</summary>
public class ItemQuest : Behaviour
{
    const string progressFormat = "{0}/{1}";

    public Label? textTitle;
    public Label? textDescription;
    public Label? textAmount;
    public SliderText? progressBar;
    public ButtonText? buttonClaim;
    public GameObject? markerDone;
    /// <summary>Plays while the quest can be claimed.</summary>
    public TweenAnimation? animationDone;

    public bool isClaimed { get; private set; }
    public bool isReadyClaim { get; private set; }
    public QuestAsset? questAsset { get; private set; }
    PanelQuest? panel;
    Action? raiseClaimedAction;

    public void setData(PanelQuest panel, QuestAsset quest)
    {
        this.panel = panel;
        questAsset = quest ?? throw new ArgumentNullException(nameof(quest));
        if (textTitle != null) textTitle.Text = quest.title;
        if (textDescription != null) textDescription.Text = quest.description;
        if (textAmount != null) textAmount.Text = NumberFormat.formatNumber(quest.dailyQuestStarValue);
        updateUi(null);
    }

    /// <summary>Redraws from the given snapshot, or from the quest's own when none is given.</summary>
    public void updateUi(TimedRewardSnapshot? snapshot)
    {
        var quest = questAsset;
        if (quest == null) return;
        int count = (snapshot ?? QuestProgressMeta.getRewardSnapshot(quest.timedInfo.rewardId)).availableCount;
        isClaimed = count == 0;
        isReadyClaim = count == 1;
        if (buttonClaim != null) buttonClaim.Interactable = isReadyClaim || isClaimed;
        animationDone?.gameObject.SetActive(isReadyClaim);
        markerDone?.SetActive(isClaimed);
        if (progressBar != null)
        {
            int needed = quest.questValue;
            int progress = Math.Min(quest.timedInfo.stepLimit - count, needed);
            progressBar.value = needed > 0 ? Math.Clamp((float)progress / needed, 0f, 1f) : 1f;
            progressBar.setText(CommonUtils.FormatString(progressFormat, progress, needed)!);
        }
    }

    /// <summary>
    /// Claims a ready quest. The quest store checks readiness again, so a second tap before the row is redrawn
    /// grants nothing.
    /// </summary>
    public void onClickButtonClaim()
    {
        var quest = questAsset;
        if (quest == null || isClaimed) return;
        if (!QuestProgressMeta.claimQuest(quest)) return;
        markerDone?.SetActive(true);
        showEffectOnClick();
        raiseClaimedAction ??= raiseQuestClaimed;
        var counter = UiResourceMilestoneQuest.instance;
        if (counter != null && counter.itemPooler != null) counter.tweenValueVisually(transform.Position, null, raiseClaimedAction);
        // Without a counter to fly to, the panels are told at once rather than never.
        else raiseClaimedAction();
    }

    public void showEffectOnClick()
    {
        RowClaimEffect.play(transform);
        panel?.action?.Invoke();
    }

    static void raiseQuestClaimed() => EventBus.TriggerEvent(new OnQuestClaimed());
}
