/*
 * Registers and builds the rating popup in code. build makes the panel, adds the question and five
 * stars, fills the popup's star and sound lists in the same left-to-right order, then adds the
 * submit and close buttons. A tap on a star only passes its index to onTriggerStar; which stars
 * light up is left to PopupRating, through the RatingStar objects listed here.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>The rating popup: a question, a row of five stars that light up to the one tapped, and submit.</summary>
internal static class RatingPopupTemplate
{
    public const string Title = "Enjoying the game?";
    public const string Question = "How many stars would you give it?";
    public const string SubmitText = "Submit";
    public const int StarCount = 5;
    /// <summary>
    /// One clip name per star, in star order. Nothing ties the length to StarCount, so change the
    /// two together.
    /// </summary>
    static readonly string[] StarSounds = { "click", "click", "pop", "coin", "reward" };
    static readonly Vector2 PanelSize = new(900f, 760f);
    static readonly Vector2 StarSize = new(130f, 130f);
    const float StarSpacing = 150f;
    static readonly Color EmptyStarColor = new(0.3f, 0.28f, 0.36f, 1f);
    static readonly Color FullStarColor = new(1f, 0.82f, 0.2f, 1f);

    public static void register(ResourceRegistry resources) =>
        resources.Register(AssetProvider.getPathPopup<PopupRating>(), new Template(nameof(PopupRating), build, ui: true));

    static void build(GameObject root)
    {
        var popup = PopupTemplates.panel<PopupRating>(root, PanelSize, Title);
        // Kept for reuse: the review it starts goes on after the close.
        popup.destroyOnHide = false;
        popup.hideOnTouchOut = true;
        UiKit.label(root.Transform, "Question", Question, 44f, new Vector2(800f, 120f), new Vector2(0f, 160f));
        for (int i = 0; i < StarCount; i++) popup.stars.Add(star(root.Transform, popup, i));
        // Each star sounds a little brighter than the one before.
        foreach (var name in StarSounds) popup.ratingSounds.Add(AudioContent.clip(root.Engine.Resources, name));
        WidgetKit.textButton(root.Transform, "ButtonSubmit", SubmitText, PopupTemplates.ButtonSize, new Vector2(190f, -260f),
            popup.onClickButtonSubmit, WidgetKit.SwitchOnColor);
        UiKit.button(root.Transform, "ButtonClose", PopupTemplates.CloseText, PopupTemplates.ButtonSize, new Vector2(-190f, -260f), popup.closeRequest);
    }

    static RatingStar star(Transform parent, PopupRating popup, int index)
    {
        // Subtracting (5 - 1) / 2 = 2 centres the row: x runs from -300 to 300 in steps of 150,
        // with gaps of 20 between the stars. Dividing by 2f keeps an even count centred as well.
        var go = UiKit.rect("Star" + index, parent, StarSize, new Vector2((index - (StarCount - 1) / 2f) * StarSpacing, 0f));
        var button = go.AddComponent<Button>();
        button.TargetGraphic = UiKit.image(go, Color.Clear);
        // index is this call's parameter, so each star reports its own number, from 0 to 4.
        button.OnClick.AddListener(() => popup.onTriggerStar(index));
        var star = go.AddComponent<RatingStar>();
        star.negative = face(go.Transform, "Empty", EmptyStarColor);
        star.positive = face(go.Transform, "Full", FullStarColor);
        // Comes last, once both faces are in place.
        star.setActive(false);
        return star;
    }

    static GameObject face(Transform parent, string name, Color color)
    {
        var go = UiKit.stretched(name, parent);
        var image = UiKit.image(go, color);
        image.Sprite = "star";
        image.RaycastTarget = false;
        return go;
    }
}
