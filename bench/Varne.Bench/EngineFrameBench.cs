/*
 * Setup gives a fresh engine pairs of parent and child objects, each child turning every frame
 * while its endless routine waits in 0.1-second steps. SteadyFrame then times a single frame of
 * that standing load.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Varne.Engine;

namespace Varne.Bench;

/// <summary>Cost and allocations of one engine frame with a few hundred updating objects and waiting routines.</summary>
[MemoryDiagnoser]
public class EngineFrameBench
{
    /// <summary>
    /// Shared by all the loops, so a new turn of a routine allocates no wait object.
    /// </summary>
    static readonly WaitSeconds Tick = new(0.1f);
    HeadlessHost host = null!;

    sealed class Spinner : Behaviour
    {
        float angle;
        protected override void OnUpdate() => transform.LocalEulerAngles = new(0, 0, angle += Time.DeltaTime);

        public IEnumerator Loop()
        {
            while (true) yield return Tick;
        }
    }

    /// <summary>
    /// Counts spinners; each has its own parent, so 300 means 600 game objects.
    /// </summary>
    [Params(300, 3000)]
    public int Objects;

    [GlobalSetup]
    public void Setup()
    {
        Log.Sink = new MemoryLogSink();
        host = new HeadlessHost(new GameEngine());
        for (int i = 0; i < Objects; i++)
        {
            var parent = new GameObject("p" + i);
            var s = new GameObject("c" + i, parent.Transform).AddComponent<Spinner>();
            s.StartRoutine(s.Loop());
        }
        // Runs the first frames here, outside the measurement.
        host.RunFrames(10);
    }

    [Benchmark]
    public void SteadyFrame() => host.RunFrame();
}
