namespace Varne.Engine;

/// <summary>Drives an engine with a fixed step and no window: tests, benchmarks and tools.</summary>
public sealed class HeadlessHost
{
    public const float DefaultStep = 1f / 60f;

    public HeadlessHost(GameEngine? engine = null, float step = DefaultStep)
    {
        Engine = engine ?? new GameEngine();
        Step = step;
        Engine.App.Platform = RuntimePlatform.Headless;
    }

    public GameEngine Engine { get; }
    public float Step { get; set; }

    public void RunFrame() => Engine.Step(Step);

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++) Engine.Step(Step);
    }

    /// <summary>Runs frames until this much scaled-or-real host time has passed (whole steps).</summary>
    public void RunSeconds(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / Step - 1e-4f);
        RunFrames(frames);
    }
}
