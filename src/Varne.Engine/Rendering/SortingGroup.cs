namespace Varne.Engine;

/// <summary>
/// Sorts the renderers of its object and of everything under it as one unit, at the group's layer and order;
/// inside the group they sort by their own layer, order and hierarchy. The outermost enabled group places the
/// whole subtree; a group inside it is a unit among the outer group's renderers. A disabled group lets its
/// renderers sort on their own.
/// </summary>
public sealed class SortingGroup : Behaviour
{
    string sortingLayerName = SortingLayers.Default;

    public string SortingLayerName
    {
        get => sortingLayerName;
        set => sortingLayerName = string.IsNullOrEmpty(value) ? SortingLayers.Default : value;
    }

    public int SortingOrder { get; set; }
}
