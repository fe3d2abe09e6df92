using Varne.Engine;

namespace Varne;

/// <summary>
/// The player's app settings and this installation's identity: effect and music volumes, the vibration switch,
/// the count of app starts, a numeric user id and whether the first tutorial match was presented.
/// </summary>
public static class SettingsMeta
{
    const string KeySoundFx = "Settings.SoundFxVolume";
    const string KeyMusic = "Settings.MusicVolume";
    const string KeyVibration = "Settings.Vibration";
    const string KeySessionCount = "Settings.SessionCount";
    const string KeyUuid = "Settings.Uuid";
    const string KeyPresentedTutorial = "Settings.PresentedTutorial";

    public const int UuidMinimum = 10000;
    public const int UuidMaximum = 999999;

    public static float soundFx { get; private set; } = 1f;
    public static float music { get; private set; } = 1f;
    public static bool isVibrationEnabled { get; private set; } = true;
    public static int sessionCount { get; private set; }
    public static int uuid { get; private set; }

    [StaticReset]
    static void Reset()
    {
        soundFx = 1f;
        music = 1f;
        isVibrationEnabled = true;
        sessionCount = 0;
        uuid = 0;
    }

    /// <summary>Loads everything, counts this start and makes the user id on the first one. Once per process.</summary>
    public static void init()
    {
        soundFx = StoredValues.GetFloat(KeySoundFx, 1f, 0f, 1f);
        music = StoredValues.GetFloat(KeyMusic, 1f, 0f, 1f);
        isVibrationEnabled = Settings.GetInt(KeyVibration, 1) > 0;
        VibrationHelper.setHapticEnabled(isVibrationEnabled);

        // Written but not saved: the count reaches storage with the next save of anyone.
        sessionCount = StoredValues.AddSaturated(StoredValues.GetCount(KeySessionCount, 0), 1);
        Settings.SetInt(KeySessionCount, sessionCount);

        int stored = Settings.GetInt(KeyUuid, 0);
        if (stored != 0)
        {
            uuid = stored;
            return;
        }
        uuid = GameRandom.Range(UuidMinimum, UuidMaximum + 1);
        Settings.SetInt(KeyUuid, uuid);
        Settings.Save();
    }

    public static void setSoundFxVolume(float value)
    {
        float old = soundFx;
        soundFx = value;
        Settings.SetFloat(KeySoundFx, value);
        Settings.Save();
        if (old != value) EventBus.TriggerEvent(new UpdateSoundFxVolumeEvent());
    }

    public static void setMusicVolume(float value)
    {
        float old = music;
        music = value;
        Settings.SetFloat(KeyMusic, value);
        Settings.Save();
        if (old != value) EventBus.TriggerEvent(new UpdateMusicVolumeEvent());
    }

    public static void setVibration(bool isEnabled)
    {
        isVibrationEnabled = isEnabled;
        VibrationHelper.setHapticEnabled(isEnabled);
        Settings.SetInt(KeyVibration, isEnabled ? 1 : 0);
        Settings.Save();
    }

    /// <summary>Read from the store on every call.</summary>
    public static bool hasPresentedTutorial() => ExtendedPrefs.GetBool(KeyPresentedTutorial, false);

    public static void setPresentedTutorial()
    {
        ExtendedPrefs.SetBool(KeyPresentedTutorial, true);
        Settings.Save();
    }
}
