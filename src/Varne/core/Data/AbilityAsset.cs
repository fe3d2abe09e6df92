namespace Varne;

/// <summary>
/// One node of the research page's ability web: its ring (distance from the centre, which sets its price), its buff,
/// where it stands on the board and which nodes it links to. A node's id is its place in the list.
/// </summary>
public sealed class AbilityAsset
{
    public int ringIndex;
    public BuffFormation buffFormation = new();
    /// <summary>Board position from the centre, in canvas units.</summary>
    public float x, y;
    /// <summary>Ids of the linked nodes; every link is listed on both of its nodes.</summary>
    public List<int> listAroundId = new();
}
