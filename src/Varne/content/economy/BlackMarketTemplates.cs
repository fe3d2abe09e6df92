/*
 * Builds the black market popup as a tree of UI objects and stores the parts that change at run
 * time in the fields of the popup and its rows. The popup component comes first, because the
 * buttons take its methods as handlers, and the same holds for each card and its row. Time, prices
 * and the re-roll count are created empty, since their values aren't known here. Cards join the
 * popup's list in offer order, so a place in that list is also the index of the offer.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>The black market's popup: the countdown, six offer cards with their prices and sold-out marks, the re-roll.</summary>
internal static class BlackMarketTemplates
{
    public const string Title = "Black market";
    public const string TextSoldOut = "Sold out";
    public const string TextRefresh = "Re-roll (ad)";
    public const string TextClosesIn = "Closes in";

    static readonly Vector2 PanelSize = new(980f, 1400f);
    /// <summary>
    /// Three cards of 280 with two gaps of 30 take 900 of the panel's 980, which leaves 40 at each
    /// side.
    /// </summary>
    static readonly Vector2 CardSize = new(280f, 400f);
    static readonly Vector2 PriceSize = new(240f, 90f);
    static readonly Vector2 CurrencySize = new(56f, 56f);
    static readonly Vector2 RefreshSize = new(360f, 130f);
    static readonly Vector2 CloseSize = new(260f, 90f);
    static readonly Color CardColor = new(0.1f, 0.09f, 0.15f, 1f);
    static readonly Color PriceColor = new(0.3f, 0.3f, 0.45f, 1f);
    static readonly Color SoldOutColor = new(0f, 0f, 0f, 0.65f);
    static readonly Color SoldOutTextColor = new(1f, 0.4f, 0.35f, 1f);
    static readonly Color AdColor = new(0.85f, 0.5f, 0.2f, 1f);

    public static void register(ResourceRegistry resources) =>
        resources.Register(AssetProvider.getPathPopup<PopupBlackMarket>(), new Template(nameof(PopupBlackMarket), build, ui: true));

    static void build(GameObject root)
    {
        var popup = PopupTemplates.panel<PopupBlackMarket>(root, PanelSize, Title);
        var t = root.Transform;
        UiKit.label(t, "TextClosesIn", TextClosesIn, 36f, new Vector2(300f, 60f), new Vector2(-120f, 530f));
        popup.textTimeLeft = UiKit.label(t, "TextTimeLeft", "", 44f, new Vector2(300f, 60f), new Vector2(150f, 530f));
        for (int i = 0; i < BlackMarketMeta.offerCount; i++)
        {
            // The column i % 3 gives x = -310, 0 or 310, and the first three cards take the upper
            // line. Card 4 has column 1, so it lands at (0, -160). The grid holds six: an index of
            // 6 would fall exactly on card 3.
            float x = (i % 3 - 1) * (CardSize.X + 30f);
            float y = i < 3 ? 270f : -160f;
            popup.listItem.Add(card(t, i, new Vector2(x, y)));
        }
        popup.buttonRefresh = WidgetKit.textButton(t, "ButtonRefresh", "", RefreshSize, new Vector2(-170f, -530f), popup.onClickButtonRefresh, AdColor);
        // The caption on top, the count of re-rolls under it.
        popup.buttonRefresh.m_Text!.Text = TextRefresh;
        popup.buttonRefresh.m_Text.rectTransform!.AnchoredPosition = new Vector2(0f, 22f);
        // The count is a child of the button, so it moves with it, and it ignores touches so that
        // a press on the number still reaches the button.
        popup.textRefreshCount = UiKit.label(popup.buttonRefresh.transform, "TextRefreshCount", "", 36f, new Vector2(RefreshSize.X, 50f), new Vector2(0f, -32f));
        popup.textRefreshCount.RaycastTarget = false;
        UiKit.button(t, "ButtonClose", PopupTemplates.CloseText, CloseSize, new Vector2(230f, -530f), popup.closeRequest);
    }

    static ILvBlackMarket card(Transform parent, int index, Vector2 position)
    {
        var go = UiKit.rect("Offer" + index, parent, CardSize, position);
        UiKit.image(go, CardColor).RaycastTarget = false;
        var row = go.AddComponent<ILvBlackMarket>();
        row.itemResourceContainer = UiKit.rect("ItemResourceContainer", go.Transform, RewardIconTemplates.IconSize, new Vector2(0f, 60f)).Transform;

        var price = WidgetKit.textButton(go.Transform, "ButtonPrice", "", PriceSize, new Vector2(0f, -140f), row.onClick, PriceColor);
        // The price text moves 25 to the right to make room for the currency icon on its left.
        price.m_Text!.rectTransform!.AnchoredPosition = new Vector2(25f, 0f);
        var diamond = currencyIcon(price.transform, RewardType.Diamond);
        var gold = currencyIcon(price.transform, RewardType.Gold);
        price.addToListExtraGraphic(diamond.GetComponent<Image>());
        price.addToListExtraGraphic(gold.GetComponent<Image>());
        var node = go.AddComponent<ItemNode>();
        // Both icons occupy the same place, so one at most should be visible: diamond is the
        // node's positive side and gold its negative side.
        node.itemPositive = diamond;
        node.itemNegative = gold;
        row.nodeIconDiamond_Gold = node;
        row.buttonPrice = price;

        // Added after the other parts of the card so that it covers them. It starts hidden and
        // takes no touches, so it darkens the card but doesn't itself block the price button.
        var soldOut = UiKit.stretched("MarkerSoldOut", go.Transform);
        UiKit.image(soldOut, SoldOutColor).RaycastTarget = false;
        var text = UiKit.label(soldOut.Transform, "Text", TextSoldOut, 50f, new Vector2(CardSize.X, 70f), new Vector2(0f, 40f));
        text.Color = SoldOutTextColor;
        text.RaycastTarget = false;
        soldOut.SetActive(false);
        row.markerSoldOut = soldOut;
        return row;
    }

    static GameObject currencyIcon(Transform parent, RewardType type)
    {
        // The x is measured from the button's left edge: -240 / 2 + 40 = -80.
        var go = UiKit.rect("Icon" + type, parent, CurrencySize, new Vector2(-PriceSize.X / 2f + 40f, 0f));
        var image = UiKit.image(go, Color.White);
        image.Sprite = RewardIconTemplates.spriteOf(type);
        image.RaycastTarget = false;
        return go;
    }
}
