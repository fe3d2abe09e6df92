using System.Runtime.CompilerServices;

namespace Varne.Engine;

/// <summary>
/// What the host needs to draw the world: the screen fit, the sprite catalogue, the sorting layers, the cameras,
/// the default material and the list of live renderers in drawing order.
/// </summary>
public sealed class RenderWorld
{
    public const string MainCameraTag = "MainCamera";
    /// <summary>Sorting groups nested deeper than this sort inside the deepest one counted.</summary>
    public const int MaxNestedGroups = 3;

    struct Level
    {
        public int Layer, Order, Sequence;

        public readonly int CompareTo(in Level other)
        {
            if (Layer != other.Layer) return Layer.CompareTo(other.Layer);
            if (Order != other.Order) return Order.CompareTo(other.Order);
            return Sequence.CompareTo(other.Sequence);
        }
    }

    [InlineArray(MaxNestedGroups + 1)]
    struct Levels
    {
        Level first;
    }

    // The enclosing groups, outermost first, then the renderer itself.
    struct DrawKey : IComparable<DrawKey>
    {
        public Renderer Renderer;
        public Levels Levels;
        public int Depth;

        public readonly int CompareTo(DrawKey other)
        {
            int n = Math.Min(Depth, other.Depth);
            for (int i = 0; i < n; i++)
            {
                int c = Levels[i].CompareTo(other.Levels[i]);
                if (c != 0) return c;
            }
            return Depth.CompareTo(other.Depth);
        }
    }

    readonly GameEngine engine;
    readonly List<Camera2D> cameras = new();
    DrawKey[] keys = new DrawKey[256];
    int keyCount;
    int sequence;

    RenderWorld(GameEngine engine) => this.engine = engine;

    public static RenderWorld Of(GameEngine engine) => engine.GetService(e => new RenderWorld(e));

    public SpriteCatalogue Catalogue { get; } = new();
    public SortingLayers SortingLayers { get; } = new();

    /// <summary>The material of renderers that were given none; changing it changes all of them.</summary>
    public Material DefaultMaterial { get; } = new("Default");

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
    /// Which of two objects is drawn later (above), in the order <see cref="CollectDrawList"/> draws: compared by
    /// the first switched-on renderer at or below each (an object without one counts as drawn first), its
    /// enclosing sorting groups first. Positive when <paramref name="a"/> is drawn after <paramref name="b"/>.
    /// </summary>
    public int CompareDrawOrder(GameObject a, GameObject b)
    {
        var ra = FirstRenderer(a);
        var rb = FirstRenderer(b);
        if (ra == null || rb == null) return ra == rb ? CompareHierarchy(a.Transform, b.Transform) : ra == null ? -1 : 1;
        int da = LevelsOf(ra, levelsA), db = LevelsOf(rb, levelsB);
        for (int i = 0; i < Math.Min(da, db); i++)
        {
            ref readonly var x = ref levelsA[i];
            ref readonly var y = ref levelsB[i];
            if (x.Layer != y.Layer) return x.Layer.CompareTo(y.Layer);
            if (x.Order != y.Order) return x.Order.CompareTo(y.Order);
            int c = CompareHierarchy(x.Node, y.Node);
            if (c != 0) return c;
        }
        return da.CompareTo(db);
    }

    struct NodeLevel
    {
        public int Layer, Order;
        public Transform Node;
    }

    readonly NodeLevel[] levelsA = new NodeLevel[MaxNestedGroups + 1], levelsB = new NodeLevel[MaxNestedGroups + 1];

    static Renderer? FirstRenderer(GameObject go)
    {
        var r = go.GetComponentInChildren<Renderer>();
        return r != null && r.isActiveAndEnabled ? r : null;
    }

    /// <summary>The levels a renderer sorts by, as the draw walk builds them: its outermost groups, then itself.</summary>
    int LevelsOf(Renderer r, NodeLevel[] levels)
    {
        int groups = 0;
        for (var t = r.transform; t != null; t = t.Parent) if (GroupOf(t.gameObject) != null) groups++;
        int depth = Math.Min(groups, MaxNestedGroups), k = groups;
        for (var t = r.transform; t != null; t = t.Parent)
        {
            var g = GroupOf(t.gameObject);
            if (g == null) continue;
            k--;
            if (k < depth) levels[k] = new NodeLevel { Layer = SortingLayers.IndexOf(g.SortingLayerName), Order = g.SortingOrder, Node = t };
        }
        levels[depth] = new NodeLevel { Layer = SortingLayers.IndexOf(r.SortingLayerName), Order = r.SortingOrder, Node = r.transform };
        return depth + 1;
    }

    static SortingGroup? GroupOf(GameObject go)
    {
        for (int i = 0; i < go.ComponentCount; i++)
            if (go.GetComponentAt(i) is SortingGroup { isActiveAndEnabled: true } group) return group;
        return null;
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

    /// <summary>
    /// Fills the list with every switched-on renderer in drawing order: layer, order, then hierarchy, with the
    /// renderers under an enabled sorting group drawn together where the group sorts.
    /// </summary>
    public void CollectDrawList(List<Renderer> drawList)
    {
        drawList.Clear();
        keyCount = 0;
        sequence = 0;
        var outside = new DrawKey();
        for (int i = 0; i < engine.RootCount; i++)
        {
            var root = engine.GetRoot(i);
            if (root.Alive && root.ActiveInHierarchy) Visit(root.Transform, ref outside);
        }
        keys.AsSpan(0, keyCount).Sort();
        for (int i = 0; i < keyCount; i++)
        {
            drawList.Add(keys[i].Renderer);
            keys[i].Renderer = null!;
        }
        keyCount = 0;
    }

    void Visit(Transform t, ref DrawKey enclosing)
    {
        var go = t.gameObject;
        if (!go.Alive || !go.ActiveInHierarchy) return;
        var here = enclosing;
        for (int i = 0; i < go.ComponentCount; i++)
        {
            if (go.GetComponentAt(i) is SortingGroup { isActiveAndEnabled: true } group && here.Depth < MaxNestedGroups)
            {
                here.Levels[here.Depth++] = LevelOf(group.SortingLayerName, group.SortingOrder);
                break;
            }
        }
        for (int i = 0; i < go.ComponentCount; i++)
        {
            if (go.GetComponentAt(i) is not Renderer { isActiveAndEnabled: true } r) continue;
            if (keyCount == keys.Length) Array.Resize(ref keys, keys.Length * 2);
            ref var key = ref keys[keyCount++];
            key = here;
            key.Renderer = r;
            key.Levels[key.Depth++] = LevelOf(r.SortingLayerName, r.SortingOrder);
        }
        for (int i = 0; i < t.ChildCount; i++) Visit(t.GetChild(i), ref here);
    }

    Level LevelOf(string layer, int order) => new() { Layer = SortingLayers.IndexOf(layer), Order = order, Sequence = sequence++ };
}
