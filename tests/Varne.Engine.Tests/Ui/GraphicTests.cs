/*
 * Checks the values that decide how a graphic is drawn: its fade factor and tint, the alpha of the
 * CanvasGroups above it, and the clamped values of Slider and Image. Fades start with a CrossFade
 * call and advance as Frames runs, at 1/60 s a frame, in scaled or real time. Group alpha and
 * slider changes are read back at once, with no frame between.
 */
using System.Numerics;

namespace Varne.Engine.Tests.Ui;

public class GraphicTests : UiTest
{
    Image MakeDimmer() => MakeImage("dim", MakeCanvas().transform, new Vector2(540, 960), new Vector2(1080, 1920));

    [Fact]
    public void The_fade_factor_multiplies_the_colour_alpha_and_cross_fades_in_scaled_time()
    {
        var image = MakeDimmer();
        image.Color = new Color(0f, 0f, 0f, 0.8f);

        // A duration of zero lands within the call, which gives the next fade a known start of 0.
        image.CrossFadeAlpha(0f, 0f, ignoreTimeScale: true);
        Assert.Equal(0f, image.FadeFactor);
        image.CrossFadeAlpha(0.8f, 0.3f, ignoreTimeScale: false);
        // Nine frames are 0.15 s, half of 0.3 s, so the factor is half of 0.8. At the end the
        // drawn alpha is 0.8 x 0.8 = 0.64, the colour's own alpha times the factor.
        Frames(9);
        Assert.Equal(0.4f, image.FadeFactor, 3);
        Frames(9);
        Assert.Equal(0.8f, image.FadeFactor);
        Assert.Equal(0.64f, image.DrawColor.a, 5);
        Assert.Equal(0f, image.DrawColor.r);
    }

    /// <summary>
    /// The number is how far the fade has moved from 1 towards 0, not the factor itself: a
    /// real-time fade moves the whole way, so its factor is 1 - 1 = 0, and a scaled one stays at 1.
    /// </summary>
    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void Under_a_stopped_clock_only_real_time_fades_move(bool realTime, float expected)
    {
        var image = MakeDimmer();
        Engine.Time.TimeScale = 0f;

        image.CrossFadeAlpha(0f, 0.1f, realTime);
        // Ten frames last longer than the fade of 0.1 s, so a fade that moves at all has ended.
        Frames(10);

        Assert.Equal(1f - expected, image.FadeFactor, 4);
    }

    [Fact]
    public void A_colour_cross_fade_can_leave_alpha_alone_and_a_new_fade_replaces_the_running_one()
    {
        var image = MakeDimmer();

        image.CrossFadeColor(new Color(0f, 0f, 0f, 0f), 0.1f, ignoreTimeScale: true, useAlpha: false);
        // Three frames are half of the first fade, so it is still running when the second starts.
        // Six more cover the whole of the second, and the tint must end on its red.
        Frames(3);
        image.CrossFadeColor(Color.Red, 0.1f, ignoreTimeScale: true, useAlpha: true);
        Frames(6);

        AssertColor(Color.Red, image.Tint);
    }

    [Fact]
    public void A_fade_on_a_graphic_switched_off_lands_at_once()
    {
        var image = MakeDimmer();
        image.CrossFadeAlpha(0.2f, 1f, ignoreTimeScale: false);
        Frame();

        // Only one frame of a one-second fade has run. Switching the object off jumps to the
        // target rather than leaving the factor part-way.
        image.gameObject.SetActive(false);

        Assert.Equal(0.2f, image.FadeFactor);
        Assert.False(image.IsFading);
    }

    [Fact]
    public void Canvas_groups_clamp_alpha_and_multiply_down_the_tree()
    {
        var canvas = MakeCanvas();
        var outer = canvas.gameObject.AddComponent<CanvasGroup>();
        var panel = GameObject.CreateUi("panel", canvas.transform);
        var inner = panel.AddComponent<CanvasGroup>();

        outer.Alpha = 1.7f;
        inner.Alpha = -2f;
        Assert.Equal(1f, outer.Alpha);
        Assert.Equal(0f, inner.Alpha);

        // Both groups count for the panel: 0.5 x 0.5 = 0.25. A disabled group drops out of the
        // product, which leaves the outer 0.5.
        inner.Alpha = 0.5f;
        outer.Alpha = 0.5f;
        Assert.Equal(0.25f, CanvasGroup.AlphaOf(panel.Transform));
        inner.enabled = false;
        Assert.Equal(0.5f, CanvasGroup.AlphaOf(panel.Transform));
    }

    [Fact]
    public void A_slider_clamps_its_value_and_stretches_its_fill_to_it()
    {
        var canvas = MakeCanvas();
        var slider = GameObject.CreateUi("bar", canvas.transform).AddComponent<Slider>();
        var fill = GameObject.CreateUi("fill", slider.transform).RectTransform!;
        slider.FillRect = fill;
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);

        slider.Value = 0.25f;
        Assert.Equal(new Vector2(0.25f, 1f), fill.AnchorMax);
        // Clamped to 1 and reported as 1, not as the 1.4 that was asked for.
        slider.Value = 1.4f;
        Assert.Equal(1f, slider.Value);
        // Clamps to the 1 already held, so no listener is called. The next call does change the
        // value to 0 but stays silent by design, and the list ends with two entries.
        slider.Value = 2f;
        slider.SetValueWithoutNotify(-1f);
        Assert.Equal(0f, slider.Value);
        Assert.Equal(Vector2.Zero, fill.AnchorMin);
        Assert.Equal(new[] { 0.25f, 1f }, seen);
    }

    [Fact]
    public void Fill_amount_is_clamped()
    {
        var image = MakeDimmer();
        image.FillAmount = 3f;
        Assert.Equal(1f, image.FillAmount);
        // NaN fails every ordered comparison, so a plain minimum and maximum test would let it
        // through; it has to come out as 0.
        image.FillAmount = float.NaN;
        Assert.Equal(0f, image.FillAmount);
    }
}
