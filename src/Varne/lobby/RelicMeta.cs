namespace Varne;

/// <summary>
/// The relic store: owned relics with their levels, reserved relic cards and the formation slots, bound on the
/// late start-up step. Held by <see cref="InstanceHolder{T}"/>; the rest of relic progression builds on the tables.
/// </summary>
public sealed class RelicMeta : IStartupInit
{
    /// <summary>The relics owned and equipped from the start: none.</summary>
    public static readonly IReadOnlyList<int> listDefaultRelicId = Array.Empty<int>();
    public const int MaxRelicLevel = 20;
    public const int FormationSlotCount = 6;
    public const int FormationCount = 1;

    readonly PrefKey mPrefKey = new(PrefKeyKind.RelicHelper);
    readonly OwnedLevelItem mLevel = new("relic level");
    readonly ReservedCardStore<RelicMeta> mReserveCard = new();
    readonly FormationSlots<RelicMeta, RelicAsset> mFormation = new();

    public void init() { }

    /// <summary>The relic tables compose their keys here, a frame after start-up; nothing may use them before.</summary>
    public void lateInit()
    {
        mLevel.init(listDefaultRelicId, MaxRelicLevel, mPrefKey);
        mReserveCard.init(mLevel, mPrefKey);
        mFormation.init(static id => PersistenceAsset.instance?.getRelicAsset(id), FormationSlotCount, FormationCount, mPrefKey);
        mFormation.setupDefault(listDefaultRelicId);
    }

    static RelicMeta store => InstanceHolder<RelicMeta>.instance;

    /// <summary>The equipped relics.</summary>
    public static FormationSlots<RelicMeta, RelicAsset> formation => store.mFormation;

    /// <summary>A relic id drawn uniformly from the authored relics; 1 without any.</summary>
    public static int getRandomRelicId() => AssetIdDraw.randomIdOf(PersistenceAsset.instance?.listRelic, 1);

    /// <summary>Keeps granted relic cards; the first card of a relic not owned yet unlocks it.</summary>
    public static void updateReservedCard(int relicId, int amount) => store.mReserveCard.updateReservedCard(relicId, amount);

    public static int getReservedCards(int relicId) => store.mReserveCard.getReservedCards(relicId);

    public static bool isOwned(int relicId) => store.mLevel.isOwned(relicId);

    /// <summary>The buffs the owned relics bring into a match; none until buff formations apply them.</summary>
    public static OuterBuffSet buildOutterBuff() => new();
}
