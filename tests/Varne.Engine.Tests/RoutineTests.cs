/*
 * Checks when routines start, wait, resume and end. A routine runs up to its first wait inside
 * StartRoutine, and the frames run by the test then resume it. Most tests let the enumerators
 * write to the shared trace list and compare it with the expected order, so the order of start
 * calls and frames in a test is part of what it checks. Routines belong to the behaviour that
 * started them, and several tests end them through that owner.
 */
using System.Collections;

namespace Varne.Engine.Tests;

public class RoutineTests : EngineTest
{
    /// <summary>
    /// Has no behaviour of its own; it is only something for routines to belong to.
    /// </summary>
    sealed class Owner : Behaviour { }

    /// <summary>
    /// The test framework creates a new instance of the class for each test, so the trace starts
    /// out empty every time.
    /// </summary>
    readonly List<string> trace = new();
    Owner MakeHost() => new GameObject("host").AddComponent<Owner>();

    /// <summary>
    /// Logs a, b and c around two waits, so the trace shows how far a routine got. The second wait
    /// is null unless given, which costs one more frame.
    /// </summary>
    IEnumerator Steps(object? firstWait, object? secondWait = null)
    {
        trace.Add("a");
        yield return firstWait;
        trace.Add("b");
        yield return secondWait;
        trace.Add("c");
    }

    [Fact]
    public void The_first_step_runs_inside_the_start_call_and_null_waits_one_frame()
    {
        var host = MakeHost();
        var r = host.StartRoutine(Steps(null));
        Assert.Equal(new[] { "a" }, trace);
        Frame();
        Assert.Equal(new[] { "a", "b" }, trace);
        Frame();
        Assert.Equal(new[] { "a", "b", "c" }, trace);
        Assert.True(r.IsDone);
    }

    [Fact]
    public void A_wait_of_zero_seconds_resumes_on_the_next_frame()
    {
        var host = MakeHost();
        Frame();
        // Even a wait that is already over gives up the rest of the current step, so b may not
        // appear inside the start call.
        host.StartRoutine(Steps(new WaitSeconds(0)));
        Assert.Equal(new[] { "a" }, trace);
        Frame();
        Assert.Equal(new[] { "a", "b" }, trace);
    }

    [Fact]
    public void Scaled_waits_freeze_at_time_scale_zero_while_real_time_waits_go_on()
    {
        var host = MakeHost();
        var scaled = new List<string>();
        var real = new List<string>();
        IEnumerator Wait(object wait, List<string> log) { yield return wait; log.Add("done"); }
        Engine.Time.TimeScale = 0f;
        host.StartRoutine(Wait(new WaitSeconds(0.5f), scaled));
        host.StartRoutine(Wait(new WaitRealSeconds(0.5f), real));
        // Sixty frames are one second of real time, twice the real wait, while scaled time has not
        // moved at all.
        Frames(60);
        Assert.Empty(scaled);
        Assert.Equal(new[] { "done" }, real);
        Engine.Time.TimeScale = 1f;
        // At full scale the 0.5 s wait needs about 30 frames. The checks at 29 and 31 leave a
        // frame on either side for rounding.
        Frames(29);
        Assert.Empty(scaled);
        Frames(2);
        Assert.Equal(new[] { "done" }, scaled);
    }

    [Fact]
    public void A_shared_wait_object_serves_many_routines_at_their_own_times()
    {
        var host = MakeHost();
        var shared = new WaitSeconds(1f);
        var done = new List<int>();
        // Both routines yield the same object, so the progress of a wait has to be kept per
        // routine. The second starts 30 frames later and must end about 30 frames after the first.
        IEnumerator Wait(int id) { yield return shared; done.Add(id); }
        host.StartRoutine(Wait(1));
        Frames(30);
        host.StartRoutine(Wait(2));
        Frames(31);
        Assert.Equal(new[] { 1 }, done);
        Frames(30);
        Assert.Equal(new[] { 1, 2 }, done);
    }

    [Fact]
    public void Switching_off_or_destroying_the_owner_ends_its_routines_for_good()
    {
        var a = MakeHost();
        var b = MakeHost();
        var ra = a.StartRoutine(Steps(null, null));
        var rb = b.StartRoutine(Steps(null, null));
        a.gameObject.SetActive(false);
        // Switching the object on again must not revive the routine that ended when it went off.
        a.gameObject.SetActive(true);
        GameObject.Destroy(b.gameObject);
        Frames(3);
        Assert.Equal(new[] { "a", "a" }, trace);
        Assert.True(ra.IsDone && rb.IsDone);
    }

    [Fact]
    public void Stop_and_stop_all_end_routines_without_running_more_steps()
    {
        var host = MakeHost();
        var r1 = host.StartRoutine(Steps(null));
        host.StopRoutine(r1);
        host.StartRoutine(Steps(null));
        host.StartRoutine(Steps(null));
        host.StopAllRoutines();
        Frames(2);
        // Each of the three routines ran its first step while starting and nothing after that.
        Assert.Equal(new[] { "a", "a", "a" }, trace);
        Assert.Equal(0, Engine.Routines.RunningCount);
    }

