using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>What a room is built from: its tiles with their authored states, door direction and spawning points.</summary>
internal sealed class RoomPlan
{
    public string name = "Room";
    /// <summary>In grid order (row by row, top first, left to right): centre under the room's parent and authored kind.</summary>
    public readonly List<(Vector3 position, RoomCellKind kind)> cells = new();
    public Vector2 doorDirection = Vector2.UnitY;
    /// <summary>Three points under the room's parent, entry 1 the middle one.</summary>
    public readonly List<Vector3> spawningPoints = new();
    /// <summary>The room's interior and door as a rectangle under the room's parent; the tiles' bounds when not given.</summary>
    public Vector2? areaMin, areaMax;

    /// <summary>The plan of a room of a map layout, at the cells' positions in the map.</summary>
    public static RoomPlan of(MapLayoutAsset map, int roomIndex)
    {
        var layout = map.rooms[roomIndex];
        var plan = new RoomPlan { name = "Room" + roomIndex, doorDirection = layout.doorVector };
        // Cell centres of the area's corners, widened by half a cell to its edges.
        var topLeft = map.cellToWorld(layout.areaCol, layout.areaRow);
        var bottomRight = map.cellToWorld(layout.areaCol + layout.areaWidth - 1, layout.areaRow + layout.areaHeight - 1);
        plan.areaMin = new Vector2(topLeft.X, bottomRight.Y) - new Vector2(0.5f);
        plan.areaMax = new Vector2(bottomRight.X, topLeft.Y) + new Vector2(0.5f);
        var cells = new List<PairRowCol>();
        layout.getTileCells(map, cells);
        foreach (var cell in cells)
        {
            var kind = map.cellAt(cell.col, cell.row) switch
            {
                MapLayoutAsset.tileBlocked => RoomCellKind.Blocked,
                MapLayoutAsset.tileBed => RoomCellKind.Bed,
                MapLayoutAsset.tileDoor => RoomCellKind.Door,
                _ => RoomCellKind.Empty,
            };
            plan.cells.Add((new Vector3(map.cellToWorld(cell.col, cell.row), 0f), kind));
        }
        for (int i = 0; i < layout.spawningPoints.Count; i++)
        {
            var cell = layout.getSpawningCell(i);
            plan.spawningPoints.Add(new Vector3(map.cellToWorld(cell.col, cell.row), 0f));
        }
        return plan;
    }
}

internal enum RoomCellKind { Blocked, Empty, Bed, Door }

/// <summary>
/// The room tile template (its floor, five markers and the box the drag ray hits) and the builder that makes a
/// room from its plan: the tiles, the item container, the spawning points and the room's light.
/// </summary>
internal static class RoomTemplates
{
    public const string TileSprite = "room/tile";
    public const string BlockedSprite = "room/blocked";
    public const string UnblockableSprite = "room/unblockable";
    public const string PlacedSprite = "room/placed";
    public const string PlacableSprite = "room/placable";
    public const string MergableSprite = "room/mergable";
    public const string LightSprite = "room/light";
    static readonly Vector2 CellSize = new(1f, 1f);
    static readonly Vector2 TileSize = new(0.94f, 0.94f);
    /// <summary>Depth of the tile's pick box, around the map's plane.</summary>
    const float TileBoxDepth = 0.2f;
    // Tiles and their markers draw under the items, whose groups count their order up from 0.
    public const int TileOrder = -20;
    public const int MarkerOrder = -19;
    public const int LightOrder = -18;
    /// <summary>What a door's place shows once the door is broken (the door itself is switched off then).</summary>
    public const string BrokenDoorSprite = "item_door_broken";
    const int BrokenDoorOrder = LightOrder + 1;
    static readonly Vector2 BrokenDoorSize = new(0.85f, 0.85f);

    public static readonly Template tileTemplate = new(AssetProvider.cellName, buildTile);

    public static void register(GameEngine engine)
    {
        var catalogue = RenderWorld.Of(engine).Catalogue;
        catalogue.Define(new SpriteDefinition(TileSprite, SpriteShape.RoundedRectangle, new Color(0.42f, 0.36f, 0.3f), "", CellSize, Picture: "tile"));
        catalogue.Define(new SpriteDefinition(BlockedSprite, SpriteShape.Rectangle, new Color(0.2f, 0.17f, 0.15f), "", CellSize, Picture: "tile_blocked"));
        catalogue.Define(new SpriteDefinition(UnblockableSprite, SpriteShape.RoundedRectangle, new Color(0.3f, 0.85f, 0.95f, 0.6f), "", CellSize, Picture: "mark_unblockable"));
        catalogue.Define(new SpriteDefinition(PlacedSprite, SpriteShape.RoundedRectangle, new Color(0.55f, 0.48f, 0.4f), "", CellSize, Picture: "tile_placed"));
        catalogue.Define(new SpriteDefinition(PlacableSprite, SpriteShape.RoundedRectangle, new Color(0.35f, 0.95f, 0.4f, 0.6f), "", CellSize, Picture: "mark_placeable"));
        catalogue.Define(new SpriteDefinition(MergableSprite, SpriteShape.Star, new Color(1f, 0.85f, 0.2f, 0.8f), "", CellSize, Picture: "mark_merge"));
        catalogue.Define(new SpriteDefinition(LightSprite, SpriteShape.Rectangle, new Color(1f, 0.92f, 0.7f, 0.12f), "", CellSize));
        engine.Resources.Register(AssetProvider.tileFolder + "/" + AssetProvider.cellName, tileTemplate);
    }

