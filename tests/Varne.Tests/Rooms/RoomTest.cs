using System.Globalization;
using System.Numerics;
using Varne.Engine;

namespace Varne.Tests.Rooms;

/// <summary>
/// Rooms built in code from a small character plan ('B' blocked, 'E' empty, 'b' bed, 'D' door, '.' nothing),
/// with the game's tile and item templates over records made here, so the values are the test's own. Shared by
/// the room tests and the tests that need rooms inside a match.
/// </summary>
public static class RoomKit
{
    /// <summary>Value 0 of a record: level × the kind's base, so levels tell apart.</summary>
    public const float BedBase = 10f, DoorBase = 1000f, TurretBase = 100f;

    /// <summary>
    /// A record for every kind and stored level, the tile, item and turret templates, and a resource holder with
    /// the projectile pools' container, so that a turret can be placed outside a match.
    /// </summary>
    public static void registerAll(GameEngine engine)
    {
        TurretTemplates.register(engine.Resources);
        if (IngameResourceHolder.instance == null)
            TurretTemplates.addMatchHolders(new GameObject("IngameResourceHolder").AddComponent<IngameResourceHolder>());
        foreach (var type in Enum.GetValues<RoomItemType>())
        {
            if (type == RoomItemType.None) continue;
            for (int level = 1; level <= RoomItemAssetLookup.maxStoredLevel; level++) registerRecord(engine, type, level);
        }
        RoomTemplates.register(engine);
        RoomItemTemplates.register(engine.Resources);
    }

    public static RoomItemAsset registerRecord(GameEngine engine, RoomItemType type, int level, params float[] values)
    {
        RoomItemAsset asset = type switch
        {
            RoomItemType.Turret => new TurretAsset(),
            RoomItemType.ArcaneScepter => new ArcaneScepterAsset(),
            _ => new RoomItemAsset(),
        };
        asset.displayName = type + " " + level;
        asset.preview = "square";
        if (values.Length == 0) values = defaultValues(type, level);
        foreach (var v in values) asset.contenIncrement.listValue.Add(new ValueFormation(v, false));
        engine.Resources.Register(recordPath(type, level), asset);
        return asset;
    }

    static string recordPath(RoomItemType type, int level) =>
        AssetProvider.roomItemAssetFolder + "/" + type + "/" + level.ToString(CultureInfo.InvariantCulture);

    static float[] defaultValues(RoomItemType type, int level) => type switch
    {
        RoomItemType.Bed => new[] { BedBase * level },
        RoomItemType.Door => new[] { DoorBase * level },
        RoomItemType.Turret => new[] { TurretBase * level, 2f, 3f },
        RoomItemType.ArcaneScepter => new[] { TurretBase, 2f, 3f, 0.6f, 0.5f, 0.5f },
        RoomItemType.ButcherKnife => new[] { TurretBase, 2f, 3f },
        RoomItemType.Amulet => new[] { 0.1f, 0.25f },
        _ => new[] { (float)level, 1f },
    };

    /// <summary>A room whose cells are one unit apart, row 0 on top; the door opens downwards.</summary>
    public static Room buildRoom(Vector3 origin, params string[] rows)
    {
        var plan = new RoomPlan { name = "Room" + origin.X, doorDirection = -Vector2.UnitY };
        for (int r = 0; r < rows.Length; r++)
        {
            for (int c = 0; c < rows[r].Length; c++)
            {
                RoomCellKind? kind = rows[r][c] switch
                {
                    'B' => RoomCellKind.Blocked,
                    'E' => RoomCellKind.Empty,
                    'b' => RoomCellKind.Bed,
                    'D' => RoomCellKind.Door,
                    _ => null,
                };
                if (kind != null) plan.cells.Add((origin + new Vector3(c, -r, 0f), kind.Value));
            }
        }
        for (int i = 0; i < 3; i++) plan.spawningPoints.Add(origin + new Vector3(i, 2f, 0f));
        return RoomTemplates.build(null, plan);
    }

    /// <summary>The hero lies on the room's first bed.</summary>
    public static void enter(Room room, Player player)
    {
        player.room = room;
        room.onPlayerReachBed(player, (RoomItemBed)room.listTileBed[0].item!);
    }
}

/// <summary>Room tests: the records and templates of <see cref="RoomKit"/>, and its helpers by their short names.</summary>
public abstract class RoomTest : GameTest
{
    public const float BedBase = RoomKit.BedBase, DoorBase = RoomKit.DoorBase, TurretBase = RoomKit.TurretBase;

    protected RoomTest() => RoomKit.registerAll(Engine);

    protected RoomItemAsset registerRecord(RoomItemType type, int level, params float[] values) =>
        RoomKit.registerRecord(Engine, type, level, values);

    protected Room BuildRoom(params string[] rows) => BuildRoom(Vector3.Zero, rows);

    protected Room BuildRoom(Vector3 origin, params string[] rows) => RoomKit.buildRoom(origin, rows);

    protected static Player Bot(string name = "bot") => new GameObject(name).AddComponent<PlayerBot>();

    protected static PlayerMain Human() => new GameObject("human").AddComponent<PlayerMain>();

    protected static void Enter(Room room, Player player) => RoomKit.enter(room, player);

    /// <summary>A floating item of the room for the player, made as the room makes it.</summary>
    protected static RoomItem Spawn(Room room, Player? player, RoomItemType type, int level = 1) => room.spawnItem(player, type, level);

    protected static RoomTile Tile(Room room, int index) => room.listTile[index];
}
