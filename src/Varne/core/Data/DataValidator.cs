using System.Globalization;
using System.Reflection;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The rules that the authored set must keep as a whole, checked once at start-up after every record and list
/// has been read. A broken rule fails with a <see cref="DataLoadException"/> naming the file, record and field,
/// so a broken set never reaches a match, where it would stall or crash far from its cause.
/// </summary>
public static class DataValidator
{
    public const int campaignStageCount = 10;
    /// <summary>Random waves draw their bosses from these ids.</summary>
    public const int firstBossId = 1, lastBossId = 4;
    /// <summary>The necromancer's ghost; pooled ghosts stay invulnerable, so no wave may list it.</summary>
    public const int ghostId = 1001;
    /// <summary>Bots draw their skill profile below maxAiLevel from the five rows of the profile table.</summary>
    public const int aiLevelCount = BotAiLevelTable.rowCount;
    /// <summary>Bots take skin 2 three times in ten.</summary>
    public const int minSkinCount = 2;
    public const int spawningPointCount = 3;
    public static readonly int[] defaultHeroIds = { 1, 8, 11, 22 };

    /// <summary>The enemy stats that a boss-bonus curse may raise (the ones the enemies' buff record holds).</summary>
    static readonly StatType[] enemyStats = { StatType.AttackBuff, StatType.AttackSpeed, StatType.HpValue, StatType.MovSpeed, StatType.DmgTaken };

    /// <summary>The records each room-item kind must have: its levels and the number of values it reads.</summary>
    internal static (int maxLevel, int valueCount) requiredItemRecords(RoomItemType kind) => kind switch
    {
        RoomItemType.Bed or RoomItemType.Door or RoomItemType.EnergyTower => (20, 1),
        RoomItemType.Turret => (20, 3),
        RoomItemType.Ore => (10, 2),
        RoomItemType.Garlic or RoomItemType.RepairStation or RoomItemType.Telescope or RoomItemType.BoosterTower or RoomItemType.Mirror => (1, 1),
        RoomItemType.Cruxcifix or RoomItemType.Net or RoomItemType.Trap or RoomItemType.Amulet or RoomItemType.LampMaster => (1, 2),
        RoomItemType.LuckyCat or RoomItemType.ButcherKnife => (1, 3),
        RoomItemType.ArcaneScepter => (1, 6),
        _ => (1, 0),
    };

    /// <summary>Checks the whole set; <paramref name="files"/> names the records that were read into the registry.</summary>
    public static void check(DataFiles files, ResourceRegistry registry, PersistenceAsset lists, SpriteCatalogue sprites)
    {
        var layouts = checkLayouts(files, registry);
        checkSkills(lists);
        checkEnemies(lists, registry);
        checkStages(files, registry, lists, layouts);
        checkBossBonusDebuffs(lists);
        checkHeroes(lists);
        checkRoomItems(files, registry);
        checkTurretTemplates(registry);
        checkCurve(registry);
        checkSprites(files, registry, lists, sprites);
    }

    // ---- stages and waves ----

