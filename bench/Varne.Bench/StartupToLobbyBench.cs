using BenchmarkDotNet.Attributes;

namespace Varne.Bench;

/// <summary>Start-up: registering the content and running the loading scene until the lobby opens.</summary>
[MemoryDiagnoser]
public class StartupToLobbyBench
{
    [Benchmark]
    public int StartToLobby() => LobbyRun.Start().Engine.Time.FrameCount;
}
