using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// A pooled shot of a turret at one enemy: it carries its director, index, target and critical roll, counts its
/// lifetime down on the match clock and hurts only its own target, on a trigger contact with it. It goes back to
/// the pool it was pulled from, once per launch, however its flight ends.
/// </summary>
public abstract class ProjectileModel : Behaviour, IEventListener<OnEnemyDie>
{
    /// <summary>The kinds that shoot, with the levels that have a projectile of their own (higher ones share the last).</summary>
    internal static readonly (RoomItemType kind, int levels)[] shootingKinds =
    {
        (RoomItemType.Turret, TurretAttackingDirector.maxProjectileLevel),
        (RoomItemType.ArcaneScepter, RoomItemArcaneScepter.overclockedProjectileLevel),
        (RoomItemType.ButcherKnife, 1),
    };

    /// <summary>Scaled by the projectile size.</summary>
    public Transform? scaler;
    /// <summary>The unit vector towards the target, refreshed while the target lives.</summary>
    public Vector3 direction;
    /// <summary>Seconds of match time left; 0 while idle.</summary>
    public float lifetime;
    public TurretAttackingDirector? director { get; private set; }
    public int projectileIndex { get; private set; }
    public bool isCritical { get; private set; }
    /// <summary>None once the target has died: the shot then hits nothing.</summary>
    public Enemy? target { get; private set; }
    /// <summary>Hits it may still pass through; nothing raises it, so every shot ends at its first hit.</summary>
    public int penetrationLeft;
    /// <summary>The pool the shot was pulled from, until it has gone back to it.</summary>
    public ObjectPooler? pooler;

    GameFrameStep? gameFrameStep;
    Action<Collider2D>? contactStep;

    /// <summary>Explosions go back through the director's explosion call.</summary>
    protected virtual bool isExplosion => false;

    /// <summary>A copy from the pool at a world position, active and knowing its pool; none without a pool.</summary>
    public static ProjectileModel? pullFrom(ObjectPooler? pool, Vector3 position)
    {
        if (pool == null) return null;
        var copy = pool.pullCastedObjectNSetPosition<ProjectileModel>(position, true);
        if (copy != null) copy.pooler = pool;
        return copy;
    }

    protected static float matchDeltaTime => GcNistel.instance?.deltaTime ?? 0f;

    protected override void OnEnabled()
    {
        gameFrameStep ??= new GameFrameStep(onGameFrame);
        GcNistel.instance?.onGameFrame.add(gameFrameStep);
        this.StartEventListener<OnEnemyDie>();
    }

    protected override void OnDisabled()
    {
        GcNistel.instance?.onGameFrame.remove(gameFrameStep);
        this.StopEventListener<OnEnemyDie>();
    }

    public virtual void OnEvent(OnEnemyDie e)
    {
        if (ReferenceEquals(e.enemy, target)) target = null;
    }

    /// <summary>Sets the shot up; the critical roll is in [0, 1], both ends, below the director's fresh crit rate.</summary>
    public virtual void setData(TurretAttackingDirector director, int projectileIndex, Enemy? target)
    {
        this.director = director;
        this.projectileIndex = projectileIndex;
        this.target = target;
        lifetime = getLifetime();
        updateDirection();
        if (scaler != null) scaler.LocalScale = Vector3.One * director.statProjectileRange.value;
        isCritical = GameRandom.Range(0f, 1f) < director.critRate;
    }

    public abstract float getLifetime();

    /// <summary>Towards the living target's aim point; unchanged without one, zero when already there.</summary>
    public virtual void updateDirection()
    {
        if (target == null || !target.isAlive) return;
        var to = target.centerPosition - transform.Position;
        float length = to.Length();
        direction = length <= 1e-5f ? Vector3.Zero : to / length;
    }

    public virtual void onHitEnemy(Enemy enemy)
    {
        applyDamage(enemy, director!.getDamageData(enemy, isCritical));
        penetrationStep();
        SoundManager.live?.playHit();
    }

    public virtual void applyDamage(Enemy enemy, DamageInfo hit) => enemy.takeDamage(director!.owner, hit);

    /// <summary>Passes through while hits are left; ends at 0; a negative count does nothing.</summary>
    public void penetrationStep()
    {
        if (penetrationLeft > 0) penetrationLeft--;
        else if (penetrationLeft == 0) end();
    }

    /// <summary>Counts the lifetime down on the match clock and ends at 0.</summary>
    public virtual void onGameFrame()
    {
        if (lifetime <= 0f) return;
        updateDirection();
        lifetime -= matchDeltaTime;
        if (lifetime <= 0f) end();
    }

    /// <summary>Back into its pool, once per launch: a second end of the same flight does nothing.</summary>
    public virtual void end()
    {
        var from = pooler;
        pooler = null;
        if (from != null)
        {
            if (director == null) from.pushObject(gameObject);
            else if (isExplosion) director.returnExplosionToPooler(this, from);
            else director.returnProjectileToPooler(this, from);
        }
        transform.LocalPosition = Vector3.Zero;
        lifetime = 0f;
    }

    protected override void OnTriggerEnter(Collider2D other) => onTriggerContact(other);

    /// <summary>A collider on a child object (an explosion's window) hands its contacts to this shot.</summary>
    protected void relayContactsOf(GameObject? child)
    {
        contactStep ??= onTriggerContact;
        child?.GetComponent<CollisionTrigger2DListener>()?.setCallback(contactStep, null);
    }

    /// <summary>Only the shot's own living target is hit; other enemies on the way are passed.</summary>
    public void onTriggerContact(Collider2D other)
    {
        if (target == null || director == null || pooler == null || !other.gameObject.CompareTag(GameConstants.tagEnemy)) return;
        var enemy = other.gameObject.GetComponentInParent<Enemy>();
        if (enemy != null && ReferenceEquals(enemy, target)) onHitEnemy(enemy);
    }
}
