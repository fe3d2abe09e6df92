using Varne.Engine;

namespace Varne;

/// <summary>Haptic feedback, played only while the app's vibration setting is on.</summary>
public static class VibrationHelper
{
    public const float ContinuousIntensity = 0.9f;
    public const float ContinuousSharpness = 0.9f;

    public static void vibrateLight() => impact(HapticImpact.Light);
    public static void vibrateMedium() => impact(HapticImpact.Medium);
    public static void vibrateHeavy() => impact(HapticImpact.Heavy);

    /// <summary>A continuous haptic of that many seconds; the heavy impact where continuous haptics are missing.</summary>
    public static void vibrateContinousHeavy(float duration)
    {
        if (SettingsMeta.isVibrationEnabled)
            Haptics.Service.PlayContinuous(ContinuousIntensity, ContinuousSharpness, duration, HapticImpact.Heavy);
    }

    /// <summary>Switches the device's haptics as a whole.</summary>
    public static void setHapticEnabled(bool isEnabled) => Haptics.Service.Enabled = isEnabled;

    static void impact(HapticImpact strength)
    {
        if (SettingsMeta.isVibrationEnabled) Haptics.Service.PlayImpact(strength);
    }
}
