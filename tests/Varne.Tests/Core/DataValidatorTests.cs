/*
 * Checks that GameData.load accepts the game's embedded data and refuses a set with one fault,
 * pointing at the file, record and field. The private load first registers the enemy, room-item
 * and turret templates, since GameData.load compares the records with them. Data faults are rows
 * of brokenSets: assertRefused parses the named file, applies the row's edit to the JSON tree,
 * loads the altered set and compares the DataLoadException. Template faults are built by hand
 * instead, because a template must be removed after registration and before the load.
 */
using System.Text.Json.Nodes;
using Varne.Engine;

namespace Varne.Tests.Core;

public sealed class DataValidatorTests : GameTest
{
    /// <summary>
    /// A fresh registry and catalogue per call keep what one load leaves behind, a broken one
    /// included, out of the next load and out of the engine's own.
    /// </summary>
    internal static void load(DataFiles files) => load(files, new ResourceRegistry(), new SpriteCatalogue());

    /// <summary>The set with the enemy and room-item templates that the game's content registers beside it.</summary>
    static void load(DataFiles files, ResourceRegistry registry, SpriteCatalogue catalogue)
    {
        // The enemy templates are built from listEnemy, so the lists are read here ahead of the
        // load itself, and a fault in them may already be thrown by this line.
        EnemyTemplates.registerTemplates(registry, GameData.readLists(files).listEnemy);
        RoomItemTemplates.register(registry, files);
        TurretTemplates.register(registry);
        GameData.load(files, registry, catalogue);
    }

    [Fact]
    public void TheGamesOwnSetKeepsEveryRule()
    {
        load(DataFiles.embedded());
    }

    /// <summary>
    /// Compares each stage from 2 to 10 with the one before, then checks bosses, doors and turrets.
    /// The door rule works out to about 24,000 HP at each of the 20 levels: 24,000 × 0.005 / 120 is
    /// 1 HP a frame, and a door with less would regenerate nothing at 120 frames a second once the
    /// fraction is cut off.
    /// </summary>
    [Fact]
    public void TheCampaignRisesFromStageToStage()
    {
        // Loads into the engine's own registry because the AssetProvider lookups below read from
        // there; a throwaway registry would leave them without these stages.
        load(DataFiles.embedded(), Engine.Resources, RenderWorld.Of(Engine).Catalogue);
        var lists = new PersistenceAsset();
        GameData.populatePersistence(lists, DataFiles.embedded());

        for (int id = 1; id <= 10; id++)
        {
            var stage = AssetProvider.getStageAsset(id)!;
            Assert.True(stage.listWave.Count >= 6, $"stage {id} has {stage.listWave.Count} waves");
            Assert.Equal(4, stage.playerCount);
            if (id > 1)
            {
                var before = AssetProvider.getStageAsset(id - 1)!;
                // Harder: a higher top level, or as high with more enemies.
                bool harder = stage.maxLevelEnemy > before.maxLevelEnemy
                    || (stage.maxLevelEnemy == before.maxLevelEnemy && enemyCount(stage) > enemyCount(before));
                // The AI level may stay the same but not drop. With top enemy levels of 7 and 7,
                // 45 enemies after 40 pass and 40 after 40 fail; with 7 after 8, no number of
                // enemies helps.
                Assert.True(stage.maxAiLevel >= before.maxAiLevel && harder, $"stage {id} is no harder than {id - 1}");
            }
        }
        Assert.Equal((1, 5), (AssetProvider.getStageAsset(1)!.maxAiLevel, AssetProvider.getStageAsset(10)!.maxAiLevel));
        Assert.Contains(AssetProvider.getStageAsset(10)!.listWave, w => w.random);

        // Each boss id carries its class's two skills.
        Assert.Equal(new[] { EnemySkillType.Fear, EnemySkillType.LowMorale }, lists.getEnemyAsset(1)!.listSkillType);
        Assert.Equal(new[] { EnemySkillType.Frenzy, EnemySkillType.Necromancy }, lists.getEnemyAsset(2)!.listSkillType);
        Assert.Equal(new[] { EnemySkillType.Curse, EnemySkillType.LifeDrain }, lists.getEnemyAsset(3)!.listSkillType);
        Assert.Equal(new[] { EnemySkillType.Sacrifice, EnemySkillType.Meteor }, lists.getEnemyAsset(4)!.listSkillType);
        // Ids from 101 to 1000 are counted, which leaves out the bosses 1 to 4 and the ghost 1001.
        Assert.True(lists.listEnemy.FindAll(e => e.id >= 101 && e.id < 1001).Count >= 6);

        // Door regeneration is truncated to whole HP per frame: 0.5 % a second must give a whole HP even at 120 frames a second.
        for (int level = 1; level <= 20; level++)
            Assert.True(AssetProvider.getRoomItemAsset(RoomItemType.Door, level)!.contenIncrement.firstValue * 0.005f / 120f >= 1f, $"door {level}");
        var turret = AssetProvider.getRoomItemAsset(RoomItemType.Turret, 1)!.contenIncrement;
        Assert.True(turret.listValue[1].value >= 0.5f && turret.listValue[2].value >= 3f, "a turret value 1 is attacks per second, value 2 its range");
    }


