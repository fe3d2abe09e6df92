using Varne.Engine;

namespace Varne;

/// <summary>A shot that flies at its target, turned along its way, and lives for the director's duration.</summary>
public class SpellProjectile : ProjectileModel
{
    public override float getLifetime() => director!.statDuration.value;

    public override void onGameFrame()
    {
        base.onGameFrame();
        // A shot that has just ended stays where its pool put it.
        if (lifetime > 0f) move();
    }

    /// <summary>Along the direction at the projectile speed of match time, in world axes.</summary>
    public void move()
    {
        transform.Translate(direction * (director!.statProjectileSpeed.value * matchDeltaTime), Space.World);
        transform.Up = direction;
    }
}
