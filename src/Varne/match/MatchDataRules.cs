/*
 * Authored match data is checked here record by record, and a broken rule is reported with its
 * file, record and field. checkLayouts comes first: it returns the layouts it has checked, and
 * checkStages takes that list to match stages with maps and to bound their player counts. Within a
 * layout the order matters too, since grid shape, spawn cells, rooms and reachability each build
 * on what the step before established. Later lines index lists and use values that earlier checks
 * vouch for, so they rely on fail not returning. checkBossBonusDebuffs stands alone and needs only
 * the asset lists.
 */
using System.Globalization;
using Varne.Engine;
using static Varne.DataValidator;

namespace Varne;

/// <summary>The match's data rules: the map layouts, the stages that play on them with their waves, and the boss bonus's curses.</summary>
internal static class MatchDataRules
{
    /// <summary>
    /// Stages with ids above this may exist as well; they go through the same record checks but
    /// aren't required.
    /// </summary>
    public const int campaignStageCount = 10;
    /// <summary>Bots draw their skill profile below maxAiLevel from the five rows of the profile table.</summary>
    public const int aiLevelCount = BotAiLevelTable.rowCount;
    public const int spawningPointCount = 3;

    /// <summary>The enemy stats that a boss-bonus curse may raise (the ones the enemies' buff record holds).</summary>
    static readonly StatType[] enemyStats = { StatType.AttackBuff, StatType.AttackSpeed, StatType.HpValue, StatType.MovSpeed, StatType.DmgTaken };

    // ---- stages and waves ----

    internal static void checkStages(DataFiles files, ResourceRegistry registry, PersistenceAsset lists, List<(string path, MapLayoutAsset map)> layouts)
    {
        // Counts through the ids instead of the files, because a missing stage would simply not
        // turn up in the folder walk further down.
        for (int id = 1; id <= campaignStageCount; id++)
            if (registry.Load<StageAsset>(stagePath(id)) == null)
                throw new DataLoadException(fileOf(stagePath(id)), null, null, $"stage {id} is missing: the campaign plays stages 1 to {campaignStageCount}");
        // This covers the direction from layout to stage; the loop below covers the reverse, that
        // a stage record is listed by a layout.
        foreach (var (mapPath, layout) in layouts)
            for (int i = 0; i < layout.stageIds.Count; i++)
                if (registry.Load<StageAsset>(stagePath(layout.stageIds[i])) == null)
                    fail(fileOf(mapPath), mapPath, $"stageIds[{i}]", $"stage {layout.stageIds[i]} has no record");
        foreach (var path in recordPaths(files, AssetProvider.stageFolder))
        {
            if (registry.Load<StageAsset>(path) is not { } stage) continue;
            // The id is what follows the folder and its slash, so a path ending in "/7" gives 7. A
            // name that isn't a whole number makes the parse throw.
            int stageId = int.Parse(path[(AssetProvider.stageFolder.Length + 1)..], CultureInfo.InvariantCulture);
            var file = fileOf(path);
            if (stage.listWave.Count == 0) fail(file, path, "listWave", "a stage needs a wave or more, else its match never ends");
            if (stage.maxAiLevel < 1 || stage.maxAiLevel > aiLevelCount)
                fail(file, path, "maxAiLevel", $"{stage.maxAiLevel} is not between 1 and {aiLevelCount} (the bots' skill profiles)");
            if (stage.maxLevelEnemy < 1) fail(file, path, "maxLevelEnemy", $"{stage.maxLevelEnemy} is below 1");
            MapLayoutAsset? map = null;
            // The scan goes on after a match on purpose: stopping at the first layout would hide a
            // second one that lists the same stage.
            foreach (var (mapPath, layout) in layouts)
                if (layout.hasStage(stageId))
                {
                    if (map != null) fail(fileOf(mapPath), mapPath, "stageIds", $"stage {stageId} is listed by two map layouts");
                    map = layout;
                }
            if (map == null) fail(file, path, null, $"no map layout lists stage {stageId}");
            // The map's room count is the upper limit, so a map with 4 rooms accepts 1 to 4
            // players. The map is non-null here only because the check above has ruled out a stage
            // without one.
            if (stage.playerCount < 1 || stage.playerCount > map!.rooms.Count)
                fail(file, path, "playerCount", $"{stage.playerCount} is not between 1 and the {map!.rooms.Count} rooms of map {map.id}");
            for (int w = 0; w < stage.listWave.Count; w++)
                checkWave(file, path, $"listWave[{w}]", stage.listWave[w], lists, registry);
            for (int r = 0; r < stage.listReward.Count; r++)
                checkReward(file, path, $"listReward[{r}]", stage.listReward[r]);
        }
    }

