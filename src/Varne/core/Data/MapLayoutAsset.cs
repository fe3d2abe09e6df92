using System.Numerics;

namespace Varne;

/// <summary>
/// One match map as a character grid (top row first; one character is one cell and one world unit), the stages
/// played on it and its rooms in map order. The map is centred on the origin.
/// </summary>
public sealed class MapLayoutAsset : IdAsset
{
    public const char wall = '#';
    public const char floor = '.';
    public const char tileBlocked = 'B';
    public const char tileEmpty = 'E';
    public const char tileBed = 'b';
    public const char tileDoor = 'D';
    /// <summary>The heroes' spawning point, a floor cell.</summary>
    public const char playerSpawn = 'S';
    /// <summary>An HP-recovery spot, a floor cell: enemies appear at one and heal at the nearest.</summary>
    public const char recoverySpot = 'R';

    /// <summary>Every character a layout may use.</summary>
    public const string knownCells = "#.BEbDSR";

    public List<int> stageIds = new();
    /// <summary>The grid, top row first; every row the same length.</summary>
    public List<string> rows = new();
    /// <summary>The rooms in map order (the map's room list keeps it).</summary>
    public List<MapRoomLayout> rooms = new();

    public int columnCount => rows.Count > 0 ? rows[0].Length : 0;

    public int rowCount => rows.Count;

    public bool isInside(int col, int row) => row >= 0 && row < rows.Count && col >= 0 && col < rows[row].Length;

    /// <summary>The character of a cell; a wall outside the grid.</summary>
    public char cellAt(int col, int row) => isInside(col, row) ? rows[row][col] : wall;

    /// <summary>Every cell but a wall is walkable.</summary>
    public bool isWalkable(int col, int row) => cellAt(col, row) != wall;

    public static bool isRoomTile(char cell) => cell is tileBlocked or tileEmpty or tileBed or tileDoor;

    /// <summary>The world position of a cell's centre: the map is centred on the origin and +y is up.</summary>
    public Vector2 cellToWorld(int col, int row) =>
        new(col - (columnCount - 1) * 0.5f, (rowCount - 1) * 0.5f - row);

    /// <summary>The first cell holding this character in grid order (row by row, left to right), or none.</summary>
    public PairRowCol? findCell(char cell)
    {
        for (int row = 0; row < rows.Count; row++)
        {
            int col = rows[row].IndexOf(cell);
            if (col >= 0) return new PairRowCol(row, col);
        }
        return null;
    }

    /// <summary>Every cell holding this character, in grid order, appended to the results.</summary>
    public void findCells(char cell, List<PairRowCol> results)
    {
        for (int row = 0; row < rows.Count; row++)
            for (int col = 0; col < rows[row].Length; col++)
                if (rows[row][col] == cell) results.Add(new PairRowCol(row, col));
    }

    /// <summary>The heroes' spawning point.</summary>
    public PairRowCol? playerSpawnCell => findCell(playerSpawn);

    public bool hasStage(int stageId) => stageIds.Contains(stageId);
}

/// <summary>The way out of a room through its door.</summary>
public enum DoorDirection { Up = 0, Down = 1, Left = 2, Right = 3 }

/// <summary>One room of a map layout.</summary>
public sealed class MapRoomLayout
{
    /// <summary>[col, row, width, height] in cells: the inclusive rectangle that holds the room's tiles and its door.</summary>
    public List<int> area = new();
    public DoorDirection doorDirection;
    /// <summary>Three [col, row] floor cells inside the area where spawned items come to rest; entry 1 is the middle one.</summary>
    public List<List<int>> spawningPoints = new();

    public int areaCol => area.Count > 0 ? area[0] : 0;
    public int areaRow => area.Count > 1 ? area[1] : 0;
    public int areaWidth => area.Count > 2 ? area[2] : 0;
    public int areaHeight => area.Count > 3 ? area[3] : 0;

    public bool contains(int col, int row) =>
        col >= areaCol && col < areaCol + areaWidth && row >= areaRow && row < areaRow + areaHeight;

    /// <summary>The room's tiles (Blocked, Empty, bed and door cells inside the area) in grid order: row by row, top first, left to right.</summary>
    public void getTileCells(MapLayoutAsset map, List<PairRowCol> results)
    {
        for (int row = areaRow; row < areaRow + areaHeight; row++)
            for (int col = areaCol; col < areaCol + areaWidth; col++)
                if (MapLayoutAsset.isRoomTile(map.cellAt(col, row))) results.Add(new PairRowCol(row, col));
    }

    /// <summary>The door cell: the first door character inside the area, or none.</summary>
    public PairRowCol? findDoorCell(MapLayoutAsset map)
    {
        for (int row = areaRow; row < areaRow + areaHeight; row++)
            for (int col = areaCol; col < areaCol + areaWidth; col++)
                if (map.cellAt(col, row) == MapLayoutAsset.tileDoor) return new PairRowCol(row, col);
        return null;
    }

    /// <summary>Spawning point i as (row, col).</summary>
    public PairRowCol getSpawningCell(int index) => new(spawningPoints[index][1], spawningPoints[index][0]);

    /// <summary>The door direction as a world vector (+y is up, so Up is one row towards the top).</summary>
    public Vector2 doorVector => doorStep(doorDirection);

    /// <summary>The world step of a direction; a grid step is the same with y negated (rows count downwards).</summary>
    public static Vector2 doorStep(DoorDirection direction) => direction switch
    {
        DoorDirection.Up => new Vector2(0f, 1f),
        DoorDirection.Down => new Vector2(0f, -1f),
        DoorDirection.Left => new Vector2(-1f, 0f),
        _ => new Vector2(1f, 0f),
    };
}
