namespace Varne;

/// <summary>Additive buffs by spell class; a missing class reads as 0.</summary>
public sealed class KeyedBuffTable : AdditiveBuffMap<SpellClass>
{
    public IReadOnlyDictionary<SpellClass, float> buffByClass => entries;

    /// <summary>Adds every entry of another table.</summary>
    public void addBuff(KeyedBuffTable from) => addAll(from);
}
