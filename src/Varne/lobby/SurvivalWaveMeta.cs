using Varne.Engine;

namespace Varne;

/// <summary>
/// The survival mode's progress: the selected difficulty and the wave count of each difficulty's stage (the
/// stage with id difficulty + 1). Held by <see cref="InstanceHolder{T}"/>, the last store of the start-up.
/// The cleared-wave and claimed-reward tables come with the survival progression.
/// </summary>
public sealed class SurvivalWaveMeta : IStartupInit
{
    const string KeySelectedDifficulty = "Survival.SelectedDifficulty";
    const string KeyClearedWaveFormat = "Survival.ClearedWave.{0}";

    static Difficulty selected;
    static readonly List<int> maxWaveCounts = new();

    [StaticReset]
    static void Reset()
    {
        selected = Difficulty.Normal;
        maxWaveCounts.Clear();
    }

    public static Difficulty selectedDifficulty => selected;

    /// <summary>Wave counts per difficulty in enumeration order, filled on the late start-up step.</summary>
    public static IReadOnlyList<int> listMaxWaveCount => maxWaveCounts;

    public void init() => selected = (Difficulty)StoredValues.GetInt(KeySelectedDifficulty, (int)Difficulty.Normal,
        (int)Difficulty.Normal, (int)Difficulty.Hell);

    public void lateInit()
    {
        maxWaveCounts.Clear();
        foreach (var difficulty in Enum.GetValues<Difficulty>())
            maxWaveCounts.Add(AssetProvider.getStageAsset((int)difficulty + 1)?.listWave.Count ?? 0);
    }

    /// <summary>The highest wave cleared on a difficulty; 0 before any.</summary>
    public static int getMaxClearedWave(Difficulty difficulty) => StoredValues.GetCount(clearedWaveKey(difficulty), 0);

    /// <summary>Keeps the wave when it is higher than the difficulty's stored one.</summary>
    public static void setClearedWaveValidated(Difficulty difficulty, int wave)
    {
        if (wave <= getMaxClearedWave(difficulty)) return;
        Settings.SetInt(clearedWaveKey(difficulty), wave);
        Settings.Save();
    }

    public static void setClearedWaveValidated(int wave) => setClearedWaveValidated(selected, wave);

    static string clearedWaveKey(Difficulty difficulty) => CommonUtils.FormatString(KeyClearedWaveFormat, (int)difficulty);
}
