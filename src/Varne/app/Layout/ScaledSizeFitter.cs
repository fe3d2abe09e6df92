using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>Sizes its rect to the whole screen in canvas units once when it starts, for a rect scaled by <see cref="UiWidthScaler"/>.</summary>
public sealed class ScaledSizeFitter : Behaviour
{
    protected override void OnStarted()
    {
        var rect = rectTransform ?? throw new InvalidOperationException($"{name} needs a rect transform to fit.");
        float w = UiWidthScaler.WidthScale, h = UiWidthScaler.HeightScale;
        if (w < h) rect.SizeDelta = new Vector2(UiWidthScaler.DesignWidth, UiWidthScaler.DesignHeight / UiWidthScaler.WidthScaleAll);
        if (h < w) rect.SizeDelta = new Vector2(w * UiWidthScaler.DesignWidth / h, UiWidthScaler.DesignHeight);
    }
}
