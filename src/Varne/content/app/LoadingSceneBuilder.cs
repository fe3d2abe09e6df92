using System.Numerics;
using PravelSDKNS;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The first scene: the authored lists and the start-up object (first, so the stores load before anything else
/// is created), the kept run record, the kept refill object, the publisher SDK's facade, the UI root, the sound manager, and the loading
/// screen, whose canvas outlives the scene and fades over the next.
/// </summary>
internal static class LoadingSceneBuilder
{
    /// <summary>Over the scene canvases, under the UI root's popups and cover.</summary>
    public const int CanvasSortingOrder = 90;
    public static readonly Color BackgroundColor = new(0.07f, 0.06f, 0.11f, 1f);
    public static readonly Color BarBackColor = new(0.2f, 0.18f, 0.28f, 1f);
    public static readonly Color BarFillColor = new(0.55f, 0.4f, 0.9f, 1f);
    public static readonly Vector2 BarSize = new(760f, 44f);

    public static void build(GameEngine engine)
    {
        var persistence = new GameObject("PersistenceAsset");
        GameData.populateGamePersistence(engine, persistence.AddComponent<PersistenceAsset>());
        GameObject.KeepAcrossScenes(persistence);
        new GameObject("InitScript").AddComponent<InitScript>();
        // The match writes its result here and the lobby reads it after the scene change.
        GameObject.KeepAcrossScenes(new GameObject(nameof(SessionRecorder)).AddComponent<SessionRecorder>().gameObject);
        // After the stores have loaded: each refill credits what came due while the game was closed.
        RefillContent.build();
        new GameObject(nameof(PravelSDK)).AddComponent<PravelSDK>();
        buildStore();
        GameObject.Instantiate(UiRootTemplate.template);
        GameObject.Instantiate(AudioContent.soundManager);

        var canvas = GameObject.CreateUi("LoadingCanvas");
        canvas.AddComponent<Canvas>().SortingOrder = CanvasSortingOrder;
        var rootCanvas = canvas.AddComponent<CanvasGroup>();
        UiKit.image(UiKit.stretched("Background", canvas.Transform), BackgroundColor);

        // Switched on one by one while the screen loads.
        var title = UiKit.label(canvas.Transform, "Title", engine.App.ProductName, 140f, new Vector2(900f, 200f), new Vector2(0f, 300f));
        var subtitle = UiKit.label(canvas.Transform, "Subtitle", "Hold your room until dawn", 52f, new Vector2(900f, 90f), new Vector2(0f, 170f));
        var (bar, barObject) = loadingBar(canvas.Transform);
        var text = UiKit.label(canvas.Transform, "LoadingText", UiTextLoading.BaseText, 48f, new Vector2(BarSize.X, 80f), new Vector2(0f, -460f));
        text.Alignment = Alignment.MiddleLeft;
        text.gameObject.AddComponent<UiTextLoading>().textLoading = text;
        var objects = new[] { title.gameObject, subtitle.gameObject, barObject, text.gameObject };
        foreach (var o in objects) o.SetActive(false);

        var screen = new GameObject("LoadingScene").AddComponent<LoadingScene>();
        screen.rootCanvas = rootCanvas;
        screen.loadingBar = bar;
        screen.objectsToLoad = objects;
    }

    /// <summary>The store bridge and the purchase handler, kept for the run so a delivery is granted in any scene.</summary>
    static void buildStore()
    {
        var store = new GameObject("Store");
        GameObject.KeepAcrossScenes(store);
        store.AddComponent<IapMeta>();
        store.AddComponent<VukIap>();
    }

    static (Slider Bar, GameObject Object) loadingBar(Transform parent)
    {
        var go = UiKit.rect("LoadingBar", parent, BarSize, new Vector2(0f, -380f));
        UiKit.image(go, BarBackColor).RaycastTarget = false;
        var fill = GameObject.CreateUi("Fill", go.Transform);
        fill.RectTransform!.StretchToParent();
        UiKit.image(fill, BarFillColor).RaycastTarget = false;
        var slider = go.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        return (slider, go);
    }
}
