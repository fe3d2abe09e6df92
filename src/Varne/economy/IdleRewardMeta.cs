namespace Varne;

/// <summary>
/// The idle reward: two amounts that pile up one step every 15 minutes while away, at most 64 steps, growing with
/// the reached campaign stage; and a quick reward worth 5 hours. Amounts are worked in single precision.
/// </summary>
public static class IdleRewardMeta
{
    public const float hoursEachStep = 0.25f;
    public const int maxSteps = 64;
    public const float baseAmount1PerHour = 310f;
    public const float baseAmount2PerHour = 540f;
    public const float growthPerStage = 0.15f;
    public const float quickRewardHours = 5f;

    public static Pair<int, int> getRewardPerHour()
    {
        float g = 1f + growthPerStage * StageProgressMeta.reachedIndex;
        return new Pair<int, int>((int)(baseAmount1PerHour * g), (int)(baseAmount2PerHour * g));
    }

    public static Pair<int, int> getCurrentReward()
    {
        int steps = TimedRewardMeta.getRewardSnapshot(TimedRewardId.CumulativeReward).availableCount;
        var perHour = getRewardPerHour();
        return new Pair<int, int>((int)(perHour.value1 * hoursEachStep * steps), (int)(perHour.value2 * hoursEachStep * steps));
    }

    public static Pair<int, int> getOneTimeQuickReward()
    {
        var perHour = getRewardPerHour();
        return new Pair<int, int>((int)(quickRewardHours * perHour.value1), (int)(quickRewardHours * perHour.value2));
    }
}
