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
