/*
 * Pins down when the engine runs the steps of a behaviour and in which order, across creation,
 * switching, reparenting, destruction and failing steps. Probe behaviours append their label and
 * step to the shared static Trace, and optional hooks let a test change the hierarchy in the
 * middle of a step. Most tests build objects, clear Trace, make a change or run a frame, and
 * compare what was written. Destroy marks objects at once, while their teardown waits for the end
 * of the frame. Because Trace is static, these tests rely on test parallelization being disabled
 * for the assembly.
 */
using System.Collections;

namespace Varne.Engine.Tests;

public class LifecycleTests : EngineTest
{
    static readonly List<string> Trace = new();

    /// <summary>
    /// The step is written to Trace before its hook runs, so it stays recorded even when the hook
    /// throws or destroys the object. Label is read at that moment, not when the component is
    /// added.
    /// </summary>
    sealed class Probe : Behaviour
    {
        public string Label = "";
        public Action<Probe>? OnCreatedDo;
        public Action<Probe>? OnUpdateDo;
        public Action<Probe>? OnEnabledDo;
        public Action<Probe>? OnDisabledDo;
        public Action<Probe>? OnDestroyedDo;
        protected override void OnCreated() { Trace.Add(Label + ".created"); OnCreatedDo?.Invoke(this); }
        protected override void OnEnabled() { Trace.Add(Label + ".enabled"); OnEnabledDo?.Invoke(this); }
        protected override void OnStarted() => Trace.Add(Label + ".started");
        protected override void OnUpdate() { Trace.Add(Label + ".update"); OnUpdateDo?.Invoke(this); }
        protected override void OnLateUpdate() => Trace.Add(Label + ".late");
        protected override void OnDisabled() { Trace.Add(Label + ".disabled"); OnDisabledDo?.Invoke(this); }
        protected override void OnDestroyed() { Trace.Add(Label + ".destroyed"); OnDestroyedDo?.Invoke(this); }
    }

    /// <summary>
    /// xUnit builds a new instance for each test case, so clearing here keeps entries of an earlier
    /// test out of the static list.
    /// </summary>
    public LifecycleTests() => Trace.Clear();

    /// <summary>
    /// The labels are assigned inside the builder, which finishes before the first created step, so
    /// the whole trace of an instance carries them.
    /// </summary>
    static Template Tree(string name) => new(name, root =>
    {
        root.AddComponent<Probe>().Label = "root.a";
        root.AddComponent<Probe>().Label = "root.b";
        var child = new GameObject("child", root.Transform);
        child.AddComponent<Probe>().Label = "child";
    });

    [Fact]
    public void Instantiating_runs_created_and_enabled_at_once_parents_first_then_start_before_first_update()
    {
        Engine.Instantiate(Tree("t"));
        // Each component gets created and enabled as a pair before the next one is touched, rather
        // than all created steps first. Starts wait for the frame, where each phase finishes for
        // all three probes before the next begins.
        Assert.Equal(new[] { "root.a.created", "root.a.enabled", "root.b.created", "root.b.enabled", "child.created", "child.enabled" }, Trace);
        Trace.Clear();
        Frame();
        Assert.Equal(new[] { "root.a.started", "root.b.started", "child.started", "root.a.update", "root.b.update", "child.update", "root.a.late", "root.b.late", "child.late" }, Trace);
        Trace.Clear();
        Frame();
        Assert.DoesNotContain("root.a.started", Trace);
    }

    [Fact]
    public void Template_fields_are_set_before_created_runs()
    {
        string? seen = null;
        var t = new Template("t", root =>
        {
            var p = root.AddComponent<Probe>();
            // The hook and the label are set after AddComponent. If created ran inside that call,
            // the hook would still be null and "seen" would stay null.
            p.OnCreatedDo = x => seen = x.Label;
            p.Label = "authored";
        });
        Engine.Instantiate(t);
        Assert.Equal("authored", seen);
    }

