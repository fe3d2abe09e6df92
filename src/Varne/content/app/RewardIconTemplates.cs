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
    static readonly Vector2 CardPictureSize = new(84f, 112f);
    const string CardFrameSprite = "frame_common";
    static readonly Color BubbleColor = new(0.05f, 0.05f, 0.08f, 0.92f);

    /// <summary>The look of each kind: its picture and the colour the picture is drawn in.</summary>
    static readonly (RewardType type, string picture, Color color, string description)[] kinds =
    {
        (RewardType.Diamond, "diamond", new Color(0.35f, 0.8f, 1f), "Diamonds buy everything in the shop."),
        (RewardType.Gold, "coin", new Color(1f, 0.8f, 0.2f), "Coins level heroes and relics."),
        (RewardType.Stamina, "stamina", new Color(0.4f, 0.9f, 0.45f), "Stamina enters campaign stages."),
        (RewardType.GoldenKey, "key", new Color(1f, 0.75f, 0.1f), "Golden keys open chests."),
        (RewardType.MagicRune, "rune", new Color(0.7f, 0.45f, 1f), "Magic runes train spells."),
        (RewardType.RedBean, "bean", new Color(0.9f, 0.25f, 0.25f), "Red beans feed the soul ritual."),
        (RewardType.GoldDungeonTicket, "ticket_gold", new Color(1f, 0.85f, 0.3f), "Enters the gold dungeon."),
        (RewardType.SoulDungeonTicket, "ticket_soul", new Color(0.6f, 0.5f, 1f), "Enters the soul dungeon."),
        (RewardType.TimeDungeonTicket, "ticket_time", new Color(0.4f, 0.9f, 0.9f), "Enters the time dungeon."),
        (RewardType.AdFree, "adfree", new Color(0.85f, 0.85f, 0.9f), "No more ads."),
        (RewardType.FreeAdTicket, "ticket_ad", new Color(0.55f, 0.85f, 0.55f), "Skips one ad."),
        (RewardType.Hero, "card_hero", new Color(0.95f, 0.6f, 0.35f), "A hero card."),
        (RewardType.Artifact, "card_relic", new Color(0.9f, 0.55f, 0.9f), "A relic card."),
        (RewardType.HeroSkin, "skin", new Color(0.95f, 0.5f, 0.7f), "A new look for a hero."),
        (RewardType.Ad, "ad", new Color(0.95f, 0.95f, 0.95f), "Watch a short video."),
        (RewardType.MilestoneQuest, "milestone", new Color(0.6f, 0.8f, 1f), "Counts towards a milestone."),
        (RewardType.SpeedUp, "speedup", new Color(1f, 0.6f, 0.2f), "Speeds the match up."),
    };

    public static string spriteOf(RewardType type) => "reward/" + type;

    public static void register(GameEngine engine)
    {
        var catalogue = RenderWorld.Of(engine).Catalogue;
        foreach (var (type, picture, color, description) in kinds)
        {
            catalogue.Define(new SpriteDefinition(spriteOf(type), SpriteShape.Circle, color, "", IconSize, Picture: picture));
            engine.Resources.Register(AssetProvider.rewardIconFolder + "/" + type,
                new Template("ItemResource" + type, root => build(root, type, description), ui: true));
        }
    }

    /// <summary>
    /// A card: the kind's own card picture, a frame, and over it the picture of the named hero or relic, clear
    /// until a card names one that exists.
    /// </summary>
    static T cardIcon<T>(GameObject root, RewardType type) where T : ItemResourceCard, new()
    {
        var card = root.AddComponent<T>();
        card.primaryIcon = root.AddComponent<Image>();
        card.primaryIcon.Sprite = spriteOf(type);
        // The frame waits for a grade to colour it; until then the card's own edge shows.
        var frame = UiKit.image(UiKit.rect("Frame", root.Transform, IconSize, Vector2.Zero), Color.Clear);
        frame.Sprite = CardFrameSprite;
        frame.RaycastTarget = false;
        var picture = UiKit.image(UiKit.rect("Icon", root.Transform, CardPictureSize, new Vector2(0f, 4f)), Color.Clear);
        picture.RaycastTarget = false;
        card.icon = picture;
        card.frame = frame;
        return card;
    }

    static void build(GameObject root, RewardType type, string description)
    {
        root.RectTransform!.SizeDelta = IconSize;
        var icon = type switch
        {
            RewardType.Hero => cardIcon<ItemResourceHeroCard>(root, type),
            RewardType.Artifact => cardIcon<ItemResourceArtifact>(root, type),
            RewardType.HeroSkin => root.AddComponent<ItemResourceHeroSkin>(),
            _ => root.AddComponent<ItemResource>(),
        };
        if (icon.primaryIcon is null)
        {
            icon.primaryIcon = root.AddComponent<Image>();
            icon.primaryIcon.Sprite = spriteOf(type);
        }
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
