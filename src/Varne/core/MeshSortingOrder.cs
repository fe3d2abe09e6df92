using Varne.Engine;

namespace Varne;

/// <summary>Holds its object's mesh renderer on a sorting layer and order, putting them back whenever they change.</summary>
public sealed class MeshSortingOrder : Behaviour
{
    public string layerName = SortingLayers.Default;
    public int order;
    public MeshRenderer? meshRenderer { get; private set; }

    protected override void OnCreated()
    {
        meshRenderer = GetComponent<MeshRenderer>();
        if (meshRenderer == null) return;
        meshRenderer.SortingLayerName = layerName;
        meshRenderer.SortingOrder = order;
    }

    protected override void OnUpdate()
    {
        if (meshRenderer == null) return;
        if (meshRenderer.SortingLayerName != layerName) meshRenderer.SortingLayerName = layerName;
        if (meshRenderer.SortingOrder != order) meshRenderer.SortingOrder = order;
    }
}
