/*
 * Checks how an enemy's life ends and how it ends a player's: kills, expiry, the return to the
 * pool, the catch, and the retreat with its recovery. Each test calls StartMatch first, since
 * Controller, Human and the spawning helpers work on that match, then spawns enemies and drives
 * them by hits or killPlayer. Recorders are made before the action they listen for, so that a
 * second, unwanted event would be counted too. Delayed results are met by running the clock past
 * them.
 */
using Varne.Engine;

namespace Varne.Tests.Combat;

/// <summary>
/// The enemy spawned here has 100 HP, so a hit of 71 leaves 29, just under the 30 percent that
/// starts a retreat. Pool returns and caught players take half a second, hence the waits of 0.6 s.
/// </summary>
public class EnemyLifeTests : EnemyTest
{
    [Fact]
    public void A_kill_pays_the_human_counts_for_the_killer_and_a_mirror_kill_credits_the_last_attacker()
    {
        StartMatch();
        var deaths = new Recorder<OnEnemyDie>();
        var enemy = Spawn();
        // The hit leaves 90 HP and makes the human the last attacker; the mirror names no attacker
        // itself, so the credit can only come from this hit.
        Hit(enemy, 10, Human);
        enemy.reflectDamageByMirror(1000.0);
        Assert.Single(deaths.heard);
        Assert.Same(Human, enemy.killer);
        Assert.Equal(1, Human.totalKilledEnemy);
        Assert.Equal((100L, 20L), (Human.goldLong, Human.energyLong));

        // Nobody has hit this one, so there is no killer and the human's count stays at 1, yet the
        // gold still rises from 100 to 200: the pay does not depend on the credit.
        var unhit = Spawn();
        unhit.reflectDamageByMirror(1000.0);
        Assert.Null(unhit.killer);
        Assert.Equal(1, Human.totalKilledEnemy);
        Assert.Equal(200L, Human.goldLong);
    }

    [Fact]
    public void A_dead_enemy_ignores_hits_a_second_death_and_a_second_return_to_its_pool()
    {
        StartMatch();
        var deaths = new Recorder<OnEnemyDie>();
        var enemy = Spawn();
        Kill(enemy, Human);
        // Four more ways to end the same life, all inside the half second before the delayed
        // return. A death handled twice would raise the counts to 2 or the gold to 200.
        enemy.reflectDamageByMirror(1000.0);
        Hit(enemy, 1000, Human);
        enemy.die(Human);
        Controller.returnEnemyToPool(enemy);
        Assert.Single(deaths.heard);
        Assert.Equal((1, 1), (Controller.totalKilledEnemy, Human.totalKilledEnemy));
        Assert.Equal(100L, Human.goldLong);
        Assert.False(enemy.isReachedDoor);

        // Past the delayed return, which comes on top of the explicit one above; the object must
        // still be in the pool exactly once, or two spawns would share it.
        Host.RunSeconds(0.6f);
        var pool = Controller.getEnemyPooler(EnemyId);
        Assert.Single(pool.pool, go => go == enemy.gameObject);
        // One object is handed out once.
        Assert.NotSame(Spawn(), Spawn());
    }

    [Fact]
    public void An_expiry_pays_and_counts_nothing_and_the_enemy_goes_back_to_its_pool()
    {
        StartMatch();
        var expiries = new Recorder<OnLifeTimeEnemyDie>();
        var deaths = new Recorder<OnEnemyDie>();
        var enemy = Spawn();
        var other = Spawn();
        // Only this enemy gets a lifetime. It is alive at 0.9 s and gone by 1.1 s, while the other
        // stays listed.
        enemy.setLifetime(1f);
        MatchSeconds(0.9f);
        Assert.True(enemy.isAlive);
        MatchSeconds(0.2f);
        Assert.False(enemy.isAlive);
        Assert.Single(expiries.heard);
        Assert.Empty(deaths.heard);
        Assert.Equal((0, 0L), (Controller.totalKilledEnemy, Human.goldLong));
        Assert.DoesNotContain(enemy, Controller.listEnemy);
        Assert.Contains(other, Controller.listEnemy);
    }

