/*
 * Runs the consent flow by calling static methods of a native class by name. DoInit and
 * ShowPrivacyOptionsForm store the caller's callbacks in fields, then pass the native side the
 * current activity and a listener proxy. The native side answers through the proxy's Invoke, which
 * matches the operation name and queues the stored callback on the main thread. The remaining
 * public calls are direct queries and settings through CallStatic, which logs failures and returns
 * a default value.
 */
using Varne;
using Varne.Engine;

namespace PravelSDKNS;

/// <summary>
/// The consent component: calls the native consent class directly, hands it listener proxies, and brings their
/// callbacks back to the main thread. Nothing in the game starts it; a scene or feature binds it.
/// </summary>
public sealed class PravelSDKGoogleUMP : Behaviour
{
    public const string ObjectName = "PravelSDKGoogleUMP";
    /// <summary>
    /// These names are resolved at run time, so the compiler does not notice a wrong one. A
    /// mismatch in a method name shows up as a logged exception from CallStatic.
    /// </summary>
    public const string InitListenerInterface = "net.varne.consent.ConsentInitListener";
    public const string PrivacyListenerInterface = "net.varne.consent.ConsentPrivacyListener";
    public const string InitMethod = "initConsent";
    public const string PrivacyFormMethod = "showPrivacyOptionsForm";
    public const string PrivacyRequiredMethod = "isPrivacyOptionsRequired";
    public const string ParametersMethod = "getConsentParameters";
    public const string EuropeanMethod = "setEuropean";
    public const string DebugGeographyMethod = "setDebugGeography";
    public const string ForceTestingMethod = "setForceTesting";
    public const string TestDeviceMethod = "addTestDeviceHashedId";
    const string logPrefix = "[Consent] ";

    /// <summary>
    /// May still refer to a destroyed component, so readers test it with IsAlive instead of against
    /// null.
    /// </summary>
    public static PravelSDKGoogleUMP? Singleton;
    public static readonly string className = "net.varne.consent.ConsentPlugin";

    [StaticReset]
    static void Reset() => Singleton = null;

    /// <summary>
    /// One slot per callback: a second DoInit or ShowPrivacyOptionsForm replaces the callbacks of
    /// the first, and a late answer to the first then reaches the new ones.
    /// </summary>
    public Action? googleUMPInitSDK;
    public Action? googleUMPInitSuccess;
    public Action<int, string?>? googleUMPInitFailed;
    public Action? googleUMPPrivacySuccess;
    public Action<int, string?>? googleUMPPrivacyFailed;

    protected override void OnCreated()
    {
        // The first living component wins. A later one destroys its whole game object, including
        // other components on it, so it should not share an object with unrelated ones.
        if (Singleton.IsAlive() && !ReferenceEquals(Singleton, this))
        {
            GameObject.Destroy(gameObject);
            return;
        }
        Singleton = this;
    }

    /// <summary>
    /// Looks for a living component in three steps: the stored one, one found in the engine, then a
    /// new object kept across scenes.
    /// </summary>
    public static PravelSDKGoogleUMP instance
    {
        get
        {
            if (!Singleton.IsAlive()) Singleton = GameEngine.Current.FindFirst<PravelSDKGoogleUMP>();
            if (!Singleton.IsAlive())
            {
                var go = new GameObject(ObjectName);
                // The new component is not assigned here; the getter relies on OnCreated having
                // set Singleton before the return below.
                go.AddComponent<PravelSDKGoogleUMP>();
                GameObject.KeepAcrossScenes(go);
            }
            return Singleton!;
        }
    }

    /// <summary>
    /// The callbacks are stored before the native call, because an answer finds them through these
    /// fields and could come as soon as the call is made.
    /// </summary>
    public void DoInit(Action? initSDK, Action? success, Action<int, string?>? fail)
    {
        googleUMPInitSDK = initSDK;
        googleUMPInitSuccess = success;
        googleUMPInitFailed = fail;
        callWithActivity(InitMethod, new GoogleUMPInitListener());
    }

    /// <summary>
    /// Uses fields separate from those of DoInit, so opening the form does not disturb callbacks of
    /// a start still under way.
    /// </summary>
    public void ShowPrivacyOptionsForm(Action? success, Action<int, string?>? fail)
    {
        googleUMPPrivacySuccess = success;
        googleUMPPrivacyFailed = fail;
        callWithActivity(PrivacyFormMethod, new GoogleUMPPrivacyListener());
    }

    /// <summary>
    /// A failed native call also gives false, so false can mean "not required" or "could not be
    /// asked"; the log tells them apart. GetUMPParameters gives null in the same way.
    /// </summary>
    public bool isPrivacyOptionsRequired() => CallStatic<bool>(className, PrivacyRequiredMethod);
    public string? GetUMPParameters() => CallStatic<string>(className, ParametersMethod);
    public void SetEuropean(bool isEuropean) => CallStatic<Void>(className, EuropeanMethod, NativeArg.Of(isEuropean));
    public void SetDebugGeography(bool debugGeography) => CallStatic<Void>(className, DebugGeographyMethod, NativeArg.Of(debugGeography));
    public void SetForceTesting(bool isForceTesting) => CallStatic<Void>(className, ForceTestingMethod, NativeArg.Of(isForceTesting));
    public void AddTestDeviceHashedId(string? deviceHashedId) => CallStatic<Void>(className, TestDeviceMethod, NativeArg.Of(deviceHashedId));

