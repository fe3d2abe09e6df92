/*
 * Checks ScrollRectBase as a horizontal pager. View builds a laid-out view with five pages by
 * default, and tests drive it with real pointer frames, with hand-made drag events or with SetPage
 * and Goto. A release picks a page from the last speed, the position and the locks; the view then
 * eases there over later frames and reports its end once. Positions run from 0 to 1, so with five
 * pages a page rests at its index divided by 4.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne.Tests.App;

public sealed class PagedScrollViewTests : GameTest
{
    /// <summary>
    /// Used both as the view's position and as the press point, so that a simulated pointer lands
    /// on the view.
    /// </summary>
    static readonly Vector2 Centre = new(540f, 960f);

    /// <summary>A horizontal view of 1000 x 500 in the canvas centre, with a stretched content rect and pages of its width.</summary>
    ScrollRectBase View(int pages = 5, Action<ScrollRectBase>? setUp = null)
    {
        // The variable is filled inside the construction callback below, which the compiler can't
        // see, hence the null-forgiving start value.
        ScrollRectBase view = null!;
        Engine.Construct(() =>
        {
            var canvas = GameObject.CreateUi("canvas");
            canvas.AddComponent<Canvas>();
            var viewport = GameObject.CreateUi("pages", canvas.Transform);
            viewport.RectTransform!.SizeDelta = new Vector2(1000f, 500f);
            viewport.AddComponent<Image>();
            var content = GameObject.CreateUi("content", viewport.Transform);
            content.RectTransform!.SetLayout(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, Vector2.Zero);
            view = viewport.AddComponent<ScrollRectBase>();
            view.Content = content.RectTransform;
            view.Vertical = false;
            setUp?.Invoke(view);
        });
        Frame();
        view.rectTransform!.Position = new Vector3(Centre, 0f);
        // With 0 pages the view is left unpaged, so no page motion works against a test of Goto.
        if (pages > 0) view.SetWhole(view.rectTransform!, pages);
        // These frames let the start-up motion to page 0 end, so a test begins with a view at rest
        // and its end already reported.
        Frames(3);
        return view;
    }

    void Pointer(Vector2 at, bool held)
    {
        // The pointer state is set before the frame, so that this frame already handles it.
        Engine.Input.SetPointer(at, held);
        Frame();
    }

    /// <summary>Presses in the middle, moves by the steps (each one frame) and releases where it ends.</summary>
    void DragBy(params float[] steps)
    {
        var at = Centre;
        Pointer(at, true);
        foreach (var s in steps)
        {
            at.X += s;
            Pointer(at, true);
        }
        Pointer(at, false);
    }

    /// <summary>Ends a paged drag by hand: the last move's horizontal delta and the position when released.</summary>
    static void Release(ScrollRectBase view, float lastDelta, float percent)
    {
        var e = new PointerEventData { Position = Centre, PressPosition = Centre };
        view.OnBeginDrag(e);
        e.Delta = new Vector2(lastDelta, 0f);
        view.OnDrag(e);
        // Overwrites whatever position the drag produced, so the release decides on exactly the
        // given value.
        view.scrollpercent = percent;
        view.OnEndDrag(e);
    }

    /// <summary>
    /// In the lock strings T means locked. A last move of 20 or more is a flick to the nearest
    /// unlocked page, to the previous side when positive and the next when negative; 19.9 is still
    /// slow. A slow release takes the position times 5, cut to a whole number and clamped to 0 to
    /// 4. A target that is locked or lies beyond the lock list keeps the starting page: 0.5 gives
    /// page 2, which "FFTFF" locks, so page 1 stays.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 5f, 0.79f, 3)]              // trunc 3.95
    [InlineData(null, 0, -19.9f, 1f, 4)]             // trunc 5, clamped
    [InlineData(null, 0, 5f, -0.1f, 0)]
    [InlineData("FFTFF", 1, 0f, 0.5f, 1)]            // slow over a locked page: stays
    [InlineData("FF", 1, 0f, 0.7f, 1)]               // beyond the locks: stays
    [InlineData("TTFFF", 2, 20f, 0.4f, 2)]           // flick right, nothing unlocked before
    [InlineData(null, 2, 20f, 0.4f, 1)]
    [InlineData(null, 4, -20f, 0.9f, 4)]             // flick left from the last page: clamped
    [InlineData("FFTTF", 1, -35f, 0.2f, 4)]          // flick left over locked pages
    [InlineData("FFTTT", 1, -35f, 0.2f, 1)]
    public void A_release_picks_its_page_by_speed_position_and_locks(string? locks, int from, float lastDelta, float percent, int expected)
    {
        var view = View();
        if (locks != null) view.SetLocks(locks.Select(c => c == 'T').ToArray());
        view.SetPage(from, false, null);
        var reported = new List<int>();
        view.EndDragItem = reported.Add;

        Release(view, lastDelta, percent);
        Assert.Equal(expected, view.currentPage);
        // The page is reported on each release, even when it has not changed.
        Assert.Equal(new[] { expected }, reported);
        // Five pages have four gaps between them, so page 3 rests at 0.75.
        Assert.Equal(expected / 4f, view.scrollendpos, 5);
        Assert.Equal(0f, view.speed);
        Assert.False(view.bDragging);
    }

    [Fact]
    public void After_a_slow_drag_the_view_settles_exactly_on_the_nearest_page_below_the_pointer()
    {
        var view = View();
        view.SetPage(1, false, null);
        Frames(2);
        int finished = 0;
        // The end was already reported before this call, so the callback does not run at once. The
        // drag clears that state, and the single report comes when the view settles after it.
        view.SetPage(1, false, () => finished++);
        var began = new List<string>();
        view.BeginDrag = _ => began.Add("begin");
        view.EndDrag = _ => began.Add("end");

        // Each step stays below the flick speed of 20. The whole drag is at most 36 of the 4000
        // units of travel, about 0.009, so the position is near 0.259; times 5 that is 1.295,
        // still page 1.
        DragBy(-6f, -6f, -6f, -6f, -6f, -6f);   // 36 units left: still inside page 1
        Assert.Equal(new[] { "begin", "end" }, began);
        Assert.Equal(1, view.currentPage);
        Frames(60);
        Assert.Equal(0.25f, view.HorizontalNormalizedPosition, 5);
        Assert.True(view.bSendFinish);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_flick_moves_one_whole_page()
    {
        var view = View();
        var reported = new List<int>();
        view.EndDragItem = reported.Add;
        // The last move of 30 makes this a flick. By position alone, at most 45 of 4000 units, the
        // view would have stayed on page 0.
        DragBy(-15f, -30f);
        Assert.Equal(new[] { 1 }, reported);
        Frames(60);
        Assert.Equal(0.25f, view.HorizontalNormalizedPosition, 5);
        Assert.Equal(0.25f, view.scrollpercent, 5);
        Assert.Equal(1, view.GetPage());
    }

    [Theory]
    [InlineData(0, 1)]    // let go at once: a flick
    [InlineData(3, 1)]    // a few frames late: still a flick
    [InlineData(10, 0)]   // held still first: the page under the position
    public void A_fast_drag_held_still_before_its_release_is_no_flick(int stillFrames, int expected)
    {
        var view = View();
        var at = Centre;
        Pointer(at, true);
        // Fifteen moves of 40 make 600 units, a position of 0.15; times 5 that is 0.75, so the
        // position alone gives page 0. Page 1 can therefore come only from a flick, whose speed
        // must outlast 3 still frames but not 10.
        for (int i = 0; i < 15; i++)
        {
            at.X -= 40f;
            Pointer(at, true);
        }
        for (int i = 0; i < stillFrames; i++) Pointer(at, true);
        Pointer(at, false);
        Assert.Equal(expected, view.currentPage);
    }

    [Fact]
    public void An_animated_page_change_reports_once_on_the_frame_it_comes_within_two_units()
    {
        var view = View();
        int finished = 0;
        float? atReport = null;
        // The callback notes the position at the moment of the report. It must be exactly 0.75, so
        // the view is put on the page before the callback runs, not a frame later.
        view.SetPage(3, true, () => { finished++; atReport = view.HorizontalNormalizedPosition; });
        var positions = new List<float>();
        for (int i = 0; i < 90; i++)
        {
            Frame();
            positions.Add(view.HorizontalNormalizedPosition);
        }
        Assert.Equal(1, finished);
        Assert.Equal(0.75f, atReport);
        // Eased by 7 × the frame time each frame: it gets there in steps, never past it.
        Assert.True(positions[0] > 0f && positions[0] < 0.75f);
        Assert.All(positions, p => Assert.True(p <= 0.75f));
    }

    [Fact]
    public void A_page_set_at_once_reports_only_while_no_end_was_reported_since_the_last_motion()
    {
        var view = View();
        Assert.True(view.bSendFinish);   // the start-up motion to page 0 has ended
        int finished = 0;
        // The end of the start-up motion has been reported and an immediate page change is no new
        // motion, so this callback must not run.
        view.SetPage(2, false, () => finished++);
        Assert.Equal(0.5f, view.HorizontalNormalizedPosition, 5);
        Frames(5);
        Assert.Equal(0, finished);

        // Clearing the flag by hand stands in for a new motion; the next frame then reports the
        // end and closes it again.
        view.bSendFinish = false;
        view.SetPage(3, false, () => finished++);
        Frame();
        Assert.Equal(1, finished);
        Frames(5);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_forced_drag_lock_neither_moves_the_view_nor_raises_drag_callbacks()
    {
        var view = View();
        view.UseDrag = true;
        // The forced lock overrides the true set just before, and UseDrag reads false while it
        // lasts.
        view.DragDisableForce = true;
        int raised = 0;
        view.BeginDrag = view.Drag = view.EndDrag = _ => raised++;
        view.EndDragItem = _ => raised++;
        var contentBefore = view.Content!.AnchoredPosition;

        DragBy(-40f, -40f, -40f);
        Assert.False(view.UseDrag);
        Assert.Equal(0, raised);
        Assert.Equal(contentBefore, view.Content.AnchoredPosition);

        // Lifting the lock is enough: drags work again without setting UseDrag a second time.
        view.DragDisableForce = false;
        DragBy(-40f, -40f, -40f);
        Assert.True(raised > 0);
    }

    [Fact]
    public void Switching_drags_off_ends_a_paged_drag_and_a_new_drag_clears_the_reported_end()
    {
        var view = View();
        // Setting this property also clears the reported end, as a real drag would.
        view.bDragging = true;
        Assert.False(view.bSendFinish);
        view.UseDrag = false;
        Assert.False(view.bDragging);
        // With this off, a drag raises no BeginDrag even though drags are allowed again.
        view.bUseScrollEvent = false;
        view.UseDrag = true;
        int raised = 0;
        view.BeginDrag = _ => raised++;
        DragBy(-40f, -40f);
        Assert.Equal(0, raised);
    }

    [Fact]
    public void A_single_page_sits_at_position_zero()
    {
        var view = View(pages: 1);
        // A single page leaves no travel, so dividing the page index by the number of gaps would
        // be 0 by 0. The checks below make sure that no NaN reaches the position, not even after a
        // flick.
        Assert.Equal(0f, view.AllWidth);
        view.SetPage(0, false, null);
        Assert.Equal(0f, view.scrollendpos);
        Release(view, 30f, 0f);
        Assert.Equal((0, 0f), (view.currentPage, view.scrollendpos));
        Frames(10);
        Assert.False(float.IsNaN(view.HorizontalNormalizedPosition));
        Assert.Equal(0f, view.HorizontalNormalizedPosition);
    }

    [Fact]
    public void Values_are_forwarded_until_every_listener_is_removed_and_clicks_are_reported()
    {
        var view = View();
        var values = new List<Vector2>();
        view.ValueChanged = values.Add;
        view.SetPage(2, false, null);
        Frame();
        Assert.Equal(0.5f, values[^1].X, 5);
        Assert.Equal(0.5f, view.scrollpercent, 5);

        // This also cuts the view's own listener, which keeps scrollpercent up to date. The view
        // goes on to page 4, but scrollpercent stays at 0.5.
        view.RemoveAllListeners();
        view.SetPage(4, false, null);
        Frame();
        Assert.Equal(0.5f, view.scrollpercent, 5);

        int clicks = 0;
        view.OnClick = () => clicks++;
        // Pressing and releasing on the same spot counts as a click and not as a drag.
        Pointer(Centre, true);
        Pointer(Centre, false);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Go_to_eases_a_fifth_of_the_way_each_frame_and_stops_within_three_units()
    {
        var view = View(pages: 0);
        view.Goto(-200f, false);
        Assert.Equal(-200f, view.Content!.AnchoredPosition.X);

        // The way is 800 units, so the first frame covers 160 and lands on -360. Each frame leaves
        // four fifths of the rest, and after about 26 frames less than 3 units remain, well within
        // the 41 run here.
        view.Goto(-1000f, true);
        Frame();
        Assert.Equal(-360f, view.Content.AnchoredPosition.X, 2);
        Frames(40);
        float settled = view.Content.AnchoredPosition.X;
        // The motion stops short without snapping to the target, so the resting place is a range;
        // the five further frames show that it really rests.
        Assert.InRange(settled, -1000f, -997f);
        Frames(5);
        Assert.Equal(settled, view.Content.AnchoredPosition.X);
    }

    [Fact]
    public void The_page_under_the_position_is_clamped_to_the_pages()
    {
        var view = View();
        (float percent, int page)[] cases = { (0f, 0), (0.19f, 0), (0.2f, 1), (0.99f, 4), (1f, 4), (1.5f, 4), (-0.3f, 0) };
        // The page is the position times 5, cut to a whole number: 0.19 gives 0.95 and page 0,
        // while 0.2 gives page 1. A position of 1 would give 5 and is clamped to page 4, as are
        // positions beyond either end.
        foreach (var (percent, page) in cases)
        {
            view.scrollpercent = percent;
            Assert.Equal(page, view.GetPage());
        }
        // Without locks the nearest unlocked page is the direct neighbour. Before page 0 there is
        // none, which is answered with -1.
        Assert.Equal(3, view.GetNextUnlock(2, toPrevious: false));
        Assert.Equal(-1, view.GetNextUnlock(0, toPrevious: true));
    }
}