    [Fact]
    public void An_object_created_inactive_runs_created_only_when_first_switched_on()
    {
        var go = new GameObject("x");
        go.SetActive(false);
        go.AddComponent<Probe>().Label = "p";
        Assert.Empty(Trace);
        // A frame passes to show that the missing steps are not merely postponed: while the object
        // is inactive, not even created runs.
        Frame();
        Assert.Empty(Trace);
        go.SetActive(true);
        Assert.Equal(new[] { "p.created", "p.enabled" }, Trace);
    }

    [Fact]
    public void Nested_set_active_follows_the_hierarchy()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        child.AddComponent<Probe>().Label = "c";
        Trace.Clear();

        parent.SetActive(false);
        Assert.Equal(new[] { "c.disabled" }, Trace);
        // Switching the parent leaves the child's own flag alone; only its effective state
        // changes.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);

        Trace.Clear();
        // The child is already inactive through its parent, so this changes only its own flag and
        // causes no step. Switching the parent on then has no effect on it either, until the
        // child's flag is set again.
        child.SetActive(false);
        parent.SetActive(true);
        Assert.Empty(Trace);
        child.SetActive(true);
        Assert.Equal(new[] { "c.enabled" }, Trace);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_disable_runs_before_destroy()
    {
        var go = new GameObject("x");
        var other = new GameObject("y");
        go.AddComponent<Probe>().Label = "x";
        var killer = other.AddComponent<Probe>();
        killer.Label = "y";
        // IsAlive turns false at once, inside the update, while the destroyed step has not run
        // yet.
        killer.OnUpdateDo = _ => { GameObject.Destroy(go); Assert.False(go.IsAlive()); Assert.DoesNotContain("x.destroyed", Trace); };
        Frame();
        int disabled = Trace.IndexOf("x.disabled"), destroyed = Trace.IndexOf("x.destroyed");
        Assert.True(disabled >= 0 && destroyed > disabled);
        Assert.Equal(1, Trace.Count(s => s == "x.destroyed"));
        Assert.False(go.IsAlive());
        // Only "y" is left as a root once the frame has ended.
        Assert.Equal(1, Engine.RootCount);
    }

    [Fact]
    public void An_object_destroyed_in_its_created_step_is_never_enabled()
    {
        var t = new Template("t", root =>
        {
            var a = root.AddComponent<Probe>();
            a.Label = "a";
            // Destroying the object in the first created step stops the rest: "b" and the child
            // never get created, so they get no destroyed step either. "a" was never enabled and
            // therefore gets no disabled step.
            a.OnCreatedDo = p => GameObject.Destroy(p.gameObject);
            root.AddComponent<Probe>().Label = "b";
            new GameObject("child", root.Transform).AddComponent<Probe>().Label = "c";
        });
        Engine.Instantiate(t);
        Frame();
        Assert.Equal(new[] { "a.created", "a.destroyed" }, Trace);
    }

    [Fact]
    public void A_destroyed_object_gets_no_further_updates_in_that_frame()
    {
        // The killer is created first and so updated first, which leaves the victim's update still
        // to come when it is destroyed.
        var killer = new GameObject("k").AddComponent<Probe>();
        killer.Label = "k";
        var victim = new GameObject("v").AddComponent<Probe>();
        victim.Label = "v";
        // This first frame gets the start steps out of the way.
        Frame();
        Trace.Clear();
        killer.OnUpdateDo = _ => GameObject.Destroy(victim.gameObject);
        Frame();
        Assert.Contains("k.update", Trace);
        Assert.DoesNotContain("v.update", Trace);
        Assert.DoesNotContain("v.late", Trace);
        Assert.Contains("v.destroyed", Trace);
    }

