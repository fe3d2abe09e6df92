using System.Collections;
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The in-match engine of a hero's learned spell, for spell kinds to build on: the spell level's stats with the
/// hero's spell buffs, attack charges stored over match time (at most five) and spent in volleys of pooled
/// projectiles. A kind decides which enemies are in range, the target and where shots start; the base neither
/// fills its in-range list nor picks a target, so on its own it never fires.
/// </summary>
public abstract class SpellDirector : Behaviour, IEventListener<OnEnemyDie>, IEventListener<OnClickItemTalent>
{
    public const int MaxAttackCountStack = 5;
    public const float BaseCritRate = 0.05f;
    public const float BaseCritDamage = 0.5f;
    /// <summary>Levels above this are awakened.</summary>
    public const int AwakeningLevel = 5;
    /// <summary>Match seconds between the end of one volley and the start of the next.</summary>
    public const float VolleyGapSeconds = 0.15f;
    /// <summary>A sound of the spell plays at most once in this many match seconds.</summary>
    public const float SoundGapSeconds = 0.11f;
    const int AttackInfoRingSize = 3;

    // ---- set in the editor ----

    public ObjectPooler? projectileModelPooler;
    public ObjectPooler? projectilePooler;
    public ObjectPooler? explosionPooler;
    public Transform? attackRangeScale;
    public GameObject? attackRangePreview;
    /// <summary>Kept with the template; nothing reads it.</summary>
    public bool explodeOnProjectileHit;
    public SoundBuilder? soundProjectileRelease;
    public SoundBuilder? soundLanding;

    // ---- state ----

    public SpellAsset? spellAsset { get; private set; }
    public int spellLevel { get; private set; } = 1;
    public SpellUpgradeAsset? currentUpgradeAsset { get; private set; }
    public Player? player { get; private set; }
    public readonly StatBuilderLong statBaseDamage = new();
    public readonly StatBuilder statAttackSpeed = new();
    public readonly StatBuilder statDuration = new();
    public readonly StatBuilder statProjectileSpeed = new();
    public readonly StatBuilder statProjectileCount = new();
    /// <summary>The projectile size.</summary>
    public readonly StatBuilder statRange = new();
    public readonly StatBuilder statAttackRange = new();
    public readonly StatBuilder projectileInterval = new();
    public readonly StatBuilder startPenetration = new();
    public int penetration { get; private set; }
    public float critRate { get; private set; }
    public float critDamage { get; private set; }
    /// <summary>Volleys started.</summary>
    public int attackCount { get; private set; }
    /// <summary>Shots in a row at the current enemy.</summary>
    public int attackCountEnemy { get; private set; }
    /// <summary>The share of the cooldown still to run before the next charge.</summary>
    public float cookingPercent { get; private set; }
    /// <summary>Stored charges.</summary>
    public int attackCountStack { get; private set; }
    public Enemy? currentEnemy { get; protected set; }
    public int attackRange { get; private set; }
    /// <summary>Match time at which the next charge comes.</summary>
    public float nextAttackTime { get; private set; } = float.MinValue;
    public readonly List<Enemy> listEnemyInAttackRange = new();
    public bool isAttacking { get; private set; }
    /// <summary>Match time at which the running attack started.</summary>
    public float attackStartTime { get; private set; }

    public double baseDamage { get; private set; }
    public double damageBuffSkill { get; private set; }
    public double damageBuffMonster { get; private set; }
    /// <summary>Stays 0; a kind may read it.</summary>
    public double damageBonus { get; private set; }

    readonly TurretAttackInfo[] attackInfos = { new(), new(), new() };
    int attackInfoIndex;
    float lastReleaseSoundTime = float.MinValue;
    float lastLandingSoundTime = float.MinValue;
    readonly GameFrameStep gameFrameStep;
    GcNistel? subscribedController;

    protected SpellDirector() => gameFrameStep = new GameFrameStep(onGameFrame);

    // ---- set-up ----

