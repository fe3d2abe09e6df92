using System.Globalization;
using System.Text.Json;
using Varne.Engine;

namespace Varne.NativeSdk;

/// <summary>
/// The stand-in's consent answers, for the SDK's own consent calls and for the consent library the game calls
/// directly. Its values come from the configuration's "consent." settings: the six consent booleans, whether
/// privacy options are required, and the failure codes of gathering and of the form (0 = success). Listener
/// proxies are called from a worker thread, as a device's library does.
/// </summary>
public sealed class StandInConsent
{
    public const string ConsentClassName = "net.varne.consent.ConsentPlugin";
    public static readonly string[] ConsentKeys =
        { "ad_storage", "analytics_storage", "ad_user_data", "ad_personalization", "functionality_storage", "security_storage" };
    public const string SettingPrefix = "consent.";
    public const string PrivacyRequiredKey = "consent.privacyOptionsRequired";
    public const string GatherFailCodeKey = "consent.gatherFailCode";
    public const string PrivacyFailCodeKey = "consent.privacyFailCode";
    public const int SuccessCode = 200;

    readonly Func<string, string?, object?> answer;
    PrivacyOptionsPanel? panel;

    /// <summary>Each consent boolean, all granted by default.</summary>
    public readonly Dictionary<string, bool> granted = new(StringComparer.Ordinal);
    public bool privacyOptionsRequired;
    /// <summary>0 lets gathering succeed; another value fails it with that code.</summary>
    public int gatherFailCode;
    /// <summary>0 lets the privacy form end well; another value fails it with that code.</summary>
    public int privacyFailCode;

    internal StandInConsent(StandInRuntime runtime, NativeObject activity, Func<string, string?, object?> answer)
    {
        this.answer = answer;
        foreach (var key in ConsentKeys) granted[key] = true;
        define(runtime.AddClass(ConsentClassName), activity);
    }

    public bool isFormOpen => panel != null && panel.isOpen;

    /// <summary>Closes the privacy form as its close button does.</summary>
    public void closeForm() => panel?.close_();

    PrivacyOptionsPanel Panel => panel ??= new PrivacyOptionsPanel();

    /// <summary>The SDK's own consent methods.</summary>
    internal void defineSdkMethods(StandInClass sdk)
    {
        sdk.Method("GetUMPParameters", NativeReturn.Text, _ => parameters());
        sdk.Method("IsPrivacyOptionsRequired", NativeReturn.Bool, _ => privacyOptionsRequired);
        sdk.Method("ShowPrivacyOptionsForm", NativeReturn.Void, _ =>
        {
            Panel.open(() => answer("onShowPrivacyOptionsForm", JsonSerializer.Serialize(new Dictionary<string, object?>
            {
                ["code"] = privacyFailCode == 0 ? SuccessCode : privacyFailCode,
                ["msg"] = privacyFailCode == 0 ? "The privacy options were closed." : "The privacy options form failed.",
            })));
            return null;
        });
        sdk.Method("SetDebugGeography", NativeReturn.Void, _ => null, NativeKind.Int);
    }

    void define(StandInClass consent, NativeObject activity)
    {
        const NativeKind O = NativeKind.Object, B = NativeKind.Bool;
        consent.Method("initConsent", NativeReturn.Void, a =>
        {
            var listener = listenerOf(a, activity);
            onWorker(() =>
            {
                listener.Invoke("onInitSDK", Array.Empty<NativeArg>());
                if (gatherFailCode == 0) listener.Invoke("onUMPGatherSuccess", Array.Empty<NativeArg>());
                else listener.Invoke("onUMPGatherFailed", new[] { NativeArg.Of(gatherFailCode), NativeArg.Of("Consent information could not be gathered.") });
            });
            return null;
        }, O, O);
        consent.Method("showPrivacyOptionsForm", NativeReturn.Void, a =>
        {
            var listener = listenerOf(a, activity);
            Panel.open(() => onWorker(() =>
            {
                if (privacyFailCode == 0) listener.Invoke("onSuccess", Array.Empty<NativeArg>());
                else listener.Invoke("onFailed", new[] { NativeArg.Of(privacyFailCode), NativeArg.Of("The privacy options form failed.") });
            }));
            return null;
        }, O, O);
        consent.Method("isPrivacyOptionsRequired", NativeReturn.Bool, _ => privacyOptionsRequired);
        consent.Method("getConsentParameters", NativeReturn.Text, _ => parameters());
        consent.Method("setEuropean", NativeReturn.Void, _ => null, B);
        consent.Method("setDebugGeography", NativeReturn.Void, _ => null, B);
        consent.Method("setForceTesting", NativeReturn.Void, _ => null, B);
        consent.Method("addTestDeviceHashedId", NativeReturn.Void, _ => null, NativeKind.Text);
    }

    static NativeInterfaceProxy listenerOf(NativeArg[] args, NativeObject activity)
    {
        if (!ReferenceEquals(args[0].Object, activity)) throw new NativeCallException("The consent library needs the current activity.");
        return args[1].Object as NativeInterfaceProxy ?? throw new NativeCallException("The consent library needs a listener.");
    }

    static void onWorker(Action call) => new Thread(() => call()) { IsBackground = true, Name = "consent stand-in" }.Start();

    string parameters() => JsonSerializer.Serialize(granted);

    /// <summary>Takes the "consent." settings; a value that does not read is logged and the default kept.</summary>
    public void apply(IReadOnlyDictionary<string, string> entries)
    {
        foreach (var key in ConsentKeys)
            if (entries.TryGetValue(SettingPrefix + key, out var text)) readBool(SettingPrefix + key, text, v => granted[key] = v);
        if (entries.TryGetValue(PrivacyRequiredKey, out var required)) readBool(PrivacyRequiredKey, required, v => privacyOptionsRequired = v);
        if (entries.TryGetValue(GatherFailCodeKey, out var gather)) readInt(GatherFailCodeKey, gather, v => gatherFailCode = v);
        if (entries.TryGetValue(PrivacyFailCodeKey, out var privacy)) readInt(PrivacyFailCodeKey, privacy, v => privacyFailCode = v);
    }

    static void readBool(string key, string text, Action<bool> set)
    {
        if (bool.TryParse(text, out bool v)) set(v);
        else Log.Warning($"The stand-in setting {key} = \"{text}\" is not true or false; the default is kept.");
    }

    static void readInt(string key, string text, Action<int> set)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v)) set(v);
        else Log.Warning($"The stand-in setting {key} = \"{text}\" is not a whole number; the default is kept.");
    }
}
