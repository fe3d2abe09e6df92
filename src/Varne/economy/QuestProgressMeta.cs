using Varne.Engine;

namespace Varne;

/// <summary>
/// The quests' rules, the day's claimed stars and the milestones. A quest's progress is its timed entry's available
/// count read backwards: a new period fills it, each step takes one, one left is ready, none left is claimed.
/// One instance is held by <see cref="InstanceHolder{T}"/> and started with the other stores.
/// </summary>
public sealed class QuestProgressMeta : IStartupInit
{
    const string KeyClaimedDailyStar = "Quest.ClaimedDailyStar";
    const string MilestoneKeyText = "Quest.Milestone.";
    const string NotReadyLogText = "A quest that is not ready was claimed: ";

    static List<QuestMilestone>? milestones;

    [StaticReset]
    static void resetStatics() => milestones = null;

    /// <summary>The five daily milestones, in bit order.</summary>
    public static IReadOnlyList<QuestMilestone> listMilestone => milestones ??= new List<QuestMilestone>
    {
        new(20, new PackageItem(RewardType.Diamond, 20)),
        new(40, new PackageItem(RewardType.Gold, 2000)),
        new(60, new PackageItem(RewardType.Diamond, 50)),
        new(80, new PackageItem(RewardType.Gold, 3000)),
        new(100, new PackageItem(RewardType.Diamond, 100)),
    };

    public void init() { }

    /// <summary>The login of this run of the app: once per start, on the second start-up frame.</summary>
    public void lateInit() => countStepForQuest(TimedRewardId.QdLogin, 1);

    // ---- counting and claiming ----

    /// <summary>
    /// Takes up to <paramref name="steps"/> steps but always leaves the last unit for the claim; a ready or claimed
    /// quest stays as it is. The red dots are asked again in every case.
    /// </summary>
    public static void countStepForQuest(TimedRewardId id, int steps)
    {
        // The load-time check makes every counted quest's asset exist; without an entry the table has not taken
        // the quests in yet (before the second start-up frame), and there is nothing to count into.
        if (TimedRewardMeta.getRewardInfo(id) != null)
        {
            int count = getRewardSnapshot(id).availableCount;
            if (count > 1 && steps > 0) TimedRewardMeta.countToNextReward(id, Math.Min(steps, count - 1));
        }
        CheckNotificationEvent.trigger();
    }

    /// <summary>Takes the last unit of a ready quest; none (and a log line) when it is not ready.</summary>
    public static TimedRewardSnapshot? setQuestRewardClaimed(TimedRewardId id)
    {
        if (getRewardSnapshot(id).availableCount == 1) return TimedRewardMeta.countToNextReward(id, 1);
        Log.Warning(NotReadyLogText + id);
        return null;
    }

    /// <summary>Takes the steps at once, kept within the quest's steps; no event.</summary>
    public static void setCompletedStepsForQuest(TimedRewardId id, int steps)
    {
        var info = TimedRewardMeta.getRewardInfo(id);
        if (info == null) return;
        TimedRewardMeta.countToNextReward(id, Math.Clamp(steps, 0, info.stepLimit - 1));
    }

    public static TimedRewardSnapshot getRewardSnapshot(TimedRewardId id) => TimedRewardMeta.getRewardSnapshot(id);

    public static bool isReadyClaim(TimedRewardSnapshot snapshot) => snapshot.availableCount == 1;

    public static bool isClaimed(TimedRewardSnapshot snapshot) => snapshot.availableCount == 0;

    /// <summary>The steps done and needed of a quest in progress, for its row.</summary>
    public static (int done, int needed) getProgress(QuestAsset quest)
    {
        int needed = quest.questValue;
        int count = getRewardSnapshot(quest.timedInfo.rewardId).availableCount;
        return (Math.Clamp(quest.timedInfo.stepLimit - count, 0, needed), needed);
    }

