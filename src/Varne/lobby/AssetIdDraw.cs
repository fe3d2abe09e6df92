using Varne.Engine;

namespace Varne;

/// <summary>Draws the id of one authored record, for random hero and relic cards and bot heroes.</summary>
public static class AssetIdDraw
{
    /// <summary>An id drawn uniformly from the records; <paramref name="fallback"/> without any.</summary>
    public static int randomIdOf<T>(List<T>? records, int fallback) where T : IdAsset =>
        records == null || records.Count == 0 ? fallback : records[GameRandom.Range(0, records.Count)].id;
}
