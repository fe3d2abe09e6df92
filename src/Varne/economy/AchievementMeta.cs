using Varne.Engine;

namespace Varne;

/// <summary>
/// The stored values of the achievements: per type a current value that the game's events raise and a level that
/// each claim raises, which raises the value the next claim requires.
/// </summary>
public static class AchievementMeta
{
    const string currentValueKeyFormat = "Achievement.{0}.Value";
    const string levelKeyFormat = "Achievement.{0}.Level";

    public static float getCurrentValue(AchievementType type) => StoredValues.GetFloat(currentValueKey(type), 0f, 0f, float.MaxValue);

    public static void setCurrentValue(AchievementType type, float value)
    {
        Settings.SetFloat(currentValueKey(type), value);
        Settings.Save();
    }

    /// <summary>Adds to the type's value and lets the red dots be recomputed.</summary>
    public static void increasingValue(AchievementType type, float value)
    {
        setCurrentValue(type, getCurrentValue(type) + value);
        CheckNotificationEvent.trigger();
    }

    public static int getLevel(AchievementType type) => StoredValues.GetCount(levelKey(type), 0);

    public static void increasingLevel(AchievementType type, int levels)
    {
        Settings.SetInt(levelKey(type), StoredValues.AddSaturated(getLevel(type), levels));
        Settings.Save();
    }

    /// <summary>The value the asset requires at its stored level.</summary>
    public static float getValueRequired(AchievementAsset asset) => asset.requireValue.getValue(getLevel(asset.achievementType));

    public static bool isReadyClaim(AchievementAsset asset) => getCurrentValue(asset.achievementType) >= getValueRequired(asset);

    public static bool isReachedMaxLevel(AchievementAsset asset) => getLevel(asset.achievementType) >= asset.maxLevel;

    /// <summary>The survival achievement of the selected difficulty takes that difficulty's highest cleared wave.</summary>
    public static void onEndGame()
    {
        var difficulty = SurvivalWaveMeta.selectedDifficulty;
        if ((int)difficulty is < 0 or > 2) return;
        setCurrentValue((AchievementType)((int)difficulty + 9), SurvivalWaveMeta.getMaxClearedWave(difficulty));
    }

    static string levelKey(AchievementType type) => CommonUtils.FormatString(levelKeyFormat, type.ToString());

    static string currentValueKey(AchievementType type) => CommonUtils.FormatString(currentValueKeyFormat, type.ToString());
}
