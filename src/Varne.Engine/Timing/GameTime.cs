namespace Varne.Engine;

/// <summary>The engine's clocks. Scaled time is real time multiplied by the time scale.</summary>
public sealed class GameTime
{
    float timeScale = 1f;

    /// <summary>Scaled frame time of the current frame.</summary>
    public float DeltaTime { get; private set; }
    /// <summary>Scaled time since start.</summary>
    public float Time { get; private set; }
    public double TimeAsDouble { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float UnscaledTime { get; private set; }
    public double UnscaledTimeAsDouble { get; private set; }
    /// <summary>Frames begun since start; the first frame is frame 0.</summary>
    public int FrameCount { get; private set; } = -1;
    public int TargetFrameRate { get; set; } = 60;
    /// <summary>The longest real frame time a single step passes on (a host stall is not a time jump).</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    internal void BeginFrame(float realDelta)
    {
        if (float.IsNaN(realDelta) || realDelta < 0f) realDelta = 0f;
        if (realDelta > MaximumDeltaTime) realDelta = MaximumDeltaTime;
        FrameCount++;
        UnscaledDeltaTime = realDelta;
        UnscaledTimeAsDouble += realDelta;
        UnscaledTime = (float)UnscaledTimeAsDouble;
        DeltaTime = realDelta * timeScale;
        TimeAsDouble += DeltaTime;
        Time = (float)TimeAsDouble;
    }
}

/// <summary>The current engine's clocks.</summary>
public static class Time
{
    static GameTime Clock => GameEngine.Current.Time;
    public static float DeltaTime => Clock.DeltaTime;
    public static float Now => Clock.Time;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static float UnscaledTime => Clock.UnscaledTime;
    public static int FrameCount => Clock.FrameCount;
    public static float TimeScale { get => Clock.TimeScale; set => Clock.TimeScale = value; }
    public static int TargetFrameRate { get => Clock.TargetFrameRate; set => Clock.TargetFrameRate = value; }
    /// <summary>The device's local date and time now.</summary>
    public static DateTime LocalNow => GameEngine.Current.DeviceClock.GetLocalNow().DateTime;
}
