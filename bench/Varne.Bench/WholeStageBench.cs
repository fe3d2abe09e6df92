using System.Globalization;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using Varne.MatchSim;

namespace Varne.Bench;

/// <summary>
/// A whole seeded stage, as fast as the machine allows, measured three ways: <see cref="WholeStage"/> from a fresh
/// engine to the result popup; <see cref="Play"/> the stage alone, from the lobby of an engine started in the
/// iteration's setup (what the soak's figure measures); and <see cref="StartUp"/>, the fresh engine to its lobby.
/// The last column is simulated match seconds per real second.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(TimesRealTimeConfig))]
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 5, invocationCount: 1)]
public class WholeStageBench
{
    public const int Stage = 1;
    public const int Seed = 110;
    /// <summary>This seed's match runs past the soak's limit; the bench plays it to its result.</summary>
    static readonly MatchOptions Options = new() { matchTimeLimit = 2000f };

    MatchHarness? started;

    [GlobalSetup]
    public void Setup()
    {
        var record = MatchHarness.Start(Seed).play(Stage, Seed, Options);
        Console.WriteLine($"// whole stage: {record}");
    }

    [IterationSetup(Target = nameof(Play))]
    public void StartEngine() => started = MatchHarness.Start(Seed);

    [Benchmark]
    public float WholeStage() => MatchHarness.Start(Seed).play(Stage, Seed, Options).matchTime;

    [Benchmark]
    public float Play() => started!.play(Stage, Seed, Options).matchTime;

    [Benchmark]
    public MatchHarness StartUp() => MatchHarness.Start(Seed);

    /// <summary>The seed's match seconds, played once in the process that prints the table.</summary>
    static readonly Lazy<float> matchSeconds = new(() => MatchHarness.Start(Seed).play(Stage, Seed, Options).matchTime);

    sealed class TimesRealTimeConfig : ManualConfig
    {
        public TimesRealTimeConfig() => AddColumn(new TimesRealTimeColumn());
    }

    sealed class TimesRealTimeColumn : IColumn
    {
        public string Id => nameof(TimesRealTimeColumn);
        public string ColumnName => "Times real time";
        public bool AlwaysShow => true;
        public ColumnCategory Category => ColumnCategory.Custom;
        public int PriorityInCategory => 0;
        public bool IsNumeric => true;
        public UnitType UnitType => UnitType.Dimensionless;
        public string Legend => "Simulated match seconds per real second of the mean (none for the start-up alone)";
        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
        public bool IsAvailable(Summary summary) => true;
        public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, summary.Style);

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
        {
            var mean = summary[benchmarkCase]?.ResultStatistics?.Mean;
            if (mean is not > 0 || benchmarkCase.Descriptor.WorkloadMethod.Name == nameof(StartUp)) return "-";
            return (matchSeconds.Value / (mean.Value / 1e9)).ToString("0", CultureInfo.InvariantCulture);
        }
    }
}
