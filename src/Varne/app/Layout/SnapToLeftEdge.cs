using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>Shortly after each enabling, sets its local position left of its parent's origin by the width of a renderer.</summary>
public sealed class SnapToLeftEdge : Behaviour
{
    const float SnapDelay = 0.04f;

    public Renderer? meshRenderer;
    public float lastBoundsWidth;
    public Vector3 edgeOffset;

    readonly Action snap;

    public SnapToLeftEdge() => snap = snapToEdge;

    // The renderer's bounds settle after its own first layout; hence the short wait.
    protected override void OnEnabled() => this.invokeDelayed(SnapDelay, snap);

    public void snapToEdge()
    {
        var renderer = meshRenderer ?? throw new InvalidOperationException($"{name} has no renderer to measure.");
        float width = renderer.Bounds.Extents.X * 2f;
        if (width != lastBoundsWidth)
        {
            lastBoundsWidth = width;
            edgeOffset = new Vector3(-(0.7f * width + 0.25f), 0f, 0f);
        }
        transform.LocalPosition = edgeOffset;
    }
}
