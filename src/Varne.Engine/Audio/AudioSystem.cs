namespace Varne.Engine;

/// <summary>
/// The engine's audio room: the backend that plays voices, the one global output volume, and the clock that
/// advances every voice once a frame in real time (audio is not slowed by the time scale).
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    readonly GameEngine engine;
    IAudioBackend backend = new SilentAudioBackend();
    float volume = 1f;

    AudioSystem(GameEngine engine)
    {
        this.engine = engine;
        engine.AddSystem(FramePhase.PreRender, this);
    }

    public static AudioSystem Of(GameEngine engine) => engine.GetService(e => new AudioSystem(e));

    /// <summary>Set once at start-up, before anything plays: voices of the previous backend are not carried over.</summary>
    public IAudioBackend Backend
    {
        get => backend;
        set
        {
            backend = value ?? throw new ArgumentNullException(nameof(value));
            backend.MasterVolume = volume;
        }
    }

    /// <summary>The global output volume in [0, 1]; it scales everything every source plays.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            backend.MasterVolume = volume;
        }
    }

    public void RunFrame(FramePhase phase) => backend.Advance(engine.Time.UnscaledDeltaTime);
}

/// <summary>The current engine's global output volume.</summary>
public static class AudioListener
{
    public static float Volume
    {
        get => AudioSystem.Of(GameEngine.Current).Volume;
        set => AudioSystem.Of(GameEngine.Current).Volume = value;
    }
}
