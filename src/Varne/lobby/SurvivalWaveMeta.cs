using Varne.Engine;

namespace Varne;

/// <summary>
/// The survival mode's progress: the selected difficulty, the wave count of each difficulty's stage (the stage
/// with id difficulty + 1), the highest wave cleared on each difficulty and how far each one's wave reward ladder
/// is claimed. A harder difficulty opens once every wave of the one before it is cleared. Held by
/// <see cref="InstanceHolder{T}"/>, the last store of the start-up.
/// </summary>
public sealed class SurvivalWaveMeta : IStartupInit
{
    const string KeySelectedDifficulty = "Survival.SelectedDifficulty";

    static Difficulty selected;
    static readonly List<int> maxWaveCounts = new();

    readonly OwnedLevelItem clearedWaves = new("survival cleared-wave");
    readonly OwnedLevelItem claimedWaveRewards = new("survival claimed-wave-reward");

    [StaticReset]
    static void Reset()
    {
        selected = Difficulty.Normal;
        maxWaveCounts.Clear();
    }

    static SurvivalWaveMeta store => InstanceHolder<SurvivalWaveMeta>.instance;

    public static Difficulty selectedDifficulty => selected;

    /// <summary>Wave counts per difficulty in enumeration order, filled on the late start-up step.</summary>
    public static IReadOnlyList<int> listMaxWaveCount => maxWaveCounts;

    /// <summary>Difficulty value → highest cleared wave.</summary>
    public static OwnedLevelItem clearedWave => store.clearedWaves;

    /// <summary>Difficulty value → index of the next wave reward to claim.</summary>
    public static OwnedLevelItem claimedWaveReward => store.claimedWaveRewards;

    public void init()
    {
        selected = (Difficulty)StoredValues.GetInt(KeySelectedDifficulty, (int)Difficulty.Normal, (int)Difficulty.Normal, (int)Difficulty.Hell);
        clearedWaves.init(null, int.MaxValue, new PrefKey(PrefKeyKind.SurvivalClearedWave));
        claimedWaveRewards.init(null, int.MaxValue, new PrefKey(PrefKeyKind.SurvivalClaimedWaveReward));
    }

    /// <summary>A missing stage counts as no waves, which opens the next difficulty at once.</summary>
    public void lateInit()
    {
        maxWaveCounts.Clear();
        foreach (var difficulty in Enum.GetValues<Difficulty>())
            maxWaveCounts.Add(AssetProvider.getStageAsset((int)difficulty + 1)?.listWave.Count ?? 0);
    }

    public static void setSelectedDifficulty(Difficulty difficulty)
    {
        selected = difficulty;
        Settings.SetInt(KeySelectedDifficulty, (int)difficulty);
        Settings.Save();
    }

    public static int getMaxWaveCount() => maxWaveCounts[(int)selected];

    /// <summary>The highest wave cleared on a difficulty; 0 before any.</summary>
    public static int getMaxClearedWave(Difficulty difficulty) => clearedWave.getLevel((int)difficulty);

    public static int getMaxClearedWave() => getMaxClearedWave(selected);

    /// <summary>Keeps the wave when it is higher than the difficulty's stored one.</summary>
    public static void setClearedWaveValidated(Difficulty difficulty, int wave) => clearedWave.setLevelValidatedHigher((int)difficulty, wave);

    public static void setClearedWaveValidated(int wave) => setClearedWaveValidated(selected, wave);

    /// <summary>Normal always; a harder one once every wave of the difficulty before it is cleared.</summary>
    public static bool isDifficultyUnlocked(Difficulty difficulty) =>
        difficulty == Difficulty.Normal || getMaxClearedWave(difficulty - 1) >= maxWaveCounts[(int)difficulty - 1];

    public static bool isReachedWave(Difficulty difficulty, int wave) => getMaxClearedWave(difficulty) + 1 >= wave;

    public static int getNextClaimingWaveIndex() => claimedWaveReward.getLevel((int)selected);

    /// <summary>The claim index of the selected difficulty never goes down.</summary>
    public static void setNextClaimingWaveIndex(int rewardIndex) => claimedWaveReward.setLevelValidatedHigher((int)selected, rewardIndex);

    public static bool isWaveRewardClaimed(int rewardIndex) => rewardIndex < getNextClaimingWaveIndex();
}
