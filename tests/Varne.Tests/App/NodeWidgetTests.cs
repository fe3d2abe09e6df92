/*
 * Checks small display widgets that switch or size objects: two-sided and three-sided nodes, a
 * rating star, a tab row, a previous and next pager, and a sprite progress bar. Tests build the
 * objects by hand, call the setters or click handlers directly, and read active flags, indexes,
 * sizes and callback counts. The tab row builds on the two-sided node, using one node per tab.
 */
using Varne.Engine;

namespace Varne.Tests.App;

public class NodeWidgetTests : GameTest
{
    /// <summary>
    /// Creation order matters here: a child becomes the next sibling of the one made before it, and
    /// the authoring defaults go by that order.
    /// </summary>
    static GameObject Child(GameObject parent, string name) => new(name, parent.Transform);

    [Fact]
    public void Item_node_shows_one_side_toggles_and_takes_its_authoring_defaults()
    {
        var row = new GameObject("row");
        var own = Child(row, "on");
        var next = Child(row, "off");
        var node = own.AddComponent<ItemNode>();
        // The defaults take the node's own object as the positive side and its next sibling as the
        // negative one.
        node.applyAuthoringDefaults();
        Assert.Same(own, node.itemPositive);
        Assert.Same(next, node.itemNegative);

        node.setPositive(true);
        Assert.True(own.ActiveSelf);
        Assert.False(next.ActiveSelf);
        Assert.True(node.isPositive());

        node.toggle();
        Assert.False(own.ActiveSelf);
        Assert.True(next.ActiveSelf);

        // This hides both sides, whereas setPositive(false) would show the negative one.
        node.setInactive();
        Assert.False(own.ActiveSelf || next.ActiveSelf);
    }

    [Fact]
    public void A_last_sibling_has_no_negative_side_and_switches_its_positive_one_alone()
    {
        var row = new GameObject("row");
        Child(row, "first");
        var last = Child(row, "last");
        var node = last.AddComponent<ItemNode>();
        node.applyAuthoringDefaults();
        Assert.Null(node.itemNegative);

        // The negative side is null here, so the call has only its own object to switch off and
        // must not fail on the missing one.
        node.setPositive(false);
        Assert.False(last.ActiveSelf);
    }

    [Theory]
    [InlineData(TriState.State1, true, false, false)]
    [InlineData(TriState.State2, false, true, false)]
    [InlineData(TriState.State3, false, false, true)]
    [InlineData((TriState)7, false, false, false)]
    public void Item_node3_shows_the_object_of_its_state(TriState state, bool one, bool two, bool three)
    {
        var row = new GameObject("row");
        var a = Child(row, "a");
        var b = Child(row, "b");
        var c = Child(row, "c");
        var node = a.AddComponent<ItemNode3>();
        // The node takes its own object and the next two siblings as the objects for State1 to
        // State3. The value 7 matches none of them, so everything is hidden.
        node.applyAuthoringDefaults();

        node.setState(state);
        Assert.Equal(new[] { one, two, three }, new[] { a.ActiveSelf, b.ActiveSelf, c.ActiveSelf });
    }

