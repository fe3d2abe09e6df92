using Varne.Engine;

namespace Varne;

/// <summary>Everything authored that the game needs before its first scene: data records, sound, the UI root, popups, scenes.</summary>
public static class GameContent
{
    /// <summary>Registers everything, then checks the data set as a whole; a broken set fails with a <see cref="DataLoadException"/>.</summary>
    public static void registerAll(GameEngine engine, DataFiles files)
    {
        var resources = engine.Resources;
        var sprites = RenderWorld.Of(engine).Catalogue;
        GameData.registerRecords(resources, files);
        GameData.loadSprites(sprites, files);
        GameData.loadSkeletons(SkeletonCatalogue.Of(engine), files);
        AudioContent.register(resources);
        UiRootTemplate.register(resources);
        PopupTemplates.registerAll(resources);
        TutorialTemplates.register(resources);
        RewardIconTemplates.register(engine);
        RoomTemplates.register(engine);
        RoomItemTemplates.register(resources, files);
        TurretTemplates.register(resources);
        var lists = GameData.readLists(files);
        var enemies = lists.listEnemy;
        EnemyTemplates.register(engine, enemies);
        FindMatchTemplates.registerBossPreviews(resources, enemies);
        HeroPreviewTemplates.register(resources, lists.listHero);
        MapTemplates.register(engine);
        MapPreviewTemplates.register(engine);
        HeroTemplates.register(engine, files);
        MatchControlTemplates.defineSprites(sprites);
        MatchFlowTemplates.defineSprites(sprites);
        CollisionLayers.apply(WorldPhysics.Of(engine));
        ResourceCounterTemplates.defineSprites(sprites);
        TutorialTemplates.defineSprites(sprites);
        ChestPopupTemplate.defineSprites(sprites);
        engine.Scenes.Register(SceneNames.Loading, LoadingSceneBuilder.build);
        engine.Scenes.Register(SceneNames.Lobby, LobbySceneBuilder.build);
        engine.Scenes.Register(SceneNames.Match, MatchSceneBuilder.build);
        engine.Scenes.Register(SceneNames.SdkDemo, SdkDemoSceneBuilder.build);
        // Last, so that rules about templates see them registered; the templates only read the lists.
        GameData.check(files, resources, lists, sprites);
        if (files.isEmbedded) GameData.leaveForGame(engine, lists);
    }

    public static void registerAll(GameEngine engine) => registerAll(engine, DataFiles.embedded());

    /// <summary>Opens the first scene of a game whose content is registered.</summary>
    public static void openFirstScene(GameEngine engine) => engine.Scenes.LoadScene(SceneNames.Loading);

    /// <summary>Opens the SDK's test screen in place of the game.</summary>
    public static void openSdkDemo(GameEngine engine) => engine.Scenes.LoadScene(SceneNames.SdkDemo);

    /// <summary>Registers everything and opens the first scene.</summary>
    public static void start(GameEngine engine)
    {
        registerAll(engine);
        openFirstScene(engine);
    }
}
