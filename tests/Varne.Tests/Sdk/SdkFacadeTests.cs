/*
 * Checks the facade's life cycle and what it forwards: the init answer, pause and resume, the
 * single instance, sharing, device information, and the small time and log helpers of
 * PravelSDKBase. Native answers arrive in a later frame than the call that asks for them, so the
 * tests step frames with RunUntil before they look at what a callback recorded. StartedFacade is
 * used where the init answer is merely a precondition, and MakeFacade where the time before it
 * matters.
 */
using PravelSDKNS;
using Varne.Engine;

namespace Varne.Tests.Sdk;

public class SdkFacadeTests : SdkTest
{
    [Fact]
    public void The_init_answer_reaches_a_delegate_set_before_it_and_one_set_after_it_at_once()
    {
        var sdk = MakeFacade();
        var heard = new List<string>();
        sdk.setInitSuccessDelegate(r => heard.Add("before " + r!.isSuccess));
        RunUntil(() => sdk.hasInit);
        Assert.Equal(new[] { "before True" }, heard);

        // No frame runs between this call and the check, so a delegate set late must be called
        // inside the setter with the kept answer.
        sdk.setInitSuccessDelegate(r => heard.Add("after " + r!.isSuccess));
        Assert.Equal(new[] { "before True", "after True" }, heard);
        Assert.True(LogLines.Contains(LogLevel.Info, "Init answer"));
    }

    [Fact]
    public void Pause_and_resume_reach_the_native_side_only_after_the_init_answer()
    {
        var sdk = MakeFacade();
        // This frame starts the facade, but its init answer has not come yet, and the pause below
        // must not be forwarded.
        Frame();
        Engine.NotifyPause(true);
        Engine.NotifyPause(false);
        Assert.DoesNotContain(Calls(), c => c is "onPause()" or "onResume()");

        RunUntil(() => sdk.hasInit);
        Sdk.Runtime.ClearCalls();
        Engine.NotifyPause(true);
        Engine.NotifyPause(false);
        Assert.Equal(new[] { "onPause()", "onResume()" }, Calls());
    }

    [Fact]
    public void An_existing_receiver_child_is_reused_and_a_second_facade_destroys_itself()
    {
        var sdk = MakeFacade();
        // Made before the facade's first frame, so that its start finds this child and adds the
        // callback component to it instead of making another.
        var child = new GameObject(PravelSDK.ReceiverObjectName, sdk.transform);
        Frame();
        Assert.Equal(1, sdk.transform.ChildCount);
        Assert.NotNull(child.GetComponent<PravelSDKCallback>());
        Assert.Same(child.GetComponent<PravelSDKCallback>(), PravelSDKCallback.instance);

        // The second facade is gone as soon as it is made, without a frame, and the first stays
        // the instance; one init call in the end shows that the second started nothing.
        var second = MakeFacade();
        Assert.False(second.IsAlive());
        Assert.Same(sdk, PravelSDK.instance);
        RunUntil(() => sdk.hasInit);
        Assert.Single(Calls(), c => c.StartsWith("initWithConfig", StringComparison.Ordinal));
    }

    [Fact]
    public void A_share_reports_through_its_callbacks_the_desktop_failing_it()
    {
        var sdk = StartedFacade();
        var heard = new List<string>();
        sdk.shareFacebook("https://example.org", null, s => heard.Add("shared " + s), s => heard.Add("failed " + s!.msg));
        Assert.Empty(heard);
        RunUntil(() => heard.Count == 1);
        Assert.Equal("failed Sharing is not available on the desktop.", heard[0]);

        Send("shareFacebookAsyncSuccess", "ignored");
        RunUntil(() => heard.Count == 2);
        Assert.Equal("shared " + PravelSDK.ShareSuccessText, heard[1]);
    }

    [Fact]
    public void The_facade_forwards_the_store_page_and_device_information()
    {
        var sdk = StartedFacade();
        Assert.Equal(-1, sdk.tryLaunchOrOpenAppStore("net.other", null, null));
        Assert.Equal("desktop", sdk.GetStaticInfo()!.deviceid);
        // The two nulls travel differently: the second argument stays null, while the third
        // reaches the native side as the text "null".
        Assert.Contains("tryLaunchOrOpenAppStore(\"net.other\", null, \"null\")", Calls());
    }

    [Fact]
    public void The_delayed_call_waits_a_frame_scaled_time_or_real_time()
    {
        var host = TestRoutineHost.Install();
        var heard = new List<string>();
        // A delay of zero still waits for one frame; the action does not run inside StartRoutine.
        host.StartRoutine(PravelSDKBase.ICoroutine(0f, () => heard.Add("frame"), false));
        Assert.Empty(heard);
        Frame();
        Assert.Equal(new[] { "frame" }, heard);

        // With scaled time stopped, just the real-time wait can end: nothing is added at 0.45
        // seconds, and "real" arrives by 0.55, past its half second.
        Time.TimeScale = 0f;
        host.StartRoutine(PravelSDKBase.ICoroutine(0.5f, () => heard.Add("scaled"), false));
        host.StartRoutine(PravelSDKBase.ICoroutine(0.5f, () => heard.Add("real"), true));
        Host.RunSeconds(0.45f);
        Assert.Single(heard);
        Host.RunSeconds(0.1f);
        Assert.Equal(new[] { "frame", "real" }, heard);
    }

    [Fact]
    public void Timestamps_are_whole_unix_seconds_of_the_device_clock()
    {
        Engine.DeviceClock = new ManualClock(new DateTime(2026, 3, 2, 10, 0, 0, 900));
        // 10:00:00.900 taken as UTC gives 1772445600; the 900 milliseconds are dropped, where
        // rounding would give 1772445601.
        Assert.Equal(1772445600, PravelSDKBase.NowTimestamp());
        Assert.Equal(1772445600, PravelSDKBase.ToTimestamp(new DateTime(2026, 3, 2, 10, 0, 0, 900)));
        Assert.Equal(0, PravelSDKBase.ToTimestamp(DateTime.UnixEpoch));
    }

    [Fact]
    public void The_debug_log_writes_only_when_switched_on()
    {
        // Written while debug still has its starting value, which has to be false for this line to
        // stay out of the log.
        PravelSDKBase.Log("quiet");
        PravelSDKBase.debug = true;
        PravelSDKBase.Log("loud", new InvalidOperationException("why"));
        Assert.DoesNotContain(LogLines.Entries, e => e.Message.Contains("quiet", StringComparison.Ordinal));
        Assert.True(LogLines.Contains(LogLevel.Info, PravelSDKBase.prefix + "loud"));
        Assert.True(LogLines.Contains(LogLevel.Info, "why"));
    }
}