    [Fact]
    public void Stop_all_ends_only_the_owners_routines_and_the_parts_they_wait_on()
    {
        var a = MakeHost();
        var b = MakeHost();
        IEnumerator Inner() { trace.Add("inner"); yield return null; trace.Add("inner-late"); }
        IEnumerator Outer() { yield return Inner(); trace.Add("outer-late"); }
        a.StartRoutine(Outer());
        a.StartRoutine(Steps(null));
        b.StartRoutine(Steps(null));
        a.StopAllRoutines();
        Frames(2);
        // The outer routine logs nothing before its nested part, so inner comes first, followed by
        // one a from each owner. Only the routine of b lives on to log b and c.
        Assert.Equal(new[] { "inner", "a", "a", "b", "c" }, trace);
        Assert.Equal(0, Engine.Routines.RunningCount);
    }

    [Fact]
    public void Nested_routines_run_to_the_end_before_the_outer_one_goes_on()
    {
        var host = MakeHost();
        IEnumerator Inner() { trace.Add("inner1"); yield return null; trace.Add("inner2"); }
        IEnumerator Outer() { trace.Add("outer1"); yield return Inner(); trace.Add("outer2"); }
        host.StartRoutine(Outer());
        Assert.Equal(new[] { "outer1", "inner1" }, trace);
        Frame();
        Frame();
        // The two frames are enough for inner2 and then outer2; the order shows that the outer
        // routine waits for the end of the nested one.
        Assert.Equal(new[] { "outer1", "inner1", "inner2", "outer2" }, trace);
    }

    sealed class Gate : WaitCondition
    {
        public bool Open;
        /// <summary>
        /// Read again on each test of the wait, so setting Open is enough to release the routine on
        /// the next frame.
        /// </summary>
        public override bool KeepWaiting => !Open;
    }

    [Fact]
    public void A_wait_condition_is_tested_again_every_frame()
    {
        var host = MakeHost();
        var gate = new Gate();
        host.StartRoutine(Steps(gate));
        Frames(5);
        Assert.Equal(new[] { "a" }, trace);
        gate.Open = true;
        Frame();
        Assert.Equal(new[] { "a", "b" }, trace);
    }

    /// <summary>
    /// Stands in for drawing and logs each render call, which makes its place in the frame visible
    /// in the trace.
    /// </summary>
    sealed class Renderer : IRenderHost
    {
        public readonly List<string> Log;
        public Renderer(List<string> log) => Log = log;
        public void Render(GameEngine engine) => Log.Add("render");
    }

    [Fact]
    public void End_of_frame_waits_resume_after_render()
    {
        Engine.RenderHost = new Renderer(trace);
        var host = MakeHost();
        IEnumerator R() { yield return WaitEndOfFrame.Instance; trace.Add("end"); }
        host.StartRoutine(R());
        Frame();
        Assert.Equal(new[] { "render", "end" }, trace);
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_ended()
    {
        var host = MakeHost();
        // The yield comes first so that the exception is thrown while a frame runs and not inside
        // StartRoutine. Frame must return normally all the same.
        IEnumerator Bad() { yield return null; throw new InvalidOperationException("boom"); }
        var r = host.StartRoutine(Bad());
        Frame();
        Assert.True(r.IsDone);
        Assert.True(LogLines.Contains(LogLevel.Exception, "boom"));
    }

    [Fact]
    public void The_outer_routine_goes_on_in_the_frame_its_nested_routine_ends()
    {
        var host = MakeHost();
        IEnumerator Inner() { yield return null; yield return null; trace.Add("inner@" + Time.FrameCount); }
        IEnumerator Nested() { yield return Inner(); trace.Add("nested@" + Time.FrameCount); }
        IEnumerator Handle() { yield return host.StartRoutine(Inner()); trace.Add("handle@" + Time.FrameCount); }
        Frame();
        host.StartRoutine(Nested());
        host.StartRoutine(Handle());
        Frames(3);
        // Each inner routine waits two frames and ends in frame 2. The outer one logs the same
        // frame number, whether it yielded the enumerator or the handle of a started routine, so
        // nesting adds no frame of delay.
        Assert.Equal(new[] { "inner@2", "nested@2", "inner@2", "handle@2" }, trace);
    }

    [Fact]
    public void Stopping_a_routine_also_ends_the_enumerator_it_is_running_inside_it()
    {
        var host = MakeHost();
        IEnumerator Outer() { yield return Steps(null, null); trace.Add("outer"); }
        var r = host.StartRoutine(Outer());
        // The nested enumerator is counted as a running routine of its own beside the outer one,
        // so stopping the outer has to bring the count down by two.
        Assert.Equal(2, Engine.Routines.RunningCount);
        host.StopRoutine(r);
        Frames(3);
        Assert.Equal(new[] { "a" }, trace);
        Assert.Equal(0, Engine.Routines.RunningCount);
    }
}
