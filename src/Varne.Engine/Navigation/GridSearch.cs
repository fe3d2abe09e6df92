namespace Varne.Engine;

/// <summary>
/// A* over one scanned grid, run backwards from a goal node and kept between requests, so that every search
/// toward that goal goes on from what earlier ones found: each closed node's parent points one step nearer the
/// goal, and a start's path is read by following parents once that start is closed. 8 neighbours, no corner
/// cut past an unwalkable node, costs 1 and √2, the octile distance to the current start as estimate, ties
/// broken by node index. The estimate is consistent, so a closed node's cost is final whichever start the
/// search was heading for when it closed; a new start re-keys the open list and the search goes on. It can stop
/// after a number of expansions and go on later where it stopped. Its arrays are made with the scan; a search
/// allocates nothing.
/// </summary>
internal sealed class GridSearch
{
    const float Diagonal = 1.41421356f;

    readonly GridGraph graph;
    // The graph's walkable flags as scanned; a new scan makes new searches.
    readonly bool[] walkable;
    readonly int width, depth;
    readonly float[] cost;
    readonly float[] key;
    readonly int[] parent;
    readonly int[] seenStamp;
    readonly int[] closedStamp;
    readonly int[] heapSlot;
    readonly int[] heap;
    int heapCount;
    int stamp;
    int targetX, targetZ;
    int version = -1;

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
        heapSlot = new int[n];
        heap = new int[n];
    }

    public GridGraph Graph => graph;
    /// <summary>The goal this search runs from; -1 before the first.</summary>
    public int GoalNode { get; private set; } = -1;
    /// <summary>When this search was last asked for, to hand the least used one to a new goal.</summary>
    public long LastUsed { get; set; }
    /// <summary>Still holds what it found for its goal on the nodes as they are now.</summary>
    public bool IsCurrent => GoalNode >= 0 && version == graph.ScanVersion;
    /// <summary>Nothing is left to expand: every node the goal can reach is closed.</summary>
    public bool IsExhausted => heapCount == 0;

    /// <summary>Forgets everything and starts afresh from a goal node.</summary>
    public void Begin(int goalNode)
    {
        if (++stamp == int.MaxValue)
        {
            Array.Clear(seenStamp);
            Array.Clear(closedStamp);
            stamp = 1;
        }
        version = graph.ScanVersion;
        GoalNode = goalNode;
        heapCount = 0;
        targetX = goalNode % width;
        targetZ = goalNode / width;
        seenStamp[goalNode] = stamp;
        cost[goalNode] = 0f;
        parent[goalNode] = -1;
        key[goalNode] = 0f;
        Push(goalNode);
    }

    /// <summary>Heads the search for a start node: the open nodes are keyed again with the new estimate.</summary>
    public void Target(int startNode)
    {
        int x = startNode % width, z = startNode / width;
        if (x == targetX && z == targetZ) return;
        targetX = x;
        targetZ = z;
        for (int s = 0; s < heapCount; s++) key[heap[s]] = cost[heap[s]] + Estimate(heap[s]);
        for (int s = heapCount / 2 - 1; s >= 0; s--) Down(s);
    }

    /// <summary>Expands until the start is closed or <paramref name="budget"/> nodes are spent; returns how many.</summary>
    public int Expand(int startNode, int budget)
    {
        int expanded = 0;
        while (expanded < budget && closedStamp[startNode] != stamp && heapCount > 0)
        {
            int i = Pop();
            closedStamp[i] = stamp;
            expanded++;
            int x = i % width, z = i / width;
            bool left = x > 0 && walkable[i - 1];
            bool right = x < width - 1 && walkable[i + 1];
            bool down = z > 0 && walkable[i - width];
            bool up = z < depth - 1 && walkable[i + width];
            float g = cost[i];
            if (left) Relax(i, i - 1, x - 1, z, g + 1f);
            if (right) Relax(i, i + 1, x + 1, z, g + 1f);
            if (down) Relax(i, i - width, x, z - 1, g + 1f);
            if (up) Relax(i, i + width, x, z + 1, g + 1f);
            if (left && down && walkable[i - width - 1]) Relax(i, i - width - 1, x - 1, z - 1, g + Diagonal);
            if (right && down && walkable[i - width + 1]) Relax(i, i - width + 1, x + 1, z - 1, g + Diagonal);
            if (left && up && walkable[i + width - 1]) Relax(i, i + width - 1, x - 1, z + 1, g + Diagonal);
            if (right && up && walkable[i + width + 1]) Relax(i, i + width + 1, x + 1, z + 1, g + Diagonal);
        }
        return expanded;
    }

    /// <summary>Whether a node's way to the goal is known.</summary>
    public bool Reached(int node) => closedStamp[node] == stamp;

    /// <summary>The node after this one on the way to the goal; -1 at the goal.</summary>
    public int Next(int node) => parent[node];

    // The neighbour's column and row come along, so that no step divides by the width.
    void Relax(int from, int to, int toX, int toZ, float g)
    {
        if (closedStamp[to] == stamp) return;
        if (seenStamp[to] == stamp)
        {
            if (g >= cost[to]) return;
            cost[to] = g;
            parent[to] = from;
            key[to] = g + Estimate(toX, toZ);
            Up(heapSlot[to]);
            return;
        }
        seenStamp[to] = stamp;
        cost[to] = g;
        parent[to] = from;
        key[to] = g + Estimate(toX, toZ);
        Push(to);
    }

    float Estimate(int node) => Estimate(node % width, node / width);

    // Octile distance from a node to the start the search is heading for.
    float Estimate(int x, int z)
    {
        int dx = Math.Abs(x - targetX), dz = Math.Abs(z - targetZ);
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
