using Varne.Engine;

namespace Varne;

/// <summary>
/// The hero store: owned heroes with their levels, reserved hero cards, the hero picked for the next match, the
/// unlocked and picked skins, the hero-talent flags and spare cards, the upgrade prices, the grade stat tables and
/// the hero chests' grade weights, and the two buff records the picked hero carries into a match.
/// Held by <see cref="InstanceHolder{T}"/>; levels, cards and the pick are bound at start-up, the skins a frame later.
/// </summary>
public sealed class HeroMeta : IStartupInit
{
    /// <summary>The heroes owned from the start.</summary>
    public static readonly IReadOnlyList<int> listDefaultHeroId = new[] { 1, 8, 11, 22 };
    public const int MaxHeroLevel = 20;
    public const int DefaultHeroId = 1;
    /// <summary>A skin level id is hero id × 10 + skin id, so a hero has at most 9 skins.</summary>
    public const int SkinIdFactor = 10;

    const string pickedSkinKeyFormat = "Hero.PickedSkin.{0}";
    const string heroTalentKeyFormat = "Hero.TalentUnlocked.{0}";
    const string unusedCardKeyFormat = "Hero.UnusedCard.{0}";
    const string skinNoticeKey = "Hero.SkinNoticeSeen";
    const string magicGradeName = "Arcane";
    const string mythicGradeName = "Mythical";

    readonly PrefKey prefKey = new(PrefKeyKind.HeroHelper);
    readonly OwnedLevelItem levels = new("hero level");
    readonly ReservedCardStore<HeroMeta> reserveCards = new();
    readonly CurrentPickSlot<HeroMeta> currentPick = new();
    readonly OwnedLevelItem skinLevels = new("hero skin");

    public void init()
    {
        levels.init(listDefaultHeroId, MaxHeroLevel, prefKey);
        reserveCards.init(levels);
        currentPick.init(DefaultHeroId, null, prefKey);
    }

    /// <summary>Skin 1 of every authored hero is unlocked on the first run.</summary>
    public void lateInit()
    {
        var heroes = PersistenceAsset.instance?.listHero;
        var defaults = new List<int>(heroes?.Count ?? 0);
        if (heroes != null) foreach (var hero in heroes) defaults.Add(buildSkinLevelId(hero.id, 1));
        skinLevels.init(defaults, 1, new PrefKey(PrefKeyKind.HeroSkin));
    }

    static HeroMeta store => InstanceHolder<HeroMeta>.instance;

    /// <summary>The child key of the hero tables.</summary>
    public static PrefKey mPrefKey => store.prefKey;
    /// <summary>Hero id → level; 0 not owned.</summary>
    public static OwnedLevelItem mLevel => store.levels;
    public static ReservedCardStore<HeroMeta> mReserveCard => store.reserveCards;
    /// <summary>The hero picked for the next match.</summary>
    public static CurrentPickSlot<HeroMeta> mCurrentPick => store.currentPick;
    /// <summary>Skin level id → 1 when the skin is unlocked.</summary>
    public static OwnedLevelItem mSkinLevel => store.skinLevels;

    /// <summary>The order chosen for hero lists.</summary>
    public static HeroSorting sorting { get; private set; }

    [StaticReset]
    static void reset() => sorting = HeroSorting.Grade;

    public static void switchSorting() => sorting = (HeroSorting)(((int)sorting + 1) % Enum.GetValues<HeroSorting>().Length);

    // ---- lookups ----

    /// <summary>The first hero record with that id, or none.</summary>
    public static HeroAsset? getHeroAsset(int heroId) => PersistenceAsset.instance?.getHeroAsset(heroId);

    public static int getHeroLevel(HeroAsset heroAsset) => getHeroLevel(heroAsset.id);

    public static int getHeroLevel(int heroId) => mLevel.getLevel(heroId);

    public static bool isOwned(int heroId) => mLevel.isOwned(heroId);

    /// <summary>A hero id drawn uniformly from the authored heroes, owned or not (a bot's hero, a drawn hero card); 1 without any.</summary>
    public static int getRandomPlayerId() => AssetIdDraw.randomIdOf(PersistenceAsset.instance?.listHero, DefaultHeroId);

    public static string getQualityGradeName(QualityGrade grade) => grade switch
    {
        QualityGrade.Magic => magicGradeName,
        QualityGrade.Mythic => mythicGradeName,
        _ => grade.ToString(),
    };

    // ---- grade stats and chest weights ----

    public static readonly IReadOnlyDictionary<QualityGrade, HeroStat> mapGradeStat = new Dictionary<QualityGrade, HeroStat>
    {
        [QualityGrade.Magic] = new(0.04f, 0.35f, 125f),
        [QualityGrade.Rare] = new(0.05f, 0.40f, 150f),
        [QualityGrade.Epic] = new(0.06f, 0.45f, 175f),
        [QualityGrade.Legendary] = new(0.07f, 0.50f, 200f),
        [QualityGrade.Mythic] = new(0.08f, 0.60f, 270f),
    };

