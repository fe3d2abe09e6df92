/*
 * Steps an engine and checks where 2D bodies end up, what stops them and which trigger events they
 * raise. A test builds its objects with the helpers of PhysicsTest, sets velocities, runs frames,
 * then compares positions or the shared Trace. The expected numbers rest on Frames advancing a
 * sixtieth of a second per frame; Engine.Step is used where one long frame is wanted. Sweep tests
 * run a plain Frame first, because a sweep starts from where the body stood at the last step. The
 * behaviours near the end serve the camera test.
 */
using System.Numerics;

namespace Varne.Engine.Tests.Physics;

public class BodyTests : PhysicsTest
{
    /// <summary>
    /// Mover hands back the circle, so the body is fetched from the same object. Being dynamic and
    /// solid, it is the kind of body that walls stop.
    /// </summary>
    RigidBody2D Hero(Vector2 at, float radius = 0.3f) =>
        Mover("hero", at, radius, type: RigidBodyType2D.Dynamic).GetComponent<RigidBody2D>()!;

    [Fact]
    public void A_dynamic_body_moves_by_velocity_times_frame_time_and_keeps_its_z()
    {
        var hero = Hero(Vector2.Zero);
        hero.transform.Position = new Vector3(0, 0, -0.5f);
        hero.Velocity = new Vector2(3, -1.5f);
        Frames(60);
        Assert.Equal(3f, hero.Position.X, 3);
        Assert.Equal(-1.5f, hero.Position.Y, 3);
        Assert.Equal(-0.5f, hero.transform.Position.Z);
    }

    [Fact]
    public void Bodies_move_by_the_velocities_set_last_while_others_come_and_go()
    {
        // Kinematic circles of radius 0.25 stand 3 units apart, so they stay clear of one another;
        // the odd ones start out moving.
        var bodies = new RigidBody2D[12];
        for (int i = 0; i < bodies.Length; i++)
        {
            bodies[i] = Mover("b" + i, new Vector2(i * 3, 0)).GetComponent<RigidBody2D>()!;
            bodies[i].Velocity = i % 2 == 1 ? new Vector2(1, 0) : Vector2.Zero;
        }
        Frames(1);
        // Most of the list leaves, so that the rest move to other slots; velocities change before and after.
        bodies[9].Velocity = Vector2.Zero;
        for (int i = 0; i < 8; i++) bodies[i].enabled = false;
        bodies[10].Velocity = new Vector2(0, 2);
        bodies[3].enabled = true;
        // Taken after the switches and velocity changes, with no frame between, so only the next
        // 30 frames are measured. Over that half second b10 rises 2 * 0.5 = 1, and b3 goes on at
        // the velocity it was given before it was switched off.
        var before = bodies.Select(b => b.Position).ToArray();
        Frames(30);
        foreach (int i in new[] { 3, 8, 9, 10, 11 })
        {
            var expected = before[i] + bodies[i].Velocity * 0.5f;
            Assert.True(Vector2.Distance(expected, bodies[i].Position) < 1e-4f, $"b{i} at {bodies[i].Position}, not {expected}");
        }
        Assert.Equal(before[5], bodies[5].Position); // switched off: it stays

        // One leaves alone, leaving a hole in the list: it stays too.
        var left = bodies[11].Position;
        bodies[11].enabled = false;
        Frames(30);
        Assert.Equal(left, bodies[11].Position);
    }

