using Varne.Engine;

namespace Varne;

/// <summary>The stored values of the achievements: one current value per type that the game's events raise.</summary>
public static class AchievementMeta
{
    const string currentValueKeyFormat = "Achievement.{0}.Value";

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

    /// <summary>The survival achievement of the selected difficulty takes that difficulty's highest cleared wave.</summary>
    public static void onEndGame()
    {
        var difficulty = SurvivalWaveMeta.selectedDifficulty;
        if ((int)difficulty is < 0 or > 2) return;
        setCurrentValue((AchievementType)((int)difficulty + 9), SurvivalWaveMeta.getMaxClearedWave(difficulty));
    }

    static string currentValueKey(AchievementType type) => CommonUtils.FormatString(currentValueKeyFormat, type.ToString());
}