    // A failure to reach the activity reaches the caller; the callbacks stay stored. The handles are released
    // with the call (the call layer here holds no handle that outlives it).
    static void callWithActivity(string method, NativeInterfaceProxy listener)
    {
        var runtime = NativePlatform.Current.Runtime;
        var activity = runtime.FindClass(PravelSDKBridgeAndroid.HostClassName).GetStaticObjectField(PravelSDKBridgeAndroid.HostFieldName);
        // A failure inside this call is logged by CallStatic and not thrown, so the caller gets
        // neither an exception nor a failure callback from it.
        CallStatic<Void>(className, method, NativeArg.Of(activity), NativeArg.Of(listener));
    }

    /// <summary>A native static call; a failure is logged as an exception and gives the type's default.</summary>
    public static T? CallStatic<T>(string className, string methodName, params NativeArg[] args)
    {
        Log.Info($"{logPrefix}Calling {methodName} of the consent library.");
        try
        {
            // The class is looked up on each call and inside the try, so a missing class is
            // handled like a failing method. T picks the native call; CallStatic<int>, for
            // example, throws NotSupportedException, which is caught below and gives 0.
            var nativeClass = NativePlatform.Current.Runtime.FindClass(className);
            if (typeof(T) == typeof(Void)) { nativeClass.CallStatic(methodName, args); return default; }
            if (typeof(T) == typeof(bool)) return (T)(object)nativeClass.CallStaticBool(methodName, args);
            if (typeof(T) == typeof(string)) return (T?)(object?)nativeClass.CallStaticString(methodName, args);
            throw new NotSupportedException($"A native call cannot give a {typeof(T).Name}.");
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return default;
        }
    }


    /// <summary>
    /// Tolerates missing or differently typed arguments. A failure sent with the single Int 3 reads
    /// as code 3 and message null; a Text in first place reads as code 0.
    /// </summary>
    static int intArg(NativeArg[] args, int i) => args.Length > i && args[i].Kind == NativeKind.Int ? args[i].Int : 0;
    static string? textArg(NativeArg[] args, int i) => args.Length > i && args[i].Kind == NativeKind.Text ? args[i].Text : null;

    /// <summary>Stands for no result in <see cref="CallStatic{T}"/>.</summary>
    public sealed class Void { }

    /// <summary>The consent library's start and gathering answers; each only queues work on the main thread.</summary>
    public sealed class GoogleUMPInitListener : NativeInterfaceProxy
    {
        /// <summary>
        /// Taken when the listener is built, during DoInit, so an answer arriving on another thread
        /// does not have to look up the engine.
        /// </summary>
        readonly MainThreadDispatcher dispatcher = GameEngine.Current.MainThread;

        public GoogleUMPInitListener() : base(InitListenerInterface) { }

        /// <summary>
        /// The component is looked up when the queued work runs. If it has been replaced by then,
        /// the new one's callbacks apply, and a freshly created one has none, so nothing is called.
        /// </summary>
        public void onInitSDK() => dispatcher.Enqueue(static () => instance.googleUMPInitSDK?.Invoke());
        public void onUMPGatherSuccess() => dispatcher.Enqueue(static () => instance.googleUMPInitSuccess?.Invoke());
        public void onUMPGatherFailed(int errorCode, string? errorMsg) => dispatcher.Enqueue(() => instance.googleUMPInitFailed?.Invoke(errorCode, errorMsg));

        /// <summary>
        /// The operation names come from nameof, so renaming one of these methods also changes the
        /// name expected from the native side. Arguments beyond those read are ignored.
        /// </summary>
        public override void Invoke(string method, NativeArg[] args)
        {
            switch (method)
            {
                case nameof(onInitSDK): onInitSDK(); break;
                case nameof(onUMPGatherSuccess): onUMPGatherSuccess(); break;
                case nameof(onUMPGatherFailed): onUMPGatherFailed(intArg(args, 0), textArg(args, 1)); break;
                default: throw new NativeCallException($"{InterfaceName} has no operation {method}.");
            }
        }
    }

    /// <summary>The privacy-options form's answers; each only queues work on the main thread.</summary>
    public sealed class GoogleUMPPrivacyListener : NativeInterfaceProxy
    {
        readonly MainThreadDispatcher dispatcher = GameEngine.Current.MainThread;

        public GoogleUMPPrivacyListener() : base(PrivacyListenerInterface) { }

        public void onSuccess() => dispatcher.Enqueue(static () => instance.googleUMPPrivacySuccess?.Invoke());
        /// <summary>
        /// Not a static lambda, because it carries the code and message along to the main thread.
        /// </summary>
        public void onFailed(int errorCode, string? errorMsg) => dispatcher.Enqueue(() => instance.googleUMPPrivacyFailed?.Invoke(errorCode, errorMsg));

        /// <summary>
        /// An unknown operation throws to the proxy's caller before anything is queued, so no
        /// stored callback runs for it.
        /// </summary>
        public override void Invoke(string method, NativeArg[] args)
        {
            switch (method)
            {
                case nameof(onSuccess): onSuccess(); break;
                case nameof(onFailed): onFailed(intArg(args, 0), textArg(args, 1)); break;
                default: throw new NativeCallException($"{InterfaceName} has no operation {method}.");
            }
        }
    }
}