    [Fact]
    public void Is_alive_is_false_for_none_and_for_children_of_a_destroyed_object()
    {
        GameObject? none = null;
        // IsAlive can be called on null and answers false, so callers need no null check of their
        // own.
        Assert.False(none.IsAlive());
        var parent = new GameObject("p");
        var child = new GameObject("c", parent.Transform);
        var comp = child.AddComponent<Probe>();
        // No frame is run: the child and its component count as dead as soon as the parent is
        // marked.
        GameObject.Destroy(parent);
        Assert.False(child.IsAlive());
        Assert.False(comp.IsAlive());
    }

    [Fact]
    public void A_component_can_be_removed_at_run_time()
    {
        var go = new GameObject("x");
        var p = go.AddComponent<Probe>();
        p.Label = "p";
        Trace.Clear();
        GameObject.Destroy(p);
        // A removed component disappears from queries immediately, though its destroyed step comes
        // with the frame.
        Assert.Null(go.GetComponent<Probe>());
        Frame();
        Assert.Equal(new[] { "p.disabled", "p.destroyed" }, Trace);
        Assert.True(go.IsAlive());
    }

    [Fact]
    public void Disabling_a_behaviour_stops_its_updates_and_reenabling_does_not_start_it_again()
    {
        var p = new GameObject("x").AddComponent<Probe>();
        p.Label = "p";
        Frame();
        Trace.Clear();
        // Switches only this behaviour, not its object. The start step ran in the first frame and
        // is not repeated on enabling.
        p.enabled = false;
        Frame();
        Assert.Equal(new[] { "p.disabled" }, Trace);
        Trace.Clear();
        p.enabled = true;
        Frame();
        Assert.Equal(new[] { "p.enabled", "p.update", "p.late" }, Trace);
    }

    [Fact]
    public void Reparenting_under_an_inactive_parent_disables_and_keeps_world_position()
    {
        var parent = new GameObject("p");
        parent.Transform.Position = new(10, 20, 0);
        parent.SetActive(false);
        var go = new GameObject("x");
        go.AddComponent<Probe>().Label = "x";
        go.Transform.Position = new(3, 4, 0);
        Trace.Clear();
        // SetParent keeps the world position here and recomputes the local one: (3, 4) minus the
        // parent's (10, 20) gives (-7, -16).
        go.Transform.SetParent(parent.Transform);
        Assert.Equal(new[] { "x.disabled" }, Trace);
        Assert.Equal(new System.Numerics.Vector3(3, 4, 0), go.Transform.Position);
        Assert.Equal(new System.Numerics.Vector3(-7, -16, 0), go.Transform.LocalPosition);
    }

    [Fact]
    public void Component_queries_follow_component_order_and_depth_first_order()
    {
        var root = new GameObject("r");
        var a = root.AddComponent<Probe>(); a.Label = "a";
        var c1 = new GameObject("c1", root.Transform);
        var c1p = c1.AddComponent<Probe>(); c1p.Label = "c1";
        var c11 = new GameObject("c11", c1.Transform);
        var c11p = c11.AddComponent<Probe>(); c11p.Label = "c11";
        var c2 = new GameObject("c2", root.Transform);
        var c2p = c2.AddComponent<Probe>(); c2p.Label = "c2";
        // Switched off after its probe was added, so "c2" tells the two query modes apart.
        c2.SetActive(false);

        var all = new List<Probe>();
        root.GetComponentsInChildren(all, includeInactive: true);
        Assert.Equal(new[] { "a", "c1", "c11", "c2" }, all.Select(p => p.Label));
        all.Clear();
        root.GetComponentsInChildren(all);
        Assert.Equal(new[] { "a", "c1", "c11" }, all.Select(p => p.Label));
        // The search for a parent component starts at the object itself, so both objects find
        // their own probe rather than one higher up.
        Assert.Same(c1p, c1.GetComponentInParent<Probe>());
        Assert.Same(c11p, c11.GetComponentInParent<Probe>());
        // Queries also accept an interface type and give null when no component implements it.
        Assert.Null(root.GetComponent<IDisposable>());
        Assert.Null(c2.GetComponentInChildren<Probe>());
        Assert.Same(c2p, c2.GetComponentInChildren<Probe>(includeInactive: true));

        // Switched on itself but under a switched-off parent: both queries see nothing unless asked to.
        var c21 = new GameObject("c21", c2.Transform);
        ProbeOn(c21, "c21");
        all.Clear();
        c21.GetComponentsInChildren(all);
        Assert.Empty(all);
        Assert.Null(c21.GetComponentInChildren<Probe>());
        c21.GetComponentsInChildren(all, includeInactive: true);
        Assert.Single(all);
    }

