namespace Varne.MatchSim;

/// <summary>The stored coins and diamonds and the completed-match count at one moment.</summary>
internal readonly record struct RewardSnapshot(long coins, long diamonds, int completedMatches)
{
    public static RewardSnapshot take() =>
        new(ResourceCoin.value, ResourceDiamond.value, StageProgressMeta.getCompleteGameCount());

    /// <summary>The coins and diamonds a stage grants at a completion: each fixed line scaled and rounded half to even.</summary>
    public static RewardSnapshot expectedGrant(StageAsset stage, float completion)
    {
        long coins = 0, diamonds = 0;
        foreach (var line in stage.listReward)
        {
            if (line.randomAmount) continue;
            int scaled = (int)MathF.Round(line.amount * completion, MidpointRounding.ToEven);
            if (scaled <= 0) continue;
            if (line.rewardType == RewardType.Gold) coins += scaled;
            else if (line.rewardType == RewardType.Diamond) diamonds += scaled;
        }
        return new RewardSnapshot(coins, diamonds, 0);
    }
}
