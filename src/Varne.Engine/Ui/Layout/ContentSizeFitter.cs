/*
 * Resizes a rect, one axis per Fit call, to the size UiLayout reports for it. While enabled it is
 * registered with UiSystem as a layout controller. Setting a fit mode only marks the layout dirty;
 * the rect itself changes in Fit.
 */
namespace Varne.Engine;

/// <summary>Sizes its own rect, per axis, to the minimum or preferred size of what it holds (keeping its anchors).</summary>
public sealed class ContentSizeFitter : Behaviour
{
    public enum FitMode { Unconstrained, MinSize, PreferredSize }

    FitMode horizontal, vertical;

    public FitMode HorizontalFit { get => horizontal; set { horizontal = value; RectTransform.MarkLayoutDirty(Owner?.Transform); } }
    public FitMode VerticalFit { get => vertical; set { vertical = value; RectTransform.MarkLayoutDirty(Owner?.Transform); } }

    internal void Fit(RectTransform rect, int axis)
    {
        var mode = axis == 0 ? HorizontalFit : VerticalFit;
        if (mode == FitMode.Unconstrained) return;
        float size = mode == FitMode.MinSize ? UiLayout.MinSize(rect, axis) : UiLayout.PreferredSize(rect, axis);
        var a = axis == 0 ? RectTransform.Axis.Horizontal : RectTransform.Axis.Vertical;
        // Writes only when the size differs, so a rect that already fits is not set again.
        if (UiLayout.Get(rect.Size, axis) != size) rect.SetSizeWithCurrentAnchors(a, size);
    }

    protected override void OnEnabled() => UiSystem.Of(gameObject.Engine).AddLayoutController(this);
    protected override void OnDisabled() => UiSystem.Of(gameObject.Engine).RemoveLayoutController(this);
}
