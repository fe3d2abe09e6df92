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
