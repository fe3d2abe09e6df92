/*
 * Checks the components that size, scale or place objects from the screen, the canvas, a parent or
 * a camera. A test sets the screen size first, builds the object inside Engine.Construct so that
 * its settings are in place when Construct returns, and then runs as many frames as the component
 * needs before comparing exact numbers. That frame count is part of what is tested: some
 * components act at creation, some on the first frame and some one frame later. The expected
 * figures follow from a reference screen of 1080 x 1920.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne.Tests.App;

public sealed class LayoutFitterTests : GameTest
{
    /// <summary>
    /// Has to run before a widget is built, since some widgets take their size at creation and
    /// would otherwise use the previous screen.
    /// </summary>
    void Screen(int width, int height)
    {
        Engine.App.ScreenWidth = width;
        Engine.App.ScreenHeight = height;
        Device.setScreenOrientation(ScreenOrientation.Portrait);
    }

    T UiWith<T>(Vector2 sizeDelta, Action<T>? setUp = null) where T : Behaviour, new()
    {
        // Assigned inside the callback below; returning it is valid because Construct runs the
        // callback before it returns.
        T component = null!;
        Engine.Construct(() =>
        {
            var go = GameObject.CreateUi("widget");
            // Size and setUp are applied within the same Construct call, so a component that acts
            // at creation already finds its final settings.
            go.RectTransform!.SizeDelta = sizeDelta;
            component = go.AddComponent<T>();
            setUp?.Invoke(component);
        });
        return component;
    }

    /// <summary>
    /// WidthScale is width / 1080 and HeightScale is height / 1920. WidthScaleAll is their quotient
    /// capped at 1: 1 / 1.25 = 0.8 on the tall screen, but 1.4222 / 1.0667 = 1.3333 becomes 1 on
    /// the wide one. The canvas is 1080 wide on the first two screens; on the third it keeps a
    /// height of 1920, giving 1920 x 0.75 = 1440. The fitted size equals the canvas except on the
    /// reference screen, where 500 x 600 stays.
    /// </summary>
    public static TheoryData<int, int, float, float, float, float, Vector2> Screens => new()
    {
        // width, height, WidthScale, HeightScale, WidthScaleAll, CanvasSizeDeltaX, fitted size (from 500 x 600)
        { 1080, 1920, 1f, 1f, 1f, 1080f, new Vector2(500f, 600f) },
        { 1080, 2400, 1f, 1.25f, 0.8f, 1080f, new Vector2(1080f, 2400f) },
        { 1536, 2048, 1536f / 1080f, 2048f / 1920f, 1f, 1440f, new Vector2(1440f, 1920f) },
    };

    [Theory, MemberData(nameof(Screens))]
    public void Scale_figures_and_the_size_fitter_follow_the_screen(int w, int h, float widthScale, float heightScale, float all, float canvasX, Vector2 fitted)
    {
        Screen(w, h);
        Assert.Equal(widthScale, UiWidthScaler.WidthScale, 5);
        Assert.Equal(heightScale, UiWidthScaler.HeightScale, 5);
        Assert.Equal(all, UiWidthScaler.WidthScaleAll, 5);
        Assert.Equal(canvasX, UiWidthScaler.CanvasSizeDeltaX, 3);
        // The cast keeps the aspect fractional; as integers 1080 / 2400 would be 0 and the
        // quotient infinite. With it, 1080 / 0.45 gives 2400.
        Assert.Equal(canvasX / ((float)w / h), UiWidthScaler.CanvasSizeDeltaY, 2);

        var fitter = UiWith<ScaledSizeFitter>(new Vector2(500f, 600f));
        Frame();
        Assert.Equal(fitted.X, fitter.rectTransform!.SizeDelta.X, 2);
        Assert.Equal(fitted.Y, fitter.rectTransform!.SizeDelta.Y, 2);
    }

    /// <summary>
    /// On the tall screen the height becomes 600 / 0.8 = 750, so after scaling it still covers 600,
    /// while the width stays 500 and covers only 400. On the wide screen the scale is capped at 1
    /// and the width grows by 1440 / 1080 instead.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f, 500f, 600f)]
    [InlineData(1080, 2400, 0.8f, 500f, 750f)]          // shrunk, taller to make up for it
    [InlineData(1536, 2048, 1f, 500f * 1.3333333f, 600f)] // widened on the wider screen
    public void The_width_scaler_shrinks_narrow_screens_widens_wide_ones_and_switches_itself_off(int w, int h, float scale, float sizeX, float sizeY)
    {
        Screen(w, h);
        var scaler = UiWith<UiWidthScaler>(new Vector2(500f, 600f));
        Frame();
        Assert.Equal(scale, scaler.transform.LocalScale.X, 5);
        Assert.Equal(scale, scaler.transform.LocalScale.Z, 5);
        Assert.Equal(sizeX, scaler.rectTransform!.SizeDelta.X, 2);
        Assert.Equal(sizeY, scaler.rectTransform!.SizeDelta.Y, 2);
        // The scaler works once and then disables itself, so a later screen change would not be
        // picked up by this instance while it stays disabled.
        Assert.False(scaler.enabled);

        // With both keep flags off the size is left alone, even on a screen where the other
        // settings would change it.
        var kept = UiWith<UiWidthScaler>(new Vector2(500f, 600f), s => s.keepActualSizeX = s.keepActualSizeY = false);
        Frame();
        Assert.Equal(new Vector2(500f, 600f), kept.rectTransform!.SizeDelta);
    }

    [Fact]
    public void The_scale_binder_replaces_or_multiplies_the_scale()
    {
        Screen(1080, 2400);
        var replaced = UiWith<WidthScaleBinder>(Vector2.One, b => b.transform.LocalScale = new Vector3(2f));
        // Both objects start at a scale of 2: the plain binder overwrites it with 0.8, the
        // relative one multiplies it to 2 x 0.8 = 1.6.
        var relative = UiWith<WidthScaleBinder>(Vector2.One, b => { b.isRelative = true; b.transform.LocalScale = new Vector3(2f); });
        Frame();
        Assert.Equal(new Vector3(0.8f), replaced.transform.LocalScale);
        Assert.Equal(1.6f, relative.transform.LocalScale.Y, 5);
    }

    [Fact]
    public void The_height_matcher_fills_the_canvas_height_one_frame_after_its_start()
    {
        Screen(1080, 2400);
        var matcher = UiWith<SelfScaledHeightMatcher>(new Vector2(900f, 1000f), m =>
        {
            m.transform.LocalScale = new Vector3(0.8f);
            m.rectTransform!.AnchoredPosition = new Vector2(0f, 50f);
        });
        // The first frame must leave the height at 1000; only the second one applies the match.
        Frame();
        Assert.Equal(1000f, matcher.rectTransform!.SizeDelta.Y);
        Frame();
        // margin = (1920 - 0.8 × 2920) / 2 = -208; (2400 + 416) / 0.8
        Assert.Equal(3520f, matcher.rectTransform!.SizeDelta.Y, 2);
        // Only the height is matched, so the width has to come through unchanged.
        Assert.Equal(900f, matcher.rectTransform!.SizeDelta.X);
    }

    [Fact]
    public void The_canvas_world_fitter_takes_the_matched_height_canvas_at_creation()
    {
        Screen(1080, 2400);
        var fitter = UiWith<CanvasWorldFitter>(Vector2.One);
        // No frame is run, so the size must be set at creation. The height is fixed at 1920 and
        // the width follows the screen aspect, 1080 / 2400 = 0.45, giving 864 rather than the 1080
        // of the width-matched canvas.
        Assert.Equal(1920f * 0.45f, fitter.rectTransform!.SizeDelta.X, 2);
        Assert.Equal(1920f, fitter.rectTransform!.SizeDelta.Y);
    }

    /// <summary>
    /// The child is 200 x 100, so its width is kept at twice its height. In the 400 x 600 parent,
    /// matching the width gives 400 x 200 and matching the height 1200 x 600. Without the parent
    /// the target is 864 x 1920, which gives 864 x 432 or 3840 x 1920.
    /// </summary>
    [Theory]
    [InlineData(FitAxis.Width, true, 400f, 200f)]
    [InlineData(FitAxis.Height, true, 1200f, 600f)]
    [InlineData(FitAxis.Width, false, 864f, 432f)]
    [InlineData(FitAxis.Height, false, 3840f, 1920f)]
    public void The_aspect_keeping_fitter_matches_one_side_of_the_parent_or_the_canvas(FitAxis axis, bool fromParent, float width, float height)
    {
        Screen(1080, 2400);
        PreserveRectAspectWhileFittingSize fitter = null!;
        Engine.Construct(() =>
        {
            var parent = GameObject.CreateUi("parent");
            parent.RectTransform!.SizeDelta = new Vector2(400f, 600f);
            var child = GameObject.CreateUi("child", parent.Transform);
            child.RectTransform!.SizeDelta = new Vector2(200f, 100f);
            fitter = child.AddComponent<PreserveRectAspectWhileFittingSize>();
            fitter.sizeToFit = axis;
            fitter.matchFromParent = fromParent;
        });
        Frame();
        // The fitter waits one frame, so the original size must still be there after the first.
        Assert.Equal(new Vector2(200f, 100f), fitter.rectTransform!.SizeDelta);
        Frame();
        Assert.Equal(width, fitter.rectTransform!.SizeDelta.X, 2);
        Assert.Equal(height, fitter.rectTransform!.SizeDelta.Y, 2);
    }

    /// <summary>
    /// The camera at (10, 5) sees 5 units up and down and 5 x 0.5 = 2.5 to each side, so its edges
    /// are at x 7.5 and 12.5 and y 0 and 10. The offset of 1 moves inwards from the chosen edge,
    /// for example 7.5 + 1 = 8.5 on the left. None leaves the object where it was.
    /// </summary>
    [Theory]
    [InlineData(AnchorNonCanvas.AnchorDirection.Left, 8.5f, 3f)]
    [InlineData(AnchorNonCanvas.AnchorDirection.Right, 11.5f, 3f)]
    [InlineData(AnchorNonCanvas.AnchorDirection.Up, 1f, 9f)]
    [InlineData(AnchorNonCanvas.AnchorDirection.Down, 1f, 1f)]
    [InlineData(AnchorNonCanvas.AnchorDirection.None, 1f, 3f)]
    public void A_world_anchor_moves_to_one_view_edge_keeping_its_other_coordinates(AnchorNonCanvas.AnchorDirection direction, float x, float y)
    {
        var cam = new GameObject("camera").AddComponent<Camera2D>();
        cam.transform.Position = new Vector3(10f, 5f, -10f);
        cam.OrthographicSize = 5f;
        cam.Aspect = 0.5f;
        AnchorNonCanvas anchor = null!;
        Engine.Construct(() =>
        {
            var go = new GameObject("pinned");
            go.Transform.Position = new Vector3(1f, 3f, 2f);
            anchor = go.AddComponent<AnchorNonCanvas>();
            anchor.targetCamera = cam;
            anchor.anchorOffset = 1f;
            anchor.anchorDirection = direction;
        });
        // Checked without a frame, so the anchor must act at creation; z stays 2 in every case.
        Assert.Equal(new Vector3(x, y, 2f), anchor.transform.Position);
    }

    [Fact]
    public void The_left_edge_snap_waits_briefly_and_an_empty_renderer_leaves_the_parent_origin()
    {
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(4f, 4f, 0f);
        var body = new GameObject("body", parent.Transform).AddComponent<SpriteRenderer>();
        SnapToLeftEdge snap = null!;
        Engine.Construct(() =>
        {
            var go = new GameObject("label", parent.Transform);
            go.Transform.LocalPosition = new Vector3(3f, 2f, 0f);
            snap = go.AddComponent<SnapToLeftEdge>();
            snap.meshRenderer = body;
        });
        // One frame is shorter than the wait, so the label must still be at its starting place.
        Frame();
        Assert.Equal(new Vector3(3f, 2f, 0f), snap.transform.LocalPosition);
        Host.RunSeconds(0.05f);
        // The renderer has no sprite yet, so there is no edge to measure: the offset is zero and
        // the label lands on the parent's origin.
        Assert.Equal(Vector3.Zero, snap.edgeOffset);
        Assert.Equal(parent.Transform.Position, snap.transform.Position);

        body.Sprite = "coin";
        // In sliced mode the bounds come from Size, which gives the width of 2 checked below.
        body.DrawMode = SpriteDrawMode.Sliced;
        body.Size = new Vector2(2f, 1f);
        // Switching the object off and on again starts the snap anew; it then needs the same short
        // wait.
        snap.gameObject.SetActive(false);
        snap.gameObject.SetActive(true);
        Host.RunSeconds(0.05f);
        Assert.Equal(2f, snap.lastBoundsWidth, 4);
        Assert.Equal(-1.65f, snap.transform.LocalPosition.X, 4);
    }

    sealed class SpriteSizes : ISpriteSizeSource
    {
        public bool TryGetSpriteSize(string spriteId, out Vector2 size)
        {
            // An unknown id yields a zero size, which the next line turns into false. The aspects
            // are 2 for "banner" and 0.5 for "tall", one on each side of the 0.5625 screen.
            size = spriteId == "banner" ? new Vector2(200f, 100f) : spriteId == "tall" ? new Vector2(50f, 100f) : Vector2.Zero;
            return size != Vector2.Zero;
        }
    }

    /// <summary>
    /// Matching the height of the 600 x 400 parent gives 400 x 2 = 800 wide; against the canvas it
    /// is 1920 x 2 = 3840.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, true, 800f, 400f)]     // aspect 0.5625 < 2: matched by height
    [InlineData(1080, 1920, false, 3840f, 1920f)]
    public void The_image_fitter_covers_its_target_keeping_the_sprite_proportions(int w, int h, bool fromParent, float width, float height)
    {
        Screen(w, h);
        UiSystem.Of(Engine).SpriteSizes = new SpriteSizes();
        ImageSizeFitter fitter = null!;
        Engine.Construct(() =>
        {
            var parent = GameObject.CreateUi("parent");
            parent.RectTransform!.SizeDelta = new Vector2(600f, 400f);
            var child = GameObject.CreateUi("art", parent.Transform);
            child.AddComponent<Image>().Sprite = "banner";
            fitter = child.AddComponent<ImageSizeFitter>();
            // Without the delay one frame is enough; the next test keeps the default and needs
            // two.
            fitter.fitDelayed = false;
            fitter.matchFromParent = fromParent;
        });
        Frame();
        Assert.Equal(width, fitter.rectTransform!.SizeDelta.X, 2);
        Assert.Equal(height, fitter.rectTransform!.SizeDelta.Y, 2);
    }

    [Fact]
    public void On_a_screen_wider_than_the_sprite_the_image_fitter_matches_the_width()
    {
        Screen(1080, 1920);
        UiSystem.Of(Engine).SpriteSizes = new SpriteSizes();
        ImageSizeFitter fitter = null!;
        Engine.Construct(() =>
        {
            var parent = GameObject.CreateUi("parent");
            parent.RectTransform!.SizeDelta = new Vector2(600f, 400f);
            var child = GameObject.CreateUi("art", parent.Transform);
            child.AddComponent<Image>().Sprite = "tall";   // aspect 0.5 < 0.5625
            fitter = child.AddComponent<ImageSizeFitter>();
        });
        Frame();
        Assert.Equal(new Vector2(100f, 100f), fitter.rectTransform!.SizeDelta);
        Frame();
        // The width is taken from the parent, and the height follows as 600 / 0.5 = 1200, so the
        // sprite covers the 600 x 400 target.
        Assert.Equal(new Vector2(600f, 1200f), fitter.rectTransform!.SizeDelta);
    }

    [Fact]
    public void The_aspect_table_swaps_an_image_sprite_at_its_native_size()
    {
        Engine.App.ScreenWidth = 1000;
        Engine.App.ScreenHeight = 1000;
        UiSystem.Of(Engine).SpriteSizes = new SpriteSizes();
        AspectRatioBehavior behaviour = null!;
        Engine.Construct(() =>
        {
            var go = GameObject.CreateUi("art");
            go.AddComponent<Image>();
            behaviour = go.AddComponent<AspectRatioBehavior>();
            // Both lists are switched on and hold the same entry, so the result does not depend on
            // which one is read. The square screen has a ratio of 1000 / 1000 = 1, matching the
            // entry.
            behaviour.updateSprites = behaviour.updateSpritesOld = true;
            behaviour.ratios.Add(new RatioToImage { ratio = 1f, sprite = "banner" });
            behaviour.ratiosOld.Add(new RatioToImage { ratio = 1f, sprite = "banner" });
        });
        var image = behaviour.GetComponent<Image>()!;
        Assert.Equal("banner", image.Sprite);
        // The sprite's own 200 x 100 replaces the default size, and no frame is run, so the swap
        // happens at creation.
        Assert.Equal(new Vector2(200f, 100f), image.rectTransform!.SizeDelta);
    }
}
