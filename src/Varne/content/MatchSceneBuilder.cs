using Varne.Engine;

namespace Varne;

/// <summary>
/// The match scene as far as it is built: its canvas with the in-match counters (hidden until a hero shows
/// them), the settings button and the way back to the lobby behind the scene switch's cover, and music.
/// </summary>
internal static class MatchSceneBuilder
{
    public static readonly Color BackgroundColor = new(0.1f, 0.07f, 0.1f, 1f);

    public static void build(GameEngine engine)
    {
        var canvas = SceneKit.localCanvas(SceneNames.Match, BackgroundColor);
        canvas.uiIngameGold = GameObject.CreateUi("UiInGameGold", canvas.transform).AddComponent<UiInGameGold>();
        canvas.uiIngameEnergy = GameObject.CreateUi("UiInGameEnergy", canvas.transform).AddComponent<UiInGameEnergy>();
        SceneKit.wideButton(canvas, "ButtonLobby", "Back to the lobby", static () => SceneKit.switchScene(SceneNames.Lobby));
        SceneKit.backgroundMusic();
    }
}
