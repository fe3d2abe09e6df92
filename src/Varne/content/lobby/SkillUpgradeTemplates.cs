/*
 * Registers a template that assembles the talent popup in code, under the path AssetProvider gives
 * for PopupUpgradeSkill. Its builder, buildPopup, takes the popup component from the shared panel,
 * fills listItem through card and hooks the bottom buttons to the popup's own handlers. Names,
 * effects and levels stay blank here; each component gets references to the widgets it has to
 * fill.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>The skill upgrade popup: three talent cards, the redraw button and the close button, both for an ad.</summary>
internal static class SkillUpgradeTemplates
{
    public const string Title = "Choose a talent";
    public const string RefreshText = "Redraw (ad)";
    public const string CloseText = "Close (ad)";
    public const int CardCount = 3;
    static readonly Vector2 PopupSize = new(900f, 1400f);
    static readonly Vector2 CardSize = new(780f, 280f);
    const float CardPitch = 310f;
    static readonly Vector2 ButtonSize = new(360f, 110f);
    static readonly Color CardColor = new(0.22f, 0.26f, 0.34f, 1f);
    static readonly Color IconColor = new(0.55f, 0.42f, 0.85f, 1f);

    public static void register(ResourceRegistry resources) =>
        resources.Register(AssetProvider.getPathPopup<PopupUpgradeSkill>(), new Template(nameof(PopupUpgradeSkill), buildPopup, ui: true));

    static void buildPopup(GameObject root)
    {
        var popup = PopupTemplates.panel<PopupUpgradeSkill>(root, PopupSize, Title);
        popup.hideOnTouchOut = false;
        popup.canvasGroup = root.AddComponent<CanvasGroup>();
        for (int i = 0; i < CardCount; i++) popup.listItem.Add(card(root.Transform, i));
        // Measured from the panel's centre: -700 + 110 = -590, well below the last card, whose
        // lower edge is at -360.
        float buttonY = -PopupSize.Y / 2f + 110f;
        popup.buttonRefreshAd = WidgetKit.textButton(root.Transform, "ButtonRefreshAd", RefreshText, ButtonSize,
            new Vector2(-200f, buttonY), popup.onClickButtonRefreshAd);
        popup.buttonClose = WidgetKit.textButton(root.Transform, "ButtonClose", CloseText, ButtonSize,
            new Vector2(200f, buttonY), popup.onClickButtonWatchAdClaimAll).gameObject;
    }

    static ILvUpgradeSkill card(Transform parent, int index)
    {
        // Index 0 is the top card: the centres lie at y 400, 90 and -220, and a height of 280
        // leaves gaps of 30. A fourth card would be centred at -530 and run into the buttons.
        var go = UiKit.rect("Card" + index, parent, CardSize, new Vector2(0f, CardPitch - index * CardPitch + 90f));
        var card = go.AddComponent<ILvUpgradeSkill>();
        card.canvasGroup = go.AddComponent<CanvasGroup>();
        var button = go.AddComponent<Button>();
        button.TargetGraphic = UiKit.image(go, CardColor);
        button.OnClick.AddListener(card.onClick);
        var icon = UiKit.rect("Icon", go.Transform, new Vector2(150f, 150f), new Vector2(-CardSize.X / 2f + 110f, 20f));
        card.icon = UiKit.image(icon, IconColor);
        card.icon.RaycastTarget = false;
        // The text column is 540 wide around x 90, so it runs from -180 to 360: right of the icon,
        // which ends at -205, and inside the card's half width of 390.
        float textX = 90f, textWidth = CardSize.X - 240f;
        card.textName = UiKit.label(go.Transform, "Name", "", 46f, new Vector2(textWidth, 70f), new Vector2(textX, 80f));
        card.textEffect = UiKit.label(go.Transform, "Effect", "", 36f, new Vector2(textWidth, 110f), new Vector2(textX, -20f));
        card.textLevel = UiKit.label(go.Transform, "Level", "", 34f, new Vector2(150f, 50f), new Vector2(-CardSize.X / 2f + 110f, -90f));
        card.markerClass = UiKit.label(go.Transform, "MarkerClass", "", 30f, new Vector2(textWidth, 50f), new Vector2(textX, -105f));
        return card;
    }
}
