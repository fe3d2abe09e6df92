/*
 * Checks loaded combat data against what the match code relies on and hands each breach to fail
 * with the file, record and field it concerns. The four check methods share no state and do not
 * call each other, but checkEnemies looks up skills in the same PersistenceAsset, so its lists
 * must be filled beforehand. Enemies, skills and heroes are walked entry by entry, while the curve
 * and the enemy templates are loaded through the registry. Float limits are written as a negated
 * comparison, such as !(x > 0f), because NaN makes every comparison false and so is refused too.
 */
using System.Globalization;
using Varne.Engine;
using static Varne.DataValidator;

namespace Varne;

/// <summary>The combat's data rules: the enemies and their skills, the heroes, and the curve that levels the enemies.</summary>
internal static class CombatDataRules
{
    /// <summary>Random waves draw their bosses from these ids.</summary>
    public const int firstBossId = 1, lastBossId = 4;
    /// <summary>The necromancer's ghost; pooled ghosts stay invulnerable, so no wave may list it.</summary>
    public const int ghostId = 1001;
    /// <summary>Bots take skin 2 three times in ten.</summary>
    public const int minSkinCount = 2;
    public static readonly int[] defaultHeroIds = { 1, 8, 11, 22 };

    // ---- enemies and their skills ----

    internal static void checkEnemies(PersistenceAsset lists, ResourceRegistry registry)
    {
        var file = listFile(nameof(PersistenceAsset.listEnemy));
        var list = lists.listEnemy;
        checkUniqueIds(file, list);
        // Both ends count, so ids 1, 2, 3 and 4 are required. The message spells the range out and
        // must be changed together with the constants.
        for (int id = firstBossId; id <= lastBossId; id++) requireId(file, list, id, "random waves draw bosses 1 to 4");
        requireId(file, list, ghostId, "the necromancer raises it");
        for (int i = 0; i < list.Count; i++)
        {
            var enemy = list[i];
            var record = DataJson.describeEntry(i, enemy);
            // Random waves spawn bosses and the necromancer raises the ghost without any wave listing them.
            bool spawnedUnlisted = enemy.id is >= firstBossId and <= lastBossId or ghostId;
            // Only the bosses and the ghost are tested for a template here; another enemy without
            // one passes this method.
            if (spawnedUnlisted && !hasEnemyTemplate(registry, enemy.id))
                fail(file, record, "id", $"enemy {enemy.id} has no template to spawn from");
            if (enemy.attack <= 0) fail(file, record, "attack", $"{enemy.attack} is not above 0 (missing or not above 0): the enemy could never hurt a door");
            // 0 and 0.99 pass; 1, -0.1 and NaN are refused.
            if (!(enemy.dodgePercent >= 0f && enemy.dodgePercent < 1f))
                fail(file, record, "dodgePercent", $"{format(enemy.dodgePercent)} is not a chance from 0 up to but not including 1: at 1 nothing could ever hit it");
            if (!(enemy.attackCooldown > 0f)) fail(file, record, "attackCooldown", $"{format(enemy.attackCooldown)} is not above 0");
            if (enemy.hp <= 0) fail(file, record, "hp", $"{enemy.hp} is not above 0");
            if (!(enemy.movSpeed > 0f)) fail(file, record, "movSpeed", $"{format(enemy.movSpeed)} is not above 0");
            // None is refused even if a record for it exists, and an empty skill list passes this
            // loop.
            for (int s = 0; s < enemy.listSkillType.Count; s++)
                if (lists.getEnemySkillAsset(enemy.listSkillType[s]) == null || enemy.listSkillType[s] == EnemySkillType.None)
                    fail(file, record, $"listSkillType[{s}]", $"the skill {enemy.listSkillType[s]} has no record");
            // The boss info lists the record's skills; the boss's class sets up its own.
            var classSkills = EnemyTemplates.bossSkillsOf(enemy.id);
            // The comparison is by order as well as content: the same skills listed in another
            // order fail. Enemies for which bossSkillsOf gives null are not compared.
            if (classSkills != null && !enemy.listSkillType.SequenceEqual(classSkills))
                fail(file, record, "listSkillType", $"boss {enemy.id} uses the skills {string.Join(", ", classSkills)}, not {string.Join(", ", enemy.listSkillType)}");
        }
    }

