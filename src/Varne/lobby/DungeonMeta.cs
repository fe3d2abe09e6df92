namespace Varne;

/// <summary>One map of a raid dungeon: how many stages it holds (a negative count counts as none).</summary>
public sealed class DungeonMapRecord
{
    public int stageCount;

    public DungeonMapRecord(int stageCount) => this.stageCount = stageCount;
}

/// <summary>
/// The raid dungeons' progress: the stages cleared in each of gold, soul and time, their maps and stage ids, the
/// reward range of a dungeon stage, and each dungeon's ticket and reward. Stage i of dungeon t has id
/// t × 1000 + 1001 + i, so the thousands digit is t + 1. Held by <see cref="InstanceHolder{T}"/>.
/// </summary>
public sealed class DungeonMeta : IStartupInit
{
    const string dungeonNameFormat = "{0} Dungeon";

    /// <summary>The reward of one dungeon stage before it is scaled by the stage number.</summary>
    public static readonly IReadOnlyDictionary<DungeonType, MinMax> mapRewardRange = new Dictionary<DungeonType, MinMax>
    {
        [DungeonType.Gold] = new(800f, 1200f),
        [DungeonType.Soul] = new(3f, 6f),
        [DungeonType.Time] = new(0.5f, 0.5f),
    };

    /// <summary>The maps of the gold and soul dungeons.</summary>
    public static readonly IReadOnlyList<DungeonMapRecord> listDungeonMap = new[] { new DungeonMapRecord(10) };

    /// <summary>The maps of the time dungeon.</summary>
    public static readonly IReadOnlyList<DungeonMapRecord> listTimeDungeonMap = new[] { new DungeonMapRecord(1) };

    readonly OwnedLevelItem clearedStages = new("dungeon cleared-stage");

    public void init() => clearedStages.init(null, int.MaxValue, new PrefKey(PrefKeyKind.DungeonClearedWave));

    public void lateInit() { }

    /// <summary>Item id (dungeon type + 1) → the stages cleared in that dungeon.</summary>
    public static OwnedLevelItem clearedStage => InstanceHolder<DungeonMeta>.instance.clearedStages;

    public static IReadOnlyList<DungeonMapRecord> mapsOf(DungeonType type) => type == DungeonType.Time ? listTimeDungeonMap : listDungeonMap;

    /// <summary>The stages of a dungeon over all its maps.</summary>
    public static int getStageCount(DungeonType type)
    {
        int total = 0;
        foreach (var map in mapsOf(type)) total += Math.Max(0, map.stageCount);
        return total;
    }

    /// <summary>The id of the dungeon's first stage and first map.</summary>
    public static int baseIdOf(DungeonType type) => (int)type * 1000 + 1001;

    // ---- progress ----

    public static int getMaxClearedStage(DungeonType type) => clearedStage.getLevel((int)type + 1);

    /// <summary>Keeps the stage only when it is higher than the dungeon's stored one.</summary>
    public static void setClearedStageValidated(DungeonType type, int stage) => clearedStage.setLevelValidatedHigher((int)type + 1, stage);

    /// <summary>0 locked, 1 the stage to play, 2 cleared.</summary>
    public static int getClearedState(DungeonType type, int stageIndex)
    {
        int cleared = getMaxClearedStage(type);
        return cleared < stageIndex ? 0 : cleared == stageIndex ? 1 : 2;
    }

    public static bool isReachedToStage(DungeonType type, int stageIndex) => stageIndex < getMaxClearedStage(type);

    public static int getTimeDungeonBestScore() => getMaxClearedStage(DungeonType.Time);

    /// <summary>The stage number the dungeon result stores; no dungeon wave is counted in play.</summary>
    public static int getPlayingDungeonWave() => 0;

    // ---- stages ----

    /// <summary>
    /// The dungeon stage of an index: its map and place in it, the stage id base + index and the map id base + map.
    /// An index past the end points at the last stage's place and keeps its own id.
    /// </summary>
    public static StageInfo getStageInfo(DungeonType type, int stageIndex)
    {
        var maps = mapsOf(type);
        int baseId = baseIdOf(type);
        int mapIndex = maps.Count - 1;
        int indexInMap = maps[mapIndex].stageCount - 1;
        int sum = 0;
        for (int m = 0; m < maps.Count; m++)
        {
            int count = maps[m].stageCount;
            sum += count;
            if (stageIndex >= sum) continue;
            mapIndex = m;
            indexInMap = stageIndex - (sum - count);
            break;
        }
        return new StageInfo(stageIndex, baseId + stageIndex, mapIndex, indexInMap, baseId + mapIndex);
    }

    /// <summary>The dungeon stage at a place in a map; every field 0 when the map has no such place.</summary>
    public static StageInfo getStageInfo(DungeonType type, int mapIndex, int indexInMap)
    {
        var maps = mapsOf(type);
        int baseId = baseIdOf(type);
        int start = 0;
        for (int m = 0; m < maps.Count; m++)
        {
            int count = Math.Max(0, maps[m].stageCount);
            if (m == mapIndex && indexInMap >= 0 && indexInMap < count)
                return new StageInfo(start + indexInMap, baseId + start + indexInMap, mapIndex, indexInMap, baseId + mapIndex);
            start += count;
        }
        return default;
    }

    public static DungeonType getDungeonType(int stageId) => (DungeonType)(stageId / 1000 - 1);

    // ---- rewards and tickets ----

    /// <summary>The dungeon's range with both bounds times the stage number, truncated.</summary>
    public static MinMaxInt getDungeonRewardRange(DungeonType type, int stage) => MinMaxInt.fromMinMax(mapRewardRange[type] * stage);

    /// <summary>What one raid gives: the range at the dungeon's cleared stage.</summary>
    public static MinMaxInt getRaidRewardRange(DungeonType type) => getDungeonRewardRange(type, getMaxClearedStage(type));

    public static RewardType dungeonTypeToRewardType(DungeonType type) => type switch
    {
        DungeonType.Soul => RewardType.MagicRune,
        DungeonType.Time => RewardType.RedBean,
        _ => RewardType.Gold,
    };

    /// <summary>The currency of the dungeon's ticket: the gold ticket's number + the dungeon type.</summary>
    public static CurrencyType dungeonTypeToCurrency(DungeonType type) => CurrencyType.GoldDungeonTicket + (int)type;

    /// <summary>The tickets held of the dungeon's own kind.</summary>
    public static int getTicketCount(DungeonType type) => type switch
    {
        DungeonType.Soul => ResourceDiamondDungeonTicket.value,
        DungeonType.Time => ResourceTimeDungeonTicket.value,
        _ => ResourceGoldDungeonTicket.value,
    };

    public static string getDungeonName(DungeonType type) => CommonUtils.FormatString(dungeonNameFormat, type)!;
}
