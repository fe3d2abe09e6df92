namespace Varne.Engine;

/// <summary>
/// The scene's path-finding: its grid graphs and the queue of path requests. Each navigation step it solves
/// queued requests in request order within <see cref="MaxNodesPerFrame"/> expanded nodes; a search that does
/// not fit goes on next frame where it stopped and the rest wait. Searches run from the goal and are kept per
/// goal node (the last <see cref="GridGraph.KeptGoals"/> goals), so every request toward a door or a chased
/// hero's node goes on from what the earlier ones found. A request asked before the first scan waits for it.
/// A start or goal in an unwalkable node snaps to the nearest walkable node within <see cref="SnapRings"/>
/// (a goal to the start's side of a wall when that side has one); past that, and for a goal in another region
/// than the start, there is no path, answered without a search.
/// </summary>
public sealed class GridPathfinder : Behaviour
{
    // About a tenth of a millisecond of searching on a busy frame; a whole map's search spreads over a few frames.
    public const int DefaultMaxNodesPerFrame = 1000;
    public const int DefaultSnapRings = 3;

    readonly List<PathRequest> queue = new(256);
    long uses;
    int maxNodesPerFrame = DefaultMaxNodesPerFrame;
    int snapRings = DefaultSnapRings;
    bool solving;

    public List<GridGraph> Graphs { get; } = new();

    /// <summary>Nodes the searches may expand in one navigation step, at least 1.</summary>
    public int MaxNodesPerFrame
    {
        get => maxNodesPerFrame;
        set => maxNodesPerFrame = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, $"{gameObject.Name}: the node budget per frame must be at least 1.");
    }

    /// <summary>How many rings of nodes around an unwalkable start or goal are searched for a walkable one.</summary>
    public int SnapRings
    {
        get => snapRings;
        set => snapRings = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, $"{gameObject.Name}: the snapping rings cannot be negative.");
    }

    /// <summary>Nodes expanded in the last navigation step.</summary>
    public int NodesExpandedLastFrame { get; private set; }
    /// <summary>Requests waiting for their answer.</summary>
    public int PendingCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < queue.Count; i++) if (queue[i].Pending) n++;
            return n;
        }
    }

    /// <summary>Where walls come from in a scan; the world's solid colliders unless a test sets its own.</summary>
    internal IGridObstacles? Obstacles { get; set; }

    protected override void OnEnabled() => NavigationSystem.Of(gameObject.Engine).Add(this);
    protected override void OnDisabled() => NavigationSystem.Of(gameObject.Engine).Remove(this);

    /// <summary>
    /// Scans every graph: a node is unwalkable when a circle of the graph's collision radius at its centre overlaps
    /// a solid collider without a body on the graph's obstacle layers; then the regions. Allocates; searches under
    /// way start again.
    /// </summary>
    public void Scan()
    {
        var obstacles = Obstacles ?? new SolidColliderObstacles(WorldPhysics.Of(gameObject.Engine));
        for (int i = 0; i < Graphs.Count; i++) Graphs[i].Scan(obstacles);
    }

    public GridGraph? FirstScannedGraph()
    {
        for (int i = 0; i < Graphs.Count; i++) if (Graphs[i].IsScanned) return Graphs[i];
        return null;
    }

    internal void Enqueue(PathRequest r)
    {
        r.Forget();
        r.Pending = true;
        if (r.Listed) return; // a replaced request keeps its place
        r.Listed = true;
        queue.Add(r);
    }

    internal void Cancel(PathRequest r)
    {
        if (!r.Pending) return;
        r.Pending = false;
        if (!solving && queue.Remove(r)) r.Listed = false;
    }

    /// <summary>The navigation step's share: answers requests oldest first while the node budget lasts.</summary>
    internal void Solve()
    {
        solving = true;
        int budget = maxNodesPerFrame;
        try
        {
            for (int i = 0; i < queue.Count; i++)
            {
                var r = queue[i];
                if (!r.Pending) continue;
                var graph = Resolve(r);
                if (graph == null) break; // nothing scanned yet: everyone waits
                if (!Searchable(r))
                {
                    Finish(r, null);
                    continue;
                }
                var search = SearchToward(graph, r.GoalNode);
                if (!search.Reached(r.StartNode))
                {
                    if (budget <= 0) break;
                    search.Target(r.StartNode);
                    budget -= search.Expand(r.StartNode, budget);
                    // Out of budget: this search goes on next frame where it stopped, the rest wait.
                    if (!search.Reached(r.StartNode) && !search.IsExhausted) break;
                }
                Finish(r, search.Reached(r.StartNode) ? search : null);
            }
        }
        finally
        {
            solving = false;
            NodesExpandedLastFrame = maxNodesPerFrame - budget;
            Tidy();
        }
    }

    // The kept search from this goal node, or the least used one begun afresh from it.
    GridSearch SearchToward(GridGraph graph, int goalNode)
    {
        var kept = graph.Searches;
        GridSearch? found = null, spare = null;
        for (int i = 0; i < kept.Length && found == null; i++)
        {
            var s = kept[i];
            if (s.IsCurrent && s.GoalNode == goalNode) found = s;
            else if (spare == null || !s.IsCurrent || (spare.IsCurrent && s.LastUsed < spare.LastUsed)) spare = s;
        }
        if (found == null)
        {
            found = spare!;
            found.Begin(goalNode);
        }
        found.LastUsed = ++uses;
        return found;
    }

    static bool Searchable(PathRequest r) =>
        r.StartNode >= 0 && r.GoalNode >= 0 && r.Graph!.RegionOf(r.StartNode) == r.Graph.RegionOf(r.GoalNode);

    // Places a request's points on a scanned graph: the first that holds the start, else the first scanned.
    GridGraph? Resolve(PathRequest r)
    {
        if (r.Graph != null && r.Graph.IsScanned && r.ResolvedVersion == r.Graph.ScanVersion) return r.Graph;
        GridGraph? graph = null;
        for (int i = 0; i < Graphs.Count && graph == null; i++)
            if (Graphs[i].IsScanned && Graphs[i].Contains(r.Start)) graph = Graphs[i];
        graph ??= FirstScannedGraph();
        if (graph == null) return null;
        r.Graph = graph;
        r.ResolvedVersion = graph.ScanVersion;
        r.StartNode = graph.Snap(r.Start, snapRings, out r.StartExact);
        r.GoalNode = graph.Snap(r.Goal, snapRings, out r.GoalExact, r.StartNode >= 0 ? graph.RegionOf(r.StartNode) : 0);
        return graph;
    }

    void Finish(PathRequest r, GridSearch? found)
    {
        r.Pending = false;
        try { r.Seeker.Deliver(found); }
        catch (Exception e) { Log.Exception(e); }
    }

    void Tidy()
    {
        int w = 0;
        for (int i = 0; i < queue.Count; i++)
        {
            var r = queue[i];
            if (r.Pending) queue[w++] = r;
            else r.Listed = false;
        }
        queue.RemoveRange(w, queue.Count - w);
    }
}
