using Varne.Engine;

namespace Varne;

/// <summary>
/// The persistent UI root: it opens every popup of the game (reusing cached ones), owns the single toast and
/// the full-screen cover of the scene switch, and keeps the current scene's input blocker on while a cached
/// popup is open. The show operations live in CanvasGlobalShows.cs and, per subsystem, beside its popups.
/// </summary>
public partial class CanvasGlobal : Behaviour
{
    static CanvasGlobal? live;

    [StaticReset]
    static void resetStatics() => live = null;

    /// <summary>The live UI root; none until the first root is created.</summary>
    public static CanvasGlobal? instance => live;

    /// <summary>The popup layer of the live root.</summary>
    public static Transform? instanceTransform => live?.canvasTransform;

    public CanvasGroup? groupSceneTransition;
    public Camera2D? canvasCamera;
    /// <summary>Default parent of every popup.</summary>
    public Transform? canvasTransform;
    /// <summary>The root's own blocker; popups switch the local one instead.</summary>
    public GameObject? raycastBlocker;
    public Toast? toast;

    /// <summary>The popup cache: the object last made under each key.</summary>
    public readonly Dictionary<string, GameObject> GOCache = new(StringComparer.Ordinal);

    protected override void OnCreated()
    {
        if (live.IsAlive() && !ReferenceEquals(live, this))
        {
            GameObject.Destroy(gameObject);
            return;
        }
        live = this;
        GameObject.KeepAcrossScenes(gameObject);
        groupSceneTransition?.gameObject.SetActive(false);
    }

    // ---- opening ----

    /// <summary>The one opening path of every show operation.</summary>
    public T openPopupInternal<T>(string? customId, Transform? root) where T : Popup
    {
        root ??= canvasTransform ?? transform;
        string key = cacheKey<T>(customId);
        T? popup;
        if (GOCache.TryGetValue(key, out var cached) && cached.IsAlive())
        {
            popup = cached.GetComponent<T>()
                ?? throw new InvalidOperationException($"The popup cached under {key} is not a {typeof(T).Name}.");
        }
        else
        {
            popup = createPopup<T>(customId, root);
            if (!popup.preventCaching) GOCache[key] = popup.gameObject;
        }
        popup.transform.SetParent(root, worldPositionStays: true);
        popup.gameObject.SetActive(true);
        popup.Open();
        return popup;
    }

    static T createPopup<T>(string? customId, Transform root) where T : Popup
    {
        string path = AssetProvider.getPathPopup<T>(customId);
        var template = Resources.Load<Template>(path)
            ?? throw new InvalidOperationException($"No popup template at {path}.");
        var made = GameObject.Instantiate(template, root);
        var popup = made.GetComponent<T>();
        if (popup != null) return popup;
        GameObject.Destroy(made);
        throw new InvalidOperationException($"The template at {path} holds no {typeof(T).Name}.");
    }

    /// <summary>The custom id when given (the empty text included), else the class's qualified name.</summary>
    internal static string cacheKey<T>(string? customId) where T : Popup =>
        customId ?? typeof(T).FullName ?? typeof(T).Name;

    /// <summary>The generic entry of other subsystems and of the popup entrances.</summary>
    public T showPopup<T>(string? customId) where T : Popup => openPopupInternal<T>(customId, null);

    public bool isAlreadyShown<T>(string? customId) where T : Popup =>
        GOCache.TryGetValue(cacheKey<T>(customId), out var go) && go.IsAlive() && go.ActiveInHierarchy;

    public void clearPopupCache(string? id)
    {
        if (!string.IsNullOrEmpty(id)) GOCache.Remove(id);
    }

    // ---- the local input blocker ----

    public void turnOnLocalRaycastBlocker() => CanvasLocal.instance?.setRaycastBlockerEnabled(true);

    /// <summary>Keeps the blocker on while any cached popup other than the closing one is still switched on.</summary>
    public void checkToTurnOffLocalRaycastBlocker(GameObject? closingPopup)
    {
        var local = CanvasLocal.instance;
        if (local == null) return;
        bool anyOpen = false;
        foreach (var go in GOCache.Values)
        {
            if (go.IsAlive() && go.ActiveSelf && !ReferenceEquals(go, closingPopup))
            {
                anyOpen = true;
                break;
            }
        }
        local.setRaycastBlockerEnabled(anyOpen);
    }

    // ---- toast and tutorials ----

    public void showToast(string message, float lifeTime) => toast?.show(message, lifeTime);

    /// <summary>
    /// Offers a tutorial once per install: the flag is stored and saved before the real-time delay, so a
    /// tutorial whose delayed call never runs is not offered again.
    /// </summary>
    public static bool loadOneTimeTutorial(string resourceName, float delay, Transform? parent,
        Action<TutorialDirector>? onStart, Action? onEndedOrSkipped)
    {
        if (Settings.GetInt(resourceName, 0) > 0) return false;
        var root = live;
        if (!root.IsAlive())
        {
            Log.Error($"The tutorial {resourceName} needs the UI root.");
            return false;
        }
        Settings.SetInt(resourceName, 1);
        if (!Settings.Save()) Log.Warning($"The flag of the tutorial {resourceName} could not be saved.");
        Tweens.DelayedCall(delay, () => createTutorial(resourceName, parent, onStart, onEndedOrSkipped), realTime: true)
            .SetLink(root!.gameObject);
        return true;
    }

    /// <summary>
    /// Makes the tutorial under the parent. One that cannot be made is logged and reported ended at once, so a
    /// caller that holds something while its tutorial runs lets it go; the flag stays stored.
    /// </summary>
    static void createTutorial(string resourceName, Transform? parent, Action<TutorialDirector>? onStart, Action? onEndedOrSkipped)
    {
        var template = Resources.Load<Template>(resourceName);
        if (template == null)
        {
            Log.Error($"No tutorial template at {resourceName}.");
            onEndedOrSkipped?.Invoke();
            return;
        }
        // A parent that went with its scene during the delay counts as none.
        var under = parent.IsAlive() ? parent : instanceTransform;
        var made = GameObject.Instantiate(template, under);
        var tutorial = made.GetComponent<TutorialDirector>();
        if (tutorial == null)
        {
            Log.Error($"The template at {resourceName} holds no tutorial director.");
            GameObject.Destroy(made);
            onEndedOrSkipped?.Invoke();
            return;
        }
        tutorial.onTutEndedOrSkipped = onEndedOrSkipped;
        onStart?.Invoke(tutorial);
    }
}
