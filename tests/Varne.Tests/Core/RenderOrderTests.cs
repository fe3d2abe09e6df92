/*
 * Checks the components that impose a draw order on a renderer of the same object. Build creates
 * the object from a callback, so fields set there are in place before the components act, and
 * Frame then runs one engine update. RendererSortingOrder works only with updateEveryFrame set,
 * MeshSortingOrder needs no switch, and MeshCustomRenderQueue waits until it starts.
 */
using Varne.Engine;

namespace Varne.Tests.Core;

public class RenderOrderTests : GameTest
{
    GameObject Build(Action<GameObject> build) => Engine.Instantiate(new Template("object", build));

    [Fact]
    public void RendererSortingOrder_with_an_empty_layer_changes_only_the_order_and_keeps_it()
    {
        var go = Build(g =>
        {
            var r = g.AddComponent<SpriteRenderer>();
            r.SortingLayerName = "Items";
            // layerName is left unset, which must keep "Items" on the renderer instead of clearing
            // it.
            var s = g.AddComponent<RendererSortingOrder>();
            s.order = 7;
            s.updateEveryFrame = true;
        });
        var renderer = go.GetComponent<SpriteRenderer>()!;
        Assert.Same(renderer, go.GetComponent<RendererSortingOrder>()!.targetRenderer);
        Assert.Equal(("Items", 7), (renderer.SortingLayerName, renderer.SortingOrder));

        // Overwrites the order from outside; the next frame has to restore 7.
        renderer.SortingOrder = 1;
        Frame();
        Assert.Equal(7, renderer.SortingOrder);
    }

    [Fact]
    public void RendererSortingOrder_without_its_switch_changes_nothing_even_when_created()
    {
        var go = Build(g =>
        {
            g.AddComponent<SpriteRenderer>().SortingOrder = 2;
            // updateEveryFrame stays off, and that also blocks the first application, so the
            // renderer keeps order 2 and the default layer.
            var s = g.AddComponent<RendererSortingOrder>();
            s.layerName = "Front";
            s.order = 9;
        });
        Frame();
        var renderer = go.GetComponent<SpriteRenderer>()!;
        Assert.Equal((SortingLayers.Default, 2), (renderer.SortingLayerName, renderer.SortingOrder));
    }

    [Fact]
    public void MeshSortingOrder_sets_its_mesh_on_creation_and_puts_it_back_each_frame()
    {
        var go = Build(g =>
        {
            g.AddComponent<MeshRenderer>();
            var s = g.AddComponent<MeshSortingOrder>();
            s.layerName = "Heroes";
            s.order = 4;
        });
        var mesh = go.GetComponent<MeshRenderer>()!;
        Assert.Equal(("Heroes", 4), (mesh.SortingLayerName, mesh.SortingOrder));

        // Both values are disturbed, since the component has to restore the layer as well as the
        // order.
        mesh.SortingLayerName = "Other";
        mesh.SortingOrder = 0;
        Frame();
        Assert.Equal(("Heroes", 4), (mesh.SortingLayerName, mesh.SortingOrder));
    }

    [Fact]
    public void MeshCustomRenderQueue_changes_only_the_mesh_s_own_material_when_it_starts()
    {
        var shared = new Material("skin");
        var go = Build(g =>
        {
            g.AddComponent<MeshRenderer>().SharedMaterial = shared;
            g.AddComponent<MeshCustomRenderQueue>().renderQueue = 3100;
        });
        var mesh = go.GetComponent<MeshRenderer>()!;
        // Creation alone must not give the mesh its own material; that happens in the first frame.
        Assert.False(mesh.HasOwnMaterial);

        Frame();
        Assert.Equal(3100, mesh.Material.RenderQueue);
        // Other meshes may use the shared material, so its queue must keep the default.
        Assert.Equal(Material.DefaultRenderQueue, shared.RenderQueue);
    }

    [Fact]
    public void MeshCustomRenderQueue_without_a_mesh_warns_and_does_nothing()
    {
        // There is no MeshRenderer here. The warning has to contain the queue number, and the
        // frame must pass without an exception.
        Build(g => g.AddComponent<MeshCustomRenderQueue>().renderQueue = 3100);
        Frame();
        Assert.True(LogLines.Contains(LogLevel.Warning, "3100"));
    }
}
