using BenchmarkDotNet.Attributes;
using Varne.MatchSim;

namespace Varne.Bench;

/// <summary>
/// A whole seeded stage from a fresh engine to its result popup, as fast as the machine allows. Simulated match
/// seconds per real second = the match time printed by the setup over the mean.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class WholeStageBench
{
    public const int Stage = 1;
    public const int Seed = 110;
    /// <summary>This seed's match runs past the soak's limit; the bench plays it to its result.</summary>
    static readonly MatchOptions Options = new() { matchTimeLimit = 2000f };

    [GlobalSetup]
    public void Setup()
    {
        var record = MatchHarness.Start(Seed).play(Stage, Seed, Options);
        Console.WriteLine($"// whole stage: {record}");
    }

    [Benchmark]
    public float WholeStage() => MatchHarness.Start(Seed).play(Stage, Seed, Options).matchTime;
}
