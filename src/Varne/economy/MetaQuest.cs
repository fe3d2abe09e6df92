using Varne.Engine;

namespace Varne;

/// <summary>
/// The lobby's quest button: it counts what can be claimed (quests of both cycles, ready daily milestones,
/// achievements), shines while there is something, and opens the quest popup.
/// </summary>
public class MetaQuest : Behaviour, INotificationSource, IEventListener<OnQuestStepCounted>
{
    public GameObject? fxShine;
    /// <summary>The button's red dot; none when it has no dot of its own.</summary>
    public NotificationNode? notificationNode;
    public int count { get; private set; }
    Action? recountAction;

    Action recount => recountAction ??= refreshNode;

    protected override void OnStarted() => InitScript.waitForInitializationComplete(recount);

    protected override void OnEnabled() => this.StartEventListener<OnQuestStepCounted>();

    protected override void OnDisabled() => this.StopEventListener<OnQuestStepCounted>();

    public void OnEvent(OnQuestStepCounted e) => refreshNode();

    public void onClick()
    {
        var popup = CanvasGlobal.instance?.showPopupQuest();
        if (popup != null) popup.onClosedListener = recount;
    }

    void refreshNode()
    {
        if (!this.IsAlive()) return;
        if (notificationNode != null) notificationNode.refreshNotification();
        else refreshNotification();
    }

    public void refreshNotification()
    {
        count = countReady();
        fxShine?.SetActive(count > 0);
    }

    public bool hasNotification() => count > 0;

    public bool isNotificationEnabled() => true;

    /// <summary>Ready quests of both cycles, daily milestones ready by their icons' rule, and ready achievements.</summary>
    public static int countReady()
    {
        int ready = 0;
        var data = PersistenceAsset.instance;
        if (data != null)
        {
            foreach (var quest in data.listQuestAsset)
                if (QuestProgressMeta.isReadyClaim(QuestProgressMeta.getRewardSnapshot(quest.timedInfo.rewardId))) ready++;
            foreach (var achievement in data.listAchievementAsset)
                if (AchievementMeta.isReadyClaim(achievement)) ready++;
        }
        var milestones = QuestProgressMeta.listMilestone;
        for (int i = 0; i < milestones.Count; i++)
            if (QuestProgressMeta.getMilestoneState(i) == 1) ready++;
        return ready;
    }
}
