/*
 * Checks that a MeshRenderer copies its shared material on the first read of Material, keeps that
 * copy for later reads, and gives it up when SharedMaterial is assigned.
 */
namespace Varne.Engine.Tests.Rendering;

public class MeshRendererTests : EngineTest
{
    [Fact]
    public void The_own_material_is_a_copy_made_once_and_a_new_shared_material_drops_it()
    {
        var shared = new Material("skin") { RenderQueue = 2500 };
        var mesh = new GameObject("mesh").AddComponent<MeshRenderer>();
        mesh.SharedMaterial = shared;

        var own = mesh.Material;
        Assert.NotSame(shared, own);
        Assert.Same(own, mesh.Material);
        Assert.Same(own, mesh.SharedMaterial);
        Assert.Equal(("skin", 2500), (own.Name, own.RenderQueue));

        own.RenderQueue = 3000;
        Assert.Equal(2500, shared.RenderQueue);

        // Assigning the same shared material still drops the copy, so the next read starts again
        // from 2500.
        mesh.SharedMaterial = shared;
        Assert.False(mesh.HasOwnMaterial);
        Assert.Equal(2500, mesh.Material.RenderQueue);
    }
}
