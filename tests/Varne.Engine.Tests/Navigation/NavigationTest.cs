/*
 * Gives the navigation tests a drawn grid, a mover and helpers to read paths. MakeGrid sets
 * Pathfinder, which Graph and the tests then use, so it or an own setup has to run first. The grid
 * lies in the world's X and Y: a node's z index counts along Y. Solve is the usual route from a
 * mover and a goal to a list of points.
 */
using System.Numerics;

namespace Varne.Engine.Tests.Navigation;

/// <summary>
/// Small authored grids: rows drawn top first, '#' a wall, anything else floor; node size 1 with node (x, z)
/// centred on (x + 0.5, z + 0.5).
/// </summary>
public abstract class NavigationTest : EngineTest
{
    protected sealed class AuthoredWalls : IGridObstacles
    {
        readonly string[] rows;
        public AuthoredWalls(string[] rows) => this.rows = rows;

        public bool Overlaps(Vector2 centre, float radius, int layerMask)
        {
            int x = (int)MathF.Floor(centre.X), z = (int)MathF.Floor(centre.Y);
            // Row 0 is the top, so z is counted from the last row: with three rows, centre (1.5,
            // 0.5) reads rows[2][1]. The centre has to lie on the drawing. Radius and layers play
            // no part, so a node is blocked by its own character only.
            return rows[rows.Length - 1 - z][x] == '#';
        }
    }

    protected GridPathfinder Pathfinder = null!;
    protected GridGraph Graph => Pathfinder.Graphs[0];

    protected GridPathfinder MakeGrid(params string[] rows) => MakeGrid(scan: true, rows);

    protected GridPathfinder MakeGrid(bool scan, params string[] rows)
    {
        Pathfinder = new GameObject("Pathfinder").AddComponent<GridPathfinder>();
        // Centring the graph at half its size puts its lower left corner on the origin, which is
        // what makes Node(0, 0) fall on (0.5, 0.5).
        var graph = new GridGraph { Center = new Vector3(rows[0].Length * 0.5f, rows.Length * 0.5f, 0f) };
        graph.SetDimensions(rows[0].Length, rows.Length, 1f);
        Pathfinder.Graphs.Add(graph);
        Pathfinder.Obstacles = new AuthoredWalls(rows);
        // The graph, its dimensions and the obstacles must all be in place before the scan, which
        // reads them.
        if (scan) Pathfinder.Scan();
        return Pathfinder;
    }

    protected static Vector3 Node(int x, int z) => new(x + 0.5f, z + 0.5f, 0f);

    protected InterpolatingMover MakeMover(Vector3 at, float speed = 3.5f, string name = "Mover")
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var mover = go.AddComponent<InterpolatingMover>();
        mover.speed = speed;
        return mover;
    }

    protected static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    protected static List<Vector2> Points(Seeker seeker)
    {
        var list = new List<Vector2>();
        for (int i = 0; i < seeker.PointCount; i++) list.Add(seeker.GetPoint(i));
        return list;
    }

    /// <summary>
    /// MakeMover adds only the mover, so the Seeker read here has to come onto the object along
    /// with it.
    /// </summary>
    protected static List<Vector2> Points(InterpolatingMover mover) => Points(mover.GetComponent<Seeker>()!);

    protected static float Length(List<Vector2> points)
    {
        float l = 0f;
        for (int i = 1; i < points.Count; i++) l += Vector2.Distance(points[i - 1], points[i]);
        return l;
    }

    /// <summary>Searches from the mover to a goal and runs the frame that solves it.</summary>
    protected List<Vector2> Solve(InterpolatingMover mover, Vector3 goal)
    {
        mover.Destination = goal;
        mover.SearchPath();
        Frame();
        // Holds only if one frame's node budget is enough for the search. An empty list then means
        // that no way was found, not that the answer is still to come.
        Assert.False(mover.PathPending);
        return mover.HasPath ? Points(mover) : new List<Vector2>();
    }
}
