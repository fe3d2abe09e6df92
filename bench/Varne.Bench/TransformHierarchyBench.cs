using System.Numerics;
using BenchmarkDotNet.Attributes;
using Varne.Engine;

namespace Varne.Bench;

/// <summary>Reading world positions of objects at the end of a deep chain of parents.</summary>
[MemoryDiagnoser]
public class TransformHierarchyBench
{
    const int Leaves = 100;
    readonly Transform[] leaves = new Transform[Leaves];
    Transform root = null!;
    float x;

    [Params(4, 32)]
    public int Depth;

    [GlobalSetup]
    public void Setup()
    {
        Log.Sink = new MemoryLogSink();
        _ = new GameEngine();
        root = new GameObject("root").Transform;
        var t = root;
        for (int i = 1; i < Depth; i++)
        {
            t = new GameObject("n" + i, t).Transform;
            t.LocalPosition = new Vector3(1f, 0.5f, -0.01f);
            t.LocalEulerAngles = new Vector3(0, 0, 3f);
        }
        for (int i = 0; i < Leaves; i++) leaves[i] = new GameObject("leaf" + i, t).Transform;
    }

    /// <summary>Nothing moved since the last read.</summary>
    [Benchmark(OperationsPerInvoke = Leaves)]
    public float ReadLeafPositions()
    {
        float sum = 0f;
        for (int i = 0; i < Leaves; i++) sum += leaves[i].Position.X;
        return sum;
    }

    /// <summary>The root moves, then every leaf is read: the whole subtree is out of date once.</summary>
    [Benchmark(OperationsPerInvoke = Leaves)]
    public float MoveRootThenReadLeafPositions()
    {
        root.LocalPosition = new Vector3(x += 0.001f, 0f, 0f);
        float sum = 0f;
        for (int i = 0; i < Leaves; i++) sum += leaves[i].Position.X;
        return sum;
    }
}
