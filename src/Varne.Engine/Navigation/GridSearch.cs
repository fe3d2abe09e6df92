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

    // Everything a search keeps on a node side by side: one cache line serves a step.
    struct NodeState
    {
        public float Cost;
        public int Parent, Seen, Closed, HeapSlot;
    }

    // The open list holds each node's key with it, so that sifting reads nothing else.
    struct OpenEntry
    {
        public float Key;
        public int Node;
    }

    readonly GridGraph graph;
    // The graph's walkable flags as scanned; a new scan makes new searches.
    readonly bool[] walkable;
    readonly int width, depth;
    readonly NodeState[] nodes;
    readonly OpenEntry[] heap;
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
        nodes = new NodeState[n];
        heap = new OpenEntry[n];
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
            Array.Clear(nodes);
            stamp = 1;
        }
        version = graph.ScanVersion;
        GoalNode = goalNode;
        heapCount = 0;
        targetX = goalNode % width;
        targetZ = goalNode / width;
        ref var goal = ref nodes[goalNode];
        goal.Seen = stamp;
        goal.Cost = 0f;
        goal.Parent = -1;
        Push(goalNode, 0f);
    }

    /// <summary>Heads the search for a start node: the open nodes are keyed again with the new estimate.</summary>
    public void Target(int startNode)
    {
        int x = startNode % width, z = startNode / width;
        if (x == targetX && z == targetZ) return;
        targetX = x;
        targetZ = z;
        for (int s = 0; s < heapCount; s++) heap[s].Key = nodes[heap[s].Node].Cost + Estimate(heap[s].Node);
        for (int s = heapCount / 2 - 1; s >= 0; s--) Down(s);
    }

    /// <summary>Expands until the start is closed or <paramref name="budget"/> nodes are spent; returns how many.</summary>
    public int Expand(int startNode, int budget)
    {
        int expanded = 0;
        while (expanded < budget && nodes[startNode].Closed != stamp && heapCount > 0)
        {
            int i = Pop();
            nodes[i].Closed = stamp;
            expanded++;
            int x = i % width, z = i / width;
            bool left = x > 0 && walkable[i - 1];
            bool right = x < width - 1 && walkable[i + 1];
            bool down = z > 0 && walkable[i - width];
            bool up = z < depth - 1 && walkable[i + width];
            float g = nodes[i].Cost;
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
    public bool Reached(int node) => nodes[node].Closed == stamp;

    /// <summary>The node after this one on the way to the goal; -1 at the goal.</summary>
    public int Next(int node) => nodes[node].Parent;

    // The neighbour's column and row come along, so that no step divides by the width.
    void Relax(int from, int to, int toX, int toZ, float g)
    {
        ref var node = ref nodes[to];
        if (node.Closed == stamp) return;
        if (node.Seen == stamp)
        {
            if (g >= node.Cost) return;
            node.Cost = g;
            node.Parent = from;
            heap[node.HeapSlot].Key = g + Estimate(toX, toZ);
            Up(node.HeapSlot);
            return;
        }
        node.Seen = stamp;
        node.Cost = g;
        node.Parent = from;
        Push(to, g + Estimate(toX, toZ));
    }

    float Estimate(int node) => Estimate(node % width, node / width);

    // Octile distance from a node to the start the search is heading for.
    float Estimate(int x, int z)
    {
        int dx = Math.Abs(x - targetX), dz = Math.Abs(z - targetZ);
        int lo = Math.Min(dx, dz), hi = Math.Max(dx, dz);
        return hi - lo + lo * Diagonal;
    }

    static bool Before(in OpenEntry a, in OpenEntry b) => a.Key < b.Key || (a.Key == b.Key && a.Node < b.Node);

    void Push(int node, float key)
    {
        heap[heapCount] = new OpenEntry { Key = key, Node = node };
        nodes[node].HeapSlot = heapCount;
        Up(heapCount++);
    }

    int Pop()
    {
        int top = heap[0].Node;
        heap[0] = heap[--heapCount];
        nodes[heap[0].Node].HeapSlot = 0;
        if (heapCount > 0) Down(0);
        return top;
    }

    void Up(int slot)
    {
        var entry = heap[slot];
        while (slot > 0)
        {
            int up = (slot - 1) >> 1;
            if (!Before(entry, heap[up])) break;
            heap[slot] = heap[up];
            nodes[heap[slot].Node].HeapSlot = slot;
            slot = up;
        }
        heap[slot] = entry;
        nodes[entry.Node].HeapSlot = slot;
    }

    void Down(int slot)
    {
        var entry = heap[slot];
        while (true)
        {
            int child = slot * 2 + 1;
            if (child >= heapCount) break;
            if (child + 1 < heapCount && Before(heap[child + 1], heap[child])) child++;
            if (!Before(heap[child], entry)) break;
            heap[slot] = heap[child];
            nodes[heap[slot].Node].HeapSlot = slot;
            slot = child;
        }
        heap[slot] = entry;
        nodes[entry.Node].HeapSlot = slot;
    }
}
