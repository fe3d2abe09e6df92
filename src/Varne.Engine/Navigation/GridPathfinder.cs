namespace Varne.Engine;

/// <summary>
/// The scene's path-finding: its grid graphs and the queue of path requests. Each navigation step it solves
/// queued requests in request order within <see cref="MaxNodesPerFrame"/> expanded nodes; a search that does
/// not fit goes on next frame where it stopped and the rest wait. Requests of one frame toward one goal node
/// share one search from the goal. A request asked before the first scan waits for it. A start or goal in an
/// unwalkable node snaps to the nearest walkable node within <see cref="SnapRings"/>; past that, and for a goal
/// in another region than the start, there is no path, answered without a search.
/// </summary>
public sealed class GridPathfinder : Behaviour
{
    public const int DefaultMaxNodesPerFrame = 4000;
    public const int DefaultSnapRings = 3;

    readonly List<PathRequest> queue = new(256);
    readonly List<PathRequest> searchMembers = new(64);
    GridSearch? search;
    int searchVersion;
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
    /// <summary>Requests waiting or being searched.</summary>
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

    /// <summary>Scans every graph: walkable nodes and their regions. Allocates; searches under way start again.</summary>
    public void Scan()
    {
        for (int i = 0; i < Graphs.Count; i++) Graphs[i].Scan(Obstacles);
    }

    public GridGraph? FirstScannedGraph()
    {
        for (int i = 0; i < Graphs.Count; i++) if (Graphs[i].IsScanned) return Graphs[i];
        return null;
    }

    internal void Enqueue(PathRequest r)
    {
        if (r.Searching) LeaveSearch(r);
        r.Forget();
        r.Pending = true;
        if (r.Listed) return; // a replaced request keeps its place
        r.Listed = true;
        queue.Add(r);
    }

    internal void Cancel(PathRequest r)
    {
        if (!r.Pending) return;
        if (r.Searching) LeaveSearch(r);
        r.Pending = false;
        if (!solving && queue.Remove(r)) r.Listed = false;
    }

    void LeaveSearch(PathRequest r)
    {
        r.Searching = false;
        searchMembers.Remove(r);
        if (searchMembers.Count == 0) search = null;
    }

    /// <summary>The navigation step's share: runs searches within the budget and delivers what they find.</summary>
    internal void Solve()
    {
        solving = true;
        int budget = maxNodesPerFrame;
        try
        {
            while (true)
            {
                if (search != null && search.Graph.ScanVersion != searchVersion) RestartSearch();
                if (search != null)
                {
                    budget -= search.Expand(budget);
                    DeliverReached(search);
                    if (!search.IsDone) break;
                    search = null;
                }
                if (budget <= 0 || !BeginNextSearch()) break;
            }
        }
        finally
        {
            solving = false;
            NodesExpandedLastFrame = maxNodesPerFrame - budget;
            Tidy();
        }
    }

    // Takes up the oldest waiting request: answers it at once when there can be no path, else starts its search
    // with every waiting request of its frame toward the same goal node. False when nothing can start.
    bool BeginNextSearch()
    {
        for (int i = 0; i < queue.Count; i++)
        {
            var head = queue[i];
            if (!head.Pending || head.Searching) continue;
            var graph = Resolve(head);
            if (graph == null) return false; // nothing scanned yet: everyone waits
            if (!Searchable(head))
            {
                Finish(head, null);
                continue;
            }
            var s = graph.Search!;
            s.Begin(head.GoalNode);
            Join(head, s);
            for (int j = i + 1; j < queue.Count; j++)
            {
                var r = queue[j];
                if (!r.Pending || r.Searching || r.Frame != head.Frame) continue;
                if (Resolve(r) != graph || r.GoalNode != head.GoalNode || !Searchable(r)) continue;
                Join(r, s);
            }
            s.Open();
            search = s;
            searchVersion = graph.ScanVersion;
            return true;
        }
        return false;
    }

    void Join(PathRequest r, GridSearch s)
    {
        r.Searching = true;
        searchMembers.Add(r);
        s.AddStart(r.StartNode);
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
        r.GoalNode = graph.Snap(r.Goal, snapRings, out r.GoalExact);
        return graph;
    }

    void DeliverReached(GridSearch s)
    {
        bool done = s.IsDone;
        for (int i = 0; i < searchMembers.Count; i++)
        {
            var r = searchMembers[i];
            bool reached = s.Reached(r.StartNode);
            if (!reached && !done) continue;
            r.Searching = false;
            searchMembers.RemoveAt(i--);
            Finish(r, reached ? s : null);
        }
    }

    void RestartSearch()
    {
        for (int i = 0; i < searchMembers.Count; i++) searchMembers[i].Searching = false;
        searchMembers.Clear();
        search = null;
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
