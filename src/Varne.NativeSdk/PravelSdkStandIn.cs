using System.Runtime.InteropServices;
using System.Text.Json;
using Varne.Engine;

namespace Varne.NativeSdk;

/// <summary>
/// The desktop's stand-in for the publisher's native SDK, behind the same native call layer a device has: the
/// SDK class with every method the game's bridge calls, the host class with its activity field, and answers sent
/// back as native messages on a later frame. Features a desktop lacks answer neutrally.
/// </summary>
public sealed class PravelSdkStandIn
{
    // The wire names the game's bridge and receiver use.
    public const string SdkClassName = "net.varne.pravelsdk.PravelSDKPlugin";
    public const string HostClassName = "net.varne.host.GameActivity";
    public const string HostFieldName = "currentActivity";
    public const string ReceiverObjectName = "PravelSDKReceiver";

    const NativeKind T = NativeKind.Text, B = NativeKind.Bool, I = NativeKind.Int, F = NativeKind.Float, Y = NativeKind.Bytes, O = NativeKind.Object;
    const NativeReturn Void = NativeReturn.Void, Bool = NativeReturn.Bool, Text = NativeReturn.Text;

    readonly NativeMessageCenter messages;
    readonly ApplicationInfo app;
    readonly NativeObject activity = new("the game activity");
    NativeObject? attached;

    PravelSdkStandIn(GameEngine engine, ISettingsStore sandboxState, SandboxSwitches switches)
    {
        messages = NativePlatform.Of(engine).Messages;
        app = engine.App;
        Sandbox = new SandboxStore(sandboxState, switches, (operation, text) => Answer(operation, text));
        Runtime = new StandInRuntime();
        Runtime.AddClass(HostClassName).Field(HostFieldName, activity);
        Sdk = Runtime.AddClass(SdkClassName);
        Ads = new SimulatedAds(engine, (operation, text) => Answer(operation, text));
        Consent = new StandInConsent(Runtime, activity, Answer);
        RemoteConfig = new StandInRemoteConfig(engine, Answer);
        DefineMethods(Sdk);
    }

    public StandInRuntime Runtime { get; }
    public StandInClass Sdk { get; }
    public SimulatedAds Ads { get; }
    /// <summary>The account and store behind the payment calls.</summary>
    public SandboxStore Sandbox { get; }
    public StandInConsent Consent { get; }
    public StandInRemoteConfig RemoteConfig { get; }

    /// <summary>
    /// Installs the stand-in as the engine's native call layer. The sandbox keeps its state in
    /// <paramref name="sandboxState"/> (in memory when none is given) and follows <paramref name="switches"/>.
    /// </summary>
    public static PravelSdkStandIn Install(GameEngine engine, ISettingsStore? sandboxState = null, SandboxSwitches? switches = null)
    {
        var standIn = new PravelSdkStandIn(engine, sandboxState ?? new MemorySettingsStore(), switches ?? new SandboxSwitches());
        NativePlatform.Of(engine).Runtime = standIn.Runtime;
        return standIn;
    }

    void DefineMethods(StandInClass sdk)
    {
        Func<NativeArg[], object?> nothing = static _ => null;
        Func<NativeArg[], object?> no = static _ => false;
        Func<NativeArg[], object?> emptyText = static _ => "";

        // start-up, pause and resume, events and device information
        sdk.Method("attachActivity", Void, a => attached = a[0].Object, O);
        sdk.Method("initWithConfig", Void, a => Start(a[0].Text), T);
        sdk.Method("tryLaunchOrOpenAppStore", Text, static _ => "-1", T, T, T);
        sdk.Method("onPause", Void, nothing);
        sdk.Method("Log", Void, nothing, T);
        sdk.Method("logThirdLevel", Void, nothing, I);
        sdk.Method("logThirdEvent", Void, nothing, T);
        sdk.Method("logThirdEventWithCustomEvent", Void, nothing, T);
        sdk.Method("GetStaticInfo", Text, _ => StaticInfo());

        // consent
        Consent.defineSdkMethods(sdk);

        // ads: simulated, each on a panel of the stand-in's own
        Ads.define(sdk);

        // account, catalogue and payment: the sandbox store answers
        Sandbox.Define(sdk);

        // sharing
        sdk.Method("shareFacebookAsync", Void, _ => Answer("shareFacebookAsyncFail", Json(new Dictionary<string, object?>
        {
            ["code"] = -1,
            ["msg"] = "Sharing is not available on the desktop.",
        })), T, Y);
    }

    object? Start(string? config)
    {
        var (entries, problem) = StandInConfig.Read(config);
        if (attached == null) problem = "the SDK was started before its activity was attached";
        bool ok = entries != null && problem == null;
        if (ok)
        {
            Ads.Switches.apply(entries!);
            Consent.apply(entries!);
        }
        Answer("sdkInitSuccess", Json(new Dictionary<string, object?>
        {
            ["isSuccess"] = ok,
            ["msg"] = ok ? $"The desktop stand-in started with {entries!.Count} settings." : $"The configuration cannot be used: {problem}.",
        }));
        if (!ok) return null;
        Ads.onStarted();
        Answer("setAttributionInfo", Sandbox.AttributionRecord());
        RemoteConfig.fetch();
        return null;
    }

    string StaticInfo() => Json(new Dictionary<string, object?>
    {
        ["gameName"] = app.ProductName,
        ["pn"] = "net.varne.desktop",
        ["appVersion"] = app.Version,
        ["deviceid"] = "desktop",
        ["platform"] = "desktop",
        ["idfa"] = "",
        ["uid"] = "",
        ["sessionId"] = "desktop-session",
        ["idfv"] = "",
        ["android_id"] = "",
        ["band"] = "desktop",
        ["model"] = RuntimeInformation.OSArchitecture.ToString(),
        ["deviceName"] = "desktop",
        ["systemVersion"] = RuntimeInformation.OSDescription,
        ["network"] = "none",
        ["isVpn"] = 0,
        ["isProxy"] = 0,
    });

    object? Answer(string operation, string? text)
    {
        messages.Send(ReceiverObjectName, operation, text);
        return null;
    }

    static string Json(Dictionary<string, object?> map) => JsonSerializer.Serialize(map);
}
