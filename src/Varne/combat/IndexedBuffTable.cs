namespace Varne;

/// <summary>Additive buffs by a tile count; a missing count reads as 0.</summary>
public sealed class IndexedBuffTable : AdditiveBuffMap<int>
{
    public IReadOnlyDictionary<int, float> buffByTileCount => entries;

    /// <summary>Adds every entry of another table.</summary>
    public void stackBuff(IndexedBuffTable from) => addAll(from);
}
