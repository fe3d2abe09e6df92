/*
 * Checks how a RectTransform turns anchors, pivot, SizeDelta and AnchoredPosition into a size and
 * a place. The size is the span of the anchors within the parent plus SizeDelta, and
 * AnchoredPosition is the offset of the pivot from the anchor point. The tests read results
 * straight after setting values, without running a frame, so a change to a parent must reach its
 * children on the next read. Parents keep a centred pivot, so one of 200 x 100 runs from -100 to
 * 100 and from -50 to 50.
 */
using System.Numerics;

namespace Varne.Engine.Tests.Ui;

public class RectTransformTests : EngineTest
{
    static RectTransform Rect(string name, Transform? parent, Vector2 size)
    {
        var rt = GameObject.CreateUi(name, parent).RectTransform!;
        rt.SizeDelta = size;
        return rt;
    }

    [Fact]
    public void Children_keep_their_anchored_position_and_stretch_when_the_parent_changes()
    {
        var parent = Rect("parent", null, new Vector2(200, 100));
        var corner = Rect("corner", parent, new Vector2(50, 20));
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        corner.AnchoredPosition = new Vector2(-10, -10);
        var fill = Rect("fill", parent, new Vector2(-20, -20));
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = Vector2.One;
        var inner = Rect("inner", fill, Vector2.Zero);
        inner.AnchorMin = new Vector2(0.5f, 0f);
        inner.AnchorMax = new Vector2(0.5f, 1f);

        // The anchor is the parent's top right corner at (100, 50); 10 inwards each way gives (90,
        // 40).
        Assert.Equal(new Vector3(90, 40, 0), corner.LocalPosition);
        Assert.Equal(new Vector2(180, 80), fill.Size);
        // The inner rect spans the height of fill, so it depends on the parent through two levels:
        // 100 - 20 = 80.
        Assert.Equal(80f, inner.Height);
        Assert.Equal(new Vector2(90, 40), corner.WorldPointAt(Vector2.One));
        Assert.Equal(new Vector2(0, 40), inner.WorldPointAt(Vector2.One));

        // The children are not touched again, so their new values must come from the parent alone:
        // the corner goes to (200 - 10, 150 - 10), and fill becomes 400 - 20 by 300 - 20.
        parent.SizeDelta = new Vector2(400, 300);

        Assert.Equal(new Vector2(-10, -10), corner.AnchoredPosition);
        Assert.Equal(new Vector3(190, 140, 0), corner.LocalPosition);
        Assert.Equal(new Vector2(380, 280), fill.Size);
        Assert.Equal(280f, inner.Height);
        Assert.Equal(new Vector2(190, 140), corner.WorldPointAt(Vector2.One));
        Assert.Equal(new Vector2(0, 140), inner.WorldPointAt(Vector2.One));
    }

    [Fact]
    public void Pivot_and_anchor_changes_keep_the_anchored_position_and_move_the_rect()
    {
        var parent = Rect("parent", null, new Vector2(200, 100));
        var child = Rect("child", parent, new Vector2(40, 40));
        child.AnchoredPosition = new Vector2(5, 5);

        child.Pivot = Vector2.Zero;
        Assert.Equal(new Vector2(5, 5), child.AnchoredPosition);
        // Rect is measured from the pivot. It ran from -20 to 20 and now runs from 0 to 40, so the
        // area shifts by 20 while the pivot stays put.
        Assert.Equal(new Rect(0, 0, 40, 40), child.Rect);

        child.AnchorMin = child.AnchorMax = Vector2.Zero;
        Assert.Equal(new Vector2(5, 5), child.AnchoredPosition);
        // The anchor is now the parent's bottom left corner, (-100, -50), plus the unchanged
        // offset of 5.
        Assert.Equal(new Vector3(-95, -45, 0), child.LocalPosition);
    }

    [Fact]
    public void Setting_one_axis_keeps_the_anchors()
    {
        var parent = Rect("parent", null, new Vector2(200, 100));
        var child = Rect("child", parent, Vector2.Zero);
        child.AnchorMin = new Vector2(0f, 0.25f);
        child.AnchorMax = new Vector2(1f, 0.75f);

        child.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, 80);

        Assert.Equal(new Vector2(0f, 0.25f), child.AnchorMin);
        // The anchors already span half of the parent's 100, so 80 - 50 = 30 is left for
        // SizeDelta.
        Assert.Equal(new Vector2(0f, 30f), child.SizeDelta);
        Assert.Equal(new Vector2(200, 80), child.Size);
        Assert.Same(parent, child.ParentRect);
    }

    [Fact]
    public void Reparenting_keeps_the_anchored_position_with_local_placement_and_the_world_position_otherwise()
    {
        var a = Rect("a", null, new Vector2(200, 200));
        var b = Rect("b", null, new Vector2(400, 400));
        b.Position = new Vector3(1000, 0, 0);
        var child = Rect("child", a, new Vector2(10, 10));
        child.AnchorMin = child.AnchorMax = Vector2.One;
        child.AnchoredPosition = new Vector2(-5, -5);

        child.SetParent(b, worldPositionStays: false);
        Assert.Equal(new Vector2(-5, -5), child.AnchoredPosition);
        // The top right corner of b is at (1000 + 200, 200), less 5 each way.
        Assert.Equal(new Vector3(1195, 195, 0), child.Position);

        child.SetParent(a, worldPositionStays: true);
        Assert.Equal(new Vector3(1195, 195, 0), child.Position);
        // The corner of a is at (100, 100), so staying in place in the world takes an offset of
        // (1095, 95).
        Assert.Equal(new Vector2(1095, 95), child.AnchoredPosition);
    }

    [Fact]
    public void A_rect_knows_whether_a_world_point_is_inside_it_when_scaled()
    {
        var rt = Rect("r", null, new Vector2(100, 50));
        rt.Position = new Vector3(500, 500, 0);
        rt.LocalScale = new Vector3(2, 2, 1);

        // Doubled, the rect is 200 x 100 around (500, 500), so it ends at 600 across and 550 up.
        Assert.True(rt.ContainsWorldPoint(new Vector2(599, 549)));
        Assert.False(rt.ContainsWorldPoint(new Vector2(601, 500)));
    }
}
