/*
 * Builds the wave-bonus UI by two routes. The popup is registered as a template under its asset
 * path, and its builder fills a root object with the cards and the refresh button, wiring presses
 * to the popup and card components. The history panel is built at once by a direct call with the
 * canvas, which returns the component that holds its parts and the template for its rows.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The wave bonus: its popup with three cards and the refresh button, and the match's history panel with its
/// rows and the marker shown while the history is empty.
/// </summary>
internal static class WaveBonusTemplates
{
    public const string Title = "Choose a bonus";
    public const string RefreshText = "New offer (ad)";
    public const string HistoryTitle = "Bonuses taken";
    public const string NoHistoryText = "No bonus taken yet";
    public const string HistoryRowText = "Bonus";
    public const int CardCount = 3;
    static readonly Vector2 PopupSize = new(900f, 1300f);
    static readonly Vector2 CardSize = new(780f, 260f);
    const float CardPitch = 300f;
    static readonly Vector2 ButtonSize = new(420f, 110f);
    static readonly Vector2 HistorySize = new(760f, 1000f);
    static readonly Vector2 RowSize = new(660f, 80f);
    static readonly Color CardColor = new(0.24f, 0.21f, 0.32f, 1f);
    static readonly Color RowColor = new(0.24f, 0.21f, 0.32f, 1f);

    public static void register(ResourceRegistry resources) =>
        resources.Register(AssetProvider.getPathPopup<PopupWaveBonus>(), new Template(nameof(PopupWaveBonus), buildPopup, ui: true));

    static void buildPopup(GameObject root)
    {
        var popup = PopupTemplates.panel<PopupWaveBonus>(root, PopupSize, Title);
        popup.hideOnTouchOut = false;
        popup.canvasGroup = root.AddComponent<CanvasGroup>();
        for (int i = 0; i < CardCount; i++) popup.listItem.Add(card(root.Transform, i));
        popup.buttonRefreshAd = WidgetKit.textButton(root.Transform, "ButtonRefreshAd", RefreshText, ButtonSize,
            new Vector2(0f, -PopupSize.Y / 2f + 110f), popup.onClickButtonRefreshAd);
    }

    static ILvWaveBonus card(Transform parent, int index)
    {
        // Centres fall at 360, 60 and -240 for indexes 0 to 2, and the 260 height leaves a gap of
        // 40 at a pitch of 300. A fourth card would centre at -540, right on the refresh button,
        // so raising CardCount needs a new layout.
        var go = UiKit.rect("Card" + index, parent, CardSize, new Vector2(0f, CardPitch - index * CardPitch + 60f));
        var card = go.AddComponent<ILvWaveBonus>();
        card.canvasGroup = go.AddComponent<CanvasGroup>();
        var button = go.AddComponent<Button>();
        button.TargetGraphic = UiKit.image(go, CardColor);
        button.OnClick.AddListener(card.onClick);
        card.textName = UiKit.label(go.Transform, "Name", "", 50f, new Vector2(CardSize.X - 40f, 80f), new Vector2(0f, 60f));
        // The name box spans 20 to 100 and this one -100 to 20, so they meet without overlapping
        // inside the card's half height of 130.
        card.textEffect = UiKit.label(go.Transform, "Effect", "", 40f, new Vector2(CardSize.X - 40f, 120f), new Vector2(0f, -40f));
        return card;
    }

    /// <summary>The history panel on the match canvas, hidden until the HUD's button opens it.</summary>
    public static MetaWaveBonus history(Transform canvas)
    {
        // Made without a parent, so switching the panel off below leaves this component's own
        // object active.
        var meta = new GameObject("MetaWaveBonus").AddComponent<MetaWaveBonus>();
        var panel = UiKit.rect("PanelHistory", canvas, HistorySize, Vector2.Zero);
        UiKit.image(panel, UiKit.PanelColor);
        meta.panelHistory = panel.AddComponent<CanvasGroup>();
        // Showing the panel takes two steps, since it starts both transparent here and inactive at
        // the end of this method.
        meta.panelHistory.Alpha = 0f;
        UiKit.label(panel.Transform, "Title", HistoryTitle, 52f, new Vector2(HistorySize.X - 80f, 90f), new Vector2(0f, HistorySize.Y / 2f - 70f));

        // The height of 680 spans -320 to 360, between title and close button. Seven rows of 80
        // with gaps of 12 take 632; an eighth would need 724.
        var layout = UiKit.rect("LayoutItemHistory", panel.Transform, new Vector2(RowSize.X, HistorySize.Y - 320f), new Vector2(0f, 20f));
        var group = layout.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 12f;
        group.ChildAlignment = Alignment.UpperCenter;
        meta.layoutItemHistory = layout.Transform;
        // Only the template is handed over; no row is made here, so the layout starts empty and
        // the marker starts switched on inside the hidden panel.
        meta.itemHistoryTemplate = historyRow;
        meta.markerNoHistory = UiKit.label(panel.Transform, "MarkerNoHistory", NoHistoryText, 40f, RowSize, new Vector2(0f, 100f)).gameObject;

        UiKit.button(panel.Transform, "ButtonClose", PopupTemplates.CloseText, ButtonSize, new Vector2(0f, -HistorySize.Y / 2f + 90f), meta.hidePanelHistory);
        panel.SetActive(false);
        return meta;
    }

    /// <summary>
    /// Must stay a UI template, because the builder uses the root's RectTransform without a null
    /// check.
    /// </summary>
    static readonly Template historyRow = new(nameof(ILvWaveBonusHistory), root =>
    {
        root.RectTransform!.SizeDelta = RowSize;
        UiKit.image(root, RowColor).RaycastTarget = false;
        var row = root.AddComponent<ILvWaveBonusHistory>();
        row.textName = UiKit.label(root.Transform, "Name", HistoryRowText, 36f, RowSize, Vector2.Zero);
        row.textEffect = UiKit.label(root.Transform, "Effect", "", 30f, RowSize, Vector2.Zero);
    }, ui: true);
}
