using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The reward icons, one template per reward kind where the asset lookup looks for it: a picture of the kind,
/// its amount underneath and a description bubble above, hidden until the icon is clicked.
/// </summary>
internal static class RewardIconTemplates
{
    public static readonly Vector2 IconSize = new(140f, 140f);
    static readonly Vector2 AmountSize = new(200f, 56f);
    static readonly Vector2 BubbleSize = new(360f, 90f);
    const float AmountFontSize = 40f;
    const float BubbleFontSize = 34f;
    static readonly Color BubbleColor = new(0.05f, 0.05f, 0.08f, 0.92f);

    /// <summary>The look of each kind: a shape, a colour and a letter.</summary>
    static readonly (RewardType type, SpriteShape shape, Color color, string glyph, string description)[] kinds =
    {
        (RewardType.Diamond, SpriteShape.Diamond, new Color(0.35f, 0.8f, 1f), "", "Diamonds buy everything in the shop."),
        (RewardType.Gold, SpriteShape.Circle, new Color(1f, 0.8f, 0.2f), "$", "Coins level heroes and relics."),
        (RewardType.Stamina, SpriteShape.Hexagon, new Color(0.4f, 0.9f, 0.45f), "E", "Stamina enters campaign stages."),
        (RewardType.GoldenKey, SpriteShape.Star, new Color(1f, 0.75f, 0.1f), "K", "Golden keys open chests."),
        (RewardType.MagicRune, SpriteShape.Hexagon, new Color(0.7f, 0.45f, 1f), "R", "Magic runes train spells."),
        (RewardType.RedBean, SpriteShape.Circle, new Color(0.9f, 0.25f, 0.25f), "B", "Red beans feed the soul ritual."),
        (RewardType.GoldDungeonTicket, SpriteShape.RoundedRectangle, new Color(1f, 0.85f, 0.3f), "G", "Enters the gold dungeon."),
        (RewardType.SoulDungeonTicket, SpriteShape.RoundedRectangle, new Color(0.6f, 0.5f, 1f), "S", "Enters the soul dungeon."),
        (RewardType.TimeDungeonTicket, SpriteShape.RoundedRectangle, new Color(0.4f, 0.9f, 0.9f), "T", "Enters the time dungeon."),
        (RewardType.AdFree, SpriteShape.RoundedRectangle, new Color(0.85f, 0.85f, 0.9f), "X", "No more ads."),
        (RewardType.FreeAdTicket, SpriteShape.RoundedRectangle, new Color(0.55f, 0.85f, 0.55f), "A", "Skips one ad."),
        (RewardType.Hero, SpriteShape.Circle, new Color(0.95f, 0.6f, 0.35f), "H", "A hero card."),
        (RewardType.Artifact, SpriteShape.Diamond, new Color(0.9f, 0.55f, 0.9f), "A", "A relic card."),
        (RewardType.HeroSkin, SpriteShape.Star, new Color(0.95f, 0.5f, 0.7f), "S", "A new look for a hero."),
        (RewardType.Ad, SpriteShape.Triangle, new Color(0.95f, 0.95f, 0.95f), "", "Watch a short video."),
        (RewardType.MilestoneQuest, SpriteShape.Star, new Color(0.6f, 0.8f, 1f), "M", "Counts towards a milestone."),
        (RewardType.SpeedUp, SpriteShape.Triangle, new Color(1f, 0.6f, 0.2f), ">", "Speeds the match up."),
    };

    public static string spriteOf(RewardType type) => "reward/" + type;

    public static void register(GameEngine engine)
    {
        var catalogue = RenderWorld.Of(engine).Catalogue;
        foreach (var (type, shape, color, glyph, description) in kinds)
        {
            catalogue.Define(new SpriteDefinition(spriteOf(type), shape, color, glyph, IconSize));
            engine.Resources.Register(AssetProvider.rewardIconFolder + "/" + type,
                new Template("ItemResource" + type, root => build(root, type, description), ui: true));
        }
    }

    static void build(GameObject root, RewardType type, string description)
    {
        root.RectTransform!.SizeDelta = IconSize;
        var icon = root.AddComponent<ItemResource>();
        icon.primaryIcon = root.AddComponent<Image>();
        icon.primaryIcon.Sprite = spriteOf(type);
        icon.canvasGroup = root.AddComponent<CanvasGroup>();
        icon.textAmount = UiKit.label(root.Transform, "Amount", "", AmountFontSize, AmountSize, new Vector2(0f, -IconSize.Y / 2f - 10f));

        var bubble = UiKit.rect("Description", root.Transform, BubbleSize, new Vector2(0f, IconSize.Y / 2f + BubbleSize.Y / 2f + 10f));
        UiKit.image(bubble, BubbleColor).RaycastTarget = false;
        var text = bubble.AddComponent<ItemText>();
        text.textContent = UiKit.label(bubble.Transform, "Text", description, BubbleFontSize, BubbleSize, Vector2.Zero);
        bubble.SetActive(false);
        icon.groupDescription = text;

        // The authored click of the icon pops its bubble up.
        var button = root.AddComponent<Button>();
        button.Transition = SelectableTransition.None;
        button.OnClick.AddListener(icon.onClick);
    }
}
