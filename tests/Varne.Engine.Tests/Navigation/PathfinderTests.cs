/*
 * Checks the pathfinder's setup errors, the default collision radius, a scene without a
 * pathfinder, and how a long queue of searches is spread over frames. QueueTwoHundred is the core
 * of the queue tests: it seeds the random source, queues 200 searches under a small node budget,
 * and records in a Run when each was done and what path it got. One test checks order and budget
 * on that record, and the other compares two records from the same seed.
 */
using System.Numerics;

namespace Varne.Engine.Tests.Navigation;

public class PathfinderTests : NavigationTest
{
    [Theory]
    [InlineData(0, 5, 1f)]
    [InlineData(5, -1, 1f)]
    [InlineData(5, 5, 0f)]
    [InlineData(5, 5, -0.5f)]
    [InlineData(5, 5, float.NaN)]
    [InlineData(5, 5, float.PositiveInfinity)]
    public void Bad_dimensions_are_an_error_naming_the_graph(int width, int depth, float nodeSize)
    {
        var graph = new GridGraph("Stage grid");
        var e = Assert.ThrowsAny<ArgumentException>(() => graph.SetDimensions(width, depth, nodeSize));
        Assert.Contains("Stage grid", e.Message);
        // A refused call must leave the graph without dimensions, not half set.
        Assert.Equal(0, graph.Width);
    }

    [Fact]
    public void Scanning_a_graph_without_dimensions_is_an_error()
    {
        var pathfinder = new GameObject("Pathfinder").AddComponent<GridPathfinder>();
        pathfinder.Graphs.Add(new GridGraph("Stage grid"));
        Assert.Contains("Stage grid", Assert.Throws<InvalidOperationException>(pathfinder.Scan).Message);
    }

    [Fact]
    public void The_collision_radius_follows_the_node_size_unless_set()
    {
        var graph = new GridGraph();
        graph.SetDimensions(4, 4, 1.5f);
        // The default is 0.4 of the node size: 1.5 gives 0.6. Once a radius is set by hand it
        // stays, where following the size of 3 would give 1.2.
        Assert.Equal(0.6f, graph.CollisionRadius, 5);
        graph.CollisionRadius = 0.2f;
        graph.SetDimensions(4, 4, 3f);
        Assert.Equal(0.2f, graph.CollisionRadius);
    }

    [Fact]
    public void A_mover_with_no_pathfinder_in_its_scene_logs_it_once_and_stands()
    {
        // MakeGrid is not called here, so the scene has no pathfinder. Two searches must give one
        // error line in all, and neither may stay pending or run its action.
        var mover = MakeMover(Node(0, 0), name: "Lost ghoul");
        int arrivals = 0;
        mover.Destination = Node(3, 0);
        mover.SearchPath(() => arrivals++);
        Frame();
        mover.SearchPath(() => arrivals++);
        Frames(60);
        Assert.Equal(1, LogLines.Count(LogLevel.Error));
        Assert.True(LogLines.Contains(LogLevel.Error, "Lost ghoul"));
        Assert.Equal(Node(0, 0), mover.transform.Position);
        Assert.False(mover.HasPath);
        Assert.False(mover.PathPending);
        Assert.Equal(0, arrivals);
    }

    // A 40 × 30 floor with a few walls and a gap in each; 200 movers, each toward its own goal node.
    static string[] Rooms()
    {
        var rows = new string[30];
        for (int z = 0; z < rows.Length; z++)
        {
            var row = new char[40];
            for (int x = 0; x < row.Length; x++)
                row[x] = (z % 10 == 5 && x % 13 != 0) || (x % 13 == 6 && z % 10 != 8) ? '#' : '.';
            rows[z] = new string(row);
        }
        return rows;
    }

    /// <summary>
    /// DoneFrame counts frames from 1 and holds -1 for a search not yet done. The lists compare by
    /// reference, so two runs have to be compared list by list and not with the record's own
    /// equality.
    /// </summary>
    sealed record Run(List<List<Vector2>> Paths, List<int> DoneFrame, int MaxExpanded, int Frames);

    Run QueueTwoHundred(int seed)
    {
        // The seed must be set before the first draw, since starts and goals both come from this
        // source.
        GameRandom.Source = new SeededRandomSource(seed);
        MakeGrid(Rooms());
        Pathfinder.MaxNodesPerFrame = 300;
        var movers = new List<InterpolatingMover>();
        var usedGoals = new HashSet<int>();
        while (movers.Count < 200)
        {
            int start = RandomFloorNode(), goal = RandomFloorNode();
            // Goals differ so that no two searches can share their work, which would empty the
            // queue too soon. A repeat throws away the start drawn with it. The map has 1020 floor
            // nodes, so 200 different goals can be found.
            if (!usedGoals.Add(goal)) continue;
            var m = MakeMover(new Vector3(Graph.NodeCentre(start), 0f), speed: 0f, name: "m" + movers.Count);
            m.Destination = new Vector3(Graph.NodeCentre(goal), 0f);
            movers.Add(m);
        }
        foreach (var m in movers) m.SearchPath();

        var doneFrame = Enumerable.Repeat(-1, movers.Count).ToList();
        int maxExpanded = 0, frames = 0;
        // The limit of 1000 frames ends the loop if a search never finishes; its -1 then fails the
        // test.
        while (doneFrame.Contains(-1) && frames < 1000)
        {
            Frame();
            frames++;
            maxExpanded = Math.Max(maxExpanded, Pathfinder.NodesExpandedLastFrame);
            for (int i = 0; i < movers.Count; i++)
                if (doneFrame[i] < 0 && !movers[i].PathPending) doneFrame[i] = frames;
        }
        return new Run(movers.Select(m => m.HasPath ? Points(m) : new List<Vector2>()).ToList(), doneFrame, maxExpanded, frames);

        int RandomFloorNode()
        {
            while (true)
            {
                int i = GameRandom.Range(0, Graph.NodeCount);
                if (Graph.IsWalkable(i)) return i;
            }
        }
    }

    [Fact]
    public void Two_hundred_searches_queued_at_once_are_all_solved_oldest_first_within_the_budget()
    {
        var run = QueueTwoHundred(seed: 11);
        Assert.True(run.Frames > 3, $"solved in {run.Frames} frames: the budget did not spread them");
        Assert.True(run.MaxExpanded <= 300, $"a frame expanded {run.MaxExpanded} nodes");
        Assert.DoesNotContain(-1, run.DoneFrame);
        // Several searches may finish in the same frame, so equal numbers are allowed and only a
        // later search done earlier is an error.
        for (int i = 1; i < run.DoneFrame.Count; i++) Assert.True(run.DoneFrame[i - 1] <= run.DoneFrame[i], $"search {i} finished before search {i - 1}");
        // Every goal in this map is reachable from every start.
        Assert.Equal(1, Graph.RegionCount);
        // A start and goal drawn on the same node can leave a single point, so one is enough.
        Assert.All(run.Paths, p => Assert.True(p.Count >= 1));
    }

    [Fact]
    public void Two_seeded_runs_give_the_same_paths()
    {
        var first = QueueTwoHundred(seed: 5);
        var again = new PathfinderTests().QueueTwoHundred(seed: 5); // a fresh engine of its own
        Assert.Equal(first.Paths.Count, again.Paths.Count);
        // Points are compared exactly, without a tolerance, and the frames in which the searches
        // finished must match as well.
        for (int i = 0; i < first.Paths.Count; i++) Assert.Equal(first.Paths[i], again.Paths[i]);
        Assert.Equal(first.DoneFrame, again.DoneFrame);
    }
}
