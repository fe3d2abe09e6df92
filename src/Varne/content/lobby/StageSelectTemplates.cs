/*
 * Builds the stage selection popup and registers it under its AssetProvider path. buildPopup
 * creates the tab row, the counters and one panel per tab, and stores them in PopupSelectStageV2,
 * which has the references it needs to switch between them; the dungeon parts come from
 * DungeonSelectTemplates. Clicks go to methods of the popup, the tab component or the panel.
 * enterButton and raidButton are public so that other builders can make the same buttons with
 * their own position, size and handler.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The stage selection popup: the tab row, the campaign tab (map name and preview, the stage with previous and
/// next, raid and enter), the dungeon tab, the empty multiplayer tab, and the counters each tab shows on top.
/// Also the raid and enter buttons that the dungeon rows share, with their cost labels.
/// </summary>
internal static class StageSelectTemplates
{
    public const string Title = "Stages";
    /// <summary>
    /// The position in this array is the tab's index: it sets the place in the row, the order in
    /// listButtonTab and the number passed to onClickTab. Reordering the labels therefore changes
    /// which caption goes with which index.
    /// </summary>
    public static readonly string[] TabLabels = { "Campaign", "Dungeons", "Multiplayer" };
    public const string TextEnter = "Enter";
    public const string TextRaid = "Raid";
    public const string TextRaidTicketCost = "1";
    public const string TextPrev = "<";
    public const string TextNext = ">";
    public const string TextMultiplayer = "No other players are near.";

    static readonly Vector2 PanelSize = new(1000f, 1500f);
    static readonly Vector2 TabSize = new(300f, 90f);
    /// <summary>
    /// Heights from the panel's centre, stacked without overlap: tabs cover 515 to 605, the stage
    /// counters 400 to 500, and a tab panel 1000 high around -130 covers -630 to 370, above the
    /// close button's upper edge at -650.
    /// </summary>
    const float TabY = 560f, HudY = 450f;
    /// <summary>The centre of each tab's panel, under the counters.</summary>
    internal const float TabPanelY = -130f;
    static readonly Vector2 PreviewSize = new(420f, 600f);
    static readonly Vector2 ArrowSize = new(120f, 160f);
    static readonly Vector2 ActionSize = new(380f, 150f);
    static readonly Vector2 CostIconSize = new(44f, 44f);
    static readonly Color TabOnColor = new(0.95f, 0.75f, 0.3f, 1f);
    static readonly Color TabOffColor = new(0.28f, 0.26f, 0.36f, 1f);
    static readonly Color EnterColor = new(0.3f, 0.72f, 0.4f, 1f);
    static readonly Color RaidColor = new(0.85f, 0.5f, 0.3f, 1f);
    static readonly Color PreviewBackColor = new(0.1f, 0.09f, 0.14f, 1f);

    public static void register(ResourceRegistry resources) =>
        resources.Register(AssetProvider.getPathPopup<PopupSelectStageV2>(), new Template(nameof(PopupSelectStageV2), buildPopup, ui: true));

    static void buildPopup(GameObject root)
    {
        var popup = PopupTemplates.panel<PopupSelectStageV2>(root, PanelSize, Title);
        popup.hideOnTouchOut = true;
        var t = root.Transform;
        popup.uiTab = buildTabs(t);
        popup.hudStage = buildStageHud(t);
        popup.hudDungeon = DungeonSelectTemplates.buildHud(t, HudY);
        popup.panelSelectStage = buildStagePanel(t);
        popup.panelSelectDungeon = DungeonSelectTemplates.buildPanel(t);
        popup.panelSelectMultiplayer = buildMultiplayerPanel(t);
        UiKit.button(t, "ButtonClose", PopupTemplates.CloseText, new Vector2(320f, 80f), new Vector2(0f, -690f), popup.closeRequest);
    }

    static UiButtonTab buildTabs(Transform parent)
    {
        var row = UiKit.rect("UiTab", parent, new Vector2(PanelSize.X, TabSize.Y), new Vector2(0f, TabY));
        var tabs = row.AddComponent<UiButtonTab>();
        for (int i = 0; i < TabLabels.Length; i++)
        {
            // The handler needs its own copy, because a for loop has one variable for all its
            // rounds: capturing i would make every tab report 3 once the loop has ended.
            int index = i;
            // Using i - 1 centres exactly three tabs, at x -320, 0 and 320. A fourth would lie at
            // 640, outside the panel's half width of 500.
            var go = UiKit.rect("Tab" + TabLabels[i], row.Transform, TabSize, new Vector2((i - 1) * (TabSize.X + 20f), 0f));
            var button = go.AddComponent<Button>();
            // The button's graphic is transparent because the On and Off sides supply the colours.
            // Their images have RaycastTarget off, which leaves this one to receive the touch
            // whichever side is showing.
            button.TargetGraphic = UiKit.image(go, Color.Clear);
            button.OnClick.AddListener(() => tabs.onClickTab(index));
            var on = side(go.Transform, "On", TabOnColor, TabLabels[i]);
            var off = side(go.Transform, "Off", TabOffColor, TabLabels[i]);
            var node = go.AddComponent<ItemNode>();
            node.itemPositive = on;
            node.itemNegative = off;
            tabs.listButtonTab.Add(node);
        }
        return tabs;
    }

    static GameObject side(Transform parent, string name, Color color, string caption)
    {
        var go = UiKit.stretched(name, parent);
        UiKit.image(go, color).RaycastTarget = false;
        UiKit.label(go.Transform, "Caption", caption, 40f, TabSize, Vector2.Zero);
        return go;
    }

    static GameObject buildStageHud(Transform parent)
    {
        var hud = UiKit.rect("HudStage", parent, new Vector2(PanelSize.X, 100f), new Vector2(0f, HudY));
        var centre = new Vector2(0.5f, 0.5f);
        // Counters are 250 wide, so centres at -140 and 140 leave a gap of 30 between them.
        // Neither needs filling before it is enabled, hence the null, and the icon point is
        // dropped because no icons fly to these counters.
        ResourceCounterTemplates.counterAt<UiResourceStamina>(hud.Transform, RewardIconTemplates.spriteOf(RewardType.Stamina), centre,
            new Vector2(-140f, 0f), null, out _);
        ResourceCounterTemplates.counterAt<UiResourceRaidTicket>(hud.Transform, ResourceCounterTemplates.RaidTicketSprite, centre,
            new Vector2(140f, 0f), null, out _);
        return hud;
    }

    static PanelSelectStageV2 buildStagePanel(Transform parent)
    {
        var go = UiKit.rect("PanelSelectStage", parent, new Vector2(PanelSize.X, 1000f), new Vector2(0f, TabPanelY));
        var panel = go.AddComponent<PanelSelectStageV2>();
        var t = go.Transform;
        panel.textMapName = UiKit.label(t, "TextMapName", "", 52f, new Vector2(800f, 80f), new Vector2(0f, 440f));
        var preview = UiKit.rect("MapPreviewContainer", t, PreviewSize, new Vector2(0f, 90f));
        UiKit.image(preview, PreviewBackColor).RaycastTarget = false;
        panel.mapPreviewContainer = preview.Transform;
        // The arrows are kept as plain objects, whereas raid and enter below are kept as
        // ButtonText, which gives the panel access to their labels.
        panel.buttonPrevStage = WidgetKit.textButton(t, "ButtonPrevStage", TextPrev, ArrowSize, new Vector2(-380f, 90f), panel.onClickButtonPrevStage).gameObject;
        panel.buttonNextStage = WidgetKit.textButton(t, "ButtonNextStage", TextNext, ArrowSize, new Vector2(380f, 90f), panel.onClickButtonNextStage).gameObject;
        panel.textStage = UiKit.label(t, "TextStage", "", 60f, new Vector2(600f, 90f), new Vector2(0f, -270f));
        // Both action buttons are 380 wide, so centres at -210 and 210 leave 40 between them.
        panel.buttonRaid = raidButton(t, new Vector2(-210f, -410f), ActionSize, panel.onClickButtonRaid);
        panel.buttonEnter = enterButton(t, new Vector2(210f, -410f), ActionSize, panel.onClickButtonEnter);
        return panel;
    }

    static PanelSelectMultiplayer buildMultiplayerPanel(Transform parent)
    {
        var go = UiKit.rect("PanelSelectMultiplayer", parent, new Vector2(PanelSize.X, 1000f), new Vector2(0f, TabPanelY));
        UiKit.label(go.Transform, "TextEmpty", TextMultiplayer, 44f, new Vector2(800f, 120f), Vector2.Zero);
        return go.AddComponent<PanelSelectMultiplayer>();
    }

    /// <summary>Enter: its caption, and as its second label the stamina it costs beside the stamina icon.</summary>
    public static ButtonText enterButton(Transform parent, Vector2 position, Vector2 size, Action onClick, Color? color = null)
    {
        // A caller that passes no colour gets EnterColor.
        var button = WidgetKit.textButton(parent, "ButtonEnter", TextEnter, size, position, onClick, color ?? EnterColor);
        captionUp(button, size);
        costLabel(button, RewardIconTemplates.spriteOf(RewardType.Stamina), 0f, size);
        return button;
    }

    /// <summary>Raid: its caption, one raid ticket as its second label and the stamina as its third.</summary>
    public static ButtonText raidButton(Transform parent, Vector2 position, Vector2 size, Action onClick)
    {
        var button = WidgetKit.textButton(parent, "ButtonRaid", TextRaid, size, position, onClick, RaidColor);
        captionUp(button, size);
        // The ticket price is fixed text, while the stamina label stays blank for the caller to
        // fill. The order of these two calls decides which label is second and which third, so
        // swapping them would put stamina amounts beside the ticket icon.
        costLabel(button, ResourceCounterTemplates.RaidTicketSprite, -size.X / 4f, size).Text = TextRaidTicketCost;
        costLabel(button, RewardIconTemplates.spriteOf(RewardType.Stamina), size.X / 4f, size);
        return button;
    }

    /// <summary>
    /// Lifts the caption to make room for the cost line: at a height of 150 it moves to y 30, and
    /// the costs sit at -37.5. The button must already have its label, as textButton's result is
    /// used here without a null check.
    /// </summary>
    static void captionUp(ButtonText button, Vector2 size) => button.m_Text!.rectTransform!.AnchoredPosition = new Vector2(0f, size.Y / 5f);

    /// <summary>
    /// Treats x as the middle of an icon and amount pair, with the icon 30 to the left and the
    /// label 25 to the right. For a raid button 380 wide the pairs are centred at -95 and 95, so
    /// the ticket icon lands at -125 and its label at -70.
    /// </summary>
    static Label costLabel(ButtonText button, string iconSprite, float x, Vector2 size)
    {
        float y = -size.Y / 4f;
        var icon = UiKit.rect("CostIcon", button.transform, CostIconSize, new Vector2(x - 30f, y));
        var image = UiKit.image(icon, Color.White);
        image.Sprite = iconSprite;
        image.RaycastTarget = false;
        return UiKit.label(button.transform, "TextCost", "", 36f, new Vector2(80f, 50f), new Vector2(x + 25f, y));
    }
}