    static void checkWave(string file, string record, string at, EnemySpawningWave wave, PersistenceAsset lists, ResourceRegistry registry)
    {
        // A random wave is judged by its boss count alone; whatever its listEnemy holds is not
        // looked at.
        if (wave.random)
        {
            if (wave.generatingEnemyCount < 1)
                fail(file, record, at + ".generatingEnemyCount", $"a random wave needs 1 or more bosses, not {wave.generatingEnemyCount}");
            return;
        }
        if (wave.listEnemy.Count == 0) fail(file, record, at + ".listEnemy", "a fixed wave lists an enemy or more");
        for (int e = 0; e < wave.listEnemy.Count; e++)
        {
            var info = wave.listEnemy[e];
            var entry = $"{at}.listEnemy[{e}]";
            if (info.id == CombatDataRules.ghostId) fail(file, record, entry + ".id", $"the ghost {CombatDataRules.ghostId} is raised by bosses and never listed in a wave");
            if (lists.getEnemyAsset(info.id) == null) fail(file, record, entry + ".id", $"no enemy has id {info.id}");
            if (!CombatDataRules.hasEnemyTemplate(registry, info.id)) fail(file, record, entry + ".id", $"enemy {info.id} has no template to spawn from");
            // Written as a negated comparison so that NaN fails too. A buff of -0.5 passes, while
            // -1 or less is refused.
            if (!(info.hpBuff > -1f)) fail(file, record, entry + ".hpBuff", $"{format(info.hpBuff)} leaves the enemy without hit points (it must be above -1)");
        }
    }

    /// <summary>A negative amount would be dropped when the result grants the rewards, with nothing said.</summary>
    static void checkReward(string file, string record, string at, PackageItem reward)
    {
        // A ranged reward is judged by its lower bound and a fixed one by its amount; the field
        // that isn't in use is ignored. Zero passes in both cases.
        if (reward.randomAmount)
        {
            if (reward.rangedAmount.min < 0) fail(file, record, at + ".rangedAmount.min", $"{reward.rangedAmount.min} is below 0: a reward is never negative");
        }
        else if (reward.amount < 0) fail(file, record, at + ".amount", $"{reward.amount} is below 0: a reward is never negative");
    }

    // ---- boss bonus ----

    internal static void checkBossBonusDebuffs(PersistenceAsset lists)
    {
        var file = listFile(nameof(PersistenceAsset.listBossBonusDebuff));
        var list = lists.listBossBonusDebuff;
        if (list.Count == 0) fail(file, null, null, "every boss bonus draws a curse: one or more are needed");
        for (int i = 0; i < list.Count; i++)
        {
            var buff = list[i].buffFormation;
            var record = DataJson.describeEntry(i, list[i]);
            if (buff.buffType != BuffType.Enemy) fail(file, record, "buffFormation.buffType", $"a curse is an Enemy buff, not {buff.buffType}");
            // IndexOf gives -1 for a stat missing from enemyStats, so allowing a new curse stat
            // means extending that array, which also feeds the message.
            if (Array.IndexOf(enemyStats, buff.affectedTarget.affectedStat) < 0)
                fail(file, record, "buffFormation.affectedTarget.affectedStat",
                    $"{buff.affectedTarget.affectedStat} is not an enemy stat ({string.Join(", ", enemyStats)})");
        }
    }

    // ---- map layouts ----

    internal static List<(string path, MapLayoutAsset map)> checkLayouts(DataFiles files, ResourceRegistry registry)
    {
        var layouts = new List<(string, MapLayoutAsset)>();
        foreach (var path in recordPaths(files, AssetProvider.mapFolder))
        {
            if (registry.Load<MapLayoutAsset>(path) is not { } map) continue;
            checkLayout(fileOf(path), path, map);
            // A layout joins the list only after its checks, which lets checkStages read its rooms
            // without testing them again.
            layouts.Add((path, map));
        }
        return layouts;
    }