    internal static void checkSkills(PersistenceAsset lists)
    {
        var file = listFile(nameof(PersistenceAsset.listEnemySkillAsset));
        var list = lists.listEnemySkillAsset;
        for (int i = 0; i < list.Count; i++)
        {
            var skill = list[i];
            var record = DataJson.describeEntry(i, skill);
            if (skill.skillType == EnemySkillType.None) fail(file, record, "skillType", "None is not a skill");
            // Looks only at earlier entries, so a duplicate is reported at the later record: with
            // the same type at entries 1 and 3, entry 3 names entry 1.
            for (int j = 0; j < i; j++)
                if (list[j].skillType == skill.skillType) fail(file, record, "skillType", $"{skill.skillType} has a record already (entry {j})");
            var stat = skill.effectStat;
            if (!(stat.value > 0f)) fail(file, record, "effectStat.value", $"{format(stat.value)} is not above 0, so the skill never fires");
            if (!(stat.cooldown > 0f)) fail(file, record, "effectStat.cooldown", $"{format(stat.cooldown)} is not above 0, so the skill would fire every frame");
            // EffectStat reads a negative duration as endless, but a skill record may not use
            // that; 0 is accepted.
            if (!(stat.duration >= 0f)) fail(file, record, "effectStat.duration", $"{format(stat.duration)} is below 0");
            // Only Sacrifice must have a value here; other skills may leave the list empty.
            if (skill.skillType == EnemySkillType.Sacrifice && skill.valueFormation.listValue.Count == 0)
                fail(file, record, "valueFormation.listValue", "the sacrifice's first value is its strike multiplier");
        }
        // The reverse check: a new EnemySkillType member needs a record here even if no enemy uses
        // it.
        foreach (var type in Enum.GetValues<EnemySkillType>())
            if (type != EnemySkillType.None && lists.getEnemySkillAsset(type) == null)
                fail(file, null, null, $"the skill {type} has no record");
    }

    // ---- heroes ----

    internal static void checkHeroes(PersistenceAsset lists)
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

    // ---- enemy-level curve ----

    internal static void checkCurve(ResourceRegistry registry)
    {
        var path = AssetProvider.curveFolder + "/" + AssetProvider.bossLevelingCurveName;
        var file = fileOf(path);
        // Thrown here because the checks below read the curve's keys.
        var curve = registry.Load<LinearCurve>(path) ?? throw new DataLoadException(file, null, null, "the enemy-level curve is missing");
        if (curve.keys.Count == 0) fail(file, path, "keys", "the curve needs a key or more");
        for (int i = 0; i < curve.keys.Count; i++)
        {
            var key = curve.keys[i];
            if (!(key.x >= 0f && key.x <= 1f)) fail(file, path, $"keys[{i}].x", $"{format(key.x)} lies outside 0 to 1");
            // Equal neighbours fail too: with x at 0, 0.5 and 0.5, keys[2] is reported. The first
            // key has no predecessor and is held only to the range.
            if (i > 0 && !(key.x > curve.keys[i - 1].x)) fail(file, path, $"keys[{i}].x", "the keys' x must ascend");
            if (!(key.y > 0f)) fail(file, path, $"keys[{i}].y", $"{format(key.y)} is not above 0");
        }
    }

    /// <summary>
    /// The template's name is the plain id under the enemy folder, so 1001 is looked up as "1001";
    /// the invariant culture keeps that text independent of the machine's locale.
    /// </summary>
    internal static bool hasEnemyTemplate(ResourceRegistry registry, int enemyId) =>
        registry.Load<Template>(AssetProvider.enemyFolder + "/" + enemyId.ToString(CultureInfo.InvariantCulture)) != null;
}
