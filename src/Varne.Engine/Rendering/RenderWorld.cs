namespace Varne.Engine;

/// <summary>
/// What the host needs to draw the world: the screen fit, the sprite catalogue, the sorting layers, the cameras,
/// and the list of live renderers in drawing order.
/// </summary>
public sealed class RenderWorld
{
    public const string MainCameraTag = "MainCamera";

    struct DrawKey : IComparable<DrawKey>
    {
        public Renderer Renderer;
        public int Layer;
        public int Order;
        public int Sequence;

        public readonly int CompareTo(DrawKey other)
        {
            if (Layer != other.Layer) return Layer.CompareTo(other.Layer);
            if (Order != other.Order) return Order.CompareTo(other.Order);
            return Sequence.CompareTo(other.Sequence);
        }
    }

    readonly GameEngine engine;
    readonly List<Camera2D> cameras = new();
    readonly List<Renderer> found = new(256);
    DrawKey[] keys = new DrawKey[256];

    RenderWorld(GameEngine engine) => this.engine = engine;

    public static RenderWorld Of(GameEngine engine) => engine.GetService(e => new RenderWorld(e));

    public SpriteCatalogue Catalogue { get; } = new();
    public SortingLayers SortingLayers { get; } = new();

    /// <summary>How the design sits in the window; the host sets it when the window changes size.</summary>
    public ScreenFit Screen { get; set; } = ScreenFit.Design;

    /// <summary>The first switched-on camera tagged as the main camera, else the first switched-on camera.</summary>
    public Camera2D? MainCamera
    {
        get
        {
            for (int i = 0; i < cameras.Count; i++) if (cameras[i].gameObject.CompareTag(MainCameraTag)) return cameras[i];
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    internal void AddCamera(Camera2D camera)
    {
        if (!cameras.Contains(camera)) cameras.Add(camera);
    }

    internal void RemoveCamera(Camera2D camera) => cameras.Remove(camera);

    /// <summary>
    /// Which of two objects is drawn later (above): compared by the first renderer at or below each
    /// (an object without one counts as drawn first), by sorting layer, then order, then hierarchy order, as the
    /// draw list sorts them. Positive when <paramref name="a"/> is drawn after <paramref name="b"/>.
    /// </summary>
    public int CompareDrawOrder(GameObject a, GameObject b)
    {
        var ra = a.GetComponentInChildren<Renderer>();
        var rb = b.GetComponentInChildren<Renderer>();
        if ((ra == null) != (rb == null)) return ra == null ? -1 : 1;
        if (ra != null && rb != null)
        {
            int la = SortingLayers.IndexOf(ra.SortingLayerName), lb = SortingLayers.IndexOf(rb.SortingLayerName);
            if (la != lb) return la.CompareTo(lb);
            if (ra.SortingOrder != rb.SortingOrder) return ra.SortingOrder.CompareTo(rb.SortingOrder);
            return CompareHierarchy(ra.transform, rb.transform);
        }
        return CompareHierarchy(a.Transform, b.Transform);
    }

    /// <summary>Depth-first order of two transforms: roots in order, a parent before its children.</summary>
    static int CompareHierarchy(Transform x, Transform y)
    {
        if (ReferenceEquals(x, y)) return 0;
        int dx = Depth(x), dy = Depth(y);
        Transform ax = x, ay = y;
        for (; dx > dy; dx--) ax = ax.Parent!;
        for (; dy > dx; dy--) ay = ay.Parent!;
        if (ReferenceEquals(ax, ay)) return ReferenceEquals(ax, x) ? -1 : 1; // an ancestor comes first
        while (!ReferenceEquals(ax.Parent, ay.Parent))
        {
            ax = ax.Parent!;
            ay = ay.Parent!;
        }
        return ax.GetSiblingIndex().CompareTo(ay.GetSiblingIndex());
    }

    static int Depth(Transform t)
    {
        int d = 0;
        for (var p = t.Parent; p != null; p = p.Parent) d++;
        return d;
    }

    /// <summary>Fills the list with every switched-on renderer in drawing order: layer, order, then hierarchy.</summary>
    public void CollectDrawList(List<Renderer> drawList)
    {
        drawList.Clear();
        found.Clear();
        engine.FindAll(found);
        int n = 0;
        if (keys.Length < found.Count) keys = new DrawKey[Math.Max(found.Count, keys.Length * 2)];
        for (int i = 0; i < found.Count; i++)
        {
            var r = found[i];
            if (!r.isActiveAndEnabled) continue;
            keys[n++] = new DrawKey { Renderer = r, Layer = SortingLayers.IndexOf(r.SortingLayerName), Order = r.SortingOrder, Sequence = i };
        }
        keys.AsSpan(0, n).Sort();
        for (int i = 0; i < n; i++)
        {
            drawList.Add(keys[i].Renderer);
            keys[i].Renderer = null!;
        }
        found.Clear();
    }
}