    // Contacts ask an object for its nearest owner over and over; the answer is remembered, so every change that
    // could alter it must be seen: a nearer one added, one destroyed, the object or a parent moved, objects torn down.
    [Fact]
    public void A_component_answers_its_own_objects_transform_wherever_the_object_goes()
    {
        // A component's transform must be the very Transform of its object, which for a UI object
        // is a RectTransform. That has to hold after its object or a parent is moved, and even
        // after teardown.
        var parent = new GameObject("parent");
        var world = Engine.Instantiate(Tree("t"));
        var ui = GameObject.CreateUi("panel");
        var probe = world.Transform.GetChild(0).GetComponent<Probe>()!;
        var label = ui.AddComponent<Quiet>();
        Assert.Same(probe.gameObject.Transform, probe.transform);
        Assert.Same(ui.Transform, label.transform);
        Assert.IsType<RectTransform>(label.transform);
        Assert.Same(world.Transform, world.Transform.transform);
        world.Transform.SetParent(parent.Transform);
        probe.transform.SetParent(null);
        GameObject.Destroy(probe.gameObject);
        Frame();
        Assert.Same(probe.gameObject.Transform, probe.transform);
        Assert.Same(world.Transform, world.GetComponent<Probe>()!.transform);
        // A component created with new belongs to no object, so asking for its transform throws
        // instead of giving null.
        Assert.Throws<InvalidOperationException>(() => new Quiet().transform);
    }

    [Fact]
    public void A_parent_lookup_asked_again_sees_every_change_of_parents_and_components()
    {
        var root = new GameObject("root");
        var a = ProbeOn(root, "a");
        var mid = new GameObject("mid", root.Transform);
        var leaf = new GameObject("leaf", mid.Transform);
        // Asks again on each call, so a remembered answer that has gone stale would show up as the
        // wrong label.
        string Found() => leaf.GetComponentInParent<Probe>()?.Label ?? "none";

        Assert.Equal("a", Found());
        // A miss for another component type in between must not disturb the remembered answer for
        // Probe.
        Assert.Null(leaf.GetComponentInParent<SpriteRenderer>());
        Assert.Equal("a", Found());
        var b = ProbeOn(mid, "b");
        Assert.Equal("b", Found());
        GameObject.Destroy(b);
        // The destroyed probe is passed over immediately, before its teardown, and the answer must
        // stay the same once the frame has removed it.
        Assert.Equal("a", Found());
        Frame();
        Assert.Equal("a", Found());

        var other = new GameObject("other");
        ProbeOn(other, "c");
        // Moves the middle object, not the leaf, so the change has to reach the answers of its
        // descendants.
        mid.Transform.SetParent(other.Transform);
        Assert.Equal("c", Found());
        leaf.Transform.SetParent(root.Transform);
        Assert.Equal("a", Found());
        leaf.Transform.SetParent(null);
        Assert.Equal("none", Found());
        leaf.Transform.SetParent(mid.Transform);
        Assert.Equal("c", Found());

        // The old parents are torn down after the leaf moved away.
        leaf.Transform.SetParent(root.Transform);
        GameObject.Destroy(other);
        Frame();
        Assert.Equal("a", Found());
        GameObject.Destroy(a);
        Assert.Equal("none", Found());
    }

    /// <summary>
    /// On an active object AddComponent runs created and enabled at once, while the label is still
    /// empty, so these two are traced as ".created" and ".enabled". Tests that need them labelled
    /// switch the object off first or use a template.
    /// </summary>
    static Probe ProbeOn(GameObject go, string label)
    {
        var p = go.AddComponent<Probe>();
        p.Label = label;
        return p;
    }

