/*
 * Checks the match scene against the data it is built from and against its own rules for camera,
 * path grid, speed and pausing. Every test calls firstMatch, which plays through the loading
 * screen into the match and then for the given seconds; these matter, as the path grid is scanned
 * only some time after the map. The tests then read the scene through static singletons such as
 * GcNistel.instance, and play any further frames with Host.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne.Tests.Content;

/// <summary>The first run's match, built from the real content: stage 1 on map 1.</summary>
public class MatchSceneTests : GameTest
{
    /// <summary>
    /// Relies on the presented-tutorial flag being unset: with it set, the loading screen would
    /// lead to the lobby and the assertion would fail after 8 simulated seconds. Settings that the
    /// match reads at its start must be made before this call.
    /// </summary>
    HeadlessHost firstMatch(float seconds)
    {
        var host = new HeadlessHost(Engine);
        GameContent.start(Engine);
        for (float t = 0f; t < 8f && Engine.Scenes.ActiveSceneName != SceneNames.Match; t += host.Step) host.RunFrame();
        Assert.Equal(SceneNames.Match, Engine.Scenes.ActiveSceneName);
        host.RunSeconds(seconds);
        return host;
    }

    [Fact]
    public void TheMapIsBuiltFromItsLayoutWithWallsSpawningPointRecoverySpotsAndRooms()
    {
        firstMatch(0.1f);
        var layout = GameData.getMapLayoutOfStage(1)!;
        var map = GcNistel.instance!.stageMap!;
        Assert.Equal((layout.rowCount, layout.columnCount), (map.mapSize.row, map.mapSize.col));
        // Each wall character in the layout must give one collider of its own, so joining
        // neighbouring walls into longer boxes would break the count. The tag sorts the walls out
        // from the map's other box colliders.
        int wallCells = layout.rows.Sum(r => r.Count(c => c == MapLayoutAsset.wall));
        var walls = new List<BoxCollider2D>();
        map.gameObject.GetComponentsInChildren(walls);
        var wallColliders = walls.Where(w => w.gameObject.CompareTag(MapTemplates.tagWall)).ToList();
        Assert.Equal(wallCells, wallColliders.Count);
        Assert.All(wallColliders, w => Assert.False(w.IsTrigger));
        var spawn = layout.playerSpawnCell!;
        Assert.Equal(new Vector3(layout.cellToWorld(spawn.col, spawn.row), 0f), map.playerSpawningPoint!.Position);
        var spots = new List<PairRowCol>();
        // The spots are compared by index further down, so the map has to list them in the order
        // findCells yields them.
        layout.findCells(MapLayoutAsset.recoverySpot, spots);
        Assert.Equal(spots.Count, map.listHpRecoverySpot.Count);
        Assert.Equal(new Vector3(layout.cellToWorld(spots[0].col, spots[0].row), 0f), map.listHpRecoverySpot[0].transform.Position);
        Assert.Equal(layout.rooms.Count, map.listRoom.Count);
        // The layout's cell positions can equal world positions only while the container that
        // holds the play field is not scaled.
        Assert.Equal(Vector3.One, GcNistel.instance.gameplayContainer!.LocalScale);
    }

    [Fact]
    public void TheHeroesStandAtTheSpawningPointAndTheCameraShowsTheMap()
    {
        firstMatch(0.5f);
        var controller = GcNistel.instance!;
        var stage = AssetProvider.getStageAsset(1)!;
        Assert.Equal(stage.playerCount, controller.listPlayer.Count);
        Assert.IsType<PlayerMain>(controller.listPlayer[^1]);
        Assert.All(controller.listPlayer, p => Assert.Same(controller.stageMap!.playerSpawningPoint, p.transform.Parent));
        Assert.Same(controller.listPlayer[^1].transform, IngameResourceHolder.instance!.gameCamera!.GetComponent<ObjectFollower2D>()!.target);

        var camera = IngameResourceHolder.instance!.gameCamera!;
        Assert.Same(camera, Camera2D.Main);
        Assert.Equal(5f, camera.OrthographicSize);
        Assert.Equal(camera.WorldUnitsPerScreenUnit, StageContext.screenToWorldFactor);
        var size = controller.stageMap!.mapSize;
        // The limits follow from the map's size, and the absolute value keeps them from going
        // negative on a small map: 20 rows give |10 - 5| = 5, and 6 rows give |3 - 5| = 2.
        Assert.Equal((MathF.Abs(size.col * 0.5f - 2f), MathF.Abs(size.row * 0.5f - 5f)), (MetaMapDragging.instance!.limitX, MetaMapDragging.instance.limitY));
    }

    [Theory]
    [InlineData(540f, 960f, 0)]
    [InlineData(540f, 960f, 3)]
    [InlineData(1280f, 720f, 0)]
    [InlineData(1280f, 720f, 2)]
    public void TheHumanOnItsBedSeesItsWholeRoomBetweenTheHudBandsAndTheOpenDrawer(float width, float height, int roomIndex)
    {
        firstMatch(0.5f);
        // The screen is set before the hero reaches its bed, because the framing checked here
        // depends on the view's shape. One frame is then run to let the camera take its place.
        RenderWorld.Of(Engine).Screen = new ScreenFit(width, height);
        var controller = GcNistel.instance!;
        var hero = (PlayerMain)controller.listPlayer[^1];
        var room = controller.stageMap!.listRoom[roomIndex];
        hero.reachBed((RoomItemBed)room.listTileBed[0].item!);
        Host.RunFrame();

        var camera = IngameResourceHolder.instance!.gameCamera!;
        var dragging = MetaMapDragging.instance!;
        var centre = camera.transform.Position;
        var half = camera.ViewSize * 0.5f;
        // Converts the bands' heights from screen units to world units. The drawer's width is
        // added as it is, so it has to be in world units already.
        float units = camera.WorldUnitsPerScreenUnit;
        // The view less the head-up display's bands and the drawer along its left edge.
        float top = centre.Y + half.Y - MatchHudTemplates.TopBandHeight * units;
        float bottom = centre.Y - half.Y + MatchHudTemplates.BottomBandHeight * units;
        float left = centre.X - half.X + MatchControlTemplates.DrawerWidth;
        float right = centre.X + half.X;
        var tiles = room.listTile.Select(t => t.transform.Position).Append(room.tileDoor.transform.Position).ToList();
        // Positions are tile centres and a tile is one unit wide, so half a unit is added on each
        // side: a tile at x = 3 needs the clear view to reach from 2.5 to 3.5. The 1e-3 allows for
        // float rounding.
        Assert.All(tiles, p => Assert.True(p.X - 0.5f >= left - 1e-3f && p.X + 0.5f <= right + 1e-3f && p.Y - 0.5f >= bottom - 1e-3f && p.Y + 0.5f <= top + 1e-3f,
            $"tile at {p} is outside the clear view x {left}..{right}, y {bottom}..{top}"));
        // Where the framing put the camera, a drag can bring it back: it is within the drag limits.
        Assert.Equal(centre.X, dragging.clampX(centre.X));
        // A clamp returns its input unchanged only when that lies within the limits, so equality
        // proves the camera is inside them.
        Assert.Equal(centre.Y, dragging.clampY(centre.Y));
    }

    [Fact]
    public void ThePathGridTakesTheMapsSizeHalfASecondAfterTheMapLoads()
    {
        firstMatch(0.2f);
        // The graph is fetched before its scan and read again after it, so the scan must fill this
        // object and not replace it. The checks fall at about 0.2 and 0.6 seconds, on either side
        // of the half second.
        var graph = GcNistel.instance!.pathfinder!.Graphs[0];
        Assert.False(graph.IsScanned);
        Host.RunSeconds(0.4f);
        var size = GcNistel.instance.stageMap!.mapSize;
        Assert.True(graph.IsScanned);
        Assert.Equal((size.col, size.row, 1f), (graph.Width, graph.Depth, graph.NodeSize));
        // Node z counts rows from the bottom; every wall cell is blocked and every other cell walkable.
        var layout = GameData.getMapLayoutOfStage(1)!;
        // Layout rows count from the top, so the row is turned over: with 20 rows, row 0 is node z
        // 19 and row 19 is node z 0.
        for (int row = 0; row < layout.rowCount; row++)
            for (int col = 0; col < layout.columnCount; col++)
                Assert.Equal(layout.isWalkable(col, row), graph.IsWalkable(col, layout.rowCount - 1 - row));
        // The rooms open onto the hall through their doors: a bot can walk to every bed.
        Assert.Equal(1, graph.RegionCount);
    }

    [Fact]
    public void The_match_starts_at_speed_1_with_its_speed_button_the_map_dragging_on_the_drag_surface_and_the_drag_hold()
    {
        // A speed left over from elsewhere. Without it, the 1 read below would not show that the
        // match sets its own speed when it starts.
        StageContext.setTimeScale(3f);
        firstMatch(0.5f);
        Assert.Equal(1f, StageContext.timeScale);
        var button = MetaGameSpeed.instance!.buttonSpeedBoost!;
        Assert.Equal("x1", button.iconTextSpeed!.textContent.Text);
        button.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(2f, StageContext.timeScale);
        Assert.Equal("x2", button.iconTextSpeed.textContent.Text);
        Assert.Equal(MatchFlowTemplates.speedIcon(2), button.iconTextSpeed.icon.Sprite);

        var dragging = MetaMapDragging.instance!;
        Assert.Same(dragging.dragReceiver, JoystickMainPlayer.instance!.dragReceiver!.GetComponent<DragReceiver>());
        Assert.NotNull(Engine.FindFirst<MetaPauseGameOnDrag>());
        Assert.Same(Engine.FindFirst<IngamePausingTracker>(), IngamePausingTracker.instance);
    }

    [Fact]
    public void The_pause_screen_holds_the_match_clock_and_leaves_a_match_paused_before_it_paused()
    {
        // The one-time tutorials, which hold the clock themselves, were shown before.
        Engine.Settings.SetInt(TutorialTemplates.Gameplay, 1);
        Engine.Settings.SetInt(TutorialTemplates.Defence, 1);
        firstMatch(1f);
        var controller = GcNistel.instance!;
        CanvasGlobal.instance!.showPopupGamePaused();
        Host.RunSeconds(0.5f);
        var popup = Engine.FindFirst<PopupGamePaused>()!;
        Assert.True(controller.isPaused);
        float time = controller.time;
        Host.RunSeconds(2f);
        Assert.Equal(time, controller.time);
        popup.Close();
        Host.RunSeconds(0.5f);
        Assert.False(controller.isPaused);
        Assert.True(controller.time > time);

        // This time the match is paused before the popup opens, so the popup has no pause of its
        // own to lift when it closes.
        controller.pause();
        CanvasGlobal.instance.showPopupGamePaused();
        Host.RunSeconds(0.5f);
        Engine.FindFirst<PopupGamePaused>()!.Close();
        Host.RunSeconds(0.5f);
        Assert.True(controller.isPaused);
    }
}
