/*
 * Checks how layout groups, size fitters and native sprite sizes place and size rects, and when
 * the engine redoes that work. The shorter tests build a small tree, run UiLayout.Rebuild or a
 * frame, and compare the sizes and positions written back with figures that can be worked out by
 * hand. The theory at the end builds a Panel, lets it settle, applies the one change named by its
 * argument and draws a frame. It then runs a full rebuild and expects nothing to move, so a change
 * that the frame overlooked shows up as a difference between two Snapshot strings.
 */
using System.Numerics;

namespace Varne.Engine.Tests.Ui;

public class LayoutTests : UiTest
{
    /// <summary>
    /// Makes a bare rect with no layout component, so a group that does not control sizes has to
    /// take its extent from SizeDelta.
    /// </summary>
    static RectTransform Child(Transform parent, Vector2 size)
    {
        var rt = GameObject.CreateUi("child", parent).RectTransform!;
        rt.SizeDelta = size;
        return rt;
    }

    [Fact]
    public void A_horizontal_group_places_children_after_its_padding_with_spacing_and_alignment()
    {
        var canvas = MakeCanvas();
        var row = GameObject.CreateUi("row", canvas.transform);
        row.RectTransform!.SizeDelta = new Vector2(500, 100);
        var group = row.AddComponent<HorizontalLayoutGroup>();
        // Padding of 10 at the left and right and 5 at the top and bottom leaves a strip 90 high,
        // from 5 to 95 below the top edge.
        group.Padding = new Padding(10, 10, 5, 5);
        group.Spacing = 20;
        group.ChildAlignment = Alignment.MiddleLeft;
        var a = Child(row.Transform, new Vector2(100, 40));
        var b = Child(row.Transform, new Vector2(50, 60));
        var hidden = Child(row.Transform, new Vector2(999, 10));
        // An inactive child must take neither room nor spacing; counting it would add 999 + 20 to
        // the preferred width checked below.
        hidden.gameObject.SetActive(false);

        UiLayout.Rebuild(row.RectTransform);

        // Top-left anchored: x from the left edge to the pivot, y down from the top edge.
        Assert.Equal(new Vector2(60, -50), a.AnchoredPosition);
        // Child a spans 10 to 110, so its centre is at 60. Child b starts at 10 + 100 + 20 = 130,
        // so its centre is at 155. Their heights differ but share one middle, 5 + 90 / 2 = 50
        // below the top.
        Assert.Equal(new Vector2(155, -50), b.AnchoredPosition);
        Assert.Equal(new Vector2(100, 40), a.Size);
        // Axis 0 is the width: 10 + 100 + 20 + 50 + 10 = 190. The row's own width of 500 plays no
        // part.
        Assert.Equal(190f, UiLayout.PreferredSize(row.RectTransform, 0));
    }

    [Fact]
    public void A_vertical_group_that_controls_sizes_shares_out_the_room_when_forced_to_expand()
    {
        var canvas = MakeCanvas();
        var column = GameObject.CreateUi("column", canvas.transform);
        column.RectTransform!.SizeDelta = new Vector2(200, 300);
        var group = column.AddComponent<VerticalLayoutGroup>();
        group.ChildControlWidth = group.ChildControlHeight = true;
        group.ChildForceExpandWidth = group.ChildForceExpandHeight = true;
        var a = Child(column.Transform, new Vector2(10, 10));
        var b = Child(column.Transform, new Vector2(10, 10));

        UiLayout.Rebuild(column.RectTransform);

        // With no padding or spacing set, the two children split the height evenly, 300 / 2 = 150,
        // and take the full width of 200; their own 10 x 10 is overwritten.
        Assert.Equal(new Vector2(200, 150), a.Size);
        Assert.Equal(new Vector2(200, 150), b.Size);
        // The second child spans 150 to 300 from the top, so its centre lies 225 down.
        Assert.Equal(new Vector2(100, -225), b.AnchoredPosition);
    }

    [Fact]
    public void A_content_size_fitter_follows_its_text_before_drawing_or_at_once_on_request()
    {
        var canvas = MakeCanvas();
        var bubble = GameObject.CreateUi("bubble", canvas.transform);
        var group = bubble.AddComponent<HorizontalLayoutGroup>();
        group.Padding = new Padding(20, 20, 10, 10);
        // The group hands the label its measured size, while the fitter sizes the bubble itself to
        // what the group prefers, padding included.
        group.ChildControlWidth = group.ChildControlHeight = true;
        var fitter = bubble.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = fitter.VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var label = GameObject.CreateUi("text", bubble.Transform).AddComponent<Label>();
        label.FontSize = 40;
        label.Text = "abc";

        Frame();
        // Three characters at font size 40 measure 60 x 48 here, that is 20 a character and 1.2
        // times the font size for the line; the padding adds 40 and 20.
        Assert.Equal(new Vector2(100, 68), bubble.RectTransform!.Size);

        label.Text = "abcdef";
        // No frame runs between the new text and the checks, so this call has to measure the text
        // again itself: 6 * 20 + 40 = 160.
        UiLayout.Rebuild(bubble.RectTransform);
        Assert.Equal(new Vector2(160, 68), bubble.RectTransform.Size);
        Assert.Equal(new Vector2(120, 48), label.rectTransform!.Size);
    }

