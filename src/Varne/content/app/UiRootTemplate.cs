using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The persistent UI root of the first scene: a screen canvas over everything else that holds the popups, the
/// toast and the cover of the scene switch, and reads the back key.
/// </summary>
internal static class UiRootTemplate
{
    public const string Path = "Ui/CanvasGlobal";
    /// <summary>Above every scene canvas.</summary>
    public const int SortingOrder = 100;

    public static readonly Template template = new("CanvasGlobal", build, ui: true);

    public static void register(ResourceRegistry resources) => resources.Register(Path, template);

    static void build(GameObject root)
    {
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var uiRoot = root.AddComponent<CanvasGlobal>();
        root.AddComponent<BackPressHandler>();
        // Popups go straight under the canvas, so each lies directly over the dimmer it lays under itself.
        uiRoot.canvasTransform = root.Transform;

        var blocker = UiKit.stretched("RaycastBlocker", root.Transform);
        UiKit.image(blocker, Color.Clear);
        blocker.SetActive(false);
        uiRoot.raycastBlocker = blocker;

        uiRoot.toast = buildToast(root.Transform);

        var cover = UiKit.stretched("SceneTransition", root.Transform);
        UiKit.image(cover, Color.Black);
        uiRoot.groupSceneTransition = cover.AddComponent<CanvasGroup>();
    }

    static Toast buildToast(Transform parent)
    {
        var go = UiKit.rect("Toast", parent, new Vector2(900f, 150f), new Vector2(0f, -600f));
        UiKit.image(go, new Color(0.05f, 0.05f, 0.08f, 0.85f)).RaycastTarget = false;
        var toast = go.AddComponent<Toast>();
        toast.canvasGroup = go.AddComponent<CanvasGroup>();
        toast.canvasGroup.BlocksRaycasts = false;
        toast.textMessage = UiKit.label(go.Transform, "Message", "", 44f, new Vector2(860f, 130f), Vector2.Zero);
        go.SetActive(false);
        return toast;
    }
}
