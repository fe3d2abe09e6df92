/*
 * Checks when 2D colliders tell each other of entering and leaving, by the lines their listeners
 * write to Trace. A test sets up colliders with helpers such as Area and Mover, moves or switches
 * them, and runs Frame, whose step finds the new pairs. Enters wait for that step, while switching
 * a side off sends the exits at once. Within a pair the side that joined the world first hears
 * first, and a collider switched off and on again joins anew, behind the others. Tests clear Trace
 * or skip its first lines to look at one phase alone.
 */
using System.Numerics;

namespace Varne.Engine.Tests.Physics;

public class TriggerTests : PhysicsTest
{
    /// <summary>
    /// Holds nothing: it gives GetComponentInParent a type to look for on the root while the child
    /// is being torn down.
    /// </summary>
    sealed class EnemyMarker : Behaviour { }

    [Fact]
    public void Moving_into_and_out_of_an_area_enters_and_exits_at_the_next_step_on_both_sides_the_earlier_first()
    {
        // The area reaches 1 each way from the origin, so the enemy at x 5 is well outside and at
        // 0.5 well inside.
        Area("area", Vector2.Zero, new Vector2(2, 2));
        var enemy = Mover("enemy", new Vector2(5, 0));
        Frame();
        Assert.Empty(Trace);

        MoveTo(enemy, new Vector2(0.5f, 0));
        // Moving reports nothing by itself; the pair is found by the step inside the next Frame.
        Assert.Empty(Trace);
        Frame();
        Assert.Equal(new[] { "area enter enemy", "enemy enter area" }, Trace);

        Frame();
        Assert.Equal(2, Trace.Count); // staying inside is no news

        MoveTo(enemy, new Vector2(5, 0));
        Frame();
        Assert.Equal(new[] { "area exit enemy", "enemy exit area" }, Trace.Skip(2));
    }

    public enum SwitchOff { Collider, Object, Parent, ComponentDestroyed }

    [Theory]
    [InlineData(SwitchOff.Collider)]
    [InlineData(SwitchOff.Object)]
    [InlineData(SwitchOff.Parent)]
    [InlineData(SwitchOff.ComponentDestroyed)]
    public void Switching_either_side_off_exits_at_once_and_the_departing_side_hears_it_too(SwitchOff how)
    {
        var parent = new GameObject("turret");
        var range = Area("range", Vector2.Zero, new Vector2(3, 3), parent.Transform);
        var enemy = Mover("enemy", new Vector2(0.5f, 0));
        Frame();
        Trace.Clear();

        switch (how)
        {
            case SwitchOff.Collider: range.enabled = false; break;
            case SwitchOff.Object: range.gameObject.SetActive(false); break;
            case SwitchOff.Parent: parent.SetActive(false); break;
            // Destroy only takes effect at the end of a frame, so this case has to run one before
            // its exits are in Trace. The other three must have sent theirs already.
            case SwitchOff.ComponentDestroyed: GameObject.Destroy(range); Frame(); break;
        }

        Assert.Equal(new[] { "range exit enemy", "enemy exit range" }, Trace);
        // A further step must not report the same exits a second time.
        Frame();
        Assert.Equal(2, Trace.Count);
    }

