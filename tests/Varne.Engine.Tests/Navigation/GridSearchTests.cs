/*
 * Checks the paths the grid search gives: their shape and length, how a start or goal inside a
 * wall is snapped, when there is no path, and how searches toward one goal share work. Each test
 * draws a grid with MakeGrid, places a mover and mostly goes through Solve, which runs the one
 * frame that answers the search and returns the points. Movers there usually have speed 0, so they
 * stay at their start while the path is read. Rows are drawn top first, so the last row is z 0.
 */
using System.Numerics;

namespace Varne.Engine.Tests.Navigation;

public class GridSearchTests : NavigationTest
{
    // Every point of the path lies on a walkable node, sampled finely along each segment.
    void AssertWalksOnFloor(List<Vector2> path)
    {
        // Takes 51 samples a segment, both ends included, which on a step of one node is a point
        // every 0.02 units. A path with fewer than two points has no segment to check.
        for (int i = 1; i < path.Count; i++)
            for (int k = 0; k <= 50; k++)
            {
                var p = Vector2.Lerp(path[i - 1], path[i], k / 50f);
                int node = Graph.NodeAt(p, out bool onGrid);
                Assert.True(onGrid && Graph.IsWalkable(node), $"segment {i} passes through a wall at {p}");
            }
    }

    [Fact]
    public void A_straight_corridor_gives_a_straight_path_from_the_start_to_the_goal_itself()
    {
        MakeGrid(".......");
        var mover = MakeMover(new Vector3(0.3f, 0.4f, 0f), speed: 0f);
        var path = Solve(mover, new Vector3(6.7f, 0.6f, 0f));
        Assert.Equal(new Vector2(0.3f, 0.4f), path[0]);
        Assert.Equal(new Vector2(6.7f, 0.6f), path[^1]);
        // The path is 1.204 + 4 + 1.204 = 6.408 long against 6.403 for the bare line, so the bound
        // leaves no room for a detour.
        Assert.True(Length(path) < 6.45f, $"length {Length(path)}");
        AssertWalksOnFloor(path);
        // Centres in line with their neighbours are left out: start, first centre, last centre, goal.
        Assert.Equal(new[] { new Vector2(0.3f, 0.4f), Flat(Node(1, 0)), Flat(Node(5, 0)), new Vector2(6.7f, 0.6f) }, path);
    }

    [Fact]
    public void A_path_goes_around_a_wall_by_a_shortest_way()
    {
        MakeGrid(
            "...",
            ".#.",
            "...");
        // Cutting past the wall's corners would take two diagonals, 2.83 in all, so a length of 4
        // shows that they were refused.
        var mover = MakeMover(Node(0, 1), speed: 0f);
        var path = Solve(mover, Node(2, 1));
        // No diagonal may pass the wall's corners, so the way round is four straight steps.
        Assert.Equal(4f, Length(path), 4);
        AssertWalksOnFloor(path);
    }

    [Fact]
    public void A_path_never_cuts_the_corner_of_a_wall()
    {
        MakeGrid(
            "..",
            "#.");
        // The direct diagonal touches the wall node (0, 0), so the path has to go through (1, 1)
        // and is 2 long instead of 1.41.
        var mover = MakeMover(Node(0, 1), speed: 0f);
        var path = Solve(mover, Node(1, 0));
        Assert.Equal(new[] { Flat(Node(0, 1)), Flat(Node(1, 1)), Flat(Node(1, 0)) }, path);
    }

    [Fact]
    public void Diagonals_are_taken_in_the_open_at_root_two()
    {
        MakeGrid(
            "....",
            "....",
            "....",
            "....");
        var mover = MakeMover(Node(0, 0), speed: 0f);
        var path = Solve(mover, Node(3, 3));
        // Three diagonal steps give 4.243; straight steps alone would give 6.
        Assert.Equal(3f * MathF.Sqrt(2f), Length(path), 4);
    }

