using BenchmarkDotNet.Attributes;
using Varne.Engine;

namespace Varne.Bench;

/// <summary>Switching pooled objects off and on again among many updating behaviours.</summary>
[MemoryDiagnoser]
public class PoolToggleBench
{
    const int Pooled = 100;
    HeadlessHost host = null!;
    readonly GameObject[] pool = new GameObject[Pooled];

    sealed class Ticker : Behaviour
    {
        public int ticks;
        protected override void OnUpdate() => ticks++;
    }

    [Params(1000, 10000)]
    public int Updating;

    [GlobalSetup]
    public void Setup()
    {
        Log.Sink = new MemoryLogSink();
        host = new HeadlessHost(new GameEngine());
        for (int i = 0; i < Updating; i++)
        {
            var go = new GameObject("o" + i);
            go.AddComponent<Ticker>();
            if (i % (Updating / Pooled) == 0 && i / (Updating / Pooled) < Pooled) pool[i / (Updating / Pooled)] = go;
        }
        host.RunFrames(3);
    }

    /// <summary>Each pooled object is switched off and back on, as a pool hands out and takes back.</summary>
    [Benchmark(OperationsPerInvoke = Pooled)]
    public void DisableAndEnable()
    {
        for (int i = 0; i < Pooled; i++) pool[i].SetActive(false);
        for (int i = 0; i < Pooled; i++) pool[i].SetActive(true);
    }
}
