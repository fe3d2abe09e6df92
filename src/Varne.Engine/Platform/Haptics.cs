namespace Varne.Engine;

public enum HapticImpact { Light, Medium, Heavy }

/// <summary>One haptic the device was asked to play: an impact, or a continuous buzz with its strength and length.</summary>
public readonly record struct HapticPlay(HapticImpact? Impact, float Intensity, float Sharpness, float DurationSeconds)
{
    public bool IsContinuous => Impact == null;
}

/// <summary>
/// The device's haptics. Desktops and tests have none, so every play is only recorded (the latest
/// <see cref="RecordCapacity"/> of them) for tests and tools to read. Nothing plays while <see cref="Enabled"/> is off.
/// </summary>
public sealed class HapticsService
{
    public const int RecordCapacity = 64;

    readonly Queue<HapticPlay> recent = new(RecordCapacity);

    /// <summary>The global switch; off means every play is ignored.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Whether this device can play continuous haptics; where it cannot, the caller's fallback impact plays.</summary>
    public bool SupportsContinuous { get; set; } = true;

    /// <summary>Plays since start (ignored ones not counted).</summary>
    public int PlayCount { get; private set; }

    public IReadOnlyCollection<HapticPlay> Recent => recent;

    public HapticPlay? Last { get; private set; }

    public void PlayImpact(HapticImpact impact)
    {
        if (Enabled) Record(new HapticPlay(impact, 0f, 0f, 0f));
    }

    /// <summary>A continuous haptic; intensity and sharpness in [0, 1], duration in seconds.</summary>
    public void PlayContinuous(float intensity, float sharpness, float durationSeconds, HapticImpact fallback)
    {
        if (!Enabled) return;
        if (!SupportsContinuous)
        {
            Record(new HapticPlay(fallback, 0f, 0f, 0f));
            return;
        }
        Record(new HapticPlay(null, Math.Clamp(intensity, 0f, 1f), Math.Clamp(sharpness, 0f, 1f), Math.Max(0f, durationSeconds)));
    }

    public void ClearRecord()
    {
        recent.Clear();
        PlayCount = 0;
        Last = null;
    }

    void Record(HapticPlay play)
    {
        if (recent.Count == RecordCapacity) recent.Dequeue();
        recent.Enqueue(play);
        PlayCount++;
        Last = play;
    }
}

/// <summary>The current engine's haptics.</summary>
public static class Haptics
{
    public static HapticsService Service => GameEngine.Current.GetService(static _ => new HapticsService());
}