    /// <summary>
    /// The empty star shows when the star is not earned or when keepNegativeOnActive is set; the
    /// full star follows the active flag alone. The last row shows that the flag changes nothing
    /// for a star that is not earned.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, false)]
    [InlineData(false, false, false, true)]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, false, true)]
    public void Rating_star_keeps_the_empty_star_under_an_earned_one_only_when_asked(
        bool active, bool keepNegative, bool positiveShown, bool negativeShown)
    {
        var star = new GameObject("star").AddComponent<RatingStar>();
        star.positive = new GameObject("full");
        star.negative = new GameObject("empty");
        star.keepNegativeOnActive = keepNegative;

        star.setActive(active);
        Assert.Equal(positiveShown, star.positive.ActiveSelf);
        Assert.Equal(negativeShown, star.negative.ActiveSelf);
    }

    /// <summary>
    /// Sets both sides explicitly as separate objects, since a tab made here has no siblings from
    /// which defaults could be taken.
    /// </summary>
    ItemNode Tab(string name)
    {
        var node = new GameObject(name).AddComponent<ItemNode>();
        node.itemPositive = new GameObject(name + "+");
        node.itemNegative = new GameObject(name + "-");
        return node;
    }

    [Fact]
    public void Tabs_select_quietly_on_set_data_and_tell_every_click_even_on_the_selected_tab()
    {
        var tabs = new GameObject("tabs").AddComponent<UiButtonTab>();
        tabs.listButtonTab.AddRange(new[] { Tab("a"), Tab("b"), Tab("c") });
        int calls = 0;

        // The initial selection updates the tabs without a callback, so a caller can set up its
        // page without being told of a click.
        tabs.setData(1, () => calls++);
        Assert.Equal(0, calls);
        Assert.Equal(1, tabs.tabIndex);
        Assert.Equal(new[] { false, true, false }, tabs.listButtonTab.Select(n => n.isPositive()));

        // Tab 1 is already selected, yet the click counts. With the click on tab 2 that makes two
        // calls.
        tabs.onClickTab(1);
        tabs.onClickTab(2);
        Assert.Equal(2, calls);
        Assert.Equal(new[] { false, false, true }, tabs.listButtonTab.Select(n => n.isPositive()));
    }

    [Fact]
    public void A_tab_index_outside_the_list_leaves_every_tab_on_its_negative_side()
    {
        var tabs = new GameObject("tabs").AddComponent<UiButtonTab>();
        tabs.listButtonTab.AddRange(new[] { Tab("a"), Tab("b") });
        // The index is stored as given, without clamping. No tab matches 5, so each one shows its
        // negative side.
        tabs.onClickTab(5);
        Assert.Equal(5, tabs.tabIndex);
        Assert.All(tabs.listButtonTab, n => Assert.True(n.itemNegative!.ActiveSelf && !n.isPositive()));
    }

    /// <summary>
    /// Returns a pager at index 0 and the list of indexes its callback saw. The maximum is set
    /// before init, because init works out the button states from it.
    /// </summary>
    UiPrevNext PrevNext(int maxCount, out List<int> seen)
    {
        var widget = new GameObject("pager").AddComponent<UiPrevNext>();
        widget.buttonPrev = new GameObject("prev");
        widget.buttonNext = new GameObject("next");
        // A lambda can't capture an out parameter, so the callback fills this local list, which
        // the caller shares through seen.
        var calls = new List<int>();
        seen = calls;
        widget.setMaxCount(maxCount).init(0, () => calls.Add(widget.currentIndex));
        return widget;
    }

    [Fact]
    public void Prev_next_steps_within_bounds_hides_the_buttons_at_the_ends_and_always_calls_back()
    {
        var widget = PrevNext(3, out var seen);
        Assert.False(widget.buttonPrev!.ActiveSelf);
        Assert.True(widget.buttonNext!.ActiveSelf);

        // Trace with three items: previous at 0 stays at 0, two next clicks give 1 and 2, and a
        // last next stays at 2. Each click calls back, even one that can't move, and init adds no
        // entry of its own.
        widget.onClickButtonPrev();
        widget.onClickButtonNext();
        widget.onClickButtonNext();
        Assert.False(widget.buttonNext.ActiveSelf);
        Assert.True(widget.buttonPrev.ActiveSelf);
        widget.onClickButtonNext();
        Assert.Equal(new[] { 0, 1, 2, 2 }, seen);
    }

    [Fact]
    public void Prev_next_with_one_item_hides_both_buttons_and_next_keeps_index_0()
    {
        var widget = PrevNext(1, out var seen);
        Assert.False(widget.buttonPrev!.ActiveSelf || widget.buttonNext!.ActiveSelf);
        widget.onClickButtonNext();
        Assert.Equal(new[] { 0 }, seen);
    }

    [Fact]
    public void A_new_max_count_shows_on_the_buttons_at_the_next_index_change_only()
    {
        var widget = PrevNext(1, out _);
        widget.setMaxCount(4);
        Assert.False(widget.buttonNext!.ActiveSelf);
        // The index is already 0 and stays there, but the click still refreshes the buttons. They
        // now reckon with four items, so next appears.
        widget.onClickButtonPrev();
        Assert.True(widget.buttonNext.ActiveSelf);
    }

    ProgressBarNonCanvasSliced Bar(float padding)
    {
        var bar = new GameObject("bar").AddComponent<ProgressBarNonCanvasSliced>();
        bar.background = new GameObject("bg").AddComponent<SpriteRenderer>();
        bar.fill = new GameObject("fill").AddComponent<SpriteRenderer>();
        bar.background.Size = new(1f, 0.3f);
        // The fill differs in height from the background, so a mix-up of the two sizes would show
        // in the height checks.
        bar.fill.Size = new(1f, 0.2f);
        bar.fillWidthPadding = padding;
        return bar;
    }

    /// <summary>
    /// With width 2 and padding 0.1 the fill is value times width minus the padding on both sides:
    /// 1 gives 2 - 0.2 = 1.8 and 0.5 gives 1 - 0.2 = 0.8. At 0 the result would be negative, so the
    /// minimum of 0.015 applies. Values outside 0 to 1 are clamped before they are stored, and NaN
    /// is stored as 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.015f)]
    [InlineData(1.5f, 1f, 1.8f)]
    [InlineData(0.5f, 0.5f, 0.8f)]
    [InlineData(-3f, 0f, 0.015f)]
    [InlineData(float.NaN, 0f, 0.015f)]
    public void Progress_bar_clamps_its_value_and_never_shrinks_the_fill_below_its_minimum(float input, float stored, float fillWidth)
    {
        var bar = Bar(0.1f);
        bar.setWidth(2f);
        bar.setValue(input);
        Assert.Equal(stored, bar.value);
        Assert.Equal(fillWidth, bar.fillSizeX, 5);
        Assert.Equal(0.2f, bar.fill.Size.Y);
    }

    [Fact]
    public void Progress_bar_width_sizes_a_full_bar_whatever_the_value()
    {
        var bar = Bar(0.1f);
        bar.setWidth(2f);
        bar.setValue(0.25f);
        // Setting the width sizes the fill as if the bar were full: 3 - 0.2 = 2.8, not the 0.55
        // that a value of 0.25 would give. The value must be set after the width for the fill to
        // show it.
        bar.setWidth(3f);
        Assert.Equal(new System.Numerics.Vector2(3f, 0.3f), bar.background.Size);
        Assert.Equal(2.8f, bar.fillSizeX, 5);

        bar.setFillColor(Color.Red);
        Assert.Equal(Color.Red, bar.fill.Color);
    }
}
