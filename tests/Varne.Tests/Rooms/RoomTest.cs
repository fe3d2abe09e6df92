using System.Globalization;
using System.Numerics;
using Varne.Engine;

namespace Varne.Tests.Rooms;

/// <summary>
/// Rooms built in code from a small character plan ('B' blocked, 'E' empty, 'b' bed, 'D' door, '.' nothing),
/// with the game's tile and item templates over records made here, so the values are the test's own. The match
/// controller and its clock are there when a test starts them.
/// </summary>
public abstract class RoomTest : Match.MatchTest
{
    /// <summary>Value 0 of a record: level × the kind's base, so levels tell apart.</summary>
    public const float BedBase = 10f, DoorBase = 1000f, TurretBase = 100f;

    protected RoomTest()
    {
        foreach (var type in Enum.GetValues<RoomItemType>())
        {
            if (type == RoomItemType.None) continue;
            for (int level = 1; level <= RoomItemAssetLookup.maxStoredLevel; level++)
            {
                registerRecord(type, level);
                RoomItemTemplates.registerTemplate(Engine.Resources, type, level);
            }
        }
        RoomTemplates.register(Engine);
        RoomItemTemplates.registerEffectHolder(Engine.Resources);
        // Turrets can be placed before a match is built: the director template and a holder of projectile pools.
        TurretTemplates.register(Engine.Resources);
        AddProjectileHolders(new GameObject("IngameResourceHolder").AddComponent<IngameResourceHolder>());
    }

    protected RoomItemAsset registerRecord(RoomItemType type, int level, params float[] values)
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
        Engine.Resources.Register(recordPath(type, level), asset);
        return asset;
    }

    static string recordPath(RoomItemType type, int level) =>
        AssetProvider.roomItemAssetFolder + "/" + type + "/" + level.ToString(CultureInfo.InvariantCulture);

    static float[] defaultValues(RoomItemType type, int level) => type switch
    {
        RoomItemType.Bed => new[] { BedBase * level },
        RoomItemType.Door => new[] { DoorBase * level },
        RoomItemType.Turret => new[] { TurretBase * level, 2f, 3f },
        RoomItemType.Amulet => new[] { 0.1f, 0.25f },
        RoomItemType.ArcaneScepter => new[] { TurretBase, 2f, 3f, 0.6f, 0.5f, 0.5f },
        RoomItemType.ButcherKnife => new[] { TurretBase, 2f, 3f },
        _ => new[] { (float)level, 1f },
    };

    /// <summary>A room whose cells are one unit apart, row 0 on top; the door opens downwards.</summary>
    protected Room BuildRoom(params string[] rows) => BuildRoom(Vector3.Zero, rows);

    protected Room BuildRoom(Vector3 origin, params string[] rows)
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

    protected static Player Bot(string name = "bot") => new GameObject(name).AddComponent<PlayerBot>();

    protected static PlayerMain Human() => new GameObject("human").AddComponent<PlayerMain>();

    /// <summary>The hero lies on the room's first bed.</summary>
    protected static void Enter(Room room, Player player)
    {
        player.room = room;
        room.onPlayerReachBed(player, (RoomItemBed)room.listTileBed[0].item!);
    }

    /// <summary>A floating item of the room for the player, made as the room makes it.</summary>
    protected static RoomItem Spawn(Room room, Player? player, RoomItemType type, int level = 1) => room.spawnItem(player, type, level);

    protected static RoomTile Tile(Room room, int index) => room.listTile[index];

    /// <summary>Runs frames until the match clock has moved on by the seconds.</summary>
    protected void MatchSeconds(float seconds)
    {
        float end = Controller.time + seconds;
        for (int guard = 0; Controller.time < end; guard++)
        {
            Assert.True(guard < 100_000, "The match clock does not run.");
            Frame();
        }
    }

    /// <summary>The match running with the human hero in a room of its own; the bed is the room's first.</summary>
    protected Room StartWithHumanRoom(params string[] rows)
    {
        Start();
        var room = BuildRoom(rows);
        Enter(room, PlayerMain.instance!);
        return room;
    }
}
