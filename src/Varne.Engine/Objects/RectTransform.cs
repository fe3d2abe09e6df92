using System.Numerics;

namespace Varne.Engine;

/// <summary>
/// The placement of a UI object inside its parent's rect: anchors (fractions of the parent rect), a pivot
/// (a fraction of its own rect), an anchored position (the pivot's offset from the anchor reference point) and a
/// size delta (size beyond the anchors' span). Units are canvas units, y up.
/// The local position is kept in step at once: changing a rect moves it and re-places its children so that each
/// keeps its anchored position and size delta.
/// </summary>
public class RectTransform : Transform
{
    public enum Axis { Horizontal = 0, Vertical = 1 }

    Vector2 anchorMin = new(0.5f, 0.5f);
    Vector2 anchorMax = new(0.5f, 0.5f);
    Vector2 pivot = new(0.5f, 0.5f);
    Vector2 sizeDelta = new(100f, 100f);
    Vector2 size = new(100f, 100f);

    // Scratch of the layout pass (min, preferred and flexible size per axis).
    internal Vector2 layoutMin, layoutPreferred, layoutFlexible;

    // Something a layout reads changed at or below this rect since the last rebuild that covered it. The rect
    // parents of a dirty rect are dirty too, so marking stops at the first one that is.
    internal bool layoutDirty = true;

    // Switched-on layout groups and fitters on this rect's object, kept by the UI system.
    internal int layoutGroups, layoutControllers;

    public RectTransform() => isRect = true;

    /// <summary>
    /// Whether a layout reads this rect's place and size: a group places its children and may read their sizes,
    /// a fitter or group works from its own rect. Elsewhere they are the layout's output or nobody's business.
    /// </summary>
    internal bool ReadByLayout => layoutControllers > 0 || (Parent is RectTransform { layoutGroups: > 0 });

    // A move or reshape marks the layout only where a layout reads it: a bar's fill sliding inside a row leaves the row alone.
    internal void MarkMovedForLayout()
    {
        if (ReadByLayout) MarkLayoutDirty();
    }

    internal void MarkLayoutDirty()
    {
        for (var r = this; r != null && !r.layoutDirty; r = r.Parent as RectTransform) r.layoutDirty = true;
    }

    internal static void MarkLayoutDirty(Transform? t)
    {
        if (t != null && t.isRect) ((RectTransform)t).MarkLayoutDirty();
    }