    [Fact]
    public void Native_size_comes_from_the_sprite_catalogue()
    {
        var canvas = MakeCanvas();
        var image = MakeImage("icon", canvas.transform, new Vector2(540, 960), new Vector2(10, 10));
        // Anchors set apart make Size depend on the parent as well as on SizeDelta, so
        // SetNativeSize has to bring them together for the native size to hold; the last check
        // confirms that it does.
        image.rectTransform!.AnchorMax = Vector2.One;
        image.Sprite = "coin";

        // The catalogue has no "coin" yet, so there is no size to take and the 10 x 10 stays.
        image.SetNativeSize();
        Assert.Equal(new Vector2(10, 10), image.rectTransform.SizeDelta);

        RenderWorld.Of(Engine).Catalogue.Define(new SpriteDefinition("coin", SpriteShape.Circle, Color.Yellow, "", new Vector2(64, 32)));
        image.SetNativeSize();
        Assert.Equal(new Vector2(64, 32), image.rectTransform.Size);
        Assert.Equal(image.rectTransform.AnchorMin, image.rectTransform.AnchorMax);
    }

    [Fact]
    public void A_grid_fills_its_lines_and_centres_a_short_last_line()
    {
        var canvas = MakeCanvas();
        var grid = GameObject.CreateUi("grid", canvas.transform);
        grid.RectTransform!.SizeDelta = new Vector2(500, 400);
        var group = grid.AddComponent<GridLayoutGroup>();
        group.CellSize = new Vector2(100, 50);
        // Three cells to a line, so the five cells make one full line and a line of two.
        group.ConstraintCount = 3;
        group.Spacing = 10;
        group.ChildAlignment = Alignment.UpperCenter;
        var cells = new List<RectTransform>();
        for (int i = 0; i < 5; i++) cells.Add(Child(grid.Transform, new Vector2(10, 10)));

        UiLayout.Rebuild(grid.RectTransform);

        // A full line of 3 is 320 wide, centred in 500; the last line of 2 is 210 wide.
        Assert.Equal(new Vector2(140, -25), cells[0].AnchoredPosition);
        // The full line starts at (500 - 320) / 2 = 90; two steps of 110 put the third cell's left
        // edge at 310 and its centre at 360.
        Assert.Equal(new Vector2(360, -25), cells[2].AnchoredPosition);
        // The fourth cell opens the short line at (500 - 210) / 2 = 145, so its centre is at 195.
        // Downwards it is 50 + 10 + 25 = 85.
        Assert.Equal(new Vector2(195, -85), cells[3].AnchoredPosition);
        // The cell size replaces the child's own 10 x 10.
        Assert.Equal(new Vector2(100, 50), cells[4].Size);
        Assert.Equal(320f, UiLayout.PreferredSize(grid.RectTransform, 0));
        // Axis 1 is the height, two lines and one gap: 50 + 10 + 50 = 110.
        Assert.Equal(110f, UiLayout.PreferredSize(grid.RectTransform, 1));
    }

    /// <summary>
    /// A panel that fits a column of rows; each row lines up a label and an icon, one row is switched off, a
    /// spacer has no parts at all, and a plain frame holds a nested fitted label, laid out from its own top.
    /// </summary>
    sealed class Panel
    {
        public readonly RectTransform Wrapper, Root, RowA, RowB, Hidden, Spacer, Frame, Fill;
        public readonly Label TextA, TextB, Nested;
        public readonly Image Icon;
        public readonly VerticalLayoutGroup Column;
        public readonly ContentSizeFitter Fitter;