    /// <summary>
    /// Breaks the tie between stages of equal top level. A random wave counts by
    /// generatingEnemyCount, a fixed one by its list: fixed waves of 4 and 6 and a random one of 10
    /// make 20.
    /// </summary>
    static int enemyCount(StageAsset stage)
    {
        int count = 0;
        foreach (var wave in stage.listWave) count += wave.random ? wave.generatingEnemyCount : wave.listEnemy.Count;
        return count;
    }

    /// <summary>
    /// The report must point at the record that calls for the enemy: the wave that lists it, or,
    /// for the ghost and the random-wave boss, the enemy's own entry in listEnemy.
    /// </summary>
    [Theory]
    [InlineData(101, "data/Stages/1.json", "Stages/1", "listWave[0].listEnemy[0].id")] // listed by a wave
    [InlineData(1001, "data/persistence/listEnemy.json", "10 (id 1001)", "id")] // the ghost the necromancer raises
    [InlineData(2, "data/persistence/listEnemy.json", "1 (id 2)", "id")] // a boss of the random waves
    public void An_enemy_spawned_without_its_template_fails_naming_the_file_the_record_and_the_field(int enemyId, string file, string record, string field)
    {
        var files = DataFiles.embedded();
        var registry = new ResourceRegistry();
        EnemyTemplates.registerTemplates(registry, GameData.readLists(files).listEnemy);
        // Removal must follow the registration that puts the template in. The turret templates are
        // left out of this registry, so the test also needs the enemy check to come before the one
        // for turrets.
        registry.Remove(AssetProvider.enemyFolder + "/" + enemyId);
        RoomItemTemplates.register(registry, files);
        var error = Assert.Throws<DataLoadException>(() => GameData.load(files, registry, new SpriteCatalogue()));
        Assert.Equal((file, record, field), (error.File, error.Record, error.Field));
        Assert.Contains($"enemy {enemyId} has no template", error.Problem);
    }

    [Fact]
    public void EveryCampaignSpriteIsInTheCatalogue()
    {
        var catalogue = new SpriteCatalogue();
        // The count is compared with the one before the load, not with zero, so that entries a new
        // catalogue may bring along do not pass for loaded ones.
        int before = catalogue.Count;
        load(DataFiles.embedded(), new ResourceRegistry(), catalogue);
        Assert.True(catalogue.Count > before);
        Assert.True(catalogue.Contains("boss_queen") && catalogue.Contains("item_turret_20") && catalogue.Contains("hero_22_skin_2_body"));
    }

    // Each case changes one file of the game's set (or removes it) and names where the check must point.
    internal sealed record Broken(string file, Func<JsonNode, JsonNode?> edit, string? record, string? field, string problem, string? reportedFile = null);

