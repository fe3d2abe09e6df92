using BenchmarkDotNet.Attributes;
using Varne.Engine;

namespace Varne.Bench;

/// <summary>Cost and allocations of one raise to a list as long as a crowded match's (one entry per enemy).</summary>
[MemoryDiagnoser]
public class EventBusBench
{
    sealed class Listener : IEventListener<OnGameplayPauseEvent>
    {
        public int heard;
        public void OnEvent(OnGameplayPauseEvent newEvent) => heard++;
    }

    [Params(10, 200)]
    public int Listeners;

    [GlobalSetup]
    public void Setup()
    {
        Log.Sink = new MemoryLogSink();
        for (int i = 0; i < Listeners; i++) new Listener().StartEventListener<OnGameplayPauseEvent>();
    }

    [Benchmark]
    public void Raise() => EventBus.TriggerEvent(new OnGameplayPauseEvent { isPause = true });
}
