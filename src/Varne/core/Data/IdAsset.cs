namespace Varne;

/// <summary>The base of the authored records that are found by id.</summary>
public abstract class IdAsset
{
    public int id;
}
