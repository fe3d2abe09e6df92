using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>Fits one side of its rect to the parent or the canvas and keeps the rect's proportions, once at start.</summary>
public sealed class PreserveRectAspectWhileFittingSize : StartFitter
{
    public FitAxis sizeToFit = FitAxis.Width;

    public override void fit()
    {
        var rect = rectTransform ?? throw new InvalidOperationException($"{name} needs a rect transform to fit.");
        float aspect = rect.Width / rect.Height;
        if (sizeToFit == FitAxis.Height)
        {
            float target = matchFromParent ? LayoutFitting.ParentRect(rect).Height : Device.matchedHeightHeight;
            rect.SizeDelta = new Vector2(aspect * target, target);
        }
        else
        {
            float target = matchFromParent ? LayoutFitting.ParentRect(rect).Width : Device.matchedHeightWidth;
            rect.SizeDelta = new Vector2(target, target / aspect);
        }
    }
}
