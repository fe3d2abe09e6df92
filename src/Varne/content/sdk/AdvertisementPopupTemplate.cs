using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>The desktop's stand-in ad: a full-screen dark screen marked as an advertisement, its countdown and a close button.</summary>
internal static class AdvertisementPopupTemplate
{
    public const string Title = "Advertisement";
    public const string TextBody = "This is where an ad would play.";
    public const string TextClose = "Close";
    static readonly Color ScreenColor = new(0.04f, 0.04f, 0.06f, 1f);
    static readonly Vector2 ButtonSize = new(280f, 100f);

    public static void register(ResourceRegistry resources) =>
        resources.Register(AssetProvider.getPathPopup<PopupAdvertisement>(), new Template(nameof(PopupAdvertisement), build, ui: true));

    static void build(GameObject root)
    {
        root.RectTransform!.StretchToParent();
        UiKit.image(root, ScreenColor);
        var popup = root.AddComponent<PopupAdvertisement>();
        popup.hasPrivateBackground = true;
        // Every ad is a fresh screen, so an ad asked for while the last one closes gets its own.
        popup.preventCaching = true;
        UiKit.label(root.Transform, "Title", Title, 72f, new Vector2(900f, 120f), new Vector2(0f, 400f));
        UiKit.label(root.Transform, "Body", TextBody, 44f, new Vector2(900f, 200f), new Vector2(0f, 100f));
        popup.textCountdown = UiKit.label(root.Transform, "Countdown", "", 52f, new Vector2(900f, 100f), new Vector2(0f, -100f));
        UiKit.button(root.Transform, "ButtonClose", TextClose, ButtonSize, new Vector2(360f, 820f), popup.onClickClose);
    }
}
