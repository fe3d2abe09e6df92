using System.Numerics;

namespace Varne.Tests.Rooms;

/// <summary>The rooms of the game's own map layouts, over the game's own records and templates.</summary>
public sealed class MapRoomsTests : GameTest
{
    public MapRoomsTests()
    {
        GameData.registerRecords(Engine.Resources);
        RoomTemplates.register(Engine);
        RoomItemTemplates.register(Engine.Resources, DataFiles.embedded());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_room_of_a_layout_stands_with_its_tiles_beds_and_door(int mapId)
    {
        var map = GameData.getMapLayout(mapId)!;
        var rooms = RoomTemplates.buildRooms(null, map);
        Frame();

        Assert.Equal(map.rooms.Count, rooms.Count);
        for (int i = 0; i < rooms.Count; i++)
        {
            var room = rooms[i];
            var cells = new List<PairRowCol>();
            map.rooms[i].getTileCells(map, cells);
            Assert.Equal(cells.Count, room.listTile.Count);
            for (int t = 0; t < cells.Count; t++)
            {
                var tile = room.listTile[t];
                var at = map.cellToWorld(cells[t].col, cells[t].row);
                Assert.Equal(new Vector3(at, 0f), tile.transform.Position);
                char c = map.cellAt(cells[t].col, cells[t].row);
                Assert.Equal(c == MapLayoutAsset.tileBlocked, tile.isBlocked);
                Assert.Equal(c == MapLayoutAsset.tileBlocked, tile.markerBlocked!.ActiveSelf);
                Assert.Equal(c is MapLayoutAsset.tileBed or MapLayoutAsset.tileDoor, tile.isPlaced);
            }
            Assert.All(room.listTileBed, b => Assert.IsType<RoomItemBed>(b.item));
            Assert.Equal(map.rooms[i].doorVector, room.doorDirection);
            Assert.NotNull(room.door);
            Assert.Equal(3, room.listSpawningPoint.Count);
        }
    }
}
