using Varne.Engine;

namespace Varne;

/// <summary>
/// A shot that stays where it was launched: its particles follow match time, and its hit collider opens on the
/// first frame past its delay and closes three frames later, once per launch.
/// </summary>
public class SpellExplosion : ProjectileModel
{
    /// <summary>Frames the collider stays open after the one it opened in.</summary>
    public const int colliderOpenFrames = 3;

    /// <summary>May be absent.</summary>
    public ParticleEmitter? fxExplosion;
    /// <summary>Carries the hit collider; inactive until the window opens.</summary>
    public GameObject? colliderTrigger;
    /// <summary>Match seconds after the launch at which the collider opens.</summary>
    public float collisionDelayOffset;
    /// <summary>Match time since the launch.</summary>
    public float elapsed;
    /// <summary>Game frames since the collider opened.</summary>
    public int colliderFrames;

    protected override bool isExplosion => true;

    protected override void OnCreated() => relayContactsOf(colliderTrigger);

    /// <summary>Every launch starts its clock and its collider window again, so a reused explosion opens again.</summary>
    public override void setData(TurretAttackingDirector director, int projectileIndex, Enemy? target)
    {
        elapsed = 0f;
        colliderFrames = 0;
        colliderTrigger?.SetActive(false);
        base.setData(director, projectileIndex, target);
        simulateEffect(0f);
    }

    public override float getLifetime() => director!.statDuration.value;

    public override void onGameFrame()
    {
        base.onGameFrame();
        if (lifetime <= 0f) return;
        elapsed += matchDeltaTime;
        simulateEffect(elapsed);
        updateColliderWindow();
    }

    /// <summary>Shows the particles at this match time, so they pause with the match.</summary>
    public void simulateEffect(float time) => fxExplosion?.Simulate(time);

    public void explosionPenetrationStep() => penetrationStep();

    public void updateColliderWindow()
    {
        if (colliderTrigger == null) return;
        if (colliderTrigger.ActiveSelf)
        {
            colliderFrames++;
            if (colliderFrames > colliderOpenFrames) colliderTrigger.SetActive(false);
        }
        if (colliderFrames == 0 && collisionDelayOffset <= elapsed)
        {
            colliderTrigger.SetActive(true);
            colliderFrames = 1;
        }
    }

    /// <summary>The base hit, then the explosion's own penetration step; the object goes back only once.</summary>
    public override void onHitEnemy(Enemy enemy)
    {
        base.onHitEnemy(enemy);
        explosionPenetrationStep();
    }
}