    public void setData(Player player, SpellAsset spellAsset, int level)
    {
        this.player = player ?? throw new ArgumentNullException(nameof(player));
        this.spellAsset = spellAsset ?? throw new ArgumentNullException(nameof(spellAsset));
        spellLevel = level;
        updateStats();
    }

    public void setLevel(int level)
    {
        spellLevel = level;
        updateStats();
    }

    public void upgradeLevel() => setLevel(spellLevel + 1);

    public bool isAwakened => spellLevel > AwakeningLevel;

    /// <summary>1 / the attack speed; the largest float when the speed is 0, so a charge never comes again.</summary>
    public float statCooldown => statAttackSpeed.inverseValue;

    public int criteRateDisPlay => (int)(critRate * 100f);
    public int criteDamageDisPlay => (int)(critDamage * 100f);

    public long getActualDamage() =>
        (long)((1d + damageBonus) * requireUpgrade().spellStat.attackBuff * (1d + damageBuffSkill));

    /// <summary>Changes nothing: the count is handed back as it came.</summary>
    public virtual int addProjectileCount(int count) => count;

    public void destroy() => GameObject.Destroy(gameObject);

    // ---- stats ----

    /// <summary>Rebuilds every stat from the spell level's upgrade and the hero's buffs; repeated calls do not add up.</summary>
    public void updateStats()
    {
        if (spellAsset == null || player == null)
            throw new InvalidOperationException("A spell director needs its hero and spell (setData) before its stats.");
        var list = spellAsset.listUpgradeAsset;
        if (spellLevel < 1 || spellLevel > list.Count)
            throw new InvalidOperationException($"The spell {spellAsset.spellId} has no level {spellLevel} (it has {list.Count}).");
        currentUpgradeAsset = list[spellLevel - 1];
        var upgrade = currentUpgradeAsset.spellStat;

        damageBuffSkill = getDamageBuffSkill();
        damageBuffMonster = getDamageBuffMonster();
        critRate = getCritRateTotal();
        critDamage = getCritDamageTotal();

        statBaseDamage.reset().updateBaseValue(upgrade.attackBuff);
        baseDamage = statBaseDamage.value * (1d + damageBonus);

        statAttackSpeed.reset().updateBaseValue(upgrade.attackSpeed).updateBuff(getStatBuffAttackSpeed());
        statDuration.reset().updateBaseValue(upgrade.duration).updateBuff(getStatBuffDuration());
        statProjectileSpeed.reset().updateBaseValue(upgrade.projectileSpeed).updateBuff(getStatBuffProjectileSpeed());
        statRange.reset().updateBaseValue(upgrade.projectileRange).updateBuff(getStatBuffProjectileRange());
        statAttackRange.reset().updateBaseValue(upgrade.attackRange).updateBuff(getStatBuffAttackRange());
        startPenetration.reset().updateBaseValue(upgrade.penetration).updateBuff(getStatBuffPenetration());
        projectileInterval.reset().updateBaseValue(upgrade.projectileInterval).updateBuff(getStatBuffProjectileInterval());
        statProjectileCount.reset().updateBaseValue(getStatBaseProjectileCount());

        attackRange = statAttackRange.valueInt;
        // Unlike a turret's, the spell's range circle is scaled once, not twice.
        if (attackRangeScale != null) attackRangeScale.LocalScale = Vector3.One * attackRange;
        penetration = startPenetration.valueInt;
    }

    /// <summary>A stat summed over the hero's three spell sets: its equipment, its wave bonuses and its outer buffs.</summary>
    protected float getSpellBuff(StatType statType)
    {
        var hero = requirePlayer();
        return hero.equipmentBuff.spellStat.buffStat.getValue(statType)
            + hero.waveBonusBuff.spellStat.buffStat.getValue(statType)
            + hero.outterBuff.spellStat.buffStat.getValue(statType);
    }

    protected virtual float getDamageBuffSkill()
    {
        var hero = requirePlayer();
        var spellClass = spellAsset!.spellClass;
        return hero.equipmentBuff.classDamage.getBuffValue(spellClass)
            + hero.waveBonusBuff.classDamage.getBuffValue(spellClass)
            + hero.fateBuff.classDamage.getBuffValue(spellClass)
            + getSpellBuff(StatType.AttackBuff)
            + hero.skillUpgradeBuff.value1;
    }

