/*
 * Builds the rooms of layouts 1 and 2 from the game's registered data and holds them against the
 * layout they came from. The constructor fills the engine's resources, which buildRooms depends
 * on, and xUnit runs it anew for each case. One test walks the layout's cells and the room's tiles
 * side by side; the other compares the area trigger's box with the door tile's position.
 */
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
        // Rooms are matched by index, so buildRooms has to keep the order of map.rooms.
        for (int i = 0; i < rooms.Count; i++)
        {
            var room = rooms[i];
            var cells = new List<PairRowCol>();
            // getTileCells fills the list in the order listTile must follow; cell t and tile t are
            // taken as the same place below.
            map.rooms[i].getTileCells(map, cells);
            Assert.Equal(cells.Count, room.listTile.Count);
            for (int t = 0; t < cells.Count; t++)
            {
                var tile = room.listTile[t];
                var at = map.cellToWorld(cells[t].col, cells[t].row);
                Assert.Equal(new Vector3(at, 0f), tile.transform.Position);
                // The layout's character decides the tile's state. A blocked cell gives isBlocked
                // with its marker shown and isPlaced false; a bed or door cell gives isPlaced
                // alone; other cells give neither.
                char c = map.cellAt(cells[t].col, cells[t].row);
                Assert.Equal(c == MapLayoutAsset.tileBlocked, tile.isBlocked);
                Assert.Equal(c == MapLayoutAsset.tileBlocked, tile.markerBlocked!.ActiveSelf);
                Assert.Equal(c is MapLayoutAsset.tileBed or MapLayoutAsset.tileDoor, tile.isPlaced);
            }
            // Nothing here spawns an item, so a bed found on its tile was put there by the
            // building of the room.
            Assert.All(room.listTileBed, b => Assert.IsType<RoomItemBed>(b.item));
            Assert.Equal(map.rooms[i].doorVector, room.doorDirection);
            Assert.NotNull(room.door);
            Assert.Equal(3, room.listSpawningPoint.Count);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_room_area_trigger_covers_its_door_tile_and_knows_its_room(int mapId)
    {
        // An enemy sent into a broken room walks to its door tile: outside the area it would wait there for good.
        var rooms = RoomTemplates.buildRooms(null, GameData.getMapLayout(mapId)!);
        Frame();
        foreach (var room in rooms)
        {
            var area = room.GetComponentInChildren<ColliderCheckingInRoom>()!;
            Assert.Same(room, area.room);
            Assert.Equal(GameConstants.tagCheckingInRoom, area.tag);
            var box = area.GetComponent<Varne.Engine.BoxCollider2D>()!;
            // Size is the full extent, so half of it lies on either side of the centre: centre 3
            // and size 4 cover 1 to 5, ends included. The transform's position stands for the
            // box's centre, so a collider offset or a scale on the area would have to be added
            // here.
            var centre = area.transform.Position;
            var door = room.tileDoor.transform.Position;
            Assert.InRange(door.X, centre.X - box.Size.X / 2f, centre.X + box.Size.X / 2f);
            Assert.InRange(door.Y, centre.Y - box.Size.Y / 2f, centre.Y + box.Size.Y / 2f);
        }
    }
}
