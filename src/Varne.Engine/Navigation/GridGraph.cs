using System.Numerics;

namespace Varne.Engine;

/// <summary>
/// A rectangle of square nodes in the x-y plane: <see cref="Width"/> columns by <see cref="Depth"/> rows of
/// <see cref="NodeSize"/>, centred on <see cref="Center"/>. A scan marks each node walkable or not and labels the
/// walkable nodes with connected regions; node index = row × width + column, row 0 at the bottom.
/// </summary>
public sealed class GridGraph
{
    /// <summary>The collision radius, as a share of the node size, unless one is set.</summary>
    public const float DefaultCollisionRadiusFactor = 0.4f;

    bool[] walkable = Array.Empty<bool>();
    int[] region = Array.Empty<int>();
    float collisionRadius = float.NaN;

    public GridGraph(string name = "Grid Graph") => Name = name ?? "Grid Graph";

    public string Name { get; set; }
    public int Width { get; private set; }
    public int Depth { get; private set; }
    public float NodeSize { get; private set; } = 1f;
    /// <summary>Where the middle of the grid lies (authored).</summary>
    public Vector3 Center { get; set; }
    /// <summary>Layers whose solid colliders block nodes; all layers unless set.</summary>
    public int ObstacleLayers { get; set; } = WorldPhysics.AllLayers;