    [Fact]
    public void A_goal_inside_a_wall_snaps_to_the_nearest_walkable_centre()
    {
        MakeGrid(
            ".....",
            ".....",
            "..#..");
        var mover = MakeMover(Node(0, 2), speed: 0f);
        // The point lies in wall node (2, 0). The centre of (2, 1) is 0.67 away and that of (1, 0)
        // is 0.81, so the path ends above the wall.
        var path = Solve(mover, new Vector3(2.2f, 0.9f, 0f));
        Assert.Equal(Flat(Node(2, 1)), path[^1]);
        AssertWalksOnFloor(path.GetRange(0, path.Count));
    }

    [Theory]
    [InlineData(0, 3, 2, 2)] // from the hall: the hall side, though the room side is nearer the point
    [InlineData(1, 0, 2, 0)] // from inside the room: the room side
    public void A_goal_in_a_door_snaps_to_the_side_the_walker_can_reach(int fromX, int fromZ, int endX, int endZ)
    {
        MakeGrid(
            ".....",
            ".....",
            "#####",
            "#...#");
        var mover = MakeMover(Node(fromX, fromZ), speed: 0f);
        // The point is in wall node (2, 1), 0.8 from the room centre (2.5, 0.5) and 1.2 from the
        // hall centre (2.5, 2.5). Snapping by distance alone would send the walker from the hall
        // to a node it has no way to.
        var path = Solve(mover, new Vector3(2.5f, 1.3f, 0f));
        Assert.Equal(Flat(Node(endX, endZ)), path[^1]);
    }

    [Fact]
    public void A_start_inside_a_wall_first_steps_to_the_nearest_walkable_centre()
    {
        MakeGrid(
            ".....",
            ".....",
            "..#..");
        var mover = MakeMover(new Vector3(2.2f, 0.9f, 0f), speed: 0f);
        var path = Solve(mover, Node(0, 2));
        Assert.Equal(new Vector2(2.2f, 0.9f), path[0]);
        Assert.Equal(Flat(Node(2, 1)), path[1]);
        // The first segment leaves from inside the wall, so only the path from its second point on
        // is checked for floor.
        AssertWalksOnFloor(path.GetRange(1, path.Count - 1));
    }

    [Theory]
    [InlineData(2.5f, 2.5f)]   // the middle of a wall block wider than the rings
    [InlineData(40f, 2.5f)]    // far off the grid
    public void A_goal_past_the_snapping_rings_has_no_path(float x, float y)
    {
        MakeGrid(
            "......",
            ".#####",
            ".#####",
            ".#####",
            "......");
        // One ring around node (2, 2) covers x 1 to 3 and z 1 to 3, which is all wall, so the
        // search finds nothing to snap to.
        Pathfinder.SnapRings = 1;
        // This mover keeps its normal speed, so that standing still at the end shows there was
        // nothing to walk.
        var mover = MakeMover(Node(0, 0));
        var path = Solve(mover, new Vector3(x, y, 0f));
        Assert.Empty(path);
        Assert.False(mover.HasPath);
        Assert.Equal(Node(0, 0), mover.transform.Position);
    }

    [Fact]
    public void A_goal_in_a_walled_off_region_is_answered_without_expanding_a_node()
    {
        MakeGrid(
            "..#..",
            "..#..",
            "..#..");
        Assert.Equal(2, Graph.RegionCount);
        var mover = MakeMover(Node(0, 1));
        bool arrived = false;
        mover.Destination = Node(4, 1);
        mover.SearchPath(() => arrived = true);
        Frame();
        // A search without a way is finished, not left waiting: it is no longer pending, it has no
        // path, and its arrival action does not run.
        Assert.False(mover.PathPending);
        Assert.False(mover.HasPath);
        Assert.Equal(0, Pathfinder.NodesExpandedLastFrame);
        Frames(30);
        Assert.False(arrived);
        Assert.Equal(Node(0, 1), mover.transform.Position);
    }

    [Fact]
    public void A_search_asked_before_the_scan_waits_for_it_then_walks()
    {
        MakeGrid(scan: false, ".....");
        var mover = MakeMover(Node(0, 0));
        mover.Destination = Node(4, 0);
        mover.SearchPath();
        Frames(10);
        Assert.True(mover.PathPending);
        Assert.Equal(Node(0, 0), mover.transform.Position);
        Pathfinder.Scan();
        Frame();
        Assert.True(mover.HasPath);
        // The frame that solves the search also takes the first step, so one frame after the scan
        // is enough to see movement.
        Assert.True(mover.transform.Position.X > 0.5f);
    }