    static void checkStages(DataFiles files, ResourceRegistry registry, PersistenceAsset lists, List<(string path, MapLayoutAsset map)> layouts)
    {
        for (int id = 1; id <= campaignStageCount; id++)
            if (registry.Load<StageAsset>(stagePath(id)) == null)
                throw new DataLoadException(fileOf(stagePath(id)), null, null, $"stage {id} is missing: the campaign plays stages 1 to {campaignStageCount}");
        foreach (var (mapPath, layout) in layouts)
            for (int i = 0; i < layout.stageIds.Count; i++)
                if (registry.Load<StageAsset>(stagePath(layout.stageIds[i])) == null)
                    fail(fileOf(mapPath), mapPath, $"stageIds[{i}]", $"stage {layout.stageIds[i]} has no record");
        foreach (var path in recordPaths(files, AssetProvider.stageFolder))
        {
            if (registry.Load<StageAsset>(path) is not { } stage) continue;
            int stageId = int.Parse(path[(AssetProvider.stageFolder.Length + 1)..], CultureInfo.InvariantCulture);
            var file = fileOf(path);
            if (stage.listWave.Count == 0) fail(file, path, "listWave", "a stage needs a wave or more, else its match never ends");
            if (stage.maxAiLevel < 1 || stage.maxAiLevel > aiLevelCount)
                fail(file, path, "maxAiLevel", $"{stage.maxAiLevel} is not between 1 and {aiLevelCount} (the bots' skill profiles)");
            if (stage.maxLevelEnemy < 1) fail(file, path, "maxLevelEnemy", $"{stage.maxLevelEnemy} is below 1");
            MapLayoutAsset? map = null;
            foreach (var (mapPath, layout) in layouts)
                if (layout.hasStage(stageId))
                {
                    if (map != null) fail(fileOf(mapPath), mapPath, "stageIds", $"stage {stageId} is listed by two map layouts");
                    map = layout;
                }
            if (map == null) fail(file, path, null, $"no map layout lists stage {stageId}");
            if (stage.playerCount < 1 || stage.playerCount > map!.rooms.Count)
                fail(file, path, "playerCount", $"{stage.playerCount} is not between 1 and the {map!.rooms.Count} rooms of map {map.id}");
            for (int w = 0; w < stage.listWave.Count; w++)
                checkWave(file, path, $"listWave[{w}]", stage.listWave[w], lists, registry);
        }
    }

