/*
 * Checks how a mover walks the path it was given: its speed, stopping and going on, the arrival
 * action, replaced searches, switching off, and following a target through DestinationSetter. The
 * constructor lays a floor of 12 by 2 nodes without walls, and xUnit makes a new instance for each
 * case, so none inherits a used grid. SearchPath only queues a search; the next frame solves it
 * and starts the walk. The tests then run a counted number of frames and compare the place reached
 * with the frames times FrameTravel.
 */
using System.Numerics;

namespace Varne.Engine.Tests.Navigation;

public class MoverTests : NavigationTest
{
    /// <summary>
    /// About 0.0583 units, the way covered in one frame at the default speed of 3.5 and 60 frames a
    /// second. The frame counts in these tests come from it, so a change of either number changes
    /// them.
    /// </summary>
    const float FrameTravel = 3.5f / 60f;

    public MoverTests() => MakeGrid("............", "............");

    [Fact]
    public void At_3_5_units_a_second_it_covers_7_units_of_path_in_2_seconds_keeping_its_z()
    {
        var mover = MakeMover(new Vector3(0.5f, 0.5f, 2f));
        // The goal is 11 units away, so the mover is still on its way after 7. The goal's z is 0,
        // yet the mover must keep its own z of 2.
        mover.Destination = Node(11, 0);
        mover.SearchPath();
        Frames(120);
        var p = mover.transform.Position;
        Assert.InRange(p.X - 0.5f, 7f - FrameTravel, 7f + FrameTravel);
        Assert.Equal(0.5f, p.Y, 4);
        Assert.Equal(2f, p.Z);
        Assert.Equal(Vector3.Zero, mover.transform.LocalEulerAngles);
    }

    [Fact]
    public void Can_move_false_holds_it_on_its_path_and_true_goes_on()
    {
        var mover = MakeMover(Node(0, 0));
        mover.Destination = Node(11, 0);
        mover.SearchPath();
        Frames(30);
        mover.canMove = false;
        var held = mover.transform.Position;
        Frames(30);
        Assert.Equal(held, mover.transform.Position);
        Assert.True(mover.HasPath);
        mover.canMove = true;
        Frames(30);
        // The held frames must not be made up for: the mover goes on by 30 frames' travel, 1.75
        // units, from where it stood.
        Assert.Equal(held.X + 30 * FrameTravel, mover.transform.Position.X, 3);
    }

    [Fact]
    public void The_arrival_action_runs_once_at_the_end_of_its_path()
    {
        var mover = MakeMover(Node(0, 0));
        int arrivals = 0;
        mover.Destination = Node(3, 0);
        mover.SearchPath(() => arrivals++);
        // 50 frames cover 2.92 of the 3 units, and three more pass frame 52, where the rest is
        // covered. The mover must end exactly on the goal and not overshoot it.
        Frames(50); // 3 units take 52 frames
        Assert.Equal(0, arrivals);
        Assert.False(mover.ReachedEndOfPath);
        Frames(3);
        Assert.Equal(1, arrivals);
        Assert.True(mover.ReachedEndOfPath);
        Assert.Equal(Node(3, 0), mover.transform.Position);
        Frames(30);
        Assert.Equal(1, arrivals);
    }

    [Theory]
    [InlineData(0, false)]  // replaced in the same frame, before its search ran
    [InlineData(10, false)] // replaced while walking its path, by a plain search
    [InlineData(10, true)]  // replaced while walking, by a search with its own action
    public void A_search_replaced_before_arrival_never_runs_the_old_action(int framesBetween, bool newHasAction)
    {
        var mover = MakeMover(Node(0, 0));
        int oldArrivals = 0, newArrivals = 0;
        mover.Destination = Node(2, 0);
        mover.SearchPath(() => oldArrivals++);
        // The old path is 2 units and takes 35 frames, so after 10 the mover is still under way
        // and the old action has not had its turn.
        Frames(framesBetween);
        mover.Destination = Node(2, 1);
        if (newHasAction) mover.SearchPath(() => newArrivals++);
        else mover.SearchPath();
        Frames(120);
        Assert.Equal(0, oldArrivals);
        Assert.Equal(newHasAction ? 1 : 0, newArrivals);
        Assert.Equal(Node(2, 1), mover.transform.Position);
    }