    [Fact]
    public void A_second_scan_replaces_the_nodes()
    {
        var rows = new[] { "...", "...", "..." };
        MakeGrid(rows);
        Assert.True(Graph.IsWalkable(1, 1));
        // The graph object stays the same and only its source of walls changes. The path length of
        // 4 shows that the search uses the new nodes too; the old open floor would give 2.
        Pathfinder.Obstacles = new AuthoredWalls(new[] { "...", ".#.", "..." });
        Pathfinder.Scan();
        Assert.False(Graph.IsWalkable(1, 1));
        var mover = MakeMover(Node(0, 1), speed: 0f);
        Assert.Equal(4f, Length(Solve(mover, Node(2, 1))), 4);
    }

    [Fact]
    public void Searches_toward_one_goal_in_one_frame_share_one_search()
    {
        var rows = new string[30];
        // Drawn top first, the wall rows land on z 2, 8, 14, 20 and 26, each with its only gap at
        // x 11. The way to the goal at z 29 therefore runs through the same five gaps for every
        // mover that starts below them.
        for (int z = 0; z < rows.Length; z++) rows[z] = z % 6 == 3 ? "###########.########" : "....................";
        MakeGrid(rows);
        var goal = Node(10, 29);

        var alone = MakeMover(Node(0, 0), speed: 0f);
        Solve(alone, goal);
        int single = Pathfinder.NodesExpandedLastFrame;

        var movers = new List<InterpolatingMover>();
        // Starts with i % 3 == 2 are on z 2, a wall row, so apart from the one in the gap at x 11
        // they are snapped to floor first.
        for (int i = 0; i < 20; i++) movers.Add(MakeMover(Node(i % 20, i % 3), speed: 0f));
        foreach (var m in movers)
        {
            m.Destination = goal;
            m.SearchPath();
        }
        Frame();
        int shared = Pathfinder.NodesExpandedLastFrame;
        foreach (var m in movers)
        {
            Assert.True(m.HasPath);
            Assert.Equal(Flat(goal), Points(m)[^1]);
        }
        Assert.True(shared < single * 3, $"20 searches toward one goal expanded {shared} nodes, one alone {single}");

        // A later search toward the same goal goes on from what the earlier ones found.
        var late = MakeMover(Node(19, 1), speed: 0f);
        Solve(late, goal);
        Assert.True(Pathfinder.NodesExpandedLastFrame < single / 4, $"a later search expanded {Pathfinder.NodesExpandedLastFrame} nodes");
    }

    [Fact]
    public void A_kept_search_heading_for_other_starts_still_gives_shortest_paths()
    {
        var rows = new string[24];
        for (int z = 0; z < rows.Length; z++)
        {
            var row = new char[24];
            // Makes wall columns at x 2, 7, 12, 17 and 22, open only at z 6, 13 and 20, with some
            // single blocks between them. The starts lie on different sides of these, so the kept
            // search has to turn toward new parts of the grid.
            for (int x = 0; x < row.Length; x++) row[x] = (x % 5 == 2 && z % 7 != 3) || (z % 6 == 4 && x % 9 == 1) ? '#' : '.';
            rows[z] = new string(row);
        }
        var goal = Node(23, 23);
        var starts = new[] { Node(0, 0), Node(12, 0), Node(0, 20), Node(20, 5), Node(6, 12) };

        // Each start alone, on a fresh pathfinder, then all of them one after another on one kept search.
        var alone = new List<float>();
        foreach (var s in starts)
        {
            MakeGrid(rows);
            alone.Add(Length(Solve(MakeMover(s, speed: 0f), goal)));
        }
        MakeGrid(rows);
        // Lengths are compared, not points, because two shortest paths may differ in their nodes.
        // Work kept from an earlier start must not make a later path longer.
        for (int i = 0; i < starts.Length; i++)
            Assert.Equal(alone[i], Length(Solve(MakeMover(starts[i], speed: 0f), goal)), 3);
    }
}