    static void checkLayout(string file, string record, MapLayoutAsset map)
    {
        // Builds the path from the id and compares it with the record's own path, so a file copied
        // under a new name with its old id is caught.
        if (GameData.mapLayoutPath(map.id) != record) fail(file, record, "id", $"map {map.id} lives in a file named by its id");
        if (map.rows.Count == 0 || map.rows[0].Length == 0) fail(file, record, "rows", "the grid is empty");
        for (int row = 0; row < map.rows.Count; row++)
        {
            var text = map.rows[row];
            // Equal row lengths are settled before cells are looked up by column and row. With a
            // first row of 12 cells, a row of 11 or 13 fails.
            if (text.Length != map.columnCount) fail(file, record, $"rows[{row}]", $"{text.Length} cells where the first row has {map.columnCount}: the grid must be rectangular");
            for (int col = 0; col < text.Length; col++)
                if (MapLayoutAsset.knownCells.IndexOf(text[col]) < 0)
                    fail(file, record, $"rows[{row}]", $"'{text[col]}' at column {col} is not a map cell ({MapLayoutAsset.knownCells})");
        }
        var spawns = new List<PairRowCol>();
        map.findCells(MapLayoutAsset.playerSpawn, spawns);
        if (spawns.Count != 1) fail(file, record, "rows", $"a map has one player spawn point '{MapLayoutAsset.playerSpawn}', this one {spawns.Count}");
        var spots = new List<PairRowCol>();
        map.findCells(MapLayoutAsset.recoverySpot, spots);
        if (spots.Count == 0) fail(file, record, "rows", $"a map needs a recovery spot '{MapLayoutAsset.recoverySpot}' or more: enemies appear at them");
        if (map.rooms.Count == 0) fail(file, record, "rooms", "a map needs a room or more");

        // One fill from the single spawn point serves all the rooms. Taking spawns[0] depends on
        // the count check above.
        var fromSpawn = reachableFrom(map, spawns[0]);
        for (int r = 0; r < map.rooms.Count; r++) checkRoom(file, record, $"rooms[{r}]", map, map.rooms[r], fromSpawn);
        checkEveryRoomTileInOneRoom(file, record, map);
        // Each recovery spot gets its own fill, and all doors must be reachable from it: 2 spots
        // and 4 rooms mean 2 fills and 8 door tests.
        foreach (var spot in spots)
        {
            var fromSpot = reachableFrom(map, spot);
            for (int r = 0; r < map.rooms.Count; r++)
            {
                // The door can be taken as present because checkRoom has already insisted on one
                // per room.
                var door = map.rooms[r].findDoorCell(map)!;
                // The reach grids are indexed row first, whereas the map's cell methods take the
                // column first.
                if (!fromSpot[door.row, door.col])
                    fail(file, record, $"rooms[{r}]", $"the door at column {door.col}, row {door.row} cannot be reached from the recovery spot at column {spot.col}, row {spot.row}");
            }
        }
    }