    /// <summary>
    /// The key names the test case. Expected labels depend on positions in the authored lists: n[4]
    /// in listEnemy has id 101, hence "4 (id 101)", so reordering a list breaks rows here. Record
    /// and field are both null where there is no entry to point at, as for a missing stage.
    /// reportedFile serves a fault that shows in another file: dropping stage 10 from Maps/2.json
    /// is reported against Stages/10.json.
    /// </summary>
    static readonly Dictionary<string, Broken> brokenSets = new()
    {
        ["stage without waves"] = new("Stages/4.json", n => set(n, "listWave", new JsonArray()), "Stages/4", "listWave", "a wave or more"),
        ["maxAiLevel 6"] = new("Stages/2.json", n => set(n, "maxAiLevel", 6), "Stages/2", "maxAiLevel", "not between 1 and 5"),
        ["maxLevelEnemy 0"] = new("Stages/2.json", n => set(n, "maxLevelEnemy", 0), "Stages/2", "maxLevelEnemy", "below 1"),
        ["more players than rooms"] = new("Stages/3.json", n => set(n, "playerCount", 5), "Stages/3", "playerCount", "4 rooms of map 1"),
        ["ghost in a wave"] = new("Stages/1.json", n => set(n["listWave"]![0]!["listEnemy"]![0]!, "id", 1001), "Stages/1", "listWave[0].listEnemy[0].id", "never listed in a wave"),
        ["unknown enemy id"] = new("Stages/1.json", n => set(n["listWave"]![1]!["listEnemy"]![0]!, "id", 999), "Stages/1", "listWave[1].listEnemy[0].id", "no enemy has id 999"),
        ["hp buff of -1"] = new("Stages/1.json", n => set(n["listWave"]![1]!["listEnemy"]![0]!, "hpBuff", -1), "Stages/1", "listWave[1].listEnemy[0].hpBuff", "above -1"),
        ["empty fixed wave"] = new("Stages/5.json", n => set(n["listWave"]![0]!, "listEnemy", new JsonArray()), "Stages/5", "listWave[0].listEnemy", "lists an enemy"),
        ["random wave of no boss"] = new("Stages/10.json", n => set(lastWave(n), "generatingEnemyCount", 0), "Stages/10", "listWave[11].generatingEnemyCount", "1 or more"),
        ["stage 7 missing"] = new("Stages/7.json", _ => null, null, null, "stage 7 is missing"),
        ["stage on no map"] = new("Maps/2.json", n => set(n, "stageIds", new JsonArray(6, 7, 8, 9)), "Stages/10", null, "no map layout lists stage 10", "Stages/10.json"),
        ["map of an unknown stage"] = new("Maps/1.json", n => { n["stageIds"]!.AsArray().Add(42); return n; }, "Maps/1", "stageIds[5]", "stage 42 has no record"),
        ["attackCooldown 0"] = new("persistence/listEnemy.json", n => set(n[4]!, "attackCooldown", 0), "4 (id 101)", "attackCooldown", "not above 0"),
        ["enemy without attack"] = new("persistence/listEnemy.json", n => { n[4]!.AsObject().Remove("attack"); return n; }, "4 (id 101)", "attack", "0 is not above 0"),
        ["enemy attack -5"] = new("persistence/listEnemy.json", n => set(n[1]!, "attack", -5), "1 (id 2)", "attack", "-5 is not above 0"),
        ["dodge chance 1"] = new("persistence/listEnemy.json", n => set(n[5]!, "dodgePercent", 1), "5 (id 102)", "dodgePercent", "at 1 nothing could ever hit it"),
        ["door of 0 hit points"] = new("RoomItemAssets/Door/7.json", n => set(n["contenIncrement"]!["listValue"]![0]!, "value", 0), "RoomItemAssets/Door/7", "contenIncrement.listValue[0].value", "hit points, 0, must be above 0"),
        ["bed of negative income"] = new("RoomItemAssets/Bed/2.json", n => set(n["contenIncrement"]!["listValue"]![0]!, "value", -3), "RoomItemAssets/Bed/2", "contenIncrement.listValue[0].value", "income, -3"),
        ["turret of negative damage"] = new("RoomItemAssets/Turret/9.json", n => set(n["contenIncrement"]!["listValue"]![0]!, "value", -1), "RoomItemAssets/Turret/9", "contenIncrement.listValue[0].value", "damage, -1"),
        ["negative stage reward"] = new("Stages/3.json", n => set(n["listReward"]![0]!, "amount", -100), "Stages/3", "listReward[0].amount", "-100 is below 0"),
        ["negative random stage reward"] = new("Stages/3.json", n => set(n["listReward"]![2]!["rangedAmount"]!, "min", -1), "Stages/3", "listReward[2].rangedAmount.min", "-1 is below 0"),
        ["boss 3 missing"] = new("persistence/listEnemy.json", n => removeAt(n, 2), null, null, "id 3 is missing"),
        ["duplicate enemy id"] = new("persistence/listEnemy.json", n => set(n[5]!, "id", 101), "5 (id 101)", "id", "taken by entry 4"),
        ["skill type None listed"] = new("persistence/listEnemy.json", n => set(n[0]!["listSkillType"]!, 1, "None"), "0 (id 1)", "listSkillType[1]", "None has no record"),
        ["boss listing a skill its class lacks"] = new("persistence/listEnemy.json", n => set(n[0]!["listSkillType"]!, 1, "Meteor"), "0 (id 1)", "listSkillType", "uses the skills Fear, LowMorale"),
        ["skill without a record"] = new("persistence/listEnemySkillAsset.json", n => removeAt(n, 7), null, null, "Meteor has no record"),
        ["skill of value 0"] = new("persistence/listEnemySkillAsset.json", n => set(n[1]!["effectStat"]!, "value", 0), "1 (skillType Necromancy)", "effectStat.value", "never fires"),
        ["skill of cooldown 0"] = new("persistence/listEnemySkillAsset.json", n => set(n[0]!["effectStat"]!, "cooldown", 0), "0 (skillType Frenzy)", "effectStat.cooldown", "every frame"),
        ["two records of a skill"] = new("persistence/listEnemySkillAsset.json", n => set(n[2]!, "skillType", "Frenzy"), "2 (skillType Frenzy)", "skillType", "has a record already"),
        ["sacrifice without its multiplier"] = new("persistence/listEnemySkillAsset.json", n => set(n[6]!["valueFormation"]!, "listValue", new JsonArray()), "6 (skillType Sacrifice)", "valueFormation.listValue", "strike multiplier"),
        ["hero with one skin"] = new("persistence/listHero.json", n => removeAt(n[7]!["listSkin"]!, 1), "7 (id 8)", "listSkin", "2 skins or more"),
        ["hero 22 missing"] = new("persistence/listHero.json", n => removeAt(n, 9), null, null, "id 22 is missing"),
        ["hero effect without a value"] = new("persistence/listHero.json", n => set(n[0]!["heroEffect"]!, "listValue", new JsonArray()), "0 (id 1)", "heroEffect.listValue", "first value"),
        ["no boss-bonus debuff"] = new("persistence/listBossBonusDebuff.json", _ => new JsonArray(), null, null, "one or more"),
        ["debuff on a room item"] = new("persistence/listBossBonusDebuff.json", n => set(n[0]!["buffFormation"]!, "buffType", "RoomItemStat"), "0", "buffFormation.buffType", "an Enemy buff"),
        ["debuff of a stat enemies lack"] = new("persistence/listBossBonusDebuff.json", n => set(n[1]!["buffFormation"]!["affectedTarget"]!, "affectedStat", "CritRate"), "1", "buffFormation.affectedTarget.affectedStat", "not an enemy stat"),
        ["no Door level 14"] = new("RoomItemAssets/Door/14.json", _ => null, null, null, "every level from 1 to 20"),
        ["scepter with two values"] = new("RoomItemAssets/ArcaneScepter/1.json", n => truncateValues(n, 2), "RoomItemAssets/ArcaneScepter/1", "contenIncrement.listValue", "reads 6 values, the record holds 2"),
        ["static bed"] = new("RoomItemAssets/Bed/1.json", n => set(n, "isStatic", true), "RoomItemAssets/Bed/1", "isStatic", "never be placed"),
        ["turret of range 0"] = new("RoomItemAssets/Turret/5.json", n => set(n["contenIncrement"]!["listValue"]![2]!, "value", 0), "RoomItemAssets/Turret/5", "contenIncrement.listValue[2].value", "range"),
        ["lamp master needing no purchase"] = new("RoomItemAssets/LampMaster/1.json", n => set(n["contenIncrement"]!["listValue"]![1]!, "value", 0), "RoomItemAssets/LampMaster/1", "contenIncrement.listValue[1].value", "1 purchase or more"),
        ["ore paying every 0 s"] = new("RoomItemAssets/Ore/3.json", n => set(n["contenIncrement"]!["listValue"]![1]!, "value", 0), "RoomItemAssets/Ore/3", "contenIncrement.listValue[1].value", "interval"),
        ["room without a free tile"] = new("Maps/1.json", n => editRows(n, rows => paint(rows, 1, 1, 4, 4, c => c is 'B' or 'E' ? '.' : c)), "Maps/1", "rooms[0]", "0 Blocked and Empty tiles for 2 beds"),
        ["bed walled off"] = new("Maps/2.json", n => editRows(n, rows => { put(rows, 2, 1, '#'); put(rows, 1, 2, '#'); }), "Maps/2", "rooms[0]", "bed at column 1, row 1 cannot be reached"),
        ["door walled off"] = new("Maps/1.json", n => editRows(n, rows => put(rows, 3, 6, '#')), "Maps/1", "rooms[0].doorDirection", "is a wall"),
        ["door on the wrong edge"] = new("Maps/1.json", n => set(n["rooms"]![1]!, "doorDirection", "Up"), "Maps/1", "rooms[1].doorDirection", "not on the Up edge"),
        ["two doors"] = new("Maps/1.json", n => editRows(n, rows => put(rows, 1, 5, 'D')), "Maps/1", "rooms[0]", "one door, this one 2"),
        ["spawning point on a tile"] = new("Maps/1.json", n => set(n["rooms"]![2]!["spawningPoints"]![0]!, 0, 1), "Maps/1", "rooms[2].spawningPoints[0]", "never a room tile"),
        ["two spawn points"] = new("Maps/2.json", n => editRows(n, rows => put(rows, 2, 6, 'S')), "Maps/2", "rows", "one player spawn point 'S', this one 2"),
        ["no recovery spot"] = new("Maps/1.json", n => editRows(n, rows => { for (int r = 0; r < rows.Count; r++) rows[r] = rows[r].Replace('R', '.'); }), "Maps/1", "rows", "recovery spot"),
        ["ragged grid"] = new("Maps/1.json", n => editRows(n, rows => rows[7] += "."), "Maps/1", "rows[7]", "rectangular"),
        ["unknown map cell"] = new("Maps/1.json", n => editRows(n, rows => put(rows, 5, 9, 'x')), "Maps/1", "rows[9]", "'x' at column 5"),
        ["curve not ascending"] = new("Curves/bossLeveling.json", n => set(n["keys"]![2]!, "x", 0.4), "Curves/bossLeveling", "keys[2].x", "ascend"),
        ["curve of level 0"] = new("Curves/bossLeveling.json", n => set(n["keys"]![0]!, "y", 0), "Curves/bossLeveling", "keys[0].y", "not above 0"),
        ["unknown sprite id"] = new("RoomItemAssets/Bed/3.json", n => set(n, "preview", "item_bed_nothing"), "RoomItemAssets/Bed/3", "preview", "'item_bed_nothing' is not in the catalogue"),
        ["unknown skin sprite"] = new("persistence/listHero.json", n => set(n[8]!["listSkin"]![1]!, "iconHead", "nobody"), "8 (id 11)", "listSkin[1].iconHead", "'nobody' is not in the catalogue"),
        ["unknown grade frame"] = new("persistence/mapGradeFrame.json", n => set(n, "Epic", "frame_gold"), null, "Epic", "'frame_gold'"),
        ["broken sprite entry"] = new("sprites.json", n => set(n[0]!, "shape", "Blob"), null, null, "unknown value \"Blob\""),
    };

