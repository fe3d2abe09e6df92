using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The lobby's head-up counters across the top of its canvas, each a button with the resource's icon and its
/// amount: coins, diamonds and stamina in the first row, raid tickets under the coins and free-ad tickets a row lower, clear of the settings and
/// story buttons on the right. Coins and diamonds receive flights of their icons from a pool each.
/// </summary>
internal static class ResourceCounterTemplates
{
    public const string RaidTicketSprite = "counter/RaidTicket";
    static readonly Vector2 CounterSize = new(250f, 90f);
    static readonly Vector2 IconSize = new(80f, 80f);
    static readonly Vector2 FlyingIconSize = new(60f, 60f);
    static readonly Vector2 ValueSize = new(150f, 90f);
    static readonly Vector2 StorySize = new(220f, 100f);
    static readonly Color CounterColor = new(0.08f, 0.08f, 0.12f, 0.85f);
    static readonly Color RaidTicketColor = new(0.95f, 0.45f, 0.3f);
    static readonly Vector2 NoticeSize = new(36f, 36f);
    static readonly Color NoticeColor = new(0.95f, 0.15f, 0.15f);
    const float TopMargin = 30f;
    const float RowGap = 20f;
    const float ValueFontSize = 44f;

    public static void defineSprites(SpriteCatalogue sprites) =>
        sprites.Define(new SpriteDefinition(RaidTicketSprite, SpriteShape.RoundedRectangle, RaidTicketColor, "", IconSize, Picture: "ticket_raid"));

    /// <summary>
    /// Adds the counters under the top edge of the scene's canvas and the story control under the settings
    /// button (no flow of the game opens the story). The input blocker stays on top of them.
    /// </summary>
    public static void buildTopBar(CanvasLocal canvas)
    {
        var t = canvas.transform;
        var coin = counter<UiResourceCoin>(t, RewardIconTemplates.spriteOf(RewardType.Gold), 30f, 0, out var coinIcon);
        var diamond = counter<UiResourceDiamond>(t, RewardIconTemplates.spriteOf(RewardType.Diamond), 300f, 0, out var diamondIcon);
        counter<UiResourceStamina>(t, RewardIconTemplates.spriteOf(RewardType.Stamina), 570f, 0, out _);
        counter<UiResourceRaidTicket>(t, RaidTicketSprite, 30f, 1, out _);
        redNotice(counter<UiResourceFreeAdTicket>(t, RewardIconTemplates.spriteOf(RewardType.FreeAdTicket), 300f, 2, out _));
        // The pools come after the counters, so that the icons fly over them.
        flightsTo(coin, coinIcon, t, RewardType.Gold);
        flightsTo(diamond, diamondIcon, t, RewardType.Diamond);

        var story = WidgetKit.textButton(t, "ButtonStory", "Story", StorySize, Vector2.Zero,
            static () => CanvasGlobal.instance?.showPopupStory());
        story.rectTransform!.SetLayout(Vector2.One, Vector2.One, Vector2.One, StorySize, new Vector2(-30f, -150f));
        canvas.raycastBlocker?.Transform.SetAsLastSibling();
    }

    /// <summary>A red dot on the counter's top right corner, off until an offer is ready.</summary>
    static void redNotice(UiResourceFreeAdTicket counter)
    {
        var dot = UiKit.rect("RedNotice", counter.transform, NoticeSize, new Vector2(CounterSize.X / 2f - 10f, CounterSize.Y / 2f - 10f));
        UiKit.image(dot, NoticeColor).RaycastTarget = false;
        dot.SetActive(false);
        counter.redNotice = dot;
    }

    internal static void flightsTo<T>(T counter, Transform landing, Transform canvas, RewardType icon) where T : UiResourceVisual<T>
    {
        counter.iconPoint = landing;
        var pool = UiKit.rect(typeof(T).Name + "Icons", canvas, Vector2.Zero, Vector2.Zero).AddComponent<ObjectPooler>();
        pool.initSize = 0;
        pool.template = flyingIcon(icon);
        counter.itemPooler = pool;
    }

    /// <summary>A flying icon for curve transitions: the root flies, its first child hops, the icon under that is drawn.</summary>
    static Template flyingIcon(RewardType icon) => new("Flying" + icon, root =>
    {
        var jump = GameObject.CreateUi("Jump", root.Transform);
        var picture = UiKit.rect("Icon", jump.Transform, FlyingIconSize, Vector2.Zero);
        var image = UiKit.image(picture, Color.White);
        image.Sprite = RewardIconTemplates.spriteOf(icon);
        image.RaycastTarget = false;
        root.AddComponent<ItemCurveTransition>();
    }, ui: true);

    static T counter<T>(Transform canvas, string iconSprite, float x, int row, out Transform iconPoint) where T : UiResource<T>, new()
    {
        float y = -TopMargin - row * (CounterSize.Y + RowGap);
        var topLeft = new Vector2(0f, 1f);
        return counterAt<T>(canvas, iconSprite, topLeft, new Vector2(x, y), null, out iconPoint);
    }

    /// <summary>
    /// A counter anchored and pivoted at <paramref name="anchor"/> of its parent; <paramref name="beforeEnable"/> fills
    /// what the counter needs before its first refresh.
    /// </summary>
    internal static T counterAt<T>(Transform parent, string iconSprite, Vector2 anchor, Vector2 position, Action<T>? beforeEnable,
        out Transform iconPoint) where T : UiResource<T>, new()
    {
        var go = GameObject.CreateUi(typeof(T).Name, parent);
        go.SetActive(false);
        go.RectTransform!.SetLayout(anchor, anchor, anchor, CounterSize, position);
        var counter = go.AddComponent<T>();
        var button = go.AddComponent<ButtonText>();
        button.TargetGraphic = UiKit.image(go, CounterColor);

        var picture = UiKit.rect("Icon", go.Transform, IconSize, new Vector2(-CounterSize.X / 2f + IconSize.X / 2f + 5f, 0f));
        var image = UiKit.image(picture, Color.White);
        image.Sprite = iconSprite;
        image.RaycastTarget = false;
        button.addToListExtraGraphic(image);

        counter.textValue = UiKit.label(go.Transform, "Value", "", ValueFontSize, ValueSize, new Vector2(IconSize.X / 2f, 0f));
        button.m_Text = counter.textValue;
        button.OnClick.AddListener(counter.onClick);
        iconPoint = picture.Transform;
        beforeEnable?.Invoke(counter);
        go.SetActive(true);
        return counter;
    }
}
