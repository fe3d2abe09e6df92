using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The room item that fights, and the base of the arcane scepter and the butcher knife. It owns the attacking
/// director made at its first placement, aims its rotor at each target with a short punch, shows its range while
/// the player handles it, and turns Fear (from living queens) and Cursed (from curse areas) into stat penalties.
/// </summary>
public class Turret : RoomItem, IEventListener<OnBossLifeEvent>
{
    /// <summary>Level ranges of spawned turrets, in ascending order of the highest level.</summary>
    public static readonly IReadOnlyList<TurretRecord> listSpawningStep = new[]
    {
        new TurretRecord(4, 2, 3), new TurretRecord(10, 2, 4), new TurretRecord(20, 3, 6),
    };

    public const float maxFearPenalty = 0.1f;
    public const float maxCursePenalty = 0.25f;
    public const float punchScale = 1.2f;
    public const float punchDuration = 0.1f;

    /// <summary>The turning part: aimed at the target and punched at each shot.</summary>
    public Transform? rotor;
    /// <summary>Kept with the template; the turret plays no sound of its own.</summary>
    public AudioClip? soundProjectileRelease;
    /// <summary>The first trigger relay among the children; may be absent.</summary>
    public CollisionTrigger2DListener? curseTriggerListener { get; private set; }

    TurretAttackingDirector? director;
    ValueTween? punch;
    Action<Collider2D>? curseEnterStep;
    Action<Collider2D>? curseExitStep;

    /// <summary>None until the first placement on a tile.</summary>
    public TurretAttackingDirector? attackingDirector => director;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        this.StartEventListener<OnBossLifeEvent>();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        this.StopEventListener<OnBossLifeEvent>();
    }

    public override void init()
    {
        base.init();
        applyFearFromLivingQueens();
        curseTriggerListener = GetComponentInChildren<CollisionTrigger2DListener>(includeInactive: true);
        if (curseTriggerListener != null)
        {
            curseEnterStep ??= onCurseTriggerEnter;
            curseExitStep ??= onCurseTriggerExit;
            curseTriggerListener.setCallback(curseEnterStep, curseExitStep);
        }
    }

    // ---- placement and handling ----

    public override void onPlacedOnTile(RoomTile tile)
    {
        base.onPlacedOnTile(tile);
        if (director == null)
        {
            var template = AssetProvider.getTemplateTurretAttackingDirector()
                ?? throw new InvalidOperationException($"No turret attacking director template at '{AssetProvider.turretAttackingDirectorPath}'.");
            director = GameObject.Instantiate(template, scaler ?? transform).GetComponent<TurretAttackingDirector>()
                ?? throw new InvalidOperationException($"The template at '{AssetProvider.turretAttackingDirectorPath}' holds no {nameof(TurretAttackingDirector)}.");
        }
        director.init(this);
    }

    public override void onBeginDrag()
    {
        base.onBeginDrag();
        director?.activeAttackRange(true, true);
    }

    public override void onEndDrag()
    {
        base.onEndDrag();
        director?.activeAttackRange(false, true);
    }

    public override void onClick()
    {
        base.onClick();
        director?.activeAttackRange(true, true);
    }

    /// <summary>The info popup starts to close.</summary>
    public override void hideRangePreview()
    {
        base.hideRangePreview();
        director?.activeAttackRange(false, true);
    }

    /// <summary>Turrets of equal rank always merge.</summary>
    public override int getMaxRank() => int.MaxValue;

    public override void playIdleAnimation() { }

    public override void onEffectEvent(RoomItemEffectType effectType, EffectEvent effectEvent)
    {
        base.onEffectEvent(effectType, effectEvent);
        if (effectType is RoomItemEffectType.Cursed or RoomItemEffectType.Fear) director?.updateStats();
    }

    // ---- stat penalties ----

    /// <summary>Fear lowers the damage buff, by at most 0.1.</summary>
    public virtual float getAttackBuff() =>
        isEffectActive(RoomItemEffectType.Fear) ? -MathF.Min(getEffectValue(RoomItemEffectType.Fear), maxFearPenalty) : 0f;

    /// <summary>Cursed lowers the attack speed, by at most 0.25.</summary>
    public virtual float getAttackSpeedBuff() =>
        isEffectActive(RoomItemEffectType.Cursed) ? -MathF.Min(getEffectValue(RoomItemEffectType.Cursed), maxCursePenalty) : 0f;

    public void OnEvent(OnBossLifeEvent e)
    {
        if (e.bossLife == BossLifeStage.Spawn && e.boss is BossQueen queen) applyEffect(RoomItemEffectType.Fear, queen.effectStatFear);
    }

    /// <summary>A turret placed while a queen lives is feared at once.</summary>
    void applyFearFromLivingQueens()
    {
        var gc = GcNistel.instance;
        if (gc == null) return;
        var enemies = gc.listEnemy;
        for (int i = 0; i < enemies.Count; i++)
            if (enemies[i] is BossQueen queen) applyEffect(RoomItemEffectType.Fear, queen.effectStatFear);
    }

    void onCurseTriggerEnter(Collider2D other)
    {
        if (!other.gameObject.CompareTag(GameConstants.tagColliderCursed)) return;
        var curse = other.GetComponent<ColliderEffectCurse>();
        if (curse != null) applyEffect(RoomItemEffectType.Cursed, curse.cursedStat);
    }

    void onCurseTriggerExit(Collider2D other)
    {
        if (!other.gameObject.CompareTag(GameConstants.tagColliderCursed)) return;
        var curse = other.GetComponent<ColliderEffectCurse>();
        if (curse != null) deactivateStackedValue(RoomItemEffectType.Cursed, curse.cursedStat.value);
    }

    // ---- rotor ----

    public void rotateRotorTo(Vector3 direction)
    {
        if (rotor != null) rotor.Up = direction;
    }

    public void resetRotorRotation() => rotateRotorTo(Vector3.UnitY);

    /// <summary>
    /// The rotor's punch to 1.2 and back on engine time, tied to the turret; the one tween is played again at each
    /// shot, so firing makes no tween objects. Then the stats are rebuilt, fresh for the shot.
    /// </summary>
    public void playAttackAnimation()
    {
        if (rotor != null)
        {
            Tweens.Kill(rotor);
            rotor.LocalScale = Vector3.One;
            if (punch == null) punch = rotor.TweenScale(punchScale, punchDuration).SetLoops(2, LoopType.Yoyo).SetLink(gameObject);
            else punch.Restart();
        }
        director?.updateStats();
    }
}