    [Fact]
    public void Walking_into_a_wall_at_a_slant_slides_along_it()
    {
        Wall(new Vector2(0, 1), new Vector2(10, 1)); // its face at y 0.5
        var hero = Hero(Vector2.Zero);
        // Unhindered, the hero would reach (1, 1). The wall takes only the upward part, which
        // leaves y at 0.5 - 0.3 = 0.2, and it extends to x 5, so its end plays no part.
        hero.Velocity = new Vector2(1, 1);
        Frames(60);

        Assert.Equal(0.2f, hero.Position.Y, 2); // radius 0.3 against the face
        Assert.Equal(1f, hero.Position.X, 2);   // the sideways part of the walk is kept
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.05f)]
    public void A_long_frame_does_not_carry_a_fast_body_through_a_one_unit_wall(float radius)
    {
        // Lets the single step of a third of a second count in full.
        Engine.Time.MaximumDeltaTime = 1f / 3f;
        Wall(new Vector2(2, 0), new Vector2(1, 10));
        var hero = Hero(Vector2.Zero, radius);
        // The free move is 10.5 / 3 = 3.5 units, which ends wholly beyond the far face at x 2.5. A
        // check of the end position alone would miss the wall, so the way there has to be tested;
        // the body must stop at 1.5 less its radius, 1.2 or 1.45.
        hero.Velocity = new Vector2(10.5f, 0);
        Engine.Step(1f / 3f);
        Assert.Equal(1.5f - radius, hero.Position.X, 3);
    }

    /// <summary>
    /// What happens to a wall already standing in the way; NewWallInTheWay leaves it solid, so it
    /// is the one case where the hero is stopped.
    /// </summary>
    public enum WallChange { MovedAside, ShapeMovedAside, TurnedTrigger, SwitchedOff, GivenABody, NewWallInTheWay }

    [Theory]
    [InlineData(WallChange.MovedAside, 3f)]
    [InlineData(WallChange.ShapeMovedAside, 3f)]
    [InlineData(WallChange.TurnedTrigger, 3f)]
    [InlineData(WallChange.SwitchedOff, 3f)]
    [InlineData(WallChange.GivenABody, 3f)]
    [InlineData(WallChange.NewWallInTheWay, 1.2f)]
    public void A_walking_body_meets_the_walls_as_they_stand_at_each_step(WallChange change, float endX)
    {
        Wall(new Vector2(0, 2), new Vector2(10, 1)); // beside the way, not in it
        var hero = Hero(Vector2.Zero);
        hero.Velocity = new Vector2(1, 0);
        Frames(30);
        Assert.Equal(0.5f, hero.Position.X, 2);

        var blocker = Wall(new Vector2(2, 0), new Vector2(1, 4)); // in the way: its face at x 1.5
        if (change != WallChange.NewWallInTheWay)
        {
            // One step runs with the solid wall in place, so the change must also reach whatever
            // the physics took note of then. The hero is still near x 0.52, well short of the
            // face.
            Frames(1);
            switch (change)
            {
                case WallChange.MovedAside: blocker.transform.Position = new Vector3(2, 5, 0); break;
                case WallChange.ShapeMovedAside: blocker.Offset = new Vector2(0, 5); break;
                case WallChange.TurnedTrigger: blocker.IsTrigger = true; break;
                case WallChange.SwitchedOff: blocker.enabled = false; break;
                // A wall with a body of its own no longer counts as a wall: the hero walks through
                // it, as the expected 3 shows.
                case WallChange.GivenABody: blocker.gameObject.AddComponent<RigidBody2D>().BodyType = RigidBodyType2D.Kinematic; break;
            }
        }
        // With the frame above this makes 150 frames, or 2.5 seconds: a free hero gets from 0.5 to
        // 3. A stopped one rests at 1.5 - 0.3 = 1.2, which it reaches after about 42 frames, so
        // the missing frame does not matter in that case.
        Frames(149);
        Assert.Equal(endX, hero.Position.X, 2);
        Assert.Equal(0f, hero.Position.Y, 2);
    }

    [Fact]
    public void Walls_stop_only_the_layers_they_meet_and_kinematic_bodies_pass_through()
    {
        // Only the pair of layers 3 and 5 is parted. The shot is not put on layer 5, so its
        // passing has to come from its being a kinematic trigger.
        World.SetLayersMeet(3, 5, false);
        Wall(new Vector2(1, 0), new Vector2(0.5f, 5), layer: 3);
        var ghost = Hero(Vector2.Zero);
        ghost.gameObject.Layer = 5;
        ghost.Velocity = new Vector2(2, 0);
        var shot = Mover("shot", new Vector2(0, 1), 0.1f, trigger: true).GetComponent<RigidBody2D>()!;
        shot.Velocity = new Vector2(2, 0);
        Frames(60);
        Assert.Equal(2f, ghost.Position.X, 3);
        Assert.Equal(2f, shot.Position.X, 3);
    }

    [Fact]
    public void A_body_whose_type_changes_on_the_way_slides_or_passes_from_then_on()
    {
        Wall(new Vector2(1, 0), new Vector2(0.5f, 5)); // its near face at x 0.75
        var turnedKinematic = Hero(new Vector2(0, 1.5f));
        turnedKinematic.Velocity = new Vector2(2, 0);
        var turnedDynamic = Mover("walker", new Vector2(0, -1.5f)).GetComponent<RigidBody2D>()!;
        turnedDynamic.Velocity = new Vector2(2, 0);
        // One frame moves both to about x 0.03, short of the wall, so the types change in mid-walk
        // with the velocities left as they were. Both bodies stand 1.5 off the middle of a wall
        // that reaches 2.5 each way, so neither can go round it.
        Frames(1);
        turnedKinematic.BodyType = RigidBodyType2D.Kinematic;
        turnedDynamic.BodyType = RigidBodyType2D.Dynamic;
        Frames(59);
        Assert.Equal(2f, turnedKinematic.Position.X, 2);
        Assert.Equal(0.5f, turnedDynamic.Position.X, 2); // radius 0.25 against the face
    }

    [Fact]
    public void A_fast_projectile_in_a_long_frame_hits_what_it_passed()
    {
        Mover("enemy", new Vector2(5, 0), 0.2f);
        var shot = Mover("shot", Vector2.Zero, 0.1f, trigger: true).GetComponent<RigidBody2D>()!;
        // Gives the sweep its starting place, with both objects apart and no pair between them
        // yet.
        Frame();
        shot.Velocity = new Vector2(30, 0);
        Engine.Step(1f / 3f); // moves 10 units, past the enemy
        Frame();              // the step that sees the move
        // The enemy was made first and is told first. Only two entries are compared because the
        // shot flies on, and later events are not the matter here.
        Assert.Equal(new[] { "enemy enter shot", "shot enter enemy" }, Trace.Take(2));
    }

    [Fact]
    public void A_fast_projectile_that_stops_past_what_it_passed_leaves_it_at_the_next_step()
    {
        Mover("enemy", new Vector2(5, 0), 0.2f);
        var shot = Mover("shot", Vector2.Zero, 0.1f, trigger: true).GetComponent<RigidBody2D>()!;
        Frame();
        shot.Velocity = new Vector2(30, 0);
        Engine.Step(1f / 3f); // met along the way
        shot.Velocity = Vector2.Zero;
        // The first of these frames reports the meeting, the next finds the shot at 10 and the
        // enemy at 5 and ends the pair. The whole trace is compared, so a repeated event would
        // fail the test.
        Frames(3); // both at rest, 5 units apart
        Assert.Equal(new[] { "enemy enter shot", "shot enter enemy", "enemy exit shot", "shot exit enemy" }, Trace);
    }

    [Fact]
    public void Every_collider_of_a_fast_body_is_tested_along_the_same_way()
    {
        Mover("enemy", new Vector2(5, 0), 0.2f);
        var shot = new GameObject("shot");
        var body = shot.AddComponent<RigidBody2D>();
        body.BodyType = RigidBodyType2D.Kinematic;
        // The circles span y 0 to 0.2 and -0.2 to 0, so both cross the enemy at y 0. The parts
        // have no Listener, which is why the trace holds the enemy's side alone.
        foreach (var (part, y) in new[] { ("tip", 0.1f), ("tail", -0.1f) })
        {
            var go = new GameObject(part, shot.Transform);
            go.Transform.Position = new Vector3(0f, y, 0f);
            var circle = go.AddComponent<CircleCollider2D>();
            circle.Radius = 0.1f;
            circle.IsTrigger = true;
        }
        Frame();
        body.Velocity = new Vector2(30, 0);
        Engine.Step(1f / 3f); // moves 10 units, past the enemy
        Frame();
        Assert.Equal(new[] { "enemy enter tip", "enemy enter tail" }, Trace.Take(2));
    }

    [Fact]
    public void A_body_that_moved_while_its_collider_was_off_is_swept_from_where_it_stood_at_the_last_step()
    {
        Area("area", new Vector2(-5, 0), new Vector2(1, 4));
        var shot = Mover("shot", new Vector2(-10, 0), 0.1f, trigger: true);
        Frame();
        // Switches off the collider only; the body stays on, and the frame after the move brings
        // its last known place up to x 0.
        shot.enabled = false;
        MoveTo(shot, Vector2.Zero); // past the area, with no collider to see it
        Frame();
        shot.enabled = true;
        Frame();
        // A sweep from -10, where the collider was last seen, would cross the area at -5 and leave
        // an entry here.
        Assert.Empty(Trace);
    }

    [Fact]
    public void A_teleport_by_position_is_not_a_sweep()
    {
        Mover("enemy", new Vector2(5, 0), 0.2f);
        var shot = Mover("shot", Vector2.Zero, 0.1f, trigger: true).GetComponent<RigidBody2D>()!;
        Frame();
        // The same 10 units past the enemy as in the projectile tests, but set as a place and not
        // travelled by velocity, so nothing in between is met.
        shot.Position = new Vector2(10, 0);
        Frame();
        Assert.Empty(Trace);
    }

    [Fact]
    public void A_collider_under_a_body_moves_with_it_and_stands_still_when_the_body_goes()
    {
        var root = new GameObject("hero");
        var body = root.AddComponent<RigidBody2D>();
        var child = new GameObject("feet", root.Transform);
        var circle = child.AddComponent<CircleCollider2D>();
        // The collider finds a body on its parent, and switching that body off or on shows at
        // once, without a frame.
        Assert.Same(body, circle.AttachedBody);
        body.enabled = false;
        Assert.Null(circle.AttachedBody);
        body.enabled = true;
        Assert.Same(body, circle.AttachedBody);
        // After leaving the parent the link is asked for only once a frame has run.
        child.Transform.SetParent(null);
        Frame();
        Assert.Null(circle.AttachedBody);
    }

    [Fact]
    public void Bad_sizes_velocities_and_positions_are_refused_naming_the_object()
    {
        var go = new GameObject("Goblin");
        var box = go.AddComponent<BoxCollider2D>();
        var circle = go.AddComponent<CircleCollider2D>();
        var body = go.AddComponent<RigidBody2D>();
        var pick = go.AddComponent<BoxCollider3D>();
        // Assert.Throws returns the exception it caught, so the messages can be checked together;
        // it accepts ArgumentException itself, not a type derived from it.
        var errors = new[]
        {
            Assert.Throws<ArgumentException>(() => box.Size = new Vector2(-1, 1)),
            Assert.Throws<ArgumentException>(() => circle.Radius = -0.1f),
            Assert.Throws<ArgumentException>(() => circle.Radius = float.NaN),
            Assert.Throws<ArgumentException>(() => body.Velocity = new Vector2(float.NaN, 0)),
            Assert.Throws<ArgumentException>(() => body.Position = new Vector2(0, float.PositiveInfinity)),
            Assert.Throws<ArgumentException>(() => pick.Size = new Vector3(1, -1, 1)),
        };
        Assert.All(errors, e => Assert.Contains("Goblin", e.Message));
        // The refused size was not stored: the box still has the size it started with.
        Assert.Equal(Vector2.One, box.Size);
    }

    [Fact]
    public void The_solid_query_sees_walls_on_the_mask_only_not_triggers_bodies_or_walls_switched_off()
    {
        var wall = Wall(new Vector2(0, 0), new Vector2(1, 1), layer: 4);
        Area("area", new Vector2(3, 0), new Vector2(1, 1)).gameObject.Layer = 4;
        Mover("enemy", new Vector2(6, 0), 0.5f).gameObject.Layer = 4;
        // Layers are picked by bit, so layer 4 is the value 16. No frame runs before the queries,
        // so they must see the objects as just built.
        int mask = 1 << 4;

        // The wall's face is at x 0.5. A circle at 0.7 reaches back to 0.45 and overlaps; one at
        // 0.75 reaches exactly 0.5.
        Assert.True(World.OverlapsSolid(new Vector2(0.7f, 0), 0.25f, mask));
        Assert.False(World.OverlapsSolid(new Vector2(0.75f, 0), 0.25f, mask)); // touching is not overlapping
        Assert.False(World.OverlapsSolid(Vector2.Zero, 0.25f, 1 << 2));
        Assert.False(World.OverlapsSolid(new Vector2(3, 0), 0.25f, mask));
        Assert.False(World.OverlapsSolid(new Vector2(6, 0), 0.25f, mask));
        wall.enabled = false;
        // All layers are asked for, so the layer cannot be what hides the wall; only its being
        // switched off can.
        Assert.False(World.OverlapsSolid(Vector2.Zero, 0.25f, WorldPhysics.AllLayers));
        Assert.Throws<ArgumentException>(() => World.OverlapsSolid(Vector2.Zero, -1f, mask));
    }
    /// <summary>
    /// Copies its target's x and y in the late update and keeps its own z, as a camera does. Target
    /// must be set before the first frame runs.
    /// </summary>
    sealed class LateFollower : Behaviour
    {
        public Transform? Target;
        protected override void OnLateUpdate()
        {
            var p = Target!.Position;
            transform.Position = new Vector3(p.X, p.Y, transform.Position.Z);
        }
    }

    /// <summary>
    /// Moves a fixed 0.1 per update whatever the frame time, without a body, so it stands for
    /// objects moved by script.
    /// </summary>
    sealed class Walker : Behaviour
    {
        protected override void OnUpdate() => transform.Position += new Vector3(0.1f, 0, 0);
    }

    /// <summary>At each render: how far each follower is off its target.</summary>
    sealed class RenderProbe : IRenderHost
    {
        public readonly List<LateFollower> Followers = new();
        public readonly List<float> Lag = new();

        public void Render(GameEngine engine)
        {
            // Adds one distance per follower at each render. The distance takes in z too, so it is
            // zero only while follower and target share the same depth.
            foreach (var f in Followers) Lag.Add(Vector3.Distance(f.transform.Position, f.Target!.Position));
        }
    }

    [Fact]
    public void A_late_update_follower_sees_this_frames_physics_and_movers_so_the_camera_drawn_never_lags()
    {
        var hero = Hero(Vector2.Zero);
        hero.Velocity = new Vector2(6, 0);
        var walker = new GameObject("enemy").AddComponent<Walker>();
        var heroCamera = new GameObject("camera").AddComponent<LateFollower>();
        heroCamera.Target = hero.transform;
        var enemyCamera = new GameObject("camera2").AddComponent<LateFollower>();
        enemyCamera.Target = walker.transform;
        var probe = new RenderProbe();
        probe.Followers.Add(heroCamera);
        probe.Followers.Add(enemyCamera);
        Engine.RenderHost = probe;

        Frames(5);
        // Five renders of two followers; without this count an empty list would pass the check
        // below.
        Assert.Equal(10, probe.Lag.Count);
        Assert.All(probe.Lag, lag => Assert.Equal(0f, lag));
        // Both targets advance 0.1 a frame, the hero by 6 / 60, so a follower one frame behind
        // would show a lag of 0.1.
        Assert.Equal(0.5f, hero.Position.X, 3);
        Assert.Equal(0.5f, walker.transform.Position.X, 3);
    }
}
