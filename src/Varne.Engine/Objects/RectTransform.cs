using System.Numerics;

namespace Varne.Engine;

/// <summary>
/// The placement of a UI object inside its parent's rect: anchors (fractions of the parent rect), a pivot
/// (a fraction of its own rect), an anchored position (pivot from the anchor reference point) and a size delta
/// (size beyond the anchors' span). Units are canvas units, y up.
/// </summary>
public class RectTransform : Transform
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Size of the rect this one is laid out in; a rect without a rect parent uses its own size delta.</summary>
    public Vector2 ParentSize => Parent is RectTransform p ? p.Size : Vector2.Zero;

    /// <summary>Width and height of this rect.</summary>
    public Vector2 Size
    {
        get
        {
            var ps = ParentSize;
            return new Vector2(ps.X * (AnchorMax.X - AnchorMin.X) + SizeDelta.X, ps.Y * (AnchorMax.Y - AnchorMin.Y) + SizeDelta.Y);
        }
    }

    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>Sets the size along one axis while keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var ps = ParentSize;
        var sd = SizeDelta;
        if (axis == 0) sd.X = size - ps.X * (AnchorMax.X - AnchorMin.X);
        else sd.Y = size - ps.Y * (AnchorMax.Y - AnchorMin.Y);
        SizeDelta = sd;
    }

    /// <summary>Stretches over the whole parent rect.</summary>
    public void StretchToParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The pivot's position in the parent's local space (the parent's pivot is its origin).</summary>
    public Vector2 PivotInParent
    {
        get
        {
            if (Parent is not RectTransform p) return AnchoredPosition;
            var ps = p.Size;
            var parentMin = -ps * p.Pivot;
            var anchorRef = parentMin + ps * Vector2.Lerp(AnchorMin, AnchorMax, Pivot);
            return anchorRef + AnchoredPosition;
        }
    }

    /// <summary>Brings the local position in line with the rect layout.</summary>
    public void SyncLocalPosition()
    {
        var p = PivotInParent;
        LocalPosition = new Vector3(p.X, p.Y, LocalPosition.Z);
    }

    /// <summary>The rect in its own local space: the pivot is the origin.</summary>
    public (Vector2 Min, Vector2 Max) LocalRect
    {
        get
        {
            var s = Size;
            var min = -s * Pivot;
            return (min, min + s);
        }
    }
}
