using BenchmarkDotNet.Attributes;
using Varne.Engine;
using Varne.MatchSim;

namespace Varne.Bench;

/// <summary>
/// One frame of the crowded match: five heroes on their beds, a level-20 turret on every free tile of the five-room
/// map, 150 hardy enemies at the doors and the turrets' fire in flight, held live for the whole run (see
/// <see cref="CrowdedMatch"/>). Run it beside <see cref="PlainArraysFrameBench"/>; the counts it measured are printed
/// before and after.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class CrowdedMatchFrameBench
{
    MatchHarness harness = null!;
    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        harness = CrowdedMatch.start();
        host = harness.Host;
        Console.WriteLine("// crowded match at the start: " + CrowdedMatch.describe(harness));
    }

    [GlobalCleanup]
    public void Cleanup() => Console.WriteLine("// crowded match at the end: " + CrowdedMatch.describe(harness));

    [Benchmark]
    public void CrowdedMatchFrame() => host.RunFrame();
}
