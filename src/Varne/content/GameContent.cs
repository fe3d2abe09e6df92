using Varne.Engine;

namespace Varne;

/// <summary>Everything authored that the game needs before its first scene: data records, sound, the UI root, popups, scenes.</summary>
public static class GameContent
{
    public static void registerAll(GameEngine engine)
    {
        var resources = engine.Resources;
        GameData.registerRecords(resources);
        AudioContent.register(resources);
        UiRootTemplate.register(resources);
        PopupTemplates.registerAll(resources);
        RewardIconTemplates.register(engine);
        RoomTemplates.register(engine);
        RoomItemTemplates.register(resources);
        engine.Scenes.Register(SceneNames.Loading, LoadingSceneBuilder.build);
        engine.Scenes.Register(SceneNames.Lobby, LobbySceneBuilder.build);
        engine.Scenes.Register(SceneNames.Match, MatchSceneBuilder.build);
    }

    /// <summary>Registers everything and opens the first scene.</summary>
    public static void start(GameEngine engine)
    {
        registerAll(engine);
        engine.Scenes.LoadScene(SceneNames.Loading);
    }
}