    [Fact]
    public void A_destroyed_object_exits_at_the_end_of_frame_teardown_and_its_partner_can_still_read_its_tag_and_parents()
    {
        var area = Area("room", Vector2.Zero, new Vector2(4, 4));
        var enemyRoot = new GameObject("enemyRoot");
        enemyRoot.AddComponent<EnemyMarker>();
        // The body sits on the root and the collider on its child. The child's listener hears the
        // pair, while the marker has to be found one level up.
        enemyRoot.AddComponent<RigidBody2D>().BodyType = RigidBodyType2D.Kinematic;
        var body = new GameObject("enemyBody", enemyRoot.Transform) { Tag = "Enemy" };
        Listen(body);
        body.AddComponent<CircleCollider2D>().Radius = 0.3f;
        Frame();
        Assert.Equal(new[] { "room enter enemyBody", "enemyBody enter room" }, Trace);

        string? seenTag = null;
        EnemyMarker? seenEnemy = null;
        // The tag and the parent are read inside the callback, because what counts is what the
        // partner can see while the teardown is under way.
        area.GetComponent<Listener>()!.OnExit = other =>
        {
            seenTag = other.tag;
            seenEnemy = other.GetComponentInParent<EnemyMarker>();
        };
        GameObject.Destroy(enemyRoot);
        // Destroy has only been asked for so far; the two lines are still the enters, and the
        // exits come with the next Frame.
        Assert.Equal(2, Trace.Count);
        Frame();

        Assert.Equal(new[] { "room exit enemyBody", "enemyBody exit room" }, Trace.Skip(2));
        Assert.Equal("Enemy", seenTag);
        Assert.NotNull(seenEnemy);
        // The room's collider is the one left, so the destroyed one has also gone from the world's
        // own list.
        Assert.Equal(1, World.ColliderCount);
    }

    [Fact]
    public void Switched_on_or_teleported_into_an_overlap_enters_at_the_next_step()
    {
        var bed = Area("bed", Vector2.Zero, new Vector2(1, 1));
        bed.enabled = false;
        var hero = Mover("hero", Vector2.Zero, type: RigidBodyType2D.Dynamic);
        Frame();
        Assert.Empty(Trace);

        bed.enabled = true;
        Assert.Empty(Trace);
        Frame();
        Assert.Equal(new[] { "hero enter bed", "bed enter hero" }, Trace); // switched on, the bed joined after the hero

        var body = hero.GetComponent<RigidBody2D>()!;
        body.Position = new Vector2(10, 10);
        // A step has to pass with the hero away. If it jumped out and back between two steps, no
        // step would see it outside.
        Frame();
        body.Position = Vector2.Zero;
        // Four lines so far: the first enters and the exits. The enters for the jump back wait for
        // the next step.
        Assert.Equal(4, Trace.Count);
        Frame();
        Assert.Equal(new[] { "hero exit bed", "bed exit hero", "hero enter bed", "bed enter hero" }, Trace.Skip(2));
    }

    [Fact]
    public void Off_and_on_within_one_frame_exits_at_once_and_enters_again_at_the_next_step()
    {
        var range = Area("range", Vector2.Zero, new Vector2(3, 3));
        Mover("enemy", Vector2.Zero);
        Frame();
        Trace.Clear();

        // No step runs between off and on, yet the pair does not count as unbroken: its exits are
        // in Trace before the next Frame.
        range.gameObject.SetActive(false);
        range.gameObject.SetActive(true);
        Assert.Equal(new[] { "range exit enemy", "enemy exit range" }, Trace);
        Frame();
        Assert.Equal(new[] { "enemy enter range", "range enter enemy" }, Trace.Skip(2)); // it joined again, after the enemy
    }

    public enum Quiet { StaticWithStatic, LayersApart, LayerSetBeforeTheCollider, LayerSetWhileSwitchedOff, HeroOnAWall, TwoSolidBodies }

