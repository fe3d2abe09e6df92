using Varne.Engine;

namespace Varne;

/// <summary>One campaign map: its shown name and how many stages it holds.</summary>
public sealed class StageMapRecord
{
    public string name;
    /// <summary>A negative count counts as no stages.</summary>
    public int stageCount;

    public StageMapRecord(string name, int stageCount)
    {
        this.name = name;
        this.stageCount = stageCount;
    }
}

/// <summary>The stored progress of the campaign: its maps and the index of the stage the player has reached.</summary>
public static class StageProgressMeta
{
    const string KeyReachedIndex = "StageProgress.ReachedIndex";
    const string KeyCompleteGameCount = "StageProgress.CompleteGameCount";

    /// <summary>One map of ten stages: stage indices 0 to 9, ids 1 to 10.</summary>
    public static readonly IReadOnlyList<StageMapRecord> listStageMap = new[] { new StageMapRecord("Haunted Manor", 10) };

    /// <summary>Every stage below it counts as passed.</summary>
    public static int reachedIndex { get; private set; }
    public static int totalStageCount { get; private set; }
    public static int reachedNumber => reachedIndex + 1;

    [StaticReset]
    static void Reset()
    {
        reachedIndex = 0;
        totalStageCount = 0;
    }

    /// <summary>Start-up, first frame, before the other stores.</summary>
    public static void init()
    {
        int total = 0;
        foreach (var map in listStageMap) total += Math.Max(0, map.stageCount);
        totalStageCount = total;
        reachedIndex = StoredValues.GetCount(KeyReachedIndex, 0);
    }

    /// <summary>
    /// The campaign stage of an index: its map and place in it, stage id index + 1 and map id map + 1. An index
    /// at or past the end keeps its own id and points at the last stage's place.
    /// </summary>
    public static StageInfo getStageInfo(int stageIndex)
    {
        int mapIndex = listStageMap.Count - 1;
        int indexInMap = Math.Max(0, listStageMap[mapIndex].stageCount) - 1;
        int sum = 0;
        for (int m = 0; m < listStageMap.Count; m++)
        {
            int count = Math.Max(0, listStageMap[m].stageCount);
            sum += count;
            if (stageIndex >= sum) continue;
            mapIndex = m;
            indexInMap = stageIndex - (sum - count);
            break;
        }
        return new StageInfo(stageIndex, stageIndex + 1, mapIndex, indexInMap, mapIndex + 1);
    }

    /// <summary>Stores the index as the reached campaign stage, as given (callers keep the larger one).</summary>
    public static void setReached(int index)
    {
        reachedIndex = index;
        Settings.SetInt(KeyReachedIndex, index);
        Settings.Save();
    }

    /// <summary>The matches finished so far, over every run.</summary>
    public static int getCompleteGameCount() => StoredValues.GetCount(KeyCompleteGameCount, 0);

    public static void increaseCompleteGameCount()
    {
        Settings.SetInt(KeyCompleteGameCount, StoredValues.AddSaturated(getCompleteGameCount(), 1));
        Settings.Save();
    }
}