    public static readonly IReadOnlyDictionary<QualityGrade, HeroStat> mapGradeStatIncrement = new Dictionary<QualityGrade, HeroStat>
    {
        [QualityGrade.Magic] = new(0.002f, 0.01f, 14f),
        [QualityGrade.Rare] = new(0.002f, 0.015f, 16f),
        [QualityGrade.Epic] = new(0.002f, 0.02f, 18f),
        [QualityGrade.Legendary] = new(0.002f, 0.25f, 20f),
        [QualityGrade.Mythic] = new(0.002f, 0.30f, 30f),
    };

    /// <summary>The stats of a grade at a level: base + increment × (level − 1), field by field. Only the tabled grades have stats.</summary>
    public static HeroStat getHeroStat(QualityGrade grade, int level)
    {
        var b = mapGradeStat[grade];
        var inc = mapGradeStatIncrement[grade];
        int steps = level - 1;
        return new HeroStat(b.critRate + inc.critRate * steps, b.critDamage + inc.critDamage * steps, b.startCoin + inc.startCoin * steps);
    }

    public static readonly WeightedRandomizer<QualityGrade> gradeRateNormalChest = QualityGradeWeights.from(QualityGrade.Magic, 50f, 18f, 2f);
    public static readonly WeightedRandomizer<QualityGrade> gradeRatePremiumChest = QualityGradeWeights.from(QualityGrade.Magic, 74.4f, 18f, 6f, 1.6f);
    public static readonly WeightedRandomizer<QualityGrade> gradeRateSpecialChest = QualityGradeWeights.from(QualityGrade.Magic, 50f, 30f, 16f, 3.2f, 1.6f);

    // ---- upgrade prices ----

    /// <summary>Cards for the next level: 4 × level, at least 1 (a hero not owned needs one card).</summary>
    public static int getUpgradeCardCost(int heroId) => Math.Max(1, 4 * getHeroLevel(heroId));

    public static int getUpgradeCardCost(HeroAsset heroAsset) => getUpgradeCardCost(heroAsset.id);

    /// <summary>Gold for the next level: 500 × 2^(level − 1), the power truncated first, so level 0 costs nothing.</summary>
    public static int getLevelUpgradeGoldPrice(int level) => 500 * (int)MathF.Pow(2f, level - 1);

    /// <summary>b × (level + 1), b by band: 15000 below 1, 1000 at 1–2, 1500 at 3–5, 3000 at 6–8, 5000 from 9.</summary>
    public static int getUpgradeGoldCostByLevel(int currentLevel)
    {
        int b = currentLevel switch
        {
            < 1 => 15000,
            <= 2 => 1000,
            <= 5 => 1500,
            <= 8 => 3000,
            _ => 5000,
        };
        return b * (currentLevel + 1);
    }

    public static int getUpgradeGoldCost(QualityGrade grade, int currentLevel)
    {
        int g = grade switch
        {
            QualityGrade.Magic => 750,
            QualityGrade.Rare => 1000,
            QualityGrade.Epic => 1500,
            QualityGrade.Legendary => 2000,
            QualityGrade.Mythic => 2500,
            _ => 500,
        };
        return g * (currentLevel + 1);
    }

    public static int getUpgradeCardCost(QualityGrade grade, int currentLevel) => (7 - (int)grade) * currentLevel;

    public static int getUpgradeCardCostByLevel(int currentLevel) => currentLevel;

    public static int getLevelForLevelUpgrade(int index) => index == 0 ? 1 : 4 * index;

    public static int getAttackPowerByLevel(int attackPower, int level) => (int)(attackPower * (1f + 0.3f * (level - 1)));

    // ---- hero talents ----

    /// <summary>Levels 4, 8, 12, 16, 20 for talents 0 to 4.</summary>
    public static int getUnlockLevelForTalent(int talentIndex) => HeroAsset.getTalentHeroLevel(talentIndex);

    /// <summary>One flag per unlock level, serving every hero: once set, that talent position counts for all of them.</summary>
    public static bool isHeroTalentUnlocked(int unlockLevel) => ExtendedPrefs.GetBool(heroTalentKey(unlockLevel), false);

    public static void setHeroTalentUnlock(int unlockLevel)
    {
        ExtendedPrefs.SetBool(heroTalentKey(unlockLevel), true);
        Settings.Save();
    }

    static string heroTalentKey(int unlockLevel) => CommonUtils.FormatString(heroTalentKeyFormat, unlockLevel)!;

    // ---- skins ----

    public static int buildSkinLevelId(int heroId, int skinId) => heroId * SkinIdFactor + skinId;

