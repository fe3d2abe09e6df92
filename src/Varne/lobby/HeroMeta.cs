using Varne.Engine;

namespace Varne;

/// <summary>
/// The hero store: owned heroes with their levels, reserved hero cards, the current pick and the owned skins.
/// Held by <see cref="InstanceHolder{T}"/>; the tables it binds come with hero progression.
/// </summary>
public sealed class HeroMeta : IStartupInit
{
    public void init() { }
    public void lateInit() { }

    const string reservedCardKeyFormat = "Hero.ReservedCard.{0}";
    const string skinUnlockedKeyFormat = "Hero.SkinUnlocked.{0}";

    /// <summary>A hero id drawn uniformly from the authored heroes (a bot's hero, a drawn hero card); 1 without any.</summary>
    public static int getRandomPlayerId()
    {
        var heroes = PersistenceAsset.instance?.listHero;
        if (heroes == null || heroes.Count == 0) return 1;
        return heroes[GameRandom.Range(0, heroes.Count)].id;
    }

    /// <summary>Keeps granted hero cards; hero progression turns the first card of a new hero into the hero.</summary>
    public static void updateReservedCard(int heroId, int amount)
    {
        var key = CommonUtils.FormatString(reservedCardKeyFormat, heroId);
        Settings.SetInt(key, Settings.GetInt(key, 0) + amount);
        Settings.Save();
    }

    public static int getReservedCard(int heroId) => Settings.GetInt(CommonUtils.FormatString(reservedCardKeyFormat, heroId), 0);

    /// <summary>Unlocks a skin by its raw id: hero id × 10 + skin id.</summary>
    public static void setSkinUnlockedRaw(int rawSkinId)
    {
        Settings.SetInt(CommonUtils.FormatString(skinUnlockedKeyFormat, rawSkinId), 1);
        Settings.Save();
    }
}
