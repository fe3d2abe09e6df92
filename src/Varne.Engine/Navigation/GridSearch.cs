namespace Varne.Engine;

/// <summary>
/// A* over one scanned grid, run backwards from the goal node so that one search serves several starts toward
/// the same goal: each node's parent points one step nearer the goal, and a start's path is read by following
/// parents once that start is closed. 8 neighbours, no corner cut past an unwalkable node, costs 1 and √2, the
/// octile distance to the box around the starts as estimate (consistent, so a closed node's cost is final), ties
/// broken by node index. It can stop after a number of expansions and go on later where it stopped. Its
/// arrays are made with the scan; a search allocates nothing.
/// </summary>
internal sealed class GridSearch
{
    const float Diagonal = 1.41421356f;

    readonly GridGraph graph;
    // The graph's walkable flags as scanned; a new scan makes a new search.
    readonly bool[] walkable;
    readonly int width, depth;
    readonly float[] cost;
    readonly float[] key;
    readonly int[] parent;
    readonly int[] seenStamp;
    readonly int[] closedStamp;
    readonly int[] startStamp;
    readonly int[] heapSlot;
    readonly int[] heap;
    int heapCount;
    int stamp;
    int startsLeft;
    int boxMinX, boxMinZ, boxMaxX, boxMaxZ;

    public GridSearch(GridGraph graph)
    {
        this.graph = graph;
        walkable = graph.WalkableNodes;
        width = graph.Width;
        depth = graph.Depth;
        int n = graph.NodeCount;
        cost = new float[n];
        key = new float[n];
        parent = new int[n];
        seenStamp = new int[n];
        closedStamp = new int[n];
        startStamp = new int[n];
        heapSlot = new int[n];
        heap = new int[n];
    }

    public GridGraph Graph => graph;
    public int GoalNode { get; private set; } = -1;
    public bool IsDone => startsLeft == 0 || heapCount == 0;

    /// <summary>Starts a search from the goal; add every start, then <see cref="Expand"/>.</summary>
    public void Begin(int goalNode)
    {
        if (++stamp == int.MaxValue)
        {
            Array.Clear(seenStamp);
            Array.Clear(closedStamp);
            Array.Clear(startStamp);
            stamp = 1;
        }
        GoalNode = goalNode;
        heapCount = 0;
        startsLeft = 0;
        boxMinX = boxMinZ = int.MaxValue;
        boxMaxX = boxMaxZ = int.MinValue;
    }

    /// <summary>Adds a start node (walkable, in the goal's region) before the first expansion.</summary>
    public void AddStart(int node)
    {
        if (startStamp[node] == stamp) return;
        startStamp[node] = stamp;
        startsLeft++;
        int x = node % width, z = node / width;
        boxMinX = Math.Min(boxMinX, x);
        boxMaxX = Math.Max(boxMaxX, x);
        boxMinZ = Math.Min(boxMinZ, z);
        boxMaxZ = Math.Max(boxMaxZ, z);
    }

    /// <summary>Seeds the open list with the goal once the starts are in.</summary>
    public void Open()
    {
        seenStamp[GoalNode] = stamp;
        cost[GoalNode] = 0f;
        parent[GoalNode] = -1;
        key[GoalNode] = Estimate(GoalNode);
        Push(GoalNode);
    }

    /// <summary>Expands up to <paramref name="budget"/> nodes; returns how many it expanded.</summary>
    public int Expand(int budget)
    {
        int expanded = 0;
        while (expanded < budget && startsLeft > 0 && heapCount > 0)
        {
            int i = Pop();
            closedStamp[i] = stamp;
            expanded++;
            if (startStamp[i] == stamp) startsLeft--;
            int x = i % width, z = i / width;
            bool left = x > 0 && walkable[i - 1];
            bool right = x < width - 1 && walkable[i + 1];
            bool down = z > 0 && walkable[i - width];
            bool up = z < depth - 1 && walkable[i + width];
            float g = cost[i];
            if (left) Relax(i, i - 1, g + 1f);
            if (right) Relax(i, i + 1, g + 1f);
            if (down) Relax(i, i - width, g + 1f);
            if (up) Relax(i, i + width, g + 1f);
            if (left && down && walkable[i - width - 1]) Relax(i, i - width - 1, g + Diagonal);
            if (right && down && walkable[i - width + 1]) Relax(i, i - width + 1, g + Diagonal);
            if (left && up && walkable[i + width - 1]) Relax(i, i + width - 1, g + Diagonal);
            if (right && up && walkable[i + width + 1]) Relax(i, i + width + 1, g + Diagonal);
        }
        return expanded;
    }

    /// <summary>Whether a start node's way to the goal is known.</summary>
    public bool Reached(int node) => closedStamp[node] == stamp;

    /// <summary>The node after this one on the way to the goal; -1 at the goal.</summary>
    public int Next(int node) => parent[node];

    void Relax(int from, int to, float g)
    {
        if (closedStamp[to] == stamp) return;
        if (seenStamp[to] == stamp)
        {
            if (g >= cost[to]) return;
            cost[to] = g;
            parent[to] = from;
            key[to] = g + Estimate(to);
            Up(heapSlot[to]);
            return;
        }
        seenStamp[to] = stamp;
        cost[to] = g;
        parent[to] = from;
        key[to] = g + Estimate(to);
        Push(to);
    }

    // Octile distance from a node to the nearest point of the starts' box: exact for one start.
    float Estimate(int node)
    {
        int x = node % width, z = node / width;
        int dx = x < boxMinX ? boxMinX - x : x > boxMaxX ? x - boxMaxX : 0;
        int dz = z < boxMinZ ? boxMinZ - z : z > boxMaxZ ? z - boxMaxZ : 0;
        int lo = Math.Min(dx, dz), hi = Math.Max(dx, dz);
        return hi - lo + lo * Diagonal;
    }

    bool Before(int a, int b) => key[a] < key[b] || (key[a] == key[b] && a < b);

    void Push(int node)
    {
        heap[heapCount] = node;
        heapSlot[node] = heapCount;
        Up(heapCount++);
    }

    int Pop()
    {
        int top = heap[0];
        heap[0] = heap[--heapCount];
        heapSlot[heap[0]] = 0;
        if (heapCount > 0) Down(0);
        return top;
    }

    void Up(int slot)
    {
        int node = heap[slot];
        while (slot > 0)
        {
            int up = (slot - 1) >> 1;
            if (!Before(node, heap[up])) break;
            heap[slot] = heap[up];
            heapSlot[heap[slot]] = slot;
            slot = up;
        }
        heap[slot] = node;
        heapSlot[node] = slot;
    }

    void Down(int slot)
    {
        int node = heap[slot];
        while (true)
        {
            int child = slot * 2 + 1;
            if (child >= heapCount) break;
            if (child + 1 < heapCount && Before(heap[child + 1], heap[child])) child++;
            if (!Before(heap[child], node)) break;
            heap[slot] = heap[child];
            heapSlot[heap[slot]] = slot;
            slot = child;
        }
        heap[slot] = node;
        heapSlot[node] = slot;
    }
}
