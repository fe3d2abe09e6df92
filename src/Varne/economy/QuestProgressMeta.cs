namespace Varne;

/// <summary>The quest store: one instance held by <see cref="InstanceHolder{T}"/> and started with the other stores.</summary>
public sealed class QuestProgressMeta : IStartupInit
{
    public void init() { }

    /// <summary>Counts the day's login for the daily quests, once the quest steps exist.</summary>
    public void lateInit() { }

    /// <summary>Counts a stage entry for the quests, once the quest steps exist.</summary>
    public static void onEnterGame(int stageId) { }

    /// <summary>
    /// Takes up to <paramref name="steps"/> steps of the quest's count, never its last unit, which stays for the
    /// claim; a ready or claimed quest does not change. Red dots are asked again either way.
    /// </summary>
    public static void countStepForQuest(TimedRewardId id, int steps)
    {
        int count = TimedRewardMeta.getRewardSnapshot(id).availableCount;
        if (count > 1) TimedRewardMeta.countToNextReward(id, Math.Min(steps, count - 1));
        CheckNotificationEvent.trigger();
    }

    /// <summary>Counts a won match for the quests; only Stage-mode matches count, once the quest steps exist.</summary>
    public static void onGameWin(int stageId) { }
}