    static void buildTile(GameObject root)
    {
        root.Tag = GameConstants.tagCell;
        root.Layer = CollisionLayers.Pick;
        var tile = root.AddComponent<RoomTile>();
        var floor = root.AddComponent<SpriteRenderer>();
        sized(floor, TileSprite, TileSize, TileOrder);
        var box = root.AddComponent<BoxCollider3D>();
        box.Size = new Vector3(CellSize, TileBoxDepth);
        box.enabled = false;
        tile.raycastCollider = box;
        tile.markerBlocked = marker(root, "MarkerBlocked", BlockedSprite);
        tile.markerForcastUnBlockable = marker(root, "MarkerUnBlockable", UnblockableSprite);
        tile.markerPlaced = marker(root, "MarkerPlaced", PlacedSprite);
        tile.markerForecastPlacable = marker(root, "MarkerPlacable", PlacableSprite);
        tile.markerMergable = marker(root, "MarkerMergable", MergableSprite);
    }

    static GameObject marker(GameObject tile, string name, string sprite)
    {
        var go = new GameObject(name, tile.Transform);
        sized(go.AddComponent<SpriteRenderer>(), sprite, TileSize, MarkerOrder);
        go.SetActive(false);
        return go;
    }

    /// <summary>A sliced sprite of a world size and sorting order; the map and the heroes draw theirs this way too.</summary>
    internal static void sized(SpriteRenderer renderer, string sprite, Vector2 size, int order)
    {
        renderer.Sprite = sprite;
        renderer.DrawMode = SpriteDrawMode.Sliced;
        renderer.Size = size;
        renderer.SortingOrder = order;
    }

    static GameObject brokenDoor(Transform room, Vector3 at)
    {
        var go = new GameObject("BrokenDoor", room);
        go.Transform.Position = at;
        sized(go.AddComponent<SpriteRenderer>(), BrokenDoorSprite, BrokenDoorSize, BrokenDoorOrder);
        go.SetActive(false);
        return go;
    }

    /// <summary>The rooms of a map layout under the parent, in the layout's order.</summary>
    public static List<Room> buildRooms(Transform? parent, MapLayoutAsset map)
    {
        var rooms = new List<Room>(map.rooms.Count);
        for (int i = 0; i < map.rooms.Count; i++) rooms.Add(build(parent, RoomPlan.of(map, i)));
        return rooms;
    }

    /// <summary>Builds a room under the parent; it sets itself up (beds, door) when it comes alive.</summary>
    public static Room build(Transform? parent, RoomPlan plan)
    {
        var cellTemplate = AssetProvider.getTemplateCell()
            ?? throw new InvalidOperationException("The room tile template is not registered.");
        var go = GameObject.Instantiate(new Template(plan.name, root => buildRoom(root, plan, cellTemplate)), parent);
        return go.GetComponent<Room>()!;
    }

    static void buildRoom(GameObject root, RoomPlan plan, Template cellTemplate)
    {
        if (plan.spawningPoints.Count != 3) throw new ArgumentException($"Room {plan.name} needs three spawning points, not {plan.spawningPoints.Count}.");
        var room = root.AddComponent<Room>();
        room.doorDirection = plan.doorDirection;

        var light = new GameObject("RoomLos", root.Transform);
        var tiles = new GameObject("Tiles", root.Transform);
        RoomTile? door = null;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var (position, kind) in plan.cells)
        {
            // Bounds of the tile centres; the area defaults to them widened by half a cell.
            var tile = GameObject.Instantiate(cellTemplate, tiles.Transform).GetComponent<RoomTile>()!;
            tile.transform.LocalPosition = position;
            tile.name = AssetProvider.cellName + room.listTile.Count;
            room.listTile.Add(tile);
            min = Vector2.Min(min, new Vector2(position.X, position.Y));
            max = Vector2.Max(max, new Vector2(position.X, position.Y));
            switch (kind)
            {
                case RoomCellKind.Blocked: tile.markBlocked(); break;
                case RoomCellKind.Bed: room.listTileBed.Add(tile); break;
                case RoomCellKind.Door:
                    if (door != null) throw new ArgumentException($"Room {plan.name} has more than one door tile.");
                    door = tile;
                    break;
            }
        }
        room.tileDoor = door ?? throw new ArgumentException($"Room {plan.name} has no door tile.");
        room.brokenDoorMark = brokenDoor(room.transform, door.transform.Position);
        if (room.listTileBed.Count == 0) throw new ArgumentException($"Room {plan.name} has no bed tile.");

        var areaMin = plan.areaMin ?? min - CellSize * 0.5f;
        var areaMax = plan.areaMax ?? max + CellSize * 0.5f;
        var areaCentre = new Vector3((areaMin + areaMax) * 0.5f, 0f);

        // The light covers the room; it is switched on when a hero enters.
        var lightRenderer = light.AddComponent<SpriteRenderer>();
        sized(lightRenderer, LightSprite, areaMax - areaMin, LightOrder);
        light.Transform.LocalPosition = areaCentre;
        light.SetActive(false);
        room.roomLos = light;

        // Enemies inside it, the one at a broken door included, are in the room.
        var area = new GameObject("RoomArea", root.Transform) { Tag = GameConstants.tagCheckingInRoom, Layer = CollisionLayers.RoomArea };
        area.Transform.LocalPosition = areaCentre;
        var trigger = area.AddComponent<BoxCollider2D>();
        trigger.Size = areaMax - areaMin;
        trigger.IsTrigger = true;
        area.AddComponent<ColliderCheckingInRoom>().room = room;

        room.itemContainer = new GameObject("ItemContainer", root.Transform).Transform;
        for (int i = 0; i < plan.spawningPoints.Count; i++)
        {
            var point = new GameObject("SpawningPoint" + i, root.Transform);
            point.Transform.LocalPosition = plan.spawningPoints[i];
            room.listSpawningPoint.Add(point.Transform);
        }
    }
}