    [Fact]
    public void A_bot_caught_by_two_enemies_leaves_the_match_once_and_play_goes_on()
    {
        // Added before StartMatch, so that the match starts with two players, the bot first in the
        // list.
        GcNistel.listBotPlayerId.Add(new Pair<int, int>(2, 1));
        StartMatch();
        var bot = Controller.listPlayer[0];
        Assert.False(bot.isMain());
        Assert.Equal(2, Controller.totalPlayerCount);
        var first = Spawn();
        var second = Spawn();
        // Both catches fall within the half second before the bot dies, so a second removal would
        // take the player count from 2 to 0 instead of 1.
        first.killPlayer(bot, null);
        second.killPlayer(bot, null);
        Host.RunSeconds(0.6f);
        Assert.Equal(1, Controller.totalPlayerCount);
        Assert.DoesNotContain(bot, Controller.listPlayer);
        Assert.Equal(GameResult.None, Controller.gameResult);
        Assert.False(Controller.isPaused);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_caught_bot_dies_half_a_second_later_and_the_hunt_goes_on_unless_the_enemy_has_begun_a_retreat(bool retreats)
    {
        GcNistel.listBotPlayerId.Add(new Pair<int, int>(2, 1));
        StartMatch();
        var bot = Controller.listPlayer[0];
        var enemy = Spawn();
        bool huntedOn = false;
        // The callback is how the enemy resumes its hunt after the catch. A retreat begun during
        // the wait must suppress it, but the bot dies in both cases.
        enemy.killPlayer(bot, () => huntedOn = true);
        if (retreats) Hit(enemy, 71);
        Host.RunSeconds(0.6f);
        Assert.DoesNotContain(bot, Controller.listPlayer);
        Assert.Equal(!retreats, huntedOn);
    }

    [Fact]
    public void The_human_caught_twice_dies_once_and_the_match_is_lost_once()
    {
        StartMatch();
        var ends = new Recorder<OnGameEnd>();
        var heroDeaths = new Recorder<OnPlayerDie>();
        var first = Spawn();
        var second = Spawn();
        var human = Human;
        first.killPlayer(human, null);
        second.killPlayer(human, null);
        // The human counts as dead at the catch, but the death event and the defeat wait: nothing
        // is heard at 0.4 s, and one of each by 0.6 s.
        Assert.False(human.isAlive);
        Host.RunSeconds(0.4f);
        Assert.Empty(heroDeaths.heard);
        Host.RunSeconds(0.2f);
        Assert.Single(heroDeaths.heard);
        Assert.Single(ends.heard);
        Assert.Equal(GameResult.Lose, Controller.gameResult);
        Assert.True(Controller.isPaused);
        Assert.False(human.IsAlive());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hit_below_30_percent_sends_an_attacking_enemy_away_but_not_a_recovering_one(bool hitAgainWhileRecovering)
    {
        StartMatch();
        var enemy = Spawn();
        Assert.Equal(EnemyActionState.Attacking, enemy.actionState); // it chases the human, who is up
        Hit(enemy, 71);
        Assert.Equal(EnemyActionState.Recovering, enemy.actionState);
        Assert.True(enemy.isLeaving);
        if (hitAgainWhileRecovering)
        {
            // From 29 down to 19 HP, again under the threshold; the enemy must stay in its
            // recovery and survive.
            Hit(enemy, 10);
            Assert.Equal(EnemyActionState.Recovering, enemy.actionState);
        }
        Assert.True(enemy.isAlive);
    }

    [Fact]
    public void Recovery_from_10_percent_takes_six_heals_and_searches_again_6_5_s_later()
    {
        StartMatch();
        // Makes the remaining trip short, so that the bounded loop below is enough to reach the
        // first heal.
        Asset.movSpeed = 20f;
        var enemy = Spawn();
        enemy.transform.Position = new System.Numerics.Vector3(-3f, 3.6f, 0f); // at the first spot already
        Hit(enemy, 90);
        Assert.Equal(EnemyActionState.Recovering, enemy.actionState);
        // Arrival takes a few frames of path search; then the heals start.
        for (int i = 0; i < 600 && enemy.hp == 10; i++) Frame();
        float firstHealAt = Controller.time;
        // Each heal gives 15 HP: 10 becomes 25 here, four more make 85 within 4.9 s, and the last,
        // 5 s after the first, makes 100.
        Assert.Equal(25L, enemy.hp);
        MatchSeconds(4.9f);
        Assert.Equal(85L, enemy.hp);
        MatchSeconds(0.2f);
        Assert.Equal(100L, enemy.hp); // the sixth heal, clamped
        for (int i = 0; i < 600 && enemy.isLeaving; i++) Frame();
        // Arrival, six heals a second apart, half a second at full: 6.5 s, 5.5 s of them after the first heal.
        Assert.InRange(Controller.time - firstHealAt, 5.45f, 5.6f);
        Assert.Equal(EnemyActionState.Attacking, enemy.actionState);
    }
}
