namespace Varne;

/// <summary>A <see cref="BuffStat"/> per room-item kind; reading a kind makes its empty record.</summary>
public sealed class StatBuffTable
{
    readonly Dictionary<RoomItemType, BuffStat> entries = new();

    public IReadOnlyDictionary<RoomItemType, BuffStat> statBuffByItemType => entries;

    /// <summary>The kind's record, made empty and kept on first access.</summary>
    public BuffStat pullStatBuff(RoomItemType roomItemType)
    {
        if (!entries.TryGetValue(roomItemType, out var stat))
        {
            stat = new BuffStat();
            entries.Add(roomItemType, stat);
        }
        return stat;
    }

    public void update(RoomItemType roomItemType, StatType statType, float value) =>
        pullStatBuff(roomItemType).update(statType, value);

    /// <summary>Adds every record of <paramref name="from"/> into this table's record of its kind; from is unchanged
    /// (unless it is this table, which doubles).</summary>
    public void stackBuff(StatBuffTable from)
    {
        // Each existing kind is only read back, never inserted, so walking this same table while stacking is safe.
        foreach (var entry in from.entries) pullStatBuff(entry.Key).stackBuff(entry.Value);
    }
}
