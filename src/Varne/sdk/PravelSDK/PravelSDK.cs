using Varne;
using Varne.Engine;
using EngineLog = Varne.Engine.Log;

namespace PravelSDKNS;

/// <summary>
/// The scene component that starts the publisher's native SDK with its configuration and reaches its general
/// services. The first one made lives for the rest of the run; every native call goes through the bridge.
/// </summary>
public sealed partial class PravelSDK : Behaviour
{
    /// <summary>The child object the native side sends its answers to, by this name.</summary>
    public const string ReceiverObjectName = "PravelSDKReceiver";
    /// <summary>What a share's success callback receives; the native answer's own text is not passed on.</summary>
    public const string ShareSuccessText = "shared";
    const string BoundConfigSource = "the configuration bound to the SDK object";

    public static PravelSDK? instance;

    [StaticReset]
    static void Reset() => instance = null;

    public bool hasInit;
    public Action<InitSuccessResult?>? initSuccessDelegate;
    public InitSuccessResult? saveInitSuccessResult;
    public Action<Dictionary<string, object?>?>? appJumpDelegate;
    /// <summary>A configuration text bound in place of the file; when set, no file is read.</summary>
    public string? configText;
    public Action<State?>? showPrivacyOptionsFormDelegate;
    public OnlineConfigResult? onlineConfigResult;
    public readonly List<Action<OnlineConfigResult?>> onlineConfigActionList = new();
    public Action<string>? shareFacebookAsyncSuccessAction;
    public Action<State?>? shareFacebookAsyncFailAction;

    static PravelSDKBridge bridge => PravelSDKBridgeFactory.instance;

    protected override void OnCreated()
    {
        if (instance.IsAlive() && !ReferenceEquals(instance, this))
        {
            GameObject.Destroy(gameObject);
            return;
        }
        GameObject.KeepAcrossScenes(gameObject);
        instance = this;
    }

    protected override void OnStarted() => Init();

    // ---- start-up ----

    public void Init()
    {
        BindCallbackManager();
        if (configText != null) RunAfterGetConfig(configText, BoundConfigSource);
        else PravelSDKConfig.GetConfig(this, RunAfterGetConfig);
    }

    public void BindCallbackManager() => FindSubObject(gameObject).AddComponent<PravelSDKCallback>();

    /// <summary>The receiver child of <paramref name="parent"/>, made when there is none.</summary>
    public GameObject FindSubObject(GameObject parent)
    {
        var existing = parent.Transform.Find(ReceiverObjectName);
        if (existing != null)
        {
            EngineLog.Info(PravelSDKBase.prefix + "The answer receiver object is there already.");
            return existing.gameObject;
        }
        EngineLog.Info(PravelSDKBase.prefix + "Making the answer receiver object.");
        return new GameObject(ReceiverObjectName, parent.Transform);
    }

    public void RunAfterGetConfig(string? inputConfig) => RunAfterGetConfig(inputConfig, PravelSDKConfig.foundFileName ?? "an unnamed source");

    // The configuration holds the SDK's keys: only where it came from and how long it is reach the log.
    void RunAfterGetConfig(string? inputConfig, string source)
    {
        if (inputConfig == null)
        {
            EngineLog.Warning(PravelSDKBase.prefix + "No configuration text; the SDK is not started.");
            return;
        }
        EngineLog.Info($"{PravelSDKBase.prefix}Starting the SDK with the configuration from {source} ({inputConfig.Length} characters).");
        bridge.initWithConfig(inputConfig);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!hasInit) return;
        if (paused) bridge.onPause();
        else bridge.onResume();
    }

    public void initSuccess(InitSuccessResult? inputSuccessResult)
    {
        EngineLog.Info(PravelSDKBase.prefix + "The SDK reported its start.");
        saveInitSuccessResult = inputSuccessResult;
        hasInit = true;
        initSuccessDelegate?.Invoke(inputSuccessResult);
    }

    /// <summary>Stores the delegate; once the SDK has answered, calls it at once with that answer.</summary>
    public void setInitSuccessDelegate(Action<InitSuccessResult?>? inputDelegate)
    {
        initSuccessDelegate = inputDelegate;
        if (hasInit) inputDelegate?.Invoke(saveInitSuccessResult);
    }

    // ---- app jumps and sharing ----

    public void setAppJumpDelegate(Action<Dictionary<string, object?>?>? appJumpDelegate) => this.appJumpDelegate = appJumpDelegate;

    public void appJumpCallback(Dictionary<string, object?>? dataDict) => appJumpDelegate?.Invoke(dataDict);

    public void shareFacebook(string? url, byte[]? image, Action<string>? success, Action<State?>? fail)
    {
        shareFacebookAsyncSuccessAction = success;
        shareFacebookAsyncFailAction = fail;
        bridge.shareFacebookAsync(url, image);
    }

    public void shareFacebookAsyncSuccess() => shareFacebookAsyncSuccessAction?.Invoke(ShareSuccessText);

    public void shareFacebookAsyncFail(State? s) => shareFacebookAsyncFailAction?.Invoke(s);

    // ---- device information and the store page ----

    public int tryLaunchOrOpenAppStore(string? packageName, string? className, Dictionary<string, object?>? dataDict) =>
        bridge.tryLaunchOrOpenAppStore(packageName, className, dataDict);

    public StaticInfo? GetStaticInfo() => bridge.GetStaticInfo();

    // ---- answers the consent form and the remote configuration bring ----

    public void CallbackShowPrivacyOptionsForm(State? state) => showPrivacyOptionsFormDelegate?.Invoke(state);

    /// <summary>Keeps the answer and hands it to everyone waiting; the waiting list stays for later answers.</summary>
    public void fetchComplete(OnlineConfigResult? result)
    {
        onlineConfigResult = result;
        for (int i = 0; i < onlineConfigActionList.Count; i++) onlineConfigActionList[i](result);
    }
}
