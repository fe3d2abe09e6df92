using Varne.Engine;

namespace Varne;

/// <summary>What the fitters share.</summary>
internal static class LayoutFitting
{
    /// <summary>The rect a fitter measures against when it matches its parent; its absence is an authoring error.</summary>
    internal static RectTransform ParentRect(Transform child) =>
        child.Parent as RectTransform ?? throw new InvalidOperationException($"{child.name} fits to its parent, which has no rect.");
}
