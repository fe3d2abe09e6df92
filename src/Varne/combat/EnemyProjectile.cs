using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// A shot of an enemy that flies on the match clock toward its target hero's room for a few seconds. Nothing in a
/// match makes or aims one; placed in a scene it needs a target hero with a room before it moves. What it touches
/// is left alone: its hit has no effect.
/// </summary>
public class EnemyProjectile : Behaviour
{
    public ParticleEmitter? fxExplosion;
    public float lifetimeLeft = 3f;
    public float movementSpeed = 7f;
    public float elapsed;
    public Vector3 direction;
    public Enemy? shooter;
    public Player? targetPlayer;

    GameFrameStep? gameFrameStep;

    protected override void OnEnabled()
    {
        gameFrameStep ??= new GameFrameStep(onGameFrame);
        GcNistel.instance?.onGameFrame.add(gameFrameStep);
    }

    protected override void OnDisabled() => GcNistel.instance?.onGameFrame.remove(gameFrameStep);

    public void setEnemy(Enemy enemy)
    {
        shooter = enemy;
        fxExplosion?.Simulate(0f);
    }

    void onGameFrame()
    {
        float dt = GcNistel.instance?.deltaTime ?? 0f;
        if (lifetimeLeft > 0f)
        {
            lifetimeLeft -= dt;
            if (lifetimeLeft <= 0f)
            {
                deactivate();
                return;
            }
        }
        elapsed += dt;
        fxExplosion?.Simulate(elapsed);
        var room = targetPlayer.IsAlive() ? targetPlayer!.room : null;
        if (room == null) return;
        var to = room.transform.Position - transform.Position;
        if (to.LengthSquared() <= 0f) return;
        direction = Vector3.Normalize(to);
        transform.Position += direction * movementSpeed * dt;
        transform.Up = direction;
    }

    void deactivate()
    {
        gameObject.SetActive(false);
        transform.LocalPosition = Vector3.Zero;
        lifetimeLeft = 0f;
    }
}
