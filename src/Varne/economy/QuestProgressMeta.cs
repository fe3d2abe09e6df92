namespace Varne;

/// <summary>The quest store: one instance held by <see cref="InstanceHolder{T}"/> and started with the other stores.</summary>
public sealed class QuestProgressMeta : IStartupInit
{
    public void init() { }

    /// <summary>Counts the day's login for the daily quests, once the quest steps exist.</summary>
    public void lateInit() { }

    /// <summary>Counts a stage entry for the quests, once the quest steps exist.</summary>
    public static void onEnterGame(int stageId) { }

    /// <summary>Counts a won match for the quests; only Stage-mode matches count, once the quest steps exist.</summary>
    public static void onGameWin(int stageId) { }
}