    [Theory]
    [InlineData(Quiet.StaticWithStatic)]
    [InlineData(Quiet.LayersApart)]
    [InlineData(Quiet.LayerSetBeforeTheCollider)]
    [InlineData(Quiet.LayerSetWhileSwitchedOff)]
    [InlineData(Quiet.HeroOnAWall)]
    [InlineData(Quiet.TwoSolidBodies)]
    public void Pairs_that_cannot_trigger_stay_quiet(Quiet kind)
    {
        // The colliders of each case are put together at the origin or right beside it, so that
        // the rule under test keeps them quiet and not the distance.
        switch (kind)
        {
            case Quiet.StaticWithStatic:
                Area("a", Vector2.Zero, Vector2.One);
                Area("b", Vector2.Zero, Vector2.One);
                break;
            case Quiet.LayersApart:
                // Two trigger movers on the default layer do meet, so it is the table entry for
                // layer 8 with itself that parts these. Their layer changes after they have joined
                // but before any step has run.
                World.SetLayersMeet(8, 8, false);
                Mover("enemyA", Vector2.Zero, trigger: true).gameObject.Layer = 8;
                Mover("enemyB", Vector2.Zero, trigger: true).gameObject.Layer = 8;
                break;
            case Quiet.LayerSetBeforeTheCollider:
                World.SetLayersMeet(8, 8, false);
                for (int i = 0; i < 2; i++)
                {
                    // Built by hand and not with Mover, because the layer has to be in place
                    // before the collider is added.
                    var enemy = new GameObject("enemy" + i) { Layer = 8 };
                    enemy.AddComponent<RigidBody2D>().BodyType = RigidBodyType2D.Kinematic;
                    Listen(enemy);
                    enemy.AddComponent<CircleCollider2D>().IsTrigger = true;
                }
                break;
            case Quiet.LayerSetWhileSwitchedOff:
                World.SetLayersMeet(8, 8, false);
                Mover("enemyA", Vector2.Zero, trigger: true).gameObject.Layer = 8;
                var b = Mover("enemyB", Vector2.Zero, trigger: true);
                // The layer changes while the collider is out of the world, so it has to be read
                // again on switching on and not kept from the first time it joined.
                b.enabled = false;
                b.gameObject.Layer = 8;
                b.enabled = true;
                break;
            case Quiet.HeroOnAWall:
                // The wall gets a listener of its own, so that a stray enter on its side would
                // show in Trace as well.
                Listen(Wall(Vector2.Zero, new Vector2(4, 1)).gameObject);
                Mover("hero", new Vector2(0, 0.6f), type: RigidBodyType2D.Dynamic);
                break;
            case Quiet.TwoSolidBodies:
                Mover("a", Vector2.Zero);
                Mover("b", Vector2.Zero);
                break;
        }
        // Three frames also catch a pair that is reported late.
        Frames(3);
        Assert.Empty(Trace);
    }

    [Fact]
    public void Layers_meet_both_ways_and_a_trigger_on_a_layer_apart_from_the_enemies_still_meets_them()
    {
        // Only the pair of 8 with 8 is parted. The range on layer 9 therefore hears both enemies,
        // while the enemies, which overlap each other too, stay silent between themselves.
        World.SetLayersMeet(8, 8, false);
        Assert.False(World.LayersMeet(8, 8));
        Assert.True(World.LayersMeet(8, 9));
        var range = Area("range", Vector2.Zero, new Vector2(3, 3));
        range.gameObject.Layer = 9;
        Mover("enemyA", Vector2.Zero, trigger: true).gameObject.Layer = 8;
        Mover("enemyB", Vector2.Zero, trigger: true).gameObject.Layer = 8;
        Frame();
        Assert.Equal(new[] { "range enter enemyA", "enemyA enter range", "range enter enemyB", "enemyB enter range" }, Trace);
        // A layer past the end is refused with an exception, not wrapped round to layer 0.
        Assert.Throws<ArgumentOutOfRangeException>(() => World.SetLayersMeet(32, 0, true));
    }