    [Fact]
    public void A_child_moved_out_of_a_destroyed_parent_before_the_end_of_the_frame_is_destroyed_too()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c", parent.Transform);
        ProbeOn(child, "c");
        int before = Engine.ObjectCount;
        GameObject.Destroy(parent);
        // The child was marked together with its parent, so leaving the parent does not save it.
        // Both objects are gone afterwards, hence the count lower by two and no root left.
        child.Transform.SetParent(null);
        Frame();
        Assert.Contains("c.disabled", Trace);
        Assert.Contains("c.destroyed", Trace);
        Assert.Equal(before - 2, Engine.ObjectCount);
        Assert.Equal(0, Engine.RootCount);
    }

    [Fact]
    public void A_child_that_moves_itself_away_while_its_parent_switches_does_not_make_its_sibling_miss_the_switch()
    {
        var elsewhere = new GameObject("elsewhere");
        var parent = new GameObject("p");
        var mover = ProbeOn(new GameObject("a", parent.Transform), "a");
        var sibling = new GameObject("b", parent.Transform);
        ProbeOn(sibling, "b");

        // The mover is the first child, so its departure shifts the sibling into its place; a
        // plain walk by index would then skip the sibling.
        mover.OnDisabledDo = p => p.transform.SetParent(elsewhere.Transform);
        parent.SetActive(false);
        Assert.False(sibling.ActiveInHierarchy);
        Assert.Contains("b.disabled", Trace);

        // Cleared before the mover returns, because moving under the inactive parent disables it
        // again and the hook would send it straight back.
        mover.OnDisabledDo = null;
        mover.transform.SetParent(parent.Transform);
        mover.OnEnabledDo = p => p.transform.SetParent(elsewhere.Transform);
        Trace.Clear();
        parent.SetActive(true);
        Assert.True(sibling.ActiveInHierarchy);
        Assert.Contains("b.enabled", Trace);
    }

    [Fact]
    public void A_behaviour_switched_off_by_a_neighbour_before_its_own_enable_gets_no_disable()
    {
        var go = new GameObject("x");
        var a = ProbeOn(go, "a");
        var b = ProbeOn(go, "b");
        go.SetActive(false);
        // "a" is enabled before "b" and switches it off before its turn. As "b" was not enabled in
        // this round, it gets no disabled step, and its enable comes only when it is switched on
        // below.
        a.OnEnabledDo = _ => b.enabled = false;
        Trace.Clear();
        go.SetActive(true);
        Assert.Equal(new[] { "a.enabled" }, Trace);
        b.enabled = true;
        Assert.Equal(new[] { "a.enabled", "b.enabled" }, Trace);

        // The same for one that switches itself off in its created step.
        var shy = new Template("shy", root =>
        {
            var p = root.AddComponent<Probe>();
            p.Label = "shy";
            p.OnCreatedDo = x => x.enabled = false;
        });
        Trace.Clear();
        Engine.Instantiate(shy);
        Assert.Equal(new[] { "shy.created" }, Trace);
    }

    [Fact]
    public void A_behaviour_switched_off_and_on_again_after_its_update_is_not_updated_twice_in_that_frame()
    {
        // "b" comes first in the walk, so it has already been updated when "a" switches it off and
        // on. Being switched on puts it at the end of the walk, where it must not be updated a
        // second time.
        var b = ProbeOn(new GameObject("b"), "b");
        var a = ProbeOn(new GameObject("a"), "a");
        Frame();
        a.OnUpdateDo = _ =>
        {
            b.gameObject.SetActive(false);
            b.gameObject.SetActive(true);
        };
        Trace.Clear();
        Frame();
        Assert.Equal(1, Trace.Count(s => s == "b.update"));
        Assert.Equal(1, Trace.Count(s => s == "b.late"));
        a.OnUpdateDo = null;
        Trace.Clear();
        // The guard lasts for that frame only; in the next one "b" gets its usual single update.
        Frame();
        Assert.Equal(1, Trace.Count(s => s == "b.update"));
    }

    /// <summary>
    /// Overrides neither of the update steps, so it has no work in the frame walk but still has to
    /// get its start.
    /// </summary>
    sealed class Quiet : Behaviour
    {
        public int starts;
        protected override void OnStarted() => starts++;
    }

    class LateOnly : Behaviour
    {
        protected override void OnLateUpdate() => Trace.Add("late-only.late");
    }

    /// <summary>
    /// Has no override of its own, so the engine must also recognise a late update inherited from a
    /// base class.
    /// </summary>
    sealed class DerivedLate : LateOnly { }

    [Fact]
    public void Only_behaviours_whose_type_has_frame_work_are_walked_and_the_others_still_start()
    {
        var go = new GameObject("mixed");
        var quiet = go.AddComponent<Quiet>();
        go.AddComponent<DerivedLate>();
        go.AddComponent<Probe>().Label = "p";
        // Counts the DerivedLate and the Probe but not the Quiet. The count follows SetActive
        // directly, without waiting for a frame.
        Assert.Equal(2, Engine.FrameWalkCount);
        Trace.Clear();
        Frame();
        Assert.Equal(1, quiet.starts);
        Assert.Equal(new[] { "p.started", "p.update", "late-only.late", "p.late" }, Trace);
        go.SetActive(false);
        Assert.Equal(0, Engine.FrameWalkCount);
        go.SetActive(true);
        Assert.Equal(2, Engine.FrameWalkCount);
    }

    [Fact]
    public void Switching_many_objects_off_and_on_keeps_the_update_order_of_the_others()
    {
        var probes = new Probe[12];
        for (int i = 0; i < probes.Length; i++) probes[i] = ProbeOn(new GameObject("p" + i), "p" + i);
        Frame();
        // Switches off 0, 2, 4, 6, 8 and 10. Number 4 then returns at the end, so the walk is 1,
        // 3, 5, 7, 9, 11, 4.
        for (int i = 0; i < probes.Length; i += 2) probes[i].gameObject.SetActive(false);
        probes[4].gameObject.SetActive(true);
        // During the walk: one not yet reached goes, one that had gone comes back at the end.
        probes[3].OnUpdateDo = _ =>
        {
            probes[5].enabled = false;
            probes[0].gameObject.SetActive(true);
        };
        Trace.Clear();
        Frame();
        // Number 5 was switched off by 3 before its turn and drops out. Number 0 is appended
        // during the walk and, not having been updated yet, still gets its update in this frame.
        Assert.Equal(new[] { "p1", "p3", "p7", "p9", "p11", "p4", "p0" }, Updates());
        Assert.Equal(Updates(), Steps(".late"));

        probes[3].OnUpdateDo = null;
        // Number 5 does not get its old place back but joins behind 0, and the late updates follow
        // the same order.
        probes[5].enabled = true;
        Trace.Clear();
        Frame();
        Assert.Equal(new[] { "p1", "p3", "p7", "p9", "p11", "p4", "p0", "p5" }, Updates());
        Assert.Equal(Updates(), Steps(".late"));
    }

    static string[] Updates() => Steps(".update");

    /// <summary>
    /// Keeps the entries of one step and cuts its name off, so "p3.update" becomes "p3" and the
    /// order of two steps can be compared directly.
    /// </summary>
    static string[] Steps(string step) => Trace.Where(s => s.EndsWith(step)).Select(s => s[..^step.Length]).ToArray();

    [Fact]
    public void A_component_added_to_an_object_destroyed_this_frame_is_attached_without_steps_and_goes_with_it()
    {
        var go = new GameObject("x");
        GameObject.Destroy(go);
        // Until the frame ends the marked object still accepts components, and queries find them,
        // but they count as dead and get no steps, not even destroyed. After teardown, adding one
        // throws.
        var late = go.AddComponent<Probe>();
        late.Label = "late";
        Assert.Same(late, go.GetComponent<Probe>());
        Assert.False(late.IsAlive());
        Frame();
        Assert.Empty(Trace);
        Assert.Throws<InvalidOperationException>(() => go.AddComponent<Probe>());
    }

    [Fact]
    public void A_step_that_throws_is_logged_and_the_other_steps_and_destroys_still_run()
    {
        var go = new GameObject("x");
        // Off while the probes are added, so labels and the throwing hook are in place before any
        // step runs.
        go.SetActive(false);
        ProbeOn(go, "a").OnEnabledDo = _ => throw new InvalidOperationException("enable failed");
        ProbeOn(go, "b");
        ProbeOn(new GameObject("child", go.Transform), "c");
        go.SetActive(true);
        Assert.Equal(new[] { "a.created", "a.enabled", "b.created", "b.enabled", "c.created", "c.enabled" }, Trace);

        var first = new GameObject("first");
        ProbeOn(first, "f").OnDestroyedDo = _ => throw new InvalidOperationException("destroy failed");
        var second = new GameObject("second");
        var s = ProbeOn(second, "s");
        var lateComponent = ProbeOn(new GameObject("third"), "t");
        // Destroys another component in the middle of the teardown. The same frame has to carry
        // that out too, so work added during teardown must not be left behind.
        s.OnDestroyedDo = _ => GameObject.Destroy(lateComponent);
        GameObject.Destroy(first);
        GameObject.Destroy(second);
        Trace.Clear();
        Frame();
        Assert.Contains("s.destroyed", Trace);
        Assert.Contains("t.destroyed", Trace);
        Assert.False(second.IsAlive());
        // One exception comes from the enable step and one from the destroyed step.
        Assert.Equal(2, LogLines.Count(LogLevel.Exception));
    }

    [Fact]
    public void A_destroyed_step_that_moves_its_siblings_away_does_not_break_the_teardown()
    {
        var elsewhere = new GameObject("elsewhere");
        var parent = new GameObject("p");
        var a = new GameObject("a", parent.Transform);
        var b = new GameObject("b", parent.Transform);
        var c = ProbeOn(new GameObject("c", parent.Transform), "c");
        // Changes the parent's list of children while that parent is being torn down. The siblings
        // are already marked, so they must go as well and not survive under "elsewhere", the one
        // object left.
        c.OnDestroyedDo = _ =>
        {
            a.Transform.SetParent(elsewhere.Transform);
            b.Transform.SetParent(elsewhere.Transform);
        };
        GameObject.Destroy(parent);
        Frame();
        Assert.Equal(1, Engine.ObjectCount);
        Assert.Equal(0, elsewhere.Transform.ChildCount);
        Assert.Equal(1, Trace.Count(s => s == "c.destroyed"));
    }

    [Fact]
    public void Nothing_can_be_put_under_an_object_destroyed_in_an_earlier_frame()
    {
        var gone = new GameObject("gone");
        var mover = new GameObject("mover");
        GameObject.Destroy(gone);
        new GameObject("same frame", gone.Transform); // still there until the end of the frame
        Frame();
        int count = Engine.ObjectCount;
        // Creating, instantiating and reparenting have to refuse the dead parent. The checks below
        // show that the refusal leaves nothing behind: no additional object, no step run by the
        // template's probes, and the mover still without a parent.
        Assert.Throws<InvalidOperationException>(() => new GameObject("late", gone.Transform));
        Assert.Throws<InvalidOperationException>(() => Engine.Instantiate(Tree("t"), gone.Transform));
        Assert.Throws<InvalidOperationException>(() => mover.Transform.SetParent(gone.Transform));
        Assert.Equal(count, Engine.ObjectCount);
        Assert.Empty(Trace);
        Assert.Null(mover.Transform.Parent);
    }
}
