/*
 * Checks how a Button turns pointer input, selection and interactability into a SelectionState,
 * and how that state tints its target graphic through a ColorBlock. MakeButton puts the button in
 * the middle of a canvas, and the inherited pointer helpers hover, press and release there or at a
 * point outside it. The state can be read right after the input, but the tint needs frames: the
 * default fade of 0.1 s takes six frames of 1/60 s, hence the many Frames(6) calls before a colour
 * is compared.
 */
using System.Numerics;

namespace Varne.Engine.Tests.Ui;

public class ButtonTests : UiTest
{
    /// <summary>
    /// The button is 200 by 100 around this point, so it spans x 440 to 640 and y 910 to 1010; Away
    /// lies well outside.
    /// </summary>
    static readonly Vector2 Centre = new(540, 960);
    static readonly Vector2 Away = new(10, 10);

    (Button Button, Image Image) MakeButton()
    {
        // The canvas is the button's parent, which lets a test reach it through the button's
        // transform and add a CanvasGroup there.
        var canvas = MakeCanvas();
        var image = MakeImage("button", canvas.transform, Centre, new Vector2(200, 100));
        return (image.gameObject.AddComponent<Button>(), image);
    }

    [Fact]
    public void The_default_colour_block_matches_the_toolkit_defaults()
    {
        var b = ColorBlock.Default;
        Assert.Equal(Color.FromBytes(255, 255, 255), b.NormalColor);
        Assert.Equal(Color.FromBytes(245, 245, 245), b.HighlightedColor);
        Assert.Equal(Color.FromBytes(200, 200, 200), b.PressedColor);
        Assert.Equal(Color.FromBytes(245, 245, 245), b.SelectedColor);
        Assert.Equal(Color.FromBytes(200, 200, 200, 128), b.DisabledColor);
        Assert.Equal(1f, b.ColorMultiplier);
        Assert.Equal(0.1f, b.FadeDuration);
        // A value that names no state gives black instead of throwing.
        Assert.Equal(Color.Black, b.ColorOf((SelectionState)7));
    }

    [Fact]
    public void States_follow_hover_press_and_selection_and_tint_the_target_graphic()
    {
        var (button, image) = MakeButton();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // The target graphic was not assigned: the button took the Image on its own object.
        Assert.Same(image, button.TargetGraphic);
        Assert.Equal(SelectionState.Normal, button.CurrentSelectionState);

        // The pointer has to move without being held here, since a press would go straight past
        // the highlighted state.
        PointerTo(Centre, held: false);
        Assert.Equal(SelectionState.Highlighted, button.CurrentSelectionState);
        Frames(6);
        AssertColor(Color.FromBytes(245, 245, 245), image.Tint);

        Press(Centre);
        Assert.Equal(SelectionState.Pressed, button.CurrentSelectionState);
        Frames(6);
        AssertColor(Color.FromBytes(200, 200, 200), image.Tint);

        Release(Centre);
        Assert.Equal(1, clicks);
        // The pointer is still over the button, yet the state is Selected: selection ranks above
        // hover. Pressing elsewhere is what clears it.
        Assert.Equal(SelectionState.Selected, button.CurrentSelectionState);

        Press(Away);
        Release(Away);
        Assert.Equal(SelectionState.Normal, button.CurrentSelectionState);
        Frames(6);
        AssertColor(Color.White, image.Tint);
    }

    [Fact]
    public void The_tint_fade_ignores_the_time_scale_and_takes_the_block_fade_duration()
    {
        var (button, image) = MakeButton();
        // With scaled time stopped, the tint can only move if the fade counts real time.
        Engine.Time.TimeScale = 0f;

        Press(Centre);
        Assert.True(image.IsFading);
        // Two of the fade's six frames have run, so red must lie strictly between its start of 1
        // and its target of 200/255. Four more frames complete it.
        Frames(2);
        Assert.True(image.Tint.r < 1f && image.Tint.r > 200f / 255f);
        Frames(4);
        AssertColor(Color.FromBytes(200, 200, 200), image.Tint);
        Assert.False(image.IsFading);
    }

    [Fact]
    public void A_button_that_is_not_interactable_is_disabled_and_never_clicks()
    {
        var (button, image) = MakeButton();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        button.Interactable = false;
        Frames(6);
        Assert.Equal(SelectionState.Disabled, button.CurrentSelectionState);
        AssertColor(Color.FromBytes(200, 200, 200, 128), image.Tint);

        Press(Centre);
        Release(Centre);
        Assert.Equal(0, clicks);

        // The button's own flag is turned back on first, so that the group on the parent canvas is
        // the only thing left that can disable it. The state is right without a frame in between.
        button.Interactable = true;
        var group = button.transform.Parent!.gameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        Assert.Equal(SelectionState.Disabled, button.CurrentSelectionState);
        Press(Centre);
        Release(Centre);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_new_colour_block_refreshes_the_tint_with_its_multiplier()
    {
        var (button, image) = MakeButton();
        var block = ColorBlock.Default;
        block.NormalColor = new Color(0.5f, 0.25f, 0.1f, 0.4f);
        block.ColorMultiplier = 2f;

        // Assigning the block is enough to start a fade to the new normal colour, with no change
        // of state. The multiplier applies to alpha too: 0.4 x 2 = 0.8.
        button.Colors = block;
        Frames(6);

        AssertColor(new Color(1f, 0.5f, 0.2f, 0.8f), image.Tint);
    }

    [Fact]
    public void Subclasses_take_over_the_transition_and_can_apply_the_state_at_once()
    {
        var canvas = MakeCanvas();
        var image = MakeImage("button", canvas.transform, Centre, new Vector2(200, 100));
        var button = image.gameObject.AddComponent<RecordingButton>();
        PointerTo(Centre, held: false);
        // Drops the calls made while the button came on and was hovered, leaving only those from
        // the press onwards.
        button.Calls.Clear();

        Press(Centre);
        button.ApplyCurrentState();
        button.enabled = false;

        // A press selects the button before it counts as pressed, so two transitions arrive.
        // ApplyCurrentState repeats the current one with instant set, and disabling clears the
        // state instead of making a transition.
        Assert.Equal(new[] { "Selected:False", "Pressed:False", "Pressed:True", "clear" }, button.Calls);
        AssertColor(Color.White, image.Tint);
    }

    sealed class RecordingButton : Button
    {
        public readonly List<string> Calls = new();

        protected override void DoStateTransition(SelectionState state, bool instant)
        {
            // The base runs first so that the tint really changes; the list only records the order
            // of the calls.
            base.DoStateTransition(state, instant);
            Calls.Add($"{state}:{instant}");
        }

        protected override void InstantClearState()
        {
            base.InstantClearState();
            Calls.Add("clear");
        }
    }
}
