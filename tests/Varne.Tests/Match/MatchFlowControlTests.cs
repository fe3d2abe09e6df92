/*
 * Covers four helpers that steer the flow of a match. The pausing tracker remembers which source
 * paused the game and clears it by a timer, by a reset or when the app returns. The speed control
 * steps through the speeds, the map dragging moves the camera within limits taken from the map,
 * and the drag hold puts an entry in the popup queue while an item is dragged. The objects are
 * made by hand and given a frame before use, because they talk through shared instances and
 * events.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne.Tests.Match;

/// <summary>The pausing tracker, the speed control, the map dragging and the queue hold while an item is dragged.</summary>
public class MatchFlowControlTests : MatchTest
{
    /// <summary>
    /// The frame lets the new tracker start and become the shared instance. The assertion stops a
    /// test early if another tracker took that place.
    /// </summary>
    IngamePausingTracker Tracker()
    {
        var tracker = new GameObject("IngamePausingTracker").AddComponent<IngamePausingTracker>();
        Frame();
        Assert.Same(tracker, IngamePausingTracker.instance);
        return tracker;
    }

    [Fact]
    public void A_reset_without_a_source_does_nothing_even_with_a_delay()
    {
        var tracker = Tracker();
        // No source is set yet, so this must not start a timer. If it did, the timer would clear
        // the Iap source at 0.5 s, inside the second that follows.
        tracker.resetPausingSourceDelayed(0.5f);
        tracker.setPausingSource(IngamePausingSource.Iap, 0f);
        Host.RunSeconds(1f);
        Assert.Equal(IngamePausingSource.Iap, tracker.pausingSource);
    }

    [Fact]
    public void The_rating_source_clears_one_second_of_engine_time_later()
    {
        var tracker = Tracker();
        // The second argument is the delay of the automatic reset, in engine seconds. The source
        // still holds at 0.9 s and is gone by 1.05 s.
        tracker.setPausingSource(IngamePausingSource.Rating, 1f);
        Host.RunSeconds(0.9f);
        Assert.True(tracker.isPausedByIngameSource);
        Host.RunSeconds(0.15f);
        Assert.False(tracker.isPausedByIngameSource);
    }

    [Fact]
    public void An_ad_source_stays_until_it_is_reset_or_the_app_returns()
    {
        var tracker = Tracker();
        // A delay of 0 means no automatic reset, not an immediate one: the source is still there
        // after 5 s.
        tracker.setPausingSource(IngamePausingSource.Ad, 0f);
        Host.RunSeconds(5f);
        Assert.Equal(IngamePausingSource.Ad, tracker.pausingSource);

        Engine.NotifyPause(true);
        Frames(3);
        Assert.True(tracker.isPausedByIngameSource);
        // The return of the app clears the source one frame later, so code running in the same
        // frame still sees the game as paused.
        Engine.NotifyPause(false);
        Assert.True(tracker.isPausedByIngameSource);
        Frame();
        Assert.False(tracker.isPausedByIngameSource);

        tracker.setPausingSource(IngamePausingSource.Ad, 0f);
        tracker.resetPausingSource();
        Assert.False(tracker.isPausedByIngameSource);
    }

    [Fact]
    public void A_new_source_cancels_the_pending_reset_of_the_last()
    {
        var tracker = Tracker();
        tracker.setPausingSource(IngamePausingSource.Rating, 1f);
        Host.RunSeconds(0.5f);
        // The first timer would fire 0.5 s from here. The following second runs past that point,
        // so a timer left alive would wipe the Sharing source.
        tracker.setPausingSource(IngamePausingSource.Sharing, 0f);
        Host.RunSeconds(1f);
        Assert.Equal(IngamePausingSource.Sharing, tracker.pausingSource);
    }

    [Fact]
    public void Four_speed_requests_from_speed_1_give_2_3_1_2_and_the_button_shows_each()
    {
        var button = new GameObject("button").AddComponent<UiButtonSpeedBoost>();
        var icon = button.gameObject.AddComponent<Image>();
        var widget = button.gameObject.AddComponent<ImageText>();
        widget.icon = icon;
        widget.textContent = new GameObject("text", button.transform).AddComponent<Label>();
        button.iconTextSpeed = widget;
        // One icon for each speed, in order: speed 1 shows the first entry, speed 3 the last.
        button.listIconSprite.AddRange(new[] { "s1", "s2", "s3" });
        var speed = new GameObject("speed").AddComponent<MetaGameSpeed>();
        speed.buttonSpeedBoost = button;
        StageContext.setTimeScale(2f);
        Frame();
        // Brings the speed back from 2 to 1 and must refresh the button too, so the loop below
        // starts from a known state.
        MetaGameSpeed.resetMatchSpeed();
        Assert.Equal(1f, StageContext.timeScale);
        Assert.Equal("x1", widget.textContent.Text);

        var seen = new List<float>();
        var icons = new List<string?>();
        for (int i = 0; i < 4; i++)
        {
            // The click asks for the next speed, and the speed control answers before the call
            // returns. That is why both values can be read straight away. After 3 it wraps to 1.
            button.onClick();
            seen.Add(StageContext.timeScale);
            icons.Add(icon.Sprite);
        }
        Assert.Equal(new[] { 2f, 3f, 1f, 2f }, seen);
        Assert.Equal(new[] { "s2", "s3", "s1", "s2" }, icons);
        Assert.Equal("x2", widget.textContent.Text);
    }

    [Fact]
    public void A_drag_past_the_limit_stops_the_camera_exactly_there_and_a_four_column_map_cannot_move_sideways()
    {
        Camera2D camera = null!;
        MetaMapDragging dragging = null!;
        // Camera and dragging are made inside the callback, so they exist before the set-up hands
        // out the map's size.
        Start(configure: _ =>
        {
            camera = new GameObject("camera").AddComponent<Camera2D>();
            Engine.FindFirst<IngameResourceHolder>()!.gameCamera = camera;
            dragging = new GameObject("dragging").AddComponent<MetaMapDragging>();
            dragging.dragReceiver = new GameObject("receiver").AddComponent<DragReceiver>();
            dragging.multiplier = 0.5f;
        });
        // The stage's map is 12 columns by 20 rows.
        Assert.Equal(4f, dragging.limitX);
        Assert.Equal(5f, dragging.limitY);

        // The camera moves against the drag, at half its length: -20 gives +10, cut to the limit
        // 4, and 4 gives -2, which is within the limit 5.
        dragging.onDrag(new Vector3(-20f, 4f, 0f));
        Assert.Equal(new Vector3(4f, -2f, camera.transform.Position.Z), camera.transform.Position);
        // From -2 this asks for +20, so 18, and the camera stops at 5.
        dragging.onDrag(new Vector3(0f, -40f, 0f));
        Assert.Equal(5f, camera.transform.Position.Y);

        // The limit formula for four columns: 4 × 0.5 - 2 is 0, so there is no room sideways and
        // the next drag brings x back to 0.
        dragging.setLimit(MathF.Abs(4 * 0.5f - 2f), 0f);
        Assert.Equal(0f, dragging.limitX);
        dragging.onDrag(new Vector3(-20f, 0f, 0f));
        Assert.Equal(0f, camera.transform.Position.X);
    }

    /// <summary>
    /// Both objects need a running match and one frame to start listening before a test raises drag
    /// events.
    /// </summary>
    MetaPopupQueueIngame QueueAndHold()
    {
        Start();
        var queue = new GameObject("queue").AddComponent<MetaPopupQueueIngame>();
        new GameObject("hold").AddComponent<MetaPauseGameOnDrag>();
        Frame();
        return queue;
    }

    [Fact]
    public void A_drag_holds_an_empty_queue_until_it_ends()
    {
        var queue = QueueAndHold();
        OnDragItemEvent.trigger(DragPhase.Begin);
        Assert.Equal(1, queue.queuedCount);
        int ran = 0;
        // The drag's own entry is at the head, so this runner has to wait. It calls done itself,
        // which is why the queue is empty once the drag has ended.
        queue.addRunnerToQueue(new QueuedAction(done => { ran++; done(); }));
        Assert.Equal(0, ran);

        OnDragItemEvent.trigger(DragPhase.End);
        Assert.Equal(1, ran);
        Assert.Equal(0, queue.queuedCount);
    }

    [Fact]
    public void A_drag_that_begins_with_an_entry_queued_enqueues_nothing_and_its_end_invokes_nothing()
    {
        var queue = QueueAndHold();
        Action? popupDone = null;
        // The runner starts at once and hands out its done callback. Until that is called, the
        // entry stays at the head of the queue like an open popup.
        queue.addRunnerToQueue(new QueuedAction(done => popupDone = done));
        OnDragItemEvent.trigger(DragPhase.Begin);
        Assert.Equal(1, queue.queuedCount);
        // The hold added no entry of its own, so the end of the drag must not complete the popup's
        // entry in its place.
        OnDragItemEvent.trigger(DragPhase.End);
        Assert.Equal(1, queue.queuedCount);
        popupDone!();
        Assert.Equal(0, queue.queuedCount);
    }

    [Fact]
    public void A_drag_ending_after_the_match_ended_leaves_the_match_paused()
    {
        var queue = QueueAndHold();
        OnDragItemEvent.trigger(DragPhase.Begin);
        // With a result set, the match refuses to resume. Ending the drag still has to empty the
        // queue, but the clock must stay where it is.
        Controller.endGame(GameResult.Win);
        Controller.pause();
        OnDragItemEvent.trigger(DragPhase.End);
        Assert.Equal(0, queue.queuedCount);
        Assert.True(Controller.isPaused);
        float time = Controller.time;
        Host.RunSeconds(0.5f);
        Assert.Equal(time, Controller.time);
    }
}
