using Varne.Engine;

namespace Varne;

/// <summary>
/// The cards of one kind (heroes or relics) granted but not yet turned into the owned item, stored per id.
/// Hero and relic progression grow it into the owning store.
/// </summary>
public sealed class ReservedCardStore
{
    readonly string keyFormat;

    public ReservedCardStore(string keyFormat) => this.keyFormat = keyFormat;

    public int getReservedCard(int id) => StoredValues.GetCount(keyOf(id), 0);

    public void updateReservedCard(int id, int amount)
    {
        Settings.SetInt(keyOf(id), StoredValues.AddSaturated(getReservedCard(id), amount));
        Settings.Save();
    }

    /// <summary>An id drawn uniformly from the records; <paramref name="fallback"/> without any.</summary>
    public static int randomIdOf<T>(List<T>? records, int fallback) where T : IdAsset =>
        records == null || records.Count == 0 ? fallback : records[GameRandom.Range(0, records.Count)].id;

    string keyOf(int id) => CommonUtils.FormatString(keyFormat, id);
}
