/*
 * Registers the popup template for choosing a survival difficulty and builds it when it is called
 * for. buildPopup makes one row per value of the Difficulty enum and adds it to the popup's list;
 * buildRow gives each row both an enter button and a locked cover, with an ItemNode to choose
 * between them.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The survival difficulty popup: a row a difficulty, in order. A row's unlock node shows the locked look (no
/// button under it) or the row's button, which enters the difficulty's stage for stamina.
/// </summary>
internal static class DifficultyTemplates
{
    public const string Title = "Survival";
    public const string TextLockedFormat = "{0} - locked";

    static readonly Vector2 PanelSize = new(860f, 900f);
    static readonly Vector2 RowSize = new(700f, 160f);
    static readonly Color[] RowColors = { new(0.3f, 0.6f, 0.4f, 1f), new(0.75f, 0.5f, 0.25f, 1f), new(0.7f, 0.25f, 0.3f, 1f) };
    static readonly Color LockedColor = new(0.3f, 0.3f, 0.34f, 1f);

    public static void register(ResourceRegistry resources) =>
        resources.Register(AssetProvider.getPathPopup<PopupSelectDifficulty>(), new Template(nameof(PopupSelectDifficulty), buildPopup, ui: true));

    static void buildPopup(GameObject root)
    {
        var popup = PopupTemplates.panel<PopupSelectDifficulty>(root, PanelSize, Title);
        popup.hideOnTouchOut = true;
        var t = root.Transform;
        var difficulties = Enum.GetValues<Difficulty>();
        // Rows are 190 apart: 200, 10, -180. A fourth would land at -370, on top of the close
        // button at -340. Colours repeat after the third.
        for (int i = 0; i < difficulties.Length; i++)
            popup.listILvDifficulty.Add(buildRow(t, difficulties[i], RowColors[i % RowColors.Length], new Vector2(0f, 200f - i * 190f)));
        UiKit.button(t, "ButtonClose", PopupTemplates.CloseText, PopupTemplates.ButtonSize, new Vector2(0f, -340f), popup.closeRequest);
    }

    static ILvSelectDifficulty buildRow(Transform parent, Difficulty difficulty, Color color, Vector2 position)
    {
        var go = UiKit.rect("ILvSelectDifficulty" + difficulty, parent, RowSize, position);
        var row = go.AddComponent<ILvSelectDifficulty>();
        row.difficultyType = difficulty;
        var open = StageSelectTemplates.enterButton(go.Transform, Vector2.Zero, RowSize, row.onClick, color);
        open.setText(difficulty.ToString());
        // Stages are counted one above the enum's value, so value 0 asks for the cost of stage 1.
        // The cost is read once, while building.
        open.setTextSecondary(StaminaMeta.getStaminaCostForStage((int)difficulty + 1).ToString(GameConstants.gameCulture));
        var locked = UiKit.stretched("Locked", go.Transform);
        UiKit.image(locked, LockedColor);
        UiKit.label(locked.Transform, "Caption", CommonUtils.FormatString(TextLockedFormat, difficulty)!, 44f, RowSize, Vector2.Zero);
        var node = go.AddComponent<ItemNode>();
        // Mind the direction: the positive side is the locked look, the negative side the button.
        node.itemPositive = locked;
        node.itemNegative = open.gameObject;
        row.nodeUnlock = node;
        return row;
    }
}
