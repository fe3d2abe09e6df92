using Varne.Engine;

namespace Varne.Tests;

/// <summary>
/// Lobby hero screens over the authored data: the UI root with its popups, the hero list, sprites, skeletons and
/// hero previews, and the stores bound as at start-up.
/// </summary>
public abstract class HeroLobbyTest : UiRootTest
{
    protected readonly PersistenceAsset Data;

    protected HeroLobbyTest()
    {
        var files = DataFiles.embedded();
        GameData.registerRecords(Engine.Resources, files);
        GameData.loadSprites(RenderWorld.Of(Engine).Catalogue, files);
        GameData.loadSkeletons(SkeletonCatalogue.Of(Engine), files);
        RewardIconTemplates.register(Engine);
        Data = new GameObject("data").AddComponent<PersistenceAsset>();
        GameData.populatePersistence(Data, files);
        HeroPreviewTemplates.register(Engine.Resources, Data.listHero);
        LobbyStores.start();
    }

    protected HeroAsset Hero(int id) => Data.getHeroAsset(id)!;
}