    /// <summary>
    /// Takes three resting colliders through one stage after another. Trace is emptied before each
    /// stage, so the lines that follow belong to that stage alone.
    /// </summary>
    [Fact]
    public void Colliders_at_rest_keep_their_pairs_until_a_side_changes_its_place_layer_or_switch_or_the_table_changes()
    {
        var range = Area("range", Vector2.Zero, new Vector2(3, 3));
        var standing = Mover("standing", Vector2.Zero, trigger: true);
        var walker = Mover("walker", new Vector2(0.5f, 0f), trigger: true);
        Frames(3);
        // Three colliders make three pairs, sorted by the side that joined earlier and then by the
        // later one: range with standing, range with walker, standing with walker.
        Assert.Equal(new[] { "range enter standing", "standing enter range", "range enter walker", "walker enter range", "standing enter walker", "walker enter standing" }, Trace);
        Trace.Clear();
        Frames(3); // at rest: nothing new
        Assert.Empty(Trace);

        walker.gameObject.Layer = 8; // the layer is read again
        // The walker is now on 8 and the other two are still on 0, so it leaves both of them,
        // while range and standing keep their pair without a word.
        World.SetLayersMeet(8, 0, false);
        Frame();
        Assert.Equal(new[] { "range exit walker", "walker exit range", "standing exit walker", "walker exit standing" }, Trace);
        Trace.Clear();
        // No collider is touched here, so the step has to notice the changed table and look again
        // at pairs that are at rest.
        World.SetLayersMeet(8, 0, true); // a change of the table alone
        Frame();
        Assert.Equal(new[] { "range enter walker", "walker enter range", "standing enter walker", "walker enter standing" }, Trace);
        Trace.Clear();

        // Standing leaves both its partners. Nothing may be heard between range and walker,
        // although the range stops being a trigger in the same step.
        standing.transform.Position = new Vector3(10f, 0f, 0f);
        range.IsTrigger = false; // still a trigger pair with both bodies: both are triggers
        Frame();
        Assert.Equal(new[] { "range exit standing", "standing exit range", "standing exit walker", "walker exit standing" }, Trace);
        Trace.Clear();
        standing.transform.Position = Vector3.Zero;
        Frames(2);
        Assert.Equal(new[] { "range enter standing", "standing enter range", "standing enter walker", "walker enter standing" }, Trace);
    }

    [Fact]
    public void In_one_step_exits_come_before_enters_each_in_join_order_and_two_runs_agree()
    {
        // Builds the scene, makes the moves, tears it all down and returns a copy of the lines,
        // since the next run clears Trace.
        static List<string> Run(TriggerTests t)
        {
            t.Trace.Clear();
            var areaA = t.Area("areaA", new Vector2(0, 0), new Vector2(2, 2));
            var areaB = t.Area("areaB", new Vector2(10, 0), new Vector2(2, 2));
            var e1 = t.Mover("e1", new Vector2(0, 0));
            // e1 and e2 overlap as well, but two solid bodies make no trigger pair, so no line
            // between them is expected.
            var e2 = t.Mover("e2", new Vector2(0, 0.2f));
            t.Frame();
            t.Trace.Clear();
            // e2 is moved before e1, yet the lines of e1 come first: the order follows joining and
            // not the order of the moves.
            MoveTo(e2, new Vector2(10, 0));
            MoveTo(e1, new Vector2(10, 0.2f));
            t.Frame();
            var result = new List<string>(t.Trace);
            // The world has to be empty again before the second run, or the colliders of the first
            // would meet those of the second and add lines. The Frame that follows carries out the
            // destroying.
            foreach (var c in new Component[] { areaA, areaB, e1, e2 }) GameObject.Destroy(c.gameObject);
            t.Frame();
            return result;
        }

        var first = Run(this);
        Assert.Equal(new[]
        {
            "areaA exit e1", "e1 exit areaA", "areaA exit e2", "e2 exit areaA",
            "areaB enter e1", "e1 enter areaB", "areaB enter e2", "e2 enter areaB",
        }, first);
        Assert.Equal(first, Run(this));
    }

