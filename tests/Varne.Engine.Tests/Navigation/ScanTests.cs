/*
 * Checks that a scan turns box colliders into blocked nodes, and which colliders count. The walls
 * must be made before ScanWorld, which builds a graph of the given size and scans at once. No
 * Obstacles are assigned here, so the pathfinder works from the colliders in the scene. Picture
 * draws the result in the same form as the authored grids.
 */
using System.Numerics;

namespace Varne.Engine.Tests.Navigation;

/// <summary>Scans against the physics world's walls: solid box colliders without a body.</summary>
public class ScanTests : NavigationTest
{
    const int WallLayer = 3;

    static BoxCollider2D Wall(Vector2 centre, Vector2 size, int layer = WallLayer, bool trigger = false)
    {
        var go = new GameObject("wall") { Layer = layer };
        go.Transform.Position = new Vector3(centre, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    GridGraph ScanWorld(int width, int depth)
    {
        Pathfinder = new GameObject("Pathfinder").AddComponent<GridPathfinder>();
        // ObstacleLayers is a bit mask, so layer 3 becomes the bit value 8 and a collider on layer
        // 0 is left out.
        var graph = new GridGraph { Center = new Vector3(width * 0.5f, depth * 0.5f, 0f), ObstacleLayers = 1 << WallLayer };
        graph.SetDimensions(width, depth, 1f);
        Pathfinder.Graphs.Add(graph);
        Pathfinder.Scan();
        return graph;
    }

    static string Picture(GridGraph g)
    {
        var rows = new List<string>();
        // Runs from the highest z down, so that the text has the top row first and can be read
        // like a map.
        for (int z = g.Depth - 1; z >= 0; z--)
        {
            var row = new char[g.Width];
            for (int x = 0; x < g.Width; x++) row[x] = g.IsWalkable(x, z) ? '.' : '#';
            rows.Add(new string(row));
        }
        return string.Join("\n", rows);
    }

    [Fact]
    public void Walls_on_the_obstacle_layers_block_the_nodes_they_reach_and_nothing_else_does()
    {
        // The box covers x 2 to 3 and y 0 to 4, so it blocks z 0 to 3 of column 2. The centres
        // beside and above it are 0.5 from its edge, more than the radius of 0.4, and stay free.
        Wall(new Vector2(2.5f, 2f), new Vector2(1f, 4f));                    // a wall from the floor up, column 2
        Wall(new Vector2(5.5f, 2.5f), new Vector2(1f, 1f), layer: 0);        // another layer: not an obstacle here
        Wall(new Vector2(4.5f, 0.5f), new Vector2(1f, 1f), trigger: true);   // a trigger is no wall
        var enemy = new GameObject("enemy") { Layer = WallLayer };
        enemy.Transform.Position = new Vector3(0.5f, 4.5f, 0f);
        enemy.AddComponent<RigidBody2D>();
        enemy.AddComponent<BoxCollider2D>();                                 // a body is no wall
        var g = ScanWorld(7, 5);
        Assert.Equal(
            ".......\n" +
            "..#....\n" +
            "..#....\n" +
            "..#....\n" +
            "..#....", Picture(g));
        // The two sides are joined only over the free node (2, 4), so blocking one node too many
        // would make two regions.
        Assert.Equal(1, g.RegionCount);
    }

    [Theory]
    [InlineData(0.4f, false)] // the default: a wall 0.45 from the centre leaves the node free
    [InlineData(0.5f, true)]
    public void The_collision_radius_decides_how_near_a_wall_a_node_may_be(float radius, bool blocked)
    {
        Wall(new Vector2(1.95f + 0.5f, 0.5f), new Vector2(1f, 1f)); // its left edge 0.45 right of node (1, 0)'s centre
        Pathfinder = new GameObject("Pathfinder").AddComponent<GridPathfinder>();
        var graph = new GridGraph { Center = new Vector3(2f, 0.5f, 0f) };
        graph.SetDimensions(4, 1, 1f);
        // For 0.4 the radius is left unset, so that case tests the default for a node size of 1
        // and not a value given by the test.
        if (radius != 0.4f) graph.CollisionRadius = radius;
        Pathfinder.Graphs.Add(graph);
        Pathfinder.Scan();
        Assert.Equal(!blocked, graph.IsWalkable(1, 0));
    }

    [Fact]
    public void A_mover_walks_around_real_walls_and_a_closed_room_has_no_way_in()
    {
        // Blocks column 3 from z 0 to 3, so the only way across is through z 4.
        Wall(new Vector2(3.5f, 2f), new Vector2(1f, 4f));
        // A closed room of two nodes in the top right corner.
        Wall(new Vector2(6.5f, 3.5f), new Vector2(3f, 1f));
        Wall(new Vector2(5.5f, 4.5f), new Vector2(1f, 1f));
        ScanWorld(8, 5);
        var mover = MakeMover(Node(0, 0));
        mover.Destination = Node(6, 0);
        mover.SearchPath();
        // 400 frames are enough for about 23 units, well over the length of the way around the
        // wall.
        Frames(400);
        Assert.Equal(Node(6, 0), mover.transform.Position);
        // The points are read before the next search, which fails and leaves the mover without a
        // path.
        var path = Points(mover);
        Assert.Contains(path, p => p.Y > 4f); // over the top of the wall

        int arrivals = 0;
        // Node (7, 4) is free itself but shut in, so unlike a goal inside a wall it is not
        // replaced by a near node outside. The mover stays where the first walk ended.
        mover.Destination = Node(7, 4);
        mover.SearchPath(() => arrivals++);
        Frames(60);
        Assert.False(mover.HasPath);
        Assert.Equal(0, arrivals);
        Assert.Equal(Node(6, 0), mover.transform.Position);
    }
}