    static void checkWave(string file, string record, string at, EnemySpawningWave wave, PersistenceAsset lists, ResourceRegistry registry)
    {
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
            if (info.id == ghostId) fail(file, record, entry + ".id", $"the ghost {ghostId} is raised by bosses and never listed in a wave");
            if (lists.getEnemyAsset(info.id) == null) fail(file, record, entry + ".id", $"no enemy has id {info.id}");
            if (!hasEnemyTemplate(registry, info.id)) fail(file, record, entry + ".id", $"enemy {info.id} has no template to spawn from");
            if (!(info.hpBuff > -1f)) fail(file, record, entry + ".hpBuff", $"{format(info.hpBuff)} leaves the enemy without hit points (it must be above -1)");
        }
    }

    // ---- enemies and their skills ----

    static void checkEnemies(PersistenceAsset lists, ResourceRegistry registry)
    {
        var file = listFile(nameof(PersistenceAsset.listEnemy));
        var list = lists.listEnemy;
        checkUniqueIds(file, list);
        for (int id = firstBossId; id <= lastBossId; id++) requireId(file, list, id, "random waves draw bosses 1 to 4");
        requireId(file, list, ghostId, "the necromancer raises it");
        for (int i = 0; i < list.Count; i++)
        {
            var enemy = list[i];
            var record = DataJson.describeEntry(i, enemy);
            // Random waves spawn bosses and the necromancer raises the ghost without any wave listing them.
            bool spawnedUnlisted = enemy.id is >= firstBossId and <= lastBossId or ghostId;
            if (spawnedUnlisted && !hasEnemyTemplate(registry, enemy.id))
                fail(file, record, "id", $"enemy {enemy.id} has no template to spawn from");
            if (!(enemy.attackCooldown > 0f)) fail(file, record, "attackCooldown", $"{format(enemy.attackCooldown)} is not above 0");
            if (enemy.hp <= 0) fail(file, record, "hp", $"{enemy.hp} is not above 0");
            if (!(enemy.movSpeed > 0f)) fail(file, record, "movSpeed", $"{format(enemy.movSpeed)} is not above 0");
            for (int s = 0; s < enemy.listSkillType.Count; s++)
                if (lists.getEnemySkillAsset(enemy.listSkillType[s]) == null || enemy.listSkillType[s] == EnemySkillType.None)
                    fail(file, record, $"listSkillType[{s}]", $"the skill {enemy.listSkillType[s]} has no record");
            // The boss info lists the record's skills; the boss's class sets up its own.
            var classSkills = EnemyTemplates.bossSkillsOf(enemy.id);
            if (classSkills != null && !enemy.listSkillType.SequenceEqual(classSkills))
                fail(file, record, "listSkillType", $"boss {enemy.id} uses the skills {string.Join(", ", classSkills)}, not {string.Join(", ", enemy.listSkillType)}");
        }
    }

    static void checkSkills(PersistenceAsset lists)
    {
        var file = listFile(nameof(PersistenceAsset.listEnemySkillAsset));
        var list = lists.listEnemySkillAsset;
        for (int i = 0; i < list.Count; i++)
        {
            var skill = list[i];
            var record = DataJson.describeEntry(i, skill);
            if (skill.skillType == EnemySkillType.None) fail(file, record, "skillType", "None is not a skill");
            for (int j = 0; j < i; j++)
                if (list[j].skillType == skill.skillType) fail(file, record, "skillType", $"{skill.skillType} has a record already (entry {j})");
            var stat = skill.effectStat;
            if (!(stat.value > 0f)) fail(file, record, "effectStat.value", $"{format(stat.value)} is not above 0, so the skill never fires");
            if (!(stat.cooldown > 0f)) fail(file, record, "effectStat.cooldown", $"{format(stat.cooldown)} is not above 0, so the skill would fire every frame");
            if (!(stat.duration >= 0f)) fail(file, record, "effectStat.duration", $"{format(stat.duration)} is below 0");
            if (skill.skillType == EnemySkillType.Sacrifice && skill.valueFormation.listValue.Count == 0)
                fail(file, record, "valueFormation.listValue", "the sacrifice's first value is its strike multiplier");
        }
        foreach (var type in Enum.GetValues<EnemySkillType>())
            if (type != EnemySkillType.None && lists.getEnemySkillAsset(type) == null)
                fail(file, null, null, $"the skill {type} has no record");
    }

    // ---- boss bonus and heroes ----

    static void checkBossBonusDebuffs(PersistenceAsset lists)
    {
        var file = listFile(nameof(PersistenceAsset.listBossBonusDebuff));
        var list = lists.listBossBonusDebuff;
        if (list.Count == 0) fail(file, null, null, "every boss bonus draws a curse: one or more are needed");
        for (int i = 0; i < list.Count; i++)
        {
            var buff = list[i].buffFormation;
            var record = DataJson.describeEntry(i, list[i]);
            if (buff.buffType != BuffType.Enemy) fail(file, record, "buffFormation.buffType", $"a curse is an Enemy buff, not {buff.buffType}");
            if (Array.IndexOf(enemyStats, buff.affectedTarget.affectedStat) < 0)
                fail(file, record, "buffFormation.affectedTarget.affectedStat",
                    $"{buff.affectedTarget.affectedStat} is not an enemy stat ({string.Join(", ", enemyStats)})");
        }
    }

    static void checkHeroes(PersistenceAsset lists)
    {
        var file = listFile(nameof(PersistenceAsset.listHero));
        var list = lists.listHero;
        checkUniqueIds(file, list);
        foreach (var id in defaultHeroIds) requireId(file, list, id, "every player owns it from the start");
        for (int i = 0; i < list.Count; i++)
        {
            var hero = list[i];
            var record = DataJson.describeEntry(i, hero);
            if (hero.listSkin.Count < minSkinCount) fail(file, record, "listSkin", $"a hero needs {minSkinCount} skins or more (bots take skin 2)");
            if (hero.heroEffect.listValue.Count == 0) fail(file, record, "heroEffect.listValue", "the hero's effect needs a first value");
        }
    }

    // ---- room items ----

    static void checkRoomItems(DataFiles files, ResourceRegistry registry)
    {
        foreach (var kind in Enum.GetValues<RoomItemType>())
        {
            if (kind == RoomItemType.None) continue;
            var (maxLevel, _) = requiredItemRecords(kind);
            for (int level = 1; level <= maxLevel; level++)
            {
                var path = roomItemPath(kind, level);
                if (registry.Load<RoomItemAsset>(path) == null)
                    throw new DataLoadException(fileOf(path), null, null, $"{kind} needs a record at every level from 1 to {maxLevel}");
            }
        }
        foreach (var path in recordPaths(files, AssetProvider.roomItemAssetFolder))
        {
            if (registry.Load<RoomItemAsset>(path) is not { } asset) continue;
            var parts = path.Split('/');
            var kind = Enum.Parse<RoomItemType>(parts[1]);
            var file = fileOf(path);
            if (int.Parse(parts[2], CultureInfo.InvariantCulture) <= RoomItemAssetLookup.maxStoredLevel
                && registry.Load<Template>(AssetProvider.roomItemTemplateFolder + "/" + parts[1] + "/" + parts[2]) == null)
                fail(file, path, null, $"{kind} at level {parts[2]} has no item template to spawn from");
            var values = asset.contenIncrement.listValue;
            int count = requiredItemRecords(kind).valueCount;
            if (values.Count != count)
                fail(file, path, "contenIncrement.listValue", $"{kind} reads {count} value{(count == 1 ? "" : "s")}, the record holds {values.Count}");
            if (asset.isStatic && kind >= RoomItemType.Bed)
                fail(file, path, "isStatic", $"a spawned {kind} could never be placed");
            switch (kind)
            {
                case RoomItemType.Turret or RoomItemType.ArcaneScepter or RoomItemType.ButcherKnife:
                    if (!(values[1].value > 0f)) fail(file, path, "contenIncrement.listValue[1].value", "attacks per second must be above 0");
                    if (!(values[2].value >= 1f)) fail(file, path, "contenIncrement.listValue[2].value", "the range must be 1 or more");
                    break;
                case RoomItemType.Ore or RoomItemType.LuckyCat:
                    if (!(values[1].value > 0f)) fail(file, path, "contenIncrement.listValue[1].value", "the payout interval must be above 0");
                    break;
                case RoomItemType.LampMaster:
                    if (!(values[1].value >= 1f)) fail(file, path, "contenIncrement.listValue[1].value", "the free batch needs 1 purchase or more");
                    break;
            }
        }
    }

    /// <summary>Every placed turret makes its director from one template and fires its kind and level's projectile.</summary>
    static void checkTurretTemplates(ResourceRegistry registry)
    {
        var turretRecord = roomItemPath(RoomItemType.Turret, 1);
        if (registry.Load<Template>(AssetProvider.turretAttackingDirectorPath) == null)
            fail(fileOf(turretRecord), turretRecord, "attacking director",
                $"no director template at '{AssetProvider.turretAttackingDirectorPath}': a placed turret could not attack");
        foreach (var (kind, levels) in ProjectileModel.shootingKinds)
            for (int level = 1; level <= levels; level++)
                if (registry.Load<Template>(AssetProvider.projectilePath(kind, level)) == null)
                {
                    var record = roomItemPath(kind, Math.Min(level, requiredItemRecords(kind).maxLevel));
                    fail(fileOf(record), record, "projectile",
                        $"no projectile template at '{AssetProvider.projectilePath(kind, level)}': a {kind} of level {level} could not shoot");
                }
    }

    // ---- map layouts ----

    static List<(string path, MapLayoutAsset map)> checkLayouts(DataFiles files, ResourceRegistry registry)
    {
        var layouts = new List<(string, MapLayoutAsset)>();
        foreach (var path in recordPaths(files, AssetProvider.mapFolder))
        {
            if (registry.Load<MapLayoutAsset>(path) is not { } map) continue;
            checkLayout(fileOf(path), path, map);
            layouts.Add((path, map));
        }
        return layouts;
    }

    static void checkLayout(string file, string record, MapLayoutAsset map)
    {
        if (GameData.mapLayoutPath(map.id) != record) fail(file, record, "id", $"map {map.id} lives in a file named by its id");
        if (map.rows.Count == 0 || map.rows[0].Length == 0) fail(file, record, "rows", "the grid is empty");
        for (int row = 0; row < map.rows.Count; row++)
        {
            var text = map.rows[row];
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

        var fromSpawn = reachableFrom(map, spawns[0]);
        for (int r = 0; r < map.rooms.Count; r++) checkRoom(file, record, $"rooms[{r}]", map, map.rooms[r], fromSpawn);
        checkEveryRoomTileInOneRoom(file, record, map);
        foreach (var spot in spots)
        {
            var fromSpot = reachableFrom(map, spot);
            for (int r = 0; r < map.rooms.Count; r++)
            {
                var door = map.rooms[r].findDoorCell(map)!;
                if (!fromSpot[door.row, door.col])
                    fail(file, record, $"rooms[{r}]", $"the door at column {door.col}, row {door.row} cannot be reached from the recovery spot at column {spot.col}, row {spot.row}");
            }
        }
    }

    static void checkRoom(string file, string record, string at, MapLayoutAsset map, MapRoomLayout room, bool[,] fromSpawn)
    {
        if (room.area.Count != 4 || room.areaWidth < 1 || room.areaHeight < 1)
            fail(file, record, at + ".area", "the area is [col, row, width, height] with a positive width and height");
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
                default: free++; break;
            }
        if (beds == 0) fail(file, record, at, "a room needs a bed or more");
        if (doors != 1) fail(file, record, at, $"a room has one door, this one {doors}");
        if (free < beds) fail(file, record, at, $"{free} Blocked and Empty tiles for {beds} beds: each hero that takes the room places a lamp on one");

        var door = room.findDoorCell(map)!;
        var step = MapRoomLayout.doorStep(room.doorDirection);
        int outCol = door.col + (int)step.X, outRow = door.row - (int)step.Y;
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
            if (point.Count != 2) fail(file, record, where, "a spawning point is [col, row]");
            if (!room.contains(point[0], point[1])) fail(file, record, where, "the spawning point lies outside the room's area");
            if (map.cellAt(point[0], point[1]) != MapLayoutAsset.floor) fail(file, record, where, "a spawning point is a floor cell, never a room tile");
        }
        // Last: a sealed door or spawn shows as an unreachable bed, so the plainer faults above speak first.
        foreach (var t in tiles)
            if (map.cellAt(t.col, t.row) == MapLayoutAsset.tileBed && !fromSpawn[t.row, t.col])
                fail(file, record, at, $"the bed at column {t.col}, row {t.row} cannot be reached from the player spawn point");
    }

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
            if (!map.isWalkable(col, row) || seen[row, col]) return;
            seen[row, col] = true;
            queue.Enqueue((col, row));
        }
    }

    // ---- curve and sprites ----

    static void checkCurve(ResourceRegistry registry)
    {
        var path = AssetProvider.curveFolder + "/" + AssetProvider.bossLevelingCurveName;
        var file = fileOf(path);
        var curve = registry.Load<LinearCurve>(path) ?? throw new DataLoadException(file, null, null, "the enemy-level curve is missing");
        if (curve.keys.Count == 0) fail(file, path, "keys", "the curve needs a key or more");
        for (int i = 0; i < curve.keys.Count; i++)
        {
            var key = curve.keys[i];
            if (!(key.x >= 0f && key.x <= 1f)) fail(file, path, $"keys[{i}].x", $"{format(key.x)} lies outside 0 to 1");
            if (i > 0 && !(key.x > curve.keys[i - 1].x)) fail(file, path, $"keys[{i}].x", "the keys' x must ascend");
            if (!(key.y > 0f)) fail(file, path, $"keys[{i}].y", $"{format(key.y)} is not above 0");
        }
    }

    static void checkSprites(DataFiles files, ResourceRegistry registry, PersistenceAsset lists, SpriteCatalogue sprites)
    {
        foreach (var name in files.names)
        {
            if (!name.EndsWith(".json", StringComparison.Ordinal) || name.StartsWith(GameData.persistenceFolder + "/", StringComparison.Ordinal)) continue;
            var path = name[..^5];
            if (registry.Load<object>(path) is { } record) checkSpritesOf(fileOf(path), path, record, null, sprites);
        }
        foreach (var field in PersistenceAsset.authoredFields)
            if (field.GetValue(lists) is { } value)
                checkSpritesOf(listFile(field.Name), null, value, field, sprites);
    }

    static void checkSpritesOf(string file, string? record, object value, FieldInfo? field, SpriteCatalogue sprites)
    {
        check(field, "$", value);
        DataJson.walk(value, "$", field, (at, child, holder, _) => check(holder, at, child));

        void check(FieldInfo? holder, string at, object? child)
        {
            if (child is not string id || holder == null || !Attribute.IsDefined(holder, typeof(SpriteIdAttribute))) return;
            if (sprites.Contains(id)) return;
            var (entry, inner) = splitListEntry(at, value, record);
            fail(file, entry, inner, $"the sprite '{id}' is not in the catalogue ({fileOf(GameData.spriteCatalogueName)})");
        }
    }

    // "$[3].listSkin[0].iconHead" of a list file: record "3 (id 8)" and field "listSkin[0].iconHead".
    static (string? record, string? field) splitListEntry(string at, object value, string? record)
    {
        var rest = at;
        if (rest.StartsWith("$[", StringComparison.Ordinal) && value is System.Collections.IList list)
        {
            int close = rest.IndexOf(']');
            int index = int.Parse(rest.AsSpan(2, close - 2), CultureInfo.InvariantCulture);
            record = DataJson.describeEntry(index, list[index]);
            rest = "$" + rest[(close + 1)..];
        }
        string? field = rest.Length > 1 ? (rest[1] == '.' ? rest[2..] : rest[1..]) : null;
        return (record, field);
    }

    // ---- helpers ----

    static void checkUniqueIds<T>(string file, List<T> list) where T : IdAsset
    {
        for (int i = 0; i < list.Count; i++)
            for (int j = 0; j < i; j++)
                if (list[j].id == list[i].id) fail(file, DataJson.describeEntry(i, list[i]), "id", $"id {list[i].id} is taken by entry {j}");
    }

    static bool hasEnemyTemplate(ResourceRegistry registry, int enemyId) =>
        registry.Load<Template>(AssetProvider.enemyFolder + "/" + enemyId.ToString(CultureInfo.InvariantCulture)) != null;

    static void requireId<T>(string file, List<T> list, int id, string why) where T : IdAsset
    {
        foreach (var item in list) if (item.id == id) return;
        fail(file, null, null, $"id {id} is missing: {why}");
    }

    /// <summary>The record paths under a folder, from the names of the files that were read.</summary>
    static IEnumerable<string> recordPaths(DataFiles files, string folder)
    {
        foreach (var name in files.names)
            if (name.StartsWith(folder + "/", StringComparison.Ordinal) && name.EndsWith(".json", StringComparison.Ordinal))
                yield return name[..^5];
    }

    static string stagePath(int id) => AssetProvider.stageFolder + "/" + id.ToString(CultureInfo.InvariantCulture);

    static string roomItemPath(RoomItemType kind, int level) =>
        AssetProvider.roomItemAssetFolder + "/" + kind + "/" + level.ToString(CultureInfo.InvariantCulture);

    static string fileOf(string path) => DataFiles.displayName(path + ".json");

    static string listFile(string field) => DataFiles.displayName(GameData.persistenceFolder + "/" + field + ".json");

    static string format(float value) => value.ToString(CultureInfo.InvariantCulture);

    [System.Diagnostics.CodeAnalysis.DoesNotReturn]
    static void fail(string file, string? record, string? field, string problem) =>
        throw new DataLoadException(file, record, field, problem);
}