    /// <summary>
    /// Hands xUnit the names, not the rows: a Broken holds a delegate, which xUnit cannot serialise
    /// to list and run the cases one by one. Being a property, it reads brokenSets when asked,
    /// after the static field is set.
    /// </summary>
    public static TheoryData<string> brokenSetNames => new(brokenSets.Keys);

    [Theory]
    [MemberData(nameof(brokenSetNames))]
    public void ABrokenSetFailsNamingTheFileTheRecordAndTheField(string name) => assertRefused(brokenSets[name]);

    /// <summary>The game's set with the one broken file is refused, pointing at the broken file, record and field.</summary>
    internal static void assertRefused(Broken broken)
    {
        var game = DataFiles.embedded();
        var edited = broken.edit(JsonNode.Parse(game.readText(broken.file))!);
        // A null result of the edit becomes a null text, which takes the file out of the set. The
        // whole load runs inside Record.Exception, so a fault met while registering templates is
        // caught as well.
        var e = Assert.IsType<DataLoadException>(Record.Exception(() => load(game.with(broken.file, edited?.ToJsonString()))));

        Assert.Equal("data/" + (broken.reportedFile ?? broken.file), e.File);
        // Record and field must match exactly, null included, while the problem need only contain
        // the given words.
        Assert.Equal(broken.record, e.Record);
        Assert.Equal(broken.field, e.Field);
        Assert.Contains(broken.problem, e.Problem);
    }

