using Varne.Engine;

namespace Varne;

/// <summary>
/// The hero store: owned heroes with their levels, reserved hero cards, the current pick and the owned skins.
/// Held by <see cref="InstanceHolder{T}"/>; the level and card tables are bound at start-up, the rest of hero
/// progression builds on them.
/// </summary>
public sealed class HeroMeta : IStartupInit
{
    /// <summary>The hero picked in the lobby; hero 1 until the player picks another.</summary>
    public static int selectedHeroId { get; set; } = 1;

    [StaticReset]
    static void reset() => selectedHeroId = 1;

    /// <summary>The heroes owned from the start.</summary>
    public static readonly IReadOnlyList<int> listDefaultHeroId = new[] { 1, 8, 11, 22 };
    public const int MaxHeroLevel = 20;

    readonly PrefKey mPrefKey = new(PrefKeyKind.HeroHelper);
    readonly OwnedLevelItem mLevel = new("hero level");
    readonly ReservedCardStore<HeroMeta> mReserveCard = new();

    public void init()
    {
        mLevel.init(listDefaultHeroId, MaxHeroLevel, mPrefKey);
        mReserveCard.init(mLevel);
    }

    public void lateInit() { }

    static HeroMeta store => InstanceHolder<HeroMeta>.instance;

    /// <summary>The first hero record with that id, or none.</summary>
    public static HeroAsset? getHeroAsset(int heroId) => PersistenceAsset.instance?.getHeroAsset(heroId);

    const string skinUnlockedKeyFormat = "Hero.SkinUnlocked.{0}";

    /// <summary>A hero id drawn uniformly from the authored heroes (a bot's hero, a drawn hero card); 1 without any.</summary>
    public static int getRandomPlayerId() => AssetIdDraw.randomIdOf(PersistenceAsset.instance?.listHero, 1);

    /// <summary>Keeps granted hero cards; the first card of a hero not owned yet unlocks it.</summary>
    public static void updateReservedCard(int heroId, int amount) => store.mReserveCard.updateReservedCard(heroId, amount);

    public static int getReservedCards(int heroId) => store.mReserveCard.getReservedCards(heroId);

    public static bool isOwned(int heroId) => store.mLevel.isOwned(heroId);

    /// <summary>Unlocks a skin by its raw id: hero id × 10 + skin id.</summary>
    public static void setSkinUnlockedRaw(int rawSkinId)
    {
        Settings.SetInt(CommonUtils.FormatString(skinUnlockedKeyFormat, rawSkinId), 1);
        Settings.Save();
    }

    /// <summary>The stored level of a hero; 1 until hero progression stores levels.</summary>
    public static int getHeroLevel(int heroId) => 1;

    /// <summary>
    /// The buffs a hero brings into a match: its extra buffs at upgrade level (hero level − 1) and the talents its
    /// level has unlocked. An unknown hero brings none.
    /// </summary>
    public static OuterBuffSet buildOutterBuff(int heroId)
    {
        var buff = new OuterBuffSet();
        var asset = getHeroAsset(heroId);
        if (asset == null) return buff;
        int level = getHeroLevel(heroId);
        foreach (var extra in asset.listExtraBuff) BuffUtility.addBuffToIncrement(buff, extra, level - 1);
        for (int i = 0; i < asset.listTalentBuffs.Count && HeroAsset.getTalentHeroLevel(i) <= level; i++)
            BuffUtility.addBuffToList(buff, asset.listTalentBuffs[i]);
        return buff;
    }

    /// <summary>A hero's own effect at a hero level: the first value of its effect at upgrade level (level − 1), in
    /// the slot of its id.</summary>
    public static HeroEffectBuff buildHeroEffectBuff(HeroAsset heroAsset, int level)
    {
        var buff = new HeroEffectBuff();
        var values = heroAsset.heroEffect.listValue;
        buff.update(heroAsset.id, values.Count > 0 ? values[0].getValue(level - 1) : 0f);
        return buff;
    }

    /// <summary>The human hero's own effect, at the hero's stored level.</summary>
    public static HeroEffectBuff buildMainHeroEffectBuff(HeroAsset heroAsset) =>
        buildHeroEffectBuff(heroAsset, getHeroLevel(heroAsset.id));
}
