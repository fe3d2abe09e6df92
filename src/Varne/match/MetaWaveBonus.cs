using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The match's wave-bonus history (a panel that lists the chosen bonuses) and the routine that queues the
/// wave-bonus popup about 1.1 s of play after it is started.
/// </summary>
public class MetaWaveBonus : SingletonBehaviour<MetaWaveBonus>, IEventListener<OnNewRoundStart>, IEventListener<OnBonusAssetAddedEvent>
{
    public const float QueueDelaySeconds = 1.1f;
    public const float PanelSeconds = 0.3f;
    public const float PanelHiddenScale = 0.3f;

    /// <summary>Authored colours; nothing reads them.</summary>
    public Pair<Color, Color> colorCurse, colorBonus, colorFate;
    public CanvasGroup? panelHistory;
    public Transform? layoutItemHistory;
    public Template? itemHistoryTemplate;
    /// <summary>Shown while the history is empty.</summary>
    public GameObject? markerNoHistory;

    static readonly RcCallback<Popup> openPopup = static () => CanvasGlobal.instance?.showPopupWaveBonus()!;
    Action? rebuildAction;
    Action? deactivatePanelAction;

    protected override void OnEnabled()
    {
        this.StartEventListener<OnNewRoundStart>();
        this.StartEventListener<OnBonusAssetAddedEvent>();
    }

    protected override void OnDisabled()
    {
        this.StopEventListener<OnNewRoundStart>();
        this.StopEventListener<OnBonusAssetAddedEvent>();
    }

    public void OnEvent(OnNewRoundStart e) { }

    /// <summary>Every added bonus gets a row, whatever it is.</summary>
    public void OnEvent(OnBonusAssetAddedEvent e) => addRow(e.asset);

    public void addToHistory(WaveBonusAsset asset)
    {
        if (WaveBonusMeta.shouldAddToHistory(asset)) addRow(asset);
    }

    void addRow(WaveBonusAsset asset)
    {
        if (itemHistoryTemplate == null || layoutItemHistory == null) return;
        GameObject.Instantiate(itemHistoryTemplate, layoutItemHistory).GetComponent<ILvWaveBonusHistory>()?.setData(asset);
        markerNoHistory?.SetActive(false);
    }

    /// <summary>Queues the popup once the match clock has run about 1.1 s of play (the wait scales with the speed).</summary>
    public Routine queuePopupWaveBonus() => StartRoutine(waitThenQueuePopup());

    IEnumerator waitThenQueuePopup()
    {
        var controller = GcNistel.instance;
        if (controller == null) yield break;
        float timeToShow = controller.time + StageContext.timeScale * QueueDelaySeconds;
        while (controller.IsAlive() && !(controller.time > timeToShow)) yield return null;
        if (!controller.IsAlive()) yield break;
        MetaPopupQueueIngame.instance?.addPopupToQueue(openPopup);
    }

    /// <summary>Bound to the HUD's wave-bonus button: the panel pops open, faster at a higher match speed.</summary>
    public void onClickButtonWaveBonus()
    {
        if (panelHistory == null) return;
        float seconds = panelSeconds();
        var panel = panelHistory.transform;
        Tweens.Kill(panel);
        Tweens.Kill(panelHistory);
        panelHistory.gameObject.SetActive(true);
        panel.LocalScale = new System.Numerics.Vector3(PanelHiddenScale);
        panel.TweenScale(1f, seconds).SetEase(Ease.OutBack);
        panelHistory.TweenAlpha(1f, seconds).SetEase(Ease.Linear);
        this.invokeDelayedOneFrame(rebuildAction ??= rebuildHistoryLayout);
    }

    /// <summary>Bound to the panel's close control.</summary>
    public void hidePanelHistory()
    {
        if (panelHistory == null) return;
        float seconds = panelSeconds();
        var panel = panelHistory.transform;
        Tweens.Kill(panel);
        Tweens.Kill(panelHistory);
        panel.TweenScale(PanelHiddenScale, seconds).SetEase(Ease.InBack).OnComplete(deactivatePanelAction ??= deactivatePanel);
        panelHistory.TweenAlpha(0f, seconds).SetEase(Ease.Linear);
    }

    static float panelSeconds() => PanelSeconds / StageContext.timeScale;

    void deactivatePanel() => panelHistory?.gameObject.SetActive(false);

    void rebuildHistoryLayout()
    {
        if (layoutItemHistory?.rectTransform is { } rect) UiLayout.Rebuild(rect);
    }
}