    [Fact]
    public void A_hit_that_pools_its_projectile_ends_its_enters_and_it_is_off_that_frame()
    {
        var e1 = Mover("e1", new Vector2(0, 0));
        var e2 = Mover("e2", new Vector2(0, 0.1f));
        var shot = Mover("shot", new Vector2(5, 0), radius: 0.2f, trigger: true);
        // The shot switches itself off at its first enter, as a projectile going back to its pool
        // does on a hit.
        shot.GetComponent<Listener>()!.OnEnter = _ => shot.gameObject.SetActive(false);
        Frame();
        Trace.Clear();

        // At y 0.05 the shot, with radius 0.2, overlaps both e1 at 0 and e2 at 0.1, so two enters
        // are due in this one step.
        MoveTo(shot, new Vector2(0, 0.05f));
        Frame();

        // e1 joined first and is served first. Both sides still hear that enter, and the exits
        // owed by the switching off follow. The enter with e2 is dropped, because the shot is off
        // by the time its turn comes.
        Assert.Equal(new[] { "e1 enter shot", "shot enter e1", "e1 exit shot", "shot exit e1" }, Trace);
        Assert.False(shot.gameObject.ActiveInHierarchy);
        Assert.DoesNotContain(Trace, line => line.StartsWith("e2"));
        Frame();
        Assert.Equal(4, Trace.Count);
        _ = e2;
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_other_callbacks_still_run()
    {
        var area = Area("area", Vector2.Zero, new Vector2(2, 2));
        area.GetComponent<Listener>()!.OnEnter = _ => throw new InvalidOperationException("bad enter");
        // A second listener on the same object, which has to run after the first one throws. The
        // area's line is expected twice, once from each, so the throwing listener writes its line
        // before it calls OnEnter.
        Listen(area.gameObject);
        Mover("enemy", Vector2.Zero);
        Frame();

        // The exception ends up in the log and does not come out of Frame, which would have ended
        // the test.
        Assert.True(LogLines.Contains(LogLevel.Exception, "bad enter"));
        Assert.Equal(new[] { "area enter enemy", "area enter enemy", "enemy enter area" }, Trace);
    }

    [Fact]
    public void Only_enabled_behaviours_of_the_colliders_own_object_hear_the_pair()
    {
        var parent = new GameObject("room");
        Listen(parent);
        var area = Area("area", Vector2.Zero, new Vector2(2, 2), parent.Transform);
        // Two listeners must stay deaf: this one because it is disabled, and the one on the room
        // because the collider belongs to its child.
        area.GetComponent<Listener>()!.enabled = false;
        Mover("enemy", Vector2.Zero);
        Frame();
        Assert.Equal(new[] { "enemy enter area" }, Trace);
    }

    [Fact]
    public void Colliders_scale_and_turn_with_their_transforms()
    {
        var turret = new GameObject("turret");
        var rangeObject = new GameObject("circle", turret.Transform);
        Listen(rangeObject);
        var circle = rangeObject.AddComponent<CircleCollider2D>();
        circle.IsTrigger = true;
        circle.Radius = 0.5f;
        // The radii 0.5 and 0.1 add up to 0.6, short of the distance of 1.4. At a scale of 3 the
        // circle has a radius of 1.5, and together they reach 1.6.
        Mover("enemy", new Vector2(1.4f, 0), radius: 0.1f);
        Frame();
        Assert.Empty(Trace);
        turret.Transform.LocalScale = new Vector3(3f, 3f, 1f); // the range grows with its scale
        Frame();
        Assert.Equal(new[] { "circle enter enemy" }, Trace.Take(1));

        Trace.Clear();
        // Lying flat, the area ends at y 5.1 and the probe's lowest point is at 6.4, so they are
        // apart until the area is turned.
        var wall = Area("long", new Vector2(0, 5), new Vector2(4, 0.2f));
        Mover("probe", new Vector2(0, 6.5f), radius: 0.1f);
        Frame();
        Assert.DoesNotContain("long enter probe", Trace);
        wall.transform.LocalEulerAngles = new Vector3(0, 0, 90); // now upright: reaches y 7
        Frame();
        Assert.Contains("long enter probe", Trace);
    }

    [Fact]
    public void An_exit_due_this_step_reaches_its_collider_though_a_callback_switched_it_off_and_another_joined_meanwhile()
    {
        var room = Area("room", Vector2.Zero, new Vector2(4, 4));
        var a = Mover("a", new Vector2(0.5f, 0));
        var b = Mover("b", new Vector2(-0.5f, 0));
        Frame();
        Trace.Clear();

        // Two exits are due in this step. While the first goes out, b is switched off and c joins,
        // so the colliders change in the middle of the delivery. The exit of b must still reach
        // both sides, and only once.
        room.GetComponent<Listener>()!.OnExit = other =>
        {
            // The exit of b calls this as well, and without the check it would bring in a second
            // c.
            if (other != a) return;
            b.enabled = false;
            Mover("c", new Vector2(20, 0)); // joins while the exits of this step are still going out
        };
        MoveTo(a, new Vector2(10, 0));
        MoveTo(b, new Vector2(-10, 0));
        Frame();
        Assert.Equal(new[] { "room exit a", "a exit room", "room exit b", "b exit room" }, Trace);
        Frame();
        Assert.Equal(4, Trace.Count);
    }

    /// <summary>
    /// Writes a label of its own in place of its object's name, so that several on one object can
    /// be told apart. The line is added before OnEnter runs, so lines caused by the callback come
    /// after it.
    /// </summary>
    sealed class Labelled : Behaviour
    {
        public string Label = "";
        /// <summary>
        /// Label sets this right after adding the component; a pair heard before that would fail on
        /// the null.
        /// </summary>
        public List<string> Trace = null!;
        public Action? OnEnter;

        protected override void OnTriggerEnter(Collider2D other)
        {
            Trace.Add(Label + " enter");
            OnEnter?.Invoke();
        }

        protected override void OnTriggerExit(Collider2D other) => Trace.Add(Label + " exit");
    }

    /// <summary>Not a listener: sits between the listeners so that a removal moves them to other places.</summary>
    sealed class Deaf : Behaviour { }

    [Fact]
    public void The_listeners_an_object_hears_through_follow_every_component_added_or_removed()
    {
        var area = new GameObject("area");
        Labelled Label(string label)
        {
            var l = area.AddComponent<Labelled>();
            l.Label = label;
            l.Trace = Trace;
            return l;
        }
        var a = Label("a");
        area.AddComponent<Deaf>();
        area.AddComponent<BoxCollider2D>().IsTrigger = true;
        var enemy = Mover("enemy", new Vector2(5, 0));
        Frame();
        MoveTo(enemy, Vector2.Zero);
        Frame();
        Assert.Equal(new[] { "a enter", "enemy enter area" }, Trace);

        Trace.Clear();
        // The object has already been heard through a alone, so a list of listeners kept from then
        // has to take in b.
        Label("b"); // added after the object was first heard
        MoveTo(enemy, new Vector2(5, 0));
        Frame();
        Assert.Equal(new[] { "a exit", "b exit", "enemy exit area" }, Trace);

        Trace.Clear();
        GameObject.Destroy(a); // the others move up a place
        // Carries out the destroying before the next pair is due, so a is gone by then.
        Frame();
        // Switching off a component that hears nothing must not silence b, which now stands one
        // place earlier than when it was added.
        area.GetComponent<Deaf>()!.enabled = false;
        MoveTo(enemy, Vector2.Zero);
        Frame();
        Assert.Equal(new[] { "b enter", "enemy enter area" }, Trace);

        // One added by a callback hears the rest of the same delivery.
        Trace.Clear();
        // With a destroyed, GetComponent finds b. Its next enter adds c in the middle of the
        // delivery; the exit before that is still heard by b alone.
        area.GetComponent<Labelled>()!.OnEnter = () => Label("c");
        MoveTo(enemy, new Vector2(5, 0));
        Frame();
        MoveTo(enemy, Vector2.Zero);
        Frame();
        Assert.Equal(new[] { "b exit", "enemy exit area", "b enter", "c enter", "enemy enter area" }, Trace);
    }

    [Fact]
    public void A_collider_moved_while_switched_off_meets_where_it_stands_when_switched_on_again_at_its_old_place()
    {
        Area("area", Vector2.Zero, new Vector2(2, 2));
        var enemy = Mover("enemy", new Vector2(5, 0)); // the last in the world's list, so it comes back to its place
        Frames(3);
        // The first round takes the enemy into the area and the second takes it out. In the second
        // the exits come from the switching off itself, and what is checked is that no enter
        // follows at x 5. No step runs while it is off, so its old whereabouts must not be taken
        // as still good.
        foreach (var at in new[] { Vector2.Zero, new Vector2(5, 0) })
        {
            enemy.enabled = false;
            enemy.GetComponent<RigidBody2D>()!.Position = at; // a jump, not swept along the way
            enemy.enabled = true;
            Frame();
        }
        Assert.Equal(new[] { "area enter enemy", "enemy enter area", "area exit enemy", "enemy exit area" }, Trace);
    }

    public enum OutOfReckoning { Infinite, NotANumber, ScaledToInfinity }

    /// <summary>One of a crowd thrown where no number reaches: it leaves its pairs, the rest keep theirs.</summary>
    [Theory]
    [InlineData(OutOfReckoning.Infinite)]
    [InlineData(OutOfReckoning.NotANumber)]
    [InlineData(OutOfReckoning.ScaledToInfinity)]
    public void A_collider_out_of_reckoning_meets_nothing_and_meets_again_once_back(OutOfReckoning how)
    {
        Area("area", Vector2.Zero, new Vector2(8, 8));
        var crowd = new List<CircleCollider2D>();
        // A grid of four by three, 2 apart: i % 4 gives x from -3 to 3 and i / 4 gives y from -2
        // to 2. The area reaches 4 each way and holds them all, and they do not touch each other,
        // so twelve pairs give 24 lines.
        for (int i = 0; i < 12; i++) crowd.Add(Mover("enemy" + i, new Vector2(-3f + i % 4 * 2f, -2f + i / 4 * 2f), trigger: true));
        Frame();
        Assert.Equal(24, Trace.Count);
        Trace.Clear();

        var thrown = crowd[5].transform;
        switch (how)
        {
            case OutOfReckoning.Infinite: thrown.Position = new Vector3(float.PositiveInfinity, 0f, 0f); break;
            case OutOfReckoning.NotANumber: thrown.Position = new Vector3(float.NaN, 1f, 0f); break;
            case OutOfReckoning.ScaledToInfinity: thrown.LocalScale = new Vector3(float.PositiveInfinity, 1f, 1f); break;
        }
        Frames(2);
        // The other eleven stay silent: one collider with unusable numbers must not upset the
        // pairs of the rest.
        Assert.Equal(new[] { "area exit enemy5", "enemy5 exit area" }, Trace);

        // Come back from so far, it is looked at where it stands from the next step on.
        thrown.LocalScale = Vector3.One;
        // The old place of enemy5: x is -3 + 1 * 2 = -1 and y is -2 + 1 * 2 = 0.
        thrown.Position = new Vector3(-1f, 0f, 0f);
        Frames(2);
        Assert.Equal(new[] { "area exit enemy5", "enemy5 exit area", "area enter enemy5", "enemy5 enter area" }, Trace);
    }

    public enum RestingChange
    {
        ParentMoved, WorldPositionWritten, Scaled, ParentScaled, SwitchedOn, BodyParentMoved,
        Resized, OffsetMoved, LayerChanged, TriggerSwitched, BodySwitched,
    }

    /// <summary>Both sides stand still for steps on end, then one is changed in one of the ways a step reads.</summary>
    [Theory]
    [InlineData(RestingChange.ParentMoved)]
    [InlineData(RestingChange.WorldPositionWritten)]
    [InlineData(RestingChange.Scaled)]
    [InlineData(RestingChange.ParentScaled)]
    [InlineData(RestingChange.SwitchedOn)]
    [InlineData(RestingChange.BodyParentMoved)]
    [InlineData(RestingChange.Resized)]
    [InlineData(RestingChange.OffsetMoved)]
    [InlineData(RestingChange.LayerChanged)]
    [InlineData(RestingChange.TriggerSwitched)]
    [InlineData(RestingChange.BodySwitched)]
    public void A_collider_long_at_rest_meets_and_leaves_as_soon_as_it_is_changed(RestingChange how)
    {
        // For these four changes nothing moves. The area stands on the enemy at x 5 from the
        // start, and a switch, a layer, the trigger flag or the body keeps the pair apart.
        bool there = how is RestingChange.SwitchedOn or RestingChange.LayerChanged or RestingChange.TriggerSwitched or RestingChange.BodySwitched;
        var room = new GameObject("room").Transform;
        var area = Area("area", there ? new Vector2(5, 0) : Vector2.Zero, new Vector2(2, 2), room);
        var squad = new GameObject("squad").Transform;
        var enemy = new GameObject("enemy", squad);
        enemy.Transform.Position = new Vector3(5, 0, 0);
        var body = enemy.AddComponent<RigidBody2D>();
        body.BodyType = RigidBodyType2D.Kinematic;
        Listen(enemy);
        enemy.AddComponent<CircleCollider2D>().Radius = 0.25f;
        // Parted in all cases, but it only matters for LayerChanged, which puts the area on layer
        // 3.
        World.SetLayersMeet(3, 0, false);
        if (how == RestingChange.SwitchedOn) area.enabled = false;
        if (how == RestingChange.LayerChanged) area.gameObject.Layer = 3;
        if (how == RestingChange.TriggerSwitched) area.IsTrigger = false;
        // Without its body the enemy is as static as the area, and two static colliders make no
        // pair.
        if (how == RestingChange.BodySwitched) body.enabled = false;
        // Five steps without a change bring both sides to rest, which is the state that the change
        // has to break.
        Frames(5);
        Assert.Empty(Trace);

        // A collider switched on joins the world after the enemy, and the earlier joined hears first.
        bool areaFirst = how != RestingChange.SwitchedOn;
        Change(true);
        Frame();
        Assert.Equal(areaFirst ? new[] { "area enter enemy", "enemy enter area" } : new[] { "enemy enter area", "area enter enemy" }, Trace);
        Frames(5);
        Assert.Equal(2, Trace.Count);

        Change(false);
        // One step has to be enough again. For SwitchedOn the exits are sent by the switching off,
        // before this Frame.
        Frame();
        Assert.Equal(areaFirst ? new[] { "area exit enemy", "enemy exit area" } : new[] { "enemy exit area", "area exit enemy" }, Trace.Skip(2));
        Frames(5);
        Assert.Equal(4, Trace.Count);

        // Makes the change when meet is true and takes it back when false, touching nothing else,
        // so each way of changing has to be noticed by itself.
        void Change(bool meet)
        {
            switch (how)
            {
                case RestingChange.ParentMoved: room.Position = meet ? new Vector3(5, 0, 0) : Vector3.Zero; break;
                case RestingChange.WorldPositionWritten: area.transform.Position = meet ? new Vector3(5, 0, 0) : Vector3.Zero; break;
                // A scale of 6 widens the area from 2 to 12, so it reaches x 6 and covers the
                // enemy at 5. ParentScaled and Resized arrive at the same width by other ways.
                case RestingChange.Scaled: area.transform.LocalScale = meet ? new Vector3(6, 1, 1) : Vector3.One; break;
                case RestingChange.ParentScaled: room.LocalScale = meet ? new Vector3(6, 1, 1) : Vector3.One; break;
                case RestingChange.SwitchedOn: area.enabled = meet; break;
                // Here the enemy is the one that moves: its parent at -5 carries it from x 5 to 0,
                // where the area stands.
                case RestingChange.BodyParentMoved: squad.Position = meet ? new Vector3(-5, 0, 0) : Vector3.Zero; break;
                case RestingChange.Resized: area.Size = meet ? new Vector2(12, 2) : new Vector2(2, 2); break;
                case RestingChange.OffsetMoved: area.Offset = meet ? new Vector2(5, 0) : Vector2.Zero; break;
                case RestingChange.LayerChanged: area.gameObject.Layer = meet ? 0 : 3; break;
                case RestingChange.TriggerSwitched: area.IsTrigger = meet; break;
                case RestingChange.BodySwitched: body.enabled = meet; break;
            }
        }
    }
}
