using Varne.Engine;

namespace Varne;

/// <summary>
/// The hero store: owned heroes with their levels, reserved hero cards, the current pick and the owned skins.
/// Held by <see cref="InstanceHolder{T}"/>; the tables it binds come with hero progression.
/// </summary>
public sealed class HeroMeta : IStartupInit
{
    /// <summary>The hero picked in the lobby; hero 1 until the player picks another.</summary>
    public static int selectedHeroId { get; set; } = 1;

    [StaticReset]
    static void reset() => selectedHeroId = 1;

    public void init() { }
    public void lateInit() { }

    /// <summary>The first hero record with that id, or none.</summary>
    public static HeroAsset? getHeroAsset(int heroId) => PersistenceAsset.instance?.getHeroAsset(heroId);

    /// <summary>A hero for a bot: any hero record, owned or not, each equally likely; hero 1 when there are none.</summary>
    public static int getRandomPlayerId()
    {
        var heroes = PersistenceAsset.instance?.listHero;
        if (heroes == null || heroes.Count == 0) return 1;
        return heroes[GameRandom.Range(0, heroes.Count)].id;
    }
}
