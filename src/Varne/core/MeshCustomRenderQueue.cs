using Varne.Engine;

namespace Varne;

/// <summary>Gives a mesh's own material a render queue when the component starts.</summary>
public sealed class MeshCustomRenderQueue : Behaviour
{
    public int renderQueue;
    /// <summary>The renderer whose material changes; the object's own mesh renderer when none is set.</summary>
    public MeshRenderer? meshRenderer;

    protected override void OnStarted() => applyRenderQueue();

    public void applyRenderQueue()
    {
        meshRenderer ??= GetComponent<MeshRenderer>();
        if (meshRenderer == null)
        {
            Log.Warning($"{this} has no mesh renderer to give render queue {renderQueue}.");
            return;
        }
        meshRenderer.Material.RenderQueue = renderQueue;
    }
}
