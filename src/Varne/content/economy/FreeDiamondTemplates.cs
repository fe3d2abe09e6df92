using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// What the lobby's page holds of the free ads: the free-diamond button (50 diamonds an ad, its count out of 5
/// and a shine while any are left) and the tracker of the free-ticket offers.
/// </summary>
internal static class FreeDiamondTemplates
{
    public const string TextTitle = "Free";
    static readonly Vector2 ButtonSize = new(220f, 240f);
    static readonly Vector2 ShineSize = new(250f, 270f);
    static readonly Vector2 IconSize = new(110f, 110f);
    static readonly Color ButtonColor = new(0.2f, 0.32f, 0.55f, 1f);
    static readonly Color ShineColor = new(1f, 0.85f, 0.3f, 0.55f);
    static readonly Color CountColor = new(0.08f, 0.08f, 0.12f, 0.9f);

    /// <summary>The button at the left edge of the page, under the counters.</summary>
    public static GetFreeDiamondMeta build(Transform page)
    {
        var root = GameObject.CreateUi("GetFreeDiamond", page);
        root.SetActive(false);
        root.RectTransform!.SetLayout(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), ShineSize, new Vector2(15f, -250f));
        var meta = root.AddComponent<GetFreeDiamondMeta>();

        var shine = UiKit.stretched("Shine", root.Transform);
        UiKit.image(shine, ShineColor).RaycastTarget = false;
        meta.fxShine = shine;

        var button = WidgetKit.textButton(root.Transform, "Button", "", ButtonSize, Vector2.Zero, meta.onClick, ButtonColor);
        var icon = UiKit.rect("Icon", button.transform, IconSize, new Vector2(0f, 35f));
        var image = UiKit.image(icon, Color.White);
        image.Sprite = RewardIconTemplates.spriteOf(RewardType.Diamond);
        image.RaycastTarget = false;
        button.addToListExtraGraphic(image);
        UiKit.label(button.transform, "Title", TextTitle, 36f, new Vector2(200f, 50f), new Vector2(0f, 95f)).RaycastTarget = false;
        meta.textMenu = UiKit.label(button.transform, "Amount", "", 40f, new Vector2(200f, 50f), new Vector2(0f, -40f));

        var count = UiKit.rect("GroupCount", button.transform, new Vector2(120f, 56f), new Vector2(0f, -90f));
        UiKit.image(count, CountColor).RaycastTarget = false;
        meta.groupCount = count;
        meta.textCountLeft = UiKit.label(count.Transform, "CountLeft", "", 36f, new Vector2(120f, 56f), Vector2.Zero);

        root.SetActive(true);
        return meta;
    }

    public static FreeAdTicketMeta buildTracker(Transform page) =>
        GameObject.CreateUi(nameof(FreeAdTicketMeta), page).AddComponent<FreeAdTicketMeta>();
}
