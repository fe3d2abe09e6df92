namespace Varne.Engine;

/// <summary>Sizes its own rect, per axis, to the minimum or preferred size of what it holds (keeping its anchors).</summary>
public sealed class ContentSizeFitter : Behaviour
{
    public enum FitMode { Unconstrained, MinSize, PreferredSize }

    public FitMode HorizontalFit { get; set; } = FitMode.Unconstrained;
    public FitMode VerticalFit { get; set; } = FitMode.Unconstrained;

    internal void Fit(RectTransform rect, int axis)
    {
        var mode = axis == 0 ? HorizontalFit : VerticalFit;
        if (mode == FitMode.Unconstrained) return;
        float size = mode == FitMode.MinSize ? UiLayout.MinSize(rect, axis) : UiLayout.PreferredSize(rect, axis);
        var a = axis == 0 ? RectTransform.Axis.Horizontal : RectTransform.Axis.Vertical;
        if (UiLayout.Get(rect.Size, axis) != size) rect.SetSizeWithCurrentAnchors(a, size);
    }

    protected override void OnEnabled() => UiSystem.Of(gameObject.Engine).AddLayoutController(this);
    protected override void OnDisabled() => UiSystem.Of(gameObject.Engine).RemoveLayoutController(this);
}
