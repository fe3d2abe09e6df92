/*
 * Checks the life of a projectile from the shot to its return, with a turret or a knife firing at
 * an enemy placed in range. The attackingDirector takes each ProjectileModel from its
 * projectilePooler, and the tests read the hit from the enemy's hp and the return from OutOfPool
 * or the pool's own list. RunUntil goes frame by frame, so that a test can look at the state in
 * the very frame where something happens.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne.Tests.Combat;

public class ProjectileTests : TurretTest
{
    static readonly Vector3 InRange = new(1f, -2.5f, 0f);

    /// <summary>Runs frames until the check holds, at most some seconds; whether it held.</summary>
    bool RunUntil(Func<bool> check, float seconds)
    {
        // The check comes after each frame, so a condition that already holds is seen only once a
        // frame has run.
        for (float t = 0f; t < seconds; t += Host.Step)
        {
            Frame();
            if (check()) return true;
        }
        return false;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    public void A_shot_ends_at_its_hit_on_the_target_and_is_back_in_its_pool_that_frame(float speed)
    {
        StartWithRoom();
        StageContext.setTimeScale(speed);
        var director = PlaceTurret().attackingDirector!;
        var pool = director.projectilePooler!;
        var enemy = EnemyAt(InRange);
        Assert.True(RunUntil(() => enemy.hp < SturdyHp, 1f));
        // No frame has run since the hit was seen, so an empty count here means the shot went back
        // in that same frame.
        Assert.Equal(0, OutOfPool(pool));
        Assert.Equal(SturdyHp - 100, enemy.hp);
    }

    [Fact]
    public void A_shot_whose_target_dies_flies_on_for_its_lifetime_and_hurts_no_one_it_crosses()
    {
        StartWithRoom();
        var director = PlaceTurret().attackingDirector!;
        var pool = director.projectilePooler!;
        var target = EnemyAt(InRange);
        Frames(2);
        Assert.Equal(1, OutOfPool(pool));
        var shot = pool.GetComponentInChildren<ProjectileModel>()!;
        target.die(Hero);
        Assert.Null(shot.target);
        var heading = shot.direction;
        // Another enemy stands in the shot's way, out of the turret's range.
        var crossing = EnemyAt(shot.transform.Position + heading * 5f);
        // Still flying after 3.5 s and gone 0.6 s later: the two waits bracket the end of the
        // lifetime.
        Host.RunSeconds(3.5f);
        Assert.Equal(SturdyHp, crossing.hp);
        Assert.True(shot.gameObject.ActiveSelf);
        Assert.Equal(heading, shot.direction);
        Host.RunSeconds(0.6f);
        Assert.False(shot.gameObject.ActiveSelf);
        Assert.Contains(shot.gameObject, pool.pool);
    }

    [Theory]
    [InlineData(-0.05f, 0f, false)]
    [InlineData(-0.05f, 1f, false)]
    [InlineData(1f, 1f, true)]
    [InlineData(1f, 0f, true)]
    public void The_crit_roll_is_below_the_crit_rate_over_both_ends_of_the_draw(float heroEffect, float draw, bool critical)
    {
        StartWithRoom();
        Hero.heroEffectBuff.update(2, heroEffect);
        var director = PlaceTurret().attackingDirector!;
        var enemy = EnemyAt(new Vector3(30f, 30f, 0f));
        var shot = director.projectilePooler!.pullCastedObject<ProjectileModel>(true)!;
        // Has to be in place before setData, which makes the roll. With -0.05 even a draw of 0
        // fails, so the rate is down to 0 and the comparison is strict; with 1 the rate is above
        // 1, so a draw of 1 still passes.
        GameRandom.Source = new ScriptedRandomSource(draw);
        shot.setData(director, 0, enemy);
        Assert.Equal(critical, shot.isCritical);
    }

    [Fact]
    public void A_knife_hit_is_worth_one_plus_its_share_of_the_enemys_maximum_hp()
    {
        // Changed before the match starts, so that the enemy spawns with 10,000 hp.
        Data.listEnemy[0].hp = 10_000;
        StartWithRoom();
        var knife = Place<RoomItemButcherKnife>(RoomItemType.ButcherKnife);
        knife.dmgPercentMaxHp = 0.05f;
        var director = knife.attackingDirector!;
        var enemy = EnemyAt(InRange);
        Assert.True(RunUntil(() => enemy.hp < 10_000, 1f));
        // 1 + 0.05 × 10,000 = 501 for a single hit.
        Assert.Equal(10_000 - 501, enemy.hp);
    }

    [Fact]
    public void A_shot_in_flight_when_its_director_changes_pools_goes_back_to_the_pool_it_came_from()
    {
        StartWithRoom();
        var director = PlaceTurret().attackingDirector!;
        var first = director.projectilePooler!;
        EnemyAt(InRange);
        Frame();
        Assert.Equal(1, OutOfPool(first));
        var other = Hero.getProjectilePooler(RoomItemType.Turret, 2);
        // Swapped while one shot is still out; shots fired from here on come from the other pool
        // and leave the first one's count alone.
        director.setProjectilePooler(other);
        Host.RunSeconds(1f);
        Assert.Equal(0, OutOfPool(first));
        Assert.Equal(first.initSize, first.pool.Count);
        // The count alone could hide one shot returned twice and another lost, so the entries must
        // also be distinct.
        Assert.Equal(first.pool.Count, first.pool.Distinct().Count());
    }
}