    /// <summary>
    /// The number in a template's path need not be the level of the record blamed:
    /// Projectiles/ArcaneScepter/2 is needed by the scepter's level 1. The expected field is a
    /// short description such as "projectile", not a JSON path.
    /// </summary>
    [Theory]
    [InlineData("Directors/TurretAttackingDirector", "data/RoomItemAssets/Turret/1.json", "attacking director")]
    [InlineData("Projectiles/Turret/12", "data/RoomItemAssets/Turret/12.json", "projectile")]
    [InlineData("Projectiles/ArcaneScepter/2", "data/RoomItemAssets/ArcaneScepter/1.json", "projectile")]
    [InlineData("Projectiles/ButcherKnife/1", "data/RoomItemAssets/ButcherKnife/1.json", "projectile")]
    public void AMissingTurretTemplateFailsNamingTheRecordThatNeedsIt(string template, string file, string field)
    {
        var files = DataFiles.embedded();
        var registry = new ResourceRegistry();
        EnemyTemplates.registerTemplates(registry, GameData.readLists(files).listEnemy);
        RoomItemTemplates.register(registry, files);
        TurretTemplates.register(registry);
        // With the other templates in place, this one's absence is what the load must trip over;
        // removing it before registration would have no effect.
        registry.Remove(template);

        var e = Assert.IsType<DataLoadException>(Record.Exception(() => GameData.load(files, registry, new SpriteCatalogue())));

        Assert.Equal(file, e.File);
        Assert.Equal(field, e.Field);
        Assert.Contains(template, e.Problem);
    }

