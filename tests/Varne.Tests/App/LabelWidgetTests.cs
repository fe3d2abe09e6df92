/*
 * Checks small widgets that write text, sprites, colours and visibility into labels, images,
 * sliders and buttons. The tests build a UI tree in code, then either let applyAuthoringDefaults
 * fill the widget's part references or assign them by hand, call the setters and read the result
 * back from the parts. Where applyAuthoringDefaults is used, it comes after the parts exist,
 * because it has to find them. No frame is run here, so every effect must be visible as soon as
 * the call returns.
 */
using Varne.Engine;

namespace Varne.Tests.App;

public class LabelWidgetTests : GameTest
{
    /// <summary>
    /// The label sits on a new child, not on the parent itself, so a widget that is given only the
    /// parent has to search downwards to reach it.
    /// </summary>
    static Label LabelUnder(GameObject parent, string name) => GameObject.CreateUi(name, parent.Transform).AddComponent<Label>();

    [Fact]
    public void Item_node_text_writes_only_into_the_shown_side()
    {
        var row = GameObject.CreateUi("row");
        var on = GameObject.CreateUi("on", row.Transform);
        var off = GameObject.CreateUi("off", row.Transform);
        var onLabel = LabelUnder(on, "t");
        var offLabel = LabelUnder(off, "t");
        // A known text is seeded so that a stray write to the hidden side would show; the "no"
        // below must leave it alone.
        offLabel.Text = "old";
        var node = on.AddComponent<ItemNodeText>();
        node.applyAuthoringDefaults();
        node.setPositive(true);

        // Both setters return the node itself so that calls can be chained, even when the second
        // one has nothing to write to.
        Assert.Same(node, node.setTextPositive("yes").setTextNegative("no"));
        Assert.Equal("yes", onLabel.Text);
        Assert.Equal("old", offLabel.Text);
    }

    [Fact]
    public void Item_node_text_takes_the_first_label_of_an_active_object_depth_first()
    {
        var side = GameObject.CreateUi("side");
        // Created first, so it precedes the shown child in depth-first order; a search that
        // ignored activity would stop at its label.
        var hidden = GameObject.CreateUi("hidden", side.Transform);
        var hiddenLabel = hidden.AddComponent<Label>();
        hidden.SetActive(false);
        var shown = LabelUnder(side, "shown");
        var node = side.AddComponent<ItemNodeText>();
        node.itemPositive = side;

        node.setTextPositive("x");
        Assert.Equal("x", shown.Text);
        Assert.Equal("", hiddenLabel.Text);
    }

    [Fact]
    public void Image_text_recolours_both_parts_and_lays_out_a_fitted_object_at_once()
    {
        var go = GameObject.CreateUi("chip");
        go.AddComponent<Image>();
        var label = go.AddComponent<Label>();
        var fitter = go.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        var chip = go.AddComponent<ImageText>();
        chip.applyAuthoringDefaults();
        Assert.Same(label, chip.textContent);

        chip.setText("a much longer text than before");
        // No frame runs between setText and this check, so the call itself must refit the object
        // to the new text.
        Assert.Equal(label.PreferredSize.X, go.RectTransform!.Size.X, 3);
        // Rules out the previous check passing merely because both widths are zero.
        Assert.True(go.RectTransform.Size.X > 0f);

        chip.setColor(Color.Green);
        Assert.Equal(Color.Green, chip.icon.Color);
        Assert.Equal(Color.Green, label.Color);
        chip.setSprite("coin");
        Assert.Equal("coin", chip.icon.Sprite);
    }

    [Fact]
    public void Item_text_shows_and_hides_its_object_and_tells_both_activity_flags()
    {
        var parent = GameObject.CreateUi("parent");
        var go = GameObject.CreateUi("bubble", parent.Transform);
        LabelUnder(go, "t");
        var item = go.AddComponent<ItemText>();
        item.applyAuthoringDefaults();
        item.setText("hello");
        Assert.Equal("hello", item.textContent.Text);

        // Switching off only the parent leaves the object's own flag on, which is what tells
        // activeSelf from activeInHierarchy.
        parent.SetActive(false);
        Assert.True(item.activeSelf);
        Assert.False(item.activeInHierarchy);
        item.setActive(false);
        Assert.False(item.activeSelf);
    }

    (SliderTextSpriteTrigger widget, Image fill) MakeSlider()
    {
        var go = GameObject.CreateUi("slider");
        var slider = go.AddComponent<Slider>();
        var fillGo = GameObject.CreateUi("fill", go.Transform);
        var fill = fillGo.AddComponent<Image>();
        slider.FillRect = fillGo.RectTransform;
        var widget = go.AddComponent<SliderTextSpriteTrigger>();
        widget.applyAuthoringDefaults();
        return (widget, fill);
    }

    [Fact]
    public void Slider_text_finds_its_parts_and_tolerates_an_absent_progress_text()
    {
        var (widget, fill) = MakeSlider();
        Assert.Same(fill, widget.imageFill);
        // MakeSlider adds no label, so the reference stays null and the setText call below passes
        // simply by not throwing.
        Assert.Null(widget.textProgress);
        widget.setText("3/5");

        widget.setFillColor(Color.Red);
        widget.setImageFill("bar");
        Assert.Equal(Color.Red, fill.Color);
        Assert.Equal("bar", fill.Sprite);
    }

    /// <summary>
    /// The switch happens at the slider's maximum: 0.5 gets the unfulfilled look, 1 the fulfilled
    /// one, and 2 is clamped to 1 and so also counts as full.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "empty", 0.5f)]
    [InlineData(1f, "full", 1f)]
    [InlineData(2f, "full", 1f)]
    public void The_sprite_trigger_swaps_the_fill_look_at_a_full_slider(float value, string sprite, float stored)
    {
        var (widget, fill) = MakeSlider();
        widget.unfulfilled = new SpriteColor { sprite = "empty", color = Color.Gray };
        widget.fulfilled = new SpriteColor { sprite = "full", color = Color.Yellow };

        widget.value = value;
        Assert.Equal(sprite, fill.Sprite);
        Assert.Equal(sprite == "full" ? Color.Yellow : Color.Gray, fill.Color);
        Assert.Equal(stored, widget.value);
    }

    [Fact]
    public void Without_a_look_for_its_side_the_trigger_keeps_the_fill_and_still_sets_the_value()
    {
        var (widget, fill) = MakeSlider();
        // Neither look is assigned in this test, so a value of 0.3 has no sprite to apply and must
        // not clear this one.
        fill.Sprite = "kept";
        widget.value = 0.3f;
        Assert.Equal("kept", fill.Sprite);
        Assert.Equal(0.3f, widget.slider.Value);
    }

    [Fact]
    public void Text_node_shows_one_button_and_writes_both()
    {
        var node = GameObject.CreateUi("node").AddComponent<ButtonTextNode>();
        node.buttonPositive = GameObject.CreateUi("yes").AddComponent<ButtonText>();
        node.buttonNegative = GameObject.CreateUi("no").AddComponent<ButtonText>();
        // Only the negative button gets a label, so the setText call below also has to cope with a
        // positive button that has none.
        node.buttonNegative.m_Text = LabelUnder(node.buttonNegative.gameObject, "t");

        node.setPositive(false);
        Assert.False(node.buttonPositive.gameObject.ActiveSelf);
        Assert.True(node.buttonNegative.gameObject.ActiveSelf);
        node.setText("Go");
        Assert.Equal("Go", node.buttonNegative.uiText!.Text);
        node.setInactive();
        Assert.False(node.buttonNegative.gameObject.ActiveSelf);
    }
}
