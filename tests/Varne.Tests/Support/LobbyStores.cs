namespace Varne.Tests;

/// <summary>
/// The hero, relic, survival and dungeon stores bound as the start-up binds them, for tests that build a match or
/// grant into the stores without running it.
/// </summary>
public static class LobbyStores
{
    public static void start()
    {
        var heroes = InstanceHolder<HeroMeta>.instance;
        heroes.init();
        heroes.lateInit();
        InstanceHolder<RelicMeta>.instance.lateInit();
        InstanceHolder<SurvivalWaveMeta>.instance.init();
        InstanceHolder<DungeonMeta>.instance.init();
    }
}
