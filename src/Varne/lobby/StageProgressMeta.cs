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

/// <summary>
/// The stored progress of the campaign: its maps, the index of the stage the player has reached, the records of
/// each stage (defence time, highest passed wave, retained percent), the claim flags of the stage chests and the
/// count of finished matches.
/// </summary>
public static class StageProgressMeta
{
    const string KeyReachedIndex = "StageProgress.ReachedIndex";
    const string KeyCompleteGameCount = "StageProgress.CompleteGameCount";
    const string KeyDefenseTimeFormat = "StageProgress.DefenseTime.{0}";
    const string KeyMaxPassedWaveFormat = "StageProgress.MaxPassedWave.{0}";
    const string KeyRetainedPercentFormat = "StageProgress.RetainedPercent.{0}";
    const string KeyChestClaimedFormat = "StageProgress.ChestClaimed.{0}.{1}";

    /// <summary>A stage node's label by its place in the map; every later place shares the last one.</summary>
    static readonly string[] difficultyLabels = { "Calm", "Uneasy", "Restless", "Haunted", "Cursed", "Dire", "Dread", "Nightmare" };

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

    /// <summary>The place of a stage in the campaign: the start of its map plus its place there; the total when nothing matches.</summary>
    public static int getStageIndexFromStageInfo(StageInfo stageInfo)
    {
        int start = 0;
        for (int m = 0; m < listStageMap.Count; m++)
        {
            int count = Math.Max(0, listStageMap[m].stageCount);
            if (m == stageInfo.mapIndex && stageInfo.indexInMap >= 0 && stageInfo.indexInMap < count) return start + stageInfo.indexInMap;
            start += count;
        }
        return totalStageCount;
    }

    /// <summary>0 locked, 1 the stage to play, 2 passed.</summary>
    public static int getReachingState(int stageIndex) => reachedIndex < stageIndex ? 0 : reachedIndex == stageIndex ? 1 : 2;

    public static bool isReachedToStage(int stageIndex) => reachedIndex >= stageIndex;

    public static bool isStagePassed(int index) => index < reachedIndex;

    /// <summary>0 not yet earned (the stage is not passed), 1 ready, 2 claimed.</summary>
    public static int getRewardChestState(int stageIndex, int chestIndex) =>
        stageIndex >= reachedIndex ? 0 : isStageProgressionChestClaimed(stageIndex, chestIndex) ? 2 : 1;

    public static bool isStageProgressionChestClaimed(int stageIndex, int chestIndex) =>
        ExtendedPrefs.GetBool(chestKey(stageIndex, chestIndex), false);

    public static void setIsStageProgressionChestClaimed(int stageIndex, int chestIndex)
    {
        ExtendedPrefs.SetBool(chestKey(stageIndex, chestIndex), true);
        Settings.Save();
    }

    static string chestKey(int stageIndex, int chestIndex) => CommonUtils.FormatString(KeyChestClaimedFormat, stageIndex, chestIndex)!;

    /// <summary>The diamonds of a stage node's chest: 100 × (place in the map + 1).</summary>
    public static int getRewardAmount(StageInfo stageInfo) => 100 * (stageInfo.indexInMap + 1);

    public static string getStringStageDifficulty(int stageIndex)
    {
        int place = getStageInfo(stageIndex).indexInMap;
        return difficultyLabels[Math.Clamp(place, 0, difficultyLabels.Length - 1)];
    }

    public static int getStageDefenseTime(int stageIndex) => StoredValues.GetCount(stageKey(KeyDefenseTimeFormat, stageIndex), 0);

    public static void setStageDefenseTime(int stageIndex, int seconds)
    {
        Settings.SetInt(stageKey(KeyDefenseTimeFormat, stageIndex), seconds);
        Settings.Save();
    }

    public static int getStageMaxPassedWaveNumber(int stageIndex) => StoredValues.GetCount(stageKey(KeyMaxPassedWaveFormat, stageIndex), 0);

    /// <summary>Keeps the wave only when it is higher than the stored one.</summary>
    public static void setStageMaxPassedWave(int stageIndex, int wave)
    {
        if (wave <= getStageMaxPassedWaveNumber(stageIndex)) return;
        Settings.SetInt(stageKey(KeyMaxPassedWaveFormat, stageIndex), wave);
        Settings.Save();
    }

    public static float getStageRetainedPercent(int stageIndex) => Settings.GetFloat(stageKey(KeyRetainedPercentFormat, stageIndex), 0f);

    public static void setStageRetainedPercent(int stageIndex, float percent)
    {
        Settings.SetFloat(stageKey(KeyRetainedPercentFormat, stageIndex), percent);
        Settings.Save();
    }

    static string stageKey(string format, int stageIndex) => CommonUtils.FormatString(format, stageIndex)!;

    /// <summary>The waves at which a stage's three chests open: 5, 10 and the last for 15 or 20 waves, else thirds rounded up.</summary>
    public static int[] getListChestMilestone(int waveCount) => waveCount is 15 or 20
        ? new[] { 5, 10, waveCount }
        : new[] { (int)MathF.Ceiling(waveCount / 3f), (int)MathF.Ceiling(2f * waveCount / 3f), waveCount };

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
