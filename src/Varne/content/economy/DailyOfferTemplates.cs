/*
 * Builds three separate popups, each from its own builder registered under the path of its popup
 * type. A builder first makes the panel with its component, then adds cells, rows and buttons, and
 * hands the changing parts to fields so that the components can fill them later. Handlers are
 * methods of those components, which is why a component is always added before the button that
 * calls it. Later siblings are drawn over earlier ones, so the order of creation also decides what
 * covers what.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>The daily popups: the seven-day login reward, the mythic sale's day rows and the daily deal's bundle.</summary>
internal static class DailyOfferTemplates
{
    public const string TitleDailyReward = "Daily reward";
    public const string TitleMythicSale = "Mythic sale";
    public const string TitleDailyDeal = "Daily deal";
    public const string TextGet = "Get";
    public const string TextGetX3 = "x3 (ad)";
    public const string TextClaimed = "Claimed";
    public const string TextReady = "Tap!";
    public const string TextOwned = "Owned";
    public const string TextSaleDescription = "One more day of rewards every day for seven days";
    public const string TextAdFreeExpired = "Ad-free day over";
    public const string TextDealDescription = "Once a day";

    static readonly Vector2 DailyPanelSize = new(980f, 1240f);
    static readonly Vector2 DayCellSize = new(210f, 290f);
    /// <summary>
    /// Used for the day cells and also for the bundle icons of the daily deal, so a change here
    /// affects both popups.
    /// </summary>
    static readonly Vector2 DayIconSize = new(120f, 120f);
    static readonly Vector2 SalePanelSize = new(960f, 1520f);
    static readonly Vector2 SaleRowSize = new(840f, 130f);
    static readonly Vector2 DealPanelSize = new(900f, 920f);
    static readonly Vector2 ButtonSize = new(320f, 110f);
    static readonly Vector2 CloseSize = new(260f, 90f);

    static readonly Color CellColor = new(0.1f, 0.09f, 0.15f, 1f);
    static readonly Color ReadyColor = new(1f, 0.78f, 0.25f, 1f);
    /// <summary>
    /// The see-through alpha keeps the day and its reward visible under the mark.
    /// </summary>
    static readonly Color ClaimedColor = new(0.15f, 0.45f, 0.22f, 0.78f);
    static readonly Color LockedColor = new(0f, 0f, 0f, 0.5f);
    static readonly Color AdColor = new(0.85f, 0.5f, 0.2f, 1f);
    static readonly Color SaleColor = new(0.75f, 0.35f, 0.9f, 1f);

    public static void register(ResourceRegistry resources)
    {
        resources.Register(AssetProvider.getPathPopup<PopupDailyReward>(), new Template(nameof(PopupDailyReward), buildDailyReward, ui: true));
        resources.Register(AssetProvider.getPathPopup<PopupMythicSale>(), new Template(nameof(PopupMythicSale), buildMythicSale, ui: true));
        resources.Register(AssetProvider.getPathPopup<PopupDailyDeal>(), new Template(nameof(PopupDailyDeal), buildDailyDeal, ui: true));
    }

    // ---- daily reward ----

    static void buildDailyReward(GameObject root)
    {
        var popup = PopupTemplates.panel<PopupDailyReward>(root, DailyPanelSize, TitleDailyReward);
        var t = root.Transform;
        // Four days on the first line, three and the big seventh on the second.
        for (int i = 0; i < PopupDailyReward.DaysInCycle; i++)
        {
            int line = i < 4 ? 0 : 1;
            int col = i < 4 ? i : i - 4;
            // Each line is centred by subtracting half of its last column: four cells give x =
            // -345, -115, 115 and 345, three give -230, 0 and 230. The last day, i = 6, has col 2
            // and lands at (230, -80). All cells have the same size. An eighth would sit at x =
            // 460 and reach past the panel's edge at 490.
            float x = line == 0 ? (col - 1.5f) * (DayCellSize.X + 20f) : (col - 1f) * (DayCellSize.X + 20f);
            float y = line == 0 ? 250f : -80f;
            popup.listItemDailyReward.Add(dayCell(t, i, new Vector2(x, y)));
        }
        popup.buttonGet = WidgetKit.textButton(t, "ButtonGet", TextGet, ButtonSize, new Vector2(-180f, -360f), popup.onClickButtonGet, WidgetKit.SwitchOnColor);
        popup.buttonAdx3 = WidgetKit.textButton(t, "ButtonGetX3", TextGetX3, ButtonSize, new Vector2(180f, -360f), popup.onClickButtonGetX3, AdColor);
        UiKit.button(t, "ButtonClose", PopupTemplates.CloseText, CloseSize, new Vector2(0f, -520f), popup.closeRequest);
    }

    /// <summary>
    /// Builds one day from back to front: ready frame, face, texts and icon, then the two overlays.
    /// The index starts at 0 while the object names start at Day1.
    /// </summary>
    static ILvDailyReward dayCell(Transform parent, int index, Vector2 position)
    {
        var cell = UiKit.rect("Day" + (index + 1), parent, DayCellSize, position);
        var row = cell.AddComponent<ILvDailyReward>();
        // The frame is 16 larger than the cell and lies behind the face, so just a border of 8
        // shows on each side. Created after the face, it would cover the cell's background
        // instead.
        var ready = UiKit.rect("DecorReadyClaim", cell.Transform, DayCellSize + new Vector2(16f, 16f), Vector2.Zero);
        UiKit.image(ready, ReadyColor).RaycastTarget = false;
        row.decorReadyClaim = ready;
        var face = UiKit.rect("Face", cell.Transform, DayCellSize, Vector2.Zero);
        UiKit.image(face, CellColor).RaycastTarget = false;
        row.textDay = UiKit.label(cell.Transform, "TextDay", "", 36f, new Vector2(DayCellSize.X, 50f), new Vector2(0f, 110f));
        var icon = UiKit.rect("IconContainer", cell.Transform, DayIconSize, new Vector2(0f, 10f));
        // Reward icons are built at IconSize, so the container is scaled to fit them into 120: an
        // icon 240 wide would get 0.5. The width alone sets the scale on all axes, which keeps
        // proportions.
        icon.Transform.LocalScale = new Vector3(DayIconSize.X / RewardIconTemplates.IconSize.X);
        row.iconContainer = icon.Transform;
        row.textAmount = UiKit.label(cell.Transform, "TextAmount", "", 40f, new Vector2(DayCellSize.X, 56f), new Vector2(0f, -95f));
        row.markerClaimed = overlay(cell.Transform, "MarkerClaimed", ClaimedColor, TextClaimed);
        // An empty word makes an overlay without a label, so a locked day is only dimmed.
        row.markerLocked = overlay(cell.Transform, "MarkerLocked", LockedColor, "");
        return row;
    }

    /// <summary>A face over the whole cell, with a word on it; it lets touches through.</summary>
    static GameObject overlay(Transform cell, string name, Color color, string text)
    {
        var go = UiKit.stretched(name, cell);
        UiKit.image(go, color).RaycastTarget = false;
        if (text.Length > 0) UiKit.label(go.Transform, "Text", text, 40f, new Vector2(200f, 60f), Vector2.Zero).RaycastTarget = false;
        return go;
    }

    // ---- mythic sale ----

    static void buildMythicSale(GameObject root)
    {
        var popup = PopupTemplates.panel<PopupMythicSale>(root, SalePanelSize, TitleMythicSale);
        var t = root.Transform;
        UiKit.label(t, "TextDescription", TextSaleDescription, 36f, new Vector2(860f, 60f), new Vector2(0f, 600f));
        // Rows are 142 apart, so they run from y = 500 down to 500 - 6 * 142 = -352. The last one
        // ends at -417, just above the countdown, whose top is at -430. An eighth row would
        // overlap it. This 7 is separate from PopupDailyReward.DaysInCycle, and changing one
        // doesn't change the other.
        for (int i = 0; i < 7; i++) popup.listItem.Add(saleRow(t, i, new Vector2(0f, 500f - i * (SaleRowSize.Y + 12f))));

        var group = UiKit.rect("GroupCountdownAd24", t, new Vector2(760f, 60f), new Vector2(0f, -460f));
        var counting = UiKit.label(group.Transform, "TextCountdownTime", "", 38f, new Vector2(760f, 60f), Vector2.Zero);
        var expired = UiKit.label(group.Transform, "TextExpired", TextAdFreeExpired, 38f, new Vector2(760f, 60f), Vector2.Zero);
        // Both labels fill the same spot in the group, so they are readable only one at a time.
        // The running countdown is the positive side and the expired text the negative one.
        var node = group.AddComponent<ItemNode>();
        node.itemPositive = counting.gameObject;
        node.itemNegative = expired.gameObject;
        popup.groupCountdownAd24 = group;
        popup.nodeCountdown_Expired = node;
        popup.textCountdownTime = counting;

        popup.buttonPurchase = WidgetKit.textButton(t, "ButtonPurchase", "", ButtonSize, new Vector2(0f, -570f), popup.onClickButtonPurchase, SaleColor);
        // Takes exactly the place and size of the purchase button, as the two stand for opposite
        // states: for sale or owned.
        var owned = UiKit.label(t, "MarkerPurchased", TextOwned, 50f, ButtonSize, new Vector2(0f, -570f));
        owned.Color = WidgetKit.SwitchOnColor;
        popup.markerPurchased = owned.gameObject;
        UiKit.button(t, "ButtonClose", PopupTemplates.CloseText, CloseSize, new Vector2(0f, -690f), popup.closeRequest);
    }

    static ILvMythicSale saleRow(Transform parent, int index, Vector2 position)
    {
        var go = UiKit.rect("SaleDay" + (index + 1), parent, SaleRowSize, position);
        var row = go.AddComponent<ILvMythicSale>();
        // The whole row is the button. Its image therefore keeps its raycast target, unlike the
        // decorative images elsewhere, which switch theirs off.
        var button = go.AddComponent<Button>();
        button.TargetGraphic = UiKit.image(go, CellColor);
        button.OnClick.AddListener(row.onClick);
        row.textDay = UiKit.label(go.Transform, "TextDay", "", 40f, new Vector2(180f, 60f), new Vector2(-310f, 0f));
        var icons = UiKit.rect("IconContainer", go.Transform, new Vector2(420f, 110f), new Vector2(-20f, 10f));
        var layout = icons.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 20f;
        layout.ChildAlignment = Alignment.MiddleCenter;
        // At 0.7 the container's 420 shrinks to 294, from x = -167 to 127. At full size it would
        // start at -230 and run into the day's text, which ends at -220. The spacing shrinks too,
        // from 20 to 14.
        icons.Transform.LocalScale = new Vector3(0.7f);
        row.iconContainer = icons.Transform;
        var claimed = UiKit.label(go.Transform, "MarkerClaimed", TextClaimed, 38f, new Vector2(200f, 60f), new Vector2(310f, 0f));
        claimed.Color = WidgetKit.SwitchOnColor;
        row.markerClaimed = claimed.gameObject;
        // Shares its position with the claimed mark, so a row should show one of the two at most.
        var ready = UiKit.label(go.Transform, "MarkerReadyClaim", TextReady, 44f, new Vector2(200f, 60f), new Vector2(310f, 0f));
        ready.Color = ReadyColor;
        row.markerReadyClaim = ready.gameObject;
        return row;
    }

    // ---- daily deal ----

    static void buildDailyDeal(GameObject root)
    {
        var popup = PopupTemplates.panel<PopupDailyDeal>(root, DealPanelSize, TitleDailyDeal);
        var t = root.Transform;
        // The deal's content lives in a panel with its own component, which handles the purchase,
        // while the popup keeps a reference to it and handles closing. Positions inside are
        // relative to this panel, 40 below the popup's centre: the buy button at -110 is at -150
        // in the popup.
        var panelObject = UiKit.rect(nameof(PanelDailyDeal), t, new Vector2(820f, 700f), new Vector2(0f, -40f));
        var panel = panelObject.AddComponent<PanelDailyDeal>();
        var p = panelObject.Transform;
        UiKit.label(p, "TextDescription", TextDealDescription, 38f, new Vector2(700f, 60f), new Vector2(0f, 280f));
        panel.textDiamondAmount = bundleItem(p, RewardType.Diamond, new Vector2(-250f, 110f));
        // The field speaks of hearts, but the reward type behind it is Stamina, which also picks
        // the icon.
        panel.textHeartAmount = bundleItem(p, RewardType.Stamina, new Vector2(0f, 110f));
        panel.textFreeAdTicketAmount = bundleItem(p, RewardType.FreeAdTicket, new Vector2(250f, 110f));
        panel.buttonBuy = WidgetKit.textButton(p, "ButtonBuy", "", ButtonSize, new Vector2(0f, -110f), panel.onClickBuy, SaleColor);
        // The price is the button's own caption, not a second label, so writing to textPrice
        // changes what the button says.
        panel.textPrice = panel.buttonBuy.m_Text;
        panel.textBuyCount = UiKit.label(p, "TextBuyCount", "", 36f, new Vector2(600f, 56f), new Vector2(0f, -210f));
        popup.panelDailyDeal = panel;
        UiKit.button(t, "ButtonClose", PopupTemplates.CloseText, CloseSize, new Vector2(0f, -370f), popup.closeRequest);
    }

    /// <summary>
    /// Returns the amount's label and not the icon, because the icon is final once built while the
    /// amount is filled in later. The label is a sibling 100 below the icon's centre, which leaves
    /// a gap of 10 between them: the icon ends at -60 and the label starts at -70.
    /// </summary>
    static Label bundleItem(Transform parent, RewardType type, Vector2 position)
    {
        var icon = UiKit.rect("Icon" + type, parent, DayIconSize, position);
        var image = UiKit.image(icon, Color.White);
        image.Sprite = RewardIconTemplates.spriteOf(type);
        image.RaycastTarget = false;
        return UiKit.label(parent, "TextAmount" + type, "", 44f, new Vector2(220f, 60f), position + new Vector2(0f, -100f));
    }
}