    [Fact]
    public void ARoomItemRecordWithoutItsTemplateFailsNamingIt()
    {
        var files = DataFiles.embedded();
        var registry = new ResourceRegistry();
        EnemyTemplates.registerTemplates(registry, GameData.readLists(files).listEnemy);
        RoomItemTemplates.register(registry, files);
        TurretTemplates.register(registry);
        // Template keys end in kind and level, so this takes away the template of the level 7 door
        // and leaves the other levels theirs.
        registry.Remove("RoomItems/Door/7");

        var e = Assert.IsType<DataLoadException>(Record.Exception(() => GameData.load(files, registry, new SpriteCatalogue())));

        Assert.Equal("data/RoomItemAssets/Door/7.json", e.File);
        Assert.Contains("template", e.Problem);
    }

    [Fact]
    public void TheCurveIsStraightBetweenKeysAndFlatBeyondThem()
    {
        // At 0.4, halfway from 0.2 to 0.6, the curve must give the middle of 1 and 3, which is 2;
        // that comparison is rounded to 5 decimals because these fractions have no exact float
        // form. Below the first key the curve holds 1, above the last 3, and with no keys it gives
        // 0 instead of failing.
        var curve = new LinearCurve { keys = { new CurveKey { x = 0.2f, y = 1f }, new CurveKey { x = 0.6f, y = 3f } } };
        Assert.Equal(1f, curve.evaluate(0f));
        Assert.Equal(2f, curve.evaluate(0.4f), 5);
        Assert.Equal(3f, curve.evaluate(1f));
        Assert.Equal(0f, new LinearCurve().evaluate(0.5f));
    }

