/*
 * Measures and places the children of a UI rect in a row or a column. The work runs once per axis
 * (0 is x, 1 is y) in two steps driven by UiLayout: CalculateAlongAxis adds up what the children
 * want and keeps the totals, then SetChildrenAlongAxis turns the rect's actual size and those
 * totals into child positions and sizes. Both steps read each child through ChildSizes, so they
 * agree on its numbers, and Place does the writing. The two sealed groups differ only in which
 * axis they call their own.
 */
using System.Numerics;

namespace Varne.Engine;

/// <summary>Space kept free inside a layout group's rect.</summary>
public struct Padding
{
    public float Left, Right, Top, Bottom;

    public Padding(float left, float right, float top, float bottom)
    {
        Left = left; Right = right; Top = top; Bottom = bottom;
    }

    public readonly float Horizontal => Left + Right;
    public readonly float Vertical => Top + Bottom;
}

/// <summary>
/// Places its active children one after another along its axis, aligned in the space across it. Children keep
/// their own sizes unless the group controls them (then they take their preferred size, and with force-expand
/// share out the spare room). Children are anchored to the group's top left.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    Padding padding;
    float spacing;
    Alignment childAlignment = Alignment.UpperLeft;
    bool controlWidth, controlHeight, expandWidth, expandHeight;

    public Padding Padding { get => padding; set => Change(ref padding, value); }
    public float Spacing { get => spacing; set => Change(ref spacing, value); }
    public Alignment ChildAlignment { get => childAlignment; set => Change(ref childAlignment, value); }
    public bool ChildControlWidth { get => controlWidth; set => Change(ref controlWidth, value); }
    public bool ChildControlHeight { get => controlHeight; set => Change(ref controlHeight, value); }
    public bool ChildForceExpandWidth { get => expandWidth; set => Change(ref expandWidth, value); }
    public bool ChildForceExpandHeight { get => expandHeight; set => Change(ref expandHeight, value); }

    /// <summary>Sets a setting of the layout and has the layout done again before the next drawing.</summary>
    protected void Change<T>(ref T field, T value)
    {
        // There is no equality check, so setting the same value again also marks the layout dirty.
        field = value;
        RectTransform.MarkLayoutDirty(Owner?.Transform);
    }

    /// <summary>The axis children follow one another on.</summary>
    protected abstract bool IsVertical { get; }

    /// <summary>
    /// Totals of the axis measured last, padding and spacing included. One set serves both axes, so
    /// lastAxis tells which one it belongs to; -1 means nothing has been measured yet.
    /// </summary>
    float totalMin, totalPreferred, totalFlexible;
    int lastAxis = -1;

    internal virtual void CalculateAlongAxis(int axis, out float min, out float preferred, out float flexible)
    {
        var rect = rectTransform!;
        float padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        // True when the axis is not the one children follow: for a vertical group, axis 0 gives
        // true != false. Across, the largest child decides the size; along, the children add up.
        bool across = IsVertical != (axis == 1);
        min = preferred = padding;
        flexible = 0f;
        int count = 0;
        var children = rect.children;
        for (int i = 0; i < children.Count; i++)
        {
            // Skipped children take no room and no spacing. The placing loops use the same test,
            // which keeps the totals in step with what is placed.
            if (children[i] is not RectTransform child || !child.gameObject.ActiveInHierarchy) continue;
            ChildSizes(child, axis, out var cMin, out var cPreferred, out var cFlexible);
            if (across)
            {
                min = MathF.Max(min, cMin + padding);
                preferred = MathF.Max(preferred, cPreferred + padding);
                flexible = MathF.Max(flexible, cFlexible);
            }
            else
            {
                min += cMin + Spacing;
                preferred += cPreferred + Spacing;
                flexible += cFlexible;
            }
            count++;
        }
        // Each child added one spacing, but there are only gaps between them. Three children of 50
        // with spacing 10 and padding 20 give 20 + 180 - 10 = 190.
        if (!across && count > 0)
        {
            min -= Spacing;
            preferred -= Spacing;
        }
        preferred = MathF.Max(min, preferred);
        totalMin = min;
        totalPreferred = preferred;
        totalFlexible = flexible;
        lastAxis = axis;
    }

    internal virtual void SetChildrenAlongAxis(int axis)
    {
        var rect = rectTransform!;
        // The totals may belong to the other axis, so they are measured again before use.
        if (lastAxis != axis) CalculateAlongAxis(axis, out _, out _, out _);
        float size = UiLayout.Get(rect.Size, axis);
        bool control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        float alignment = axis == 0 ? ChildAlignment.Horizontal() : ChildAlignment.FromTop();
        float padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        float startPadding = axis == 0 ? Padding.Left : Padding.Top;
        bool across = IsVertical != (axis == 1);
        var children = rect.children;

        if (across)
        {
            float inner = size - padding;
            for (int i = 0; i < children.Count; i++)
            {
                if (children[i] is not RectTransform child || !child.gameObject.ActiveInHierarchy) continue;
                ChildSizes(child, axis, out var cMin, out var cPreferred, out var cFlexible);
                // The child's slot: the inner space, but not below its minimum, nor above its
                // preferred size unless it is flexible.
                float space = Math.Clamp(inner, cMin, cFlexible > 0f ? size : cPreferred);
                float start = startPadding + (size - padding - space) * alignment;
                // A child whose size is not controlled keeps it and is aligned inside its slot.
                if (control) Place(child, axis, start, space);
                else Place(child, axis, start + (space - UiLayout.Get(child.Size, axis)) * alignment, null);
            }
            return;
        }

        float pos = startPadding;
        float flexibleShare = 0f;
        float surplus = size - totalPreferred;
        // Spare room either shifts the whole row by the alignment, when no child is flexible, or
        // is shared by weight. With 100 to spare and weights 1 and 3 the share is 25, so the
        // children gain 25 and 75.
        if (surplus > 0f)
        {
            if (totalFlexible == 0f) pos = startPadding + surplus * alignment;
            else flexibleShare = surplus / totalFlexible;
        }
        // How far children grow from minimum to preferred: a size of 150 between totals of 100 and
        // 200 gives 0.5. Equal totals would divide by zero, and then 0 serves, as minimum and
        // preferred are the same.
        float minToPreferred = totalMin != totalPreferred ? Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0f, 1f) : 0f;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform child || !child.gameObject.ActiveInHierarchy) continue;
            ChildSizes(child, axis, out var cMin, out var cPreferred, out var cFlexible);
            float childSize = cMin + (cPreferred - cMin) * minToPreferred + cFlexible * flexibleShare;
            if (control) Place(child, axis, pos, childSize);
            else Place(child, axis, pos + (childSize - UiLayout.Get(child.Size, axis)) * alignment, null);
            pos += childSize + Spacing;
        }
    }

    /// <summary>
    /// For a controlled size this reads what UiLayout stored on the child, which is why children
    /// must be measured before their parent. Otherwise the child's current size is both minimum and
    /// preferred.
    /// </summary>
    void ChildSizes(RectTransform child, int axis, out float min, out float preferred, out float flexible)
    {
        bool control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        bool expand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        if (control)
        {
            min = UiLayout.MinSize(child, axis);
            preferred = UiLayout.PreferredSize(child, axis);
            flexible = UiLayout.FlexibleSize(child, axis);
        }
        else
        {
            min = preferred = UiLayout.Get(child.Size, axis);
            flexible = 0f;
        }
        // This applies to uncontrolled children too: their slot grows while their own size stays.
        if (expand) flexible = MathF.Max(flexible, 1f);
    }

    /// <summary>Puts a child at a distance from the group's left (x) or top (y) edge, sized when given a size.</summary>
    protected static void Place(RectTransform child, int axis, float pos, float? size)
    {
        var topLeft = new Vector2(0f, 1f);
        if (child.AnchorMin != topLeft || child.AnchorMax != topLeft)
            child.SetLayout(topLeft, topLeft, child.Pivot, child.Size, child.AnchoredPosition);
        if (size is { } s)
        {
            var sd = child.SizeDelta;
            UiLayout.Set(ref sd, axis, s);
            if (sd != child.SizeDelta) child.SizeDelta = sd;
        }
        // Read after the size is written, since the pivot offset depends on the new extent.
        float extent = UiLayout.Get(child.Size, axis);
        float pivot = UiLayout.Get(child.Pivot, axis);
        var p = child.AnchoredPosition;
        // Positions refer to the pivot, and y grows upwards while pos counts down from the top. At
        // pos 10 with extent 40 and pivot 0.5, x becomes 30 and y becomes -30.
        UiLayout.Set(ref p, axis, axis == 0 ? pos + extent * pivot : -pos - extent * (1f - pivot));
        if (p != child.AnchoredPosition) child.AnchoredPosition = p;
    }

    protected override void OnEnabled() => UiSystem.Of(gameObject.Engine).AddLayoutController(this);
    protected override void OnDisabled() => UiSystem.Of(gameObject.Engine).RemoveLayoutController(this);
}

/// <summary>Children from left to right.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    protected override bool IsVertical => false;
}

/// <summary>Children from top to bottom.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    protected override bool IsVertical => true;
}
