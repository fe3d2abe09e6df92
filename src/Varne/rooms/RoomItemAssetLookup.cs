namespace Varne;

/// <summary>
/// The record of an item kind at a level. Records are authored up to <see cref="maxStoredLevel"/>; above it the
/// bed, the door, the turret and the energy tower derive theirs from the level-20 record, a new copy per call.
/// </summary>
public static class RoomItemAssetLookup
{
    public const int maxStoredLevel = 20;
    /// <summary>Gold a bed earns more per level above the stored ones.</summary>
    public const long bedStep = 5000;
    /// <summary>Energy a tower earns more per level above the stored ones.</summary>
    public const long energyTowerStep = 50;
    /// <summary>A negative step makes value 0 grow by half per level instead of by a fixed amount.</summary>
    public const long doorStep = -1;
    const float growthPerLevel = 1.5f;

    /// <summary>The record, or none when the kind has none at that level.</summary>
    public static RoomItemAsset? getRoomItemAsset(RoomItemType type, int level)
    {
        if (level <= maxStoredLevel) return AssetProvider.getRoomItemAsset(type, level);
        switch (type)
        {
            case RoomItemType.Bed: return extrapolateAsset(type, level, bedStep);
            case RoomItemType.Door: return extrapolateAsset(type, level, doorStep);
            case RoomItemType.EnergyTower: return extrapolateAsset(type, level, energyTowerStep);
            case RoomItemType.Turret:
                var copy = storedTop(type).clone();
                var v = copy.contenIncrement.listValue;
                // Single precision on purpose: the turret's growth has always been computed in float.
                if (v.Count > 0) v[0].value = (long)(v[0].value * MathF.Pow(growthPerLevel, level - maxStoredLevel));
                return copy;
            default: return null;
        }
    }

    /// <summary>
    /// The level-20 record with value 0 raised for the levels above 20: by n × step (as a whole number), or for a
    /// negative step by a factor 1.5^n in double precision, truncated. Conversions to a whole number saturate.
    /// </summary>
    public static RoomItemAsset extrapolateAsset(RoomItemType type, int level, long step)
    {
        var stored = storedTop(type);
        var copy = stored.clone();
        int n = level - maxStoredLevel;
        var values = copy.contenIncrement.listValue;
        if (values.Count == 0) return copy;
        if (step >= 0) values[0].value += (long)n * step;
        else values[0].value = (long)(Math.Pow(growthPerLevel, n) * stored.contenIncrement.listValue[0].value);
        return copy;
    }

    static RoomItemAsset storedTop(RoomItemType type) =>
        AssetProvider.getRoomItemAsset(type, maxStoredLevel)
        ?? throw new InvalidOperationException($"The {type} record of level {maxStoredLevel} is missing; levels above it are derived from it.");
}
