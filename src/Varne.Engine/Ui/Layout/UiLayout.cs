namespace Varne.Engine;

/// <summary>
/// Lays out a UI subtree: for each axis, first the sizes that labels, images and layout groups want, children
/// before parents; then the fitters and groups set sizes and places, parents before children. The UI runs it
/// before every drawing; <see cref="Rebuild"/> runs it at once.
/// </summary>
public static class UiLayout
{
    /// <summary>Lays out this rect and everything below it now.</summary>
    public static void Rebuild(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        for (int axis = 0; axis < 2; axis++)
        {
            CalculateSizes(rect, axis);
            Apply(rect, axis);
        }
    }

    public static float MinSize(RectTransform rect, int axis) => Get(rect.layoutMin, axis);
    public static float PreferredSize(RectTransform rect, int axis) => Get(rect.layoutPreferred, axis);
    public static float FlexibleSize(RectTransform rect, int axis) => Get(rect.layoutFlexible, axis);

    static void CalculateSizes(RectTransform rect, int axis)
    {
        var children = rect.children;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child && child.gameObject.ActiveInHierarchy) CalculateSizes(child, axis);

        float min = 0f, preferred = 0f, flexible = 0f;
        var go = rect.gameObject;
        for (int i = 0; i < go.ComponentCount; i++)
        {
            switch (go.GetComponentAt(i))
            {
                case LayoutGroup g when g.isActiveAndEnabled:
                    g.CalculateAlongAxis(axis, out var gMin, out var gPreferred, out var gFlexible);
                    min = MathF.Max(min, gMin);
                    preferred = MathF.Max(preferred, gPreferred);
                    flexible = MathF.Max(flexible, gFlexible);
                    break;
                case Label l when l.isActiveAndEnabled:
                    preferred = MathF.Max(preferred, Get(l.PreferredSize, axis));
                    break;
                case Image img when img.isActiveAndEnabled:
                    preferred = MathF.Max(preferred, Get(img.SpriteSize, axis));
                    break;
            }
        }
        Set(ref rect.layoutMin, axis, min);
        Set(ref rect.layoutPreferred, axis, MathF.Max(min, preferred));
        Set(ref rect.layoutFlexible, axis, flexible);
    }

    static void Apply(RectTransform rect, int axis)
    {
        var go = rect.gameObject;
        // A fitter sizes its own rect before a group places the children in it.
        var fitter = go.GetComponent<ContentSizeFitter>();
        if (fitter != null && fitter.isActiveAndEnabled) fitter.Fit(rect, axis);
        var group = go.GetComponent<LayoutGroup>();
        if (group != null && group.isActiveAndEnabled) group.SetChildrenAlongAxis(axis);

        var children = rect.children;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child && child.gameObject.ActiveInHierarchy) Apply(child, axis);
    }

    internal static float Get(System.Numerics.Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    internal static void Set(ref System.Numerics.Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }
}