    [Fact]
    public void Switched_off_it_keeps_its_place_and_drops_its_search_and_action()
    {
        var mover = MakeMover(Node(0, 0));
        int arrivals = 0;
        mover.Destination = Node(2, 0);
        mover.SearchPath(() => arrivals++);
        Frames(10);
        mover.enabled = false;
        var stopped = mover.transform.Position;
        Assert.False(mover.PathPending);
        Assert.False(mover.HasPath);
        Frames(10);
        mover.enabled = true;
        // Switching on again does not take up the old path or search anew by itself, even though
        // Destination is still set.
        Frames(120);
        Assert.Equal(stopped, mover.transform.Position);
        Assert.Equal(0, arrivals);

        // Off while its search is still queued: the search is gone too.
        mover.SearchPath(() => arrivals++);
        mover.enabled = false;
        // The queue is checked before any frame runs, so switching off must take the search out at
        // once.
        Assert.Equal(0, Pathfinder.PendingCount);
        mover.enabled = true;
        Frames(120);
        Assert.Equal(0, arrivals);
        Assert.Equal(stopped, mover.transform.Position);
    }

    [Fact]
    public void A_path_toward_a_moving_goal_ends_where_the_goal_was_at_the_search()
    {
        var hero = new GameObject("Hero").Transform;
        hero.Position = Node(6, 1);
        var mover = MakeMover(Node(0, 0));
        var setter = mover.gameObject.AddComponent<DestinationSetter>();
        setter.Target = hero;
        mover.SearchPath();
        Frame();
        // The setter goes on copying the hero's place into Destination, but the solved path is not
        // changed by it. ReachedEndOfPath therefore speaks of the path's end and not of the
        // current Destination.
        hero.Position = Node(11, 0);
        Frames(180);
        Assert.Equal(Node(6, 1), mover.transform.Position);
        Assert.True(mover.ReachedEndOfPath);
        Assert.Equal(Node(11, 0), mover.Destination);
    }

    [Fact]
    public void The_setter_follows_a_moving_marker_and_a_new_search_heads_for_it()
    {
        var marker = new GameObject("Marker").Transform;
        var mover = MakeMover(Node(0, 0));
        var setter = mover.gameObject.AddComponent<DestinationSetter>();
        setter.Target = marker;
        marker.Position = Node(5, 1);
        Frame();
        Assert.Equal(Node(5, 1), mover.Destination);
        // Moved and searched in one step: the search takes the marker's new place, not last step's.
        marker.Position = Node(9, 0);
        // No frame runs between the move and the search, so Destination still holds (5, 1) when
        // the marker moves. The new place must reach the mover before the search is solved.
        mover.SearchPath();
        Frame();
        Assert.Equal(Flat(Node(9, 0)), Points(mover)[^1]);
    }

    [Fact]
    public void Switched_off_the_setter_leaves_the_destination_where_it_was()
    {
        var marker = new GameObject("Marker").Transform;
        marker.Position = Node(4, 0);
        var mover = MakeMover(Node(0, 0));
        var setter = mover.gameObject.AddComponent<DestinationSetter>();
        setter.Target = marker;
        Frame();
        // The frame before this has copied (4, 0) once; from here on the marker's moves must not
        // reach the mover.
        setter.enabled = false;
        marker.Position = Node(9, 1);
        Frame();
        mover.SearchPath();
        Frames(120);
        Assert.Equal(Node(4, 0), mover.Destination);
        Assert.Equal(Node(4, 0), mover.transform.Position);
    }

    [Fact]
    public void Movers_step_in_the_order_they_were_switched_on()
    {
        var order = new List<string>();
        var a = MakeMover(Node(0, 0), name: "a");
        var b = MakeMover(Node(0, 1), name: "b");
        // Switching off and on puts a behind b, although a was made first.
        a.enabled = false;
        a.enabled = true;
        foreach (var m in new[] { a, b })
        {
            // The goal is the mover's own place, so both arrive in the first frame. The searches
            // are queued a then b, so the order b, a can only come from the stepping.
            m.Destination = m.transform.Position;
            var n = m.name;
            m.SearchPath(() => order.Add(n));
        }
        Frame();
        Assert.Equal(new[] { "b", "a" }, order);
    }

    [Fact]
    public void Bad_speeds_and_destinations_are_errors_naming_the_object()
    {
        var mover = MakeMover(Node(0, 0), name: "Ghoul 7");
        foreach (var speed in new[] { float.NaN, float.PositiveInfinity, -1f })
            Assert.Contains("Ghoul 7", Assert.ThrowsAny<ArgumentException>(() => mover.speed = speed).Message);
        Assert.Contains("Ghoul 7", Assert.ThrowsAny<ArgumentException>(() => mover.Destination = new Vector3(float.NaN, 0, 0)).Message);
        Assert.Contains("Ghoul 7", Assert.ThrowsAny<ArgumentException>(() => mover.Destination = new Vector3(0, float.NegativeInfinity, 0)).Message);
        // A refused value must not be stored, so the speed is still the default. Zero is allowed,
        // and many path tests depend on it.
        Assert.Equal(3.5f, mover.speed);
    }
}
