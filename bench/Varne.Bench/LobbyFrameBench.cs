using BenchmarkDotNet.Attributes;
using Varne.Engine;

namespace Varne.Bench;

/// <summary>One frame of the settled lobby: music playing, the loading screen gone, the demo animations done.</summary>
[MemoryDiagnoser]
public class LobbyFrameBench
{
    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = LobbyRun.Start();
        host.RunSeconds(4f);
    }

    [Benchmark]
    public void SteadyLobbyFrame() => host.RunFrame();
}
