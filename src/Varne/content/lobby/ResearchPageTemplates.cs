/*
 * Fills an existing research page with two overlapping groups, one per tab. build has buildBoard
 * fill the first and buildTree the second, switches the talent group off, and adds the tabs that
 * change between them. Board nodes, talent rows and the detail panel are only supplied as
 * templates; the list components receive them along with the objects they steer. Notices travel
 * upwards: the tree's notification node owns the dot on the talent tab and is a sub-node of the
 * page's node, whose icon is the dot on the pager button.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The research page's content: two tabs over the ability board (the web of nodes with its links, and the info
/// panel under it) and the talent tree (its rows growing upwards, the two chains, the info button and the detail
/// panel over a tapped talent).
/// </summary>
internal static class ResearchPageTemplates
{
    public const string TextTabAbility = "Abilities";
    public const string TextTabTalent = "Talents";
    public const string TextHint = "Tap an ability to see what it does.";
    public const string TextLearn = "Learn";
    public const string TextPay = "Pay";
    public const string TextPrice = "Price";
    public const string TextRedBeans = "Red beans";
    public const string TextGold = "Gold";

    // The page is 1080 x 1500, y up from its centre; the lobby's top bar covers it above y = 480.
    const float ViewTop = 480f, ViewBottom = -750f;
    static readonly Vector2 TabSize = new(440f, 104f);
    /// <summary>
    /// With a height of 104 the tabs reach from 368 to 472, just below the edge of the lobby's top
    /// bar at 480.
    /// </summary>
    const float TabY = 420f;
    const float BoardY = 50f;
    /// <summary>
    /// Also the measure for the links: linkDots takes half this width as the node's radius, so the
    /// dots follow if the size changes.
    /// </summary>
    static readonly Vector2 NodeSize = new(128f, 128f);
    static readonly Vector2 NodeIconSize = new(84f, 84f);
    const float LinkDotSize = 12f, LinkDotSpacing = 34f;
    static readonly Vector2 InfoSize = new(1000f, 300f);
    /// <summary>
    /// The panel covers y -745 to -445, ending 5 units above the bottom of the page.
    /// </summary>
    const float InfoY = -595f;
    static readonly Vector2 TreeSize = new(1040f, 1100f);
    /// <summary>
    /// The tree covers y -740 to 360, which leaves 8 units between it and the tabs.
    /// </summary>
    const float TreeY = -190f;
    static readonly Vector2 RowSize = new(1000f, 108f);
    /// <summary>
    /// The centres of the two talent columns. The row's connecting lines, its buttons and the long
    /// chains all use them, so they stay lined up when these values change.
    /// </summary>
    const float LeftX = -200f, RightX = 170f, TalentY = 10f;
    static readonly Vector2 TalentSize = new(92f, 92f);
    static readonly Vector2 TalentIconSize = new(62f, 62f);
    /// <summary>
    /// A chain is more than twice as long as the tree is high (1100), so it can cover the full
    /// height; the tree's mask cuts off the rest.
    /// </summary>
    const float LineWidth = 10f, ChainWidth = 30f, ChainLength = 2400f;
    static readonly Vector2 DetailSize = new(620f, 300f);
    const float DetailTail = 46f;

    static readonly Color TabOnColor = new(0.95f, 0.75f, 0.3f, 1f);
    static readonly Color TabOffColor = new(0.2f, 0.21f, 0.3f, 1f);
    static readonly Color NodeColor = new(0.22f, 0.24f, 0.36f, 1f);
    static readonly Color CentreColor = new(0.95f, 0.75f, 0.3f, 1f);
    static readonly Color LockedShade = new(0.04f, 0.04f, 0.07f, 0.7f);
    static readonly Color UpgradableColor = new(0.35f, 0.9f, 0.45f, 1f);
    static readonly Color SelectedColor = new(1f, 0.96f, 0.8f, 1f);
    static readonly Color LinkColor = new(0.55f, 0.58f, 0.72f, 0.8f);
    static readonly Color PanelColor = new(0.1f, 0.1f, 0.16f, 1f);
    static readonly Color OwnedColor = new(0.95f, 0.75f, 0.3f, 1f);
    static readonly Color NotOwnedColor = new(0.3f, 0.31f, 0.38f, 1f);
    static readonly Color LineColor = new(0.95f, 0.8f, 0.45f, 1f);
    static readonly Color ChainColor = new(0.95f, 0.75f, 0.3f, 0.28f);
    static readonly Color DividerColor = new(0.55f, 0.6f, 0.8f, 0.5f);
    static readonly Color DividerTextColor = new(0.7f, 0.75f, 0.9f, 1f);
    static readonly Color RedDotColor = new(0.92f, 0.22f, 0.2f, 1f);

    /// <summary>Fills the research page and hooks the talent tree's red dots to the page's own.</summary>
    public static void build(PageResearch page, LobbyPageScrollbarItem? pageButton)
    {
        var t = page.transform;
        // The tabs name the page's two halves.
        t.Find("TextPageTitle")?.gameObject.SetActive(false);

        var abilityGroup = UiKit.stretched("GroupAbility", t);
        var talentGroup = UiKit.stretched("GroupTalent", t);
        // The talent page is the second tab's content, not a page of the pager.
        talentGroup.AddComponent<PageTalent>();
        buildBoard(abilityGroup.Transform);
        var list = buildTree(talentGroup.Transform);
        // Switched off only after it is built, and in step with buildTabs, which marks the first
        // tab as the chosen one. Changing the starting tab means changing both.
        talentGroup.SetActive(false);
        page.listGroupAbility.Add(abilityGroup);
        page.listGroupPandora.Add(talentGroup);
        var talentTabDot = buildTabs(t, page);

        // buildTree has already set this node, so it must run before this line; the tab's dot
        // comes from buildTabs.
        list.notificationNode!.iconAlarm = talentTabDot;
        page.notificationNode = page.gameObject.AddComponent<NotificationNode>();
        // As a sub-node, the tree's notice also counts for the page, so one waiting talent can
        // show on the tab and on the pager button.
        page.notificationNode.addSubNode(list.notificationNode);
        // Without a pager button the page's node simply gets no icon here; the dot on the tab is
        // wired either way.
        if (pageButton != null) page.notificationNode.iconAlarm = redDot(pageButton.transform, new Vector2(70f, 50f));
    }

    static GameObject buildTabs(Transform page, PageResearch view)
    {
        // Two tabs of 440 and a gap of 20 make the bar 900 wide.
        var bar = UiKit.rect("UiTab", page, new Vector2(2f * TabSize.X + 20f, TabSize.Y), new Vector2(0f, TabY));
        var tabs = bar.AddComponent<UiButtonTab>();
        view.uiTab = tabs;
        GameObject? talentDot = null;
        string[] captions = { TextTabAbility, TextTabTalent };
        for (int i = 0; i < captions.Length; i++)
        {
            // A for loop has one variable for all its passes. Without this copy both handlers
            // would see its final value, 2, and neither tab could be opened.
            int index = i;
            // The tabs are centred at -230 and 230: half a step of 460 to each side.
            var go = UiKit.rect("Tab" + i, bar.Transform, TabSize, new Vector2((i - 0.5f) * (TabSize.X + 20f), 0f));
            var button = go.AddComponent<Button>();
            // The clear image only catches the taps; the visible colour comes from the on/off node
            // added below.
            button.TargetGraphic = UiKit.image(go, Color.Clear);
            button.OnClick.AddListener(() => tabs.onClickTab(index));
            tabs.listButtonTab.Add(UiKit.onOffNode(go, TabOnColor, TabOffColor));
            UiKit.label(go.Transform, "Caption", captions[i], 48f, TabSize, Vector2.Zero);
            if (i == 1) talentDot = redDot(go.Transform, new Vector2(TabSize.X / 2f - 26f, TabSize.Y / 2f - 20f));
        }
        // Sets the starting look by index, so both tabs must be in the list by now. It does not
        // switch the groups; build does that.
        tabs.listButtonTab[0].setPositive(true);
        tabs.listButtonTab[1].setPositive(false);
        // Not null, because the loop always reaches index 1 with its two captions.
        return talentDot!;
    }

    /// <summary>
    /// Makes a round notice mark, measured from the parent's centre. It starts hidden and waits for
    /// a notification node or a talent to show it, and it takes no touches, so the button beneath
    /// stays fully tappable.
    /// </summary>
    static GameObject redDot(Transform parent, Vector2 position)
    {
        var dot = UiKit.rect("RedDot", parent, new Vector2(30f, 30f), position);
        var image = UiKit.image(dot, RedDotColor);
        image.Sprite = "circle";
        image.RaycastTarget = false;
        dot.SetActive(false);
        return dot;
    }

    // ---- the ability board ----

    static void buildBoard(Transform group)
    {
        var sub = group.gameObject.AddComponent<PageResearchSubAbility>();
        var board = UiKit.rect("UiListItemAbility", group, new Vector2(1000f, 900f), new Vector2(0f, BoardY));
        // Created before the nodes, so the dots lie behind them.
        var links = UiKit.stretched("Links", board.Transform);
        var list = board.AddComponent<UiListItemAbility>();
        list.template = nodeTemplate;
        var nodes = PersistenceAsset.instance?.listAbilityAsset;
        // Without the ability data the board stays empty, but the hint and the info panel are
        // still built.
        if (nodes != null)
        {
            // All holders are made before any is linked, because a node may name a neighbour
            // further down the list. A holder's place in listHolder equals its index in the data.
            for (int i = 0; i < nodes.Count; i++)
            {
                var asset = nodes[i];
                var go = UiKit.rect("Ability" + i, board.Transform, NodeSize, new Vector2(asset.x, asset.y));
                // The centre, learned from the start, stands in a gold halo under its button.
                if (asset.buffFormation.buffType == BuffType.None) circle(go.Transform, "Halo", NodeSize + new Vector2(56f, 56f), CentreColor);
                // The holder carries the node's data and its place on the board; its button comes
                // from the template given to the list.
                var holder = go.AddComponent<AbilityHolder>();
                holder.ringIndex = asset.ringIndex;
                holder.buffFormation = asset.buffFormation;
                list.listHolder.Add(holder);
            }
            for (int i = 0; i < nodes.Count; i++)
                foreach (int other in nodes[i].listAroundId)
                {
                    // Neighbour ids are used directly as positions in listHolder, so each must lie
                    // between 0 and the node count less one; others throw. This adds only one
                    // direction: the neighbour gets its own entry when its data names this node.
                    // The dots also depend on the lower id naming the higher one.
                    list.listHolder[i].listAroundHolder.Add(list.listHolder[other]);
                    // Each link is drawn once, from its lower id.
                    if (other > i) linkDots(links.Transform, new Vector2(nodes[i].x, nodes[i].y), new Vector2(nodes[other].x, nodes[other].y));
                }
        }
        // Where the info panel opens; it covers the hint.
        UiKit.label(group, "TextHint", TextHint, 40f, new Vector2(900f, 60f), new Vector2(0f, InfoY)).Color = DividerTextColor;
        // Built after the hint, so that it lies on top of it when it opens.
        sub.panelAbilityInfo = buildInfoPanel(group);
    }

    // The UI draws no turned rectangles, so a link is a row of dots between the two nodes' rims.
    static void linkDots(Transform parent, Vector2 from, Vector2 to)
    {
        var span = to - from;
        float length = span.Length();
        // The first dot stands half a spacing outside the near rim, and the last stays at least a
        // quarter spacing from the far one. For nodes 300 apart, start is 64 + 17 = 81 and end is
        // 300 - 64 - 8.5 = 227.5, which gives dots at 81, 115, 149, 183 and 217. Nodes closer than
        // 153.5 get none, and two nodes on the same spot never reach the division by length.
        float start = NodeSize.X / 2f + LinkDotSpacing / 2f, end = length - NodeSize.X / 2f - LinkDotSpacing / 4f;
        for (float d = start; d <= end; d += LinkDotSpacing)
        {
            // d / length is the share of the way covered, so the dot lies on the straight line
            // between the two centres.
            var dot = UiKit.rect("LinkDot", parent, new Vector2(LinkDotSize, LinkDotSize), from + span * (d / length));
            var image = UiKit.image(dot, LinkColor);
            image.Sprite = "circle";
            image.RaycastTarget = false;
        }
    }

    /// <summary>
    /// The order of creation is the order of layers, from back to front: selection ring, upgrade
    /// ring, face, icon, locked shade. The selection ring reaches 17 beyond the face and the
    /// upgrade ring 8, so both can be seen at once.
    /// </summary>
    static readonly Template nodeTemplate = new(nameof(ILvResearchAbility), root =>
    {
        root.RectTransform!.SizeDelta = NodeSize;
        var row = root.AddComponent<ILvResearchAbility>();
        row.markerSelected = circle(root.Transform, "MarkerSelected", NodeSize + new Vector2(34f, 34f), SelectedColor);
        row.markerSelected.SetActive(false);
        row.markerUpgradable = circle(root.Transform, "MarkerUpgradable", NodeSize + new Vector2(16f, 16f), UpgradableColor);
        var face = circle(root.Transform, "Face", NodeSize, NodeColor);
        var button = root.AddComponent<Button>();
        button.TargetGraphic = face.GetComponent<Image>();
        // circle() turns touches off, but the face is the button's only touchable part: the root
        // has no image of its own and the other layers let taps through.
        face.GetComponent<Image>()!.RaycastTarget = true;
        button.OnClick.AddListener(row.onClick);
        var icon = UiKit.rect("Icon", root.Transform, NodeIconSize, Vector2.Zero);
        row.icon = UiKit.image(icon, Color.White);
        row.icon.RaycastTarget = false;
        // The top layer, so it darkens the icon as well. It takes no touches, so a locked node can
        // still be tapped.
        row.markerLocked = circle(root.Transform, "MarkerLocked", NodeSize, LockedShade);
    }, ui: true);

    /// <summary>
    /// Makes a disc in the middle of its parent. Touches are off by default, since these discs
    /// mostly serve as layers; a caller that needs taps has to turn them on again.
    /// </summary>
    static GameObject circle(Transform parent, string name, Vector2 size, Color color)
    {
        var go = UiKit.rect(name, parent, size, Vector2.Zero);
        var image = UiKit.image(go, color);
        image.Sprite = "circle";
        image.RaycastTarget = false;
        return go;
    }

    static PanelAbilityInfo buildInfoPanel(Transform group)
    {
        var go = UiKit.rect(nameof(PanelAbilityInfo), group, InfoSize, new Vector2(0f, InfoY));
        UiKit.image(go, PanelColor);
        var panel = go.AddComponent<PanelAbilityInfo>();
        var t = go.Transform;
        panel.textEffect = UiKit.label(t, "TextEffect", "", 44f, new Vector2(920f, 110f), new Vector2(0f, 90f));
        panel.textEffect.RichText = true;
        // priceRow returns the label of the amount, so the panel can write the price without
        // knowing the row around it.
        panel.textAbilityPointPrice = priceRow(t, "RedBean", TextRedBeans, RewardType.RedBean, new Vector2(-250f, -20f));
        panel.textGoldPrice = priceRow(t, "Gold", TextGold, RewardType.Gold, new Vector2(-250f, -110f));
        var learn = WidgetKit.textButton(t, "ButtonLearn", TextLearn, new Vector2(300f, 130f), new Vector2(300f, -65f), panel.onClickButtonLearn, WidgetKit.SwitchOnColor);
        panel.buttonLearn = learn.gameObject;
        // Starts closed, which leaves the hint in its place readable until the panel is opened.
        go.SetActive(false);
        return panel;
    }

    static Label priceRow(Transform parent, string name, string title, RewardType currency, Vector2 position)
    {
        var go = UiKit.rect("ItemAbilityDescription" + name, parent, new Vector2(440f, 80f), position);
        var row = go.AddComponent<ItemAbilityDescription>();
        var iconHolder = UiKit.rect("Icon", go.Transform, new Vector2(70f, 70f), new Vector2(-180f, 0f));
        // The factory can return null for a currency; the row then keeps its title and amount and
        // just lacks the icon.
        var icon = ItemResourceFactory.create(currency, iconHolder.Transform);
        if (icon != null)
        {
            // The amount stands in the row's own label, so the icon's amount is hidden, and the
            // icon is made inert because it is only a picture here.
            icon.hideTextAmount();
            icon.interactable = false;
            icon.transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        }
        row.textTitle = UiKit.label(go.Transform, "TextTitle", title, 38f, new Vector2(200f, 70f), new Vector2(-30f, 0f));
        row.textTitle.Alignment = Alignment.MiddleLeft;
        row.textValue = UiKit.label(go.Transform, "TextValue", "", 44f, new Vector2(160f, 70f), new Vector2(150f, 0f));
        row.textValue.Alignment = Alignment.MiddleRight;
        return row.textValue;
    }

    // ---- the talent tree ----

    static UiListTalent buildTree(Transform group)
    {
        var viewport = UiKit.rect("Tree", group, TreeSize, new Vector2(0f, TreeY));
        // Cuts off rows and chains that reach beyond the tree's rectangle.
        viewport.AddComponent<RectMask>();
        // A touch on the tree's background closes the detail panel.
        var touch = viewport.AddComponent<TouchDownOneTime>();
        // The clear image gives the background something to be touched on without hiding anything.
        touch.image = UiKit.image(viewport, Color.Clear);
        var list = viewport.AddComponent<UiListTalent>();
        touch.onTouchDown = list.onTouchDown;
        // The chains are made before the row layout, so the rows and their talents are drawn over
        // them.
        list.chainLeft = chain(viewport.Transform, "ChainLeft", LeftX);
        list.chainRight = chain(viewport.Transform, "ChainRight", RightX);
        var layout = UiKit.rect("Layout", viewport.Transform, new Vector2(RowSize.X, 0f), Vector2.Zero);
        // Rows fill the tree from its bottom edge.
        layout.RectTransform!.SetLayout(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(RowSize.X, 0f), new Vector2(0f, 10f));
        var group1 = layout.AddComponent<VerticalLayoutGroup>();
        group1.ChildAlignment = Alignment.LowerCenter;
        var fitter = layout.AddComponent<ContentSizeFitter>();
        // The layout starts with no height and takes on that of its rows. As it stands on its
        // lower edge, each added row makes it grow upwards.
        fitter.VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        list.layout = layout.RectTransform;
        list.rowTemplate = rowTemplate;
        list.panelDetailTemplate = detailTemplate;
        // build() relies on this node to link the tree to the tab's dot and the page's node.
        list.notificationNode = viewport.AddComponent<NotificationNode>();
        // Beside the tabs, clear of the tree's rows.
        WidgetKit.textButton(group, "ButtonInfo", "?", new Vector2(72f, 90f), new Vector2(TabSize.X + 50f, TabY), list.onClickButtonInfo);
        // Over the tree and its info button, so the panel is never hidden by a row.
        list.panelDetailContainer = UiKit.rect("PanelDetailContainer", group, new Vector2(TreeSize.X, ViewTop - ViewBottom), new Vector2(0f, (ViewTop + ViewBottom) / 2f)).Transform;
        return list;
    }

    static RectTransform chain(Transform parent, string name, float x)
    {
        var go = UiKit.rect(name, parent, new Vector2(ChainWidth, ChainLength), Vector2.Zero);
        var rt = go.RectTransform!;
        // The chain is anchored to the tree's bottom edge but pivots on its own top end. At y = 0
        // it hangs wholly below the edge, hidden by the mask; raising y by 300 shows its top 300
        // units.
        rt.SetLayout(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(ChainWidth, ChainLength), new Vector2(x, 0f));
        UiKit.image(go, ChainColor).RaycastTarget = false;
        return rt;
    }

    static readonly Template rowTemplate = new(nameof(ILvTalent), root =>
    {
        root.RectTransform!.SizeDelta = RowSize;
        var row = root.AddComponent<ILvTalent>();
        var t = root.Transform;
        // Centred at 10 - 54 = -44 with a height of 108, the line runs from 10 down to -98: from
        // this row's left talent to the centre of the one in the row below.
        row.lineLeft = line(t, "LineLeft", new Vector2(LineWidth, RowSize.Y), new Vector2(LeftX, TalentY - RowSize.Y / 2f));
        // Spans 370 units around x = -15, from the centre of the left talent to that of the right
        // one.
        row.lineRight = line(t, "LineRight", new Vector2(RightX - LeftX, LineWidth), new Vector2((LeftX + RightX) / 2f, TalentY));
        // Sits 6 units above the row's lower edge, so it divides this row from the one below.
        var divider = UiKit.rect("GroupLine", t, new Vector2(RowSize.X, 30f), new Vector2(0f, -RowSize.Y / 2f + 6f));
        row.groupLine = divider;
        var rule = UiKit.rect("Rule", divider.Transform, new Vector2(RowSize.X, 3f), new Vector2(0f, 0f));
        UiKit.image(rule, DividerColor).RaycastTarget = false;
        row.textWave = UiKit.label(divider.Transform, "TextWave", "", 28f, new Vector2(300f, 34f), new Vector2(RowSize.X / 2f - 160f, 16f));
        row.textWave.Color = DividerTextColor;
        row.textWave.Alignment = Alignment.MiddleRight;
        // The talents come after the lines and so cover the lines' ends.
        row.itemLeft = talentButton(t, "ItemLeft", LeftX, row.onClickLeft);
        row.itemRight = talentButton(t, "ItemRight", RightX, row.onClickRight);
    }, ui: true);

    static Image line(Transform parent, string name, Vector2 size, Vector2 position)
    {
        var image = UiKit.image(UiKit.rect(name, parent, size, position), LineColor);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Builds one talent of a row. The caller passes the column and the click handler, so the left
    /// and right talents differ only in those and in their name.
    /// </summary>
    static ILvTalentSingle talentButton(Transform parent, string name, float x, Action onClick)
    {
        var go = UiKit.rect(name, parent, TalentSize, new Vector2(x, TalentY));
        var single = go.AddComponent<ILvTalentSingle>();
        var owned = circle(go.Transform, "BgOwned", TalentSize, OwnedColor);
        var notOwned = circle(go.Transform, "BgNotOwned", TalentSize, NotOwnedColor);
        // The node shows one of the two discs, gold for owned or grey for not owned; they have the
        // same size and must not both be visible.
        var node = go.AddComponent<ItemNode>();
        node.itemPositive = owned;
        node.itemNegative = notOwned;
        single.nodeBgActive = node;
        var button = go.AddComponent<Button>();
        // The discs and the icon let touches through, so this clear image on the talent itself is
        // what receives the tap.
        button.TargetGraphic = UiKit.image(go, Color.Clear);
        button.OnClick.AddListener(onClick);
        single.icon = UiKit.image(UiKit.rect("Icon", go.Transform, TalentIconSize, Vector2.Zero), Color.White);
        single.icon.RaycastTarget = false;
        single.redNotice = redDot(go.Transform, new Vector2(TalentSize.X / 2f - 12f, TalentSize.Y / 2f - 12f));
        go.AddComponent<NotificationNode>();
        return single;
    }

    static readonly Template detailTemplate = new(nameof(PanelTalentDetail), root =>
    {
        var rt = root.RectTransform!;
        // The pivot is in the middle of the lower edge, so the position given to the panel is
        // where the tip of the tail points, and the box stands above it.
        rt.Pivot = new Vector2(0.5f, 0f);
        rt.SizeDelta = DetailSize + new Vector2(0f, DetailTail);
        var panel = root.AddComponent<PanelTalentDetail>();
        // The root is 300 + 46 = 346 high, so its lower edge is at -173. The tail fills -173 to
        // -127 and the box -127 to 173, and they meet without a gap.
        var tail = UiKit.rect("Tail", root.Transform, new Vector2(26f, DetailTail), new Vector2(0f, -DetailSize.Y / 2f));
        UiKit.image(tail, PanelColor).RaycastTarget = false;
        var box = UiKit.rect("Box", root.Transform, DetailSize, new Vector2(0f, DetailTail / 2f));
        UiKit.image(box, PanelColor);
        var t = box.Transform;
        panel.textDescription = UiKit.label(t, "TextDescription", "", 40f, new Vector2(DetailSize.X - 40f, 130f), new Vector2(0f, 70f));
        panel.textDescription.RichText = true;
        UiKit.label(t, "TextPriceTitle", TextPrice, 36f, new Vector2(140f, 60f), new Vector2(-220f, -70f)).Alignment = Alignment.MiddleLeft;
        panel.textPrice = UiKit.label(t, "TextPrice", "", 44f, new Vector2(140f, 60f), new Vector2(-90f, -70f));
        panel.textPrice.Alignment = Alignment.MiddleLeft;
        var pay = UiKit.rect("ButtonPay", t, new Vector2(250f, 110f), new Vector2(160f, -70f));
        // A price button with its caption moved 30 to the left, which frees the right side for the
        // currency icon at x = 80.
        var button = pay.AddComponent<ButtonPrice>();
        button.textOrder = TextOrder.Quaternary;
        button.TargetGraphic = UiKit.image(pay, WidgetKit.SwitchOnColor);
        button.m_Text = UiKit.label(pay.Transform, "Caption", TextPay, 44f, new Vector2(150f, 110f), new Vector2(-30f, 0f));
        var currency = UiKit.rect("IconCurrency", pay.Transform, new Vector2(60f, 60f), new Vector2(80f, 0f)).Transform;
        // The currency icon comes at its own size; it stands small beside the caption.
        currency.LocalScale = new Vector3(0.45f, 0.45f, 1f);
        // The button puts its currency icon in this container, so the scale set on it applies to
        // any icon placed there.
        button.iconCurrencyContainer = currency;
        button.OnClick.AddListener(panel.onClickButtonPay);
        panel.buttonPay = button;
    }, ui: true);
}