    protected virtual float getDamageBuffMonster() => requirePlayer().waveBonusBuff.enemyBuff.dmgTaken;

    protected virtual float getCritRateTotal() =>
        requireUpgrade().spellStat.critRate + BaseCritRate + getSpellBuff(StatType.CritRate) + requirePlayer().skillUpgradeBuff.value6;

    protected virtual float getCritDamageTotal() =>
        requireUpgrade().spellStat.critDamage + BaseCritDamage + getSpellBuff(StatType.CritDamage) + requirePlayer().skillUpgradeBuff.value5;

    protected virtual float getStatBuffAttackSpeed() => getSpellBuff(StatType.AttackSpeed) + requirePlayer().skillUpgradeBuff.value2;
    protected virtual float getStatBuffDuration() => getSpellBuff(StatType.Duration);
    protected virtual float getStatBuffProjectileSpeed() => getSpellBuff(StatType.ProjectileSpeed);
    protected virtual float getStatBuffProjectileRange() => getSpellBuff(StatType.Range);
    protected virtual float getStatBuffAttackRange() => getSpellBuff(StatType.AttackRange);
    protected virtual float getStatBuffPenetration() => getSpellBuff(StatType.Penetration);
    protected virtual float getStatBuffProjectileInterval() => getSpellBuff(StatType.ProjectileInterval);

    /// <summary>The count's buff goes into its base: the count's own buff stays 0.</summary>
    protected virtual float getStatBaseProjectileCount() =>
        requireUpgrade().spellStat.projectileCount + getSpellBuff(StatType.ProjectileCount);

    // ---- hits ----

    /// <summary>The hit on the shared record: base damage, the crit flag and the three buffs, then the hook.</summary>
    public virtual DamageInfo getDamageData(Enemy enemy, bool isCritHit)
    {
        var info = DamageInfo.makeHit(baseDamage, isCritHit, critDamage, damageBuffSkill, damageBuffMonster);
        modifyDamageData(info, enemy);
        return info;
    }

    protected virtual void modifyDamageData(DamageInfo info, Enemy enemy) { }

    /// <summary>A shot goes back to the pool it was pulled from; without one, to the projectile model pool.</summary>
    public void returnProjectileToPooler(ProjectileModel projectile, ObjectPooler? from = null) =>
        (from ?? projectileModelPooler)?.pushObject(projectile.gameObject);

    /// <summary>An explosion goes back to the pool it was pulled from; without one, to the explosion pool.</summary>
    public void returnExplosionToPooler(ProjectileModel explosion, ObjectPooler? from = null) =>
        (from ?? explosionPooler)?.pushObject(explosion.gameObject);

    /// <summary>An explosion at a world position, active; none without an explosion pool.</summary>
    public ProjectileModel? getExplosionFromPooler(Vector3 position) => ProjectileModel.pullFrom(explosionPooler, position);

    public void playLandingSound() => playGated(soundLanding, ref lastLandingSoundTime);

    // ---- charges and volleys ----

    protected override void OnEnabled()
    {
        subscribedController = GcNistel.instance;
        subscribedController?.onGameFrame.add(gameFrameStep);
        this.StartEventListener<OnEnemyDie>();
        this.StartEventListener<OnClickItemTalent>();
    }

    protected override void OnDisabled()
    {
        subscribedController?.onGameFrame.remove(gameFrameStep);
        subscribedController = null;
        this.StopEventListener<OnEnemyDie>();
        this.StopEventListener<OnClickItemTalent>();
        // A switched-off director fires no more: its volley ends here, and a new one may start when it is back.
        StopAllRoutines();
        isAttacking = false;
    }

    public void OnEvent(OnEnemyDie e)
    {
        listEnemyInAttackRange.Remove(e.enemy);
        if (ReferenceEquals(currentEnemy, e.enemy)) currentEnemy = null;
    }

    public void OnEvent(OnClickItemTalent e) => updateStats();

