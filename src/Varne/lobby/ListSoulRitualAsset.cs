namespace Varne;

/// <summary>The soul-ritual steps of one ritual kind.</summary>
public sealed class ListSoulRitualAsset
{
    public List<SoulRitualAsset> listAsset = new();
}
