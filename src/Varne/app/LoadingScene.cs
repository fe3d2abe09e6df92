using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The loading screen of the first scene: switches its load list on one object every 0.1 s, fills its bar over
/// the loading time (or until the store's product list is reported loaded), then enters the lobby, or the first
/// tutorial match on the very first run. Its root canvas outlives the scene and fades out over the next one.
/// </summary>
public sealed class LoadingScene : Behaviour, IEventListener<IapItemLoadedEvent>
{
    public const float ObjectInterval = 0.1f;
    public const float LoadingSeconds = 5f;
    public const float LoadingSecondsOnIPhone = 10f;
    /// <summary>The first run's fade of the root canvas while the match scene takes over.</summary>
    public const float FirstMatchFadeSeconds = 0.5f;
    /// <summary>The fade of the root canvas over the next scene once this one is gone.</summary>
    public const float LeaveFadeSeconds = 0.3f;
    /// <summary>The stored answer of the privacy consent: 1 agreed, 0 denied; nothing reads it back.</summary>
    public const string ConsentKey = "Loading.PrivacyConsent";

    static readonly WaitSeconds waitObjectInterval = new(ObjectInterval);

    public CanvasGroup? rootCanvas;
    public Slider? loadingBar;
    /// <summary>Inactive at first, switched on one by one in this order.</summary>
    public GameObject[] objectsToLoad = Array.Empty<GameObject>();
    bool isIapLoaded;

    internal bool IsIapLoaded => isIapLoaded;

    public static float getLoadingTime() =>
        Application.Platform == RuntimePlatform.IPhone ? LoadingSecondsOnIPhone : LoadingSeconds;

    protected override void OnCreated()
    {
        if (rootCanvas != null) GameObject.KeepAcrossScenes(rootCanvas.gameObject);
    }

    protected override void OnEnabled() => this.StartEventListener<IapItemLoadedEvent>();

    protected override void OnDisabled() => this.StopEventListener<IapItemLoadedEvent>();

    protected override void OnStarted()
    {
        StartRoutine(loadObjects());
        setBar(0f);
    }

    public void OnEvent(IapItemLoadedEvent newEvent) => isIapLoaded = true;

    IEnumerator loadObjects()
    {
        for (int i = 0; i < objectsToLoad.Length; i++)
        {
            objectsToLoad[i]?.SetActive(true);
            yield return waitObjectInterval;
        }
        float loadingTime = getLoadingTime();
        float timeToEnterGame = loadingTime;
        yield return null;
        while (true)
        {
            timeToEnterGame -= Time.DeltaTime;
            setBar((loadingTime - timeToEnterGame) / loadingTime);
            if (timeToEnterGame < 0f || isIapLoaded)
            {
                setBar(1f);
                enterGame();
                yield break;
            }
            yield return null;
        }
    }

    void setBar(float value)
    {
        if (loadingBar != null) loadingBar.Value = value;
    }

    public void enterGame()
    {
        Device.setScreenOrientation(Device.designOrientation);
        if (SettingsMeta.hasPresentedTutorial())
        {
            GameEngine.Current.Scenes.LoadSceneAsync(SceneNames.Lobby);
            return;
        }
        // The flag is stored before the match starts, so a crash in it never replays the first run.
        SettingsMeta.setPresentedTutorial();
        StageContext.enterNextStageFromLoading();
        rootCanvas?.TweenAlpha(0f, FirstMatchFadeSeconds).SetEase(Ease.Linear).SetLink(rootCanvas.gameObject);
    }

    protected override void OnDestroyed()
    {
        if (!rootCanvas.IsAlive()) return;
        var canvas = rootCanvas!.gameObject;
        rootCanvas.TweenAlpha(0f, LeaveFadeSeconds).From(rootCanvas.Alpha).SetEase(Ease.Linear).SetLink(canvas)
            .OnComplete(() => GameObject.Destroy(canvas));
    }

    public void consentAgreed() => storeConsent(1);

    public void consentDenied() => storeConsent(0);

    static void storeConsent(int answer)
    {
        Settings.SetInt(ConsentKey, answer);
        Settings.Save();
    }

    public void onClickButtonAgreePrivacy() { }
}
