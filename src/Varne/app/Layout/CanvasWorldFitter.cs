using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>Sizes its rect to the canvas that holds the design height, once when it is created.</summary>
public sealed class CanvasWorldFitter : Behaviour
{
    protected override void OnCreated()
    {
        var rect = rectTransform ?? throw new InvalidOperationException($"{name} needs a rect transform to fit.");
        rect.SizeDelta = new Vector2(Device.matchedHeightWidth, Device.matchedHeightHeight);
    }
}
