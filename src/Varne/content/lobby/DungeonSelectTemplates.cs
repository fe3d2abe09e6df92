/*
 * Builds the dungeon tab, the ticket counters above it and the raid popup, all for the dungeons
 * listed in one array. buildPanel and buildHud are called with a parent and return what they made,
 * while the raid popup is registered as a template and built on demand. colourOf and ticketOf give
 * each dungeon its colour and ticket, so the row and the raid look of a dungeon share one colour.
 * The code only wires buttons, labels and lists to the row, counter and popup components, which do
 * the rest.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The dungeon tab of the stage selection (a row each for the gold, soul and time dungeons, and their ticket
/// counters over the tab) and the raid popup, which shows each dungeon's own look.
/// </summary>
internal static class DungeonSelectTemplates
{
    public const string RaidTitle = "Raid";
    public const string TextMinus = "-";
    public const string TextPlus = "+";
    public const string TextTickets = "Tickets to spend";
    /// <summary>
    /// The order here is the order of the rows, top to bottom.
    /// </summary>
    static readonly DungeonType[] Dungeons = { DungeonType.Gold, DungeonType.Soul, DungeonType.Time };

    static readonly Vector2 RowSize = new(920f, 280f);
    static readonly Vector2 RowActionSize = new(230f, 150f);
    static readonly Vector2 ArrowSize = new(80f, 110f);
    static readonly Vector2 RaidPanelSize = new(860f, 960f);
    static readonly Vector2 StepSize = new(130f, 110f);
    static readonly Vector2 DungeonIconSize = new(120f, 120f);

    /// <summary>
    /// Gold has no arm of its own and takes the default, as would a type added later.
    /// </summary>
    static Color colourOf(DungeonType type) => type switch
    {
        DungeonType.Soul => new Color(0.36f, 0.26f, 0.5f, 1f),
        DungeonType.Time => new Color(0.22f, 0.38f, 0.48f, 1f),
        _ => new Color(0.5f, 0.4f, 0.18f, 1f),
    };

    /// <summary>
    /// Relies on the ticket members of RewardType following GoldDungeonTicket in the same order as
    /// DungeonType's values: a type with value 1 gives the member one after it. Reordering either
    /// enum would show the wrong ticket.
    /// </summary>
    static RewardType ticketOf(DungeonType type) => RewardType.GoldDungeonTicket + (int)type;

    public static void register(ResourceRegistry resources) =>
        resources.Register(AssetProvider.getPathPopup<PopupRaidDungeon>(), new Template(nameof(PopupRaidDungeon), buildRaidPopup, ui: true));

    public static PanelSelectDungeonV2 buildPanel(Transform parent)
    {
        var go = UiKit.rect("PanelSelectDungeon", parent, new Vector2(RowSize.X, 1000f), new Vector2(0f, StageSelectTemplates.TabPanelY));
        // Rows are 280 high with a gap of 40, so they sit at 330, 10 and -310.
        for (int i = 0; i < Dungeons.Length; i++) buildRow(go.Transform, Dungeons[i], new Vector2(0f, 330f - i * (RowSize.Y + 40f)));
        // Added when the rows are already in place; no reference to them is passed.
        return go.AddComponent<PanelSelectDungeonV2>();
    }

    static void buildRow(Transform parent, DungeonType type, Vector2 position)
    {
        var go = UiKit.rect("ILvSelectDungeon" + type, parent, RowSize, position);
        UiKit.image(go, colourOf(type));
        // Added before the buttons, which take its methods as their click handlers. The arrows are
        // stored as game objects, while the raid and enter buttons are stored as
        // StageSelectTemplates returns them.
        var row = go.AddComponent<ILvSelectDungeon>();
        row.dungeonType = type;
        var t = go.Transform;
        UiKit.label(t, "TextName", DungeonMeta.getDungeonName(type), 44f, new Vector2(420f, 70f), new Vector2(-230f, 80f));
        row.buttonPrevStage = WidgetKit.textButton(t, "ButtonPrevStage", StageSelectTemplates.TextPrev, ArrowSize, new Vector2(-400f, -40f),
            row.onClickButtonPrevStage).gameObject;
        row.textStage = UiKit.label(t, "TextStage", "", 44f, new Vector2(260f, 70f), new Vector2(-230f, -40f));
        row.buttonNextStage = WidgetKit.textButton(t, "ButtonNextStage", StageSelectTemplates.TextNext, ArrowSize, new Vector2(-60f, -40f),
            row.onClickButtonNextStage).gameObject;
        // Slot 0 sits at 100 and slot 1 at 340, a button's width plus 10 further. The second one
        // ends at 455, just inside the row's edge at 460.
        row.buttonRaid = StageSelectTemplates.raidButton(t, new Vector2(actionX(0), 0f), RowActionSize, row.onClickButtonRaid);
        row.buttonEnter = StageSelectTemplates.enterButton(t, new Vector2(actionX(1), 0f), RowActionSize, row.onClickButtonEnter);
    }

    // The row's two buttons side by side at its right end.
    static float actionX(int slot) => 100f + slot * (RowActionSize.X + 10f);

    /// <summary>The three dungeon ticket counters, each with the time to its next ticket under it.</summary>
    public static GameObject buildHud(Transform parent, float y)
    {
        var hud = UiKit.rect("HudDungeon", parent, new Vector2(RowSize.X, 100f), new Vector2(0f, y));
        ticketCounter<UiResourceGoldDungeonTicket, ResourceGoldDungeonTicket>(hud.Transform, DungeonType.Gold, -300f);
        // The soul dungeon's counter uses the diamond ticket classes. The class pair and the
        // dungeon type are separate arguments, and the type alone picks the icon, so the two have
        // to be kept matching by hand.
        ticketCounter<UiResourceDiamondDungeonTicket, ResourceDiamondDungeonTicket>(hud.Transform, DungeonType.Soul, 0f);
        ticketCounter<UiResourceTimeDungeonTicket, ResourceTimeDungeonTicket>(hud.Transform, DungeonType.Time, 300f);
        return hud;
    }

    /// <summary>
    /// Makes a counter of the given class at x. The callback hangs a countdown line under it and
    /// stores that in the counter; the constraints tie each counter class to its ticket resource.
    /// </summary>
    static void ticketCounter<T, TTicket>(Transform parent, DungeonType type, float x)
        where T : UiResourceDungeonTicket<T, TTicket>, new()
        where TTicket : DungeonTicketResource<TTicket>, new() =>
        ResourceCounterTemplates.counterAt<T>(parent, RewardIconTemplates.spriteOf(ticketOf(type)), new Vector2(0.5f, 0.5f),
            new Vector2(x, 10f), counter =>
            {
                var label = UiKit.label(counter.transform, "TextCountdown", "", 26f, new Vector2(240f, 34f), new Vector2(0f, -62f));
                var group = label.gameObject.AddComponent<ItemText>();
                group.textContent = label;
                var countdown = label.gameObject.AddComponent<UiCountdownTimedReward>();
                countdown.groupUi = group;
                // The timer may hide its line by itself, through the ItemText that wraps the
                // label.
                countdown.autoHide = true;
                counter.uiCountDownTimed = countdown;
            }, out _);

    /// <summary>
    /// Builds the looks of all the dungeons into one popup, so a single template serves each raid.
    /// </summary>
    static void buildRaidPopup(GameObject root)
    {
        var popup = PopupTemplates.panel<PopupRaidDungeon>(root, RaidPanelSize, RaidTitle);
        popup.hideOnTouchOut = true;
        var t = root.Transform;
        foreach (var type in Dungeons)
        {
            // The looks lie on the same spot, each in its dungeon's own list, so the popup can
            // show one list and hide the others. None is switched off here.
            var list = type switch { DungeonType.Soul => popup.listUiSoulDungeon, DungeonType.Time => popup.listUiTimeDungeon, _ => popup.listUiGoldDungeon };
            var back = UiKit.rect("Look" + type, t, new Vector2(RaidPanelSize.X - 80f, 200f), new Vector2(0f, 250f));
            UiKit.image(back, colourOf(type)).RaycastTarget = false;
            var icon = UiKit.rect("Icon", back.Transform, DungeonIconSize, new Vector2(-280f, 0f));
            var image = UiKit.image(icon, Color.White);
            // The picture is that of the dungeon's reward, not of its ticket.
            image.Sprite = RewardIconTemplates.spriteOf(DungeonMeta.dungeonTypeToRewardType(type));
            image.RaycastTarget = false;
            UiKit.label(back.Transform, "TextName", DungeonMeta.getDungeonName(type), 48f, new Vector2(480f, 80f), new Vector2(60f, 40f));
            list.Add(back);
        }
        // One label shared by the looks. At height 210 it lies inside them, since they span 150 to
        // 350, and just below the dungeon's name.
        popup.textRewardAmount = UiKit.label(t, "TextRewardAmount", "", 40f, new Vector2(480f, 60f), new Vector2(60f, 210f));
        popup.bestScore = UiKit.label(t, "TextBestScore", "", 36f, new Vector2(700f, 60f), new Vector2(0f, 100f));
        UiKit.label(t, "TextTickets", TextTickets, 40f, new Vector2(700f, 60f), new Vector2(0f, 20f));
        // The buttons only ask for a change of one ticket; keeping the amount within its limits is
        // left to the popup.
        WidgetKit.textButton(t, "ButtonMinus", TextMinus, StepSize, new Vector2(-220f, -90f), () => popup.onClickButtonToUpdateTicket(-1));
        popup.textTicketAmount = UiKit.label(t, "TextTicketAmount", "0", 64f, new Vector2(200f, 100f), new Vector2(0f, -90f));
        WidgetKit.textButton(t, "ButtonPlus", TextPlus, StepSize, new Vector2(220f, -90f), () => popup.onClickButtonToUpdateTicket(1));
        popup.buttonRaid = WidgetKit.textButton(t, "ButtonRaid", RaidTitle, PopupTemplates.ButtonSize, new Vector2(0f, -240f),
            popup.onClickButtonRaid, WidgetKit.SwitchOnColor);
        UiKit.button(t, "ButtonClose", PopupTemplates.CloseText, PopupTemplates.ButtonSize, new Vector2(0f, -380f), popup.closeRequest);
    }
}
