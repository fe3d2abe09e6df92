using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The match scene: the game camera over the map, the match controller with the container its map is made in
/// and the path grid, the map dragging, the in-match popup queue, the stick, the drag surface and the item drawer; its canvas (the world shows through it) with the in-match
/// HUD, the training bar, the wave-bonus history, the settings button and the way back to the lobby; the one-time tutorials; and music.
/// </summary>
internal static class MatchSceneBuilder
{
    public static readonly Color BackgroundColor = new(0.1f, 0.07f, 0.1f, 1f);
    /// <summary>Half the view's height in cells; the camera's drag limits assume it.</summary>
    public const float CameraSize = 5f;
    static readonly Vector2 LobbyButtonSize = new(420f, 76f);
    /// <summary>The button's centre, from the canvas's centre: in the bottom strip, under the prop buttons.</summary>
    const float LobbyButtonY = -912f;

    public static void build(GameEngine engine)
    {
        var resources = new GameObject("IngameResourceHolder").AddComponent<IngameResourceHolder>();
        var camera = new GameObject("GameCamera").AddComponent<Camera2D>();
        camera.OrthographicSize = CameraSize;
        camera.BackgroundColor = BackgroundColor;
        resources.gameCamera = camera;
        resources.darkCamera = camera;
        EnemyTemplates.addMatchHolders(resources);
        DoorFxTemplates.addPools(resources);
        var dragging = camera.gameObject.AddComponent<MetaMapDragging>();
        dragging.hudBandTop = MatchHudTemplates.TopBandHeight;
        dragging.hudBandBottom = MatchHudTemplates.BottomBandHeight;
        dragging.drawerWidth = MatchControlTemplates.DrawerWidth;

        // The map's container comes alive before the controller that makes the map in it.
        var container = new GameObject("GameplayContainer");
        var pathfinder = new GameObject("Pathfinder").AddComponent<GridPathfinder>();
        pathfinder.Graphs.Add(new GridGraph());
        var controller = new GameObject("GcNistel").AddComponent<GcNistel>();
        controller.gameplayContainer = container.Transform;
        controller.pathfinder = pathfinder;

        new GameObject("MetaPopupQueueIngame").AddComponent<MetaPopupQueueIngame>();
        new GameObject("MetaBossBonusBuff").AddComponent<MetaBossBonusBuff>();
        new GameObject("MetaIngameToast").AddComponent<MetaIngameToast>();
        resources.projectileContainer = new GameObject("ProjectileContainer").Transform;
        resources.projectilePooler = MatchControlTemplates.projectilePooler;
        var input = new GameObject("JoystickMainPlayer").AddComponent<JoystickMainPlayer>();
        input.dragReceiver = MatchControlTemplates.dragReceiver(camera);
        MatchControlTemplates.drawer(camera);

        // No scene title here, and the way back sits in the strip under the prop buttons: the map shows through the
        // canvas, and a room's lamp and tiles must stay in sight and under the pointer.
        var canvas = SceneKit.localCanvas(SceneNames.Match, null, showTitle: false);
        input.joystick = MatchControlTemplates.joystick(canvas.transform);
        SceneKit.wideButton(canvas, "ButtonLobby", "Back to the lobby", static () => SceneKit.switchScene(SceneNames.Lobby),
            LobbyButtonSize, LobbyButtonY);
        MatchHudTemplates.build(canvas, resources);
        MatchFlowTemplates.build(canvas, camera, input.dragReceiver);
        WaveBonusTemplates.history(canvas.transform);
        TrainingTemplates.build(canvas.transform);
        new GameObject("MetaTutorialGameplay").AddComponent<MetaTutorialGameplay>();
        SceneKit.backgroundMusic();
    }
}