        public Panel(Transform canvas)
        {
            Wrapper = GameObject.CreateUi("wrapper", canvas).RectTransform!;
            Wrapper.SizeDelta = new Vector2(800, 1200);
            Root = GameObject.CreateUi("panel", Wrapper).RectTransform!;
            // Stretched over the wrapper less 100 each way, so the width is 800 - 100 = 700 and
            // follows the wrapper, while the fitter below takes over the height alone.
            Root.SetLayout(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-100, -100), Vector2.Zero);
            Column = Root.gameObject.AddComponent<VerticalLayoutGroup>();
            Column.Padding = new Padding(10, 10, 10, 10);
            Column.Spacing = 5;
            Column.ChildControlWidth = Column.ChildControlHeight = true;
            Fitter = Root.gameObject.AddComponent<ContentSizeFitter>();
            Fitter.VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
            (RowA, TextA) = Row("a", "first");
            // Created after the row's label, so it comes second in the line.
            Icon = GameObject.CreateUi("icon", RowA).AddComponent<Image>();
            Icon.Sprite = "small";
            (RowB, TextB) = Row("b", "second row");
            (Hidden, _) = Row("hidden", "not shown yet");
            Hidden.gameObject.SetActive(false);
            Spacer = GameObject.CreateUi("spacer", Root).RectTransform!;
            Frame = GameObject.CreateUi("frame", Root).RectTransform!;
            // The frame has no group, so nothing above the bubble gives it a size; its own fitter
            // does, from the label on the same object.
            var bubble = GameObject.CreateUi("bubble", Frame);
            var fit = bubble.AddComponent<ContentSizeFitter>();
            fit.HorizontalFit = fit.VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
            Nested = bubble.AddComponent<Label>();
            Nested.Text = "nested";
            // A bar's fill, stretched over part of the icon; what a layout writes is the icon's size, not the fill's.
            Fill = GameObject.CreateUi("fill", Icon.rectTransform!).RectTransform!;
            Fill.SetLayout(Vector2.Zero, new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        }

        (RectTransform, Label) Row(string name, string text)
        {
            var row = GameObject.CreateUi(name, Root);
            var group = row.AddComponent<HorizontalLayoutGroup>();
            // The row sizes its label and icon by what they prefer, so new text or another sprite
            // changes the row and, through the column and its fitter, the panel.
            group.ChildControlWidth = group.ChildControlHeight = true;
            group.Spacing = 8;
            var label = GameObject.CreateUi(name + " text", row.Transform).AddComponent<Label>();
            label.Text = text;
            return (row.RectTransform!, label);
        }
    }

    /// <summary>
    /// Lists top and the rects below it, depth first, with name, active state, size and anchored
    /// position, so equal strings mean an equal layout. Inactive rects are listed too, marked
    /// "off"; a child that is not a RectTransform is skipped together with what lies below it.
    /// </summary>
    static string Snapshot(RectTransform top)
    {
        var text = new System.Text.StringBuilder();
        void Walk(RectTransform r)
        {
            text.Append(r.name).Append(r.gameObject.ActiveInHierarchy ? " " : " off ").Append(r.Size).Append(r.AnchoredPosition).Append('\n');
            for (int i = 0; i < r.ChildCount; i++)
                if (r.GetChild(i) is RectTransform c) Walk(c);
        }
        Walk(top);
        return text.ToString();
    }

    /// <summary>
    /// Measures one font size per character and two per line, against the 0.5 and 1.2 behind the
    /// figures in the fitter test, so swapping it in gives the panel's labels new preferred sizes.
    /// </summary>
    sealed class WideMeasurer : ITextMeasurer
    {
        public int Generation => 0;
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => text.Length * fontSize;
        public float LineHeight(float fontSize) => fontSize * 2f;
    }

    /// <summary>
    /// Each name must match a case in the switch of the test below, where an unknown name would
    /// change nothing. The endings matter as well: "destroyed" brings a second frame, and "nudged"
    /// expects the old layout back.
    /// </summary>
    public static TheoryData<string> LayoutChanges => new()
    {
        "text", "font size", "sprite", "row switched on", "row switched off", "spacer switched off", "row destroyed", "label destroyed",
        "row added", "rows reordered", "row moved away", "spacing", "padding", "alignment", "fit mode", "group off",
        "label off", "row nudged", "parent resized", "text measurer", "sprite size defined", "nested text",
        "nested fitter off", "bar filled", "spacer nudged",
    };

