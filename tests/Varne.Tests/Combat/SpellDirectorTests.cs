/*
 * Checks how a SpellDirector builds its stats from the spell's level and the hero's buffs, gathers
 * charges over match time and spends them in volleys on an enemy in range. TestSpell replaces the
 * aiming and notes each projectile before the base class pulls it. The match has to be started
 * before Director is called, since the spell belongs to the match's human. Tests put enemies into
 * listEnemyInAttackRange by hand, so no range detection is involved.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne.Tests.Combat;

/// <summary>A spell kind for tests: it aims at the first living enemy of its in-range list when told to, and records each pulled projectile.</summary>
public class TestSpell : SpellDirector
{
    /// <summary>
    /// When false, aiming falls back to the base class, which goes by the current enemy.
    /// </summary>
    public bool aimAtFirstInRange = true;
    public readonly List<(int index, float time, Enemy? target)> shots = new();

    protected override Enemy? getTargetEnemy()
    {
        foreach (var enemy in listEnemyInAttackRange)
            if (enemy.IsAlive() && enemy.isAlive) return enemy;
        return null;
    }

    protected override Vector3 getTargetPosition()
    {
        if (!aimAtFirstInRange) return base.getTargetPosition();
        var target = getTargetEnemy();
        // A zero position means that there is nothing to shoot at, so the step up keeps an enemy
        // standing at the origin from being read as none.
        return target != null ? target.transform.Position + Vector3.UnitY : Vector3.Zero;
    }

    protected override GameObject? pullProjectile(int index, Vector3 position)
    {
        // Noted before the pull, with the enemy that is current at that moment, so the entry is
        // there whatever the pool returns.
        shots.Add((index, GcNistel.instance!.time, currentEnemy));
        return base.pullProjectile(index, position);
    }
}

public class SpellDirectorTests : EnemyTest
{
    /// <summary>
    /// Two levels only: asking for level 3 throws, and level 2 differs in its base damage of 200
    /// and in lacking most other stats.
    /// </summary>
    static SpellAsset Spell(float attackSpeed = 1f, float projectileCount = 1f, float interval = 0f) => new()
    {
        spellClass = SpellClass.Meat,
        listUpgradeAsset =
        {
            new SpellUpgradeAsset { spellStat = new BuffStat { attackBuff = 100f, attackSpeed = attackSpeed, critRate = 0.1f, critDamage = 0.2f,
                projectileCount = projectileCount, projectileInterval = interval, attackRange = 3.7f, penetration = 2, duration = 4f } },
            new SpellUpgradeAsset { spellStat = new BuffStat { attackBuff = 200f, attackSpeed = attackSpeed, projectileCount = 1f } },
        },
    };

    /// <summary>
    /// The pool and the range circle have to be assigned before setData, which builds the stats.
    /// The pool starts empty, so whatever is found in it later was put back by a projectile.
    /// </summary>
    TestSpell Director(SpellAsset spell, int level = 1)
    {
        var go = new GameObject("Spell");
        var pool = new GameObject("Pool", go.Transform).AddComponent<ObjectPooler>();
        pool.initSize = 0;
        pool.template = new Template("Projectile", _ => { });
        var scale = new GameObject("Range", go.Transform);
        var director = go.AddComponent<TestSpell>();
        director.projectileModelPooler = pool;
        director.attackRangeScale = scale.Transform;
        director.setData(Human, spell, level);
        return director;
    }

    [Fact]
    public void StatsTakeTheLevelsUpgradeTheBaseTermsAndTheHerosSpellBuffs()
    {
        StartMatch();
        Human.equipmentBuff.spellStat.buffStat.critRate = 0.01f;
        Human.waveBonusBuff.spellStat.buffStat.critDamage = 0.1f;
        Human.outterBuff.spellStat.buffStat.attackBuff = 0.2f;
        Human.outterBuff.spellStat.buffStat.attackRange = 0.5f;
        Human.fateBuff.classDamage.update(SpellClass.Meat, 0.3f);
        Human.waveBonusBuff.classDamage.update(SpellClass.Vegetable, 5f); // another class: not counted
        Human.waveBonusBuff.enemyBuff.dmgTaken = 0.25f;
        Human.skillUpgradeBuff.value1 = 0.1f;
        Human.skillUpgradeBuff.value6 = 0.02f;

        var spell = Director(Spell(projectileCount: 2f));
        spell.updateStats(); // a second build adds nothing

        // Spell 0.1, base 0.05, equipment 0.01 and value6 0.02 make 0.18, shown as 18 further
        // down.
        Assert.Equal(0.1f + 0.05f + 0.01f + 0.02f, spell.critRate, 5);
        Assert.Equal(0.2f + 0.5f + 0.1f, spell.critDamage, 5);
        // The Meat class bonus, the attack buff and value1; the Vegetable bonus of 5 would stand
        // out at once.
        Assert.Equal(0.3 + 0.2 + 0.1, spell.damageBuffSkill, 5);
        Assert.Equal(0.25, spell.damageBuffMonster, 5);
        Assert.Equal(100d, spell.baseDamage);
        // 100 × (1 + 0.6) = 160: neither the crit nor the 0.25 against enemies is part of this
        // figure.
        Assert.Equal(160L, spell.getActualDamage());
        // 3.7 × 1.5 = 5.55: the range is whole cells and its circle is scaled once.
        Assert.Equal(5, spell.attackRange);
        Assert.Equal(Vector3.One * 5f, spell.attackRangeScale!.LocalScale);
        Assert.Equal(2, spell.penetration);
        Assert.Equal(2, spell.statProjectileCount.valueInt);
        Assert.Equal(0f, spell.statProjectileCount.buff);
        Assert.Equal((18, 80), (spell.criteRateDisPlay, spell.criteDamageDisPlay));

        // The hit carries its bonuses as separate parts instead of one multiplied number, so each
        // can be compared with the stat it came from.
        var hit = spell.getDamageData(Spawn(), isCritHit: true);
        Assert.Equal((100d, 0.8, 0.6, 0.25, true), (hit.baseDamage, Math.Round(hit.damageBuffCrit, 5),
            Math.Round(hit.damageBuffSkill, 5), Math.Round(hit.damageBuffMonster, 5), hit.isCrit));

        Assert.False(spell.isAwakened);
        spell.upgradeLevel();
        Assert.Equal(200d, spell.baseDamage);
        var missing = Assert.Throws<InvalidOperationException>(() => spell.setLevel(3));
        Assert.Contains("level 3", missing.Message);
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void AboveLevelFiveTheSpellIsAwakened(int level, bool awakened)
    {
        StartMatch();
        var spell = Spell();
        while (spell.listUpgradeAsset.Count < level) spell.listUpgradeAsset.Add(new SpellUpgradeAsset());
        Assert.Equal(awakened, Director(spell, level).isAwakened);
    }

    [Fact]
    public void ChargesStopAtFiveWhileNothingIsInRange()
    {
        StartMatch();
        var spell = Director(Spell(attackSpeed: 2f));
        MatchSeconds(1.2f);
        Assert.Equal(3, spell.attackCountStack); // at once, then every 0.5 s
        // Five more seconds at two charges a second would bring ten more, so only the cap can hold
        // the stack at five.
        MatchSeconds(5f);
        Assert.Equal(SpellDirector.MaxAttackCountStack, spell.attackCountStack);
        Assert.InRange(spell.cookingPercent, 0f, 1f);
        Assert.Equal(0, spell.attackCount);
    }

    [Fact]
    public void StoredChargesAreSpentOneVolleyEachAndTheSameTargetIsCounted()
    {
        StartMatch();
        // An attack speed of 0.5 means one charge every 1 / 0.5 = 2 s.
        var spell = Director(Spell(attackSpeed: 0.5f, projectileCount: 2f, interval: 0.1f));
        MatchSeconds(6.5f); // charges at 0 s, 2 s, 4 s and 6 s
        Assert.Equal(4, spell.attackCountStack);
        var enemy = Spawn();
        spell.listEnemyInAttackRange.Add(enemy);
        // Ends at 7.7 s, before another charge can blur the count. Four volleys take about 4 × 0.1
        // + 3 × 0.15 = 0.85 s, so they fit.
        MatchSeconds(1.2f); // the next charge comes at 8 s

        Assert.Equal(0, spell.attackCountStack);
        Assert.False(spell.isAttacking);
        // The four volleys were fired in one go and count as a single attack.
        Assert.Equal(1, spell.attackCount);
        Assert.Equal(8, spell.shots.Count);
        // The index starts again at 0 with each volley of two.
        for (int i = 0; i < spell.shots.Count; i++) Assert.Equal(i % 2, spell.shots[i].index);
        for (int i = 1; i < spell.shots.Count; i++)
        {
            float gap = spell.shots[i].time - spell.shots[i - 1].time;
            // Within a volley the interval, between volleys the 0.15 s gap.
            Assert.True(gap > (i % 2 == 1 ? 0.1f : SpellDirector.VolleyGapSeconds), $"shot {i} came {gap} s after the last");
        }
        Assert.Same(enemy, spell.currentEnemy);
        // One less than the eight shots at the same enemy.
        Assert.Equal(7, spell.attackCountEnemy);
        Assert.Empty(spell.projectileModelPooler!.pool); // every projectile went out, switched on
    }

    [Fact]
    public void AZeroTargetPositionSkipsTheShotButSpendsTheCharge()
    {
        StartMatch();
        var spell = Director(Spell());
        spell.aimAtFirstInRange = false; // the base aims at the current enemy, and there is none
        spell.listEnemyInAttackRange.Add(Spawn());
        MatchSeconds(0.5f);
        // The shot is dropped before any projectile is pulled, yet the attack counts and its
        // charge is gone.
        Assert.Empty(spell.shots);
        Assert.Equal(1, spell.attackCount);
        Assert.Equal(0, spell.attackCountStack);
    }

    [Fact]
    public void ADyingEnemyLeavesTheListAndTheTargetAndTheGameFrameStopsWhenDisabled()
    {
        StartMatch();
        // One charge every 10 s: the first is spent within the 0.3 s below, which leaves the stack
        // empty for the last check.
        var spell = Director(Spell(attackSpeed: 0.1f));
        var enemy = Spawn();
        spell.listEnemyInAttackRange.Add(enemy);
        MatchSeconds(0.3f);
        Assert.Same(enemy, spell.currentEnemy);
        // The death has to clear both the list and the current target, or the spell would go on
        // aiming at a dead enemy.
        Kill(enemy);
        Assert.Empty(spell.listEnemyInAttackRange);
        Assert.Null(spell.currentEnemy);

        spell.enabled = false;
        // Longer than the 10 s a charge takes, so a spell still running would have gained one.
        MatchSeconds(11f);
        Assert.Equal(0, spell.attackCountStack); // no charge while off the game frame
    }
}
