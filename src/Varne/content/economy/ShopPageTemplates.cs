/*
 * Builds the shop's object tree in code from the sections that PersistenceAsset holds. build makes
 * a masked, vertically scrolling list and passes each section to buildSection, which adds a header
 * and a grid, then a tile or an ad-free row per layout entry. buildTile assembles a tile while its
 * object is off: addTile picks the component for the entry's kind, clickOf picks what its button
 * does, and dressPaid or dressNonIap fills the fields that component needs. Red dots go the other
 * way: a tile that is a notification source gets its own node, which is added under the page's
 * node.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The shop page, built from the authored shop layout: a vertical list of titled sections of tiles, each tile of
/// the kind its layout entry names, with its caption, reward icons (or its chest), limit text and price button.
/// </summary>
internal static class ShopPageTemplates
{
    public static readonly Vector2 TileSize = new(340f, 400f);
    static readonly Vector2 RowSize = new(1040f, 170f);
    const int TilesPerLine = 3;
    const float TileSpacing = 12f;
    /// <summary>The page's area under the top bar's widgets, in the page's own space.</summary>
    static readonly Vector2 ViewSize = new(LobbyMainPanel.DESIGN_WIDTH, 1240f);
    const float ViewY = -130f;
    static readonly Vector2 ButtonSize = new(290f, 86f);
    /// <summary>
    /// Measured from the tile's centre. The button is 86 high, so it spans -193 to -107 and ends 7
    /// above the tile's lower edge at -200.
    /// </summary>
    const float ButtonY = -150f;
    static readonly Vector2 PriceIconSize = new(60f, 60f);
    static readonly Vector2 ChestPictureSize = new(210f, 210f);

    public const string TextFree = "FREE";
    public const string TextWatch = "Watch";
    public const string TextActivated = "Activated";
    public const string TextDouble = "x2";
    public const string TextAdFreeRow = "Remove all ads for good";
    public const string TextBuy = "Buy";

    static readonly Color TileColor = new(0.2f, 0.17f, 0.3f, 1f);
    static readonly Color RowColor = new(0.28f, 0.2f, 0.36f, 1f);
    static readonly Color HeaderColor = new(0.98f, 0.82f, 0.4f, 1f);
    static readonly Color PaidButtonColor = new(0.3f, 0.68f, 0.38f, 1f);
    static readonly Color AdButtonColor = new(0.85f, 0.55f, 0.2f, 1f);
    static readonly Color LimitColor = new(0.85f, 0.85f, 0.9f, 1f);
    /// <summary>
    /// Partly transparent, so the price under the lock cover can still be read.
    /// </summary>
    static readonly Color LockColor = new(0f, 0f, 0f, 0.45f);
    static readonly Color BannerColor = new(0.9f, 0.25f, 0.3f, 1f);

    /// <summary>Fills the shop page under its page object; the page's own title gives way to the sections'.</summary>
    public static void build(Transform page)
    {
        // A page without this child is accepted. The title is only switched off, not destroyed.
        page.Find("TextPageTitle")?.gameObject.SetActive(false);
        var viewport = UiKit.rect("ScrollShop", page, ViewSize, new Vector2(0f, ViewY));
        // The clear image draws nothing, but it stays a raycast target, unlike the decorative
        // images below, so a drag that starts between tiles has something to hit.
        UiKit.image(viewport, Color.Clear);
        viewport.AddComponent<RectMask>();
        var content = GameObject.CreateUi("Content", viewport.Transform);
        // Pinned by its top edge with a height of 0: the fitter below sets the height, and the
        // content then grows downwards from the top of the view.
        content.RectTransform!.SetLayout(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f),
            new Vector2(ViewSize.X, 0f), Vector2.Zero);
        var list = content.AddComponent<VerticalLayoutGroup>();
        // Section grids are created with height 0, so the list has to take their heights from
        // their own layout; otherwise they would take up no room in it.
        list.ChildControlHeight = true;
        list.ChildAlignment = Alignment.UpperCenter;
        list.Spacing = 16f;
        list.Padding = new Padding(0f, 0f, 10f, 40f);
        content.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var scroll = viewport.AddComponent<NestedScrollView>();
        scroll.Content = content.RectTransform;
        scroll.Horizontal = false;

        var sections = PersistenceAsset.instance?.listShopSection;
        // Without the asset or its list the page stays an empty scroll view and gets no
        // notification node.
        if (sections == null) return;
        // The page's red dot gathers those of the tiles that can be had for free.
        var pageNode = page.gameObject.AddComponent<NotificationNode>();
        // The view component is optional. The page's node is made before the loop because
        // buildSection adds the tiles' nodes to it.
        var pageView = page.gameObject.GetComponent<LobbyPageView>();
        if (pageView != null) pageView.notificationNode = pageNode;
        foreach (var section in sections) buildSection(content.Transform, section, pageNode);
    }

    static void buildSection(Transform parent, ShopSectionAsset section, NotificationNode pageNode)
    {
        // A section with a null or empty title gets no header, only its grid.
        if (!string.IsNullOrEmpty(section.title))
        {
            var header = UiKit.label(parent, "Header" + section.title, section.title, 54f, new Vector2(1000f, 70f), Vector2.Zero);
            header.Color = HeaderColor;
        }
        // A grid has one cell size for all its children, so the wide rows are used only when the
        // whole section consists of ad-free rows. In a mixed section the cells keep the tile size,
        // three to a line. An empty section also counts as rows, since TrueForAll is true for an
        // empty list, but then there is nothing to lay out.
        bool rows = section.listTile.TrueForAll(static t => t.kind == ShopTileKind.AdFreeRow);
        var grid = UiKit.rect("Section" + section.title, parent, new Vector2(RowSize.X, 0f), Vector2.Zero);
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = rows ? RowSize : TileSize;
        layout.ConstraintCount = rows ? 1 : TilesPerLine;
        layout.Spacing = TileSpacing;
        layout.ChildAlignment = Alignment.UpperCenter;
        foreach (var tile in section.listTile)
        {
            // Whether a tile takes part in the red dots depends on its component implementing
            // INotificationSource. The cast back cannot fail, because source is the very
            // ItemPackage that buildTile returned. Ad-free rows get no node.
            if (tile.kind == ShopTileKind.AdFreeRow) buildAdFreeRow(grid.Transform, tile);
            else if (buildTile(grid.Transform, tile) is INotificationSource source) pageNode.addSubNode(tileNode((ItemPackage)source));
        }
    }

    // ---- tiles ----

    /// <summary>A tile of the layout entry under the parent, switched on; the shop's and the offer popups' tiles alike.</summary>
    internal static ItemPackage buildTile(Transform parent, ShopTileAsset asset)
    {
        var root = UiKit.rect("Tile" + asset.packageType, parent, TileSize, Vector2.Zero);
        // Tiles read their fields when they are switched on, so each is filled while off.
        root.SetActive(false);
        var face = UiKit.image(root, TileColor);
        face.Sprite = "rounded";
        var t = root.Transform;
        UiKit.label(t, "TextTitle", asset.title, 40f, new Vector2(320f, 60f), new Vector2(0f, 160f));

        var tile = addTile(root, asset);
        tile.packageType = asset.packageType;
        // May be null. The tile then has no reward icons, and dressNonIap falls back to the layout
        // entry's own pricing.
        var package = PackageItemBuilder.getPackageAsset(asset.packageType);
        // An Artifact entry keeps its reward icons even when it opens a chest. clickOf looks at
        // opensChest without this exception, so the picture and the click are decided separately.
        bool chestPicture = asset.opensChest && asset.packageType != PackageType.Artifact;
        if (chestPicture)
        {
            // The chest picture takes the place of the icons, so no icon containers are added and
            // the tile is told not to use item resources.
            tile.useItemResource = false;
            var chest = UiKit.image(UiKit.rect("Chest", t, ChestPictureSize, new Vector2(0f, 30f)), Color.White);
            chest.Sprite = ChestPopupTemplate.spriteOf(asset.packageType);
            chest.RaycastTarget = false;
        }
        else if (package != null)
        {
            // At most three rewards get an icon place; further ones are not shown. The places
            // share a width of 300 and are centred on the tile: two have a step of 150 and sit at
            // -75 and 75, three have a step of 100 and sit at -100, 0 and 100. A single one has
            // step 0 and sits in the middle.
            int lines = Math.Min(package.listPackage.Count, 3);
            float step = lines <= 1 ? 0f : 300f / lines;
            for (int i = 0; i < lines; i++)
                tile.listIconContainer.Add(UiKit.rect("Icon" + i, t, RewardIconTemplates.IconSize,
                    new Vector2((i - (lines - 1) / 2f) * step, 50f)).Transform);
            if (lines > 1) foreach (var container in tile.listIconContainer) container.LocalScale = new Vector3(0.8f);
        }

        // The caption starts empty and is filled later, by the tile or by the dress methods. The
        // tile component has to exist by now, since clickOf binds the button to its methods.
        var button = WidgetKit.textButton(t, "ButtonBuy", "", ButtonSize, new Vector2(0f, ButtonY), clickOf(root, tile, asset),
            asset.isPaidInStore ? PaidButtonColor : UiKit.ButtonColor);
        button.m_Text!.FontSize = 40f;
        // The tile writes its price straight into the button's label. dressPaid takes this
        // reference away again for the ad-free tile.
        tile.textPrice = button.m_Text;

        // Each component addTile can return must derive from ItemPackageIap or ItemPackageNonIap;
        // anything else would fail in this cast. Both methods run before the tile is switched on,
        // so the fields they set are there when it reads them.
        if (tile is ItemPackageIap paid) dressPaid(root, paid, asset, button);
        else dressNonIap(root, (ItemPackageNonIap)tile, asset, package, button);
        root.SetActive(true);
        return tile;
    }

    /// <summary>
    /// A kind without an arm of its own becomes a plain ItemPackageNonIap. A new kind therefore
    /// needs an arm here and, if its component has extra fields, a case in dressPaid or
    /// dressNonIap.
    /// </summary>
    static ItemPackage addTile(GameObject root, ShopTileAsset asset) => asset.kind switch
    {
        ShopTileKind.NonIapDailyLimit => root.AddComponent<ItemPackageNonIapDailyLimit>(),
        ShopTileKind.FreeOnce => root.AddComponent<ItemPackageNidlFreeOnce>(),
        ShopTileKind.Artifact => root.AddComponent<ItemPackageNonIapArtifact>(),
        ShopTileKind.TimedInterval => root.AddComponent<ItemPackageNonIapTimedInterval>(),
        ShopTileKind.Iap => root.AddComponent<ItemPackageIap>(),
        ShopTileKind.IapDailyLimit => root.AddComponent<ItemPackageIapDailyLimit>(),
        ShopTileKind.DiamondShop => root.AddComponent<ItemPackageIapDiamondShop>(),
        ShopTileKind.AdFree => root.AddComponent<ItemPackageIapAdFree>(),
        _ => root.AddComponent<ItemPackageNonIap>(),
    };

    /// <summary>Store tiles buy, chest packages open through the chest controller, the rest claim.</summary>
    static Action clickOf(GameObject root, ItemPackage tile, ShopTileAsset asset)
    {
        // Tested first, so opensChest has no effect on a tile sold in the store.
        if (tile is ItemPackageIap paid) return paid.onClickButtonPurchase;
        var nonIap = (ItemPackageNonIap)tile;
        if (!asset.opensChest) return nonIap.onClick;
        // The chest controller is added to the tile's own object, and the closure keeps it
        // together with the tile it opens for.
        var chest = root.AddComponent<ItemShopChest>();
        return () => chest.onClickButtonPurchase(nonIap);
    }

    /// <summary>
    /// The kinds with a case of their own stay in place after closingEvent as far as this method
    /// goes; only the plain store tile is hidden by it.
    /// </summary>
    static void dressPaid(GameObject root, ItemPackageIap tile, ShopTileAsset asset, ButtonText button)
    {
        var t = root.Transform;
        switch (tile)
        {
            case ItemPackageIapDailyLimit limited:
                limited.timedRewardId = asset.timedRewardId;
                limited.textLimit = limitLabel(t);
                break;
            case ItemPackageIapDiamondShop diamonds:
                var banner = UiKit.rect("BannerDouble", t, new Vector2(110f, 64f), new Vector2(110f, 175f));
                UiKit.image(banner, BannerColor).RaycastTarget = false;
                UiKit.label(banner.Transform, "Text", TextDouble, 40f, new Vector2(110f, 64f), Vector2.Zero);
                // The null means there is nothing to show in the banner's place when it is off.
                diamonds.nodeBannerDouble = node(root, banner, null);
                break;
            case ItemPackageIapAdFree adFree:
                // This tile shows no price: its button only says what it does, and the one line needs no amount.
                adFree.textPrice = null;
                button.m_Text!.Text = TextBuy;
                adFree.hideTextAmount = true;
                // Same size and place as the button, because the node below shows one or the
                // other: the button as its positive side, this label as its negative.
                var activated = UiKit.label(t, "TextActivated", TextActivated, 44f, ButtonSize, new Vector2(0f, ButtonY));
                activated.Color = WidgetKit.SwitchOnColor;
                adFree.nodeButtonBuy_Activated = node(root, button.gameObject, activated.gameObject);
                break;
            default:
                // A one-time pack leaves the shop (or the popup that holds it) once bought.
                tile.closingEvent.AddListener(() => root.SetActive(false));
                break;
        }
    }

    /// <summary>
    /// Fills the tile's pricing fields, then dresses the button to match the price, and last adds
    /// what the tile's own kind needs.
    /// </summary>
    static void dressNonIap(GameObject root, ItemPackageNonIap tile, ShopTileAsset asset, ProductPackageAsset? package, ButtonText button)
    {
        var t = root.Transform;
        tile.stackCount = asset.stackCount;
        tile.overridePricing = asset.overridePricing;
        tile.newPricing = asset.newPricing;
        // An override wins, then the package's own pricing, and the entry's newPricing again when
        // there is no package pricing. This local value only decides how the button looks; the
        // tile gets the override flag and newPricing as they are.
        var pricing = asset.overridePricing ? asset.newPricing : package?.packagePricing ?? asset.newPricing;
        bool ad = pricing.priceCurrency == CurrencyType.Ad;

        // The price: the currency's icon beside the amount, or the ad's beside the word.
        var priceText = button.m_Text!;
        // Makes room for the icon. The text is 200 wide around 35, so it starts at -65, just where
        // the icon, 60 wide around -95, ends.
        priceText.rectTransform!.AnchoredPosition = new Vector2(35f, 0f);
        priceText.rectTransform.SizeDelta = new Vector2(200f, ButtonSize.Y);
        // Only an ad price gets its word here; for the others the label stays empty at this point.
        if (ad) priceText.Text = TextWatch;
        // An artifact tile shows the golden key whatever currency its pricing names.
        var currency = tile is ItemPackageNonIapArtifact ? RewardType.GoldenKey : PackageItemBuilder.currencyToRewardType(pricing.priceCurrency);
        var iconHolder = UiKit.rect("IconCurrency", button.transform, PriceIconSize, new Vector2(-95f, 0f));
        var icon = ItemResourceFactory.create(currency, iconHolder.Transform);
        // With no icon for the currency the holder stays empty and the button is still usable.
        if (icon != null)
        {
            icon.hideTextAmount();
            icon.interactable = false;
            // Scales the icon evenly so that its width, RewardIconTemplates.IconSize.X, comes out
            // at the 60 of PriceIconSize.
            icon.transform.LocalScale = new Vector3(PriceIconSize.X / RewardIconTemplates.IconSize.X);
        }
        // Replaces the colour the button was made with, since the currency is known only after the
        // pricing has been worked out.
        if (ad) button.TargetGraphic!.Color = AdButtonColor;

        // A game currency that falls short locks the price; an ad or key price has nothing to lack here.
        if (!ad && tile is not ItemPackageNonIapArtifact)
        {
            var cover = UiKit.rect("MarkerLocked", button.transform, ButtonSize, Vector2.Zero);
            // The cover takes no clicks, so a press on a locked price still reaches the button. It
            // starts switched off, and MarkerLockingSingle holds it.
            UiKit.image(cover, LockColor).RaycastTarget = false;
            root.AddComponent<MarkerManager>();
            root.AddComponent<MarkerLockingSingle>().markerLocked = cover;
            cover.SetActive(false);
        }

        switch (tile)
        {
            case ItemPackageNidlFreeOnce freeOnce:
                freeOnce.timedRewardId = asset.timedRewardId;
                freeOnce.textLimit = limitLabel(t);
                var free = UiKit.label(button.transform, "TextFree", TextFree, 44f, ButtonSize, Vector2.Zero);
                // The text and the icon move into one group so that the node can swap both for the
                // free caption at once. The group fills the button and worldPositionStays is
                // false, so their offsets of 35 and -95 still hold.
                var priceGroup = UiKit.stretched("Price", button.transform);
                priceText.transform.SetParent(priceGroup.Transform, worldPositionStays: false);
                iconHolder.Transform.SetParent(priceGroup.Transform, worldPositionStays: false);
                freeOnce.nodeFreeOnce = node(root, free.gameObject, priceGroup);
                break;
            case ItemPackageNonIapDailyLimit limited:
                limited.timedRewardId = asset.timedRewardId;
                limited.textLimit = limitLabel(t);
                break;
            case ItemPackageNonIapTimedInterval timed:
                timed.timedRewardId = asset.timedRewardId;
                // The countdown uses the limit text's place, which is free because only one case
                // runs for a tile. The label is wrapped in an ItemText, which the timer takes as
                // its group.
                var countdown = limitLabel(t);
                var group = countdown.gameObject.AddComponent<ItemText>();
                group.textContent = countdown;
                var timer = countdown.gameObject.AddComponent<UiCountdownTimedArtifact>();
                timer.groupUi = group;
                timer.autoHide = true;
                timed.uiCountdown = timer;
                break;
        }
    }

    /// <summary>
    /// Gives a tile its own node with the red dot as its alarm icon. Linking it to the page's node
    /// is left to the caller.
    /// </summary>
    static NotificationNode tileNode(ItemPackage tile)
    {
        var node = tile.gameObject.AddComponent<NotificationNode>();
        node.iconAlarm = WidgetKit.redDot(tile.transform, TileSize);
        return node;
    }

    /// <summary>
    /// An empty line just above the price button, to be filled by the component that receives it.
    /// </summary>
    static Label limitLabel(Transform tile)
    {
        var label = UiKit.label(tile, "TextLimit", "", 30f, new Vector2(320f, 40f), new Vector2(0f, -88f));
        label.Color = LimitColor;
        return label;
    }

    /// <summary>
    /// Joins two objects into an either-or pair held by a component on the holder. The negative
    /// side may be null when only one object is to be shown or hidden.
    /// </summary>
    static ItemNode node(GameObject holder, GameObject positive, GameObject? negative)
    {
        var node = holder.AddComponent<ItemNode>();
        node.itemPositive = positive;
        node.itemNegative = negative;
        return node;
    }

    // ---- the ad-free row ----

    static void buildAdFreeRow(Transform parent, ShopTileAsset asset)
    {
        var root = UiKit.rect("RowAdFree", parent, RowSize, Vector2.Zero);
        // Filled while off, as the tiles are, and switched on only when the price label has been
        // assigned.
        root.SetActive(false);
        var face = UiKit.image(root, RowColor);
        face.Sprite = "rounded";
        var t = root.Transform;
        var iconHolder = UiKit.rect("Icon", t, RewardIconTemplates.IconSize, new Vector2(-420f, 0f));
        var icon = ItemResourceFactory.create(RewardType.AdFree, iconHolder.Transform);
        icon?.hideTextAmount();
        // The row runs from -520 to 520. This text spans -320 to 200, which leaves the icon at
        // -420 and the button from 245 to 495 clear of it.
        UiKit.label(t, "TextTitle", asset.title, 46f, new Vector2(520f, 60f), new Vector2(-60f, 30f));
        UiKit.label(t, "TextContent", TextAdFreeRow, 32f, new Vector2(520f, 50f), new Vector2(-60f, -35f)).Color = LimitColor;
        // Added before the button, which needs its purchase method as the click handler. The
        // button's empty label then becomes the row's price text.
        var row = root.AddComponent<ILvShopAdFree>();
        var button = WidgetKit.textButton(t, "ButtonBuy", "", new Vector2(250f, 100f), new Vector2(370f, 0f), row.onClickButtonBuyAdFreePack, PaidButtonColor);
        row.textAdFreePackPrice = button.m_Text;
        root.SetActive(true);
    }
}