    /// <summary>Radius of the circle tested at each node centre; 0.4 × node size unless set.</summary>
    public float CollisionRadius
    {
        get => float.IsNaN(collisionRadius) ? DefaultCollisionRadiusFactor * NodeSize : collisionRadius;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, $"Grid graph \"{Name}\": the collision radius must be a finite number of at least 0.");
            collisionRadius = value;
        }
    }

    /// <summary>True once scanned; a changed size makes it wait for the next scan.</summary>
    public bool IsScanned { get; private set; }
    public int NodeCount => Width * Depth;
    /// <summary>Connected regions found by the last scan (labels 1 to this).</summary>
    public int RegionCount { get; private set; }
    /// <summary>Grows with every scan, so searches begun on older nodes know to start again.</summary>
    internal int ScanVersion { get; private set; }
    /// <summary>Searches kept per goal node, made with the scan: this many goals are remembered at once.</summary>
    internal const int KeptGoals = 16;
    internal GridSearch[] Searches { get; private set; } = Array.Empty<GridSearch>();

    public void SetDimensions(int width, int depth, float nodeSize)
    {
        if (width <= 0 || depth <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"Grid graph \"{Name}\": width and depth must be at least 1 (got {width} × {depth}).");
        if (!float.IsFinite(nodeSize) || nodeSize <= 0f)
            throw new ArgumentOutOfRangeException(nameof(nodeSize), nodeSize, $"Grid graph \"{Name}\": the node size must be a finite number above 0.");
        if (width == Width && depth == Depth && nodeSize == NodeSize) return;
        if ((long)width * depth > 1 << 24)
            throw new ArgumentOutOfRangeException(nameof(width), $"Grid graph \"{Name}\": {width} × {depth} nodes is too many.");
        Width = width;
        Depth = depth;
        NodeSize = nodeSize;
        IsScanned = false;
    }

    /// <summary>Marks every node and labels the regions. Allocates; a second scan replaces the nodes.</summary>
    internal void Scan(IGridObstacles obstacles)
    {
        if (Width <= 0 || Depth <= 0)
            throw new InvalidOperationException($"Grid graph \"{Name}\" has no dimensions: set them before scanning.");
        int n = NodeCount;
        walkable = new bool[n];
        region = new int[n];
        float radius = CollisionRadius;
        for (int i = 0; i < n; i++)
            walkable[i] = !obstacles.Overlaps(NodeCentre(i), radius, ObstacleLayers);
        LabelRegions();
        Searches = new GridSearch[KeptGoals];
        for (int i = 0; i < Searches.Length; i++) Searches[i] = new GridSearch(this);
        IsScanned = true;
        ScanVersion++;
    }

    /// <summary>Sets one node by hand after a scan (authored grids in tests); the regions are labelled again.</summary>
    internal void SetWalkable(int x, int z, bool value)
    {
        if (!IsScanned) throw new InvalidOperationException($"Grid graph \"{Name}\" is not scanned.");
        walkable[Index(x, z)] = value;
        LabelRegions();
        ScanVersion++;
    }

    // Diagonal steps need both side nodes walkable, so 4-neighbour flooding finds exactly what a search can reach.
    void LabelRegions()
    {
        Array.Clear(region);
        var queue = new int[NodeCount];
        int label = 0;
        for (int seed = 0; seed < region.Length; seed++)
        {
            if (!walkable[seed] || region[seed] != 0) continue;
            label++;
            int head = 0, tail = 0;
            queue[tail++] = seed;
            region[seed] = label;
            while (head < tail)
            {
                int i = queue[head++];
                int x = i % Width, z = i / Width;
                if (x > 0) Flood(i - 1);
                if (x < Width - 1) Flood(i + 1);
                if (z > 0) Flood(i - Width);
                if (z < Depth - 1) Flood(i + Width);
            }

            void Flood(int j)
            {
                if (!walkable[j] || region[j] != 0) return;
                region[j] = label;
                queue[tail++] = j;
            }
        }
        RegionCount = label;
    }

    public int Index(int x, int z)
    {
        if ((uint)x >= (uint)Width || (uint)z >= (uint)Depth)
            throw new ArgumentOutOfRangeException(nameof(x), $"Grid graph \"{Name}\": node ({x}, {z}) is outside {Width} × {Depth}.");
        return z * Width + x;
    }

    internal bool[] WalkableNodes => walkable;

    public bool IsWalkable(int index) => IsScanned && walkable[index];
    public bool IsWalkable(int x, int z) => IsWalkable(Index(x, z));
    /// <summary>The connected region of a node: 0 when unwalkable or not scanned.</summary>
    public int RegionOf(int index) => IsScanned ? region[index] : 0;

    public Vector2 NodeCentre(int index)
    {
        int x = index % Width, z = index / Width;
        return new Vector2(Center.X + (x + 0.5f - Width * 0.5f) * NodeSize, Center.Y + (z + 0.5f - Depth * 0.5f) * NodeSize);
    }

    /// <summary>True when the point lies on the grid.</summary>
    public bool Contains(Vector2 point)
    {
        float fx = (point.X - Center.X) / NodeSize + Width * 0.5f, fz = (point.Y - Center.Y) / NodeSize + Depth * 0.5f;
        return fx >= 0f && fx < Width && fz >= 0f && fz < Depth;
    }

    /// <summary>The node under a point; a point off the grid gives the nearest edge node.</summary>
    public int NodeAt(Vector2 point, out bool onGrid)
    {
        float fx = MathF.Floor((point.X - Center.X) / NodeSize + Width * 0.5f);
        float fz = MathF.Floor((point.Y - Center.Y) / NodeSize + Depth * 0.5f);
        onGrid = fx >= 0f && fx < Width && fz >= 0f && fz < Depth;
        int x = (int)Math.Clamp(fx, 0f, Width - 1), z = (int)Math.Clamp(fz, 0f, Depth - 1);
        return z * Width + x;
    }

    /// <summary>
    /// The walkable node a point stands for: its own node when that is walkable, else the walkable node whose
    /// centre is nearest the point within <paramref name="rings"/> nodes around it (lowest index on a tie),
    /// taken from <paramref name="preferredRegion"/> when that region has one there (a door in a wall snaps to
    /// the side the walker can reach); -1 when there is none. <paramref name="exact"/> tells whether the point
    /// lies in the node it got.
    /// </summary>
    public int Snap(Vector2 point, int rings, out bool exact, int preferredRegion = 0)
    {
        int own = NodeAt(point, out bool onGrid);
        exact = onGrid && IsWalkable(own);
        if (exact) return own;
        if (!IsScanned) return -1;
        // The ring is counted from the point's own place, on the grid or off it.
        long ox = (long)Math.Clamp(MathF.Floor((point.X - Center.X) / NodeSize + Width * 0.5f), -1e9f, 1e9f);
        long oz = (long)Math.Clamp(MathF.Floor((point.Y - Center.Y) / NodeSize + Depth * 0.5f), -1e9f, 1e9f);
        int x0 = (int)Math.Max(0, ox - rings), x1 = (int)Math.Min(Width - 1, ox + rings);
        int z0 = (int)Math.Max(0, oz - rings), z1 = (int)Math.Min(Depth - 1, oz + rings);
        int best = -1, bestPreferred = -1;
        float bestDistance = float.MaxValue, bestPreferredDistance = float.MaxValue;
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                int i = z * Width + x;
                if (!walkable[i]) continue;
                float d = Vector2.DistanceSquared(NodeCentre(i), point);
                if (d < bestDistance) { bestDistance = d; best = i; }
                if (preferredRegion != 0 && region[i] == preferredRegion && d < bestPreferredDistance) { bestPreferredDistance = d; bestPreferred = i; }
            }
        return bestPreferred >= 0 ? bestPreferred : best;
    }
}
