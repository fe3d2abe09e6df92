/*
 * Checks that a SortingGroup makes its subtree draw as one unit, placed by the group's own layer
 * and order. Item builds a group with two sprites on different layers, and DrawOrder asks the
 * render world for its draw list and returns the names, first drawn first. Tests that use named
 * layers must define them before reading the order. The last test is about sprites alone and
 * checks how a pivot shifts the bounds.
 */
using System.Numerics;

namespace Varne.Engine.Tests.Rendering;

public class SortingGroupTests : EngineTest
{
    RenderWorld World => RenderWorld.Of(Engine);

    SpriteRenderer Sprite(string name, Transform? parent, string layer = SortingLayers.Default, int order = 0)
    {
        var r = new GameObject(name, parent).AddComponent<SpriteRenderer>();
        r.Sprite = "square";
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>An item: a group holding a body on the front layer and a shadow on the back one.</summary>
    SortingGroup Item(string name, int order, Transform? parent = null)
    {
        var group = new GameObject(name, parent).AddComponent<SortingGroup>();
        group.SortingOrder = order;
        // The two children sit on opposite layers, so items that were not kept together would have
        // their shadows and bodies pulled apart in the list.
        Sprite(name + ".body", group.transform, "Front", 5);
        Sprite(name + ".shadow", group.transform, "Back", 0);
        return group;
    }

    List<string> DrawOrder()
    {
        var list = new List<Renderer>();
        World.CollectDrawList(list);
        return list.ConvertAll(r => r.name);
    }

    [Fact]
    public void Grouped_items_draw_as_units_by_their_group_order_and_inside_by_their_own_layers()
    {
        World.SortingLayers.Define("Back", SortingLayers.Default, "Front");
        Item("second", 2);
        Item("first", 1);
        Sprite("floor", null, "Back", 100);
        Sprite("banner", null, "Front", 0);

        // Both groups are on the default layer, between the floor and the banner. Inside each one
        // the shadow comes first because Back is before Front. The floor's order of 100 does not
        // matter, since the layer is compared before the order.
        Assert.Equal(new[] { "floor", "first.shadow", "first.body", "second.shadow", "second.body", "banner" }, DrawOrder());
    }

    [Fact]
    public void A_switched_off_group_lets_its_renderers_sort_alone_and_a_growing_order_brings_an_item_to_front()
    {
        World.SortingLayers.Define("Back", SortingLayers.Default, "Front");
        var bed = Item("bed", 0);
        var lamp = Item("lamp", 1);
        bed.enabled = false;
        // Without its group, the bed's shadow goes to Back and its body to Front, on either side
        // of the lamp, which is still a unit on the default layer.
        Assert.Equal(new[] { "bed.shadow", "lamp.shadow", "lamp.body", "bed.body" }, DrawOrder());

        bed.enabled = true;
        // An order of 2 is now above the lamp's 1, so the whole bed moves behind it in the list
        // and is drawn on top.
        bed.SortingOrder = 2;
        Assert.Equal(new[] { "lamp.shadow", "lamp.body", "bed.shadow", "bed.body" }, DrawOrder());
    }

    [Fact]
    public void The_outermost_group_places_the_subtree_and_an_inner_group_is_a_unit_inside_it()
    {
        World.SortingLayers.Define("Back", SortingLayers.Default, "Front");
        var outer = new GameObject("room").AddComponent<SortingGroup>();
        outer.SortingOrder = 1;
        var wall = Sprite("wall", outer.transform, SortingLayers.Default, 3);
        Item("inner", -1, outer.transform);
        Sprite("top", null, SortingLayers.Default, 2);
        Sprite("ground", null, SortingLayers.Default, 0);
        _ = wall;

        // The inner group sorts at order -1 on the default layer inside the room, so below the wall.
        Assert.Equal(new[] { "ground", "inner.shadow", "inner.body", "wall", "top" }, DrawOrder());

        var list = new List<Renderer>(16);
        // One collection before measuring lets buffers reach their size, so the ten measured calls
        // show only the steady cost.
        World.CollectDrawList(list);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) World.CollectDrawList(list);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_sprite_pivot_at_its_left_end_makes_a_widening_fill_grow_rightwards()
    {
        var fill = new GameObject("fill").AddComponent<SpriteRenderer>();
        fill.Sprite = "white";
        fill.DrawMode = SpriteDrawMode.Sliced;
        // X 0 puts the pivot at the left edge and Y 0.5 at half height, so the width extends only
        // to the right.
        fill.Pivot = new Vector2(0f, 0.5f);
        fill.Size = new Vector2(0.5f, 0.2f);
        Assert.Equal(0f, fill.Bounds.Min.X, 4);
        fill.Size = new Vector2(2f, 0.2f);
        Assert.Equal((0f, 2f), (fill.Bounds.Min.X, fill.Bounds.Max.X));
        // The centre lies half the width from the pivot, at 2 / 2 = 1.
        Assert.Equal(new Vector2(1f, 0f), fill.LocalCentre);
    }
}
