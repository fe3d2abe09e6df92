using BenchmarkDotNet.Attributes;
using Varne.Engine;
using Varne.Engine.Tests;

namespace Varne.Bench;

/// <summary>
/// Cost and allocations of one physics step of a busy match: 150 walking enemy bodies, 200 projectiles, 20 turret
/// ranges, four rooms' areas, doors and beds, a walled map and the hero sliding along it, plus one drag ray that
/// meets 20 pick boxes. The walkers' moves before the step are counted in.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBench
{
    const float Step = 1f / 60f;
    PhysicsLoad load = null!;
    WorldPhysics physics = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.Sink = new MemoryLogSink();
        var host = new HeadlessHost(new GameEngine());
        load = PhysicsLoad.Build(host);
        physics = WorldPhysics.Of(host.Engine);
    }

    [Benchmark]
    public void OneStep()
    {
        load.Advance(Step);
        physics.Step(Step);
    }
}
