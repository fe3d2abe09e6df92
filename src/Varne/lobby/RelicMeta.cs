namespace Varne;

/// <summary>
/// The relic store: owned relics with their levels, reserved relic cards, the six-slot formation of equipped
/// relics, their effect texts and upgrade prices, the relic chests' grade weights and the buff every owned relic
/// gives the main hero in a match. Held by <see cref="InstanceHolder{T}"/>; everything is bound on the late
/// start-up step.
/// </summary>
public sealed class RelicMeta : IStartupInit
{
    /// <summary>The relics owned and equipped from the start: none.</summary>
    public static readonly IReadOnlyList<int> listDefaultRelicId = Array.Empty<int>();
    public const int MaxRelicLevel = 20;
    public const int FormationSlotCount = 6;
    public const int FormationCount = 1;

    readonly PrefKey prefKey = new(PrefKeyKind.RelicHelper);
    readonly OwnedLevelItem levels = new("relic level");
    readonly ReservedCardStore<RelicMeta> reserveCards = new();
    readonly FormationSlots<RelicMeta, RelicAsset> formation = new();

    public void init() { }

    /// <summary>The relic tables compose their keys here, a frame after start-up; nothing may use them before.</summary>
    public void lateInit()
    {
        levels.init(listDefaultRelicId, MaxRelicLevel, prefKey);
        reserveCards.init(levels, prefKey);
        formation.init(getRelicAsset, FormationSlotCount, FormationCount, prefKey);
        formation.setupDefault(listDefaultRelicId);
    }

    static RelicMeta store => InstanceHolder<RelicMeta>.instance;

    public static PrefKey mPrefKey => store.prefKey;
    /// <summary>Relic id → level; 0 not owned.</summary>
    public static OwnedLevelItem mLevel => store.levels;
    public static ReservedCardStore<RelicMeta> mReserveCard => store.reserveCards;
    /// <summary>The equipped relics.</summary>
    public static FormationSlots<RelicMeta, RelicAsset> mFormation => store.formation;

    public static readonly WeightedRandomizer<QualityGrade> gradeRateNormalChest = QualityGradeWeights.from(QualityGrade.Common, 50f, 35f, 13f, 2f);
    public static readonly WeightedRandomizer<QualityGrade> gradeRatePremiumChest = QualityGradeWeights.from(QualityGrade.Common, 46.4f, 28f, 18f, 6f, 1.6f);
    public static readonly WeightedRandomizer<QualityGrade> gradeRateSpecialChest = QualityGradeWeights.from(QualityGrade.Common, 24.2f, 25f, 30f, 16f, 3.2f, 1.6f);

    /// <summary>The first relic record with that id, or none.</summary>
    public static RelicAsset? getRelicAsset(int id) => PersistenceAsset.instance?.getRelicAsset(id);

    /// <summary>A relic id drawn uniformly from the authored relics; 1 without any.</summary>
    public static int getRandomRelicId() => AssetIdDraw.randomIdOf(PersistenceAsset.instance?.listRelic, 1);

    public static int getRelicLevel(int relicId) => mLevel.getLevel(relicId);

    public static bool isOwned(int relicId) => mLevel.isOwned(relicId);

    /// <summary>Keeps granted relic cards; the first card of a relic not owned yet unlocks it.</summary>
    public static void updateReservedCard(int relicId, int amount) => mReserveCard.updateReservedCard(relicId, amount);

    public static int getReservedCards(int relicId) => mReserveCard.getReservedCards(relicId);

    /// <summary>Both exist and their first buffs change the same stat the same way; one of a kind is equipped at a time.</summary>
    public static bool isSameKind(RelicAsset? a, RelicAsset? b)
    {
        if (a == null || b == null || a.listBuffFormation.Count == 0 || b.listBuffFormation.Count == 0) return false;
        var first = a.listBuffFormation[0];
        var other = b.listBuffFormation[0];
        return first.buffType == other.buffType && first.affectedTarget.affectedStat == other.affectedTarget.affectedStat;
    }

    // ---- prices ----

    /// <summary>Cards for the next level: the relic's current level (0 for one not owned).</summary>
    public static int getUpgradeCardCost(RelicAsset relicAsset) => getRelicLevel(relicAsset.id);

    public static int getUpgradeGoldCostByLevel(int currentLevel) => HeroMeta.getUpgradeGoldCostByLevel(currentLevel);

    public static int getUpgradeGoldCost(QualityGrade grade, int currentLevel) => HeroMeta.getUpgradeGoldCost(grade, currentLevel);

    // ---- texts and values ----

    public static string getStringRelicEffect(RelicAsset relicAsset, int level) =>
        BuffUtility.getStringBuffEffectIncrements(relicAsset.listBuffFormation, level - 1, false);

    public static string getStringRelicEffectWithIncrement(RelicAsset relicAsset, int level, string highlightColorCode) =>
        BuffUtility.getStringBuffEffectIncrements(relicAsset.listBuffFormation, level - 1, true, highlightColorCode);

    /// <summary>
    /// (value + increment × steps) × multiplier at a relic level, with the relic's own step rule: none for interval
    /// 0, 1 − level for interval −1, else (level − 1) / interval in whole steps.
    /// </summary>
    public static float getValueIncrement(ValueIncrement valueIncrement, int level, float multiplier)
    {
        int interval = valueIncrement.incrementInterval;
        int steps = interval switch
        {
            0 => 0,
            -1 => 1 - level,
            _ => (level - 1) / interval,
        };
        return (valueIncrement.value + valueIncrement.incrementValue * steps) * multiplier;
    }

    // ---- the match ----

    /// <summary>
    /// The buffs the owned relics bring into a match: every relic with a level, equipped or not, each buff at
    /// upgrade level (relic level − 1), in list order.
    /// </summary>
    public static OuterBuffSet buildOutterBuff()
    {
        var buff = new OuterBuffSet();
        var relics = PersistenceAsset.instance?.listRelic;
        if (relics == null) return buff;
        foreach (var relic in relics)
        {
            if (relic == null) continue;
            int level = getRelicLevel(relic.id);
            if (level == 0) continue;
            foreach (var increment in relic.listBuffFormation) BuffUtility.addBuffToIncrement(buff, increment, level - 1);
        }
        return buff;
    }
}
