/*
 * Checks that pressing a button colours its label and extra graphics along with its own image. A
 * test builds a button, sends a pointer-down to enter the pressed state, then either runs frames
 * to watch the fade or calls ApplyCurrentState to land on the final colour at once. With
 * syncColorTint on, the extras take the button's own colour block; with it off, they take a
 * separate one. Disabling the button turns them white again.
 */
using Varne.Engine;

namespace Varne.Tests.App;

public class ButtonTintTests : GameTest
{
    /// <summary>
    /// The pressed colour of the default block, 200 / 255 or about 0.784 per channel, with full
    /// alpha.
    /// </summary>
    static readonly Color Pressed = Color.FromBytes(200, 200, 200, 255);

    static void AssertColor(Color expected, Color actual)
    {
        // Blending and multiplying floats leaves rounding errors, so channels are compared within
        // a small margin.
        const float tolerance = 1e-4f;
        Assert.True(MathF.Abs(expected.r - actual.r) <= tolerance && MathF.Abs(expected.g - actual.g) <= tolerance &&
                    MathF.Abs(expected.b - actual.b) <= tolerance && MathF.Abs(expected.a - actual.a) <= tolerance,
            $"Expected {expected}, got {actual}.");
    }

    static T Graphic<T>(GameObject parent, string name) where T : Graphic, new() =>
        GameObject.CreateUi(name, parent.Transform).AddComponent<T>();

    (ButtonText button, Label text, Image extra) MakeButtonText()
    {
        // Label and icon are children of the button, whose own Image is tinted by its own block.
        // The icon is already listed as an extra when a test receives it.
        var go = GameObject.CreateUi("button");
        go.AddComponent<Image>();
        var button = go.AddComponent<ButtonText>();
        var text = Graphic<Label>(go, "text");
        var extra = Graphic<Image>(go, "icon");
        button.m_Text = text;
        button.addToListExtraGraphic(extra);
        return (button, text, extra);
    }

    [Fact]
    public void Pressed_with_the_default_block_fades_text_and_extras_over_a_tenth_of_a_second_in_real_time()
    {
        var (button, text, extra) = MakeButtonText();
        // With game time stopped, the fade can only advance on real time.
        Time.TimeScale = 0f;
        button.OnPointerDown(new PointerEventData());

        // Three frames end inside the 0.1 second fade, so the red channel is between white and
        // pressed. Four more carry it past the end.
        Frames(3);
        Assert.True(text.Tint.r < 1f && text.Tint.r > Pressed.r);
        Frames(4);
        AssertColor(Pressed, text.Tint);
        AssertColor(Pressed, extra.Tint);
        AssertColor(Pressed, button.GetComponent<Image>()!.Tint);
    }

    [Fact]
    public void The_instant_flag_lands_at_once_and_clearing_sets_everything_white()
    {
        var (button, text, extra) = MakeButtonText();
        button.OnPointerDown(new PointerEventData());
        // No frame runs here: the call itself must replace the fade that the press began.
        button.ApplyCurrentState();
        AssertColor(Pressed, text.Tint);
        AssertColor(Pressed, extra.Tint);

        button.enabled = false;
        AssertColor(Color.White, text.Tint);
        AssertColor(Color.White, extra.Tint);
    }

    [Fact]
    public void Out_of_sync_the_text_block_applies_and_its_multiplier_scales_all_four_channels()
    {
        var (button, text, extra) = MakeButtonText();
        button.syncColorTint = false;
        var block = ColorBlock.Default;
        block.PressedColor = new Color(0.25f, 0.5f, 0.1f, 0.4f);
        // The multiplier reaches alpha too: (0.25, 0.5, 0.1, 0.4) times 2 is (0.5, 1, 0.2, 0.8).
        // The button's own image keeps the default pressed colour, as its block is untouched.
        block.ColorMultiplier = 2f;
        button.m_TextColorBlock = block;

        button.OnPointerDown(new PointerEventData());
        button.ApplyCurrentState();
        AssertColor(new Color(0.5f, 1f, 0.2f, 0.8f), text.Tint);
        AssertColor(new Color(0.5f, 1f, 0.2f, 0.8f), extra.Tint);
        AssertColor(Pressed, button.GetComponent<Image>()!.Tint);
    }

    [Fact]
    public void Without_a_label_only_the_own_graphic_is_tinted_and_absent_extras_are_skipped()
    {
        var (button, _, extra) = MakeButtonText();
        // A missing label switches off the tinting of the extras as well, so the icon stays white.
        button.m_Text = null;
        button.OnPointerDown(new PointerEventData());
        button.ApplyCurrentState();
        AssertColor(Color.White, extra.Tint);

        var (withGap, text, _) = MakeButtonText();
        // The gap comes first in the list, so the loop has to step over it to get through the
        // remaining entries.
        withGap.listExtraGraphic.Insert(0, null);
        withGap.OnPointerDown(new PointerEventData());
        withGap.ApplyCurrentState();
        AssertColor(Pressed, text.Tint);
    }

    [Fact]
    public void Extra_graphics_are_listed_once_absent_ones_ignored_and_removing_an_unlisted_one_changes_nothing()
    {
        var (button, _, extra) = MakeButtonText();
        // The helper has already added this icon, so the list must stay at one entry.
        button.addToListExtraGraphic(extra);
        button.addToListExtraGraphic(null);
        Assert.Single(button.listExtraGraphic);

        button.removeFromListExtraGraphic(Graphic<Image>(button.gameObject, "other"));
        button.removeFromListExtraGraphic(null);
        Assert.Single(button.listExtraGraphic);
        button.removeFromListExtraGraphic(extra);
        Assert.Empty(button.listExtraGraphic);
    }

    [Fact]
    public void A_new_normal_colour_goes_to_the_own_block_and_the_text_follows_it_in_sync()
    {
        var (button, text, _) = MakeButtonText();
        button.setColorTintNormal(Color.Red);
        Assert.Equal(Color.Red, button.Colors.NormalColor);
        // The text block stays at its default, so the red label below can only come from the
        // button's own block.
        Assert.Equal(ColorBlock.Default, button.m_TextColorBlock);
        Assert.Equal(ColorBlock.Default.PressedColor, button.Colors.PressedColor);

        button.ApplyCurrentState();
        AssertColor(Color.Red, text.Tint);

        button.setText("Buy");
        Assert.Equal("Buy", button.uiText!.Text);
    }

    [Fact]
    public void A_multi_graphic_button_tints_every_extra_graphic_from_its_chosen_block()
    {
        var go = GameObject.CreateUi("multi");
        go.AddComponent<Image>();
        var button = go.AddComponent<ButtonMultiGraphic>();
        var a = Graphic<Image>(go, "a");
        var b = Graphic<Label>(go, "b");
        // This button has no label of its own. Its extras can be of any graphic type and are
        // tinted from the list alone.
        button.listExtraGraphic.AddRange(new Graphic?[] { a, b });

        button.OnPointerDown(new PointerEventData());
        button.ApplyCurrentState();
        AssertColor(Pressed, a.Tint);
        AssertColor(Pressed, b.Tint);

        button.syncColorTint = false;
        var block = ColorBlock.Default;
        block.PressedColor = Color.Blue;
        button.m_ExtraColorBlock = block;
        // The button is still pressed, so applying the state again is enough to pick up the other
        // block.
        button.ApplyCurrentState();
        AssertColor(Color.Blue, a.Tint);

        button.enabled = false;
        AssertColor(Color.White, b.Tint);
    }
}
