using System.Numerics;

namespace Varne.Engine.Tests.Ui;

public class LayoutTests : UiTest
{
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
        group.Padding = new Padding(10, 10, 5, 5);
        group.Spacing = 20;
        group.ChildAlignment = Alignment.MiddleLeft;
        var a = Child(row.Transform, new Vector2(100, 40));
        var b = Child(row.Transform, new Vector2(50, 60));
        var hidden = Child(row.Transform, new Vector2(999, 10));
        hidden.gameObject.SetActive(false);

        UiLayout.Rebuild(row.RectTransform);

        // Top-left anchored: x from the left edge to the pivot, y down from the top edge.
        Assert.Equal(new Vector2(60, -50), a.AnchoredPosition);
        Assert.Equal(new Vector2(155, -50), b.AnchoredPosition);
        Assert.Equal(new Vector2(100, 40), a.Size);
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

        Assert.Equal(new Vector2(200, 150), a.Size);
        Assert.Equal(new Vector2(200, 150), b.Size);
        Assert.Equal(new Vector2(100, -225), b.AnchoredPosition);
    }

    [Fact]
    public void A_content_size_fitter_follows_its_text_before_drawing_or_at_once_on_request()
    {
        var canvas = MakeCanvas();
        var bubble = GameObject.CreateUi("bubble", canvas.transform);
        var group = bubble.AddComponent<HorizontalLayoutGroup>();
        group.Padding = new Padding(20, 20, 10, 10);
        group.ChildControlWidth = group.ChildControlHeight = true;
        var fitter = bubble.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = fitter.VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var label = GameObject.CreateUi("text", bubble.Transform).AddComponent<Label>();
        label.FontSize = 40;
        label.Text = "abc";

        Frame();
        Assert.Equal(new Vector2(100, 68), bubble.RectTransform!.Size);

        label.Text = "abcdef";
        UiLayout.Rebuild(bubble.RectTransform);
        Assert.Equal(new Vector2(160, 68), bubble.RectTransform.Size);
        Assert.Equal(new Vector2(120, 48), label.rectTransform!.Size);
    }

    [Fact]
    public void Native_size_comes_from_the_sprite_catalogue()
    {
        var canvas = MakeCanvas();
        var image = MakeImage("icon", canvas.transform, new Vector2(540, 960), new Vector2(10, 10));
        image.rectTransform!.AnchorMax = Vector2.One;
        image.Sprite = "coin";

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
        group.ConstraintCount = 3;
        group.Spacing = 10;
        group.ChildAlignment = Alignment.UpperCenter;
        var cells = new List<RectTransform>();
        for (int i = 0; i < 5; i++) cells.Add(Child(grid.Transform, new Vector2(10, 10)));

        UiLayout.Rebuild(grid.RectTransform);

        // A full line of 3 is 320 wide, centred in 500; the last line of 2 is 210 wide.
        Assert.Equal(new Vector2(140, -25), cells[0].AnchoredPosition);
        Assert.Equal(new Vector2(360, -25), cells[2].AnchoredPosition);
        Assert.Equal(new Vector2(195, -85), cells[3].AnchoredPosition);
        Assert.Equal(new Vector2(100, 50), cells[4].Size);
        Assert.Equal(320f, UiLayout.PreferredSize(grid.RectTransform, 0));
        Assert.Equal(110f, UiLayout.PreferredSize(grid.RectTransform, 1));
    }
}
