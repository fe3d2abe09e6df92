using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The offers' way in on a lobby page: the daily-reward button with its red dot, the daily deal and the black
/// market with its countdown, in a row along the page's top right (the one-time pack's entrance ends the row),
/// clear of the columns below; and the offer of the mythic sale after a lost match.
/// </summary>
internal static class OfferEntranceTemplates
{
    public const string TextDaily = "Daily";
    public const string TextDeal = "Deal";
    public const string TextMarket = "Market";
    public static readonly Vector2 ButtonSize = new(150f, 150f);
    static readonly Vector2 DotSize = new(36f, 36f);
    const float Right = -30f, Top = -250f, Gap = 20f;
    /// <summary>Slots of the row, counted from its left; the last one is the one-time pack's.</summary>
    public const int RowSlots = 4;
    public const int IapOnceSlot = RowSlots - 1;
    static readonly Color DailyColor = new(0.25f, 0.55f, 0.35f, 1f);
    static readonly Color DealColor = new(0.6f, 0.32f, 0.72f, 1f);
    static readonly Color MarketColor = new(0.28f, 0.22f, 0.3f, 1f);
    static readonly Color DotColor = new(0.95f, 0.2f, 0.2f, 1f);
    static readonly Color TimeColor = new(0.05f, 0.05f, 0.08f, 0.85f);

    public static void build(Transform page)
    {
        var column = GameObject.CreateUi("Offers", page);
        column.SetActive(false);
        column.RectTransform!.StretchToParent();

        var daily = column.AddComponent<MetaDailyReward>();
        var dailyButton = entrance(column.Transform, "ButtonDailyReward", TextDaily, RewardType.Gold, 0, daily.onClick, DailyColor);
        var dot = UiKit.rect("IconAlarm", dailyButton.transform, DotSize, new Vector2(ButtonSize.X / 2f - 18f, ButtonSize.Y / 2f - 18f));
        var dotImage = UiKit.image(dot, DotColor);
        dotImage.Sprite = "circle";
        dotImage.RaycastTarget = false;
        var node = column.AddComponent<NotificationNode>();
        node.iconAlarm = dot;
        daily.notificationNode = node;

        var deal = column.AddComponent<DailyDealMeta>();
        entrance(column.Transform, "ButtonDailyDeal", TextDeal, RewardType.Diamond, 1, deal.onClick, DealColor);

        var market = UiKit.rect(nameof(MetaBlackMarket), column.Transform, Vector2.Zero, Vector2.Zero).AddComponent<MetaBlackMarket>();
        var marketButton = entrance(column.Transform, "ButtonBlackMarket", TextMarket, RewardType.Hero, 2, market.onClick, MarketColor);
        // Above the button: below the row start the stage map and the wave ladder.
        var timeSize = new Vector2(ButtonSize.X + 60f, 40f);
        var time = UiKit.rect("GroupTimeLeft", marketButton.transform, timeSize, new Vector2(0f, ButtonSize.Y / 2f + 24f));
        UiKit.image(time, TimeColor).RaycastTarget = false;
        market.textTimeLeft = UiKit.label(time.Transform, "TextTimeLeft", "", 24f, timeSize, Vector2.Zero);
        market.textTimeLeft.Wrap = false;
        market.buttonBlackMarket = marketButton.gameObject;

        column.AddComponent<MetaShowMythicSaleOnFail>();
        column.SetActive(true);
    }

    /// <summary>Places an entrance at a slot of the row, anchored to the page's top right.</summary>
    public static void placeInRow(RectTransform rect, int slot) =>
        rect.SetLayout(Vector2.One, Vector2.One, Vector2.One, ButtonSize, new Vector2(Right - (RowSlots - 1 - slot) * (ButtonSize.X + Gap), Top));

    static ButtonText entrance(Transform parent, string name, string caption, RewardType picture, int slot, Action onClick, Color color)
    {
        var button = WidgetKit.textButton(parent, name, caption, ButtonSize, Vector2.Zero, onClick, color);
        placeInRow(button.rectTransform!, slot);
        button.m_Text!.rectTransform!.AnchoredPosition = new Vector2(0f, -48f);
        var icon = UiKit.rect("Icon", button.transform, new Vector2(76f, 76f), new Vector2(0f, 18f));
        var image = UiKit.image(icon, Color.White);
        image.Sprite = RewardIconTemplates.spriteOf(picture);
        image.RaycastTarget = false;
        button.addToListExtraGraphic(image);
        return button;
    }
}
