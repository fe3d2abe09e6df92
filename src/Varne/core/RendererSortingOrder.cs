using Varne.Engine;

namespace Varne;

/// <summary>
/// While <see cref="updateEveryFrame"/> is set, holds its object's renderer on a sorting order and, unless
/// <see cref="layerName"/> is empty, a sorting layer. With it clear the component changes nothing at all.
/// </summary>
public sealed class RendererSortingOrder : Behaviour
{
    public string layerName = "";
    public int order;
    public bool updateEveryFrame;
    public Renderer? targetRenderer { get; private set; }

    protected override void OnCreated()
    {
        targetRenderer = GetComponent<Renderer>();
        apply();
    }

    protected override void OnUpdate() => apply();

    void apply()
    {
        if (!updateEveryFrame || targetRenderer == null) return;
        if (!string.IsNullOrEmpty(layerName) && targetRenderer.SortingLayerName != layerName) targetRenderer.SortingLayerName = layerName;
        if (targetRenderer.SortingOrder != order) targetRenderer.SortingOrder = order;
    }
}
