using System.Numerics;

namespace Varne.Engine;

/// <summary>
/// Something the host draws in the world through the camera. Renderers are drawn by sorting layer, then by order
/// within the layer, then in hierarchy order (depth first), so that later objects cover earlier ones.
/// </summary>
public abstract class Renderer : Behaviour
{
    string sortingLayerName = SortingLayers.Default;

    /// <summary>A layer of <see cref="SortingLayers"/>; an unknown name sorts as the default layer.</summary>
    public string SortingLayerName
    {
        get => sortingLayerName;
        set => sortingLayerName = string.IsNullOrEmpty(value) ? SortingLayers.Default : value;
    }

    public int SortingOrder { get; set; }

    /// <summary>The world box the drawing covers.</summary>
    public abstract Bounds Bounds { get; }

    protected RenderWorld World => RenderWorld.Of(gameObject.Engine);

    /// <summary>The world box of a rectangle of this size centred on the transform, turned and scaled with it.</summary>
    protected Bounds CenteredRectBounds(Vector2 size)
    {
        var m = transform.WorldMatrix;
        var h = size * 0.5f;
        var a = Vector2.Transform(new Vector2(-h.X, -h.Y), m);
        var b = Vector2.Transform(new Vector2(h.X, -h.Y), m);
        var c = Vector2.Transform(new Vector2(h.X, h.Y), m);
        var d = Vector2.Transform(new Vector2(-h.X, h.Y), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        float z = transform.WorldZ;
        return Bounds.FromMinMax(new Vector3(min, z), new Vector3(max, z));
    }
}
