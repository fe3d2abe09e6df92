namespace Varne;

/// <summary>How a facing collider turns and re-sorts an enemy model that touches it.</summary>
public sealed class FacingOrder
{
    public FaceDirection faceDirection;
    public SiblingReorder reorder;
    public bool resetSortingGroupOrder;
    public int newSortingOrder;
}