    /// <summary>A charge when the cooldown has run (while fewer than five are stored), then a volley when one can start.</summary>
    protected virtual void onGameFrame()
    {
        float now = matchTime;
        float cooldown = statCooldown;
        if (now > nextAttackTime)
        {
            if (attackCountStack < MaxAttackCountStack) attackCountStack++;
            nextAttackTime = now + cooldown;
        }
        if (attackCountStack > 0 && listEnemyInAttackRange.Count > 0 && !isAttacking)
        {
            isAttacking = true;
            var info = attackInfos[attackInfoIndex];
            attackInfoIndex = (attackInfoIndex + 1) % AttackInfoRingSize;
            info.reset();
            attackStartTime = now;
            attackCount++;
            StartRoutine(buildAttackRoutine(info));
        }
        cookingPercent = (nextAttackTime - now) / cooldown;
    }

    /// <summary>Spends the charges one volley each while any is left.</summary>
    protected virtual IEnumerator buildAttackRoutine(TurretAttackInfo info)
    {
        float lastVolleyTime = float.MinValue;
        while (attackCountStack > 0)
        {
            while (!(matchTime > lastVolleyTime + VolleyGapSeconds)) yield return null;
            for (int i = 0; i < statProjectileCount.valueInt; i++)
            {
                while (!(matchTime > info.lastProjectileTime + projectileInterval.value) || listEnemyInAttackRange.Count == 0)
                    yield return null;
                fireShot(i);
                playGated(soundProjectileRelease, ref lastReleaseSoundTime);
                info.lastProjectileTime = matchTime;
                info.nextProjectileIndex = i + 1;
            }
            info.reset();
            lastVolleyTime = matchTime;
            attackCountStack--;
        }
        isAttacking = false;
    }

    /// <summary>One shot: none without a target position; otherwise the target is tracked and a projectile pulled.</summary>
    protected virtual void fireShot(int index)
    {
        if (getTargetPosition() == Vector3.Zero) return;
        trackTarget(getTargetEnemy());
        pullProjectile(index, getSpawnPosition());
    }

    /// <summary>The current enemy's centre point; the zero vector without one.</summary>
    protected virtual Vector3 getTargetPosition()
    {
        var enemy = currentEnemy;
        if (enemy == null || !enemy.IsAlive()) return Vector3.Zero;
        return enemy.centerPoint != null ? enemy.centerPoint.Position : enemy.transform.Position;
    }

    /// <summary>The enemy this shot is aimed at; the base keeps the current one.</summary>
    protected virtual Enemy? getTargetEnemy() => currentEnemy;

    /// <summary>A new enemy starts the count again, the same living one adds a shot, a missing or dead one clears both.</summary>
    protected virtual void trackTarget(Enemy? target)
    {
        if (target == null || !target.IsAlive() || !target.isAlive)
        {
            currentEnemy = null;
            attackCountEnemy = 0;
        }
        else if (!ReferenceEquals(target, currentEnemy))
        {
            currentEnemy = target;
            attackCountEnemy = 0;
        }
        else
        {
            attackCountEnemy++;
        }
    }

    protected virtual GameObject? pullProjectile(int index, Vector3 position) =>
        projectileModelPooler != null ? projectileModelPooler.pullObjectNSetPosition(position, true) : null;

    /// <summary>Where shots start: the world origin unless a kind says otherwise.</summary>
    protected virtual Vector3 getSpawnPosition() => Vector3.Zero;

    // ---- helpers ----

    protected float matchTime => GcNistel.instance is { } controller && controller.IsAlive() ? controller.time : 0f;

    void playGated(SoundBuilder? sound, ref float lastTime)
    {
        float now = matchTime;
        if (!(now >= lastTime + SoundGapSeconds)) return;
        lastTime = now;
        SoundManager.live?.playClip(sound);
    }

    Player requirePlayer() => player ?? throw new InvalidOperationException("The spell director has no hero yet.");

    SpellUpgradeAsset requireUpgrade() =>
        currentUpgradeAsset ?? throw new InvalidOperationException("The spell director has no spell level yet.");
}
