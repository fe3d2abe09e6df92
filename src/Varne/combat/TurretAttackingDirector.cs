using System.Collections;
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The attack engine of one placed turret: its combat stats, the enemies inside its range trigger, the cadence of
/// its attacks on the match clock, its shots of pooled projectiles and the damage record of each hit. Made under
/// the turret's scaler at its first placement and initialised again at every later one.
/// </summary>
public class TurretAttackingDirector : Behaviour,
    IEventListener<OnEnemyDie>, IEventListener<UpdateTurretStatEvent>, IEventListener<OnLifeTimeEnemyDie>
{
    /// <summary>Levels above this share its projectile.</summary>
    public const int maxProjectileLevel = 12;
    public const float baseCritRate = 0.05f;
    public const float baseCritDamage = 0.5f;
    /// <summary>The hero whose effect raises every turret's crit rate.</summary>
    public const int critRateHeroId = 2;
    public const float baseDuration = 4f;
    public const float baseProjectileSpeed = 10f;
    public const float baseProjectileSize = 1f;
    public const int attackInfoCount = 3;

    // ---- set in the editor ----

    /// <summary>The range circle; scaled to twice the range, as its trigger has radius 0.5.</summary>
    public Transform? attackRangeScale;
    /// <summary>Shown while the player handles the turret.</summary>
    public GameObject? attackRangePreview;
    /// <summary>Carries the range trigger; active only while the turret stands on a tile.</summary>
    public GameObject? attackRangeCollider;
    /// <summary>Kept with the template; nothing reads it.</summary>
    public bool explodeOnProjectileHit;
    /// <summary>Where explosions without a pool of their own go back to.</summary>
    public ObjectPooler? explosionPooler;

    // ---- stats ----

    public readonly StatBuilder statAttackSpeed = new();
    public readonly StatBuilder statDuration = new();
    public readonly StatBuilder statProjectileSpeed = new();
    /// <summary>The projectile's size.</summary>
    public readonly StatBuilder statProjectileRange = new();
    public readonly StatBuilder statAttackRange = new();
    public readonly StatBuilder statProjectileCount = new();
    public readonly StatBuilder projectileInterval = new();
    public readonly StatBuilder startPenetration = new();

    /// <summary>The owner's pool of this turret's projectile (its kind, its level up to 12).</summary>
    public ObjectPooler? projectilePooler { get; private set; }
    public float critRate { get; private set; }
    public float critDamage { get; private set; }
    /// <summary>The integer part of the attack-range stat.</summary>
    public int attackRange { get; private set; }
    public long attackPower { get; private set; }
    public Turret? turret { get; private set; }
    public Player? owner { get; private set; }
    public double damageBuffSkill { get; private set; }
    public double damageBuffMonster { get; private set; }
    /// <summary>The enemies inside the range trigger, in the order they entered.</summary>
    public readonly EnemiesInRange listEnemyInAttackRange = new();
    /// <summary>Match time after which the next attack may start; the lowest float, so the first is never late.</summary>
    public float nextAttackTime { get; private set; } = float.MinValue;
    public int attackInfoIndex { get; private set; }
    public readonly List<TurretAttackInfo> listAttackInfo = new(attackInfoCount);

    GameFrameStep? gameFrameStep;

    public TurretAttackingDirector()
    {
        for (int i = 0; i < attackInfoCount; i++) listAttackInfo.Add(new TurretAttackInfo());
    }

    /// <summary>Seconds between two attacks; the largest float while the attack speed is 0.</summary>
    public float attackCooldown => statAttackSpeed.inverseValue;

    public bool hasTargetInRange => getTargetForProjectile(0) != null;

    static float matchTime => GcNistel.instance?.time ?? 0f;

    // ---- life ----

    protected override void OnEnabled()
    {
        gameFrameStep ??= new GameFrameStep(onGameFrame);
        GcNistel.instance?.onGameFrame.add(gameFrameStep);
        this.StartEventListener<OnEnemyDie>();
        this.StartEventListener<UpdateTurretStatEvent>();
        this.StartEventListener<OnLifeTimeEnemyDie>();
    }

    protected override void OnDisabled()
    {
        GcNistel.instance?.onGameFrame.remove(gameFrameStep);
        this.StopEventListener<OnEnemyDie>();
        this.StopEventListener<UpdateTurretStatEvent>();
        this.StopEventListener<OnLifeTimeEnemyDie>();
    }

    public void OnEvent(OnEnemyDie e) => listEnemyInAttackRange.Remove(e.enemy);

    public void OnEvent(OnLifeTimeEnemyDie e) => listEnemyInAttackRange.Remove(e.enemy);

    public void OnEvent(UpdateTurretStatEvent e) => updateStats();

    /// <summary>Takes the turret and its owner's pool for it, hides the preview and rebuilds the stats.</summary>
    public void init(Turret turret)
    {
        this.turret = turret;
        owner = turret.player;
        if (owner == null) Log.Error($"Turret {turret.name} has no owner: it takes no projectile pool and fires nothing.");
        else setProjectilePooler(owner.getProjectilePooler(turret.itemType, Math.Min(turret.rank, maxProjectileLevel)));
        activeAttackRange(false, true);
        updateStats();
    }

    /// <summary>Later shots come from this pool; shots in flight go back to the pool they came from.</summary>
    public void setProjectilePooler(ObjectPooler pooler) => projectilePooler = pooler;

    /// <summary>The range trigger follows the placement; the preview and the circle are as asked.</summary>
    public void activeAttackRange(bool rangePreview, bool rangeScaler)
    {
        attackRangeCollider?.SetActive(turret != null && turret.isPlacedIntoTile);
        attackRangePreview?.SetActive(rangePreview);
        attackRangeScale?.gameObject.SetActive(rangeScaler);
    }

    // ---- stats ----

    bool isHuman => owner != null && owner.isMain();

    /// <summary>The owner's stat record for turrets; none for a turret without an owner.</summary>
    BuffStat? turretBuffEntry => owner?.outterBuff.groupStat.pullStatBuff(RoomItemType.Turret);

    /// <summary>Rebuilds every stat from its sources; each is reset first, so repeated calls give the same values.</summary>
    public void updateStats()
    {
        if (turret == null) return;
        attackPower = turret.getValueLongAsset(0) + (owner?.outterBuff.getTotalAttackValue() ?? 0);
        damageBuffSkill = getDamageBuffSkill();
        damageBuffMonster = getDamageBuffMonster();
        critRate = getCritRateTotal();
        critDamage = getCritDamageTotal();
        statAttackSpeed.reset().updateBaseValue(getStatBaseAttackSpeed()).updateBuff(getStatBuffAttackSpeed());
        statDuration.reset().updateBaseValue(baseDuration).updateBuff(getStatBuffDuration());
        statProjectileCount.reset().updateBaseValue(getStatBaseProjectileCount()).updateBuff(getStatBuffProjectileCount());
        statProjectileSpeed.reset().updateBaseValue(baseProjectileSpeed).updateBuff(getStatBuffProjectileSpeed());
        statProjectileRange.reset().updateBaseValue(baseProjectileSize).updateBuff(getStatBuffProjectileRange());
        statAttackRange.reset().updateBaseValue(turret.getValueAsset(2)).updateBuff(getStatBuffAttackRange());
        attackRange = statAttackRange.valueInt;
        if (attackRangeScale != null) attackRangeScale.LocalScale = Vector3.One * (attackRange * 2f);
        startPenetration.reset().updateBaseValue(0f).updateBuff(getStatBuffPenetration());
        projectileInterval.reset().updateBaseValue(0f).updateBuff(getStatBuffProjectileInterval());
    }

    public virtual double getDamageBuffMonster() => owner?.waveBonusBuff.enemyBuff.dmgTaken ?? 0f;

    public virtual float getStatBuffDuration() => 0f;

    public virtual double getDamageBuffSkill() => turret!.getAttackBuff() + (owner?.getAttackBuff() ?? 0f);

    public virtual float getCritDamageTotal() => baseCritDamage + (isHuman ? turretBuffEntry!.critDamage : 0f);

    public virtual float getStatBaseAttackSpeed() => turret!.getValueAsset(1);

    /// <summary>Bots' turrets count these terms as well.</summary>
    public virtual float getCritRateTotal() =>
        baseCritRate + (turretBuffEntry?.critRate ?? 0f) + (owner?.heroEffectBuff.getValue(critRateHeroId) ?? 0f);

    public virtual void onProjectileFired() { }

    public virtual float getStatBuffProjectileCount() => 0f;

    public virtual float getStatBuffAttackRange() =>
        turret!.room.findTelescopeInRoom() + (isHuman ? turretBuffEntry!.attackRange : 0f);

    public virtual float getStatBaseProjectileCount() => 1f;

    public virtual float getStatBuffProjectileRange() => 0f;

    public virtual float getStatBuffProjectileInterval() => 0f;

    public virtual float getStatBuffPenetration() => 0f;

    public virtual float getStatBuffAttackSpeed() =>
        turret!.getAttackSpeedBuff() + (isHuman ? turretBuffEntry!.attackSpeed : 0f);

    public virtual float getStatBuffProjectileSpeed() => 0f;

    // ---- range ----

    public void addToListInAttackRange(Enemy enemy)
    {
        listEnemyInAttackRange.Add(enemy);
    }

    /// <summary>With no valid target left the rotor turns back to world up.</summary>
    public void removeFromListInAttackRange(Enemy enemy)
    {
        listEnemyInAttackRange.Remove(enemy);
        if (!hasTargetInRange) turret?.resetRotorRotation();
    }

    /// <summary>The first listed enemy that is active and alive; every shot of an attack takes the same rule.</summary>
    public virtual Enemy? getTargetForProjectile(int projectileIndex)
    {
        for (int i = 0; i < listEnemyInAttackRange.SlotCount; i++)
        {
            var enemy = listEnemyInAttackRange[i];
            if (enemy != null && enemy.IsAlive() && enemy.gameObject.ActiveInHierarchy && enemy.isAlive) return enemy;
        }
        return null;
    }

    // ---- attacking ----

    /// <summary>With a target in range, starts an attack on the first game frame past the cooldown.</summary>
    public virtual void onGameFrame()
    {
        if (turret == null) return;
        float now = matchTime;
        // The tests only read state, so the cheapest goes first: a turret on its cooldown skips the target search.
        if (now > nextAttackTime && hasTargetInRange && turret.isControlFree)
        {
            runAttack(nextAttackInfo());
            nextAttackTime = now + attackCooldown;
        }
    }

    /// <summary>The next record of the ring, reset: a fourth attack restarts the oldest one's record.</summary>
    TurretAttackInfo nextAttackInfo()
    {
        var info = listAttackInfo[attackInfoIndex];
        info.reset();
        attackInfoIndex = (attackInfoIndex + 1) % attackInfoCount;
        return info;
    }

    /// <summary>
    /// One attack. Without an interval every shot leaves in this frame, so it needs no routine; with one, a routine
    /// on this object fires a shot each frame the interval has passed, and stops when the object is switched off.
    /// </summary>
    public virtual void runAttack(TurretAttackInfo attackInfo)
    {
        if (projectileInterval.value <= 0f)
        {
            for (int i = 0; i < statProjectileCount.valueInt; i++) fireProjectile(i);
            onProjectileFired();
            return;
        }
        StartRoutine(runSpacedAttack(attackInfo));
    }

    IEnumerator runSpacedAttack(TurretAttackInfo attackInfo)
    {
        while (true)
        {
            if (attackInfo.nextProjectileIndex < statProjectileCount.valueInt
                && matchTime > attackInfo.lastProjectileTime + projectileInterval.value)
            {
                fireProjectile(attackInfo.nextProjectileIndex);
                attackInfo.lastProjectileTime = matchTime;
                attackInfo.nextProjectileIndex++;
                onProjectileFired();
            }
            if (attackInfo.nextProjectileIndex >= statProjectileCount.valueInt) yield break;
            yield return null;
        }
    }

    /// <summary>
    /// One shot. The target is chosen before anything is pulled, so a shot without one is skipped and leaves
    /// nothing out of the pool. The stats are rebuilt by the turret's attack animation just before the projectile
    /// takes them.
    /// </summary>
    public virtual void fireProjectile(int projectileIndex)
    {
        var target = getTargetForProjectile(projectileIndex);
        var pool = projectilePooler;
        if (target == null || pool == null || turret == null) return;
        var position = transform.Position;
        var copy = pool.pullObjectNSetPosition(position, true);
        var projectile = copy.GetComponent<ProjectileModel>();
        if (projectile == null)
        {
            Log.Error($"The projectile template of {turret.name} holds no {nameof(ProjectileModel)}.");
            pool.pushObject(copy);
            return;
        }
        projectile.pooler = pool;
        turret.rotateRotorTo(target.centerPosition - position);
        turret.playAttackAnimation();
        projectile.setData(this, projectileIndex, target);
    }

    // ---- damage ----

    public float getBaseDamage(Enemy enemy) => attackPower - (enemy.stat?.defence ?? 0);

    /// <summary>The hit on the one shared record.</summary>
    public virtual DamageInfo getDamageData(Enemy enemy, bool isCritHit)
    {
        var hit = DamageInfo.makeHit(getBaseDamage(enemy), isCritHit, critDamage, damageBuffSkill, damageBuffMonster);
        modifyDamageData(hit, enemy);
        return hit;
    }

    public virtual void modifyDamageData(DamageInfo hit, Enemy enemy) { }

    // ---- pools ----

    /// <summary>
    /// A shot goes back to the pool it was pulled from, which may no longer be the director's (the scepter's
    /// overclock switches pools while shots fly); without one, to the director's projectile pool.
    /// </summary>
    public void returnProjectileToPooler(ProjectileModel projectile, ObjectPooler? from = null) =>
        (from ?? projectilePooler)?.pushObject(projectile.gameObject);

    /// <summary>An explosion goes back to the pool it was pulled from; without one, to the explosion pool.</summary>
    public void returnExplosionToPooler(ProjectileModel explosion, ObjectPooler? from = null) =>
        (from ?? explosionPooler)?.pushObject(explosion.gameObject);

    /// <summary>An explosion at a world position, active; none without an explosion pool.</summary>
    public ProjectileModel? getExplosionFromPooler(Vector3 position) => ProjectileModel.pullFrom(explosionPooler, position);
}
