/*
 * Builds the relic page into an existing page transform and registers the relic popup as a
 * template. build creates the list first, because the info button calls into it, then the
 * countdown, the equipped slots and the selected panel, which needs the slots' component. The grid
 * itself stays empty here: the list receives RelicRow as its row template. All the builders follow
 * one pattern, which is to create the visuals, store them in the component that will update them,
 * and attach that component's methods as handlers.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The relic page (title with its info button and the free-relic countdown, the selected-relic panel, the six
/// equipped slots, the grid of every relic) and the relic popup.
/// </summary>
internal static class RelicPageTemplates
{
    public const string TextEquip = "Equip";
    public const string TextUnequip = "Unequip";
    public const string TextUpgrade = "Upgrade";
    public const string TextUnlock = "Unlock";
    public const string TextEquipped = "Equipped";
    public const string TextLocked = "Locked";
    public const string TextFreeRelic = "Next free relic";
    public const string TextInfo = "?";
    public const string TextPrev = "<";
    public const string TextNext = ">";
    public const string TextNow = "Now";
    public const string PopupTitle = "Relic";

    static readonly Vector2 PanelSize = new(1040f, 330f);
    static readonly Vector2 SlotSize = new(130f, 130f);
    /// <summary>
    /// Centre to centre; with slots 130 wide this leaves gaps of 20.
    /// </summary>
    const float SlotSpacing = 150f;
    /// <summary>
    /// Three cells and two gaps of 8 take 3 * 340 + 16 = 1036, which just fits the list's width of
    /// 1050. Widening the cells or adding a column means widening the list too.
    /// </summary>
    static readonly Vector2 CellSize = new(340f, 140f);
    const int Columns = 3;
    static readonly Vector2 PopupSize = new(900f, 1120f);
    static readonly Vector2 SmallButton = new(70f, 60f);
    static readonly Color BoxColor = new(0.2f, 0.18f, 0.28f, 1f);
    static readonly Color SlotColor = new(0.11f, 0.1f, 0.16f, 1f);
    static readonly Color SlotFrameColor = new(0.95f, 0.75f, 0.3f, 1f);
    static readonly Color EquippedColor = new(0.45f, 0.85f, 0.5f, 1f);
    static readonly Color LockedColor = new(0.9f, 0.45f, 0.4f, 1f);
    static readonly Color LoreColor = new(0.75f, 0.74f, 0.8f, 1f);

    /// <summary>The row of the relic grid; one per authored relic.</summary>
    public static readonly Template RelicRow = new(nameof(ILvLobbyRelic), buildRow, ui: true);

    /// <summary>
    /// Only the popup is looked up by path. The page is built straight into the scene, and its rows
    /// come from the template handed to the list.
    /// </summary>
    public static void register(ResourceRegistry resources) =>
        resources.Register(AssetProvider.getPathPopup<PopupInfoArtifact>(), new Template(nameof(PopupInfoArtifact), buildPopup, ui: true));

    /// <summary>Fills the relic page; its title label becomes the page's relic title, moved to the top.</summary>
    public static void build(Transform page, Label title)
    {
        var t = page;
        // The top of the page stays clear of the lobby bar's widgets that hang over it.
        title.gameObject.RectTransform!.AnchoredPosition = new Vector2(0f, 405f);
        // The component sits on the title's own object and writes to that same label, so the
        // page's title becomes the relic title without a second label.
        title.gameObject.AddComponent<UiTitleRelicCount>().textTitle = title;
        var list = UiKit.rect("UiLobbyListRelic", t, new Vector2(1050f, 580f), new Vector2(0f, -460f)).AddComponent<UiLobbyListRelic>();
        WidgetKit.textButton(t, "ButtonInfo", TextInfo, new Vector2(80f, 80f), new Vector2(475f, 405f), list.onClickButtonInfo);
        buildCountdown(t);
        // The slots come before the selected panel because the panel keeps a reference to their
        // component.
        var equipped = buildEquippedSlots(t);
        buildSelectedPanel(t, equipped);

        var grid = list.gameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = CellSize;
        grid.ConstraintCount = Columns;
        grid.Spacing = 8f;
        grid.ChildAlignment = Alignment.UpperCenter;
        // The list's own transform carries the grid, so rows placed under this layout are arranged
        // by it.
        list.layout = list.transform;
        list.rowTemplate = RelicRow;
    }

    static void buildCountdown(Transform parent)
    {
        // The right-aligned caption ends at x = 60 and the left-aligned timer starts at 72, so the
        // two read as one line whatever the length of the time.
        var group = UiKit.rect("UiCountdownTimedArtifact", parent, new Vector2(700f, 44f), new Vector2(0f, 352f));
        UiKit.label(group.Transform, "Caption", TextFreeRelic, 30f, new Vector2(360f, 44f), new Vector2(-120f, 0f)).Alignment = Alignment.MiddleRight;
        var timer = UiKit.label(group.Transform, "TextTimer", "", 30f, new Vector2(200f, 44f), new Vector2(172f, 0f));
        timer.Alignment = Alignment.MiddleLeft;
        timer.Color = SlotFrameColor;
        var text = group.AddComponent<ItemText>();
        text.textContent = timer;
        // Switched off until the countdown shows it: nothing to count while the free relic waits to be taken.
        group.SetActive(false);
        // The countdown sits on an empty object of its own that stays active. On the group it
        // would be switched off together with the text and could not bring the text back.
        var holder = UiKit.rect("CountdownHolder", parent, Vector2.Zero, Vector2.Zero);
        var countdown = holder.AddComponent<UiCountdownTimedArtifact>();
        countdown.groupUi = text;
        countdown.autoHide = true;
    }

    static UiLobbyEquippedRelic buildEquippedSlots(Transform parent)
    {
        var row = UiKit.rect("UiLobbyEquippedRelic", parent, new Vector2(1040f, 150f), new Vector2(0f, -85f));
        var equipped = row.AddComponent<UiLobbyEquippedRelic>();
        // Slots are added to listItemEquipped from left to right, so the position in the list
        // equals the position on screen.
        for (int i = 0; i < LobbyDataRules.relicSlotCount; i++)
        {
            // 2.5 is the middle index of six slots: slot 0 lands at -375 and slot 5 at 375. It has
            // to change along with relicSlotCount, or the row is no longer centred.
            var slot = UiKit.rect("Slot" + i, row.Transform, SlotSize, new Vector2((i - 2.5f) * SlotSpacing, 0f));
            UiKit.image(slot, SlotColor);
            var item = slot.AddComponent<ILvLobbyEquippedRelic>();
            // The frame is 4 units larger than the slot on each side. As the first child it lies
            // beneath the icon and the level, and it lets taps through.
            var frame = UiKit.rect("FrameSelecting", slot.Transform, SlotSize + new Vector2(8f, 8f), Vector2.Zero);
            frame.Transform.SetAsFirstSibling();
            UiKit.image(frame, SlotFrameColor).RaycastTarget = false;
            item.frameSelecting = frame;
            item.icon = UiKit.icon(slot.Transform, new Vector2(96f, 96f), new Vector2(0f, 12f));
            item.textLevel = UiKit.label(slot.Transform, "TextLevel", "", 26f, new Vector2(120f, 32f), new Vector2(0f, -47f));
            // Runs once the frame, icon and level are assigned, so the state for "no relic" has
            // its parts in place to work on.
            item.setData(null);
            equipped.listItemEquipped.Add(item);
        }
        return equipped;
    }

    static void buildSelectedPanel(Transform parent, UiLobbyEquippedRelic equipped)
    {
        var box = UiKit.rect("UiLobbySelectedRelic", parent, PanelSize, new Vector2(0f, 165f));
        UiKit.image(box, BoxColor);
        var panel = box.AddComponent<UiLobbySelectedRelic>();
        var t = box.Transform;
        panel.uiEquippedRelic = equipped;
        panel.iconRelic = UiKit.icon(t, new Vector2(130f, 130f), new Vector2(-430f, 60f));
        panel.textName = UiKit.label(t, "TextName", "", 44f, new Vector2(520f, 56f), new Vector2(-90f, 125f));
        // Created on the panel but handed to the stat component below, not to the panel: the
        // effect text changes with the level that component shows, while it needs far more width
        // than the small stat box.
        var effect = UiKit.label(t, "TextEffect", "", 30f, new Vector2(600f, 90f), new Vector2(-80f, 50f));
        var sliderText = WidgetKit.sliderText(t, "SliderReservedCard", new Vector2(180f, 36f), new Vector2(-430f, -40f), 24f);
        panel.sliderReservedCard = cardSlider(sliderText);

        // The level sits between the two arrows, at x 365 with the arrows at 240 and 485, and the
        // reset button stands below it in the same column.
        var stat = UiKit.rect("UiStat", t, new Vector2(300f, 56f), new Vector2(365f, 125f)).AddComponent<UiLobbyRelicStat>();
        stat.textLevel = UiKit.label(stat.transform, "TextLevel", "", 32f, new Vector2(170f, 56f), Vector2.Zero);
        stat.textEffect = effect;
        panel.uiStat = stat;
        WidgetKit.textButton(t, "ButtonSimulatePrev", TextPrev, SmallButton, new Vector2(240f, 125f), panel.onClickButtonSimulatePrevLevel);
        // The panel keeps the next button's object so that it can be switched off; the previous
        // button is not stored and only calls its handler.
        panel.buttonSimulateNext = WidgetKit.textButton(t, "ButtonSimulateNext", TextNext, SmallButton, new Vector2(485f, 125f),
            panel.onClickButtonSimulateNextLevel).gameObject;
        WidgetKit.textButton(t, "ButtonResetLevel", TextNow, new Vector2(140f, 56f), new Vector2(365f, 60f), panel.onClickButtonResetLevel);

        // Two switches are nested. This one chooses between the owned and the locked half; inside
        // the owned half another chooses between equip and unequip. A locked relic therefore shows
        // only the unlock button, whatever the inner switch says.
        var unlocked = UiKit.stretched("NodeUnlocked", t);
        var owned = UiKit.stretched("Owned", unlocked.Transform);
        var locked = UiKit.stretched("Locked", unlocked.Transform);
        var node = unlocked.AddComponent<ItemNode>();
        node.itemPositive = owned;
        node.itemNegative = locked;
        panel.nodeUnlocked = node;

        // Equip and unequip share the same size and place, so the button seems to change its
        // caption and colour. The switch below must be the only thing that shows or hides them, or
        // they would overlap.
        var equip = WidgetKit.textButton(owned.Transform, "ButtonEquip", TextEquip, new Vector2(300f, 90f), new Vector2(-150f, -110f),
            panel.onClickButtonEquip, WidgetKit.SwitchOnColor);
        var unequip = WidgetKit.textButton(owned.Transform, "ButtonUnequip", TextUnequip, new Vector2(300f, 90f), new Vector2(-150f, -110f),
            panel.onClickButtonUnequip, WidgetKit.SwitchOffColor);
        // Positive shows the equip button, so the positive state means that the relic can be
        // equipped, not that it already is.
        var equipNode = owned.AddComponent<ItemNode>();
        equipNode.itemPositive = equip.gameObject;
        equipNode.itemNegative = unequip.gameObject;
        panel.nodeButtonEquip = equipNode;
        panel.buttonUpgrade = WidgetKit.textButton(owned.Transform, "ButtonUpgrade", TextUpgrade, new Vector2(300f, 90f), new Vector2(200f, -110f),
            panel.onClickButtonUpgrade);
        panel.buttonUnlock = WidgetKit.textButton(locked.Transform, "ButtonUnlock", TextUnlock, new Vector2(360f, 90f), new Vector2(60f, -110f),
            panel.onClickButtonUnlock);
        // Called last, when both halves are filled, so the panel starts out in the node's inactive
        // state instead of claiming a relic is owned or locked.
        node.setInactive();
    }

    static void buildRow(GameObject root)
    {
        // The same size as the grid's cells. The offsets below count from the centre, so they must
        // stay within 170 to each side and 70 up and down.
        root.RectTransform!.SizeDelta = CellSize;
        var row = root.AddComponent<ILvLobbyRelic>();
        // The row component has to exist before this call, since the handler is bound to that very
        // instance.
        UiKit.clickable(root, BoxColor, row.onClick);
        var t = root.Transform;
        // The frame covers the whole row, so it must not take touches, or it would block the row's
        // own click. It starts hidden until the row is selected.
        var frame = UiKit.stretched("FrameSelecting", t);
        UiKit.image(frame, SlotFrameColor).RaycastTarget = false;
        frame.SetActive(false);
        row.frameSelecting = frame;
        row.icon = UiKit.icon(t, new Vector2(96f, 96f), new Vector2(-110f, 10f));
        row.textName = UiKit.label(t, "TextName", "", 24f, new Vector2(210f, 40f), new Vector2(55f, 42f));
        row.textLevel = UiKit.label(t, "TextLevel", "", 24f, new Vector2(210f, 32f), new Vector2(55f, 6f));
        row.sliderReservedCard = cardSlider(WidgetKit.sliderText(t, "SliderReservedCard", new Vector2(210f, 30f), new Vector2(55f, -34f), 21f));
        // Stored as an object because the mark's text never changes; it is only shown or hidden.
        // It sits under the icon, in the same column.
        var picked = UiKit.label(t, "MarkPickedUp", TextEquipped, 20f, new Vector2(130f, 26f), new Vector2(-110f, -55f));
        picked.Color = EquippedColor;
        row.markPickedUp = picked.gameObject;
        // The dot reaches from x 140 to 164 and from y 38 to 62, just inside the row's top right
        // corner.
        var upgradable = UiKit.rect("MarkerUpgradable", t, new Vector2(24f, 24f), new Vector2(152f, 50f));
        var dot = UiKit.image(upgradable, EquippedColor);
        dot.Sprite = "circle";
        dot.RaycastTarget = false;
        row.markerUpgradable = upgradable;
        // Shares the icon's centre and is created later, so it lies over the icon when shown.
        var lockedMark = UiKit.label(t, "MarkerLocked", TextLocked, 24f, new Vector2(120f, 34f), new Vector2(-110f, 10f));
        lockedMark.Color = LockedColor;
        row.markerLocked = lockedMark.gameObject;
    }

    /// <summary>
    /// Runs each time the popup's template is built. The text labels that depend on the relic start
    /// empty and are handed to the popup component; the title and the captions are fixed.
    /// </summary>
    static void buildPopup(GameObject root)
    {
        var popup = PopupTemplates.panel<PopupInfoArtifact>(root, PopupSize, PopupTitle);
        popup.hideOnTouchOut = true;
        var t = root.Transform;
        popup.icon = UiKit.icon(t, new Vector2(200f, 200f), new Vector2(0f, 320f));
        popup.textName = UiKit.label(t, "TextName", "", 52f, new Vector2(800f, 70f), new Vector2(0f, 170f));
        popup.textLevel = UiKit.label(t, "TextLevel", "", 38f, new Vector2(400f, 50f), new Vector2(0f, 110f));
        var lore = UiKit.label(t, "TextDescription", "", 34f, new Vector2(800f, 60f), new Vector2(0f, 45f));
        lore.Color = LoreColor;
        popup.textDescription = lore;
        popup.textEffect = UiKit.label(t, "TextEffect", "", 38f, new Vector2(800f, 160f), new Vector2(0f, -70f));
        popup.sliderReservedCard = cardSlider(WidgetKit.sliderText(t, "SliderReservedCard", new Vector2(500f, 50f), new Vector2(0f, -200f), 30f));

        // Put together by hand, not with textButton, because ButtonPrice needs a caption, a price
        // text and a place for the currency icon inside one tappable image.
        var go = UiKit.rect("ButtonUpgrade", t, new Vector2(340f, 130f), new Vector2(-190f, -430f));
        var upgrade = go.AddComponent<ButtonPrice>();
        upgrade.TargetGraphic = UiKit.image(go, WidgetKit.SwitchOnColor);
        upgrade.m_Text = UiKit.label(go.Transform, "Caption", TextUpgrade, 40f, new Vector2(320f, 56f), new Vector2(0f, 28f));
        UiKit.label(go.Transform, "TextPrice", "", 36f, new Vector2(220f, 50f), new Vector2(30f, -30f));
        upgrade.textOrder = TextOrder.Secondary;
        // Scaling the container shrinks whatever icon is put in it. If icons were 200 wide, the
        // factor would be 50 / 200 = 0.25. Each axis has its own factor, so the icon always ends
        // up 50 by 50.
        var currency = UiKit.rect("IconCurrency", go.Transform, new Vector2(50f, 50f), new Vector2(-100f, -30f)).Transform;
        // The reward icons are drawn at their own size; the price shows a small one.
        currency.LocalScale = new Vector3(50f / RewardIconTemplates.IconSize.X, 50f / RewardIconTemplates.IconSize.Y, 1f);
        upgrade.iconCurrencyContainer = currency;
        upgrade.OnClick.AddListener(popup.onClickButtonUpgrade);
        popup.buttonUpgrade = upgrade;
        WidgetKit.textButton(t, "ButtonClose", PopupTemplates.CloseText, PopupTemplates.ButtonSize, new Vector2(190f, -430f), popup.closeRequest);
    }

    /// <summary>
    /// Adds the reserved-card component to the slider's own object and returns that component,
    /// because its users store the wrapper and not the bare slider. The selected panel, the grid
    /// rows and the popup all go through here.
    /// </summary>
    static UiSliderReservedCard cardSlider(SliderText slider)
    {
        var cards = slider.gameObject.AddComponent<UiSliderReservedCard>();
        cards.sliderReservedCard = slider;
        return cards;
    }
}
