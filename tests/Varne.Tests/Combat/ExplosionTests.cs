using System.Numerics;
using Varne.Engine;

namespace Varne.Tests.Combat;

/// <summary>Explosions as a turret's shot, on a test template: a still shot whose collider opens after a delay.</summary>
public class ExplosionTests : TurretTest
{
    static readonly Vector3 InRange = new(1f, -1.5f, 0f);

    static Template ExplosionTemplate(float delay) => new("Explosion", root =>
    {
        root.AddComponent<RigidBody2D>().BodyType = RigidBodyType2D.Kinematic;
        var explosion = root.AddComponent<SpellExplosion>();
        explosion.collisionDelayOffset = delay;
        var window = new GameObject("Collider", root.Transform);
        var trigger = window.AddComponent<CircleCollider2D>();
        trigger.IsTrigger = true;
        // Wide enough to reach the target from the turret.
        trigger.Radius = 3f;
        window.AddComponent<CollisionTrigger2DListener>();
        window.SetActive(false);
        explosion.colliderTrigger = window;
        var fx = new GameObject("Fx", root.Transform).AddComponent<ParticleEmitter>();
        fx.PlayOnEnable = false;
        fx.Burst = 8;
        fx.LifetimeMin = fx.LifetimeMax = 10f;
        explosion.fxExplosion = fx;
    });

    /// <summary>A placed turret whose shots are explosions from their own pool.</summary>
    (TurretAttackingDirector director, ObjectPooler pool) ExplodingTurret(float delay)
    {
        StartWithRoom();
        var director = PlaceTurret().attackingDirector!;
        var pool = new GameObject("ExplosionPool").AddComponent<ObjectPooler>();
        pool.initSize = 1;
        pool.setTemplate(ExplosionTemplate(delay));
        director.setProjectilePooler(pool);
        director.explosionPooler = new GameObject("UnusedExplosionPool").AddComponent<ObjectPooler>();
        return (director, pool);
    }

    [Fact]
    public void An_explosion_opens_its_collider_once_per_launch_hits_and_goes_back_to_its_own_pool_each_time()
    {
        var (director, pool) = ExplodingTurret(delay: 0.1f);
        var explosion = pool.pool[0].GetComponent<SpellExplosion>()!;
        var enemy = EnemyAt(InRange);
        long hp = SturdyHp;
        for (int launch = 0; launch < 2; launch++)
        {
            for (float t = 0f; t < 1.5f && enemy.hp == hp; t += Host.Step) Frame();
            Assert.Equal(hp - 100, enemy.hp);
            hp = enemy.hp;
            // Back in its own pool, once, and never in the director's explosion pool.
            Assert.Equal(new[] { explosion.gameObject }, pool.pool);
            Assert.Empty(director.explosionPooler!.pool);
        }
    }

    [Fact]
    public void An_explosion_whose_delay_outlasts_its_life_never_opens_and_hurts_nobody()
    {
        var (director, pool) = ExplodingTurret(delay: 5f);
        var explosion = pool.pool[0].GetComponent<SpellExplosion>()!;
        var enemy = EnemyAt(InRange);
        Frames(2);
        // One launch only: the turret attacks no more.
        director.turret!.effectBehaviour!.applyEffect(RoomItemEffectType.LowMorale, 1f, 100f);
        bool opened = false;
        for (float t = 0f; t < 4.2f; t += Host.Step)
        {
            Frame();
            opened |= explosion.colliderTrigger!.ActiveSelf;
        }
        Assert.False(opened);
        Assert.Equal(SturdyHp, enemy.hp);
        Assert.Contains(explosion.gameObject, pool.pool);
    }

    [Fact]
    public void The_collider_opens_on_the_first_frame_past_the_delay_for_the_next_three_physics_steps()
    {
        var (_, pool) = ExplodingTurret(delay: 0.1f);
        var explosion = pool.pool[0].GetComponent<SpellExplosion>()!;
        // Far from the turret's range, so nothing ends the explosion early.
        var enemy = EnemyAt(new Vector3(40f, 40f, 0f));
        var turretDirector = Engine.FindFirst<TurretAttackingDirector>()!;
        var shot = pool.pullCastedObjectNSetPosition<SpellExplosion>(Vector3.Zero, true)!;
        shot.setData(turretDirector, 0, enemy);
        // Physics runs at the start of a frame: it sees the collider open in each frame that began with it open.
        int openSteps = 0;
        for (float t = 0f; t < 1f; t += Host.Step)
        {
            bool openAtStart = shot.colliderTrigger!.ActiveSelf;
            Frame();
            if (openAtStart) openSteps++;
        }
        Assert.Equal(3, openSteps);
        Assert.Equal(4, shot.colliderFrames);
    }

    [Fact]
    public void A_paused_match_freezes_the_explosions_particles()
    {
        var (_, pool) = ExplodingTurret(delay: 5f);
        var explosion = pool.pool[0].GetComponent<SpellExplosion>()!;
        EnemyAt(InRange);
        Host.RunSeconds(0.5f);
        var fx = explosion.fxExplosion!;
        Assert.True(fx.ParticleCount > 0);
        Controller.pause();
        var before = fx.Particles[0].Age;
        Host.RunSeconds(0.5f);
        Assert.Equal(before, fx.Particles[0].Age);
        Controller.resume();
        Host.RunSeconds(0.2f);
        Assert.True(fx.Particles[0].Age > before);
    }
}
