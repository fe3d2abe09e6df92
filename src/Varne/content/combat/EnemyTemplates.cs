using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The enemies as the editor held them: one template per enemy record (its body trigger, path components, model,
/// aim point and HP bar), the enemy-pool and marker-pool templates, and the match's enemy holders (the resource
/// holder's pools and curve, the marker pool, the scene links and the damage-number director with its numbers).
/// </summary>
internal static class EnemyTemplates
{
    public const string BodySpriteFormat = "enemy/{0}";
    public const string HpBackSprite = "enemy/hpBack";
    public const string HpFillSprite = "enemy/hpFill";
    public const string MarkerName = "EnemyTargetMarker";
    public const string PoolerName = "EnemyPooler";
    public const float BodyRadius = 0.3f;
    public const int BodyOrder = 20;
    public const int HpBarOrder = 30;
    public const float HpBarWidth = 0.8f;
    static readonly Vector2 BodySize = new(0.7f, 0.7f);
    /// <summary>How far below the enemy's spot its figure's feet stand, against the figure's height.</summary>
    const float FigureDrop = 0.4f;
    const string SkinName = "default";
    static readonly Vector2 BossSize = new(0.95f, 0.95f);
    static readonly Vector2 HpBarSize = new(HpBarWidth, 0.12f);
    static readonly Vector3 CenterOffset = new(0f, 0.2f, 0f);
    static readonly Vector3 HpBarOffset = new(0f, 0.62f, 0f);
    static readonly Color HpBackColor = new(0.1f, 0.05f, 0.05f, 0.9f);
    static readonly Color HpFillColor = new(0.9f, 0.2f, 0.2f, 1f);

    // The idle, walk and attack of every enemy; the skeleton data gives them their lengths.
    public const string AnimIdle = "idle";
    public const string AnimMove = "move";
    public const string AnimAttack = "attack";

    /// <summary>A bright colour per id, so that kinds tell apart on the map.</summary>
    static Color colorOf(int enemyId) => (enemyId % 5) switch
    {
        0 => new Color(0.75f, 0.4f, 0.95f),
        1 => new Color(0.55f, 0.85f, 0.95f),
        2 => new Color(0.95f, 0.55f, 0.35f),
        3 => new Color(0.6f, 0.95f, 0.45f),
        _ => new Color(0.95f, 0.85f, 0.4f),
    };

    /// <summary>Radius of the lizard's curse area, in world units.</summary>
    public const float CurseRadius = 2.5f;
    public const string CurseAreaName = "ColliderCurse";

    /// <summary>
    /// The class of each boss and the skills it sets up, which its record must list for the boss info; every other
    /// enemy (the ghost among them) is a plain enemy.
    /// </summary>
    internal static readonly (int id, Func<GameObject, Enemy> addTo, EnemySkillType[] skills)[] bossClasses =
    {
        (1, static go => go.AddComponent<BossQueen>(), new[] { EnemySkillType.Fear, EnemySkillType.LowMorale }),
        (2, static go => go.AddComponent<BossZombie>(), new[] { EnemySkillType.Frenzy, EnemySkillType.Necromancy }),
        (3, addLizard, new[] { EnemySkillType.Curse, EnemySkillType.LifeDrain }),
        (4, static go => go.AddComponent<BossExecutioner>(), new[] { EnemySkillType.Sacrifice, EnemySkillType.Meteor }),
    };

    /// <summary>The skills the class of that boss id sets up, or none for a plain enemy.</summary>
    internal static EnemySkillType[]? bossSkillsOf(int enemyId)
    {
        foreach (var boss in bossClasses) if (boss.id == enemyId) return boss.skills;
        return null;
    }

    public static readonly Template poolerTemplate = new(PoolerName, static go => go.AddComponent<ObjectPooler>());

    public static readonly Template markerTemplate = new(MarkerName, static _ => { });

    public static string spriteOf(int enemyId) => CommonUtils.FormatString(BodySpriteFormat, enemyId);

    public static string templatePath(int enemyId) =>
        AssetProvider.enemyFolder + "/" + enemyId.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A template and a placeholder sprite for each enemy record, where the asset lookup looks for them.</summary>
    public static void register(GameEngine engine, IEnumerable<EnemyAsset> enemies)
    {
        var catalogue = RenderWorld.Of(engine).Catalogue;
        catalogue.Define(new SpriteDefinition(HpBackSprite, SpriteShape.Rectangle, HpBackColor, "", HpBarSize));
        catalogue.Define(new SpriteDefinition(HpFillSprite, SpriteShape.Rectangle, HpFillColor, "", HpBarSize));
        foreach (var asset in enemies)
        {
            int id = asset.id;
            bool boss = id < 100;
            // On the map an enemy wears its record's picture, the one its info shows.
            var look = catalogue.Resolve(asset.preview);
            catalogue.Define(new SpriteDefinition(spriteOf(id), boss ? SpriteShape.Star : SpriteShape.Circle, look.HasPicture ? look.Color : colorOf(id),
                "", boss ? BossSize : BodySize, Picture: look.Picture));
        }
        registerTemplates(engine.Resources, enemies);
    }

    public static void registerTemplates(ResourceRegistry resources, IEnumerable<EnemyAsset> enemies)
    {
        foreach (var asset in enemies)
        {
            int id = asset.id;
            resources.Register(templatePath(id), new Template("Enemy" + id, go => build(go, id)));
        }
    }

    static void build(GameObject root, int enemyId)
    {
        root.Tag = GameConstants.tagEnemy;
        root.Layer = CollisionLayers.EnemyBody;
        var body = root.AddComponent<RigidBody2D>();
        body.BodyType = RigidBodyType2D.Kinematic;
        var trigger = root.AddComponent<CircleCollider2D>();
        trigger.IsTrigger = true;
        trigger.Radius = BodyRadius;
        var listener = root.AddComponent<CollisionTrigger2DListener>();
        root.AddComponent<Seeker>();
        root.AddComponent<InterpolatingMover>();
        root.AddComponent<DestinationSetter>();
        var effects = root.AddComponent<EffectBehaviourEnemy>();

        var modelObject = new GameObject("Model", root.Transform);
        // The skeleton wears the enemy's picture; it stands a little below the enemy's spot, so that the body
        // covers the spot where it is hit.
        var size = enemyId < 100 ? BossSize : BodySize;
        var figure = new GameObject("Figure", modelObject.Transform);
        figure.Transform.LocalPosition = new Vector3(0f, -size.Y * FigureDrop, 0f);
        figure.AddComponent<MeshRenderer>().SortingOrder = BodyOrder;
        var skeleton = figure.AddComponent<SkeletonAnimation>();
        var data = new SkeletonData("enemy")
            .AddAnimation(AnimIdle, 1f).AddAnimation(AnimMove, 0.6f).AddAnimation(AnimAttack, 0.4f)
            .AddSkin(SkinName, spriteOf(enemyId));
        data.Size = size;
        skeleton.SkeletonData = data;
        var model = modelObject.AddComponent<EnemyModelSpine>();
        model.flipXTransform = modelObject.Transform;
        model.skeletonAnimation = skeleton;
        model.animIdle = new ScaledSpineAnimation { animationName = AnimIdle };
        model.animMove = new ScaledSpineAnimation { animationName = AnimMove };
        model.animAttack = new ScaledSpineAnimation { animationName = AnimAttack };

        var center = new GameObject("CenterPoint", root.Transform);
        center.Transform.LocalPosition = CenterOffset;

        var enemy = addEnemyOf(root, enemyId);
        enemy.centerPoint = center.Transform;
        enemy.enemyModel = model;
        enemy.effectBehaviour = effects;
        enemy.bodyCollisionListener = listener;
        enemy.uiEnemyHp = hpBar(root.Transform);
    }

    static Enemy addEnemyOf(GameObject root, int enemyId)
    {
        foreach (var boss in bossClasses) if (boss.id == enemyId) return boss.addTo(root);
        return root.AddComponent<Enemy>();
    }

    /// <summary>The lizard with its curse area, a trigger that turrets feel.</summary>
    static Enemy addLizard(GameObject root)
    {
        var lizard = root.AddComponent<BossLizard>();
        var area = new GameObject(CurseAreaName, root.Transform) { Tag = GameConstants.tagColliderCursed, Layer = CollisionLayers.EnemyCurseArea };
        var collider = area.AddComponent<CircleCollider2D>();
        collider.IsTrigger = true;
        collider.Radius = CurseRadius;
        lizard.colliderCurse = area.AddComponent<ColliderEffectCurse>();
        return lizard;
    }

    static UiEnemyHp hpBar(Transform parent)
    {
        var go = new GameObject("UiEnemyHp", parent);
        go.Transform.LocalPosition = HpBarOffset;
        var bar = go.AddComponent<ProgressBarNonCanvasSliced>();
        bar.background = barSprite(go, HpBackSprite, HpBarOrder);
        bar.fill = barSprite(go, HpFillSprite, HpBarOrder + 1);
        bar.setWidth(HpBarWidth);
        var ui = go.AddComponent<UiEnemyHp>();
        ui.progressBar = bar;
        return ui;
    }

    static SpriteRenderer barSprite(GameObject bar, string sprite, int order)
    {
        var renderer = new GameObject(sprite, bar.Transform).AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.DrawMode = SpriteDrawMode.Sliced;
        renderer.Size = HpBarSize;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>
    /// The match's enemy holders: the resource holder's enemy container, pool template and levelling curve, the
    /// marker pool, the scene links and the damage-number director.
    /// </summary>
    public static void addMatchHolders(IngameResourceHolder holder)
    {
        var enemies = new GameObject("EnemyContainer");
        holder.enemyContainer = enemies.Transform;
        holder.prefabPoolerEnemy = poolerTemplate;
        holder.curveBossLeveling = AssetProvider.getCurve(AssetProvider.bossLevelingCurveName);

        var target = new GameObject("EnemyTarget").AddComponent<EnemyTarget>();
        var markers = new GameObject("TargetPooler", target.transform);
        var markerPool = markers.AddComponent<ObjectPooler>();
        markerPool.setTemplate(markerTemplate);
        target.targetPooler = markerPool;

        var linker = new GameObject("EnvLinker").AddComponent<EnvLinker>();
        linker.enemyContainer = enemies.Transform;
        linker.spellContainer = new GameObject("SpellContainer").Transform;

        DamageNumberTemplates.addDirector();
    }
}
