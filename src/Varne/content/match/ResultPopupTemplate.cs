/*
 * Builds the match result popup and registers it as a template under its asset path. The popup
 * component is made first, because the buttons bind to its handlers and its fields receive the
 * labels, nodes and panel created after it. Everything that depends on the outcome is built twice,
 * as the positive and negative sides of an ItemNode, so one template serves both victory and
 * defeat. The stat values and the double-reward limit are left as empty labels, held by the
 * popup's fields.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The result popup: victory or defeat, the match time, the wave reached and the kills, the reward rows, the
/// double-reward button with its limit, and the lobby with retry or next stage. The reward-row template beside it.
/// </summary>
internal static class ResultPopupTemplate
{
    public const string TextVictory = "Victory";
    public const string TextDefeat = "Defeat";
    public const string TextTime = "Time";
    public const string TextWave = "Wave";
    public const string TextKills = "Kills";
    public const string TextRewards = "Rewards";
    public const string TextDouble = "Double rewards";
    public const string TextLobby = "Lobby";
    public const string TextRetry = "Retry";
    public const string TextNextStage = "Next stage";

    static readonly Vector2 PanelSize = new(900f, 1400f);
    static readonly Vector2 StatSize = new(260f, 150f);
    static readonly Vector2 RowsSize = new(820f, 240f);
    static readonly Vector2 ButtonSize = new(340f, 120f);
    static readonly Color VictoryColor = new(1f, 0.84f, 0.3f, 1f);
    static readonly Color DefeatColor = new(0.9f, 0.35f, 0.35f, 1f);
    static readonly Color DoubleColor = new(0.95f, 0.6f, 0.2f, 1f);

    /// <summary>
    /// The path is derived from the PopupResult type, so a lookup through the same call finds this
    /// template without a path constant to keep in step.
    /// </summary>
    public static void register(ResourceRegistry resources) =>
        resources.Register(AssetProvider.getPathPopup<PopupResult>(), new Template(nameof(PopupResult), build, ui: true));

    static void build(GameObject root)
    {
        var popup = PopupTemplates.panel<PopupResult>(root, PanelSize, "");
        // The match's result stays until the player leaves it by a button.
        popup.hideOnTouchOut = false;
        var t = root.Transform;

        // Both captions fill this same 800 by 140 box at its centre, so they would overlap if
        // shown together; the node is what chooses between them.
        var title = UiKit.rect("NodeWin_Defeat", t, new Vector2(800f, 140f), new Vector2(0f, 590f));
        var node = title.AddComponent<ItemNode>();
        node.itemPositive = caption(title.Transform, "Victory", TextVictory, 96f, VictoryColor);
        node.itemNegative = caption(title.Transform, "Defeat", TextDefeat, 96f, DefeatColor);
        // Starts on the negative side, as the lobby node below does, so the title and the button
        // pair agree from the start.
        node.setPositive(false);
        popup.nodeWin_Defeat = node;

        // Despite its name, textRankPlayer is the value under the "Time" title.
        popup.textRankPlayer = stat(t, TextTime, -290f);
        popup.textReachingWave = stat(t, TextWave, 0f);
        popup.textKilledCount = stat(t, TextKills, 290f);

        UiKit.label(t, "RewardsTitle", TextRewards, 48f, new Vector2(800f, 70f), new Vector2(0f, 200f));
        var rows = UiKit.rect("LayoutItemReward", t, RowsSize, new Vector2(0f, 40f));
        var layout = rows.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 20f;
        layout.ChildAlignment = Alignment.MiddleCenter;
        // The panel component sits on the popup's root, while the rows it lays out go under the
        // separate layout object, which centres them 20 units apart.
        var panel = root.AddComponent<PanelResultReward>();
        panel.itemRewardTemplate = RewardPopupTemplates.rowTemplate;
        panel.layoutItemReward = rows.Transform;
        popup.panelReward = panel;

        var doubleButton = WidgetKit.textButton(t, "ButtonDouble", TextDouble, new Vector2(520f, 120f), new Vector2(0f, -190f),
            popup.onClickButtonDoubleReward, DoubleColor);
        popup.buttonDouble = doubleButton;
        popup.textDoubleLimit = UiKit.label(t, "TextDoubleLimit", "", 38f, new Vector2(800f, 60f), new Vector2(0f, -290f));

        var leave = UiKit.rect("NodeLobby_Retry", t, new Vector2(800f, 140f), new Vector2(0f, -520f));
        var leaveNode = leave.AddComponent<ItemNode>();
        // The lobby handler is the same in both pairs; only the second button differs, next stage
        // after a win and retry after a loss.
        leaveNode.itemPositive = buttons(leave.Transform, "Win", TextNextStage, popup.onClickButtonConfirm, popup.onClickButtonNextStage);
        leaveNode.itemNegative = buttons(leave.Transform, "Lose", TextRetry, popup.onClickButtonConfirm, popup.onClickButtonRetry);
        leaveNode.setPositive(false);
        popup.nodeLobby_Retry = leaveNode;
    }

    static GameObject caption(Transform parent, string name, string text, float size, Color color)
    {
        var label = UiKit.label(parent, name, text, size, new Vector2(800f, 140f), Vector2.Zero);
        label.Color = color;
        return label.gameObject;
    }

    /// <summary>
    /// Makes a titled box and returns only its value label, for the caller to store. Boxes are 260
    /// wide and set 290 apart, which leaves 30 between them and keeps the row within -420 to 420 on
    /// the 900-wide panel.
    /// </summary>
    static Label stat(Transform parent, string title, float x)
    {
        var box = UiKit.rect("Stat" + title, parent, StatSize, new Vector2(x, 400f));
        UiKit.label(box.Transform, "Title", title, 36f, new Vector2(StatSize.X, 50f), new Vector2(0f, 45f));
        return UiKit.label(box.Transform, "Value", "", 54f, new Vector2(StatSize.X, 80f), new Vector2(0f, -25f));
    }

    static GameObject buttons(Transform parent, string name, string second, Action lobby, Action other)
    {
        var pair = UiKit.stretched(name, parent);
        WidgetKit.textButton(pair.Transform, "ButtonLobby", TextLobby, ButtonSize, new Vector2(-200f, 0f), lobby);
        // Spaces are dropped from the caption to form the object's name: "Next stage" gives
        // "ButtonNextstage". Changing a caption therefore renames its button too.
        WidgetKit.textButton(pair.Transform, "Button" + second.Replace(" ", ""), second, ButtonSize, new Vector2(200f, 0f), other, WidgetKit.SwitchOnColor);
        return pair;
    }
}
