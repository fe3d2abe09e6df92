using System.Collections;
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The base of every popup and dialog: the open and close sequences (with the popup's animator when it has one),
/// the dimmer laid under it, the step reports, the back key, and what becomes of it once closed.
/// Popups are opened only through <see cref="CanvasGlobal"/>.
/// </summary>
public class Popup : Behaviour, BackPressListener
{
    public const float ANIMATION_DURATION = 0.3f;
    /// <summary>The dimmer fades out a little faster than the close animation, so it is gone when the popup is.</summary>
    const float BACKGROUND_FADE_OUT = 0.2f;
    public const string BackgroundObjectName = "PopupDimmer";

    static readonly WaitSeconds closeWaitAnimated = new(ANIMATION_DURATION);
    static readonly WaitSeconds closeWaitAtOnce = new(0f);

    // The popups switched on, so that asking whether any is open needs no walk of the world.
    static readonly List<Popup> enabledPopups = new();

    [StaticReset]
    static void resetStatics() => enabledPopups.Clear();

    /// <summary>Whether any popup of the engine is switched on (its object active, its component enabled).</summary>
    internal static bool anyEnabledIn(GameEngine engine)
    {
        foreach (var popup in enabledPopups)
        {
            if (popup.gameObject.Engine == engine) return true;
        }
        return false;
    }

    public Color backgroundColor = new(0f, 0f, 0f, 200f / 255f);
    /// <summary>The popup brings its own background: no dimmer is created or faded.</summary>
    public bool hasPrivateBackground;
    /// <summary>A touch on the dimmer closes the popup.</summary>
    public bool hideOnTouchOut;
    /// <summary>Destroyed at the end of the close; when false only deactivated, and kept for reuse.</summary>
    public bool destroyOnHide = true;
    /// <summary>The UI root never caches this popup: every show makes a new copy.</summary>
    public bool preventCaching;

    public GameObject? background;
    /// <summary>Told every step; dropped once it has been told Closed.</summary>
    public Action<PopupAction>? popupListener;
    /// <summary>Run once at the end of the close, then dropped.</summary>
    public Action? onClosedListener;
    /// <summary>The callback of the last <see cref="closeWithCallback"/>: runs at the end of every later close.</summary>
    public Action? closeCallback;

    // Bumped by every open, so that a close can tell it was overtaken by an open from one of its own callbacks.
    int openGeneration;
    Action? reportOpenedAction;
    Action? closeAction;

    /// <summary>True from a close request to the end of that close; cleared one frame after an open.</summary>
    public bool isAnimating { get; private set; }

    // ---- the overridable steps, in slot order ----

    /// <summary>A base popup closes and reports the key handled; popups that must stay return false.</summary>
    public virtual bool onBackPress()
    {
        startClose();
        return BackPressHandler.BACK_PRESS_ENABLED;
    }

    public virtual void hide()
    {
        if (destroyOnHide) GameObject.Destroy(gameObject);
        else gameObject.SetActive(false);
    }

    /// <summary>Told every step, after the outside listener.</summary>
    protected virtual void onPopupAction(PopupAction action) { }

    public virtual void closeWithoutAnimation() => StartRoutine(closePopupRoutine(closeWaitAtOnce));

    /// <summary>Called by the UI root once it has activated the popup.</summary>
    public virtual void Open()
    {
        CanvasGlobal.instance?.turnOnLocalRaycastBlocker();
        if (!hasPrivateBackground && !background.IsAlive()) createBackground();
        transform.SetAsLastSibling();
        openGeneration++;
        StopAllRoutines();
        StartRoutine(callbackPreOpen());
        var animator = GetComponent<Animator>();
        if (animator != null) animator.Play(Animator.OpenState);
        else openWithoutAnimation();
        reportOpenedAction ??= reportOpened;
        this.invokeDelayed(ANIMATION_DURATION, reportOpenedAction);
    }

    protected virtual void openWithoutAnimation() { }

    /// <summary>Subclasses that override this call the base first.</summary>
    protected override void OnEnabled()
    {
        enabledPopups.Add(this);
        BackPressHandler.addListener(this);
    }

    /// <summary>Subclasses that override this call the base first.</summary>
    protected override void OnDisabled()
    {
        enabledPopups.Remove(this);
        BackPressHandler.removeListener(this);
    }

    // ---- requests ----

    public void Close() => startClose();

    /// <summary>Keeps <paramref name="onClosed"/> as the close callback (none clears it), then closes.</summary>
    public void closeWithCallback(Action? onClosed)
    {
        closeCallback = onClosed;
        startClose();
    }

    public void setPopupListener(Action<PopupAction>? listener) => popupListener = listener;

    public void setOnClosedListener(Action? onClosed) => onClosedListener = onClosed;

    /// <summary>The action that closes this popup (one delegate, made once).</summary>
    public Action closeRequest => closeAction ??= Close;

    // ---- sequences ----

    IEnumerator callbackPreOpen()
    {
        yield return null;
        isAnimating = false;
        report(PopupAction.PreOpen);
    }

    void reportOpened() => report(PopupAction.Opened);

    void report(PopupAction action)
    {
        popupListener?.Invoke(action);
        onPopupAction(action);
    }

    void createBackground()
    {
        var dimmer = GameObject.CreateUi(BackgroundObjectName);
        background = dimmer;
        var image = dimmer.AddComponent<Image>();
        image.Color = backgroundColor;

        var canvas = Canvas.Of(gameObject);
        dimmer.Transform.LocalScale = Vector3.One;
        dimmer.Transform.SetParent(canvas != null ? canvas.transform : transform.Parent, worldPositionStays: false);
        // Stretched rather than sized once, so it still covers the canvas after the window is resized.
        if (canvas != null) dimmer.RectTransform!.StretchToParent();
        dimmer.Transform.SetAsLastSibling();

        // The fade factor multiplies the colour's own alpha: the dimmer ends at alpha times alpha.
        image.CrossFadeAlpha(0f, 0f, ignoreTimeScale: true);
        image.CrossFadeAlpha(backgroundColor.a, ANIMATION_DURATION, ignoreTimeScale: false);

        if (hideOnTouchOut) dimmer.AddComponent<TouchDownOneTime>().onTouchDown = closeRequest;
    }

    void startClose()
    {
        isAnimating = true;
        var animator = GetComponent<Animator>();
        if (animator != null)
        {
            animator.Play(Animator.CloseState);
            fadeOutBackground(BACKGROUND_FADE_OUT);
            StartRoutine(closePopupRoutine(closeWaitAnimated));
        }
        else
        {
            closeWithoutAnimation();
        }
    }

    void fadeOutBackground(float seconds)
    {
        if (hasPrivateBackground || !background.IsAlive()) return;
        background!.GetComponent<Image>()?.CrossFadeAlpha(0f, seconds, ignoreTimeScale: false);
    }

    IEnumerator closePopupRoutine(WaitSeconds wait)
    {
        report(PopupAction.PreClose);
        yield return wait;

        int generation = openGeneration;
        if (background.IsAlive()) GameObject.Destroy(background);
        closeCallback?.Invoke();
        if (generation != openGeneration) yield break;

        // Taken before the call, so that a listener set from inside the call is kept for the next close.
        var listener = popupListener;
        popupListener = null;
        listener?.Invoke(PopupAction.Closed);
        if (generation != openGeneration) yield break;

        var onClosed = onClosedListener;
        onClosedListener = null;
        onClosed?.Invoke();
        // A queue may open this very popup again from its onClosed step: then it stays open.
        if (generation != openGeneration) yield break;

        onPopupAction(PopupAction.Closed);
        CanvasGlobal.instance?.checkToTurnOffLocalRaycastBlocker(gameObject);
        isAnimating = false;
        hide();
    }
}