    static void checkRoom(string file, string record, string at, MapLayoutAsset map, MapRoomLayout room, bool[,] fromSpawn)
    {
        // The entry count is tested first, so a list that is too short fails before the width and
        // height are asked for.
        if (room.area.Count != 4 || room.areaWidth < 1 || room.areaHeight < 1)
            fail(file, record, at + ".area", "the area is [col, row, width, height] with a positive width and height");
        // Two opposite corners are enough for a rectangle. The -1 gives the last cell inside:
        // column 3 with width 4 ends at column 6.
        if (!map.isInside(room.areaCol, room.areaRow) || !map.isInside(room.areaCol + room.areaWidth - 1, room.areaRow + room.areaHeight - 1))
            fail(file, record, at + ".area", "the area reaches outside the grid");

        var tiles = new List<PairRowCol>();
        room.getTileCells(map, tiles);
        int beds = 0, free = 0, doors = 0;
        foreach (var t in tiles)
            switch (map.cellAt(t.col, t.row))
            {
                case MapLayoutAsset.tileBed: beds++; break;
                case MapLayoutAsset.tileDoor: doors++; break;
                // Room tiles other than beds and doors count as free, which is the number compared
                // with the beds below: 3 beds with 2 free tiles fail.
                default: free++; break;
            }
        if (beds == 0) fail(file, record, at, "a room needs a bed or more");
        if (doors != 1) fail(file, record, at, $"a room has one door, this one {doors}");
        if (free < beds) fail(file, record, at, $"{free} Blocked and Empty tiles for {beds} beds: each hero that takes the room places a lamp on one");

        var door = room.findDoorCell(map)!;
        var step = MapRoomLayout.doorStep(room.doorDirection);
        // The step's Y is subtracted because a positive Y leads to a lower row index: from a door
        // at row 5, a step of (0, 1) gives row 4 outside and row 6 inside.
        int outCol = door.col + (int)step.X, outRow = door.row - (int)step.Y;
        // Both sides are tested: the cell in the door's direction must leave the area and the
        // opposite one must stay in it. For an area over columns 2 to 5 and rows 3 to 6, a door at
        // column 4, row 3 passes with step (0, 1); with step (1, 0) it fails, as column 5 is still
        // inside.
        if (room.contains(outCol, outRow) || !room.contains(door.col - (int)step.X, door.row + (int)step.Y))
            fail(file, record, at + ".doorDirection", $"the door at column {door.col}, row {door.row} is not on the {room.doorDirection} edge of the area");
        if (!map.isWalkable(outCol, outRow))
            fail(file, record, at + ".doorDirection", $"the cell {room.doorDirection} of the door is a wall: nothing can reach the door");

        if (room.spawningPoints.Count != spawningPointCount)
            fail(file, record, at + ".spawningPoints", $"a room has {spawningPointCount} spawning points, this one {room.spawningPoints.Count}");
        for (int i = 0; i < room.spawningPoints.Count; i++)
        {
            var point = room.spawningPoints[i];
            var where = $"{at}.spawningPoints[{i}]";
            // The length is checked before point[0] and point[1] are read.
            if (point.Count != 2) fail(file, record, where, "a spawning point is [col, row]");
            if (!room.contains(point[0], point[1])) fail(file, record, where, "the spawning point lies outside the room's area");
            if (map.cellAt(point[0], point[1]) != MapLayoutAsset.floor) fail(file, record, where, "a spawning point is a floor cell, never a room tile");
        }
        // Last: a sealed door or spawn shows as an unreachable bed, so the plainer faults above speak first.
        foreach (var t in tiles)
            if (map.cellAt(t.col, t.row) == MapLayoutAsset.tileBed && !fromSpawn[t.row, t.col])
                fail(file, record, at, $"the bed at column {t.col}, row {t.row} cannot be reached from the player spawn point");
    }

    /// <summary>
    /// Room areas may overlap on plain floor, but a room tile must have one owner. A count of 0
    /// means a tile outside all areas, 2 or more a tile that rooms would share.
    /// </summary>
    static void checkEveryRoomTileInOneRoom(string file, string record, MapLayoutAsset map)
    {
        for (int row = 0; row < map.rowCount; row++)
            for (int col = 0; col < map.columnCount; col++)
            {
                if (!MapLayoutAsset.isRoomTile(map.cellAt(col, row))) continue;
                int owners = 0;
                foreach (var room in map.rooms) if (room.contains(col, row)) owners++;
                if (owners != 1)
                    fail(file, record, $"rows[{row}]", $"the room tile at column {col} lies in {owners} room areas, not one");
            }
    }

    /// <summary>The cells reachable from a cell by steps between walkable neighbours (no diagonal steps).</summary>
    static bool[,] reachableFrom(MapLayoutAsset map, PairRowCol start)
    {
        var seen = new bool[map.rowCount, map.columnCount];
        var queue = new Queue<(int col, int row)>();
        // The start is marked without asking whether it is walkable, so it counts as reached in
        // its own fill.
        seen[start.row, start.col] = true;
        queue.Enqueue((start.col, start.row));
        while (queue.Count > 0)
        {
            var (col, row) = queue.Dequeue();
            visit(col + 1, row); visit(col - 1, row); visit(col, row + 1); visit(col, row - 1);
        }
        return seen;

        void visit(int col, int row)
        {
            // The walkable test must come before the lookup in seen, since steps from a border
            // cell can carry indexes outside the array.
            if (!map.isWalkable(col, row) || seen[row, col]) return;
            // Marked when queued, not when taken out, so a cell enters the queue only once and the
            // fill ends after at most rows times columns cells.
            seen[row, col] = true;
            queue.Enqueue((col, row));
        }
    }

    /// <summary>
    /// The inverse of the id parsing in checkStages: 7 gives the stage folder followed by "/7".
    /// </summary>
    static string stagePath(int id) => AssetProvider.stageFolder + "/" + id.ToString(CultureInfo.InvariantCulture);
}