    [Theory]
    [MemberData(nameof(LayoutChanges))]
    public void A_layout_is_done_again_before_drawing_whatever_it_reads_changed(string change)
    {
        var canvas = MakeCanvas();
        var catalogue = RenderWorld.Of(Engine).Catalogue;
        // Defined before the panel is built, so the icon has its 30 x 30 from the first layout on.
        catalogue.Define(new SpriteDefinition("small", SpriteShape.Circle, Color.White, "", new Vector2(30, 30)));
        catalogue.Define(new SpriteDefinition("large", SpriteShape.Circle, Color.White, "", new Vector2(90, 120)));
        var panel = new Panel(canvas.transform);
        // Lets the panel settle before the first snapshot, so that later differences come from the
        // change alone.
        Frames(3);
        string before = Snapshot(panel.Wrapper);
        Frames(3); // nothing changed: laid out as it stands
        Assert.Equal(before, Snapshot(panel.Wrapper));

        switch (change)
        {
            case "text": panel.TextA.Text = "a much longer first row"; break;
            case "font size": panel.TextB.FontSize = 80; break;
            case "sprite": panel.Icon.Sprite = "large"; break;
            case "row switched on": panel.Hidden.gameObject.SetActive(true); break;
            case "row switched off": panel.RowA.gameObject.SetActive(false); break;
            case "spacer switched off": panel.Spacer.gameObject.SetActive(false); break;
            case "row destroyed": GameObject.Destroy(panel.RowA.gameObject); break;
            // Destroys the Label component alone; its game object and rect stay in the row.
            case "label destroyed": GameObject.Destroy(panel.TextB); break;
            case "row added":
                var extra = GameObject.CreateUi("extra", panel.Root);
                extra.AddComponent<Label>().Text = "one more";
                break;
            case "rows reordered": panel.RowB.SetAsFirstSibling(); break;
            // Once under the canvas, the row drops out of the wrapper's snapshot, and the column
            // has to close the gap it leaves.
            case "row moved away": panel.RowB.SetParent(canvas.transform, false); break;
            case "spacing": panel.Column.Spacing = 40; break;
            case "padding": panel.Column.Padding = new Padding(50, 0, 30, 0); break;
            case "alignment": panel.Column.ChildAlignment = Alignment.LowerRight; panel.Column.ChildControlWidth = false; break;
            case "fit mode": panel.Fitter.HorizontalFit = ContentSizeFitter.FitMode.PreferredSize; break;
            // With the group off nothing overwrites the row's size, so the one written by hand
            // must survive both the frame and the full rebuild.
            case "group off": panel.Column.enabled = false; panel.RowA.SizeDelta = new Vector2(10, 10); break;
            case "label off": panel.TextA.enabled = false; break;
            // The column owns the positions of its rows, so the next layout must put the row back
            // where it was.
            case "row nudged": panel.RowB.AnchoredPosition += new Vector2(33, -7); break;
            case "spacer nudged": panel.Spacer.AnchoredPosition += new Vector2(20, -9); break;
            case "parent resized": panel.Wrapper.SizeDelta = new Vector2(500, 900); break;
            case "text measurer": Ui.TextMeasurer = new WideMeasurer(); break;
            case "sprite size defined":
                // The icon still names the same sprite; the new size in the catalogue, 60 x 75
                // instead of 30 x 30, has to bring on the layout by itself.
                catalogue.Define(new SpriteDefinition("small", SpriteShape.Circle, Color.White, "", new Vector2(60, 75)));
                break;
            case "nested text": panel.Nested.Text = "nested, and longer"; break;
            case "nested fitter off":
                // With its fitter off, the bubble keeps the 7 x 7 written by hand.
                panel.Nested.GetComponent<ContentSizeFitter>()!.enabled = false;
                panel.Nested.rectTransform!.SizeDelta = new Vector2(7, 7);
                break;
            case "bar filled":
                // The fill shrinks from half to a fifth of the icon's width, which alters the
                // snapshot without any layout. The flag is read before the frame, whose own layout
                // pass would come too early for the check.
                panel.Fill.AnchorMax = new Vector2(0.2f, 1f);
                // Nothing a layout reads has changed: the panel is not laid out again for it.
                Assert.False(panel.Root.layoutDirty);
                break;
        }
        Frame();
        // A destroyed part leaves its parent at the end of the frame: the next one lays out what is left.
        if (change.EndsWith("destroyed", StringComparison.Ordinal)) Frame();

        string drawn = Snapshot(panel.Wrapper);
        bool nudged = change.EndsWith("nudged", StringComparison.Ordinal);
        // In the switched-off cases the "off" marker alone makes the strings differ; that the
        // remaining rows moved correctly is shown by the comparison after the rebuild.
        if (!nudged) Assert.NotEqual(before, drawn);
        // A full layout of everything now moves nothing: the frame's own rebuilds saw the change.
        UiLayout.Rebuild(panel.Wrapper);
        // The nested label is a layout top of its own, so the full layout needs a call for it.
        UiLayout.Rebuild(panel.Nested.rectTransform!);
        Assert.Equal(drawn, Snapshot(panel.Wrapper));
        // A nudge must be undone, which gives back the very snapshot taken before it; for other
        // changes this repeats the check above.
        Assert.Equal(nudged ? before : drawn, Snapshot(panel.Wrapper));
    }
}
