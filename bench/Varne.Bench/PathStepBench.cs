using System.Numerics;
using BenchmarkDotNet.Attributes;
using Varne.Engine;

namespace Varne.Bench;

/// <summary>
/// The navigation step on a map-sized grid (40 × 60 nodes, rooms along both long sides, pillars between):
/// 150 movers following their paths while 15 of them search again each frame, in turn, toward 5 goals (four
/// doors and a hero walking round the hall), each through a destination setter. <see cref="NavigationStep"/> is
/// the navigation step alone; <see cref="SteadyFrame"/> the whole frame, to compare with
/// <see cref="FrameWithoutMovers"/>, the same walls with nothing to move or search.
/// </summary>
[MemoryDiagnoser]
public class PathStepBench
{
    const int Width = 40, Depth = 60, Movers = 150, SearchesPerFrame = 15;

    HeadlessHost host = null!, bare = null!;
    NavigationSystem navigation = null!;
    readonly List<InterpolatingMover> movers = new();
    readonly List<DestinationSetter> setters = new();
    readonly Transform[] goals = new Transform[5];
    int nextMover, frame, farGoal;

    // '#' walls, 'D' doors into the rooms (walkable), '.' floor; row 0 at the top.
    static string[] Map()
    {
        var rows = new char[Depth][];
        for (int z = 0; z < Depth; z++)
        {
            rows[z] = new char[Width];
            for (int x = 0; x < Width; x++)
            {
                bool outer = x == 0 || z == 0 || x == Width - 1 || z == Depth - 1;
                bool roomSide = x == 9 || x == Width - 10;           // the inner walls of the side rooms
                bool roomSplit = (x < 9 || x > Width - 10) && z % 12 == 0;
                bool pillar = x > 12 && x < Width - 12 && x % 5 == 0 && z % 6 == 3;
                rows[z][x] = outer || roomSide || roomSplit || pillar ? '#' : '.';
            }
        }
        // One door in the middle of each side room's inner wall.
        for (int z = 6; z < Depth; z += 12)
        {
            rows[z][9] = 'D';
            rows[z][Width - 10] = 'D';
        }
        var text = new string[Depth];
        for (int z = 0; z < Depth; z++) text[z] = new string(rows[z]);
        return text;
    }

    static Vector3 Centre(int x, int row) => new(x + 0.5f, Depth - row - 0.5f, 0f);

    static GridPathfinder BuildMap(string[] map)
    {
        // One box per run of wall tiles along a row, as a map's walls are laid.
        for (int row = 0; row < Depth; row++)
            for (int x = 0; x < Width; x++)
            {
                if (map[row][x] != '#') continue;
                int end = x;
                while (end + 1 < Width && map[row][end + 1] == '#') end++;
                var wall = new GameObject("wall");
                wall.Transform.Position = (Centre(x, row) + Centre(end, row)) * 0.5f;
                wall.AddComponent<BoxCollider2D>().Size = new Vector2(end - x + 1, 1f);
                x = end;
            }
        var pathfinder = new GameObject("Pathfinder").AddComponent<GridPathfinder>();
        var graph = new GridGraph { Center = new Vector3(Width * 0.5f, Depth * 0.5f, 0f) };
        graph.SetDimensions(Width, Depth, 1f);
        pathfinder.Graphs.Add(graph);
        pathfinder.Scan();
        return pathfinder;
    }

    [GlobalSetup]
    public void Setup()
    {
        Log.Sink = new MemoryLogSink();
        var map = Map();
        bare = new HeadlessHost(new GameEngine());
        BuildMap(map);
        bare.RunFrames(10);

        host = new HeadlessHost(new GameEngine());
        GameRandom.Source = new SeededRandomSource(17);
        var pathfinder = BuildMap(map);
        navigation = NavigationSystem.Of(host.Engine);
        var doors = new List<Vector3>();
        for (int row = 0; row < Depth; row++)
            for (int x = 0; x < Width; x++)
                if (map[row][x] == 'D') doors.Add(Centre(x, row));
        for (int i = 0; i < 4; i++) goals[i] = Marker("door" + i, doors[i * doors.Count / 4 + 1]);
        goals[4] = Marker("hero", Centre(Width / 2, Depth / 2));
        while (movers.Count < Movers)
        {
            int x = GameRandom.Range(1, Width - 1), row = GameRandom.Range(1, Depth - 1);
            if (map[row][x] == '#') continue;
            var go = new GameObject("enemy" + movers.Count);
            go.Transform.Position = Centre(x, row);
            var mover = go.AddComponent<InterpolatingMover>();
            mover.speed = 2f;
            var setter = go.AddComponent<DestinationSetter>();
            setter.Target = goals[movers.Count % goals.Length];
            movers.Add(mover);
            setters.Add(setter);
            mover.SearchPath();
        }
        // Settle: every mover has a path, the queue has drained once, the buffers have grown.
        for (int i = 0; i < 600; i++) SteadyFrame();
        if (pathfinder.PendingCount > SearchesPerFrame * 4) throw new InvalidOperationException($"The searches do not keep up: {pathfinder.PendingCount} pending, {pathfinder.NodesExpandedLastFrame} nodes last frame, regions {pathfinder.Graphs[0].RegionCount}, paths {movers.Count(m => m.HasPath)}.");
    }

    static Transform Marker(string name, Vector3 at)
    {
        var t = new GameObject(name).Transform;
        t.Position = at;
        return t;
    }

    /// <summary>One whole engine frame: the hero walks on, 15 movers in turn pick the next goal and search toward it.</summary>
    [Benchmark]
    public void SteadyFrame()
    {
        AskSearches();
        host.RunFrame();
    }

    /// <summary>The same, with only the navigation step run: the setters, the searches and the movers.</summary>
    [Benchmark]
    public void NavigationStep()
    {
        AskSearches();
        navigation.RunFrame(FramePhase.Navigation);
    }

    void AskSearches()
    {
        frame++;
        float a = frame * 0.02f;
        goals[4].Position = new Vector3(Width * 0.5f + MathF.Cos(a) * 8f, Depth * 0.5f + MathF.Sin(a) * 20f, 0f);
        for (int k = 0; k < SearchesPerFrame; k++)
        {
            int i = nextMover;
            nextMover = (nextMover + 1) % movers.Count;
            setters[i].Target = goals[(i + frame / 10) % goals.Length];
            movers[i].SearchPath();
        }
    }

    /// <summary>
    /// A search no kept search can help with: from a corner room to a goal at the far end, the goal cycling
    /// through more nodes than are kept. Its cost over the nodes it expanded gives the price of a node against
    /// the per-frame budget.
    /// </summary>
    [Benchmark]
    public int ColdSearchAcrossTheMap()
    {
        var mover = movers[0];
        mover.canMove = false;
        farGoal = (farGoal + 1) % 40;
        mover.GetComponent<DestinationSetter>()!.enabled = false;
        mover.transform.Position = Centre(3, 3);
        mover.Destination = Centre(Width - 3 - farGoal % 6, Depth - 3 - farGoal / 6);
        mover.SearchPath();
        var pathfinder = navigation.Pathfinder!;
        int before = pathfinder.MaxNodesPerFrame;
        pathfinder.MaxNodesPerFrame = int.MaxValue;
        navigation.RunFrame(FramePhase.Navigation);
        pathfinder.MaxNodesPerFrame = before;
        return pathfinder.NodesExpandedLastFrame;
    }

    [Benchmark(Baseline = true)]
    public void FrameWithoutMovers() => bare.RunFrame();
}
