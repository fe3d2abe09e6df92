using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>
/// One frame after it starts, stretches its scaled rect vertically so that it fills the canvas height minus the
/// design margins above and below it.
/// </summary>
public sealed class SelfScaledHeightMatcher : Behaviour
{
    protected override void OnStarted() => StartRoutine(MatchNextFrame());

    IEnumerator MatchNextFrame()
    {
        yield return null;
        match();
    }

    void match()
    {
        var rect = rectTransform ?? throw new InvalidOperationException($"{name} needs a rect transform to match.");
        float s = transform.LocalScale.Y;
        float h = rect.SizeDelta.Y;
        float y = rect.AnchoredPosition.Y;
        float margin = (UiWidthScaler.DesignHeight - s * (h + UiWidthScaler.DesignHeight)) / 2f;
        float height = (UiWidthScaler.CanvasSizeDeltaY - (margin - y) - (y + margin)) / s;
        rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, height);
    }
}