    /// <summary>
    /// Claims a ready quest and adds its stars to the day's total (weekly quests too). False when it was claimed
    /// already or not ready. The caller raises <see cref="OnQuestClaimed"/> once its star effect ends.
    /// </summary>
    public static bool claimQuest(QuestAsset quest)
    {
        var id = quest.timedInfo.rewardId;
        if (isClaimed(getRewardSnapshot(id))) return false;
        if (setQuestRewardClaimed(id) == null) return false;
        setClaimedDailyQuestStar(getClaimedDailyQuestStar() + quest.dailyQuestStarValue);
        CheckNotificationEvent.trigger();
        return true;
    }

    // ---- daily stars ----

    public static int getClaimedDailyQuestStar() => StoredValues.GetCount(KeyClaimedDailyStar, 0);

    public static void setClaimedDailyQuestStar(int value)
    {
        Settings.SetInt(KeyClaimedDailyStar, value);
        Settings.Save();
    }

    public static void resetClaimedDailyQuestStar() => setClaimedDailyQuestStar(0);

    /// <summary>Called whenever the milestone bar updates: the first update of a new day starts the star total again.</summary>
    public static void checkDailyStarReset()
    {
        if (TimedRewardMeta.getRewardSnapshot(TimedRewardId.DailyQuestStar).availableCount <= 0) return;
        resetClaimedDailyQuestStar();
        TimedRewardMeta.countToNextReward(TimedRewardId.DailyQuestStar, 1);
    }

    // ---- milestones ----

    public static bool isClaimedMilestone(TimedCycle cycle, int index) => (getClaimedMilestoneBits(cycle) & (1 << index)) != 0;

    public static void setClaimedMilestone(TimedCycle cycle, int index)
    {
        Settings.SetInt(milestoneKeyOf(cycle), getClaimedMilestoneBits(cycle) | (1 << index));
        Settings.Save();
    }

    /// <summary>Claimed 2, ready 1, locked 0.</summary>
    public static int getMilestoneState(int index)
    {
        if (isClaimedMilestone(TimedCycle.Daily, index)) return 2;
        return getClaimedDailyQuestStar() >= listMilestone[index].requiredValue ? 1 : 0;
    }

    /// <summary>Claims a ready daily milestone and grants its reward; false when it is not ready.</summary>
    public static bool claimMilestone(int index)
    {
        if (getMilestoneState(index) != 1) return false;
        setClaimedMilestone(TimedCycle.Daily, index);
        PackageItemBuilder.saveReward(listMilestone[index].reward);
        return true;
    }

    /// <summary>The mask's key names the cycle and its current period, so a new period starts empty without clearing.</summary>
    static string milestoneKeyOf(TimedCycle cycle)
    {
        int period = cycle == TimedCycle.Weekly ? DateTimeMeta.getNowWeekInt() : DateTimeMeta.getNowDateInt();
        return MilestoneKeyText + cycle + period;
    }

    static int getClaimedMilestoneBits(TimedCycle cycle) => StoredValues.GetCount(milestoneKeyOf(cycle), 0);

    // ---- what advances the quests ----

    /// <summary>A Stage-mode match was entered; the stored play mode is always Difficulty, so the stage id decides.</summary>
    public static void onEnterGame(int stageId)
    {
        if (StageContext.getPlayMode(stageId) != PlayMode.Stage) return;
        countStepForQuest(TimedRewardId.QdPlayGame1, 1);
        countStepForQuest(TimedRewardId.QdPlayGame2, 1);
        countStepForQuest(TimedRewardId.QdPlayGame3, 1);
    }

    /// <summary>A Stage-mode match was won.</summary>
    public static void onGameWin(int stageId)
    {
        if (StageContext.getPlayMode(stageId) != PlayMode.Stage) return;
        countStepForQuest(TimedRewardId.QdPlayGame3, 1);
        countStepForQuest(TimedRewardId.QdWatchAds, 1);
        countStepForQuest(TimedRewardId.QwWinStage3, 1);
        countStepForQuest(TimedRewardId.QwWinStage7, 1);
        countStepForQuest(TimedRewardId.QwWinStage10, 1);
    }

    /// <summary>A chest was opened from a shop tile, whatever its kind.</summary>
    public static void onOpenShopChest(PackageType packageType) => countStepForQuest(TimedRewardId.QdOpenNormalChest1, 1);
}
