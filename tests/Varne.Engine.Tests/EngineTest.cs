using Varne.Engine;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Varne.Engine.Tests;

/// <summary>Base of the engine's tests: a fresh engine on a headless host and a readable log.</summary>
public abstract class EngineTest
{
    protected readonly HeadlessHost Host;
    protected readonly MemoryLogSink LogLines = new();

    protected EngineTest()
    {
        Log.Sink = LogLines;
        GameRandom.Source = new SeededRandomSource(7);
        Host = new HeadlessHost(new GameEngine());
    }

    protected GameEngine Engine => Host.Engine;
    protected void Frame() => Host.RunFrame();
    protected void Frames(int n) => Host.RunFrames(n);
}
