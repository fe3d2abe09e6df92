using Varne.Engine;

namespace Varne;

/// <summary>The sibling lookups behind the authoring defaults of the node widgets.</summary>
static class SiblingPicker
{
    /// <summary>The object <paramref name="offset"/> places after this one under the same parent, or none.</summary>
    public static GameObject? nextSibling(Transform transform, int offset)
    {
        var parent = transform.Parent;
        if (parent == null) return null;
        int index = transform.GetSiblingIndex() + offset;
        return index < parent.ChildCount ? parent.GetChild(index).gameObject : null;
    }
}
