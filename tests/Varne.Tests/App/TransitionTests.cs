/*
 * Tests the colour wheel and the flights that carry one item or a pooled group from From to To. A
 * flight calls onStart inside the call, spawns items after their delays, moves them, reports
 * arrival once for the whole group, then destroys the single item or returns pooled ones. Items
 * are built from a template, and the tests step the host to points between these stages. Random
 * rolls and hop heights are scripted where exact values matter.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne.Tests.App;

public sealed class TransitionTests : SoundTest
{
    /// <summary>
    /// xUnit creates the class anew for each test, so the routine host is installed before each
    /// one.
    /// </summary>
    public TransitionTests() => TestRoutineHost.Install();

    static readonly Vector3 From = new(100f, 0f, 0f);
    static readonly Vector3 To = new(0f, 500f, 0f);

    /// <summary>
    /// The root travels and rolls while the jump child carries the hop, so the two movements do not
    /// disturb each other. Nothing here assigns jumpLayer, so the component has to get it from this
    /// hierarchy.
    /// </summary>
    static void BuildFlyingItem(GameObject root)
    {
        var jump = new GameObject("jump", root.Transform);
        new GameObject("icon", jump.Transform);
        root.AddComponent<ItemCurveTransition>();
    }

    ItemCurveTransition Item() => Engine.Instantiate(new Template("coin", BuildFlyingItem)).GetComponent<ItemCurveTransition>()!;

    /// <summary>
    /// With initSize 0 the pool starts empty and makes items on demand. The fields are set inside
    /// the template, while the object is still being built.
    /// </summary>
    ObjectPooler Pool(int initSize = 0) => Engine.Instantiate(new Template("coins", go =>
    {
        var pool = go.AddComponent<ObjectPooler>();
        pool.template = new Template("coin", BuildFlyingItem);
        pool.initSize = initSize;
    })).GetComponent<ObjectPooler>()!;

    // ---- colour wheel ----

    static bool IsCorner(Color c) => (c.r is 0f or 1f) && (c.g is 0f or 1f) && (c.b is 0f or 1f);

    [Fact]
    public void Two_rounds_run_twelve_legs_of_a_third_each_and_end_on_red()
    {
        var colors = new List<Color>();
        float? doneAt = null;
        float start = Time.Now;
        // A round has six legs, each a third of the given 0.3 s. Two rounds take 12 × 0.1 = 1.2 s,
        // and the range below leaves room for frame steps.
        ColorWheelSpinner.tweenColorWheel(2, 0.3f, colors.Add, () => doneAt = Time.Now - start);
        Host.RunSeconds(1.5f);

        Assert.NotNull(doneAt);
        Assert.InRange(doneAt!.Value, 1.19f, 1.27f);
        Assert.All(colors, c => Assert.Equal(1f, c.a));
        Assert.Equal(new Color(1f, 0f, 0f, 1f), colors[^1]);
        var corners = new List<Color>();
        // Repeats in a row are dropped, so a corner reported at the end of one leg and the start
        // of the next counts once.
        foreach (var c in colors)
            if (IsCorner(c) && (corners.Count == 0 || !corners[^1].Equals(c))) corners.Add(c);
        // The expected list opens on magenta, so reporting a starting red before the first leg
        // would fail the test.
        var round = new[] { new Color(1, 0, 1), new Color(0, 0, 1), new Color(0, 1, 1), new Color(0, 1, 0), new Color(1, 1, 0), new Color(1, 0, 0) };
        Assert.Equal(round.Concat(round), corners);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void No_rounds_complete_inside_the_call_without_a_colour(int rounds)
    {
        int colors = 0, completed = 0;
        ColorWheelSpinner.tweenColorWheel(rounds, 0.3f, _ => colors++, () => completed++);
        // Checked before any frame has run; the frames below then show that completion is not
        // reported a second time.
        Assert.Equal(1, completed);
        Frames(30);
        Assert.Equal((0, 1), (colors, completed));
    }

    [Fact]
    public void The_wheel_outlives_the_scene_that_asked_and_takes_no_callbacks()
    {
        var caller = new GameObject("popup");
        // Both callbacks may be null; this wheel runs beside the next one and must not throw.
        ColorWheelSpinner.tweenColorWheel(1, 0.3f, null, null);
        int completed = 0;
        ColorWheelSpinner.tweenColorWheel(1, 0.3f, null, () => completed++);
        GameObject.Destroy(caller);
        // One round takes 6 × 0.1 = 0.6 s, so the wheel finishes although the popup is gone.
        Host.RunSeconds(0.7f);
        Assert.Equal(1, completed);
    }

    // ---- options ----

    [Fact]
    public void A_new_option_holds_the_defaults_and_the_preset_flies_resources()
    {
        var o = new CurveTransitionOption();
        Assert.Equal((1f, 1, 0.05f, 1f, 0f, 0.1f, 0f, Ease.InQuad), (o.scale, o.count, o.itemDelay, o.duration, o.jumpHeight, o.releaseDelay, o.maxRotation, o.ease));
        Assert.Null(o.onStart);
        Assert.Null(o.onItemSpawned);

        var manager = MakeManager();
        manager.resourceCollect = ClipA;
        var p = CurveTransitionHelper.resourceFlyingOption;
        // The preset is one shared object, so a caller that changes it changes it for later
        // callers too.
        Assert.Same(p, CurveTransitionHelper.resourceFlyingOption);
        Assert.Equal((1f, 15, 0f, 1.2f, 250f, 0.05f, 360f, Ease.InQuad), (p.scale, p.count, p.itemDelay, p.duration, p.jumpHeight, p.releaseDelay, p.maxRotation, p.ease));
        Assert.Null(p.onItemSpawned);

        var pool = Pool();
        int arrived = 0;
        CurveTransitionHelper.doTransition(pool, From, To, p, () => arrived++);
        // The sound belongs to the start callback, so it plays once for the flight and not once
        // for each of the 15 items.
        Assert.Equal(1, manager.soundSources.Sum(s => s.OneShotCount));
        Frames(2);
        Assert.Equal(15, pool.transform.ChildCount);
        Assert.All(ActiveItems(pool), i => Assert.InRange(i.transform.LocalEulerAngles.Z, 0f, 360f));
        // Past the 1.2 s flight. Arrival is reported once for the group, while the items go back
        // to the pool only after their release delay.
        Host.RunSeconds(1.25f);
        Assert.Equal(1, arrived);
        Frames(5);
        Assert.Equal(15, pool.pool.Count);
    }

    [Fact]
    public void A_preset_built_before_the_sound_manager_plays_through_the_one_that_exists_later()
    {
        var preset = CurveTransitionHelper.resourceFlyingOption;
        // Without a manager this must pass quietly.
        preset.onStart!();
        var manager = MakeManager();
        manager.resourceCollect = ClipA;
        preset.onStart!();
        // Only the second call is heard: the preset looks the manager up when it starts, not when
        // it is built.
        Assert.Equal(1, manager.soundSources.Sum(s => s.OneShotCount));
    }

    static List<ItemCurveTransition> ActiveItems(ObjectPooler pool)
    {
        var all = new List<ItemCurveTransition>();
        pool.GetComponentsInChildren(all);
        return all;
    }

    // ---- single item ----

    [Fact]
    public void A_single_item_with_the_defaults_waits_flies_a_second_without_a_hop_and_is_destroyed_after_arrival()
    {
        var item = Item();
        int started = 0, spawned = 0, arrived = 0;
        // Taken inside the callback, because the item has moved on by the time the test looks.
        Vector3? spawnedAt = null;
        var option = new CurveTransitionOption
        {
            onStart = () => started++,
            onItemSpawned = i => { spawned++; spawnedAt = i.transform.Position; },
        };
        CurveTransitionHelper.doTransition(item, From, To, option, () => arrived++);
        Assert.Equal(1, started);

        // The default item delay of 0.05 s ends between the second frame and the fourth.
        Frames(2);
        Assert.Equal(0, spawned);
        Frames(2);
        Assert.Equal(1, spawned);
        Assert.Equal(From, spawnedAt);

        Host.RunSeconds(0.9f);
        Assert.Equal(0, arrived);
        Assert.Equal(0f, item.jumpLayer!.LocalPosition.Y);
        Assert.Equal(0f, item.transform.LocalEulerAngles.Z);
        Host.RunSeconds(0.15f);
        Assert.Equal(1, arrived);
        Assert.Equal(To, item.transform.Position);
        // Arrival comes before destruction; the default release delay of 0.1 s lies between them.
        Assert.True(item.IsAlive());
        Host.RunSeconds(0.12f);
        Assert.False(item.IsAlive());
    }

    [Fact]
    public void A_negative_release_delay_keeps_the_single_item_at_the_target()
    {
        var item = Item();
        // For a single item a negative release delay means it is not destroyed. Pooled items treat
        // it differently and still go back.
        CurveTransitionHelper.doTransition(item, From, To, new CurveTransitionOption { releaseDelay = -1f, scale = 2f }, null);
        Host.RunSeconds(2f);
        Assert.True(item.IsAlive());
        Assert.Equal(To, item.transform.Position);
        Assert.Equal(new Vector3(2f), item.transform.LocalScale);
    }

    [Fact]
    public void A_hopping_item_rolls_rises_to_its_drawn_height_and_comes_back_down()
    {
        // The first draw gives the roll, 0.5 × 90 = 45 degrees, and the second gives the full hop
        // height, 1 × 200 = 200.
        GameRandom.Source = new ScriptedRandomSource(0.5f, 1f);
        var item = Item();
        CurveTransitionHelper.doTransition(item, From, To, new CurveTransitionOption { jumpHeight = 200f, maxRotation = 90f, itemDelay = 0f }, null);
        float peak = 0f;
        // 70 frames outlast the one-second flight. Sampling can miss the exact top between two
        // frames, so the peak may read slightly under 200.
        for (int i = 0; i < 70; i++)
        {
            Frame();
            peak = MathF.Max(peak, item.jumpLayer!.LocalPosition.Y);
        }
        Assert.Equal(45f, item.transform.LocalEulerAngles.Z, 3);
        Assert.InRange(peak, 195f, 200f);
        Assert.Equal(0f, item.jumpLayer!.LocalPosition.Y, 3);
    }

    [Fact]
    public void Destroying_the_item_before_it_spawns_cancels_the_flight()
    {
        var item = Item();
        int spawned = 0, arrived = 0;
        CurveTransitionHelper.doTransition(item, From, To, new CurveTransitionOption { itemDelay = 0.5f, onItemSpawned = _ => spawned++ }, () => arrived++);
        // Destroyed during the 0.5 s wait, so neither the spawn nor the arrival callback may run.
        GameObject.Destroy(item.gameObject);
        Host.RunSeconds(2f);
        Assert.Equal((0, 0), (spawned, arrived));
    }

    // ---- pooled items ----

    [Fact]
    public void Pooled_items_spawn_on_real_time_while_a_stopped_clock_holds_their_moves()
    {
        var pool = Pool();
        var spawnedAt = new List<float>();
        int arrived = 0;
        var option = new CurveTransitionOption { count = 3, itemDelay = 0.1f, onItemSpawned = _ => spawnedAt.Add(Time.UnscaledTime) };
        float start = Time.UnscaledTime;
        // With game time stopped, items still spawn at about 0, 0.1 and 0.2 s of real time, but
        // none leaves From.
        Engine.Time.TimeScale = 0f;
        CurveTransitionHelper.doTransition(pool, From, To, option, () => arrived++);

        Host.RunSeconds(0.5f);
        Assert.Equal(3, spawnedAt.Count);
        Assert.Equal(0f, spawnedAt[0] - start, 1);
        Assert.InRange(spawnedAt[1] - start, 0.09f, 0.12f);
        Assert.InRange(spawnedAt[2] - start, 0.19f, 0.22f);
        Assert.All(ActiveItems(pool), i => Assert.Equal(From, i.transform.Position));

        // Every move started and waited: they all finish a second of game time later.
        Engine.Time.TimeScale = 1f;
        Host.RunSeconds(0.95f);
        Assert.Equal(0, arrived);
        Host.RunSeconds(0.1f);
        Assert.Equal(1, arrived);
    }

    [Fact]
    public void A_negative_pooled_release_delay_still_returns_each_item_on_the_frame_after_it_arrives()
    {
        var pool = Pool();
        int arrived = 0;
        CurveTransitionHelper.doTransition(pool, From, To, new CurveTransitionOption { count = 2, itemDelay = 0f, releaseDelay = -1f }, () => arrived++);
        while (arrived == 0) Frame();
        // Nothing is back yet on the frame that reports arrival; the next frame returns both.
        Assert.Empty(pool.pool);
        Frame();
        Assert.Equal(2, pool.pool.Count);
        Assert.All(pool.pool, go => Assert.False(go.ActiveSelf));
    }

    [Fact]
    public void A_reused_pooled_item_scales_from_its_first_size_and_does_not_grow()
    {
        var pool = Pool(initSize: 1);
        var option = new CurveTransitionOption { scale = 2f, itemDelay = 0f, duration = 0.1f, releaseDelay = 0f };
        // Three flights with the same item. Scaling from its current size would give 2, 4 and 8;
        // each flight must give 2.
        for (int flight = 0; flight < 3; flight++)
        {
            CurveTransitionHelper.doTransition(pool, From, To, option, null);
            Frames(2);
            Assert.Equal(new Vector3(2f), pool.transform.GetChild(0).LocalScale);
            Host.RunSeconds(0.3f);
            // Exactly one pooled object shows that the item was reused and no second one was made.
            Assert.Single(pool.pool);
        }
    }

    [Fact]
    public void No_items_means_only_the_start_callback()
    {
        var pool = Pool();
        int started = 0, arrived = 0;
        CurveTransitionHelper.doTransition(pool, From, To, new CurveTransitionOption { count = 0, onStart = () => started++ }, () => arrived++);
        Host.RunSeconds(2f);
        // Arrival is not reported when there are no items, so a caller that waits for it would
        // wait for good.
        Assert.Equal((1, 0), (started, arrived));
        Assert.Equal(0, pool.transform.ChildCount);
    }

    [Fact]
    public void Items_in_flight_stop_with_their_pool()
    {
        var pool = Pool();
        int arrived = 0;
        CurveTransitionHelper.doTransition(pool, From, To, new CurveTransitionOption { count = 2, itemDelay = 0f }, () => arrived++);
        Frames(5);
        // The items are children of the pool and go with it; their flights must end without a
        // callback or a log entry.
        GameObject.Destroy(pool.gameObject);
        Host.RunSeconds(2f);
        Assert.Equal(0, arrived);
        Assert.Empty(LogLines.Entries);
    }
}