    /// <summary>Marks this rect and every rect below it, switched off or not, as laid out.</summary>
    internal void ClearLayoutDirty()
    {
        layoutDirty = false;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform c) c.ClearLayoutDirty();
    }

    public Vector2 AnchorMin { get => anchorMin; set => Reshape(value, anchorMax, pivot, sizeDelta); }
    public Vector2 AnchorMax { get => anchorMax; set => Reshape(anchorMin, value, pivot, sizeDelta); }
    public Vector2 Pivot { get => pivot; set => Reshape(anchorMin, anchorMax, value, sizeDelta); }
    public Vector2 SizeDelta { get => sizeDelta; set => Reshape(anchorMin, anchorMax, pivot, value); }

    /// <summary>The pivot's offset from the anchor reference point, in the parent's space.</summary>
    public Vector2 AnchoredPosition
    {
        get => LocalXY - AnchorReference(ParentSize, ParentPivot, anchorMin, anchorMax, pivot);
        set => PlaceAt(value, ParentSize, ParentPivot);
    }

    /// <summary>The rect this one is laid out in, or none at the top of a UI tree.</summary>
    public RectTransform? ParentRect => Parent as RectTransform;

    /// <summary>Size of the parent rect; zero without one (the anchors then span nothing).</summary>
    public Vector2 ParentSize => Parent is RectTransform p ? p.size : Vector2.Zero;

    /// <summary>Width and height of this rect.</summary>
    public Vector2 Size => size;
    public float Width => size.X;
    public float Height => size.Y;

    /// <summary>The rect in its own local space: the pivot is the origin.</summary>
    public Rect Rect => new(-size * pivot, size);

    /// <summary>Sets the size along one axis while keeping the anchors (the size delta absorbs the change).</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float value)
    {
        var span = ParentSize * (anchorMax - anchorMin);
        var sd = sizeDelta;
        if (axis == Axis.Horizontal) sd.X = value - span.X;
        else sd.Y = value - span.Y;
        SizeDelta = sd;
    }

    /// <summary>Stretches over the whole parent rect.</summary>
    public void StretchToParent()
    {
        Reshape(Vector2.Zero, Vector2.One, pivot, Vector2.Zero);
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Sets anchors, pivot and size delta in one change.</summary>
    public void SetLayout(Vector2 newAnchorMin, Vector2 newAnchorMax, Vector2 newPivot, Vector2 newSizeDelta, Vector2 anchoredPosition)
    {
        Reshape(newAnchorMin, newAnchorMax, newPivot, newSizeDelta);
        AnchoredPosition = anchoredPosition;
    }

    /// <summary>The world position of a point given as a fraction of this rect (0,0 bottom left, 1,1 top right).</summary>
    public Vector2 WorldPointAt(Vector2 fraction)
    {
        var r = Rect;
        var local = r.Min + r.Size * fraction;
        var w = TransformPoint(new Vector3(local, 0f));
        return new Vector2(w.X, w.Y);
    }

    /// <summary>Whether a world point falls inside this rect (edges included).</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        if (!Matrix3x2.Invert(WorldMatrix, out var inv)) return false;
        return Rect.Contains(Vector2.Transform(world, inv));
    }

    /// <summary>The box around this rect's corners in another transform's local space.</summary>
    public Rect BoundsIn(Transform space)
    {
        Matrix3x2.Invert(space.WorldMatrix, out var inv);
        var toSpace = WorldMatrix * inv;
        var r = Rect;
        var a = Vector2.Transform(r.Min, toSpace);
        var b = Vector2.Transform(r.Max, toSpace);
        var c = Vector2.Transform(new Vector2(r.XMin, r.YMax), toSpace);
        var d = Vector2.Transform(new Vector2(r.XMax, r.YMin), toSpace);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    Vector2 LocalXY => new(LocalPosition.X, LocalPosition.Y);
    Vector2 ParentPivot => Parent is RectTransform p ? p.pivot : Vector2.Zero;

    static Vector2 AnchorReference(Vector2 parentSize, Vector2 parentPivot, Vector2 min, Vector2 max, Vector2 ownPivot) =>
        parentSize * (Vector2.Lerp(min, max, ownPivot) - parentPivot);

    Vector2 SizeIn(Vector2 parentSize) => parentSize * (anchorMax - anchorMin) + sizeDelta;

    void PlaceAt(Vector2 anchored, Vector2 parentSize, Vector2 parentPivot)
    {
        var p = AnchorReference(parentSize, parentPivot, anchorMin, anchorMax, pivot) + anchored;
        LocalPosition = new Vector3(p.X, p.Y, LocalPosition.Z);
    }

    void Reshape(Vector2 newMin, Vector2 newMax, Vector2 newPivot, Vector2 newSizeDelta)
    {
        var ps = ParentSize;
        var pp = ParentPivot;
        var anchored = LocalXY - AnchorReference(ps, pp, anchorMin, anchorMax, pivot);
        var oldSize = size;
        var oldPivot = pivot;
        if (newMin != anchorMin || newMax != anchorMax || newPivot != pivot || newSizeDelta != sizeDelta) MarkMovedForLayout();
        anchorMin = newMin;
        anchorMax = newMax;
        pivot = newPivot;
        sizeDelta = newSizeDelta;
        size = SizeIn(ps);
        PlaceAt(anchored, ps, pp);
        if (size != oldSize || pivot != oldPivot) RelayoutChildren(oldSize, oldPivot);
    }

    /// <summary>Re-places child rects after this rect's size or pivot changed, keeping their anchored positions.</summary>
    void RelayoutChildren(Vector2 oldSize, Vector2 oldPivot)
    {
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform c) continue;
            var anchored = c.LocalXY - AnchorReference(oldSize, oldPivot, c.anchorMin, c.anchorMax, c.pivot);
            var childOld = c.size;
            c.size = c.SizeIn(size);
            if (c.size != childOld) c.MarkMovedForLayout();
            c.PlaceAt(anchored, size, pivot);
            if (c.size != childOld) c.RelayoutChildren(childOld, c.pivot);
        }
    }

    /// <summary>Called by <see cref="Transform.SetParent"/> once the new parent is in place.</summary>
    internal void AfterParentChanged(bool worldPositionStays, Vector2 anchoredBefore)
    {
        var oldSize = size;
        size = SizeIn(ParentSize);
        if (size != oldSize) MarkLayoutDirty();
        if (!worldPositionStays) PlaceAt(anchoredBefore, ParentSize, ParentPivot);
        if (size != oldSize) RelayoutChildren(oldSize, pivot);
    }
}