    /// <summary>(hero id, skin id) of a skin level id.</summary>
    public static Pair<int, int> extractSkinInfo(int raw) => new(raw / SkinIdFactor, raw % SkinIdFactor);

    public static void setSkinUnlocked(int heroId, int skinId) => setSkinUnlocked(buildSkinLevelId(heroId, skinId));

    /// <summary>Unlocks a skin by its skin level id (hero id × 10 + skin id), as a granted skin reward names it.</summary>
    public static void setSkinUnlocked(int raw) => mSkinLevel.setLevel(raw, 1);

    public static bool isSkinUnlocked(int heroId, int skinId) => mSkinLevel.getLevel(buildSkinLevelId(heroId, skinId)) > 0;

    public static int getPickedUpSkinId(int heroId) => Settings.GetInt(pickedSkinKey(heroId), 1);

    public static void setPickedUpSkin(int heroId, int skinId)
    {
        Settings.SetInt(pickedSkinKey(heroId), skinId);
        Settings.Save();
    }

    public static bool isSkinPickedUp(int heroId, int skinId) => skinId == getPickedUpSkinId(heroId);

    static string pickedSkinKey(int heroId) => CommonUtils.FormatString(pickedSkinKeyFormat, heroId)!;

    /// <summary>Skin <paramref name="skinId"/> (from 1) of the hero; none for a hero or skin that does not exist.</summary>
    public static HeroSkinInfo? getSkinInfo(int heroId, int skinId) => getHeroAsset(heroId)?.getSkin(skinId);

    public static string? getPickedUpSkinSprite(HeroAsset heroAsset) => heroAsset.getSkin(getPickedUpSkinId(heroAsset.id))?.iconFullBody;

    /// <summary>The name of the picked hero's picked skin; empty when the pick names no authored skin.</summary>
    public static string getPickedUpSkinName()
    {
        int heroId = mCurrentPick.currentId;
        return getSkinInfo(heroId, getPickedUpSkinId(heroId))?.skinName ?? "";
    }

    public static void setSkinNoticeSeen()
    {
        ExtendedPrefs.SetBool(skinNoticeKey, true);
        Settings.Save();
    }

    public static bool isSkinNoticeSeen() => ExtendedPrefs.GetBool(skinNoticeKey, false);

    // ---- cards ----

    /// <summary>Keeps granted hero cards; the first card of a hero not owned yet unlocks it.</summary>
    public static void updateReservedCard(int heroId, int amount) => mReserveCard.updateReservedCard(heroId, amount);

    public static int getReservedCards(int heroId) => mReserveCard.getReservedCards(heroId);

    /// <summary>The spare cards of a hero, kept apart from the reserve that upgrades spend.</summary>
    public static int getUnusedCardCount(int heroId) => StoredValues.GetCount(unusedCardKey(heroId), 0);

    public static void updateUnusedCard(int heroId, int amount)
    {
        Settings.SetInt(unusedCardKey(heroId), StoredValues.AddSaturated(getUnusedCardCount(heroId), amount));
        Settings.Save();
    }

    static string unusedCardKey(int heroId) => CommonUtils.FormatString(unusedCardKeyFormat, heroId)!;

    // ---- buffs for the match ----

    /// <summary>
    /// The buffs a hero brings into a match: the hero talents whose flags are set, in talent order, then its extra
    /// buffs at upgrade level (hero level − 1). An unknown hero brings none.
    /// </summary>
    public static OuterBuffSet buildOutterBuff(int heroId)
    {
        var buff = new OuterBuffSet();
        var asset = getHeroAsset(heroId);
        if (asset == null) return buff;
        for (int i = 0; i < asset.listTalentBuffs.Count; i++)
            if (isHeroTalentUnlocked(getUnlockLevelForTalent(i))) BuffUtility.addBuffToList(buff, asset.listTalentBuffs[i]);
        int level = getHeroLevel(heroId);
        foreach (var extra in asset.listExtraBuff) BuffUtility.addBuffToIncrement(buff, extra, level - 1);
        return buff;
    }

    /// <summary>A hero's own effect at a hero level: the first value of its effect at upgrade level (level − 1), in
    /// the slot of its id (only ids 1 to 7 have a slot).</summary>
    public static HeroEffectBuff buildHeroEffectBuff(HeroAsset heroAsset, int level)
    {
        var buff = new HeroEffectBuff();
        var values = heroAsset.heroEffect.listValue;
        buff.update(heroAsset.id, values.Count > 0 ? values[0].getValue(level - 1) : 0f);
        return buff;
    }

    /// <summary>The human hero's own effect, at the hero's stored level.</summary>
    public static HeroEffectBuff buildMainHeroEffectBuff(HeroAsset heroAsset) =>
        buildHeroEffectBuff(heroAsset, getHeroLevel(heroAsset));
}
