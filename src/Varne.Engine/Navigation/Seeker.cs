using System.Numerics;

namespace Varne.Engine;

/// <summary>
/// Asks the scene's <see cref="GridPathfinder"/> for paths. It holds at most one request: a newer one replaces
/// the one still pending. The found path goes into a point buffer the seeker owns and reuses: the start, the
/// centres of the nodes between (where the way turns), then the goal itself when its node is walkable, else the
/// centre it snapped to.
/// Switched off, it drops its pending request.
/// </summary>
public sealed class Seeker : Behaviour
{
    readonly List<Vector2> points = new(64);
    internal readonly PathRequest request;
    GridPathfinder? asked;
    // The mover on this object hears of each finished search.
    internal InterpolatingMover? listener;

    public Seeker() => request = new PathRequest(this);

    /// <summary>No request is pending.</summary>
    public bool IsDone => !request.Pending;
    /// <summary>The last finished request found a path (its points are in the buffer).</summary>
    public bool PathFound { get; private set; }
    public int PointCount => points.Count;
    public Vector2 GetPoint(int index) => points[index];

    /// <summary>Queues a search from start to goal on the scene's pathfinder; false when the scene has none.</summary>
    public bool StartPath(Vector2 start, Vector2 goal)
    {
        if (!float.IsFinite(start.X) || !float.IsFinite(start.Y) || !float.IsFinite(goal.X) || !float.IsFinite(goal.Y))
            throw new ArgumentException($"{gameObject.Name}: a path needs finite points, not {start} to {goal}.");
        var pathfinder = NavigationSystem.Of(gameObject.Engine).Pathfinder;
        if (pathfinder == null)
        {
            CancelCurrentPath();
            return false;
        }
        if (asked != null && asked != pathfinder) asked.Cancel(request);
        asked = pathfinder;
        request.Start = start;
        request.Goal = goal;
        pathfinder.Enqueue(request);
        return true;
    }

    public void CancelCurrentPath() => asked?.Cancel(request);

    protected override void OnDisabled() => CancelCurrentPath();

    /// <summary>Writes the finished request's points (none when not found) and tells the mover.</summary>
    internal void Deliver(GridSearch? search)
    {
        var r = request;
        points.Clear();
        PathFound = search != null;
        if (search != null && r.Graph != null)
        {
            var graph = r.Graph;
            points.Add(r.Start);
            if (!r.StartExact) Add(graph.NodeCentre(r.StartNode));
            // A centre in line with the two before it only lengthens the buffer: the walk is the same without it.
            int previous = r.StartExact ? -1 : r.StartNode, step = -1;
            for (int n = search.Next(r.StartNode); n >= 0 && n != r.GoalNode; n = search.Next(n))
            {
                int direction = previous < 0 ? -1 : Direction(graph.Width, previous, n);
                bool inLine = direction >= 0 && direction == step;
                step = direction;
                previous = n;
                if (inLine) points[^1] = graph.NodeCentre(n);
                else Add(graph.NodeCentre(n));
            }
            Add(r.GoalExact ? r.Goal : graph.NodeCentre(r.GoalNode));
        }
        listener?.OnPathDelivered(this);
    }

    // One of the eight steps between neighbouring nodes, as a number from 0 to 8.
    static int Direction(int width, int from, int to) => (to / width - from / width + 1) * 3 + (to % width - from % width + 1);

    void Add(Vector2 point)
    {
        if (points[^1] != point) points.Add(point);
    }

    /// <summary>A mover that moved while its search ran starts the path from where it is now.</summary>
    internal void SetFirstPoint(Vector2 point)
    {
        if (points.Count > 0) points[0] = point;
    }
}
