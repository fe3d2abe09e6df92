using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>
/// A step-by-step tutorial made from a template: its steps show one after another by fades in real time; a tap on
/// its touch receiver passes a step (not in the first 0.7 s, not during a transition, never a step that waits for
/// code), any step's skip button ends the whole tutorial, and after the last step the object goes and the end is
/// reported. Kinds hook into each step through the virtual steps.
/// </summary>
public class TutorialDirector : Behaviour
{
    /// <summary>Taps this soon after the start do nothing.</summary>
    public const float StartGateSeconds = 0.7f;
    public const float FadeSeconds = 0.3f;
    /// <summary>Scaled seconds between the end and the object going.</summary>
    public const float EndDelaySeconds = 0.5f;

    static readonly WaitSeconds endWait = new(EndDelaySeconds);

    // Every director made and not yet destroyed, so that asking whether a tutorial runs needs no walk of the world.
    static readonly List<TutorialDirector> made = new();

    [StaticReset]
    static void resetStatics() => made.Clear();

    /// <summary>Whether the engine holds a director that has been made and not destroyed (running, or switched off).</summary>
    internal static bool anyMadeIn(GameEngine engine)
    {
        for (int i = made.Count - 1; i >= 0; i--)
        {
            if (made[i].gameObject.Engine == engine) return true;
        }
        return false;
    }

    /// <summary>The touch receiver that advances the tutorial.</summary>
    public TouchDownOneTime? touchReceiver;
    public readonly List<TutorialItem> tutorialItems = new();
    /// <summary>Run when the tutorial ends or is skipped.</summary>
    public Action? onTutEndedOrSkipped;
    /// <summary>Told the index of each step completed, the last one included.</summary>
    public Action<int>? onCompleteAStep;
    /// <summary>The index of the step shown.</summary>
    public int currentStep { get; protected set; }
    public bool isTransitioning { get; protected set; }
    /// <summary>Engine time at the start.</summary>
    public float startTime { get; protected set; }
    /// <summary>Set once, by the last step or a skip.</summary>
    public bool isEnded { get; private set; }

    Action? tapAction;
    Action? skipAction;

    protected override void OnCreated()
    {
        made.Add(this);
        startTutorial();
    }

    /// <summary>Subclasses that override this call the base first.</summary>
    protected override void OnDestroyed() => made.Remove(this);

    // ---- the virtual steps, in slot order ----

    /// <summary>The set-up, when the component is created: the tap, the first step, the skip buttons, the open report.</summary>
    public virtual void startTutorial()
    {
        startTime = Time.Now;
        if (touchReceiver != null) touchReceiver.onTouchDown = tapAction ??= onTap;
        if (tutorialItems.Count > 0) showTut(0, tutorialItems[0].delay, FadeSeconds, null);
        skipAction ??= skipTutorial;
        foreach (var item in tutorialItems)
            item.buttonSkip?.OnClick.AddListener(skipAction);
        EventBus.TriggerEvent(new IngameTutorialEvent(IngameTutorialAction.Open));
    }

    protected virtual void onPrepareStep(int index) { }

    /// <summary>Passes the step shown; a tap comes here through the gates, code may pass them.</summary>
    public virtual void checkToShowNextTut(bool ignoreTransitioning)
    {
        if (isEnded) return;
        if (!ignoreTransitioning && (!(Time.Now - startTime > StartGateSeconds) || isTransitioning)) return;
        isTransitioning = true;
        hideTut(currentStep);
        onCompleteAStep?.Invoke(currentStep);
        if (currentStep >= tutorialItems.Count - 1)
        {
            endTutorial();
            return;
        }
        touchReceiver?.setInteractable(true);
        bool instant = tutorialItems[currentStep].instantFadeOut;
        currentStep++;
        float delay = instant ? 0f : tutorialItems[currentStep].delay + FadeSeconds;
        showTut(currentStep, delay, instant ? 0f : FadeSeconds, null);
    }

    protected virtual void onTutEnded() => onTutEndedOrSkipped?.Invoke();

    protected virtual void onHideStep(int index) { }

    protected virtual void onShowStep(int index) { }

    // ---- steps ----

    void onTap() => checkToShowNextTut(false);

    /// <summary>
    /// Shows the step after its delay with a fade, both in real time; killing the step's tweens cancels it. A step
    /// that its preparation passed at once is not shown.
    /// </summary>
    protected void showTut(int index, float delay, float fadeSeconds, Action? onShown)
    {
        onPrepareStep(index);
        if (isEnded || currentStep != index) return;
        isTransitioning = true;
        var item = tutorialItems[index];
        var step = item.gameObject;
        Tweens.DelayedCall(delay, () => fadeIn(index, fadeSeconds, onShown), realTime: true)
            .SetLink(gameObject)
            .SetId(step);
    }

    void fadeIn(int index, float fadeSeconds, Action? onShown)
    {
        var item = tutorialItems[index];
        item.gameObject.SetActive(true);
        if (item.canvasGroup != null)
        {
            item.canvasGroup.Alpha = 0f;
            item.canvasGroup.TweenAlpha(1f, fadeSeconds).SetRealTime().SetId(item.gameObject).SetLink(gameObject)
                .OnComplete(() => onFadedIn(item, onShown));
        }
        onShowStep(index);
        if (item.canvasGroup == null) onFadedIn(item, onShown);
    }

    void onFadedIn(TutorialItem item, Action? onShown)
    {
        touchReceiver?.setInteractable(!item.pauseSerie);
        isTransitioning = false;
        onShown?.Invoke();
    }

    /// <summary>Cancels what the step still had coming, stops its touches and fades it out (at once when it says so).</summary>
    protected void hideTut(int index)
    {
        var item = tutorialItems[index];
        var step = item.gameObject;
        Tweens.Kill(step);
        float seconds = item.instantFadeOut ? 0f : FadeSeconds;
        if (item.canvasGroup != null)
        {
            item.canvasGroup.BlocksRaycasts = false;
            item.canvasGroup.TweenAlpha(0f, seconds).SetRealTime().SetId(step).SetLink(gameObject)
                .OnComplete(step.setActiveFalse);
        }
        else
        {
            step.SetActive(false);
        }
        onHideStep(currentStep);
    }

    /// <summary>Bound to every step's skip button.</summary>
    public void skipTutorial()
    {
        if (isEnded) return;
        hideTut(currentStep);
        endTutorial();
    }

    void endTutorial()
    {
        isEnded = true;
        isTransitioning = true;
        StartRoutine(endRoutine());
    }

    IEnumerator endRoutine()
    {
        yield return endWait;
        GameObject.Destroy(gameObject);
        onTutEnded();
    }
}
