using Varne.Engine;

namespace Varne;

/// <summary>
/// A skeletal-animation effect as a shot: it never ends by time and keeps the collider state its template gives
/// it; its animation follows the match speed. It ends at its first hit and goes back to the pool it came from.
/// </summary>
public class SpellSpineExplosion : ProjectileModel
{
    public SkeletonAnimation? spineExplosion;
    public ScaledSpineAnimation animPlay = new();
    public bool loopAnimation;
    /// <summary>Kept as the template sets it; nothing opens or closes it.</summary>
    public GameObject? colliderTrigger;
    public float collisionDelayOffset;
    public float elapsed;
    public int colliderFrames;
    public float timeScale { get; private set; } = 1f;

    protected override bool isExplosion => true;

    protected override void OnCreated() => relayContactsOf(colliderTrigger);

    public override float getLifetime() => 0f;

    public override void onGameFrame()
    {
        base.onGameFrame();
        setTimeScale(StageContext.timeScale);
    }

    public void setTimeScale(float timeScale)
    {
        this.timeScale = timeScale;
        if (spineExplosion != null) spineExplosion.TimeScale = timeScale;
    }

    /// <summary>Starts the authored animation on track 0 at its own speed.</summary>
    public void playAnimtion()
    {
        if (spineExplosion == null) return;
        var entry = spineExplosion.AnimationState.SetAnimation(0, animPlay.animationName, loopAnimation);
        entry.TimeScale = animPlay.timeScale;
    }

    public void explosionPenetrationStep() => penetrationStep();

    public override void onHitEnemy(Enemy enemy)
    {
        base.onHitEnemy(enemy);
        explosionPenetrationStep();
    }
}
