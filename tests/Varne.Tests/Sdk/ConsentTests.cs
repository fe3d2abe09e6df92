/*
 * Checks the consent and privacy-form calls of the SDK against a simulated native side whose fail
 * codes the tests set. Results reach callers through the main-thread queue, so a test makes a
 * call, waits for the queue to fill if a worker thread is involved, then runs frames and reads
 * what the callbacks recorded. Expected lists are compared whole, so order and absence of extra
 * callbacks are tested together.
 */
using PravelSDKNS;
using Varne.Engine;
using Varne.NativeSdk;

namespace Varne.Tests.Sdk;

public class ConsentTests : SdkTest
{
    [Fact]
    public void A_missing_consent_class_gives_false_and_an_exception_line()
    {
        // With no native classes to find, both calls must return their fallback instead of
        // throwing, and the two together log exactly two exceptions.
        Platform.Runtime = NoNativeRuntime.Instance;
        Assert.False(PravelSDKGoogleUMP.instance.isPrivacyOptionsRequired());
        Assert.Null(PravelSDKGoogleUMP.instance.GetUMPParameters());
        Assert.Equal(2, LogLines.Count(LogLevel.Exception));
    }

    [Fact]
    public void A_gathering_failure_from_the_worker_thread_runs_its_callback_on_the_main_thread_after_earlier_actions()
    {
        Sdk.Consent.gatherFailCode = 3;
        var heard = new List<string>();
        int mainThread = Environment.CurrentManagedThreadId;
        Engine.MainThread.Enqueue(() => heard.Add("earlier"));
        PravelSDKGoogleUMP.instance.DoInit(() => heard.Add("init"), () => heard.Add("gathered"),
            (code, message) => heard.Add($"failed {code} {message} main={Environment.CurrentManagedThreadId == mainThread}"));
        // Three actions must be waiting: "earlier", "init" and the failure. Running the frame
        // sooner could miss the one the worker thread adds, and the empty list proves that nothing
        // runs before a frame.
        SpinWait.SpinUntil(() => Engine.MainThread.PendingCount >= 3, 2000);
        Assert.Empty(heard);
        Frame();
        Assert.Equal(new[] { "earlier", "init", "failed 3 Consent information could not be gathered. main=True" }, heard);
    }

    [Fact]
    public void The_privacy_form_ends_through_its_close_button_on_either_path()
    {
        var sdk = StartedFacade();
        var heard = new List<string>();
        sdk.ShowPrivacyOptionsForm(s => heard.Add("sdk " + s!.code));
        Assert.True(Sdk.Consent.isFormOpen);
        Sdk.Consent.closeForm();
        Frames(2);

        // The code stays set for both later forms, so the facade's second call reports 7 where its
        // first reported 200.
        Sdk.Consent.privacyFailCode = 7;
        PravelSDKGoogleUMP.instance.ShowPrivacyOptionsForm(() => heard.Add("consent ok"), (c, m) => heard.Add("consent failed " + c));
        Sdk.Consent.closeForm();
        SpinWait.SpinUntil(() => Engine.MainThread.PendingCount > 0, 2000);
        Frame();
        sdk.ShowPrivacyOptionsForm(s => heard.Add("sdk " + s!.code));
        Sdk.Consent.closeForm();
        Frames(2);
        Assert.Equal(new[] { "sdk 200", "consent failed 7", "sdk 7" }, heard);
        Assert.False(Sdk.Consent.isFormOpen);
    }

    [Fact]
    public void The_consent_settings_come_from_the_configuration()
    {
        // The unreadable "x" leaves the fail code at 0 and costs one warning, while the other two
        // settings still apply.
        Sdk.Consent.apply(new Dictionary<string, string> { ["consent.ad_storage"] = "false", ["consent.privacyOptionsRequired"] = "true", ["consent.gatherFailCode"] = "x" });
        Assert.True(PravelSDK.IsPrivacyOptionsRequired());
        Assert.True(PravelSDKGoogleUMP.instance.isPrivacyOptionsRequired());
        Assert.Contains("\"ad_storage\":false", PravelSDK.GetUMPParameters());
        Assert.Equal(0, Sdk.Consent.gatherFailCode);
        Assert.Equal(1, LogLines.Count(LogLevel.Warning));
    }

    [Fact]
    public void A_second_consent_component_destroys_its_own_object()
    {
        var first = new GameObject("first").AddComponent<PravelSDKGoogleUMP>();
        var second = new GameObject("second");
        second.AddComponent<PravelSDKGoogleUMP>();
        // The second object is checked only after a frame has run; the first component must remain
        // the instance.
        Frame();
        Assert.False(second.IsAlive());
        Assert.Same(first, PravelSDKGoogleUMP.instance);
    }
}
