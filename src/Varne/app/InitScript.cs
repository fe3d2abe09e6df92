using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The start-up object, kept for the whole run. On the frame it is created it applies the engine settings and
/// loads every store; one frame later it runs the user, ad and timed-reward start-up and every store's late
/// step; one frame after that start-up is complete and the callbacks queued while waiting run in order.
/// Beside this it runs the set-up of outside services, one action a frame. Shared routines that must
/// outlive scene changes run on <see cref="instance"/>.
/// </summary>
public sealed class InitScript : Behaviour
{
    public const int TargetFrameRate = 120;
    public const int TweenCapacity = 1000;
    public const int TweenSequenceCapacity = 200;
    internal const string WaitingCallbackStep = "a callback waiting for start-up";

    static InitScript? registered;
    static List<Action?>? pendingCallbacks = new();

    /// <summary>Told the name of each start-up step just before it runs (diagnostics and tests).</summary>
    internal static Action<string>? stepObserver;

    /// <summary>The stores the start-up loads, in the order of every pass.</summary>
    internal readonly List<IStartupInit> startupStores;

    public InitScript()
    {
        startupStores = new List<IStartupInit>
        {
            ResourceDiamond.instance,
            ResourceCoin.instance,
            ResourceFreeAdTicket.instance,
            ResourceGoldenKey.instance,
            ResourceMagicRune.instance,
            ResourceTimeRune.instance,
            ResourceRaidTicket.instance,
            ResourceGoldDungeonTicket.instance,
            ResourceDiamondDungeonTicket.instance,
            ResourceTimeDungeonTicket.instance,
            InstanceHolder<HeroMeta>.instance,
            InstanceHolder<RelicMeta>.instance,
            ResourceRedBean.instance,
            InstanceHolder<DungeonMeta>.instance,
            InstanceHolder<QuestProgressMeta>.instance,
            InstanceHolder<SurvivalWaveMeta>.instance,
        };
    }

    /// <summary>The kept start-up object; none before the first one is created.</summary>
    public static InitScript? instance => registered;

    public static bool isInitializationComplete { get; private set; }

    /// <summary>Stands every rewarded and interstitial ad in with an instant answer; off in the game, tests may set it.</summary>
    public static bool skipAllAds;

    [StaticReset]
    static void Reset()
    {
        registered = null;
        pendingCallbacks = new List<Action?>();
        isInitializationComplete = false;
        skipAllAds = false;
        stepObserver = null;
    }

    /// <summary>
    /// Runs the callback once every store has finished its late step: at once when that has happened (a null
    /// callback is then ignored), otherwise queued behind the callbacks queued before it.
    /// </summary>
    public static void waitForInitializationComplete(Action? callback)
    {
        if (isInitializationComplete)
        {
            callback?.Invoke();
            return;
        }
        (pendingCallbacks ??= new List<Action?>()).Add(callback);
    }

    protected override void OnCreated()
    {
        if (registered.IsAlive())
        {
            // A later copy, say in a scene loaded again: the first start-up stands.
            if (!ReferenceEquals(registered, this)) GameObject.Destroy(gameObject);
            return;
        }
        registered = this;
        GameObject.KeepAcrossScenes(gameObject);
        SharedRoutineHost.instance = this;
        applyEngineSettings();
        initializeStores();
        StartRoutine(thirdPartiesInitialize());
    }

    void applyEngineSettings()
    {
        var app = gameObject.Engine.App;
        Time.TargetFrameRate = TargetFrameRate;
        app.MultiTouchEnabled = false;
        app.NeverSleep = true;
        Tweens.SetCapacity(TweenCapacity, TweenSequenceCapacity);
        Device.setScreenOrientation(Device.designOrientation);
        Log.Enabled = true;
    }

    void initializeStores()
    {
        runStep("SettingsMeta.init", SettingsMeta.init);
        runStep("StaminaMeta.init", StaminaMeta.init);
        runStep("StageProgressMeta.init", StageProgressMeta.init);
        foreach (var store in startupStores) runStep(store.GetType().Name + ".init", store.init);
        // The purchase listener that loads it is not built yet; without it a bought ad-free would be forgotten at restart.
        runStep("PurchaseRecordMeta.init", PurchaseRecordMeta.init);
        // Before the first rating prompt, which only the lobby shows.
        runStep("RatingHelper.init", RatingHelper.init);
        StartRoutine(delayedStartupRoutine());
    }

    IEnumerator delayedStartupRoutine()
    {
        yield return null;

        runStep("UserProfileMeta.initMainUser", UserProfileMeta.initMainUser);
        runStep("AdManager.startupInit", static () => AdManager.instance.startupInit());
        runStep("TimedRewardMeta.lateInit", TimedRewardMeta.lateInit);
        runStep("SpellTrainingMeta.lateInit", SpellTrainingMeta.lateInit);
        foreach (var store in startupStores) runStep(store.GetType().Name + ".lateInit", store.lateInit);
        yield return null;

        isInitializationComplete = true;
        var callbacks = pendingCallbacks;
        pendingCallbacks = null;
        if (callbacks == null) yield break;
        foreach (var callback in callbacks)
            if (callback != null) runStep(WaitingCallbackStep, callback);
    }

    IEnumerator thirdPartiesInitialize() =>
        runSetUpActions(new (string, Action)[]
        {
            ("FirebaseHelper.init", FirebaseHelper.init),
            // The place for the set-up of further outside services.
            ("further outside services", static () => { }),
        });

    /// <summary>Runs one set-up action a frame, starting next frame; one that throws is logged and the next still runs.</summary>
    internal static IEnumerator runSetUpActions(IReadOnlyList<(string Name, Action Run)> actions)
    {
        foreach (var (name, run) in actions)
        {
            yield return null;
            runStep(name, run);
        }
    }

    // A step that throws is logged with its name and the next one runs: one broken store must not stop start-up.
    static void runStep(string name, Action step)
    {
        stepObserver?.Invoke(name);
        try { step(); }
        catch (Exception e)
        {
            Log.Error($"Start-up step {name} failed; start-up goes on: {e.Message}");
            Log.Exception(e);
        }
    }
}
