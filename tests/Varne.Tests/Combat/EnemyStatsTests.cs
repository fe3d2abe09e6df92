/*
 * Checks the numbers an enemy is built from and how buffs, effects and the wave change them, and
 * which pool and level a spawn gets. A test starts the match, sets the asset or stage values, and
 * only then spawns or calculates, so that the result is made from the changed values. Expected
 * figures are worked out by hand from those inputs, with truncation and rounding included.
 */
using Varne.Engine;

namespace Varne.Tests.Combat;

public class EnemyStatsTests : EnemyTest
{
    /// <summary>
    /// Level 1 leaves the base values as they are, and level 3 applies each factor twice. The large
    /// bases make the lost fraction visible.
    /// </summary>
    [Theory]
    [InlineData(1, 10000L, 1000L)]
    // 1.69 × HP and 1.3225 × attack in single precision, truncated: 1.3f² is just below 1.69.
    [InlineData(3, 16899L, 1322L)]
    public void Levels_raise_hp_by_1_3_and_attack_by_1_15_per_level(int level, long maxHp, long attack)
    {
        StartMatch();
        Asset.hp = 10000;
        Asset.attack = 1000;
        var enemy = Spawn(level);
        Assert.Equal((maxHp, attack, maxHp), (enemy.statMaxHp.valueLong, enemy.attackPower, enemy.hp));
        Assert.Equal(level, enemy.level);
        Assert.True(enemy.isAlive);
    }

    [Fact]
    public void Buffs_of_the_enemy_and_the_boss_bonus_add_to_attack_and_attack_speed()
    {
        StartMatch();
        Asset.attackCooldown = 2f;
        var enemy = Spawn();
        Assert.Equal(2f, enemy.attackInterval, 5);
        enemy.enemyBuff.updateAttackSpeedBuff(0.5f);
        // The two speed buffs are summed before they divide: 2 / (1 + 0.5 + 0.5) = 1 s, where
        // multiplying them would give about 0.89 s. The attack has one buff: 10 × 1.5 = 15.
        Controller.bossBonusBuff.enemyBuff.updateAttackSpeedBuff(0.5f);
        Controller.bossBonusBuff.enemyBuff.updateAttackDamageBuff(0.5f);
        enemy.updateAttackStats();
        Assert.Equal(1f, enemy.attackInterval, 5);
        Assert.Equal(15L, enemy.attackPower);
    }

    [Fact]
    public void The_wave_hp_buff_is_truncated_into_the_record()
    {
        StartMatch();
        Asset.hp = 333;
        var enemy = Spawn(hpBuff: 0.5f);
        // 333 × 1.5 = 499.5, and the half is dropped.
        Assert.Equal(499L, enemy.stat!.hp);
    }

    [Fact]
    public void A_hold_stops_the_walk_whatever_the_buffs_and_a_slow_never_makes_it_negative()
    {
        StartMatch();
        var enemy = Spawn();
        // The time scale multiplies the walking speed: a base of 1 gives 2 here, and with the buff
        // of 3 it gives (1 + 3) × 2 = 8.
        StageContext.setTimeScale(2f);
        Assert.Equal(2f, enemy.speed, 4);

        enemy.effectBehaviour!.applyEffect(EnemyEffectType.Frozen, 1f, 5f);
        enemy.enemyBuff.updateMovementSpeed(3f);
        enemy.updateMovementSpeed();
        Assert.True(enemy.isFrozen);
        Assert.Equal(0f, enemy.speed);

        enemy.effectBehaviour.deactivate(EnemyEffectType.Frozen);
        Assert.False(enemy.isFrozen);
        // No updateMovementSpeed call comes before this, so ending the freeze must itself bring
        // back the speed, with the buff set during the hold.
        Assert.Equal(8f, enemy.speed, 4);

        // The sum falls below zero and is held at 0; a negative speed would turn the walk around.
        enemy.enemyBuff.updateMovementSpeed(-10f);
        enemy.updateMovementSpeed();
        Assert.Equal(0f, enemy.speed);
    }

    [Fact]
    public void A_random_wave_of_three_spawns_bosses_one_to_four_at_one_level()
    {
        StartMatch();
        // A fixed seed makes the drawn ids and level the same on each run.
        GameRandom.Source = new SeededRandomSource(7);
        Controller.spawnEnemyWave(new EnemySpawningWave { random = true, generatingEnemyCount = 3 });
        Assert.Equal(3, Controller.listEnemy.Count);
        Assert.All(Controller.listEnemy, e => Assert.InRange(e.enemyAsset!.id, 1, 4));
        Assert.Single(Controller.listEnemy.ConvertAll(e => e.level).Distinct());
    }

    /// <summary>
    /// The 2.5 and 3.5 rows work as a pair: rounding halves up would give 3 for the first, and
    /// rounding them down 3 for the second. In the last row 0.1 would round to 0, so it shows the
    /// lowest level, 1.
    /// </summary>
    [Theory]
    [InlineData(0.15f, 10, 2)] // 1.5 gives 2
    [InlineData(0.25f, 10, 2)] // 2.5 gives 2, halves to even
    [InlineData(0.35f, 10, 4)] // 3.5 gives 4
    [InlineData(0.01f, 10, 1)] // below 2 is 1
    public void The_wave_level_is_the_curve_times_the_top_level_rounded_halves_to_even(float curveValue, int maxLevel, int expected)
    {
        StartMatch();
        Controller.stageAsset!.maxLevelEnemy = maxLevel;
        IngameResourceHolder.instance!.curveBossLeveling = new LinearCurve { keys = { new CurveKey { x = 0f, y = curveValue } } };
        Assert.Equal(expected, Controller.calculateEnemyLevel());
    }

    [Fact]
    public void Ids_never_share_a_pool_and_a_returned_enemy_comes_back_from_its_own()
    {
        StartMatch();
        var first = Spawn();
        var boss = Spawn(id: 2);
        Assert.NotSame(Controller.getEnemyPooler(EnemyId), Controller.getEnemyPooler(2));
        Kill(first);
        Host.RunSeconds(0.6f);
        // The object must lie in the pool inactive and at full scale, because the next spawn takes
        // this same object.
        Assert.Equal(Vector3One, first.transform.LocalScale);
        Assert.False(first.gameObject.ActiveSelf);
        Assert.Same(first, Spawn());
        Assert.True(boss.isAlive);
    }

    static readonly System.Numerics.Vector3 Vector3One = System.Numerics.Vector3.One;
}
