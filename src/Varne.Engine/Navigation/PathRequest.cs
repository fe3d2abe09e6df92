using System.Numerics;

namespace Varne.Engine;

/// <summary>
/// A seeker's one path request, reused for every search it asks for: a newer request overwrites this in place
/// and keeps its place in the queue.
/// </summary>
internal sealed class PathRequest
{
    public readonly Seeker Seeker;
    public Vector2 Start, Goal;
    /// <summary>Waiting in the queue for its answer.</summary>
    public bool Pending;
    /// <summary>In the queue's list (a finished request leaves it when the queue is tidied).</summary>
    public bool Listed;

    // Where the points fall on the graph, worked out once per scan.
    public GridGraph? Graph;
    public int ResolvedVersion = -1;
    public int StartNode = -1, GoalNode = -1;
    public bool StartExact, GoalExact;

    public PathRequest(Seeker seeker) => Seeker = seeker;

    public void Forget() => ResolvedVersion = -1;
}
