/*
 * Registers and builds the reward list and purchase popups, and registers the package popup with
 * only a title through PopupTemplates.plain. buildList leaves the grid empty and gives the popup
 * both the grid and the rowTemplate to fill it from; buildRow makes one cell with an empty icon
 * holder. buildPurchase wires an item slot, a text and a price button whose caption and currency
 * icon are filled later.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The reward list popup with its row template (also the result popup's rows), the purchase popup and the store
/// package popup.
/// </summary>
internal static class RewardPopupTemplates
{
    public const string TitleRewards = "Rewards";
    public const string TextRewardsDescription = "You received";
    public const string TextOk = "OK";
    public const string TitlePurchase = "Purchase";
    public const string TextPurchaseContent = "Buy this item?";
    public const string TitleIapPackage = "Package";

    static readonly Vector2 ListPanelSize = new(900f, 1100f);
    /// <summary>
    /// Five cells of 150 with four gaps of 15 take 810 of the 820 width, and three lines take 630
    /// of the 720 height. A fourth line would need 845 and run past the grid.
    /// </summary>
    static readonly Vector2 GridSize = new(820f, 720f);
    static readonly Vector2 RowSize = new(150f, 200f);
    /// <summary>Three lines of five hold every kind of reward in the grid.</summary>
    const int RowsPerLine = 5;
    static readonly Vector2 PurchasePanelSize = new(860f, 860f);
    static readonly Vector2 ButtonSize = new(320f, 110f);
    static readonly Vector2 PriceIconSize = new(70f, 70f);

    /// <summary>
    /// Used outside the list popup too, so buildRow must depend on nothing that buildList sets up.
    /// </summary>
    public static readonly Template rowTemplate = new("ILvPackageReward", buildRow, ui: true);

    public static void register(ResourceRegistry resources)
    {
        resources.Register(AssetProvider.getPathPopup<PopupListPackageReward>(), new Template(nameof(PopupListPackageReward), buildList, ui: true));
        resources.Register(AssetProvider.getPathPopup<PopupPurchaseItem>(), new Template(nameof(PopupPurchaseItem), buildPurchase, ui: true));
        PopupTemplates.plain<PopupBuyIapPackage>(resources, TitleIapPackage);
    }

    static void buildList(GameObject root)
    {
        var popup = PopupTemplates.panel<PopupListPackageReward>(root, ListPanelSize, TitleRewards);
        var t = root.Transform;
        popup.textDescription = UiKit.label(t, "TextDescription", TextRewardsDescription, 44f, new Vector2(800f, 70f), new Vector2(0f, 390f));
        var grid = UiKit.rect("GridLayout", t, GridSize, new Vector2(0f, -20f));
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = RowSize;
        layout.ConstraintCount = RowsPerLine;
        layout.Spacing = 15f;
        layout.ChildAlignment = Alignment.UpperCenter;
        popup.gridLayout = grid.Transform;
        popup.rowTemplate = rowTemplate;
        WidgetKit.textButton(t, "ButtonClose", TextOk, ButtonSize, new Vector2(0f, -450f), popup.closeRequest, WidgetKit.SwitchOnColor);
    }

    static void buildRow(GameObject root)
    {
        root.RectTransform!.SizeDelta = RowSize;
        var row = root.AddComponent<ILvPackageReward>();
        row.iconHolder = UiKit.rect("IconHolder", root.Transform, RewardIconTemplates.IconSize, new Vector2(0f, 20f)).Transform;
    }

    static void buildPurchase(GameObject root)
    {
        var popup = PopupTemplates.panel<PopupPurchaseItem>(root, PurchasePanelSize, TitlePurchase);
        var t = root.Transform;
        var slot = UiKit.rect("UiItemResource", t, RewardIconTemplates.IconSize, new Vector2(0f, 160f));
        popup.uiItemResource = slot.AddComponent<UiItemResource>();
        // The slot is its own container, so the item's icon goes straight into it.
        popup.uiItemResource.iconContainer = slot.Transform;
        popup.textContent = UiKit.label(t, "TextContent", TextPurchaseContent, 42f, new Vector2(760f, 160f), new Vector2(0f, -50f));

        var price = UiKit.rect("ButtonPrice", t, ButtonSize, new Vector2(-190f, -300f));
        // Added as a bare component, so the target graphic, the caption, the click handler and the
        // icon container have to be set one by one.
        var priceButton = price.AddComponent<ButtonPrice>();
        priceButton.TargetGraphic = UiKit.image(price, WidgetKit.SwitchOnColor);
        // 200 wide and moved 40 to the right, the caption covers x from -60 to 140 and clears the
        // currency icon, which ends at -65.
        priceButton.m_Text = UiKit.label(price.Transform, "Caption", "", 44f, new Vector2(200f, ButtonSize.Y), new Vector2(40f, 0f));
        priceButton.OnClick.AddListener(popup.onClickButtonPurchase);
        var icon = UiKit.rect("IconCurrency", price.Transform, PriceIconSize, new Vector2(-100f, 0f));
        priceButton.iconCurrencyContainer = icon.Transform;
        popup.buttonPrice = priceButton;
        // The button and the popup hold the same transform, so an icon placed through one also
        // appears for the other; filling it from both would stack two icons.
        popup.iconCurrencyContainer = icon.Transform;
        WidgetKit.textButton(t, "ButtonClose", PopupTemplates.CloseText, ButtonSize, new Vector2(190f, -300f), popup.closeRequest);
    }
}
