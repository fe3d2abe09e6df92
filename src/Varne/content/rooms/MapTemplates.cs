using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The match map of every stage, made from the layout of the map that lists it: the floor, the walls (static
/// colliders that stop the hero and that the path grid scans), the heroes' spawning point, the HP-recovery spots
/// and the rooms. One cell is one world unit and the map is centred on its object.
/// </summary>
internal static class MapTemplates
{
    public const string tagWall = "tagWall";
    public const string FloorSprite = "map/floor";
    public const string WallSprite = "map/wall";
    public const string SpawnSprite = "map/spawn";
    public const string RecoverySprite = "map/recovery";

    /// <summary>Under the room tiles (<see cref="RoomTemplates.TileOrder"/>) and everything on them.</summary>
    public const int FloorOrder = -30;
    public const int WallOrder = -29;
    static readonly Vector2 CellSize = new(1f, 1f);
    static readonly Vector2 MarkSize = new(0.5f, 0.5f);

    public static void register(GameEngine engine)
    {
        var catalogue = RenderWorld.Of(engine).Catalogue;
        catalogue.Define(new SpriteDefinition(FloorSprite, SpriteShape.Rectangle, new Color(0.2f, 0.17f, 0.22f), "", CellSize * 100f, Picture: "floor"));
        catalogue.Define(new SpriteDefinition(WallSprite, SpriteShape.Rectangle, new Color(0.36f, 0.33f, 0.42f), "", CellSize * 100f, Picture: "wall"));
        catalogue.Define(new SpriteDefinition(SpawnSprite, SpriteShape.Circle, new Color(0.45f, 0.8f, 1f, 0.5f), "", CellSize * 100f, Picture: "spawn"));
        catalogue.Define(new SpriteDefinition(RecoverySprite, SpriteShape.Diamond, new Color(0.4f, 1f, 0.5f, 0.45f), "", CellSize * 100f, Picture: "recovery"));

        var layouts = new List<MapLayoutAsset>();
        engine.Resources.LoadAll(AssetProvider.mapFolder + "/", layouts);
        foreach (var layout in layouts)
        {
            var map = layout;
            foreach (int stageId in layout.stageIds)
                engine.Resources.Register(templatePath(stageId), new Template("NistelMap" + map.id, root => build(root, map)));
        }
    }

    /// <summary>Where the asset lookup finds a stage's map template.</summary>
    public static string templatePath(int stageId) =>
        AssetProvider.mapFolder + "/" + CommonUtils.FormatString(AssetProvider.mapNameFormat, stageId);

    /// <summary>Builds the map of a layout on the root object.</summary>
    public static void build(GameObject root, MapLayoutAsset layout)
    {
        var map = root.AddComponent<NistelMap>();
        root.AddComponent<StageMap>();
        int columns = layout.columnCount, rows = layout.rowCount;
        map.mapSize = new PairRowCol(rows, columns);

        var floor = new GameObject("Floor", root.Transform).AddComponent<SpriteRenderer>();
        RoomTemplates.sized(floor, FloorSprite, new Vector2(columns, rows), FloorOrder);
        // One flagstone picture a cell, repeated over the whole map.
        floor.DrawMode = SpriteDrawMode.Tiled;

        var walls = new GameObject("Walls", root.Transform).Transform;
        for (int row = 0; row < rows; row++)
        {
            for (int col = 0; col < columns; col++)
            {
                char cell = layout.cellAt(col, row);
                var at = new Vector3(layout.cellToWorld(col, row), 0f);
                if (cell == MapLayoutAsset.wall) wall(walls, at);
                else if (cell == MapLayoutAsset.playerSpawn) map.playerSpawningPoint = mark(root.Transform, "PlayerSpawningPoint", at, SpawnSprite).Transform;
                else if (cell == MapLayoutAsset.recoverySpot) map.listHpRecoverySpot.Add(mark(root.Transform, "HpRecoverySpot", at, RecoverySprite).AddComponent<HpRecoverySpot>());
            }
        }
        map.listRoom = RoomTemplates.buildRooms(root.Transform, layout);
    }

    static void wall(Transform parent, Vector3 at)
    {
        var go = new GameObject("Wall", parent) { Tag = tagWall, Layer = CollisionLayers.Wall };
        go.Transform.LocalPosition = at;
        go.AddComponent<BoxCollider2D>().Size = CellSize;
        RoomTemplates.sized(go.AddComponent<SpriteRenderer>(), WallSprite, CellSize, WallOrder);
    }

    static GameObject mark(Transform parent, string name, Vector3 at, string sprite)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        RoomTemplates.sized(new GameObject("Mark", go.Transform).AddComponent<SpriteRenderer>(), sprite, MarkSize, WallOrder);
        return go;
    }
}