    // Every edit returns the root of the file it changed.
    internal static JsonNode set(JsonNode node, string key, JsonNode? value)
    {
        // Adds the key or replaces its value; a C# null is stored as JSON null, not taken as a
        // removal. The value must be a node without a parent, since a JsonNode sits in one tree at
        // a time and assigning one already placed throws.
        node[key] = value;
        // The node may lie deep in the file, while assertRefused writes out whatever the edit
        // returns: returning node itself would reduce a stage file to a single enemy.
        return node.Root;
    }

    internal static JsonNode set(JsonNode node, int index, JsonNode? value)
    {
        // Replaces an existing element; an index at or past the end throws instead of growing the
        // array.
        node[index] = value;
        return node.Root;
    }

    /// <summary>
    /// Gives the wave in place, not a copy, so that set can change it and still climb to the file's
    /// root. The case for stage 10 expects listWave[11], so it relies on that stage having 12
    /// waves.
    /// </summary>
    static JsonNode lastWave(JsonNode stage) => stage["listWave"]![stage["listWave"]!.AsArray().Count - 1]!;

    /// <summary>
    /// Later elements move down by one, which shifts their index labels. The list may be nested, as
    /// a hero's listSkin is, and the file's root is still what returns.
    /// </summary>
    internal static JsonNode removeAt(JsonNode list, int index)
    {
        list.AsArray().RemoveAt(index);
        return list.Root;
    }

    /// <summary>
    /// Values go from the end, so those kept stay at their indexes; a list already at or under
    /// count is left alone. With count 2 the scepter record keeps values 0 and 1 of the 6 it needs.
    /// </summary>
    static JsonNode truncateValues(JsonNode item, int count)
    {
        var values = item["contenIncrement"]!["listValue"]!.AsArray();
        while (values.Count > count) values.RemoveAt(values.Count - 1);
        return item.Root;
    }

    /// <summary>
    /// Copies the map's rows into a list of strings, lets the caller change that, and puts a new
    /// array in place of the old one. The edit sees plain strings, and its changes reach the JSON
    /// through that last replacement.
    /// </summary>
    static JsonNode editRows(JsonNode map, Action<List<string>> edit)
    {
        var rows = new List<string>();
        foreach (var r in map["rows"]!.AsArray()) rows.Add(r!.GetValue<string>());
        edit(rows);
        var array = new JsonArray();
        foreach (var r in rows) array.Add(r);
        map["rows"] = array;
        return map.Root;
    }

    /// <summary>
    /// Column comes before row, both counted from 0: put(rows, 5, 9, 'x') changes rows[9] at column
    /// 5. A string cannot be changed in place, so the row is rebuilt at its old length, which keeps
    /// the grid rectangular; a position outside the grid throws.
    /// </summary>
    static void put(List<string> rows, int col, int row, char cell)
    {
        var chars = rows[row].ToCharArray();
        chars[col] = cell;
        rows[row] = new string(chars);
    }

    /// <summary>
    /// Passes each cell of the rectangle through change, which returns a cell as it is to leave it
    /// alone. A start of 1, 1 with a size of 4 by 4 covers columns and rows 1 to 4; turning 'B' and
    /// 'E' into '.' there leaves the first room without a free tile for its 2 beds.
    /// </summary>
    static void paint(List<string> rows, int col, int row, int width, int height, Func<char, char> change)
    {
        for (int r = row; r < row + height; r++)
            for (int c = col; c < col + width; c++)
                put(rows, c, r, change(rows[r][c]));
    }
}
