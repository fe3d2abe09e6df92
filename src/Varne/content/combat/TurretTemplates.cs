/*
 * Builds turret objects in code instead of loading them: complete templates for the attacking
 * director and for the shots, and extra parts for an item object that already exists. The register
 * step puts a builder for each of the first group into the registry, under the path that
 * AssetProvider gives, and each builder fills the root object it receives. The turret parts bypass
 * the registry: the caller passes a turret with its scaler, and the new objects are written
 * straight into the turret's fields. Small helpers make the marks, notes and sparks that the
 * special kinds need.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The turrets' templates as the editor held them: the attacking director (its range circle, preview and range
/// trigger), the projectiles of every turret kind and level where the asset lookup looks for them, and the parts
/// that the turret kinds add to their item template (rotor, curse trigger and the scepter's and knife's nodes).
/// </summary>
internal static class TurretTemplates
{
    /// <summary>The range trigger's radius: under a circle scaled to twice the range, it reaches the range.</summary>
    public const float RangeTriggerRadius = 0.5f;
    /// <summary>
    /// The trigger is 0.3 across, between the picture's width of 0.25 and its height of 0.35, so a
    /// hit roughly matches what is drawn.
    /// </summary>
    public const float ProjectileRadius = 0.15f;
    public const int ProjectileOrder = 25;
    /// <summary>
    /// The layers of a turret are counted from the item's own order: rotor +1, marks +2, sparks +3.
    /// Changing ItemOrder therefore moves the whole stack together, while shots and the range
    /// circle have fixed orders of their own.
    /// </summary>
    public const int RotorOrder = ItemOrder + 1;
    public const int RangeOrder = 5;
    const int ItemOrder = RoomItemTemplates.ItemOrder;
    static readonly Color RangeColor = new(0.55f, 0.85f, 1f, 0.18f);
    static readonly Vector2 ProjectileSize = new(0.25f, 0.35f);
    static readonly Vector2 RotorSize = new(0.3f, 0.55f);
    static readonly Vector3 RotorOffset = new(0f, 0f, 0f);
    static readonly Vector3 ButtonPickSize = new(0.35f, 0.35f, 0.2f);
    /// <summary>
    /// With a depth of 0.2 around -0.15, the pick box spans z from -0.25 to -0.05, wholly on the
    /// negative side of the object's origin.
    /// </summary>
    static readonly Vector3 ButtonPickCentre = new(0f, 0f, -0.15f);

    public static void register(ResourceRegistry resources)
    {
        resources.Register(AssetProvider.turretAttackingDirectorPath, new Template("TurretAttackingDirector", buildDirector));
        foreach (var (type, maxLevel) in ProjectileModel.shootingKinds)
        {
            // Levels start at 1 and include maxLevel, so a kind with a maxLevel of 3 gets three
            // templates, and one with 0 gets none.
            for (int level = 1; level <= maxLevel; level++)
            {
                var kind = type;
                // A for loop has a single level variable that the lambda would capture as it
                // changes. Without this copy, a builder run after the loop would see maxLevel + 1
                // for every level.
                int at = level;
                resources.Register(AssetProvider.projectilePath(type, level), new Template("Projectile" + type + level, root => buildProjectile(root, kind, at)));
            }
        }
    }

    static void buildDirector(GameObject root)
    {
        var director = root.AddComponent<TurretAttackingDirector>();
        // Preview and trigger both hang under this one object, so a single change of its scale
        // resizes what the player sees and what the physics tests, and the two can't drift apart.
        var scale = new GameObject("AttackRangeScale", root.Transform);
        director.attackRangeScale = scale.Transform;

        var preview = new GameObject("AttackRangePreview", scale.Transform);
        var circle = preview.AddComponent<SpriteRenderer>();
        circle.Sprite = "circle";
        circle.Color = RangeColor;
        circle.DrawMode = SpriteDrawMode.Sliced;
        // One unit across means a radius of 0.5, equal to the trigger's. For a range of 3 the
        // scale is 6, and both the circle and the trigger reach 3.
        circle.Size = Vector2.One;
        circle.SortingOrder = RangeOrder;
        preview.SetActive(false);
        director.attackRangePreview = preview;

        var range = new GameObject("AttackRangeCollider", scale.Transform) { Layer = CollisionLayers.TurretRange };
        var trigger = range.AddComponent<CircleCollider2D>();
        trigger.IsTrigger = true;
        trigger.Radius = RangeTriggerRadius;
        range.AddComponent<SkillRangeRoomItem>();
        // Trigger and preview both start switched off, and the director gets a reference to each,
        // so either can be turned on without the other.
        range.SetActive(false);
        director.attackRangeCollider = range;
    }

    /// <summary>A kinematic body, so that the physics' swept test catches a shot that moves far in one frame.</summary>
    static void buildProjectile(GameObject root, RoomItemType type, int level)
    {
        root.Tag = GameConstants.tagHeroProjectile;
        root.Layer = CollisionLayers.Projectile;
        var body = root.AddComponent<RigidBody2D>();
        body.BodyType = RigidBodyType2D.Kinematic;
        var trigger = root.AddComponent<CircleCollider2D>();
        trigger.IsTrigger = true;
        trigger.Radius = ProjectileRadius;
        ProjectileModel projectile = type == RoomItemType.ButcherKnife
            ? root.AddComponent<SpellProjectileButcherKnife>()
            : root.AddComponent<SpellProjectile>();
        // The picture sits on a child while the body and trigger stay on the root, so scaling this
        // child changes the look of a shot but not its hit radius.
        var scaler = new GameObject("Scaler", root.Transform);
        projectile.scaler = scaler.Transform;
        var picture = scaler.AddComponent<SpriteRenderer>();
        picture.Sprite = type == RoomItemType.ButcherKnife ? EffectSprites.Shard : EffectSprites.Bolt;
        picture.Color = colorOf(type, level);
        picture.DrawMode = SpriteDrawMode.Sliced;
        picture.Size = ProjectileSize;
        picture.SortingOrder = ProjectileOrder;
    }

    /// <summary>
    /// Gives a shot its tint. The scepter has one colour at level 1 and another for all higher
    /// levels, and the knife ignores the level. Other kinds blend by (level - 1) / 11: level 1
    /// gives 0, the cool end, level 7 about 0.55, and level 12 gives 1, the warm end. The f suffix
    /// matters, as whole-number division would give 0 for levels 1 to 11.
    /// </summary>
    static Color colorOf(RoomItemType type, int level) => type switch
    {
        RoomItemType.ArcaneScepter => level > 1 ? new Color(1f, 0.85f, 0.2f) : new Color(0.75f, 0.5f, 0.95f),
        RoomItemType.ButcherKnife => new Color(0.85f, 0.85f, 0.9f),
        // Stronger turrets shoot warmer bolts.
        _ => Color.Lerp(new Color(0.6f, 0.9f, 1f), new Color(1f, 0.45f, 0.25f), (level - 1) / 11f),
    };

    /// <summary>The parts a turret kind adds to its item template: the rotor, the curse trigger and its kind's nodes.</summary>
    public static void addTurretParts(Turret turret, Transform scaler)
    {
        // The rotor goes under the scaler, so it grows and shrinks with the item's picture.
        var rotor = new GameObject("Rotor", scaler);
        rotor.Transform.LocalPosition = RotorOffset;
        var barrel = rotor.AddComponent<SpriteRenderer>();
        barrel.Sprite = EffectSprites.TurretRotor;
        barrel.Color = Color.White;
        barrel.DrawMode = SpriteDrawMode.Sliced;
        barrel.Size = RotorSize;
        barrel.SortingOrder = RotorOrder;
        turret.rotor = rotor.Transform;
        // The barrel joins the turret's list of renderers, which must already exist when this
        // method is called.
        turret.listSpriteRenderer.Add(barrel);

        // This hangs on the turret itself and not on the scaler, so scaling the picture leaves the
        // 0.4 radius as it is.
        var curse = new GameObject("CurseTrigger", turret.transform) { Layer = CollisionLayers.TurretCurse };
        var curseTrigger = curse.AddComponent<CircleCollider2D>();
        curseTrigger.IsTrigger = true;
        curseTrigger.Radius = 0.4f;
        curse.AddComponent<CollisionTrigger2DListener>();

        // Kinds without a case here get just the rotor and the curse trigger. The click handlers
        // below are bound to this very turret instance.
        switch (turret)
        {
            case RoomItemArcaneScepter scepter:
                scepter.overclockObj = marker(turret.transform, "OverclockButton", "star", new Color(1f, 0.85f, 0.2f));
                worldButton(scepter.overclockObj, scepter.onClickOverclock);
                scepter.fx = burst(turret.transform, new Color(0.8f, 0.5f, 1f));
                scepter.noteOverclocked = note(turret.transform, "NoteOverclocked", new Color(1f, 0.85f, 0.2f));
                scepter.notePreview = note(turret.transform, "NotePreview", new Color(0.75f, 0.5f, 0.95f));
                break;
            case RoomItemButcherKnife knife:
                var button = marker(turret.transform, "ButtonUpgrade", "hexagon", new Color(0.4f, 0.9f, 0.5f));
                worldButton(button, knife.onClickUpgrade);
                var node = button.AddComponent<ItemNode>();
                // The node sits on the same object that it holds as its positive item, and no
                // negative item is set.
                node.itemPositive = button;
                knife.buttonUpgrade = node;
                knife.fx = burst(turret.transform, new Color(0.9f, 0.9f, 1f));
                break;
        }
    }

    /// <summary>
    /// Makes a small picture at the item's upper right corner and returns it switched off, so
    /// whoever holds the reference must activate it.
    /// </summary>
    static GameObject marker(Transform parent, string name, string sprite, Color color)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(0.35f, 0.35f, 0f);
        var picture = go.AddComponent<SpriteRenderer>();
        picture.Sprite = sprite;
        picture.Color = color;
        picture.DrawMode = SpriteDrawMode.Sliced;
        picture.Size = new Vector2(0.3f, 0.3f);
        picture.SortingOrder = RotorOrder + 1;
        go.SetActive(false);
        return go;
    }

    /// <summary>A pick box a little nearer the camera than the item's own, so a press there is the button's.</summary>
    static void worldButton(GameObject go, Action onClick)
    {
        // The object needs the pick layer as well as the box. For the marks passed in here, both
        // are added while the object is still inactive.
        go.Layer = CollisionLayers.Pick;
        var pick = go.AddComponent<BoxCollider3D>();
        pick.Size = ButtonPickSize;
        pick.Center = ButtonPickCentre;
        go.AddComponent<RoomItemWorldButton>().onClick = onClick;
    }

    static ItemNode note(Transform parent, string name, Color color)
    {
        var node = new GameObject(name, parent).AddComponent<ItemNode>();
        node.itemPositive = marker(node.transform, "Positive", "circle", color);
        // This must follow the call to marker, which places its object at the right corner. Moving
        // it to the left keeps a note clear of the overclock button. The outer object stays active
        // and just the picture starts hidden.
        node.itemPositive.Transform.LocalPosition = new Vector3(-0.35f, 0.35f, 0f);
        return node;
    }

    static ParticleEmitter burst(Transform parent, Color color)
    {
        var emitter = new GameObject("Fx", parent).AddComponent<ParticleEmitter>();
        emitter.Sprite = EffectSprites.Spark;
        // Enabling the turret must not set off the sparks, so they wait for an explicit start.
        emitter.PlayOnEnable = false;
        emitter.StartColor = color;
        emitter.SortingOrder = RotorOrder + 2;
        return emitter;
    }
}
