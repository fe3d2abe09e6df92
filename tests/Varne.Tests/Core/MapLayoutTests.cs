/*
 * Checks the stage maps: which layout a stage gets, how grid cells become world positions, and how
 * a room derives its tiles, door and spawn cell. Map methods take column before row, while
 * PairRowCol values are compared here as row, then column.
 */
using System.Numerics;

namespace Varne.Tests.Core;

public sealed class MapLayoutTests : GameTest
{
    [Fact]
    public void EveryCampaignStageFindsItsMapByStageAndTheMapByItsId()
    {
        GameData.registerRecords(Engine.Resources);
        var first = GameData.getMapLayout(1)!;
        var second = GameData.getMapLayout(2)!;

        Assert.Equal((12, 20, 4), (first.columnCount, first.rowCount, first.rooms.Count));
        Assert.Equal((14, 22, 5), (second.columnCount, second.rowCount, second.rooms.Count));
        // Stages 1 to 5 share the first map and 6 to 10 the second.
        for (int stage = 1; stage <= 10; stage++)
            Assert.Same(stage <= 5 ? first : second, GameData.getMapLayoutOfStage(stage));
        Assert.Null(GameData.getMapLayoutOfStage(11));
        Assert.Null(GameData.getMapLayout(3));
    }

    [Fact]
    public void CellsAreUnitSquaresCentredOnTheOriginWithYUp()
    {
        var map = new MapLayoutAsset { rows = { "####", "#..#", "#S.#" } };
        // With 4 columns and 3 rows, column 0 lies at 0 - 1.5 and row 0 at 1 - 0, so rows count
        // downwards while Y grows upwards.
        Assert.Equal(new Vector2(-1.5f, 1f), map.cellToWorld(0, 0));
        Assert.Equal(new Vector2(1.5f, -1f), map.cellToWorld(3, 2));
        Assert.Equal(new Vector2(-0.5f, 0f), map.cellToWorld(1, 1));
        Assert.Equal((2, 1), (map.playerSpawnCell!.row, map.playerSpawnCell.col));
        // A cell outside the grid reads as wall, so callers can probe neighbours at the edge.
        Assert.Equal('#', map.cellAt(-1, 0));
        Assert.False(map.isWalkable(4, 1));
    }

    [Fact]
    public void ARoomListsItsTilesInGridOrderWithItsDoor()
    {
        GameData.registerRecords(Engine.Resources);
        var map = GameData.getMapLayout(1)!;
        var room = map.rooms[0];
        var tiles = new List<PairRowCol>();
        room.getTileCells(map, tiles);

        Assert.Equal(14, tiles.Count);
        Assert.Equal((1, 1), (tiles[0].row, tiles[0].col));
        Assert.Equal((5, 3), (tiles[^1].row, tiles[^1].col));
        Assert.Equal(MapLayoutAsset.tileDoor, map.cellAt(tiles[^1].col, tiles[^1].row));
        Assert.Equal((5, 3), (room.findDoorCell(map)!.row, room.findDoorCell(map)!.col));
        Assert.Equal(new Vector2(0f, -1f), room.doorVector);
        // Row 4 is one step back from the door in row 5, against doorVector.
        Assert.Equal((4, 3), (room.getSpawningCell(1).row, room.getSpawningCell(1).col));
    }
}
