using BenchmarkDotNet.Attributes;
using Varne.Engine;
using Varne.MatchSim;

namespace Varne.Bench;

/// <summary>
/// One frame of the crowded match: four heroes on their beds, a turret on every tile, 150 hardy enemies at the
/// doors and the turrets' fire in flight (see <see cref="CrowdedMatch"/>).
/// </summary>
[MemoryDiagnoser]
public class CrowdedMatchFrameBench
{
    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var harness = CrowdedMatch.start();
        host = harness.Host;
        var gc = GcNistel.instance!;
        Console.WriteLine($"// crowded match: {gc.listEnemy.Count} enemies, {CrowdedMatch.liveProjectiles()} projectiles, {CrowdedMatch.placedItems(gc)} placed items");
    }

    [Benchmark]
    public void CrowdedMatchFrame() => host.RunFrame();
}
