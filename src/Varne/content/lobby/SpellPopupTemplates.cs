/*
 * Builds three lobby popups and the row templates that two of them repeat. register files the
 * popup builders under their AssetProvider paths, while each list popup receives its row as
 * rowTemplate, together with the transform of the grid that arranges the rows. The builders create
 * widgets, store references to them in the popup, panel or row components and connect the buttons
 * to those components' methods. Item names, effects, levels and the price start blank.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>The equipment list with its effect panel, the learned-spell list and the sell-spell confirmation.</summary>
internal static class SpellPopupTemplates
{
    public const string TitleEquipment = "Equipment";
    public const string TextNoEquipment = "Nothing equipped yet.\nEquipment and spell training found in the match show here.";
    public const string TitleLearnedSpell = "Spells";
    public const string TitleSell = "Sell spell";
    public const string TextSellQuestion = "Sell this spell for";
    public const string TextConfirm = "Sell";
    public const string TextCancel = "Cancel";

    static readonly Vector2 ListPopupSize = new(900f, 1200f);
    static readonly Vector2 SellPopupSize = new(860f, 620f);
    static readonly Vector2 CellSize = new(140f, 140f);
    static readonly Vector2 SpellCellSize = new(180f, 240f);
    static readonly Color CellColor = new(0.11f, 0.1f, 0.16f, 1f);
    static readonly Color SelectColor = new(0.95f, 0.75f, 0.3f, 1f);
    static readonly Color EffectBoxColor = new(0.2f, 0.18f, 0.28f, 1f);
    static readonly Color PriceColor = new(1f, 0.84f, 0.3f, 1f);

    /// <summary>
    /// The list popups get these two row templates by reference, not by path, so register does not
    /// list them.
    /// </summary>
    public static readonly Template EquipmentRow = new(nameof(ILvEquipment), buildEquipmentRow, ui: true);
    public static readonly Template LearnedSpellRow = new(nameof(ILvLearnedSpell), buildLearnedSpellRow, ui: true);

    public static void register(ResourceRegistry resources)
    {
        resources.Register(AssetProvider.getPathPopup<PopupListEquipment>(), new Template(nameof(PopupListEquipment), buildListEquipment, ui: true));
        resources.Register(AssetProvider.getPathPopup<PopupLearnedSpell>(), new Template(nameof(PopupLearnedSpell), buildLearnedSpell, ui: true));
        resources.Register(AssetProvider.getPathPopup<PopupConfirmSellSpell>(), new Template(nameof(PopupConfirmSellSpell), buildConfirmSell, ui: true));
    }

    static void buildListEquipment(GameObject root)
    {
        var popup = PopupTemplates.panel<PopupListEquipment>(root, ListPopupSize, TitleEquipment);
        popup.hideOnTouchOut = true;
        var t = root.Transform;
        popup.rowTemplate = EquipmentRow;
        // Five cells of 140 with four gaps of 16 take 764 of the 820 available, so column count,
        // cell size and width have to change together.
        popup.layout = grid(t, new Vector2(820f, 450f), new Vector2(0f, 220f), CellSize, 5).Transform;

        // The effect panel and the empty-list text sit under one node as the two sides of an
        // ItemNode, so the popup can switch between them through a single reference.
        var node = UiKit.stretched("NodePanelEffect_NoEquipment", t);
        var effect = UiKit.rect("PanelEquipmentEffect", node.Transform, new Vector2(820f, 300f), new Vector2(0f, -200f));
        UiKit.image(effect, EffectBoxColor);
        var panel = effect.AddComponent<PanelEquipmentEffect>();
        panel.icon = UiKit.icon(effect.Transform, new Vector2(140f, 140f), new Vector2(-320f, 40f));
        panel.textName = UiKit.label(effect.Transform, "TextName", "", 44f, new Vector2(560f, 60f), new Vector2(80f, 100f));
        panel.textEffect = UiKit.label(effect.Transform, "TextEffect", "", 34f, new Vector2(560f, 190f), new Vector2(80f, -30f));
        popup.panelEquipmentEffect = panel;
        var empty = UiKit.label(node.Transform, "TextNoEquipment", TextNoEquipment, 40f, new Vector2(760f, 300f), new Vector2(0f, 60f));
        var itemNode = node.AddComponent<ItemNode>();
        itemNode.itemPositive = effect;
        itemNode.itemNegative = empty.gameObject;
        popup.nodePanelEffect_NoEquipment = itemNode;
        // Comes after both sides are assigned, so that the node has them when its starting state
        // is set.
        itemNode.setInactive();
        WidgetKit.textButton(t, "ButtonClose", PopupTemplates.CloseText, PopupTemplates.ButtonSize, new Vector2(0f, -500f), popup.closeRequest);
    }

    static void buildEquipmentRow(GameObject root)
    {
        // The row sizes its own root to the same CellSize that the grid is given; a change to one
        // alone would make the two disagree.
        root.RectTransform!.SizeDelta = CellSize;
        var row = root.AddComponent<ILvEquipment>();
        var button = root.AddComponent<Button>();
        row.frame = UiKit.image(root, CellColor);
        button.TargetGraphic = row.frame;
        button.OnClick.AddListener(row.onClick);
        // Sibling order matters: the marker covers the whole cell and the icon is added after it,
        // so the icon is drawn on top. With an icon of 110 in a cell of 140, the selection colour
        // shows as a border 15 wide.
        var marker = UiKit.stretched("MarkerSelecting", root.Transform);
        UiKit.image(marker, SelectColor).RaycastTarget = false;
        row.markerSelecting = marker;
        row.icon = UiKit.icon(root.Transform, new Vector2(110f, 110f), Vector2.Zero);
    }

    static void buildLearnedSpell(GameObject root)
    {
        var popup = PopupTemplates.panel<PopupLearnedSpell>(root, ListPopupSize, TitleLearnedSpell);
        popup.hideOnTouchOut = true;
        popup.rowTemplate = LearnedSpellRow;
        // Four cells of 180 with three gaps of 16 take 768 of 820 in width; three rows of 240 with
        // two gaps take 752 of 820 in height.
        popup.layoutLearnedSpell = grid(root.Transform, new Vector2(820f, 820f), new Vector2(0f, 40f), SpellCellSize, 4).Transform;
        WidgetKit.textButton(root.Transform, "ButtonClose", PopupTemplates.CloseText, PopupTemplates.ButtonSize, new Vector2(0f, -500f), popup.closeRequest);
    }

    static void buildLearnedSpellRow(GameObject root)
    {
        root.RectTransform!.SizeDelta = SpellCellSize;
        var row = root.AddComponent<ILvLearnedSpell>();
        row.frame = UiKit.image(root, Color.White);
        // The inner plate is 12 smaller in both directions and centred, which leaves 6 of the
        // white frame visible on each side. The frame is kept in the row, so its colour can change
        // without touching the plate.
        var inner = UiKit.rect("Inner", root.Transform, SpellCellSize - new Vector2(12f, 12f), Vector2.Zero);
        UiKit.image(inner, CellColor).RaycastTarget = false;
        row.icon = UiKit.icon(root.Transform, new Vector2(120f, 120f), new Vector2(0f, 40f));
        row.textLevel = UiKit.label(root.Transform, "TextLevel", "", 30f, new Vector2(160f, 40f), new Vector2(0f, -45f));
        var marker = UiKit.rect("MarkerClass", root.Transform, new Vector2(160f, 36f), new Vector2(0f, -90f));
        var classText = marker.AddComponent<ImageText>();
        // A fully transparent image gives ImageText its icon reference while just the label is
        // visible.
        classText.icon = UiKit.image(marker, Color.Clear);
        classText.textContent = UiKit.label(marker.Transform, "Text", "", 26f, new Vector2(160f, 36f), Vector2.Zero);
        row.markerClass = classText;
    }

    static void buildConfirmSell(GameObject root)
    {
        var popup = PopupTemplates.panel<PopupConfirmSellSpell>(root, SellPopupSize, TitleSell);
        popup.hideOnTouchOut = true;
        var t = root.Transform;
        UiKit.label(t, "TextQuestion", TextSellQuestion, 42f, new Vector2(760f, 60f), new Vector2(0f, 90f));
        var price = UiKit.label(t, "TextPrice", "", 64f, new Vector2(500f, 90f), new Vector2(0f, 0f));
        price.Color = PriceColor;
        // The question is constant and needs no reference; the price is blank until it is written
        // through this one.
        popup.textPrice = price;
        WidgetKit.textButton(t, "ButtonConfirm", TextConfirm, PopupTemplates.ButtonSize, new Vector2(-190f, -200f), popup.onClickButtonConfirm,
            WidgetKit.SwitchOnColor);
        WidgetKit.textButton(t, "ButtonCancel", TextCancel, PopupTemplates.ButtonSize, new Vector2(190f, -200f), popup.closeRequest);
    }

    /// <summary>
    /// The returned object itself carries the GridLayoutGroup, so rows must become direct children
    /// of its transform to be arranged.
    /// </summary>
    static GameObject grid(Transform parent, Vector2 size, Vector2 position, Vector2 cell, int columns)
    {
        var go = UiKit.rect("Layout", parent, size, position);
        var layout = go.AddComponent<GridLayoutGroup>();
        layout.CellSize = cell;
        layout.ConstraintCount = columns;
        layout.Spacing = 16f;
        layout.ChildAlignment = Alignment.UpperCenter;
        return go;
    }
}
