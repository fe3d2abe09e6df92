using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The main and bot templates of every authored hero: the hero's class, its skeletal model with its skins, idle
/// and move animations and its awake/asleep marker, and the trigger that meets the beds. The human hero also has
/// a body that the map's walls stop; bots walk by path with a kinematic one.
/// </summary>
internal static class HeroTemplates
{
    public const string MainSprite = "hero/main";
    public const string BotSprite = "hero/bot";
    /// <summary>Heroes draw above the room items.</summary>
    public const int HeroOrder = 20;
    static readonly Vector2 FigureSize = new(0.8f, 0.8f);
    /// <summary>The hero's footprint against walls and beds, within a one-cell corridor.</summary>
    public const float BodyRadius = 0.3f;
    public const string SkeletonNameFormat = "hero_{0}";
    public const string AnimIdle = "idle";
    public const string AnimMove = "move";
    const string AsleepText = "Zz";
    const string heroListFile = GameData.persistenceFolder + "/listHero.json";

    public static void register(GameEngine engine, DataFiles files)
    {
        var catalogue = RenderWorld.Of(engine).Catalogue;
        catalogue.Define(new SpriteDefinition(MainSprite, SpriteShape.Circle, new Color(1f, 0.8f, 0.3f), "", FigureSize * 100f, Picture: "hero_marker_main"));
        catalogue.Define(new SpriteDefinition(BotSprite, SpriteShape.Circle, new Color(0.55f, 0.75f, 0.95f), "", FigureSize * 100f, Picture: "hero_marker_bot"));
        var heroes = (List<HeroAsset>?)DataJson.read(DataFiles.displayName(heroListFile), files.readText(heroListFile), typeof(List<HeroAsset>), null);
        if (heroes == null) return;
        foreach (var hero in heroes) register(engine.Resources, hero.id);
    }

    public static void register(ResourceRegistry resources, int heroId)
    {
        string id = heroId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        resources.Register(AssetProvider.mainHeroFolder + "/" + id, new Template("PlayerMain" + id, root => build<PlayerMain>(root, MainSprite, heroId)));
        resources.Register(AssetProvider.botHeroFolder + "/" + id, new Template("PlayerBot" + id, root => build<PlayerBot>(root, BotSprite, heroId)));
    }

    static void build<T>(GameObject root, string sprite, int heroId) where T : Player, new()
    {
        root.Tag = GameConstants.tagPlayer;
        root.Layer = CollisionLayers.Hero;
        var player = root.AddComponent<T>();
        if (player is PlayerMain)
        {
            root.AddComponent<RigidBody2D>().BodyType = RigidBodyType2D.Dynamic;
            root.AddComponent<CircleCollider2D>().Radius = BodyRadius;
        }
        else
        {
            // A bot walks by path; its body only lets the bed triggers meet it.
            root.AddComponent<RigidBody2D>().BodyType = RigidBodyType2D.Kinematic;
            root.AddComponent<Seeker>();
            root.AddComponent<InterpolatingMover>();
            root.AddComponent<DestinationSetter>();
        }
        var trigger = root.AddComponent<CircleCollider2D>();
        trigger.Radius = BodyRadius;
        trigger.IsTrigger = true;

        // The ring under the skeleton's feet marks whose hero it is (the player's or a bot).
        RoomTemplates.sized(new GameObject("Figure", root.Transform).AddComponent<SpriteRenderer>(), sprite, FigureSize, HeroOrder);
        player.heroModel = model(root, heroId);
    }

    static HeroModelSpine model(GameObject root, int heroId)
    {
        var go = new GameObject("Model", root.Transform);
        var model = go.AddComponent<HeroModelSpine>();
        var flip = new GameObject("Flip", go.Transform);
        model.flipXTransform = flip.Transform;
        model.initFaceDirection = FaceDirection.Right;
        model.animIdle = new ScaledSpineAnimation { animationName = AnimIdle };
        model.animMove = new ScaledSpineAnimation { animationName = AnimMove };

        var skeletonObject = new GameObject("Skeleton", flip.Transform);
        // The skeleton draws through this renderer once it is made.
        skeletonObject.AddComponent<MeshRenderer>().SortingOrder = HeroOrder + 1;
        var skeleton = skeletonObject.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonData = SkeletonCatalogue.Of(root.Engine).Get(CommonUtils.FormatString(SkeletonNameFormat, heroId));
        model.applyAuthoringDefaults();

        var node = new GameObject("NodeAwakeAsleep", go.Transform).AddComponent<ItemNode>();
        node.itemPositive = new GameObject("Awake", node.transform);
        var asleep = new GameObject("Asleep", node.transform);
        asleep.Transform.LocalPosition = new Vector3(0.35f, 0.55f, 0f);
        var zz = asleep.AddComponent<WorldText>();
        zz.Text = AsleepText;
        zz.SortingOrder = HeroOrder + 2;
        node.itemNegative = asleep;
        node.setPositive(true);
        model.nodeAwake_Asleep = node;
        return model;
    }
}
