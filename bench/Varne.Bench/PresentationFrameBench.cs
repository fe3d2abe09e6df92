using BenchmarkDotNet.Attributes;
using Varne.Engine;
using Varne.Engine.Tests;

namespace Varne.Bench;

/// <summary>
/// Cost and allocations of one frame of a busy match's presentation: 150 skeletons switching animations, 40
/// floating numbers a second, 20 scrolling lines and 10 explosions simulated to a growing time, sorted into a
/// draw list as the host does.
/// </summary>
[MemoryDiagnoser]
public class PresentationFrameBench
{
    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.Sink = new MemoryLogSink();
        GameRandom.Source = new SeededRandomSource(7);
        host = new HeadlessHost(new GameEngine());
        PresentationLoad.Build(host);
    }

    [Benchmark]
    public void SteadyFrame() => host.RunFrame();
}
