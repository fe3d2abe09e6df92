using System.Numerics;

namespace Varne.Engine;

/// <summary>
/// Something the host draws in the world through the camera. Renderers are drawn by sorting layer, then by order
/// within the layer, then in hierarchy order (depth first), so that later objects cover earlier ones; an enabled
/// <see cref="SortingGroup"/> above them sorts them as one unit. Each renderer shares a material until its own
/// <see cref="Material"/> is asked for, which copies the shared one so that changes stay with this renderer.
/// </summary>
public abstract class Renderer : Behaviour
{
    string sortingLayerName = SortingLayers.Default;
    Material? sharedMaterial;
    Material? ownMaterial;
    RenderWorld? world;

    /// <summary>A layer of <see cref="SortingLayers"/>; an unknown name sorts as the default layer.</summary>
    public string SortingLayerName
    {
        get => sortingLayerName;
        set => sortingLayerName = string.IsNullOrEmpty(value) ? SortingLayers.Default : value;
    }

    public int SortingOrder { get; set; }

    /// <summary>The material shared with other renderers, or this renderer's own copy once it has one.</summary>
    public Material SharedMaterial
    {
        get => ownMaterial ?? sharedMaterial ?? World.DefaultMaterial;
        set
        {
            sharedMaterial = value;
            ownMaterial = null;
        }
    }

    /// <summary>This renderer's own material instance, made from the shared one on first use.</summary>
    public Material Material => ownMaterial ??= new Material(sharedMaterial ?? World.DefaultMaterial);

    public bool HasOwnMaterial => ownMaterial != null;

    /// <summary>The tint of the material, read by the host every frame without copying it.</summary>
    public Color MaterialTint => SharedMaterial.Tint;

    /// <summary>The world box the drawing covers.</summary>
    public abstract Bounds Bounds { get; }

    protected RenderWorld World => world ??= RenderWorld.Of(gameObject.Engine);

    /// <summary>The world box of a rectangle of this size centred on the transform, turned and scaled with it.</summary>
    protected Bounds CenteredRectBounds(Vector2 size) => RectBounds(size, new Vector2(0.5f));

    /// <summary>
    /// The world box of a rectangle of this size whose pivot (a fraction of it, from its lower left corner) sits
    /// on the transform, turned and scaled with it.
    /// </summary>
    protected Bounds RectBounds(Vector2 size, Vector2 pivot)
    {
        var m = transform.WorldMatrix;
        var lo = -size * pivot;
        var hi = lo + size;
        var a = Vector2.Transform(lo, m);
        var b = Vector2.Transform(new Vector2(hi.X, lo.Y), m);
        var c = Vector2.Transform(hi, m);
        var d = Vector2.Transform(new Vector2(lo.X, hi.Y), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        float z = transform.WorldZ;
        return Bounds.FromMinMax(new Vector3(min, z), new Vector3(max, z));
    }
}
