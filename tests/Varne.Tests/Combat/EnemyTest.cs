using System.Numerics;
using Varne.Engine;
using Varne.Tests.Match;

namespace Varne.Tests.Combat;

/// <summary>
/// A match for enemies: the controller on an open 12 × 20 grid scanned for paths, the in-match popup queue, the
/// bosses 1 to 4 beside enemy 101, and helpers that spawn, hit and kill.
/// </summary>
public abstract class EnemyTest : MatchTest
{
    protected EnemyTest()
    {
        for (int id = 1; id <= 4; id++)
            Data.listEnemy.Add(new EnemyAsset { id = id, attack = 50, hp = 1000, attackCooldown = 1f, movSpeed = 1f });
        // The bosses set their skills up from these: long cooldowns, so that no skill fires unless a test asks.
        foreach (var skill in Enum.GetValues<EnemySkillType>())
            if (skill != EnemySkillType.None)
                Data.listEnemySkillAsset.Add(new EnemySkillAsset
                {
                    skillType = skill, skillNameDisplay = skill.ToString(),
                    effectStat = new EffectStat(EffectStackType.NoStackLonger, 0.5f, 4f, 1000f),
                    valueFormation = { listValue = { new ValueFormation(2f, false) } },
                });
        EnemyTemplates.registerTemplates(Engine.Resources, Data.listEnemy);
    }

    protected EnemyAsset Asset => Data.getEnemyAsset(EnemyId)!;

    /// <summary>The match, its clock ticking and its grid scanned.</summary>
    protected GcNistel StartMatch(int stageId = 1)
    {
        Start(stageId, gc =>
        {
            var finder = new GameObject("Pathfinder").AddComponent<GridPathfinder>();
            finder.Graphs.Add(new GridGraph());
            gc.pathfinder = finder;
            new GameObject("MetaPopupQueueIngame").AddComponent<MetaPopupQueueIngame>();
        });
        Host.RunSeconds(0.4f);
        return Controller;
    }

    protected Player Human => Controller.mainPlayer!;

    /// <summary>
    /// The match with the human asleep in a room of three cells (bed on top, door at the bottom, opening down), on a
    /// clock of exact quarter-second steps; enemies then walk to its door. The door is small enough that a quarter
    /// second of regeneration truncates to no HP, and it reduces no damage, so strikes count exactly.
    /// </summary>
    protected Room StartAtHumansRoom(float doorMaxHp, int extraEmptyTiles = 0)
    {
        GameData.registerRecords(Engine.Resources);
        var door = new RoomItemAsset { displayName = "Door", preview = "square" };
        door.contenIncrement.listValue.Add(new ValueFormation(doorMaxHp, false));
        Engine.Resources.Register(AssetProvider.roomItemAssetFolder + "/Door/1", door);
        RoomTemplates.register(Engine);
        RoomItemTemplates.register(Engine.Resources, DataFiles.embedded());
        StartMatch();
        var plan = new RoomPlan { doorDirection = -Vector2.UnitY };
        plan.cells.Add((new Vector3(0f, 2f, 0f), RoomCellKind.Bed));
        plan.cells.Add((new Vector3(0f, 1f, 0f), RoomCellKind.Empty));
        plan.cells.Add((new Vector3(0f, 0f, 0f), RoomCellKind.Door));
        for (int i = 0; i < extraEmptyTiles; i++) plan.cells.Add((new Vector3(-1f - i, 1f, 0f), RoomCellKind.Empty));
        for (int i = 0; i < 3; i++) plan.spawningPoints.Add(new Vector3(1f, 1f + i, 0f));
        var room = RoomTemplates.build(null, plan);
        Frame();
        room.door!.damageReduction = 0f;
        room.door.earlyDamageReduction = 0f;
        Human.reachBed((RoomItemBed)room.listTileBed[0].item!);
        Frames(2);
        Engine.Time.MaximumDeltaTime = 1f;
        Host.Step = 0.25f;
        return room;
    }

    protected Enemy Spawn(int level = 1, int id = EnemyId, float hpBuff = 0f) =>
        Controller.spawnEnemy(level, new EnemySpawningInfo { id = id, hpBuff = hpBuff });

    protected static void Hit(Enemy enemy, long damage, Player? from = null) => enemy.takeDamage(from, DamageInfo.make(damage));

    protected static void Kill(Enemy enemy, Player? from = null) => Hit(enemy, enemy.hp, from);

    /// <summary>Runs until the match clock has moved on by the seconds (or the engine's budget runs out).</summary>
    protected void MatchSeconds(float seconds)
    {
        float end = Controller.time + seconds;
        for (int i = 0; i < 100_000 && Controller.time < end; i++) Frame();
    }
}
